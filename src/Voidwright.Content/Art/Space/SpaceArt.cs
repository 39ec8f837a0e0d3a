/*
 * Paints a sky texture and an orbit backdrop for the starter catalogue's backgrounds that have an
 * entry in Skies. Draw picks the rows, has Pictures paint them in parallel, then files the results
 * on the sheet one after another. An entry gives the two ramps for Heavens.Sky and a function that
 * paints the body, usually Heavens.Planet with one of the surface methods here. Those surfaces
 * take longitude and latitude and return a ramp with a brightness; they depend only on their
 * arguments, which lets the painting run on several threads.
 */
namespace Voidwright.Content;

using static Palette;

/// <summary>The skies that ships fly in, each with its one great body.</summary>
internal sealed class SpaceArt : IArtSource
{
    private static readonly Ramp Blue = new([Void[3], Steel[0], Steel[1], Steel[2]]);
    private static readonly Ramp Ice = new([Steel[0], Teal[1], Steel[3], Steel[4]]);
    private static readonly Ramp Flame = new([Red[1], Red[2], Amber[2], Amber[3]]);

    /// <summary>
    /// The bodies are functions, so a planet is painted only when Pictures asks for it, not when
    /// the class loads. Blue is read at once, though, and static fields are set in the order they
    /// are written, so it must stay above this table.
    /// </summary>
    private static readonly Dictionary<string, (Ramp Nebula, Ramp Wisps, Func<PixelCanvas> Body)> Skies = new()
    {
        ["space.harbour"] = (Blue, Teal, () => Heavens.Planet(84, Teal[3], (u, v) => Living(u, v, seaLevel: 0.56))),
        ["space.orchard"] = (
            Green,
            Teal,
            () => Heavens.Ringed(Heavens.Planet(58, Green[3], (u, v) => Living(u + 4, v, seaLevel: 0.36)), Skin)
        ),
        ["space.scrapyard"] = (Skin, Blue, () => Heavens.Planet(72, Skin[2], Cracked)),
        ["space.deep"] = (Violet, Blue, () => Heavens.Planet(92, Violet[3], (u, v) => Banded(u, v, Violet, Red))),
        ["space.storm"] = (Teal, Violet, () => Heavens.Planet(76, Teal[3], Stormy)),
        ["space.furnace"] = (
            Red,
            Amber,
            () =>
                Heavens.Planet(
                    70,
                    Red[2],
                    (u, v) => (Flame, 0.35 + Patterns.Clouds(u * 5 + 9, v * 5 + 9, 2)),
                    shines: true
                )
        ),
        ["space.dawn"] = (Amber, Violet, Beacon),
        ["space.glacier"] = (
            Blue,
            Violet,
            () =>
                Heavens.Planet(
                    78,
                    White,
                    (u, v) => (Ice, Ridge(u, v, 3) < 0.02 ? 0.3 : 0.5 + 0.8 * Patterns.Clouds(u * 2 + 9, v * 4 + 9, 6))
                )
        ),
    };

    public void Draw(Sheet sheet)
    {
        // Rows without an entry in Skies are left out. Where several rows share a sprite key the
        // first wins, and only its orbit and anchor are used.
        var backgrounds = Catalog
            .Starter.All<BackgroundRow>()
            .Where(row => Skies.ContainsKey(row.BackgroundSpriteId.Key))
            .DistinctBy(row => row.BackgroundSpriteId.Key);
        // ToList finishes the parallel painting before the loop body runs, so the sheet is touched
        // by one thread only. AsOrdered keeps the catalogue's order.
        foreach (var (row, sky, orbit) in backgrounds.AsParallel().AsOrdered().Select(Pictures).ToList())
        {
            sheet.Texture(row.BackgroundSpriteId, sky);
            sheet.Backdrop(row.OrbitAnimationId, orbit);
        }
        // The open sky behind a ship being looked over, with no planet to draw the eye from it.
        sheet.Texture("Space_Background_1", Heavens.Sky(640, 360, Violet, Blue, seed: 7));
    }

    private static (BackgroundRow, PixelCanvas, PixelCanvas) Pictures(BackgroundRow row)
    {
        var (nebula, wisps, paintBody) = Skies[row.BackgroundSpriteId.Key];
        var (body, orbit, corner) = (paintBody(), new PixelCanvas(480, 270), row.OrbitAnchorAlignment.ToString());
        // The body sits 6 pixels from the edges, and a corner whose name has no Left, Top or Upper
        // falls to the right or the bottom. The harbour's planet is 182 pixels wide, so on the
        // right it starts at 480 - 182 - 6 = 292.
        var x = corner.Contains("Left") ? 6 : orbit.Width - body.Width - 6;
        var y = corner.Contains("Top") || corner.Contains("Upper") ? 6 : orbit.Height - body.Height - 6;
        // Heavens adds up to 7 to the seed, so steps of 11 keep rows with neighbouring ids from
        // sharing one.
        return (row, Heavens.Sky(640, 360, nebula, wisps, seed: row.Id * 11), orbit.Stamp(body, x, y));
    }

    /// <summary>
    /// Cloud hides land and land hides sea. The cloud noise runs three times as fast along
    /// latitude, which draws it out into streaks.
    /// </summary>
    public static (Ramp, double) Living(double u, double v, double seaLevel)
    {
        var (land, cloud) = (
            Patterns.Clouds(u * 2.2 + 9, v * 2.2 + 9, 4),
            Patterns.Clouds(u * 2 + 9, v * 6 + u + 19, 5)
        );
        // With a sea level of 0.56, land of 0.57 is a bright shore at 1, 0.6 is 0.65 and higher
        // ground is darker still; 0.54 is shallow water at 0.8 and 0.5 is deep at 0.5.
        return cloud > 0.61 ? (Steel, 0.5 + cloud * 0.7)
            : land > seaLevel ? (Green, land < seaLevel + 0.02 ? 1 : 1.25 - land)
            : (Teal, land > seaLevel - 0.04 ? 0.8 : 0.5);
    }

    private static (Ramp, double) Banded(double u, double v, Ramp main, Ramp streak)
    {
        // The first noise coordinate is fixed, so the tone changes with latitude alone and forms
        // bands; the clouds then make their edges waver.
        var band = Patterns.Noise(0, v * 7 + 19 + Patterns.Clouds(u * 3 + 9, v * 5 + 9, 1) * 1.3, 8);
        // The first test is an oval spot centred on (-0.3, 0.1), 0.2 in half width and about 0.09
        // in half height. The brightest bands take the streak's ramp as well.
        return double.Hypot(u + 0.3, (v - 0.1) * 2.2) < 0.2 || band > 0.84 ? (streak, 0.85) : (main, 0.3 + band * 0.8);
    }

    /// <summary>
    /// Lightning follows the thinnest part of the ridge web. Adding 2 to u moves the spot in Banded
    /// to u = -2.3, beyond the globe's edge at about -1.57, so no storm eye shows; the share of u
    /// added to v slants the bands.
    /// </summary>
    private static (Ramp, double) Stormy(double u, double v) =>
        Ridge(u, v, 2.5) < 0.008 ? (Steel, 1.6) : Banded(u + 2, v + u * 0.3, Teal, Steel);

    /// <summary>
    /// The pattern both names the ridge's value and tests it. Below 0.01 lies the glowing heart of
    /// a crack, and from there to 0.022 its dark lips.
    /// </summary>
    private static (Ramp, double) Cracked(double u, double v) =>
        Ridge(u, v, 1.7) is var rift and < 0.022
            ? (Amber, rift < 0.01 ? 2.4 : 0.2)
            : (
                Skin,
                Patterns.Noise(u * 8 + 19, v * 8 + 19, 3) > 0.76
                    ? 0.35
                    : 0.45 + 0.6 * Patterns.Clouds(u * 4 + 9, v * 4 + 9, 2)
            );

    /// <summary>Near 0 along a web of winding lines.</summary>
    private static double Ridge(double u, double v, double scale) =>
        Math.Abs(Patterns.Clouds(u * scale + 9, v * scale + 9, 12, octaves: 3) - 0.5);

    /// <summary>First Light: a lighthouse on an asteroid.</summary>
    public static PixelCanvas Beacon()
    {
        // The lamp is at (120, 62). The beam's half height grows from 2 by one pixel in 7, and its
        // light runs out at the sides of the canvas, 120 pixels away.
        var scene = new PixelCanvas(240, 220)
            .Glow(120, 62, 60, Amber[2], 0.35)
            .Paint(
                (x, y) =>
                    Math.Abs(y - 62) < 2 + Math.Abs(x - 120) / 7.0
                        ? Amber[3].Fade(Math.Floor((1 - Math.Abs(x - 120) / 120.0) * 5 + Patterns.Bayer(x, y)) / 12)
                        : Ink.Clear
            );
        // The white shaft is only a mask that Map turns into bands 18 rows high, darker to the
        // right. This must come before the lamp room and windows are added, or they would be
        // banded too.
        var tower = new PixelCanvas(44, 124)
            .Polygon(White, (13, 34), (31, 34), (37, 122), (7, 122))
            .Map((x, y, _) => (y / 18 % 2 == 0 ? Red : Steel).Nearest(1.15 - x / 40.0))
            .Plate(8, 30, 28, 5, Steel)
            .Rect(14, 16, 16, 14, Amber[3])
            .Rect(19, 18, 6, 10, White)
            .Rect(13, 16, 1, 14, Steel[1])
            .Rect(30, 16, 1, 14, Steel[0])
            .Polygon(Red[2], (22, 3), (35, 16), (9, 16))
            .Rect(20, 58, 4, 6, Amber[3])
            .Rect(20, 94, 4, 6, Amber[3])
            .Outline();
        // At (98, 40) the tower's lamp panes cover rows 56 to 69, around the glow's centre. The
        // rock comes after the tower and starts at row 146, so it buries the foot, which ends near
        // 162.
        return scene
            .Stamp(tower, 98, 40)
            .Stamp(DebrisArt.Rock(96, seed: 5).Resized(112, 64), 64, 146)
            .Glow(120, 62, 18, Amber[3], 0.6);
    }
}
