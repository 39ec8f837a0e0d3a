/*
 * Pins the arithmetic of draw prices and level-up gas with fixed numbers, without a ship or
 * server. A rising draw price follows the larger of the crew and DNA step counts, a falling one
 * the smaller: 450 DNA against 5 crew gives 4 steps, 1000 × 0.9^4 = 656, cut to 650.
 */
using Voidwright.Protocol;

namespace Voidwright.Game.Tests;

public sealed class CrewPriceTests
{
    /// <summary>
    /// The expected values fit a compound rise cut down to two leading digits: 5 crew at 10% give
    /// 1000 × 1.1^5 = 1610, so 1600. 40 crew count as 30 steps and 2550 DNA as 25. The cap is a
    /// percentage of the base, so 300 stops a base of 100 at 300.
    /// </summary>
    [Theory]
    [InlineData(1000, 300, 5, 0, false, 1600)]
    [InlineData(100, 5000, 0, 0, false, 100)]
    [InlineData(100, 5000, 40, 0, false, 1700)]
    [InlineData(100, 5000, 5, 2550, false, 1000)]
    [InlineData(100, 5000, 5, 2550, true, 160)]
    [InlineData(100, 5000, 0, 9000, false, 1700)]
    [InlineData(100, 300, 30, 0, false, 300)]
    [InlineData(100, 0, 3, 0, false, 0)]
    [InlineData(87, 100, 0, 0, false, 87)]
    [InlineData(12_345, 100, 0, 0, false, 12_000)]
    [InlineData(1_000_000, 30_000, 30, 0, false, 17_000_000)]
    [InlineData(100, 300, 5, null, false, 160)]
    public void A_draw_grows_with_crew_or_dna_up_to_its_cap_and_keeps_two_digits(
        int basePrice,
        int cap,
        int crew,
        int? dna,
        bool isGlint,
        int expected
    ) => Assert.Equal(expected, new DrawPrice(basePrice, IncreasePercent: 10, cap).For(crew, dna, isGlint));

    /// <summary>
    /// A draw that grows cheaper with each recruit is held at its base price only by a recycling room, whatever it
    /// holds; without one, or for Glint, it falls.
    /// </summary>
    [Theory]
    [InlineData(0, false, 1000)]
    [InlineData(450, false, 650)]
    [InlineData(null, false, 590)]
    [InlineData(0, true, 590)]
    public void A_falling_price_is_held_up_only_by_a_recycling_room(int? dna, bool isGlint, int expected) =>
        Assert.Equal(expected, new DrawPrice(1000, IncreasePercent: -10, 100).For(5, dna, isGlint));

    /// <summary>
    /// The discount is a percentage of the gas: 25 off 10,000 leaves 7,500.
    /// </summary>
    [Theory]
    [InlineData(1, false, 0, 0)]
    [InlineData(12, false, 0, 10_000)]
    [InlineData(12, false, 25, 7_500)]
    [InlineData(39, false, 0, 1_100_000)]
    [InlineData(1, true, 0, 200_000)]
    [InlineData(47, true, 0, 2_500_000)]
    [InlineData(48, true, 0, 2_500_000)]
    public void A_level_is_priced_by_the_present_one(int level, bool isLegendary, int discount, int gas) =>
        Assert.Equal(gas, CrewPrices.LevelUpGas(level, isLegendary, discount));
}
