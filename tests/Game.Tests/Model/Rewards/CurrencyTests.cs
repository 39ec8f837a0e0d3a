/*
 * Covers the strict reader and the writers for reward and cost texts such as "item:123x5". An
 * entry is a type, an amount and a design id; the tests read single entries, replace an amount,
 * scale a whole list separated by "|" and subtract one cost table from another.
 */
namespace Voidwright.Game.Tests;

public class CurrencyTests
{
    /// <summary>
    /// A missing amount counts as 1, but a written 0 is kept. Comparison signs only separate the
    /// number, so "&lt;=3" and "&gt;3" both give 3. A user type is an id with amount 0.
    /// </summary>
    [Theory]
    [InlineData("gas:500", CurrencyType.Gas, 500, 0)]
    [InlineData("xp:40", CurrencyType.XP, 40, 0)]
    [InlineData("item:123", CurrencyType.Item, 1, 123)]
    [InlineData("item:123x5", CurrencyType.Item, 5, 123)]
    [InlineData("item:123x0", CurrencyType.Item, 0, 123)]
    [InlineData("promotion:12==1", CurrencyType.Promotion, 1, 12)]
    [InlineData("room:42<=3", CurrencyType.Room, 3, 42)]
    [InlineData("room:42>3", CurrencyType.Room, 3, 42)]
    [InlineData("characterId:77", CurrencyType.CharacterId, 1, 77)]
    [InlineData("allcharactersoflevel:10x2", CurrencyType.AllCharactersOfLevel, 2, 10)]
    [InlineData("usertype:2", CurrencyType.UserType, 0, 2)]
    public void ReadsAnEntry(string text, CurrencyType type, int amount, int designId) =>
        Assert.Equal(new CurrencyEntry(type, amount, designId), Currency.GetCurrencyFromString(text));

    /// <summary>
    /// Tags are case-sensitive: "characterId" is known but "characterid" is not. Broken numbers
    /// throw here, whereas VWResourceGroup.Parse accepts them.
    /// </summary>
    [Theory]
    [InlineData("Gas:5")]
    [InlineData("characterid:77")]
    [InlineData("shiphp:5")]
    [InlineData("gas:many")]
    [InlineData("item:")]
    [InlineData("item:5x")]
    [InlineData("item:5(Hp,1)x2")]
    public void RefusesAFaultyEntry(string text) =>
        Assert.Throws<FormatException>(() => Currency.GetCurrencyFromString(text));

    [Fact]
    public void EveryTagIsItsMembersName()
    {
        // Enum.GetValues sorts by value, so Skip(1) leaves out the lowest member.
        foreach (var type in Enum.GetValues<CurrencyType>().Skip(1))
            Assert.Equal($"{type}:", Currency.TagOf(type), ignoreCase: true);
    }

    [Theory]
    [InlineData("gas:10", "gas:7")]
    [InlineData("xp:10", "xp:7")]
    [InlineData("item:12x5", "item:12x7")]
    [InlineData("item:12", "item:12x7")]
    public void ReplacesTheAmount(string text, string expected) =>
        Assert.Equal(expected, Currency.SetCurrencyAmountFromString(text, 7));

    /// <summary>
    /// Empty entries are skipped and amounts that fall to 0 are dropped: gas 10 x 0.05 vanishes,
    /// and 3 x 1.5 = 4.5 becomes 4. In legendary mode a factor of 0.5 keeps only item 563 and xp,
    /// while a factor of 2 scales xp alone and drops glint.
    /// </summary>
    [Theory]
    [InlineData("gas:100||item:5x3|situation:2x2", 1.5, false, "gas:150|item:5x4|situation:2x3")]
    [InlineData("gas:10|room:3x9|trophy:900", 0.05, false, "room:3")]
    [InlineData("gas:10", double.NaN, false, "")]
    [InlineData("", 2, false, "")]
    [InlineData("gas:8|item:563x10|item:7x10|xp:100", 0.5, true, "item:563x5|xp:50")]
    [InlineData("gas:8|glint:5|item:563x10|item:7x10|xp:100", 2, true, "gas:8|item:563x10|item:7x10|xp:200")]
    public void ScalesARewardText(string text, double multiplier, bool legendary, string expected) =>
        Assert.Equal(expected, Currency.ReturnStringFromTupleListWithMultiplier(text, multiplier, legendary));

    [Fact]
    public void SubtractingKeepsTheKeysOfBothCosts()
    {
        // A key missing on one side counts as 0, so glint becomes -2. The first cost's keys come
        // first, followed by those found only in the second.
        var difference = Currency.Minus(
            new Dictionary<CurrencyType, int> { [CurrencyType.Mineral] = 5, [CurrencyType.Gas] = 9 },
            new Dictionary<CurrencyType, int> { [CurrencyType.Glint] = 2, [CurrencyType.Gas] = 4 }
        );

        Assert.Equal(
            [(CurrencyType.Mineral, 5), (CurrencyType.Gas, 5), (CurrencyType.Glint, -2)],
            difference.Select(cost => (cost.Key, cost.Value))
        );
    }
}
