namespace Voidwright.Game;

/// <summary>The twist that a challenge applies to the player's crew.</summary>
public enum SpecialRuleType
{
    None,
    CrewLevel,
    CrewReplacement,
    CollectionReplacement,
}
