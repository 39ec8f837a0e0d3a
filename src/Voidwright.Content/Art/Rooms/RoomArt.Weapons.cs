/*
 * Furnishes the weapon rooms, using the same kind of table and StageSet methods as the ship's
 * systems. Most guns are built on Mount, which draws the stand first so that the barrel and breech
 * added after it cover its top. Level shows as a count the player can read, such as rings, spare
 * missiles, shells or barrel bands. Muzzle light and glowing parts usually come last, over the
 * finished gun.
 */
namespace Voidwright.Content;

using static Palette;

// The guns, seen from their breech end.
internal sealed partial class RoomArt
{
    /// <summary>
    /// The cannon entries are lambdas because Cannon also needs a barrel row. The battery feeds the
    /// set from one call into the next, so two guns share one room and the lower, drawn second,
    /// stands in front.
    /// </summary>
    private static Dictionary<string, RoomLook> Weapons =>
        new()
        {
            ["laser"] = new(Red, ".....#. ##..#.. ###.... ####### ###.... ##..#.. .....#.", Laser),
            ["pulse"] = new(Red, "###.##. ....... ....... .###.## ....... ....... ###.##.", PulseBlaster),
            ["ion"] = new(Violet, "#..#..# ..###.. .#####. ####### .#####. ..###.. #..#..#", IonCoil),
            ["launcher"] = new(Red, "....### ...#### ..##### #####.. .###... .###... #..#...", Launcher),
            ["cannon"] = new(Red, "....... ###.... ####### ####### ###.... .#..... ####...", set => Cannon(set, 25)),
            ["battery"] = new(
                Red,
                "####### ###.... ####### ###.... ####### .#..... ####...",
                set => Cannon(Cannon(set, 15), 29)
            ),
            ["flak"] = new(Red, "..#..#. .#..#.. #..#... ####... #####.. .###... #####..", Flak),
            ["hangar"] = new(Steel, "#...... .##.... .#####. ####### .#####. .##.... #......", Hangar),
            ["sunspear"] = new(Amber, "#..#..# .#####. .#...#. ##...## .#...#. .#####. #..#..#", Sunspear),
        };

    /// <summary>
    /// Only the top moves with the caller; the base plate always fills rows 43 to 45, so a lower
    /// top gives a shorter stand on the same floor. The pivot sits five rows below top, and x is
    /// the centre of the base, which reaches 12 pixels to each side.
    /// </summary>
    private static PixelCanvas Mount(PixelCanvas canvas, int x, int top) =>
        canvas
            .Polygon(Steel[0], (x - 4, top), (x + 5, top), (x + 10, 44), (x - 9, 44))
            .Plate(x - 12, 43, 25, 3, Steel)
            .Disc(x, top + 5, 2, Steel[2]);

    private static StageSet Laser(StageSet set)
    {
        set.Hazard(20, 32)
            .Console(4, Red)
            .Prop(c =>
                Mount(c, 35, 32)
                    .Pipe(44, 23, 22, 7, Steel)
                    .Pipe(19, 18, 27, 16, Steel)
                    .Rect(24, 22, 16, 7, Void[1])
                    .Pipe(25, 23, 14, 5, Red)
                    .Polygon(Steel[3], (64, 21), (69, 24), (69, 29), (64, 32))
            );
        // Levels 1 to 4 add a ring each, at columns 48, 52, 56 and 60, and from level 5 the four
        // turn amber instead. The loop has one ring variable that the lambda reads, so this relies
        // on Prop running it at once.
        for (var ring = 0; ring < Math.Min(4, set.Level); ring++)
            set.Prop(c => c.Plate(48 + ring * 4, 20, 2, 13, set.Level > 4 ? Amber : Red, 2));
        return set.Light(c =>
            c.Glow(32, 25, 10, Red[2], 0.3)
                .Rect(69, 25, 6, 3, Red[2])
                .Rect(69, 26, 6, 1, White)
                .Glow(70, 26, 7, Red[3], 0.4)
        );
    }

    /// <summary>
    /// The middle barrel is two pixels longer than the outer ones, ending at 47 against 45. The
    /// three glows sit on those ends and on the barrels' middle rows, so barrel and glow must be
    /// moved together.
    /// </summary>
    private static StageSet PulseBlaster(StageSet set) =>
        set.Hazard(8, 28)
            .Prop(c =>
                Mount(c, 21, 33)
                    .Pipe(26, 19, 19, 3, Steel)
                    .Pipe(26, 24, 21, 3, Steel)
                    .Pipe(26, 29, 19, 3, Steel)
                    .Plate(37, 18, 3, 15, Steel, 0)
                    .Plate(10, 17, 18, 17, Red)
                    .Disc(18, 25, 5, Void[1])
                    .Sphere(14, 21, 9, 9, Amber)
            )
            .From(
                2,
                s =>
                    s.Prop(c =>
                        c.Plate(12, 13, 3, 4, Amber, 2).Plate(17, 13, 3, 4, Amber, 2).Plate(22, 13, 3, 4, Amber, 2)
                    )
            )
            .Light(c => c.Glow(45, 20, 3, Amber[3], 0.8).Glow(47, 25, 3, Amber[3], 0.8).Glow(45, 30, 3, Amber[3], 0.8));

    /// <summary>
    /// The spark runs behind the coils and the sphere, which hide its ends and its middle. The
    /// sphere's corner steps back one pixel per level while its size grows by two, so it swells
    /// around a fixed centre: level 2 starts at (37, 14) and is 17 across.
    /// </summary>
    private static StageSet IonCoil(StageSet set) =>
        set.Console(4, Teal)
            .Light(c => Arc(c.Glow(45, 22, 15 + set.Pulse, Teal[2], 0.4), 25, 66, 22, set.Frame, Teal))
            .Prop(c => Coil(Coil(c, 21, 19, Teal), 63, 19, Teal))
            .Prop(c => c.Polygon(Steel[1], (42, 34), (49, 34), (54, 46), (37, 46)).Plate(38, 32, 15, 3, Steel, 2))
            .Light(c =>
                c.Sphere(39 - set.Level, 16 - set.Level, 13 + 2 * set.Level, 13 + 2 * set.Level, Teal)
                    .Disc(44, 21, 2 + set.Pulse, White)
            );

    /// <summary>
    /// It points right. The body begins at x + 2 and ends at x + length - 5, just where the nose
    /// starts, so the length changes the body only and must be more than 7. The half pixel in the
    /// points puts fins and nose on the middle of the five-row body.
    /// </summary>
    private static PixelCanvas Missile(PixelCanvas canvas, int x, int y, int length) =>
        canvas
            .Polygon(Red[1], (x, y - 2), (x + 7, y + 2.5), (x, y + 7))
            .Pipe(x + 2, y, length - 7, 5, Steel)
            .Polygon(Red[2], (x + length - 5, y), (x + length + 1, y + 2.5), (x + length - 5, y + 5))
            .Rect(x + length - 9, y, 1, 5, Amber[2]);

    private static StageSet Launcher(StageSet set)
    {
        set.Hazard(36, 34).Prop(c => c.Plate(10, 14, 2, 32, Steel, 0).Plate(24, 14, 2, 32, Steel, 0));
        // Level 1 stores two spares and higher levels three, stacked upwards from row 37 in steps
        // of ten, and they are drawn over the two rack posts.
        for (var spare = 0; spare < Math.Min(3, set.Level + 1); spare++)
            set.Prop(c => Missile(c, 6, 37 - spare * 10, 24));
        // The tube is drawn after the loaded missile, so its nose disappears into the opening.
        return set.Prop(c => Mount(c, 53, 30).Plate(36, 28, 36, 3, Amber))
            .Prop(c => Missile(c, 36, 22, 33))
            .Prop(c => c.Pipe(68, 17, 7, 16, Steel, upright: false));
    }

    /// <summary>
    /// Here y is the top row of the beam, which fills the three rows left between the two rails.
    /// Rails and beam are measured from the set's width, so a wider room gets a longer barrel, with
    /// a two-pixel amber band every nine columns. The shell rack stands at a fixed place and takes
    /// 4 columns per level: three for the shell and one clear. In its first row only the middle
    /// column is painted, which makes the tip; three rows of steel are followed by brass that
    /// darkens to the right.
    /// </summary>
    private static StageSet Cannon(StageSet set, int y) =>
        set.Hazard(18, 36)
            .Prop(c =>
                Mount(c, 34, y + 6)
                    .Pipe(42, y - 4, set.Width - 42, 4, Steel)
                    .Pipe(42, y + 3, set.Width - 42, 4, Steel)
                    .Rect(44, y, set.Width - 44, 3, Teal[2])
                    .Rect(44, y + 1, set.Width - 44, 1, White)
                    .Paint(48, y - 6, set.Width - 50, 15, (x, _) => x % 9 < 2 ? Amber[1 + x % 9] : Ink.Clear)
                    .Plate(20, y - 7, 25, 16, Steel, 1)
                    .Plate(23, y - 4, 12, 9, Red)
                    .Disc(20, y + 1, 4, Steel[3])
                    .Disc(20, y + 1, 2, Steel[0])
            )
            .Prop(c =>
                c.Paint(
                    5,
                    35,
                    4 * set.Level,
                    11,
                    (x, py) =>
                        (x - 5) % 4 == 3 || (py == 35 && (x - 5) % 4 != 1) ? Ink.Clear
                        : py < 38 ? Steel[3]
                        : Amber[3 - (x - 5) % 4]
                )
            );

    /// <summary>
    /// The barrels come first so that the round turret hides their lower ends, and the dark strokes
    /// mark the muzzles. The belt alternates brass on even columns with dark links, brighter in its
    /// first row, and lies between the green box and the turret.
    /// </summary>
    private static StageSet Flak(StageSet set) =>
        set.Hazard(8, 30)
            .Prop(c =>
                c.Line(22, 28, 37, 11, Steel[2], 3)
                    .Line(27, 32, 43, 15, Steel[3], 3)
                    .Line(35, 13, 37, 11, Void[3], 4)
                    .Line(41, 17, 43, 15, Void[3], 4)
            )
            .Prop(c => Mount(c, 22, 34).Sphere(13, 23, 19, 17, Red).Disc(22, 31, 3, Steel[3]))
            .Prop(c =>
                c.Paint(5, 29, 9, 4, (x, y) => x % 2 == 0 ? Amber[y == 29 ? 3 : 2] : Amber[0])
                    .Plate(4, 33, 7, 13, Green)
            )
            .From(2, s => s.Crate(37, 46, 9, Green));

    /// <summary>
    /// The bay opening is painted before the craft, and its teal strip marks the inner edge. The
    /// craft is layered from the far side: legs and fin, hull, canopy, then the near wing, so a
    /// changed order would put the wing behind the hull.
    /// </summary>
    private static StageSet Hangar(StageSet set) =>
        set.Hazard(18, 78)
            .Console(4, Amber)
            .Prop(c =>
                c.Plate(76, 10, 22, 36, Steel).Rect(79, 13, 19, 33, Black).Speckle(80, 14, 17, 30, Steel[3], 0.03)
            )
            .Light(c => c.Rect(79, 13, 2, 33, Teal[2].Fade(0.6)))
            .Prop(c =>
                c.Rect(34, 39, 2, 7, Steel[1])
                    .Rect(56, 39, 2, 7, Steel[1])
                    .Polygon(Red[2], (23, 17), (29, 17), (38, 29), (27, 29))
                    .Polygon(Steel[3], (24, 28), (54, 27), (72, 35), (66, 39), (24, 39))
                    .Rect(24, 36, 43, 3, Steel[1])
                    .Polygon(Teal[2], (46, 28), (50, 23), (56, 24), (61, 30))
                    .Dot(51, 25, White)
                    .Polygon(Red[1], (34, 33), (52, 33), (36, 42), (28, 42))
                    .Pipe(20, 30, 5, 8, Amber, upright: false)
            )
            .From(2, s => s.Prop(c => c.Rect(58, 4, 1, 10, Steel[2]).Plate(55, 14, 7, 3, Amber, 2)))
            .From(3, s => s.Screen(5, 14, 13, 9, Teal));

    /// <summary>
    /// Each level widens the painted strip by 12 columns and so adds one two-pixel band: at 57,
    /// then 69, then 81. The second mount and its discs come after the barrel and cover its breech
    /// end. Adding the frame to the first noise coordinate makes the sun's surface drift, and the
    /// other offsets only choose which part of the noise is used.
    /// </summary>
    private static StageSet Sunspear(StageSet set) =>
        set.Hazard(18, 70)
            .Console(3, Amber)
            .Prop(c =>
                Mount(c, 72, 31)
                    .Polygon(Steel[1], (48, 16), (98, 23), (98, 30), (48, 37))
                    .Polygon(Steel[3], (48, 16), (98, 23), (98, 24), (48, 20))
                    .Paint(56, 17, 12 * set.Level, 19, (x, _) => x % 12 is 9 or 10 ? Amber[x % 12 - 8] : Ink.Clear)
                    .Rect(50, 25, 50, 3, Amber[2])
                    .Rect(50, 26, 50, 1, White)
            )
            .Prop(c => Mount(c, 36, 36).Disc(36, 26, 16, Steel[2]).Disc(36, 26, 13, Red[0]))
            .Light(c =>
                c.Glow(36, 26, 22 + set.Pulse, Amber[2], 0.4)
                    .Stamp(
                        Heavens.Planet(
                            9,
                            Red[3],
                            (u, v) => (Amber, 0.6 + 0.6 * Patterns.Noise(u * 3 + 9 + set.Frame, v * 3 + 9)),
                            shines: true
                        ),
                        23,
                        13
                    )
            );
}
