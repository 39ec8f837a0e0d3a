namespace Voidwright.Game;

/// <summary>Keeps the signed-in player: their records, the device's identity and the balances that every screen shows.</summary>
public partial class UserManager : DesignManager<UserManager>
{
    /// <summary>The seconds between two heartbeats.</summary>
    public const int HEARTBEAT_INTERVAL = 60;

    private const string RefreshTokenKey = "refreshToken";

    // Moments on the device's local clock, except the ranking's, which is the server's.
    public static DateTime lastInputTime;
    public static DateTime lastHeartbeatTime;
    public static DateTime lastRegisteredTime;
    public static DateTime lastPlayerRankUpdateTime;

    /// <summary>The player is signed in as their fleet's station.</summary>
    public static bool stationLogin;

    /// <summary>The player's own record while they are signed in as the station.</summary>
    public static VWUser? OriginalVwUser;

    /// <summary>What the last login awarded, until the home scene has shown it.</summary>
    public static string? loginRewardsString;

    public static VWQuiz? currentQuiz;
    public static string advertisingKey = "";
    public static bool lostFocus;

    public UserLogin userLogin = new();
    public DeviceType deviceType = DeviceType.DeviceTypeMac;
    public string deviceKey = "";
    public string checkSum = "";

    /// <summary>The culture name of the device's language, such as "en".</summary>
    public string currentLocale = "";

    static UserManager() =>
        Runtime.Resetting += () =>
        {
            lastInputTime = lastHeartbeatTime = lastRegisteredTime = lastPlayerRankUpdateTime = default;
            stationLogin = lostFocus = false;
            (OriginalVwUser, loginRewardsString, currentQuiz, advertisingKey) = (null, null, null, "");
            blockedFriendsUpdatedDelegate = null;
        };

    public UserManager()
    {
        Own(DesignTables.SkinDesigns, ReadFromContainer);
        Own(DesignTables.SkinSets, ReadFromContainer);
    }

    /// <summary>The premium balance. A station spends its fleet's.</summary>
    public static int Glint
    {
        get => stationLogin ? AllianceManager.Instance.PlayerVwAlliance?.Credits ?? 0 : Instance.user.Credits;
        set
        {
            if (stationLogin)
                AllianceManager.Instance.PlayerVwAlliance?.Credits = value;
            else
                Instance.user.Credits = value;
        }
    }

    /// <summary>The fleet's supplies, which only a station holds.</summary>
    public static int Supplies
    {
        get => stationLogin ? Instance.user.Credits : 0;
        set
        {
            if (stationLogin)
                Instance.user.Credits = value;
        }
    }

    /// <summary>The signed-in player's record. The clock offset is in no reply, so a new record inherits it.</summary>
    public VWUser user
    {
        get;
        set
        {
            if (value.serverTimeDiff == TimeSpan.Zero)
                value.serverTimeDiff = field.serverTimeDiff;
            field = value;
        }
    } = new();

    public string refreshToken
    {
        get => ProtectedStorage.GetString(RefreshTokenKey);
        set => ProtectedStorage.SetString(RefreshTokenKey, value);
    }

    /// <summary>Reports the advertising identifier, whether tracking is allowed, and an error text.</summary>
    public static void GetAdvertisingKey(Action<string, bool, string> callback)
    {
        if (Device.AdvertisingId is { Length: > 0 } id)
            callback(id, true, "");
        else
            callback("", false, "RequestAdvertisingIdentifierAsync was unsuccessful.");
    }

    public static bool CheckIfUserLimitAdTracking() => false;

    /// <summary>Ends a refresh of the live operations, which is started again until one succeeds.</summary>
    public void LiveOpsDownloaded(string message, bool success, ErrorCode errorCode, string source)
    {
        if (!success)
            SettingsManager.Instance.DownloadLiveOps(new(SceneObject, LiveOpsDownloaded));
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        deviceType = DeviceKeyHelper.GetDeviceType();
        UseDeviceKey(DeviceKeyHelper.GetDeviceKey());
        currentLocale = Device.Locale.Split('-')[0];
    }
}
