/*
 * Remembers the alliance room for the request menu; null until assigned.
 */
namespace Voidwright.Game;

public partial class AllianceRequestMenuPanel : MenuPanel
{
    public RoomEntity? allianceRoomEntity;
}
