/*
 * Paints a ship as a patched wreck with a toothed mouth, in layers from back to front. Paint first
 * sets out fins, engine bells, smokestacks, aerial and pipe, then lays the scrap body over their
 * inner ends and dresses it with stripe, armour, windows and emblem. PaintJaws comes last, because
 * the jaws must cover the bow of the finished body.
 */
namespace Voidwright.Content;

using static Palette;

/// <summary>The Freebooters' ships: riveted scrap with smokestacks and a jaw.</summary>
internal sealed class PirateHullArt() : HullArt("pirate", Skin, Amber)
{
    /// <summary>
    /// The two ramps have to stay above the platings: static fields are initialised in the order
    /// they are written, and a plating placed first would receive null.
    /// </summary>
    private static readonly Ramp Rust = new([Void[1], Skin[0], Skin[1], Skin[2], Skin[3]]);
    private static readonly Ramp Iron = new([Void[1], Void[3], Steel[0], Steel[1], Steel[2]]);
    private static readonly Plating Scrap = new(Rust, 0.68, 0.36)
    {
        PlateWidth = 46,
        PlateHeight = 21,
        Wear = 0.22,
        HasRivets = true,
        Salvage = Iron,
    };
    private static readonly Plating Armour = new(Iron, 0.85, 0.35)
    {
        PlateWidth = 30,
        PlateHeight = 28,
        Wear = 0.12,
        HasRivets = true,
    };
    /// <summary>
    /// Gives diagonal dark bands, 2 pixels wide in every 20: x = 10, y = 30 makes 380, whose
    /// remainder 0 is dark. Adding 400 keeps the remainder from going negative while y is at most x
    /// + 400.
    /// </summary>
    private static readonly Plating Sail = new(Red, 0.6, 0.3) { Relief = (x, y) => (x - y + 400) % 20 < 2 ? -0.35 : 0 };
    private static readonly Plating Tooth = new(Steel, 1, 0.7);

    protected override PixelCanvas Emblem =>
        new PixelCanvas(24, 24)
            .Line(2, 4, 21, 21, Steel[3], 2)
            .Line(21, 4, 2, 21, Steel[3], 2)
            .Disc(11, 11, 8, Red[1])
            .Outline()
            .Stamp(Icons.Skull, 4, 4);

    protected override void Paint(HullPainter hull, ShipRow ship)
    {
        var (stern, roof, keel, middle) = (hull.Stern, hull.Roof, hull.Keel, hull.Middle);
        var (top, low, half) = (hull.Decks[0], hull.Decks[^1], (keel - roof) / 2);
        // The fins' inner corners lie 4 pixels inside the roof and keel lines, where the body
        // painted later hides the joint.
        hull.Part(
                Sail,
                (top.Left - 36, 4),
                (top.Left + 84, roof + 4),
                (top.Left - 4, roof + 4),
                (top.Left - 24, 36),
                (top.Left - 12, 30),
                (top.Left - 30, 20),
                (top.Left - 20, 17)
            )
            .Part(
                Sail,
                (low.Left - 26, hull.Height - 6),
                (low.Left + 110, keel - 4),
                (low.Left + 4, keel - 4),
                (low.Left - 14, keel + 18),
                (low.Left + 2, keel + 24)
            )
            .Bell(46, middle - half * 7 / 10, 6 + half / 12, Steel, Amber)
            .Bell(40, middle + half * 7 / 10, 9 + half / 9, Skin, Amber)
            .Bell(28, middle, 10 + half / 5, Steel, Amber);
        // The remainder makes the stacks uneven: the first four tops are at 10, 17, 24 and 15.
        for (var stack = 0; stack < 2 + hull.Level / 2; stack++)
            PaintStack(hull, top.Left + 84 + stack * 26, 10 + stack * 7 % 16);
        hull.Aerial(top.Right - 16, 14, roof, Red);
        hull.Canvas.Pipe(low.Left + 110, keel + 10, (low.Right - low.Left) / 3, 13, Skin)
            .Frame(low.Left + 110, keel + 10, (low.Right - low.Left) / 3, 13, Skin[0]);

        // Stripe colours only pixels well inside what is drawn, so it must follow the body. The
        // armour comes next and covers the stripe's square start at the stern.
        hull.Part(Scrap, hull.AroundDecks(11, (hull.Bow + 30, roof + half * 0.4), (hull.Bow + 30, keel - 12)))
            .Stripe(stern, hull.Along(0.62), middle - 8, 14, Red)
            .Part(
                Armour,
                (stern - 14, middle - half * 0.6),
                (stern + 34, middle - half * 0.6),
                (stern + 54, middle),
                (stern + 34, middle + half * 0.6),
                (stern - 14, middle + half * 0.6)
            )
            .Vent(stern - 2, middle - 8, 32, 16);
        // Windows start clear of the stern armour and stop short of the jaw hinge at 0.74. With
        // the middle at 200, a deck whose top is 150 has them at 156, and one at 200 has them at
        // 230, away from the middle stripe.
        foreach (var deck in hull.Decks)
            hull.Windows(
                Math.Max(deck.Left, stern + 50) + 22,
                Math.Min(deck.Right, hull.Along(0.66)),
                deck.Top + (deck.Top + 25 > middle ? 30 : 6),
                34,
                Amber,
                round: true
            );
        // The offset is half the emblem's size, 12 for 24 pixels and 24 for 48, so it must change
        // along with the scale.
        hull.Lay(Emblem.Scaled(hull.Level < 3 ? 1 : 2), hull.Along(0.36), middle - (hull.Level < 3 ? 12 : 24));
        PaintJaws(hull, half);
    }

    /// <summary>
    /// Draws straight onto the canvas, so the stack casts no shadow. The black rectangle is a pixel
    /// wider on each side and serves as its outline.
    /// </summary>
    private static void PaintStack(HullPainter hull, int x, int top)
    {
        hull.Canvas.Glow(x + 2, top - 4, 6, Steel[1], 0.6)
            .Rect(x - 1, top, 15, hull.Roof - top, Black)
            .Pipe(x, top, 13, hull.Roof - top, Iron, upright: true)
            .Rect(x - 3, top - 1, 19, 6, Black)
            .Plate(x - 2, top, 17, 4, Skin)
            .Rect(x, top + 9, 13, 3, Red[1])
            .Rect(x + 2, top + 9, 4, 3, Red[2]);
    }

    private static void PaintJaws(HullPainter hull, int half)
    {
        var (middle, tip) = (hull.Middle, hull.Width - 5);
        var (hinge, lip) = (hull.Along(0.74), middle + half / 5);
        var (gape, snout) = (12 + half / 5, tip - 26);
        // Both lips start at the hinge and part evenly: with a gape of 22, Upper is 11 above lip
        // halfway to the snout. The armoured jaws below run their edges along these same lines.
        double Upper(double x) => lip - gape * (x - hinge) / (snout - hinge);
        double Lower(double x) => lip + gape * (x - hinge) / (tip - hinge);

        hull.Part(
            new(Red, 0, 0.2),
            (hinge, lip),
            (hull.Bow + 34, Upper(hull.Bow + 34) - 2),
            (hull.Bow + 32, lip),
            (hull.Bow + 34, Lower(hull.Bow + 34) + 2)
        );
        // Upper and lower teeth are offset by 9 pixels, half the step, so they interlock. Their
        // roots reach 3 pixels into the jaws, which are painted afterwards and hide them.
        for (var x = hinge + 22; x < snout - 12; x += 18)
        {
            // Teeth grow with the opening: 20 pixels between upper lip and middle give a length of
            // 17.
            var length = 5 + (lip - Upper(x)) * 0.6;
            hull.Part(Tooth, (x, Upper(x) - 3), (x + 13, Upper(x + 13) - 3), (x + 5, Upper(x) + length))
                .Part(Tooth, (x + 9, Lower(x + 9) + 3), (x + 22, Lower(x + 22) + 3), (x + 17, Lower(x + 9) - length));
        }

        var brow = hull.Roof + half * 0.2;
        hull.Part(Tooth, (tip - 24, Lower(tip)), (tip - 3, Lower(tip) + 2), (tip - 1, lip - gape * 0.7))
            .Part(
                Armour,
                (hinge - 16, lip - 4),
                (hinge + 8, brow - 10),
                (hull.Bow + 10, brow - 4),
                (snout - 12, Upper(snout) - half * 0.35),
                (snout, Upper(snout)),
                (hinge, lip)
            )
            .Part(
                Armour,
                (hinge - 22, lip + 2),
                (hinge, lip),
                (tip, Lower(tip)),
                (tip - 14, hull.Keel + 8),
                (tip - 60, hull.Keel + 24),
                (hinge + 4, hull.Keel + 18),
                (hinge - 26, hull.Keel - 8)
            );

        // The cast applies to the sum, so the division is whole: 241.7 becomes 241 and then 120.
        var (eyeX, eyeY) = (hinge + (snout - hinge) * 2 / 5, (int)(brow + Upper(hull.Bow)) / 2);
        hull.Part(
                new(Amber, 1, 0.5),
                (eyeX - 16, eyeY - 9),
                (eyeX + 20, eyeY + 2),
                (eyeX + 10, eyeY + 9),
                (eyeX - 10, eyeY + 7)
            )
            .Part(Sail, (eyeX - 24, eyeY - 17), (eyeX + 28, eyeY - 2), (eyeX + 24, eyeY + 3), (eyeX - 22, eyeY - 10));
        // The pivot goes on last, over the place where both jaws meet; disc and sphere share the
        // centre (hinge - 6, lip + 2).
        hull.Canvas.Rect(eyeX, eyeY - 1, 3, 8, Red[0])
            .Disc(hinge - 6, lip + 2, 11, Black)
            .Sphere(hinge - 16, lip - 8, 21, 21, Skin)
            .Disc(hinge - 6, lip + 2, 3, Skin[0]);
    }
}
