/*
 * Checks how rewards reach a ship and how ingredient strings are read and written back.
 * ProcessResourceGroup yields a warning text and an error count for parsed rewards, while
 * ProcessRewards changes the fixture's Ship, which the tests then question. The ingredient tests
 * use IngredientHelper, and the expected design comes from ItemManager, so the fixture must have
 * loaded design 123.
 */
namespace Voidwright.Game.Tests;

public class RewardHelperTests : ShipFixture
{
    /// <summary>
    /// "^$" demands an empty text. Of 600 gas 400 would be lost, so 200 fits, which is why the
    /// first row passes without a warning. Accepting partial losses silences the gas warning, but a
    /// full mineral store still counts as one error.
    /// </summary>
    [Theory]
    [InlineData("gas:200|glint:9999|item:123x900|item:999x900", false, 0, "^$")]
    [InlineData("gas:600", false, 0, "almost full. You will lose 400 ")]
    [InlineData("gas:600", true, 0, "^$")]
    [InlineData(
        "gas:600|mineral:1",
        true,
        1,
        @"^Your \w* storage is full\. Please build or upgrade the required storage rooms to collect\.$"
    )]
    public void WarnsOfWhatWillNotFit(string rewards, bool acceptPartialLosses, int errors, string pattern)
    {
        RewardHelper.ProcessResourceGroup(
            SharedManager.ParseRewardStrings(rewards),
            acceptPartialLosses,
            out var text,
            out var count,
            out _
        );

        Assert.Equal(errors, count);
        Assert.Matches(pattern, text);
    }

    [Fact]
    public void ReceivedItemsCarryTheNewTotals()
    {
        RewardHelper.ProcessRewards([
            new VWMainItem { ItemDesignId = 2, Quantity = 50 },
            new VWMainItem
            {
                ItemId = 3,
                ShipId = 7,
                ItemDesignId = Plating,
                Quantity = 4,
            },
            new VWMainItem
            {
                ItemId = 9,
                ShipId = 7,
                ItemDesignId = 123,
                Quantity = 1,
            },
        ]);

        // Item 9 brings a single piece of design 123, so the other five of the six counted lie in
        // the ship's other holdings.
        Assert.Equal(
            (50, 4, 6),
            (Ship.TotalGas, Ship.GetItemCountByItemDesignId(Plating), Ship.GetItemCountByItemDesignId(123))
        );
    }

    [Fact]
    public void ReceivedCrewWearTheirEquipment()
    {
        var recruit = new VWMainCharacter { CharacterId = 3, ItemIds = "3" };
        RewardHelper.ProcessRewards([recruit]);

        Assert.True(Ship.HasCharacter(3));
        Assert.True(recruit.IsWearingItem(3));
    }

    /// <summary>
    /// A missing count reads as 1, the "item:" prefix may be left out, and without brackets the
    /// enhancement is None with value 0.
    /// </summary>
    [Theory]
    [InlineData("123x4", 4, EnhancementType.None, 0)]
    [InlineData("item:123", 1, EnhancementType.None, 0)]
    [InlineData("123(Hp,2.5)x3", 3, EnhancementType.Hp, 2.5)]
    public void ReadsAnIngredient(string text, int count, EnhancementType type, double value) =>
        Assert.Equal(
            new(ItemManager.Instance.GetItemDesignByID(123), count, type, value),
            IngredientHelper.ItemDesignXQuantityFromString(text)
        );

    /// <summary>
    /// Refused are a design that is no number, an "x" without a count, an enhancement in the wrong
    /// case or given as a number, and brackets with no count after them.
    /// </summary>
    [Theory]
    [InlineData("abc")]
    [InlineData("123x")]
    [InlineData("123(hp,2)x1")]
    [InlineData("123(1,2)x1")]
    [InlineData("123(Hp,2.5)")]
    public void RefusesAFaultyIngredient(string text) =>
        Assert.Throws<FormatException>(() => IngredientHelper.ItemDesignXQuantityFromString(text));

    /// <summary>
    /// 123x2 and 123x3 add up to 123x5, a bare 12 counts as one, and 999 is dropped. The designs
    /// come out in the order in which they first appeared.
    /// </summary>
    [Fact]
    public void SumsIngredientsByDesignAndSkipsUnknownOnes() =>
        Assert.Equal(
            "123x5|12x1",
            IngredientHelper.GenerateItemDesignXQuantityStringFromDictionary(
                IngredientHelper.ItemDesignXQuantityDictionaryFromString("item:123x2|12|999x4|123x3")
            )
        );
}
