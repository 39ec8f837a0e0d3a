namespace Voidwright.Game;

/// <summary>A point in which the client's battle differs from the server's.</summary>
public sealed record SyncDifference(BattleSyncEntity Entity, SyncErrorType Error, string Description);
