namespace Voidwright.Game;

public partial class VWMainShip : VWShip { }
