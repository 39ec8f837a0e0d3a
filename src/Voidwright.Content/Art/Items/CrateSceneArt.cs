namespace Voidwright.Content;

using static Palette;

/// <summary>The vault in which crates are opened: a violet sky, a spotlight and the plinth that the crate stands on.</summary>
internal sealed class CrateSceneArt : IArtSource
{
    private const int Width = 640;
    private const int Height = 360;

    public void Draw(Sheet sheet) => sheet.Texture("Crate-scene", Vault());

    private static PixelCanvas Vault()
    {
        var (cx, floor) = (Width / 2, 236);
        var scene = Heavens.Sky(Width, Height, Violet, Amber, seed: 133).Glow(cx, 120, 150, Amber[2], 0.28);

        // The beam falls from the top on the plinth, in dithered bands that widen as they go down.
        scene.Paint(
            (x, y) =>
                y < floor && Math.Abs(x - cx) < 40 + y * 0.35
                    ? Amber[3]
                        .Fade(Math.Floor((1 - Math.Abs(x - cx) / (40 + y * 0.35)) * 4 + Patterns.Bayer(x, y)) / 20)
                    : Ink.Clear
        );
        var plinth = new PixelCanvas(220, 70)
            .Polygon(Steel[1], (30, 0), (190, 0), (220, 24), (0, 24))
            .Rect(0, 24, 220, 30, Steel[0])
            .Rect(0, 24, 220, 2, Steel[2])
            .Rect(30, 0, 160, 2, Steel[3])
            .Rect(0, 54, 220, 16, Void[1]);
        foreach (var x in new[] { 24, 70, 116, 162, 196 })
            plinth.Rect(x, 30, 2, 20, Steel[1]).Dot(x, 30, Teal[2]);
        plinth.Rect(40, 38, 140, 4, Teal[1]).Rect(40, 38, 140, 1, Teal[3]).Outline();
        return scene.Stamp(plinth, cx - 110, floor - 6).Glow(cx, floor, 90, Teal[2], 0.18);
    }
}
