/*
 * Runs two separate flows that delete the player's account. DeleteUserAccount asks for a yes
 * first, then reads the outcome from a JSON reply. DeleteAccount sends its request at once and
 * leaves the confirming to a second step, by typed code or by e-mail. Both put up a wait panel
 * that their first callback has to take down, and a deletion reported as done here reloads the
 * game once its alert is closed.
 */
using Newtonsoft.Json.Linq;

namespace Voidwright.Game;

// Account deletion, through the operator's backend in this edition or through the game server elsewhere.
public sealed partial class GeneralSettingsTab
{
    private const string AccountDeletion = "Account Deletion";
    private const string AccountDeleted = "Your account has been successfully deleted!";

    public void DeleteUserAccount()
    {
        PlayClick();
        AlertController.ShowOptionPanel(
            AccountDeletion.Translate(),
            "确认要注销该账号信息吗",
            confirmed =>
            {
                if (!confirmed)
                    return;
                AlertController.ShowWaitPanel("Please wait...".Translate());
                UserManager.Instance.DeleteChinaAccount(ChinaAccountDeleteResult);
            }
        );
    }

    public void DeleteAccount()
    {
        PlayClick();
        AlertController.ShowWaitPanel("Please wait...".Translate());
        UserManager.Instance.DeleteAccount(DeleteAccountRequested);
    }

    private static void ChinaAccountDeleteResult(string message, bool success, ErrorCode errorCode)
    {
        AlertController.HideWaitPanel();
        if (!success)
            return;
        // Success here means that an answer came, not that the account is gone: the reply's own
        // Code decides. A null reply or a missing Code compares as null == 1, which is false, and
        // so ends in the error alert.
        var reply = LoginFields.Reply(message);
        if (reply?.Value<int?>("Code") == 1)
            AlertController.ShowAlert(
                AccountDeletion.Translate(),
                AccountDeleted.Translate(),
                closeAction: () =>
                {
                    BaseChannelSDK.Instance.Logout();
                    GameController.ReloadGame(true);
                }
            );
        else
            AlertController.ShowAlert("Oops".Translate(), reply?.Value<string>("Msg"), isError: true);
    }

    private static void DeleteAccountRequested(VWServerMessage? error, string code)
    {
        AlertController.HideWaitPanel();
        if (error is not null)
        {
            AlertController.ShowAlert("Oops".Translate(), error.Message, isError: true);
            return;
        }
        // Without an e-mail address the code cannot be mailed, so the panel is given the code that
        // came with the answer and the player types it back. With an address the code goes unused
        // here and the request is confirmed through the mail.
        if (string.IsNullOrWhiteSpace(User.Email))
        {
            AlertController.ShowOptionPanel(
                AccountDeletion.Translate(),
                "Please enter the following confirmation code to delete your account:".Translate(),
                entered => UserManager.Instance.ConfirmAccountDeletionCode(entered, DeleteAccountCodeVerified),
                "",
                "",
                "",
                code
            );
            return;
        }
        AlertController.ShowDeleteAccountCodeVerificationPanel(
            "Account Deletion Requested".Translate(),
            "Please check your e-mail to confirm the request to delete your account.".Translate(),
            "Resend".Translate(),
            () => UserManager.Instance.DeleteAccount(DeleteAccountRequestedAgain),
            isCodeVerification: false
        );
    }

    /// <summary>
    /// Answers the Resend button. The e-mail panel is already open and no wait panel was raised, so
    /// success needs no further step.
    /// </summary>
    private static void DeleteAccountRequestedAgain(VWServerMessage? error, string code)
    {
        if (error is not null)
            AlertController.ShowAlert("Oops".Translate(), error.Message, isError: true);
    }

    /// <summary>
    /// Both outcomes reload the game when the alert closes; they differ in the argument, false
    /// after an error and true after a deletion.
    /// </summary>
    private static void DeleteAccountCodeVerified(VWServerMessage? error)
    {
        if (error is not null)
            AlertController.ShowAlert(
                "Oops".Translate(),
                error.Message,
                isError: true,
                closeAction: () => GameController.ReloadGame(false)
            );
        else
            AlertController.ShowAlert(
                AccountDeletion.Translate(),
                AccountDeleted.Translate(),
                closeAction: () => GameController.ReloadGame(true)
            );
    }
}
