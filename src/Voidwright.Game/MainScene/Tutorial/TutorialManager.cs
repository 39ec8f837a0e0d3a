using static Voidwright.Game.TutorialStep;

namespace Voidwright.Game;

/// <summary>
/// The tutorial's state machine. A step starts when the <see cref="TutorialObject"/> that carries it asks for it after
/// the step before has shown its last text; the server is told each step that is finished.
/// </summary>
public sealed partial class TutorialManager : SingletonManager<TutorialManager>
{
    private const int HighestTutoredShipLevel = 9;
    private const int FirstAILessonShipLevel = 4;
    private const int CommandCenterRootId = 82;
    private const float StepGraceSeconds = 1;
    private const float FadeOutSeconds = 0.5f;

    /// <summary>The tutorial runs and its overlay is in use.</summary>
    public static bool tutorialing;
    public static bool showingTip;

    /// <summary>The tutorial is off for the rest of the run.</summary>
    public static bool tutorialSkipped;

    public TutorialStep currentStep;

    private RunningStep? running;
    private int currentDescriptionIndex = -1;
    private bool isCurrentPhaseEnd;
    private int lastStartFrame = -1;
    private float freshUntil;

    static TutorialManager() => Runtime.Resetting += () => tutorialing = showingTip = tutorialSkipped = false;

    public int CurrentStep
    {
        get => (int)currentStep;
        set => currentStep = (TutorialStep)value;
    }

    public static TutorialStep LastTutorialStep => FeatureManager.showAITutorial ? EndAITutorial : EndPhase;

    public bool TutorialCompleted
    {
        get
        {
            var furthest = (TutorialStep)Math.Max(User.TutorialStatus, CurrentStep);
            return tutorialSkipped
                || (
                    ShipLevel < FirstAILessonShipLevel
                        ? furthest >= EndPhase
                        : (FeatureManager.showAITutorial && !CanRunAITutorial) || furthest >= LastTutorialStep
                );
        }
    }

    public bool TutorialUIUnlocked => TutorialCompleted;

    public bool CanRunAITutorial =>
        currentStep is >= EndPhase and < EndAITutorial
        && Ship?.Rooms.Any(static room =>
            room
                is {
                    RoomDesign.RootRoomDesignId: CommandCenterRootId,
                    RoomStatus: RoomStatus.Normal or RoomStatus.Upgrading
                }
        ) == true;

    /// <summary>While true, cameras and input handlers ignore free input.</summary>
    public bool ScreenLock => tutorialing && Blocker is { SceneObject.IsActiveInHierarchy: true } && !TutorialCompleted;

    private static VWUser User => UserManager.Instance.user;
    private static VWMainShip? Ship => ShipManager.Instance.PlayerShip;
    private static int ShipLevel => Ship?.ShipDesign?.ShipLevel ?? 0;
    private static TutorialBlocker? Blocker => TutorialController.BlockerSceneObject.OrNull();

    /// <summary>Asks every tutorial object of a scene that the tutorial plays in to try its steps again.</summary>
    public static void BroadcastDoTutorial()
    {
        if (
            GameController.CurrentScene
            is GameSceneName.MainScene
                or GameSceneName.BattleScene
                or GameSceneName.InspectScene
        )
            Scenes.FindAll<TutorialObject>().ForEach(carrier => carrier.runCallTutorial());
    }

    /// <summary>Whether the back key goes straight to the scene instead of closing what is on top.</summary>
    public bool ShortcutsDisabled() =>
        currentStep is >= AdvancedBattleIntro and <= ExpMoreRoom
        || !(tutorialSkipped || currentStep >= MidBreak || GameController.CurrentScene == GameSceneName.IntroScene);

    public void LaunchTutorial()
    {
        if (
            !UserManager.stationLogin
            && !tutorialSkipped
            && ShipLevel <= HighestTutoredShipLevel
            && currentStep < LastTutorialStep
            && (currentStep < EndPhase || CanRunAITutorial)
        )
            StartTutorial();
    }

    public void StartAITutorial()
    {
        if (
            tutorialSkipped
            || currentStep is < EndPhase or >= EndAITutorial
            || ShipLevel is < FirstAILessonShipLevel or > HighestTutoredShipLevel
        )
            return;
        currentStep = EndPhase;
        StartTutorial();
    }

    /// <summary>Starts a step if it is the next one and its turn has come.</summary>
    /// <param name="reference">Where a drag step's hand goes; without one it strokes across the object itself.</param>
    public bool RunTutorial(
        TutorialStep step,
        SceneObject obj,
        IReadOnlyList<string> descriptions,
        TutorialType type,
        SceneObject? reference,
        bool focusObject,
        bool panToObject
    )
    {
        // Two steps are passed over: picking the system that is already selected, and registering a registered account.
        if (step == TapBootCamp && currentStep == TapMissionButton)
            currentStep = TapGalaxySystemNode;
        else if (step > ExpMoreRoom && currentStep == ExpGoodLuck && User.HasUserRegisterAccount)
            currentStep = TapOption;
        if (
            !tutorialing
            || lastStartFrame == Time.FrameCount
            || step != currentStep + 1
            || !isCurrentPhaseEnd
            || IsBattleDecided
        )
            return false;

        UserManager.Instance.UpdateTutorialStep(currentStep);
        SetTutorialVisible(true);
        (currentStep, running) = (step, new(obj, descriptions, type, reference, focusObject));
        (lastStartFrame, freshUntil) = (Time.FrameCount, Time.Elapsed + StepGraceSeconds);
        (isCurrentPhaseEnd, currentDescriptionIndex) = (false, -1);
        if (panToObject)
            GameController.CurrentSceneController?.PanCameraToTarget(obj);

        // A crew member that is to be tapped stands still in its hole, rather than strolling away from the cursor.
        if (type == TutorialType.Tap)
            obj.GetComponent<CharacterEntity>()?.StopWander();
        RevealTutorialObject();
        return true;
    }

    /// <summary>
    /// A battle that is over teaches nothing more. A defeat rewinds its lesson, and the battle's own intro would
    /// otherwise take up the rewound step again and speak over the result.
    /// </summary>
    private static bool IsBattleDecided =>
        GameController.CurrentScene == GameSceneName.BattleScene
        && BattleController.Instance?.CurrentBattleFrameController
            is { gameOver: true }
                or { battleAlreadyEnded: true };

    /// <summary>The player has done what that step asked. Any step but the current one is ignored.</summary>
    public void StepComplete(int step)
    {
        if (step != CurrentStep)
            return;
        currentDescriptionIndex = -1;
        OfferNextStep();
    }

    /// <summary>The player has backed out of a step: returns to where it can be tried again.</summary>
    public void DropTutorialStep(TutorialStep dropStep)
    {
        currentStep = (dropStep, currentStep) switch
        {
            (PlaceMiningRoom, PlaceMiningRoom) => None,
            (FirstBattleStart, >= TapMissionButton and <= BattleEnd) => CollectMineral,
            (Aim, Aim) => ShowEnemyShip,
            (DragCharacterToLaserRoom, DragCharacterToLaserRoom) => AssignJobOverview,
            (MidBreak, >= TapSecondMission and <= AdvanceBattleMonitor) => SecondBattleTapMissionButton,
            (AdvancedBattleIntro, >= AdvancedBattleIntro and <= AdvanceBattleMonitor) => MidBreak,
            _ => currentStep,
        };
        isCurrentPhaseEnd = true;
        BroadcastDoTutorial();
    }

    /// <summary>Goes back to just before a step that has been reached.</summary>
    public bool CheckResetTutorialToStep(TutorialStep step)
    {
        if (currentStep < step - 1)
            return false;
        currentStep = step - 1;
        return true;
    }

    /// <summary>A tap on the dark part of the overlay.</summary>
    public void BlockerTouched()
    {
        Blocker?.SkipTextAnimation();
        if (showingTip)
        {
            FadeOutTutorial();
            showingTip = false;
        }
        else if (Time.Elapsed < freshUntil)
            return;
        else if (
            running?.Carrier is { } carrier
            && !(carrier.tapBlackPass && running.Type == TutorialType.Wait && isCurrentPhaseEnd)
        )
            RevealTutorialObject();
        else if (running?.Carrier is { breakTutorial: true })
            FadeOutTutorial();
        else
            OfferNextStep();
    }

    public void SkipTutorial()
    {
        tutorialSkipped = true;
        if (currentStep >= EndPhase)
            UserManager.Instance.UpdateTutorialStep(currentStep = EndAITutorial);
        SwitchOffTutorial();
    }

    /// <summary>Back to the start, for a new account or another server.</summary>
    public void ResetStates()
    {
        SwitchOffTutorial();
        showingTip = tutorialSkipped = false;
        (currentStep, lastStartFrame) = (None, -1);
    }

    private void StartTutorial()
    {
        TutorialController.SetupTutorialCanvas().blackTouched = BlockerTouched;
        SwitchOnTutorial();
        isCurrentPhaseEnd = true;
        // The overlay outlives scenes: without this, the hole and the hand that the last step left would still stand
        // over whatever now lies there, and let a tap through to it.
        Blocker?.ResetBlockers();
        Blocker?.ToggleTutorialGirl(true);
        BroadcastDoTutorial();
        RunRoutine(HideUnlessTakenUp());
    }

    /// <summary>Ends the main tutorial here and on the server, and gives the player the whole HUD.</summary>
    private void FinishTutorial()
    {
        UserManager.Instance.UpdateTutorialStep(currentStep = EndPhase);
        User.TutorialStatus = CurrentStep;
        FadeOutTutorial();
        tutorialing = false;
        MainSceneUIManager.Instance.OrNull()?.UpdateUI();
    }

    /// <summary>
    /// Ends the lesson on AI commands here as well as on the server. Otherwise the client would count it as running
    /// until the next start, with the tutor asking to close a window that is closed and the cost buttons locked.
    /// </summary>
    public void FinishAITutorial()
    {
        UserManager.Instance.UpdateTutorialStep(currentStep = EndAITutorial);
        User.TutorialStatus = CurrentStep;
        FadeOutTutorial();
        tutorialing = false;
        MainSceneUIManager.Instance.OrNull()?.UpdateUI();
    }

    /// <summary>Shows the step's next text. Only with the last is its object revealed.</summary>
    private void RevealTutorialObject()
    {
        if (running is not { } step || Blocker is not { } blocker || ++currentDescriptionIndex >= step.Texts.Count)
            return;
        var text = step.Texts[currentDescriptionIndex];
        if (currentDescriptionIndex < step.Texts.Count - 1)
        {
            if (!isCurrentPhaseEnd)
                blocker.RevealObject(text);
            return;
        }

        isCurrentPhaseEnd = true;
        if (step.Type == TutorialType.Tap || step.Focus)
            blocker.RevealObject(step.Target, text, reference: null, reverse: false, showGuide: !step.Focus);
        else if (step.Type == TutorialType.Drag)
            blocker.RevealObject(
                step.Target,
                text,
                step.Reference.OrNull() ?? step.Target,
                step.Carrier?.reverseDrag == true,
                showGuide: true
            );
        else
            blocker.RevealObject(text);
    }

    private void OfferNextStep()
    {
        if (currentStep == ExpGoodLuck && User.HasUserRegisterAccount)
        {
            FinishTutorial();
            return;
        }
        BroadcastDoTutorial();
        RunRoutine(HideUnlessFollowed(currentStep));
    }

    /// <summary>Started after the objects' own routines, so they have had their turn when this one wakes.</summary>
    private IEnumerator HideUnlessFollowed(TutorialStep step)
    {
        yield return Waits.EndOfFrame;
        if (currentStep != step)
            yield break;
        if (step == EndPhase || step == LastTutorialStep)
            yield return FadeOutTutorialRoutine();
        else
            SetTutorialVisible(false);
    }

    private sealed record RunningStep(
        SceneObject Target,
        IReadOnlyList<string> Texts,
        TutorialType Type,
        SceneObject? Reference,
        bool Focus
    )
    {
        public TutorialObject? Carrier => Target.OrNull()?.GetComponent<TutorialObject>();
    }
}
