/*
 * Gives typed access to the player's options in StoredSettings. Options come in two kinds:
 * computed properties that ask the store on each read, and settable ones that
 * InitializeStoredSettings fills once. That method has to run before the settable ones reflect
 * what is stored. It also writes defaults for a fixed set of keys and saves.
 */
namespace Voidwright.Game;

// The player's stored options, which are read from the store each time they are asked for.
public sealed partial class Configuration
{
    public const string GlobalChatChannel = "public-global";

    // Written back at start, so that each exists from then on.
    private static readonly (string Key, int Default)[] AlwaysStored =
    [
        ("TestMode", 0),
        ("UseMultiThreading", 0),
        ("StartTutorialFromBeginning", 0),
        ("ShowAds", 1),
        ("UITestMode", 0),
        ("BattleOptimizerEnabled", 1),
        ("GraphicsOptimizer", 0),
    ];

    /// <summary>
    /// These settable options are copies in memory. Until InitializeStoredSettings runs they are
    /// false, and the zoom is 1; setting one does not write to the store.
    /// </summary>
    public static bool TestMode { get; set; }
    public static bool StartTutorialFromBeginning { get; set; }
    public static bool mobileUITestMode { get; set; }
    public static bool enableLogging { get; set; }
    public static bool disableUnionDownload { get; set; }
    public static bool showAllBankOffers { get; set; }
    public static float zoomSensitivity { get; set; } = 1;

    /// <summary>The stored number runs the other way round: 0 is on.</summary>
    public static bool BattleOptimizerEnabled => StoredSettings.GetInt("BattleOptimizerEnabled", 1) == 0;

    public static bool FacebookEnabled => StoredSettings.GetInt("FacebookDisabled") == 0;
    public static bool BattleShakeEnabled => StoredSettings.GetInt("BattleShakeEnabled", 1) == 1;
    public static bool LightingSettingEnabled => StoredSettings.GetInt("LightingModeEnabled", 1) == 1;
    /// <summary>
    /// Needs both the feature switch and the player's own choice.
    /// </summary>
    public static bool LightingFeatureEnabled => FeatureManager.enableLighting && LightingSettingEnabled;
    /// <summary>
    /// With no stored TargetFPS the default is compared with itself, which gives false.
    /// </summary>
    public static bool LowerFPSEnabled => TargetFps != Time.DefaultFrameRate;
    public static bool CrewSidebarDisabled => StoredSettings.GetInt("CrewSidebarDisabled") == 1;
    public static bool CrewWanderDisabled => StoredSettings.GetInt("CrewWanderDisabled") == 1;
    public static bool BattleAlarmDisabled => StoredSettings.GetInt("BattleAlarmDisabled") == 1;
    public static bool BattleShowingDamageText => StoredSettings.GetInt("BattleShowingDamageText") == 1;
    public static bool BattlePassProgressUIEnabled => StoredSettings.GetInt("SeasonProgressUI", 1) == 1;

    /// <summary>
    /// Until the player has chosen, the feature manager's current value applies.
    /// </summary>
    public static FeatureManager.TaskProgressionDisplay TaskProgressionDisplay =>
        (FeatureManager.TaskProgressionDisplay)
            StoredSettings.GetInt("TaskProgressionDisplay", (int)FeatureManager.taskProgressionDisplay);

    public static PublicChatChannel LastPublicChatChannel =>
        StoredSettings.GetInt("LastPublicChatChannel") == 1 ? PublicChatChannel.Global : PublicChatChannel.Default;

    /// <summary>
    /// The player's chosen language comes first, then the server language, then English. A stored
    /// "fr" gives "public-fr"; a blank choice with no server language gives "public-en".
    /// </summary>
    public static string PublicChatChannelName
    {
        get
        {
            var chosen = StoredSettings.GetString("LocalPublicChatChannelLanguage");
            var language = string.IsNullOrWhiteSpace(chosen) ? LocalizationManager.CurrentServerLanguage : chosen;
            return string.IsNullOrEmpty(language) ? "public-en" : $"public-{language}";
        }
    }

    /// <summary>On for mission editors. For anyone else the stored choice counts only on the development server.</summary>
    public static bool DeveloperMode
    {
        // Mission editors are let through before the server or the store is looked at.
        get =>
            User.UserType == UserType.Mission
            || (GetServerType() == ServerEnum.Dev && StoredSettings.GetInt("DeveloperMode") == 1);
        // Stores the choice for any user on any server; the getter decides whether it counts.
        set => StoredSettings.SetInt("DeveloperMode", value ? 1 : 0);
    }

    private static int TargetFps => StoredSettings.GetInt("TargetFPS", Time.DefaultFrameRate);

    public static void InitializeStoredSettings()
    {
        StoredSettings.SetString("EditorServer", StoredSettings.GetString("EditorServer", "Dev"));
        // Reads each key with its default and writes the result back, so a value the player
        // already has is kept and only a missing one gets the default.
        foreach (var (key, defaultValue) in AlwaysStored)
            StoredSettings.SetInt(key, StoredSettings.GetInt(key, defaultValue));

        // Only a stored 1 turns this on, while the options compared with 0 below accept any other
        // number: a stored 2 leaves test mode off but would turn the UI test mode on.
        TestMode = StoredSettings.GetInt("TestMode") == 1;
        StartTutorialFromBeginning = StoredSettings.GetInt("StartTutorialFromBeginning") != 0;
        mobileUITestMode = StoredSettings.GetInt("UITestMode") != 0;
        // A build made for debugging logs fully and fetches the design tables one by one, whatever is stored.
        enableLogging = StoredSettings.GetInt("enableLogging") != 0 || IsDevelopmentBuild;
        disableUnionDownload = StoredSettings.GetInt("disableUnionDownload") != 0 || IsDevelopmentBuild;
        showAllBankOffers = StoredSettings.GetInt("ShowAllBankOffers") != 0;
        zoomSensitivity = StoredSettings.GetFloat("ZoomSensitivity", 1);
        // Comes last, so that one save covers all the keys written above.
        StoredSettingsHelper.Save();
    }
}
