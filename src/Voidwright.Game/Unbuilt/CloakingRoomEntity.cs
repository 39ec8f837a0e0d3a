namespace Voidwright.Game;

public partial class CloakingRoomEntity : ReloadRoomEntity { }
