namespace Voidwright.LocalServer;

/// <summary>Today's live operations are being put together. Each family fills in its offers.</summary>
public sealed record LiveOpsPlanned(World World, LiveOps LiveOps);
