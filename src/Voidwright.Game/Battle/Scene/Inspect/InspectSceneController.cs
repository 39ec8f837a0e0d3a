namespace Voidwright.Game;

/// <summary>The scene between home and a battle, which shows one opponent at a time.</summary>
public sealed partial class InspectSceneController : TempSingleton<InspectSceneController>, SceneControllerInterface
{
    private const float EntranceSeconds = 2;
    private const float ShrinkSeconds = 0.5f;

    [Wired]
    public MatchmakingController matchmakingController = null!;

    [Wired]
    private InspectSceneUIManager uiManager = null!;

    /// <summary>The canvases that are drawn nearer or farther with the ship.</summary>
    private List<SceneObject> zoomCanvas = [];

    [Wired]
    private SceneObject uiCanvas = null!;

    [Wired]
    private SceneObject uiCamera = null!;

    [Wired]
    private GalaxyInspectCamera focusCamera = null!;

    [Wired]
    private SceneObject shipLayer = null!;

    private bool changingScenes;
    private bool donateListEntered;
    private bool donateListDragging;
    private bool donateListTouchDrag;

    public SceneObject GetMenuPanel() => uiCanvas;

    public SceneObject GetUICanvas() => uiCanvas;

    public SceneObject? GetCamera(CameraType cameraType) =>
        cameraType switch
        {
            CameraType.Ui => uiCamera,
            CameraType.Scene => focusCamera.SceneObject,
            _ => null,
        };

    /// <summary>The inspect camera goes only where the player takes it, so nothing may send it to an object.</summary>
    public void PanCameraToTarget(SceneObject target) =>
        throw new NotSupportedException("PanCameraToTarget is not supported by the inspect scene.");

    public void LoadNextScene(string scene, string message = "", SceneLoad? operation = null)
    {
        AlertController.CloseAllAlertPanels();
        uiManager.CancelPendingSearch();
        SharedManager.GoToSceneAsync(scene, message, operation: operation);
    }

    public void LoadMainScene() => LoadNextScene(nameof(GameSceneName.MainScene));

    public void GoToScene(string scene)
    {
        if (changingScenes)
            return;
        changingScenes = true;
        matchmakingController.InvalidateDownloadHandlers();
        LoadNextScene(scene, "Returning to ship...".Translate());
    }

    /// <summary>Shows the versus screen, after which the battle opens unless there is something else to do first.</summary>
    public void TriggerBattleTransition(Action? endAction = null) =>
        AlertController.ToggleVSTransitionScreen(
            true,
            BattleManager.Instance.currentBattle,
            endAction ?? (() => LoadNextScene(nameof(GameSceneName.BattleScene)))
        );

    public void FadeOutAllShipEntities()
    {
        if (matchmakingController.targetShipEntity.OrNull() is { } opponent)
        {
            Tweens
                .LocalScale(opponent.Transform, Vector3.Zero, ShrinkSeconds)
                .Then(() =>
                {
                    opponent.ClearNativeSpriteData();
                    opponent.SetActive(false);
                });
        }

        if (matchmakingController.supportStationShipEntity.OrNull() is { } station)
        {
            RunRoutine(SharedManager.FadeGroupRoutine(station.SceneObject, 0, ShrinkSeconds, zeroHide: true));
            Tweens.LocalScale(station.Transform, Vector3.Zero, ShrinkSeconds).Then(station.ClearNativeSpriteData);
        }
    }

    /// <summary>Lets the player zoom and drag the view, or holds it still.</summary>
    /// <summary>A panel that opens or closes over the ship ends any drag of it.</summary>
    /// <param name="allowInput">Whether the panel has closed, and with it the list that held the camera still.</param>
    public void ToggleInputState(bool allowInput)
    {
        focusCamera.EndDrag();
        // A list that is hidden under the pointer never hears it leave.
        if (allowInput)
            (donateListEntered, donateListDragging, donateListTouchDrag, focusCamera.InputLocked) = (
                false,
                false,
                false,
                false
            );
    }

    /// <summary>A mouse over the donation list scrolls the list, not the camera.</summary>
    public void DonationListEnterEvent()
    {
        if (!Configuration.MouseInputEnabled)
            return;
        focusCamera.InputLocked = true;
        donateListEntered = true;
    }

    public void DonationListExitEvent()
    {
        if (!donateListDragging)
            focusCamera.InputLocked = false;
        donateListEntered = false;
    }

    /// <summary>A finger that scrolls the list holds the camera still until it lets go.</summary>
    public void DonationListBeginDragEvent()
    {
        donateListDragging = true;
        if (!IsFingerDown)
            return;
        donateListTouchDrag = true;
        focusCamera.InputLocked = true;
    }

    public void DonationListEndDragEvent()
    {
        if (!donateListEntered || donateListTouchDrag)
            (donateListTouchDrag, focusCamera.InputLocked) = (false, false);
        donateListDragging = false;
    }

    private static bool IsFingerDown =>
        Enumerable.Range(0, Input.TouchCount).Any(index => Input.GetTouch(index).FingerId != Input.MouseFingerId);

    /// <summary>The cache folders follow the server chosen last, which may have changed since loading.</summary>
    protected override void OnCreated()
    {
        SimpleManager.ResetDirectoryPaths();
        AssetFileManager.ResetDirectoryPaths();
    }

    protected override void OnStarted()
    {
        focusCamera.StartAt(zoomDefault);
        ListenToMatchmaking(true);
        // The scene asks for no live operations, and without a login it goes home at once.
        SessionCheck.Run(
            SceneObject,
            LoginSuccess,
            message => Fail(message, GameSceneName.LoadingScene),
            liveOps: false,
            loginFailed: _ => Scenes.Load(nameof(GameSceneName.MainScene))
        );
    }

    protected override void OnDestroyed()
    {
        MatchmakingController.ClearStaticMatchmakingData();
        ListenToMatchmaking(false);
    }

    /// <summary>Adds this scene's steps to the matchmaking controller's, or takes them away again.</summary>
    private void ListenToMatchmaking(bool listen)
    {
        void Bind<T>(ref T? slot, T step)
            where T : Delegate => slot = (T?)(listen ? Delegate.Combine(slot, step) : Delegate.Remove(slot, step));

        var match = matchmakingController;
        Bind(ref match.createMatchBGDel, CreateMatchmakingBackground);
        Bind(ref match.initInspectDel, InitializeInspect);
        Bind(ref match.showMatchmakingUIDel, uiManager.inspectUI.ShowMatchmakingUI);
        Bind(ref match.goToSceneDel, GoToScene);
        Bind(ref match.animateMatchmakingBackgroundDel, StartAnimatMatchmakingBackground);
        Bind(ref match.checkInspectReadyDel, CheckInspectSceneReady);
        Bind(ref match.startShipCreationDel, StartShipCreation);
        Bind(ref match.shipInitCompleteDel, ShipInitializationComplete);
        Bind(ref match.createRoomsDel, CreateRooms);
        Bind(ref match.createCrewsDel, CreateCrews);
        Bind(ref match.battleCanceledDel, uiManager.BattleCanceled);
        Bind(ref match.exitInspectDel, uiManager.ExitInspect);
    }

    private void Fail(string message, GameSceneName wayOut) =>
        AlertController.ShowAlert("Oops".Translate(), message, isError: true, () => GoToScene(wayOut.ToString()));

    private void LoginSuccess()
    {
        if (ShipManager.Instance.PlayerShip is null)
            ShipManager.Instance.DownloadShip(new(SceneObject, ShipLoaded), UserManager.Instance.userLogin.UserId);
        else
            DataReady();
    }

    private void ShipLoaded(VWShip? ship, string message, bool success, ErrorCode errorCode)
    {
        if (!success)
        {
            // Home cannot be shown without the ship either, so the way back is through loading.
            Fail(message, GameSceneName.LoadingScene);
            return;
        }

        ShipManager.Instance.ResetPlayerShip(ship as VWMainShip);
        DataReady();
    }

    private void DataReady()
    {
        zoomCanvas = [.. Scenes.FindAllByTag(MainSceneController.ZoomCanvasTag)];
        uiManager.InitializeUI();
        matchmakingController.InitializeMatchmaking(galaxyState: false);
    }

    /// <summary>Once this scene is the active one, the inspected ship's files are fetched.</summary>
    private void CheckInspectSceneReady() => RunRoutine(WaitUntilActiveThenDownload());

    private IEnumerator WaitUntilActiveThenDownload()
    {
        while (Scenes.Current != nameof(GameSceneName.InspectScene))
            yield return null;
        zoomCanvas = [.. Scenes.FindAllByTag(MainSceneController.ZoomCanvasTag)];
        matchmakingController.StartDownloadInspectAssets();
    }

    private void InitializeInspect()
    {
        CreateBackground();
        uiManager.InitializeUI();
    }

    private void StartShipCreation(VWShip ship)
    {
        uiManager.UpdateUI();
        ShipManager.Instance.CreateLightShip(ship, shipLayer, null, matchmakingController.ShipCreated);
    }

    private void CreateRooms(ShipEntity shipEntity) =>
        RoomManager.Instance.CreateRendererRooms(
            false,
            shipEntity,
            matchmakingController.RoomsCreated,
            uiManager.RoomMouseEvent,
            null,
            createSmoke: false,
            isMainSceneEntity: false
        );

    private void CreateCrews(ShipEntity shipEntity) =>
        shipEntity.InitializeCrew(uiManager.CrewMouseEvent, null, matchmakingController.CrewInitialized);

    private void ShipInitializationComplete()
    {
        if (matchmakingController.targetShipEntity.OrNull() is { } opponent)
            ShowShip(opponent, afterScan: MatchmakingController.isScanning);
        MatchmakingController.isScanning = false;
    }

    private void ShowShip(ShipEntity opponent, bool afterScan)
    {
        var match = matchmakingController;
        opponent.Transform.Position = Vector3.Zero;
        foreach (var member in opponent.characterEntities.Where(member => member.CurrentRoom.Exists()))
            member.InitializeAnimation();
        if (MatchmakingController.IsPlayerAttacking)
            opponent.FlipShip();

        var isFleetMate =
            BattleManager.Instance.currentBattle?.LeagueType != LeagueType.Legendary
            && MatchRules.IsFleetMate(match.TargetVwUser);
        match.shipScanned = isFleetMate || afterScan;
        if (match.shipScanned)
            opponent.SetRoomLayersOpacity(1);
        if (isFleetMate && opponent.VWShip?.ShipDesign?.ShipType == ShipType.Alliance)
            opponent.roomEntities.ForEach(room => room.CheckPrint());
        if (afterScan)
            match.oldShipEntity.OrNull()?.DestroyObject();

        opponent.ShowShip(showExterior: !match.shipScanned, animateScale: !afterScan, EntranceSeconds);
        SpriteRendererOverride.SetColor(opponent.shipInterior, Color.White);
        focusCamera.SetInspectTarget(
            opponent.Transform,
            new((float)opponent.Width, (float)opponent.Height),
            keepsZoom: afterScan
        );
    }
}
