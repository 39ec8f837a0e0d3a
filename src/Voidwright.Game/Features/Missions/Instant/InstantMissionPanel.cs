/*
 * Runs a mission as a told story with choices, from its first text to its settlement. ShowMenu
 * starts a fresh run for the static selectedMissionDesign, which must be set beforehand, and lets
 * the narrator tell the opening. When a telling ends, UpdateStorySelections offers choices, takes
 * a branch, asks the server or offers the finish; a choice or a reply queues more text, so control
 * circles through the narrator. FinishMissionStory then launches a fight or settles the story. The
 * boolean flags record how far this has come and decide what the close button does.
 */
namespace Voidwright.Game;

/// <summary>Plays a short mission in a window over the current scene.</summary>
public sealed partial class InstantMissionPanel : MenuPanel
{
    private const float NextTextSeconds = 3;

    public static MissionDesign? selectedMissionDesign;

    public Action? closeAction;

    [Wired]
    private StoryNarrator narrator = null!;

    [Wired]
    private Button storyTapButton = null!;

    [Wired]
    private Transform buttonsPanel = null!;

    [Wired]
    private SceneObject finishButton = null!;

    [Wired]
    private Template<InstantStorySelection> storySelectionTemplate = null!;

    private MissionRun run = new();
    private MissionDesign mission = new();
    /// <summary>
    /// Set for a story just before its settlement is requested, and read by FinalizeBattleComplete
    /// to choose between a gain, a loss and a plain close.
    /// </summary>
    private InstantMissionResult missionResult;
    private bool endStory;
    private bool missionSelected;
    private bool missionFinished;
    private bool missionFinalizing;
    /// <summary>
    /// Starts true so that a panel opened without a selected mission can be closed at once.
    /// </summary>
    private bool missionFinalized = true;

    /// <summary>
    /// The selection is static and would outlive a runtime reset, so it is dropped there.
    /// </summary>
    static InstantMissionPanel() => Runtime.Resetting += () => selectedMissionDesign = null;

    public override void ShowMenu()
    {
        base.ShowMenu();
        if (selectedMissionDesign is null)
            return;
        (mission, run) = (selectedMissionDesign, new());
        endStory = missionSelected = missionFinished = missionFinalizing = missionFinalized = false;
        titleText.Text = mission.MissionTitle;
        SetStage();
        // May be null when no event is picked; then only the mission's own texts are told and the
        // finish is offered straight after them.
        run.missionEvent = SelectRandomMissionEvent(mission.GetChildMissionEvents());
        narrator.Queue([.. mission.StoryTexts, .. run.missionEvent?.StartDescriptionTexts ?? []]);
        narrator.Tell();
    }

    /// <summary>A mission that has begun is played out: until then the close button only moves it along.</summary>
    public override void CloseMenu()
    {
        // While a choice is being played out, with missionSelected set but the finish not yet
        // offered, no branch applies and the press does nothing.
        if (missionFinalized)
        {
            closeAction?.Invoke();
            base.CloseMenu();
        }
        else if (!missionFinished && !missionSelected)
            narrator.ContinueMissionStory();
        else if (missionFinished && !missionFinalizing)
            FinishMissionStory();
    }

    public void SelectStoryEvent(VWMissionEvent selectedEvent)
    {
        run.Choose(selectedEvent);
        missionSelected = true;
        // Clears the other buttons as well, so a second choice cannot be pressed while this one is
        // told.
        SharedManager.DestroyAllChildObjects(buttonsPanel);
        // A titled event without texts leaves nothing to read while the server is asked;
        // MissionEventSelected takes the wait panel down.
        if (selectedEvent.StartDescriptionTexts.Count == 0 && !string.IsNullOrWhiteSpace(selectedEvent.Title))
            AlertController.ShowWaitPanel("Please wait...".Translate());
        Tell(selectedEvent.StartDescriptionTexts);
    }

    private static void Reload() => GameController.CurrentSceneController?.LoadNextScene("LoadingScene");

    private void Tell(List<string> texts)
    {
        narrator.Queue(texts);
        narrator.Tell();
    }

    /// <summary>
    /// Feeds the run's pick with two numbers: today's attempts plus the second of the last login,
    /// and the battle's id or, before there is a battle, the attempts again. With 2 attempts and a
    /// login at second 37 these are 39 and 2.
    /// </summary>
    private VWMissionEvent? SelectRandomMissionEvent(List<VWMissionEvent> events)
    {
        var attempts = MissionRun.AttemptsToday;
        return run.SelectRandomMissionEvent(
            events,
            attempts + UserManager.Instance.user.LastLoginDate.Second,
            run.missionBattle?.BattleId ?? attempts
        );
    }

    /// <summary>
    /// Runs whenever the narrator has told its queue. A titled event goes to the server; an
    /// untitled one leads on to its children.
    /// </summary>
    private void UpdateStorySelections()
    {
        if (endStory || run.missionEvent is not { } current)
        {
            OfferFinish();
            return;
        }

        if (!string.IsNullOrWhiteSpace(current.Title))
        {
            SendSelection(current);
            return;
        }

        var children = mission.GetChildMissionEventsOfMissionEvent(current.MissionEventId);
        // Only open children can be offered or picked, but IsAutomatic judges the full list. Of
        // three children with two open, a manual event shows two buttons, while an automatic one
        // takes a single branch through SelectStoryEvent.
        var open = children.FindAll(MissionRun.IsStillOpen);
        if (open.Count > 0 && !MissionRun.IsAutomatic(children))
            open.ForEach(OfferChoice);
        else if (open.Count > 0 && SelectRandomMissionEvent(open) is { } branch)
            SelectStoryEvent(branch);
        else if (run.missionBattle is null)
            SendSelection(current); // A story without a single choice still needs its battle record.
        else
            OfferFinish();
    }

    private void OfferChoice(VWMissionEvent choice)
    {
        var button = storySelectionTemplate.Create(buttonsPanel);
        (button.VwMissionEvent, button.selectAction) = (choice, SelectStoryEvent);
        button.UpdateUI();
    }

    private void OfferFinish()
    {
        missionFinished = true;
        finishButton.SetActive(true);
    }

    private void SendSelection(VWMissionEvent step) =>
        MissionManager.Instance.SelectInstantMission(
            MissionEventSelected,
            mission.MissionDesignId,
            step.MissionEventId,
            run.lastMissionCount
        );

    private void MissionEventSelected(
        VWBattle? battle,
        VWMissionEvent? outcome,
        VWServerMessage? serverMessage,
        ErrorCode errorCode,
        List<VoteResult>? voteResults,
        Vote? playerVote
    )
    {
        AlertController.HideWaitPanel();
        // The reply may come after the panel has been destroyed.
        if (!this.Exists())
            return;
        if (serverMessage is not null)
        {
            AlertController.ShowAlert(
                "Oops".Translate(),
                serverMessage.Message,
                isError: true,
                errorCode == ErrorCode.CriticalError ? Reload : Abandon
            );
            // The |= only ever switches the flag on; a critical error leaves it as it was.
            MainSceneController.noWarpAnimation |= errorCode != ErrorCode.CriticalError;
            return;
        }

        run.Accept(battle, outcome);
        if (mission.IsSinglePlay)
            MissionRun.CountAttempt(mission.MissionDesignId);

        // Without an outcome the choice was the last word, and must not be sent a second time.
        endStory = outcome is null;
        // Prefers the outcome's opening texts, then the current event's closing texts, then none.
        // The end of this telling runs UpdateStorySelections again, which reads the endStory just
        // set.
        Tell(outcome?.StartDescriptionTexts ?? run.missionEvent?.EndDescriptionTexts ?? []);
    }

    /// <summary>
    /// Sets the flags first so that CloseMenu takes its closing branch instead of resuming the
    /// story.
    /// </summary>
    private void Abandon()
    {
        missionFinished = missionFinalizing = missionFinalized = true;
        HandleClose();
    }

    /// <summary>
    /// Reached from the finish button and from CloseMenu; missionFinalizing keeps further close
    /// presses from starting it again. A run lacking its battle or event cannot be settled and ends
    /// in an error alert.
    /// </summary>
    private void FinishMissionStory()
    {
        SoundManager.Instance.PlaySound("Click.ogg");
        finishButton.SetActive(false);
        missionFinalizing = true;
        if (run is { missionBattle: { } battle, missionEvent: { } step })
            MissionEndTransition(battle, step);
        else
            AlertController.ShowAlert("Error".Translate(), MissionRun.UnexpectedError, isError: true, Abandon);
    }

    private void MissionEndTransition(VWBattle battle, VWMissionEvent step)
    {
        switch (step.MissionEventType)
        {
            case MissionEventType.Battle or MissionEventType.Adventure:
                run.LaunchFight(battle, step);
                break;
            case MissionEventType.Story:
                MissionManager.Instance.CompleteMissionEvent(step);
                // Only the first reward's sign decides: no rewards give None, a first quantity of
                // -50 gives Lose, and 100 followed by -50 still gives Win. This must be set before
                // FinalizeBattle, whose callback reads it.
                missionResult = step.RewardItems switch
                {
                    [] => InstantMissionResult.None,
                    [{ quantity: < 0 }, ..] => InstantMissionResult.Lose,
                    _ => InstantMissionResult.Win,
                };
                run.FinalizeBattle(
                    missionResult == InstantMissionResult.Lose ? OutcomeType.DefenderWon : OutcomeType.AttackerWon,
                    new(SceneObject, FinalizeBattleComplete)
                );
                break;
            default:
                Abandon();
                break;
        }
    }
}
