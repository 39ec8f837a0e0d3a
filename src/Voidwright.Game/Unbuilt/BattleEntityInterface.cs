namespace Voidwright.Game;

public partial interface BattleEntityInterface { }
