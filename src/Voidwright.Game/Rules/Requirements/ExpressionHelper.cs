using System.Text.RegularExpressions;

namespace Voidwright.Game;

/// <summary>The requirement language in which design data gates rooms, missions, star systems, offers and skins.</summary>
/// <remarks>
/// A text such as "shiplevel>=5 and item:123x2" is spaced out into tokens, each name and tagged term is replaced by a
/// number from the player's state, and <see cref="ExpressionParser"/> evaluates what is left.
/// </remarks>
public static partial class ExpressionHelper
{
    [GeneratedRegex(@"[<>=!]=|\|\||&&|[<>!()*+/^,-]")]
    private static partial Regex Symbol { get; }

    [GeneratedRegex(@"\s{2,}")]
    private static partial Regex BlankRun { get; }

    /// <summary>Whether a requirement text holds. A blank text always does, and one that cannot be evaluated never.</summary>
    public static bool EvaluateExpression(VWShip? ship, VWUser? user, string? text) =>
        EvaluateExpressionParser(ship, user, text, out _);

    /// <inheritdoc cref="EvaluateExpression"/>
    /// <param name="error">Why the text could not be evaluated; empty when it could.</param>
    public static bool EvaluateExpressionParser(VWShip? ship, VWUser? user, string? text, out string error)
    {
        error = "";
        if (string.IsNullOrWhiteSpace(text))
            return true;
        if (ship == null || user == null)
            return false;

        try
        {
            var values = new RequirementValues(ship, user);
            var tokens = Tokens(AddSpaceForExpression(text.ToLowerInvariant()));
            var rewritten = tokens.Select(token =>
                values.Of(token) is { } value ? ExpressionParser.FormatNumber(value) : token
            );
            return ExpressionParser.EvaluateLogic(string.Join(' ', rewritten));
        }
        // Design texts come from the server, and a requirement that cannot be read is one that is not met: any failure,
        // a record missing or a design that is not there, must not break the screen that asked.
        catch (Exception exception)
        {
            error = exception.Message;
            return false;
        }
    }

    /// <summary>Puts blanks around every operator and bracket. Any letter x becomes "at least", wherever it stands.</summary>
    public static string AddSpaceForExpression(string text)
    {
        var spaced = Symbol.Replace(text, " $0 ").Replace("x", " >= ").Replace(" AND ", " && ").Replace(" OR ", " || ");
        return BlankRun.Replace(spaced, " ");
    }

    /// <summary>Whether one of the text's blank-separated terms names this design.</summary>
    public static bool CheckStringIfContainsParameter(string? text, string prefix, CurrencyType type, int id) =>
        Tokens(text ?? "")
            .Any(token =>
                token.StartsWith(prefix, StringComparison.Ordinal)
                && Currency.GetCurrencyFromString(token) is { } term
                && term.Type == type
                && term.DesignId == id
            );

    private static string[] Tokens(string text) => text.Split(default(char[]), StringSplitOptions.RemoveEmptyEntries);
}
