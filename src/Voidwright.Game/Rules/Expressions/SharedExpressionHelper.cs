using System.Text.RegularExpressions;
using Voidwright.Protocol;

namespace Voidwright.Game;

/// <summary>Evaluates the conditions and formulas that design texts carry over battle reports and sales.</summary>
public static partial class SharedExpressionHelper
{
    [GeneratedRegex(@"\[(.*?)\]")]
    private static partial Regex BracketedFormula { get; }

    /// <summary>The truth of a condition over named numbers and truth values. Blank is true, a faulty text false.</summary>
    public static bool EvaluateExpression(
        string? text,
        IReadOnlyDictionary<string, object>? parameters,
        out string error
    )
    {
        error = "";
        if (string.IsNullOrWhiteSpace(text))
            return true;
        try
        {
            return ExpressionParser.EvaluateLogic(text.ToLowerInvariant(), ToVariables(parameters));
        }
        catch (Exception exception) when (exception is FormatException or InvalidCastException)
        {
            error = exception.Message;
            return false;
        }
    }

    /// <summary>The value of a formula over named numbers; a condition gives 1 or 0. Blank or faulty text is 0.</summary>
    public static double EvaluateExpression(string? text, IReadOnlyDictionary<string, object>? parameters)
    {
        if (string.IsNullOrWhiteSpace(text))
            return 0;
        if (text.Contains('=') || text.Contains('>') || (text.Contains('<') && text.Contains('&')))
            return EvaluateExpression(text, parameters, out _) ? 1 : 0;
        try
        {
            return ExpressionParser.EvaluateNumber(text.ToLowerInvariant(), ToVariables(parameters));
        }
        catch (Exception exception) when (exception is FormatException or InvalidCastException)
        {
            return 0;
        }
    }

    /// <summary>Replaces each formula in square brackets by its whole value, at least 1, with the keyword as the number.</summary>
    /// <exception cref="FormatException">A formula cannot be evaluated.</exception>
    public static string ReplaceFunction(string text, string keyword, int number)
    {
        if (!text.Contains(keyword, StringComparison.OrdinalIgnoreCase))
            return text;
        return BracketedFormula.Replace(
            text,
            match =>
            {
                var formula = match.Groups[1].Value.Replace(keyword, ExpressionParser.FormatNumber(number));
                var value = ExpressionParser.EvaluateNumber(formula);
                if (!double.IsFinite(value))
                    throw new FormatException($"The formula {match.Value} has no finite value.");
                return Math.Max(1, (int)value).ToString(CultureInfo.InvariantCulture);
            }
        );
    }

    /// <summary>Replaces every occurrence of a name by a value, which is computed only when the name occurs.</summary>
    public static string SmartReplace(string text, string name, Func<double> getValue) =>
        text.Contains(name) ? text.Replace(name, ExpressionParser.FormatNumber(getValue())) : text;

    private static Dictionary<string, double>? ToVariables(IReadOnlyDictionary<string, object>? parameters) =>
        parameters?.ToDictionary(pair => pair.Key, pair => Convert.ToDouble(pair.Value, CultureInfo.InvariantCulture));
}
