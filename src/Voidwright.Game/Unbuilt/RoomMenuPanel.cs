/*
 * Menu panel carrying the selected room entity, null until it is set.
 */
namespace Voidwright.Game;

public partial class RoomMenuPanel : MenuPanel
{
    public RoomMainEntity? selectedRoomEntity;
}
