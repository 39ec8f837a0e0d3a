namespace Voidwright.Game;

public partial class GameEntity : Component { }
