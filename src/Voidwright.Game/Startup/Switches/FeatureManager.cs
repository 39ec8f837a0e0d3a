namespace Voidwright.Game;

/// <summary>The client's feature switches and tuning values, some of which a remote configuration may override.</summary>
public static class FeatureManager
{
    /// <summary>Set by a change of server by hand, which the remote address must not undo.</summary>
    public static bool ignoreServerUrl;

    // The remote configuration can change these.
    public static bool useAdvancedMarketFilters;
    public static bool showTestServerNotification;
    public static bool enableSpeechify;
    public static bool enableTargetingLine;
    public static bool enableTrueVSDisplay;
    public static bool kamikazeCraftEvasion;
    public static bool alwaysDownloadTaskDesigns;
    public static bool showAITutorial;
    public static bool disableDesyncReplay;
    public static string supportedSpeechifyLanguages = "";

    /// <summary>In seconds.</summary>
    public static int messagePollingInterval;

    /// <summary>The seconds after the last keystroke at which a captain's name is checked.</summary>
    public static float usernameValidationInterval;

    private static string? _apiURL;
    private static string? originalAPIUrl;

    static FeatureManager()
    {
        UseDefaults();
        Runtime.Resetting += UseDefaults;
    }

    public delegate void OnFeatureManagerFetched();

    /// <summary>The remote configuration has changed the server's address.</summary>
    public static event OnFeatureManagerFetched? onAPIUrlFetched;

    public enum TaskProgressionDisplay
    {
        Always,
        Completion,
        Never,
    }

    // These are fixed for a build.
    public static bool hazardsEnabled => true;
    public static bool galaxyMapEnabled => true;
    public static bool showBoostButton => false;
    public static bool enableTutorialGirlTTS => true;
    public static bool marketButtonDisabledNoResearch => false;
    public static bool peventMarketing => false;
    public static bool peventDisableBoostAds => true;
    public static bool showMissionList => true;
    public static bool showSubscriptionCrossout => true;
    public static bool enableLighting => true;
    public static bool animateGrid => false;
    public static bool galaxyFreeRush => true;
    public static bool enableAutoCollectExplorationGift => true;
    public static bool enableScrollViewAI => true;
    public static bool enableTranslationTable => true;
    public static bool showRoomTargetingFrame => true;
    public static bool hideTutorialShipUpgrade => true;
    public static bool showDamageText => true;

    /// <summary>
    /// The public chat's classic form, which fills the tab's own pooled cells. No remote value reaches it, so it stays
    /// off for the whole run.
    /// </summary>
    public static bool useClassicChatUI { get; internal set; }

    public static bool showIAPValueBadge => true;
    public static bool showAllShopRooms => true;
    public static TaskProgressionDisplay taskProgressionDisplay => TaskProgressionDisplay.Always;

    /// <summary>The channel that this build is distributed through.</summary>
    public static PlatformType GetPType { get; internal set; }

    public static bool IsTapTapEnvironment =>
        GetPType is PlatformType.TapTap or PlatformType.TapTap_4399 or PlatformType.TapTap_Android1;

    /// <summary>Answers a fetch. Without one, every switch keeps its default.</summary>
    public static Func<AppAttributes, Task<RemoteConfig>>? RemoteService { get; set; }

    /// <summary>The address of the game server.</summary>
    public static string ApiUrl
    {
        get => _apiURL ?? Configuration.TapTapURL;
        set => (originalAPIUrl, _apiURL) = (OriginalAPIUrl, value);
    }

    /// <summary>The address that the client started with.</summary>
    public static string OriginalAPIUrl => originalAPIUrl ?? ApiUrl;

    /// <summary>Asks for the remote values and applies them. A failure leaves everything as it is.</summary>
    public static async Task FetchNativeRemoteConfig()
    {
        if (RemoteService is not { } fetch)
            return;

        try
        {
            ApplyNativeRemoteSettings(
                await fetch(
                    new(
                        BuildInfo.Version,
                        BuildInfo.BUILD_NUMBER,
                        Device.OperatingSystem,
                        isMobile: false,
                        Configuration.isChinaBuild
                    )
                )
            );
        }
        catch (Exception exception)
        {
            Log.Warning($"The remote configuration could not be fetched: {exception.Message}");
        }
    }

    public static void ApplyNativeRemoteSettings(RemoteConfig config)
    {
        VWRDebug.Log($"Remote configuration: {config.Origin}");
        if (!ignoreServerUrl && config.Get("APIUrl", ApiUrl) is var address && address != ApiUrl)
        {
            // Every request would go there and the next start would fetch the same value, so a broken one would leave
            // the game with no server until the configuration is mended.
            if (IsServerAddress(address))
            {
                ApiUrl = address;
                onAPIUrlFetched?.Invoke();
            }
            else
                Log.Warning($"The remote configuration's server address is not one: {address}");
        }

        messagePollingInterval = config.Get("MessagePollingInterval", messagePollingInterval);
        usernameValidationInterval = config.Get("UsernameValidationInterval", usernameValidationInterval);
        useAdvancedMarketFilters = config.Get("UseAdvancedMarketFilters", useAdvancedMarketFilters);
        showTestServerNotification = config.Get("ShowTestServerNotification", showTestServerNotification);
        enableSpeechify = config.Get("EnableSpeechify", enableSpeechify);
        supportedSpeechifyLanguages = config.Get("SupportedSpeechifyLanguages", supportedSpeechifyLanguages);
        enableTargetingLine = config.Get("EnableTargetingLine", enableTargetingLine);
        enableTrueVSDisplay = config.Get("EnableTrueVSDisplay", enableTrueVSDisplay);
        kamikazeCraftEvasion = config.Get("KamikazeCraftEvasion", kamikazeCraftEvasion);
        alwaysDownloadTaskDesigns = config.Get("AlwaysDownloadTaskDesigns", alwaysDownloadTaskDesigns);
        showAITutorial = config.Get("ShowAITutorial", showAITutorial);
        disableDesyncReplay = config.Get("DisableDesyncReplay", disableDesyncReplay);
    }

    private static bool IsServerAddress(string address) =>
        Uri.TryCreate(address, UriKind.Absolute, out var uri) && uri.Scheme is "https" or "http" && uri.Host != "";

    private static void UseDefaults()
    {
        (_apiURL, originalAPIUrl, onAPIUrlFetched, RemoteService) = (null, null, null, null);
        GetPType = PlatformType.AggregatorSDK;
        (messagePollingInterval, usernameValidationInterval, supportedSpeechifyLanguages) = (15, 1.5f, "en");
        ignoreServerUrl =
            useAdvancedMarketFilters =
            useClassicChatUI =
            showTestServerNotification =
            enableSpeechify =
            disableDesyncReplay =
                false;
        enableTargetingLine =
            enableTrueVSDisplay =
            kamikazeCraftEvasion =
            alwaysDownloadTaskDesigns =
            showAITutorial =
                true;
    }

    /// <summary>What the remote service is told, so that it can answer by version and platform.</summary>
    public sealed record AppAttributes(
        string appVersion,
        int appBuildVersion,
        string platform,
        bool isMobile,
        bool isChina
    );
}
