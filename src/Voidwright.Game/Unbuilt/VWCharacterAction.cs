namespace Voidwright.Game;

public partial class VWCharacterAction : VWAIAction { }
