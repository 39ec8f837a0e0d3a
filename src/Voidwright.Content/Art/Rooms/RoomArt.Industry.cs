/*
 * Maps room keys to their looks and draws the working rooms of the ship. A look holds a ramp, a
 * small cell pattern and the method that paints the room onto a StageSet. The methods change that
 * set and return it, so steps chain and later ones cover earlier ones. Level, Frame and Pulse are
 * read from the set and turned into sizes and offsets: level mostly drives gauges and stock, while
 * frame drives movement or how full a store looks.
 */
namespace Voidwright.Content;

using static Palette;

// What makes things and what keeps them.
internal sealed partial class RoomArt
{
    /// <summary>
    /// Builds a new dictionary on each read. A pattern is seven rows of seven cells, split by
    /// spaces, so an edit has to keep all 49 cells.
    /// </summary>
    private static Dictionary<string, RoomLook> Industry =>
        new()
        {
            ["drill"] = new(Violet, "####### .#####. ....... .#####. ..###.. ..###.. ...#...", OreDrill),
            ["scoop"] = new(Green, "####### ####### .#####. ..###.. ...#... ...#... ..###..", GasScoop),
            ["hold"] = new(Violet, "...#... ..###.. #.###.. #.###.# ##.##.# ####### .#####.", MineralHold),
            ["tank"] = new(Green, "...#... ...#... ..###.. .#####. .#####. .#####. ..###..", GasTank),
            ["cargo"] = new(Skin, "####### ##...## #.#.#.# #..#..# #.#.#.# ##...## #######", CargoBay),
            ["depot"] = new(Steel, "..###.. ..###.. ..###.. ....... ###.### ###.### ###.###", SupplyDepot),
            ["mint"] = new(Amber, "...#... ...#... ..###.. ####### ..###.. ...#... ...#...", Mint),
            ["fabricator"] = new(Teal, "####### #.###.# #..#..# #.....# #.###.# #.###.# #######", Fabricator),
        };

    /// <summary>
    /// The rock is trimmed from the floor line down before the mineral is stamped, so the mineral
    /// itself is not cut. The white cone is only a mask for Map, which makes a pixel a dark groove
    /// when y + x / 2 + Frame divides by 4. At x 20 that is y 22 on frame 0 and y 21 on frame 1, so
    /// the grooves travel and repeat after four frames. Housing and bit share the Frame % 2 shake,
    /// which keeps them joined.
    /// </summary>
    private static StageSet OreDrill(StageSet set) =>
        set.Prop(c =>
                c.Stamp(DebrisArt.Rock(30, 3), 9, 30).Erase(0, StageSet.Floor, 50, 4).Stamp(Icons.Mineral, 32, 32)
            )
            .From(2, s => s.Prop(c => c.Stamp(Icons.Mineral.FlippedX(), 1, 32)))
            .Prop(c =>
                c.Pipe(21, 4, 7, 8, Steel)
                    .Plate(15, 11 + set.Frame % 2, 19, 10, Amber, 2)
                    .Rect(17, 14 + set.Frame % 2, 3 * set.Level, 2, Void[2])
                    .Stamp(
                        new PixelCanvas(50, 50)
                            .Polygon(White, (17, 21), (32, 21), (24.5, 38))
                            .Map((x, y, _) => (y + x / 2 + set.Frame) % 4 == 0 ? Steel[0] : Steel[x < 25 ? 4 : 2]),
                        0,
                        set.Frame % 2
                    )
            )
            .Light(c => c.Speckle(16, 30, 18, 7, Amber[3], 0.05, set.Frame));

    /// <summary>
    /// Subtracting Frame * 2 from y makes the gas drift down into the funnel: row 11 on frame 1
    /// samples the same noise as row 9 on frame 0. The green cylinder grows upwards by 2 pixels a
    /// level, because its top and height change together and its foot stays at 46. Its cap uses the
    /// same offset so that it stays seated.
    /// </summary>
    private static StageSet GasScoop(StageSet set) =>
        set.Light(c =>
                c.Paint(
                    5,
                    9,
                    28,
                    9,
                    (x, y) =>
                        Patterns.Noise(x / 4.0, (y - set.Frame * 2 + 8) / 3.0) > 0.45 ? Green[2].Fade(0.55) : Ink.Clear
                )
            )
            .Prop(c =>
                c.Polygon(Steel[2], (6, 18), (32, 18), (23, 29), (15, 29))
                    .Polygon(Steel[3], (8, 18), (15, 18), (17, 28), (15, 28))
                    .Plate(5, 16, 28, 3, Steel, 2)
                    .Pipe(16, 29, 6, 8, Steel)
                    .Pipe(26, 39, 10, 4, Steel)
                    .Plate(9, 35, 20, 11, Green)
                    .Disc(19, 40, 3, White)
                    .Line(19, 40, 17 + set.Pulse * 2, 38, Red[2])
            )
            .Prop(c =>
                c.Plate(38, 27 - set.Level * 2, 5, 3, Steel, 2)
                    .Pipe(35, 30 - set.Level * 2, 11, 16 + set.Level * 2, Green, upright: true)
                    .Rect(35, 38, 11, 2, Steel[3])
            )
            .Light(c => c.Dot(40, 36 - set.Frame * 2, White));

    private static StageSet MineralHold(StageSet set)
    {
        (int X, int Y)[] heap = [(7, 25), (28, 25), (17, 24), (11, 18), (24, 18), (4, 21), (31, 20), (17, 10)];
        set.Prop(c => c.Rect(7, 30, 37, 10, Void[1]));
        // Takes two more crystals per frame in heap order, none on frame 0 and all eight on frame
        // 4. Sorting comes after Take, so it changes only the overlap, with lower crystals painted
        // in front, and not which ones appear.
        foreach (var (x, y) in heap.Take(set.Frame * 2).OrderBy(crystal => crystal.Y))
            set.Canvas.Stamp(x % 2 == 0 ? Icons.Mineral : Icons.Mineral.FlippedX(), x, y);
        // The cart is painted after the heap to hide its foot. The gauge shows one three-pixel bar
        // per level, since each fourth column is left clear.
        return set.Prop(c =>
            c.Polygon(Steel[1], (4, 35), (47, 35), (44, 44), (7, 44))
                .Plate(3, 34, 45, 2, Steel, 2)
                .Rect(5, 28, 2, 6, Steel[2])
                .Rect(44, 28, 2, 6, Steel[2])
                .Paint(16, 38, 4 * set.Level, 2, (x, _) => x % 4 == 3 ? Ink.Clear : Violet[3])
                .Disc(12, 43, 2, Void[3])
                .Disc(38, 43, 2, Void[3])
        );
    }

    private static StageSet GasTank(StageSet set)
    {
        // The glass is 24 pixels high and the gas rises 6 per frame from a fixed bottom at 42, so
        // frame 4 fills it and a higher frame would spill over the top.
        var (count, depth) = (set.Level < 3 ? 2 : 3, set.Frame * 6);
        set.Prop(c => c.Pipe(4, 10, 43, 3, Steel));
        for (var tank = 0; tank < count; tank++)
        {
            // Shares 42 pixels among the tanks with a 3 pixel gap: two tanks are 18 wide at x 6
            // and 27, three are 11 wide at 6, 20 and 34.
            var (x, width) = (6 + tank * 42 / count, 42 / count - 3);
            set.Prop(c =>
                c.RoundRect(x, 14, width, 32, 3, Steel[2])
                    .Rect(x + 1, 18, width - 2, 24, Void[1])
                    .Pipe(x + 1, 42 - depth, width - 2, depth, Green, upright: true)
                    .Rect(x + 2, 19, 1, 22, White.Fade(0.35))
                    .Rect(x, 29, width, 1, Steel[1])
                    .Rect(x + 2, 15, width - 4, 1, Steel[4])
            );
        }
        return set;
    }

    private static StageSet CargoBay(StageSet set)
    {
        (int X, int Bottom, int Size, Ramp Ramp)[] goods =
        [
            (8, 46, 12, Skin),
            (32, 30, 10, Teal),
            (21, 46, 9, Red),
            (9, 30, 11, Skin),
            (31, 46, 12, Steel),
            (21, 30, 9, Amber),
            (22, 37, 6, Green),
            (22, 21, 7, Violet),
        ];
        set.Prop(c =>
            c.Plate(5, 13, 2, 33, Amber)
                .Plate(44, 13, 2, 33, Amber)
                .Plate(5, 30, 41, 2, Amber)
                .Plate(5, 13, 41, 2, Amber)
        );
        // Goods appear in list order, so a crate must come after the one it stands on: the green
        // one has its bottom at 37, the top of the red one (46 - 9). The integer division gives 1,
        // 2, 4, 6 and 8 crates for frames 0 to 4.
        foreach (var (x, bottom, size, ramp) in goods.Take(1 + set.Frame * 7 / 4))
            set.Crate(x, bottom, size, ramp);
        return set;
    }

    private static StageSet SupplyDepot(StageSet set) =>
        set.Prop(c =>
                c.RoundRect(4, 38, 43, 5, 2, Steel[0])
                    .Paint(6, 40, 39, 1, (x, _) => x % 4 == 0 ? Steel[3] : Ink.Clear)
                    .Rect(9, 43, 2, 3, Steel[1])
                    .Rect(40, 43, 2, 3, Steel[1])
            )
            .Light(c => c.Stamp(Icons.Supply, 6, 24).Stamp(Icons.Supply, 27, 24))
            .Prop(c =>
                c.Rect(34, 4, 2, 12, Steel[2])
                    .Plate(29, 16, 12, 3, Amber, 2)
                    .Rect(28, 18, 2, 5, Steel[3])
                    .Rect(40, 18, 2, 5, Steel[3])
            )
            .From(2, s => s.Light(c => c.Stamp(Icons.Supply, 8, 13)));

    /// <summary>
    /// The coin stack gains 4 rows a level and keeps its foot at 46, so level 1 spans 10 rows from
    /// y 36. Alternate dark rows separate the coins.
    /// </summary>
    private static StageSet Mint(StageSet set) =>
        set.Prop(c =>
                c.Pipe(8, 10, 4, 32, Steel)
                    .Pipe(30, 10, 4, 32, Steel)
                    .Plate(6, 9, 30, 5, Red)
                    .Pipe(18, 14, 6, 6, Steel)
                    .Plate(14, 19, 14, 3, Steel, 3)
                    .Plate(6, 39, 30, 7, Red)
            )
            .Light(c => c.Glow(21, 31, 12, Amber[3], 0.4).Stamp(Icons.Glint, 13, 23))
            .Prop(c =>
                c.Paint(
                    38,
                    40 - set.Level * 4,
                    9,
                    6 + set.Level * 4,
                    (x, y) => y % 2 == 0 ? Amber[x < 42 ? 3 : 2] : Amber[1]
                )
            );

    /// <summary>
    /// Map keeps the crate's rows from 7 down as they are and turns the rows above into a teal
    /// checkerboard, so the crate looks half made. Stamped at y 26, the checkerboard ends on row
    /// 32, where the beam and its glow also end; move the three together.
    /// </summary>
    private static StageSet Fabricator(StageSet set) =>
        set.Prop(c =>
                c.Plate(8, 12, 35, 34, Steel, 2)
                    .Rect(11, 15, 29, 25, Void[1])
                    .Rect(11, 18, 29, 1, Steel[1])
                    .Plate(22, 16, 8, 5, Amber, 2)
                    .Rect(12, 42, 4 * set.Level, 2, Teal[3])
            )
            .Light(c =>
                c.Stamp(
                        Icons.Crate.Map(
                            (x, y, ink) =>
                                y > 6 ? ink
                                : (x + y) % 2 == 0 ? Teal[2]
                                : Ink.Clear
                        ),
                        17,
                        26
                    )
                    .Line(26, 21, 26, 32, Teal[3])
                    .Glow(26, 32, 5, Teal[3], 0.6)
            );
}
