/*
 * Runs the story scene of one mission, from the session check to the way out. The mission to play
 * is read from static fields, so they must be set before the scene starts. OnStarted checks the
 * session, then BeginMission asks MissionManager for a test event or the current mission, and the
 * reply arrives in TestMissionStaged or MissionCreated. MissionCreated picks the opening event,
 * keeps the battle and the votes, queues the texts and, after the picture download, lets the
 * narrator tell them. Fail and Cancel both leave through LoadNextScene, which acts on the first
 * request only.
 */
namespace Voidwright.Game;

/// <summary>Plays one story mission: its texts, its choices, and the way into its battle or its ending.</summary>
public sealed partial class StorySceneController
    : TempSingleton<StorySceneController>,
        SceneControllerInterface,
        UIManagerInterface
{
    private const float FadeSeconds = 0.5f;
    private const int ParallelDownloads = 20;

    public static MissionDesign? currentMission;

    /// <summary>The inbox message that granted a surprise mission.</summary>
    public static int? currentMissionMessageId;
    public static bool isSurpriseMission;
    public static bool testMission;
    public static int testMissionDesignId;
    public static int testMissionEventId;

    [Wired]
    private SceneObject canvas = null!;

    [Wired]
    private SceneObject storyPanel = null!;

    [Wired]
    private Image storyBackground = null!;

    [Wired]
    private SceneObject storyTapButton = null!;

    [Wired]
    private Button cancelButton = null!;

    [Wired]
    private TextLabel cancelButtonText = null!;

    [Wired]
    private Button continueButton = null!;

    [Wired]
    private TextLabel continueButtonText = null!;

    [Wired]
    private SceneObject startTransitionOverlay = null!;

    [Wired]
    private StoryNarrator narrator = null!;

    private readonly MissionRun run = new();

    /// <summary>The closing texts or the vote's results are showing, so the continue button leaves.</summary>
    private bool endStory;
    /// <summary>
    /// Set by the first scene change; LoadNextScene ignores requests while it is on.
    /// </summary>
    private bool changingScenes;

    /// <summary>
    /// Static fields outlive the scene, so a runtime reset has to clear them or the next story
    /// would start from the old mission. The two test ids can stay, as BeginMission reads them only
    /// while testMission is set.
    /// </summary>
    static StorySceneController() =>
        Runtime.Resetting += () =>
            (currentMission, currentMissionMessageId, isSurpriseMission, testMission) = (null, null, false, false);

    private static VWUser User => UserManager.Instance.user;

    private static bool IsVoting => currentMission is { IsVotingMission: true };

    public SceneObject GetMenuPanel() => canvas;

    public SceneObject GetUICanvas() => canvas;

    public SceneObject? GetCamera(CameraType cameraType) => null;

    /// <summary>
    /// Several ways out can fire close together, such as an alert's button and a reply from the
    /// server; the flag lets the first one win. It also drops testMission, so that a test request
    /// does not carry over to the next story.
    /// </summary>
    public void LoadNextScene(string scene, string message = "", SceneLoad? operation = null)
    {
        if (changingScenes)
            return;
        (changingScenes, testMission) = (true, false);
        SharedManager.GoToSceneAsync(scene, message, operation: operation);
    }

    public SceneObject? OpenMenuPanel(string templateName, Action<SceneObject>? openedAction = null) =>
        GameController.OpenMenuPanel(templateName, canvas, openedAction);

    public void BattlePassProgressUpdate() => GameController.ShowSeasonProgress(this);

    /// <summary>
    /// Escape counts as a press of the cancel button and obeys its state, so it does nothing once
    /// Cancel has disabled the button.
    /// </summary>
    public void HandleEscapeButtonPress()
    {
        if (cancelButton.IsActiveAndEnabled && cancelButton.IsInteractable)
            Cancel();
    }

    protected override void OnStarted()
    {
        SoundManager.Instance.PlayMusic("Story");
        // Settings kept from earlier today go unjudged; only a fresh download is held against the device's tables.
        SessionCheck.Run(
            SceneObject,
            BeginMission,
            message => Fail(message, isCritical: true),
            judgeKeptSettings: false
        );
    }

    /// <summary>
    /// Sets both visibility and interactability, because Cancel leaves its button disabled and
    /// showing it alone would not make it usable again.
    /// </summary>
    private static void Offer(Button button, bool interactable = true)
    {
        button.SetActive(true);
        button.Interactable = interactable;
    }

    private static void Fade(SceneObject panel, float to, bool fromZero = false) =>
        SharedManager.DoFadePanel(panel, to, FadeSeconds, fromZero, zeroHide: true);

    /// <summary>The pictures of what an event costs and gives.</summary>
    private static void ExtractPriceFileIds(HashSet<int> files, VWMissionEvent step)
    {
        foreach (var group in step.CostItems.Concat(step.RewardItems))
            AssetDownloadHelper.ExtractFileIds(files, group);
    }

    /// <summary>An event's background and the speakers of its opening and closing texts.</summary>
    private static void ExtractSceneryFileIds(HashSet<int> files, VWMissionEvent step)
    {
        // An id of 0 means that the event has no background of its own.
        if (step.BackgroundSpriteId != 0)
            AssetDownloadHelper.ExtractFileIds(files, step.BackgroundSprite);
        // Each description is read as one line and so yields at most one portrait. The narrator
        // fetches the picture of each text it shows, so this only brings some of them in early.
        AssetDownloadHelper.ExtractFileIds(files, StoryLine.Parse(step.StartDescription).Portrait);
        AssetDownloadHelper.ExtractFileIds(files, StoryLine.Parse(step.EndDescription).Portrait);
    }

    private void BeginMission()
    {
        if (testMission)
        {
            // Cleared before the request, so the test is staged once per setting of the flag. A
            // test takes precedence over currentMission and does not need it.
            testMission = false;
            MissionManager.Instance.TestMission(TestMissionStaged, testMissionDesignId, testMissionEventId);
        }
        else if (currentMission is { } mission)
            MissionManager.Instance.CreateMission(MissionCreated, mission.MissionDesignId, currentMissionMessageId);
        else
            FailUnexpectedly();
    }

    private void MissionCreated(
        VWBattle? battle,
        List<VWMissionEvent>? events,
        VWServerMessage? serverMessage,
        ErrorCode errorCode,
        List<VoteResult>? voteResults,
        Vote? playerVote
    )
    {
        // The message id is used up by this one request, so it is cleared even when the scene is
        // gone or the server refused.
        currentMissionMessageId = null;
        if (!this.Exists() || WasRefused(serverMessage, errorCode))
            return;

        HashSet<int> files = [];
        foreach (var step in events ?? [])
        {
            ExtractPriceFileIds(files, step);
            // The opening is the first event without a parent whose requirement holds. If A has no
            // parent but fails its check, B is a child of A, and C has no parent and passes, C is
            // chosen and later events are not looked at.
            if (
                step.ParentMissionEventId == 0
                && MissionManager.Instance.MissionConditionsCheck(step.RequirementString)
            )
            {
                run.missionEvent = step;
                break;
            }
            ExtractSceneryFileIds(files, step);
        }

        // Reached without an event when the list is null or empty, or when no parentless event met
        // its requirement.
        if (run.missionEvent is not { } opening)
        {
            Log.Error("Mission Creation Error.");
            FailUnexpectedly();
            return;
        }

        Fade(startTransitionOverlay, 0);
        BattleManager.Instance.currentBattle = run.missionBattle = battle;
        ballot = new(voteResults ?? []) { playerVote = playerVote };
        // The mission's own texts come before those of the opening event. Queue only stores them;
        // the telling begins with StartMissionStory below.
        narrator.Queue([.. currentMission?.StoryTexts ?? [], .. opening.StartDescriptionTexts]);
        AlertController.StartAssetDownload(
            files,
            ParallelDownloads,
            null,
            new VWRTypedActionCompletionHandler<bool>(
                SceneObject,
                _ =>
                {
                    // The download's result is ignored, so the story starts even if some pictures
                    // did not arrive.
                    InitializeUI();
                    StartMissionStory(destroySelections: true);
                }
            )
        );
    }

    /// <summary>A test mission has no opening: the server stages its one event.</summary>
    private void TestMissionStaged(
        VWBattle? battle,
        VWMissionEvent? step,
        VWServerMessage? serverMessage,
        ErrorCode errorCode,
        List<VoteResult>? voteResults,
        Vote? playerVote
    )
    {
        // The reply can come after the scene has been left. A refusal is not handled here but
        // passed on to MissionEventSelected with the rest.
        if (!this.Exists())
            return;
        Fade(startTransitionOverlay, 0);
        Fade(storyPanel, 1, fromZero: true);
        MissionEventSelected(battle, step, serverMessage, errorCode, voteResults, playerVote);
    }

    private void InitializeUI()
    {
        cancelButton.DressAsOpponentButton();
        continueButton.DressAsOpponentButton();
        // A surprise mission prefers its special background and falls back to the mission's usual
        // one; with neither, the image is left as it is.
        var surprise = isSurpriseMission ? currentMission?.Metadata?.SurpriseBackgroundSprite : null;
        if ((surprise ?? currentMission?.BackgroundSprite) is { } background)
        {
            storyBackground.SetImageSprite(background);
            storyBackground.SetActive(true);
        }

        SetStage();
    }

    /// <summary>
    /// Tell comes last because with an empty queue it can call the narrator's Told callback at
    /// once, and the button changes above would then overwrite whatever that callback showed.
    /// </summary>
    private void StartMissionStory(bool destroySelections)
    {
        downloadingBattleData = false;
        Fade(storyPanel, 1, fromZero: true);
        if (destroySelections)
            SharedManager.DestroyAllChildObjects(storySelectionPanel.Transform);
        Offer(cancelButton);
        continueButton.SetActive(false);
        narrator.Tell();
    }

    /// <summary>
    /// Translates the caption itself, so callers pass the untranslated text.
    /// </summary>
    private void OfferContinue(string caption)
    {
        Offer(continueButton);
        continueButtonText.Text = caption.Translate();
    }

    private void Cancel()
    {
        SoundManager.Instance.PlaySound("Click.ogg");
        // While a vote's results are showing, the button only closes them and the scene stays.
        if (IsVoting && endStory)
        {
            HideVoteResults();
            return;
        }

        // Stops a second press, and Escape with it, while the scene changes.
        cancelButton.Interactable = false;
        if (TutorialManager.tutorialing)
        {
            TutorialManager.Instance.DropTutorialStep(TutorialStep.FirstBattleStart);
            TutorialManager.Instance.DropTutorialStep(TutorialStep.MidBreak);
        }

        MainSceneController.noWarpAnimation = true;
        GoToScene("MainScene");
    }

    private void GoToScene(string scene) => LoadNextScene(scene, "Returning from mission...".Translate());

    /// <summary>
    /// Any server message counts as a refusal, whatever the error code; the code only decides
    /// whether the failure is critical. The player has then already been alerted, so callers just
    /// return.
    /// </summary>
    private bool WasRefused(VWServerMessage? serverMessage, ErrorCode errorCode)
    {
        if (serverMessage is not null)
            Fail(serverMessage.Message, errorCode == ErrorCode.CriticalError);
        return serverMessage is not null;
    }

    /// <param name="warpHome">Whether the home scene plays its warp-in on the way back; a refusal skips it.</param>
    private void Fail(string message, bool isCritical, string title = "Oops", bool warpHome = false)
    {
        // The |= keeps a skip that was asked for earlier. Only a failure that is neither critical
        // nor marked warpHome turns it on; a critical one goes to the loading scene instead of
        // home.
        MainSceneController.noWarpAnimation |= !isCritical && !warpHome;
        AlertController.ShowAlert(
            title.Translate(),
            message,
            isError: true,
            () => GoToScene(isCritical ? "LoadingScene" : "MainScene")
        );
    }

    private void FailUnexpectedly() =>
        Fail(MissionRun.UnexpectedError, isCritical: false, title: "Error", warpHome: true);
}
