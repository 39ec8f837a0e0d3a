/*
 * Paints single frames of an explosion from a size, an age and a ramp. Fireball, Sparks and
 * Shockwave each start a canvas of their own, and Explosion stacks the three. Nothing is kept
 * between calls: an animation comes from calling again with the same size and a later age, and its
 * frames hold together because the noise is keyed by size, seed and streak index.
 */
namespace Voidwright.Content;

using static Palette;

/// <summary>Frames of explosions. <c>age</c> runs from 0, the flash, to 1, the last wisp.</summary>
internal static class Blasts
{
    /// <summary>From the coolest to the hottest.</summary>
    public static readonly Ramp Fire = new([Void[3], Red[1], Red[2], Amber[2], Amber[3], White]);
    public static readonly Ramp Plasma = new([Violet[0], Violet[1], Teal[1], Teal[2], Teal[3], White]);
    public static readonly Ramp Smoke = new([Void[3], Steel[0], Steel[1], Steel[2], Steel[3]]);

    /// <summary>A billowing ball that swells, cools from its rim and breaks up from its middle.</summary>
    public static PixelCanvas Fireball(int size, double age, Ramp heat, int seed = 0) =>
        PixelCanvas.Generate(
            size,
            size,
            (x, y) =>
            {
                var (u, v) = ((x + 0.5) * 2 / size - 1, (y + 0.5) * 2 / size - 1);
                var billow = Patterns.Clouds(u * 2.6 + 9, v * 2.6 + 9 + age, seed, octaves: 2);
                // 1 in the middle and 0 at the rim, whose radius grows with the root of age, so
                // fast at first. With billow at 0.5 it goes from 0.33 to 0.83 of the half-width.
                var depth = 1 - double.Hypot(u, v) / ((0.4 + 0.6 * Math.Sqrt(age)) * (0.62 + 0.42 * billow));
                // Depth lowers the left side, so holes open in the middle first, from an age of
                // about 0.16.
                return depth < 0 || billow - depth * 0.3 < (age - 0.45) * 1.05
                    ? Ink.Clear
                    : heat.Nearest(Math.Clamp(0.62 + depth * 0.8 - age * 1.05 + (billow - 0.5) * 0.5, 0, 1));
            }
        );

    /// <summary>Streaks that fly out from the middle.</summary>
    public static PixelCanvas Sparks(int size, double age, Ramp heat, int count = 10)
    {
        var canvas = new PixelCanvas(size, size);
        for (var spark = 0; spark < count; spark++)
        {
            // Each streak keeps to its own slice of the turn, jittered by noise without age in it,
            // so it holds its direction from frame to frame.
            var (sin, cos) = Math.SinCos(Math.Tau * (spark + Patterns.Grain(spark, size)) / count);
            var head = (size / 2.0 - 1) * (0.25 + 0.75 * Math.Sqrt(age)) * (0.65 + 0.35 * Patterns.Grain(size, spark));
            // The tail catches up with the head, from 0.35 of its distance to 0.97.
            var tail = head * (0.35 + 0.62 * age);
            canvas.Line(
                size / 2 + (int)(cos * tail),
                size / 2 + (int)(sin * tail),
                size / 2 + (int)(cos * head),
                size / 2 + (int)(sin * head),
                heat.Nearest(1 - age * 0.5)
            );
        }
        return canvas;
    }

    /// <summary>A ring that widens and fades.</summary>
    public static PixelCanvas Shockwave(int size, double age, Ink ink)
    {
        // At size 64 the inset shrinks from 22 to 0; age must stay within 0 to 1.
        var inset = (int)(size * 0.35 * (1 - Math.Sqrt(age)));
        return new PixelCanvas(size, size).Ring(
            inset,
            inset,
            size - 2 * inset,
            size - 2 * inset,
            ink.Fade(1 - age * 0.9),
            age < 0.4 ? 2 : 1
        );
    }

    public static PixelCanvas Explosion(int size, double age, Ramp heat) =>
        Shockwave(size, age, heat.Nearest(0.85)).Stamp(Fireball(size, age, heat, size)).Stamp(Sparks(size, age, heat));
}
