using System.Text.RegularExpressions;

namespace Voidwright.Game;

public static partial class ExpressionHelper
{
    /// <summary>The arguments of a capacity requirement, which are the values of the stored <see cref="ItemType"/>.</summary>
    private const int GasCapacityArgument = (int)ItemType.Gas,
        MineralCapacityArgument = (int)ItemType.Mineral;

    private static readonly char[] ArithmeticOperators = ['+', '-', '/', '*'];

    /// <summary>The first keyword that starts a term decides, so a keyword stands before any that it begins with.</summary>
    private static readonly Keyword[] Keywords =
    [
        new("gascapacity", RequirementConditionType.Capacity, GoalRule.Value, GasCapacityArgument),
        new("mineralcapacity", RequirementConditionType.Capacity, GoalRule.Value, MineralCapacityArgument),
        new("gas", RequirementConditionType.Item, GoalRule.Value, VWResourceGroup.GasItemDesignId),
        new("mineral", RequirementConditionType.Item, GoalRule.Value, VWResourceGroup.MineralItemDesignId),
        new("item:", RequirementConditionType.Item, GoalRule.Count),
        new("isvip", RequirementConditionType.Membership, GoalRule.Argument),
        new("originalraceid", RequirementConditionType.Faction, GoalRule.Argument),
        new("glint", RequirementConditionType.Glint, GoalRule.Value),
        new("trophy", RequirementConditionType.Trophies, GoalRule.Value),
        new("shiplevel", RequirementConditionType.ShipLevel, GoalRule.Value),
        new("purchaserewardpoints", RequirementConditionType.Laurels, GoalRule.Value),
        new("room", RequirementConditionType.Room, GoalRule.Count),
        new("allrooms", RequirementConditionType.AllRooms, GoalRule.Count),
        new("allitems", RequirementConditionType.AllItems, GoalRule.Count),
        new("charactersoflevel", RequirementConditionType.CharactersOfLevel, GoalRule.Count),
        new("allcharactersoflevel", RequirementConditionType.AllCharactersOfLevel, GoalRule.Count),
        new("charactersofrarity", RequirementConditionType.CharactersOfRarity, GoalRule.Count),
        new("allcharactersofrarity", RequirementConditionType.AllCharactersOfRarity, GoalRule.Count),
        new("allcharacters", RequirementConditionType.AllCharacters, GoalRule.Count),
        new("character", RequirementConditionType.Character, GoalRule.Count),
        new("mission", RequirementConditionType.Mission, GoalRule.Argument),
        new("event", RequirementConditionType.Event, GoalRule.Argument),
        new("system", RequirementConditionType.SystemExploration, GoalRule.Value),
        new("research", RequirementConditionType.Research, GoalRule.Argument),
        new("marker", RequirementConditionType.Marker, GoalRule.Count),
        new("promotion", RequirementConditionType.Promotion, GoalRule.Count),
        new("situation", RequirementConditionType.Situation, GoalRule.Value),
        new("secondssincelastpurchase", RequirementConditionType.LastPurchase, GoalRule.Count),
        new("alliancequalifydivisiondesignid", RequirementConditionType.Division, GoalRule.Argument),
        new("skin", RequirementConditionType.Skin, GoalRule.Argument),
        new("usertype", RequirementConditionType.UserType, GoalRule.Argument),
    ];

    private static readonly Keyword UnknownKeyword = new("", RequirementConditionType.Unknown, GoalRule.Count, 0);

    private enum GoalRule
    {
        /// <summary>The number after the comparison, or the count when the term has a tag.</summary>
        Value,

        /// <summary>The count of a tagged term.</summary>
        Count,

        /// <summary>The argument itself, which the player's value must equal.</summary>
        Argument,
    }

    /// <summary>The number that follows a term's keyword and its colon or comparison.</summary>
    [GeneratedRegex(@"^[a-z]+[:<>=]+([0-9]+)(?:$|[x<>=])")]
    private static partial Regex FirstNumber { get; }

    /// <summary>Splits one term into what it measures, of which design, its comparison and its goal.</summary>
    /// <exception cref="FormatException">A number cannot be read, or arithmetic stands outside brackets.</exception>
    public static void ParseRequirementData(
        string text,
        out RequirementConditionType type,
        out string argument,
        out RequirementOperator comparison,
        out int goal
    )
    {
        text = text.ToLowerInvariant();
        if (text.IndexOfAny(ArithmeticOperators) >= 0)
            ParseRequirementDataWithMixedOperator(text, out type, out argument, out comparison, out goal);
        else
            ParseRequirementDataWithoutMixedOperator(text, out type, out argument, out comparison, out goal);
    }

    public static void ParseRequirementDataWithMixedOperator(
        string text,
        out RequirementConditionType type,
        out string argument,
        out RequirementOperator comparison,
        out int goal
    )
    {
        var rest = text.Replace(" ", "");
        if (VWRequirementSet.SeparateBracketedText(ref rest) is not [var group, ..])
            throw new FormatException($"A mixed requirement needs brackets: {text}");

        type = RequirementConditionType.Mixed;
        argument = group[1..^1];
        comparison = GetRequirementOperator(rest);
        goal = Currency.GetCurrencyAmountFromString(rest);
    }

    public static void ParseRequirementDataWithoutMixedOperator(
        string text,
        out RequirementConditionType type,
        out string argument,
        out RequirementOperator comparison,
        out int goal
    )
    {
        var keyword = FindKeyword(text);
        var id = keyword.FixedArgument ?? GetRequirementArgument(keyword.Type, text);
        type = keyword.Type;
        argument = id.ToString(CultureInfo.InvariantCulture);
        comparison = keyword.Goal == GoalRule.Argument ? RequirementOperator.Equals : GetRequirementOperator(text);
        goal = keyword.Goal switch
        {
            GoalRule.Argument => id,
            GoalRule.Value when !text.Contains(':') => GetValue(text, keyword.Prefix, comparison),
            _ => Currency.GetCurrencyAmountFromString(text),
        };
    }

    /// <summary>The design id, level or number that a term of this type names first.</summary>
    public static int GetRequirementArgument(RequirementConditionType type, string text)
    {
        if (
            type
            is RequirementConditionType.Unknown
                or RequirementConditionType.Set
                or RequirementConditionType.Mixed
                or RequirementConditionType.Capacity
        )
            return 0;
        return FirstNumber.Match(text.ToLowerInvariant()).Groups[1].Value.ToNullableInt()
            ?? throw new FormatException($"The requirement names no number: {text}");
    }

    /// <summary>The comparison of a term, in which a count such as x3 means "at least".</summary>
    public static RequirementOperator GetRequirementOperator(string text) =>
        text.Contains("<=") ? RequirementOperator.LessOrEquals
        : text.Contains('<') ? RequirementOperator.Less
        : text.Contains(">=") || text.Contains('x') ? RequirementOperator.GreaterOrEquals
        : text.Contains('>') ? RequirementOperator.Greater
        : RequirementOperator.Equals;

    /// <summary>
    /// The number that follows the keyword and its comparison: one character after the keyword, or two for "&gt;=" and
    /// "&lt;=". Any other form, such as "==", leaves no number there.
    /// </summary>
    /// <exception cref="FormatException">No whole number stands there.</exception>
    public static int GetValue(string text, string keyword, RequirementOperator comparison)
    {
        var start =
            keyword.Length
            + 1
            + (
                text.IndexOf(':', 1) < 0
                && comparison is RequirementOperator.GreaterOrEquals or RequirementOperator.LessOrEquals
                    ? 1
                    : 0
            );
        return (start <= text.Length ? text[start..].ToNullableInt() : null)
            ?? throw new FormatException($"The requirement names no goal: {text}");
    }

    private static Keyword FindKeyword(string text) =>
        Array.Find(Keywords, keyword => text.StartsWith(keyword.Prefix, StringComparison.Ordinal)) ?? UnknownKeyword;

    private sealed record Keyword(
        string Prefix,
        RequirementConditionType Type,
        GoalRule Goal,
        int? FixedArgument = null
    );
}
