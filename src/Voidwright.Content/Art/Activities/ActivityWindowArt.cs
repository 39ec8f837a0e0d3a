namespace Voidwright.Content;

using static Palette;

/// <summary>
/// The pictures of the festival, sphere and prize-wheel windows: tab icons, selected looks, page backdrops, the sphere's
/// element pages and the wheel's own backdrop.
/// </summary>
internal sealed class ActivityWindowArt : IArtSource
{
    private const string Ui = "ChinaResources/UI/";
    private const string Theme = Ui + "themeactivity/";
    private const string Sphere = Ui + "vavuvsphere/";

    /// <summary>
    /// The element pages, by file name and count, with the picture and ramp of the element's own keepsake: the reward
    /// that pictures it on the choice.
    /// </summary>
    private static readonly (string Name, int Pages, string Picture, Ramp Ramp)[] Elements =
    [
        ("carrot", 15, "cell", Amber),
        ("acorn", 8, "coil", Red),
        ("pumpkin", 7, "stardust", Violet),
        ("beer", 5, "lens", Teal),
        ("copperCash", 7, "salvagecrate", Steel),
    ];

    public void Draw(Sheet sheet)
    {
        sheet.BuiltIn(Theme + "themAllSaintsNight", EmblemArt.Tile(ActivityStripArt.Lantern(), Amber));
        sheet.BuiltIn(Theme + "themeDisruptiveEvents", EmblemArt.Tile(Icons.Check, Green));
        sheet.BuiltIn(Theme + "themedailypurches", EmblemArt.Tile(Icons.Gift, Red));
        sheet.BuiltIn(Theme + "themeLimitTimeGift", EmblemArt.Tile(Icons.Crate, Violet));
        sheet.BuiltIn(Theme + "themeMysteryCastle", EmblemArt.Tile(Icons.Shop, Teal));
        sheet.BuiltIn(Theme + "themeActivityTitleSelectImage", SelectedLook(Amber));
        sheet.BuiltIn(Theme + "vavuvSphereTitleSelectImg", SelectedLook(Violet));
        sheet.BuiltIn(Theme + "purchaseActivityTitleSelectImage", SelectedLook(Teal));

        sheet.BuiltIn(Theme + "bg3", Lanterns(Heavens.Sky(240, 135, Red, Violet, 31), 31));
        sheet.BuiltIn(Theme + "bg4", Lanterns(Heavens.Sky(240, 135, Violet, Red, 32), 32));
        sheet.BuiltIn(Theme + "bg5", Lanterns(Heavens.Sky(240, 135, Teal, Violet, 33), 33));
        sheet.BuiltIn(Theme + "bg6", Lanterns(Heavens.Sky(240, 135, Amber, Red, 34), 34));
        sheet.BuiltIn(Theme + "themeActivityHelpBg", Lanterns(Heavens.Sky(160, 110, Red, Amber, 35), 35));
        sheet.BuiltIn(Theme + "vavuvSphereHelpBg", Orb(Heavens.Sky(160, 110, Violet, Teal, 36), 22));
        sheet.BuiltIn(Theme + "purchaseActivityBg", Heavens.Sky(160, 110, Teal, Steel, 37));

        sheet.BuiltIn(Sphere + "vavuvsphere1", EmblemArt.Tile(ActivityStripArt.Sphere(), Violet));
        sheet.BuiltIn(Sphere + "dailytask", EmblemArt.Tile(Icons.Calendar, Teal));
        sheet.BuiltIn(Sphere + "vavuvsphereBg1", Heavens.Sky(240, 135, Violet, Teal, 41));
        sheet.BuiltIn(Sphere + "vavuvsphereBg2", Heavens.Sky(240, 135, Teal, Violet, 42));
        sheet.BuiltIn(Sphere + "vavuvsphereBg3", Orb(Heavens.Sky(240, 135, Violet, Red, 43), 30));
        sheet.BuiltIn(Sphere + "RechargeableImage", Charge(lit: true));
        sheet.BuiltIn(Sphere + "UnRechargeableImage", Charge(lit: false));
        sheet.BuiltIn(Sphere + "sphereCore", SphereCore());
        foreach (var (name, pages, picture, ramp) in Elements)
            for (var page = 1; page <= pages; page++)
                sheet.BuiltIn(
                    $"{Sphere}itemOption/{name}{page}",
                    ElementPage(ItemArt.Pictures[picture], ramp, page, pages)
                );

        sheet.BuiltIn(Ui + "purchaseRes/starrySkyTreasureIcon", EmblemArt.Tile(Icons.Star, Violet));
        sheet.BuiltIn(Ui + "purchaseRes/starrySkyTreasureBg", Heavens.Sky(240, 135, Violet, Void, 51));
        sheet.BuiltIn(Ui + "purchaseRes/starrySkyTreasurePointer", Pointer());
        sheet.BuiltIn(Ui + "purchaseRes/starrySkyTreasureWheel", Wheel());
    }

    /// <summary>A soft band of light under a chosen tab, brightest in the middle.</summary>
    private static PixelCanvas SelectedLook(Ramp ramp) =>
        PixelCanvas
            .Generate(48, 14, (x, y) => ramp[2].Fade(Math.Max(0, 0.55 - Math.Abs(x - 23.5) / 44) * (y + 2) / 16.0))
            .Rect(0, 13, 48, 1, ramp[3]);

    /// <summary>Paper lanterns on cords along the top of a sky.</summary>
    private static PixelCanvas Lanterns(PixelCanvas sky, int seed)
    {
        var lantern = ActivityStripArt.Lantern();
        for (var k = 0; k < sky.Width / 34; k++)
        {
            var x = 10 + k * 34 + (int)(Patterns.Grain(k, 1, seed) * 10);
            var drop = 4 + (int)(Patterns.Grain(k, 2, seed) * 14);
            sky.Line(x + 7, 0, x + 7, drop, Steel[0]).Glow(x + 8, drop + 8, 10, Amber[2], 0.25).Stamp(lantern, x, drop);
        }
        return sky;
    }

    /// <summary>The sphere itself, glowing in the middle of a sky.</summary>
    private static PixelCanvas Orb(PixelCanvas sky, int radius)
    {
        var (cx, cy) = (sky.Width / 2, sky.Height / 2);
        return sky.Glow(cx, cy, radius * 2, Violet[3], 0.35)
            .Sphere(cx - radius, cy - radius, radius * 2, radius * 2, Violet, dither: true)
            .Glow(cx - radius / 3, cy - radius / 3, radius / 2, Teal[3], 0.5);
    }

    /// <summary>The large sphere on its stand that the sphere page shows, with rings of light around it.</summary>
    private static PixelCanvas SphereCore() =>
        new PixelCanvas(72, 72)
            .Glow(36, 34, 34, Violet[2], 0.3)
            .Ring(6, 4, 60, 60, Teal[1].Fade(0.7))
            .Sphere(14, 12, 44, 44, Violet, dither: true)
            .Glow(28, 24, 9, Teal[3], 0.55)
            .Rect(30, 30, 4, 4, Violet[3])
            .Rect(22, 60, 28, 4, Steel[1])
            .Rect(26, 64, 20, 4, Steel[0])
            .Outline();

    /// <summary>A charge cell: lit and humming, or dark and empty.</summary>
    private static PixelCanvas Charge(bool lit)
    {
        var ramp = lit ? Amber : Grey;
        var cell = new PixelCanvas(20, 20)
            .Plate(5, 3, 10, 15, Steel, 1)
            .Rect(8, 1, 4, 2, Steel[3])
            .Plate(7, 6, 6, 10, ramp, 2);
        return (lit ? cell.Glow(10, 11, 9, Amber[3], 0.35) : cell).Outline();
    }

    /// <summary>One page of an element's story: the element drawn large, ringed by as many orbits as the page's number.</summary>
    private static PixelCanvas ElementPage(PixelCanvas icon, Ramp ramp, int page, int pages)
    {
        var sky = Heavens.Sky(200, 120, ramp, Void, 60 + page * 7 + pages);
        var scale = 2 + page * 2 / pages;
        var big = icon.Scaled(scale);
        var (cx, cy) = (40 + page * 120 / pages, 60);
        for (var ring = 0; ring < Math.Min(page, 4); ring++)
            sky.Ring(cx - 30 - ring * 8, cy - 18 - ring * 5, 60 + ring * 16, 36 + ring * 10, ramp[2].Fade(0.35));
        return sky.Glow(cx, cy, big.Width, ramp[3], 0.3).StampCentred(big, cx - sky.Width / 2, cy - sky.Height / 2);
    }

    /// <summary>The wheel's pointer: a bright needle from the hub upward.</summary>
    private static PixelCanvas Pointer() =>
        new PixelCanvas(16, 48)
            .Polygon(Amber[2], (8, 2), (13, 30), (3, 30))
            .Rect(7, 6, 2, 20, Amber[3])
            .Disc(8, 36, 7, Steel[2])
            .Disc(8, 36, 4, Amber[1])
            .Outline();

    /// <summary>The wheel's dial: two rings with a spoke toward each of its ten slots, lit where the pointer rests.</summary>
    private static PixelCanvas Wheel()
    {
        const int Size = 104;
        const int Centre = Size / 2;
        var dial = new PixelCanvas(Size, Size)
            .Glow(Centre, Centre, 50, Violet[1], 0.25)
            .Ring(4, 4, Size - 8, Size - 8, Violet[2], 2)
            .Ring(30, 30, Size - 60, Size - 60, Steel[1]);
        for (var slot = 0; slot < 10; slot++)
        {
            var angle = slot * Math.PI / 5;
            var (dx, dy) = (Math.Sin(angle), -Math.Cos(angle));
            dial.Line(
                Centre + (int)(dx * 22),
                Centre + (int)(dy * 22),
                Centre + (int)(dx * 44),
                Centre + (int)(dy * 44),
                (slot == 0 ? Amber[2] : Violet[1]).Fade(0.8)
            );
        }
        return dial;
    }
}
