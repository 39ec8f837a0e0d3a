namespace Voidwright.Game;

/// <summary>
/// A merchant ship that crosses the view once a visit: tapped, it stops, the screen dims and its hold opens in the
/// middle of the screen with the day's offers; closed, it goes on its way; sent away, it warps off for good.
/// </summary>
public sealed partial class DropShipBehavior : Component, HierarchyableInterface
{
    private const float CruiseSpeed = 30;
    private const float EntrySpeed = 1000;
    private const int LastTutorialStepWithoutShips = 59;
    private const int LowestShipLevel = 2;
    private const float OpenSeconds = 0.7f;
    private const float SettleSeconds = 1;
    private const float RareEnough = 3;
    private const double HighlightPause = 86400;
    private const float HintGap = 14;

    /// <summary>A visitor's course runs with its middle this many of its own heights above the player's ship.</summary>
    public const float CourseHeights = 1.5f;

    public NPCShipType shipType;
    public float shipSpeed = CruiseSpeed;
    public float warpSpeed = EntrySpeed;

    public bool isSelected;
    public bool lockClick;
    public bool animating;
    public bool moving = true;
    public bool destroyed;
    public bool warping = true;

    public bool isFocused { get; set; }

    private Vector3 returnPosition;
    private Vector3 returnScale;

    /// <summary>The crew for hire in the hold, gathered when the ship is made.</summary>
    public CharacterSaleController[] crewSaleControllers { get; private set; } = [];
    private Transform? playerShip;
    private float xMaxOffset;
    private float yMaxOffSet;
    private Routine? renewRoutine;

    private static MainSceneController? Home => MainSceneController.Instance.OrNull();

    private Camera? FocusCamera => Home?.focusCamera;

    private float W(float percent) =>
        FocusCamera is { } camera ? SharedManager.GetCameraConvertedPosX(camera, percent, SceneObject) : 0;

    /// <summary>Whether the merchant ships call: past the early tutorial, or with a ship past level 2.</summary>
    public static bool CallsAt(VWUser user) =>
        user.TutorialStatus > LastTutorialStepWithoutShips
        || ShipManager.Instance.PlayerShip?.ShipDesign?.ShipLevel > LowestShipLevel;

    /// <summary>The hull that a visitor of this kind flies under.</summary>
    public static SpriteDesign? HullOf(NPCShipType kind) =>
        kind == NPCShipType.CargoShip
            ? SettingsManager.Instance.settings.MerchantShipExteriorSprite ?? SpriteManager.GetSpriteByKey("Bank-Ship")
            : SpriteManager.GetSpriteByKey("Drop-Ship");

    public bool IsValid()
    {
        try
        {
            return SceneObject.Exists();
        }
        catch (InvalidOperationException)
        {
            return false;
        }
    }

    public void RemovedFromHierarchy()
    {
        if (isSelected)
            Return();
    }

    public void MoveLocal(Vector3 newPosition) => Transform.LocalPosition = newPosition;

    public void ExteriorClicked()
    {
        // A click with a room or crew member in hand sets that down, and one while the tutor holds the screen is meant
        // for what the tutor points at: neither opens the ship passing over it.
        if (lockClick || animating || MainSceneUIManager.mouseAttached || TutorialManager.Instance.ScreenLock)
            return;
        greyScreen.SetActive(true);
        isSelected = true;
        UIHierarchyController.AddToHierarchy(this);
        SoundManager.Instance.PlaySound("Click.ogg");
        indicator.SetActive(false);
        (lockClick, moving) = (true, false);
        (returnPosition, returnScale) = (Transform.Position, Transform.LocalScale);
        SetDismissButtonsState(false);
        RunRoutine(SharedManager.FadeImageRoutine(greyScreen, 0.5f, 0.5f));
        Tweens.Stop(SceneObject);
        AnimateToMiddle();
        EnableSpecialEffect(false);
        CharacterSaleControllerExtension.UpdateSpecialEffect(crewSaleControllers);
        if (shipType == NPCShipType.Dropship)
            TutorialManager.Instance.ShowTip(TutorialTip.DropShip);
        ToggleHighlight(true);
    }

    public void Return()
    {
        if (!SceneObject.IsActiveInHierarchy || animating || !lockClick || moving)
            return;
        isSelected = false;
        UIHierarchyController.RemoveFromHierarchy(this);
        SoundManager.Instance.PlaySound("Click.ogg");
        indicator.SetActive(true);
        indicator.RestoreAction();
        indicator.UpdateHypotenuse(Transform);
        indicator.UpdateLocation(Transform, true);
        RunRoutine(SharedManager.FadeImageRoutine(greyScreen, 0, 0.5f, zeroAlpha: true));
        Home?.uiManager.SetUIBlockRaycastState(true);
        Home?.uiManager.AllowMainSceneUpdate();
        SetDismissButtonsState(false);
        Tweens.Fade(holdHullFade, 1, 0.2f);
        Tweens.Fade(holdBody, 0, 0.2f);
        AnimateToOrigin();
        HideCrewStats();
        CharacterSaleControllerExtension.UpdateSpecialEffect(crewSaleControllers);
    }

    private void HideCrewStats()
    {
        foreach (var view in hold.GetComponentsInChildren<CharacterViewController>(includeInactive: true))
            view.HideStats();
    }

    public void DismissButtonClicked()
    {
        if (animating)
            return;
        // Still selected as it leaves, so that its rays stay off; the ship clears that as it is destroyed.
        animating = true;
        UIHierarchyController.RemoveFromHierarchy(this);
        SoundManager.Instance.PlaySound("Click.ogg");
        SetDismissButtonsState(false);
        Tweens.Stop(SceneObject);
        Tweens.Stop(holdWindow.SceneObject);
        // The ship goes back into the world where it is shown, in the middle of the view and at the size it has there,
        // and the hold under it goes as its hull comes back.
        var tapped = ShipOnCanvas(returnPosition, returnScale).Scale;
        var grown = tapped > 0 ? holdWindow.LocalScale.X / tapped : 1;
        if (FocusCamera is { } camera)
            Transform.Position = new(camera.Transform.Position.X, camera.Transform.Position.Y, Transform.Position.Z);
        Transform.LocalScale = new(returnScale.X * grown, returnScale.Y * grown, returnScale.Z);
        Tweens.Fade(exterior, 1, 0.2f);
        Tweens.Fade(holdHullFade, 0, 0.2f);
        Tweens.Fade(holdBody, 0, 0.2f).Then(() => hold.SetActive(false));
        RunRoutine(SharedManager.FadeImageRoutine(greyScreen, 0, 0.5f, zeroAlpha: true));
        Home?.uiManager.SetUIBlockRaycastState(true);
        Home?.uiManager.AllowMainSceneUpdate();
        HideCrewStats();
        SoundManager.Instance.PlaySound("warp_transition.ogg", Transform.Position, global: false);
        var target = Transform.Position with { X = SharedManager.GetUIPositionX(200, false) };
        Tweens.Position(Transform, target, 1, Ease.InStrong).Then(DestroyDropShip);
    }

    public void DestroyDropShip()
    {
        destroyed = true;
        if (shipType == NPCShipType.Dropship)
            Home?.ShowCargoShip();
        indicator.SceneObject.Destroy();
        hold.Destroy();
        SceneObject.Destroy();
    }

    /// <summary>Outlined until it is tapped; after a tap it stays plain for a day.</summary>
    public void ToggleHighlight(bool clicked)
    {
        var key = $"DropShip{SceneObject.Name}Notification";
        var now = (int)(SharedManager.CurrentTime() - Configuration.OriginDate).TotalSeconds;
        var suppressed = StoredSettings.HasKey(key) && now - StoredSettings.GetInt(key, 0) < 0;
        if (spriteOutline is null)
            return;
        spriteOutline.UnsetMaterial();
        if (suppressed || clicked)
        {
            blimpHelper.SetActive(false);
            StoredSettings.SetInt(key, now + (int)HighlightPause);
            StoredSettings.Save();
            return;
        }
        spriteOutline.OutlineColor = Color.White;
        blimpHelper.SetActive(true);
    }

    public void DetermineStates()
    {
        SoundManager.Instance.PlaySound("warp_transition.ogg", Transform.Position, global: false);
        // Above the player's ship, in the world: its rectangle is what the ship is measured by here.
        if (playerShip is not null && FocusCamera is { } camera)
        {
            var home = playerShip.WorldRect;
            Transform.Position = new(
                camera.Transform.Position.X + W(-500),
                home.Top + CourseHeights * Transform.WorldRect.Height,
                playerShip.Position.Z
            );
        }
        indicator.SetActive(true);
        indicator.UpdateHypotenuse(Transform);
        indicator.UpdateLocation(Transform, true);
        if (renewTimer is not null && !renewTimer.IsActiveSelf)
        {
            renewTimer.SetActive(true);
            renewRoutine = RunRoutine(ResetRenewTimer());
        }
    }

    /// <summary>Lets the ship and its open hold take taps, or not while one of its offers is being delivered.</summary>
    public void TakeTaps(bool takes)
    {
        foreach (var group in (CanvasGroup?[])[GetComponent<CanvasGroup>(), hold.GetComponent<CanvasGroup>()])
            if (group is not null)
                (group.Interactable, group.BlocksRaycasts) = (takes, takes);
    }

    public void SetDismissButtonsState(bool state)
    {
        greyScreenButton.Interactable = state;
        dismissButton.SetActive(state);
        closeButton.SetActive(state);
    }

    public void EnableSpecialEffect(bool enable)
    {
        foreach (var effect in specialEffect)
            effect.SetActive(enable);
    }

    public IEnumerator ResetRenewTimer()
    {
        yield return Yielders.Get(1);
        while (true)
        {
            ShowRenewTime();
            if (renewTimer is null || !renewTimer.IsActiveInHierarchy)
                yield break;
            yield return Yielders.Get(1);
        }
    }

    private void ShowRenewTime()
    {
        var now = SharedManager.CurrentTime();
        var left = (int)(NextRenewal(SettingsManager.Instance.liveOps.NewsUpdateDate, now) - now).TotalSeconds;
        txtRenewTimer.Text =
            $"{"Next in".Translate()}\n{SharedManager.ConvertTimeToString(left, TimeFormat.Suffix, true)}";
    }

    /// <summary>
    /// The countdown lives in the hold, so it stops while the hold is closed; opening the hold shows the time left at
    /// once and counts on from there.
    /// </summary>
    private void RestartRenewTimer()
    {
        if (renewTimer is null || renewRoutine is { IsDone: false })
            return;
        ShowRenewTime();
        renewRoutine = RunRoutine(ResetRenewTimer());
    }

    /// <summary>A day after the news was updated, moved on by whole days until it lies ahead.</summary>
    public static DateTime NextRenewal(DateTime newsUpdated, DateTime now)
    {
        var target = newsUpdated.AddHours(24);
        if (target < now)
            target = target.AddDays(Math.Ceiling((now - target).TotalDays + 1));
        return target;
    }

    public IEnumerator ScheduleToUpdateSpecialEffect()
    {
        while (true)
        {
            EnableSpecialEffect(
                !isSelected
                    && crewSaleControllers.Any(offer =>
                        offer.Exists()
                        && offer.purchaseButton.IsActiveSelf
                        && (int?)offer.SaleCharacterDesign?.Rarity >= RareEnough
                    )
            );
            yield return Yielders.Get(1);
        }
    }

    /// <summary>
    /// The ship leaves its course for the middle of the screen: it is taken up where it is on the screen, at the size
    /// it has there, and grows to most of the screen's width as its hull fades away over the hold.
    /// </summary>
    public void AnimateToMiddle()
    {
        animating = true;
        var (from, scale) = ShipOnCanvas();
        hold.SetActive(true);
        RestartRenewTimer();
        exterior.Alpha = 0;
        (holdHullFade.Alpha, holdBody.Alpha) = (1, 0);
        holdWindow.AnchoredPosition = from;
        holdWindow.LocalScale = new(scale, scale, 1);
        var middle = MiddleScale;
        Tweens.AnchoredPosition(holdWindow, Vector2.Zero, OpenSeconds);
        Tweens.LocalScale(holdWindow, new(middle, middle, 1), OpenSeconds, Ease.Linear);
        Tweens.Fade(holdHullFade, 0, SettleSeconds);
        Tweens.Fade(holdBody, 1, SettleSeconds);
        RunRoutine(
            SharedManager.DelayActionRoutine(
                () =>
                {
                    SetDismissButtonsState(true);
                    animating = false;
                },
                SettleSeconds
            )
        );
    }

    /// <summary>The ship goes back to where it was tapped, shrinking to the size it had there.</summary>
    public void AnimateToOrigin()
    {
        animating = true;
        var (to, scale) = ShipOnCanvas(returnPosition, returnScale);
        Tweens.AnchoredPosition(holdWindow, to, OpenSeconds);
        Tweens.LocalScale(holdWindow, new(scale, scale, 1), OpenSeconds, Ease.Linear).Then(ResumeTravel);
    }

    public void ResumeTravel()
    {
        hold.SetActive(false);
        indicator.SetActive(true);
        indicator.UpdateHypotenuse(Transform);
        indicator.UpdateLocation(Transform, true);
        (Transform.Position, Transform.LocalScale) = (returnPosition, returnScale);
        exterior.Alpha = 1;
        (lockClick, animating, moving) = (false, false, true);
    }

    /// <summary>In the middle the ship takes up 0.6 of the width of the layer that it is shown in.</summary>
    private float MiddleScale => 0.6f * hold.Transform.Width / HoldWidth;

    private (Vector2 Place, float Scale) ShipOnCanvas() => ShipOnCanvas(Transform.Position, Transform.LocalScale);

    /// <summary>
    /// Where the ship, at that position and scale, is on the canvas of its hold, and the scale at which the hold's hull
    /// is as wide as the ship is there on the screen.
    /// </summary>
    private (Vector2 Place, float Scale) ShipOnCanvas(Vector3 position, Vector3 scale)
    {
        if (FocusCamera is not { } camera || Canvas.Above(holdWindow) is not { } canvas)
            return (Vector2.Zero, HoldStartScale);
        var (rect, ownScale) = (Transform.WorldRect, Transform.LocalScale);
        var grown = ownScale.X == 0 ? 0 : scale.X / ownScale.X;
        var offset = (rect.Center - new Vector2(Transform.Position.X, Transform.Position.Y)) * grown;
        var centre = position + new Vector3(offset.X, offset.Y, 0);
        var half = new Vector3(rect.Width * grown / 2, 0, 0);
        var left = DropshipIndicator.WorldToCanvasPosition(canvas.Transform, camera, centre - half);
        var right = DropshipIndicator.WorldToCanvasPosition(canvas.Transform, camera, centre + half);
        var onScreen = Math.Abs(right.X - left.X) / HullWidthInHold;
        return (
            DropshipIndicator.WorldToCanvasPosition(canvas.Transform, camera, centre),
            onScreen > 0 ? onScreen : HoldStartScale
        );
    }

    /// <summary>How wide the hull is drawn over the hold, in the hold's own units.</summary>
    private float HullWidthInHold =>
        holdHull.Sprite is { } sprite && sprite.Rect.Height > 0
            ? Math.Min(HoldWidth, HoldHeight * sprite.Rect.Width / sprite.Rect.Height)
            : HoldWidth;

    private const float HoldStartScale = 0.2f;

    protected override void OnCreated() =>
        crewSaleControllers = [.. hold.GetComponentsInChildren<CharacterSaleController>(includeInactive: true)];

    protected override void OnStarted()
    {
        // The server's merchant-ship pictures dress the cargo ship; the drop ship keeps its own hull.
        var settings = SettingsManager.Instance.settings;
        var isCargo = shipType == NPCShipType.CargoShip;
        interior.SetImageSprite(
            (isCargo ? settings.MerchantShipInteriorSprite : null) ?? SpriteManager.GetSpriteByKey("Bank-Ship_inside")
        );
        var hull = HullOf(shipType);
        SceneObject.ShowAtOwnSize(hull);
        indicator.icon.SetImageSprite(hull);
        holdHull.SetImageSprite(hull);
        GetComponent<BoxCollider>()?.Size = Transform.Size;
        blimpHelper.Transform.LocalPosition = new(0, Transform.Size.Y / 2 + HintGap, 0);
        var reach = RareGlowReach * Math.Max(Transform.Size.X, Transform.Size.Y);
        foreach (var effect in specialEffect)
            effect.Transform.Size = new(reach, reach);
        indicator.clickAction = ExteriorClicked;
        playerShip = Home?.playerShipEntity?.Transform;
        if (playerShip is not null)
            (xMaxOffset, yMaxOffSet) = (
                playerShip.WorldRect.Width * 0.5f + Transform.WorldRect.Width,
                playerShip.WorldRect.Height * 0.5f + Transform.WorldRect.Height
            );
        (shipSpeed, warpSpeed) = (CruiseSpeed, EntrySpeed);
        if (CallsAt(UserManager.Instance.user))
        {
            DetermineStates();
            foreach (var offer in crewSaleControllers)
                offer.DetermineStartStats();
            RunRoutine(ScheduleToUpdateSpecialEffect());
            ToggleHighlight(false);
            SoundManager.Instance.PlaySound("engine.ogg", Transform.Position, global: false);
        }
        else
            SceneObject.SetActive(false);
    }

    protected override void OnFrame()
    {
        if (!moving || playerShip is null || FocusCamera is not { } camera)
            return;
        var (xs, xp) = (Transform.Position.X, playerShip.WorldRect.Center.X);
        var position = Transform.Position;
        if (warping && xs < xp - xMaxOffset)
            Transform.Position = Vector3.MoveTowards(
                position,
                position with
                {
                    X = xp + xMaxOffset,
                },
                warpSpeed * Time.Delta
            );
        else
        {
            warping = false;
            Transform.Position = Vector3.MoveTowards(
                position,
                position with
                {
                    X = xs + xMaxOffset,
                },
                shipSpeed * Time.Delta
            );
        }
        xs = Transform.Position.X;
        if (xs > xp + xMaxOffset && xs > camera.Transform.Position.X + W(125) && !destroyed)
        {
            DestroyDropShip();
            return;
        }
        if (indicator.SceneObject.IsActiveSelf)
            indicator.UpdateLocation(Transform, false);
    }

    protected override void OnDestroyed()
    {
        isSelected = false;
        UIHierarchyController.RemoveFromHierarchy(this);
    }
}
