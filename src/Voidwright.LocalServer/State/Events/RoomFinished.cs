namespace Voidwright.LocalServer;

/// <summary>A construction has ended: a new room, or an upgrade to a higher level.</summary>
public sealed record RoomFinished(Ship Ship, Room Room, bool IsUpgrade);
