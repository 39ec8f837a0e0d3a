/*
 * Checks how the market's filters decide which item designs they let through. A filter is a
 * category plus the number of a type row within it, with row 0 standing for the whole category;
 * the cases table feeds such pairs and a design to MarketCategoryFilter.Takes. Two further tests
 * cover the number of rows per category and the conversion of the classic type list to item
 * sub-types. All of it runs on plain values, with no stage or server.
 */
namespace Voidwright.Game.Tests;

public sealed class MarketCategoryFilterTests
{
    /// <summary>
    /// The columns are category, row, the design's sub-type, its module type and whether it is
    /// taken. Row 9 lies beyond the rows of any category and takes nothing. Even the All category
    /// refuses a design whose sub-type is None.
    /// </summary>
    public static TheoryData<MarketFilterItemCategory, int, ItemSubType, ModuleType, bool> Cases =>
        new()
        {
            // A type row takes its own kind only; row 0 takes the whole category.
            { MarketFilterItemCategory.Equipment, 1, ItemSubType.EquipmentHead, ModuleType.None, true },
            { MarketFilterItemCategory.Equipment, 1, ItemSubType.EquipmentBody, ModuleType.None, false },
            { MarketFilterItemCategory.Equipment, 0, ItemSubType.EquipmentPet, ModuleType.None, true },
            { MarketFilterItemCategory.Equipment, 0, ItemSubType.GasPack, ModuleType.None, false },
            { MarketFilterItemCategory.Resources, 1, ItemSubType.BoostMineralPercentage, ModuleType.None, true },
            { MarketFilterItemCategory.Resources, 2, ItemSubType.FillMineralStorage, ModuleType.None, false },
            { MarketFilterItemCategory.Resources, 0, ItemSubType.Artifact, ModuleType.None, true },
            // Battle bonus items count as situations.
            { MarketFilterItemCategory.Consumables, 5, ItemSubType.IncreaseLootReward, ModuleType.None, true },
            { MarketFilterItemCategory.Consumables, 0, ItemSubType.SkipBattlePassTiers, ModuleType.None, true },
            { MarketFilterItemCategory.Consumables, 0, ItemSubType.Scratchy, ModuleType.None, false },
            { MarketFilterItemCategory.Rewards, 1, ItemSubType.Consumable, ModuleType.None, true },
            { MarketFilterItemCategory.Rewards, 2, ItemSubType.InstantPrize, ModuleType.None, true },
            // Modules are told apart by their module type, not their sub-type.
            { MarketFilterItemCategory.Modules, 2, ItemSubType.Module, ModuleType.Sandbag, true },
            { MarketFilterItemCategory.Modules, 4, ItemSubType.Module, ModuleType.Trap, false },
            { MarketFilterItemCategory.Modules, 0, ItemSubType.Module, ModuleType.Armor, true },
            { MarketFilterItemCategory.Cosmetics, 2, ItemSubType.Skin, ModuleType.None, true },
            { MarketFilterItemCategory.Cosmetics, 3, ItemSubType.ShipSkin, ModuleType.None, true },
            { MarketFilterItemCategory.Blueprints, 3, ItemSubType.AIBook, ModuleType.None, true },
            { MarketFilterItemCategory.Blueprints, 9, ItemSubType.AIBook, ModuleType.None, false },
            { MarketFilterItemCategory.All, 0, ItemSubType.Rename, ModuleType.None, true },
            { MarketFilterItemCategory.All, 0, ItemSubType.None, ModuleType.None, false },
        };

    /// <summary>
    /// The design carries only its two kinds, so the answer can depend on nothing else about an
    /// item.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void ACategoryAndItsTypeRowTakeTheirOwnKinds(
        MarketFilterItemCategory category,
        int type,
        ItemSubType kind,
        ModuleType module,
        bool takes
    ) =>
        Assert.Equal(
            takes,
            MarketCategoryFilter.Takes(category, type, new ItemDesign { ItemSubType = kind, ModuleType = module })
        );

    /// <summary>
    /// The counts follow the enum's values in ascending order and include the "all" row: 4 means
    /// three types and row 0, and 1 means row 0 alone. A new category needs its count at the
    /// matching place.
    /// </summary>
    [Fact]
    public void EachCategoryOffersItsTypesAndAnAllRow() =>
        Assert.Equal(
            [1, 7, 4, 7, 3, 5, 4, 4],
            Enum.GetValues<MarketFilterItemCategory>().Select(MarketCategoryFilter.TypeRows)
        );

    /// <summary>
    /// Names do not always agree between the two enums, as ShipWrap gives ShipSkin and
    /// SituationItem gives Situation, so the conversion cannot go by name. The All row and the
    /// number 29 both give None.
    /// </summary>
    [Theory]
    [InlineData(MarketFilterItemType.All, ItemSubType.None)]
    [InlineData(MarketFilterItemType.EquipmentLeg, ItemSubType.EquipmentLeg)]
    [InlineData(MarketFilterItemType.ShipWrap, ItemSubType.ShipSkin)]
    [InlineData(MarketFilterItemType.InstantXP, ItemSubType.InstantXP)]
    [InlineData(MarketFilterItemType.ReduceFatigue, ItemSubType.ReduceFatigue)]
    [InlineData(MarketFilterItemType.SituationItem, ItemSubType.Situation)]
    [InlineData(MarketFilterItemType.BlueprintRoom, ItemSubType.BlueprintRoom)]
    [InlineData((MarketFilterItemType)29, ItemSubType.None)]
    public void ARowOfTheClassicTypeListStandsForItsOwnSubType(MarketFilterItemType row, ItemSubType subType) =>
        Assert.Equal(subType, MarketChatTab.ConvertMarketFilterItemTypeToItemSubType(row));
}
