/*
 * Holds an action and a sound for a button, both replaced together by SetButtonAction and used by
 * ButtonClicked.
 */
namespace Voidwright.Game;

/// <summary>Lets code give a button its action and its sound.</summary>
public sealed class GenericUIButton : Component
{
    private const string DefaultSound = "Click.ogg";

    private Action? buttonAction;
    private string buttonSound = DefaultSound;

    public void SetButtonAction(Action? action, string clickSoundLink = DefaultSound) =>
        (buttonAction, buttonSound) = (action, clickSoundLink);

    public void ButtonClicked()
    {
        // Without an action the click is silent too, so passing null switches the button off.
        if (buttonAction is null)
            return;
        SoundManager.Instance.PlaySound(buttonSound);
        buttonAction();
    }
}
