namespace Voidwright.Game;

public partial class CharacterBattleEntity : CharacterEntity { }
