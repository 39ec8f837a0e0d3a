namespace Voidwright.Content;

/// <summary>A finished room with its top left cell and its AI list. One that fires charges starts full.</summary>
public sealed record RoomBlueprint(RoomRow Design, int Column, int Row, IReadOnlyList<Command> Commands);
