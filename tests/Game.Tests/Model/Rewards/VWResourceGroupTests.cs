/*
 * Covers the forgiving reader of resource texts and the way back to text. Parse accepts any input
 * and fills unreadable parts with defaults, and a VWResourceGroup made from its result writes the
 * entry with or without tag and quantity.
 */
namespace Voidwright.Game.Tests;

public class VWResourceGroupTests
{
    /// <summary>
    /// Nothing throws here: a number that cannot be read becomes 0, and an unknown tag such as
    /// "crate" gives an Item with id 0. A bare "123x4" is taken as an item. An item without a
    /// quantity counts as 1, except when a bonus in parentheses follows, which gives 0.
    /// </summary>
    [Theory]
    [InlineData("gas:500", CurrencyType.Gas, 2, 500)]
    [InlineData("mineral:10", CurrencyType.Mineral, 3, 10)]
    [InlineData("supply:7", CurrencyType.Supply, 0, 7)]
    [InlineData("xp:30", CurrencyType.XP, 0, 30)]
    [InlineData("research:7", CurrencyType.Research, 7, 1)]
    [InlineData("item:123", CurrencyType.Item, 123, 1)]
    [InlineData("item:123x4", CurrencyType.Item, 123, 4)]
    [InlineData("123x4", CurrencyType.Item, 123, 4)]
    [InlineData("item:123(Hp,1.5)", CurrencyType.Item, 123, 0)]
    [InlineData("crate:5", CurrencyType.Item, 0, 5)]
    [InlineData("gas:abc", CurrencyType.Gas, 2, 0)]
    [InlineData("(", CurrencyType.Item, 0, 0)]
    [InlineData("", CurrencyType.Item, 0, 0)]
    public void ReadsAnyText(string text, CurrencyType type, int id, int quantity)
    {
        var entry = VWResourceGroup.Parse(text);
        Assert.Equal((type, id, quantity), (entry.resourceType, entry.resourceId, entry.quantity));
    }

    /// <summary>
    /// Gas comes back as "gas:2x500" because its id is written too, so the text is not always the
    /// one that was read.
    /// </summary>
    [Theory]
    [InlineData("glint:250", true, true, "glint:250")]
    [InlineData("glint:250", false, true, "250")]
    [InlineData("gas:500", true, true, "gas:2x500")]
    [InlineData("item:123x5", true, false, "item:123")]
    [InlineData("item:123(Hp,1.5)x2", true, true, "item:123(Hp,1.5)x2")]
    [InlineData("item:123(Hp,1.5)x2", false, false, "123(Hp,1.5)")]
    public void WritesItselfBack(string text, bool withTag, bool withQuantity, string expected) =>
        Assert.Equal(
            expected,
            new VWResourceGroup(VWResourceGroup.Parse(text)).ConvertCurrencyTypeToStringFormat(withTag, withQuantity)
        );

    [Fact]
    public void AKindWithoutAKeywordHasNoTaggedText() =>
        Assert.Equal("", new VWResourceGroup(CurrencyType.Trophy, 3).ConvertCurrencyTypeToStringFormat());
}
