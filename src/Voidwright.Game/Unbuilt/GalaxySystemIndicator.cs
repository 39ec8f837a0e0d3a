namespace Voidwright.Game;

public partial class GalaxySystemIndicator : GameEntity { }
