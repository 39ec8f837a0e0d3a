namespace Voidwright.Game;

// The prompts to register and verify an account, and the mail to support.
public sealed partial class SharedManager
{
    private static readonly string[] SupportTopics = ["Bug Report", "Game Feedback", "Account Support"];

    public static void RequestRegisterAccount() =>
        AlertController.ShowFeatureLockedPanel(
            "Feature Locked".Translate(),
            "Please register your account to unlock all features.".Translate(),
            "Register".Translate(),
            () =>
            {
                var options = CreateActivePanel<OptionsMenuPanel>("OptionsMenuPanel");
                options?.ShowMenu();
                options?.ShowRegisterMenu();
            }
        );

    /// <summary>Sends the verification mail and asks for the code in it.</summary>
    public static void RequestVerificationEmail()
    {
        RequestVerificationEmailCompletion();
        AlertController.ShowEmailCodeVerificationPanel(
            "Feature Locked".Translate(),
            "A verification email has been sent to your email address.".Translate(),
            "Resend".Translate(),
            RequestVerificationEmailCompletion,
            true
        );
    }

    /// <summary>
    /// Asks for the verification mail. A refusal is told in an error alert over the code popup, which stays open with its
    /// resend button.
    /// </summary>
    public static void RequestVerificationEmailCompletion() =>
        UserManager.Instance.VerifyEmail(error =>
        {
            if (error is not null)
                AlertController.ShowAlert("Account Verification".Translate(), error.Message, true);
        });

    /// <summary>Opens a mail to support in the player's mail program.</summary>
    /// <param name="type">0 for a bug report, 1 for feedback, 2 for help with the account.</param>
    public static void UserSendEmail(int type)
    {
        var subject =
            $"Voidwright V{BuildInfo.Version} {SupportTopics.ElementAtOrDefault(type)} ({BuildInfo.BUILD_NUMBER})";
        var body =
            "Please Enter your message here and attach relevant screenshots if possible\n\n\n\n________\n\nPlease Do Not Modify This\n\nUsername: "
            + $"{ShipManager.Instance.PlayerShip?.ShipName}\n\nModel: {Device.Model}\n\nOS: {Device.OperatingSystem}\n\n________";

        // The address comes from the server, and must not be able to add fields of its own.
        var address = EmailEscapeURL(SettingsManager.Instance.settings.SupportEmail).Replace("%40", "@");
        UrlOpener.Open($"mailto:{address}?subject={EmailEscapeURL(subject)}&body={EmailEscapeURL(body)}");
    }

    /// <summary>Escapes a text for a mail link, where a blank must be "%20" and not "+".</summary>
    public static string EmailEscapeURL(string text) => Uri.EscapeDataString(text);
}
