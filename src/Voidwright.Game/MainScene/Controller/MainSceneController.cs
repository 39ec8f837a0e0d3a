namespace Voidwright.Game;

/// <summary>Drives the home scene: builds the player's ship, brings it in, and switches to the galaxy map or another scene.</summary>
public sealed partial class MainSceneController : TempSingleton<MainSceneController>, SceneControllerInterface
{
    public const string ZoomCanvasTag = "ZoomCanvas";

    /// <summary>The name under which the galaxy map is asked for, which is a view of this scene and not a scene.</summary>
    public const string GalaxyMapScene = "GalaxyMapScene";

    /// <summary>The galaxy map is to open as soon as the HUD is live.</summary>
    public static bool returningFromMission;

    /// <summary>The camera is being dragged, or is on its way to a target.</summary>
    public static bool mouseDragging;

    /// <summary>Skips the next frame's panning.</summary>
    public static bool ignorePanning;
    public static bool selectionMenuOpened;

    /// <summary>The next start of the scene skips the warp-in.</summary>
    public static bool noWarpAnimation;

    [Wired]
    public SceneObject mainSceneContainer = null!;

    [Wired]
    public SceneObject galaxyMapContainer = null!;

    [Wired]
    public SceneObject uiCanvas = null!;

    [Wired]
    public SceneObject foreCanvas = null!;

    [Wired]
    public Camera focusCamera = null!;

    [Wired]
    public Camera uiCamera = null!;

    [Wired]
    public SceneObject shipLayer = null!;

    /// <summary>The layer of everything that can be tapped. Its control group says whether taps count.</summary>
    [Wired]
    public SceneObject viewPort = null!;

    [Wired]
    public MainSceneUIManager uiManager = null!;

    [Wired]
    private SceneObject globalLight = null!;

    public ShipMainEntity? playerShipEntity;

    /// <summary>The ship has arrived and the scene takes input.</summary>
    public bool gameReady;
    public MainSceneState currentMainSceneState;
    public SceneObject[] zoomCanvas = [];

    static MainSceneController() =>
        Runtime.Resetting += () =>
            returningFromMission = mouseDragging = ignorePanning = selectionMenuOpened = noWarpAnimation = false;

    public enum MainSceneState
    {
        Default,
        GalaxyMap,
    }

    private static bool IsCurrentScene => GameController.CurrentScene == GameSceneName.MainScene;
    private static VWUser User => UserManager.Instance.user;
    private ControlGroup ViewPortGroup => field ??= viewPort.RequireComponent<ControlGroup>();

    /// <summary>Of the galaxy map's controller and view while the map is shown, else of the home's, the one that is a T.</summary>
    public static T? ShownView<T>()
        where T : class =>
        Instance.OrNull() switch
        {
            null => null,
            { currentMainSceneState: MainSceneState.GalaxyMap } => GalaxySceneController.Instance as T
                ?? GalaxySceneView.Instance as T,
            var home => home as T ?? home.uiManager as T,
        };

    public SceneObject GetMenuPanel() => uiManager.menuPanel;

    public SceneObject GetUICanvas() => uiCanvas;

    public SceneObject? GetCamera(CameraType cameraType) =>
        cameraType switch
        {
            CameraType.Ui => uiCamera.SceneObject,
            CameraType.Scene => focusCamera.SceneObject,
            _ => null,
        };

    public void GoToScene(string scene, string message) => LoadNextScene(scene, message);

    public void LoadNextScene(string scene, string message = "", SceneLoad? operation = null)
    {
        if (scene == GalaxyMapScene)
        {
            ShowGalaxyMap();
            return;
        }
        SharedManager.DoFadePanel(uiManager.uiLayer, 0, 0.5f, zeroHide: true);
        SharedManager.DoFadePanel(uiManager.foreLayer, 0, 0.5f, zeroHide: true);
        uiManager.DeactivateAllMenus();
        panningDisabled = zoomingDisabled = true;
        MessageManager.newMessageDelegate -= PusherMessageReceived;
        uiManager.AllowMainSceneUpdate();
        SharedManager.GoToSceneAsync(scene, message, operation: operation);
    }

    /// <summary>Switches to the map as the HUD's galaxy key does, closing what is open over the ship.</summary>
    private void ShowGalaxyMap()
    {
        if (
            uiManager.galaxyButtonDisabled
            || GalaxyTransitionController.Instance.OrNull() is not { IsGalaxyMapVisible: false }
        )
            return;
        MenuPanelController.CloseAllMenuPanels(AnimationMode.Instant);
        uiManager.HideInventory();
        uiManager.galaxyButtonDisabled = true;
        uiManager.ShowGalaxyScene();
    }

    public void TransitionedToGalaxyScene()
    {
        currentMainSceneState = MainSceneState.GalaxyMap;
        HideSkyEffects();
        mainSceneContainer.SetActive(false);
        galaxyMapContainer.SetActive(true);
    }

    public void TransitionedFromGalaxyScene()
    {
        currentMainSceneState = MainSceneState.Default;
        mainSceneContainer.SetActive(true);
        galaxyMapContainer.SetActive(false);
        BattleManager.Instance.ClearBattleData();
        HideSkyEffects();
        ReactivateAllSceneObjects();
        playerShipEntity?.SceneObject.RequireComponent<ControlGroup>().alpha = 1;
        UpdateShipZoomEffect();
        PlayHomeMusic();

        uiManager.galaxyButtonDisabled = false;
        uiManager.UpdateInventories(
            refreshItems: true,
            refreshCrews: false,
            refreshRooms: false,
            fullScreenInven: true
        );
        ResourcePanel.UpdateAllResourcePanels();
        ToggleRaycasters(true);
        uiManager.uiContainer.Restart();
        uiManager.RestoreNewTasksPanel();
    }

    /// <summary>Sets the crew walking again, whose routines ended when the ship was switched off.</summary>
    public void ReactivateAllSceneObjects()
    {
        foreach (var crew in ShownCrew().Where(crew => crew is { Character.IsAvailable: true, CurrentRoom: not null }))
            crew.InitializeAnimation();
    }

    public void ToggleRaycasters(bool enabled)
    {
        uiCanvas.RequireComponent<Canvas>().ReceivesPointer = enabled;
        foreCanvas.RequireComponent<Canvas>().ReceivesPointer = enabled;
    }

    public void DisableControls()
    {
        ViewPortGroup.interactable = ViewPortGroup.blocksRaycasts = false;
        uiManager.SetUIState(false);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        AlertController.StopAlarm();
        // A home scene begins with nothing selected. The flag outlives the scene, and one left for another scene with
        // a selection menu open would have the back key close a menu that is not there, press after press.
        selectionMenuOpened = false;
        if (IsCurrentScene)
            Configuration.sceneTransitioning = false;
        globalLight.SetActive(FeatureManager.enableLighting);
    }

    protected override void OnStarted()
    {
        BaseChannelSDK.Instance.ReportPlatformUserLoginInfo(FunnelStep.MainSceneStarted);
        StartMainScene();
        currentScale = zoomDefault;
        UpdateCanvasScales();
        focusCamera.Transform.LocalPosition = Vector3.Zero;
    }

    protected override void OnFrame()
    {
        uiManager.UpdateEx();
        mouseReleased |= Input.WasMouseReleased();
        playerShipEntity.OrNull()?.UpdateWorldObjects();
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        MessageManager.newMessageDelegate -= PusherMessageReceived;
    }

    private static void PlayHomeMusic() =>
        SoundManager.Instance.PlayMusic(Time.UtcNow.Month == 12 ? "MainSceneChristmas" : "MainScene");

    private List<CharacterEntity> ShownCrew() =>
        playerShipEntity?.characterEntities.FindAll(crew => crew.Exists() && crew.SceneObject.IsActiveInHierarchy)
        ?? [];

    private void HideSkyEffects()
    {
        warpBackground.SetActive(false);
        warpEffect.SetActive(false);
        zoomEffect.SetActive(false);
    }
}
