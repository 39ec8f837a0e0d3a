namespace Voidwright.Content;

/// <summary>Repeatable dither and noise, so that the same source always draws the same picture.</summary>
public static class Patterns
{
    private static readonly int[] BayerMatrix = [0, 8, 2, 10, 12, 4, 14, 6, 3, 11, 1, 9, 15, 7, 13, 5];

    /// <summary>The ordered-dither threshold of a pixel, between 0 and 1.</summary>
    public static double Bayer(int x, int y) => (BayerMatrix[(y & 3) * 4 + (x & 3)] + 0.5) / 16;

    /// <summary>A value from 0 up to 1 that is unrelated to its neighbours'.</summary>
    public static double Grain(int x, int y, int seed = 0)
    {
        var bits = unchecked((uint)(x * 374761393 + y * 668265263 + seed * 1274126177));
        bits = unchecked((bits ^ (bits >> 13)) * 1103515245);
        bits = unchecked((bits ^ (bits >> 16)) * 2246822519);
        return (bits ^ (bits >> 15)) / 4294967296.0;
    }

    /// <summary>Smooth noise from 0 to 1 with features one unit wide; a period above 0 makes it tile.</summary>
    public static double Noise(double x, double y, int seed = 0, int period = 0)
    {
        var (left, top) = ((int)Math.Floor(x), (int)Math.Floor(y));
        int Wrap(int cell) => period > 0 ? (cell % period + period) % period : cell;
        double Corner(int right, int down) => Grain(Wrap(left + right), Wrap(top + down), seed);
        static double Ease(double t) => t * t * (3 - 2 * t);
        var across = Ease(x - left);
        return double.Lerp(
            double.Lerp(Corner(0, 0), Corner(1, 0), across),
            double.Lerp(Corner(0, 1), Corner(1, 1), across),
            Ease(y - top)
        );
    }

    /// <summary>Layered noise from 0 to 1, for nebulae, smoke and continents.</summary>
    public static double Clouds(double x, double y, int seed = 0, int octaves = 4, int period = 0)
    {
        double sum = 0,
            weights = 0;
        for (var octave = 0; octave < octaves; octave++)
        {
            var scale = 1 << octave;
            sum += Noise(x * scale, y * scale, seed + octave, period * scale) / scale;
            weights += 1.0 / scale;
        }
        return sum / weights;
    }
}
