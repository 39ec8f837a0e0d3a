/*
 * Carries a story from one event to the next. When the narrator has told its texts it calls
 * UpdateStorySelections, which offers a continue button, shows the vote results, follows a
 * weighted random branch or lists the open choices. A picked event goes through SelectStoryEvent,
 * and SendSelection reports a vote or a final step to the server, whose answer
 * MissionEventSelected turns into a fight, an ending, another round of story or the main scene.
 * The shared run holds the current battle and event, ballot holds the votes, and endStory decides
 * whether the continue button leaves the scene.
 */
namespace Voidwright.Game;

// Offering the events that follow, voting among them, and telling the server.
public sealed partial class StorySceneController
{
    [Wired]
    private CanvasGroup storySelectionPanel = null!;

    [Wired]
    private Template<StorySelection> storySelectionTemplate = null!;

    [Wired]
    private VoteResultsPanel voteResultsPanel = null!;

    private Ballot ballot = new([]);

    /// <summary>The event whose children are on offer.</summary>
    private int displayMissionEventId;

    /// <param name="pause">Leaves what was last said on the screen until the next tap.</param>
    public void SelectStoryEvent(VWMissionEvent selectedEvent, bool pause = false)
    {
        // Choosing and queueing come before the pause check, so a paused event is already the
        // current one and only its telling waits for the tap.
        run.Choose(selectedEvent);
        narrator.Queue(selectedEvent.StartDescriptionTexts);
        if (pause)
        {
            storyTapButton.SetActive(true);
            return;
        }

        SoundManager.Instance.PlaySound("Click.ogg");
        switch (selectedEvent.MissionEventType)
        {
            case MissionEventType.Story:
                StartMissionStory(destroySelections: true);
                break;
            case MissionEventType.Votes:
                // The transition screen covers the wait for the server; the Votes case of
                // MissionEventSelected takes it away again.
                AlertController.ToggleTransitionScreen(true);
                ballot.ApplyVote(selectedEvent);
                SendSelection(selectedEvent);
                break;
            default:
                // The old buttons must go before the telling, because its end leads back to
                // UpdateStorySelections, which adds the next event's buttons to the same panel.
                SharedManager.DestroyAllChildObjects(storySelectionPanel.Transform);
                narrator.Tell();
                break;
        }
    }

    private void UpdateStorySelections()
    {
        var current = run.missionEvent?.MissionEventId;
        // A finished story counts as having no children, even if its event has some, so it always
        // ends in the branch below.
        var children = endStory || current is null ? [] : MissionManager.Instance.GetChildMissionEvents(current.Value);
        if (children.Count == 0)
        {
            // Without the endStory test a voter whose story is over would be sent back to the
            // results and not be offered the way on.
            if (IsVoting && !endStory)
                ShowVoteResults();
            else
                OfferContinue("Continue");
            return;
        }

        // The narrator can finish more than once on the same event, and a second pass would add
        // every button again.
        if (displayMissionEventId == current)
            return;
        // The current event is known by now, since a missing one has no children and returned
        // above; the 0 only satisfies the type.
        displayMissionEventId = current ?? 0;
        (storySelectionPanel.Alpha, storySelectionPanel.Interactable) = (0, false);
        var open = children.FindAll(MissionRun.IsStillOpen);
        // Whether the branch is automatic is judged on all the children, but only those still open
        // can be followed or offered.
        if (MissionRun.IsAutomatic(children))
            FollowRandomBranch(open);
        else
            OfferChoices(IsVoting ? open.FindAll(step => step.MissionEventType == MissionEventType.Votes) : open);
    }

    private void FollowRandomBranch(List<VWMissionEvent> branches)
    {
        // Branches with a weight of zero or less can't be drawn. If nothing is left or nothing is
        // drawn, the story has no way on and fails.
        var weighted = branches.FindAll(step => step.PercentWeight > 0);
        if (
            run.SelectRandomMissionEvent(weighted, MissionRun.AttemptsToday, run.missionBattle?.BattleId ?? 0) is
            { } branch
        )
            SelectStoryEvent(branch, pause: true);
        else
        {
            Log.Warning("No Child Mission Events found!");
            FailUnexpectedly();
        }
    }

    private void OfferChoices(List<VWMissionEvent> choices)
    {
        foreach (var choice in choices)
        {
            var button = storySelectionTemplate.Create(storySelectionPanel.Transform);
            button.VwMissionEvent = choice;
            button.UpdateUI();
        }

        if (IsVoting)
            OfferContinue("View Results");
        // UpdateStorySelections made the panel transparent and inert, and it takes presses only
        // once it is fully visible, so a tap during the fade picks nothing.
        Tweens.Fade(storySelectionPanel, 1, FadeSeconds).Then(() => storySelectionPanel.Interactable = true);
    }

    private void ShowVoteResults()
    {
        storySelectionPanel.SetActive(false);
        voteResultsPanel.SetActive(true);
        if (currentMission is { } mission)
            voteResultsPanel.UpdateUI(mission, ballot.voteResults, ballot.playerVote);
        // Going back makes sense only while choice buttons remain in the hidden panel, so without
        // any the cancel button stays hidden.
        cancelButton.SetActive(storySelectionPanel.Transform.Children.Count > 0);
        cancelButton.Interactable = continueButton.Interactable = false;
        cancelButtonText.Text = "Back".Translate();
        Fade(voteResultsPanel.SceneObject, 1, fromZero: true);
        RunAfter(
            FadeSeconds,
            () =>
            {
                OfferContinue("Exit");
                // With endStory set, the button now labelled Exit loads the main scene. It is set
                // only after the fade, together with the way back.
                cancelButton.Interactable = endStory = true;
            }
        );
    }

    private void HideVoteResults()
    {
        // Must be cleared on the way back, or the View Results button would leave the scene when
        // pressed.
        endStory = false;
        voteResultsPanel.SetActive(false);
        OfferContinue("View Results");
        cancelButtonText.Text = "Cancel".Translate();
        storySelectionPanel.SetActive(true);
        Fade(storySelectionPanel.SceneObject, 1, fromZero: true);
    }

    private void FinishMissionStory()
    {
        SoundManager.Instance.PlaySound("Click.ogg");
        // The order of the tests matters: endStory comes first because a voter looking at the
        // results is still voting, and would otherwise get the results again and not the exit.
        if (endStory)
        {
            MainSceneController.noWarpAnimation = true;
            LoadNextScene("MainScene");
        }
        else if (IsVoting)
            ShowVoteResults();
        else if (run is { missionBattle: not null, missionEvent: { } step })
        {
            // Disabled before sending, so a second press can't report the same step twice.
            continueButton.Interactable = false;
            // A Story step ends within this scene, so its panel stays; any other step fades it out
            // behind the transition screen.
            if (step.MissionEventType != MissionEventType.Story)
            {
                Fade(storyPanel, 0);
                AlertController.ToggleTransitionScreen(true, "Preparing for Mission...".Translate());
            }

            SendSelection(step);
        }
        else
            FailUnexpectedly();
    }

    private void SendSelection(VWMissionEvent step) =>
        MissionManager.Instance.SelectMissionEvent(
            MissionEventSelected,
            run.missionBattle?.BattleId ?? 0,
            step.MissionEventId,
            run.lastMissionCount
        );

    private void MissionEventSelected(
        VWBattle? battle,
        VWMissionEvent? returned,
        VWServerMessage? serverMessage,
        ErrorCode errorCode,
        List<VoteResult>? voteResults,
        Vote? playerVote
    )
    {
        // The answer may arrive after the scene has gone, and then nothing here may be touched.
        if (!this.Exists() || WasRefused(serverMessage, errorCode))
            return;
        ballot.playerVote = playerVote;
        // Has to precede the switch, which reads the event that run holds after the answer.
        run.Accept(battle, returned);
        switch (run.missionEvent)
        {
            // A fight and a story ending both need a battle. If the answer brings none, either
            // falls through to the default case and returns to the main scene.
            case { MissionEventType: MissionEventType.Battle or MissionEventType.Adventure } fight
                when battle is not null:
                run.LaunchFight(battle, fight);
                break;
            case { MissionEventType: MissionEventType.Story } ending when battle is not null:
                MissionManager.Instance.CompleteMissionEvent(ending);
                if (ending.RewardItems.Count > 0)
                    ShowVictory(battle);
                else
                    ShowEndPanel();
                // Comes after the panel is up, because it hides the continue and cancel buttons
                // and shows the waiting text inside that panel.
                FinalizeBattle(OutcomeType.AttackerWon);
                break;
            case { MissionEventType: MissionEventType.Votes }:
                AlertController.ToggleTransitionScreen(false);
                StartMissionStory(destroySelections: false);
                break;
            default:
                MainSceneController.noWarpAnimation = true;
                LoadNextScene("MainScene");
                break;
        }
    }
}
