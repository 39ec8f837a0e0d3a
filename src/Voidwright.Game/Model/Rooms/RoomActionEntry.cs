namespace Voidwright.Game;

/// <summary>One AI command of a room with its designs looked up, ready for a battle to run.</summary>
public sealed record RoomActionEntry(ConditionTypeDesign Condition, ActionTypeDesign Action);
