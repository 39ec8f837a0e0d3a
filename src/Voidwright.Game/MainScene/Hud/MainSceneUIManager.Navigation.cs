/*
 * Leads presses and links to menus and scenes. Menus that need no data are opened by template name
 * through OpenMenuPanel. Those that need some go through ShowMenuPanel, which creates the panel,
 * lets the caller fill it and only then shows it; ShowRoomMenu also drops the selected room
 * afterwards. Some menus and scenes are handed their data in static fields, such as the ladder's
 * default tab or the raided fleet, and these must be set before the menu or scene is opened.
 */
namespace Voidwright.Game;

// Where the HUD's buttons, the selection menus and links lead.
public sealed partial class MainSceneUIManager
{
    /// <summary>With less hull than this a ship is not let into a raid.</summary>
    private const double WreckedHull = 0.1;

    [Wired]
    public SceneObject shopButton = null!;

    [Wired]
    public SceneObject galaxyButton = null!;

    [Wired]
    public SceneObject missionButton = null!;

    [Wired]
    public SceneObject trophyButton = null!;

    /// <summary>The frame that the ranks key stands in.</summary>
    [Wired]
    public SceneObject trophyButtonFrame = null!;

    [Wired]
    private SceneObject messageButton = null!;

    [Wired]
    private SceneObject optionsButton = null!;

    [Wired]
    private SceneObject allianceButton = null!;

    [Wired]
    private Image galaxyButtonIcon = null!;

    [Wired]
    private Image missionIcon = null!;

    [Wired]
    private TextLabel missionButtonText = null!;

    /// <summary>Set from a press of the galaxy button until the ship is shown again.</summary>
    public bool galaxyButtonDisabled;

    public void ChatButtonClicked()
    {
        Report(FunnelStep.ChatButton);
        // Puts the message button back to its plain look, as the player is now opening the
        // messages.
        RefreshGiftMessageUI(false);
        OpenMenuPanel("ChatMenuPanel");
    }

    public void ShopButtonClicked()
    {
        Report(FunnelStep.ShopButton);
        OpenMenuPanel(
            FeatureHelper.ShouldEnableFeature(FeatureHelper.FeatureFlag.FeatureFlagShopTopbar)
                ? "ShopTabbedMenuPanel"
                : "ShopMenuPanel"
        );
    }

    public void TrophyButtonClicked()
    {
        Report(FunnelStep.LadderButton);
        OpenLadder(LadderMenuTab.Starlog);
    }

    public void TasksButtonClicked() => OpenLadder(LadderMenuTab.Tasks);

    public void MissionButtonClicked()
    {
        // The button has two uses: it opens the missions at home, but during a station login it
        // leads out of the station.
        if (!UserManager.stationLogin)
        {
            OpenMenuPanel("MissionsMenuPanel");
            return;
        }
        (UserManager.stationLogin, UserManager.OriginalVwUser) = (false, null);
        // The login flag and the kept user are cleared before the scene changes, so the loading
        // scene starts outside the station login.
        GoToScene(nameof(GameSceneName.LoadingScene));
    }

    public void GalaxyButtonClicked()
    {
        if (galaxyButtonDisabled)
            return;
        Report(FunnelStep.GalaxyButton);
        HideInventory();
        // Set before the transition starts, so that further presses end at the check above.
        galaxyButtonDisabled = true;
        PlayClick();
        ShowGalaxyScene();
    }

    public void ShowGalaxyScene()
    {
        // Both the HUD layer and the scene's raycasters are shut off first, so that presses do not
        // land while the view changes.
        uiLayerCanvasGroup.Interactable = false;
        Scene.ToggleRaycasters(false);
        GalaxyTransitionController.Instance?.ToggleTransition();
    }

    public void OpenLeagueMenu() => OpenMenuPanel("LeagueMenuPanel");

    public void ShowOptionsMenu() => OpenMenuPanel("OptionsMenuPanel");

    public void ShowDonationMenu() => OpenMenuPanel("DonationMenuPanel");

    public void ShowRepairMenu() => OpenMenuPanel("RepairMenuPanel");

    public void OpenShipColorPickerMenu() => OpenMenuPanel("ShipColorPickerPanel");

    public void OpenDebugMenuPanel() => OpenMenuPanel("DebugMenuPanel");

    public void OnClickRookieManual() => OpenChinaMenuPanel("WebViewPanel");

    public void BoostAdsButtonClicked()
    {
        PlayClick();
        OpenMenuPanel("BoostAdPanel");
    }

    public void OpenBankMenu()
    {
        // The selection and the open menus are cleared before the bank opens, and the blocker is
        // lifted, as this can be reached from the middle of another menu.
        DropSelection();
        DeactivateAllMenus();
        selectionBlocker.SetActive(false);
        OpenMenuPanel("BankMenuPanel");
    }

    public void ShowResourceSubMenu(ResourceKind type)
    {
        resourcePanel.ShowResourceSubMenu(type);
        DropSelection();
    }

    public void ShowAllianceMenu() => OpenFleetMenu("AllianceMenuPanel");

    public void ShowAllianceCouncilMenu() => OpenFleetMenu("AllianceCouncilMenuPanel");

    public void OpenUserProfileMenu() => ShowMenuPanel<UserProfileMenuPanel>(panel => panel.viewedUser = User);

    public void ShowAIMenu()
    {
        // Becomes null when nothing is selected or the selected object is no crew member.
        selectedCharacter = selectedObject.OrNull()?.GetComponent<CharacterMainEntity>();
        // The panel takes the selected object while it is prepared, so deselecting has to come
        // after. If menus are barred, the selection stays.
        if (ShowMenuPanel<AIMenuPanel>(panel => panel.selectedObject = selectedObject))
            Deselect(selectedObject);
    }

    public void ShowResearchMenu() => ShowRoomMenu<ResearchMenuPanel>(panel => panel.selectedRoom = selectedObject);

    /// <summary>
    /// The blender's room is handed over in a static field, so the panel passed to the callback
    /// goes unused.
    /// </summary>
    public void ShowBlenderMenu() =>
        ShowRoomMenu<BlenderMenuPanel>(_ => BlenderMenuPanel.BlenderVWRoom = selectedRoom?.Room);

    public void ShowAmmoCraftingMenu()
    {
        // One request covers the salvage of the whole ship; the loop below only brings the crates
        // on screen into line with it.
        RoomManager.Instance.CollectAllResources(
            nameof(ItemType.Missile),
            error => CollectAllResourcesComplete(error, null)
        );
        // Walks a copy of the room list, so a change to the ship's own list during the loop cannot
        // break it.
        foreach (var room in Scene.playerShipEntity?.roomEntities.OfType<RoomMainEntity>().ToList() ?? [])
        {
            if (room.VWMainRoom is not { } record || room.resourceObject.OrNull() is not { } crate)
                continue;
            // A bridge's crate is faded and destroyed without collecting, and rooms with salvage
            // give it up. Crates that hold only produce are left standing. Recycling rooms are
            // included here, unlike in CollectAllOf.
            if (record.RoomType == RoomType.Bridge)
                SharedManager.DoFadeSprite(crate, 0, 1, queue: new([() => crate.Destroy()]));
            else if (record.SalvageItems.Count > 0)
                crate.GetComponent<SalvageEntity>()?.CollectSalvage(false);
        }
        ShowRoomMenu<AmmoCraftingMenuPanel>(panel => panel.selectedRoom = selectedObject);
    }

    public void OpenAllianceRequestMenu()
    {
        // A station has its donated crews in the inventory, so the player is told so and taken
        // there when the alert closes.
        if (UserManager.stationLogin)
        {
            AlertController.ShowAlert(
                "Crew".Translate(),
                "You can deploy donated crews from your Inventory.".Translate(),
                closeAction: ShowCharacterInventory
            );
            return;
        }
        if (selectedObject.OrNull()?.GetComponent<RoomEntity>() is not { } room)
            return;

        // Full means at or above capacity: with room for 4, the fourth borrowed crew member brings
        // the alert and the third does not. If either side is unknown the comparison is false and
        // the menu opens.
        if (Scene.playerShipEntity?.AlliedCharacterEntities.Count >= room.RoomDesign?.Capacity)
            AlertController.ShowAlert(
                "Oops".Translate(),
                "You can't borrow anymore Crew from your Fleet as you have reached maximum capacity for this room!".Translate(),
                isError: true
            );
        else if (ShowMenuPanel<AllianceRequestMenuPanel>(panel => panel.allianceRoomEntity = room))
            Deselect(selectedObject);
    }

    public void ShowGiftingUsersMenuForItem(ItemOptionsMenuPanel options, VWItem item)
    {
        // Confirm is attached while the panel is prepared, so it is in place before the player can
        // pick a user.
        ShowMenuPanel<SearchUsersMenuPanel>(
            templateName: "UserSearchMenuPanel",
            prepare: panel =>
            {
                panel.actionButtonText = "Gift".Translate();
                panel.actionDelegate += Confirm;
            }
        );
        // Comes after the panel is made, and runs whether or not it could be opened.
        DropSelection();

        void Confirm(VWUser receiver) =>
            AlertController.ShowOptionPanel(
                string.Format("Gift to {0}".Translate(), RichText.MakeSafe(receiver.Name ?? "")),
                "Are you sure you want to gift this item?".Translate(),
                (bool yes) =>
                {
                    // Nothing is sent until the player agrees. The wait panel then goes up before
                    // the request, and GiftSent takes it down.
                    if (!yes)
                        return;
                    AlertController.ShowWaitPanel("Gifting item...".Translate());
                    ItemManager.Instance.GiftItem(item.ItemId, receiver.Id, error => GiftSent(options, item, error));
                },
                "Gift".Translate(),
                "Cancel".Translate(),
                item.ItemDesign?.ImageSprite
            );
    }

    public void VisitStarbaseClicked()
    {
        PlayClick();
        AlertController.ShowOptionPanel(
            "Visit Starbase".Translate(),
            "Do you want to visit your Fleet's Starbase?".Translate(),
            VisitStarbaseConfirmed
        );
    }

    /// <summary>
    /// The target is left in static fields for the inspect scene, so both are set before loading
    /// starts. Without a fleet the id is 0.
    /// </summary>
    public static void VisitStarbaseConfirmed()
    {
        MatchmakingController.inspectedUserId = AllianceManager.Instance.PlayerVwAlliance?.AllianceShipUserId ?? 0;
        MatchmakingController.isInspectingStarbase = true;
        GameController.CurrentSceneController?.LoadNextScene(nameof(GameSceneName.InspectScene));
    }

    public void RaidAlliance(VWAlliance fleet)
    {
        // The hull decides among three outcomes. With a MaxHp of 2500 the second limit is 25, so a
        // hull of 0.05 is refused, 18 asks for confirmation, and 25 goes straight into the raid.
        var (hull, title) = (ShipCurrentHP, "Ship Damaged".Translate());
        if (hull < WreckedHull)
            AlertController.ShowAlert(
                title,
                "Your ship is in a critical state! Please repair your ship first before going into battle.".Translate(),
                isError: true
            );
        else if (hull < PlayerShip?.MaxHp / 100)
            AlertController.ShowOptionPanel(
                title,
                "Your ship is under repair, are you sure you want to engage in combat?".Translate(),
                () => StartRaidBattle(fleet)
            );
        else
            StartRaidBattle(fleet);
    }

    public void StartRaidBattle(VWAlliance fleet)
    {
        // Clearing comes first, because it would otherwise risk wiping the battle type and fleet
        // that are set next for the inspect scene.
        BattleManager.ClearBattleStaticData();
        MatchmakingController.ClearStaticMatchmakingData();
        (BattleSceneController.battleType, BattleManager.RaidedVwAlliance) = (BattleType.Raid, fleet);
        GoToScene(nameof(GameSceneName.InspectScene));
    }

    /// <summary>
    /// Does nothing once the scene is gone.
    /// </summary>
    public void GoToScene(string scene, string message = "") => Scene.OrNull()?.GoToScene(scene, message);

    public void CheckDeepLink()
    {
        // Only the part before the question mark is compared, so news?id=3 opens the same menu as
        // news. The match is case-sensitive, and an unknown link does nothing.
        switch (DeepLinkManager.Instance.deeplinkURL.Split('?')[0])
        {
            case "vwr://subscription" or "subscription":
                // A link only tells of the membership: the window opens without its join key and its price as laid out.
                OpenMenuPanel("SubscriptionInfoPanel");
                break;
            case "vwr://seasonpass" or "seasonpass":
                OpenHeadquarters();
                break;
            case "vwr://news" or "news":
                OpenMenuPanel("AnnouncementsMenuPanel");
                break;
            case "vwr://iap" or "iap":
                OpenBankMenu();
                break;
        }
    }

    /// <summary>Creates a menu, by default the one named after its class, hands it its data, and shows it.</summary>
    /// <returns>False while menus are barred.</returns>
    private bool ShowMenuPanel<T>(Action<T> prepare, string? templateName = null)
        where T : MenuPanel
    {
        // When no menu is created, prepare is not called, so a caller's data is not handed over
        // and its selection can stay.
        if (MenuPanelController.CreateMenuPanel(templateName ?? typeof(T).Name, MenuParent) is not { } menu)
            return false;
        menu.SetActive(true);
        var panel = menu.RequireComponent<T>();
        // The data must be in place before ShowMenu, since the panel may draw from it as soon as
        // it is shown.
        prepare(panel);
        panel.ShowMenu();
        return true;
    }

    private void ShowRoomMenu<T>(Action<T> prepare)
        where T : MenuPanel
    {
        // The room is deselected only after the menu has opened, because the callbacks read the
        // selection while preparing it.
        if (ShowMenuPanel(prepare))
            DeselectRoom(selectedObject, true);
    }

    private void OpenLadder(LadderMenuTab tab)
    {
        // Read from a static field, so it is set before the panel is opened.
        LadderMenuPanel.defaultTab = tab;
        OpenMenuPanel("LadderMenuPanel");
        // Runs for either tab, so opening the starlog also ends the new-tasks notice, and
        // RestoreNewTasksPanel will not bring it back.
        HideNewTasksPanel();
    }

    private void OpenFleetMenu(string templateName)
    {
        // Points the menu at the player's own fleet each time, in place of another one it may have
        // been showing.
        AllianceMenuPanel.VwAlliance = AllianceManager.Instance.PlayerVwAlliance;
        OpenMenuPanel(templateName);
    }

    private void GiftSent(ItemOptionsMenuPanel options, VWItem item, VWServerMessage? error)
    {
        // Comes before the check for an error, so the wait panel goes on success and failure
        // alike.
        AlertController.HideWaitPanel();
        if (error is not null)
        {
            AlertController.ShowAlert("Oops".Translate(), error.Message, isError: true);
            return;
        }

        // The local count drops only after the server has accepted the gift, so a failed one
        // leaves the item as it was.
        item.Quantity--;
        RefreshEquipmentInInventory(item);
        AlertController.ShowAlert("", "Item has been gifted".Translate());
        // Giving away the last one, from 1 to 0, closes the item's options; going from 3 to 2
        // keeps them open and renews the gift button.
        if (item.Quantity < 1)
            options.HandleClose();
        else
            options.UpdateGiftButton();
    }
}
