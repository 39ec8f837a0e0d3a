namespace Voidwright.LocalServer;

/// <summary>A captain has taken the reward of a mine or of a beaten enemy.</summary>
public sealed record MarkerCollected(Captain Captain, StarSystemMarker Marker);
