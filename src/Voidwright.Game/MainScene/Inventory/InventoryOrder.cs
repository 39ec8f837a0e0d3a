/*
 * Decides which inventory entries a filter shows and in what order they stand. The Passes
 * overloads are tests that MainSceneUIManager runs on items and rooms while it sifts a list. The
 * KeyOf overloads give it tuples to sort the survivors by, and the caller applies the direction.
 * Crew have no filter: OfCrew builds a comparer that already contains the direction, with RankOf
 * supplying the value compared. Nothing here holds state.
 */
using static Voidwright.Game.ItemSubType;

namespace Voidwright.Game;

/// <summary>What each filter of the inventory bar lets through, and the order in which the entries stand.</summary>
public static class InventoryOrder
{
    /// <summary>A filter that is not one of the known ones lets everything through.</summary>
    public static bool Passes(ItemFilter filter, ItemDesign? design)
    {
        // Null when the design is missing. The tests below then fail, so such an item passes only
        // a filter that falls to the last arm.
        var kind = design?.ItemSubType;
        // EQP is a numeric range, so a subtype numbered between EquipmentHead and EquipmentPet
        // passes it even without a filter of its own. RES looks at the design's flag and not at
        // the subtype.
        return filter switch
        {
            ItemFilter.EQP => kind is >= EquipmentHead and <= EquipmentPet,
            ItemFilter.HEA => kind is EquipmentHead,
            ItemFilter.BOD => kind is EquipmentBody,
            ItemFilter.LEG => kind is EquipmentLeg,
            ItemFilter.WEP => kind is EquipmentWeapon,
            ItemFilter.ACC => kind is EquipmentAccessory,
            ItemFilter.PET => kind is EquipmentPet,
            ItemFilter.RES => design is { IsResourceItem: true },
            ItemFilter.MAT => kind is Artifact,
            ItemFilter.IMU => kind is Immunity,
            ItemFilter.ITM => kind
                is Revive
                    or Consumable
                    or Rename
                    or InstantTraining
                    or ReduceFatigue
                    or ReducePrestige
                    or ResetTraining
                    or SpeedUpConstruction
                    or IncreaseXPReward
                    or IncreaseMineralReward
                    or IncreaseGasReward
                    or IncreaseLootReward
                    or Rearm
                    or ItemSubType.Situation
                    or SpeedUpResearch
                    or InstantXP
                    or SkipBattlePassTiers,
            ItemFilter.PRZ => kind is Scratchy or InstantPrize,
            ItemFilter.MOD => kind is Module,
            ItemFilter.COS => kind is Sticker or ShipSkin,
            ItemFilter.AI => kind is AIBook,
            ItemFilter.BP => kind is BlueprintShip or BlueprintRoom or ItemSubType.Skin,
            _ => true,
        };
    }

    /// <inheritdoc cref="Passes(ItemFilter, ItemDesign?)"/>
    public static bool Passes(RoomFilter filter, RoomDesign? design) =>
        filter switch
        {
            RoomFilter.WPN => design?.CategoryType is CategoryType.Weapon or CategoryType.Superweapon,
            RoomFilter.DEF => design?.CategoryType is CategoryType.Defence,
            RoomFilter.SUP => design?.CategoryType is CategoryType.Support,
            RoomFilter.RES => design?.CategoryType is CategoryType.Resources,
            _ => true,
        };

    /// <summary>
    /// Tuples compare from left to right, so a later part counts only when the earlier ones tie. A
    /// null part sorts before a value, which puts entries without a design first. The id separates
    /// items that are otherwise alike.
    /// </summary>
    public static (ItemType?, ItemSubType?, Rarity?, EnhancementType?, int?) KeyOf(VWItem? item) =>
        (
            item?.ItemDesign?.ItemType,
            item?.ItemDesign?.ItemSubType,
            item?.ItemDesign?.Rarity,
            item?.ItemDesign?.EnhancementType,
            item?.ItemId
        );

    public static (CategoryType?, RoomType?) KeyOf(RoomDesign? room) => (room?.CategoryType, room?.RoomType);

    /// <summary>Ties fall to rarity and level in the same direction, and then to name and id, which always ascend.</summary>
    public static Comparer<VWCharacter> OfCrew(SortType sort, bool descending) =>
        Comparer<VWCharacter>.Create(
            (a, b) =>
            {
                // The setter of CrewSort admits only defined values, but a stored number is loaded
                // without that check. Calling all pairs equal leaves the crew as they were,
                // because OrderBy is stable.
                if (!Enum.IsDefined(sort))
                    return 0;
                var byName = string.Compare(a.CharacterName, b.CharacterName, StringComparison.CurrentCulture);
                // For ORD the name itself leads, so it follows the chosen direction. In the other
                // sorts it is only a tie-break.
                var leading = sort == SortType.ORD ? byName : RankOf(a, sort).CompareTo(RankOf(b, sort));
                // Only the leading result is negated. Levels 10 and 7 compare as positive when
                // ascending and negative when descending, while two crew of equal rank stand by
                // name from A on either way.
                return leading != 0 ? (descending ? -leading : leading)
                    : byName != 0 ? byName
                    : a.CharacterId.CompareTo(b.CharacterId);
            }
        );

    /// <summary>
    /// Rarity and level are part of the rank, so they turn with the direction: of two crew with 12
    /// HP, the rarer comes last when ascending and first when descending. A missing collection
    /// counts as 0, as does a sort key not listed, which leaves the decision to rarity and level.
    /// </summary>
    private static (double Key, Rarity? Rarity, int Level) RankOf(VWCharacter crew, SortType sort) =>
        (
            sort switch
            {
                SortType.LVL => crew.Level,
                SortType.ID => crew.CharacterId,
                SortType.SET => crew.CharacterDesign?.CollectionDesignId ?? 0,
                SortType.HP => crew.currentStats.HP,
                SortType.ATK => crew.currentStats.ATK,
                SortType.RPR => crew.currentStats.RPR,
                SortType.ABL => crew.currentStats.ABL,
                SortType.STA => crew.currentStats.STA,
                SortType.PLT => crew.currentStats.PLT,
                SortType.SCI => crew.currentStats.SCI,
                SortType.ENG => crew.currentStats.ENG,
                SortType.WPN => crew.currentStats.WPN,
                SortType.RST => crew.currentStats.RST,
                _ => 0,
            },
            crew.CharacterDesign?.Rarity,
            crew.Level
        );
}
