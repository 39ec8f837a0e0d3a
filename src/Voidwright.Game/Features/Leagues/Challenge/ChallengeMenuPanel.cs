/*
 * Decides which challenge event the player sees and what can be done with it, then carries out
 * joining and collecting. ShowMenu gets the current event from ChallengeManager and the joined one
 * through the user record, lets ChooseEvent pick, stores the pick in currentChallenge, and has
 * ShowEvent and one Show...Button method fill the view. A join goes through ChallengeManager and
 * returns to JoinComplete, which updates the user record and moves on to matching or to the
 * galaxy. Collecting hands the event to the reward scene through a static field. Handlers and
 * timers read currentChallenge, so it must be set first; they do nothing while it is null.
 */
namespace Voidwright.Game;

/// <summary>The challenge event window: the event, the player's standing in it, and entering, fighting and collecting.</summary>
public sealed partial class ChallengeMenuPanel : MenuPanel
{
    private const int RewardDownloads = 20;

    /// <summary>The object of the first live window; a second one that is opened meanwhile stays idle.</summary>
    private static SceneObject? singletonObject;

    /// <summary>
    /// The wired fields below get their objects from BuildView through As(out ...), which is why
    /// they are declared with null! and must not be read before the view is built.
    /// </summary>
    [Wired]
    private TextLabel subtitleText = null!;

    [Wired]
    private TextLabel descriptionText = null!;

    [Wired]
    private TextLabel winParameterText = null!;

    [Wired]
    private TextLabel loseParameterText = null!;

    [Wired]
    private SceneObject achievementPanel = null!;

    [Wired]
    private TextLabel achievementText = null!;

    [Wired]
    private Image rewardIcon = null!;

    [Wired]
    private Image challengeImage = null!;

    [Wired]
    private SceneObject eventParametersPanel = null!;

    [Wired]
    private SceneObject shipChallengeProgressPanel = null!;

    [Wired]
    private Transform shipChallengeProgressContainer = null!;

    /// <summary>
    /// Set directly by BuildView, and the source of each rung that UpdateShipChallengeProgress
    /// creates.
    /// </summary>
    private Template shipChallengeProgressTemplate = null!;

    [Wired]
    private SceneObject mainMenuFrame = null!;

    [Wired]
    private SceneObject matchLoadingDialog = null!;

    /// <summary>
    /// Shares its place with matchButton and collectButton. Each Show...Button method sets all
    /// three, so a new action must be added to every one of those methods.
    /// </summary>
    [Wired]
    private SceneObject joinPanel = null!;

    [Wired]
    private Button joinButton = null!;

    [Wired]
    private SceneObject joinCostIcon = null!;

    [Wired]
    private TextLabel joinButtonText = null!;

    [Wired]
    private TextLabel joinInfoText = null!;

    [Wired]
    private TextLabel joinTimerText = null!;

    [Wired]
    private Button matchButton = null!;

    [Wired]
    private Button collectButton = null!;

    /// <summary>
    /// Stays null when no event was found, and the click handlers then return early.
    /// </summary>
    private ChallengeDesign? currentChallenge;

    /// <summary>
    /// Static state outlives a window, so a runtime reset has to clear it here; otherwise the next
    /// session would start with an old window registered or a match flagged as under way.
    /// </summary>
    static ChallengeMenuPanel() =>
        Runtime.Resetting += () =>
        {
            singletonObject = null;
            matched = downloadingAssets = false;
        };

    private static VWUser User => UserManager.Instance.user;

    /// <summary>The event that the window shows, for tests and openers.</summary>
    public ChallengeDesign? CurrentChallenge => currentChallenge;

    /// <summary>
    /// Can end in two ways: with no event it blanks the texts and offers nothing, otherwise it
    /// shows the event and exactly one action.
    /// </summary>
    public override void ShowMenu()
    {
        base.ShowMenu();
        matched = downloadingAssets = false;
        var current = ChallengeManager.Instance.CurrentChallenge;
        // Null when no design has the id. CollectButtonClicked stores 0 there to mark that the
        // player is no longer in an event.
        var joined = ChallengeManager.Instance.GetChallengeDesignById(User.ChallengeDesignId);
        var (shown, area) = ChooseEvent(current, joined, User, SharedManager.CurrentTime());
        if (shown is null)
        {
            ShowNoEvent();
            return;
        }

        // Must come before ShowEvent and the button methods, because the ladder, the join button
        // and the countdowns read the field and not the local variable.
        currentChallenge = shown;
        ShowEvent(shown, joined is not null);
        // None needs no case: ChooseEvent pairs it only with a null event, which has returned
        // above.
        switch (area)
        {
            case ActionArea.Join:
                ShowJoinButton();
                break;
            case ActionArea.Match:
                ShowMatchButton();
                break;
            case ActionArea.Collect:
                ShowCollectButton();
                break;
        }
    }

    /// <summary>Which event the window shows and what it offers, by the first case that fits.</summary>
    public static (ChallengeDesign? Shown, ActionArea Area) ChooseEvent(
        ChallengeDesign? current,
        ChallengeDesign? joined,
        VWUser user,
        DateTime now
    )
    {
        // An event that has ended can still be collected by a player who joined it, even when no
        // new one is listed.
        if (current is null)
            return joined is null ? (null, ActionArea.None) : (joined, ActionArea.Collect);
        // A joined galaxy event never leads to Collect or Match while there is a current event;
        // the player is offered entry again.
        if (joined is null || joined.ChallengeType == ChallengeType.GalaxyMap)
            return (current, ActionArea.Join);
        // A run goes on while it belongs to the current event, is short of the win target and has
        // lives left. With a target of 12 and 3 lives, 5 wins and 2 losses is still running, while
        // 5 wins and 3 losses, or 12 wins, is over.
        var running =
            joined.ChallengeDesignId == current.ChallengeDesignId
            && user.ChallengeWins < current.ChallengeScoringArgument
            && user.ChallengeLosses < current.Lives;
        // This also catches a run in an older event, so its reward has to be collected before the
        // new event can be joined.
        if (!running)
            return (joined, ActionArea.Collect);
        // The current event may not have begun yet, hence the check on its start. The last joined
        // id must match as well; JoinComplete sets both ids, so a fresh join leads to Match at the
        // next opening.
        return current.StartDate < now && user.LastChallengeDesignId == current.ChallengeDesignId
            ? (current, ActionArea.Match)
            : (current, ActionArea.Join);
    }

    public void ShowCollectButton()
    {
        joinPanel.SetActive(false);
        matchButton.SetActive(false);
        collectButton.SetActive(true);
    }

    /// <summary>
    /// Reached from ShowMenu for a run in progress and from JoinComplete right after a join. It
    /// starts the countdown to the event's end, which ShowCollectButton does not need.
    /// </summary>
    public void ShowMatchButton()
    {
        joinPanel.SetActive(false);
        collectButton.SetActive(false);
        matchButton.SetActive(true);
        RunRoutine(ChallengeEventExpiryTimer());
    }

    /// <summary>
    /// Dresses the join panel in one of three ways: a galaxy event with its own button picture and
    /// no price, a finished single-play event with a message instead of a button, or an ordinary
    /// event with its fee.
    /// </summary>
    public void ShowJoinButton()
    {
        if (currentChallenge is not { } challenge)
            return;
        var now = SharedManager.CurrentTime();
        var started = now > challenge.StartDate;
        if (challenge.ChallengeType == ChallengeType.GalaxyMap)
        {
            joinCostIcon.SetActive(false);
            joinButton
                .GetComponent<Image>()
                .SetImageSprite(SpriteManager.GetSpriteByKey("EventHorizon_EnterButton"), true);
            joinInfoText.Text = joinButtonText.Text = "";
            ShowJoinState(started);
        }
        else if (IsCompletedSinglePlay(challenge))
        {
            // No countdown is started in this case, since there is nothing left to enter.
            joinButton.SetActive(false);
            joinInfoText.Text = "You have completed this challenge!".Translate();
        }
        else
        {
            // Undoes the hiding done by the completed case, should the same window be shown again.
            joinButton.SetActive(true);
            joinButton
                .GetComponent<Image>()
                .SetImageSprite(SpriteManager.GetSpriteByKey("OptionMenubutton"), imageType: ImageMode.Sliced);
            // Until the event starts, the fee and its icon stay visible even if the first entry
            // will be free. With a fee of 50, a first entry to such an event reads "50" before the
            // start and "FREE" after it.
            var free = started && IsFreeEntry(challenge);
            joinCostIcon.SetActive(!free);
            joinButtonText.Text = free ? "FREE".Translate() : $"{challenge.ConvertedEntryFee}";
            joinInfoText.Text = (!started || free ? "First entry free" : "Entry fee").Translate();
            ShowJoinState(started);
        }

        joinPanel.SetActive(true);
        collectButton.SetActive(false);
        matchButton.SetActive(false);
    }

    /// <summary>
    /// Checks completion and price again at the click, because the user record and the balance may
    /// have changed since the button was drawn.
    /// </summary>
    public void JoinButtonClicked()
    {
        SoundManager.Instance.PlaySound("Click.ogg");
        if (currentChallenge is not { } challenge)
            return;
        if (IsCompletedSinglePlay(challenge))
        {
            AlertController.ShowAlert(
                "Challenge Completed".Translate(),
                "You have already completed this challenge. You can no longer participate again.".Translate()
            );
            return;
        }

        var free = challenge.ChallengeType == ChallengeType.GalaxyMap || IsFreeEntry(challenge);
        // A balance equal to the fee is enough: 50 Glint pays a fee of 50, while 49 opens the
        // dialogue instead.
        if (!free && challenge.ConvertedEntryFee > UserManager.Glint)
        {
            SharedManager.ShowInsufficientGlintDialogue(challenge.ConvertedEntryFee.ToGlintObject());
            return;
        }
        JoinChallenge(free);
    }

    public void JoinChallenge(bool free)
    {
        if (currentChallenge is not { } challenge)
            return;
        // Stays up until JoinComplete hides it, whether the join succeeds or fails.
        AlertController.ShowWaitPanel("Please wait...".Translate());
        ChallengeManager.Instance.JoinChallenge(challenge.ChallengeDesignId, JoinComplete);
    }

    /// <summary>
    /// An error leaves the user record as it is here. On success both ids point to this event and
    /// the win and loss counts return to 0, which is the state that ChooseEvent reads as a running
    /// match.
    /// </summary>
    public void JoinComplete(VWServerMessage? error)
    {
        // Comes before the checks below, so that the wait panel goes away even if the window was
        // destroyed while the call was under way.
        AlertController.HideWaitPanel();
        if (!this.Exists() || currentChallenge is not { } challenge)
            return;
        if (error is not null)
        {
            AlertController.ShowAlert("Oops".Translate(), error.Message, isError: true);
            return;
        }

        (User.ChallengeDesignId, User.LastChallengeDesignId) = (
            challenge.ChallengeDesignId,
            challenge.ChallengeDesignId
        );
        (User.ChallengeWins, User.ChallengeLosses) = (0, 0);
        // A galaxy event is played on the map and has no Battle button, so it leaves this window
        // altogether.
        if (challenge.ChallengeType == ChallengeType.GalaxyMap)
            GoToGalaxyScene();
        else
            ShowMatchButton();
    }

    public void GoToGalaxyScene()
    {
        // Keeps a second click from starting another join while the menus close.
        joinButton.Interactable = false;
        MenuPanelController.CloseAllMenuPanels(AnimationMode.Instant);
        GalaxyTransitionController.Instance?.ToggleTransition();
    }

    public void CollectButtonClicked()
    {
        SoundManager.Instance.PlaySound("Click.ogg");
        if (currentChallenge is not { } challenge)
            return;
        // Blocks a second click during the download; a repeat would copy the cleared id over
        // LastChallengeDesignId.
        collectButton.Interactable = false;
        // The reward scene gets the event through this static field, since the next statement
        // removes it from the user record. That statement reads both right-hand values before it
        // assigns: ids of 5 (last) and 7 (joined) become 7 and 0.
        RewardCollectionSceneController.currentChallenge = challenge;
        (User.LastChallengeDesignId, User.ChallengeDesignId) = (User.ChallengeDesignId, 0);
        // The scene's files are gathered first, and the scene is loaded only from the completion
        // handler, after the download step has reported back.
        var files = new HashSet<int>();
        AssetDownloadHelper.ExtractFileIds(files, FileDownloadCategory.ScratchyScene);
        AlertController.StartAssetDownload(
            files,
            RewardDownloads,
            null,
            new VWRTypedActionCompletionHandler<bool>(
                SceneObject,
                _ =>
                {
                    MessageManager.BlockInboxAlertMessages = true;
                    GameController.CurrentSceneController?.LoadNextScene(nameof(GameSceneName.RewardCollectionScene));
                }
            )
        );
    }

    protected override void OnCreated()
    {
        // A second window returns before base.OnCreated, so the first one stays registered and
        // keeps its role.
        if (singletonObject.Exists())
            return;
        singletonObject = SceneObject;
        base.OnCreated();
    }

    protected override void OnDestroyed()
    {
        StopListening();
        // Only the registered window clears the field; a second window that closes must not
        // unregister the first.
        if (singletonObject == SceneObject)
            singletonObject = null;
    }

    /// <summary>
    /// Tests the last joined id because the joined id is 0 after collecting, while the win count
    /// remains until the next join. With a target of 12, 12 wins completes the event and 11 does
    /// not.
    /// </summary>
    private static bool IsCompletedSinglePlay(ChallengeDesign challenge) =>
        challenge.IsSinglePlay
        && User.LastChallengeDesignId == challenge.ChallengeDesignId
        && User.ChallengeWins >= challenge.ChallengeScoringArgument;

    /// <summary>
    /// JoinComplete sets the last id to this event, so a second entry to it is no longer free.
    /// </summary>
    private static bool IsFreeEntry(ChallengeDesign challenge) =>
        challenge.IsFirstFree && User.LastChallengeDesignId != challenge.ChallengeDesignId;

    /// <summary>
    /// The button and the timer must agree: before the start the button is disabled and the time to
    /// the start runs, afterwards it is enabled and the time to the end runs.
    /// </summary>
    private void ShowJoinState(bool started)
    {
        joinButton.Interactable = started;
        RunRoutine(started ? ChallengeEventExpiryTimer() : ChallengeEventStartTimer());
    }

    /// <summary>
    /// Leaves the action area alone, so in a newly built window all three actions remain hidden.
    /// </summary>
    private void ShowNoEvent()
    {
        achievementPanel.SetActive(false);
        titleText.Text = achievementText.Text = descriptionText.Text = "";
        winParameterText.Text = loseParameterText.Text = "0/0";
    }

    /// <summary>
    /// The counts appear only for a player who has joined, because the user record keeps the
    /// numbers of the last run after it was collected; others see "0/0". Galaxy events leave
    /// titleText unchanged, and unlisted types leave both panels as they were.
    /// </summary>
    private void ShowEvent(ChallengeDesign challenge, bool hasJoined)
    {
        challengeImage.SetImageSprite(challenge.PosterSprite, nativeSize: true);
        switch (challenge.ChallengeType)
        {
            case ChallengeType.AI:
                titleText.Text = "Live AI Challenge".Translate();
                eventParametersPanel.SetActive(true);
                shipChallengeProgressPanel.SetActive(false);
                break;
            case ChallengeType.ShipChallenge:
                titleText.Text = "Bounty Board".Translate();
                eventParametersPanel.SetActive(false);
                shipChallengeProgressPanel.SetActive(true);
                UpdateShipChallengeProgress();
                break;
            case ChallengeType.GalaxyMap:
                eventParametersPanel.SetActive(false);
                shipChallengeProgressPanel.SetActive(false);
                break;
            default:
                titleText.Text = "Special Event".Translate();
                break;
        }

        subtitleText.Text = challenge.Name;
        descriptionText.Text = challenge.Description;
        (winParameterText.Text, loseParameterText.Text) = hasJoined
            ? (
                $"{User.ChallengeWins}/{challenge.ChallengeScoringArgument}",
                $"{User.ChallengeLosses}/{challenge.Lives}"
            )
            : ("0/0", "0/0");
        ShowAchievement(challenge);
    }

    private void ShowAchievement(ChallengeDesign challenge)
    {
        // A root id of 0 means that the event leads to no achievement. In that case, or when no
        // design has that root, the result is null and the card is hidden.
        var achievement = challenge.RootAchievementDesignId is { } root and not 0
            ? AchievementManager
                .Instance.GetLowestAchievementDesigns()
                .Find(design => design.RootAchievementDesignId == root)
            : null;
        achievementPanel.SetActive(achievement is not null);
        achievementText.Text = achievement?.AchievementTitle ?? "";
        rewardIcon.SetImageSprite(achievement?.Sprite, nativeSize: true);
    }

    /// <summary>The ladder is added to each time the window is shown; the window is made afresh for each opening.</summary>
    private void UpdateShipChallengeProgress()
    {
        if (currentChallenge is not { } challenge)
            return;
        var rewards = challenge.Rewards ?? [];
        var ships = challenge.ShipDesignIdsList;
        // The lists may differ in length, so the longer one sets the number of rungs and the
        // shorter one supplies null past its end: 5 rewards and 3 ships make 5 rungs, the last two
        // without a ship.
        var count = Math.Max(rewards.Count, ships.Count);
        // Each win moves the player up one rung. With 2 wins and 4 rungs, 0 and 1 are claimed, 2
        // is revealed as the next target, and 3 stays hidden and has no line after it.
        for (var at = 0; at < count; at++)
        {
            var ship = at < ships.Count ? ShipManager.Instance.GetShipDesignById(ships[at]) : null;
            var reward = at < rewards.Count ? rewards[at] : null;
            shipChallengeProgressTemplate
                .Create<ShipChallengeProgress>(shipChallengeProgressContainer)
                .Initialize(
                    ship,
                    reward,
                    isRevealed: User.ChallengeWins >= at,
                    rewardClaimed: User.ChallengeWins > at,
                    lastReward: at >= count - 1
                );
        }
    }

    private IEnumerator ChallengeEventExpiryTimer() => Countdown("Expires in:", static challenge => challenge.EndDate);

    private IEnumerator ChallengeEventStartTimer() => Countdown("Starts in:", static challenge => challenge.StartDate);

    /// <summary>
    /// Keeps the event it started with, even if currentChallenge changes later. It has no end of
    /// its own and goes on writing zero once the moment has passed.
    /// </summary>
    private IEnumerator Countdown(string prefix, Func<ChallengeDesign, DateTime> until)
    {
        if (currentChallenge is not { } challenge)
            yield break;
        var label = $"{prefix.Translate()} ";
        while (true)
        {
            // The cast drops fractions, so 90.7 seconds shows as 90, and the Max keeps a moment
            // already past from giving a negative time.
            var seconds = (int)Math.Max(0, (until(challenge) - SharedManager.CurrentTime()).TotalSeconds);
            joinTimerText.Text =
                label + SharedManager.ConvertTimeToString(seconds, TimeFormat.Suffix, showSeconds: true);
            yield return Yielders.Get(1);
        }
    }

    /// <summary>What the window's action area offers.</summary>
    public enum ActionArea
    {
        /// <summary>
        /// Goes with a null event, when there is neither a current nor a joined one.
        /// </summary>
        None,
        Join,
        Match,
        Collect,
    }
}
