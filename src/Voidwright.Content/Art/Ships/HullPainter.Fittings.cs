/*
 * Adds ready-made fittings to a hull, from engines and windows to masts and solar wings. Each
 * method paints at once onto the shared Canvas and returns the painter, so calls can be chained
 * and later ones cover earlier ones. Positions are canvas pixels, with y growing downwards.
 */
namespace Voidwright.Content;

using static Palette;

internal sealed partial class HullPainter
{
    /// <summary>An engine whose mouth is at <paramref name="mouth"/> and whose casing runs forward into the hull.</summary>
    public HullPainter Bell(int mouth, int y, int radius, Ramp metal, Ramp fire)
    {
        // For radius 20 the throat lies 20 pixels forward of the mouth and the waist is 12, so the
        // bell narrows from 20 to about 10 on either side of y.
        var (throat, waist) = (mouth + radius, radius * 0.6);
        var casing = new Plating(metal, 0.75, 0.2) { Relief = (x, _) => x % 6 == 0 ? -0.2 : 0 };
        Part(casing, (throat, y - waist), (Along(0.3), y - waist), (Along(0.3), y + waist), (throat, y + waist));
        Part(
            new(metal, 0.8, 0.1),
            (mouth + 3, y - radius),
            (mouth + radius * 0.55, y - radius * 0.88),
            (throat, y - waist + 2),
            (throat, y + waist - 2),
            (mouth + radius * 0.55, y + radius * 0.88),
            (mouth + 3, y + radius)
        );
        // The ellipses shrink from black rim to bright core, so they must be painted in this
        // order.
        Canvas
            .Pipe(throat - 1, y - (int)waist - 2, 5, 2 * (int)waist + 4, fire, upright: false)
            .Ellipse(mouth - 2, y - radius - 1, 11, 2 * radius + 2, Black)
            .Ellipse(mouth - 1, y - radius, 9, 2 * radius, metal.Nearest(0.6))
            .Ellipse(mouth, y - radius + 2, 6, 2 * radius - 4, fire[2])
            .Ellipse(mouth + 1, y - radius / 2, 4, radius, fire[3]);
        return this;
    }

    /// <summary>A row of windows, most of them lit.</summary>
    public HullPainter Windows(int left, int right, int y, int spacing, Ramp glass, bool round = false)
    {
        // A pane is 9 wide with a frame of 1, and the test keeps both short of right: from 0 to 50
        // at spacing 20 there are windows at 0 and 20, but none at 40.
        for (var x = left; x + 10 < right; x += spacing)
        {
            // The tone is the lower of two neighbouring steps of the ramp, the upper being the
            // gleam: 2 and 3 when lit, 0 and 1 when dark.
            var tone = Patterns.Grain(x, y) < 0.75 ? 2 : 0;
            if (round)
                Canvas
                    .Disc(x + 5, y + 3, 6, Black)
                    .Disc(x + 5, y + 3, 5, Steel[1])
                    .Disc(x + 5, y + 3, 3, glass[tone])
                    .Rect(x + 3, y + 1, 2, 2, glass[tone + 1]);
            else
                Canvas
                    .Rect(x - 1, y - 1, 11, 7, Void[1])
                    .Rect(x, y, 9, 5, glass[tone])
                    .Rect(x, y, 9, 1, glass[tone + 1])
                    .Rect(x, y, 2, 3, glass[tone + 1]);
        }
        return this;
    }

    public HullPainter Vent(int x, int y, int width, int height)
    {
        Canvas
            .Rect(x - 1, y - 1, width + 2, height + 2, Void[1])
            .Paint(
                x,
                y,
                width,
                height,
                (px, _) =>
                    ((px - x) % 4) switch
                    {
                        0 => Steel[1],
                        1 => Steel[0],
                        _ => Black,
                    }
            );
        return this;
    }

    public HullPainter Light(int x, int y, Ramp ramp, int halo = 7)
    {
        // The core is a fifth of the halo in whole pixels, so halos of 5 to 9 give a radius of 1.
        Canvas.Glow(x, y, halo, ramp[2], 0.45).Disc(x, y, halo / 5, ramp[3]);
        return this;
    }

    /// <summary>A mast that rises from inside the hull to a light.</summary>
    public HullPainter Aerial(int x, int tip, int foot, Ramp light)
    {
        // The tip must be above the foot, as foot - tip is the height of the mast. The light is
        // added last, to sit over its top.
        Canvas
            .Rect(x - 1, tip, 4, foot - tip, Void[1])
            .Rect(x, tip, 1, foot - tip, Steel[3])
            .Rect(x + 1, tip, 1, foot - tip, Steel[1])
            .Plate(x - 4, tip + 9, 10, 3, Steel);
        return Light(x, tip, light, 5);
    }

    /// <summary>A panel of solar cells.</summary>
    public HullPainter SolarWing(int x, int y, int width, int height)
    {
        // Grid lines are counted from the corner of the wing, but the slanting sheen from the
        // canvas, so it runs on from one wing to another.
        Canvas
            .Rect(x - 2, y - 2, width + 4, height + 4, Void[1])
            .Rect(x - 1, y - 1, width + 2, height + 2, Steel[2])
            .Paint(
                x,
                y,
                width,
                height,
                (px, py) =>
                    (px - x) % 8 == 7 || (py - y) % 8 == 7
                        ? Void[2]
                        : Teal[
                            (px + py) % 46 < 9 ? 2
                            : (px + py) % 46 < 24 ? 1
                            : 0
                        ]
            );
        return this;
    }

    /// <summary>Cuts a corner out of a solar wing, whose frame then runs around the cut as it does around the rest.</summary>
    public HullPainter SolarWingNotch(int x, int y, int width, int height)
    {
        // Erasing comes first, then the two rings around the hole are inked, dark next to the gap
        // and steel behind it.
        Canvas
            .Erase(x, y, width, height)
            .Map(
                (px, py, ink) =>
                    Math.Max(Beyond(px, x, width), Beyond(py, y, height)) switch
                    {
                        1 => Void[1],
                        2 => Steel[2],
                        _ => ink,
                    }
            );
        return this;

        // Counts the pixels outside a span, 0 within it: for start 100 and length 18, 100 to 117
        // give 0, 99 and 118 give 1. The larger of the two axes makes the rings square.
        static int Beyond(int at, int start, int length) =>
            Math.Max(Math.Max(start - at, at - (start + length - 1)), 0);
    }
}
