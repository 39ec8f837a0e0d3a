/*
 * Maps room keys to their looks and paints the crew's rooms, along with the lift and the crawlway.
 * A drawing method receives a StageSet, paints on it in order from back to front and returns the
 * same set, so helpers such as Bunk can be called for their effect alone. Quarters and Garrison
 * share Bunks, while Hammocks draws its beds straight on the canvas through Hammock. Level adds or
 * enlarges furnishings, and Frame and Pulse move the lights. The lift and the crawlway have no
 * ramp and fill the whole canvas themselves.
 */
namespace Voidwright.Content;

using static Palette;

// Where the crew live, learn and get about.
internal sealed partial class RoomArt
{
    private static Dictionary<string, RoomLook> Living =>
        new()
        {
            ["bridge"] = new(Teal, "...#... .#####. .#.#.#. ####### .#.#.#. .#####. ...#...", Bridge),
            ["quarters"] = new(Skin, "....... #...... #.##... #.##### ####### #.....# #.....#", Quarters),
            ["hammocks"] = new(Skin, "#.....# ##...## #.###.# #.....# ##...## #.###.# #.....#", Hammocks),
            ["command"] = new(Teal, ".#.#.#. ####### .#...#. ##.#.## .#...#. ####### .#.#.#.", Command),
            ["hall"] = new(Skin, "#####.. ######. ####### ######. #...... #...... #......", Hall),
            ["garrison"] = new(Green, "#.#.#.# ####### .#####. .#####. .##.##. .##.##. ###.###", Garrison),
            ["gym"] = new(Amber, "....... .#...#. ##...## ####### ##...## .#...#. .......", Gym),
            ["academy"] = new(Skin, "...#... .#####. ####### .#####. .###..# .###..# .......", Academy),
            ["medbay"] = new(Steel, "..###.. ..###.. ####### ####### ####### ..###.. ..###..", Medbay),
            ["lab"] = new(Teal, ".#####. ..#.#.. ..#.#.. .#...#. .#####. ####### #######", Laboratory),
            ["vat"] = new(Green, "#.....# .#####. ..#.#.. ...#... ..#.#.. .#####. #.....#", GeneVat),
            ["lift"] = new(null, "...#... ..###.. .#####. ....... .#####. ..###.. ...#...", Lift),
            ["crawlway"] = new(null, "####### ....... .#...#. ####### .#...#. ....... #######", Crawlway),
        };

    /// <summary>
    /// The black pane is inset in the steel frame, then stars, planet and mullion go over it, and
    /// the furniture comes last. Speckle gets a constant 4 where the drill passes Frame, so the
    /// stars do not depend on the frame. The wheel's spokes run from 38 to 51 across a rim that
    /// spans 39 to 50, which leaves a one-pixel handle at each end.
    /// </summary>
    private static StageSet Bridge(StageSet set) =>
        set.Prop(c =>
                c.Polygon(Steel[2], (24, 12), (64, 12), (72, 22), (72, 32), (24, 32))
                    .Polygon(Black, (26, 14), (63, 14), (70, 23), (70, 30), (26, 30))
                    .Speckle(27, 15, 36, 14, Steel[3], 0.035, 4)
                    .Sphere(49, 17, 11, 11, Violet)
                    .Rect(42, 14, 2, 16, Steel[1])
                    .Line(29, 22, 35, 16, Teal[0])
            )
            .Prop(c =>
                c.Plate(17, 43, 14, 3, Steel)
                    .Rect(22, 39, 4, 4, Steel[1])
                    .Plate(16, 23, 5, 15, Red)
                    .Plate(16, 36, 15, 4, Red)
                    .Plate(21, 32, 9, 2, Steel, 2)
                    .Plate(17, 20, 5, 4, Red, 2)
            )
            .Console(56, Teal)
            .Prop(c =>
                c.Plate(43, 38, 4, 8, Skin)
                    .Ring(39, 27, 12, 12, Amber[2], 2)
                    .Line(38, 33, 51, 33, Amber[1])
                    .Line(45, 26, 45, 39, Amber[1])
            )
            .From(2, s => s.Screen(5, 13, 12, 8, Green))
            .From(4, s => s.Plant(6));

    /// <summary>
    /// The y given is not the top of the bed: the pillow starts at y - 2 and the frame ends at y +
    /// 4. The bed covers x to x + 25, and Bunks places its posts by that width.
    /// </summary>
    private static StageSet Bunk(StageSet set, int x, int y, Ramp blanket) =>
        set.Prop(c =>
            c.Plate(x, y + 3, 26, 2, Skin)
                .Rect(x + 1, y + 1, 24, 2, Steel[3])
                .RoundRect(x + 18, y - 2, 7, 4, 1, White)
                .Plate(x + 1, y - 1, 16, 4, blanket, 2)
        );

    /// <summary>
    /// Stacks bunks from the floor up between two posts. With no blanket given, each bunk takes its
    /// own quilt, so count may be at most 3 or the quilts array is read past its end.
    /// </summary>
    private static StageSet Bunks(StageSet set, int x, int count, Ramp? blanket = null)
    {
        Ramp[] quilts = [Red, Teal, Violet];
        // Three bunks need a tighter pitch than two: their y values are 38, 27 and 16 with a step
        // of 11, against 38 and 24 with a step of 14.
        for (var bunk = 0; bunk < count; bunk++)
            Bunk(set, x, 38 - bunk * (count > 2 ? 11 : 14), blanket ?? quilts[bunk]);
        // Posts go on last to cover the bed ends. Their top and height are paired, 13 with 33 and
        // 20 with 26, so both sizes stand on the same floor at 46.
        return set.Prop(c =>
            c.Plate(x - 1, count > 2 ? 13 : 20, 2, count > 2 ? 33 : 26, Skin, 2)
                .Plate(x + 25, count > 2 ? 13 : 20, 2, count > 2 ? 33 : 26, Skin, 2)
        );
    }

    private static StageSet Quarters(StageSet set) =>
        Bunks(set, 20, set.Level < 3 ? 2 : 3)
            .Porthole(10, 20)
            .From(
                2,
                s =>
                    s.Prop(c =>
                            c.Plate(6, 38, 9, 8, Skin)
                                .Dot(10, 41, Amber[3])
                                .Rect(10, 35, 1, 3, Steel[2])
                                .Polygon(Amber[3], (9, 31), (12, 31), (14, 35), (7, 35))
                        )
                        .Light(c => c.Glow(10, 34, 8, Amber[3], 0.2))
            );

    /// <summary>Two hammocks slung between posts, a sea chest with a lantern on it, and a porthole.</summary>
    private static StageSet Hammocks(StageSet set) =>
        set.Porthole(9, 17)
            .Prop(c => c.Plate(17, 10, 3, 36, Skin, 2).Plate(44, 10, 3, 36, Skin, 2).Rect(17, 10, 30, 2, Skin[1]))
            .Prop(c => Hammock(c, 20, 44, 15, 7, Teal))
            .Prop(c => Hammock(c, 20, 44, 30, 6, Red))
            .Prop(c =>
                c.Plate(3, 37, 13, 9, Skin)
                    .Rect(3, 40, 13, 1, Skin[0])
                    .Plate(8, 39, 3, 3, Amber, 2)
                    .Rect(9, 34, 1, 3, Steel[2])
                    .Polygon(Amber[3], (8, 29), (11, 29), (13, 34), (6, 34))
            )
            .Light(c => c.Glow(9, 31, 9, Amber[3], 0.22));

    /// <summary>A canvas hammock hung from two hooks, sagging in the middle, with a pillow at its head.</summary>
    private static PixelCanvas Hammock(PixelCanvas c, int left, int right, int hook, int sag, Ramp cloth)
    {
        const int thickness = 4;
        // Gives the top row of the cloth at column x, half a sine wave that is zero at both hooks
        // and deepest midway. With left 20, right 44, hook 15 and sag 7, it gives 15 at x 20, 20
        // at x 26 and 22 at x 32. The span is a divisor, so right must be greater than left.
        int Dip(int x) => hook + (int)Math.Round(sag * Math.Sin(Math.PI * (x - left) / (right - left)));
        // The cords start one column outside the span, on the posts, and go first so that the
        // cloth covers their lower ends. The result is dropped because the canvas itself is
        // changed.
        c.Line(left - 1, hook - 2, left + 2, hook + 1, Steel[3])
            .Line(right + 1, hook - 2, right - 2, hook + 1, Steel[3]);
        // The area must be at least sag + thickness rows high, or the hem would be cut off at the
        // lowest point. With sag 7 it runs from row 15 to 26, and the hem reaches 25.
        c.Paint(
            left,
            hook,
            right - left + 1,
            sag + thickness + 1,
            (x, y) =>
            {
                // Measures down from the curve and not from the hook, so the light top edge and
                // dark hem follow the sag. At x 32 in the same hammock, y 22 is depth 0, y 25 is
                // the hem at depth 3 and y 26 is already clear.
                var depth = y - Dip(x);
                return depth is < 0 or >= thickness ? Ink.Clear
                    : depth == 0 ? cloth[3]
                    : depth == thickness - 1 ? cloth[0]
                    : x % 4 == 0 ? cloth[1]
                    : cloth[2];
            }
        );
        var head = left + 4;
        // The pillow takes its height from the curve at its left edge only, and its bottom row
        // rests on the cloth's top row, where the shading is then drawn over it.
        return c.RoundRect(head, Dip(head) - 3, 7, 4, 1, White).Rect(head + 1, Dip(head), 5, 1, Steel[3]);
    }

    /// <summary>
    /// Always three bunks, whatever the level, and passing Green overrides the separate quilts so
    /// that they match. The stocks of the two guns are painted after the barrels and hide their
    /// last two rows.
    /// </summary>
    private static StageSet Garrison(StageSet set) =>
        Bunks(set, 44, 3, Green)
            .Prop(c =>
                c.Plate(7, 20, 10, 26, Steel)
                    .Plate(18, 20, 10, 26, Steel)
                    .Rect(9, 23, 6, 1, Void[2])
                    .Rect(20, 23, 6, 1, Void[2])
                    .Dot(15, 33, Amber[3])
                    .Dot(26, 33, Amber[3])
            )
            .Prop(c =>
                c.Rect(32, 24, 1, 12, Steel[3])
                    .Rect(31, 34, 3, 12, Skin[1])
                    .Rect(37, 24, 1, 12, Steel[3])
                    .Rect(36, 34, 3, 12, Skin[1])
            );

    /// <summary>
    /// The table comes before the light so that the beam appears to rise from its lit strip. The
    /// inner ring widens by 6 and moves left by 3 per pulse, which keeps it centred on x 38 inside
    /// the globe: x 37 and width 2 at pulse 0, x 34 and width 8 at pulse 1. The red blip steps 3
    /// pixels right per frame.
    /// </summary>
    private static StageSet Command(StageSet set) =>
        set.Screen(5, 13, 15, 11, Green)
            .Screen(55, 13, 15, 11, Amber)
            .From(2, s => s.Console(59, Teal))
            .From(3, s => s.Console(5, Red))
            .Prop(c =>
                c.Polygon(Steel[1], (25, 39), (51, 39), (46, 46), (30, 46))
                    .Plate(22, 37, 32, 3, Steel, 2)
                    .Rect(26, 37, 24, 1, Teal[3])
            )
            .Light(c =>
                c.Polygon(Teal[2].Fade(0.22), (28, 37), (48, 37), (53, 14), (23, 14))
                    .Ring(28, 14, 20, 20, Teal[3])
                    .Ring(37 - 3 * set.Pulse, 14, 2 + 6 * set.Pulse, 20, Teal[2])
                    .Line(28, 24, 47, 24, Teal[2])
                    .Rect(32 + set.Frame * 3, 19, 2, 2, Red[3])
            );

    private static StageSet Hall(StageSet set)
    {
        for (var flag = 0; flag < set.Level + 1; flag++)
        {
            // Spreads Level + 1 flags evenly by cutting the 75 pixel width into Level + 2 gaps,
            // then steps back 5 to centre the 11 pixel flag on its mark. Level 1 gives x 20 and
            // 45; level 2 gives 13, 32 and 51.
            var x = 75 * (flag + 1) / (set.Level + 2) - 5;
            set.Prop(c =>
                c.Polygon(flag % 2 == 0 ? Teal[1] : Red[1], (x, 12), (x + 11, 12), (x + 11, 28), (x + 5.5, 24), (x, 28))
                    .Rect(x - 1, 12, 13, 1, Amber[2])
                    .Disc(x + 5, 18, 2, Amber[3])
            );
        }
        return set.Prop(c =>
            c.Plate(6, 29, 2, 17, Skin)
                .Plate(6, 39, 7, 2, Skin)
                .Plate(67, 29, 2, 17, Skin)
                .Plate(62, 39, 7, 2, Skin)
                .Plate(18, 38, 3, 8, Skin)
                .Plate(54, 38, 3, 8, Skin)
                .Plate(14, 36, 47, 3, Skin, 2)
                .Rect(29, 36, 17, 6, Red[1])
                .Rect(29, 41, 17, 1, Amber[2])
                .Rect(20, 32, 3, 4, Steel[3])
                .Rect(51, 32, 3, 4, Steel[3])
                .Ellipse(33, 32, 9, 4, Amber[2])
        );
    }

    /// <summary>
    /// The bar lies on row 27, and the steel weights and the added red ones are all centred on that
    /// row. The red pair sits on the last two pixels of each end, so a change to the bar's length
    /// must move them too.
    /// </summary>
    private static StageSet Gym(StageSet set) =>
        set.Prop(c =>
                c.Rect(40, 4, 1, 14, Steel[2])
                    .Pipe(36, 18, 9, 19, Red, upright: true)
                    .Rect(36, 21, 9, 1, Void[2])
                    .Rect(36, 33, 9, 1, Void[2])
            )
            .Prop(c =>
                c.Rect(11, 28, 2, 18, Steel[1])
                    .Rect(26, 28, 2, 18, Steel[1])
                    .Plate(13, 39, 13, 3, Teal)
                    .Rect(4, 27, 31, 1, Steel[4])
                    .Plate(7, 22, 3, 11, Steel)
                    .Plate(29, 22, 3, 11, Steel)
            )
            .From(2, s => s.Prop(c => c.Plate(4, 24, 2, 7, Red).Plate(33, 24, 2, 7, Red).Sphere(33, 40, 6, 6, Steel)))
            .From(3, s => s.Prop(c => c.Stamp(Icons.Medal.Resized(10, 10), 14, 12)));

    private static StageSet Academy(StageSet set)
    {
        // The order of the covers decides the colour of each book, as the bookcase below picks
        // them by index modulo 5, the length of this array.
        Ramp[] covers = [Red, Teal, Amber, Violet, Green];
        // The bookcase is computed per pixel. Shelves repeat every 8 rows from y 15, the eighth
        // being the board, and books are two columns wide, with every other one a row shorter. The
        // colour index moves on by 2 per shelf so that equal colours do not line up: the book at x
        // 36 is index 18 % 5 = 3, violet, on the top shelf and 20 % 5 = 0, red, on the next. The
        // parity of x shades its two columns differently.
        return set.Prop(c =>
                c.Plate(5, 13, 26, 18, Skin, 2)
                    .Rect(7, 15, 22, 14, Green[0])
                    .Ring(9, 17, 9, 9, Steel[3])
                    .Dot(13, 21, Amber[3])
                    .Rect(20, 18, 7, 1, Steel[3])
                    .Rect(20, 21, 5, 1, Steel[3])
                    .Rect(20, 24, 7, 1, Steel[3])
            )
            .Prop(c =>
                c.Plate(34, 14, 13, 32, Skin)
                    .Paint(
                        35,
                        15,
                        11,
                        30,
                        (x, y) =>
                            (y - 15) % 8 == 7 ? Skin[2]
                            : (y - 15) % 8 < 1 + x / 2 % 2 ? Skin[0]
                            : covers[(x / 2 + (y - 15) / 8 * 2) % 5][1 + x % 2]
                    )
            )
            .Prop(c =>
                c.Plate(10, 37, 18, 2, Skin, 2)
                    .Rect(12, 39, 2, 7, Skin[1])
                    .Rect(24, 39, 2, 7, Skin[1])
                    .Rect(13, 35, 6, 2, White)
            )
            .From(2, s => s.Prop(c => c.Sphere(21, 30, 6, 6, Teal).Dot(23, 36, Amber[2])));
    }

    /// <summary>
    /// The two bars of the cross, 5 by 13 and 13 by 5, share the disc's centre at (17, 20), so the
    /// three shapes have to move together.
    /// </summary>
    private static StageSet Medbay(StageSet set) =>
        set.Prop(c => c.Disc(17, 20, 8, White).Rect(15, 14, 5, 13, Green[1]).Rect(11, 18, 13, 5, Green[1]))
            .Prop(c =>
                c.Rect(12, 40, 2, 6, Steel[1])
                    .Rect(33, 40, 2, 6, Steel[1])
                    .Plate(8, 37, 30, 4, Steel, 3)
                    .Plate(9, 35, 19, 4, Teal, 2)
                    .RoundRect(29, 33, 8, 4, 1, White)
            )
            .Prop(c =>
                c.Rect(44, 22, 1, 24, Steel[3])
                    .Rect(40, 22, 5, 1, Steel[3])
                    .Rect(39, 24, 4, 6, Red[2])
                    .Dot(39, 24, Red[3])
                    .Rect(42, 45, 5, 1, Steel[2])
            )
            .From(2, s => s.Screen(29, 12, 15, 8, Green));

    /// <summary>
    /// The rack's bar is painted after the three tubes so that it seems to hold them. The bubble
    /// starts above the flask's neck and climbs 2 pixels a frame, while the mineral, resized to 10
    /// wide to fit the 12 wide cylinder, bobs with Pulse.
    /// </summary>
    private static StageSet Laboratory(StageSet set) =>
        set.Screen(6, 13, 20, 11, Teal)
            .Prop(c =>
                c.Plate(5, 38, 43, 8, Steel, 1)
                    .Plate(4, 36, 45, 2, Steel, 3)
                    .Rect(19, 39, 1, 6, Steel[0])
                    .Rect(33, 39, 1, 6, Steel[0])
                    .Rect(33, 20, 4, 7, Steel[3])
                    .Polygon(Steel[3], (33, 26), (37, 26), (42, 36), (28, 36))
                    .Polygon(Green[2], (32, 30), (38, 30), (41, 35), (29, 35))
                    .Dot(33, 32, Green[3])
                    .Rect(9, 29, 2, 7, Red[2])
                    .Rect(13, 28, 2, 8, Amber[2])
                    .Rect(17, 30, 2, 6, Violet[2])
                    .Rect(8, 33, 12, 1, Skin[2])
            )
            .Prop(c =>
                c.Plate(54, 40, 16, 6, Steel).Plate(54, 12, 16, 4, Steel).Pipe(56, 16, 12, 24, Teal, upright: true)
            )
            .Light(c =>
                c.Disc(35, 17 - set.Frame * 2, 1, Green[3])
                    .Stamp(Icons.Mineral.Resized(10, 12), 57, 20 + set.Pulse)
                    .Glow(62, 27, 12, Teal[3], 0.2)
            );

    private static StageSet GeneVat(StageSet set) =>
        set.Prop(c =>
                c.Pipe(37, 14, 10, 3, Steel)
                    .Pipe(44, 14, 3, 32, Steel)
                    .Plate(12, 40, 28, 6, Steel)
                    .Plate(12, 11, 28, 5, Steel)
                    .Pipe(14, 16, 24, 24, Green, upright: true)
            )
            .Light(c =>
                c.Paint(
                        14,
                        17,
                        24,
                        22,
                        (x, y) =>
                        {
                            // Frame adds a quarter turn, so the helix repeats after four frames.
                            // The factor 6 keeps the strands well inside the glass.
                            var swing = Math.Sin(y * 0.42 + set.Frame * Math.PI / 2) * 6;
                            // Column 25.5 is the midpoint of the painted columns, 14 to 37, so the
                            // two strands mirror each other about the middle of the vat.
                            var off = x - 25.5;
                            // The test order settles the crossings: white wins over violet, and
                            // rungs fill only what lies between them on each third row. On row 21
                            // at frame 0 the swing is about 3.4, which gives white at x 28 and 29,
                            // violet at 22 and 23, and a rung from 24 to 27.
                            return Math.Abs(off - swing) < 1 ? White
                                : Math.Abs(off + swing) < 1 ? Violet[1]
                                : y % 3 == 0 && Math.Abs(off) < Math.Abs(swing) ? Green[0]
                                : Ink.Clear;
                        }
                    )
                    .Glow(26, 28, 20, Green[3], 0.12)
                    .Rect(16, 42, 2 * set.Level, 2, Amber[3])
            );

    /// <summary>
    /// The lamps sit on columns 3 and 21, every fifth row from y 2, and their colour is picked by
    /// Level - 1 from three ramps. Level must therefore be 1 to 3, or the array read throws. Clear
    /// ink elsewhere leaves the shaft painted before it visible.
    /// </summary>
    private static StageSet Lift(StageSet set) =>
        set.Light(c =>
            c.Fill(Void[1])
                .Rect(5, 0, 15, 25, Void[2])
                .Rect(5, 12, 15, 1, Void[3])
                .Rect(11, 0, 1, 25, Steel[1])
                .Rect(13, 0, 1, 25, Steel[0])
                .Pipe(0, 0, 3, 25, Grey)
                .Pipe(22, 0, 3, 25, Grey)
                .Paint(
                    (x, y) => x is 3 or 21 && y % 5 == 2 ? new[] { Steel, Teal, Amber }[set.Level - 1][2] : Ink.Clear
                )
        );

    /// <summary>
    /// Reads neither level nor frame, so the picture is constant. The grating covers columns 3 to
    /// 21 with a bar on each multiple of 3, which puts one on both edges. The glow goes under the
    /// lamp so that the lamp keeps its full colour.
    /// </summary>
    private static StageSet Crawlway(StageSet set) =>
        set.Light(c =>
            c.Fill(Void[2])
                .Paint(3, 8, 19, 10, (x, _) => x % 3 == 0 ? Void[3] : Void[1])
                .Pipe(0, 0, 25, 4, Grey)
                .Rect(0, 21, 25, 4, Steel[0])
                .Rect(0, 21, 25, 1, Steel[2])
                .Glow(12, 4, 7, Amber[3], 0.25)
                .Rect(11, 4, 3, 1, Amber[3])
        );
}
