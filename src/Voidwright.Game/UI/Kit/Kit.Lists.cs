namespace Voidwright.Game;

public static partial class Kit
{
    private const float ListMargin = 3;
    private const float ScrollBarWidth = 5;

    /// <summary>A column that scrolls. Its content holds the rows.</summary>
    public static View ScrollList(string whenEmpty = "") => Scroller(Side.Right, whenEmpty).Column().Gap(2).Grow();

    /// <summary>Equal cells that scroll downward.</summary>
    public static View ScrollGrid(Vector2 cell, string whenEmpty = "") =>
        Scroller(Side.Right, whenEmpty).Grid(cell).Grow();

    /// <summary>A row that scrolls sideways, its cells as tall as it is.</summary>
    public static View ScrollRow(string whenEmpty = "") =>
        Scroller(Side.Bottom, whenEmpty).Panes().Gap(Theme.Gap).Grow();

    /// <summary>A list of any length, of which only the visible rows exist. The behaviour sets its source.</summary>
    public static View RecycledList(string whenEmpty = "", bool horizontal = false) =>
        Scroller(horizontal ? Side.Bottom : Side.Right, whenEmpty, fitsContent: false)
            .Add(new RecyclingList { IsHorizontal = horizontal, Spacing = 2 })
            .Grow();

    /// <summary>
    /// A strip of one line: a line longer than the strip waits, slides along to its end, waits and starts again; a
    /// shorter one stands still in the middle.
    /// </summary>
    public static View Marquee(View line)
    {
        var content = new View("Content").Dock(Side.Left, 0).FitContent(true, false).Row(line);
        return Box(content)
            .Named("Marquee")
            .Clipped()
            .Add(
                new ScrollView
                {
                    Content = content.Transform,
                    Horizontal = true,
                    Vertical = false,
                    // The strip moves its line itself: a short line stays in the middle, not drawn to an end.
                    Ends = ScrollEnds.Unrestricted,
                    Inertia = false,
                    // Nor is it a list to wheel or drag: the wheel and a drag go on to what lies behind it.
                    Enabled = false,
                }
            )
            .Add(new AutoInfiniteScroller());
    }

    private static View Scroller(Side barSide, string whenEmpty, bool fitsContent = true)
    {
        var sideways = barSide == Side.Bottom;
        var content = new View("Content")
            .Dock(sideways ? Side.Left : Side.Top, 0)
            .FitContent(fitsContent && sideways, fitsContent && !sideways);
        var beside = ListMargin + ScrollBarWidth + 1;
        var viewport = Box(content)
            .Named("Viewport")
            .Clipped()
            .Fill(new Padding(ListMargin, sideways ? ListMargin : beside, ListMargin, sideways ? beside : ListMargin));

        var thumb = new View("Thumb").Skin("Thumb").As(out Image thumbImage);
        var bar = new ScrollBar
        {
            Handle = thumb.Transform,
            TargetGraphic = thumbImage,
            Direction = sideways ? TrackDirection.LeftToRight : TrackDirection.BottomToTop,
        };
        var track = Box(thumb)
            .Named("ScrollBar")
            .Backdrop(Theme.Raised)
            .Add(bar)
            .Dock(barSide, ScrollBarWidth, margin: 2);

        var list = Box(viewport, track)
            .Named("List")
            .Well()
            .Tall()
            .Add(
                new ScrollView
                {
                    Content = content.Transform,
                    Viewport = viewport.Transform,
                    Horizontal = sideways,
                    Vertical = !sideways,
                    HorizontalBar = sideways ? bar : null,
                    VerticalBar = sideways ? null : bar,
                }
            )
            .Add(new ScrollSensitivityModifier());
        if (whenEmpty != "")
            list.With(Paragraph(whenEmpty).Tint(Theme.Muted).Centered().Fill(8).As(out SceneObject note))
                .Add(new EmptyListNote(content.Transform, note));
        list.Content = content.Transform;
        return list;
    }
}
