namespace Voidwright.Game;

/// <summary>
/// The loading scene: takes the client from nothing to a signed-in player whose tables and files are all at hand. Each
/// step starts the next when it completes, and one that fails stops at an alert whose closing starts the scene again.
/// </summary>
public sealed partial class DownloadSceneController
    : TempSingleton<DownloadSceneController>,
        SceneControllerInterface,
        UIManagerInterface
{
    private const string SceneName = nameof(GameSceneName.LoadingScene);

    public static bool dataDownloadComplete;
    public static bool assetDownloadComplete;

    /// <summary>The main scene sets this once it is built.</summary>
    public static bool sceneComplete;

    private static readonly string[] PreloadedMusic =
    [
        "LoadingChristmas",
        "IntroShipSelection",
        "MainSceneChristmas",
        "Searching",
        "Battle",
        "Win",
        "Loose",
        "Story",
        "GameShow",
        "CheerfulAmbient",
    ];

    private readonly List<VWRDownloadCompletionHandler> downloadHandlers = [];

    static DownloadSceneController() =>
        Runtime.Resetting += () =>
        {
            dataDownloadComplete = assetDownloadComplete = sceneComplete = maintenanceNoticeShown = false;
            retryWithListAllDesignAPI = 0;
        };

    private static BaseChannelSDK Channel => BaseChannelSDK.Instance;
    private static Setting Settings => SettingsManager.Instance.settings;
    private static VWUser User => UserManager.Instance.user;

    /// <summary>The player's ship, or null for a captain who has yet to choose one.</summary>
    private static VWMainShip? Ship => ShipManager.Instance.PlayerShip is { ShipId: not 0 } ship ? ship : null;

    public SceneObject GetMenuPanel() => uiCanvas;

    public SceneObject GetUICanvas() => uiCanvas;

    public SceneObject? GetCamera(CameraType cameraType) => null;

    /// <summary>This scene has no camera to move.</summary>
    public void PanCameraToTarget(SceneObject target) =>
        throw new NotSupportedException($"{nameof(PanCameraToTarget)} is not supported by the loading scene.");

    public SceneObject? OpenMenuPanel(string templateName, Action<SceneObject>? openedAction = null) =>
        MenuPanelController.OpenOutsideStack(templateName, uiCanvas.Transform, openedAction);

    public void HandleEscapeButtonPress() => AlertController.ShowQuitDialog();

    public void BattlePassProgressUpdate() => GameController.ShowSeasonProgress(this);

    /// <param name="deleteData">Deletes the cached tables first, in case one of them is what went wrong.</param>
    public void ReloadScene(bool deleteData)
    {
        if (deleteData)
            SharedManager.DeleteDataFiles();

        InvalidateDownloads();
        DropNextScene();
        Scenes.Load(SceneName);
    }

    protected override void OnCreated()
    {
        if (FeatureManager.OriginalAPIUrl != Configuration.ProdURL)
            Log.Warning("Non-standard build detected. Ignoring RemoteConfig server url...");

        // The answer may come after this scene has ended, so the subscription is kept, but never doubled.
        FeatureManager.onAPIUrlFetched -= OnAPIUrlFetched;
        FeatureManager.onAPIUrlFetched += OnAPIUrlFetched;

        dataDownloadComplete = assetDownloadComplete = sceneComplete = false;
        SimpleManager.ResetDirectoryPaths();
        AssetFileManager.ResetDirectoryPaths();
        TaskManager.CanCreateTaskNotifications = false;

        Array.ForEach(PreloadedMusic, SoundManager.Instance.PreloadMusic);
        SoundManager.Instance.ResetMusicSources();
        SoundManager.Instance.StopMusic();

        Channel.isReloadGame = !string.IsNullOrEmpty(Channel.GetPlatformUserID());
        PrepareScreen();
        _ = VWRInputManager.Instance;
        _ = DeepLinkManager.Instance;
        ClearOldUserData();
        OnDemandAssetManager.instance.init(uiCanvas.Transform);
        RunRoutine(CheckReady());
    }

    protected override void OnStarted() => _ = FeatureManager.FetchNativeRemoteConfig();

    protected override void OnDestroyed() => InvalidateDownloads();

    private static void OnAPIUrlFetched() => GameController.ReloadGame(false);

    /// <summary>Nothing of the previous player may outlive a restart.</summary>
    private static void ClearOldUserData()
    {
        AlertController.ResetServerLoadQueue();
        if (!Settings.IsFlagEnabled(SettingFlags.UseHeartbeatWebsocket))
            UserManager.Instance.StopHeartbeatCheck(true);

        MessageManager.Instance.ClearAllMessages();
        UserManager.Instance.userFriends.Clear();
        AllianceManager.Instance.PlayerVwAlliance = null;
        CharacterManager.Instance.ClearCharacterCollection();
        ShipManager.Instance.PlayerShip = null;
        PusherManager.Instance.UnSubscribeFromAllChannels();
        User.TutorialStatus = 0;
        PromotionManager.Instance.ResetPromotionCache();

        UserManager.currentQuiz = null;
        LotterySceneController.LotteryVwItem = null;
        LotterySceneController.lotteryRewardItem = null;
        QuizSceneController.isReturning = false;
        CrateRewardSceneController.selectedItemCrate = null;
        CrewMergeSceneController.mergingCharacter1 = null;
        CrewMergeSceneController.mergingCharacter2 = null;
        CrewMergeSceneController.MergedVWCharacter = null;
        CrewDisplaySceneController.PurchasedVWCharacter = null;

        BattleManager.Instance.ClearBattleData();
        TaskManager.Instance.ClearAllTasks();
        GalaxyManager.Instance.ClearAllData();
        ResearchManager.Instance.ClearData();
        ActivityManager.Instance.ClearCache();
        NoviceActivityManager.Instance.ClearCache();
    }

    /// <summary>Has the managers fetch again what they fetch once a session.</summary>
    private static void ResetManagerStates()
    {
        AchievementManager.achievementsDownloaded = false;
        AllianceManager.topAlliancesUpdateRequired = AllianceManager.topAlliancesSeasonalUpdateRequired = false;
        BattleManager.battlesDownloaded = BattleManager.battlesLoaded = false;
        ItemManager.downloaded = false;
        MainSceneController.returningFromMission = false;
    }

    private static void Report(FunnelStep step) => Channel.ReportPlatformUserLoginInfo(step);

    private static string Filled(string key, object? value) =>
        string.Format(CultureInfo.InvariantCulture, key.Translate(), value);

    private void InitiateDownload(
        Action<VWRDownloadCompletionHandler> downloadAction,
        VWRDownloadCompletionHandler.DownloadDelegate completion
    ) => downloadAction(Registered(new VWRDownloadCompletionHandler(SceneObject, completion)));

    /// <summary>Takes a table from memory or from the cache when the device holds the server's version, and else downloads it.</summary>
    private void InitiateDownload(
        bool isCurrent,
        bool hasLoaded,
        Action<VWRDownloadCompletionHandler> downloadAction,
        Action<VWRDownloadCompletionHandler> loadAction,
        VWRDownloadCompletionHandler.DownloadDelegate completion
    )
    {
        if (isCurrent && hasLoaded)
            completion("", true, ErrorCode.NoError, "");
        else
            InitiateDownload(isCurrent ? loadAction : downloadAction, completion);
    }

    private T Registered<T>(T handler)
        where T : VWRDownloadCompletionHandler
    {
        downloadHandlers.Add(handler);
        return handler;
    }

    private void InvalidateDownloads()
    {
        downloadHandlers.ForEach(handler => handler.Invalidate());
        downloadHandlers.Clear();
    }

    /// <summary>A completion that goes on after a success and stops at the failure's message otherwise.</summary>
    private VWRDownloadCompletionHandler.DownloadDelegate OrStop(Action next) =>
        (message, success, _, _) =>
        {
            if (success)
                next();
            else
                Stop(message);
        };

    private void Stop(string? message, bool deleteData = true) =>
        AlertController.ShowAlert("Oops".Translate(), message, closeAction: () => ReloadScene(deleteData));

    /// <summary>Runs a step whose exception would otherwise leave the player before a bar that never moves.</summary>
    private void Guarded(Action step, string? message = null)
    {
        try
        {
            step();
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
            AlertController.ShowAlert(
                "Error".Translate(),
                message ?? exception.Message,
                closeAction: () => ReloadScene(true)
            );
        }
    }
}
