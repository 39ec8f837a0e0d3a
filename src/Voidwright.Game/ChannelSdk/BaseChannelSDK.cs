namespace Voidwright.Game;

/// <summary>The one gateway to the distribution channel: consent, login, payment and reports.</summary>
public partial class BaseChannelSDK : Component
{
    /// <summary>The operator's id for this game.</summary>
    public const string GameId = "101";

    /// <summary>What the channels are sent in place of a text that there is not.</summary>
    protected const string Nothing = "无";

    private const int LastAnonymousStep = 4;

    /// <summary>The loading scene was entered with the channel already logged in.</summary>
    public bool isReloadGame;

    public Action<bool, string?>? LoginCallBack;
    public Action<bool>? PrivacyCallBack;
    public Action<bool>? initCallBack;

    protected PlatformType _platformType = PlatformType.TapTap;
    protected string? _token;
    protected string? _PlatformUserId;
    protected string? _userID;
    protected string _phoneNumber = "";

    private static BaseChannelSDK? _instance;

    private int _channelID;
    private bool _validity;
    private RestartType _rt = RestartType.Default;

    public enum sdkState
    {
        None,
        Init,
        Login,
        Logout,
        Purchase,
        Max,
    }

    public static BaseChannelSDK Instance => _instance.OrNull() ?? Use<AggregatorChannelSDK>();

    public string officialUrl => OperatorHost("Official");
    public string phoneloginUrl => OperatorHost("Account");
    public string smsUrl => OperatorHost("Sms");
    public string authenticationUrl => OperatorHost("RealName");
    public string logUrl => OperatorHost("Log");
    public string eventUrl => OperatorHost("Statistics");

    /// <summary>Makes a channel of that class the instance, on an object that outlives scenes.</summary>
    public static T Use<T>()
        where T : BaseChannelSDK, new()
    {
        _instance.OrNull()?.DestroyObject();

        // The display stays awake while the game starts; the home ship hands it back to the system.
        Screen.SleepTimeout = Screen.NeverSleep;
        var holder = new SceneObject($"(singleton) {typeof(T).Name}");
        holder.KeepAcrossScenes();
        var channel = holder.AddComponent<T>();
        _instance = channel;
        return channel;
    }

    public static long GetTimeStampSecond() => GetTimeStampSecond(Time.UtcNow);

    public static long GetTimeStampSecond(DateTime utcTime) =>
        Convert.ToInt64((utcTime - DateTime.UnixEpoch).TotalSeconds);

    /// <summary>By the wall clock, with no regard to its time zone.</summary>
    public static long GetTimeStampMillinSecond() => (long)(Time.LocalNow - DateTime.UnixEpoch).TotalMilliseconds;

    /// <summary>The middle half of the digest, in upper case.</summary>
    public static string MD5Encrypt16(string text) => MD5Encrypt32(text)[8..24].ToUpperInvariant();

    public static string MD5Encrypt32(string text) => text.Md5Sum();

    public virtual void beforeInit() { }

    /// <param name="skip">The player consented at an earlier start.</param>
    public virtual void showPrivacy(Action<bool>? callback, bool skip) =>
        (PrivacyCallBack = callback ?? PrivacyCallBack)?.Invoke(true);

    public virtual void init(Action<bool>? callback)
    {
        initCallBack = callback ?? initCallBack;
        _platformType = FeatureManager.GetPType;
    }

    /// <param name="callback">Told the outcome and, after a failure, the reason.</param>
    /// <returns>False when no login is under way or done.</returns>
    public virtual bool Login(Action<bool, string?>? callback) => true;

    public virtual void Logout() => _PlatformUserId = _token = _userID = null;

    public virtual void TokenCheck() { }

    public virtual void ReportRoleInfo(ReportRoleType type) { }

    public virtual void exitGame() { }

    public virtual void joinQQGroup() { }

    /// <summary>Opens the page on which the game can be reviewed.</summary>
    public virtual void Comment() { }

    public sdkState GetState() => sdkState.None;

    public PlatformType GetPlatformType() => _platformType;

    public string GetAdsUserid() => "";

    public string? GetToken() => _token;

    public void SetToken(string? token) => _token = token;

    public int GetChannelID() => _channelID;

    public void SetChannelID(int channelId) => _channelID = channelId;

    public void SetPhoneNumber(string phoneNumber) => _phoneNumber = phoneNumber;

    public RestartType GetRestartType() => _rt;

    public void SetRestartType(RestartType restartType) => _rt = restartType;

    public string? GetUserID() => _userID;

    public void SetUserID(string? userId) => _userID = userId;

    public string? GetPlatformUserID() => _PlatformUserId;

    public void SetPlatformUserID(string? platformUserId) => _PlatformUserId = platformUserId;

    public bool GetToken_validity() => _validity;

    public void SetToken_validity(bool validity) => _validity = validity;

    public void SwitchAccount()
    {
        ForgetAccount();
        AlertController.ForceDisconnect(true);
    }

    public void QuitGame(bool clearCache) => Runtime.Quit();

    /// <summary>Tells the operator that the player has reached this step.</summary>
    public void ReportPlatformUserLoginInfo(FunnelStep step, VWRDownloadCompletionHandler? handler = null) =>
        RunRoutine(Report1ToEastgateRoutine((int)step, handler));

    protected static string OrNothing(string? text) => string.IsNullOrEmpty(text) ? Nothing : text;

    protected static void ShowOops(string? message, bool isError = true) =>
        AlertController.ShowAlert("Oops".Translate(), message, isError);

    /// <summary>Tells the waiting callback of a login that is already there. An emptied token still counts.</summary>
    protected bool ReportsKnownLogin()
    {
        if (LoginCallBack is null || _PlatformUserId is null || _token is null)
            return false;

        LoginCallBack(true, null);
        return true;
    }

    protected void ForgetAccount()
    {
        (_channelID, _validity) = (0, false);
        _PlatformUserId = _token = _userID = null;
        (PayCallBack, PrivacyCallBack, LoginCallBack) = (null, null, null);
    }

    private static string OperatorHost(string name) =>
        Configuration.Settings.OperatorHosts.GetValueOrDefault(name)?.TrimEnd('/') ?? Configuration.OperatorUrl;

    private IEnumerator Report1ToEastgateRoutine(int opType, VWRDownloadCompletionHandler? handler)
    {
        var pf = FeatureManager.GetPType.ToChannelName();
        var (page, content) =
            opType <= LastAnonymousStep
                ? (
                    "/sdk/data-stat/event-loading.php",
                    (object)
                        new
                        {
                            gameId = GameId,
                            deviceId = DeviceKeyHelper.GetDeviceKey(),
                            opType,
                            pf,
                        }
                )
                : (
                    "/sdk/data-stat/event.php",
                    new
                    {
                        gameId = GameId,
                        gameUserId = _userID,
                        pfUserId = _PlatformUserId,
                        opType,
                        pf,
                    }
                );
        return OperatorReport.Send(
            eventUrl + page,
            content,
            handler,
            () =>
            {
                if (GameController.CurrentScene != GameSceneName.LoadingScene)
                    Log.Error(" Report failed");
            }
        );
    }
}
