namespace Voidwright.Game;

public partial class VWBattleCharacter : VWCharacter { }
