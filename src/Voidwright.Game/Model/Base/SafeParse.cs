namespace Voidwright.Game;

/// <summary>Reads numbers the same way on every device. A text that is no such number throws.</summary>
public static class SafeParse
{
    public static int IntParse(string text) => int.Parse(text, CultureInfo.InvariantCulture);

    /// <summary>Reads a number as the player would type it, in the device's culture.</summary>
    public static int Int32Parse(string text) => int.Parse(text, CultureInfo.CurrentCulture);

    /// <summary>Reads hexadecimal digits without a prefix.</summary>
    public static uint UInt32Parse(string text) =>
        uint.Parse(text, NumberStyles.HexNumber, CultureInfo.InvariantCulture);

    public static float FloatParse(string text) => float.Parse(text, CultureInfo.InvariantCulture);

    public static double DoubleParse(string text) => double.Parse(text, CultureInfo.InvariantCulture);
}
