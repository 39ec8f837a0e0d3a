namespace Voidwright.Game;

/// <summary>The game's own rounding, on which battle results depend: a fraction above 0.49999 goes up, for either sign.</summary>
public static class PrimitiveExtensions
{
    private const double Threshold = 0.49999;

    public static int RoundToInt(this double value) => (int)Round(value);

    public static double RoundToDigits(this double value, int digits)
    {
        var scale = Math.Pow(10, digits);
        return Round(value * scale) / scale;
    }

    /// <summary>The value in whole hundredths, the battle's unit for hit points, damage and shields.</summary>
    public static int ConvertTo3DigitInt(this double value) => (int)Round(value * 100);

    /// <inheritdoc cref="ConvertTo3DigitInt(double)"/>
    public static int ConvertTo3DigitInt(this int value) => (int)(value * 100.0);

    /// <summary>The value in whole hundredths, with every step in single precision.</summary>
    public static int ConvertTo3DigitInt(this float value)
    {
        var hundredths = value * 100f;
        var floor = MathF.Floor(hundredths);
        return (int)(hundredths > floor + (float)Threshold ? floor + 1 : floor);
    }

    public static T[] SubArray<T>(this T[] data, int index, int length) => data.AsSpan(index, length).ToArray();

    private static double Round(double value)
    {
        var floor = Math.Floor(value);
        return value > floor + Threshold ? floor + 1 : floor;
    }
}
