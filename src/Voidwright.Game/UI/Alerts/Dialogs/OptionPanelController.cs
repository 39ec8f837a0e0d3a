/*
 * Shows a yes-or-no question and reports the answer as a bool. UpdateMessage opens the dialog,
 * fills it and stores the callback; either button then goes through OkButtonClicked, which hides
 * the dialog and calls back. OnKeyPressed is not overridden, so Enter and Escape do not answer
 * here.
 */
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>A yes-or-no dialog for a view to hold itself, apart from the alert service.</summary>
public sealed class OptionPanelController : ModalView
{
    [Wired]
    private TextLabel title = null!;

    [Wired]
    private TextLabel content = null!;

    [Wired]
    private SceneObject icon = null!;

    [Wired]
    private Button okButton = null!;

    [Wired]
    private TextLabel okButtonText = null!;

    [Wired]
    private TextLabel noButtonText = null!;

    [Wired]
    private TextLabel placeholderText = null!;

    [Wired]
    public TextField inputField = null!;

    private Action<bool>? doneAction;

    public void UpdateMessage(
        string? newTitle,
        string? contentString,
        string? yesString = "",
        string? noString = "",
        string? spriteKey = "",
        float delay = 0,
        Action<bool>? afterAction = null,
        bool showInputField = false,
        string? inputFieldPlaceholderText = ""
    )
    {
        // Open comes before Offer, because it stops all routines, among them the countdown of an
        // earlier showing.
        Open();
        (title.Text, content.Text) = (newTitle, contentString ?? content.Text);
        inputField.SetActive(showInputField);
        placeholderText.Text = inputFieldPlaceholderText;
        noButtonText.Text = OrDefault(noString, "No");
        ShowPicture(icon, string.IsNullOrEmpty(spriteKey) ? null : SpriteManager.GetSpriteByKey(spriteKey));
        // A delay of 2.5 first shows 3 on the button, and the label appears once the time is up.
        Offer(okButton, okButtonText, OrDefault(yesString, "Yes"), delay);
        doneAction = afterAction;
    }

    public void OkButtonClicked(bool ok)
    {
        // Offer turns the button on again in the next UpdateMessage, once its countdown has ended.
        okButton.Interactable = false;
        PlayClick();
        SceneObject.SetActive(false);
        // Runs after the hiding, so a callback that calls UpdateMessage again leaves the dialog
        // open.
        doneAction?.Invoke(ok);
    }

    [Template(Inactive = true)]
    private void BuildView() =>
        Dialog(
                this,
                outsideClicked: null,
                Row(Figure().As(out icon), DialogMessage(tallest: 150).Grow().As(out content)).Gap(8).Pad(4, 2),
                InputBox().As(out inputField).PartAs("Placeholder", out placeholderText),
                Footer(
                    TextButton("No", () => OkButtonClicked(false)).As(out noButtonText),
                    MainButton("Yes", () => OkButtonClicked(true)).As(out okButton).As(out okButtonText)
                )
            )
            .PartAs("Title", out title);
}
