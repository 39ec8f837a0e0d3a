/*
 * Shows the outcome of a battle and takes the player out of the scene once the game over button
 * has been tapped and the server has answered. endTapped and finalizing record the two:
 * StartFinalizeBattle opens the wait, SyncEnd closes it, and GameOverButtonClicked notes the tap.
 * Whichever comes second calls EndPhase, which loads the main scene or first plays the mission's
 * end texts. A failed answer takes another way out, through an alert to the loading scene.
 */
namespace Voidwright.Game;

// The result, the wait for the server, and the end texts of a won story mission.
public sealed partial class AdventureSceneUIManager
{
    [Wired]
    public SceneObject endPanel = null!;

    [Wired]
    public VictoryPanel victoryPanel = null!;

    [Wired]
    public DefeatPanel defeatPanel = null!;

    [Wired]
    public SceneObject syncText = null!;

    [Wired]
    public SceneObject gameOverButton = null!;

    [Wired]
    public EndStoryPanel storyEndPanel = null!;

    private const string Membership = "monthlymembership";
    private const float MembershipCountdownSeconds = 3;

    /// <summary>
    /// True while the server's answer is awaited; EndPhase does not proceed while it is set.
    /// </summary>
    public bool finalizing;
    public bool endTapped;

    public void ShowVictory()
    {
        HideResultsClutter();
        endPanel.SetActive(true);
        victoryPanel.SetActive(true);
        victoryPanel.victoryImage.SetImageSprite(SpriteManager.GetSpriteByKey("victory"), nativeSize: true);
        victoryPanel.ShowVictory(gameManager.LivingPlayerCharacters, gameManager.defeatedEntities);
        victoryPanel.joinPressed = PurchaseButtonClicked;
    }

    /// <summary>The victory's membership offer asks first; a yes hands the membership to the join key's store button.</summary>
    public void PurchaseButtonClicked()
    {
        SoundManager.Instance.PlaySound("Click.ogg");
        AlertController.ShowOptionPanel(
            "Monthly Subscription".Translate(),
            "Become a Voidwright member to gain access to extended storyline, exclusive daily rewards and 50% loot bonuses?".Translate(),
            joined =>
            {
                if (!joined)
                    return;
                BankMenuPanel.ActiveManualIAPButton(Membership, victoryPanel.JoinStoreButton);
                victoryPanel.SubscriptionCallback(offersMembership: false);
                // The purchase itself goes on in the store's membership window.
                victoryPanel.OpenMembershipWindow();
            },
            "Yes".Translate(),
            "No".Translate(),
            countdownTime: MembershipCountdownSeconds
        );
    }

    public void ShowDefeat()
    {
        HideResultsClutter();
        endPanel.SetActive(true);
        defeatPanel.SetActive(true);
        defeatPanel.ShowDefeat("ALL CREW ARE KIA, LETS REGROUP AND TRY AGAIN!".Translate(), showDefeatLosses: false);
    }

    public void StartFinalizeBattle()
    {
        finalizing = true;
        // After a tap the transition screen already tells the player that data is syncing, so this
        // text is needed only before one.
        if (!endTapped)
            syncText.SetActive(true);
    }

    public void EnableGameOverButton() => gameOverButton.SetActive(true);

    public void FinalizeBattleComplete(string message, bool success, ErrorCode errorCode, string source)
    {
        // A failure returns before SyncEnd, so finalizing stays set and a tap does not lead to
        // EndPhase; the alert's callback is the way out.
        if (!success)
        {
            AlertController.ShowAlert(
                "Oops".Translate(),
                message,
                isError: true,
                () => gameManager.GoToScene(nameof(GameSceneName.LoadingScene))
            );
            return;
        }
        // Comes before SyncEnd, which may leave the scene at once if the player has already
        // tapped. Without a player ship the step is skipped.
        ShipManager.Instance.PlayerShip?.InitializeShip();
        SyncEnd();
    }

    public void SyncEnd()
    {
        // Has to be cleared before EndPhase is called, whose guard would otherwise turn the call
        // away.
        finalizing = false;
        syncText.SetActive(false);
        if (endTapped)
            EndPhase();
    }

    /// <summary>Leaves the result; the scene moves on once the server has answered too.</summary>
    public void GameOverButtonClicked()
    {
        // Hiding the button keeps a second tap from arriving during the wait.
        gameOverButton.SetActive(false);
        endTapped = true;
        AlertController.ToggleTransitionScreen(true, "", "Syncing Data...".Translate());
        if (!finalizing)
            EndPhase();
    }

    /// <summary>Runs once, after both the tap and the server's answer, whichever comes second.</summary>
    private void EndPhase()
    {
        // A tap during the wait sets endTapped, finds finalizing true and goes no further; SyncEnd
        // then clears finalizing and gets through. In the other order SyncEnd finds no tap, and
        // the later click gets through.
        if (!endTapped || finalizing)
            return;
        // A missing mission event, an empty list, no current battle or an outcome other than
        // AttackerWon each lead straight to the main scene.
        var texts = BattleManager.Instance.missionEvent?.EndDescriptionTexts.ToList();
        if (
            texts is not { Count: > 0 }
            || BattleManager.Instance.currentBattle is not { OutcomeType: OutcomeType.AttackerWon }
        )
        {
            gameManager.GoToScene(nameof(GameSceneName.MainScene));
            return;
        }
        // GameOverButtonClicked raised the transition screen, so it is taken down before the story
        // panel is shown.
        AlertController.ToggleTransitionScreen(false);
        DisplayEndStoryTexts(texts);
    }

    private void DisplayEndStoryTexts(List<string> texts) =>
        storyEndPanel.DisplayEndStoryTexts(texts, EndTextsTold, StoryLine.ParseWords);

    /// <summary>After the last end text the story panel fades and the player goes home.</summary>
    private void EndTextsTold()
    {
        // The scene change comes 0.6 seconds after the fade begins; a FadeSeconds above that would
        // be cut short by it.
        SharedManager.DoFadePanel(storyEndPanel.SceneObject, 0, FadeSeconds, zeroHide: true);
        RunRoutine(
            SharedManager.DelayActionRoutine(() => gameManager.GoToScene(nameof(GameSceneName.MainScene)), 0.6f)
        );
    }

    /// <summary>
    /// Both results call this first, because a battle can end with a card, the command panel or a
    /// target prompt open. The blocker is raised by ShowSelectTargetPanel and would otherwise stay
    /// active if the battle ended during targeting.
    /// </summary>
    private void HideResultsClutter()
    {
        HidePlayerCrewInfo();
        HideEnemyCrewInfo();
        HideCommandsPanel();
        controlPanel.selectTargetPanel.SetActive(false);
        controlPanel.waveText.SetActive(false);
        autoBattleHint.SetActive(false);
        backgroundBlocker.SetActive(false);
    }
}
