namespace Voidwright.Game;

public partial class VWMainItem : VWItem { }
