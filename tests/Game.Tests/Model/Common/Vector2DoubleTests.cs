namespace Voidwright.Game.Tests;

public class Vector2DoubleTests
{
    [Fact]
    public void AStepDividesByTheDistanceInSinglePrecision()
    {
        var moved = Vector2Double.MoveTowards(new(0, 0), new(1, 1), 1);

        Assert.Equal(1 / (double)1.41421354f, moved.x);
        Assert.NotEqual(1 / Math.Sqrt(2), moved.x);
    }

    [Fact]
    public void OnlyAStepThatArrivesGivesTheTargetItself()
    {
        var target = new Vector2Double(3, 4);

        Assert.Same(target, Vector2Double.MoveTowards(new(0, 0), target, 5));
        Assert.True(Vector2Double.MoveTowards(new(0, 0), target, -10).Equals(new(-6, -8)));
    }

    [Theory]
    [InlineData(3, 4, 0.6, 0.8)]
    [InlineData(0.000001, 0, 0, 0)]
    public void Normalises(double x, double y, double unitX, double unitY) =>
        Assert.True(new Vector2Double(x, y).normalized.Equals(new(unitX, unitY)));

    [Theory]
    [InlineData(0, 2, 90)]
    [InlineData(-3, 0, 180)]
    [InlineData(0, 0, 0)]
    public void MeasuresAngles(double x, double y, float degrees) =>
        Assert.Equal(degrees, Vector2Double.Angle(new(1, 0), new(x, y)));
}
