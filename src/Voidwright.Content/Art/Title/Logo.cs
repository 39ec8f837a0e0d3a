namespace Voidwright.Content;

using static Palette;

/// <summary>The game's name in cast letters, whose first I is a lighthouse, and the motto below it.</summary>
internal static class Logo
{
    /// <summary>
    /// The corner lists in Shape are written out for a height of 40, so this cannot change alone.
    /// </summary>
    private const int Tall = 40;
    /// <summary>
    /// Rows kept free above the letters, where the lighthouse's lamp and roof stand out.
    /// </summary>
    private const int Headroom = 22;
    /// <summary>
    /// How many rows the side of a letter shows below its face.
    /// </summary>
    private const int Depth = 4;
    /// <summary>
    /// Pixels between two letters of the name.
    /// </summary>
    private const int Tracking = 4;

    // Five rows of five pixels to a letter, the top row first.
    private static readonly Dictionary<char, string> SmallLetters = new()
    {
        ['A'] = ".###. #...# ##### #...# #...#",
        ['B'] = "####. #...# ####. #...# ####.",
        ['C'] = ".#### #.... #.... #.... .####",
        ['E'] = "##### #.... ####. #.... #####",
        ['G'] = ".#### #.... #..## #...# .####",
        ['H'] = "#...# #...# ##### #...# #...#",
        ['I'] = ".###. ..#.. ..#.. ..#.. .###.",
        ['L'] = "#.... #.... #.... #.... #####",
        ['N'] = "#...# ##..# #.#.# #..## #...#",
        ['O'] = ".###. #...# #...# #...# .###.",
        ['R'] = "####. #...# ####. #..#. #...#",
        ['S'] = ".#### #.... .###. ....# ####.",
        ['T'] = "##### ..#.. ..#.. ..#.. ..#..",
    };

    public static PixelCanvas Name()
    {
        // The letters take up columns 10 to 349, which leaves 10 on either side of the 360; a
        // change of letter widths or tracking has to be matched here.
        var logo = new PixelCanvas(360, Headroom + Tall + Depth + 6);
        var (x, lampX) = (10, 0);
        foreach (var (index, letter) in "VOIDWRIGHT".Index())
        {
            if (index == 2)
            {
                lampX = x + 9;
                x += 18 + Tracking - 1;
                continue;
            }

            var shape = Shape(letter);
            // Cast adds a margin of 2 round the letter, which is taken off again here. The first
            // four places, up to the D, are steel and the rest amber.
            logo.Stamp(
                Cast(shape, index < 4 ? new([Steel[0], Steel[2], Steel[3], Steel[4]]) : Amber),
                x - 2,
                Headroom - 2
            );
            // V and D are followed by 2 pixels less, to close the gap that their shapes leave.
            x += shape.Width + Tracking - (letter is 'V' or 'D' ? 2 : 0);
        }

        // The lamp room in Lighthouse is centred near (12, 12), so stamping it at (lampX - 12, 2)
        // puts the light on row 14.
        const int lampY = 14;
        // Painted from back to front: beams, letters, lighthouse, and then the glow over the lamp.
        return Beams(logo.Width, logo.Height, lampX, lampY)
            .Stamp(logo)
            .Stamp(Lighthouse(), lampX - 12, 2)
            .Glow(lampX, lampY, 12, Amber[3], 0.55);
    }

    public static PixelCanvas Motto()
    {
        // Every letter used here needs an entry in SmallLetters, or the lookup below throws;
        // spaces are skipped before it.
        const string words = "RELIGHT THE BEACONS";
        const int pitch = 9;
        const int rule = 44;
        // 19 characters at 9 make 171, less the 4 empty columns after the last, plus 44 at each
        // end: 255.
        var motto = new PixelCanvas(words.Length * pitch - 4 + 2 * rule, 7);
        // Characters are numbered before the spaces are dropped, so a space still takes up its 9
        // columns.
        foreach (var (index, letter) in words.Index().Where(entry => entry.Item != ' '))
        {
            var rows = SmallLetters[letter].Split(' ');
            // Starting at row 1 leaves a row above and below the five for the outline.
            motto.Stamp(
                PixelCanvas.Generate(5, 5, (x, y) => rows[y][x] == '#' ? Teal[y < 3 ? 3 : 2] : Ink.Clear),
                rule + index * pitch,
                1
            );
        }

        // A line of 30 pixels that grows from nothing towards a diamond at its inner end. At 36
        // wide, it stops 8 short of the letters.
        var ornament = new PixelCanvas(rule - 8, 7)
            .Paint(0, 3, rule - 14, 1, (x, _) => Teal[2].Fade(x / 30.0))
            .Polygon(Amber[2], (31, 3.5), (33.5, 1), (36, 3.5), (33.5, 6));
        // The outline goes on before the ornaments, so these have none. The right one is the left
        // one mirrored.
        return motto.Outline(Black).Stamp(ornament).Stamp(ornament.FlippedX(), motto.Width - ornament.Width);
    }

    /// <summary>Another word in the letters of the name.</summary>
    public static PixelCanvas Word(string word, Ramp metal)
    {
        const int tracking = 3;
        var shapes = word.Select(Shape).ToList();
        // A cast letter is 4 wider than its shape but the pen moves on by only 3, so the extra 1
        // makes room for the last letter's rim.
        var picture = new PixelCanvas(shapes.Sum(shape => shape.Width + tracking) + 1, Tall + Depth + 4);
        var x = 0;
        foreach (var shape in shapes)
        {
            // Neighbouring rims overlap by one pixel, since no margin is taken off here.
            picture.Stamp(Cast(shape, metal), x);
            x += shape.Width + tracking;
        }

        return picture;
    }

    /// <summary>
    /// Returns a new white mask 40 rows high, whose width sets the spacing. G and C are cut from O,
    /// and E is built on F, so a change to O or F changes them as well. Characters without an arm,
    /// lower case included, come out as a solid bar 10 wide.
    /// </summary>
    private static PixelCanvas Shape(char letter) =>
        letter switch
        {
            'V' => Solid(36, (0, 0), (11, 0), (18, 26), (25, 0), (36, 0), (23, 40), (13, 40)),
            'O' => Solid(32, (7, 0), (25, 0), (32, 7), (32, 33), (25, 40), (7, 40), (0, 33), (0, 7)).Erase(Counter(24)),
            'D' => Solid(32, (0, 0), (23, 0), (32, 9), (32, 31), (23, 40), (0, 40))
                .Erase(Solid(32, (10, 8), (19, 8), (22, 11), (22, 29), (19, 32), (10, 32))),
            'W' => Solid(
                52,
                (0, 0),
                (10, 0),
                (15, 24),
                (22, 6),
                (30, 6),
                (37, 24),
                (42, 0),
                (52, 0),
                (43, 40),
                (33, 40),
                (26, 21),
                (19, 40),
                (9, 40)
            ),
            'R' => Solid(
                    33,
                    (0, 0),
                    (25, 0),
                    (32, 7),
                    (32, 19),
                    (26, 25),
                    (33, 40),
                    (22, 40),
                    (16, 26),
                    (10, 26),
                    (10, 40),
                    (0, 40)
                )
                .Erase(Solid(32, (10, 8), (20, 8), (22, 10), (22, 16), (20, 18), (10, 18))),
            'G' => Shape('O').Erase(22, 12, 10, 6).Rect(16, 18, 16, 7, White).Rect(24, 30, 8, 10, White),
            'H' => new PixelCanvas(32, Tall).Fill(White).Erase(10, 0, 12, 15).Erase(10, 24, 12, 16),
            'T' => new PixelCanvas(32, Tall).Rect(0, 0, 32, 9, White).Rect(11, 0, 10, Tall, White),
            'A' => Solid(32, (8, 0), (24, 0), (32, 8), (32, 40), (0, 40), (0, 8))
                .Erase(10, 9, 12, 10)
                .Erase(10, 27, 12, 13),
            'C' => Shape('O').Erase(22, 13, 10, 14),
            'E' => Shape('F').Rect(0, 31, 28, 9, White),
            'F' => new PixelCanvas(28, Tall)
                .Rect(0, 0, 10, Tall, White)
                .Rect(0, 0, 28, 9, White)
                .Rect(0, 16, 23, 8, White),
            'M' => Solid(
                40,
                (0, 0),
                (10, 0),
                (20, 16),
                (30, 0),
                (40, 0),
                (40, 40),
                (30, 40),
                (30, 17),
                (20, 32),
                (10, 17),
                (10, 40),
                (0, 40)
            ),
            'P' => Solid(30, (0, 0), (23, 0), (30, 7), (30, 20), (23, 27), (10, 27), (10, 40), (0, 40))
                .Erase(10, 8, 10, 11),
            'S' => Solid(
                30,
                (7, 0),
                (29, 0),
                (29, 9),
                (10, 9),
                (10, 16),
                (23, 16),
                (30, 23),
                (30, 33),
                (23, 40),
                (1, 40),
                (1, 31),
                (20, 31),
                (20, 24),
                (7, 24),
                (0, 17),
                (0, 7)
            ),
            'U' => Solid(32, (0, 0), (32, 0), (32, 33), (25, 40), (7, 40), (0, 33)).Erase(10, 0, 12, 31),
            'Y' => Solid(34, (0, 0), (11, 0), (17, 14), (23, 0), (34, 0), (22, 25), (22, 40), (12, 40), (12, 25)),
            ' ' => new PixelCanvas(10, Tall),
            _ => new PixelCanvas(10, Tall).Fill(White),
        };

    private static PixelCanvas Solid(int width, params (double X, double Y)[] corners) =>
        new PixelCanvas(width, Tall).Polygon(White, corners);

    /// <summary>
    /// The hole in a round letter, with clipped corners, from row 8 to row 8 + height. For the O,
    /// 24 leaves bars of 8 at the top and bottom.
    /// </summary>
    private static PixelCanvas Counter(int height) =>
        Solid(
            32,
            (12, 8),
            (20, 8),
            (22, 10),
            (22, 6 + height),
            (20, 8 + height),
            (12, 8 + height),
            (10, 6 + height),
            (10, 10)
        );

    /// <summary>Gives a letter a polished face with a horizon across it, a lit edge, a thickness and a rim.</summary>
    private static PixelCanvas Cast(PixelCanvas shape, Ramp metal)
    {
        // The first match wins, so a top edge is white even at a corner. At the canvas border the
        // tests look one pixel outside, where letters that fill their canvas get their edges from.
        // Inside, the tone falls to 0.68 at row 20, drops to 0.4 at row 21 and climbs again, which
        // makes the horizon.
        Ink Face(int x, int y, Ink _) =>
            shape[x, y - 1].IsClear ? White
            : shape[x - 1, y].IsClear ? metal[3]
            : shape[x + 1, y].IsClear || shape[x, y + 1].IsClear ? metal[1]
            : metal.Dithered(y < 21 ? 1.12 - y * 0.022 : 0.4 + (y - 21) * 0.017, x, y);

        var letter = new PixelCanvas(shape.Width + 4, Tall + Depth + 4);
        // Flat copies go down from the lowest to the highest, each covering all but the last row
        // of the one before; the lowest is the darkest.
        for (var depth = Depth; depth > 0; depth--)
            letter.Stamp(shape.Flattened(depth < Depth ? metal[0] : Void[2]), 2, 2 + depth);
        // Map gets a copy because Face still reads the neighbours in the plain shape. The two
        // outlines use up the margin of 2.
        return letter.Stamp(shape.Copy().Map(Face), 2, 2).Outline(Black).Outline(Black.Fade(0.5));
    }

    /// <summary>
    /// Stamped at row 2, the shaft's foot at 60 lands on 62, the letters' base line. The mask is
    /// banded in steps of 8 rows before the fittings go on, so that they keep their own colours.
    /// </summary>
    private static PixelCanvas Lighthouse() =>
        new PixelCanvas(24, Headroom + Tall + Depth)
            .Polygon(White, (7, 19), (17, 19), (20, 60), (4, 60))
            .Map((x, y, _) => ((y - 19) / 8 % 2 == 0 ? Steel : Red).Nearest(1.3 - x / 22.0))
            .Plate(3, 59, 18, 5, Steel, step: 0)
            .Plate(4, 17, 16, 3, Steel, step: 2)
            .Rect(7, 8, 10, 9, Amber[3])
            .Rect(10, 9, 4, 7, White)
            .Rect(7, 8, 1, 9, Steel[1])
            .Rect(16, 8, 1, 9, Steel[0])
            .Polygon(Red[2], (12, 1), (20, 8), (4, 8))
            .Rect(11, 37, 2, 4, Void[1])
            .Rect(10, 53, 4, 6, Void[1])
            .Outline(Black);

    private static PixelCanvas Beams(int width, int height, int lampX, int lampY) =>
        PixelCanvas.Generate(
            width,
            height,
            (x, y) =>
            {
                // To the left the light fades over the whole way to the canvas edge, to the right
                // over a fixed 190 pixels.
                var (away, reach) = (Math.Abs(x - lampX), x < lampX ? lampX : 190.0);
                // The beam widens by one pixel up and down for every 16 away from the lamp: at 160
                // its half height is 12.
                return Math.Abs(y - lampY) < 2 + away / 16.0
                    ? Amber[3].Fade(Math.Floor((1 - away / reach) * 6 + Patterns.Bayer(x, y)) / 11)
                    : Ink.Clear;
            }
        );
}
