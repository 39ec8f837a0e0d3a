/*
 * Brings the battle's HUD on screen, keeps it up to date and decides which controls respond.
 * InitializeUI makes the weapon slots; ShowBattleUI then picks the ship to show, binds both status
 * panels and hides the controls that this viewer may not use. From then on OnFrame redraws a
 * side's status when its update flag is set, and the view methods pan between the two ships. The
 * drag flags are static and outlive an instance, so they are cleared both on Runtime.Resetting and
 * in OnCreated.
 */
namespace Voidwright.Game;

/// <summary>The battle's HUD. It changes nothing in the battle itself: whatever the player does becomes a command.</summary>
/// <remarks>The "player" panels always show the attacker, and the "enemy" panels the defender.</remarks>
public sealed partial class BattleSceneUIManager
    : TempSingleton<BattleSceneUIManager>,
        UIManagerInterface,
        IAPPurchaseInterface
{
    private const string ClickSound = "Click.ogg";
    /// <summary>
    /// Doubles as the delay before AnimateStartImages, so a change here moves the alarm and the
    /// battle music as well as the fades.
    /// </summary>
    private const float FadeSeconds = 0.5f;

    /// <summary>A power control is being dragged.</summary>
    public static bool mouseDragging;

    /// <summary>A crew member's line or the aim icon follows the pointer.</summary>
    public static bool mouseAttached;

    /// <summary>Set by the scene.</summary>
    public BattleSceneController gameManager = null!;

    [Wired]
    public SceneObject battleUILayer = null!;

    [Wired]
    public SceneObject chatUILayer = null!;

    [Wired]
    public Button escapeButton = null!;

    [Wired]
    public TextLabel escapeChanceText = null!;

    [Wired]
    public SceneObject viewPlayerShipButton = null!;

    [Wired]
    public SceneObject viewEnemyShipButton = null!;

    [Wired]
    public ScrollView battleChatScroller = null!;

    [Wired]
    public TextField battleChatInputField = null!;

    /// <summary>Whether the camera shows the attacker.</summary>
    public bool viewingPlayerShip;

    /// <summary>The ship whose power and weapons are shown.</summary>
    public ShipBattleEntity? uiShipEntity;

    [Wired]
    private CrewSidebarMenu crewSidebar = null!;

    [Wired]
    private SceneObject battleStartPanel = null!;

    [Wired]
    private SceneObject activeHazardsPanel = null!;

    [Wired]
    private HazardEffectTimedLife hazardEffect = null!;

    [Wired]
    private ServerLoadIcon serverLoadIcon = null!;

    /// <summary>
    /// Seconds for which the chat still counts as in use after a scroll. A scroll sets it to 1 and
    /// OnFrame counts it down, so scrolls at 3.0 and 3.6 seconds keep IsChatInUse true until about
    /// 4.6.
    /// </summary>
    private float battleChatScrollTimer;

    /// <summary>
    /// Static fields keep their values when a scene goes away, so a drag or a pending redraw cut
    /// short by a reset would otherwise leave its flag set.
    /// </summary>
    static BattleSceneUIManager() =>
        Runtime.Resetting += () =>
            mouseDragging = mouseAttached = updateAttackingShipUI = updateDefendingShipUI = false;

    /// <summary>The camera keeps still meanwhile.</summary>
    public bool IsChatInUse => battleChatInputField.IsFocused || battleChatScrollTimer > 0;

    /// <summary>
    /// May be null, in which case IsReplay and ForbidsManualCommands are both false.
    /// </summary>
    private static VWBattle? CurrentBattle => BattleManager.Instance.currentBattle;
    private static VWUser User => UserManager.Instance.user;
    private static TutorialManager Tutorial => TutorialManager.Instance;
    private static BattleFrameController Driver => BattleController.Driver;
    private static bool IsReplay => CurrentBattle is { isReplay: true };
    /// <summary>
    /// True just for a challenge that switches manual commands off. A battle without a
    /// ChallengeDesign compares as null and allows them.
    /// </summary>
    private static bool ForbidsManualCommands => CurrentBattle?.ChallengeDesign is { IsManualCommandEnabled: false };

    /// <summary>
    /// Gives null while gameManager is not set, so users of Attacker and Defender have to allow for
    /// a missing ship.
    /// </summary>
    private ShipBattleEntity? Attacker => gameManager?.attackingShipEntity.OrNull();
    private ShipBattleEntity? Defender => gameManager?.defendingShipEntity.OrNull();

    public static void SetCanvasGroupState(SceneObject target, bool state)
    {
        if (state)
            SharedManager.ShowPanel(target);
        else
            SharedManager.HidePanel(target);
    }

    public void InitializeUI()
    {
        ResizeWeaponList(DefaultSlots);
        // One of three cases is enough to show the text. The exception for
        // IsChinaBuildOfNonAdministrator applies to the development build alone, not to the two
        // cases before it.
        frameText.SetActive(
            Configuration.TestMode
                || (!Configuration.IsProdEnvironment && FeatureManager.showTestServerNotification)
                || (Configuration.IsDevelopmentBuild && !IsChinaBuildOfNonAdministrator)
        );
        UpdateBattleId();
    }

    public void ShowBattleUI()
    {
        battleUILayer.SetActive(true);
        SetBattleButtonsState(false);
        // Sets uiShipEntity, which the mayWatch test below reads, so it has to run first.
        InitializeBattleUI();
        if (TutorialManager.tutorialing)
            MarkHudForTutorial();
        var mayWatch = uiShipEntity is { } ship && (ship.IsPlayerShip || BelongsToReplayViewer(ship) || User.IsAdmin);
        // Each of these three conditions hides the crew and weapon controls. The energy bar is
        // treated apart: it stays visible if the battle is a challenge, even when the rest is
        // hidden.
        if (ForbidsManualCommands || ShipManager.Instance.PlayerShip is null || !mayWatch)
        {
            SetCanvasGroupState(crewSidebar.SceneObject, false);
            SetCanvasGroupState(weaponsPanel, false);
            SetCanvasGroupState(weaponsPageButtonsPanel, false);
            SetCanvasGroupState(energyBarFrame, CurrentBattle?.ChallengeDesign is not null);
        }

        RunAfter(FadeSeconds, AnimateStartImages);
    }

    public void UpdateViewButtons()
    {
        // The button offered is the one for the ship that is not on view.
        viewEnemyShipButton.SetActive(viewingPlayerShip);
        viewPlayerShipButton.SetActive(!viewingPlayerShip);
    }

    public void HideViewButtons()
    {
        viewEnemyShipButton.SetActive(false);
        viewPlayerShipButton.SetActive(false);
    }

    public void ViewPlayerShip() => ViewShip(Attacker, TutorialStep.ShowSelfShip);

    public void ViewEnemyShip() => ViewShip(Defender, TutorialStep.ShowEnemyShip);

    public void ToggleBattleControls(bool state)
    {
        // Only Interactable changes for the sidebar, so its BlocksRaycasts setting stays as it
        // was. The weapons and the battlefield switch both, and so let the pointer through while
        // they are off.
        crewSidebar.SceneObject.RequireComponent<CanvasGroup>().Interactable = state;
        var (weapons, field) = (
            weaponsPanel.RequireComponent<CanvasGroup>(),
            gameManager.viewPortNew.RequireComponent<ControlGroup>()
        );
        weapons.Interactable = weapons.BlocksRaycasts = field.interactable = field.blocksRaycasts = state;
    }

    /// <summary>
    /// All the conditions have to hold. A challenge without manual commands keeps the button off
    /// unless a replay id is set, and the tutorial keeps it off up to and including the
    /// ShipUpgradingExplaination step.
    /// </summary>
    public void SetBattleButtonsState(bool state) =>
        escapeButton.Interactable =
            state
            && !Configuration.BattleVerificationMode
            && !(ForbidsManualCommands && BattleManager.replayId == 0)
            && (!TutorialManager.tutorialing || Tutorial.currentStep > TutorialStep.ShipUpgradingExplaination);

    public void FadeUILayers(float time)
    {
        if (battleUILayer.IsActiveSelf)
            SharedManager.DoFadePanel(battleUILayer, 0, time, zeroHide: true);
    }

    public void SetChatUIState(bool state) =>
        SharedManager.DoFadePanel(chatUILayer, state ? 1 : 0, FadeSeconds, zeroAlpha: state, zeroHide: true);

    /// <param name="lifeTime">In seconds.</param>
    public void ShowHazardEffect(float lifeTime)
    {
        if (BattleController.IsSkippingFrames)
            return;
        hazardEffect.lifetime = lifeTime;
        hazardEffect.Reset();
        SharedManager.DoFadeImage(hazardEffect.SceneObject, 1, FadeSeconds, zeroAlpha: true);
    }

    public SceneObject? OpenMenuPanel(string templateName, Action<SceneObject>? openedAction = null) =>
        GameController.OpenMenuPanel(templateName, battleUILayer, openedAction);

    public ServerLoadIcon? GetServerLoadIcon() => serverLoadIcon;

    /// <summary>The back key presses the escape button, when the player could press it.</summary>
    public void HandleEscapeButtonPress()
    {
        // A hidden or disabled button fails the pattern, so the back key obeys the same conditions
        // as SetBattleButtonsState.
        if (escapeButton is { IsActiveAndEnabled: true, IsInteractable: true })
            escapeButton.Click();
    }

    public void DestroyClone(SceneObject clone) => clone.Destroy();

    /// <summary>The HUD's text, of which the words of a miss are made.</summary>
    public Template textTemplate = null!;

    protected override void OnCreated()
    {
        base.OnCreated();
        textTemplate = Templates.Get("GenericTextTemplate");
        // A drag that was unfinished when an earlier HUD went away must not carry over into this
        // one.
        mouseDragging = mouseAttached = false;
        battleChatScroller.Scrolled += _ => battleChatScrollTimer = 1;
        // The chance written on the escape button dims with its picture while the button is out of use.
        escapeButton.StateChanged += state =>
            escapeChanceText.FadeTint(
                Color.White.WithAlpha(state == ControlState.Disabled ? 0.5f : 1),
                escapeButton.Colors.FadeSeconds
            );
    }

    protected override void OnEnabled() => CheckDebugModeEnabled();

    protected override void OnFrame()
    {
        // Both timers stop at 0 instead of going negative, and IsChatInUse tests for a value above
        // 0.
        battleChatScrollTimer = MathF.Max(0, battleChatScrollTimer - Time.Delta);
        mouseDragTimer = MathF.Max(0, mouseDragTimer - Time.Delta);
        if (updateAttackingShipUI)
            UpdatePlayerStatusUI();
        if (updateDefendingShipUI)
            UpdateEnemyStatusUI();
    }

    private static void PlaySound(string key) => SoundManager.Instance.PlaySound(key);

    /// <summary>
    /// A viewer id of 0 means that none is set. Without the first test, a ship whose UserId is 0
    /// would then count as the viewer's.
    /// </summary>
    private static bool BelongsToReplayViewer(ShipEntity ship) =>
        BattleManager.replayViewerUserId != 0 && ship.VWShip?.UserId == BattleManager.replayViewerUserId;

    private static void DodgeInfoClicked()
    {
        PlaySound(ClickSound);
        AlertController.ShowAlert(
            "Evasion".Translate(),
            "The total chance of completely evading an opponent's missile attack.".Translate(),
            canClickExterior: true
        );
    }

    private void InitializeBattleUI()
    {
        // If the battle or either ship is missing, nothing is touched and uiShipEntity keeps its
        // earlier value.
        if (CurrentBattle is not { } battle || Attacker is not { } attacker || Defender is not { } defender)
            return;
        // The defender is chosen when it is the player's own ship or the replay viewer's. In all
        // other cases, such as someone watching two strangers, the attacker is shown.
        var ship = uiShipEntity = defender.IsPlayerShip || BelongsToReplayViewer(defender) ? defender : attacker;
        // Cleared first, so that a second call does not list the rooms twice. OrderBy is a stable
        // sort, so rooms with the same TypeInt keep the order they have in the ship.
        battleUIRoomEntities.Clear();
        battleUIRoomEntities.AddRange(ship.battleRooms.OrderBy(room => room.TypeInt));
        currentWeaponPage = 0;

        UpdateBattleTime(battle.timeLimit / BattleFrameController.FRAME_SIZE);
        playerPanel.Bind(attacker, battle.AttackingVwUser);
        enemyPanel.Bind(defender, battle.DefendingVwUser);
        CreatePowerCells(ship.VWShip?.MaxPower ?? 0);
        ShowHazard(SceneViewManager.Instance.GetBackgroundById(battle.BackgroundId));

        UpdateViewButtons();
        UpdateEscapeProbability();
        UpdateShipPowerUI();
        // Comes after the room list and the page are set, because the binding reads both through
        // RoomOfSlot.
        UpdateWeaponsUI(init: true);
    }

    private void ShowHazard(VWBackground? background)
    {
        // Emptied before the early return, so that a battle without a hazard does not keep the
        // button of the one before.
        activeHazardsPanel.Transform.DestroyChildren();
        if (!FeatureManager.hazardsEnabled || background is not { HazardType: not HazardType.None })
            return;
        Templates
            .Get("HazardInfoButtonBattleVariant")
            .Create<HazardInfoButton>(activeHazardsPanel.Transform)
            .SetHazardBackground(background);
        hazardEffect.SceneObject.SetImageSprite(background.HazardEffectSprite);
    }

    private void AnimateStartImages()
    {
        PlaySound("alarm.ogg");
        SoundManager.Instance.PlayMusic("Battle");
        battleStartPanel.SetActive(true);
        AlertController.ToggleVSTransitionScreen(false);
    }

    private void ViewShip(ShipBattleEntity? ship, TutorialStep taught)
    {
        // While the tutorial locks the screen in its Aim step, the view stays on the ship it is
        // showing.
        if (ship is null || (Tutorial.ScreenLock && Tutorial.currentStep == TutorialStep.Aim))
            return;
        PlaySound(ClickSound);
        viewingPlayerShip = ship == Attacker;
        gameManager.PanCameraToTarget(ship.SceneObject);
        Tutorial.StepComplete((int)taught);
    }

    // These two let a drag cross over to the other ship.
    private void ViewPlayerShipButtonEntered()
    {
        // Entering the button counts only during a drag and only when the other ship is on view,
        // so entering it again does not repeat the sound and the pan.
        if (mouseAttached && !viewingPlayerShip)
            ViewPlayerShip();
    }

    private void ViewEnemyShipButtonEntered()
    {
        if (mouseAttached && viewingPlayerShip)
            ViewEnemyShip();
    }
}
