/*
 * Paints small drifting bodies, screen-wide hazard overlays with their icons, and two repeating
 * hull patterns, and files them on the sheet under string keys. Draw is the entry point: it walks
 * the Distances table, calls one painter per kind of debris, then hands the three hazards to
 * DrawHazard. The painters work from size, seed or pixel position alone and share no changing
 * state. Rock is also called by SpaceArt.Beacon for its asteroid, so a change to its shape shows
 * there too.
 */
namespace Voidwright.Content;

using static Palette;

/// <summary>What drifts past a ship, the weather of the dangerous skies, and the patterns that hulls can wear.</summary>
internal sealed class DebrisArt : IArtSource
{
    /// <summary>
    /// The name becomes part of the sprite key, and the size is both the canvas side in pixels and
    /// part of the rocks' seed.
    /// </summary>
    private static readonly (string Distance, int Size)[] Distances = [("far", 12), ("medium", 20), ("close", 32)];

    public static PixelCanvas Rock(int size, int seed)
    {
        // One pixel is held back on every side so that the outline has room. A size of 12 gives a
        // radius of 5; a size of 2 would give 0 and break the divisions below.
        var radius = size / 2.0 - 1;
        return PixelCanvas
            .Generate(
                size,
                size,
                (x, y) =>
                {
                    // Measures from the canvas centre in units of the radius: at size 12, column 0
                    // gives (0.5 - 6) / 5 = -1.1.
                    var (nx, ny) = ((x + 0.5) / radius - size / 2.0 / radius, (y + 0.5) / radius - size / 2.0 / radius);
                    // Noise pushes the edge outwards from 0.7 of the radius, which makes the
                    // outline lumpy.
                    if (double.Hypot(nx, ny) > 0.7 + 0.3 * Patterns.Noise(nx * 1.6 + 5, ny * 1.6 + 5, seed))
                        return Ink.Clear;
                    // The next seed keeps the pits from following the same noise as the edge.
                    var pit = Patterns.Noise(nx * 3.5 + 9, ny * 3.5 + 9, seed + 1) > 0.7 ? 0.13 : 0;
                    // Light comes from the top left: at (-0.5, -0.5) the tone is 0.67, at (0.5,
                    // 0.5) it is 0.37, before any pit.
                    return Grey.Nearest(0.52 - 0.15 * (nx + ny) - pit);
                }
            )
            .Outline();
    }

    public void Draw(Sheet sheet)
    {
        foreach (var (distance, size) in Distances)
        {
            foreach (var variant in new[] { 1, 2 })
            {
                // Size plus variant gives the seeds 13, 14, 21, 22, 33 and 34, so no two rocks
                // share one.
                sheet.Sprite($"debris.rock.{distance}.{variant}", Rock(size, size + variant));
                // The tilt is -20 for variant 1 and 30 for variant 2. The outline comes last so
                // that it follows the turned shape.
                sheet.Sprite(
                    $"debris.crystal.{distance}.{variant}",
                    Crystal(size, variant == 1 ? Violet : Teal).Rotated(variant * 50 - 70).Outline()
                );
                sheet.Sprite(
                    $"debris.scrap.{distance}.{variant}",
                    (variant == 1 ? TornPlate(size) : Cog(size)).Bevel().Outline()
                );
            }
        }

        DrawHazard(sheet, "emp", Teal, Icons.Power.Recoloured(Amber, Teal));
        DrawHazard(sheet, "fire", Red, Icons.Fire);
        DrawHazard(sheet, "frost", Steel, Icons.Frost);
        // The stripes repeat every 32 pixels along x and y, and both sides of the texture are
        // multiples of 32, so it tiles without a seam.
        sheet.Texture("skin.stripes", PixelCanvas.Generate(256, 128, (x, y) => (x + y) % 32 < 16 ? Amber[2] : Void[2]));
        sheet.Texture("skin.scales", PixelCanvas.Generate(256, 128, Scale));
    }

    /// <summary>
    /// Measures from the top centre of a scale 16 wide and 8 high, with odd rows shifted by 8.
    /// Pixel (0, 0) is 7.5 away and gets the dark rim, Red[0]; beyond 8.3 the row's base tone
    /// shows. The arms are tested in order, so their limits must keep rising.
    /// </summary>
    private static Ink Scale(int x, int y) =>
        double.Hypot((x + y / 8 % 2 * 8) % 16 - 7.5, y % 8) switch
        {
            < 4 => Red[1],
            < 7 => Red[2],
            < 8.3 => Red[0],
            _ => Red[1],
        };

    /// <summary>
    /// Two facets share the tip and the foot, the right one darker; the brightest facet is painted
    /// last, over the top of the left one.
    /// </summary>
    private static PixelCanvas Crystal(int size, Ramp ramp)
    {
        var (centre, girth) = (size / 2.0, size / 4.5);
        return new PixelCanvas(size, size)
            .Polygon(
                ramp[1],
                (centre, 1),
                (centre + girth, size * 0.35),
                (centre + girth * 0.7, size * 0.7),
                (centre, size - 2)
            )
            .Polygon(
                ramp[2],
                (centre, 1),
                (centre - girth, size * 0.3),
                (centre - girth * 0.7, size * 0.7),
                (centre, size - 2)
            )
            .Polygon(ramp[3], (centre, 1), (centre - girth, size * 0.3), (centre, size * 0.4));
    }

    /// <summary>
    /// The corners lie on a ten by ten grid that is scaled to the size: at size 20, (8, 1) becomes
    /// (16, 2).
    /// </summary>
    private static PixelCanvas TornPlate(int size) =>
        new PixelCanvas(size, size)
            .Polygon(
                Skin[1],
                [
                    .. new[] { (1, 3), (8, 1), (7, 4), (9, 5), (7, 6), (8, 8), (3, 9) }.Select(corner =>
                        (corner.Item1 * size / 10.0, corner.Item2 * size / 10.0)
                    ),
                ]
            )
            .Line(size / 4, size * 4 / 10, size / 3 + 1, size * 7 / 10, Red[1], size / 10)
            .Dot(size / 2, size / 3, Skin[3])
            .Dot(size / 2, size * 7 / 10, Skin[3]);

    private static PixelCanvas Cog(int size) =>
        PixelCanvas.Generate(
            size,
            size,
            (x, y) =>
            {
                var (dx, dy) = (x + 0.5 - size / 2.0, y + 0.5 - size / 2.0);
                var distance = double.Hypot(dx, dy) / (size / 2.0 - 1);
                // The sine is positive over seven arcs of the circle, which reach the full radius
                // as teeth; between them the rim stops at 0.74. Nearer than 0.28 is the axle hole.
                return distance > 0.28 && distance < (Math.Sin(Math.Atan2(dy, dx) * 7) > 0 ? 1 : 0.74)
                    ? Steel[1]
                    : Ink.Clear;
            }
        );

    /// <summary>The weather creeps in from the screen's edges and leaves its middle clear.</summary>
    private static void DrawHazard(Sheet sheet, string name, Ramp ramp, PixelCanvas icon)
    {
        sheet.Sprite($"hazard.{name}.icon", icon);
        sheet.Sprite(
            $"hazard.{name}",
            PixelCanvas.Generate(
                320,
                180,
                (x, y) =>
                {
                    // At the centre the distance is 0, so even clouds of 1 leave depth at -0.5; in
                    // a corner it is about 1.41 and depth starts at 0.31. The name's length is the
                    // cloud seed (3, 4 and 5 here), so names of equal length would share their
                    // clouds.
                    var depth =
                        double.Hypot(x / 160.0 - 1, y / 90.0 - 1)
                        - 1.1
                        + Patterns.Clouds(x / 22.0, y / 22.0, name.Length, octaves: 3) * 0.6;
                    // Opacity moves in ninths, and the Bayer pattern decides which pixels round
                    // up: a depth of 0.3 gives 2.6 plus the pattern, so 2/9 or, where the pattern
                    // is 0.5, 3/9.
                    return ramp.Dithered(0.4 + depth, x, y)
                        .Fade(Math.Floor(Math.Max(0, depth) * 9 + Patterns.Bayer(x, y) - 0.1) / 9);
                }
            )
        );
    }
}
