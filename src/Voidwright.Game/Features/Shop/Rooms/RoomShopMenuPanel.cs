/*
 * Fills the list of entries and connects each entry to the detail area. The three list methods
 * share one path: StartList empties the list, entries are added shelf by shelf through AddEntry,
 * and SelectFirstEntry then runs the first entry's click handler, which calls SelectRoomItem. The
 * index given to an entry has to suit its list, since the build branch of the selection uses it to
 * find the entry's row or design again.
 */
namespace Voidwright.Game;

/// <summary>The room shop: the rooms of one category to build, or the designs that one of the ship's rooms can become.</summary>
public sealed partial class RoomShopMenuPanel : MenuPanel
{
    public const string TemplateName = "ShopRoomsMenuPanel";

    // Smaller ships are spared the rooms that they cannot have yet.
    private const int FirstLevelToSeeLockedRooms = 3;

    /// <summary>
    /// Holds the entries in the order they were added, across all sections; SelectFirstEntry and
    /// the upgrade guide rely on that order.
    /// </summary>
    private readonly List<SceneObject> shopRoomSelections = [];

    [Wired]
    private Transform roomsSubMenuRoomList = null!;

    [Wired]
    private ChildScaler roomListScaler = null!;

    [Wired]
    private ScrollView roomScroller = null!;

    [Wired]
    private FollowObject itemSelector = null!;

    /// <summary>The build list's purchase rows, by the index of their entries.</summary>
    private List<VWRoomDesignPurchase> offeredRows = [];

    /// <summary>
    /// Null when no room is selected in the main scene or the selected one has no room.
    /// </summary>
    private static Skin? SelectedRoomSkin => MainSceneUIManager.selectedRoom.OrNull()?.Room?.CurrentSkin;

    protected override void OnCreated()
    {
        base.OnCreated();
        ShopViews.DressGreen(roomsSubMenuBuyButton);
        ShopViews.DressClock(roomsSubMenuBuildTimePanel);
    }

    /// <summary>
    /// Splits the offers by ship level: at level 4, a row of level 4 is available and one of level
    /// 5 is listed as unavailable, provided that showAllShopRooms is on. At level 2 the second
    /// section is left out altogether.
    /// </summary>
    public void UpdateRoomsList(CategoryType category)
    {
        StartList(TitleOf(category));
        var level = RoomOffers.ShipLevel;
        // Has to be set before AddOffers runs, which looks up each entry's index in it.
        offeredRows = RoomOffers.ToBuild(category);
        AddOffers("Available", offeredRows.FindAll(row => row.Level <= level), category, isLocked: false);
        if (level >= FirstLevelToSeeLockedRooms && FeatureManager.showAllShopRooms)
            AddOffers("Unavailable", offeredRows.FindAll(row => row.Level > level), category, isLocked: true);
        SelectFirstEntry();
    }

    public void UpdateDeveloperRoomsList(CategoryType roomCategory)
    {
        StartList(TitleOf(roomCategory));
        var shelf = AddShelf();
        // Index() comes before the filters, so each number is a position in the full design list,
        // which is where UpdateRoomSelectionBuild looks it up.
        var roots = RoomManager
            .Instance.GetRoomDesignList()
            .Index()
            .Where(listed => listed.Item.Level <= 1 && listed.Item.CheckPurchaseCategory(roomCategory))
            .DistinctBy(listed => listed.Item.RoomDesignId);
        foreach (var (index, design) in roots)
            AddEntry(shelf, design, index);
        SelectFirstEntry();
    }

    public void UpdateUpgradeList(VWRoom roomUpgradingFrom)
    {
        StartList("Upgrade");
        SetShelfColumns(1);
        // A room without a design has nothing to move on from, so the list stays empty and nothing
        // is selected.
        if (roomUpgradingFrom.RoomDesign is not { } current)
            return;

        // For a Mission user the limit is the highest level of the ship designs instead of the
        // ship's own level.
        var highestLevel =
            UserManager.Instance.user.UserType == UserType.Mission
                ? ShipManager.Instance.HighestLevelForShipDesigns
                : RoomOffers.ShipLevel;
        // A design whose requirements are not met is still listed if it carries
        // DisplayWhenMissingRequirements; ObstacleTo then keeps its button from buying.
        var candidates = RoomOffers
            .Successors(current)
            .Where(design =>
                design.MinShipLevel <= highestLevel
                && (design.RequirementsMet || design.HasFlag(RoomFlags.DisplayWhenMissingRequirements))
            )
            .OrderByDescending(design => design.Level)
            .ToList();
        // Upgrades are added before switches, so a position in this list is also the position in
        // shopRoomSelections. For a room of level 3, designs of level 4 and 5 go here, those of
        // level 3 go under Switch, and lower ones appear in neither.
        var upgrades = candidates.FindAll(design => design.Level > current.Level);
        AddSuccessors("Upgrade", upgrades, roomUpgradingFrom);
        AddSuccessors("Switch", candidates.FindAll(design => design.Level == current.Level), roomUpgradingFrom);

        // The first entry is selected already, so the guide has no need to point at it.
        var guided = upgrades.FindIndex(design => design == ShopMenus.GuidedRoom(GuideType.BuyRoom));
        // FindIndex gives -1 when the guided room is not among the upgrades, and then neither
        // branch runs.
        if (guided == 0)
            GuideController.Instance.ToggleGuideEvent(GuideEvent.ShopItemClicked);
        else if (guided > 0)
            ShopMenus.MarkForGuide(shopRoomSelections[guided], GuideEvent.ShopItemClicked);
        SelectFirstEntry();
    }

    public void ActivateShopSelector(SceneObject button)
    {
        itemSelector.SetActive(true);
        itemSelector.target = button.Transform;
        itemSelector.ShouldResize = true;
    }

    private static string? TitleOf(CategoryType category) =>
        category switch
        {
            CategoryType.Weapon => "Weapons",
            CategoryType.Defence => "Defense",
            CategoryType.Support => "Support",
            CategoryType.Resources => "Resources",
            _ => null,
        };

    /// <summary>
    /// A null title, as TitleOf gives for a category it does not name, leaves the title as it was.
    /// </summary>
    private void StartList(string? title)
    {
        titleText.Text = title?.Translate() ?? titleText.Text;
        shopRoomSelections.Clear();
        ShopViews.Clear(roomsSubMenuRoomList);
        roomScroller.VerticalPosition = 1;
    }

    private void AddOffers(string header, List<VWRoomDesignPurchase> rows, CategoryType category, bool isLocked)
    {
        if (rows.Count == 0)
            return;

        var shelf = AddSection(header);
        foreach (var row in rows)
        {
            if (row.RoomDesign is not { } design)
                continue;

            // The index is taken from the full offeredRows and not from the rows of this section.
            // With three available rows ahead of it, the first locked one gets index 3, and
            // skipped rows do not shift the others.
            var entry = AddEntry(shelf, design, offeredRows.IndexOf(row));
            entry.ShowAllowance(RoomOffers.Owned(row.RoomDesignId), row.TotalQuantity, isLocked);
            // A locked entry is marked whatever its category, an available one only if its design
            // belongs to the category on show.
            if (design == ShopMenus.GuidedRoom(GuideType.BuyRoom) && (isLocked || design.CategoryType == category))
                ShopMenus.MarkForGuide(entry.SceneObject, GuideEvent.ShopItemClicked);
        }
    }

    /// <summary>
    /// The index here is just a running count, as the upgrade branch of SelectRoomItem does not
    /// read it.
    /// </summary>
    private void AddSuccessors(string header, List<RoomDesign> designs, VWRoom room)
    {
        if (designs.Count == 0)
            return;

        var shelf = AddSection(header);
        foreach (var design in designs)
            AddEntry(shelf, design, shopRoomSelections.Count, room, SelectedRoomSkin);
    }

    private RoomShopEntry AddEntry(
        Transform shelf,
        RoomDesign design,
        int index,
        VWRoom? roomUpgradingFrom = null,
        Skin? skin = null
    )
    {
        var entry = Templates.Of<RoomShopEntry>().Create(shelf);
        entry.Show(design, index, skin);
        // The handler captures the design, room and skin of this entry, so a click needs no lookup
        // to find them. SelectFirstEntry invokes the same handler.
        entry.Clicked = () =>
            SelectRoomItem(entry.SceneObject, design, roomUpgradingFrom, overrideRoomLevel: false, skin);
        shopRoomSelections.Add(entry.SceneObject);
        return entry;
    }

    /// <summary>
    /// Goes through the click handler so that the first entry is selected just as a tap would do
    /// it, sound included; an empty list selects nothing.
    /// </summary>
    private void SelectFirstEntry() =>
        shopRoomSelections.FirstOrDefault()?.RequireComponent<RoomShopEntry>().Clicked?.Invoke();
}
