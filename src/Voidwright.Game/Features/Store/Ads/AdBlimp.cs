/*
 * Runs the blimp through states held in the flags moving, warping, lockClick, animating and
 * destroyed. OnEnabled places it and starts CheckAdsLoaded, which polls AdManager; Activate shows
 * it once an advert is ready and spawnDelay has run out, and OnFrame flies it leftwards. A tap
 * leads through ToTheMiddle, FillTheScreen and ShowAd to a rewarded DismissButtonClicked, then to
 * DismissShip and DestroyDropShip, which may begin a new round through Reinitialise. Going back
 * leads through Return to Resume instead. As AdManager.AdReady is false, the poll keeps waiting
 * and taps are ignored.
 */
namespace Voidwright.Game;

/// <summary>
/// A blimp that would drift across the home view offering a video for Glint. Adverts are never shown in this edition,
/// so it switches itself off where they may not be shown, and otherwise waits for an advert that never gets ready.
/// </summary>
public sealed class AdBlimp : Component, HierarchyableInterface
{
    /// <summary>
    /// The tutorial step and the ship level count only together: step 59 with a level 2 ship keeps
    /// the blimp away, while step 60 or a level 3 ship does not.
    /// </summary>
    private const int LastTutorialStepWithoutAds = 59;
    private const int LowestShipLevel = 3;
    private const float ReappearSeconds = 30;
    private const float MiddleSeconds = 0.7f;
    private const float FillSeconds = 1;
    private const string NoNoticeKey = "DontShowAdRewardNotification";

    public float shipSpeed = 40;
    public float warpSpeed = 1000;
    /// <summary>
    /// Seconds left before the blimp may show; OnFrame counts them down and holds back all flight
    /// until they are used up.
    /// </summary>
    public float spawnDelay = ReappearSeconds;
    /// <summary>
    /// True during the fast approach from the right; OnFrame clears it near the ship and
    /// Reinitialise sets it again.
    /// </summary>
    public bool warping = true;
    public bool moving;
    /// <summary>
    /// Set by a tap and held until Resume or Reinitialise, so that a second tap cannot open the
    /// advert again.
    /// </summary>
    public bool lockClick;
    /// <summary>
    /// True while the blimp is being moved or resized; taps, dismissals and Return are ignored
    /// meanwhile, so that two sequences cannot overlap.
    /// </summary>
    public bool animating;
    /// <summary>
    /// Keeps OnFrame from retiring the blimp again on each frame past the left edge; Place clears
    /// it.
    /// </summary>
    public bool destroyed;

    public CanvasGroup shipObject = null!;
    public DropshipIndicator? indicator;
    public FakeAdsSlideshow? fakeAdScreen;

    /// <summary>The tap target; the blimp's own collider when the scene gives none.</summary>
    public PointerTrigger? adClickButton;

    /// <summary>The dimmer behind the blimp in the middle of the screen; its button sends the blimp away.</summary>
    public SceneObject? greyScreen;

    public Button? dismissButton;

    /// <summary>Where the blimp is while it fills the screen, and where it flies.</summary>
    public Transform? targetLayer;

    public Transform? originLayer;

    /// <summary>
    /// Half the player ship's width plus the blimp's full width: 400 and 50 give 250. Counted from
    /// the ship's centre, it marks where the warp ends and where the blimp has passed the ship.
    /// </summary>
    private float xMaxOffset;
    /// <summary>
    /// World position and, below, local scale at the moment of the tap, which Resume restores. In
    /// contrast, originalPosition is local to the parent the blimp had before it moved to the
    /// target layer.
    /// </summary>
    private Vector3 returnPosition;
    private Vector3 returnScale;
    private Vector3 originalPosition;
    private AdManager adManager = null!;
    private bool firstRun = true;

    private static MainSceneController? Home => MainSceneController.Instance.OrNull();

    public bool isFocused { get; set; }

    public bool IsValid() => SceneObject.Exists();

    /// <summary>Going back while the blimp holds the middle of the screen puts it back on its way.</summary>
    public void RemovedFromHierarchy()
    {
        if (lockClick && !moving)
            Return();
    }

    /// <summary>
    /// Makes the ad blimp of the visitor object, with its grey screen on the HUD: a dimmer whose button is the dismiss
    /// button, hidden until the blimp is tapped.
    /// </summary>
    public static AdBlimp Dress(SceneObject visitor, Transform hud)
    {
        var blimp = visitor.AddComponent<AdBlimp>();
        // The visitor must already carry a CanvasGroup, since the blimp is shown and hidden by its
        // alpha.
        blimp.shipObject = visitor.RequireComponent<CanvasGroup>();
        Kit.Root(new SceneObject($"{visitor.Name}GreyScreen", hud, active: false))
            .Backdrop(Theme.Dimmer)
            .Fill()
            .OnClick(blimp.DismissButtonClicked)
            .As(out SceneObject greyScreen)
            .As(out Button dismiss);
        (blimp.greyScreen, blimp.dismissButton) = (greyScreen, dismiss);
        return blimp;
    }

    private static bool IsKeptAway
    {
        get
        {
            var user = UserManager.Instance.user;
            var ship = ShipManager.Instance.PlayerShip?.ShipDesign;
            // An alliance ship or a station login keeps the blimp away whatever the tutorial step.
            // A missing ship counts as level 0.
            return ship?.ShipType == ShipType.Alliance
                || UserManager.stationLogin
                || user.TutorialStatus <= LastTutorialStepWithoutAds && (ship?.ShipLevel ?? 0) < LowestShipLevel;
        }
    }

    /// <summary>Sends the blimp away; a rewarded dismissal says where the reward will arrive.</summary>
    public void DismissShip(bool rewarded)
    {
        SoundManager.Instance.PlaySound("warp_transition.ogg", Transform.Position, global: false);
        // Only X changes, so the blimp leaves to the left at its own height. DestroyDropShip
        // follows after the delay of 0.5 seconds and 1 second of flight.
        var target = Transform.Position with { X = SharedManager.GetUIPositionX(-200, false) };
        Tweens.Position(Transform, target, 1, Ease.InStrong, delay: 0.5f).Then(DestroyDropShip);
        MenuPanelController.AllowMenuPanelOpening = true;
        Home?.uiManager.AllowMainSceneUpdate();
        if (!rewarded || StoredSettings.GetInt(NoNoticeKey, 0) != 0)
            return;
        AlertController.ShowAlert(
            "Voidwright Ads".Translate(),
            "Thank you for watching this video ad. Check your Inbox in the Chat Menu for your reward!".Translate(),
            checkBoxAction: ticked =>
            {
                // Closing the alert without the tick stores nothing, so it comes again after the
                // next rewarded dismissal.
                if (!ticked)
                    return;
                StoredSettings.SetInt(NoNoticeKey, 1);
                StoredSettings.Save();
            },
            checkBoxMessage: "Don't show this again".Translate()
        );
    }

    public void BlimpClicked()
    {
        Log.Info("Blimp Clicked");
        if (lockClick || animating || !adManager.AdReady)
            return;
        greyScreen?.SetActive(true);
        SoundManager.Instance.PlaySound("Click.ogg");
        indicator?.SetActive(false);
        (lockClick, moving) = (true, false);
        MenuPanelController.AllowMenuPanelOpening = false;
        UIHierarchyController.AddToHierarchy(this);
        (returnPosition, returnScale) = (Transform.Position, Transform.LocalScale);
        dismissButton?.Interactable = false;
        RunRoutine(SharedManager.FadeImageRoutine(greyScreen, 0.5f, 0.5f));
        // Running tweens are stopped so that none pulls against the move that ToTheMiddle starts.
        Tweens.Stop(SceneObject);
        fakeAdScreen?.ShowDefaultAd();
        // Has to come after returnPosition and returnScale are saved, because it moves the blimp
        // and leads on to growing it.
        ToTheMiddle();
    }

    public void DismissButtonClicked() => DismissButtonClicked(false);

    public void DismissButtonClicked(bool rewarded)
    {
        if (animating)
            return;
        // Set before the blimp leaves the hierarchy: should that call RemovedFromHierarchy, Return
        // finds the flag and gives up instead of starting a second move.
        animating = true;
        UIHierarchyController.RemoveFromHierarchy(this);
        SoundManager.Instance.PlaySound("Click.ogg");
        dismissButton?.Interactable = false;
        Tweens.Stop(SceneObject);
        if (originLayer is not null)
            Transform.SetParent(originLayer, keepWorldPosition: true);
        Transform.LocalPosition = Transform.LocalPosition with { Z = -originalPosition.Z };
        Transform.SetAsFirstSibling();
        RunRoutine(SharedManager.FadeImageRoutine(greyScreen, 0, 0.5f));
        FadeAdScreen(1);
        fakeAdScreen?.ShowDefaultAd();
        Tweens.LocalScale(Transform, returnScale, MiddleSeconds, Ease.OutStrong).Then(() => DismissShip(rewarded));
    }

    /// <summary>
    /// A tap sets animating until ShowAd, so going back has no effect while the blimp moves and
    /// grows, but works in the second before the timed dismissal.
    /// </summary>
    public void Return()
    {
        if (!SceneObject.IsActiveInHierarchy || animating)
            return;
        UIHierarchyController.RemoveFromHierarchy(this);
        SoundManager.Instance.PlaySound("Click.ogg");
        RunRoutine(SharedManager.FadeImageRoutine(greyScreen, 0, 0.5f));
        Home?.uiManager.AllowMainSceneUpdate();
        dismissButton?.Interactable = false;
        animating = true;
        Tweens.LocalPosition(Transform, originalPosition, MiddleSeconds).Then(Resume);
    }

    /// <summary>
    /// Retires the blimp without destroying its object. With adverts on and the day's count below
    /// the limit, a new round starts half a second later; at the limit, say 10 of 10, it stays
    /// retired.
    /// </summary>
    public void DestroyDropShip()
    {
        destroyed = true;
        indicator?.SetActive(false);
        if (
            !Configuration.ShouldShowAds
            || UserManager.Instance.user.ClientFreeGlintReceivedToday >= Configuration.FREE_GLINT_LIMIT
        )
            return;
        adManager.RequestRewardBasedVideo();
        RunRoutine(SharedManager.DelayActionRoutine(Reinitialise, 0.5f));
    }

    /// <summary>From where it is seen to the middle of the screen, at the size it had.</summary>
    private void ToTheMiddle()
    {
        MenuPanelController.AllowMenuPanelOpening = false;
        animating = true;
        if (Home is { } home)
        {
            // The blimp's screen point under focusCamera is turned into a world point under
            // uiCamera, so that it seems to stay in place when it changes layer.
            var screen = home.focusCamera.WorldToScreenPoint(Transform.Position);
            var onPlane = SharedManager.GetWorldPositionOnPlane(
                home.uiCamera,
                screen,
                -home.focusCamera.Transform.Position.Z
            );
            // Saved before the parent changes, since a local position means something else under
            // the target layer.
            originalPosition = Transform.LocalPosition;
            if (targetLayer is not null)
                Transform.SetParent(targetLayer, keepWorldPosition: true);
            Transform.Position = onPlane;
        }
        Tweens.LocalPosition(Transform, Vector3.Zero, MiddleSeconds).Then(FillTheScreen);
        Tweens.LocalScale(Transform, returnScale, MiddleSeconds);
    }

    /// <summary>
    /// Starts 0.7 seconds after the tap and takes 1 second, so ShowAd runs at about 1.7 seconds and
    /// the timed dismissal at about 2.7.
    /// </summary>
    private void FillTheScreen()
    {
        FadeAdScreen(0);
        Tweens.LocalScale(Transform, new(10, 10, 1), FillSeconds, Ease.InStrong).Then(ShowAd);
    }

    private void FadeAdScreen(float alpha)
    {
        if (fakeAdScreen is not null)
            RunRoutine(SharedManager.FadeImageRoutine(fakeAdScreen.SceneObject, alpha, 0.5f));
    }

    private void ShowAd()
    {
        Log.Info("Showing video ad");
        // Cleared before the dismissal is scheduled; if it stayed set, DismissButtonClicked would
        // return at once and leave the blimp in the middle.
        animating = false;
        RunRoutine(SharedManager.DelayActionRoutine(() => DismissButtonClicked(true), 1));
        adManager.ShowVideoAd(RewardVideoIntention.Glint, 0);
    }

    private void Resume()
    {
        ShowIndicator();
        // The parent comes back before the scale, because the saved scale is relative to this
        // parent and not to the target layer.
        if (originLayer is not null)
            Transform.SetParent(originLayer, keepWorldPosition: true);
        (Transform.Position, Transform.LocalScale) = (returnPosition, returnScale);
        Transform.SetAsFirstSibling();
        (lockClick, animating, moving) = (false, false, true);
    }

    private void ShowIndicator()
    {
        if (indicator is null)
            return;
        indicator.SetActive(true);
        indicator.UpdateHypotenuse(Transform);
        indicator.UpdateLocation(Transform, true);
    }

    private void Place()
    {
        destroyed = false;
        SoundManager.Instance.PlaySound("warp_transition.ogg", Transform.Position, global: false);
        if (Home is not { playerShipEntity: { } ship } home)
            return;
        var x =
            home.focusCamera.Transform.Position.X
            + SharedManager.GetConvertedPosXFromCameraZ(home.focusCamera, 110, SceneObject, -3000);
        var rect = ship.Transform.WorldRect;
        // The height is one and a half blimp heights below the ship's rect.Y: 200 with a blimp 40
        // high gives 140. Z is kept as it was.
        Transform.Position = new(x, rect.Y - Transform.WorldRect.Height * 1.5f, Transform.Position.Z);
    }

    private void Reinitialise()
    {
        // The call arrives half a second after it was scheduled, when the component may be gone.
        if (!this.Exists())
            return;
        Log.Info("Ad Blimp reinitialized");
        shipObject.Alpha = 0;
        spawnDelay = ReappearSeconds;
        // Place keeps the Z it finds, so zeroing the position starts each new flight at Z 0.
        Transform.Position = Vector3.Zero;
        (warping, lockClick, animating) = (true, false, false);
        Place();
        // Cleared before polling starts again, so that the end of the countdown cannot show the
        // blimp before an advert is ready.
        moving = false;
        fakeAdScreen?.SetActive(false);
        RunRoutine(CheckAdsLoaded());
    }

    private IEnumerator CheckAdsLoaded()
    {
        while (!adManager.AdReady)
            yield return Yielders.Get(1);
        Log.Info("Ads Ready");
        SoundManager.Instance.PlaySound("engine.ogg", Transform.Position, global: false);
        fakeAdScreen?.SetActive(true);
        moving = true;
        Activate();
    }

    /// <summary>
    /// Called from both waits, and whichever ends last shows the blimp. With a delay of 30 seconds
    /// and an advert ready at 12, the call at 12 returns and the one from OnFrame at 30 works; with
    /// an advert ready at 45, the call at 30 returns and the one from CheckAdsLoaded works.
    /// </summary>
    private void Activate()
    {
        if (!moving || spawnDelay > 0)
            return;
        if (indicator is not null)
        {
            indicator.SetActive(true);
            indicator.hidden = false;
            indicator.UpdateHypotenuse(Transform);
            indicator.UpdateLocation(Transform, false);
        }
        shipObject.Alpha = 1;
        indicator?.RestoreAction();
    }

    protected override void OnEnabled()
    {
        // Set before any early return, because OnDisabled uses it even when the blimp switches
        // itself off here.
        adManager = AdManager.Instance;
        if (firstRun)
        {
            firstRun = false;
            adClickButton ??= SceneObject.GetComponent<PointerTrigger>() ?? SceneObject.AddComponent<PointerTrigger>();
            // The click handlers are added on the first run only; adding them on each enabling
            // would make one tap call BlimpClicked several times.
            adClickButton.Add(PointerEventKind.Click, _ => BlimpClicked());
            indicator?.clickAction += BlimpClicked;
            originLayer ??= Transform.Parent;
            if (Home?.playerShipEntity?.Transform is { } ship)
                xMaxOffset = ship.WorldRect.Width * 0.5f + Transform.WorldRect.Width;
            if (!Configuration.ShouldShowAds || IsKeptAway)
            {
                SceneObject.SetActive(false);
                return;
            }
            Place();
        }
        // Tested on each enabling, as the ship or the tutorial step may have changed since the
        // last one.
        if (IsKeptAway)
        {
            SceneObject.SetActive(false);
            return;
        }
        adManager.Listen(Closed, Failed, Completed);
        adManager.RequestRewardBasedVideo();
        RunRoutine(CheckAdsLoaded());
    }

    protected override void OnDisabled()
    {
        // Has to name the same three handlers that OnEnabled passed to Listen.
        adManager.StopListening(Closed, Failed, Completed);
    }

    protected override void OnFrame()
    {
        if (spawnDelay > 0)
        {
            spawnDelay -= Time.Delta;
            if (spawnDelay <= 0)
                Activate();
            return;
        }
        if (!moving || Home is not { playerShipEntity: { } ship } home)
            return;
        var (position, shipX) = (Transform.Position, ship.Transform.WorldRect.Center.X);
        // With the ship's centre at 500 and an offset of 250, the blimp warps until X is 750 or
        // less and then drifts. At the default speeds, a frame of 0.02 seconds moves it 20 units
        // in the warp and 0.8 in the drift.
        if (warping && position.X > shipX + xMaxOffset)
            Transform.Position = Vector3.MoveTowards(
                position,
                position with
                {
                    X = shipX - xMaxOffset,
                },
                warpSpeed * Time.Delta
            );
        else
        {
            warping = false;
            // The goal is counted from the blimp's own position and so recedes with it, which
            // gives a steady drift to the left without an end point.
            Transform.Position = Vector3.MoveTowards(
                position,
                position with
                {
                    X = position.X - xMaxOffset,
                },
                shipSpeed * Time.Delta
            );
        }
        var x = Transform.Position.X;
        var leftEdge =
            home.focusCamera.Transform.Position.X
            + SharedManager.GetCameraConvertedPosX(home.focusCamera, -125, SceneObject);
        // Both tests are needed: the blimp must have passed the ship and also have left the
        // camera's view, or it could vanish in sight of the player.
        if (x < shipX - xMaxOffset && x < leftEdge && !destroyed)
            DestroyDropShip();
        if (indicator is { } arrow && arrow.SceneObject.IsActiveSelf)
            arrow.UpdateLocation(Transform, false);
    }

    /// <summary>
    /// The timed call in ShowAd ends the round, so closing and failing need no work here.
    /// </summary>
    private static void Closed(string _) { }

    private static void Failed(string _) { }

    /// <summary>
    /// The cast drops any fraction, so an amount of 2.9 adds 2.
    /// </summary>
    private static void Completed(double amount) =>
        Runtime.Post(() => UserManager.Instance.user.FreeGlintReceivedToday += (int)amount);
}
