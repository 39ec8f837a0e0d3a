/*
 * Passes the channel package's answers on to the BaseChannelSDK instance, whose stored callbacks
 * tell whoever waits. A login stores the account before it is reported, and a payment counts as
 * successful only once the server has confirmed it too.
 */
namespace Voidwright.Game;

/// <summary>Turns the channel package's callbacks into the results that the game waits for.</summary>
public sealed class AggregatorChannelListener : Component, IChannelListener
{
    public bool isInitSuccess { get; private set; }

    private static BaseChannelSDK Channel => BaseChannelSDK.Instance;

    public void OnInitialized(bool success) => isInitSuccess = success;

    public void OnPrivacyAnswered(bool agreed) => Channel.PrivacyCallBack?.Invoke(agreed);

    public void OnLoggedIn(ChannelUser user)
    {
        Adopt(user);
        Channel.LoginCallBack?.Invoke(true, null);
    }

    public void OnLoginFailed(string reason) => Channel.LoginCallBack?.Invoke(false, "登录失败，请重新请求登录");

    public void OnAccountSwitched(ChannelUser user)
    {
        // The new account is stored and survives the disconnect, whereas OnLoggedOut goes through
        // SwitchAccount, which forgets the account first.
        Adopt(user);
        AlertController.ForceDisconnect(true);
    }

    public void OnLoggedOut() => Channel.SwitchAccount();

    public void OnPaid(ChannelOrder order) => Channel.ChannelConfirmedPayment();

    public void OnPayCancelled(ChannelOrder order) => Channel.InvokePayCallBack(false);

    public void OnPayFailed(ChannelOrder order) => Channel.InvokePayCallBack(false);

    public void OnExitConfirmed() => LocalChannelPackage.Instance.EndGame();

    /// <summary>
    /// Prefixes the user's id with the channel's code, so that uid 42 on channel 7 becomes "7|42".
    /// </summary>
    private static void Adopt(ChannelUser user)
    {
        Channel.SetPlatformUserID($"{LocalChannelPackage.ChannelTypeCode}|{user.Uid}");
        Channel.SetToken(user.Token);
        Channel.SetChannelID(LocalChannelPackage.ChannelTypeCode);
    }
}
