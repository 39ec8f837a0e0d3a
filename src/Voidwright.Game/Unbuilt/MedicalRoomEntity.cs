namespace Voidwright.Game;

public partial class MedicalRoomEntity : ReloadRoomEntity { }
