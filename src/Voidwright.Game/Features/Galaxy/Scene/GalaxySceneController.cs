/*
 * Runs the galaxy map from start to teardown. OnStarted makes the input handler, then the systems,
 * their links and markers, then the player's ship, and only then places the camera, because each
 * step looks up what the one before it made. After that OnFrame passes input on and moves the sky,
 * while clicks go to the view. The input handler's lock is shared by DisableControls and the
 * mission list's pointer events, so a change to one has to be checked against the others. The
 * player's ship may be missing, and the map then opens at its origin.
 */
namespace Voidwright.Game;

/// <summary>Drives the galaxy map: builds its stars, links, markers and ships, and moves its camera.</summary>
public sealed partial class GalaxySceneController : TempSingleton<GalaxySceneController>, SceneControllerInterface
{
    public const string Music = "5022.ogg";

    private const float AlarmSeconds = 3;

    /// <summary>
    /// Keyed by system id, in the order in which the model lists its systems. Links, markers and
    /// clicks find their systems here, so it must be filled before them.
    /// </summary>
    public readonly OrderedDictionary<int, SystemNodeEntity> systemNodeEntitiesDictionary = [];
    public GalaxyShipEntity? playerShipEntity;
    public InputHandler? inputHandler;
    public bool galaxyMapInitialized;

    [Wired]
    public GalaxySceneView view = null!;

    [Wired]
    public Camera gameCamera = null!;

    private readonly Dictionary<int, SystemLinkEntity> systemLinkEntitiesDictionary = [];

    [Wired]
    private Camera uiCamera = null!;

    [Wired]
    private Transform gameLayer = null!;

    [Wired]
    private Transform nodesContainer = null!;

    [Wired]
    private Transform linksContainer = null!;

    [Wired]
    private Transform objectsContainer = null!;

    [Wired]
    private SpriteRenderer _background = null!;

    private bool _changingScenes;
    /// <summary>
    /// These three flags decide when the mission list gives the map its input back: the mouse is
    /// over the list, a drag is under way, and that drag was begun by touch.
    /// </summary>
    private bool missionListEntered;
    private bool missionListDragging;
    private bool missionListTouchDrag;

    private static GalaxyManager Galaxy => GalaxyManager.Instance;

    private static VWMainShip? PlayerShip => ShipManager.Instance.PlayerShip;

    public SceneObject GetMenuPanel() => view.menuPanel;

    public SceneObject GetUICanvas() => view.SceneObject;

    public SceneObject? GetCamera(CameraType cameraType) =>
        (cameraType == CameraType.Ui ? uiCamera : gameCamera).SceneObject;

    /// <summary>The map's camera moves by the player's hand and by <see cref="PanToShip"/> alone.</summary>
    public void PanCameraToTarget(SceneObject target) =>
        throw new NotSupportedException($"{nameof(PanCameraToTarget)} is not supported on the galaxy map.");

    /// <summary>
    /// Gives null for an unknown id. Callers without a player ship pass 0 and rely on no system
    /// having that id.
    /// </summary>
    public SystemNodeEntity? NodeOf(int starSystemId) => systemNodeEntitiesDictionary.GetValueOrDefault(starSystemId);

    /// <summary>Whether that system is selected, so that what stands there is to stay hidden.</summary>
    public bool IsBehindMissionPanel(int starSystemId) => view.selectedSystemNodeEntity?.Id == starSystemId;

    public void LoadNextScene(string scene, string message = "", SceneLoad? operation = null)
    {
        // The first call wins, so a second tap during the load cannot start another one.
        if (_changingScenes)
            return;
        _changingScenes = true;
        StopAllRoutines();
        SharedManager.GoToSceneAsync(scene, message, operation: operation);
        SpriteManager.Instance.TrackingNativeSprites = false;
    }

    public void GoToScene(string scene) => LoadNextScene(scene);

    public void TransitionedFromMainScene()
    {
        // The transition controller zooms from 1 up to the remembered field of view right after
        // this call, so starting at 1 avoids a visible jump.
        gameCamera.FieldOfView = 1;
        view.SetUILayerState(true);
        Galaxy.ClearCacheResources();
        SoundManager.Instance.PlayMusic(Music);
        view.RefreshMissionList();
        view.EnableButtonsAfterDelay();
        ResourcePanel.UpdateAllResourcePanels();
        StartAstrays();
    }

    /// <summary>Brings the player's ship a seventh of the screen right of its middle. The action does not wait for that.</summary>
    public void PanToShip(Action? endAction = null)
    {
        if (playerShipEntity.Exists())
        {
            // Turns a seventh of the screen into map units at the camera's distance from the point
            // it looks at, about 1301. On a screen 1400 pixels wide that is 200 pixels, or 400
            // units at half a pixel per unit. The camera goes that far left of the ship, which
            // puts the ship right of the middle.
            var aside = Screen.Width / 7 / gameCamera.PixelsPerUnitAt(MapSpace.CameraOffset.Length);
            Tweens.Position(
                gameCamera.Transform,
                playerShipEntity.Transform.Position + MapSpace.CameraOffset with { X = -aside },
                0.5f,
                Ease.InOut
            );
        }
        endAction?.Invoke();
    }

    public void PlayerShipMarkerSelected()
    {
        // Reads the destination at the moment of the click, so the marker follows a ship that has
        // since been sent elsewhere.
        if (NodeOf(PlayerShip?.DestinationStarSystemId ?? 0) is { } node)
            view.SystemNodeClicked(node, true);
    }

    public void TriggerAlarm()
    {
        // Controls go off at once, not when the alert appears, so the player cannot start anything
        // else in the three seconds between. A click beside the alert does not dismiss it, which
        // leaves its close action as the way on to the quiz.
        DisableControls();
        QuizSceneController.isReturning = false;
        RunAfter(
            AlarmSeconds,
            () =>
                AlertController.ShowAlert(
                    "???",
                    "It all happens so fast. Alarms sound as sensors read a teleport signature in the cabin. One second, you're in your captains chair. The next, you're standing awkwardly before a cheering studio audience.".Translate(),
                    closeAction: () =>
                    {
                        AlertController.StopAlarm();
                        LoadNextScene("QuizScene", "In transit...".Translate());
                    },
                    canClickExterior: false
                )
        );
    }

    public void DisableControls()
    {
        view.SetUILayerState(false);
        inputHandler?.locked = true;
    }

    public void MissionListBeginDragEvent()
    {
        missionListDragging = true;
        // A touch has no hover to lock the map beforehand, so the drag itself does it. A
        // null-conditional assignment skips its right side too, so the flag stays unset while
        // there is no input handler.
        if (Input.TouchCount > 0)
            inputHandler?.locked = missionListTouchDrag = true;
    }

    public void MissionListEndDragEvent()
    {
        // A mouse drag that ends over the list keeps the map locked until the pointer leaves. One
        // that ends outside unlocks here, because the exit event held the lock back during the
        // drag. A touch drag unlocks wherever it ends.
        if (!missionListEntered || missionListTouchDrag)
            inputHandler?.locked = missionListTouchDrag = false;
        missionListDragging = false;
    }

    public void MissionListEnterEvent()
    {
        if (Configuration.MouseInputEnabled)
            inputHandler?.locked = missionListEntered = true;
    }

    public void MissionListExitEvent()
    {
        // Leaving in mid-drag must not free the map, or the same movement would scroll the list
        // and pan the map together.
        if (!missionListDragging)
            inputHandler?.locked = false;
        missionListEntered = false;
    }

    protected override void OnStarted()
    {
        inputHandler = new(gameCamera, enableZoom: true) { panDelegate = view.OnCameraPan, scrollDelegate = FadeNames };
        view.SetUILayerState(true);
        RegisterMatchmakingDelegates();
        InitializeGalaxyMap();
        InitializePlayerShip();
        gameCamera.Transform.Position = (playerShipEntity?.Transform.Position ?? Vector3.Zero) + MapSpace.CameraOffset;
        view.SetupSceneView();
        // Needs the systems to exist; later calls come from the input handler when the zoom
        // changes.
        FadeNames();
    }

    protected override void OnFrame()
    {
        if (
            view.missionListScrollTimer <= 0
            && !TutorialManager.Instance.ScreenLock
            && MenuPanelController.IsCameraPlayerInputAllowed
        )
            inputHandler?.HandleInput();
        // Runs even when input is held back, since tweens move the camera as well.
        DriftSky();
    }

    protected override void OnFocusChanged(bool hasFocus)
    {
        // Places the ship anew from the current time when the player returns, instead of relying
        // on frames that may not have run in the background.
        if (hasFocus && playerShipEntity.Exists())
            playerShipEntity.shipModel?.RecalculateFromStarSystemId(
                SharedManager.CurrentTime(),
                out _,
                playerShipEntity
            );
    }

    protected override void OnDestroyed()
    {
        DeregisterMatchmakingDelegates();
        base.OnDestroyed();
    }

    private void FadeNames() => view.UpdateStarSystemNameBaseOnCameraZoom(gameCamera.FieldOfView);

    private void InitializeGalaxyMap()
    {
        var model = Galaxy.galaxyMap;
        model.InitializeMapData();
        // All systems come before any link, because CreateLink drops a link whose ends it cannot
        // find. The link query below reads the systems' dictionary lazily while links are being
        // made, so CreateLink must not add or remove systems. A link reported by both of its ends
        // is built once, by id.
        model.GetAllSystemNodes().ForEach(CreateNode);
        foreach (
            var link in systemNodeEntitiesDictionary
                .Keys.SelectMany(model.GetSystemLinksBySystemNodeId)
                .DistinctBy(link => link.Id)
        )
            CreateLink(link);
        // Waits for the links, which fill each system's link list and its Explorable flag.
        foreach (var node in systemNodeEntitiesDictionary.Values)
            node.UpdateDisplayFromExplorationProgress(Galaxy.GetStarSystemExploredPercentage(node.Id));
        if (NodeOf(PlayerShip?.DestinationStarSystemId ?? 0) is { HasExplored: true } here)
            Galaxy.MarkExplored(here.Id);
        galaxyMapInitialized = true;
        Galaxy.CreateFakeMissionMarkers();
        CreateAndUpdateMarkers(model.GetAllSystemMarkers());
    }

    private void CreateNode(VWSystemNode model)
    {
        var node = Templates.Get("GalaxyMap/SystemNodeTemplate").Create<SystemNodeEntity>(nodesContainer);
        (node.SceneObject.Name, node.Transform.LocalPosition) = ($"{model.Name}-{model.Id}", model.Location);
        (node.systemNode, node.systemNodeDel) = (model, view.SystemNodeClicked);
        systemNodeEntitiesDictionary[model.Id] = node;
        // Comes after the model, position and click handler are set, so that Initialise finds them
        // in place.
        node.Initialise();
    }

    private void CreateLink(VWSystemLink model)
    {
        if (NodeOf(model.FromStarSystemNode) is not { } from || NodeOf(model.ToStarSystemNode) is not { } to)
            return;
        var link = Templates.Get("GalaxyMap/SystemLinkTemplate").Create<SystemLinkEntity>(linksContainer);
        link.systemLink = model;
        link.SetSystemLink(from, to);
        // A link that cannot be travelled is hidden but still registered with both ends.
        link.SetActive(model.CanTravel);
        systemLinkEntitiesDictionary[model.Id] = link;
        foreach (var end in new[] { from, to })
        {
            end.systemLinksList.Add(link);
            // One passable link is enough: a system with links that are closed, open and closed
            // ends up explorable, whatever their order.
            end.Explorable |= model.CanTravel;
        }
    }

    private void InitializePlayerShip()
    {
        // Leaves playerShipEntity null, which is why other methods test it before use.
        if (PlayerShip is not { } record)
            return;
        var ship = playerShipEntity = CreateShip(
            record,
            displayPriority: 0,
            $"Marker Ship {record.ShipName} - {record.ShipId}"
        );
        var marker = CreateMarker(
            new() { DestinationStarSystemId = record.DestinationStarSystemId },
            $"{ship.SceneObject.Name} Marker"
        );
        (marker.displayPriority, marker.buttonClickedAction) = (1, PlayerShipMarkerSelected);
        marker.Initialise(record.ShipDesign?.MiniShipSprite, defaultMarkerFrameColor);
        ship.buttonClickedAction = view.PlayerShipSelected;
        // The click handler is attached before the launch, and the travelling test after it reads
        // the state the launch leaves behind.
        Launch(ship);
        if (ship.IsTravelling)
            view.RefreshSystemInfoPanel(false, false);
    }
}
