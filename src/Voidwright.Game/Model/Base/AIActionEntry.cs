namespace Voidwright.Game;

/// <summary>One AI command of a room or a crew member with its designs looked up, ready for a battle to run.</summary>
public sealed record AIActionEntry(ConditionTypeDesign Condition, ActionTypeDesign Action);
