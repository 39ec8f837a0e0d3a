/*
 * Furnishes the ship's system rooms, one StageSet method for each kind. The Systems table pairs a
 * room key with a ramp, a small dot pattern and the method that furnishes it. Such a method
 * receives a set that already knows its level and frame, adds pieces from back to front, and
 * returns the same set so that calls can be chained. Level decides size, number or height of
 * parts, while Frame and Pulse drive what moves. Coil and Arc are shared by several rooms and draw
 * straight on a canvas.
 */
namespace Voidwright.Content;

using static Palette;

// What keeps the ship moving and in one piece.
internal sealed partial class RoomArt
{
    /// <summary>
    /// Each read builds a new dictionary, so a caller that looks up many rooms should keep the
    /// result. A pattern is seven groups of seven marks, parted by spaces.
    /// </summary>
    private static Dictionary<string, RoomLook> Systems =>
        new()
        {
            ["reactor"] = new(Amber, "....##. ...##.. ..##... .#####. ...##.. ..##... .##....", Reactor),
            ["engine"] = new(Steel, "#...... ###.##. ######. ####### ######. ###.##. #......", Engine),
            ["shield"] = new(Teal, "####### ####### ####### ####### .#####. ..###.. ...#...", Shield),
            ["gate"] = new(Violet, "#.....# #..#..# #.#...# #.###.# #...#.# #..#..# #.....#", ShockGate),
            ["radar"] = new(Green, ".#####. #...#.# #..#..# #..#..# #.....# #.....# .#####.", Radar),
            ["cloak"] = new(Violet, "..###.. .#####. #..#..# ####### ####### ####### #.#.#.#", Cloak),
            ["android"] = new(Steel, "...#... ####### #..#..# ####### ##...## ####### .#...#.", AndroidBay),
            ["teleporter"] = new(Violet, "####### .#.#.#. ...#... .#.#.#. .#...#. .#.#.#. #######", Teleporter),
            ["armor"] = new(null, "####### #.###.# ####### ####### ####### #.###.# #######", Armor),
        };

    private static StageSet Reactor(StageSet set)
    {
        // Integer division makes the core grow on every second level: levels 1 and 2 give 7,
        // levels 3 and 4 give 8.
        var radius = 6 + (set.Level + 1) / 2;
        // The cross pipes come first so that the vessel hides their middle. In the lower plate the
        // painted strip is 4 pixels wide per level with each column divisible by 4 left clear, so
        // every level adds one lamp of three pixels, starting at 13 to 15. The sphere's corner
        // moves back by the radius as its size grows by twice that, which keeps it centred, and
        // the ring sinks three rows a frame.
        return set.Hazard(8, 34)
            .From(
                2,
                s =>
                    s.Prop(c =>
                        c.Pipe(3, 26, 44, 4, Steel)
                            .Pipe(3, 26, 4, 20, Steel)
                            .Pipe(43, 26, 4, 20, Steel)
                            .Plate(2, 36, 6, 2, Red, 2)
                            .Plate(42, 36, 6, 2, Red, 2)
                    )
            )
            .Prop(c =>
                c.Rect(15, 15, 20, 26, Amber[0])
                    .Pipe(12, 14, 3, 28, Steel)
                    .Pipe(35, 14, 3, 28, Steel)
                    .Plate(10, 40, 30, 6, Steel)
                    .Plate(10, 10, 30, 6, Steel)
                    .Plate(19, 4, 12, 6, Steel, 0)
                    .Paint(13, 42, 4 * set.Level, 2, (x, _) => x % 4 == 0 ? Ink.Clear : Amber[3])
            )
            .Light(c =>
                c.Glow(24, 28, 17 + set.Pulse * 2, Amber[2], 0.5)
                    .Rect(23, 16, 4, 24, Amber[2])
                    .Rect(24, 16, 2, 24, Amber[3])
                    .Sphere(25 - radius, 28 - radius, 2 * radius, 2 * radius, Amber)
                    .Disc(24, 27, 2 + set.Pulse, White)
                    .Ring(14, 22 + set.Frame * 3, 22, 4, Amber[3])
            );
    }

    /// <summary>
    /// The fan is painted by angle: the sine of four times the angle is positive in four sectors,
    /// which become the blades. Adding a quarter of a full phase per frame turns them by 22.5
    /// degrees, so the fan looks the same again after four frames. The hypot test keeps the blades
    /// inside the dark disc of radius 9, and the white hub goes on last to cover the point where
    /// they meet.
    /// </summary>
    private static StageSet Engine(StageSet set) =>
        set.Hazard(6, 50)
            .Console(59, Amber)
            .From(2, s => s.Prop(c => c.Pipe(40, 4, 4, 18, Red).Pipe(47, 4, 4, 18, Teal)))
            .From(3, s => s.Screen(58, 14, 13, 9, Amber))
            .Prop(c =>
                c.Plate(20, 40, 8, 6, Steel, 0)
                    .Plate(42, 40, 8, 6, Steel, 0)
                    .Pipe(16, 20, 40, 21, Steel)
                    .Polygon(Steel[1], (5, 14), (17, 21), (17, 40), (5, 45))
                    .Line(5, 16, 16, 22, Steel[3], 2)
                    .Pipe(18, 18, 3, 25, Amber, upright: false)
                    .Pipe(52, 18, 3, 25, Amber, upright: false)
                    .Disc(36, 30, 11, Steel[0])
                    .Disc(36, 30, 9, Void[1])
                    .Paint(
                        27,
                        21,
                        19,
                        19,
                        (x, y) =>
                            double.Hypot(x - 36, y - 30) < 9
                            && Math.Sin(Math.Atan2(y - 30, x - 36) * 4 + set.Frame * Math.PI / 2) > 0
                                ? Teal[2]
                                : Ink.Clear
                    )
                    .Disc(36, 30, 2, White)
            )
            .Light(c => c.Glow(4, 30, 11 + set.Pulse, Teal[2], 0.5).Ellipse(2, 16, 5, 28, Teal[3]));

    /// <summary>
    /// The inner ring moves out three pixels on each side per frame while its centre stays at the
    /// dome's. Frame 0 is 18 by 16 and frame 3 is 36 by 34, still inside the dome of 42 by 36. The
    /// coils rise two rows per level, from top 24 at level 1 to 18 at level 4; Coil takes its
    /// winding height from top, so the foot stays on the floor and only the column grows.
    /// </summary>
    private static StageSet Shield(StageSet set) =>
        set.Light(c =>
                c.Ellipse(17, 9, 42, 36, Teal[2].Fade(0.14 + 0.05 * set.Pulse))
                    .Ring(17, 9, 42, 36, Teal[2])
                    .Ring(
                        29 - set.Frame * 3,
                        19 - set.Frame * 3,
                        18 + set.Frame * 6,
                        16 + set.Frame * 6,
                        Teal[3].Fade(0.5)
                    )
            )
            .Prop(c =>
                c.Polygon(Steel[1], (32, 36), (44, 36), (50, 46), (26, 46))
                    .Plate(24, 43, 28, 3, Steel, 2)
                    .Rect(33, 38, 10, 2, Teal[3])
            )
            .Prop(c => c.Stamp(Icons.Shield, 30, 17 + set.Pulse))
            .Prop(c => Coil(c, 7, 26 - set.Level * 2, Teal))
            .Prop(c => Coil(c, 62, 26 - set.Level * 2, Teal));

    /// <summary>A wound column, 7 wide, with a bright ball on top.</summary>
    private static PixelCanvas Coil(PixelCanvas canvas, int x, int top, Ramp spark) =>
        canvas
            .Plate(x - 1, 42, 9, 4, Steel)
            .Paint(
                x,
                top + 5,
                7,
                37 - top,
                (px, y) => y % 3 == 0 ? (px == x || px == x + 6 ? Ink.Clear : Amber[0]) : Amber[px < x + 3 ? 2 : 1]
            )
            .Sphere(x, top - 1, 7, 7, spark);

    /// <summary>A jagged spark between two points, different in every frame.</summary>
    private static PixelCanvas Arc(PixelCanvas canvas, int left, int right, int y, int seed, Ramp ramp)
    {
        (int X, int Y)[] path =
        [
            .. Enumerable
                .Range(0, 7)
                .Select(step =>
                    (
                        left + (right - left) * step / 6,
                        y + (step % 6 == 0 ? 0 : (int)(Patterns.Grain(step, y, seed) * 8) - 4)
                    )
                ),
        ];
        // The path has seven points, and only the inner five are shifted, so the spark meets both
        // ends exactly at y. The coloured copy one row lower is drawn first and shows as a glow
        // under the white line. The shape follows y and seed, so IonCoil passes the frame as seed
        // to make its spark flicker.
        return canvas.Polyline(ramp[2], [.. path.Select(point => (point.X, point.Y + 1))]).Polyline(White, path);
    }

    private static StageSet ShockGate(StageSet set)
    {
        set.Hazard(4, 42).Light(c => c.Rect(14, 16, 22, 30, Teal[2].Fade(0.14)));
        // Level + 1 sparks share the gap evenly and stay off its top and bottom edges: level 3
        // puts four at rows 22, 28, 34 and 40.
        for (var arc = 0; arc <= set.Level; arc++)
            Arc(set.Canvas, 14, 36, 16 + 30 * (arc + 1) / (set.Level + 2), arc, Teal);
        // The coils go on after the sparks, so the right one covers the spark ends at column 36.
        return set.Prop(c => Coil(Coil(c, 7, 14, Teal), 36, 14, Teal));
    }

    /// <summary>
    /// The sweep is a wedge a fifth of a turn wide. The angle as a share of a turn lies between
    /// -0.5 and 0.5, and adding 2.3 keeps the value positive after the frame is taken off, as %
    /// would otherwise give negative results that also pass the &lt; 0.2 test. Opacity is turn *
    /// 4.5, from 0 at the trailing edge to nearly 0.9 at the leading one. Each frame moves the
    /// wedge a quarter turn clockwise, so four frames close the circle.
    /// </summary>
    private static StageSet Radar(StageSet set) =>
        set.Prop(c =>
                c.Plate(20, 38, 12, 8, Steel)
                    .Disc(25, 25, 14, Steel[2])
                    .Disc(25, 25, 12, Green[0])
                    .Ring(19, 19, 13, 13, Green[1])
                    .Line(13, 25, 37, 25, Green[1])
                    .Line(25, 13, 25, 37, Green[1])
            )
            .Light(c =>
                c.Paint(
                        13,
                        13,
                        25,
                        25,
                        (x, y) =>
                            double.Hypot(x - 25, y - 25) < 12.4
                            && (Math.Atan2(y - 25, x - 25) / Math.Tau + 2.3 - set.Frame / 4.0) % 1 is var turn and < 0.2
                                ? Green[3].Fade(turn * 4.5)
                                : Ink.Clear
                    )
                    .Rect(30, 19, 2, 2, Red[2])
                    .Dot(19, 30, Amber[3])
            )
            .From(2, s => s.Console(35, Green));

    /// <summary>
    /// The ship dissolves from left to right by ordered dithering: the further right a pixel is,
    /// the more thresholds it passes and the more often it keeps its own ink. With Pulse 0, column
    /// 13 compares 9 / 18 = 0.5; with Pulse 1 it drops to 7 / 18, so the dissolved edge creeps two
    /// pixels to the right.
    /// </summary>
    private static StageSet Cloak(StageSet set) =>
        set.Console(5, Violet)
            .From(2, s => s.Screen(58, 14, 13, 9, Violet))
            .Prop(c =>
                c.Plate(26, 42, 28, 4, Steel)
                    .Plate(26, 10, 28, 4, Steel)
                    .Rect(30, 41, 20, 1, Violet[3])
                    .Rect(30, 14, 20, 1, Violet[3])
            )
            .Light(c => c.Rect(29, 15, 22, 26, Violet[2].Fade(0.2)).Glow(40, 28, 15, Violet[2], 0.3))
            .Light(c =>
                c.Stamp(
                    Icons
                        .Ship.Resized(24, 24)
                        .Map(
                            (x, y, ink) =>
                                (x - 4 - set.Pulse * 2) / 18.0 > Patterns.Bayer(x, y) ? ink : Violet[3].Fade(0.22)
                        ),
                    28,
                    16
                )
            );

    /// <summary>
    /// The order gives the depth: the dark bay, the android standing in it, then the jointed arm
    /// reaching in across the frame. The glow is centred near the arm's tip at (38, 27), so it has
    /// to move with that point.
    /// </summary>
    private static StageSet AndroidBay(StageSet set) =>
        set.Hazard(14, 26)
            .Prop(c => c.Plate(15, 13, 24, 33, Steel, 0).Rect(17, 15, 20, 31, Void[1]).Rect(26, 15, 1, 5, Amber[2]))
            .Prop(c =>
                c.Plate(21, 20, 12, 9, Steel, 3)
                    .Rect(23, 23, 8, 3, Void[1])
                    .Rect(24, 24, 2, 1, Teal[3])
                    .Rect(28, 24, 2, 1, Teal[3])
                    .Plate(22, 30, 10, 9, Amber, 2)
                    .Rect(26, 33, 2, 2, Teal[3])
                    .Rect(19, 31, 2, 7, Steel[2])
                    .Rect(33, 31, 2, 7, Steel[2])
                    .Rect(23, 39, 3, 7, Steel[2])
                    .Rect(28, 39, 3, 7, Steel[2])
            )
            .Prop(c => c.Line(44, 4, 45, 19, Amber[1], 2).Line(45, 19, 38, 27, Amber[2], 2).Disc(45, 19, 2, Steel[3]))
            .Light(c => c.Glow(36, 29, 4, Amber[3], 0.8))
            .From(2, s => s.Screen(4, 15, 9, 8, Teal));

    private static StageSet Teleporter(StageSet set)
    {
        // A single pad stands at 36, midway between the places the pair takes from level 2 on.
        foreach (var x in set.Level < 2 ? [36] : new[] { 23, 49 })
        {
            // Both rings climb three rows a frame and start 12 rows apart, so after four frames
            // the lower one would stand where the upper began. The frame also seeds the specks,
            // which gives them a new scatter each time.
            set.Prop(c =>
                    c.Plate(x, 43, 22, 3, Steel, 2)
                        .Plate(x, 10, 22, 4, Steel)
                        .Rect(x + 3, 42, 16, 1, Violet[3])
                        .Rect(x + 3, 14, 16, 1, Violet[3])
                )
                .Light(c =>
                    c.Rect(x + 3, 15, 16, 27, Violet[2].Fade(0.3))
                        .Rect(x + 7, 15, 8, 27, Violet[3].Fade(0.25))
                        .Speckle(x + 4, 16, 14, 25, White, 0.03, set.Frame)
                        .Ring(x + 1, 36 - set.Frame * 3, 20, 5, Violet[3])
                        .Ring(x + 1, 24 - set.Frame * 3, 20, 5, Teal[3])
                );
        }
        return set.Console(6, Violet);
    }

    private static StageSet Armor(StageSet set)
    {
        // The level picks the ramp directly, so it must be from 1 to 4; anything else throws an
        // index error.
        var boss = new[] { Steel, Teal, Violet, Amber }[set.Level - 1];
        // The fill covers the whole canvas, so nothing drawn earlier on the wall shows through.
        // Braces, boss and rivets are all laid out around (12, 12), and one white rivet at the
        // upper left stands for the light.
        return set.Light(c =>
            c.Fill(Void[1])
                .Plate(1, 1, 23, 23, Steel)
                .Line(3, 3, 21, 21, Steel[0], 2)
                .Line(21, 3, 3, 21, Steel[0], 2)
                .Plate(7, 7, 11, 11, boss, 2)
                .Frame(9, 9, 7, 7, boss[1])
                .Dot(3, 3, White)
                .Dot(21, 3, Steel[3])
                .Dot(3, 21, Steel[3])
                .Dot(21, 21, Steel[3])
        );
    }
}
