namespace Voidwright.Game;

public partial class LiftBattleEntity : RoomBattleEntity { }
