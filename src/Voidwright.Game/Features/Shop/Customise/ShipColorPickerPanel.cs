/*
 * Runs the paint shop from opening to closing and carries a save through. OnCreated fetches the
 * ship and its skins, which ShowMenu needs when it slides the tray up and starts the editing.
 * Saving is a chain of server calls, each begun by the success of the last, that ends in
 * CloseMenu; cancelling closes without it. The saveOnExit flag tells Leave which of the two
 * happened, and so whether the previews must be undone.
 */
namespace Voidwright.Game;

/// <summary>The paint shop: a tray under the home ship, on which paint, a skin and stickers are tried before they are saved.</summary>
public sealed partial class ShipColorPickerPanel : MenuPanel
{
    /// <summary>
    /// These two ids only pick the research named on the locked covers. Whether painting or
    /// stickers are allowed is asked by research type, so a change here does not alter the
    /// permission.
    /// </summary>
    private const int PaintResearchDesignId = 47;
    private const int StickerResearchDesignId = 108;
    private const float ClosingZoom = 1.2f;
    private const float FadeSeconds = 0.5f;
    private const float QuickSeconds = 0.2f;
    private const float LockSeconds = 1;

    /// <summary>While an editor exists, the home scene leaves the hull's opacity to it.</summary>
    public static bool isAlive;

    [Wired]
    private Button cancelButton = null!;

    [Wired]
    private Button saveButton = null!;

    [Wired]
    private Button exteriorButton = null!;

    [Wired]
    private SceneObject paintDisablePanel = null!;

    [Wired]
    private TextLabel paintDisableText = null!;

    private ShipMainEntity? _playerShipEntity;
    private VWMainShip? _instancePlayerShip;
    private bool showExterior = true;
    /// <summary>
    /// True from the press of Save until the panel leaves or a step fails. Leaving while it is
    /// false counts as cancelling.
    /// </summary>
    private bool saveOnExit;
    /// <summary>
    /// Set once and not cleared, so further calls to close are ignored.
    /// </summary>
    private bool closing;

    /// <summary>The game time until which the hull may not be switched again, nor the editor closed.</summary>
    private float exteriorButtonLock;

    /// <summary>
    /// A static flag would outlive a reset of the runtime, so it is cleared there as well as in
    /// OnDestroyed.
    /// </summary>
    static ShipColorPickerPanel() => Runtime.Resetting += () => isAlive = false;

    private static MainSceneController? Home => MainSceneController.Instance.OrNull();

    private static MainSceneUIManager? Hud => MainSceneUIManager.Instance.OrNull();

    private static bool CanPaint =>
        ResearchManager.Instance.GetHighestCompletedResearchOfType(ResearchDesignType.Paint) is not null;

    private static bool CanPlaceStickers =>
        ResearchManager.Instance.GetHighestCompletedResearchOfType(ResearchDesignType.StickerCapacity) is not null;

    private SceneObject? Hull => _playerShipEntity.OrNull()?.shipExterior;

    public override void ShowMenu()
    {
        base.ShowMenu();
        // BuildView left the tray at minus its height, so adding the height once brings it to the
        // screen's edge.
        Tweens.AnchoredPosition(Transform, Transform.AnchoredPosition + new Vector2(0, Transform.Height), FadeSeconds);
        Hud?.HideInventoryCompletely(true);
        Home?.EnvelopCanvasOverShip(MathF.Max(Home.zoomExteriorDisplayThresholdMax, ClosingZoom), QuickSeconds);
        Hud?.SetNonMenuPanelUIState(false);
        RunRoutine(SharedManager.FadeGroupRoutine(Hull, 1, FadeSeconds));
        // Waits as long as the fade above, so the hull's collider is switched on only when the
        // hull is fully shown.
        RunAfter(FadeSeconds, () => Hull?.RequireComponent<BoxCollider>().Enabled = true);

        paintDisablePanel.SetActive(!CanPaint);
        // Either research is enough, since saving skips the part that is not allowed.
        saveButton.Interactable = CanPaint || CanPlaceStickers;
        OpenPaint();
        OpenStickers();
    }

    public override void CloseMenu()
    {
        // The hull's lock also holds off closing, so the panel does not leave in the middle of a
        // switch.
        if (closing || Time.Elapsed < exteriorButtonLock)
            return;
        closing = true;
        RunRoutine(ButtonLock(LockSeconds));
        RunRoutine(closeAfterInteriorHidden(Leave));

        void Leave()
        {
            // After a save the records and stickers are already in place, and only a cancel has
            // previews to take back.
            if (!saveOnExit)
                CancelColorChanges();
            saveOnExit = false;
            ShopMenus.PlayClick();
            base.CloseMenu();
            Hud?.HideInventoryCompletely(false);
            Hud?.SetNonMenuPanelUIState(true);
            Home?.EnvelopCanvasOverShip(ClosingZoom, FadeSeconds);
            // Run by the home scene and not by this panel, which has just been closed. Zero
            // seconds shows the hull at once.
            Home?.RunRoutine(SharedManager.FadeGroupRoutine(Hull, 1, 0));
            CloseMenuEnd();
        }
    }

    public void CancelButtonPress() => HandleClose();

    public void SaveButtonPress()
    {
        // Ignores a second press while a save is under way. HasFailed clears the flag, so that the
        // player can try again.
        if (saveOnExit)
            return;
        saveOnExit = true;
        Home?.RunRoutine(SharedManager.FadeGroupRoutine(Hull, 1, QuickSeconds));
        ConfirmColorChanges();
    }

    public void ToggleShipExterior()
    {
        if (Time.Elapsed < exteriorButtonLock)
            return;
        // The lock lasts one second and the fade half of one, so a new switch can't cut into a
        // running fade.
        exteriorButtonLock = Time.Elapsed + LockSeconds;
        RunRoutine(ButtonLock(LockSeconds));
        ShowExterior(!showExterior, FadeSeconds);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        foreach (var frame in barFrames)
            SharedManager.SetSpriteKey(frame, "color_statusBarBG", nativeSize: false, imageType: ImageMode.Sliced);
        ShopViews.DressGreen(cancelButton);
        ShopViews.DressGreen(saveButton);
        isAlive = true;
        (_playerShipEntity, _instancePlayerShip) = (Home?.playerShipEntity, ShipManager.Instance.PlayerShip);
        // Must include the skin now worn, or OpenPaint would not find it and would show "No Skin".
        availableSkins = _instancePlayerShip?.GetAllExistingItemsBySubType(ItemSubType.ShipSkin) ?? [];
        paintDisableText.Text = ResearchRequired(PaintResearchDesignId);
        stickerDisableText.Text = ResearchRequired(StickerResearchDesignId);
    }

    protected override void OnDestroyed()
    {
        isAlive = false;
        base.OnDestroyed();
    }

    private static void CloseMenuEnd() => Hud?.AllowMainSceneUpdate();

    private static string ResearchRequired(int researchDesignId) =>
        string.Format(
            "{0} Research is required".Translate(),
            $"<color=yellow>{ResearchManager.Instance.GetResearchDesignById(researchDesignId)?.ResearchName}</color>"
        );

    /// <summary>Holds the home camera still while something of the editor's is dragged.</summary>
    private static void HoldCamera(bool isHeld)
    {
        // The flag is shared by the whole home scene, so each hold needs its release, or the
        // camera would stay still.
        MainSceneUIManager.mouseDragging = isHeld;
        if (!isHeld)
            Hud?.AllowMainSceneUpdate();
    }

    private void ShowExterior(bool isShown, float seconds)
    {
        showExterior = isShown;
        var alpha = isShown ? 1 : 0;
        RunRoutine(SharedManager.FadeGroupRoutine(Hull, alpha, seconds));
        // Stickers and their handles are faded along with the hull, so neither is left floating
        // over the open interior.
        foreach (var sticker in tempStickerEntities)
        {
            RunRoutine(SharedManager.FadeSpriteRoutine(sticker.SceneObject, alpha, seconds));
            RunRoutine(
                SharedManager.FadePanelRoutine(
                    sticker.controlPanel?.RequireComponent<StickerControlPanel>().controlPanel,
                    alpha,
                    seconds
                )
            );
        }
    }

    private IEnumerator ButtonLock(float time)
    {
        cancelButton.Interactable = saveButton.Interactable = exteriorButton.Interactable = false;
        yield return Yielders.Get(time);
        cancelButton.Interactable = exteriorButton.Interactable = true;
        // Save goes back to what research allows, not simply to true, or the lock would unlock it
        // for a player with neither research.
        saveButton.Interactable = CanPaint || CanPlaceStickers;
    }

    private IEnumerator closeAfterInteriorHidden(Action close)
    {
        // A hidden hull is shown at once and given a second before leaving; a hull already in view
        // needs no wait.
        if (!showExterior)
        {
            ShowExterior(true, 0);
            yield return Yielders.Get(LockSeconds);
        }
        close();
    }

    /// <summary>Saves the paint, then the skin, then the stickers, each once the one before has been accepted.</summary>
    private void ConfirmColorChanges()
    {
        AlertController.ShowWaitPanel("Please wait...".Translate());
        // Without paint research, the skin step is passed over as well, and the save goes straight
        // to the stickers.
        if (!CanPaint || _instancePlayerShip is not { } ship)
        {
            SaveStickersOrFinish();
            return;
        }

        // Fixed here and handed to the callback, so the ship's record gets exactly what was sent,
        // even if lastPaint has changed in the meantime.
        var paint = lastPaint.Sendable();
        ShipManager.Instance.UpdateShipPaint(
            ship.ShipId,
            (float)paint.Brightness,
            (float)paint.Saturation,
            (float)paint.Hue,
            (float)paint.SkinOpacity,
            error => SaveColorComplete(error, ship, paint)
        );
    }

    private void SaveColorComplete(VWServerMessage? error, VWShip ship, PaintMix paint)
    {
        if (HasFailed(error))
            return;

        // The server has this paint from now on, even if a later step fails and the player then cancels.
        originalPaint = paint;
        (ship.HueValue, ship.SaturationValue) = ((float)paint.Hue, (float)paint.Saturation);
        (ship.BrightnessValue, ship.SkinOpacityValue) = ((float)paint.Brightness, (float)paint.SkinOpacity);
        // Zero is sent when no skin is chosen. The id travels with the callback, so the record
        // takes the skin that was accepted and not one picked since.
        var skinId = ChosenSkin?.ItemDesignId ?? 0;
        ShipManager.Instance.UpdateShipSkin(ship.ShipId, skinId, failure => SaveSkinComplete(failure, ship, skinId));
    }

    private void SaveSkinComplete(VWServerMessage? error, VWShip ship, int confirmedItemDesignId)
    {
        if (HasFailed(error))
            return;
        ship.SkinItemDesignId = confirmedItemDesignId;
        SaveStickersOrFinish();
    }

    private void SaveStickersOrFinish()
    {
        if (CanPlaceStickers && _instancePlayerShip is { } ship)
        {
            SaveStickers(ship);
            return;
        }

        // SaveStickersComplete, which would otherwise do this, is not reached on this path, and
        // the editable stickers must still be replaced.
        RestoreStickers();
        FinishSaving();
    }

    private void FinishSaving()
    {
        AlertController.HideWaitPanel();
        // The saveOnExit flag is still true here, which keeps Leave from undoing what was saved.
        CloseMenu();
    }

    /// <summary>Ends a save that went wrong, leaving the player free to save again or to cancel.</summary>
    private bool HasFailed(VWServerMessage? error)
    {
        if (error is null)
            return false;
        // Reopens SaveButtonPress and makes a later close count as a cancel. Steps accepted before
        // the failure stay in the ship's record.
        saveOnExit = false;
        AlertController.HideWaitPanel();
        ShopMenus.ShowError(error.Message);
        return true;
    }

    private void CancelColorChanges()
    {
        // Each part returns to what was last accepted: the skin and stickers from the ship's
        // record, the paint from originalPaint. If the paint was saved but the skin then failed,
        // cancelling keeps the new paint and puts back the old skin.
        DressShip(_instancePlayerShip?.SkinItemDesign);
        UpdateShipColor(originalPaint);
        RestoreStickers();
    }
}
