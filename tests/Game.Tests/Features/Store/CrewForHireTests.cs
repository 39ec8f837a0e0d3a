/*
 * Checks the price of hired crew and the split of rarities into a high and a low band, both pure
 * functions of their arguments.
 */
using Voidwright.Protocol;

namespace Voidwright.Game.Tests;

public sealed class CrewForHireTests
{
    private const int Common = 0;
    private const int Elite = 1;
    private const int Unique = 2;
    private const int Epic = 3;
    private const int Hero = 4;

    /// <summary>
    /// Growth with the number owned stops at a ceiling: 24 and 40 both cost 4,000,000, and in the
    /// Glint sale 17 and 30 both cost 2,500.
    /// </summary>
    [Theory]
    [InlineData(false, 0, Common, 100)]
    [InlineData(false, 0, Unique, 500)]
    [InlineData(false, 10, Elite, 11_000)]
    [InlineData(false, 24, Unique, 4_000_000)]
    [InlineData(false, 40, Unique, 4_000_000)]
    [InlineData(true, 17, Hero, 2_500)]
    [InlineData(true, 30, Hero, 2_500)]
    [InlineData(true, 0, Epic, 200)]
    [InlineData(true, 1, Common, 110)]
    public void ThePriceGrowsWithTheBandAndKeepsTwoDigits(bool glintSale, int owned, int rarity, int price) =>
        Assert.Equal(price, CrewForHire.Price(glintSale, owned, rarity));

    /// <summary>
    /// A rarity of 6 falls in neither band, so one answer is not simply the opposite of the other.
    /// </summary>
    [Theory]
    [InlineData(Common, false, true)]
    [InlineData(Unique, false, true)]
    [InlineData(Epic, true, false)]
    [InlineData(Hero, true, false)]
    [InlineData(6, false, false)]
    public void EachOfferCountsItsOwnBand(int rarity, bool high, bool low) =>
        Assert.Equal((high, low), (CrewForHire.IsHighBand(rarity), CrewForHire.IsLowBand(rarity)));
}
