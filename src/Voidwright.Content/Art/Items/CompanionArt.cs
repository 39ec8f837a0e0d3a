/*
 * Draws small figures from three tables and registers them under item. keys, with extra pictures
 * for some. The tables differ in how long their canvases live, which matters because Outline draws
 * in place: Carried is built once and copied before use, Pets holds functions that draw a new
 * canvas for each beat, and Modules is rebuilt whenever it is read. Draw walks them in that order
 * and ends with the firing animation of the sentry gun.
 */
namespace Voidwright.Content;

using static Palette;

/// <summary>The items that show in a hand, at a shoulder, at heel or on a room's floor.</summary>
internal sealed class CompanionArt : IArtSource
{
    /// <summary>
    /// These canvases last as long as the program, so Draw outlines a copy; outlining them directly
    /// would change the table. Within an entry later shapes cover earlier ones: the spanner's red
    /// grip is laid over its steel bar, and its jaw is cut out of the ellipse last.
    /// </summary>
    private static readonly Dictionary<string, PixelCanvas> Carried = new()
    {
        ["cutlass"] = new PixelCanvas(16, 10)
            .Polygon(Teal[3], (5, 4), (12, 3), (15, 1), (14, 5), (11, 7), (5, 6))
            .Rect(5, 4, 7, 1, White)
            .Rect(1, 4, 3, 2, Skin[1])
            .Rect(4, 2, 1, 6, Amber[2]),
        ["rifle"] = new PixelCanvas(16, 10)
            .Rect(1, 4, 3, 3, Skin[1])
            .Plate(4, 3, 7, 3, Steel, 2)
            .Rect(11, 3, 4, 2, Amber[2])
            .Dot(14, 3, Amber[3])
            .Rect(5, 6, 2, 3, Steel[0])
            .Rect(6, 1, 3, 2, Red[2]),
        ["spanner"] = new PixelCanvas(16, 10)
            .Rect(1, 4, 9, 2, Steel[3])
            .Rect(1, 4, 5, 2, Red[2])
            .Ellipse(9, 1, 6, 8, Steel[3])
            .Erase(12, 4, 3, 2),
        ["lantern"] = new PixelCanvas(12, 12)
            .Ring(4, 1, 4, 4, Steel[2])
            .Plate(3, 3, 6, 8, Amber)
            .Rect(4, 5, 4, 4, Amber[3])
            .Rect(5, 6, 2, 2, White),
        ["toolkit"] = new PixelCanvas(12, 12)
            .Frame(4, 1, 4, 3, Steel[3])
            .Plate(1, 3, 10, 6, Red, 2)
            .Rect(5, 5, 2, 2, White)
            .Rect(3, 9, 6, 1, Teal[3]),
        ["welder"] = new PixelCanvas(12, 12)
            .Rect(2, 1, 7, 1, Steel[3])
            .Sphere(2, 2, 7, 7, Amber)
            .Rect(6, 4, 2, 2, Teal[3])
            .Line(7, 8, 10, 9, Steel[3])
            .Dot(10, 10, White),
    };

    /// <summary>
    /// Each function takes a beat of 0 or 1 and moves a few parts by it. The moth's violet spheres
    /// shrink from the top while their lower edge stays at row 8: 1 + 7 on beat 0 and 3 + 5 on beat
    /// 1. The mouse and the whale shift single parts down by one pixel.
    /// </summary>
    private static readonly Dictionary<string, Func<int, PixelCanvas>> Pets = new()
    {
        ["moth"] = beat =>
            new PixelCanvas(16, 14)
                .Sphere(3, 1 + beat * 2, 6, 7 - beat * 2, Violet)
                .Sphere(7, 2 + beat * 2, 5, 6 - beat * 2, Violet)
                .Sphere(3, 7, 10, 4, Amber)
                .Dot(11, 8, Black)
                .Line(12, 6, 14, 4, Steel[3]),
        ["mouse"] = beat =>
            new PixelCanvas(16, 14)
                .Polyline(Red[3], (4, 11), (2, 10), (1, 7 + beat))
                .Sphere(3, 7, 9, 6, Steel)
                .Polygon(Steel[3], (10, 7), (15, 11), (10, 12))
                .Disc(9, 5 + beat, 2, Steel[2])
                .Dot(9, 5 + beat, Red[3])
                .Dot(12, 9, Black)
                .Dot(14, 10, Red[2]),
        ["whale"] = beat =>
            new PixelCanvas(16, 14)
                .Polygon(Teal[1], (1, 3 + beat), (4, 5), (6, 9), (2, 8))
                .Sphere(4, 4, 11, 8, Teal)
                .Rect(8, 10, 6, 1, White)
                .Dot(12, 7, Black)
                .Rect(10, 1 + beat, 1, 2, Teal[3]),
    };

    /// <summary>
    /// A new blank canvas at each read, so that no module draws over another.
    /// </summary>
    private static PixelCanvas Floor => new(20, 14);

    /// <summary>
    /// Clear ink in Paint leaves what is below it, so rows 6 and 7 of the barricade show the two
    /// posts between its striped boards. Stripes change every three pixels along x + y. The spheres
    /// of both mines run past the canvas's last row; erasing rows 12 and 13 cuts them flat, and the
    /// plate drawn afterwards covers the cut.
    /// </summary>
    private static Dictionary<string, PixelCanvas> Modules =>
        new()
        {
            ["barricade"] = Floor
                .Plate(3, 2, 2, 11, Steel)
                .Plate(15, 2, 2, 11, Steel)
                .Paint(
                    1,
                    3,
                    18,
                    8,
                    (x, y) =>
                        y is 6 or 7 ? Ink.Clear
                        : (x + y) % 6 < 3 ? Amber[2]
                        : Void[2]
                ),
            ["mine"] = Floor
                .Sphere(3, 6, 14, 10, Steel)
                .Erase(0, 12, 20, 2)
                .Plate(1, 11, 18, 2, Steel)
                .Rect(8, 4, 4, 3, Red[2])
                .Dot(8, 4, Red[3]),
            ["frostmine"] = Floor
                .Polygon(White, (10, 1), (12, 8), (8, 8))
                .Polygon(Teal[3], (3, 4), (8, 8), (5, 10))
                .Polygon(Teal[3], (17, 4), (15, 10), (12, 8))
                .Sphere(4, 7, 12, 8, Teal)
                .Erase(0, 12, 20, 2)
                .Plate(2, 11, 16, 2, Steel, 2),
            ["sprinkler"] = Floor
                .Pipe(7, 5, 6, 8, Red, upright: true)
                .Plate(6, 3, 8, 2, Steel, 2)
                .Line(2, 5, 4, 2, Teal[3])
                .Line(17, 5, 15, 2, Teal[3])
                .Rect(7, 9, 6, 1, White),
            ["sentrygun"] = Floor
                .Line(8, 8, 4, 12, Steel[1], 2)
                .Line(8, 8, 12, 12, Steel[1], 2)
                .Pipe(10, 4, 7, 2, Steel)
                .Plate(3, 2, 9, 6, Green)
                .Rect(8, 3, 2, 2, Red[2]),
        };

    public void Draw(Sheet sheet)
    {
        foreach (var (name, picture) in Carried)
            sheet.Sprite($"item.{name}", picture.Copy().Outline());
        foreach (var (name, pet) in Pets)
        {
            // Beat 0 doubles as the still picture, so the item does not jump when its idle
            // animation starts.
            sheet.Sprite($"item.{name}", pet(0).Outline());
            sheet.Animation($"item.{name}.idle", 20, 2, beat => pet(beat).Outline());
        }
        foreach (var (name, module) in Modules)
        {
            // This outlines the module itself, and the border and spent pictures below start from
            // that outlined shape.
            sheet.Sprite($"item.{name}", module.Outline());
            // Padding makes room for a second outline around the first, and flattening turns the
            // whole into a white silhouette slightly larger than the module.
            sheet.Sprite($"item.{name}.border", module.Padded().Outline().Flattened(White));
            // Works on a copy, to leave the canvas handed over above alone. The noise depends on x
            // alone, so each column loses its top down to its own height: a noise of 0.5 clears
            // rows 0 to 6. What remains turns grey by its green value, 200 giving Grey[4].
            sheet.Sprite(
                $"item.{name}.spent",
                module
                    .Copy()
                    .Map((x, y, ink) => y < 4 + 5 * Patterns.Noise(x / 2.0, 0) ? Ink.Clear : Grey[2 + ink.G / 80])
                    .Outline()
            );
        }
        // Reading Modules in the callback gives each frame a fresh gun; with a shared one, the
        // first flash would still be there in the second frame. The flash sits just past the
        // barrel's end at column 16 and shrinks from radius 2 to 1. It is drawn after the outline,
        // so it has no edge.
        sheet.Animation(
            "item.sentrygun.fire",
            8,
            2,
            beat => Modules["sentrygun"].Outline().Disc(17, 4, 2 - beat, Amber[3])
        );
    }
}
