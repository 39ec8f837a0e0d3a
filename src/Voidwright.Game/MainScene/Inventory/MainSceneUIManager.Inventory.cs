/*
 * Keeps the entries of the inventory bar in step with the player's ship. UpdateInventories
 * compares the ship's records with the dictionaries of existing entries, refreshes those found,
 * has the missing ones made, and then filters or sorts the list. Single items come in through
 * RefreshEquipmentInInventory, and used-up ones lose their entry. Equipment changes also flow into
 * the full inventory, whose contents are gathered from the active entries. Crew lent at a fleet's
 * station follow a path of their own: old entries are cleared, the files downloaded, and the new
 * entries shown.
 */
namespace Voidwright.Game;

// The inventory bar's entries: the stored equipment, crew and rooms.
public sealed partial class MainSceneUIManager
{
    /// <summary>That list must be rebuilt whenever its tab is opened.</summary>
    public static bool itemInventoryUpdated;

    /// <inheritdoc cref="itemInventoryUpdated"/>
    public static bool roomInventoryUpdated;

    /// <inheritdoc cref="itemInventoryUpdated"/>
    public static bool characterInventoryUpdated;

    /// <summary>
    /// Keyed by item id. It keeps insertion order, which is the order the full inventory shows when
    /// no sorted list is given.
    /// </summary>
    public readonly OrderedDictionary<int, EquipmentInventoryItem> dictEquipmentInventory = [];
    public readonly Dictionary<int, CharacterEntity> dictCharacterInventory = [];

    /// <summary>By <see cref="RoomUIEntity.StackKey"/>.</summary>
    public readonly Dictionary<string, RoomUIEntity> dictRoomInventory = [];

    /// <summary>At the fleet's station, the entries of the crew that its members have lent.</summary>
    public readonly List<CharacterEntity> unborrowedCharacters = [];

    [Wired]
    public SceneObject inventoryCharacterList = null!;

    [Wired]
    public SceneObject inventoryEquipmentList = null!;

    [Wired]
    public SceneObject inventoryRoomList = null!;

    [Wired]
    private FullInventoryController fullInventory = null!;

    /// <summary>
    /// One list used again for each update of the full inventory, so its contents last only until
    /// the next one.
    /// </summary>
    private readonly List<VWItem> fullInventoryItems = [];

    /// <summary>The player's records of equipment, used-up ones included.</summary>
    public static IEnumerable<VWItem> OwnEquipment => PlayerShip?.ItemsBelongingToShip.Where(IsOwnEquipment) ?? [];

    /// <summary>Rebuilds the lists that are named, and in any case the crew count and the tab buttons.</summary>
    public void UpdateInventories(bool refreshItems, bool refreshCrews, bool refreshRooms, bool fullScreenInven)
    {
        // Without a ship there is nothing to compare with, so even the count and the tab buttons
        // stay as they are.
        if (PlayerShip is not { } ship)
            return;
        if (refreshItems)
        {
            RefreshEquipmentEntries();
            if (fullScreenInven)
                UpdateOrRefreshFullInventory();
        }
        characterInventoryCrewLimitText.Text = $"{ship.Characters.Length}/{Configuration.MaxNumberOfCharactersOwned}";
        if (refreshCrews)
        {
            // Only crew without an entry are passed on, so a repeated refresh does not ask for the
            // same ones again. The sort follows so that new entries take their place.
            RewardHelper.ProcessRewards(
                ship.CharactersInInventory.OfType<VWMainCharacter>()
                    .Where(crew => !dictCharacterInventory.ContainsKey(crew.CharacterId))
                    .ToList()
            );
            SortCrewList();
        }
        if (refreshRooms)
            RefreshRoomEntries(ship);
        UpdateTabButtons(ship);
    }

    public void RefreshEquipmentInInventory(VWItem item)
    {
        // The quick path needs a full record, an entry that still exists, and one that still holds
        // this very item. Otherwise the item is treated as new, and gets an entry only if it is
        // the player's equipment and some of it is left.
        if (
            item is VWMainItem record
            && dictEquipmentInventory.GetValueOrDefault(item.ItemId).OrNull() is { } entry
            && entry.item?.ItemId == item.ItemId
        )
        {
            entry.item = record;
            RefreshEquipmentInInventory(entry);
            return;
        }

        if (IsOwnEquipment(item) && item.Quantity > 0)
            AddEquipmentEntry(item);
        UpdateAllResourcePanels(false);
        UpdateOrRefreshFullInventory();
    }

    /// <summary>
    /// Builds the entry of an item that has just come aboard, and passes the list through the filter again, so that
    /// the new entry is shown or hidden as the filter says and the bar no longer says that nothing passes.
    /// </summary>
    public void AddEquipmentEntry(VWItem item)
    {
        Scene.CreateEquipment(item);
        FilterInventoryItems();
    }

    public void RefreshEquipmentInInventory(EquipmentInventoryItem entry)
    {
        // RefreshEntry may remove the entry when the quantity has reached 0, so the entry should
        // not be used after this. An entry without an item changes nothing itself, but the full
        // inventory is still gathered anew.
        if (entry.item is { } item)
        {
            RefreshEntry(entry, item);
            UpdateAllResourcePanels(
                refreshItems: true,
                refreshCrews: false,
                refreshRooms: false,
                fullScreenInven: false
            );
            fullInventory.Refresh();
        }
        UpdateOrRefreshFullInventory();
    }

    /// <param name="sortedItems">The order to show; without it, the order in which the entries were made.</param>
    public void UpdateOrRefreshFullInventory(IEnumerable<EquipmentInventoryItem>? sortedItems = null)
    {
        fullInventoryItems.Clear();
        foreach (var entry in sortedItems ?? dictEquipmentInventory.Values)
        {
            // Three things keep an entry out: it has been destroyed, the filter has hidden it, or
            // its quantity is 0. The full inventory therefore follows the bar's filter without
            // testing it again.
            if (entry.OrNull() is { SceneObject.IsActiveSelf: true, item: { Quantity: > 0 } item })
                fullInventoryItems.Add(item);
        }
        fullInventory.UpdateFullScreenInventory(fullInventoryItems);
    }

    public static void CheckInventoryCrewsNewStatus()
    {
        // FindAll makes a new array, so its length still tells how many were unseen after the
        // flags are cleared. The manager is called once for the whole batch, and not at all when
        // nothing was new.
        var unseen = Array.FindAll(PlayerShip?.Characters ?? [], crew => crew.IsNew);
        Array.ForEach(unseen, crew => crew.IsNew = false);
        if (unseen.Length > 0)
            CharacterManager.Instance.MarkCharactersNotNew(null);
    }

    public static void CheckInventoryItemsNewStatus()
    {
        // ToList is essential: the query tests IsNew, so counting it again after the flags are
        // cleared would give 0 and the manager would never be told.
        var unseen = OwnEquipment.Where(item => item is { IsNew: true, Quantity: > 0 }).ToList();
        unseen.ForEach(item => item.IsNew = false);
        if (unseen.Count > 0)
            ItemManager.Instance.MarkItemsNotNew(null);
    }

    public void AllianceCharactersDownloaded(List<VWMainCharacter>? donatedCharacters)
    {
        AlertController.HideWaitPanel();
        ClearUnborrowedCrew();
        // True for null as well as for an empty list. The old entries are already gone by now, so
        // the notice stands over an empty list.
        if (donatedCharacters is not [_, ..])
        {
            ToggleTab(InventoryFilterType.Character);
            ShowPageOf(null);
            DisplayInventoryNotice("There are no donated crews currently available in this Fleet.".Translate());
            return;
        }

        // A set, so a file that several crew share is requested once. The entries are made only in
        // the download's callback.
        HashSet<int> files = [];
        foreach (var crew in donatedCharacters)
            AssetDownloadHelper.ExtractFileIds(files, crew.CharacterDesign);
        AlertController.StartAssetDownload(files, ParallelDownloads, null, _ => ShowDonatedCrew(donatedCharacters));
    }

    public void ClearUnborrowedCrew()
    {
        foreach (var entry in unborrowedCharacters.Where(entry => entry.Exists()))
        {
            // The same id may meanwhile belong to a different entry, which must keep its place in
            // the dictionary.
            if (dictCharacterInventory.GetValueOrDefault(entry.Id) == entry)
                dictCharacterInventory.Remove(entry.Id);
            Discard(entry);
        }
        unborrowedCharacters.Clear();
    }

    public void CloseCrewUiPanels()
    {
        foreach (var entry in inventoryCharacterList.GetComponentsInChildren<CharacterEntity>())
            entry.CloseStatsPanel();
    }

    private static bool IsOwnEquipment(VWItem item) =>
        item.ItemDesign?.ItemType == ItemType.Equipment && item.ShipId == PlayerShip?.ShipId;

    /// <summary>Takes an entry out of its list now, since it is destroyed only at the frame's end.</summary>
    private static void Discard(Component entry)
    {
        entry.Transform.SetParent(null);
        entry.DestroyObject();
    }

    /// <summary>
    /// Handles records with a quantity of 0 too, since that is how a used-up item's entry gets
    /// removed. Such a record without an entry is passed over. The filter runs once at the end,
    /// after all entries are made.
    /// </summary>
    private void RefreshEquipmentEntries()
    {
        foreach (var item in OwnEquipment.OfType<VWMainItem>())
        {
            if (dictEquipmentInventory.TryGetValue(item.ItemId, out var entry))
                RefreshEntry(entry, item);
            else if (item.Quantity > 0)
                Scene.CreateEquipment(item);
        }
        FilterInventoryItems();
    }

    /// <summary>
    /// With a quantity left, the entry stays and shows it. At 0 it leaves both the dictionary and
    /// the list, so a later refresh of the same id finds no stale entry.
    /// </summary>
    private void RefreshEntry(EquipmentInventoryItem entry, VWMainItem item)
    {
        if (item.Quantity > 0)
        {
            entry.ShowQuantity(item);
            return;
        }
        dictEquipmentInventory.Remove(item.ItemId);
        Discard(entry);
    }

    /// <summary>
    /// Stored rooms of the same design and skin share one stack. Three such rooms without a stack
    /// all land in the missing list, because nothing is made until the loop has ended.
    /// </summary>
    private void RefreshRoomEntries(VWMainShip ship)
    {
        List<VWMainRoom> missing = [];
        foreach (var room in ship.VWMainRooms.Where(room => room.RoomStatus == RoomStatus.Inventory))
        {
            if (
                dictRoomInventory
                    .GetValueOrDefault(RoomUIEntity.StackKey(room.RoomDesignId, room.CurrentSkinId))
                    .OrNull() is
                { } stack
            )
                stack.CheckNotifications();
            else
                missing.Add(room);
        }
        RewardHelper.ProcessRewards(missing);
        FilterInventoryRooms();
    }

    private void ShowDonatedCrew(List<VWMainCharacter> donated)
    {
        // The download may finish after this manager has been destroyed.
        if (!this.Exists())
            return;
        foreach (var crew in donated)
        {
            var entry = CharacterManager.Instance.CreateNonStandardCrew(
                Scene.playerShipEntity,
                inventoryCharacterList,
                crew,
                CrewInputEvent,
                showsStats: false
            );
            entry.StartDonationTimer();
            // SortCrewList takes its station candidates from this list and ClearUnborrowedCrew
            // removes what is in it, so an entry left out would be neither sorted nor cleared.
            unborrowedCharacters.Add(entry);
        }
        SortCrewList();
        DisplayCharacterInventory();
    }
}
