/*
 * Paints the exteriors of the federation style, which the base class asks for through Paint. The
 * target satellite and the Flint have painters of their own, and other ships share the general
 * arrowhead, whose measures come from the stern, roof, middle, bow and decks of the hull. Parts
 * are painted from back to front, so the order of the calls decides what covers what: fins and
 * engines first, then the shell, then glass, armour and windows, and the lights last. The platings
 * are static and shared by the painters.
 */
namespace Voidwright.Content;

using static Palette;

/// <summary>The Lamplighters' ships: steel arrowheads with swept fins and a lantern on the mast.</summary>
internal sealed class FederationHullArt() : HullArt("federation", Steel, Teal)
{
    private static readonly Plating Shell = new(Steel, 0.86, 0.25)
    {
        PlateWidth = 62,
        PlateHeight = 25,
        Wear = 0.07,
    };
    private static readonly Plating Armour = new(Steel, 1, 0.55) { PlateWidth = 44, PlateHeight = 400 };
    private static readonly Plating Dark = new(Grey, 0.66, 0.44) { PlateWidth = 18, PlateHeight = 400 };
    private static readonly Plating Trim = new(Amber, 0.8, 0.45);
    /// <summary>
    /// The first case wins where the two patterns cross: at x = 22, y = 14 the sum 36 leaves 2, so
    /// the point is raised by 0.3 although x is also a multiple of 22.
    /// </summary>
    private static readonly Plating Glass = new(Teal, 0.8, 0.1)
    {
        Relief = (x, y) =>
            (x + y) % 34 < 5 ? 0.3
            : x % 22 == 0 ? -1
            : 0,
    };

    /// <summary>
    /// Drawn anew at each read, so a caller may change the canvas it gets.
    /// </summary>
    protected override PixelCanvas Emblem =>
        new PixelCanvas(24, 24)
            .Disc(11, 11, 10, Amber[2])
            .Disc(11, 11, 8, Void[2])
            .Stamp(
                """
                ...77...
                ..8776..
                .877766.
                .7dddd6.
                .7d88d6.
                .7d8dc6.
                .7dccc6.
                .877766.
                ..7665..
                """,
                8,
                7
            )
            .Rect(4, 11, 3, 1, Amber[3])
            .Rect(17, 11, 2, 1, Amber[3])
            .Outline();

    protected override void Paint(HullPainter hull, ShipRow ship)
    {
        // The special ships must return here, or the general arrowhead would be painted over them.
        if (ship.Id == ShipIds.TargetSatellite)
        {
            PaintSatellite(hull);
            return;
        }
        if (ship.Id == ShipIds.Flint)
        {
            PaintCourier(hull);
            return;
        }

        var (stern, roof, middle, bow) = (hull.Stern, hull.Roof, hull.Middle, hull.Bow);
        // Needs at least one deck, since the fins and the tower are placed from the first. With a
        // roof at 100 and a keel at 300, half is 100: the outer engines sit 70 from the middle
        // with radius 18, and the central one has radius 30. The factor 7 / 10 is applied as a
        // multiplication first, because 7 / 10 alone is 0 in whole numbers.
        var (finRoot, half) = (hull.Decks[0].Left, (hull.Keel - roof) / 2);
        // The fin tips lie behind their roots, which gives the sweep, and each level makes the
        // root 10 pixels longer. Fins and engines precede the shell so that it covers their inner
        // ends.
        hull.Pair(
                Dark,
                (finRoot - 42, 5),
                (finRoot - 8, 5),
                (finRoot + 110 + hull.Level * 10, roof + 4),
                (finRoot + 4, roof + 4)
            )
            .Pair(Trim, (finRoot - 44, 3), (finRoot - 6, 3), (finRoot + 12, 10), (finRoot - 38, 10))
            .Bell(44, middle - half * 7 / 10, 8 + half / 10, Steel, Teal)
            .Bell(44, middle + half * 7 / 10, 8 + half / 10, Steel, Teal)
            .Bell(28, middle, 10 + half / 5, Steel, Teal);
        // Stands 30 pixels forward of the centre of the first deck, and is painted before the
        // shell for the same reason as the fins.
        PaintTower(hull, (finRoot + hull.Decks[0].Right) / 2 + 30);

        hull.Part(
                Shell,
                hull.AroundDecks(
                    11,
                    (hull.Width - 4, middle + 12),
                    (hull.Width - 4, middle + 16),
                    (bow + 40, middle - 26)
                )
            )
            .Stripe(stern, hull.Width, middle + 12, 7, Amber)
            .Stripe(stern, hull.Along(0.7), middle + 22, 3, Amber)
            .Part(
                Glass,
                (bow - 44, middle - 24),
                (bow + 30, middle - 21),
                (bow + 68, middle + 1),
                (bow - 28, middle + 1)
            )
            .Pair(
                Armour,
                (stern - 6, middle - half * 0.95),
                (hull.Along(0.22), middle - half * 0.95),
                (hull.Along(0.36), middle - half * 0.55),
                (stern - 14, middle - half * 0.55)
            )
            .Part(
                Dark,
                (stern - 13, middle - 16),
                (hull.Along(0.2), middle - 16),
                (hull.Along(0.2) + 18, middle + 6),
                (stern - 13, middle + 6)
            )
            .Vent(stern + 6, middle - 10, 40, 10)
            .Windows(hull.Along(0.2) + 34, bow - 96, middle - 12, 16, Teal);
        // Decks close to the centre line are skipped, as the glass, stripes and teal windows
        // already fill that band. With the middle at 200, tops from 150 to 200 get no amber row,
        // while 149 does.
        foreach (var deck in hull.Decks.Where(deck => Math.Abs(deck.Top + 25 - middle) > 25))
            hull.Windows(hull.Along(0.4), deck.Right - 20, deck.Top + 22, 20, Amber);
        // The row of teal windows was ended at bow - 96 to stay clear of the emblem here at bow -
        // 84.
        hull.Lay(Emblem, bow - 84, middle - 22)
            .Light(finRoot - 42, 7, Red)
            .Light(finRoot - 42, hull.Height - 8, Green)
            .Light(hull.Width - 9, middle + 13, Amber);
    }

    /// <summary>The courier: a needle nose, a fuel boom above and below with an engine each, and lit fin tips.</summary>
    private void PaintCourier(HullPainter hull)
    {
        var (stern, roof, middle, bow) = (hull.Stern, hull.Roof, hull.Middle, hull.Bow);
        // The upper boom runs 22 pixels above the roof; the lower one is found by taking boom from
        // the height of the hull.
        var (boom, boomEnd) = (roof - 22, hull.Along(0.74));
        // Pair is given one set of points, but engines, stripes and windows are placed once for
        // each boom. The window offsets differ because y is their top row: at height 300 and boom
        // 58 the upper panes take rows 49 to 53 and the lower ones 246 to 250, an exact mirror.
        // Change both together.
        hull.Bell(stern - 60, boom, 9, Steel, Teal)
            .Bell(stern - 60, hull.Height - boom, 9, Steel, Teal)
            .Bell(28, middle, 12, Steel, Teal)
            .Pair(Dark, (stern - 46, boom - 6), (stern + 14, boom - 6), (stern - 14, 3), (stern - 52, 3))
            .Pair(Trim, (stern - 54, 5), (stern - 12, 5), (stern - 4, 9), (stern - 50, 9))
            .Pair(
                Armour,
                (stern - 52, boom - 11),
                (boomEnd, boom - 11),
                (boomEnd + 52, boom),
                (boomEnd, boom + 11),
                (stern - 52, boom + 11)
            )
            .Stripe(stern - 40, boomEnd, boom - 2, 4, Amber)
            .Stripe(stern - 40, boomEnd, hull.Height - boom - 2, 4, Amber)
            .Windows(stern, boomEnd - 40, boom - 9, 22, Amber)
            .Windows(stern, boomEnd - 40, hull.Height - boom + 4, 22, Amber);
        // Comes after the booms, so the body lies over whatever of them it meets.
        hull.Part(Shell, hull.AroundDecks(11, (hull.Width - 2, middle - 1), (hull.Width - 2, middle + 2)))
            .Stripe(stern, hull.Width - 40, middle + 10, 5, Teal)
            .Stripe(stern, hull.Along(0.6), middle + 18, 2, Amber)
            .Part(
                Glass,
                (bow - 30, middle - 20),
                (bow + 24, middle - 15),
                (bow + 60, middle - 2),
                (bow - 22, middle - 2)
            )
            .Pair(
                Dark,
                (stern - 12, middle - 30),
                (hull.Along(0.16), middle - 30),
                (hull.Along(0.24), middle - 14),
                (stern - 12, middle - 14)
            )
            .Vent(stern + 4, middle - 6, 36, 8)
            .Windows(hull.Along(0.26), bow - 70, middle - 10, 18, Teal, round: true);
        hull.Lay(Emblem, hull.Along(0.6), roof + 14)
            .Light(stern - 50, 4, Amber)
            .Light(stern - 50, hull.Height - 5, Amber)
            .Light(boomEnd + 50, boom, Red)
            .Light(boomEnd + 50, hull.Height - boom, Green)
            .Light(hull.Width - 4, middle, Amber);
    }

    private static void PaintTower(HullPainter hull, int x)
    {
        var roof = hull.Roof;
        hull.Aerial(x - 28, 12, roof, Red)
            .Aerial(x, 12, roof, Amber)
            .Part(Armour, (x - 44, roof - 24), (x + 24, roof - 24), (x + 58, roof), (x - 56, roof))
            .Part(Glass, (x - 8, roof - 21), (x + 23, roof - 21), (x + 33, roof - 14), (x - 4, roof - 14));
        // The lantern is painted straight onto the canvas, glow first, so that its casing and
        // flame stay sharp on top of the halo.
        hull.Canvas.Glow(x, 12, 12, Amber[2], 0.6)
            .Plate(x - 4, 7, 10, 11, Steel)
            .Rect(x - 2, 9, 6, 7, Amber[3])
            .Rect(x, 10, 2, 4, White)
            .Plate(x - 2, 5, 6, 2, Steel, 2);
    }

    private static void PaintSatellite(HullPainter hull)
    {
        var (centre, middle) = (hull.Along(0.5), hull.Middle);
        // The spar goes down first, and the wings and the body then hide all but the stretches
        // between them.
        hull.Canvas.Pipe(10, middle - 2, hull.Width - 30, 5, Steel);
        // Wing sizes are one less than a multiple of 8 (47, 63, 71), so the grid of SolarWing ends
        // on a whole cell and not on a line. The body takes a changed copy of Shell, which leaves
        // the shared plating as it was.
        hull.SolarWing(6, middle - 36, 47, 71)
            .SolarWing(hull.Bow + 24, middle - 36, 63, 71)
            .Aerial(centre + 36, 12, hull.Roof, Red)
            .Part(Armour, (centre - 52, 14), (centre - 8, 26), (centre - 22, 40), (centre - 42, 34))
            .Part(
                Dark,
                (centre - 20, hull.Keel),
                (centre + 20, hull.Keel),
                (centre + 12, hull.Keel + 26),
                (centre - 12, hull.Keel + 26)
            )
            .Part(
                Shell with
                {
                    PlateWidth = 30,
                    PlateHeight = 19,
                    Wear = 0.3,
                    HasRivets = true,
                    Salvage = Skin,
                },
                hull.AroundDecks(12)
            );
        // Has to follow the wing it cuts, and starts one row above that wing's frame so that the
        // frame is cut too.
        hull.SolarWingNotch(hull.Width - 28, middle - 39, 18, 17);
        // Goes from the largest disc to the smallest, each covering the centre of the last and
        // leaving a ring; the other order would leave a single red disc.
        foreach (
            var (radius, ink) in new[]
            {
                (27, Red[0]),
                (26, Red[2]),
                (20, White),
                (14, Red[2]),
                (8, White),
                (3, Red[2]),
            }
        )
            hull.Canvas.Disc(centre, middle, radius, ink);
        // Black glows come last, to scorch the target and the plating beside it.
        hull.Canvas.Glow(centre + 17, middle - 13, 8, Black, 0.8).Glow(centre - 40, middle + 16, 10, Black, 0.8);
    }
}
