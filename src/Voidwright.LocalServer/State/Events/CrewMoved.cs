namespace Voidwright.LocalServer;

/// <summary>A crew member has been put in a room, or with room 0 in the inventory.</summary>
public sealed record CrewMoved(Ship Ship, Character Crew, int FromRoomId);
