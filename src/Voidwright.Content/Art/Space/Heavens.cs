/*
 * Computes skies, globes and ringed planets pixel by pixel from seeded noise, with ordered
 * dithering to blend between few tones. Sky mixes two dimmed ramps from Veil and passes the result
 * to Stars, which paints onto that same canvas. Planet works out the shape, light and air of a
 * globe and asks its surface callback only for colour, so a new kind of world needs just a new
 * callback. Ringed takes a finished planet canvas and wraps it in two half rings. Nothing is kept
 * between calls.
 */
namespace Voidwright.Content;

using static Palette;

/// <summary>Skies and the bodies in them.</summary>
internal static class Heavens
{
    /// <summary>A dithered nebula with stars in three sizes. It tiles in both directions.</summary>
    public static PixelCanvas Sky(int width, int height, Ramp nebula, Ramp wisps, int seed)
    {
        // The veils are built once here, outside the lambda that runs for every pixel.
        var main = Veil(nebula);
        var second = Veil(wisps);
        var sky = PixelCanvas.Generate(
            width,
            height,
            (x, y) =>
            {
                // The sky spans 4 noise units whatever its size, to match the period of 4 below.
                // Change one without the other and the seams show.
                var (u, v) = (4.0 * x / width, 4.0 * y / height);
                // The drift itself repeats with the same period, so bending the coordinates by it
                // does not break the tiling.
                var drift = Patterns.Noise(u, v, seed + 7, period: 4);
                // The sine completes one turn over 4 units, so it too meets itself at the edges.
                var thick = Patterns.Clouds(u + drift, v, seed, period: 4) + 0.13 * Math.Sin(Math.Tau * (u + v) / 4);
                var thin = Patterns.Clouds(u, v + drift, seed + 3, octaves: 3, period: 4) - 0.12;
                // The thicker cloud picks the ramp, and the pattern shifts that contest by up to
                // about 0.03 so that the border between the two is dithered. Brightness is 0 up to
                // a thickness of 0.36 and 1 from 0.86; 0.61 gives 0.5.
                return (thick > thin + (Patterns.Bayer(x, y) - 0.5) * 0.06 ? main : second).Dithered(
                    Math.Clamp((Math.Max(thick, thin) - 0.36) * 2, 0, 1),
                    x,
                    y
                );
            }
        );
        return Stars(sky, seed);
    }

    /// <summary>
    /// Paints into the canvas it is given and returns that same canvas; the results of the calls
    /// below are dropped, so they must go on changing it in place.
    /// </summary>
    public static PixelCanvas Stars(PixelCanvas sky, int seed)
    {
        Ink[] tints = [White, Teal[3], Amber[3], Violet[3], White];
        sky.Speckle(0, 0, sky.Width, sky.Height, Steel[1].Fade(0.8), 0.0022, seed)
            .Speckle(0, 0, sky.Width, sky.Height, Steel[3], 0.0006, seed + 1);
        // One cross-shaped star per 7000 pixels: a sky of 640 by 360 gets 32, a canvas under 7000
        // pixels none.
        for (var star = 0; star < sky.Width * sky.Height / 7000; star++)
        {
            // The margin of 6 holds the widest glow, of radius 5, inside the canvas, so no star is
            // cut at a seam.
            var (x, y) = (
                6 + (int)(Patterns.Grain(star, 1, seed) * (sky.Width - 12)),
                6 + (int)(Patterns.Grain(star, 2, seed) * (sky.Height - 12))
            );
            // Every fifth star has long arms. There are five tints, so those stars always take the
            // first one, White; a different number of tints would unpair the two.
            var (tint, arm) = (tints[star % tints.Length], star % 5 == 0 ? 3 : 1);
            sky.Glow(x, y, arm + 2, tint, 0.16)
                .Line(x - arm, y, x + arm, y, tint.Fade(0.55))
                .Line(x, y - arm, x, y + arm, tint.Fade(0.55))
                .Dot(x, y, White);
        }
        return sky;
    }

    /// <summary>A globe lit from the top left. The surface gives a ramp and a brightness for a longitude and latitude of about -1.5 to 1.5.</summary>
    public static PixelCanvas Planet(
        int radius,
        Ink air,
        Func<double, double, (Ramp Ramp, double Brightness)> surface,
        bool shines = false
    )
    {
        // Half the canvas side. A radius of 84 gets 7 pixels of air and a canvas of 182; a shining
        // body of 70 gets 35 of glow and a canvas of 210.
        var reach = radius + (shines ? radius / 2 : Math.Max(2, radius / 12));
        return PixelCanvas.Generate(
            2 * reach,
            2 * reach,
            (x, y) =>
            {
                var (nx, ny) = ((x + 0.5 - reach) / radius, (y + 0.5 - reach) / radius);
                var distance = double.Hypot(nx, ny);
                // Depends on direction only: 1 towards the top left, down to 0.1 at the bottom
                // right. The floor of 0.01 avoids dividing by zero at the centre.
                var lit = shines ? 1 : Math.Clamp(0.55 - 0.45 * (nx + ny) / Math.Max(0.01, distance), 0.1, 1);
                // Outside the disc the air thins from the rim to nothing at reach, in dithered
                // steps of a ninth. Returning here also keeps the square root below from a
                // negative number and the surface from being asked about points off the globe.
                if (distance > 1)
                    return air.Fade(
                        Math.Floor(
                            Math.Pow(Math.Max(0, 1 - (distance - 1) * radius / (reach - radius)), 1.6) * 5
                                + Patterns.Bayer(x, y)
                        )
                            / 9
                            * lit
                    );

                // How far the sphere bulges towards the viewer: 1 at the centre, 0 at the rim.
                var nz = Math.Sqrt(1 - distance * distance);
                var light = shines ? 0.75 + 0.25 * nz : Math.Clamp(0.3 - 0.5 * nx - 0.5 * ny + 0.5 * nz, 0, 1);
                var (ramp, brightness) = surface(Math.Atan2(nx, nz), Math.Asin(ny));
                // Brightness is stretched to tone numbers that start at -2, to leave room for
                // shadow below the ramp. With four tones and a brightness of 1, full light gives
                // 3, the top tone, and no light gives -2, which falls to the void.
                var level = (brightness * (ramp.Count - 1) + 2) * light - 2 + (Patterns.Bayer(x, y) - 0.5) * 0.55;
                var ink =
                    level < -1.4 ? Void[1]
                    : level < -0.5 ? ramp[0].Fade(0.5).Over(Void[1])
                    : ramp[(int)Math.Round(level)];
                // Tints the outermost 2.5 pixels of the disc with air, so that the globe runs into
                // its halo.
                return distance > 1 - 2.5 / radius ? air.Fade(0.6 * lit).Over(ink) : ink;
            }
        );
    }

    /// <summary>A planet with a tilted ring that passes behind it and in front of it.</summary>
    public static PixelCanvas Ringed(PixelCanvas planet, Ramp ramp)
    {
        var (width, height) = (planet.Width * 2, planet.Height + 8);
        PixelCanvas Half(bool near) =>
            PixelCanvas.Generate(
                width,
                height,
                (x, y) =>
                {
                    var across = (x - width / 2.0) / (width / 2.0);
                    // Shifting y in proportion to across tilts the ring, and dividing by a small
                    // share of the height flattens it.
                    var depth = (y - height / 2.0 + across * height * 0.2) / (height * 0.17);
                    // Runs from 0 at the inner edge, 0.62 of the half width, to 1 at the outer
                    // edge, 0.98.
                    var band = (double.Hypot(across, depth) - 0.62) / 0.36;
                    // Leaves a gap between 0.52 and 0.6 of the band. The last test compares two
                    // truths: the near half keeps only what lies below the tilted axis, the far
                    // half only the rest.
                    return band is < 0 or > 1 or (> 0.52 and < 0.6) || depth > 0 != near
                        ? Ink.Clear
                        : ramp.Dithered(0.35 + 0.35 * Patterns.Noise(band * 7, 0) - across * 0.25, x, y).Fade(0.85);
                }
            );
        // The order makes the ring pass round the globe: far half, planet, near half.
        return Half(near: false).StampCentred(planet).Stamp(Half(near: true));
    }

    /// <summary>A nebula's tones, which rise out of the void and stay dim enough for a ship to stand out.</summary>
    private static Ramp Veil(Ramp ramp) =>
        new([
            Void[0],
            Void[1].Fade(0.7).Over(Void[0]),
            ramp[0].Fade(0.3).Over(Void[1]),
            ramp[0].Fade(0.6).Over(Void[1]),
            ramp[0].Fade(0.9).Over(Void[1]),
            ramp[1].Fade(0.3).Over(ramp[0]),
        ]);
}
