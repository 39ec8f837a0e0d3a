/*
 * Takes a gift code from the player and sends it to the server. The confirm button is open only
 * while the field holds more than blanks, and ConfirmCode closes it for the length of the request
 * so that one code is not sent twice. CodeConfirmed then reopens it by the same text rule and
 * shows either the server's message or the success notice.
 */
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>Where the player types a gift code; its rewards are sent to the inbox.</summary>
public sealed class CodeRedeemPanel : MenuPanel
{
    private const int LongestCode = 32;

    [Wired]
    private Button confirmButton = null!;

    [Wired]
    private TextField codeInputField = null!;

    public void OnCodeInputValueChanged(string text) => confirmButton.Interactable = !string.IsNullOrWhiteSpace(text);

    public void ConfirmCode()
    {
        SoundManager.Instance.PlaySound("Click.ogg");
        confirmButton.Interactable = false;
        UserManager.Instance.RedeemCode(codeInputField.Text, CodeConfirmed);
    }

    /// <param name="errorCode">Not read: every refusal is told the same way.</param>
    public void CodeConfirmed(VWServerMessage? error, ErrorCode errorCode)
    {
        // The answer may arrive after the player has closed the panel, and the field and button
        // are read below.
        if (!this.Exists())
            return;
        // Judged by the text as it is now, which may have been changed or emptied while the
        // request was under way.
        OnCodeInputValueChanged(codeInputField.Text);
        if (error is not null)
        {
            AlertController.ShowAlert("Oops".Translate(), error.Message, isError: true);
            return;
        }
        // The panel closes only once the notice is dismissed; after a refusal it stays open with
        // the code in place for correction.
        AlertController.ShowAlert(
            "Code Successfully Redeemed".Translate(),
            "Your redeemed rewards have been sent to your inbox!".Translate(),
            closeAction: () => this.OrNull()?.HandleClose()
        );
    }

    [Template("MenuTemplates/CodeRedeemPanel")]
    private void BuildView()
    {
        MenuWindow(
                this,
                "Redeem Code",
                new(300, 0),
                Paragraph("Type a gift code to collect its rewards. They arrive in your inbox.").Centered(),
                InputBox("Gift code").Named("CodeField").As(out codeInputField),
                Footer(MainButton("Redeem", ConfirmCode).As(out confirmButton))
            )
            .Clicks();
        codeInputField.CharacterLimit = LongestCode;
        // Connects typing to the button's state; without it the button would stay closed as set on
        // the next line.
        codeInputField.ValueChanged = OnCodeInputValueChanged;
        confirmButton.Interactable = false;
    }
}
