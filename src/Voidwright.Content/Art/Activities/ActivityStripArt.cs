namespace Voidwright.Content;

using static Palette;

/// <summary>The icons of the activity buttons along the top of the home ship, one for each kind of button.</summary>
internal sealed class ActivityStripArt : IArtSource
{
    private const string Folder = "ChinaResources/UI/";

    public void Draw(Sheet sheet)
    {
        sheet.BuiltIn(Folder + "glintIcon", EmblemArt.Tile(Icons.Shop, Amber));
        sheet.BuiltIn(Folder + "halloweenNightIcon", EmblemArt.Tile(Lantern(), Red));
        sheet.BuiltIn(Folder + "vavuvIcon", EmblemArt.Tile(Sphere(), Violet));
        sheet.BuiltIn(Folder + "levelgiftIcon", EmblemArt.Tile(Icons.Gift, Teal));
        sheet.BuiltIn(Folder + "noviceIcon", EmblemArt.Tile(Icons.Book, Green));
        sheet.BuiltIn(Folder + "firstsaleIcon", EmblemArt.Tile(Icons.PriceTag, Red));
        sheet.BuiltIn(Folder + "bankIcon", EmblemArt.Tile(Icons.Glint, Amber));
        sheet.BuiltIn(Folder + "laurelIcon", EmblemArt.Tile(Icons.Medal, Steel));
    }

    /// <summary>A paper lantern with a lit heart, hung from a cord.</summary>
    public static PixelCanvas Lantern() =>
        new PixelCanvas(16, 16)
            .Rect(7, 14, 2, 2, Steel[2])
            .Rect(5, 12, 6, 2, Amber[0])
            .Sphere(3, 3, 10, 9, Red)
            .Rect(7, 5, 2, 5, Amber[3])
            .Rect(5, 1, 6, 2, Amber[0])
            .Outline();

    /// <summary>A round sphere with a swirl of light, on a small stand.</summary>
    public static PixelCanvas Sphere() =>
        new PixelCanvas(16, 16)
            .Sphere(2, 3, 12, 12, Violet)
            .Rect(5, 9, 3, 2, Violet[3])
            .Rect(8, 6, 2, 2, Teal[3])
            .Rect(4, 0, 8, 3, Steel[1])
            .Outline();
}
