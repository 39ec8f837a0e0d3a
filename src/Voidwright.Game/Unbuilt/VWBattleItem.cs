namespace Voidwright.Game;

public partial class VWBattleItem : VWItem { }
