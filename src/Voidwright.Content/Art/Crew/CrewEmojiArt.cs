/*
 * Draws the fatigue faces, the egg and the weight-lifting animation, and registers them by name.
 * Faces is a table from which Face builds a picture: a shaded disc in the row's ramp, then the
 * features, then as many drops of sweat as the row asks for. The lifting frames are drawn whole as
 * grids in Lifts.
 */
namespace Voidwright.Content;

using static Palette;

/// <summary>The faces and signs that a crew member's bubble holds.</summary>
internal sealed class CrewEmojiArt : IArtSource
{
    private const int Size = 14;

    /// <summary>
    /// Taken from the front, so a face with one drop always has it at the upper right.
    /// </summary>
    private static readonly (int X, int Y)[] Sweat = [(11, 1), (0, 7)];

    /// <summary>From rested to worn out.</summary>
    private static readonly (Ramp Ramp, string Features, int Drops)[] Faces =
    [
        (Green, ".0....0.|0.0..0.0|........|00000000|.088880.|..0000..", 0),
        (Green, ".0....0.|.0....0.|........|0......0|.088880.|..0000..", 0),
        (Green, ".0....0.|.0....0.|........|0......0|.0....0.|..0000..", 0),
        (Amber, ".0....0.|.0....0.|........|........|.0....0.|..0000..", 0),
        (Amber, ".0....0.|.0....0.|........|........|.000000.|........", 0),
        (Amber, "........|000..000|.0....0.|........|.000000.|........", 1),
        (Amber, "........|000..000|.0....0.|........|..0000..|.0....0.", 1),
        (Red, "........|000..000|........|........|..0000..|.0....0.", 1),
        (Red, "..0..0..|00....00|........|...00...|..0qq0..|...00...", 2),
        (Red, "00....00|..0..0..|00....00|........|.0.0.0.0|0.0.0.0.", 2),
        (Violet, "0.0..0.0|.0....0.|0.0..0.0|........|.000000.|....ts..", 2),
    ];

    /// <summary>
    /// Both frames are 14 by 12, and the empty rows at the top of the first keep the feet on the
    /// same line in both.
    /// </summary>
    private static readonly string[] Lifts =
    [
        """
            ..............
            ..............
            ..............
            ..............
            ..............
            .54........54.
            454..pppo..444
            45466popo66444
            454..oooo..444
            .44..oonn..44.
            .....ssrr.....
            .....ssrr.....
            """,
        """
            .54........54.
            454..pppo..444
            45466popo66444
            454..oooo..444
            .44..ooon..44.
            ......on......
            ..k...on...k..
            .k...poon...k.
            .....poon.....
            .....oonn.....
            .....ssrr.....
            .....ssrr.....
            """,
    ];

    public void Draw(Sheet sheet)
    {
        for (var level = 0; level < Faces.Length; level++)
            sheet.Sprite($"Character_fatigue_emoji_{level:00}", Face(Faces[level]));
        sheet.Sprite(
            "CharacterEmojiEGG",
            new PixelCanvas(Size, Size)
                .Sphere(2, 1, 10, 12, Violet)
                .Polyline(Violet[0], (2, 7), (4, 5), (6, 8), (8, 5), (11, 8))
                .Outline(Void[0])
        );
        sheet.Animation("GymStrengthAnimation", 32, Lifts.Length, frame => PixelCanvas.Grid(Lifts[frame]));
    }

    private static PixelCanvas Face((Ramp Ramp, string Features, int Drops) face)
    {
        // Features go on after the bevel and the outline so that neither touches them. The drops
        // come last, since they overlap the rim.
        var picture = new PixelCanvas(Size, Size)
            .Ellipse(1, 1, 12, 12, face.Ramp[2])
            .Bevel()
            .Outline(face.Ramp[0])
            .Stamp(face.Features.Replace('|', '\n'), 3, 4);
        foreach (var (x, y) in Sweat.Take(face.Drops))
            picture.Stamp(".j.\njlj\njkj\n.j.", x, y);
        return picture;
    }
}
