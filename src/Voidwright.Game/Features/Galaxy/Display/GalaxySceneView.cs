namespace Voidwright.Game;

/// <summary>The HUD of the galaxy map, and the scene's UI manager while the map is shown.</summary>
public sealed partial class GalaxySceneView : TempSingleton<GalaxySceneView>, UIManagerInterface
{
    private const float ResourceUpdateSeconds = 2;
    private const float IndicatorUpdateSeconds = 0.1f;

    [Wired]
    public SceneObject menuPanel = null!;

    [Wired]
    public ResourcePanel resourcePanel = null!;

    /// <summary>While above 0 the mission list is being scrolled, and the map takes no input.</summary>
    public float missionListScrollTimer;

    [Wired]
    private GalaxySceneController controller = null!;

    [Wired]
    private Transform galaxyMapGameLayer = null!;

    [Wired]
    private Transform flashPanelLayer = null!;

    [Wired]
    private Animator _uiGreyScreen = null!;

    [Wired]
    private Animator gsBlackPanelAni = null!;

    [Wired]
    private ServerLoadIcon serverLoadIcon = null!;

    [Wired]
    private GalaxyMapShipInfoPanel galaxyMapShipInfoPanel = null!;

    [Wired]
    private MissionListPanel missionListPanel = null!;

    [Wired]
    private PlayerShipIndicator playerShipIndicator = null!;

    [Wired]
    private CanvasGroup PlayerShipIndicatorCanvasGroup = null!;

    private float resourceUpdateTimer = ResourceUpdateSeconds;
    private float _indicatorUpdateTimer;

    /// <summary>The length on the display over which the indicator fades in as the ship leaves it.</summary>
    private float hypotenuse = 1;
    private bool firstLoad = true;

    [Wired]
    public CanvasGroup UILayer { get; private set; } = null!;

    private static GalaxyManager Galaxy => GalaxyManager.Instance;

    private static VWMainShip? PlayerShip => ShipManager.Instance.PlayerShip;

    private static VWUser User => UserManager.Instance.user;

    private static int ShipLevel => PlayerShip?.ShipDesign?.ShipLevel ?? 0;

    private static int DestinationId => PlayerShip?.DestinationStarSystemId ?? 0;

    /// <summary>Creates the window that is named after its class, lets the caller fill it in, and shows it.</summary>
    public static T? OpenPrepared<T>(Action<T>? prepare = null)
        where T : MenuPanel
    {
        if (MenuPanelController.GetOpenMenuPanelOfType<T>() is not null)
            return null;
        var panel = MenuPanelController
            .CreateMenuPanel(typeof(T).Name, GameController.CurrentSceneController?.GetMenuPanel().Transform)
            ?.RequireComponent<T>();
        if (panel is null)
            return null;
        panel.SetActive(true);
        prepare?.Invoke(panel);
        panel.ShowMenu();
        return panel;
    }

    public void SetupSceneView()
    {
        if (controller.playerShipEntity is { } ship)
            MeasureIndicatorFade(ship);
        playerShipIndicator.clickAction = () => controller.PanToShip();
        playerShipIndicator.icon.SetImageSprite(PlayerShip?.ShipDesign?.MiniShipSprite);
        playerShipIndicator.SetActive(true);
        missionListPanel.SetActive(!Configuration.IsUsingWebPlayer && FeatureManager.showMissionList);
        missionDebugPanel.SetActive(
            User.UserType is UserType.Administrator or UserType.UserTypeModerator or UserType.UserTypeCommunityManager
        );
        galaxyMapShipInfoPanel.Initialize(PlayerShip);
        gsFlareEffect = Templates.Get("GalaxyMap/FlareEffect").Create<GSFlareControl>(galaxyMapGameLayer);
        // A journey that began before this scene did must be seen to end too.
        _startTravelling = PlayerShip is { IsTraveling: true };
        CreatePlayerTravelBeamEffect();
        InitializePlayerInfo();
        ResourcePanel.UpdateAllResourcePanels();
    }

    public void UpdateUI() => UpdateCompletedAchievements();

    public SceneObject? OpenMenuPanel(string templateName, Action<SceneObject>? openedAction = null)
    {
        var opened = MenuPanelController.OpenMenuPanel(templateName, menuPanel.Transform);
        if (opened is not null)
            openedAction?.Invoke(opened);
        return opened;
    }

    public void OpenChinaMenuPanel(string templateName, Action<SceneObject>? openedAction = null) =>
        MenuPanelController.OpenChinaMenuPanel(
            templateName,
            menuPanel.Transform,
            opened =>
            {
                if (opened is not null)
                    openedAction?.Invoke(opened);
            }
        );

    /// <summary>Keeps the grey screen just under the window that has opened or been uncovered.</summary>
    public void UIMenuVisible(bool isVisible, UIMenuEvent menuEvent, MenuPanel? menuPanel)
    {
        if (menuPanel.Exists())
        {
            MainSceneUIManager.PlaceGreyScreenBehind(_uiGreyScreen.Transform, menuPanel);
            if (menuEvent == UIMenuEvent.Closed)
                menuPanel.MenuReturnedCallback();
        }
        ToggleUIGreyScreen(isVisible && menuPanel is { disableUIBlocker: false });
    }

    public void ToggleUIGreyScreen(bool show)
    {
        _uiGreyScreen.SetBool("show", show);
        _uiGreyScreen.SceneObject.RequireComponent<Button>().Interactable = show;
        _uiGreyScreen.SceneObject.RequireComponent<Image>().IsRaycastTarget = show;
    }

    public ServerLoadIcon? GetServerLoadIcon() => serverLoadIcon;

    public void UpdateAllResourcePanels()
    {
        ResourcePanel.UpdateAllResourcePanels();
        resourcePanel.UpdateResourceSubMenu();
    }

    public void HandleEscapeButtonPress()
    {
        if (inspectUI.matchmakingCancelButton is { IsActiveAndEnabled: true } cancel)
            cancel.Click();
        else if (returnToShipButton.IsActiveAndEnabled)
            returnToShipButton.Click();
    }

    public void BattlePassProgressUpdate()
    {
        if (
            SeasonManager.Instance.CurrentActiveSeasonDesign is not null
            && SeasonManager.Instance.GetLastCachedUserPoint() < User.UserSeason?.Points
        )
            OpenMenuPanel("BattlePass/BPProgressTimelineUpdatePanel");
    }

    public void SetUILayerState(bool state) => UILayer.Interactable = UILayer.BlocksRaycasts = state;

    public void CreateAstrayEvaluateText(string text, Color color)
    {
        var label = Templates.Of<GalaxyAstrayEvaluateText>().Create(UILayer.Transform);
        label.SetTextWithColor(text.Translate(), color);
        label.Transform.AnchoredPosition = new(0, Transform.Height / 4);
    }

    public void DeactivateAllMenus()
    {
        resourcePanel.FadeInvisibleScreen();
        resourcePanel.CloseResourceSubMenu();
        AlertController.CloseAllAlertPanels();
        MenuPanelController.CloseAllMenuPanels();
    }

    public void GoBackOneMenuPanel() => MenuPanelController.GoBack();

    public void EnableButtonsAfterDelay() =>
        RunAfter(
            1,
            () =>
            {
                returnToShipButton.Interactable = pvpButton.Interactable = true;
                CheckActiveBattlePass();
            }
        );

    protected override void OnEnabled()
    {
        gsBlackPanelAni.SetInteger("state", 1);
        resourcePanel.ShowBuildPanel(false);
        ResourcePanel.UpdateAllResourcePanels();
        StartListening();
        ShowEventPanels();
        RunRoutine(CreateFlareEffect());
        if (FeatureManager.enableAutoCollectExplorationGift)
            RunRoutine(ScheduleAutoCollectExplorationGift());
        RunAfter(firstLoad ? 0.75f : 0.2f, SafeSelectSystemNodeEntityy);
        // A wait for the rank that the map's hiding cut short is taken up again.
        if (rankingWanted)
            RequestRankings();
    }

    protected override void OnStarted() => firstLoad = false;

    protected override void OnFrame()
    {
        missionListScrollTimer = MathF.Max(0, missionListScrollTimer - Time.Delta);
        KeepNamesClearOfCards();
        if (controller.playerShipEntity is not { } ship)
            return;
        if ((resourceUpdateTimer -= Time.Delta) <= 0)
        {
            resourceUpdateTimer = ResourceUpdateSeconds;
            ResourcePanel.UpdateAllResourcePanels();
        }
        if ((_indicatorUpdateTimer += Time.Delta) >= IndicatorUpdateSeconds)
        {
            _indicatorUpdateTimer = 0;
            UpdateShipIndicator(ship);
        }
        if (ship.IsTravelling && (selectedSystemNodeEntity?.Id ?? DestinationId) == DestinationId)
            UpdateTravelProgress();
        else
            UpdateExplorationProgress(forced: false);
        if (_startTravelling && !ship.IsTravelling)
            OnShipFinishTravelling();
    }

    protected override void OnDisabled() => StopListening();

    protected override void OnDestroyed()
    {
        rankingUpdateHandler?.Invalidate();
        base.OnDestroyed();
    }

    /// <summary>For an error after which the local state is out of step: closing it reloads the game. Says whether there was one.</summary>
    private bool ReloadOn(VWServerMessage? error)
    {
        if (error is not null && controller.Exists())
            GalaxyAlerts.ShowOops(error.Message, () => controller.GoToScene("LoadingScene"));
        return error is not null;
    }

    /// <summary>The arrow runs along the screen's edge while the ship is beyond it, and is unseen otherwise.</summary>
    private void UpdateShipIndicator(GalaxyShipEntity ship)
    {
        var (indicator, group) = (playerShipIndicator, PlayerShipIndicatorCanvasGroup);
        if (lastStarNodeSelectedBackground.Exists())
        {
            (group.Alpha, group.BlocksRaycasts) = (0, false);
            return;
        }
        if (indicator.hidden)
            return;
        var point = CanvasPointOf(ship.Transform.Position);
        var place = PlaceShipIndicator(
            point,
            Transform.Size / 2,
            indicator.Transform.Size,
            hypotenuse,
            ship.IsTravelling,
            indicator.attachedToNode
        );
        indicator.attachedToNode = place.Attached;
        indicator.hpBarFrame.SetActive(!place.Attached);
        indicator.Transform.AnchoredPosition = place.Position;
        group.Alpha = place.Alpha;
        group.BlocksRaycasts = group.Alpha > 0;
        indicator.RotateToAngle(place.Angle);
    }

    /// <summary>Where a world point of the map falls on this display, from its middle.</summary>
    private Vector2 CanvasPointOf(Vector3 world)
    {
        var onScreen = controller.gameCamera.WorldToScreenPoint(world);
        // A point behind the camera would be projected to the opposite side.
        return (onScreen.XY - Screen.Size / 2) * MathF.Sign(onScreen.Z) * (Transform.Width / Screen.Width);
    }

    /// <summary>
    /// The length on this display by which the indicator fades: how far apart the screen points at the ship's width
    /// and at its height along the screen's bottom edge fall on this display. A ship as wide as tall keeps the length 1.
    /// </summary>
    private void MeasureIndicatorFade(GalaxyShipEntity ship)
    {
        var size = ship.Transform.Size;
        var length = Vector2.Distance(ScreenToDisplay(new(size.X, 0)), ScreenToDisplay(new(size.Y, 0)));
        if (length > 0)
            hypotenuse = length;
    }

    /// <summary>Where a screen point falls on this display, from its middle.</summary>
    private Vector2 ScreenToDisplay(Vector2 screen) => (screen - Screen.Size / 2) * (Transform.Width / Screen.Width);

    public readonly record struct ShipIndicatorPlace(bool Attached, Vector2 Position, float Alpha, float Angle);

    /// <summary>
    /// Keeps the indicator a margin of one and a half of its size inside the display's half extent. Away from the ship
    /// it runs along the edge and points at it; at rest on the ship it waits unseen just above it, and lets go only
    /// once the ship has moved off.
    /// </summary>
    public static ShipIndicatorPlace PlaceShipIndicator(
        Vector2 ship,
        Vector2 halfExtent,
        Vector2 size,
        float fadeLength,
        bool travelling,
        bool attached
    )
    {
        const float OpaqueDistance = 20;
        var reach = halfExtent - size * 1.5f;
        var clamped = Vector2.Max(-reach, Vector2.Min(reach, ship));
        var distance = Vector2.Distance(ship, clamped);
        var ratio = distance / fadeLength;
        if (distance > OpaqueDistance || travelling || (ratio > 0.01f && !attached))
        {
            var angle = float.RadiansToDegrees(MathF.Atan2(ship.Y - clamped.Y, ship.X - clamped.X));
            return new(false, clamped, distance > OpaqueDistance ? 1 : Maths.Clamp01(ratio), angle);
        }
        return new(true, new(ship.X, ship.Y + 1.5f * size.Y + 1), 0, 270);
    }
}
