/*
 * Runs the shop's front from creation to destruction. OnCreated starts following the offer and
 * OnDestroyed ends it, while ShowMenu refreshes what depends on the player: which tiles are
 * offered, their samples and counts, the sale panel, tips and guide marks. The tiles open the
 * sub-menus through ShopMenus, and the ships only after their pictures have been downloaded.
 * Tutorial and guide state is shared with their managers, so opening and closing the shop can also
 * move the tutorial on.
 */
namespace Voidwright.Game;

/// <summary>The shop's front: the ways into the room, crew, ship and paint shops, beside the day's limited offer.</summary>
public sealed partial class ShopMenuPanel : MenuPanel
{
    private const int FirstLevelForFleets = 5;
    /// <summary>
    /// Places within the tiles' lower row, counted from 0: resources stands at 0, and crew and
    /// ships share 1 and 2.
    /// </summary>
    private const int CrewPlace = 1;
    private const int CrewPlaceAtStation = 2;

    [Wired]
    private ShopTile weaponsMenuButton = null!;

    [Wired]
    private ShopTile defenceMenuButton = null!;

    [Wired]
    private ShopTile supportMenuButton = null!;

    [Wired]
    private ShopTile resourcesMenuButton = null!;

    [Wired]
    private ShopTile crewMenuButton = null!;

    [Wired]
    private ShopTile shipsMenuButton = null!;

    [Wired]
    private SceneObject paintButton = null!;

    /// <summary>
    /// Null while the player has no ship; the methods that use it then skip their ship-dependent
    /// work.
    /// </summary>
    private static VWMainShip? Ship => ShipManager.Instance.PlayerShip;

    private static bool IsTutorialPointingAtNewRooms =>
        TutorialManager.tutorialing && TutorialManager.Instance.currentStep == TutorialStep.ExpMoreRoom;

    /// <summary>In the order of the categories' numbers.</summary>
    private ShopTile[] RoomTiles => [weaponsMenuButton, defenceMenuButton, supportMenuButton, resourcesMenuButton];

    public override void ShowMenu()
    {
        base.ShowMenu();
        // The ships are held back only when the feature is on, a tutorial is running and its step
        // is AdvanceBattleMonitor or earlier. If one of the three fails, they are offered.
        var offersShips =
            !FeatureManager.hideTutorialShipUpgrade
            || !TutorialManager.tutorialing
            || TutorialManager.Instance.currentStep > TutorialStep.AdvanceBattleMonitor;
        shipsMenuButton.SetOffered(offersShips);
        ShowTopBar(offersShips);
        DressTiles();
        UpdateSalePanel();
        UpdateShopAvailablePurchases();
        ShowTips();
        PointGuide();
        if (IsTutorialPointingAtNewRooms)
        {
            // The step is moved on before the tutorial object runs, so
            // IsTutorialPointingAtNewRooms is already false for later checks unless the step is
            // set back.
            TutorialManager.Instance.currentStep = TutorialStep.ExpShipUpgraded;
            GetComponent<TutorialObject>()?.runCallTutorial();
        }
    }

    public override void CloseMenu()
    {
        base.CloseMenu();
        GuideController.Instance.EndGuide();
        // Applies when the shop closes with the tutorial at the new-rooms step, which ShowMenu
        // would have moved past had it been there on opening.
        if (IsTutorialPointingAtNewRooms)
            TutorialManager.BroadcastDoTutorial();
    }

    public void OpenRoomSubMenu(CategoryType category)
    {
        // May be null, in which case no list is filled.
        var shop = ShopMenus.OpenSubMenu<RoomShopMenuPanel>(RoomShopMenuPanel.TemplateName);
        if (Configuration.DeveloperMode)
            shop?.UpdateDeveloperRoomsList(category);
        else
            shop?.UpdateRoomsList(category);
    }

    public void OpenCrewsSubMenu() => ShopMenus.OpenSubMenu<CrewDrawShopMenuPanel>("ShopCrewMenuPanel");

    /// <summary>
    /// The sub-menu opens from the download's completion callback, not at once, so its hull
    /// pictures have been requested beforehand.
    /// </summary>
    public void OpenShipsSubMenu() =>
        AlertController.StartAssetDownload(
            HullFiles(),
            ShopMenus.ParallelDownloads,
            null,
            _ => ShopMenus.OpenSubMenu<ShipShopMenuPanel>("ShopShipMenuPanel")
        );

    public void PaintShip()
    {
        // A player whose rank may not paint stays in the shop; otherwise the shop closes once the
        // colour picker has been opened.
        if (!ShopMenus.IsPermitted(rank => rank.canPaint))
            return;
        MainSceneUIManager.Instance.OrNull()?.OpenShipColorPickerMenu();
        CloseMenu(endAction: null);
    }

    public void UpdateShopAvailablePurchases()
    {
        // Aboard the fleet's station there is no crew to hire: the ships take the crew's place, and the empty one
        // goes to the end of the row.
        crewMenuButton.SetOffered(!UserManager.stationLogin);
        crewMenuButton.Transform.SiblingIndex = UserManager.stationLogin ? CrewPlaceAtStation : CrewPlace;
        // Without a ship the counts stay as they were; the crew tile has been placed by then, as
        // that does not need one.
        if (Ship is not { } ship)
            return;

        int Left(CategoryType category) => RoomManager.Instance.GetNumberOfRoomsAvailableToPurchase(category, ship);
        // Superweapons have no tile of their own and are counted with the weapons: 2 and 1 show as
        // 3. A count of 0 hides the badge.
        weaponsMenuButton.ShowCount(Left(CategoryType.Weapon) + Left(CategoryType.Superweapon));
        defenceMenuButton.ShowCount(Left(CategoryType.Defence));
        supportMenuButton.ShowCount(Left(CategoryType.Support));
        resourcesMenuButton.ShowCount(Left(CategoryType.Resources));
    }

    /// <summary>
    /// The offer is followed from creation on, not from each ShowMenu, so reopening the same panel
    /// does not subscribe again.
    /// </summary>
    protected override void OnCreated()
    {
        base.OnCreated();
        FollowSale();
    }

    protected override void OnDestroyed()
    {
        // The message delegate is static and would otherwise keep hold of this panel and go on
        // calling it after its end.
        StopFollowingSale();
        base.OnDestroyed();
    }

    /// <summary>The pictures of every hull that the ship shop may show.</summary>
    private static HashSet<int> HullFiles()
    {
        // A set, so a picture shared by several hulls is listed once.
        HashSet<int> fileIds = [];
        var (hulls, level, ownId) = (
            ShipManager.Instance.GetShipDesignList(),
            RoomOffers.ShipLevel,
            Ship?.ShipDesignId ?? 0
        );
        // Takes the unlocked hulls, the others of the ship's own level or the next, and the
        // upgrade of the present hull. At level 4 that second group holds levels 4 and 5, without
        // the player's own hull.
        IEnumerable<ShipDesign?> shown =
        [
            .. UserManager.Instance.user.UnlockedShipDesigns,
            .. hulls.Where(hull => hull.ShipLevel - level is 0 or 1 && hull.ShipDesignId != ownId),
            ShipManager.Instance.GetUpgradeShipDesignFromShipDesignId(ownId),
        ];
        foreach (var hull in shown)
            AssetDownloadHelper.ExtractFileIds(fileIds, hull);
        // The small pictures are gathered for the whole list of hulls, not just for those shown
        // above.
        foreach (var hull in hulls)
            AssetDownloadHelper.ExtractFileIds(fileIds, hull.MiniShipSprite);
        return fileIds;
    }

    private static void ShowTips()
    {
        // The comparison with false also rules out a missing ship: its null is not false, so no
        // tip appears.
        if (
            !UserManager.stationLogin
            && RoomOffers.ShipLevel >= FirstLevelForFleets
            && Ship?.HasRoomOfType(RoomType.Council) == false
        )
            TutorialManager.Instance.ShowTip(TutorialTip.FleetCouncil);
        if (ResearchManager.Instance.GetHighestCompletedResearchOfType(ResearchDesignType.Paint) is not null)
            TutorialManager.Instance.ShowTip(TutorialTip.PaintShop);
    }

    /// <summary>Fills each tile's window with something to look forward to: a late room, fine recruits, the next hull.</summary>
    private void DressTiles()
    {
        // The tile's index is cast to the category, so RoomTiles must keep the order of the enum's
        // values or tiles would show goods of another category.
        foreach (var (category, tile) in RoomTiles.Index())
        {
            // Only rooms two or three columns wide are considered, and the one with the highest
            // level wins. If there is none, the tile's window is left as it is.
            var finest = RoomOffers
                .ToBuild((CategoryType)category)
                .Where(row => row.RoomDesign?.Columns is 2 or 3)
                .MaxBy(row => row.Level);
            if (finest?.RoomDesign is { } design)
                tile.window.Show(RoomManager.Instance.GetMaxLevelRoomDesignRecursively(design));
        }

        crewMenuButton.window.ShowGroup(
            CharacterManager.Instance.GetAllCharacterDesigns().Where(crew => crew.Rarity == Rarity.Hero)
        );
        // Shows the next hull, or the present one when it has no upgrade.
        if (Ship?.ShipDesign is { } hull)
            shipsMenuButton.window.Show(
                ShipManager.Instance.GetUpgradeShipDesignFromShipDesignId(hull.ShipDesignId) ?? hull
            );
    }

    /// <summary>
    /// Marks at most one tile, the one that the current guide leads through. For a room, the
    /// category's number picks the tile; a number outside the four tiles finds none and marks
    /// nothing.
    /// </summary>
    private void PointGuide()
    {
        if (!GuideController.Instance.GetCurrentGuideAchievementDesign(out var guide))
            return;

        if (guide.GuideType == GuideType.BuyShip)
            ShopMenus.MarkForGuide(shipsMenuButton.SceneObject, GuideEvent.ShopShipCategoryClicked);
        else if (guide.GuideType == GuideType.BuyCharacter)
            ShopMenus.MarkForGuide(crewMenuButton.SceneObject, GuideEvent.ShopCrewCategoryClicked);
        else if (
            ShopMenus.GuidedRoom(GuideType.BuyRoom) is { } room
            && RoomTiles.ElementAtOrDefault((int)room.CategoryType) is { } tile
        )
            ShopMenus.MarkForGuide(tile.SceneObject, GuideEvent.ShopRoomCategoryClicked);
    }
}
