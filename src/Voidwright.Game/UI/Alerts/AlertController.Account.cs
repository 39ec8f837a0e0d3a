namespace Voidwright.Game;

// The overlays for a lost connection, and for what the account must verify first.
public static partial class AlertController
{
    private static DisconnectionPanel? disconnectPanel;
    private static FeatureLockedPanel? featureLockedPanel;

    /// <summary>The title and the button's label are keys; the message is shown as it is.</summary>
    public static void ShowDisconnectPanel(string titleText, string? messageText, string reconnectText)
    {
        var panel = Raise(ref disconnectPanel, "DisconnectionPanel");
        UserManager.stationLogin = false;
        UserManager.OriginalVwUser = null;
        panel.titleText.Text = titleText.Translate();
        panel.messageText.Text = messageText;
        panel.reconnectText.Text = reconnectText.Translate();
        panel.ShowPanel();
        Log.Warning($"Disconnected: {titleText}");
    }

    public static void HideDisconnectPanel()
    {
        disconnectPanel.OrNull()?.SetActive(false);
        HideGreyScreen();
    }

    /// <param name="verificationAction">Has the server check a code, and reports its error or none.</param>
    /// <param name="verificationCompleteAction">Told at the close whether the popup was left unfinished.</param>
    public static void ShowFeatureLockedPanel(
        string title,
        string desc,
        string buttonTitle,
        Action? action,
        bool isCodeVerification = false,
        Action<string, Action<VWServerMessage?>>? verificationAction = null,
        Action<bool>? verificationCompleteAction = null
    ) =>
        Raise(ref featureLockedPanel, "MenuTemplates/FeatureLockedPanel")
            .SetContent(
                title,
                desc,
                buttonTitle,
                action,
                Ungreying(verificationCompleteAction),
                isCodeVerification,
                verificationAction
            );

    public static void ShowEmailCodeVerificationPanel(
        string title,
        string desc,
        string buttonTitle,
        Action? action,
        bool isCodeVerification = true
    ) =>
        ShowFeatureLockedPanel(
            title,
            desc,
            buttonTitle,
            action,
            isCodeVerification,
            (code, done) => UserManager.Instance.VerifyEmailVerificationCode(code, done),
            AnnounceSuccess("Account Verification", "Your account has been successfully verified!", closeAction: null)
        );

    public static void ShowDeleteAccountCodeVerificationPanel(
        string title,
        string desc,
        string buttonTitle,
        Action? action,
        bool isCodeVerification = true
    ) =>
        ShowDeleteAccountCodeVerificationPanel(
            title,
            desc,
            buttonTitle,
            action,
            isCodeVerification,
            UserManager.Instance.ConfirmAccountDeletionCode
        );

    /// <param name="confirm">Has the server check the code, and reports its error or none.</param>
    internal static void ShowDeleteAccountCodeVerificationPanel(
        string title,
        string desc,
        string buttonTitle,
        Action? action,
        bool isCodeVerification,
        Action<string, Action<VWServerMessage?>> confirm
    )
    {
        // The popup also closes after its button has only sent the e-mail again, which says nothing about the account;
        // only a close that follows an accepted code announces the deletion.
        var deleted = false;
        var announce = AnnounceSuccess(
            "Account Deletion",
            "Your account has been successfully deleted!",
            ReloadAfterDeletion
        );
        ShowFeatureLockedPanel(
            title,
            desc,
            buttonTitle,
            action,
            isCodeVerification,
            (code, done) =>
                confirm(
                    code,
                    error =>
                    {
                        deleted = error is null;
                        done(error);
                    }
                ),
            forceClosed =>
            {
                if (deleted)
                    announce(forceClosed);
            }
        );
    }

    private static readonly Action ReloadAfterDeletion = () => GameController.ReloadGame(true);

    public static bool IsFeatureLockedPanelOpen() => featureLockedPanel.OrNull()?.IsOpen() == true;

    public static void HideFeatureLockPanel() => featureLockedPanel.OrNull()?.ForceClosePanel();

    private static Action<bool> AnnounceSuccess(string title, string message, Action? closeAction) =>
        forceClosed =>
        {
            if (!forceClosed)
                ShowAlert(title.Translate(), message.Translate(), closeAction: closeAction);
        };
}
