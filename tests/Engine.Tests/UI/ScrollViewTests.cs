/*
 * Checks scrolling of a column by drag, wheel, bar and code, and what nested views pass on. The
 * constructor fills the view with 30 rows of 33.3, so the content is 999 high in a frame of 100.
 * Offset grows from 0 as the content moves up, while VerticalPosition runs the other way, from 1
 * at the top to 0 at the bottom. The middle of the frame lies on the second row at the start,
 * which is why drags from there begin on rows[1].
 */
namespace Voidwright.Engine.Tests;

public class ScrollViewTests : UITest
{
    private static readonly Rect Frame = new(100, 100, 200, 100);

    private readonly ScrollView view;
    private readonly List<Button> rows;

    public ScrollViewTests()
    {
        view = Widgets.ScrollColumn(Root, Frame);
        rows = [.. Enumerable.Range(0, 30).Select(_ => Widgets.Row(view, 33.3f))];
        Step();
    }

    private float Offset => view.Content.AnchoredPosition.Y;

    [Fact]
    public void TheEndsReadExactlyOneAndZeroEvenInAWindowScaledToNothing()
    {
        view.Transform.LocalScale = Vector3.Zero;
        Assert.Equal(1, view.VerticalPosition);

        Widgets.Row(view, 7.7f);
        view.VerticalPosition = 0;
        Run(1);
        Assert.Equal(0, view.VerticalPosition);
        // 999 + 7.7 of content less the 100 of the frame.
        Assert.Equal(906.7f, Offset, 0.01f);
    }

    [Fact]
    public void ContentThatFitsIsAtItsBottomAndHidesTheBar()
    {
        view.VerticalPosition = 0;
        rows.Skip(2).ToList().ForEach(row => row.DestroyObject());
        Run(2);

        Assert.Equal(0, Offset, 0.01f);
        // The two rows left are 66.6 high and fit. Nothing can scroll then, and the position reads
        // 0 although the offset is 0 too.
        Assert.Equal((0, false), (view.VerticalPosition, view.VerticalBar?.IsActiveAndEnabled));
    }

    [Fact]
    public void TheBarGoesWithTheContentAndComesBackWithIt()
    {
        Assert.True(view.VerticalBar!.IsActiveAndEnabled);
        view.Content.SetActive(false);
        Run(1);
        Assert.False(view.VerticalBar.IsActiveAndEnabled);

        view.Content.SetActive(true);
        Run(1);
        Assert.True(view.VerticalBar.IsActiveAndEnabled);
    }

    [Fact]
    public void ADragFromARowScrollsSlidesOnAndIsNoClick()
    {
        var clicked = false;
        rows.ForEach(row => row.Clicked = () => clicked = true);
        DragBy(Frame.Center, new(0, 100));
        // The first 10 pixels go into telling a drag from a click, so 100 pixels move the content
        // by 90.
        Assert.Equal(90, Offset, 0.01f);
        Release();
        Run(6);

        Assert.InRange(Offset, 200, 500);
        // The velocity must come to rest at exactly zero, not merely near it.
        Assert.Equal((Vector2.Zero, false), (view.Velocity, clicked));
        Assert.All(rows, row => Assert.NotEqual(ControlState.Pressed, row.State));
    }

    /// <summary>
    /// Elastic ends give way to the pull, but by less than the pointer moved; clamped ends don't
    /// move. Both must read exactly 1 afterwards.
    /// </summary>
    [Theory]
    [InlineData(ScrollEnds.Elastic, -60, -10)]
    [InlineData(ScrollEnds.Clamped, 0, 0)]
    public void APullPastTheTopComesBack(ScrollEnds ends, float least, float most)
    {
        view.Ends = ends;
        DragBy(Frame.Center, new(0, -100));
        Assert.InRange(Offset, least, most);
        Release();
        Run(2);
        Assert.Equal(1, view.VerticalPosition);
    }

    [Fact]
    public void TheWheelAndTheBarScrollAndReportOnce()
    {
        List<float> reported = [];
        view.Scrolled = position => reported.Add(position.Y);
        MoveTo(Frame.Center);
        InputFeed.Wheel(new(0, -2));
        Step(5);
        // Two notches of the wheel move the content by 30 each, with one report over the five
        // frames.
        Assert.Equal(60, Offset, 0.01f);
        Assert.Single(reported);

        // Starts on the bar at the frame's right edge, near the top where the handle is, and pulls
        // far past the lower end.
        DragBy(new(297, 190), new(0, -300));
        Assert.Equal(0, reported[^1]);
    }

    [Fact]
    public void AForwardedDragEndsWithThePressThoughTheCellIsGone()
    {
        var trigger = rows[1].SceneObject.AddComponent<PointerTrigger>();
        // EndDrag is not forwarded, and the row is gone before the release, so the view has to end
        // the drag by itself.
        trigger.Add(PointerEventKind.BeginDrag, view.OnBeginDrag).Add(PointerEventKind.Drag, view.OnDrag);
        DragBy(Frame.Center, new(0, -100));
        Assert.True(view.IsDragging);
        trigger.DestroyObject();
        Release();
        Assert.False(view.IsDragging);
    }

    [Fact]
    public void AStripLeavesADragAlongTheListToTheList()
    {
        var strip = Widgets.ScrollColumn(rows[1].Transform, new(0, 0, 190, 33));
        (strip.Horizontal, strip.Vertical) = (true, false);
        DragBy(Frame.Center, new(0, 100));
        Assert.Equal(90, Offset, 0.01f);
    }

    [Fact]
    public void AStripPassesADragAlongTheListOverARowThatScrollsOnlyAcross()
    {
        var across = Widgets.ScrollColumn(rows[1].Transform, new(0, 0, 190, 33));
        (across.Horizontal, across.Vertical) = (true, false);
        // The drag has to climb past two views that only scroll sideways before it finds the list.
        var strip = Widgets.ScrollColumn(across.Viewport, new(0, 0, 180, 33));
        (strip.Horizontal, strip.Vertical) = (true, false);
        DragBy(Frame.Center, new(0, 100));
        Assert.Equal(90, Offset, 0.01f);
    }
}
