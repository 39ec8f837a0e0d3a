namespace Voidwright.Game.Tests;

public sealed class ShipIndicatorTests
{
    private static readonly Vector2 Half = new(500, 300);
    private static readonly Vector2 Arrow = new(20, 20);

    /// <summary>The edge lies at 470 to either side: a margin of one and a half arrows inside the half width.</summary>
    [Theory]
    // At rest on the ship: unseen, just above it, pointing down.
    [InlineData(0, false, true, true, 0, 31, 0, 270)]
    // Drifted 15 past the edge: still attached, and still following the ship.
    [InlineData(485, false, true, true, 485, 31, 0, 270)]
    // Off the ship and 5 from the edge of the screen: near enough that it settles on the ship again.
    [InlineData(475, false, false, true, 475, 31, 0, 270)]
    // Farther than that but within 20: it runs along the edge, as faint as its share of the fade length.
    [InlineData(485, false, false, false, 470, 0, 0.015f, 0)]
    // Beyond 20 it is fully seen whether it was attached or not.
    [InlineData(500, false, true, false, 470, 0, 1, 0)]
    // A travelling ship never holds it, even on screen.
    [InlineData(0, true, true, false, 0, 0, 0, 0)]
    public void TheIndicatorAttachesAndFadesByItsDistanceFromTheEdge(
        float shipX,
        bool travelling,
        bool attached,
        bool attaches,
        float x,
        float y,
        float alpha,
        float angle
    )
    {
        var place = GalaxySceneView.PlaceShipIndicator(new(shipX, 0), Half, Arrow, 1000, travelling, attached);

        Assert.Equal(attaches, place.Attached);
        Assert.Equal(new Vector2(x, y), place.Position);
        Assert.Equal(alpha, place.Alpha, 0.0001f);
        Assert.Equal(angle, place.Angle, 0.01f);
    }

    [Fact]
    public void ADetachedIndicatorPointsAtAShipBeyondACorner()
    {
        var place = GalaxySceneView.PlaceShipIndicator(new(600, 400), Half, Arrow, 1, false, attached: false);

        Assert.Equal((new Vector2(470, 270), 1f), (place.Position, place.Alpha));
        Assert.Equal(float.RadiansToDegrees(MathF.Atan2(130, 130)), place.Angle, 0.01f);
    }
}
