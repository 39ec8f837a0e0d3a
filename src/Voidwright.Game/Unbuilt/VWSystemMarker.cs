namespace Voidwright.Game;

public partial class VWSystemMarker : VWObject { }
