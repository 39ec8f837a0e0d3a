/*
 * Decides whether an item design passes the market filter the player chose. Takes picks the test
 * by category and reads the type as a row number, where 0 stands for the whole category. The
 * arrays serve in two ways: some are sets whose members share one row, others are ordered lists in
 * which a position is a row. TypeRows counts rows from the category's enum, and Takes relies on
 * that count for the "All" row of Consumables, so enums, arrays and switch arms must be kept in
 * step.
 */
using static Voidwright.Game.ItemSubType;

namespace Voidwright.Game;

/// <summary>
/// The market's advanced filter: which item designs a category, and a type within it, takes in. The server narrows a
/// query by category alone; the type is judged here.
/// </summary>
public static class MarketCategoryFilter
{
    /// <summary>
    /// A set: the three kinds share row 1 of Resources, so their order does not matter.
    /// </summary>
    private static readonly ItemSubType[] Minerals = [MineralPack, FillMineralStorage, BoostMineralPercentage];
    private static readonly ItemSubType[] Gases = [GasPack, FillGasStorage, BoostGasPercentage];
    private static readonly ItemSubType[] SpeedUps =
    [
        Revive,
        SpeedUpConstruction,
        Rearm,
        SpeedUpResearch,
        SkipBattlePassTiers,
    ];
    private static readonly ItemSubType[] Trainings = [InstantTraining, ResetTraining];
    private static readonly ItemSubType[] Others = [Rename, ReduceFatigue, ReducePrestige];
    private static readonly ItemSubType[] Lotteries = [Scratchy, Consumable];

    /// <summary>
    /// Position is meaning here: the entry at index 0 is row 1, so type 4 takes EquipmentWeapon.
    /// Row 0 does not read this list but asks the design's IsGear.
    /// </summary>
    private static readonly ItemSubType[] Gear =
    [
        EquipmentHead,
        EquipmentBody,
        EquipmentLeg,
        EquipmentWeapon,
        EquipmentAccessory,
        EquipmentPet,
    ];

    /// <summary>
    /// Read for the numbered rows alone; row 0 takes a Module design of whatever module type.
    /// </summary>
    private static readonly ModuleType[] Modules =
    [
        ModuleType.Trap,
        ModuleType.Sandbag,
        ModuleType.WaterSprinkler,
        ModuleType.Turret,
    ];
    /// <summary>
    /// Serves both ways: membership answers row 0, and order answers the numbered rows.
    /// </summary>
    private static readonly ItemSubType[] Cosmetics = [Sticker, ItemSubType.Skin, ShipSkin];
    private static readonly ItemSubType[] Blueprints = [BlueprintRoom, BlueprintShip, AIBook];

    /// <summary>How many rows the type list of a category has, its "All" row included.</summary>
    public static int TypeRows(MarketFilterItemCategory category) =>
        category switch
        {
            MarketFilterItemCategory.Equipment => Enum.GetValues<MarketFilterEquipmentType>().Length,
            MarketFilterItemCategory.Resources => Enum.GetValues<MarketFilterResourceType>().Length,
            MarketFilterItemCategory.Consumables => Enum.GetValues<MarketFilterConsumableType>().Length,
            MarketFilterItemCategory.Rewards => Enum.GetValues<MarketFilterRewardType>().Length,
            MarketFilterItemCategory.Modules => Enum.GetValues<MarketFilterModuleType>().Length,
            MarketFilterItemCategory.Cosmetics => Enum.GetValues<MarketFilterCosmeticType>().Length,
            MarketFilterItemCategory.Blueprints => Enum.GetValues<MarketFilterBlueprintType>().Length,
            _ => 1,
        };

    /// <summary>Whether a design belongs to a category and to its type row; row 0 is every type of the category.</summary>
    public static bool Takes(MarketFilterItemCategory category, int type, ItemDesign design)
    {
        var kind = design.ItemSubType;
        // Type is expected to be 0 or more. A row past a category's list takes nothing, since Row
        // gives null there and null equals no kind. Row 0 of Consumables tries each numbered row
        // in turn: an enum of 7 values would give rows 1 to 6. A category without an arm ignores
        // the type and takes any design whose kind is not None.
        return category switch
        {
            MarketFilterItemCategory.Equipment => type == 0 ? design.IsGear : Row(Gear, type) == kind,
            MarketFilterItemCategory.Resources => type switch
            {
                0 => Minerals.Contains(kind) || Gases.Contains(kind) || kind == Artifact,
                1 => Minerals.Contains(kind),
                2 => Gases.Contains(kind),
                3 => kind == Artifact,
                _ => false,
            },
            MarketFilterItemCategory.Consumables => type == 0
                ? Enumerable.Range(1, TypeRows(category) - 1).Any(row => IsConsumable(row, design))
                : IsConsumable(type, design),
            MarketFilterItemCategory.Rewards => type switch
            {
                0 => Lotteries.Contains(kind) || kind == InstantPrize,
                1 => Lotteries.Contains(kind),
                2 => kind == InstantPrize,
                _ => false,
            },
            MarketFilterItemCategory.Modules => kind == Module
                && (type == 0 || (type <= Modules.Length && design.ModuleType == Modules[type - 1])),
            MarketFilterItemCategory.Cosmetics => type == 0 ? Cosmetics.Contains(kind) : Row(Cosmetics, type) == kind,
            MarketFilterItemCategory.Blueprints => type == 0
                ? Blueprints.Contains(kind)
                : Row(Blueprints, type) == kind,
            _ => kind != ItemSubType.None,
        };
    }

    /// <summary>
    /// Row numbers follow the consumable type list, and a row without an arm here takes nothing.
    /// Row 5 also goes by the design's IsBattleItem, not by sub-type alone.
    /// </summary>
    private static bool IsConsumable(int row, ItemDesign design) =>
        row switch
        {
            1 => SpeedUps.Contains(design.ItemSubType),
            2 => design.ItemSubType == Immunity,
            3 => Trainings.Contains(design.ItemSubType),
            4 => design.ItemSubType == InstantXP,
            5 => design.ItemSubType == ItemSubType.Situation || design.IsBattleItem,
            6 => Others.Contains(design.ItemSubType),
            _ => false,
        };

    /// <summary>The sub-type of a type row counted from 1; a row past the list stands for none.</summary>
    private static ItemSubType? Row(ItemSubType[] rows, int type) =>
        type >= 1 && type <= rows.Length ? rows[type - 1] : null;
}
