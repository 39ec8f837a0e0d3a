/*
 * Draws small scenes and compares exact pixel colours to check how material properties, a
 * renderer's own settings, lights and bloom change a picture. The tests build a scene with the
 * inherited Add, then read it back with At for one pixel as hex, or Row for a run of pixels as
 * colour letters. Reads and writes alternate on the same live objects, so a value wrongly kept
 * from an earlier picture fails the next assertion.
 */
namespace Voidwright.Engine.Tests;

public class MaterialTests : DrawingTest
{
    /// <summary>
    /// The sprite is 800000 on black. Half a turn of hue gives its complement 008080, and a whole
    /// turn brings it back. Alpha 0.5 halves 0x80 to 0x40 against the black, and a fade of 0.2 adds
    /// 0x33 to each channel, so 0x80 becomes 0xB3. The last row names a property that changes
    /// nothing in the picture but must still read back.
    /// </summary>
    [Theory]
    [InlineData("_Hue", 0.5f, "008080")]
    [InlineData("_Hue", 1, "800000")]
    [InlineData("_Saturation", -1, "262626")]
    [InlineData("_Brightness", -1, "400000")]
    [InlineData("_Contrast", -1, "804040")]
    [InlineData("_Alpha", 0.5f, "400000")]
    [InlineData("_FlashAmount", 1, "FFFFFF")]
    [InlineData("_AddColorFade", 0.2f, "B33333")]
    [InlineData("_DirectionalAlphaFadeFade", 0, "000000")]
    [InlineData("_Arc2", 90, "000000")]
    [InlineData("_NothingThatShows", 1, "800000")]
    public void APropertyShowsAndReadsBack(string property, float value, string expected)
    {
        var material = new Material().With(property, value);
        Add(new SpriteRenderer { Sprite = Solid(Color.FromRgb(0x800000)), SharedMaterial = material });

        Assert.Equal(expected, At(1, 1));
        Assert.Equal(value, material.GetFloat(MaterialProperty.IdOf(property)));
    }

    /// <summary>A graphic may hand the draw a material of its own making, asked for at every draw.</summary>
    [Fact]
    public void AGraphicDrawsWithTheMaterialThatItGivesForTheDraw()
    {
        var canvas = Add(new Canvas { Mode = CanvasMode.World });
        var image = Widgets
            .Box(canvas.Transform, new(-4, -4, 8, 8))
            .AddComponent(new DarkenedImage { Sprite = Solid(Color.FromRgb(0x800000)) });
        Assert.Equal("400000", At(0, 0));

        // Only the graphic's own flag changes here, not a material, so the next picture is right
        // only if the material is asked for again.
        image.Darkens = false;
        Assert.Equal("800000", At(0, 0));
    }

    private sealed class DarkenedImage : Image
    {
        private static readonly Material Dark = new Material().With("_Brightness", -1);

        public bool Darkens { get; set; } = true;

        protected override Material? MaterialForRendering => Darkens ? Dark : base.MaterialForRendering;
    }

    [Fact]
    public void OutlinesAndOffsetsKeepToTheirOwnSpriteOnTheSheet()
    {
        var sheet = Texture.Paint(
            8,
            8,
            (x, _) =>
                x is < 2 or > 5 ? Color.Green
                : x == 2 ? Color.Blue
                : Color.White
        );
        var renderer = Add(new SpriteRenderer { Sprite = new(sheet, new Rect(2, 2, 4, 4)) });

        // The sprite is columns 2 to 5 of the sheet, BWWW. Green in the row would mean that the
        // outline had sampled its neighbours.
        renderer.Properties.SetColor(MaterialEffect.OutlineColor, Color.Red);
        Assert.Equal(".RBWWWR.", Row(-4, 4));

        renderer.Properties.SetFloat(MaterialEffect.OutlineSize, 0);
        // The offset is a share of the sprite, not of the sheet: 0.25 of 4 columns moves by one,
        // and BWWW wraps round to WWWB. Two columns of the sheet would have brought in green.
        renderer.Material.TextureOffset = new(0.25f, 0);
        Assert.Equal("..WWWB..", Row(-4, 4));
    }

    /// <summary>
    /// What a finish works out is kept from frame to frame, unless it follows the clock, and then for the rest of the
    /// picture; or until it is written to.
    /// </summary>
    [Fact]
    public void AFlashKeepsTimeAndAWriteShowsAtOnce()
    {
        var red = Solid(Color.FromRgb(0x800000));
        var flashing = new Material().With(MaterialEffect.FlashRate, 1);
        Add(new SpriteRenderer { Sprite = red, SharedMaterial = flashing }, new(-8, 0));
        var steady = Add(new SpriteRenderer { Sprite = red }, new(8, 0));

        var (dark, plain) = (At(-8, 0), At(8, 0));
        Runtime.Step(0.25f);
        Assert.NotEqual(dark, At(-8, 0));
        // Starts at 1 because one quarter has already been stepped: four make a whole cycle at
        // rate 1, so the first colour returns.
        for (var quarter = 1; quarter < 4; quarter++)
            Runtime.Step(0.25f);
        Assert.Equal(dark, At(-8, 0));
        // What follows the clock is kept for the time it was worked out at, but a write shows at that time too.
        flashing.SetFloat(MaterialEffect.Hue, 0.5f);
        Assert.NotEqual(dark, At(-8, 0));
        flashing.SetFloat(MaterialEffect.Hue, 0);
        Assert.Equal(dark, At(-8, 0));

        Assert.Equal(plain, At(8, 0));
        steady.Properties.SetFloat(MaterialEffect.Hue, 0.5f);
        Assert.Equal("008080", At(8, 0));
        steady.Properties.SetFloat(MaterialEffect.Hue, 0);
        Assert.Equal(plain, At(8, 0));
    }

    [Fact]
    public void ARenderersOwnMaterialLeavesTheSharedOneAlone()
    {
        var shared = new Material { Color = Color.Red };
        var first = Add(new SpriteRenderer { Sprite = Solid(Color.White, 2), SharedMaterial = shared }, new(-1, 0));
        Add(new SpriteRenderer { Sprite = first.Sprite, SharedMaterial = shared }, new(1, 0));

        // Reading Material gives this renderer its own copy, so the second sprite stays red.
        first.Material.Color = new(0, 0, 255);
        Assert.Equal("BBRR", Row(-2, 2));
        // The copy outlives the shared material, while the sprite still using that one falls back
        // to its plain white.
        shared.Destroy();
        Assert.Equal("BBWW", Row(-2, 2));
    }

    [Fact]
    public void AGlobalLightDimsLitMaterialsAndALampBrightensThem()
    {
        var gray = Solid(Color.FromRgb(0x808080));
        Add(
            new SpriteRenderer
            {
                Sprite = gray,
                SharedMaterial = new() { IsLit = true },
            }
        );
        Add(new SpriteRenderer { Sprite = gray }, new(20, 0));
        Add(new Light2D { IsGlobal = true, Intensity = 0.5f });
        Assert.Equal(("404040", "808080"), (At(0, 0), At(20, 0)));

        Add(new Light2D { InnerRadius = 8, OuterRadius = 12 });
        // The lamp lifts the lit sprite from 0x40 to 0x75. The point at 6 is within its inner
        // radius but holds no sprite, so it stays black, and the unlit sprite keeps its colour.
        Assert.Equal(("757575", "000000", "808080"), (At(0, 0), At(6, 0), At(20, 0)));
    }

    [Fact]
    public void BloomSpreadsOnlyWhatIsBright()
    {
        Screen.Resize(2 * Half, 400);
        // Half of the new height, which keeps one unit to a pixel. The middle row is now 200, so a
        // sprite at y = Half - 200 lands on row Half, which At reads as 0.
        View.OrthographicSize = 200;
        Add(new SpriteRenderer { Sprite = Solid(Color.White) }, new(0, Half - 200));
        Add(new SpriteRenderer { Sprite = Solid(Color.Gray) }, new(0, Half - 100));
        View.SceneObject.AddComponent(new Bloom { Intensity = 5 });

        // Both points lie just beside a sprite: light spills from the white one but not from the
        // gray, even at intensity 5.
        Assert.NotEqual("000000", At(6, 0));
        Assert.Equal("000000", At(6, 100));
    }
}
