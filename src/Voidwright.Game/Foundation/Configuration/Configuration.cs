namespace Voidwright.Game;

/// <summary>What this build is, which server it uses, what the player has chosen and which features follow from those.</summary>
public sealed partial class Configuration : SingletonManager<Configuration>
{
    public const int FREE_GLINT_LIMIT = 120;
    public const double NEW_PLAYER_TIME_INTERVAL = 172_800;
    public const int MAX_WIDTH_RES = 480;

    private const int DefaultMaxCrew = 120;
    private const int LastTutorialStepWithoutSales = 57;

    public static readonly Color darkRed = Color.FromBytes(195, 45, 45);
    public static readonly Color darkGreen = Color.FromBytes(0, 200, 20);

    static Configuration() => Runtime.Resetting += ResetSwitches;

    // The switches of the build. They are not constants, so that code behind them still compiles without warnings.
    public static bool isChinaBuild => true;
    public static bool nowGGBuild => false;
    public static bool udpIAPBuild => false;
    public static bool syncTestBuild => false;
    public static bool isSteamBuild => false;
    public static bool battleVerificationBuild => false;
    public static bool IsUsingWebPlayer => false;
    public static bool IsSteamDeck => false;
    public static bool IsGooglePlayPC => false;
    public static bool GraphicsOptimizerEnabled => false;
    public static bool ShouldHideChat => false;
    public static bool ShouldUseMultiThreading => false;
    public static bool ShouldHideEnglish => isChinaBuild;

    /// <summary>A build made for debugging, which shows staff's battle details to its developers.</summary>
    public static bool IsDevelopmentBuild { get; set; } = BuiltForDebugging;

#if DEBUG
    private const bool BuiltForDebugging = true;
#else
    private const bool BuiltForDebugging = false;
#endif

    public static bool EnableCinematics { get; set; }
    public static bool sceneTransitioning { get; set; }
    public static bool disableMouseInput { get; set; }
    public static double LastDownloadSize { get; set; }

    /// <summary>The web-store entitlement being claimed, the last one that a link brought.</summary>
    public static string? pleyEntitlementId { get; set; }
    public static float scaleFactorModifier { get; set; } = 1;
    public static Resolution originalResolution { get; private set; }
    public static float ttsRate { get; private set; } = 1;
    public static float ttsPitch { get; private set; } = 1;

    /// <summary>The date that an empty date text stands for.</summary>
    public static DateTime OriginDate => WireText.OriginDate;

    public static bool HasFocus => Runtime.IsFocused;
    public static bool MouseInputEnabled => Input.MousePresent && !disableMouseInput;

    public static int MaxNumberOfCharactersOwned =>
        ServerSettings.MaxCrews < 1 ? DefaultMaxCrew : ServerSettings.MaxCrews;

    public static bool IsChinaUser =>
        isChinaBuild || Device.Region == "CN" || LocalizationManager.CurrentServerLanguage is "zh-China" or "zh-Hans";

    public static bool ShouldHideBank => UserManager.stationLogin;

    public static bool ShouldShowAds =>
        !UserManager.stationLogin && !isChinaBuild && !User.UserHasStatus(UserStatus.DisableAds);

    public static bool GalaxyMapIsEnabled =>
        !User.UserHasStatus(UserStatus.DisableGalaxyMap)
        || (
            !User.IsAdmin
            && (
                FeatureManager.galaxyMapEnabled
                || FeatureHelper.ShouldEnableFeature(FeatureHelper.FeatureFlag.FeatureFlagGalaxy)
            )
        );

    public static bool PEventMarketingDisabled => FeatureManager.peventMarketing && !User.PEvent;

    public static bool IsBattleVerificationUser => User.UserType == UserType.SyncUser;
    public static bool BattleVerificationMode =>
        IsBattleVerificationUser || BattleManager.unfinalizedBattle is not null;
    public static bool IsSyncTestBuild => IsBattleVerificationUser && syncTestBuild;

    private static VWUser User => UserManager.Instance.user;
    private static Setting ServerSettings => SettingsManager.Instance.settings;

    /// <summary>Whether the offer that comes with buying Glint is shown: always to new players, else while today's sale applies.</summary>
    public static bool ShouldShowGlintSale()
    {
        if (User.TutorialStatus <= LastTutorialStepWithoutSales)
            return false;

        var now = SharedManager.CurrentTime();
        if (
            (now - User.CreationDate).TotalSeconds < NEW_PLAYER_TIME_INTERVAL
            && User.UserType != UserType.UserTypePaying
        )
            return true;

        var sale = SettingsManager.Instance.liveOps;
        if (
            now > sale.SaleEndDate
            || (sale.SaleOnceOnly && User.LastPurchaseDate > sale.SaleStartDate)
            || sale.SaleType == SaleType.None
        )
            return false;
        if (sale.SaleType != SaleType.Room || sale.SaleItemMask < 1)
            return true;

        var owned = ShipManager
            .Instance.PlayerShip?.GetRooms()
            .Count(room => room.RoomDesign?.RootRoomDesignId == sale.SaleArgument);
        return (owned ?? 0) < sale.SaleQuantity;
    }

    public static void RecordOriginalResolution() => originalResolution = Screen.CurrentResolution;

    public static void SetResolution()
    {
        scaleFactorModifier = 1;
        Screen.RequestFullScreen(originalResolution);
    }

    public static void InitializeTTS()
    {
        if (!FeatureManager.enableTutorialGirlTTS)
            return;

        Speech.SetUp(LocalizationManager.GetCurrentCountryCode());
        (ttsRate, ttsPitch) = (0.9f, 1.25f);
    }

    protected override void OnCreated()
    {
        InitializeStoredSettings();
        RecordOriginalResolution();
        SetResolution();
        InitializeTTS();
        Time.TargetFrameRate = TargetFps;
        GameBoot.UseInvariantCulture();
    }

    private static void ResetSwitches()
    {
        Settings = new();
        IsDevelopmentBuild = BuiltForDebugging;
        EnableCinematics = sceneTransitioning = disableMouseInput = false;
        TestMode =
            StartTutorialFromBeginning =
            mobileUITestMode =
            enableLogging =
            disableUnionDownload =
            showAllBankOffers =
                false;
        scaleFactorModifier = ttsRate = ttsPitch = zoomSensitivity = 1;
        LastDownloadSize = 0;
        pleyEntitlementId = null;
    }
}
