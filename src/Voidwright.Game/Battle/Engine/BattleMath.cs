namespace Voidwright.Game;

/// <summary>The conversions and divisions that every peer of a battle makes in the same way.</summary>
public static class BattleMath
{
    /// <summary>Truncates and clamps, except that positive infinity gives the lowest value and NaN gives 0.</summary>
    public static int ToInt(double value) => double.IsPositiveInfinity(value) ? int.MinValue : (int)value;

    /// <summary>Has the dividend's sign. A divisor of 0 gives the dividend back.</summary>
    public static int Remainder(int dividend, int divisor) =>
        divisor switch
        {
            0 => dividend,
            -1 => 0,
            _ => dividend % divisor,
        };

    /// <summary>Truncates. A divisor of 0 gives 0.</summary>
    public static int Divide(int dividend, int divisor) =>
        divisor switch
        {
            0 => 0,
            -1 => -dividend,
            _ => dividend / divisor,
        };
}
