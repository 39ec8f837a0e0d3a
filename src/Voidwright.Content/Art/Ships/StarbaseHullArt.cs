/*
 * Paints a station as a drum with a dome above, a cone below and a ring around its waist, nearly
 * mirrored about the centre. Aerials, solar wings, dome and cone go first so that the drum covers
 * their inner edges; trim and windows follow for each deck. The ring then crosses the middle of
 * all this, and carries the emblem and lights, which must come after it.
 */
namespace Voidwright.Content;

using static Palette;

/// <summary>The fleets' starbases: spinning tops with a docking ring.</summary>
internal sealed class StarbaseHullArt() : HullArt("starbase", Steel, Teal)
{
    private static readonly Plating Drum = new(Grey, 0.78, 0.42)
    {
        PlateWidth = 38,
        PlateHeight = 25,
        Wear = 0.06,
    };
    /// <summary>
    /// With plates 900 high, y / 900 stays 0 for any y below 900, so the ring shows upright seams
    /// and no level ones between courses.
    /// </summary>
    private static readonly Plating Ring = new(Steel, 1, 0.4) { PlateWidth = 26, PlateHeight = 900 };

    protected override PixelCanvas Emblem =>
        new PixelCanvas(24, 24)
            .Disc(11, 11, 10, Teal[2])
            .Disc(11, 11, 8, Void[2])
            .Polygon(Steel[3], (11.5, 4), (16, 11), (11.5, 20), (7, 11))
            .Rect(4, 10, 15, 2, Teal[3])
            .Outline();

    protected override void Paint(HullPainter hull, ShipRow ship)
    {
        var (centre, middle, roof, keel) = (hull.Along(0.5), hull.Middle, hull.Roof, hull.Keel);
        var (left, right) = (hull.Stern - 62, hull.Bow + 62);
        hull.Aerial(centre, 6, roof, Red)
            .Aerial(centre - 62, 18, roof, Teal)
            .Aerial(centre + 70, 14, roof, Amber)
            .SolarWing(left + 6, middle - 66, 31, 135)
            .SolarWing(right - 37, middle - 66, 31, 135)
            .Part(
                new(Teal, 0.85, 0.2) { PlateWidth = 14, PlateHeight = 900 },
                (centre - 50, roof),
                (centre - 42, roof - 22),
                (centre - 20, roof - 33),
                (centre + 20, roof - 33),
                (centre + 42, roof - 22),
                (centre + 50, roof)
            )
            .Part(
                Drum,
                (centre - 70, keel),
                (centre + 70, keel),
                (centre + 22, keel + 28),
                (centre, hull.Height - 6),
                (centre - 22, keel + 28)
            )
            .Part(Drum, hull.AroundDecks(12));
        // The trim spans the drum's full margin of 12, and Stripe itself cuts it back to two
        // pixels inside the outline.
        foreach (var deck in hull.Decks)
            hull.Stripe(deck.Left - 12, deck.Right + 12, deck.Top + 1, 3, Teal)
                .Windows(deck.Left + 12, deck.Right - 8, deck.Top + 30, 19, Amber);

        // The emblem's disc is centred on pixel 11, which covers pixels 22 and 23 at double size,
        // hence the offset of 23.
        hull.Part(
                Ring,
                (left, middle - 8),
                (left + 14, middle - 16),
                (right - 14, middle - 16),
                (right, middle - 8),
                (right, middle + 8),
                (right - 14, middle + 16),
                (left + 14, middle + 16),
                (left, middle + 8)
            )
            .Windows(left + 18, right - 14, middle - 3, 26, Teal)
            .Lay(Emblem.Scaled(2), centre - 23, middle - 23)
            .Light(left, middle, Red)
            .Light(right, middle, Green)
            .Light(centre, hull.Height - 8, Teal);
    }
}
