/*
 * Builds small widget trees under the stage's canvas and checks the helpers attached to them:
 * captured looks, grid and fill layouts, a dragged sheet, buttons, gradients and a length label.
 * The usual path is to build with Kit, keep the needed parts through As or Add, step frames so
 * that layout and tints settle, and then compare sizes, padding or colours. Pointer tests feed
 * InputFeed and step until the widgets have had time to answer. The gradient tests need no canvas,
 * as they ask for the mesh directly.
 */
using Voidwright.Game;
using Voidwright.Game.Tests;

namespace QuillEngine.Tests;

public sealed class LibraryWidgetTests : GameTest
{
    private readonly Transform canvas;

    public LibraryWidgetTests() => canvas = Stage.Load().GetUICanvas().Transform;

    [Fact]
    public void ACapturedLookComesBackButOnlyOnAChangeOfState()
    {
        var view = Kit.Row(
                Kit.Label("Idle").As(out TextLabel label),
                Kit.Box().Width(30).As(out LayoutElement slot).Hidden()
            )
            .Add(out UIStateController states)
            .Under(canvas);
        // LoadDefaultState records the look as it is at that moment, so the order matters: the
        // normal look is captured before the label and slot are altered, the highlighted one
        // after.
        states.nonHighlightStateElement.LoadDefaultState(view.SceneObject);
        (label.Text, label.Color, slot.MinWidth) = ("Chosen", Color.Red, 0);
        slot.SetActive(true);
        states.highlightStateElement.LoadDefaultState(view.SceneObject);

        states.UpdateUIState(UIStateController.UIStateType.Normal);
        Assert.Equal(("Idle", TextStyle.Body.Color, false), (label.Text, label.Color, slot.SceneObject.IsActiveSelf));

        states.UpdateUIState(UIStateController.UIStateType.Highlight);
        // The width is 30 again although it was 0 at the second capture, so the normal look has
        // restored it and the captured 0 does not replace it.
        Assert.Equal(
            ("Chosen", Color.Red, true, 30f),
            (label.Text, label.Color, slot.SceneObject.IsActiveSelf, slot.MinWidth)
        );

        label.Text = "Changed";
        // The state is already Highlight, so nothing is restored and the new text survives.
        states.UpdateUIState(UIStateController.UIStateType.Highlight);
        Assert.Equal("Changed", label.Text);
    }

    /// <summary>
    /// Three columns take 3 x 40 + 2 x 10 = 140, leaving (200 - 140) / 2 = 30 on each side; two
    /// take 90, leaving 55. A width of 30 does not hold one cell, and the padding is then 0, not
    /// negative.
    /// </summary>
    [Theory]
    [InlineData(200, 3, 30)]
    [InlineData(200, 2, 55)]
    [InlineData(30, 3, 0)]
    public void AGridsColumnsAreCentred(float width, int mostColumns, float side)
    {
        var view = Kit.Grid(new(40, 40)).Gap(10).Size(width, 100).As(out GridLayoutGroup grid);
        view.Add(
                new GridLayoutAligner
                {
                    gridLayoutGroup = grid,
                    referenceRectTransform = view.Transform,
                    maxColumnCount = mostColumns,
                }
            )
            .Under(canvas);
        Step();

        Assert.Equal((side, side), (grid.Padding.Left, grid.Padding.Right));
    }

    [Fact]
    public void CellsFollowAResizeWithoutShrinkingOnTheOtherAxis()
    {
        var view = Kit.Grid(new(40, 40)).Size(100, 100).As(out GridLayoutGroup grid);
        view.Add(
                new GridCellResizer
                {
                    gridLayoutGroup = grid,
                    referenceRectTransform = view.Transform,
                    resizeGridCellWidth = true,
                    padding = new(5, 2),
                }
            )
            .Under(canvas);
        Step();

        view.Transform.Width = 160;
        Step();

        // The width follows the resize: 160 - 2 x 5 = 150. The height loses its padding once, 40 -
        // 2 x 2 = 36; taking it off again at the second pass would give 32.
        Assert.Equal(new Vector2(150, 36), grid.CellSize);
    }

    [Fact]
    public void AnElementKeepsItsShareOfItsParent()
    {
        var extended = new LayoutElementExtended { usePercentageWidth = true, PercentageWidth = 0.5f };
        var child = Kit.Box().Add(extended);
        var row = Kit.Row(child).Size(400, 20).Under(canvas);
        Step();
        // Half of 400 is 200, and after the row narrows to 100 the share must be worked out again
        // as 50.
        Assert.Equal(200, child.Transform.Width);

        row.Transform.Width = 100;
        Step(0.1f);
        Assert.Equal(50, child.Transform.Width);

        // A check lays the parent out again at once, whether or not the share had to change.
        var sibling = Kit.Box().Width(30).Under(row.Transform);
        extended.CheckSize();
        Assert.Equal((50, 30), (child.Transform.Width, sibling.Transform.Width));
        // Positions are centres, so half of each width is counted: the sibling's left edge must
        // not lie left of the child's right edge. Without a new layout the two would overlap.
        Assert.True(sibling.Transform.LocalPosition.X - 15 >= child.Transform.LocalPosition.X + 25);
    }

    /// <summary>
    /// The visible boxes take 60 + 39 = 99 of 200, as the hidden one does not count, so 101 is
    /// spare. Centred, it splits into 50.5 a side, cut to 50; otherwise the whole 101 goes to the
    /// side that the direction names.
    /// </summary>
    [Theory]
    [InlineData(LayoutFillUpSizeDirection.Bot, TextAlignment.Center, 50, 50)]
    [InlineData(LayoutFillUpSizeDirection.Bot, TextAlignment.Top, 0, 101)]
    [InlineData(LayoutFillUpSizeDirection.Top, TextAlignment.Top, 101, 0)]
    public void SpareRoomBecomesPadding(
        LayoutFillUpSizeDirection direction,
        TextAlignment alignment,
        float top,
        float bottom
    )
    {
        var view = Kit.Column(Kit.Box().Height(60), Kit.Box().Height(39), Kit.Box().Height(10).Hidden())
            .Align(alignment)
            .Size(50, 200)
            .As(out LayoutGroup column);
        var helper = new LayoutFillUpSizeHelper
        {
            targetFillUpRect = view.Transform,
            targetFillUpRectLayoutGroup = column,
            TargetLayoutGroup = column,
            direction = direction,
        };
        view.Add(helper).Under(canvas);

        helper.Refresh();
        Step(0.1f);

        Assert.Equal((top, bottom), (column.Padding.Top, column.Padding.Bottom));
    }

    [Fact]
    public void ASheetFollowsADragWithinItsLimits()
    {
        // The list is disabled, so the test raises its Scrolled event by hand below to check that
        // this does not disturb the sheet's place.
        var list = new SceneObject().AddComponent(
            new ScrollView { Content = new SceneObject().Transform, Enabled = false }
        );
        var sheet = Kit.Box()
            .Add(
                new ScrollerInsetResizer
                {
                    referenceRect = canvas,
                    minSize = 100,
                    maxSize = 500,
                    startingPosition = 0.5f,
                    referenceScrollRects = { list },
                }
            )
            .Under(canvas);
        InputFeed.MoveMouse(new(10, 400));
        InputFeed.MouseDown();
        Step(0.1f);
        // The sheet can travel 500 - 100 = 400, and a start of 0.5 puts it 200 below its fully
        // open place.
        Assert.Equal(-200, sheet.Transform.AnchoredPosition.Y);

        // Movement counts from the press at 400, where the sheet stood at -200. Pointer 350 gives
        // -250; 50 would give -550 and stops at -400; 700 would give 100 and stops at 0.
        foreach (var (pointer, place) in new[] { (350, -250), (50, -400), (700, 0) })
        {
            InputFeed.MoveMouse(new(10, pointer));
            Step();
            list.Scrolled?.Invoke(default);
            Assert.Equal(place, sheet.Transform.AnchoredPosition.Y);
        }
    }

    [Fact]
    public void AButtonTintsAllItsGraphicsButTheTaggedOnes()
    {
        Kit.Box(Kit.Label("A").As(out Graphic tinted), Kit.Label("B").As(out Graphic spared))
            .Add(out MultiGraphicButton button)
            .Under(canvas);
        spared.SceneObject.Tag = MultiGraphicButton.IgnoreTag;

        button.Interactable = false;
        // The tint changes over time, so it is compared after a short wait.
        Step(0.2f);

        Assert.Equal((button.Colors.Disabled, Color.White), (tinted.Tint, spared.Tint));
    }

    [Fact]
    public void AnExtendedButtonReportsThePointerInsteadOfLightingUp()
    {
        Kit.Box(Kit.Label("Hover me").As(out Graphic face)).Add(out ButtonExtended button).Under(canvas);
        var heard = new List<string>();
        button.onEnter.AddListener(() => heard.Add("enter"));
        button.onExit.AddListener(() => heard.Add("exit"));
        Step();

        // The queued move has to be taken in first; the extra time then lets a tint change finish,
        // so that a button lighting up by mistake would be seen.
        void MoveTo(Vector2 point)
        {
            InputFeed.MoveMouse(point);
            StepUntil(() => InputFeed.IsDrained);
            Step(0.2f);
        }

        var area = ScreenSpace.RectOf(button.Transform);
        MoveTo(area.Center);
        var tintOver = face.Tint;
        // A full width to the right of the centre is half a width past the edge, safely outside
        // the button.
        MoveTo(area.Center + new Vector2(area.Width, 0));

        Assert.Equal(["enter", "exit"], heard);
        // Being hovered leaves the normal tint in place, because the button reports the pointer to
        // its listeners instead.
        Assert.Equal(button.Colors.Normal, tintOver);
    }

    [Fact]
    public void AGradientRunsFromItsSecondColourToItsFirst()
    {
        var gradient = new UIGradientBasic();
        gradient.SetColor(Color.Red, Color.Blue);
        var area = new Rect(0, 0, 100, 20);

        // At the default angle the second colour lies along the bottom and the first along the
        // top. Turned to 90 degrees, the first colour is on the right.
        var upward = gradient.ModifyMesh(area);
        Assert.Equal(
            (Color.Blue, Color.Blue, Color.Red, Color.Red),
            (upward.BottomLeft, upward.BottomRight, upward.TopLeft, upward.TopRight)
        );
        gradient.m_angle = 90;
        Assert.Equal(1, gradient.ModifyMesh(area).BottomRight.R, 0.001);
    }

    [Fact]
    public void ASlantedGradientHoldsItsPositionAtEachPointDrawn()
    {
        var gradient = new UIGradientBasic { m_angle = 45 };
        // White first and black second make the red channel equal to the position along the
        // gradient, from 0 to 1, so the checks can read it directly.
        gradient.SetColor(Color.White, Color.Black);
        var shade = gradient.ModifyMesh(new Rect(0, 0, 100, 100));

        // At a quarter of the way in, the position is 0.5 - 0.25 x 0.707 x 2 = 0.146, where the corners' mix would give
        // 0.25; the bottom-left corner's own position lies below 0 and is held there.
        Assert.Equal(0.146, shade.At(25, 25).R, 0.002);
        Assert.Equal(0, shade.At(0, 0).R, 0.001);
        Assert.Equal(0.5, shade.At(50, 50).R, 0.001);
    }

    /// <summary>
    /// "Ahoy" has four letters, so it warns at a limit of 4 but not at 9. A limit of 0 means no
    /// limit: it is written as ~ and gives no warning.
    /// </summary>
    [Theory]
    [InlineData(4, "4/4", true)]
    [InlineData(9, "4/9", false)]
    [InlineData(0, "4/~", false)]
    public void ALengthLabelWarnsAtTheLimit(int limit, string text, bool warns)
    {
        // The indicator must exist before the tree is built, because As writes the label straight
        // into its field.
        var indicator = new TextLengthIndicator();
        Kit.Column(Kit.InputBox().As(out TextField field), Kit.Label().As(out indicator.lengthLabelText))
            .Add(indicator)
            .Under(canvas);
        (indicator.inputField, field.CharacterLimit, field.Text) = (field, limit, "Ahoy");
        Step();

        Assert.Equal(
            (text, warns),
            (indicator.lengthLabelText.Text, indicator.lengthLabelText.Color == indicator.limitColor)
        );
    }
}
