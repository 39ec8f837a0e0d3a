/*
 * Checks a bar's limits without any scene: one segment per point up to 25 and a single one above,
 * with points and damage clamped to the maximum.
 */
namespace Voidwright.Game.Tests;

public sealed class DivisionBarTests
{
    [Theory]
    [InlineData(10, 10)]
    [InlineData(25, 25)]
    [InlineData(26, 1)]
    [InlineData(100, 1)]
    public void ABarHasASegmentForEachPointUpToTwentyFive(float most, int segments) =>
        Assert.Equal(segments, new DivisionBarUI { MAXPoints = most }.Steps);

    [Fact]
    public void AValueIsHeldWithinTheBarAndAnEmptyBarLosesItsDamage()
    {
        var bar = new DivisionBarUI { MAXPoints = 12, Point = 40 };
        Assert.Equal(12, bar.Point);

        bar.Damages = 30;
        Assert.Equal(12, bar.Damages);
        bar.Point = 5;
        Assert.Equal(12, bar.Damages);

        // Points of -3 are held at 0, and reaching 0 also clears the damage of 12.
        bar.Point = -3;
        Assert.Equal((0, 0), (bar.Point, bar.Damages));
    }
}
