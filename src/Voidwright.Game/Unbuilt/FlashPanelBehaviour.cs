/*
 * Defines a flash message with optional click and destroy callbacks; ButtonClicked does not invoke
 * onClickDelegate itself, and destroyOnDisable starts true.
 */
namespace Voidwright.Game;

public partial class FlashPanelBehaviour : Component
{
    public TextLabel? FlashTextComp;

    public bool destroyOnDisable = true;

    public Action? onDestroyDelegate;

    public Action? onClickDelegate;

    public void SetFlashMessage(string msg) => Unbuilt.Reached();

    public void PlayAppearSound() => Unbuilt.Reached();

    public void ButtonClicked() => Unbuilt.Reached();
}
