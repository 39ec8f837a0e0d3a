namespace Voidwright.Game;

/// <summary>Marks an object as a ship without giving it any of a ship's layers.</summary>
public sealed class ShipEntityOld : GameEntity;
