/*
 * Keeps the chosen filter or sort key and the direction for crew, items and rooms, and rearranges
 * the lists when one changes. A choice comes from the drop-down panel or a Next key, goes through
 * Choose into a property that corrects undefined values, and then re-sorts or re-filters and
 * relabels. Items and rooms are sifted first and the survivors sorted, while crew are only sorted.
 * Order on screen is sibling order, which Arrange sets. The tool labels must be built before
 * LoadInventoryOrders runs, since it writes to them.
 */
namespace Voidwright.Game;

// The filter or sort key and the direction of each inventory tab, which are kept between runs.
public sealed partial class MainSceneUIManager
{
    /// <summary>
    /// These names address the saved values, so changing one makes the next run start from the
    /// default of 0.
    /// </summary>
    private const string CrewSortKey = "LastCrewSortType";
    private const string CrewOrderKey = "LastCrewSortOrder";
    private const string ItemFilterKey = "LastItemFilter";
    private const string ItemOrderKey = "LastItemSortOrder";
    private const string RoomFilterKey = "LastRoomFilter";
    private const string RoomOrderKey = "LastRoomSortOrder";

    /// <summary>The entries that pass the filter.</summary>
    public readonly List<EquipmentInventoryItem> activeInventoryItems = [];

    /// <inheritdoc cref="activeInventoryItems"/>
    public readonly List<RoomUIEntity> activeInventoryRooms = [];

    /// <summary>
    /// The directions are saved as 1 for descending and 0 for ascending.
    /// </summary>
    public bool crewSortByDescending;
    public bool itemSortByDescending;
    public bool roomSortByDescending;

    [Wired]
    private InventoryFilterDropdownMenu inventoryFilterPanel = null!;

    [Wired]
    private Transform characterSortButton = null!;

    [Wired]
    private Transform itemFilterButton = null!;

    [Wired]
    private Transform roomFilterButton = null!;

    [Wired]
    private TextLabel characterSortTypeText = null!;

    [Wired]
    private TextLabel itemFilterTypeText = null!;

    [Wired]
    private TextLabel roomFilterTypeText = null!;

    [Wired]
    private TextLabel characterSortOrderText = null!;

    [Wired]
    private TextLabel itemSortOrderText = null!;

    [Wired]
    private TextLabel roomSortOrderText = null!;

    /// <summary>
    /// LoadInventoryOrders writes these fields directly. Other changes go through the properties,
    /// whose setters replace an undefined value.
    /// </summary>
    private SortType _crewSort;
    private ItemFilter _itemFilter;
    private RoomFilter _roomFilter;

    public SortType CrewSort
    {
        get => _crewSort;
        set => _crewSort = OrFirst(value);
    }
    public ItemFilter ItemFilter
    {
        get => _itemFilter;
        set => _itemFilter = OrFirst(value);
    }
    public RoomFilter RoomFilter
    {
        get => _roomFilter;
        set => _roomFilter = OrFirst(value);
    }

    /// <summary>The tool rows' type keys: the list that the number names.</summary>
    public void ShowFilterPanel(int filterType)
    {
        PlayClick();
        ShowFilterPanel((InventoryFilterType)filterType);
    }

    /// <summary>Opens the drop-down list of the tab's values at its type key, or closes it when it is open.</summary>
    public void ShowFilterPanel(InventoryFilterType filterType)
    {
        // Recorded before the panel opens, because InventoryFilterButtonPressed receives only an
        // index and reads from here which list it belongs to.
        inventoryFilterPanel.currentFilterType = filterType;
        (Transform button, int chosen)? key = filterType switch
        {
            InventoryFilterType.Character => (characterSortButton, (int)CrewSort),
            InventoryFilterType.Item => (itemFilterButton, (int)ItemFilter),
            InventoryFilterType.Room => (roomFilterButton, (int)RoomFilter),
            _ => null,
        };
        // The pattern also tests for null, so a list type without a type key opens nothing.
        if (key is var (button, chosen))
            inventoryFilterPanel.OpenPanel(
                filterType,
                button.WorldRect.Center,
                button.Rect,
                chosen,
                verticalModifier: 5
            );
    }

    /// <summary>
    /// The index is taken as the numeric value of the enum, so the panel's rows must be numbered as
    /// the enum's members are.
    /// </summary>
    public void InventoryFilterButtonPressed(int index)
    {
        var list = inventoryFilterPanel.currentFilterType;
        Choose(list, index);
        string? key = list switch
        {
            InventoryFilterType.Character => CrewSortKey,
            InventoryFilterType.Item => ItemFilterKey,
            InventoryFilterType.Room => RoomFilterKey,
            _ => null,
        };
        // Saving happens here and not in Choose, which the Next keys also call.
        if (key is not null)
            Store(key, index);
        inventoryFilterPanel.HideControlPanel();
    }

    /// <summary>
    /// Stepping past the last value wraps round through the setter: if the defined values ran from
    /// 0 to 3, then 4 would be undefined and become 0. A gap in the numbers would also send the
    /// step back to the start.
    /// </summary>
    public void NextSortCrew() => Choose(InventoryFilterType.Character, (int)CrewSort + 1);

    public void NextItemFilter() => Choose(InventoryFilterType.Item, (int)ItemFilter + 1);

    public void NextRoomFilter() => Choose(InventoryFilterType.Room, (int)RoomFilter + 1);

    public void ToggleCrewSortOrder() => Reverse(ref crewSortByDescending, CrewOrderKey, SortCrewList);

    public void ToggleItemSortOrder() => Reverse(ref itemSortByDescending, ItemOrderKey, FilterInventoryItems);

    public void ToggleRoomSortOrder() => Reverse(ref roomSortByDescending, RoomOrderKey, FilterInventoryRooms);

    /// <summary>
    /// Sifting must come first: it fills activeInventoryItems and sets which entries are active,
    /// and the sort then hands those entries to the full inventory, which skips inactive ones.
    /// </summary>
    public void FilterInventoryItems()
    {
        Sift(
            inventoryEquipmentList,
            activeInventoryItems,
            entry => InventoryOrder.Passes(ItemFilter, entry.item?.ItemDesign)
        );
        SortInventoryItems(activeInventoryItems);
    }

    public void FilterInventoryRooms()
    {
        Sift(
            inventoryRoomList,
            activeInventoryRooms,
            entry => InventoryOrder.Passes(RoomFilter, entry.inventoryRoomDesign)
        );
        SortInventoryRooms(activeInventoryRooms);
    }

    /// <summary>
    /// The ordered copy goes on to the full inventory so that it shows the same order as the bar.
    /// The list passed in keeps its own order.
    /// </summary>
    public void SortInventoryItems(List<EquipmentInventoryItem> entries) =>
        UpdateOrRefreshFullInventory(
            Arrange(entries.OrderBy(entry => InventoryOrder.KeyOf(entry.item)), itemSortByDescending)
        );

    /// <summary>
    /// Only the sibling order matters here, so the list that Arrange returns is dropped.
    /// </summary>
    public void SortInventoryRooms(List<RoomUIEntity> entries) =>
        Arrange(entries.OrderBy(entry => InventoryOrder.KeyOf(entry.inventoryRoomDesign)), roomSortByDescending);

    /// <summary>
    /// At a station the candidates are the lent crew. Elsewhere they are the player's own crew
    /// whose RoomId is 0, or none at all without a ship entity. Destroyed entries are left out in
    /// both cases.
    /// </summary>
    public void SortCrewList()
    {
        var candidates = UserManager.stationLogin
            ? unborrowedCharacters.Where(entry => entry.Exists())
            : Scene.playerShipEntity?.characterEntities.Where(entry =>
                entry.Exists() && entry.Character.RoomId == 0 && entry.Character.OwnerShipId == PlayerShip?.ShipId
            )
                ?? [];
        // The comparer already contains the direction. Reversing here as well would undo it and
        // also turn round the name and id tie-breaks.
        foreach (
            var entry in Arrange(
                candidates.OrderBy(entry => entry.Character, InventoryOrder.OfCrew(CrewSort, crewSortByDescending)),
                reversed: false
            )
        )
        {
            // Set before UpdateUI, so that the refresh can already see the new sort key.
            entry.sortType = CrewSort;
            entry.SwitchFacing(facingLeft: false);
            entry.UpdateUI();
        }
    }

    /// <summary>
    /// The default of an enum is the member numbered 0, so that one serves as the first choice.
    /// </summary>
    private static T OrFirst<T>(T value)
        where T : struct, Enum => Enum.IsDefined(value) ? value : default;

    private static void Store(string key, int value)
    {
        StoredSettings.SetInt(key, value);
        StoredSettings.Save();
    }

    /// <summary>Puts the entries into that order in their list.</summary>
    private static List<T> Arrange<T>(IEnumerable<T> entries, bool reversed)
        where T : Component
    {
        // The copy is complete before any entry is moved. Reversal turns round the whole sequence,
        // so entries with equal keys change places too.
        List<T> ordered = [.. reversed ? entries.Reverse() : entries];
        // Moving entries to the end one by one leaves them in list order behind the children not
        // listed. With children x, c, b, a and the order a, b, c, the result is x, a, b, c.
        ordered.ForEach(entry => entry.Transform.SetAsLastSibling());
        return ordered;
    }

    /// <summary>
    /// A value never saved reads as 0, and a direction is descending only if exactly 1 was stored.
    /// This sets the labels but sorts nothing; the lists take up the values when they are next
    /// arranged.
    /// </summary>
    private void LoadInventoryOrders()
    {
        _crewSort = (SortType)StoredSettings.GetInt(CrewSortKey, 0);
        _itemFilter = (ItemFilter)StoredSettings.GetInt(ItemFilterKey, 0);
        _roomFilter = (RoomFilter)StoredSettings.GetInt(RoomFilterKey, 0);
        crewSortByDescending = StoredSettings.GetInt(CrewOrderKey, 0) == 1;
        itemSortByDescending = StoredSettings.GetInt(ItemOrderKey, 0) == 1;
        roomSortByDescending = StoredSettings.GetInt(RoomOrderKey, 0) == 1;
        LabelInventoryTools();
    }

    private void LabelInventoryTools()
    {
        (characterSortTypeText.Text, characterSortOrderText.Text) = Labels(CrewSort, crewSortByDescending);
        (itemFilterTypeText.Text, itemSortOrderText.Text) = Labels(ItemFilter, itemSortByDescending);
        (roomFilterTypeText.Text, roomSortOrderText.Text) = Labels(RoomFilter, roomSortByDescending);

        static (string, string) Labels(Enum choice, bool descending) =>
            ($"{choice}".Translate(), (descending ? "DSC" : "ASC").Translate());
    }

    /// <summary>
    /// The labels are written last because the setter may have replaced the value asked for.
    /// </summary>
    private void Choose(InventoryFilterType list, int value)
    {
        PlayClick();
        switch (list)
        {
            case InventoryFilterType.Character:
                CrewSort = (SortType)value;
                SortCrewList();
                break;
            case InventoryFilterType.Item:
                ItemFilter = (ItemFilter)value;
                FilterInventoryItems();
                break;
            case InventoryFilterType.Room:
                RoomFilter = (RoomFilter)value;
                FilterInventoryRooms();
                break;
        }
        LabelInventoryTools();
    }

    /// <summary>
    /// The flag is passed by reference and flipped before rearrange runs, since the sort methods
    /// read the field itself.
    /// </summary>
    private void Reverse(ref bool descending, string key, Action rearrange)
    {
        PlayClick();
        descending = !descending;
        Store(key, descending ? 1 : 0);
        LabelInventoryTools();
        rearrange();
    }

    /// <summary>Shows the entries that pass, hides the others, and lists the former.</summary>
    private void Sift<T>(SceneObject list, List<T> passed, Predicate<T> passes)
        where T : Component
    {
        // The list is refilled in place, so holders of this readonly field see the new result.
        passed.Clear();
        // The children are copied before entries are switched on or off, and OfType drops those
        // that have no component of the wanted type.
        foreach (
            var entry in list
                .Transform.Children.Select(child => child.SceneObject.GetComponent<T>())
                .OfType<T>()
                .ToList()
        )
        {
            entry.SetActive(passes(entry));
            if (entry.SceneObject.IsActiveSelf)
                passed.Add(entry);
        }
        // Runs after the loop, when the list of passing entries is complete.
        UpdateInventoryNotice();
    }
}
