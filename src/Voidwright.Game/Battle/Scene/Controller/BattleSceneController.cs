namespace Voidwright.Game;

/// <summary>Turns the current battle record into a running battle, and leaves the scene when that is over.</summary>
public sealed partial class BattleSceneController : TempSingleton<BattleSceneController>, SceneControllerInterface
{
    private const float SettleSeconds = 0.5f;
    private const float FadeSeconds = 0.5f;
    private const float OpeningHazardSeconds = 3;
    private const int ParallelDownloads = 20;

    /// <summary>The kind of battle that the next match asks for.</summary>
    public static BattleType battleType = BattleType.PVP;

    [Wired]
    public SceneObject gameCamera = null!;

    [Wired]
    public SceneObject uiCamera = null!;

    [Wired]
    public SceneObject uiCanvas = null!;

    [Wired]
    public BattleSceneUIManager uiManager = null!;

    [Wired]
    public SceneObject stationLayerNew = null!;

    [Wired]
    public SceneObject shipLayerNew = null!;

    /// <summary>Holds the missiles, the crafts and the effects.</summary>
    [Wired]
    public SceneObject frontLayerNew = null!;

    [Wired]
    public SceneObject viewPortNew = null!;

    /// <summary>The scene's interface canvases; the first one's reference resolution is the design resolution.</summary>
    public List<SceneObject> canvas = [];

    /// <summary>What follows the zoom, found once the scene is the active one.</summary>
    public List<SceneObject> zoomCanvas = [];

    public ShipBattleEntity? attackingShipEntity;
    public ShipBattleEntity? defendingShipEntity;
    public StationEntity? supportStationShipEntity;

    /// <summary>In world units.</summary>
    public Vector2 fieldSize;

    [Wired]
    private SkyBackdrop battleBackground = null!;
    private BattleAhead? ahead;
    private Vector2 defaultRes;

    static BattleSceneController() => Runtime.Resetting += () => battleType = BattleType.PVP;

    private static VWBattle? CurrentBattle => BattleManager.Instance.currentBattle;

    public SceneObject GetMenuPanel() => uiCanvas;

    public SceneObject GetUICanvas() => uiCanvas;

    public void StartBattleScene()
    {
        downloadingBattleData = false;
        var isReplay = CurrentBattle is { isReplay: true };
        uiManager.replayOptionsPanel.SetActive(isReplay);
        if (isReplay)
            uiManager.escapeChanceText.Text = "BACK".Translate();
        if (isReplay && CurrentBattle?.ChallengeDesign is not null)
            BattleFrameController.debugMode = BattleFrameController.replayPause = false;
        if (isReplay || BattleManager.unfinalizedBattle is not null)
            uiManager.ToggleBattleControls(false);

        if (CurrentBattle is not { } battle)
        {
            GiveUp("Missing required ship data.".Translate());
            return;
        }

        var setup = new BattleSetup(battle, shipLayerNew, stationLayerNew);
        if (setup.ReadShips() is { } error)
        {
            GiveUp(error);
            return;
        }

        var files = BattleAssets.FilesOf(battle, BattleManager.Instance.missionEvent);
        AlertController.StartAssetDownload(
            files,
            ParallelDownloads,
            null,
            success => AssetsLoaded(success, setup, files)
        );
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        Device.KeepScreenAwake(true);
        defaultRes = canvas[0].RequireComponent<CanvasScaler>().ReferenceResolution;
        inputHandler = new(Lens, enableZoom: false);
        if (!Configuration.IsProdEnvironment && FeatureManager.showTestServerNotification)
            uiCanvas.AddPart(Templates.Of<FrameRateCounter>());
    }

    protected override void OnStarted()
    {
        currentScale = zoomDefault;
        BattleManager.displayBattle = !Configuration.IsBattleVerificationUser;
        if (BattleManager.displayBattle)
        {
            InitializeBackgroundCamera();
            uiManager.InitializeUI();
        }

        RunRoutine(CheckSceneActive());
    }

    private IEnumerator CheckSceneActive()
    {
        while (Scenes.Current != nameof(GameSceneName.BattleScene))
            yield return null;

        zoomCanvas = Scenes.FindAllByTag(MainSceneController.ZoomCanvasTag);
        if (BattleManager.replayId == 0 && Configuration.BattleVerificationMode)
            GetSyncTestBattle();
        else
            RunAfter(SettleSeconds, StartBattleScene);
    }

    /// <summary>Says why there is no battle, and goes home.</summary>
    private void GiveUp(string reason)
    {
        AlertController.ToggleVSTransitionScreen(false);

        // Without a close action, the verification account reloads and asks for another battle.
        AlertController.ShowAlert(
            "Oops".Translate(),
            reason,
            isError: true,
            closeAction: Configuration.IsBattleVerificationUser ? null : uiManager.ExitBattleScene
        );
    }

    private void InitializeBackgroundCamera()
    {
        var scenery = SceneViewManager.Instance;
        if (scenery.CurrentVwBackground is null)
            scenery.SetRandomBackground(BackgroundType.Main, CurrentBattle?.BattleDate.TimeOfDay.TotalSeconds ?? 1);
        battleBackground.Show(
            BattleManager.Instance.missionEvent?.BackgroundDesign is { BackgroundSprite: not null } staged
                ? staged
                : scenery.CurrentVwBackground
        );
        UpdateZoomCameraPosNew();
    }

    private void AssetsLoaded(bool success, BattleSetup setup, IReadOnlyCollection<int> files)
    {
        if (success)
            Continue();
        else
            AlertController.ShowAlert(
                "Error".Translate(),
                "Failed to download some assets from server.".Translate(),
                isError: true,
                closeAction: Continue
            );

        void Continue()
        {
            if (!this.Exists() || changingScenes)
                return;
            VWRDebug.Log("Assets Loaded");
            RunRoutine(PreloadSounds(files));
            RunRoutine(BattleAssets.PreloadPictures(files));
            _ = BattleFirstUses.CompileAhead();
            RunRoutine(InitializeBattle(setup));
        }
    }

    /// <summary>
    /// Readies the battle's sounds while the ships are built, one a frame, so that a weapon's first shot does not stall
    /// the frame in which it is fired. Those that the battle's objects play by name come after its files.
    /// </summary>
    private static IEnumerator PreloadSounds(IEnumerable<int> files)
    {
        var named = BattleCues.NamedSounds.Select(FileManager.Instance.GetFileByName);
        foreach (var file in files.Select(FileManager.Instance.GetFileById).Concat(named).Distinct())
        {
            if (file is not { FileType: FileType.Sound } sound)
                continue;
            SoundManager.Instance.PreloadSound(sound);
            yield return null;
        }
    }

    /// <summary>Builds a ship a frame, so that whatever covers the screen keeps moving.</summary>
    private IEnumerator InitializeBattle(BattleSetup setup)
    {
        if (BattleManager.displayBattle)
            foreach (var zoomed in zoomCanvas)
                SharedManager.ZoomCanvas(zoomed, defaultRes, currentScale, zoomDefault, FadeSeconds);
        var attacker = attackingShipEntity = setup.BuildAttacker();
        yield return null;
        var defender = defendingShipEntity = setup.BuildDefender();
        supportStationShipEntity = setup.Station;
        SetupCameraDefaults(attacker, defender);

        // Played in slices over the waits' frames, beside them, so that the waits end when they would have.
        if (CurrentBattle is { } battle && BattleAhead.First(battle) is { } play)
            (ahead = play).SliceEachFrame(SceneObject);
        yield return Yielders.Get(SettleSeconds);

        setup.Prepare();
        fieldSize = setup.FieldSize;
        if (BattleManager.displayBattle)
            PreBattleStart(attacker, defender);
        yield return Yielders.Get(BattleSetup.PreStartSeconds);

        EndAhead();
        StartBattle(attacker, defender);
    }

    /// <summary>Takes away what was played ahead of the battle, before the fight begins or the scene goes.</summary>
    private void EndAhead()
    {
        ahead?.End();
        ahead = null;
    }

    protected override void OnDestroyed() => EndAhead();

    private void PreBattleStart(ShipBattleEntity attacker, ShipBattleEntity defender)
    {
        uiManager.viewingPlayerShip = CurrentBattle?.ChallengeDesign is not null && defender.IsPlayerShip;
        PanCameraToTarget((uiManager.viewingPlayerShip ? attacker : defender).SceneObject);

        // After the pan, which carries the camera's distance along, so that each step of the zoom has the last word.
        Tweens.Value(this, currentScale, zoomDefault, FadeSeconds, SetCurrentScale, Ease.Linear);
        RunRoutine(SharedManager.FadeGroupRoutine(viewPortNew, 1, FadeSeconds));
        uiManager.ShowBattleUI();
        if (CurrentBattle?.Background is { HazardCategory: not HazardCategory.None })
            uiManager.ShowHazardEffect(OpeningHazardSeconds);
        attacker.SetShipSkinParticleOpacity(0);
        defender.SetShipSkinParticleOpacity(0);
    }

    private void StartBattle(params ReadOnlySpan<ShipBattleEntity> ships)
    {
        VWRDebug.Log("Battle Started");
        foreach (var ship in ships)
        {
            RunRoutine(SharedManager.FadeGroupRoutine(ship.shipExterior, 0, FadeSeconds));
            RunRoutine(SharedManager.FadeGroupRoutine(ship.characterLayer, 1, FadeSeconds));
            ship.shipExterior.GetComponent<BoxCollider>()?.Enabled = false;
        }

        // The ships are built: what their building left to collect is collected before the fight, not in it.
        ManagedHeap.CollectYoung();
        BattleController.Driver.StartBattle();
        RunRoutine(SharedManager.FadeGroupRoutine(viewPortNew, 1, FadeSeconds));
        if (CurrentBattle is { isReplay: false, ChallengeDesign.IsRealTime: true })
            uiManager.SetChatUIState(true);
        uiManager.SetBattleButtonsState(true);
        inputControlActive = allowInput = true;
    }
}
