using System.Text;
using Voidwright.Protocol;

namespace Voidwright.Game;

// The earlier way of evaluating a requirement: the text is read as it stands, and its names and terms are bound as
// variables of the parsed condition rather than written into the text. It knows no spacing, so "item:12x2" is one name
// that counts item 12, and it leaves some terms unbound. The game evaluates requirements with EvaluateExpression(ship,
// user, text); these forms are kept beside it.
public static partial class ExpressionHelper
{
    /// <summary>The tags of the terms that the earlier evaluation reads, in the order in which it binds them.</summary>
    private static readonly string[] NamedTermTags =
    [
        "item:",
        "room:",
        "allrooms:",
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

    /// <summary>Whether a requirement text holds, read the earlier way: the lower-cased text is parsed first, then the
    /// player's names and the tagged terms that it reads are bound. A blank text holds; one that cannot be evaluated
    /// does not, and the error says why.</summary>
    public static bool EvaluateExpression(VWShip? ship, VWUser? user, string? text, out string error)
    {
        error = "";
        if (string.IsNullOrWhiteSpace(text))
            return true;

        try
        {
            var condition = ExpressionParser.ParseLogic(text.ToLowerInvariant());
            if (ship == null || user == null)
                throw new ArgumentException("A requirement is evaluated for a ship and its user.");

            var values = new RequirementValues(ship, user);
            foreach (var name in RequirementValues.Names)
            {
                if (condition.Names.Contains(name))
                    condition.Bind(name, values.Of(name));
            }
            foreach (var prefix in NamedTermTags)
                UpdateForEvaluation(values, condition, prefix);
            return condition.Holds();
        }
        catch (Exception exception)
        {
            error = exception.Message;
            return false;
        }
    }

    /// <summary>Binds each name of the condition that starts with the tag, under the whole name, to what the term
    /// counts. The level, rarity and skin terms stay unbound, and so are worth 0.</summary>
    private static void UpdateForEvaluation(RequirementValues values, ParsedCondition condition, string prefix)
    {
        foreach (var name in condition.Names)
        {
            if (!name.StartsWith(prefix, StringComparison.Ordinal))
                continue;
            var term = Currency.GetCurrencyFromString(name)!.Value;
            double? value = term.Type switch
            {
                // Here a promotion term asks whether the player has already taken the promotion.
                CurrencyType.Promotion => PromotionManager.Instance.CheckPromoIsValid(term.DesignId) ? 0 : 1,
                CurrencyType.CharactersOfLevel
                or CurrencyType.AllCharactersOfLevel
                or CurrencyType.CharactersOfRarity
                or CurrencyType.AllCharactersOfRarity
                or CurrencyType.Skin => null,
                _ => values.OfTerm(term.Type, term.DesignId),
            };
            if (value is { } bound)
                condition.Bind(name, bound);
        }
    }

    /// <summary>Writes each item and marker term of a requirement text as what the player has, the comparison and the
    /// goal: with 5 of item 123, "item:123x2" becomes "5 &gt;= 2", and a bare term asks for at least 1. Other tokens
    /// are kept; tokens are separated by single blanks.</summary>
    /// <exception cref="FormatException">A term cannot be read.</exception>
    /// <exception cref="KeyNotFoundException">A term names no design.</exception>
    public static string UpdateExpressionStringForEvaluation(VWShip ship, VWUser user, string text)
    {
        var values = new RequirementValues(ship, user);
        var rewritten = new StringBuilder(text.Length);
        foreach (var token in Tokens(text))
        {
            if (
                !token.StartsWith("item:", StringComparison.Ordinal)
                && !token.StartsWith("marker:", StringComparison.Ordinal)
            )
            {
                UpdateExpressionString(rewritten, token);
                continue;
            }
            var term = Currency.GetCurrencyFromString(token)!.Value;
            var separator = Currency.FindCountSeparator(token) is var (start, end) ? token[start..end] : null;
            UpdateExpressionString(rewritten, ExpressionParser.FormatNumber(values.OfTerm(term.Type, term.DesignId)));
            UpdateExpressionString(
                rewritten,
                separator switch
                {
                    null or "x" => ">=",
                    "=" => "==",
                    _ => separator,
                }
            );
            UpdateExpressionString(rewritten, term.Amount.ToString(CultureInfo.InvariantCulture));
        }
        return rewritten.ToString();
    }

    /// <summary>The design id that a tagged text names, as <see cref="Currency.GetDesignIdFromString"/> reads it.</summary>
    public static int GetDesignIdFromString(string text, CurrencyType type) =>
        Currency.GetDesignIdFromString(text, type);
}
