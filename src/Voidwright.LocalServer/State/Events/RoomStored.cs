namespace Voidwright.LocalServer;

/// <summary>A room has gone into the inventory, and the crew who stood in it with it.</summary>
public sealed record RoomStored(Ship Ship, Room Room, List<Character> Crew);
