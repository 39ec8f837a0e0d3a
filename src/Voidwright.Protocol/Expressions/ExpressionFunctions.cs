/*
 * Supplies the built-ins that ExpressionParser falls back on when it reads an operand. A word
 * before an opening bracket goes to Call with its arguments already evaluated; any other word that
 * is neither a number nor a bound variable goes to Constant. A variable can therefore hide a
 * constant, but not a function.
 */
namespace Voidwright.Protocol;

/// <summary>The functions and constants that an expression may name.</summary>
internal static class ExpressionFunctions
{
    /// <summary>The value of a built-in name; any other name is worth 0.</summary>
    public static double Constant(string name) =>
        name switch
        {
            "e" => Math.E,
            "pi" => Math.PI,
            "r2d" => 180 / Math.PI,
            "d2r" => Math.PI / 180,
            _ => 0,
        };

    /// <summary>
    /// Name and argument count are matched together, so "min()" throws just as an unknown name
    /// does. Angles are in radians, and "round" takes halves to the even neighbour: 2.5 gives 2.
    /// "clamp" applies its lower bound last, so clamp(5, 8, 3) gives 8.
    /// </summary>
    public static double Call(string name, List<double> arguments) =>
        (name, arguments) switch
        {
            ("sin", [var x]) => Math.Sin(x),
            ("cos", [var x]) => Math.Cos(x),
            ("tan", [var x]) => Math.Tan(x),
            ("asin", [var x]) => Math.Asin(x),
            ("atan", [var x]) => Math.Atan(x),
            ("abs", [var x]) => Math.Abs(x),
            ("floor", [var x]) => Math.Floor(x),
            ("ceil", [var x]) => Math.Ceiling(x),
            ("round", [var x]) => Math.Round(x),
            ("min", [_, ..]) => arguments.Min(),
            ("max", [_, ..]) => arguments.Max(),
            ("exp", [var x]) => Math.Exp(x),
            ("ln", [var x]) => Math.Log(x),
            ("log10", [var x]) => Math.Log10(x),
            ("sqrt", [var x]) => Math.Sqrt(x),
            ("pow", [var x, var power]) => Math.Pow(x, power),
            ("lerp", [var from, var to, var t]) => from + (to - from) * t,
            ("rand", []) => System.Random.Shared.NextDouble(),
            ("rand", [var max]) => System.Random.Shared.NextDouble() * max,
            ("rand", [var min, var max]) => min + System.Random.Shared.NextDouble() * (max - min),
            ("clamp", [var x, var min, var max]) => Math.Max(min, Math.Min(x, max)),
            ("clamp01", [var x]) => Math.Clamp(x, 0, 1),
            _ => throw new FormatException($"No function {name} takes {arguments.Count} arguments."),
        };
}
