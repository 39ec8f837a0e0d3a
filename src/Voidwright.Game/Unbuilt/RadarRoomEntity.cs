namespace Voidwright.Game;

public partial class RadarRoomEntity : ReloadRoomEntity { }
