/*
 * Keeps the crew object selected in this menu, null when none.
 */
namespace Voidwright.Game;

public partial class CharacterMenuPanel : MenuPanel
{
    public SceneObject? selectedCrew;
}
