/*
 * Works out whether rewards fit the player's storage, and writes received ones into the ship's
 * data and, when the home scene is up, into its inventory views. ProcessResourceGroup only
 * reports: it compares the capacity and count lookups and changes nothing aboard. The
 * ProcessRewards overloads make the change without checking space, so a caller that minds losses
 * has to ask first. The ship's data is updated before the views, and the views are skipped when
 * HomeScene finds no scene.
 */
namespace Voidwright.Game;

/// <summary>Checks rewards against the player's storage, and puts received items, rooms and crew aboard.</summary>
public static class RewardHelper
{
    /// <summary>The count and the capacity of a kind that needs no storage.</summary>
    public const int NoCapacity = -1;

    private static VWMainShip? Ship => ShipManager.Instance.PlayerShip;

    /// <summary>Tells which rewards will not fit. A full store is an error; a partial loss is only a warning in the text.</summary>
    public static void ProcessResourceGroup(
        IEnumerable<VWResourceGroup> rewards,
        bool acceptPartialLosses,
        out string errorText,
        out int errorCount,
        out HashSet<int> requiredFileIds
    )
    {
        errorText = "";
        errorCount = 0;
        requiredFileIds = [];
        foreach (var reward in rewards)
        {
            // Done before the skip below, so that rewards which need no storage still add their
            // files.
            AssetDownloadHelper.ExtractFileIds(requiredFileIds, reward);
            var capacity = GetPlayerResourceCapacity(reward.resourceType);
            // Without a player ship the capacity is NoCapacity too, so nothing is reported then.
            if (capacity == NoCapacity || TakesNoSpace(reward))
                continue;

            // With a capacity of 1000 and a count of 900, 100 is free: a reward of 250 gives a
            // warning that 150 will be lost and leaves errorCount at 0.
            var free = capacity - GetPlayerResourceCount(reward.resourceType);
            var name = reward.GetRewardName();
            // A full store counts as an error even when partial losses are accepted.
            if (free <= 0)
            {
                var full =
                    "Your {0} storage is full".Translate()
                    + ". "
                    + "Please build or upgrade the required storage rooms to collect.".Translate();
                errorText += string.Format(full, name);
                errorCount++;
            }
            else if (!acceptPartialLosses && reward.quantity > free)
            {
                var almostFull = "Your {0} storage is almost full. You will lose {1} {2} if you continue.".Translate();
                errorText += string.Format(almostFull, name, reward.quantity - free, name) + " ";
            }
        }
    }

    /// <summary>
    /// The fallback covers both a kind without storage and a missing ship.
    /// </summary>
    public static int GetPlayerResourceCount(CurrencyType type) =>
        type switch
        {
            CurrencyType.Gas => Ship?.TotalGas,
            CurrencyType.Mineral => Ship?.TotalMinerals,
            CurrencyType.Item => Ship?.TotalItemSpaceUsed,
            _ => null,
        } ?? NoCapacity;

    public static int GetPlayerResourceCapacity(CurrencyType type) =>
        type switch
        {
            CurrencyType.Gas => Ship?.GasCapacity,
            CurrencyType.Mineral => Ship?.MineralCapacity,
            CurrencyType.Item => Ship?.ItemCapacity,
            _ => null,
        } ?? NoCapacity;

    /// <summary>Applies minerals, gas and equipment. The records carry the new totals, not the gains.</summary>
    public static void ProcessRewards(IEnumerable<VWItem> items)
    {
        if (Ship is not { } ship)
            return;
        foreach (var item in items)
        {
            // An item with an unknown design matches no case and is passed over.
            switch (item.ItemDesign?.ItemType)
            {
                case ItemType.Mineral:
                    // Assigned rather than added, because the record already holds the new total.
                    ship.TotalMinerals = item.Quantity;
                    break;
                case ItemType.Gas:
                    ship.TotalGas = item.Quantity;
                    break;
                case ItemType.Equipment:
                    AddEquipment(ship, item);
                    break;
            }
        }
        // Once after the loop, when the totals are final.
        ResourcePanel.UpdateAllResourcePanels();
    }

    public static void ProcessRewards(IEnumerable<VWMainRoom> rooms)
    {
        foreach (var room in rooms)
        {
            Ship?.AddRoom(room);
            // The pattern fails on a null HomeScene, so the ship still gets the room when there is
            // no view to put it in.
            if (HomeScene() is var (scene, ui) && room.RoomDesign is { } design)
                RoomManager.Instance.CreateRoomInInventory(
                    scene.playerShipEntity,
                    room,
                    design,
                    ui.RoomInputEvent,
                    ui.inventoryRoomList,
                    false
                );
        }
    }

    public static void ProcessRewards(IEnumerable<VWMainCharacter> characters)
    {
        foreach (var character in characters)
        {
            Ship?.AddCharacterToShip(character);
            Ship?.InitializeItemsForCharacter(character);
            if (HomeScene() is var (scene, ui))
                CharacterManager.Instance.CreateNonStandardCrew(
                    scene.playerShipEntity,
                    ui.inventoryCharacterList,
                    character,
                    ui.CrewInputEvent,
                    true
                );
        }
        // Once for the whole batch, after the last character is aboard.
        HomeScene()?.Scene.UpdateDropshipSale();
    }

    /// <summary>
    /// True for an item whose design is unknown or has an ItemSpace below 1; minerals and gas
    /// always go on to the capacity check.
    /// </summary>
    private static bool TakesNoSpace(VWResourceGroup reward) =>
        reward.resourceType == CurrencyType.Item
        && ItemManager.Instance.GetItemDesignByID(reward.resourceId) is not { ItemSpace: >= 1 };

    private static void AddEquipment(VWMainShip ship, VWItem item)
    {
        // Looked up before the add, so that the result tells whether the ship already held this
        // item.
        var existing = ship.GetItemByItemId(item.ItemId);
        ship.AddItemToShip(item);
        if (HomeScene() is not var (_, ui))
            return;
        // A known item has its present entry refreshed. A new one gets an entry only if it belongs
        // to this ship and some of it is left.
        if (existing != null)
            ui.RefreshEquipmentInInventory(existing);
        else if (item.ShipId == ship.ShipId && item.Quantity > 0)
            ui.AddEquipmentEntry(item);
    }

    /// <summary>
    /// Null unless both the scene and its UI manager exist, so callers can use the two together.
    /// </summary>
    private static (MainSceneController Scene, MainSceneUIManager Ui)? HomeScene() =>
        MainSceneController.Instance.OrNull() is { } scene && MainSceneUIManager.Instance.OrNull() is { } ui
            ? (scene, ui)
            : null;
}
