/*
 * Paints the two backdrops of the galaxy map: a cloudy sky with stars, and a spiral disc. Disc
 * turns each pixel into star-system coordinates, looks for a system whose colour stains that
 * place, and lays ChartLine over what Arm returns. It fills an array of inks in parallel, row by
 * row, and only then copies it into a canvas.
 */
namespace Voidwright.Content;

using static Palette;

/// <summary>What the galaxy map is drawn on: the far sky, and the spiral with its chart lines.</summary>
internal sealed class GalaxySkyArt : IArtSource
{
    /// <summary>
    /// Spread over 280 units, this gives 3.2 pixels to a unit.
    /// </summary>
    private const int DiscSize = 896;

    /// <summary>The picture reaches so far from the middle, in the units of a star system's coordinates.</summary>
    private const double DiscReach = 140;

    /// <summary>
    /// Arm reads the first three inks of whichever ramp it is given, so a ramp used there needs at
    /// least three.
    /// </summary>
    private static readonly Ramp Blue = new([Void[2], Void[3], Steel[0], Steel[1]]);
    private static readonly Ramp Core = new([Violet[2], Red[3], Amber[3]]);

    /// <summary>The systems whose own colour stains the arms around them.</summary>
    private static readonly (int SystemId, Ramp Ramp, double Reach)[] Stains =
    [
        (SystemIds.FirstLight, Teal, 30),
        (SystemIds.Rookery, Skin, 24),
        (SystemIds.Orchard, Green, 30),
        (SystemIds.Furnace, Red, 36),
        (SystemIds.Stillwater, Blue, 34),
        (SystemIds.Thunderhead, Teal, 22),
    ];

    public void Draw(Sheet sheet)
    {
        sheet.BuiltIn("Galaxy/Sky", Heavens.Stars(PixelCanvas.Generate(640, 360, FarSky), seed: 41));
        sheet.BuiltIn("Galaxy/Disc", Disc());
    }

    /// <summary>
    /// 640 / 160 and 360 / 90 are both 4, the noise's period, so the clouds match at opposite
    /// edges.
    /// </summary>
    private static Ink FarSky(int x, int y) =>
        new Ramp(Void[0], Void[1].Fade(0.5).Over(Void[0]), Void[1]).Dithered(
            Patterns.Clouds(x / 160.0, y / 90.0, 3, octaves: 3, period: 4) * 2 - 0.5,
            x,
            y
        );

    private static PixelCanvas Disc()
    {
        // The systems are looked up once here instead of for each of the 800,000 or so pixels.
        var stains = Stains
            .Select(stain => (System: Catalog.Starter.Get<StarSystemRow>(stain.SystemId), stain.Ramp, stain.Reach))
            .ToArray();
        // Each parallel pass writes only the entries of its own y, so the passes need no lock.
        var inks = new Ink[DiscSize, DiscSize];
        Parallel.For(
            0,
            DiscSize,
            y =>
            {
                for (var x = 0; x < DiscSize; x++)
                {
                    // Pixel centres become coordinates from about -139.8 to 139.8, with v turned
                    // over so that it grows upwards.
                    var (u, v) = (
                        ((x + 0.5) * 2 / DiscSize - 1) * DiscReach,
                        (1 - (y + 0.5) * 2 / DiscSize) * DiscReach
                    );
                    var grain = Patterns.Clouds(u / 17 + 30, v / 17 + 30, 5);
                    // Noise at three scales is added to the relative distance below, which frays
                    // the stain's border and dithers it instead of leaving a clean circle.
                    var ragged =
                        (grain - 0.5) * 1.3
                        + (Patterns.Grain(x, y, 8) - 0.5) * 0.1
                        + (Patterns.Bayer(x + 2, y + 1) - 0.5) * 0.55;
                    // The first match wins, so the order of Stains settles overlaps. With no
                    // match, Find returns a default tuple whose Ramp is null, and Arm then chooses
                    // a ramp itself.
                    var stain = Array
                        .Find(
                            stains,
                            stain => double.Hypot(u - stain.System.X, v - stain.System.Y) / stain.Reach + ragged < 1
                        )
                        .Ramp;
                    inks[x, y] = ChartLine(u, v, x, y).Over(Arm(u, v, grain, stain, x, y));
                }
            }
        );
        return PixelCanvas.Generate(DiscSize, DiscSize, (x, y) => inks[x, y]);
    }

    private static Ink Arm(double u, double v, double grain, Ramp? stain, int x, int y)
    {
        // The spiral's middle lies at (2, -4), not at the origin around which the chart lines are
        // drawn.
        var radius = double.Hypot(u - 2, v + 4);
        // A logarithmic spiral; the added 9 keeps the logarithm finite in the middle.
        var twist = 2.6 * Math.Log(radius + 9);
        // The factor 2 makes two arms, and the grain bends them out of a perfect curve.
        var winding = 2 * (Math.Atan2(v + 4, u - 2) - twist) + (grain - 0.5) * 1.7;
        // Clouds that are wound up with the arms, and so drawn out along them.
        var (sin, cos) = Math.SinCos(-twist);
        var wisps = Patterns.Clouds((u * cos - v * sin) / 11 + 50, (u * sin + v * cos) / 11 + 50, 9, octaves: 3);
        var arm = Math.Pow(0.5 + 0.5 * Math.Cos(winding), 1.5);
        // Full up to a radius of 64 and zero from 134. The nearest edge of the picture is 136 from
        // the spiral's middle, so the disc fades out before it is cut off.
        var rim = Math.Clamp((DiscReach - 6 - radius) / 70, 0, 1);
        var core = Math.Exp(-radius / 14);
        // This sets both the number of stars and the cloud's strength: a density of 0.5 lands on
        // cloud step 3 or 4, depending on the dither.
        var density = (0.12 + 0.72 * arm) * (0.1 + 1.6 * wisps) * rim + core * 0.8;
        // The square crowds the stars into the dense parts. A star is returned alone, with no
        // cloud under it.
        if (Patterns.Grain(x, y, 2) < density * density * 0.022)
            return (Patterns.Grain(x, y, 3) < 0.3 ? Amber[3] : Steel[3]).Fade(0.25 + 0.55 * Patterns.Grain(x, y, 4));
        var ramp = stain ?? (Math.Sin(winding) + wisps + Patterns.Bayer(x + 1, y) * 0.9 > 1.4 ? Blue : Violet);
        // Kept dim, so that stars and lanes stand out from it.
        var cloud = (int)(density * 8 + Patterns.Bayer(x, y) - 0.5) switch
        {
            <= 0 => Ink.Clear,
            1 => ramp[0].Fade(0.2),
            2 => ramp[0].Fade(0.42),
            3 => ramp[0].Fade(0.65),
            4 => ramp[0].Fade(0.88),
            5 => ramp[1].Fade(0.3).Over(ramp[0]).Fade(0.9),
            6 => ramp[1].Fade(0.6).Over(ramp[0]).Fade(0.9),
            7 => ramp[1].Fade(0.9),
            _ => ramp[2].Fade(0.3).Over(ramp[1]).Fade(0.9),
        };
        // The glow's strength moves in thirteenths, dithered between steps, so the middle shows
        // the same grain as the clouds.
        return Core.Dithered(core * 1.3, x, y)
            .Fade(Math.Floor(core * (5 + 6 * wisps) + Patterns.Bayer(x, y) - 0.5) / 13)
            .Over(cloud);
    }

    /// <summary>Faint rings of distance, and dotted bearings.</summary>
    private static Ink ChartLine(double u, double v, int x, int y)
    {
        const double Pixel = 2 * DiscReach / DiscSize;
        var radius = double.Hypot(u, v);
        // Leaves the middle free and stops just after the ring at 120, so rings appear at 30, 60,
        // 90 and 120.
        if (radius is < 20 or > 121)
            return Ink.Clear;
        // IEEERemainder gives the signed distance to the nearest multiple, so 29.9 counts as -0.1
        // and the line is centred on the ring.
        var onRing = Math.Abs(Math.IEEERemainder(radius, 30)) < Pixel / 2;
        // Multiplying the angle by the radius gives a length, which keeps the twelve bearings one
        // pixel wide at any distance. The last test keeps one in three diagonals of 2 by 2 blocks,
        // which makes the dots.
        var onBearing =
            Math.Abs(Math.IEEERemainder(Math.Atan2(v, u), Math.Tau / 12)) * radius < Pixel / 2
            && (x / 2 + y / 2) % 3 == 0;
        return onRing || onBearing ? Steel[2].Fade(0.16) : Ink.Clear;
    }
}
