/*
 * Draws canvases into a picture and checks single pixels, from masks, groups, effects, fills and
 * shades to the memory that idle frames allocate. Most tests place widgets under Root, then call
 * Brightness or LitPoints, which take a new picture at each call, so a change made between two
 * calls must show in the second. The last test instead draws many frames onto one surface.
 */
using SkiaSharp;

namespace Voidwright.Engine.Tests;

public class CanvasDrawingTests : UITest
{
    /// <summary>
    /// Points are given in the same pixels: (150, 150) is the middle of this square, and (250, 150)
    /// lies outside it, one width to the right.
    /// </summary>
    private static readonly Rect Square = new(100, 100, 100, 100);

    // Where the shaded texts lie, in the picture's pixels from its bottom left.
    private static readonly Rect Banner = new(40, 100, 480, 120);

    [Fact]
    public void MasksCutGroupsFadeAndALiftedCanvasEscapesOnlyTheMask()
    {
        // The image is twice as wide as its mask, so x = 250 is on the image but outside the mask.
        // The group sits on the mask's object and halves whatever is below it.
        var mask = Widgets.Box(Root, Square).AddComponent<Mask>();
        mask.SceneObject.AddComponent(new CanvasGroup { Alpha = 0.5f });
        var image = Widgets.Box(mask.Transform, new(0, 0, 200, 100)).AddComponent<Image>();
        Assert.Equal([0.5f, 0], Brightness(new(150, 150), new(250, 150)));

        // A canvas with its own sorting leaves the mask, so the far point lights up, but both
        // points stay at half strength because the group still applies.
        image.SceneObject.AddComponent(new Canvas { OverridesSorting = true });
        Assert.Equal([0.5f, 0.5f], Brightness(new(150, 150), new(250, 150)));
        // Switching off the outer canvas hides the nested one too.
        Canvas.Enabled = false;
        Assert.Equal([0, 0], Brightness(new(150, 150), new(250, 150)));
    }

    [Fact]
    public void GraphicsAndGroupsAddedToADrawnObjectCountAtOnce()
    {
        var box = Widgets.Box(Root, Square);
        // A picture is taken while the box is still empty, so that the graphic added next has to
        // change something already drawn.
        Assert.Equal([0f], Brightness(new Vector2(150, 150)));

        box.AddComponent<Image>();
        Assert.Equal([1f], Brightness(new Vector2(150, 150)));
        var group = box.AddComponent(new CanvasGroup { Alpha = 0 });
        Assert.Equal([0f], Brightness(new Vector2(150, 150)));
        group.DestroyComponentNow();
        Assert.Equal([1f], Brightness(new Vector2(150, 150)));

        // An effect too, once the graphic has been drawn without one, and as it is switched off and taken away.
        var copy = box.AddComponent(new Shadow { Color = Color.White, Offset = new(100, 0) });
        // The white copy lies 100 pixels to the right, which puts it under the second point.
        Assert.Equal([1f, 1f], Brightness(new(150, 150), new(250, 150)));
        copy.Enabled = false;
        Assert.Equal([1f, 0f], Brightness(new(150, 150), new(250, 150)));
        copy.Enabled = true;
        Assert.Equal([1f, 1f], Brightness(new(150, 150), new(250, 150)));
        copy.DestroyComponentNow();
        Assert.Equal([1f, 0f], Brightness(new(150, 150), new(250, 150)));
    }

    /// <summary>
    /// The last four numbers are the lower left, lower right, upper left and upper right quarters.
    /// Radial at 0.75 leaves only the upper left dark, a reversed vertical half lights the top, and
    /// an amount that is not a number fills nothing.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.Horizontal, false, 0.5f, 1, 0, 1, 0)]
    [InlineData(FillMethod.Vertical, true, 0.5f, 0, 0, 1, 1)]
    [InlineData(FillMethod.Radial, false, 0.75f, 1, 1, 0, 1)]
    [InlineData(FillMethod.Horizontal, false, float.NaN, 0, 0, 0, 0)]
    public void AFilledImageShowsItsShare(
        FillMethod method,
        bool reverse,
        float amount,
        float lowLeft,
        float lowRight,
        float highLeft,
        float highRight
    )
    {
        Widgets
            .Box(Root, Square)
            .AddComponent(
                new Image
                {
                    Mode = ImageMode.Filled,
                    FillMethod = method,
                    FillsInReverse = reverse,
                    FillAmount = amount,
                }
            );
        Assert.Equal(
            [lowLeft, lowRight, highLeft, highRight],
            Brightness(new(125, 120), new(175, 120), new(125, 170), new(175, 170))
        );
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void ASquareSpriteKeepingItsAspectFitsOrCoversAWideRectangle(bool covers, float besideTheSquare)
    {
        // The rectangle spans x 100 to 300 and y 100 to 200. Fitted, the square covers x 150 to
        // 250, so x = 120 stays dark. Covering, it grows to 200 by 200 and reaches down to y = 50,
        // so only the mask keeps y = 70 dark.
        var mask = Widgets.Box(Root, new(100, 100, 200, 100)).AddComponent<Mask>();
        Widgets
            .Box(mask.Transform, new(0, 0, 200, 100))
            .AddComponent(
                new Image
                {
                    Sprite = Sprite.White,
                    KeepsAspect = true,
                    CoversArea = covers,
                }
            );
        // Inside the square, beside it in the wide rectangle, and past the rectangle where the mask cuts a cover off.
        Assert.Equal([1, besideTheSquare, 0], Brightness(new(200, 150), new(120, 150), new(200, 70)));
    }

    /// <summary>
    /// A shade over a text colours each point of its letters by where the point lies, as it colours an image in the
    /// text's place.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(90f)]
    [InlineData(30f)]
    public void AShadeOverATextColoursItsLettersAsItColoursAnImage(float angle)
    {
        var label = ShadedLabel(
            new Gradient
            {
                Angle = angle,
                From = Color.Red,
                To = Color.Blue,
            }
        );
        var image = Widgets.Box(Root, Banner).AddComponent<Image>();
        image.SceneObject.AddComponent(
            new Gradient
            {
                Angle = angle,
                From = Color.Red,
                To = Color.Blue,
            }
        );
        // The two lie in the same place, so one is switched off while the other is pictured.
        image.Enabled = false;
        var lit = LitPoints();
        (label.Enabled, image.Enabled) = (false, true);
        var shaded = Picture.Take();

        // Only points at full strength are compared, since the soft edge of a letter is darker
        // than the image there.
        Assert.All(lit, point => Assert.Equal(shaded.GetPixel(point.X, point.Y).B, point.Color.B, 0.02f));
        // A text in one flat colour would fail here, so the blend has to run visibly across the
        // letters.
        Assert.True(lit.Max(point => point.Color.B) - lit.Min(point => point.Color.B) > 0.3f);
    }

    /// <summary>
    /// A blend held to its two colours, which starts and ends beyond the text's area, colours each point of a letter by
    /// its own position along the blend.
    /// </summary>
    [Fact]
    public void AHeldBlendOverATextColoursEachPointByItsPlaceAlongTheBlend()
    {
        ShadedLabel(new HeldBlend());
        // This repeats the arguments of HeldBlend over the banner's place in the picture, so At
        // can be asked with picture coordinates.
        var shade = Shade.Linear(Banner, Color.Red, Color.Blue, -0.3f, -0.3f, 1.3f, 1.3f);

        var lit = LitPoints();

        // The half moves from a pixel's corner to its centre, where its colour is taken.
        Assert.All(lit, point => Assert.Equal(shade.At(point.X + 0.5f, point.Y + 0.5f).B, point.Color.B, 0.02f));
        Assert.True(lit.Max(point => point.Color.B) - lit.Min(point => point.Color.B) > 0.3f);
    }

    /// <summary>A blend from red at the bottom to blue at the top, which starts and ends beyond its graphic.</summary>
    private sealed class HeldBlend : GraphicEffect
    {
        /// <summary>
        /// Only the list's shade is set; the drawn corners and the given colour are left alone.
        /// </summary>
        protected internal override void Apply(Graphic graphic, DrawList list, Color color) =>
            list.Shade = Shade.Linear(Transform.Rect, Color.Red, Color.Blue, -0.3f, -0.3f, 1.3f, 1.3f);
    }

    /// <summary>
    /// The label is returned so that a caller can switch it off and picture something else in its
    /// place.
    /// </summary>
    private TextLabel ShadedLabel(GraphicEffect shade)
    {
        var label = Widgets
            .Box(Root, Banner)
            .AddComponent(
                new TextLabel
                {
                    Text = "HHHHHHHH",
                    FontSize = 60,
                    Color = Color.White,
                }
            );
        label.SceneObject.AddComponent(shade);
        return label;
    }

    /// <summary>The points of the picture where a letter is drawn at full strength.</summary>
    private static List<(int X, int Y, Color Color)> LitPoints()
    {
        var picture = Picture.Take();
        // Red and blue add up to 1 all along a blend between them, so their sum tells how much of
        // a pixel is covered, whatever its colour. A half-covered edge over black adds up to about
        // 0.5 and is left out.
        List<(int, int, Color)> lit =
        [
            .. from x in Enumerable.Range(0, picture.Width)
            from y in Enumerable.Range(0, picture.Height)
            let pixel = picture.GetPixel(x, y)
            where pixel.R + pixel.B > 0.98f
            select (x, y, pixel),
        ];
        // A check over all points passes on an empty list, so too few points must fail here; the
        // message gives the count.
        Assert.True(lit.Count > 1000, $"{lit.Count}");
        return lit;
    }

    /// <summary>A shade multiplied into an image's colour takes each channel that falls halfway to the even step.</summary>
    [Fact]
    public void AShadedChannelHalfwayBetweenTwoStepsGoesToTheEvenOne()
    {
        // Halved by the gray, 5, 1 and 255 become 2.5, 0.5 and 127.5, which go to 2, 0 and 128.
        // Rounding halves up would give 3 and 1 for the first two.
        var image = Widgets.Box(Root, Square).AddComponent(new Image { Color = Color.FromBytes(5, 1, 255) });
        image.SceneObject.AddComponent(new Gradient { From = Color.Gray, To = Color.Gray });

        var pixel = Picture.Take().GetPixel(150, 150);

        Assert.Equal(
            (2f, 0f, 128f),
            (MathF.Round(pixel.R * 255), MathF.Round(pixel.G * 255), MathF.Round(pixel.B * 255))
        );
    }

    [Fact]
    public void AScreenFullOfControlsAllocatesNothingWhileIdle()
    {
        BuildEveryControl();
        // One surface serves all frames, so making it is not counted.
        using var surface = SKSurface.Create(new SKImageInfo(Screen.Width, Screen.Height));
        // Counts what this thread allocates while it steps the game and draws, frame by frame.
        long AllocatedInFrames(int frames)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var frame = 0; frame < frames; frame++)
            {
                Runtime.Step();
                Picture.Draw(surface.Canvas, isSoftware: true);
            }
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }

        // The count of these first frames is dropped, because work done only once, such as filling
        // caches, may allocate. The next ten must then allocate nothing at all.
        AllocatedInFrames(40);
        Assert.Equal(0, AllocatedInFrames(10));
    }

    /// <summary>
    /// Reads red alone, which is enough for white on black, and rounds to one decimal so that a
    /// half, stored as a byte, still equals 0.5. One picture serves all the points.
    /// </summary>
    private static float[] Brightness(params Vector2[] points)
    {
        var picture = Picture.Take();
        return [.. points.Select(point => MathF.Round(picture.GetPixel((int)point.X, (int)point.Y).R, 1))];
    }

    private void BuildEveryControl()
    {
        new SceneObject("Camera").AddComponent<Camera>();
        new SceneObject("Room").AddComponent<BoxCollider>();
        // The scale doubles the sizes below, which are therefore given in canvas units and not in
        // pixels.
        Canvas.SceneObject.AddComponent(new CanvasScaler { ScaleFactor = 2 });
        Widgets
            .Button(Root, new(10, 330, 90, 20), "Launch")
            .SceneObject.AddComponent(new Gradient { From = Color.Gray });
        Widgets.Button(Root, new(110, 330, 90, 20), "<color=red>Scrap</color> it").Interactable = false;
        Widgets.Toggle(Root, new(210, 330, 20, 20)).IsOn = true;
        Widgets.Slider(Root, new(250, 336, 120, 8)).Value = 0.3f;
        Widgets.TextField(Root, new(10, 300, 90, 20), "Your name");
        var field = Widgets.TextField(Root, new(110, 300, 120, 20));
        field.Text = "A text that is too long for its field";
        var column = Widgets.ScrollColumn(Root, new(10, 150, 120, 130));
        // Twelve rows of 24 need 288 units in a column 130 high, so there is something to scroll.
        for (var row = 1; row <= 12; row++)
            Widgets
                .Row(column, 24, $"Row {row}")
                .GetComponentInChildren<TextLabel>()
                ?.SceneObject.AddComponent<Outline>();
        column.VerticalPosition = 0.6f;
        Widgets
            .Box(Root, new(150, 150, 120, 130))
            .AddComponent(
                new Polyline { Points = [new(0, 0), new(0.3f, 0.8f), new(0.6f, 0.4f), new(1, 1)], IsRelative = true }
            );
        var round = Widgets
            .Box(Root, new(290, 150, 100, 100))
            .AddComponent(new Mask { UsesGraphicShape = true, ShowsGraphic = false });
        round.SceneObject.AddComponent(new Image { Sprite = Sprite.Glow });
        Widgets.Filling(round.Transform).AddComponent(new Image { Color = Color.Yellow });
        Widgets
            .Box(Root, new(10, 20, 200, 100))
            .AddComponent(new TextureImage { Texture = Sprite.Glow.Texture, UvRect = new(0.5f, 0, 0.5f, 1) });
        Widgets.RecyclingList(Root, new(290, 20, 100, 100));
        var dropdown = Widgets.Dropdown(Root, new(420, 330, 100, 20));
        dropdown.AddOptions(["Name", "Level", "Rarity"]);
        // Input comes last because it needs the finished controls: the options must be there
        // before the dropdown is clicked, and the field needs its focus before the keys reach it.
        Click(dropdown);
        field.Focus();
        Press(KeyCode.LeftControl, KeyCode.LeftShift, KeyCode.LeftArrow);
    }
}
