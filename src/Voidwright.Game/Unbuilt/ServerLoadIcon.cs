namespace Voidwright.Game;

public partial class ServerLoadIcon : Component;
