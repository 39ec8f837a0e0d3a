/*
 * Menu panel carrying the selected room object, null until it is set.
 */
namespace Voidwright.Game;

public partial class ResearchMenuPanel : MenuPanel
{
    public SceneObject? selectedRoom;
}
