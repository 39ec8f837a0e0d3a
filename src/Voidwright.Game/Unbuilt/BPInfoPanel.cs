/*
 * Accepts an action button's setup, but neither keeps nor runs the action.
 */
namespace Voidwright.Game;

public partial class BPInfoPanel : MenuPanel
{
    public void SetActionButton(Action? action, string actionButtonText, string actionDescriptionText) =>
        Unbuilt.Reached();
}
