/*
 * Logs in through the phone panel, or by sending a proven token back to the account service. Both
 * ways end in AccountLogin, where the base class stores the token, closes any panel and calls
 * LoginCallBack.
 */
namespace Voidwright.Game;

/// <summary>The publisher's channel with a login by phone, which a proven token repeats without asking.</summary>
public sealed class HollinPhoneSDK : PublisherSDK
{
    private const string AppId = "888";
    private const string ServerId = "666";

    private HLPhoneLoginPanel? loginPanel;

    public override void init(Action<bool>? callback) => base.init(null);

    public override bool Login(Action<bool, string?>? callback)
    {
        // A null callback keeps the one given earlier.
        LoginCallBack = callback ?? LoginCallBack;
        if (HasProvenToken)
        {
            ReloadLogin();
            return true;
        }

        loginPanel = Open<HLPhoneLoginPanel>("HLPhoneLoginPanel");
        loginPanel?.SetLoginCallBack(AccountLogin);
        return true;
    }

    public void AccountLogin(string token) => CompleteLogin(token, loginPanel);

    private void ReloadLogin()
    {
        // Whole seconds of local time counted from year 1, not from 1970. The same text is signed
        // and sent, so the two must stay equal.
        var time = $"{Time.LocalNow.Ticks / TimeSpan.TicksPerSecond}";
        var sign = MD5Encrypt32(
            Configuration.Settings.PublisherSignPrefix + AppId + ServerId + time + _phoneNumber + _token
        );
        UserManager.Instance.ReloadLogin(
            AppId,
            ServerId,
            time,
            _phoneNumber,
            _token ?? "",
            sign,
            (message, success, _) =>
            {
                // Only a reply with Code 1 gives a token; a refusal in the reply is shown by
                // TokenIn, and the login is not completed.
                if (success && TokenIn(message, isError: false) is { } token)
                    AccountLogin(token);
            }
        );
    }
}
