/*
 * Opens the name and password panel and takes its result in AccountLogin, which reads the token
 * from the reply and lets the base class finish the login.
 */
namespace Voidwright.Game;

/// <summary>The publisher's channel with a login by name and password.</summary>
public sealed class HollinSDK : PublisherSDK
{
    private HLLoginPanel? loginPanel;

    /// <summary>The platform type stays as it starts.</summary>
    public override void init(Action<bool>? callback) { }

    public override bool Login(Action<bool, string?>? callback)
    {
        LoginCallBack = callback ?? LoginCallBack;
        // With a proven token no panel opens and the callback is not called; false tells the
        // caller so.
        if (HasProvenToken)
            return false;

        loginPanel = Open<HLLoginPanel>("HLLoginPanel");
        loginPanel?.SetLoginCallBack(AccountLogin);
        return true;
    }

    public void AccountLogin(string message, bool success, ErrorCode errorCode)
    {
        // Comes before the checks, so the panel can be used again after a failed attempt.
        Unblock(loginPanel);
        if (!success)
            return;

        if (TokenIn(message, isError: true) is { } token)
            CompleteLogin(token, loginPanel);
        else
            loginPanel
                .OrNull()
                ?.emailErrorText.Text = $"{"Login Failed.".Translate()} {"Please try again.".Translate()}";
    }
}
