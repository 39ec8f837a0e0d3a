namespace Voidwright.Content;

/// <summary>How a challenge changes an entrant's crew.</summary>
public enum SpecialRuleType
{
    None,
    CrewLevel,
    CrewReplacement,
    CollectionReplacement,
}
