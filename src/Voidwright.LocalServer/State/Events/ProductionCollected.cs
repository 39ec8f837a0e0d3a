namespace Voidwright.LocalServer;

/// <summary>Gas, minerals or supplies have been taken from the room that made them.</summary>
public sealed record ProductionCollected(Ship Ship, Goods Goods);
