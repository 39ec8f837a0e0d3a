namespace Voidwright.LocalServer;

/// <summary>A captain, generated ones included, has been given a ship with its rooms, crew and items.</summary>
public sealed record ShipLaunched(Ship Ship);
