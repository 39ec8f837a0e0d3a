/*
 * Paints a ship as a plant-like pod, placing its parts by the hull's middle line and half its deck
 * height. Paint works from back to front: roots, leaves, engine bell and crystals come first, so
 * that the ribbed husk then covers their inner ends. The veins are drawn straight onto the canvas
 * and the emblem is laid last, so both must follow the husk or it would hide them.
 */
namespace Voidwright.Content;

using static Palette;

/// <summary>The Oskari's ships: ribbed seed pods with leaves for fins and a crystal thorn.</summary>
internal sealed class OskariHullArt() : HullArt("oskari", Green, Violet)
{
    /// <summary>
    /// Shared by the husk's relief and the bulbs on the veins, so the bulbs keep step with the
    /// ribs.
    /// </summary>
    private const int RibWidth = 44;

    private static readonly Ramp Husk = new([Void[1], Green[0], Green[1], Green[2], Green[3]]);

    protected override PixelCanvas Emblem =>
        new PixelCanvas(24, 24)
            .Disc(11, 11, 10, Violet[2])
            .Disc(11, 11, 8, Violet[0])
            .Stamp(
                """
                .....hg.....
                ....hhgf....
                ....hggf....
                hhg.hggf.hgf
                hggg.gf.hggf
                .gggfgfhggf.
                ..fffgfgff..
                .....gf.....
                .....gf.....
                ....oonn....
                """,
                6,
                6
            )
            .Outline();

    protected override void Paint(HullPainter hull, ShipRow ship)
    {
        var (middle, half) = (hull.Middle, (hull.Keel - hull.Roof) / 2);
        for (var root = -3; root <= 3; root++)
            PaintRoot(hull, middle + root * half / 4, root);
        // Higher levels get more leaves, each 62 pixels further forward, 10 shorter and 4 lower at
        // the tip: level 5 gives four pairs, the last 98 long.
        for (var leaf = 0; leaf < 2 + hull.Level / 2; leaf++)
            PaintLeaves(hull, hull.Decks[0].Left + 70 + leaf * 62, 128 - leaf * 10, 4 + leaf * 4);
        hull.Bell(28, middle, 10 + half / 5, Green, Violet);
        PaintCrystal(hull, (hull.Bow - 10, middle - half * 0.3), (hull.Width - 32, middle - half * 0.6), 12);
        PaintCrystal(hull, (hull.Bow - 10, middle + half * 0.3), (hull.Width - 32, middle + half * 0.6), 12);
        PaintCrystal(hull, (hull.Bow, middle), (hull.Width - 3, middle), 14 + half / 8);

        // The squared term bends the ribs toward the stern, by 36 pixels at half + 20 from the
        // middle line. On that line, columns 42 and 43 of a rib are the groove, 35 to 41 its
        // shaded side and 0 to 3 the lit edge. The 0.95 case must stay ahead of 0.78, which would
        // swallow it.
        double Rib(int x, int y) =>
            ((x + 36.0 * Math.Pow((y - middle) / (half + 20.0), 2)) % RibWidth / RibWidth) switch
            {
                > 0.95 => -0.45,
                > 0.78 => -0.2,
                < 0.08 => 0.22,
                _ => 0,
            };
        // The two further points pull the convex outline into a nose 52 pixels ahead of the bow
        // and a tail 30 behind the stern.
        hull.Part(
            new(Husk, 0.7, 0.3) { Relief = Rib },
            Rounded(hull.AroundDecks(17, (hull.Bow + 52, middle), (hull.Stern - 30, middle)))
        );
        PaintVeins(hull, half);
        hull.Lay(Emblem, hull.Bow - 24, middle - 12);
    }

    /// <summary>Cuts an outline's corners twice over, never by more than the margin around the decks allows.</summary>
    private static (double X, double Y)[] Rounded((double X, double Y)[] corners, int passes = 2) =>
        passes == 0
            ? corners
            : Rounded(
                [
                    .. corners.SelectMany(
                        (corner, i) =>
                            new[]
                            {
                                Toward(corner, corners[(i + corners.Length - 1) % corners.Length]),
                                Toward(corner, corners[(i + 1) % corners.Length]),
                            }
                    ),
                ],
                passes - 1
            );

    private static (double X, double Y) Toward((double X, double Y) from, (double X, double Y) to)
    {
        // A cut takes 28% of the edge but at most 26 pixels: 14 on an edge of 50, 26 on one of
        // 200. Staying below half keeps the two cuts on an edge from crossing.
        var share = Math.Min(0.28, 26 / double.Hypot(to.X - from.X, to.Y - from.Y));
        return (from.X + (to.X - from.X) * share, from.Y + (to.Y - from.Y) * share);
    }

    private static void PaintRoot(HullPainter hull, int y, int index)
    {
        // The tips end unevenly, at 19, 30 and 15 for indexes 1, 2 and 3 on either side. Index 0
        // draws nothing, which leaves the middle to the engine bell.
        var (start, end) = (hull.Along(0.25), 8 + Math.Abs(index) * 11 % 26);
        var root = new PixelCanvas(start, 60);
        for (var x = end; x < start && index != 0; x++)
            root.Disc(
                x,
                30 + (int)(Math.Sin(x / 11.0 + index * 2) * 4 + index * Math.Max(0, 80 - x) / 14.0),
                Math.Min(4, (x - end) / 13),
                Skin[1]
            );
        hull.Lay(root.Bevel().Outline(), 0, y - 30);
    }

    private static void PaintLeaves(HullPainter hull, int stem, int length, int tipY)
    {
        // The sine is 0 at t = 0 and t = 1, so all edges meet at stem and tip whatever their
        // bulge. The two blades share the edge with bulge 4, which becomes the midrib between a
        // darker and a brighter half.
        var (baseY, steps) = (hull.Roof + 12, Enumerable.Range(0, 13).Select(step => step / 12.0).ToList());
        (double, double) Edge(double t, double bulge) =>
            (
                stem - length * t + Math.Sin(t * Math.PI) * bulge * 0.5,
                baseY + (tipY - baseY) * t - Math.Sin(t * Math.PI) * bulge
            );
        hull.Pair(new(Green, 0.45, 0.3), [.. steps.Select(t => Edge(t, -13)), .. steps.Select(t => Edge(1 - t, 4))])
            .Pair(new(Green, 0.85, 0.55), [.. steps.Select(t => Edge(t, 4)), .. steps.Select(t => Edge(1 - t, 19))])
            .Light(stem - length + 2, tipY + 2, Violet, 5)
            .Light(stem - length + 2, hull.Height - tipY - 3, Violet, 5);
    }

    private static void PaintCrystal(
        HullPainter hull,
        (double X, double Y) foot,
        (double X, double Y) tip,
        double girth
    )
    {
        // The crystal is widest 60% of the way to its tip. Both facets share the line from foot to
        // tip, and the upper one is brighter.
        var (shoulderX, shoulderY) = (foot.X + (tip.X - foot.X) * 0.6, foot.Y + (tip.Y - foot.Y) * 0.6);
        hull.Part(new(Violet, 0.45, 0.3), foot, tip, (shoulderX, shoulderY + girth), (foot.X, foot.Y + girth * 0.7))
            .Part(new(Violet, 0.95, 0.62), foot, tip, (shoulderX, shoulderY - girth), (foot.X, foot.Y - girth * 0.7));
    }

    private static void PaintVeins(HullPainter hull, int half)
    {
        foreach (var side in new[] { -0.55, 0, 0.55 })
        {
            var (from, to) = (hull.Stern - 8, hull.Bow + 4);
            // Only valid for x between from and to, since beyond them the sine turns negative and
            // its root is not a number. With half at 60, the outer veins bow 33 pixels away from
            // the middle.
            int VeinAt(int x) =>
                hull.Middle
                + (int)(
                    side * half * Math.Sqrt(Math.Sin(Math.PI * (x - from) / (to - from)))
                    + Math.Sin(x / 14.0 + side * 5) * 2
                );
            for (var x = from + 1; x < to; x++)
                hull.Canvas.Line(x, VeinAt(x - 1) + 2, x, VeinAt(x) + 2, Green[0], 2)
                    .Line(x, VeinAt(x - 1), x, VeinAt(x), Teal[2], 2)
                    .Dot(x, VeinAt(x), Teal[3]);
            // The outer veins start their bulbs 44 pixels later than the middle one, exactly one
            // rib, so the bulbs are staggered.
            for (var x = from + (side == 0 ? 50 : 94); x < to - 50; x += 2 * RibWidth)
                hull.Canvas.Glow(x, VeinAt(x), 17, Violet[2], 0.4)
                    .Ellipse(x - 11, VeinAt(x) - 8, 23, 17, Green[0])
                    .Sphere(x - 9, VeinAt(x) - 6, 19, 13, Violet);
        }
    }
}
