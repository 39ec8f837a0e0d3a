/*
 * Settles a mission's result on screen and in the player's stores. A win or a loss opens the end
 * panel, credits or debits the battle's amounts and concludes the run. FinalizeBattle and
 * EndBattleRedownloadUserData each wait for the server and finish in EnableGameOverButton. The
 * click that follows fades the panel and tells the event's closing texts with endStory set, after
 * which the continue button leaves the scene.
 */
namespace Voidwright.Game;

// The ending of a mission that is settled without a fight.
public sealed partial class StorySceneController
{
    [Wired]
    private SceneObject endPanel = null!;

    [Wired]
    private SceneObject endTitle = null!;

    [Wired]
    private VictoryPanel victoryPanel = null!;

    [Wired]
    private DefeatPanel defeatPanel = null!;

    [Wired]
    private SceneObject gameOverButton = null!;

    [Wired]
    private SceneObject syncText = null!;

    [Wired]
    private TextLabel tapText = null!;

    /// <summary>
    /// Set when the download starts and not reset in this class, so repeated calls start one
    /// download.
    /// </summary>
    private bool downloadingBattleData;

    public void ShowDefeat()
    {
        if (run.missionBattle is not { } battle)
            return;
        ShowEndPanel();
        // The title reads Mission Complete and shows with the end panel by default, so a defeat
        // has to switch it off.
        endTitle.SetActive(false);
        defeatPanel.SetActive(true);
        defeatPanel.ShowDefeat("", showDefeatLosses: false);
        LossResult(battle);
    }

    /// <summary>Fetches the ship and all aboard it anew, and then lets the player go on.</summary>
    public void EndBattleRedownloadUserData()
    {
        if (downloadingBattleData)
            return;
        downloadingBattleData = true;
        new ShipRefresh(SceneObject, EnableGameOverButton).Start();
    }

    /// <summary>Counts an attempt at a mission that can be played again.</summary>
    public void RecordMissionDesignId()
    {
        // Without a battle the id is 0; if no design is found, or the mission is single play,
        // nothing is counted.
        if (
            MissionManager.Instance.GetMissionDesignById(run.missionBattle?.MissionDesignId ?? 0) is
            { IsSinglePlay: false } design
        )
            MissionRun.CountAttempt(design.MissionDesignId);
    }

    private void ShowEndPanel()
    {
        narrator.portraitPanel.SetActive(false);
        narrator.textPanel?.SetActive(false);
        endPanel.SetActive(true);
    }

    private void ShowVictory(VWBattle battle)
    {
        ShowEndPanel();
        SoundManager.Instance.PlayMusic("Win");
        victoryPanel.SetActive(true);
        victoryPanel.victoryImage.SetActive(false);
        WinResult(battle);
    }

    private void WinResult(VWBattle battle)
    {
        // The panel counts up from what the stores held before.
        var ship = ShipManager.Instance.PlayerShip;
        var (minerals, gas, xp) = (ship?.TotalMinerals ?? 0, ship?.TotalGas ?? 0, battle.AttackerWinXPResult);
        // Must stay below the reads above: with 500 minerals in store and 200 won, the panel
        // should start from 500, not from 700.
        run.CreditCurrencies(battle);
        victoryPanel.AnimateVictoryRewards(
            minerals,
            gas,
            battle.AttackerWinMineralsResult,
            battle.AttackerWinGasResult,
            0,
            0,
            xp,
            MissionRun.MembersBonus(xp),
            0,
            battle,
            run.missionEvent
        );
        run.Conclude(battle, won: true);
    }

    private void LossResult(VWBattle battle)
    {
        MissionRun.DebitCurrencies(battle);
        // The Glint lost comes off the user's credits here, separately from the debit above.
        User.Credits -= battle.AttackerLoseGlintResult;
        defeatPanel.ShowStoryLosses(battle);
        run.Conclude(battle, won: false);
    }

    private void FinalizeBattle(OutcomeType outcomeType)
    {
        continueButton.SetActive(false);
        cancelButton.SetActive(false);
        syncText.SetActive(true);
        // The handler is tied to this scene's object, and until it answers the player sees only
        // the waiting text in place of the two buttons.
        run.FinalizeBattle(outcomeType, new(SceneObject, FinalizeBattleComplete));
    }

    private void FinalizeBattleComplete(string message, bool success, ErrorCode errorCode, string source)
    {
        // A failed finalization returns before the game over button appears, so the player can't
        // go on to the closing texts from here.
        if (!success)
        {
            Fail(message, isCritical: true);
            return;
        }

        ShipManager.Instance.PlayerShip?.InitializeShip();
        EnableGameOverButton();
    }

    private void EnableGameOverButton()
    {
        syncText.SetActive(false);
        continueButton.SetActive(false);
        cancelButton.SetActive(false);
        gameOverButton.SetActive(true);
        tapText.Text = "TAP to continue".Translate();
        storyTapButton.SetActive(true);
    }

    private void GameOverButtonClicked()
    {
        gameOverButton.SetActive(false);
        Fade(endPanel, 0);
        ShowStoryEnd();
    }

    private void ShowStoryEnd()
    {
        // Set before the telling, because UpdateStorySelections reads it when the narrator is done
        // and then offers Continue in place of the event's children. With no event there are no
        // texts to queue.
        endStory = true;
        narrator.Queue(run.missionEvent?.EndDescriptionTexts ?? []);
        narrator.Tell();
    }
}
