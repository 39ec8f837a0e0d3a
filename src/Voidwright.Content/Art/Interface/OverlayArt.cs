/*
 * Paints the pictures that lie over the rest of the screen, plus the loading animation, and hands
 * them to the sheet from Draw. Soft pictures are computed pixel by pixel through
 * PixelCanvas.Generate, while solid objects are built from shapes on canvases of their own and
 * stamped together, so that bevels, erasures and outlines touch one layer at a time. Drawing calls
 * change the canvas they are made on, which is why several loops drop the returned value.
 * LostSignal borrows Nebula for its sky, and Courier takes its exhaust from Flame.
 */
namespace Voidwright.Content;

using static Palette;

/// <summary>The pictures of the transition screen, the alarm, the disconnection panel, the range marker and the load icon.</summary>
internal sealed class OverlayArt : IArtSource
{
    /// <summary>
    /// Sets both how many Courier pictures are made and where the flame lengths wrap round.
    /// </summary>
    private const int FlameFrames = 3;
    /// <summary>
    /// Serves as dot count and frame count, so each frame moves the light on by one dot and frame 8
    /// would repeat frame 0. More than ten dots would push the Steel index in Orbit below zero.
    /// </summary>
    private const int OrbitDots = 8;

    public void Draw(Sheet sheet)
    {
        for (var frame = 0; frame < FlameFrames; frame++)
            sheet.BuiltIn($"Overlays/Courier{frame}", Courier(frame));
        sheet.BuiltIn("Overlays/Nebula", PixelCanvas.Generate(768, 256, Nebula));
        sheet.BuiltIn("Overlays/Alarm", PixelCanvas.Generate(192, 192, AlarmGlow));
        sheet.BuiltIn("Overlays/LostSignal", LostSignal());
        sheet.BuiltIn(
            "Overlays/RangeFill",
            RangeCircle((_, radius) => radius < 0.99 ? 0.04 + 0.14 * Math.Pow(radius, 4) : 0)
        );
        // Turn times 24 cuts the circle into 15-degree steps, of which the first 30 per cent, 4.5
        // degrees, is lit.
        sheet.BuiltIn(
            "Overlays/RangeInner",
            RangeCircle((turn, radius) => radius is > 0.92 and < 0.945 && turn * 24 % 1 < 0.3 ? 0.6 : 0)
        );
        // A thin rim from 0.99 of the radius, thickened inward to 0.97 for the first 18 degrees of
        // each quarter. Turn is 0 at the left and grows clockwise, so the thick parts start at
        // left, top, right and bottom.
        sheet.BuiltIn(
            "Overlays/RangeOuter",
            RangeCircle((turn, radius) => radius < 1 && radius > (turn * 4 % 1 < 0.2 ? 0.97 : 0.99) ? 0.9 : 0)
        );
        sheet.Animation("LoadingAnimation", 32, OrbitDots, Orbit);
    }

    /// <summary>A white picture whose opacity follows from each pixel's share of a turn and of the radius.</summary>
    private static PixelCanvas RangeCircle(Func<double, double, double> opacity) =>
        PixelCanvas.Generate(
            384,
            384,
            (x, y) =>
                White.Fade(
                    opacity(Math.Atan2(y - 191.5, x - 191.5) / Math.Tau + 0.5, double.Hypot(x - 191.5, y - 191.5) / 192)
                )
        );

    /// <summary>A light that runs round a ring of dots. It is pale, so that a red tint shows.</summary>
    private static PixelCanvas Orbit(int frame)
    {
        var ring = new PixelCanvas(16, 16);
        for (var age = 0; age < OrbitDots; age++)
        {
            // Age 0 is the head of the light; higher ages lie further back round the ring, 45
            // degrees apart.
            var (sin, cos) = Math.SinCos((frame - age) * Math.Tau / OrbitDots);
            var size = age < 2 ? 4 : 2;
            // At angle 0, x is 13 - 2 = 11, so a dot of 4 fills columns 11 to 14. Opposite, it
            // fills 1 to 4, which leaves a free pixel at either side for the outline.
            var (x, y) = ((int)Math.Round(8 + 5.4 * cos) - size / 2, (int)Math.Round(8 + 5.4 * sin) - size / 2);
            // Integer division pairs the ages: 2 and 3 take Steel[3], 4 and 5 Steel[2], 6 and 7
            // Steel[1].
            ring.RoundRect(x, y, size, size, size / 4, age == 1 ? Teal[3] : Steel[4 - age / 2]);
        }
        return ring.Outline(Black);
    }

    /// <summary>
    /// Builds the ship facing right from fins, nozzles and hull; only the running lights and the
    /// exhaust depend on the frame.
    /// </summary>
    private static PixelCanvas Courier(int frame)
    {
        var fins = new PixelCanvas(144, 56)
            .Polygon(Teal[1], (60, 4), (70, 4), (92, 21), (66, 21))
            .Polygon(Teal[1], (58, 51), (68, 51), (96, 35), (66, 35))
            .Bevel();
        var hull = new PixelCanvas(144, 56)
            .Polygon(
                Steel[2],
                (62, 20),
                (68, 17),
                (106, 17),
                (124, 21),
                (141, 30),
                (134, 35),
                (112, 39),
                (68, 39),
                (62, 36)
            )
            .Bevel(3)
            .StampInside(new PixelCanvas(144, 56).Rect(62, 29, 82, 2, Amber[2]).Rect(62, 31, 82, 1, Amber[1]));
        foreach (var seam in (int[])[72, 88, 104])
            hull.Rect(seam, 18, 1, 11, Steel[1]).Rect(seam + 4, 32, 1, 6, Steel[0]);
        foreach (var porthole in (int[])[76, 82, 92, 98])
            hull.Rect(porthole, 22, 3, 3, Void[2]).Rect(porthole + 1, 23, 2, 2, Amber[3]);
        hull.Polygon(Teal[1], (108, 19), (121, 21), (131, 27), (108, 27))
            .Line(110, 21, 119, 22, Teal[3])
            .Rect(109, 26, 20, 1, Teal[0]);

        // The lights come after the outline so that they get none, and they swap brightness
        // between even and odd frames.
        var ship = fins.Pipe(52, 19, 14, 8, Steel, upright: false)
            .Pipe(52, 30, 14, 8, Steel, upright: false)
            .Rect(52, 19, 2, 8, Steel[0])
            .Rect(52, 30, 2, 8, Steel[0])
            .Stamp(hull)
            .Outline()
            .Rect(61, 3, 2, 1, Red[2 + frame % 2])
            .Rect(59, 51, 2, 1, Green[3 - frame % 2]);
        // The flames are 52 wide, so they end where the nozzles begin at x 52. The lower one runs
        // a frame ahead, so the two never match in length.
        return new PixelCanvas(144, 56).Stamp(Flame(frame), 0, 19).Stamp(Flame(frame + 1), 0, 30).Stamp(ship);
    }

    private static PixelCanvas Flame(int frame) =>
        PixelCanvas.Generate(
            52,
            8,
            (x, y) =>
            {
                // Gives 38, 44 or 50; the modulo lets Courier pass frame + 1 beyond the last
                // frame.
                var length = 38 + 6 * (frame % FlameFrames);
                // Heat falls with distance from the nozzle at x 51 and with the square of the
                // distance from the middle row, which tapers the tail. Even at length 50 it runs
                // out at about x 2, inside the canvas.
                var heat = 1 - (51.0 - x) / length - Math.Pow(Math.Abs(y - 3.5) / 4, 2) * 0.8;
                return heat > 0.8 ? White
                    : heat > 0 ? Teal.Dithered(heat + 0.25, x, y)
                    : Ink.Clear;
            }
        );

    /// <summary>A band of cloud that repeats sideways and thins out toward its top and bottom.</summary>
    private static Ink Nebula(int x, int y)
    {
        var band = Math.Sin(Math.PI * y / 255);
        // The 768 columns divided by 128 span 6 units, the same as the period, so the left and
        // right edges join. Change width, divisor and period together.
        var density = Patterns.Clouds(x / 128.0, y / 56.0, seed: 6, period: 6) * band * band;
        // The Bayer value dithers between neighbouring tones: density 0.5 gives 2.5, so a pixel
        // takes tone 2 below a Bayer value of 0.5 and tone 3 from there.
        var step = (int)Math.Floor(density * 7 - 1 + Patterns.Bayer(x, y));
        Ink[] tones = [Ink.Clear, Void[1], Void[2], Violet[0], Violet[1].Fade(0.55).Over(Violet[0])];
        return tones[Math.Clamp(step, 0, tones.Length - 1)];
    }

    private static Ink AlarmGlow(int x, int y)
    {
        // Falls from 1 at either border to 0 at 63 pixels in, so the middle stays clear.
        static double Edge(int at) => Math.Max(0, 1 - Math.Min(at, 191 - at) / 63.0);

        // Near a corner both edges add up, past 1 at the corner itself, hence the cap. Squaring
        // and flooring then give opacity in bands of 1/16, up to 10/16.
        var nearness = Math.Min(1, Math.Sqrt(Edge(x) * Edge(x) + Edge(y) * Edge(y)));
        return Red[2].Fade(Math.Floor(nearness * nearness * 10) / 16);
    }

    /// <summary>A dish on a moon, whose waves break off short of the relay that it calls.</summary>
    private static PixelCanvas LostSignal()
    {
        var scene = PixelCanvas
            .Generate(254, 64, (x, y) => Nebula(x + 300, y + 60).Over(Void[0]))
            .Speckle(0, 0, 254, 64, Steel[1], 0.006, seed: 2)
            .Speckle(0, 0, 254, 64, Steel[3], 0.002, seed: 3)
            .Sphere(-30, 50, 150, 70, Grey, dither: true);
        foreach (var (radius, ink) in ((int, Ink)[])[(22, Teal[3]), (34, Teal[2]), (46, Teal[1])])
        {
            var wave = new PixelCanvas(254, 64).Ring(56 - radius, 28 - radius, 2 * radius, 2 * radius, ink, 2);
            // Keeps only a wedge opening to the right of the dish: ten rows off centre, x must
            // exceed 78. The wave has its own canvas so that the mask cannot cut the scene.
            scene.Stamp(wave.Map((x, y, own) => x - 56 > 2.2 * Math.Abs(y - 28) ? own : Ink.Clear));
        }

        // The sphere is cut at x 56 on a separate canvas, which spares the mount, and the ellipses
        // then cover the cut as the rim.
        var dish = new PixelCanvas(254, 64)
            .Polygon(Steel[1], (36, 54), (41, 32), (46, 32), (51, 54))
            .Stamp(new PixelCanvas(254, 64).Sphere(42, 10, 30, 36, Steel).Erase(56, 0, 20, 64))
            .Ellipse(52, 10, 8, 36, Steel[3])
            .Ellipse(54, 12, 5, 32, Steel[1])
            .Rect(57, 27, 11, 2, Steel[2])
            .Plate(33, 51, 22, 4, Steel)
            .Disc(69, 27, 2, Amber[2])
            .Outline();
        var relay = new PixelCanvas(254, 64)
            .Rect(180, 27, 48, 2, Steel[1])
            .Plate(197, 20, 15, 16, Steel, 2)
            .Rect(204, 12, 1, 8, Steel[2]);
        foreach (var panel in (int[])[170, 177, 184, 218, 225, 232])
            relay.Plate(panel, 21, 7, 14, Teal);
        relay.Rect(200, 25, 9, 4, Void[1]).Rect(203, 10, 3, 3, Red[2]).Outline();
        var cross = new PixelCanvas(254, 64)
            .Line(120, 19, 136, 35, Red[2], 4)
            .Line(136, 19, 120, 35, Red[2], 4)
            .Bevel()
            .Outline();
        // The glow, centred where the cross's strokes meet, falls on dish and relay but stays
        // beneath the cross.
        return scene.Stamp(dish).Stamp(relay).Glow(128, 27, 22, Red[2], 0.3).Stamp(cross);
    }
}
