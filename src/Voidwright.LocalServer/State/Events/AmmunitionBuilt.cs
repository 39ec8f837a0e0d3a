namespace Voidwright.LocalServer;

/// <summary>Missiles, craft or androids have left a factory's queue for the ship's stock.</summary>
public sealed record AmmunitionBuilt(Ship Ship, Goods Goods);
