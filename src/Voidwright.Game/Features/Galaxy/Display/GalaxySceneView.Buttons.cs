/*
 * Answers the galaxy map's buttons, most of which open a window by its name. In the resource bar's
 * submenu the selected kind decides the action: some kinds open a window, while minerals, gas and
 * supplies make an offer that calls a Fill method when accepted. The Fill methods change the local
 * stock first and then send the purchase, and FillSuccess deals with the reply. The headquarters
 * button fetches its assets before its window opens.
 */
using static Voidwright.Game.GalaxyAlerts;

namespace Voidwright.Game;

// The buttons that open windows, the way back to the ship, and the resource bar's purchases.
public sealed partial class GalaxySceneView
{
    private const int SuppliesPerCapacity = 100;

    [Wired]
    private Button returnToShipButton = null!;

    [Wired]
    private Button headquartersButton = null!;

    [Wired]
    private Bloom postProcessingSceneObject = null!;

    private SceneObject newTasksPanel = null!;

    public void ChatButtonClicked()
    {
        RefreshGiftMessageUI(false);
        OpenMenuPanel("ChatMenuPanel");
    }

    public void TrophyButtonClicked() => OpenMenuPanel("LadderMenuPanel");

    public void TasksButtonClicked() => OpenMenuPanel("LadderMenuPanel");

    public void ShowOptionsMenu() => OpenMenuPanel("OptionsMenuPanel");

    public void ShowAllianceMenu()
    {
        // The window's fleet is static, so it is set before opening; otherwise a fleet left there
        // earlier could be shown.
        AllianceMenuPanel.VwAlliance = AllianceManager.Instance.PlayerVwAlliance;
        OpenMenuPanel("AllianceMenuPanel");
    }

    public void OpenBankMenu() => OpenMenuPanel("BankMenuPanel");

    public void OpenChallengeMenu() => ClickAndOpen("ChallengeMenuPanel");

    public void OpenTournamentBattleMenu()
    {
        Report(FunnelStep.TournamentBattleMenuOpened);
        ClickAndOpen("TournamentBattleMenuPanel");
    }

    /// <summary>
    /// Settings that are not loaded fail the comparison and lead to TournamentMenuPanel, as does a
    /// duration below 1.
    /// </summary>
    public void TournamentInfoButtonClicked() =>
        ClickAndOpen(Settings?.TournamentFinalDuration >= 1 ? "DivisionTournamentMenuPanel" : "TournamentMenuPanel");

    public void LeagueInfoButtonClicked() => ClickAndOpen("LeagueMenuPanel");

    public void BonusStarsInfoButtonCLicked() =>
        AlertController.ShowAlert(
            "Bonus Stars".Translate(),
            Fill("You have {0} battles that will receive bonus stars remaining.", User.TournamentBonusScore)
        );

    public void ReturnToShipClicked()
    {
        // The way back stays shut through this tutorial step, the step itself included. The test
        // relies on the order of the enum's values.
        if (TutorialManager.tutorialing && TutorialManager.Instance.currentStep <= TutorialStep.PostAssigningCharacter2)
            return;
        resourcePanel.CloseResourceSubMenu();
        gsBlackPanelAni.SetInteger("state", 0);
        SetUILayerState(false);
        Click();
        ResetUIToDefault();
        // Comes last, after the submenu, the dark panel and the rest of the map's UI have been put
        // back.
        GalaxyTransitionController.Instance.OrNull()?.ToggleTransition();
    }

    public void ShowResourceSubMenu(ResourceKind kind) => resourcePanel.ShowResourceSubMenu(kind);

    public void ResourceSubMenuButtonClicked()
    {
        Sound("menuOpen.ogg");
        switch (resourcePanel.resourcesSubMenuSelection)
        {
            case ResourceKind.Glint:
                OpenBankMenu();
                break;
            case ResourceKind.Crew:
                OpenPrepared<ShopMenuPanel>()?.OpenCrewsSubMenu();
                break;
            case ResourceKind.Items:
                OpenPrepared<ChatMenuPanel>(chat => chat.SetCurrentTab(ChatMenuTab.Market));
                break;
            // Without a ship the guard fails, so nothing is offered and the submenu just closes.
            // With a capacity of 1000 and 400 minerals aboard, the offer is for 600.
            case ResourceKind.Minerals when PlayerShip is { } ship:
                OfferFill("Fill Minerals", (ship.MineralCapacity - ship.TotalMinerals).ToMineralObject(), FillMinerals);
                break;
            case ResourceKind.Gas when PlayerShip is { } ship:
                OfferFill("Fill Gas", (ship.GasCapacity - ship.TotalGas).ToGasObject(), FillGas);
                break;
            case ResourceKind.Supplies:
                OfferFill("Fill Supplies", SupplyLoad.ToSuppliesObject(), FillSupplies);
                break;
        }
        resourcePanel.CloseResourceSubMenu();
    }

    /// <summary>
    /// Without a ship the store is null and FillStore returns, so the capacity of 0 is never used.
    /// </summary>
    public void FillMinerals() => FillStore(PlayerShip?.MineralVwItem, PlayerShip?.MineralCapacity ?? 0);

    public void FillGas() => FillStore(PlayerShip?.GasVwItem, PlayerShip?.GasCapacity ?? 0);

    public void FillSupplies()
    {
        // Adds a whole load to what is there, where FillStore only tops up to capacity. The bars
        // show it before the server has replied.
        UserManager.Supplies += SupplyLoad;
        ResourcePanel.UpdateAllResourcePanels();
        UserManager.Instance.BuySuppliesWithGlint(SupplyLoad, new(SceneObject, FillSuccess), null);
    }

    public void HeadquartersButtonClicked()
    {
        // Until this key has been stored, a tap does nothing, not even a sound.
        if (!StoredSettings.HasKey("BP_First_Time_Showing"))
            return;
        Sound("menuOpen.ogg");
        // Disabled during the download so that a second tap cannot start another;
        // BattlePassAssetsLoaded enables it again whether or not the download succeeds.
        headquartersButton.Interactable = false;
        HashSet<int> files = [];
        AssetDownloadHelper.ExtractFileIds(files, FileDownloadCategory.BattlePass);
        AlertController.StartAssetDownload(
            files,
            DownloadThreads,
            null,
            new VWRTypedActionCompletionHandler<bool>(SceneObject, BattlePassAssetsLoaded)
        );
    }

    public void EnablePostProcessingEffect(bool enable) => postProcessingSceneObject.SetActive(enable);

    public void CheckActiveBattlePass()
    {
        // All three must hold: no station login, a season under way, and a ship at or above the
        // least level.
        headquartersButton.SetActive(
            !UserManager.stationLogin
                && SeasonManager.Instance.CurrentActiveSeasonDesign is not null
                && ShipLevel >= Constant.MinShipLevelForSeason
        );
        Tweens.Fade(headquartersButton.SceneObject.RequireComponent<CanvasGroup>(), 1, 0.5f).From(0);
    }

    public void UpdateHeadquartersCounterText() =>
        headquartersButton.SceneObject.RequireComponent<BPHeadquartersButton>().UpdateCollectibleCounter();

    /// <summary>
    /// An equipment capacity of 5 gives 500 supplies; no ship or no design gives 0.
    /// </summary>
    private static int SupplyLoad => (PlayerShip?.ShipDesign?.EquipmentCapacity ?? 0) * SuppliesPerCapacity;

    /// <summary>
    /// The price shown is worked out from the same amount that is offered, and fill is the action
    /// handed over for acceptance.
    /// </summary>
    private static void OfferFill(string title, VWResourceGroup amount, Action fill) =>
        AlertController.ShowMissingResourceOptionPanel(
            title.Translate(),
            amount,
            SharedManager.GetGlintRequiredToPurchaseResources(amount).ToGlintObject(),
            fill
        );

    private void ClickAndOpen(string window)
    {
        Click();
        OpenMenuPanel(window);
    }

    private void FillStore(VWItem? store, int capacity)
    {
        if (store is null)
            return;
        // Worked out afresh when the offer is accepted, from the stock at that moment: a capacity
        // of 1000 with 400 in store buys 600.
        var amount = capacity - store.Quantity;
        var cost = SharedManager.GetGlintRequiredToPurchaseResources(amount);
        // Glint equal to the cost is enough; with less, the stock is left untouched and nothing is
        // sent.
        if (UserManager.Glint < cost)
        {
            SharedManager.ShowInsufficientGlintDialogue(cost.ToGlintObject());
            return;
        }
        // The store is filled before the server replies. The amount had to be taken first, since
        // it would be 0 after this line.
        store.Quantity = capacity;
        ResourcePanel.UpdateAllResourcePanels();
        UserManager.Instance.BuyItemWithGlint(store.ItemDesignId, amount, new(SceneObject, FillSuccess), null);
    }

    private void FillSuccess(ServerPurchase? purchase)
    {
        // The bars are redrawn only if ReloadOn does not take up the error; a missing reply is
        // passed to it as a null error.
        if (!ReloadOn(purchase?.error))
            ResourcePanel.UpdateAllResourcePanels();
    }

    private void BattlePassAssetsLoaded(bool success)
    {
        headquartersButton.Interactable = true;
        if (success)
            OpenMenuPanel(
                "BattlePass/BattlePassUI",
                window =>
                {
                    // The window receives the bloom object before the effect is switched on, and
                    // neither happens if the download failed.
                    window.RequireComponent<BPPanelController>().BloomController = postProcessingSceneObject;
                    EnablePostProcessingEffect(true);
                }
            );
    }
}
