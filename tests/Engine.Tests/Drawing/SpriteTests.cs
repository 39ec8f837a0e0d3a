namespace Voidwright.Engine.Tests;

public class SpriteTests : DrawingTest
{
    private static Sprite Stripes(SpriteBorder border = default)
    {
        Color[] columns = [Color.Red, Color.Green, Color.White, Color.Blue];
        return new(Texture.Paint(4, 4, (x, _) => columns[x]), border: border);
    }

    [Fact]
    public void TexturesCountFromTheBottomAndSurviveAPngFile()
    {
        var texture = new Texture(2, 2);
        texture.SetPixel(0, 0, Color.Red);
        texture.SetPixel(1, 1, Color.FromBytes(10, 200, 30, 3));
        var file = texture.EncodePng();
        Add(new SpriteRenderer { Sprite = new(texture) });

        Assert.Equal("FF0000", At(-1, -1));
        Assert.Equal(texture.GetPixels(), Texture.Decode(file)?.GetPixels());
        Assert.Null(Texture.Decode(file.AsSpan(0, 20)));

        texture.SetPixel(0, 0, Color.Blue);
        Assert.Equal("0000FF", At(-1, -1));
        texture.Destroy();
        Assert.Equal("000000", At(-1, -1));
    }

    [Fact]
    public void APaintedTextureHoldsWhatSettingEachPixelWould()
    {
        // Odd sizes, unrounded and translucent colours, each pixel its own, counted from the bottom left.
        static Color At(int x, int y) => new(x / 6f, y / 4f, (x * y % 7) / 7f, (x + y) % 3 / 2f);
        var set = new Texture(7, 5);
        for (var y = 0; y < 5; y++)
        for (var x = 0; x < 7; x++)
            set.SetPixel(x, y, At(x, y));

        var painted = Texture.Paint(7, 5, At);

        Assert.Equal(set.GetPixels(), painted.GetPixels());
        Assert.Equal(set.EncodePng(), painted.EncodePng());
        Assert.Equal((1, 1), (Texture.Paint(0, -2, At).Width, Texture.Paint(0, -2, At).Height));
        Assert.Equal(default, Texture.Paint(0, -2, At).GetPixel(0, 0));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ADecodedTextureThatWasDrawnStillReadsAndTakesWrites(bool preparedAhead)
    {
        var painted = Texture.Paint(
            2,
            2,
            (x, y) => Color.FromBytes((byte)(100 * x), (byte)(100 * y), 50, (byte)(90 + x))
        );
        var texture = Texture.Decode(painted.EncodePng())!;
        if (preparedAhead)
        {
            texture.PrepareForDrawing();
            Assert.True(texture.IsPreparedForDrawing);
        }
        Add(new SpriteRenderer { Sprite = new(texture) });
        Assert.Equal("000012", At(-1, -1)); // 50 of blue at 90 of 255 over black

        // Drawing lets the decoded pixels go; they come back the same from the file, translucent ones too.
        Assert.Equal(painted.GetPixels(), texture.GetPixels());
        Assert.Equal(painted.EncodePng(), texture.EncodePng());
        Assert.Equal(painted.GetPixels(), texture.Crop(new(0, 0, 2, 2)).GetPixels());

        // A written texture is its own: the write shows, and it survives the next drawing.
        texture.SetPixel(0, 0, Color.Blue);
        Assert.False(texture.IsPreparedForDrawing);
        Assert.Equal("0000FF", At(-1, -1));
        Assert.Equal(Color.Blue, texture.GetPixel(0, 0));
        Assert.Equal(painted.GetPixel(1, 1), texture.GetPixel(1, 1));
        texture.Destroy();
        Assert.Equal(default, texture.GetPixel(1, 1));
        Assert.Equal("000000", At(-1, -1));
    }

    [Fact]
    public void ADecodedTextureReadBeforeItIsDrawnDrawsAsTheFileDoes()
    {
        var painted = Texture.Paint(
            2,
            2,
            (x, y) => Color.FromBytes((byte)(100 * x), (byte)(100 * y), 50, (byte)(90 + x))
        );
        var texture = Texture.Decode(painted.EncodePng())!;
        Assert.Equal(painted.GetPixels(), texture.GetPixels());

        // Side by side, the painted texture at the left and the decoded one at the right draw the same translucent pixels.
        Add(new SpriteRenderer { Sprite = new(painted) }, new(-2, 0, 0));
        Add(new SpriteRenderer { Sprite = new(texture) }, new(2, 0, 0));
        var left = Picture.Take().GetPixels(Half - 4, Half - 2, 4, 4);
        Assert.Contains(left, color => color.ToHex() != "000000");
        Assert.Equal(left, Picture.Take().GetPixels(Half, Half - 2, 4, 4));
        Assert.Equal(painted.GetPixels(), texture.GetPixels());
    }

    [Theory]
    [InlineData(SpriteDrawMode.Simple, 8, false, "...RGWB...")]
    [InlineData(SpriteDrawMode.Simple, 8, true, "...BWGR...")]
    [InlineData(SpriteDrawMode.Sliced, 8, false, ".RGGGWWWB.")]
    [InlineData(SpriteDrawMode.Sliced, 2, false, "....RB....")]
    [InlineData(SpriteDrawMode.Tiled, 8, false, ".RGWGWGWB.")]
    [InlineData(SpriteDrawMode.Tiled, 8, true, ".BWGWGWGR.")]
    public void DrawModesLayOutTheSprite(SpriteDrawMode mode, float width, bool flipped, string expected)
    {
        Add(
            new SpriteRenderer
            {
                Sprite = Stripes(new(1)),
                DrawMode = mode,
                Size = new(width, 4),
                FlipX = flipped,
            }
        );

        Assert.Equal(expected, Row(-5, 5));
    }

    [Fact]
    public void SlicedSpritesAlongTheScreensAxesDrawAsTheirBlocksOneByOne()
    {
        // A sprite lying along the screen's axes has its blocks' edges worked out once and its visibility told by them;
        // a turn far too small to move a pixel takes it through the blocks one by one, each projected and tested whole.
        var sheet = Texture.Paint(12, 12, (x, y) => new(x / 11f, y / 11f, (x * y % 5) / 4f));
        var sprite = new Sprite(sheet, new Rect(1, 1, 10, 10), border: new(3, 2, 4, 0));
        var tinted = new Material { Color = new(0.6f, 1, 0.3f, 0.7f) };
        var sliced = new List<SpriteRenderer>();
        for (var i = 0; i < 120; i++)
        {
            // Fractions of a pixel, sizes that squeeze the borders, mirrored ones, and some beyond each edge of the
            // screen by less than a pixel or by more; some in a colour of their own, some under a tinted material.
            var (x, y) = ((i % 12 - 6) * 6.3f + i * 0.0137f, (i / 12 - 5) * 6.7f - i * 0.0211f);
            var (across, up) = (i % 3 == 0 ? -1 : 1, i % 7 == 0 ? -1 : 1);
            var renderer = Add(
                new SpriteRenderer
                {
                    Sprite = sprite,
                    DrawMode = SpriteDrawMode.Sliced,
                    Size = new(2.5f + i % 9 * 1.37f, 1.5f + i % 5 * 2.11f),
                    Color = i % 4 == 1 ? new(1, 0.5f, 0.8f, 0.9f) : Color.White,
                    SharedMaterial = i % 5 == 2 ? tinted : null,
                },
                new(i % 10 == 0 ? Half + 0.3f + i % 2 : x, i % 10 == 5 ? -Half - 3.9f : y, 0)
            );
            renderer.Transform.LocalScale = new(across * (1 + i % 4 * 0.25f), up * (1 + i % 3 * 0.5f), 1);
            sliced.Add(renderer);
        }
        var alongAxes = Picture.Take().GetPixels();

        foreach (var renderer in sliced)
            renderer.Transform.LocalRotation = 1e-6f;
        var oneByOne = Picture.Take().GetPixels();

        Assert.True(alongAxes.Distinct().Count() > 20);
        Assert.Equal(oneByOne, alongAxes);
    }

    [Fact]
    public void GoingBackToSimpleKeepsTheSize()
    {
        var renderer = Add(
            new SpriteRenderer
            {
                Sprite = Stripes(new(1)),
                DrawMode = SpriteDrawMode.Sliced,
                Size = new(8, 4),
            }
        );
        renderer.DrawMode = SpriteDrawMode.Simple;

        Assert.Equal(".RRGGWWBB.", Row(-5, 5));
    }

    [Fact]
    public void NegativeScaleMirrorsAndFlatScaleStillDraws()
    {
        Add(new SpriteRenderer { Sprite = Stripes() }).Transform.LocalScale = new(-2, 1, 0);

        Assert.Equal(".BBWWGGRR.", Row(-5, 5));
    }

    [Fact]
    public void OnePixelStretchedFarReachesItsEdges()
    {
        Add(new SpriteRenderer { Sprite = Solid(Color.Red, 1) }, new(-500, 0)).Transform.LocalScale = new(1000, 4, 1);

        Assert.Equal("RR..", Row(-2, 2));
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(17, 0)]
    [InlineData(0, 25)]
    public void TilesFromASheetShowNeitherSeamsNorNeighboursAtAnyZoom(float turn, float tilt)
    {
        var sheet = Texture.Paint(
            45,
            45,
            (x, y) => x is >= 10 and < 35 && y is >= 10 and < 35 ? Color.White : Color.Red
        );
        var tile = new Sprite(sheet, new Rect(10, 10, 25, 25));
        var grid = Add(new SortingGroup());
        grid.Transform.LocalRotation = turn;
        for (var i = 0; i < 21 * 21; i++)
            Add(
                new SpriteRenderer { Sprite = tile, Color = new(1, 1, 0) },
                new((i % 21 - 10) * 25, (i / 21 - 10) * 25),
                grid
            );
        View.IsOrthographic = false;
        View.Transform.LocalAngles = new(tilt, 0);

        for (var distance = 10f; distance < 150; distance *= 1.09f)
        {
            View.Transform.Position = new(12.5f + distance % 1, 12.5f, -distance);
            Assert.Equal(["FFFF00"], Picture.Take().GetPixels().Select(color => color.ToHex()).Distinct());
        }
    }

    [Fact]
    public void MasksCutOnlyThoseWhoAskWithinTheirGroup()
    {
        var ship = Add(new SortingGroup());
        Add(new SpriteMask { Sprite = Solid(Color.White, 4) }, parent: ship);
        Add(
            new SpriteRenderer { Sprite = Solid(Color.Red), MaskInteraction = MaskInteraction.VisibleInside },
            parent: ship
        );
        Add(
            new SpriteRenderer { Sprite = Solid(Color.Blue), MaskInteraction = MaskInteraction.VisibleOutside },
            parent: ship
        );
        Add(new SpriteRenderer { Sprite = Solid(Color.Green), MaskInteraction = MaskInteraction.VisibleInside });

        Assert.Equal(".BBRRRRBB.", Row(-5, 5));
    }

    [Fact]
    public void RenderersThatShowNothingChangeNeitherThePictureNorItsBatches()
    {
        var (white, red) = (Solid(Color.White), Solid(Color.Red));
        for (var i = 0; i < 6; i++)
            Add(new SpriteRenderer { Sprite = white, Color = Color.FromHsv(i / 6f, 1, 1) }, new(4 * i - 12, 0, i % 2));
        var faded = Add(new SpriteRenderer { Sprite = red, Color = Color.Red.WithAlpha(0) }, new(22, 0, 0.5f));
        Component[] nothing =
        [
            faded,
            Add(new SpriteRenderer(), new(-6, 0, 0.5f)),
            Add(new ParticleEmitter { Sprite = red }, new(-2, 0, 0.5f)),
            Add(new TrailRenderer(), new(2, 0, 0.5f)),
            Add(new WorldText { Text = "12", Color = Color.White.WithAlpha(0) }, new(6, 0, 0.5f)),
        ];

        foreach (var software in (bool[])[false, true])
        {
            using var surface = SkiaSharp.SKSurface.Create(new SkiaSharp.SKImageInfo(Screen.Width, Screen.Height));
            Picture.Draw(surface.Canvas, software);
            var (pixels, batches) = (Texture.Read(surface, Screen.Width, Screen.Height).GetPixels(), Picture.DrawCalls);
            Array.ForEach(nothing, component => component.Enabled = false);
            Picture.Draw(surface.Canvas, software);
            Assert.Equal(pixels, Texture.Read(surface, Screen.Width, Screen.Height).GetPixels());
            Assert.Equal(batches, Picture.DrawCalls);
            Array.ForEach(nothing, component => component.Enabled = true);
        }

        // Whether a renderer shows anything is asked afresh by every picture.
        faded.Color = Color.Red;
        Assert.Equal("FF0000", At(22, 0));
    }

    [Fact]
    public void ASteadyFrameBatchesAndAllocatesNothing()
    {
        var sprite = Solid(Color.White);
        for (var i = 0; i < 50; i++)
            Add(new SpriteRenderer { Sprite = sprite, Color = Color.FromHsv(i / 50f, 1, 1) }, new(i - 25, 0, i % 3));
        using var surface = SkiaSharp.SKSurface.Create(new SkiaSharp.SKImageInfo(Screen.Width, Screen.Height));
        var canvas = surface.Canvas;
        Picture.Draw(canvas, isSoftware: false);
        Assert.Equal(1, Picture.DrawCalls);

        Add(new WorldText { Text = "Hull <color=red>12</color>" });
        Add(
            new SpriteRenderer { Sprite = sprite, SharedMaterial = new Material().With(MaterialEffect.HologramFade, 1) }
        );
        Add(new SpriteRenderer { Sprite = sprite, MaskInteraction = MaskInteraction.VisibleOutside });
        Add(
            new ParticleEmitter
            {
                MaxParticles = 4,
                Rate = 100,
                Speed = 5,
                TrailSeconds = 0.1f,
            }
        );
        Add(new TrailRenderer());
        Add(new Light2D());
        View.SceneObject.AddComponent(new Bloom { Intensity = 1 });
        RunFrames();
        var before = GC.GetAllocatedBytesForCurrentThread();
        RunFrames();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        void RunFrames()
        {
            for (var frame = 0; frame < 10; frame++)
            {
                Runtime.Step();
                Picture.Draw(canvas, isSoftware: frame % 2 == 0);
            }
        }
    }

    /// <summary>
    /// Sprites of one sheet are drawn together in software, where each gives the pixels that it would drawn by itself:
    /// tinted, faded, untinted, at its own size or scaled, laid over or added, overlapping, with some that have to be
    /// drawn alone among them.
    /// </summary>
    [Theory]
    [InlineData(TextureFilter.Point, BlendMode.Normal)]
    [InlineData(TextureFilter.Smooth, BlendMode.Normal)]
    [InlineData(TextureFilter.Point, BlendMode.Additive)]
    [InlineData(TextureFilter.Smooth, BlendMode.Additive)]
    public void InSoftwareASheetsSpritesGiveThePixelsThatEachAloneWould(TextureFilter filter, BlendMode blend)
    {
        // Colours and alphas that leave no rounding unseen, over a background that is not black.
        var sheet = Texture.Paint(
            16,
            8,
            (x, y) => Color.FromBytes(x * 16, y * 30 + 7, x * y * 2, (x + y) % 3 == 0 ? 255 : 40 + x * 12)
        );
        sheet.Filter = filter;
        var material = new Material { Blend = blend };
        View.Background = Color.FromBytes(40, 90, 160);
        (Color Tint, int Scale)[] shown =
        [
            (Color.FromBytes(250, 120, 30), 1),
            (Color.FromBytes(17, 255, 128), 1),
            (Color.FromBytes(90, 200, 255), 2),
            (Color.White, 1),
            (Color.FromBytes(255, 255, 60), 1),
            (Color.FromBytes(60, 255, 255), 1),
            (Color.White.WithAlpha(0.37f), 1),
            (Color.FromBytes(200, 60, 255, 140), 1),
            (Color.White.WithAlpha(0.8f), 2),
        ];
        using var expected = SkiaSharp.SKSurface.Create(new SkiaSharp.SKImageInfo(Screen.Width, Screen.Height));
        expected.Canvas.Clear(View.Background.Value.ToSkia());
        using var paint = new SkiaSharp.SKPaint { BlendMode = blend.ToSkia() };
        for (var i = 0; i < shown.Length; i++)
        {
            var (tint, scale) = shown[i];
            var (x, y) = (i * 5 - 20, i % 3 * 6 - 6);
            var cell = new Rect(i % 2 * 8, 0, 8, 8);
            var sprite = Add(
                new SpriteRenderer
                {
                    Sprite = new(sheet, cell),
                    Color = tint,
                    SortingOrder = i,
                    SharedMaterial = material,
                },
                new(x, y)
            );
            sprite.Transform.LocalScale = new(scale, scale, 1);

            var opaque = tint.ToSkia().WithAlpha(byte.MaxValue);
            using var filterOfTint =
                opaque == SkiaSharp.SKColors.White
                    ? null
                    : SkiaSharp.SKColorFilter.CreateBlendMode(opaque, SkiaSharp.SKBlendMode.Modulate);
            (paint.Color, paint.ColorFilter) = (tint.ToSkia(), filterOfTint);
            var target = SkiaSharp.SKRect.Create(Half + x - 4 * scale, Half - y - 4 * scale, 8 * scale, 8 * scale);
            expected.Canvas.DrawImage(
                sheet.Image,
                SkiaSharp.SKRect.Create(cell.X, 0, 8, 8),
                target,
                sheet.Sampling,
                paint
            );
        }

        Assert.Equal(Texture.Read(expected, Screen.Width, Screen.Height).GetPixels(), Picture.Take().GetPixels());
        Assert.InRange(Picture.DrawCalls, 1, shown.Length - 2);
    }
}
