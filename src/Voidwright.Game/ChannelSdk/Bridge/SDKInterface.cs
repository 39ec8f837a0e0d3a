/*
 * Defines the older bridge's operations and keeps the login state they share. Instance creates the
 * Android implementation on first use and hands it the configuration, so _chInfo has to be set
 * before then. Requests go out through the subclass, and answers come back through SDKCallback,
 * whose login message ends in TakeLogin. That method stores the JSON and then tells the login
 * handlers, while OnPaySuc is invoked by SDKCallback directly.
 */
using Newtonsoft.Json.Linq;

namespace Voidwright.Game;

/// <summary>The older channel bridge, which only the bank's messenger buttons still reach.</summary>
public abstract class SDKInterface
{
    /// <summary>The channel's configuration as JSON, read when the bridge is first used.</summary>
    public static string? _chInfo;

    public Action<string>? OnLogSuc;
    public Action<string, SDKLogin>? CustomOnLoginSuc;
    public Action<string>? OnPaySuc;

    private static SDKInterface? _instance;

    /// <summary>
    /// Drops the instance together with its configuration, so the next read of Instance builds a
    /// new bridge without the old handlers or login.
    /// </summary>
    static SDKInterface() => Runtime.Resetting += () => (_instance, _chInfo) = (null, null);

    public enum LoginState
    {
        loggedOut,
        loggingIn,
        sdkLoggedIn,
        loggedIn,
        loggingOut,
    }

    public enum LoginMethod
    {
        /// <summary>
        /// Starting at -1 makes Fast 0, and the rest count up from there to WeChat at 5.
        /// </summary>
        None = -1,
        Fast,
        Account_ReDev_UI,
        Account_3rd_UI,
        Facebook,
        QQ,
        WeChat,
    }

    public static SDKInterface Instance
    {
        get
        {
            // The configuration is read only while the instance is being made; a later change to
            // _chInfo has no effect until a reset clears the instance.
            if (_instance is null)
                (_instance = new SDKInterfaceAndroid()).SetChannelInfo(_chInfo);
            return _instance;
        }
    }

    public LoginState loginState { get; set; }
    public bool _isLogedin { get; private set; }

    /// <summary>The last login's JSON, and its members.</summary>
    public string loginSucJsonStr { get; private set; } = "";
    public JObject? htLogin { get; private set; }

    protected ChannelInfo _channelInfo { get; private set; } = new();

    public virtual void Init() { }

    /// <summary>
    /// Null or malformed JSON gives an empty ChannelInfo, whose ChannelID of 0 makes LoginCustom
    /// answer itself instead of calling the channel.
    /// </summary>
    public virtual void SetChannelInfo(string? json) =>
        _channelInfo = ReadObject(json)?.ToObject<ChannelInfo>() ?? new();

    public virtual void Reset() => (loginState, htLogin) = (LoginState.loggedOut, null);

    /// <summary>
    /// The login JSON is given only if the channel lists this exact string under Other; a missing
    /// list counts as no.
    /// </summary>
    public virtual string GetCreatePlayerExtraData() =>
        _channelInfo.Other?.Contains("CreatePlayerExtraData") == true ? loginSucJsonStr : "";

    public abstract void Login();
    public abstract void SetAuthResult(string json);
    public abstract void LoginCustom(IReadOnlyDictionary<string, string> table);
    public abstract void SwitchLogin();
    public abstract bool Logout();
    public abstract bool ShowAccountCenter();
    public abstract void ShowFloatingWindow(bool show);
    public abstract void SubmitGameData(int dataType);
    public abstract void SDKExit();
    public abstract void Pay(PayParams payment);
    public abstract void Share(ShareParams share);
    public abstract bool IsSupportExit();
    public abstract bool IsSupportAccountCenter();
    public abstract bool IsSupportShowFloatingWindow();
    public abstract bool IsSupportLogout();
    public abstract bool IsSupportLogoutConfirm();
    public abstract bool IsSupportShare();

    /// <summary>
    /// All the login state is set before either handler runs, so a handler that reads the bridge
    /// sees the new login.
    /// </summary>
    internal void TakeLogin(string json)
    {
        (loginSucJsonStr, loginState, _isLogedin, htLogin) = (json, LoginState.sdkLoggedIn, true, ReadObject(json));
        OnLogSuc?.Invoke(json);
        if (CustomOnLoginSuc is null)
            Log.Error("[SDK] Player logged in but no login processor!");
        else
            CustomOnLoginSuc(json, new(htLogin ?? []));
    }

    private static JObject? ReadObject(string? json)
    {
        // An empty string does not parse either, so null ends in the same catch as malformed text
        // and gives null.
        try
        {
            return JObject.Parse(json ?? "");
        }
        catch (Newtonsoft.Json.JsonException)
        {
            return null;
        }
    }

    /// <summary>What a channel says of itself. The id 0 means that there is none behind the bridge.</summary>
    public sealed record ChannelInfo
    {
        public int ChannelID { get; init; }
        public string? ChannelName { get; init; }
        public List<string> LoginMethods { get; init; } = [];
        public List<string> PaymentMethods { get; init; } = [];
        public List<string>? Other { get; init; }
    }
}
