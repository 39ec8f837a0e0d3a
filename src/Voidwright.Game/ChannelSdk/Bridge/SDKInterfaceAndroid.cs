using Newtonsoft.Json;

namespace Voidwright.Game;

/// <summary>The older bridge on a phone, where each operation is a method of the application's activity.</summary>
public sealed class SDKInterfaceAndroid : SDKInterface
{
    private readonly IBridgeObject jo = PlatformBridge.Current.CurrentActivity;

    public override void Login()
    {
        if (loginState == LoginState.loggedOut)
        {
            jo.TryCall("login");
            loginState = LoginState.loggingIn;
        }
        ForgetUnfinishedLogin();
    }

    public override void LoginCustom(IReadOnlyDictionary<string, string> table)
    {
        var json = JsonConvert.SerializeObject(table);
        if (_channelInfo.ChannelID == 0)
            SDKCallback.InitCallback().OnLoginSuc(json);
        else
            jo.TryCall("loginCustom", json);
        ForgetUnfinishedLogin();
    }

    public override void SetAuthResult(string json) => jo.TryCall("setAuthResult", json);

    public override void SwitchLogin() => jo.TryCall("switchLogin");

    public override bool Logout()
    {
        loginState = LoginState.loggedOut;
        jo.TryCall("logout");
        return true;
    }

    public override bool ShowAccountCenter()
    {
        var isSupported = IsSupportAccountCenter();
        if (isSupported)
            jo.TryCall("showAccountCenter");
        return isSupported;
    }

    public override void ShowFloatingWindow(bool show)
    {
        if (IsSupportShowFloatingWindow())
            jo.TryCall("showFloatingWindow", show);
    }

    /// <summary>The channel is only ever sent this sample.</summary>
    public override void SubmitGameData(int dataType) =>
        jo.TryCall(
            "submitExtraData",
            Json(
                new ExtraGameData
                {
                    dataType = dataType,
                    roleID = "1001",
                    roleName = "Master",
                    roleLevel = "7",
                    serverID = 1,
                    serverName = "Heaven",
                    moneyNum = 1,
                    vip = 1,
                }
            )
        );

    public override void SDKExit() => jo.TryCall("exit");

    /// <summary>The request also goes into the error log as it is sent.</summary>
    public override void Pay(PayParams payment)
    {
        Log.Error(Json(payment));
        jo.TryCall("pay", Json(payment));
    }

    public override void Share(ShareParams share) => jo.TryCall("share", Json(share));

    public override bool IsSupportExit() => Ask("isSupportExit");

    public override bool IsSupportAccountCenter() => Ask("isSupportAccountCenter");

    public override bool IsSupportShowFloatingWindow() => Ask("isSupportShowFloatingWindow");

    public override bool IsSupportLogout() => Ask("isSupportLogout");

    public override bool IsSupportLogoutConfirm() => Ask("isSupportLogoutConfirm");

    public override bool IsSupportShare() => Ask("isSupportShare");

    private static string Json(object record) => JsonConvert.SerializeObject(record, Formatting.Indented);

    private bool Ask(string method) => jo.TryCall(method) is true;

    /// <summary>How long a login that has just been asked for holds its caller before it is set back.</summary>
    public const int KickMilliseconds = 2000;

    /// <summary>
    /// A login counts only from its success message on, so one that is still unanswered is set back to logged out,
    /// holding the caller for the kick time; the channel's later message signs it in again.
    /// </summary>
    private void ForgetUnfinishedLogin()
    {
        while (loginState == LoginState.loggingIn)
        {
            loginState = LoginState.loggedOut;
            // The older channel's login is made to hold whoever asked for it, as its channel expects; nothing on the
            // desktop asks for it.
#pragma warning disable RS0030
            Thread.Sleep(KickMilliseconds);
#pragma warning restore RS0030
        }
    }
}
