namespace Voidwright.Game;

public partial class ShipEntity : GameEntity { }
