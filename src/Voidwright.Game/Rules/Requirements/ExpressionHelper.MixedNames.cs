/*
 * Builds the wording for an arithmetic requirement from the operands of its bracketed group.
 * GetMixedConditionFromString cuts the group at each operator, has NameOperand look up every piece
 * in the keyword table shared with the parsing half of the class, and joins the results into one
 * phrase. The operators themselves are lost, so a sum and a difference of the same operands read
 * alike.
 */
namespace Voidwright.Game;

public static partial class ExpressionHelper
{
    /// <summary>The readable name of a mixed requirement, such as "Combined Gas and Mineral".</summary>
    public static string GetMixedConditionFromString(string argument)
    {
        var names = Array.ConvertAll(
            argument.Split(ArithmeticOperators),
            term => NameOperand(term) ?? "Unknown Requirement".Translate()
        );
        // Split yields at least one piece, so names[0] exists. Three names A, B, C become "A, B,
        // and C"; two become "A and B".
        var list = names switch
        {
            [var first, var second] => $"{first} and {second}",
            [_, _, .., var last] => $"{string.Join(", ", names[..^1])}, and {last}",
            _ => names[0],
        };
        return string.Format("Combined {0}".Translate(), list);
    }

    private static string? NameOperand(string term)
    {
        var keyword = FindKeyword(term);
        // A keyword's fixed argument wins over a number in the text. Otherwise "item:12x2" gives
        // 12, and a term without a readable number gives 0 instead of throwing as
        // GetRequirementArgument does.
        var id = keyword.FixedArgument ?? FirstNumber.Match(term).Groups[1].Value.ToNullableInt() ?? 0;
        var name = RequirementNames.Of(keyword.Type, id);
        // Order matters: the arms above the null check use fixed wording and need no name, while
        // those below build on the name. A null result makes the caller write "Unknown
        // Requirement".
        return keyword.Type switch
        {
            RequirementConditionType.Membership => "Membership Subscription".Translate(),
            RequirementConditionType.Faction => "Faction".Translate(),
            RequirementConditionType.ShipLevel => "Ship Level".Translate(),
            RequirementConditionType.CharactersOfLevel => "Crews of Level".Translate(),
            RequirementConditionType.Event => "Mission Event Completion".Translate(),
            RequirementConditionType.Skin => "Unlocked Skin".Translate(),
            _ when name == null => null,
            RequirementConditionType.Capacity => $"{name} {"Capacity".Translate()}",
            RequirementConditionType.Mission => $"\"{name}\" {"Mission Completion".Translate()}",
            RequirementConditionType.SystemExploration => $"{name} {"Exploration".Translate()}",
            RequirementConditionType.Research => $"{name} {"Research".Translate()}",
            RequirementConditionType.Marker when id == (int)MarkerType.MerchantShip => "Unknown Markers".Translate(),
            RequirementConditionType.CharactersOfRarity
            or RequirementConditionType.AllCharactersOfRarity
            or RequirementConditionType.Division
            or RequirementConditionType.Promotion
            or RequirementConditionType.Situation => null,
            _ => name,
        };
    }
}
