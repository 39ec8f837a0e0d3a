/*
 * Handles buying another crew draw and firing the crew member just drawn. A redraw runs from
 * RedrawCrew through a confirmation, an optional currency top-up and HireCrew to the server's
 * answer in CrewPurchased, then downloads the recruit's assets before showing them. Firing asks
 * first as well, then changes the local state without waiting for the server. The buttons are
 * disabled before either question opens, and declining it enables them again by rule.
 */
namespace Voidwright.Game;

public sealed partial class CrewDisplaySceneController
{
    private static VWUser User => UserManager.Instance.user;

    private static int MaxDailyDraws => SettingsManager.Instance.settings.MaxDailyDraws;

    /// <summary>
    /// The base limit plus the VIP extra, which counts as 0 without a VIP level.
    /// </summary>
    private static int DailyDraws =>
        MaxDailyDraws + (PromotionManager.Instance.GetCurrentVipLevel()?.ExtraCrewDraws ?? 0);

    /// <summary>
    /// With a limit of 5, a VIP extra of 2 and 3 draws used, 4 remain. Nothing stops the result at
    /// 0, so callers should test for more than 0.
    /// </summary>
    public static int GetDrawsRemaining() => DailyDraws - User.ClientDrawsUsedToday;

    public void RedrawCrew()
    {
        // Fails both when no draw is current and when the current one has no cost.
        if (currentDrawDesign is not { Cost: { } cost } draw)
        {
            redrawCrewButton.Interactable = false;
            ShowUnknownError();
            return;
        }

        // Without a ship the comparison with null is false, so the check lets the draw go on.
        if (CrewMenus.Ship?.TotalCrew >= Configuration.MaxNumberOfCharactersOwned)
        {
            AlertController.ShowAlert(
                "Too many crew members!".Translate(),
                "Please fire some crew before recruiting new ones.".Translate(),
                isError: true
            );
            return;
        }

        // The currency comes from the design's cost but the amount from GetDrawPrice. The same
        // group is shown in the question and later charged, so the two cannot differ.
        var price = new VWResourceGroup(cost.resourceType, CharacterManager.GetDrawPrice(draw));
        var question = string.Format(
            "Are you sure you want to purchase {0} for {1} {2}?".Translate(),
            $"<color=lime>{draw.DrawName}</color>",
            $"<color=yellow>{price.quantity}</color>",
            cost.GetRewardName()
        );
        if (displayedCharacterEntity.Exists())
            question += $"\n<color=red>({"This does not fire the current drawn crew!".Translate()})</color>";
        DisableButtons();
        AlertController.ShowOptionPanel(
            "Crew Hire".Translate(),
            question,
            () => CrewPurchaseConfirmed(draw, price),
            EnableButtons
        );
    }

    public void FireCrew()
    {
        // Does nothing without a purchased crew member whose design is known, since the refund
        // depends on the design's rarity.
        if (PurchasedVWCharacter is not { CharacterDesign.Rarity: var rarity } crew)
            return;

        var refund = CharacterManager.GetFireRefund(rarity);
        var question = string.Format(
            "Would you like to fire \"{0}\" and get {1} {2} back?".Translate(),
            crew.CharacterName,
            refund.quantity,
            $"{refund.resourceType}".Translate()
        );
        DisableButtons();
        AlertController.ShowOptionPanel(
            "Fire Crew".Translate(),
            $"<color=orange>{question}</color>",
            () => FireCrewConfirmed(crew, refund),
            EnableButtons
        );
    }

    /// <summary>
    /// The closing action for errors after which the local state may no longer match the server's,
    /// such as a draw that failed after its cost was deducted.
    /// </summary>
    private static void Reload() => AlertController.ForceDisconnect();

    private static void ShowUnknownError(Action? closed = null) =>
        AlertController.ShowAlert("Error".Translate(), "An error has occurred.".Translate(), isError: true, closed);

    private void DisableButtons() =>
        crewPurchaseDoneButton.Interactable = fireCrewButton.Interactable = redrawCrewButton.Interactable = false;

    /// <summary>
    /// Accept always returns, Fire only while a recruit is on display, and Redraw only when the
    /// daily rule allows it.
    /// </summary>
    private void EnableButtons()
    {
        crewPurchaseDoneButton.Interactable = true;
        fireCrewButton.Interactable = displayedCharacterEntity.Exists();
        SetRedrawByRule();
    }

    /// <summary>
    /// A base limit of 0 turns redraws off altogether: a VIP extra of 2 would leave 2 draws, yet
    /// the button stays disabled.
    /// </summary>
    private void SetRedrawByRule() => redrawCrewButton.Interactable = MaxDailyDraws > 0 && GetDrawsRemaining() > 0;

    private void CrewPurchaseConfirmed(DrawDesign drawDesign, VWResourceGroup cost)
    {
        // Any other currency buys nothing and just gives the buttons back. A shortage goes through
        // MakeUp, which calls HireCrew when the top-up is done or EnableButtons when it is
        // stopped.
        if (cost.resourceType is not (CurrencyType.Gas or CurrencyType.Mineral or CurrencyType.Glint))
            EnableButtons();
        else if (ShopCosts.IsShort(cost))
            ShopCosts.MakeUp(
                cost,
                SceneObject,
                topUp => HireCrew(drawDesign, cost, topUp),
                stopped: EnableButtons,
                stopsBeforeTopUp: true
            );
        else
            HireCrew(drawDesign, cost, serverPurchase: null);
    }

    private void HireCrew(DrawDesign drawDesign, VWResourceGroup cost, ServerPurchase? serverPurchase)
    {
        // A null purchase means that no top-up was needed. A failed one ends here, before the cost
        // is deducted.
        if (serverPurchase?.error is { } error)
        {
            EnableButtons();
            CrewMenus.ShowError(error.Message);
            return;
        }

        // Charged before the server answers. CrewPurchased does not give it back on failure, but
        // shows an error that closes into Reload.
        ShopCosts.Deduct(cost);
        AlertController.ShowWaitPanel("Drawing new crew...".Translate());
        CharacterManager.Instance.DrawNewCharacter(drawDesign, CrewPurchased);
        UpdateResourcePanel();
    }

    private void CrewPurchased(
        DrawDesign drawDesign,
        VWMainCharacter? newCharacter,
        string url,
        string message,
        bool success
    )
    {
        AlertController.HideWaitPanel();
        if (!success)
        {
            CrewMenus.ShowError(message, Reload);
            return;
        }

        if (newCharacter is null)
        {
            ShowUnknownError(Reload);
            return;
        }

        // A Hero resets the chance to 0, and any other result adds the draw's increase: 3 with an
        // increase of 2 becomes 5.
        User.HeroBonusChance =
            newCharacter.CharacterDesign?.Rarity == Rarity.Hero ? 0 : User.HeroBonusChance + drawDesign.BonusIncrease;
        // Makes this draw the one that the next RedrawCrew offers.
        currentDrawDesign = drawDesign;
        UpdateDrawsRemaining();
        UpdateResourcePanel();
        CrewPurchasedSuccessfully(newCharacter);
    }

    private void CrewPurchasedSuccessfully(VWMainCharacter newCharacter)
    {
        PurchasedVWCharacter = newCharacter;
        if (!User.UnlockedCharacterDesignIds.Contains(newCharacter.CharacterDesignId))
            User.UnlockedCharacterDesignIds.Add(newCharacter.CharacterDesignId);

        // A set, so that a file used by several parts of the design is listed once.
        HashSet<int> fileIds = [];
        AssetDownloadHelper.ExtractFileIds(fileIds, newCharacter.CharacterDesign);
        AlertController.StartAssetDownload(fileIds, CrewMenus.ParallelDownloads, null, _ => AssetDownloadComplete());
    }

    private void AssetDownloadComplete()
    {
        AlertController.HideAlert();
        // A recruit already on display is hidden first, with DisplayCrew as the action that
        // follows. Otherwise the new one is shown directly, unless the scene has gone during the
        // download.
        if (displayedCharacterEntity.Exists())
            RunRoutine(HidePurchasedCrew(DisplayCrew));
        else if (this.Exists())
            DisplayCrew();
    }

    /// <summary>Takes effect at once. Should the server refuse, only loading again puts the refund and the crew right.</summary>
    private void FireCrewConfirmed(VWMainCharacter crew, VWResourceGroup refund)
    {
        // Minerals stop at the capacity but are never lowered: with a capacity of 1000, 900 plus
        // 200 gives 1000, while 1200 stays 1200.
        if (refund.resourceType == CurrencyType.Glint)
            UserManager.Glint += refund.quantity;
        else if (CrewMenus.Ship is { } ship)
            ship.TotalMinerals = Math.Max(
                ship.TotalMinerals,
                Math.Min(ship.TotalMinerals + refund.quantity, ship.MineralCapacity)
            );

        CharacterManager.Instance.DeleteCharacter(
            crew.CharacterId,
            error =>
            {
                if (error is not null)
                    CrewMenus.ShowError(error.Message, Reload);
            }
        );
        CrewMenus.RemoveFromShip(crew);
        crewPurchaseDoneButtonText.Text = "Return".Translate().ToUpperInvariant();
        // No end action, because nobody takes the fired recruit's place.
        RunRoutine(HidePurchasedCrew(endAction: null));
        UpdateResourcePanel();
    }
}
