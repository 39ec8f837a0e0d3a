namespace Voidwright.Game;

public partial class VWMainCharacter : VWCharacter { }
