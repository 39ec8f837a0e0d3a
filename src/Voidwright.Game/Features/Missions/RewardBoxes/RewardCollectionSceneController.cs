/*
 * Runs the reward scene of a challenge from claim to exit. OnStarted asks for the reward of
 * currentChallenge, RewardsDownloaded fetches the files that the answer needs, and
 * ShowRewardsPanel then hands each reward to a box. Every box that opens reports to BoxOpened,
 * which swaps the Collect All button for Return once no box is closed. BuildScene must have run
 * before all this, since it fills rewardBoxes and the wired fields. A missing challenge or a
 * server error ends in an alert that reloads the game.
 */
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>The scene in which the player opens the reward boxes of a finished challenge.</summary>
public sealed class RewardCollectionSceneController
    : TempSingleton<RewardCollectionSceneController>,
        SceneControllerInterface,
        UIManagerInterface
{
    /// <summary>
    /// Rewards are paired with boxes by position, so a seventh reward would get no box.
    /// </summary>
    private const int BoxSlots = 6;
    private const int ParallelDownloads = 20;

    /// <summary>
    /// Must be set before the scene starts, or OnStarted stops with an alert. Being static, it
    /// outlives the scene and is cleared on a runtime reset.
    /// </summary>
    public static ChallengeDesign? currentChallenge;

    [Wired]
    private SceneObject uiLayer = null!;

    [Wired]
    private SceneObject rewardsPanel = null!;

    [Wired]
    private Image background = null!;

    [Wired]
    private TextLabel challengeName = null!;

    [Wired]
    private Button collectButton = null!;

    [Wired]
    private Button returnButton = null!;

    private readonly List<RewardItemBox> rewardBoxes = [];
    private bool changingScenes;

    static RewardCollectionSceneController() => Runtime.Resetting += () => currentChallenge = null;

    public SceneObject GetMenuPanel() => uiLayer;

    public SceneObject GetUICanvas() => uiLayer;

    public SceneObject? GetCamera(CameraType cameraType) => null;

    /// <summary>
    /// Does not look at changingScenes; only ReturnToMainScene keeps a second load from starting.
    /// </summary>
    public void LoadNextScene(string scene, string message = "", SceneLoad? operation = null) =>
        SharedManager.GoToSceneAsync(scene, message, operation: operation);

    // The scene keeps no stack of windows: each one goes straight under the canvas, however many are asked for.
    public SceneObject? OpenMenuPanel(string templateName, Action<SceneObject>? openedAction = null) =>
        MenuPanelController.OpenOutsideStack(templateName, uiLayer.Transform, openedAction);

    public void BattlePassProgressUpdate() => GameController.ShowSeasonProgress(this);

    public void HandleEscapeButtonPress()
    {
        // Escape works only as a press of Return, so it does nothing while boxes are still waiting
        // to be opened.
        if (returnButton.IsActiveAndEnabled)
            returnButton.Click();
    }

    public void RewardsDownloaded(VWServerMessage? error, List<VWResourceGroup>? rewards)
    {
        // The answer can come after the scene is gone, when there is no panel left to fill.
        if (!this.Exists())
            return;
        if (error is not null)
        {
            Fail("Oops", error.Message);
            return;
        }

        // A set, so that a file shared by several rewards is asked for once. The battle scene
        // files are added even when there are no rewards.
        HashSet<int> files = [];
        rewards?.ForEach(reward => AssetDownloadHelper.ExtractFileIds(files, reward));
        AssetDownloadHelper.ExtractFileIds(files, FileDownloadCategory.BattleScene);
        // The panel waits for the download to report back, but the reported flag is not read, so
        // either value opens it. A null reward list becomes an empty one.
        AlertController.StartAssetDownload(
            files,
            ParallelDownloads,
            null,
            new VWRTypedActionCompletionHandler<bool>(SceneObject, _ => ShowRewardsPanel(rewards ?? []))
        );
    }

    protected override void OnStarted()
    {
        background.SetImageSprite(SceneViewManager.Instance.CurrentVwBackground?.BackgroundSprite);
        if (currentChallenge is not { } challenge)
        {
            Fail("Error", "No challenge event assigned!".Translate());
            return;
        }

        challengeName.Text = challenge.Name;
        // The comparison is strict: with a scoring argument of 5, six wins paint the first box
        // white and five do not. The other boxes are painted with isWhite false in both cases.
        var excelled = UserManager.Instance.user.ChallengeWins > challenge.ChallengeScoringArgument;
        rewardBoxes.ForEach(box => box.Paint(isWhite: excelled && box == rewardBoxes[0]));
        ChallengeManager.Instance.CollectChallengeReward(challenge.ChallengeDesignId, RewardsDownloaded);
    }

    /// <summary>
    /// Translates the title but not the message, so a caller with a fixed text must translate it
    /// first. Closing the alert reloads the game.
    /// </summary>
    private static void Fail(string title, string message) =>
        AlertController.ShowAlert(
            title.Translate(),
            message,
            isError: true,
            () => GameController.ReloadGame(clearCache: false)
        );

    private void ShowRewardsPanel(List<VWResourceGroup> challengeRewards)
    {
        collectButton.Interactable = false;
        SharedManager.DoFadePanel(rewardsPanel, 1, 0.5f, zeroAlpha: true);
        // Takes the smaller of the two counts: three rewards fill the first three boxes and leave
        // the other three as they were built.
        var filled = rewardBoxes.Take(challengeRewards.Count).ToList();
        foreach (var (box, reward) in filled.Zip(challengeRewards))
        {
            box.opened = BoxOpened;
            // Each box's arrival readies every filled box, each drawing a delay of its own before it pulses, so that
            // with more rewards a box tends to begin pulsing sooner; a box that already pulses keeps its pulse.
            box.Arrive(
                reward,
                () =>
                {
                    collectButton.Interactable = true;
                    filled.ForEach(other => other.EnableCollection());
                }
            );
        }

        // With no rewards no box will ever report, so the check is run by hand to bring up the
        // Return button.
        if (challengeRewards.Count == 0)
            BoxOpened();
    }

    private void BoxOpened()
    {
        // Looks at all the slots, not just the filled ones, so a box without a reward must not
        // count as closed, or Return would never appear.
        if (rewardBoxes.Exists(box => box.IsClosed))
            return;
        collectButton.SetActive(false);
        returnButton.SetActive(true);
    }

    private void CollectAndReturn()
    {
        collectButton.SetActive(false);
        SoundManager.Instance.PlaySound("Click.ogg");
        // Only opens the boxes; leaving is a separate press of Return, which BoxOpened brings up.
        // FindAll makes its own list first, so a box that changes state while opening does not
        // disturb the loop.
        rewardBoxes.FindAll(box => box.IsClosed).ForEach(box => box.CollectSingleBox());
    }

    private void ReturnToMainScene()
    {
        // Return can be pressed again, by click or Escape, while the load is under way. The flag
        // is not lowered again in this scene, so only the first press counts.
        if (changingScenes)
            return;
        SoundManager.Instance.PlaySound("Click.ogg");
        changingScenes = MainSceneController.noWarpAnimation = true;
        LoadNextScene(nameof(GameSceneName.MainScene));
    }

    /// <summary>
    /// Into adds the boxes to rewardBoxes in row order, which makes index 0 the first box of the
    /// row. Collect All and Return share one spot, so one has to be hidden when the other is shown.
    /// The whole panel stays hidden until ShowRewardsPanel fades it in.
    /// </summary>
    [Scene("RewardCollectionScene")]
    private void BuildScene() =>
        ScreenCanvas(Transform)
            .Clicks()
            .As(out uiLayer)
            .With(
                Box().Named("Space").Backdrop(Theme.Space),
                Figure().Named("Background").Set<Image>(image => image.KeepsAspect = false).As(out background),
                Box(
                        Label("Rewards", TextStyle.Banner)
                            .Centered()
                            .Outlined()
                            .Size(400, 36)
                            .At(TextAlignment.Center, 0, 112),
                        Label("", TextStyle.Title)
                            .Centered()
                            .Outlined()
                            .Size(400, 18)
                            .At(TextAlignment.Center, 0, 84)
                            .As(out challengeName),
                        Row(
                                Enumerable
                                    .Range(0, BoxSlots)
                                    .Select(_ => Embed(Templates.Of<RewardItemBox>()).Hidden().Into(rewardBoxes))
                            )
                            .At(TextAlignment.Center),
                        MainButton("Collect All", CollectAndReturn, Glyph.Gift)
                            .Size(120, 28)
                            .At(TextAlignment.Center, 0, -104)
                            .As(out collectButton),
                        MainButton("Return", ReturnToMainScene, Glyph.Ship)
                            .Size(120, 28)
                            .At(TextAlignment.Center, 0, -104)
                            .Hidden()
                            .As(out returnButton)
                    )
                    .Named("RewardsPanel")
                    .Hidden()
                    .As(out rewardsPanel)
            );
}
