namespace Voidwright.Content;

/// <summary>One line of a room's or crew member's AI list.</summary>
public readonly record struct Command(int ConditionId, int ActionId);
