/*
 * Checks that a hull in hundredths gives whole points rounded up, and a text in tenths that stays
 * above 0 while any hull is left.
 */
namespace Voidwright.Game.Tests;

public sealed class HullReadingTests
{
    /// <summary>
    /// In single precision 12.35 lies just above the half and reads 12.4, while 12.15 lies just
    /// below it and reads 12.1. Computing in double would change such results.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "0")]
    [InlineData(4, 1, "0.1")]
    [InlineData(1235, 13, "12.4")]
    [InlineData(1215, 13, "12.1")]
    [InlineData(1250, 13, "12.5")]
    [InlineData(300, 3, "3")]
    public void The_hull_reads_in_single_precision_tenths_and_never_0_while_any_is_left(
        double hundredths,
        int points,
        string text
    ) => Assert.Equal((points, text), ShipStatusPanel.HullReading(hundredths));
}
