namespace Voidwright.Game;

public partial class ShipMainEntity : ShipEntity { }
