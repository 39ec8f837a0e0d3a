/*
 * Assembles two floating figures in space suits, an engineer with a spanner and a cat with a
 * lantern. Both are stacks of layers stamped from back to front, so the order of the calls decides
 * what hides what. Part draws a layer on a blank canvas of the full figure's size, then bevels and
 * outlines it, which lets limbs, torso and tools use one set of coordinates and stamp without an
 * offset. Helmet is smaller and is placed by hand, with a face given as rows of characters.
 */
namespace Voidwright.Content;

using static Palette;

/// <summary>The two of the crew who float beside the ship on the title screen.</summary>
internal static class Spacewalkers
{
    /// <summary>
    /// 14 characters by 12 rows. Stamped at (9, 9) in Helmet, it ends within the visor, which
    /// reaches column 24 and row 22, so a larger face would spill over the glass.
    /// </summary>
    private const string Face = """
        ..mmmmmmmmmm..
        .mmnmmmnmmmmm.
        mmnmmmmmmmnmmm
        mmmmoomppmmmmm
        mmoppppppppomm
        mmpp08ppp08ppm
        mopp00ppp00ppm
        mopp00ppp00ppo
        .optpppppppto.
        .oppp0pp0pppo.
        ..oppp00pppo..
        ...oooooooo...
        """;

    private const string CatFace = """
        .cc........cc.
        .ctc......ctc.
        .cttcbcbccttc.
        cccccbcbcccccb
        cccccccccccccb
        ccg0cccccg0ccb
        bc00ccccc00cbb
        cccccdsdcccccb
        bbccdd0ddccbbb
        .ccd00d00dccb.
        ..cddddddddb..
        ....bbbbbb....
        """;

    /// <summary>An engineer who waves a spanner.</summary>
    public static PixelCanvas Engineer()
    {
        // The notch is cut out of the head before Part outlines it, so the jaws get an outline
        // too.
        var spanner = Part(part => part.Line(42, 27, 47, 10, Steel[3], 3).Disc(48, 7, 5, Steel[3]).Erase(47, 0, 4, 7));
        // The pack and the darker far leg lie behind the torso, while the near arm is stamped over
        // it. The raised arm follows the spanner, so its glove closes over the handle at (42, 27).
        return Blank()
            .Stamp(Part(part => part.RoundRect(8, 27, 12, 19, 3, Steel[1])))
            .Stamp(Limb(Amber[1], (20, 47), (15, 53), (9, 55)))
            .Stamp(spanner)
            .Stamp(Limb(Amber[2], (30, 34), (38, 32), (42, 25)))
            .Stamp(Limb(Amber[2], (27, 47), (29, 54), (23, 60)))
            .Stamp(Torso(Amber))
            .Stamp(Limb(Amber[2], (18, 34), (12, 39), (6, 37)))
            .Stamp(Helmet(Face), 11, 6);
    }

    /// <summary>The ship's cat, who holds a lantern.</summary>
    public static PixelCanvas Cat()
    {
        // Drawn and outlined on a small canvas of its own, so that it can be hung from the paw as
        // one piece.
        var lantern = new PixelCanvas(11, 17)
            .Ring(2, 0, 7, 7, Steel[2])
            .Plate(1, 4, 9, 2, Steel)
            .Rect(2, 6, 7, 7, Amber[3])
            .Rect(4, 7, 3, 5, White)
            .Plate(1, 13, 9, 2, Steel)
            .Outline(Black);
        // The coordinates are written facing the same way as the engineer's, and the last step
        // mirrors the whole: the glow at column 45 ends up at 10. Anything added after the flip
        // would need mirrored positions.
        return Blank()
            .Stamp(
                Part(part =>
                    part.Line(17, 45, 9, 47, Amber[2], 3)
                        .Line(9, 47, 4, 42, Amber[2], 3)
                        .Line(4, 42, 5, 35, Amber[2], 3)
                        .Disc(6, 33, 2, Steel[3])
                )
            )
            .Stamp(Limb(Teal[1], (21, 47), (19, 52), (15, 56)))
            .Stamp(Limb(Teal[2], (30, 35), (37, 35), (44, 32)))
            .Stamp(Limb(Teal[2], (28, 47), (32, 51), (30, 57)))
            .Stamp(Torso(Teal))
            .Stamp(Limb(Teal[2], (18, 35), (15, 40), (18, 43)))
            .Stamp(Helmet(CatFace), 11, 6)
            .Stamp(lantern, 40, 33)
            .Glow(45, 42, 10, Amber[3], 0.4)
            .FlippedX();
    }

    /// <summary>
    /// Layers line up only because they share this size.
    /// </summary>
    private static PixelCanvas Blank() => new(56, 66);

    /// <summary>
    /// Outlining each layer by itself keeps a dark edge where a limb crosses the body.
    /// </summary>
    private static PixelCanvas Part(Func<PixelCanvas, PixelCanvas> draw) => draw(Blank()).Bevel().Outline(Black);

    /// <summary>An arm or a leg, which ends in a glove or a boot.</summary>
    private static PixelCanvas Limb(Ink suit, (int X, int Y) root, (int X, int Y) joint, (int X, int Y) tip) =>
        Part(part =>
            part.Line(root.X, root.Y, joint.X, joint.Y, suit, 5)
                .Disc(joint.X, joint.Y, 2, suit)
                .Line(joint.X, joint.Y, tip.X, tip.Y, suit, 5)
                .Disc(tip.X, tip.Y, 3, Steel[3])
        );

    /// <summary>
    /// The belt, buckle and chest panel are added after Part, so the suit's bevel and outline do
    /// not touch them.
    /// </summary>
    private static PixelCanvas Torso(Ramp suit) =>
        Part(part => part.RoundRect(16, 29, 17, 20, 4, suit[2]))
            .Rect(16, 44, 17, 2, Void[3])
            .Rect(24, 44, 3, 2, Amber[3])
            .Plate(22, 35, 9, 6, Steel, step: 3)
            .Rect(23, 37, 2, 2, Red[2])
            .Rect(26, 37, 3, 2, Teal[1]);

    /// <summary>
    /// The sphere leaves one pixel free on each side for its outline. The teal glass is smaller
    /// than the black ellipse by a pixel all round, which leaves a rim, and the glint comes last so
    /// that it lies over the face.
    /// </summary>
    private static PixelCanvas Helmet(string face) =>
        new PixelCanvas(28, 28)
            .Sphere(1, 1, 26, 26, new([Steel[1], Steel[2], Steel[3], Steel[4]]))
            .Outline(Black)
            .Ellipse(5, 5, 21, 19, Black)
            .Ellipse(6, 6, 19, 17, Teal[0])
            .Stamp(face, 9, 9)
            .Polyline(White.Fade(0.75), (8, 12), (9, 9), (12, 7));
}
