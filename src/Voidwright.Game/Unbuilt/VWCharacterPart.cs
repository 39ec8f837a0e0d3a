namespace Voidwright.Game;

public partial class VWCharacterPart : VWObject { }
