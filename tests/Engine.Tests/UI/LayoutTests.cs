/*
 * Checks where layout groups, size fitters, aspect fitters and the canvas scaler put their
 * rectangles. A test builds a small tree under Root, lets Step run the pending layout (or calls
 * Layout.RebuildNow), then compares rectangles with numbers worked out by hand. Several tests
 * change a child, a parent or a text afterwards and step again, to show that the layout follows.
 * WorldRect has y upwards from the bottom, so the first child of a column has the greatest Y.
 */
namespace Voidwright.Engine.Tests;

public class LayoutTests : UITest
{
    /// <summary>
    /// Room is what is left for the two children. Their least widths add up to 30 and their
    /// preferred ones to 100. At 65 the 35 above the least is half of the 70 still wanted, so both
    /// get half of their own want: 20 + 20 and 10 + 15. At 140 the spare 40 is split 1 to 3, giving
    /// 60 + 10 and 40 + 30.
    /// </summary>
    [Theory]
    [InlineData(30, 20, 10)]
    [InlineData(65, 40, 25)]
    [InlineData(100, 60, 40)]
    [InlineData(140, 70, 70)]
    public void ARowGivesTheLeastThenThePreferredThenTheSpareByWeight(float room, float first, float second)
    {
        // The extra 14 is the padding of 5 on both sides plus the spacing of 4, so that exactly
        // the room is shared out.
        var row = Widgets
            .Box(Root, new(0, 0, room + 14, 30))
            .AddComponent(new HorizontalLayoutGroup { Spacing = 4, Padding = new(5) });
        var a = Child(
            row,
            new()
            {
                MinWidth = 20,
                PreferredWidth = 60,
                FlexibleWidth = 1,
                PreferredHeight = 8,
            }
        );
        var b = Child(
            row,
            new()
            {
                MinWidth = 10,
                PreferredWidth = 40,
                FlexibleWidth = 3,
                FlexibleHeight = 1,
            }
        );
        Step();

        // The inner height is 20. The first child keeps its preferred 8 and sits at the top, from
        // 17 to 25, while the second has a flexible height and fills all 20.
        Assert.Equal(new(5, 17, first, 8), a.WorldRect);
        Assert.Equal(new(9 + first, 5, second, 20), b.WorldRect);
    }

    /// <summary>
    /// The group only places its children here, since it controls neither width nor height. Packed
    /// to the bottom right, the first child's Y is the height of those below it: 10 + 10, then 10 +
    /// 30 once the last grows, 30 without the inactive middle one, and 0 when the last ignores the
    /// layout.
    /// </summary>
    [Fact]
    public void AColumnFollowsChildrenThatLeaveResizeOrOptOut()
    {
        var column = Widgets
            .Box(Root, new(0, 0, 100, 100))
            .AddComponent(
                new VerticalLayoutGroup
                {
                    ControlsChildWidth = false,
                    ControlsChildHeight = false,
                    ChildAlignment = TextAlignment.BottomRight,
                }
            );
        var (a, b, c) = (Sized(), Sized(), Sized());
        Step();
        Assert.Equal(new(80, 20, 20, 10), a.WorldRect);

        c.Height = 30;
        Step();
        Assert.Equal(40, a.WorldRect.Y);
        b.SetActive(false);
        Step();
        Assert.Equal(30, a.WorldRect.Y);
        c.SceneObject.AddComponent(new LayoutElement { IgnoreLayout = true });
        Step();
        Assert.Equal(0, a.WorldRect.Y);

        Transform Sized() => Widgets.Box(column.Transform, new(0, 0, 20, 10)).Transform;
    }

    /// <summary>
    /// With a spacing of 2, the lefts are running sums: 10 + 2 = 12, 12 + 20 + 2 = 34, 34 + 30 + 2
    /// = 66. Reversed, the sum starts from the last child: 40 + 2 = 42, then 74, then 96.
    /// </summary>
    [Theory]
    [InlineData(false, new float[] { 0, 12, 34, 66 })]
    [InlineData(true, new float[] { 96, 74, 42, 0 })]
    public void ARowPlacesItsChildrenInTheirOrderOrFromTheLastWhenReversed(bool isReversed, float[] lefts)
    {
        var row = Widgets
            .Box(Root, new(0, 0, 200, 20))
            .AddComponent(
                new HorizontalLayoutGroup
                {
                    Spacing = 2,
                    ControlsChildWidth = false,
                    IsReversed = isReversed,
                }
            );
        // Four of different widths, so that the first and the last trade places and so do the middle two.
        var children = new[] { 10, 20, 30, 40 }
            .Select(width => Widgets.Box(row.Transform, new(0, 0, width, 10)).Transform)
            .ToArray();
        Step();

        Assert.Equal(lefts, children.Select(child => child.WorldRect.X));
    }

    /// <summary>
    /// The height depends on the width through two groups: the window's 80 less 4 of padding on
    /// both sides leaves 72 for the label, its text wraps at that width, and the lines plus 8
    /// become the window's height. One RebuildNow has to settle it all, without a frame and with
    /// the window inactive.
    /// </summary>
    [Fact]
    public void WrappedTextGrowsNestedGroupsAtOnceEvenWhileInactive()
    {
        var window = Widgets.Box(Root, new(0, 0, 80, 0));
        window.SetActive(false);
        window.AddComponent(new VerticalLayoutGroup { Padding = new(4) });
        window.AddComponent(new SizeFitter { Vertical = FitMode.Preferred });
        var inner = new SceneObject("Inner", window.Transform).AddComponent<HorizontalLayoutGroup>();
        var label = Widgets.Label(inner.Transform, "a long text that has to wrap over several lines");

        Layout.RebuildNow(window.Transform);

        Assert.Equal(72, label.Transform.Width, 0.01f);
        Assert.True(label.Layout.LineCount > 2);
        Assert.Equal(label.Layout.Size.Y + 8, window.Transform.Height, 0.01f);
    }

    [Fact]
    public void ALabelOfItsPreferredWidthFollowsItsTextOnOneLine()
    {
        var label = Widgets.Box(Root, default).AddComponent(new TextLabel { Text = "Fuel" });
        label.SceneObject.AddComponent(new SizeFitter { Horizontal = FitMode.Preferred });
        Step();
        var before = label.Transform.Width;
        label.Text = "Fuel and then some";
        Step();

        // A width kept from the old text would wrap the longer one, so the line count is checked
        // along with the growth.
        Assert.True(label.Transform.Width > 2 * before);
        Assert.Equal(1, label.Layout.LineCount);
    }

    /// <summary>
    /// The colour tags add nothing to the measured size, so the first text is as wide as the old
    /// "12" and the row is left alone. The longer and the empty text change the width and must
    /// bring a new layout.
    /// </summary>
    [Theory]
    [InlineData("<color=#ff0000>12</color>", false)]
    [InlineData("1234", true)]
    [InlineData("", true)]
    public void ARowIsLaidOutAgainWhenALabelsNewTextMeasuresOtherwise(string text, bool isLaidOut)
    {
        var row = Widgets.Box(Root, new(0, 0, 200, 30)).AddComponent(new HorizontalLayoutGroup());
        var label = new SceneObject("Label", row.Transform).AddComponent(new TextLabel { Text = "12" });
        var other = Child(row, new() { PreferredWidth = 20 });
        Step();
        // Moved by hand, so that a layout rebuilt puts it back in its place.
        other.AnchoredPosition += new Vector2(50, 0);
        var moved = other.WorldRect;

        label.Text = text;
        Step();

        if (isLaidOut)
            Assert.Equal(label.Transform.WorldRect.Right, other.WorldRect.X, 0.01f);
        else
            Assert.Equal(moved, other.WorldRect);
    }

    /// <summary>
    /// Three cells of 20 with gaps of 2 fill the width of 64 exactly. The fourth cell therefore
    /// starts the second row when flexible. Two fixed columns put it second in the second row and
    /// need three rows, 3 * 10 + 2 * 2 = 34. With two fixed rows it is in the second column when
    /// columns fill first; otherwise five cells make three columns and it starts the second row.
    /// </summary>
    [Theory]
    [InlineData(GridConstraint.Flexible, false, 0, -12, 22)]
    [InlineData(GridConstraint.FixedColumnCount, false, 22, -12, 34)]
    [InlineData(GridConstraint.FixedRowCount, true, 22, -12, 22)]
    [InlineData(GridConstraint.FixedRowCount, false, 0, -12, 22)]
    public void AGridPlacesTheFourthOfFiveCells(
        GridConstraint constraint,
        bool columnsFirst,
        float x,
        float y,
        float height
    )
    {
        var grid = Widgets
            .Box(Root, new(0, 0, 64, 0))
            .AddComponent(
                new GridLayoutGroup
                {
                    CellSize = new(20, 10),
                    Spacing = new(2, 2),
                    Constraint = constraint,
                    FillsColumnsFirst = columnsFirst,
                }
            );
        grid.SceneObject.AddComponent(new SizeFitter { Vertical = FitMode.Preferred });
        var cells = Enumerable.Range(0, 5).Select(_ => Child(grid, new())).ToList();
        Step();

        // The anchored position is that of the cell's middle, half a cell right of and below the
        // expected top left corner.
        Assert.Equal(new Vector2(x + 10, y - 5), cells[3].AnchoredPosition);
        Assert.Equal(height, grid.Transform.Height);
    }

    /// <summary>
    /// The ratio of 2 is width over height, and the parent ends at 100 by 80. Fitting inside gives
    /// 100 by 50, covering gives 160 by 80. The other two modes ignore the parent and derive one
    /// side from the fitter's own 30.
    /// </summary>
    [Theory]
    [InlineData(AspectMode.FitInParent, 100, 50)]
    [InlineData(AspectMode.CoverParent, 160, 80)]
    [InlineData(AspectMode.WidthControlsHeight, 30, 15)]
    [InlineData(AspectMode.HeightControlsWidth, 60, 30)]
    public void AnAspectFitterFollowsItsParent(AspectMode mode, float width, float height)
    {
        var parent = Widgets.Box(Root, new(0, 0, 10, 10)).Transform;
        var fitter = Widgets.Box(parent, new(0, 0, 30, 30)).AddComponent(new AspectFitter { Mode = mode, Ratio = 2 });
        Step();
        // Resized after a first layout, so that the fitter must notice the change in its parent.
        parent.Size = new(100, 80);
        Step();

        Assert.Equal(new(width, height), fitter.Transform.Size);
    }

    /// <summary>A picture at its sprite's size, in each kind of group, beside a child that the group sizes.</summary>
    [Theory]
    [InlineData("row", 0, 0, 12, 6)]
    [InlineData("column", 0, 0, 12, 6)]
    [InlineData("grid", 14, 17, 12, 6)]
    public void APictureAtItsSpritesSizeKeepsItInAnyGroupWhateverItWasAsked(
        string kind,
        float x,
        float y,
        float width,
        float height
    )
    {
        var box = Widgets.Box(Root, new(0, 0, 100, 40));
        LayoutGroup group = kind switch
        {
            "row" => new HorizontalLayoutGroup { ExpandsChildHeight = true },
            "column" => new VerticalLayoutGroup { ExpandsChildWidth = true },
            _ => new GridLayoutGroup { CellSize = new(40, 40) },
        };
        box.AddComponent(group);
        // The element asks for 30 by 30 and a share of the spare width, all of which the sprite's
        // 12 by 6 must override. In the grid the picture is centred in its 40 by 40 cell: (40 -
        // 12) / 2 = 14 and (40 - 6) / 2 = 17.
        var picture = new SceneObject("Picture", box.Transform)
            .AddComponent(
                new LayoutElement
                {
                    PreferredWidth = 30,
                    PreferredHeight = 30,
                    FlexibleWidth = 1,
                }
            )
            .SceneObject.AddComponent(new Image { Sprite = new(Texture.Paint(12, 6, (_, _) => Color.White)) });
        var other = Child(group, new() { FlexibleWidth = 1, FlexibleHeight = 1 });
        picture.SetNativeSize();
        Step();

        Assert.Equal(new(x, y, width, height), Offset(picture.Transform.WorldRect, box.Transform));
        Assert.True(other.Size.X > 0 && other.Size.Y > 0);

        // A new sprite brings its own size, until the picture gives its size back to the layout.
        picture.Sprite = new(Texture.Paint(8, 4, (_, _) => Color.White));
        Step();
        Assert.Equal(new Vector2(8, 4), picture.Transform.Size);
        picture.KeepsNativeSize = false;
        Step();
        Assert.NotEqual(new Vector2(8, 4), picture.Transform.Size);
    }

    /// <summary>
    /// Root is measured in canvas units and its WorldRect in pixels: at scale 2 a size of 640 by
    /// 360 covers 1280 by 720, and 480 units over 1440 pixels mean a scale of 3. No Step runs in
    /// between, so the sizes must be right as soon as they are read.
    /// </summary>
    [Fact]
    public void ACanvasCoversTheScreenAtItsScale()
    {
        var scaler = Canvas.SceneObject.AddComponent(new CanvasScaler { ScaleFactor = 2 });
        Assert.Equal(new(640, 360), Root.Size);

        scaler.Mode = CanvasScaleMode.FitReference;
        Screen.Resize(1440, 1440);
        Assert.Equal(new(480, 480), Root.Size);
        Assert.Equal(new(0, 0, 1440, 1440), Root.WorldRect);
    }

    /// <summary>A rectangle from the top left of a box, with y downwards.</summary>
    private static Rect Offset(Rect rect, Transform box) =>
        new(rect.X - box.WorldRect.X, box.WorldRect.Top - rect.Top, rect.Width, rect.Height);

    private static Transform Child(LayoutGroup group, LayoutElement element) =>
        new SceneObject("Child", group.Transform).AddComponent(element).Transform;
}
