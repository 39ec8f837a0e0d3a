namespace Voidwright.LocalServer;

/// <summary>A captain has finished exploring a star system. The home system, which is a gift, does not count.</summary>
public sealed record SystemExplored(Captain Captain, int StarSystemId);
