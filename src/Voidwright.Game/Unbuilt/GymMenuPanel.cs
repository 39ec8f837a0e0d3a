/*
 * Menu panel carrying a selected crew object, null until it is set.
 */
namespace Voidwright.Game;

public partial class GymMenuPanel : MenuPanel
{
    public SceneObject? selectedCrew;
}
