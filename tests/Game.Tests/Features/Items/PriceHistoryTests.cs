/*
 * Checks the price change that HistoryManager works out from stored records, and which records it
 * lets in. Both tests first give the design an empty entry in priceHistoryDict, which is keyed by
 * design id and then by history id, and is held by a shared instance.
 */
namespace Voidwright.Game.Tests;

/// <summary>Which way an item's market price last went.</summary>
public sealed class PriceHistoryTests : GameTest
{
    private const int Goggles = 30;

    /// <summary>
    /// Two prices give no result. From 8 to 12 and from 12 to 8 both come to 50 percent, as the
    /// change of 4 is taken over the lower price, 8. An unchanged price gives 0 with the down
    /// arrow.
    /// </summary>
    [Theory]
    [InlineData(new long[] { 10, 12 }, null, null)]
    [InlineData(new long[] { 10, 8, 12 }, 50.0, "MarketPriceArrowUp")]
    [InlineData(new long[] { 10, 12, 8 }, 50.0, "MarketPriceArrowDown")]
    [InlineData(new long[] { 5, 9, 9 }, 0.0, "MarketPriceArrowDown")]
    public void TheLastTwoPricesAreComparedOnceThreeAreKnown(long[] values, double? percent, string? arrow)
    {
        var history = HistoryManager.Instance;
        history.priceHistoryDict[Goggles] = [];
        // Given out of order: the latest is the one with the highest id, not the last received.
        foreach (var (value, day) in values.Select((value, day) => (value, day)).Reverse())
            history.priceHistoryDict[Goggles][day + 100] = new VWHistory
            {
                HistoryId = day + 100,
                Argument = Goggles,
                Value = value,
            };

        var change = history.GetPriceChangeForItemDesignId(Goggles);

        Assert.Equal(percent, change?.Percent);
        Assert.Equal(arrow, change?.ArrowKey);
    }

    /// <summary>
    /// Only design 30 has an entry, so a record for 31 throws, while one for 30 is stored.
    /// </summary>
    [Fact]
    public void ARecordOfADesignNobodyAskedAboutIsRefused()
    {
        HistoryManager.Instance.priceHistoryDict[Goggles] = [];

        Assert.Throws<FormatException>(() =>
            HistoryManager.Instance.ParseHistories(
                """<Histories><History HistoryId="1" Argument="31" Value="5" Date="2027-01-01T00:00:00" /></Histories>"""
            )
        );
        HistoryManager.Instance.ParseHistories(
            """<Histories><History HistoryId="1" Argument="30" Value="5" Date="2027-01-01T00:00:00" /></Histories>"""
        );
        Assert.Equal(5, Assert.Single(HistoryManager.Instance.GetPriceHistoryForItemDesign(Goggles)).Value);
    }
}
