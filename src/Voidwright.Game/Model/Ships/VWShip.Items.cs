/*
 * Looks up, counts and updates the ship's items, and picks the best ammunition by a chosen
 * measure. Look-ups by design filter ItemsBelongingToShip, many through OwnItems, which skips
 * items without a design, while GetItemByItemId searches HeldItems. ReplaceParentItem and
 * DeleteParentItem work on the Items array by index: IndexOfParent finds the entry that an upgrade
 * came from, which is overwritten or emptied in place. FindItemByValue and the searches by
 * condition type hand a static measuring function to FindBest, which does the ranking.
 */
namespace Voidwright.Game;

public partial class VWShip
{
    /// <summary>
    /// One design can be held in several records, so their quantities are added: stacks of 5 and 3
    /// give 8.
    /// </summary>
    public virtual int GetItemCountByItemDesignId(int itemDesignId) =>
        OwnItems(design => design.ItemDesignId == itemDesignId).Sum(item => item.Quantity);

    public virtual int GetItemCountByRootItemDesignId(int itemDesignId) =>
        OwnItems(design => design.RootItemDesignId == itemDesignId).Sum(item => item.Quantity);

    /// <summary>
    /// Gives the first record of the design, even one with quantity 0; HasItem is the check that
    /// asks for stock.
    /// </summary>
    public virtual VWItem? GetItemByItemDesignId(int itemDesignId) =>
        ItemsBelongingToShip.Find(item => item.ItemDesignId == itemDesignId);

    /// <summary>Unlike the other look-ups, this one also finds the items of other ships that are held here.</summary>
    public virtual VWItem? GetItemByItemId(int itemId) => HeldItems.FirstOrDefault(item => item.ItemId == itemId);

    /// <summary>Updates the item with the same id. Only the player's ship and battle ships can take a new one.</summary>
    public virtual VWItem? AddItemToShip(VWItem item)
    {
        // This match comes first, so a known item is updated in place and callers keep the same
        // object.
        if (GetItemByItemId(item.ItemId) is { } held)
        {
            held.MapFrom(item);
            return held;
        }
        // A new item gets in here just by taking its parent's entry. The result is null even then,
        // so null is no proof that nothing changed.
        ReplaceParentItem(item);
        Log.Error("Trying to get base Ship class to add an item! Not supported!");
        return null;
    }

    /// <summary>Puts an upgraded item in the place of the one that it was made from.</summary>
    public virtual void ReplaceParentItem(VWItem item)
    {
        if (IndexOfParent(item) is var index and >= 0)
            Items[index] = item;
    }

    /// <summary>
    /// Drops the item that an upgraded one was made from: always for ammunition, else only when asked. Its entry is left
    /// empty, so the array keeps its length.
    /// </summary>
    public virtual void DeleteParentItem(VWItem item, bool deleteAnyType)
    {
        // SupersededDesignId decides whether anything may be dropped, and a null from it ends the
        // test before the array is searched.
        if (SupersededDesignId(item, deleteAnyType) != null && IndexOfParent(item) is var index and >= 0)
            Items[index] = null;
    }

    public bool HasItem(int itemDesignId) =>
        ItemsBelongingToShip.Exists(item => item.ItemDesignId == itemDesignId && item.Quantity > 0);

    public VWItem? GetItemByKey(string itemDesignKey) =>
        OwnItems(design => design.ItemDesignKey == itemDesignKey).FirstOrDefault();

    public List<VWItem> GetAllItemsByItemDesignId(int itemDesignId) =>
        ItemsBelongingToShip.FindAll(item => item.ItemDesignId == itemDesignId);

    public List<VWItem> GetAllItemsByType(ItemType type) => OwnItems(design => design.ItemType == type);

    public List<VWItem> GetAllItemsBySubType(ItemSubType subType) => OwnItems(design => design.ItemSubType == subType);

    /// <summary>
    /// Tests QuantityAvailable, where GetAllExistingItemsBySubType tests Quantity, so the two can
    /// disagree on the same record.
    /// </summary>
    public List<VWItem> GetAllAvailableItemsByType(ItemType type) =>
        GetAllItemsByType(type).FindAll(item => item.QuantityAvailable > 0);

    public List<VWItem> GetAllExistingItemsBySubType(ItemSubType subType) =>
        GetAllItemsBySubType(subType).FindAll(item => item.Quantity > 0);

    public List<VWItem> GetAllAvailableItemsBySubType(ItemSubType subType) =>
        GetAllItemsBySubType(subType).FindAll(item => item.QuantityAvailable > 0);

    /// <summary>The items of a type and rank, ordered by their upgrade chain.</summary>
    public List<VWItem> GetItemsByTypeAndRank(ItemType type, int rank, bool getAvailableOnly = false) =>
        [
            .. OwnItems(design => design.ItemType == type && design.Rank == rank)
                .Where(item => !getAvailableOnly || item.Quantity > 0)
                .OrderBy(item => item.ItemDesign?.RootItemDesignId),
        ];

    public VWItem? GetMissileItemByMissileDesignId(int missileDesignId) =>
        OwnItems(design => design.MissileDesignId == missileDesignId).FirstOrDefault();

    public VWItem? GetCraftItemByCraftDesignId(int craftDesignId) =>
        OwnItems(design => design.CraftDesignId == craftDesignId).FirstOrDefault();

    /// <summary>The cheapest or dearest ammunition in stock.</summary>
    public VWItem? FindItemByValue(bool cheapest, ItemType itemType, int itemRank) =>
        FindBest(
            itemType,
            itemRank,
            highest: !cheapest,
            default,
            0,
            static (design, _, _) => design.GasCost + design.MineralCost
        );

    /// <summary>
    /// Speed is read straight from the missile design and other keys through GetProperty. A missing
    /// missile design yields null, which FindBest rates as 0, so the item still takes part.
    /// </summary>
    public VWItem? FindMissileItemByConditionTypeParameter(
        ConditionTypeParameter key,
        bool highest,
        int itemRank,
        int parameterArgument = 0
    ) =>
        FindBest(
            ItemType.Missile,
            itemRank,
            highest,
            key,
            0,
            static (design, key, _) =>
                key == ConditionTypeParameter.Speed
                    ? design.MissileDesign?.Speed
                    : design.MissileDesign?.GetProperty(key)
        );

    public VWItem? FindCraftItemByConditionTypeParameter(
        ConditionTypeParameter key,
        bool highest,
        int itemRank,
        int parameterArgument = 0
    ) =>
        FindBest(
            ItemType.Craft,
            itemRank,
            highest,
            key,
            0,
            static (design, key, _) => design.CraftDesign is { } craft ? CraftValue(craft, key) : null
        );

    public VWItem? FindAndroidItemByConditionTypeParameter(
        ConditionTypeParameter key,
        bool highest,
        int itemRank,
        int parameterArgument = 0
    ) =>
        FindBest(
            ItemType.Android,
            itemRank,
            highest,
            key,
            parameterArgument,
            static (design, key, argument) =>
                design.CharacterDesign is { } android ? AndroidValue(android, key, argument) : null
        );

    /// <summary>
    /// Counts the worn pieces with this item's id, so two crew members who each wear one give 2.
    /// </summary>
    public int GetTotalNumberOfItemsOfTypeEquippedOnCharacters(VWItem item) =>
        Characters.Sum(character => character.EquippedItems.Count(worn => worn.ItemId == item.ItemId));

    public int GetTotalNumberOfItemsOfTypeEquippedOnRooms(VWItem item) =>
        Rooms.Sum(room => room.ModuleItems.Count(module => module.ItemId == item.ItemId));

    public int GetTotalNumberOfStickersOfTypeUsed(int itemDesignId) =>
        UsedStickers.Count(sticker => sticker.itemDesignId == itemDesignId);

    /// <summary>
    /// Keys that the craft itself doesn't answer fall through to its missile design, or to null
    /// without one.
    /// </summary>
    private static double? CraftValue(CraftDesign craft, ConditionTypeParameter key) =>
        key switch
        {
            ConditionTypeParameter.Hp or ConditionTypeParameter.MaxHp => craft.Hp,
            ConditionTypeParameter.Speed => craft.FlightSpeed,
            ConditionTypeParameter.MinRange => craft.AttackDistance,
            ConditionTypeParameter.MaxRange => craft.AttackRange,
            _ => craft.MissileDesign?.GetProperty(key),
        };

    /// <summary>
    /// The first matching arm wins, so the named stats must stay above the arm that gives FinalHp,
    /// which also takes Stats with an argument not named before it. For Speed the argument is a
    /// switch: 0 gives the walking speed and anything else the running speed.
    /// </summary>
    private static double AndroidValue(CharacterDesign android, ConditionTypeParameter key, int argument) =>
        (key, (CharacterStatsType)argument) switch
        {
            (ConditionTypeParameter.Speed, _) => argument != 0 ? android.RunSpeed : android.WalkingSpeed,
            (ConditionTypeParameter.Stats, CharacterStatsType.Pilot) => android.FinalPilot,
            (ConditionTypeParameter.Stats, CharacterStatsType.Attack) => android.FinalAttack,
            (ConditionTypeParameter.Stats, CharacterStatsType.FireResist) => android.FireResistance,
            (ConditionTypeParameter.Stats, CharacterStatsType.Repair) => android.FinalRepair,
            (ConditionTypeParameter.Stats, CharacterStatsType.Weapon) => android.FinalWeapon,
            (ConditionTypeParameter.Stats, CharacterStatsType.Science) => android.FinalScience,
            (ConditionTypeParameter.Stats, CharacterStatsType.Engine) => android.FinalEngine,
            (ConditionTypeParameter.Stats or ConditionTypeParameter.Hp or ConditionTypeParameter.MaxHp, _) =>
                android.FinalHp,
            _ => 0,
        };

    /// <summary>The item in stock with the highest or lowest value. Ties go to the lower design id, as battles rely on.</summary>
    /// <param name="key">What <paramref name="valueOf"/> measures, with its argument: handed on, so that no closure is made.</param>
    private VWItem? FindBest(
        ItemType type,
        int rank,
        bool highest,
        ConditionTypeParameter key,
        int argument,
        Func<ItemDesign, ConditionTypeParameter, int, double?> valueOf
    )
    {
        // Rooms ask in every frame of a battle, so no list is made.
        (VWItem? best, (double, int) bestRating) = (null, default);
        foreach (var item in ItemsBelongingToShip)
        {
            if (
                item.Quantity <= 0
                || item.ItemDesign is not { } design
                || design.ItemType != type
                || design.Rank != rank
            )
                continue;
            // The lowest rating wins, so the value is negated when the highest is wanted: 50 and
            // 80 become -50 and -80, and 80 wins. The design id is compared when the values are
            // equal. It isn't negated, so the lower id wins in both directions.
            var rating = ((valueOf(design, key, argument) ?? 0) * (highest ? -1 : 1), item.ItemDesignId);
            // The null test is needed because bestRating starts at (0, 0), which would otherwise
            // beat positive values in a search for the lowest. On a full tie the earlier record is
            // kept.
            if (best is null || rating.CompareTo(bestRating) < 0)
                (best, bestRating) = (item, rating);
        }
        return best;
    }

    private List<VWItem> OwnItems(Predicate<ItemDesign> match) =>
        ItemsBelongingToShip.FindAll(item => item.ItemDesign is { } design && match(design));

    /// <summary>
    /// Emptied entries are null, so the first comparison is false for them and held is not read
    /// further. An item without a design has no parent id to match and gives -1.
    /// </summary>
    private int IndexOfParent(VWItem item) =>
        Array.FindIndex(
            Items,
            held => held?.ShipId == item.ShipId && held.ItemDesignId == item.ItemDesign?.ParentItemDesignId
        );
}
