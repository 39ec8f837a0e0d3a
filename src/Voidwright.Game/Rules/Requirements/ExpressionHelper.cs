using System.Text;
using System.Text.RegularExpressions;
using Voidwright.Protocol;

namespace Voidwright.Game;

/// <summary>The requirement language in which design data gates rooms, missions, star systems, offers and skins.</summary>
/// <remarks>
/// A text such as "shiplevel>=5 and item:123x2" is spaced out into tokens, each name and tagged term is replaced by a
/// number from the player's state, and <see cref="ExpressionParser"/> evaluates what is left.
/// </remarks>
public static partial class ExpressionHelper
{
    [GeneratedRegex(@"[<>=!]=|\|\||&&|[<>!()*+/-]")]
    private static partial Regex Symbol { get; }

    [GeneratedRegex(@"\s{2,}")]
    private static partial Regex BlankRun { get; }

    /// <summary>The tags of the terms that count something of the player's, in the order in which they are read.</summary>
    private static readonly string[] TermTags =
    [
        "item:",
        "room:",
        "allrooms:",
        "allcharacters:",
        "allitems:",
        "mission:",
        "event:",
        "system:",
        "research:",
        "marker:",
        "character:",
        "promotion:",
        "charactersoflevel:",
        "allcharactersoflevel:",
        "charactersofrarity:",
        "allcharactersofrarity:",
        "skin:",
        "vipseasonpass:",
    ];

    /// <summary>Whether a requirement text holds. A blank text always does, and one that cannot be evaluated never.</summary>
    public static bool EvaluateExpression(VWShip? ship, VWUser? user, string? text) =>
        EvaluateExpressionParser(ship, user, text, out _);

    /// <inheritdoc cref="EvaluateExpression"/>
    /// <param name="error">Always left empty: a text that cannot be evaluated is simply not met.</param>
    public static bool EvaluateExpressionParser(VWShip? ship, VWUser? user, string? text, out string error)
    {
        error = "";
        if (string.IsNullOrWhiteSpace(text))
            return true;

        try
        {
            var spaced = AddSpaceForExpression(text.ToLowerInvariant());
            if (string.IsNullOrWhiteSpace(spaced))
                return true;
            if (ship == null || user == null)
                return false;

            // The player's names are all found before any term is read, whether the text uses them or not, so a
            // ship whose design is unknown meets no requirement at all.
            var values = new RequirementValues(ship, user);
            OrderedDictionary<string, Func<double>> variables = [];
            foreach (var name in RequirementValues.Names)
            {
                var value = values.Of(name);
                variables.Add(name, () => value);
            }

            var rewritten = TermTags.Aggregate(
                spaced,
                (current, tag) => NewUpdateForValuationParser(values, current, tag, variables)
            );
            rewritten = rewritten.Replace(" and ", " && ").Replace(" or ", " || ");
            foreach (var (name, value) in variables)
                rewritten = ReplaceWholeName(rewritten, name, value);
            return ExpressionParser.EvaluateLogic(rewritten);
        }
        // Design texts come from the server, and a requirement that cannot be read is one that is not met: any failure,
        // a record missing or a design that is not there, must not break the screen that asked.
        catch (Exception)
        {
            return false;
        }
    }

    /// <summary>Puts blanks around every comparison, bracket and operator of arithmetic and logic. Any letter x becomes
    /// "at least", wherever it stands.</summary>
    public static string AddSpaceForExpression(string text)
    {
        var spaced = Symbol.Replace(text, " $0 ").Replace("x", " >= ").Replace(" AND ", " && ").Replace(" OR ", " || ");
        return BlankRun.Replace(spaced, " ");
    }

    /// <summary>One pass over the terms of one tag: each becomes a name of its own, such as item123, bound to what it
    /// counts. A second term of the same name keeps the first one's value.</summary>
    private static string NewUpdateForValuationParser(
        RequirementValues values,
        string text,
        string prefix,
        OrderedDictionary<string, Func<double>> variables
    )
    {
        if (!text.Contains(prefix, StringComparison.Ordinal))
            return text;
        var rewritten = new StringBuilder(text.Length);
        foreach (var token in Tokens(text))
        {
            if (!token.StartsWith(prefix, StringComparison.Ordinal))
            {
                UpdateExpressionString(rewritten, token);
                continue;
            }
            var term = Currency.GetCurrencyFromString(token)!.Value;
            var name = string.Create(CultureInfo.InvariantCulture, $"{prefix[..^1]}{term.DesignId}");
            variables.TryAdd(name, () => values.OfTerm(term.Type, term.DesignId));
            UpdateExpressionString(rewritten, name);
        }
        return rewritten.ToString();
    }

    /// <summary>Appends a token to a rewritten text, after a blank unless the text is still empty.</summary>
    private static void UpdateExpressionString(StringBuilder rewritten, string token)
    {
        if (rewritten.Length > 0)
            rewritten.Append(' ');
        rewritten.Append(token);
    }

    /// <summary>Replaces the name where it stands whole, not inside a longer name; the value is found only then.</summary>
    private static string ReplaceWholeName(string text, string name, Func<double> value)
    {
        string? written = null;
        var result = new StringBuilder(text.Length);
        var start = 0;
        for (
            var at = text.IndexOf(name, StringComparison.Ordinal);
            at >= 0;
            at = text.IndexOf(name, at + 1, StringComparison.Ordinal)
        )
        {
            var end = at + name.Length;
            if (
                at < start
                || (at > 0 && IsNameCharacter(text[at - 1]))
                || (end < text.Length && IsNameCharacter(text[end]))
            )
                continue;
            written ??= ExpressionParser.FormatNumber(value());
            result.Append(text, start, at - start).Append(written);
            start = end;
        }
        return start == 0 ? text : result.Append(text, start, text.Length - start).ToString();
    }

    private static bool IsNameCharacter(char c) => char.IsLetterOrDigit(c) || c == '_';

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
