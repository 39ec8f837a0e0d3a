/*
 * Popup that shows a room design, with a skin that may be null.
 */
namespace Voidwright.Game;

public partial class RoomInfoPopupPanel : MenuPanel
{
    public void UpdateRoomInfo(RoomDesign design, Skin? skin) => Unbuilt.Reached();
}
