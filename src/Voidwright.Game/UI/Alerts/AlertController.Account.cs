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
        ShowFeatureLockedPanel(
            title,
            desc,
            buttonTitle,
            action,
            isCodeVerification,
            (code, done) => UserManager.Instance.ConfirmAccountDeletionCode(code, done),
            // Without a code the button only sends the e-mail again, and closing says nothing about the account.
            isCodeVerification
                ? AnnounceSuccess(
                    "Account Deletion",
                    "Your account has been successfully deleted!",
                    () => GameController.ReloadGame(true)
                )
                : null
        );

    public static bool IsFeatureLockedPanelOpen() => featureLockedPanel.OrNull()?.IsOpen() == true;

    public static void HideFeatureLockPanel() => featureLockedPanel.OrNull()?.ForceClosePanel();

    private static Action<bool> AnnounceSuccess(string title, string message, Action? closeAction) =>
        forceClosed =>
        {
            if (!forceClosed)
                ShowAlert(title.Translate(), message.Translate(), closeAction: closeAction);
        };
}
