namespace Voidwright.Game;

/// <summary>The HUD of the home scene, with its inventory bar and the editing of the ship.</summary>
public sealed partial class MainSceneUIManager : TempSingleton<MainSceneUIManager>, UIManagerInterface
{
    private const float FadeSeconds = 0.5f;
    private const int FramesPerStatusUpdate = 60;
    private const int ParallelDownloads = 20;

    /// <summary>How opaque an arrow to a visiting ship must be for a selection's keys to keep clear of it.</summary>
    private const float ShownArrow = 0.2f;

    /// <summary>The ship level from which the player is shown news, offers and links.</summary>
    private const int MinShipLevelForPrompts = 3;

    /// <summary>The pointer is busy with the HUD, so the camera keeps still.</summary>
    public static bool mouseDragging;

    /// <summary>Something is hanging on the pointer.</summary>
    public static bool mouseAttached;

    /// <summary>The root of the HUD, whose idle animation runs while the HUD takes input.</summary>
    [Wired]
    public Animator uiContainer = null!;

    [Wired]
    public SceneObject uiLayer = null!;

    /// <summary>On a canvas of its own, between the ship and the HUD.</summary>
    [Wired]
    public SceneObject foreLayer = null!;

    /// <summary>The parent of the menu panels, and of the grey screen behind them.</summary>
    [Wired]
    public SceneObject menuPanel = null!;

    [Wired]
    public CanvasGroup uiLayerCanvasGroup = null!;

    [Wired]
    public ResourcePanel resourcePanel = null!;

    /// <summary>The row that the operator's activity buttons fill.</summary>
    [Wired]
    public SceneObject activityStrip = null!;

    [Wired]
    private SceneObject uiGreyScreen = null!;

    [Wired]
    private SceneObject fadePanel = null!;

    [Wired]
    private SceneObject uiDebug = null!;

    [Wired]
    private SceneObject adminPanel = null!;

    [Wired]
    private ServerLoadIcon serverLoadIcon = null!;

    [Wired]
    private HeartbeatServerLoadIcon heartbeatLoadIcon = null!;

    [Wired]
    private SceneObject statsPanel = null!;

    [Wired]
    private SceneObject topRightUIFrame = null!;
    private SceneObject situationStrip = null!;
    private SceneObject corners = null!;
    private BorderPath? visitorPath;

    public SpriteDesign? glintSprite;
    public SpriteDesign? boostRushSprite;
    public bool uiReady;

    private int _scheduleUpdateStatusDelay;

    static MainSceneUIManager() =>
        Runtime.Resetting += () =>
        {
            mouseDragging = mouseAttached = newsAlreadyShown = false;
            itemInventoryUpdated = roomInventoryUpdated = characterInventoryUpdated = false;
            (animatingResources, selectedRoom) = (0, null);
        };

    private static VWUser User => UserManager.Instance.user;
    private static VWMainShip? PlayerShip => ShipManager.Instance.PlayerShip;
    private static int ShipLevel => PlayerShip?.ShipDesign?.ShipLevel ?? 0;

    /// <summary>The tutorial's overlay is up and guards the HUD itself.</summary>
    private static bool IsTutorialInCharge =>
        TutorialController.BlockerSceneObject.OrNull() is { SceneObject.IsActiveInHierarchy: true };

    [Wired]
    private MainSceneController Scene { get; set; } = null!;

    /// <summary>Dresses the parts of the HUD that do not change while the scene lasts.</summary>
    public void InitializeUI()
    {
        var atStation = UserManager.stationLogin;
        UpdateUserIcon();
        Dress("newMenuLeftSideButton", shopButton, missionButton, galaxyButton);
        Dress("buttonMessage", optionsButton, messageButton, allianceButton, trophyButton, trophyButtonFrame);
        Dress("notificationBadge", shopAvailablePurchasesIcon, availableAchievementsIcon, newMessagesIcon);
        resourcePanel.SetFrameSprite(ResourceBarFrame());

        if (atStation)
            UseStationDrawer();
        missionButtonText.Text = (atStation ? "Return" : "Mission").Translate();
        missionIcon.SetImageSprite(
            SpriteManager.GetSpriteByKey(atStation ? "ReturnToShipIcon" : "newMenuMissionButtonIcon"),
            nativeSize: true
        );
        galaxyButtonIcon.SetImageSprite(SpriteManager.GetSpriteByKey("Galaxy_map_button"), nativeSize: true);
        glintSprite = ResourcePanel.GlintSprite;
        boostRushSprite = SpriteManager.GetSpriteByKey("GaugeRushIcon");

        CheckStationLogin();
        CheckRearm();
        adminPanel.SetActive(
            User.UserType is UserType.Administrator or UserType.UserTypeCommunityManager or UserType.UserTypeModerator
        );
        uiReady = true;
    }

    public void CheckUIReady() => RunRoutine(UICheckRoutine());

    public void InitComplete()
    {
        missionButton.RequireComponent<Button>().Interactable = uiReady = true;
        if (DeepLinkManager.Instance.checkDeepLink && ShipLevel >= MinShipLevelForPrompts)
        {
            DeepLinkManager.Instance.checkDeepLink = false;
            CheckDeepLink();
        }
        else
        {
            ShowAnnouncementsMenuPanel();
        }
    }

    /// <summary>The scene's controller calls this first thing in every frame.</summary>
    public void UpdateEx()
    {
        if (++_scheduleUpdateStatusDelay >= FramesPerStatusUpdate)
        {
            _scheduleUpdateStatusDelay = 0;
            UpdateStatus();
        }
        boostAdButton.SetActive(ShowBoostAds);
    }

    public void UpdateUI()
    {
        ResourcePanel.UpdateAllResourcePanels();
        resourcePanel.UpdateResourceSubMenu();
        UpdateCompletedAchievements();
    }

    public ServerLoadIcon GetServerLoadIcon() => serverLoadIcon;

    public SceneObject? OpenMenuPanel(string templateName, Action<SceneObject>? openedAction = null)
    {
        var panel = MenuPanelController.OpenMenuPanel(templateName, MenuParent);
        MenuOpened(panel, openedAction);
        return panel;
    }

    public void OpenChinaMenuPanel(string templateName, Action<SceneObject>? openedAction = null) =>
        MenuPanelController.OpenChinaMenuPanel(templateName, MenuParent, panel => MenuOpened(panel, openedAction));

    public void UIMenuVisible(bool isVisible, UIMenuEvent menuEvent, MenuPanel? menuPanel)
    {
        if (menuPanel.Exists())
        {
            PlaceGreyScreenBehind(uiGreyScreen.Transform, menuPanel);
            if (menuEvent == UIMenuEvent.Closed)
                menuPanel.MenuReturnedCallback();
        }

        ToggleUIGreyScreen(isVisible && menuPanel is not { disableUIBlocker: true });
        HideInventoryCompletely(isVisible && MenuPanelController.ShouldHideInventory);
        if (!isVisible)
            AllowMainSceneUpdate();
    }

    /// <summary>
    /// Puts the grey screen directly behind a window. Where it lay before does not matter: after the top window closes
    /// it lies just above the window that is uncovered, but a window that closes under another, or a close that comes
    /// twice, leaves it below, where taking the window's place would put it over the window.
    /// </summary>
    internal static void PlaceGreyScreenBehind(Transform grey, MenuPanel window)
    {
        if (window.Transform.Parent != grey.Parent)
            return;
        var place = window.Transform.SiblingIndex;
        grey.SiblingIndex = grey.SiblingIndex < place ? place - 1 : place;
    }

    /// <summary>Closes the window on top, or, with no window open, offers to quit.</summary>
    public void HandleEscapeButtonPress()
    {
        if (MenuPanelController.IsMenuPanelOpen)
            MenuPanelController.GetVisibleMenuPanel()?.HandleClose();
        else
            AlertController.ShowQuitDialog();
    }

    public void GoBackOneMenuPanel() => MenuPanelController.GoBack();

    /// <summary>
    /// Keeps a tap on the dimmed screen from closing the window while the window waits for the server; released, the
    /// dimmed screen takes taps again whenever it shows.
    /// </summary>
    public void HoldGreyScreen(bool held) =>
        uiGreyScreen.RequireComponent<Button>().Interactable =
            !held && uiGreyScreen.RequireComponent<Image>().IsRaycastTarget;

    /// <summary>Whether a tap on the dimmed screen goes back a window now.</summary>
    internal bool GreyScreenTakesTaps => uiGreyScreen.RequireComponent<Button>().Interactable;

    public void ToggleUIGreyScreen(bool show)
    {
        uiGreyScreen.RequireComponent<Animator>().SetBool("show", show);
        uiGreyScreen.RequireComponent<Button>().Interactable = show;
        uiGreyScreen.RequireComponent<Image>().IsRaycastTarget = show;
    }

    /// <summary>Gives the scene back to the player after something modal.</summary>
    public void AllowMainSceneUpdate()
    {
        // The release that ended the modal state must not pan the camera.
        (MainSceneController.mouseDragging, MainSceneController.ignorePanning) = (false, true);
        MenuPanelController.AllowMenuPanelOpening = true;
        mouseDragging = false;
        resourcePanel.DeactivateInvisibleScreen();
        selectionBlocker.SetActive(false);
        if (!MenuPanelController.IsMenuPanelOpen)
            ToggleUIGreyScreen(false);
        Scene.playerShipEntity.OrNull()?.SetInnerLayerState(true);
        selectedRoom.OrNull()?.CheckNotifications();
    }

    public void SetUIState(bool enabled) => uiContainer.Enabled = uiLayerCanvasGroup.Interactable = enabled;

    /// <summary>Shows or hides everything of the HUD that is not a menu panel.</summary>
    public void SetNonMenuPanelUIState(bool show)
    {
        resourcePanel.SetFrameUIState(show);
        SetInventoryEnable(show);
        foreach (var part in (SceneObject[])[statsPanel, topRightUIFrame, inventoryPanel.SceneObject])
        {
            var group = part.RequireComponent<CanvasGroup>();
            group.Interactable = group.BlocksRaycasts = show;
            SharedManager.DoFadePanel(part, show ? 1 : 0, FadeSeconds);
        }
    }

    public void DeactivateAllMenus()
    {
        resourcePanel.FadeInvisibleScreen();
        resourcePanel.CloseResourceSubMenu();
        AlertController.CloseAllAlertPanels();
        MenuPanelController.CloseAllMenuPanels();
    }

    public void FadeAll(float time) => SharedManager.DoFadeImage(fadePanel, 1, time, zeroAlpha: true);

    public void DisableCameraControls() => mouseDragging = true;

    public void EnableUILayer() => uiLayerCanvasGroup.Interactable = true;

    public void CheckUILayerShouldEnable() => RunRoutine(UILayerShouldEnableCheckRoutine());

    public void CheckUILayerEnable()
    {
        if (TutorialManager.Instance.TutorialUIUnlocked || (ShipLevel != 1 || Scene.gameReady) && IsTutorialInCharge)
            EnableUILayer();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        uiDebug.SetActive(User.IsAdmin);
        LoadInventoryOrders();
        mouseDragging = mouseAttached = false;
        inventoryFilterPanel.cellClickedDelegate += InventoryFilterButtonPressed;
        RoomManager.Instance.rearmCompleteDelegate += RearmCompleteDelegate;
    }

    protected override void OnEnabled()
    {
        AllianceManager.Instance.leaveAllianceDelegate += UpdateInfoPanel;
        AllianceManager.Instance.joinedAllianceDelegate += UpdateInfoPanel;
        AchievementManager.Instance.OnAchievementUpdate += UpdateCompletedAchievements;
        MessageManager.SafeRegisterNewMessageDelegate(NewMessageReceived);
        FriendsChatTab.friendChatTabUpdate += UpdatePrivateMessageAvailable;
        UpdateMessageCounts();
        resourcePanel.ShowBuildPanel(true);
    }

    // On quitting the managers may have gone first.
    protected override void OnDisabled()
    {
        if (AllianceManager.HasInstance)
        {
            AllianceManager.Instance.leaveAllianceDelegate -= UpdateInfoPanel;
            AllianceManager.Instance.joinedAllianceDelegate -= UpdateInfoPanel;
        }
        if (AchievementManager.HasInstance)
            AchievementManager.Instance.OnAchievementUpdate -= UpdateCompletedAchievements;
        MessageManager.newMessageDelegate -= NewMessageReceived;
        FriendsChatTab.friendChatTabUpdate -= UpdatePrivateMessageAvailable;
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        if (RoomManager.HasInstance)
            RoomManager.Instance.rearmCompleteDelegate -= RearmCompleteDelegate;
    }

    private const string ResourceBarFrameKey = "leftSideUiFrame";
    private const float ResourceBarFrameBorder = 8;

    private Transform MenuParent => (GameController.CurrentSceneController?.GetMenuPanel() ?? menuPanel).Transform;

    /// <summary>Gives the keys or badges the sprite's picture at the sprite's own size.</summary>
    private static void Dress(string spriteKey, params SceneObject[] frames) =>
        SpriteManager
            .GetSpriteByKey(spriteKey)
            .SetSpriteToImages(nativeSize: true, ImageMode.Sliced, isBar: false, frames);

    /// <summary>The resource bar's frame, cut from its image with an even border of 8 so that it slices to any height.</summary>
    private static Sprite? ResourceBarFrame()
    {
        if (SpriteManager.GetSpriteByKey(ResourceBarFrameKey) is not { ImageVwFile: { } file } design)
            return null;
        return AssetFileManager.ConvertAssetToSprite(
            file,
            customBorder: true,
            SpriteMeshType.Tight,
            TextureWrap.Clamp,
            design.X,
            design.Y + design.Height,
            design.Width,
            design.Height,
            border: new(ResourceBarFrameBorder, ResourceBarFrameBorder, ResourceBarFrameBorder, ResourceBarFrameBorder)
        );
    }

    private static void PlayClick() => SoundManager.Instance.PlaySound("Click.ogg");

    private static void Report(FunnelStep step) => BaseChannelSDK.Instance.ReportPlatformUserLoginInfo(step);

    private static void Punch(Component icon) => icon.SceneObject.RequireComponent<PunchAnimator>().StartAnimation();

    private static bool IsGlintOnOffer()
    {
        var promotions = PromotionManager.Instance;
        return Configuration.ShouldShowGlintSale()
            || promotions.GetValidDailySalePromotion() is { } daily
                && !User.UserHasActivatedPromotion(daily.PromotionDesignId)
            || promotions.GetValidSpecialPromotion() is { } special && (special.Flags & 1) != 0;
    }

    /// <summary>Puts down whatever is selected or carried.</summary>
    private void DropSelection()
    {
        Deselect(selectedObject);
        ClearMouseAttachments();
    }

    private void MenuOpened(SceneObject? panel, Action<SceneObject>? openedAction)
    {
        DropSelection();
        if (panel is not null)
            openedAction?.Invoke(panel);
    }

    private IEnumerator UICheckRoutine()
    {
        while (!uiReady)
            yield return null;
        uiLayer.SetActive(true);
        DisplayUI();
    }

    private void DisplayUI()
    {
        Scene.playerShipEntity?.rushUpgradeAction = RushShipUpgradeClicked;
        UpdateInfoPanel();
        UpdateShopAvailablePurchases();
        UpdateCompletedAchievements();
        UpdateAllResourcePanels(true);
        UpdateMessageCounts();
        if (PlayerShip?.ImmunityTimeRemaining > 0)
            StartScheduleImmunityTimer();
        RunRoutine(ResourceUpdateTimer());
        SharedManager.DoFadePanel(uiLayer, 1, FadeSeconds, zeroAlpha: true);
        UILoaded();
    }

    private void UILoaded()
    {
        PublishScreenInsets();
        LayVisitorPath();
        if (UserManager.stationLogin)
            Punch(resourcePanel.supplyIcon);
        else
            CheckAchievementRewardsNotification();
        if (IsGlintOnOffer())
            Punch(resourcePanel.glintIcon);
        CheckNewTasksAmount();
        RunRoutine(GuideRoutine());
        CheckUILayerShouldEnable();
    }

    /// <summary>
    /// The keys that hang from the top bar over the ship, and the new tasks' tab beside the ranks key, which a
    /// selection's keys keep clear of.
    /// </summary>
    public IEnumerable<Transform> HudOverTheShip()
    {
        foreach (var key in activityStrip.Transform.Children)
        {
            if (key.SceneObject.IsActiveInHierarchy)
                yield return key;
        }
        foreach (
            var key in (SceneObject[])[headquartersButton.SceneObject, xinshoushouceButton, newTasksPanel.SceneObject]
        )
        {
            if (key.IsActiveInHierarchy)
                yield return key.Transform;
        }
    }

    /// <summary>
    /// What a selection's keys keep clear of: the keys over the ship, the arrows that point at visiting ships with
    /// the names under them, while they show, and the place to which the tutor asks for the selection to be dragged.
    /// </summary>
    public IEnumerable<Transform> InTheSelectionsWay()
    {
        foreach (var part in HudOverTheShip())
            yield return part;
        if (
            TutorialController.BlockerSceneObject is { IsActiveAndEnabled: true } tutor
            && !tutor.StrokesAcrossItself
            && tutor.referenceObject is { } goal
            && goal.Exists()
            && goal.IsActiveInHierarchy
        )
            yield return goal.Transform;
        foreach (var visitor in (SceneObject?[])[Scene.dropShip, Scene.cargoShip, Scene.adShip])
        {
            var arrow =
                visitor.OrNull()?.GetComponent<DropShipBehavior>()?.indicator
                ?? visitor.OrNull()?.GetComponent<AdBlimp>()?.indicator;
            if (!arrow.Exists() || !arrow.SceneObject.IsActiveInHierarchy || arrow.canvasGroup.Alpha < ShownArrow)
                continue;
            foreach (var part in arrow.Transform.Children)
            {
                if (part.SceneObject.IsActiveInHierarchy)
                    yield return part;
            }
        }
    }

    /// <summary>
    /// Tells the arrows that point at visiting ships how much of each edge the HUD takes. The bars keep to the safe area
    /// while the arrows range over the whole canvas, so what a notch takes of an edge is counted as well.
    /// </summary>
    private void PublishScreenInsets()
    {
        Layout.RebuildNow(resourcePanel.frame.Transform);
        var safe = uiLayer.GetComponent<VWRSafeArea>()?.GetSafeArea() ?? Screen.SafeArea;
        var units = Scene.uiCanvas.GetComponent<Canvas>()?.ScaleFactor is > 0 and var scale ? scale : 1;
        var (left, right) = (safe.X / units, (Screen.Width - safe.Right) / units);
        var (bottom, top) = (safe.Y / units, (Screen.Height - safe.Top) / units);

        DropshipIndicator.ScreenInsets[0] = Inset(resourcePanel.frame.Transform, axis: 0, left + 25);
        DropshipIndicator.ScreenInsets[1] = Inset(statsPanel.Transform, axis: 1, top + 10, absolute: true);
        DropshipIndicator.ScreenInsets[2] = Inset(shopButton.Transform, axis: 0, right + 25);
        DropshipIndicator.ScreenInsets[3] = Inset(inventoryButtonsFrame.Transform, axis: 1, bottom + 10);

        static int Inset(Transform part, int axis, float margin, bool absolute = false) =>
            (int)(absolute ? MathF.Abs(part.AnchoredPosition[axis]) : part.AnchoredPosition[axis])
            + (int)margin
            + (int)part.Size[axis];
    }

    /// <summary>
    /// Lays the path along the border on which the arrows of the merchant ships run, on their canvas under the HUD,
    /// clear of the HUD's keys as well as inside the margins, so that an arrow is never hidden under a key that hangs
    /// from the top bars.
    /// </summary>
    private void LayVisitorPath()
    {
        visitorPath ??= new SceneObject("VisitorPath", Scene.foreCanvas.Transform).AddComponent(
            new BorderPath { hud = HudAlongTheEdges }
        );
        foreach (var visitor in (SceneObject?[])[Scene.dropShip, Scene.cargoShip])
        {
            if (visitor.OrNull()?.GetComponent<DropShipBehavior>()?.indicator is not { } arrow)
                continue;
            arrow.spline = visitorPath.spline;
            visitorPath.arrow = arrow.Transform.Size;
        }
        visitorPath.Refresh();
    }

    /// <summary>The panels and keys of the HUD along the edges of the screen.</summary>
    public IEnumerable<Transform> HudAlongTheEdges()
    {
        foreach (
            var part in (SceneObject[])
                [statsPanel, situationStrip, resourcePanel.frame.SceneObject, inventoryButtonsFrame.SceneObject]
        )
            yield return part.Transform;
        foreach (var group in (SceneObject[])[topRightUIFrame, corners])
        {
            foreach (var part in group.Transform.Children)
                yield return part;
        }
        foreach (var part in HudOverTheShip())
            yield return part;
    }

    private IEnumerator UILayerShouldEnableCheckRoutine()
    {
        while (!Scene.gameReady || !(TutorialManager.Instance.TutorialUIUnlocked || IsTutorialInCharge))
            yield return null;
        SetUIState(true);
        yield return null;

        if (MainSceneController.returningFromMission)
            yield return ReturnToGalaxyMap();
        CreateFlashPanelController();
        CreateLeagueLevelUpController();
        CheckActiveBattlePass();
    }

    /// <summary>After a mission the screen stays covered until the map is back.</summary>
    private IEnumerator ReturnToGalaxyMap()
    {
        MainSceneController.returningFromMission = false;
        if (Configuration.GalaxyMapIsEnabled)
        {
            if (!TutorialManager.tutorialing)
            {
                var camera = Scene.focusCamera.Transform;
                camera.LocalPosition = camera.LocalPosition with { X = 0, Y = 0 };
                ShowGalaxyScene();
            }
            yield return Yielders.Get(FadeSeconds);
        }
        AlertController.ToggleTransitionScreen(false);
    }
}
