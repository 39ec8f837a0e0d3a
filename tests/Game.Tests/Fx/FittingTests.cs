/*
 * Checks components that fit sizes, text and layout to the room they have. Most tests build
 * rectangles with Sized, or a text on a background sprite with Fitted, add the component and read
 * the resulting geometry. Some components work as frames pass and need Step first, while others
 * are asked directly, as with RefreshTextSize, FitToWidth and UpdateGridGroup. Expected values
 * follow from the sizes given in the test, so changing a size means working out its results again.
 */
namespace Voidwright.Game.Tests;

public sealed class FittingTests : FxTest
{
    /// <summary>
    /// The row leaves 220 - 2 * 10 = 200. The results are whole tenths: 260 * 0.8 = 208 is too wide
    /// and 260 * 0.7 = 182 fits, just as 300 needs 0.6. A child that fits already is not enlarged.
    /// </summary>
    [Theory]
    [InlineData(100, 1)]
    [InlineData(260, 0.7)]
    [InlineData(300, 0.6)]
    public void ChildrenShrinkToTheirRow(float width, double scale)
    {
        var child = Sized(width, 10, Sized(220, 10).AddComponent(new ChildScaler { SidePadding = 10 }).SceneObject);
        Step();
        Assert.Equal(scale, child.Transform.LocalScale.X, 0.001);
    }

    /// <summary>
    /// Ten bars keep their height of 5 on one line. The eleventh opens a second, and each line gets
    /// half of the container's 6. The grid ends up switched off, so it cannot undo the new sizes.
    /// </summary>
    [Theory]
    [InlineData(10, 5)]
    [InlineData(11, 3)]
    public void PowerBarsGetShorterWhenTheyNeedASecondLine(int bars, float height)
    {
        var container = Sized(30, 6);
        var grid = container.AddComponent<GridLayoutGroup>();
        for (var i = 0; i < bars; i++)
            Sized(2, 5, container);

        container.AddComponent<RoomPowerBarContainer>();
        Step(0.1f);

        Assert.Equal((height, false), (container.Transform.GetChild(0).Height, grid.Enabled));
    }

    [Fact]
    public void ABarOfBlocksFadesTheOneInWhichItsFractionEnds()
    {
        var background = NewSprite();
        background.Size = new(100, 10);
        var bar = background.SceneObject.AddComponent(
            new VWRProgressBar
            {
                marginLeft = 5,
                marginRight = 5,
                spacing = 2,
                percent = 0.625f,
            }
        );

        bar.UpdateWithValue(4);
        // The first renderer found is the background itself, so it is skipped.
        var blocks = bar.GetComponentsInChildren<SpriteRenderer>()[1..];

        // The margins leave 90, and three gaps of 2 leave 84, so a block is 21 wide. The first
        // centre is -45 + 10.5 = -34.5, and the others follow 23 apart.
        Assert.Equal([-34.5f, -11.5f, 11.5f, 34.5f], blocks.Select(block => block.Transform.LocalPosition.X));
        // 0.625 of four blocks is 2.5: two are full, the third has half its alpha and the last
        // counts as lost.
        Assert.Equal(
            [bar.ShowColor, bar.ShowColor, bar.ShowColor.WithAlpha(0.5f), bar.LossColor],
            blocks.Select(block => block.Color)
        );
        bar.SetCount(10);
        Assert.All(blocks, block => Assert.Equal(bar.LossColor, block.Color));
    }

    [Fact]
    public void AWorldTextShrinksToItsBackgroundAndIsCutOnlyAtItsSmallestSize()
    {
        var fit = Fitted("A rather long name");
        // The text may fill 0.9 of the background, so this leaves 0.52 of its present width. From
        // size 20 that allows 10.4, and the fit takes the whole size 10.
        fit.SpriteRenderer!.Size = new(fit.width / 0.9f * 0.52f, 10);

        Step(1.1f);
        Assert.Equal((10f, "A rather long name"), (fit.RichText.FontSize, fit.RichText.Text));

        // The longer text would need a size below 9, so the fit stops there and shortens the text
        // until it is within the width again.
        fit.minFontSize = 9;
        fit.RichText.Text = "A rather long name, and then a good deal more";
        Step(1.1f);
        Assert.Equal(9, fit.RichText.FontSize);
        Assert.Matches(@"^A rather long.*\.\.\.$", fit.RichText.Text);
        Assert.True(fit.width <= 0.9f * fit.SpriteRenderer.Size.X);
    }

    [Fact]
    public void AWorldTextIsLeftAloneOnlyOnABackgroundWithNoSizeAtAll()
    {
        var fit = Fitted("A name");
        fit.minFontSize = 9;
        fit.SpriteRenderer!.Size = Vector2.Zero;
        fit.RefreshTextSize();
        Assert.Equal((20f, "A name"), (fit.RichText.FontSize, fit.RichText.Text));

        // A width of zero with some height counts as a real background: nothing fits, so only the
        // dots are left at the smallest size.
        fit.SpriteRenderer.Size = new(0, 10);
        fit.RefreshTextSize();
        Assert.Equal((9f, "..."), (fit.RichText.FontSize, fit.RichText.Text));
    }

    /// <summary>
    /// A limit of -1 means none, and then the last line also ends in a break. With a limit, the
    /// words beyond it are dropped and no break follows. A break in the text starts a new line and
    /// counts towards the limit, and a space at the end adds no empty word.
    /// </summary>
    [Theory]
    [InlineData("aa aa aa aa aa", -1, "aa aa\naa aa\naa\n")]
    [InlineData("aa aa aa aa aa", 1, "aa aa")]
    [InlineData("aa\naa aa aa", -1, "aa\naa aa\naa\n")]
    [InlineData("aa\naa aa aa", 2, "aa\naa aa")]
    [InlineData("aa aa aa ", -1, "aa aa\naa\n")]
    [InlineData("aa aa ", -1, "aa aa\n")]
    public void WrappingKeepsEveryWordUnlessTheLinesAreLimited(string text, int maxLines, string wrapped)
    {
        var fit = Fitted(text);
        // The measured text begins with a space, so the width holds two words together with a
        // space before each, and one unit to spare.
        fit.FitToWidth(fit.GetTextWidth(" aa aa") + 1, maxLines);
        Assert.Equal(wrapped, fit.RichText.Text);
    }

    [Fact]
    public void LabelsOfAGroupEndAtTheSizeThatTheTightestFitsAt()
    {
        var group = new VWRUniFont { uniMinFontSize = 4, uniMaxFontSize = 20 };
        foreach (var text in new[] { "Go", "A much longer caption" })
            group.uniTextList.Add(Sized(80, 30).AddComponent(new TextLabel { Text = text, Wrap = false }));

        new SceneObject().AddComponent(group);
        Step(0.3f);

        // Single over the distinct sizes proves that both labels agree. The upper bound of 12
        // shows that the short one gave up the 20 it might have had.
        Assert.InRange(Assert.Single(group.uniTextList.Select(label => label.UsedFontSize).Distinct()), 4, 12);
    }

    [Fact]
    public void APanelRisesOverTheKeyboardWhileItsFieldIsEdited()
    {
        var canvas = Stage.Load().GetUICanvas().Transform;
        Kit.InputBox().As(out TextField field).Under(canvas);
        var panel = Sized(300, 500);
        // Read before the keyboard shows, so that the end of the test can demand exactly this
        // position again.
        var resting = panel.Transform.OffsetMin;
        var title = Sized(10, 10).AddComponent(new KeyboardAjustAction { usingPosition = true, Position = new(0, 70) });
        panel.AddComponent(
            new KeyboardAdjuster
            {
                panel = panel,
                inputField = field,
                actions = { title },
            }
        );
        Device.KeyboardShareOfScreen = 0.4f;

        field.Focus();
        Step(0.1f);
        Assert.Equal((200f, 70f), (panel.Transform.OffsetMin.Y, title.Transform.AnchoredPosition.Y));

        field.Unfocus();
        Step(0.1f);
        Assert.Equal((resting, Vector2.Zero), (panel.Transform.OffsetMin, title.Transform.AnchoredPosition));
    }

    [Fact]
    public void AGlowTakesItsElementsPlaceInARow()
    {
        var canvas = Stage.Load().GetUICanvas().Transform;
        Kit.Row(Kit.Box().Size(20), Kit.Box().Size(30).Add(out UIGlowEffect glowing), Kit.Box().Size(20)).Under(canvas);
        Step(0.1f);

        // The glow is put into a new parent that takes over index 1, so the boxes on either side
        // keep their order.
        Assert.Equal(("Glow", 1), (glowing.Transform.Parent!.SceneObject.Name, glowing.Transform.Parent.SiblingIndex));
        Assert.Equal(new Vector2(30, 30), glowing.Transform.Size);
    }

    /// <summary>
    /// The axis chooses the side that is worked out first, and the aspect ratio gives the other.
    /// Vertical takes 200 * 0.5 = 100 as the height and 100 * 1.5 = 150 as the width; horizontal
    /// starts from the width, and 295 / 1.5 = 196.667.
    /// </summary>
    [Theory]
    [InlineData(Axis.Horizontal, 295, 196.667)]
    [InlineData(Axis.Vertical, 150, 100)]
    public void AGridsCellsFollowItsRectangle(Axis axis, double width, double height)
    {
        var grid = Sized(300, 200).AddComponent<GridLayoutGroup>();

        new SceneObject()
            .AddComponent(
                new ChinaUIGridLayoutGroupParent2
                {
                    childGridLayoutGroup = grid,
                    startAxis = axis,
                    ratio = 0.5f,
                    aspectratio = 1.5f,
                }
            )
            .UpdateGridGroup();

        Assert.Equal(width, grid.CellSize.X, 0.01);
        Assert.Equal(height, grid.CellSize.Y, 0.01);
    }

    [Fact]
    public void AParentSharesItsHeightAmongItsGridsAFrameAfterItStarts()
    {
        var parent = Sized(300, 400);
        ChinaGridLayoutGroup[] grids =
        [
            new SceneObject("Upper", parent.Transform).AddComponent(new ChinaGridLayoutGroup { aspectratio = 2 }),
            new SceneObject("Lower", parent.Transform).AddComponent(new ChinaGridLayoutGroup { aspectratio = 2 }),
        ];
        var sizer = parent.AddComponent(new ChinaUIGridLayoutGroupParent { childGridLayoutGroups = grids });

        Step();
        Step();
        // Both axes start from the same 190 for each grid. Horizontally it is the width, and the
        // aspect of 2 makes the height 95. Vertically it is the height, and the width becomes 380,
        // which the parent's width of 300 does not limit.
        Assert.All(grids, grid => Assert.Equal(new Vector2(190, 95), grid.CellSize));

        sizer.startAxis = Axis.Vertical;
        sizer.UpdateGridGroup();
        Assert.All(grids, grid => Assert.Equal(new Vector2(380, 190), grid.CellSize));
    }

    /// <summary>
    /// The text starts at size 20 on a child of the sprite, which serves the fit as its background.
    /// </summary>
    private static VWRRichTextFit Fitted(string text)
    {
        var label = new SceneObject("Text", NewSprite().Transform);
        label.AddComponent(new WorldText { Text = text, FontSize = 20 });
        return label.AddComponent<VWRRichTextFit>();
    }
}
