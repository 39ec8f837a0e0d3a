/*
 * Checks the sorting and filtering of the inventory by calling InventoryOrder directly on crew and
 * item designs built by hand. One more test holds the list of pointer events that an inventory
 * item forwards against the whole enum.
 */
namespace Voidwright.Game.Tests;

public sealed class InventoryOrderTests : GameTest
{
    /// <summary>
    /// With LVL descending, Dob's 9 leads, Vega's rarity puts her before the two Pips of the same
    /// level 2, and the Pips, alike but for their ids, go 2 then 3. Ascending turns the rarity tie
    /// round as well, giving 2 3 1 4, while names and ids still ascend. The undefined 99 orders
    /// nothing, so the stable sort keeps the array's own 3 1 4 2.
    /// </summary>
    [Theory]
    [InlineData(SortType.ORD, false, "4 2 3 1")]
    [InlineData(SortType.ORD, true, "1 2 3 4")]
    [InlineData(SortType.ID, true, "4 3 2 1")]
    [InlineData(SortType.LVL, false, "2 3 1 4")]
    [InlineData(SortType.LVL, true, "4 1 2 3")]
    [InlineData(SortType.RAR, true, "1 4 2 3")]
    [InlineData(SortType.HP, false, "4 2 3 1")]
    [InlineData(SortType.HP, true, "1 2 3 4")]
    [InlineData((SortType)99, true, "3 1 4 2")]
    public void CrewTiesFallToRarityAndLevelAndThenAscendByNameAndId(SortType sort, bool descending, string ids)
    {
        VWCharacter[] crew =
        [
            Crew(3, "Pip", level: 2, Rarity.Common, hp: 5),
            Crew(1, "Vega", level: 2, Rarity.Hero, hp: 5),
            Crew(4, "Dob", level: 9, Rarity.Common, hp: 4),
            Crew(2, "Pip", level: 2, Rarity.Common, hp: 5),
        ];

        Assert.Equal(
            ids,
            string.Join(' ', crew.Order(InventoryOrder.OfCrew(sort, descending)).Select(member => member.CharacterId))
        );
    }

    /// <summary>
    /// Sequences are compared, so the order counts too, and a kind added to the enum fails here
    /// until it is forwarded.
    /// </summary>
    [Fact]
    public void AnItemForwardsEveryKindOfPointerEventButADrop() =>
        Assert.Equal(
            Enum.GetValues<PointerEventKind>().Where(kind => kind != PointerEventKind.Drop),
            EquipmentInventoryItem.Forwarded
        );

    [Fact]
    public void EveryKindOfItemIsUnderExactlyOneNarrowFilter()
    {
        // ALL and EQP are left out, as they overlap the narrow filters.
        var narrow = Enum.GetValues<ItemFilter>().Except([ItemFilter.ALL, ItemFilter.EQP]).ToList();
        foreach (var kind in Enum.GetValues<ItemSubType>().Except([ItemSubType.None]))
        {
            var design = new ItemDesign { ItemSubType = kind };
            Assert.True(narrow.Count(filter => InventoryOrder.Passes(filter, design)) == 1, $"{kind}");
            Assert.True(InventoryOrder.Passes((ItemFilter)99, design));
        }
    }

    private static VWCharacter Crew(int id, string name, int level, Rarity rarity, int hp)
    {
        var crew = new VWCharacter
        {
            CharacterId = id,
            CharacterName = name,
            Level = level,
            CharacterDesignId = id,
            CharacterDesign = new()
            {
                CharacterDesignId = id,
                Rarity = rarity,
                Hp = hp,
                FinalHp = hp,
                MaxCharacterLevel = 40,
            },
        };
        crew.InitializeCharacter();
        return crew;
    }
}
