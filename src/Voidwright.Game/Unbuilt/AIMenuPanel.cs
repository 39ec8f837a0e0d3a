/*
 * Adds one public object reference to the menu panel, null until set.
 */
namespace Voidwright.Game;

public partial class AIMenuPanel : MenuPanel
{
    public SceneObject? selectedObject;
}
