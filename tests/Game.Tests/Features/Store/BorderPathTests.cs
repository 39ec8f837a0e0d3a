namespace Voidwright.Game.Tests;

/// <summary>The path along the border of the screen on which the arrows of visiting ships run.</summary>
public sealed class BorderPathTests : GameTest
{
    private static readonly Vector2 Canvas = new(640, 360);
    private static readonly Vector2 Arrow = new(30, 30);

    /// <summary>A key hanging from the top between x 0 and 100, down to 80 above the middle.</summary>
    private static readonly Rect Key = new(0, 80, 100, 100);

    private static Vector3[] Lay(params Rect[] hud)
    {
        var kept = DropshipIndicator.ScreenInsets.ToArray();
        int[] insets = [105, 48, 75, 42];
        insets.CopyTo(DropshipIndicator.ScreenInsets, 0);
        try
        {
            return BorderPath.Lay(Canvas, Arrow, hud);
        }
        finally
        {
            kept.CopyTo(DropshipIndicator.ScreenInsets, 0);
        }
    }

    [Fact]
    public void TheTopRunsInsideTheMarginsAndAWholeArrowBelowAKeyThatHangsFromIt()
    {
        var points = Lay(Key);
        // Inside the margins as the clamped arrow is: x from -185 to 215, y at most 102 and at least -108.
        Assert.Equal((-185, 215), (points.Min(point => point.X), points.Max(point => point.X)));
        var top = points.Where(point => point.Y > 0 && point.X is > -185 and < 215).ToList();
        Assert.All(points, point => Assert.InRange(point.Y, -108, 102));
        Assert.All(top.Where(point => point.X is > -30 and < 130), point => Assert.Equal(50, point.Y));
        Assert.All(top.Where(point => point.X is < -40 or > 140), point => Assert.Equal(102, point.Y));
        Assert.Contains(points, point => point.Y == -108);
    }

    [Fact]
    public void TheTopsMiddleIsWhereAnArrowLooksForAShipAboveTheMiddleOfTheScreen()
    {
        var path = new SceneObject("Path").AddComponent<BorderPath>();
        path.spline.SetPoints(true, Lay(Key));
        var screen = new Vector2(1280, 720);
        var middle = path.spline.PointAt(
            DropshipIndicator.TranslateScreenPositionToSplinePercentage(new(screen.X / 2, screen.Y, 0), screen)
        );
        Assert.InRange(middle.X, 15 - 20, 15 + 20);
        Assert.True(middle.Y > 0, $"The top's middle lies at {middle}.");
    }

    [Fact]
    public void WhereAKeyLeavesNoRoomTheTopAndTheBottomMeetHalfway()
    {
        // It hangs from the top down to 130 below the middle, past the bottom's margin.
        var points = Lay(new Rect(-20, -130, 60, 300));
        var squeezed = points.Where(point => point.X is > -40 and < 60).ToList();
        Assert.NotEmpty(squeezed);
        Assert.All(squeezed, point => Assert.Equal((-130 - 30 + -108) / 2f, point.Y, 0.01f));
    }
}
