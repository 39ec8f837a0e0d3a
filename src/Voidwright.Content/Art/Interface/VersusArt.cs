/*
 * Draws three pictures in code and files each under two names, as a sheet sprite and as a built-in
 * below Overlays/. Draw makes a slanted plate, a cloudy panel that Side computes pixel by pixel,
 * and a diamond badge with letters. The plate and the panel share the grey Shades, so a tint keeps
 * their light and dark, while the badge has colours of its own.
 */
namespace Voidwright.Content;

using static Palette;

/// <summary>The versus screen. Its sides and name plates are grey, and take each combatant's colour as a tint.</summary>
internal sealed class VersusArt : IArtSource
{
    private const int SideWidth = 368;
    private const int SideHeight = 360;
    private const int Slant = 96;

    private static readonly Ramp Shades = Ramp.FromRgb(0x0e0e1c, 0x181828, 0x262638, 0x38384c, 0x505064, 0x747488);

    public void Draw(Sheet sheet)
    {
        void Add(string key, PixelCanvas picture)
        {
            sheet.Sprite(key, picture);
            sheet.BuiltIn($"Overlays/{key}", picture);
        }

        Add("versus_screen_asset1", NamePlate());
        Add("versus_screen_asset2", PixelCanvas.Generate(SideWidth, SideHeight, Side));
        Add("versus_screen_asset3", Emblem());
    }

    private static PixelCanvas NamePlate() =>
        new PixelCanvas(54, 36)
            .Polygon(White, (10, 0), (54, 0), (44, 36), (0, 36))
            .Polygon(Shades[2], (14, 2), (49, 2), (40, 34), (5, 34))
            .Polygon(Shades[4], (14, 2), (49, 2), (48, 6), (13, 6));

    /// <summary>Cloud that brightens toward a slanted, glowing edge.</summary>
    private static Ink Side(int x, int y)
    {
        // Signed distance in pixels to the slanted edge, positive to the left of it. The edge lies
        // near x = 367.9 in the top row and near 272.1 in the bottom one.
        var fromEdge = SideWidth - Slant * (y + 0.5) / SideHeight - x;
        var cloud = Patterns.Clouds(x / 110.0, y / 60.0, seed: 21);
        // The arms are tried in order, so 3 to 7 falls through to the cloud, between the white rim
        // and the thin light line. The exponential adds about 0.56 beside the rim and 0.22 at 45
        // pixels; the clamp keeps the sum within the ramp.
        return fromEdge switch
        {
            < -0.5 => Ink.Clear,
            < 3 => White,
            >= 7 and < 8 => Shades.Lightest,
            _ => Shades.Dithered(Math.Clamp(cloud * 0.75 - 0.15 + 0.6 * Math.Exp(-fromEdge / 45), 0, 1), x, y),
        };
    }

    private static PixelCanvas Emblem()
    {
        // Amber[2] only marks the shape: Map repaints it from about 0.98 at row 5 down to 0.44 at
        // row 43, and keeps clear pixels clear so that the outlines follow the letters.
        var letters = new PixelCanvas(60, 48)
            .Polygon(Amber[2], (5, 5), (15, 5), (17, 25), (26, 5), (36, 5), (19, 38), (9, 38))
            .Polygon(
                Amber[2],
                (38, 11),
                (57, 11),
                (55, 18),
                (42, 18),
                (40, 23),
                (51, 23),
                (54, 27),
                (50, 39),
                (45, 43),
                (24, 43),
                (27, 36),
                (41, 36),
                (43, 30),
                (33, 30),
                (30, 26),
                (34, 15)
            )
            .Map((x, y, ink) => ink.IsClear ? ink : Amber.Dithered(1.05 - y / 70.0, x, y))
            .Bevel(2)
            .Outline(Amber[0])
            .Outline(Black);
        var badge = new PixelCanvas(60, 60)
            .Polygon(Steel[2], (30, 1), (59, 30), (30, 59), (1, 30))
            .Bevel()
            .Polygon(Void[1], (30, 5), (55, 30), (30, 55), (5, 30))
            .Outline(Black);
        return badge.StampCentred(letters, -1).Scaled(2);
    }
}
