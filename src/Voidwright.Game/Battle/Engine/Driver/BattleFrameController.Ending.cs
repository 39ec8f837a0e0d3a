namespace Voidwright.Game;

// The end of a battle: a destroyed ship, the revive that may save it, and the stop that every ending comes to.
public partial class BattleFrameController
{
    /// <summary>The value of <see cref="debugFrameSkips"/> with which a verifying build leaves the last frame untested.</summary>
    public const int SkipLastFrameTest = 1000;
    private const float FocusSeconds = 0.5f;
    private const float GameOverButtonDelay = 0.5f;
    private const int StallChecks = 10;

    /// <summary>
    /// A revive is asked for in the frame in which the ship is brought down, which ends first; the answer comes while
    /// the next one waits, and is logged for the one after that.
    /// </summary>
    private const int ReviveAnswerFrames = 2;

    private const int NoFrame = -1;

    private static readonly TimeSpan StallTime = TimeSpan.FromSeconds(5);

    /// <summary>The attacker's revives that the battle's log holds and that have not been given yet.</summary>
    private readonly List<VWCommand> loggedRevives = [];

    /// <summary>A revive of the log that spared the attacker in the frame that is running or that ran last.</summary>
    private VWCommand? reviveDue;

    /// <summary>
    /// The frames in which the attacker went down, was offered a revive and did not take it, as the log told them and
    /// as this battle has added them. The log keeps them, so that a replay holds the ship up where the question held it.
    /// </summary>
    private readonly List<int> declinedRevives = [];

    /// <summary>The revives declined in the log that have not held the attacker up yet.</summary>
    private readonly List<int> loggedDeclines = [];

    /// <summary>A revive declined in the log that holds the attacker up in the frame that is running or that ran last.</summary>
    private int? declineDue;

    /// <summary>The frame in which the question of a revive that is open now was asked; none while none is open.</summary>
    private int reviveAskedIn = NoFrame;

    public bool battleAlreadyEnded;

    /// <summary>A ship has been destroyed.</summary>
    public bool gameOver;

    /// <summary>The last frame that counts. That of an escape does not, nor any after it.</summary>
    public int EndFrame => (escapeFrame > 0 && escapeFrame < currentFrame ? escapeFrame : currentFrame) - 1;

    private static int PlayerShipId => ShipManager.Instance.PlayerShip?.ShipId ?? 0;

    /// <summary>Whether the outcome is still open.</summary>
    public static bool CheckOutcomeTypeValidity(OutcomeType outcomeType) =>
        outcomeType
            is not (
                OutcomeType.AttackerWon
                or OutcomeType.DefenderWon
                or OutcomeType.AttackerRetreated
                or OutcomeType.Draw
            );

    public void ShipDestroyed(ShipBattleEntity shipEntity)
    {
        // A question that stood for the ship is closed with it.
        if (shipEntity == attackingShipEntity)
            reviveAskedIn = NoFrame;
        Wreck(shipEntity);
        RunRoutine(GameOver(shipEntity, 0));
    }

    /// <summary>
    /// Asks once a frame, however often the ship is hit while it waits for the answer: the question stands, and shown
    /// again it would be closed first, which answers it no. Once the other ship has been destroyed the battle is decided,
    /// and nothing is offered.
    /// </summary>
    public void AskToUseRevive()
    {
        if (gameOver)
        {
            ShipDestroyed(attackingShipEntity);
            return;
        }
        battlePause = true;
        if (reviveAskedIn != NoFrame)
            return;
        reviveAskedIn = currentFrame;
        if (Hud is { } hud)
            hud.AskToUseRevive();
        else
            ReviveConfirm(false, attackingShipEntity, null);
    }

    /// <summary>
    /// The answer. One that comes once the battle is decided, as when the question is closed by the battle's end, does
    /// nothing. A no that comes after the ship's frame ended, which the question held up, is kept in the log: a replay
    /// holds the ship up there as well, and destroys it at the same moment.
    /// </summary>
    public void ReviveConfirm(bool yes, ShipBattleEntity shipEntity, VWItem? vwItemUsed)
    {
        var askedIn = reviveAskedIn;
        reviveAskedIn = NoFrame;
        if (gameOver)
            return;
        if (yes && vwItemUsed is not null && shipEntity.VWShip is VWBattleShip ship)
        {
            SpendRevive(ship, vwItemUsed);
            AddCommand(shipEntity, shipEntity, BattleCommandType.UseItem, vwItemUsed.ItemDesignId);
            Restore(shipEntity, ship);
        }
        else
        {
            if (askedIn != NoFrame && askedIn < currentFrame)
                declinedRevives.Add(askedIn);
            ShipDestroyed(shipEntity);
        }
        battlePause = false;
    }

    /// <summary>
    /// Whether the ship that has just been brought down was revived there when the battle was fought, as its log
    /// tells. It then stands, at no hull, until the frame that ran down ends, and is restored before the next one, just
    /// where the player's answer to the question came.
    /// </summary>
    public bool SparedByLoggedRevive(ShipBattleEntity shipEntity)
    {
        if (shipEntity != attackingShipEntity)
            return false;
        reviveDue ??= loggedRevives.Find(revive => revive.Frame == currentFrame + ReviveAnswerFrames);
        if (reviveDue is null && declineDue is null && loggedDeclines.Remove(currentFrame))
            declineDue = currentFrame;
        return reviveDue is not null || declineDue is not null;
    }

    /// <summary>
    /// Before a frame runs, restores the ship that a revive of the log spared in the frame that ran last, or destroys the
    /// one that a declined revive held up there.
    /// </summary>
    private void GiveDueRevive()
    {
        if (declineDue is not null)
        {
            declineDue = null;
            ShipDestroyed(attackingShipEntity);
            return;
        }
        if (reviveDue is not { } revive)
            return;
        reviveDue = null;
        loggedRevives.Remove(revive);
        if (attackingShipEntity.VWShip is not VWBattleShip ship)
            return;
        if (
            ship.GetAllItemsBySubType(ItemSubType.Revive)
                .Where(item => item.ItemDesignId == revive.ItemDesignId)
                .MaxBy(item => item.Quantity) is
            { Quantity: >= 1 } item
        )
            SpendRevive(ship, item);
        Restore(attackingShipEntity, ship);
    }

    /// <summary>
    /// The other ship has been destroyed while the attacker, brought down in the same frame, waited for the answer to
    /// the question of a revive, which the battle's end closes unanswered: the revive is declined there, and the log
    /// keeps it so. A replay holds the ship up in the same frame, and ends it as this one.
    /// </summary>
    private void CloseReviveQuestion()
    {
        if (reviveAskedIn != NoFrame)
            declinedRevives.Add(reviveAskedIn);
        else if (declineDue is null)
            return;
        (reviveAskedIn, declineDue, battlePause) = (NoFrame, null, false);
        Wreck(attackingShipEntity);
    }

    private static void Wreck(ShipBattleEntity shipEntity)
    {
        SetHull(shipEntity, 0);
        shipEntity.VWShip?.UpdateDate = SharedManager.CurrentTime(checkBattleTime: true);
    }

    private static void SpendRevive(VWBattleShip ship, VWItem item)
    {
        if (--item.Quantity <= 0 && item is VWBattleItem spent)
            ship.VWBattleItems.Remove(spent);
    }

    private static void Restore(ShipBattleEntity shipEntity, VWBattleShip ship)
    {
        SetHull(shipEntity, ship.MaxHp);
        Hud?.UpdateStatusUI(shipEntity);
    }

    /// <summary>Stops the clock at once. The rest waits at least for the running frame to end.</summary>
    public IEnumerator GameOver(ShipBattleEntity defeatedShip, float delay)
    {
        if (gameOver)
            yield break;
        gameOver = true;
        CloseReviveQuestion();
        StopClock();
        BattleController.Scene?.allowInput = false;
        AlertController.HideWaitPanel();
        AlertController.HideOptionPanel();
        yield return Yielders.Get(delay);
        if (CurrentBattle is not { } battle || battleAlreadyEnded)
            yield break;

        defeatedShip.Defeated();
        var outcome = defeatedShip == attackingShipEntity ? OutcomeType.DefenderWon : OutcomeType.AttackerWon;
        var (xp, xpBonus) = SettleExperience(battle, outcome);
        MainSceneController.noWarpAnimation = true;
        ShowShip(defeatedShip);
        if (outcome == OutcomeType.DefenderWon == (battle.DefendingShipId == PlayerShipId))
            ShowWin(battle, OpponentOf(defeatedShip), xp + xpBonus);
        else
            ShowLoss(battle, wasAttacking: outcome == OutcomeType.DefenderWon);
        ShowChallengeResults(battle);

        if (!battle.isReplay)
            PayDecided(battle, outcome, xp, xpBonus);
        Conclude(outcome);
        if (Configuration.IsBattleVerificationUser)
            yield break;
        Hud?.UpdatePlayerStatusUI();
        Hud?.UpdateEnemyStatusUI();
    }

    /// <param name="finalize">Sends the result to the server.</param>
    /// <param name="verifyReplayBattle">Tells the server how a replay ended, if the player defended and it has not heard yet.</param>
    public void StopBattle(bool finalize, OutcomeType currentOutcomeType, bool verifyReplayBattle)
    {
        if (battleAlreadyEnded)
            return;
        if (BattleManager.unfinalizedBattle is not null)
            EndCatchUp();

        var endFrame = EndFrame;
        Hud?.UpdateBattleUI(_timeLimit, endFrame);
        battleAlreadyEnded = true;
        if (
            debugMode
            && !(Configuration.IsSyncTestBuild && debugFrameSkips == SkipLastFrameTest)
            && CurrentBattle is not null
        )
        {
            battlePause = true;
            SyncTester?.SyncTestFrame(CurrentBattle, endFrame, doSyncTest: true, forceDownload: false);
        }
        Hud?.ClearInputUI();
        if (BattleManager.Instance.currentBattleReport is { } report)
            (report.battleOutcome, report.lastFrame) = (currentOutcomeType, endFrame);

        if (CurrentBattle is { } battle)
        {
            if (verifyReplayBattle && AwaitsDefendersWord(battle))
                BattleManager.Instance.VerifyReplayBattle(battle, currentOutcomeType, endFrame, null);
            if (finalize)
                HandOver(battle, currentOutcomeType, endFrame);
            else
                BattleManager.Instance.ClearShipReferences();
        }
        if (BattleManager.replayId != 0)
            Hud?.replayOptionsPanel.GetComponent<CanvasGroup>()?.IgnoresParentGroups = true;
        if (Hud is { } hud)
            hud.RunAfter(GameOverButtonDelay, hud.EnableGameOverButton);
        ResetBattle();
    }

    /// <summary>Ends the battle without an outcome, as when its scene is left.</summary>
    public void StopBattleImmediate(bool clearBattleData)
    {
        if (battleAlreadyEnded)
            return;
        (battleRunning, battleAlreadyEnded) = (false, true);
        BattleManager.Instance.ClearShipReferences();
        if (clearBattleData)
            BattleManager.Instance.ClearBattleData();
        ResetBattle();
    }

    public void ResetBattle()
    {
        StopClock();
        if (SyncTester is { } tester)
        {
            tester.StopDownloadAllSyncTestFrames();
            tester.downloadingSyncFrames = false;
        }
        BattleSyncTestController.syncTestRunning = battlePause = replayPause = false;
        debugFrameSkips = missileId = stationMissileId = recordCraftId = 1;
        Hud?.SetBattleButtonsState(false);
        ClearAllBattleObjects();
        Device.KeepScreenAwake(false);
        lastFrameUpdate = Time.LocalNow;
        AlertController.StopAlarm();
    }

    /// <summary>Reports the outcome that the verification account has reached.</summary>
    public void CompleteServerSyncTest(OutcomeType outcomeType, bool failedTest)
    {
        battleAlreadyEnded = true;
        var defenderHasReported =
            CurrentBattle is not { DefendingClientOutcomeType: OutcomeType.Playing, DefendingClientEndFrame: 0 };
        var hull = (defenderHasReported ? attackingShipEntity : defendingShipEntity).OrNull()?.VWShip?.ConvertedHp ?? 0;
        SyncTester?.NotifyServerOfSyncTestCompletion(
            outcomeType,
            EndFrame,
            BattleMath.ToInt(hull),
            null,
            continueNextSyncBattle: true,
            failedTest
        );
    }

    /// <summary>Gives up on a verified battle that has stood still since an error, so that the next one can be taken.</summary>
    public IEnumerator ErrorCheckRoutine()
    {
        for (var check = 0; check < StallChecks && !battleAlreadyEnded; check++)
        {
            if (Time.LocalNow - lastFrameUpdate > StallTime)
                CompleteServerSyncTest(OutcomeType.Reviewing, failedTest: true);
            yield return Yielders.Get(1);
        }
    }

    protected override void OnEnabled()
    {
        lastFrameUpdate = Time.LocalNow;
        Log.Written += HandleLog;
    }

    protected override void OnDisabled() => Log.Written -= HandleLog;

    /// <param name="hull">In hundredths.</param>
    private static void SetHull(ShipEntity ship, double hull)
    {
        if (ship.VWShip is { } record)
            (record.Hp, record.ConvertedHp) = (hull / 100, hull);
    }

    private static void StampUpdated(ShipEntity ship) => ship.VWShip?.UpdateDate = SharedManager.CurrentTime();

    private static bool AwaitsDefendersWord(VWBattle battle) =>
        battle.DefendingShipId == PlayerShipId
        && (battle.DefendingClientEndFrame == 0 || CheckOutcomeTypeValidity(battle.DefendingClientOutcomeType));

    private static void ShowChallengeResults(VWBattle battle)
    {
        if (battle.ChallengeDesign is null)
            return;
        Hud?.SetChatUIState(false);
        Hud?.ShowChallengeResults();
    }

    private static void ShowWin(VWBattle battle, ShipBattleEntity winner, int xp)
    {
        if (!battle.isReplay)
        {
            CountChallengeResult(battle, won: true);
            AwardExperience(winner, xp);
        }
        if (Configuration.IsBattleVerificationUser)
            return;
        Hud?.ShowVictory();
        Hud?.AnimateExpText(xp);
    }

    private static void ShowLoss(VWBattle battle, bool wasAttacking)
    {
        if (wasAttacking && (battle.isReplay || battle.ChallengeDesign is null))
            LeaveTutorial(TutorialStep.AdvancedBattleIntro);
        if (!battle.isReplay)
            CountChallengeResult(battle, won: false);
        if (!Configuration.IsBattleVerificationUser)
            Hud?.ShowDefeat(showDefeatLosses: battle.ChallengeDesign is null);
    }

    // The log may be written on any thread.
    private void HandleLog(LogEntry entry)
    {
        if (entry.Level != LogLevel.Error)
            return;
        Runtime.Post(() =>
        {
            if (this.Exists() && Configuration.IsBattleVerificationUser && BattleManager.unfinalizedBattle is null)
                RunRoutine(ErrorCheckRoutine());
        });
    }

    private void StopClock()
    {
        battleRunning = false;
        StopRoutine(nameof(ServerHandler));
    }

    private void ShowShip(ShipBattleEntity ship)
    {
        Hud?.viewingPlayerShip = ship == attackingShipEntity;
        BattleController.Scene?.SetFocusTargetNew(ship.SceneObject, animate: true, FocusSeconds, fromDrag: false);
    }

    private void Conclude(OutcomeType outcome)
    {
        if (IsReplay && Configuration.IsBattleVerificationUser)
            CompleteServerSyncTest(outcome, failedTest: false);
        else
            StopBattle(finalize: !IsReplay, outcome, verifyReplayBattle: IsReplay);
    }

    private void EndCatchUp()
    {
        UpdateFrameSizeModifier(1);
        AlertController.ToggleTransitionScreenHalfFade(false);
        Hud?.ToggleBattleControls(true);
        BattleManager.unfinalizedBattle = null;
    }

    private void HandOver(VWBattle battle, OutcomeType outcome, int endFrame)
    {
        AlertController.StopAlarm();
        battle.BattleEndFrame = endFrame;
        Hud?.StartFinalizeBattle();
        if (
            TutorialManager.tutorialing
            && TutorialManager.Instance
                is {
                    currentStep: >= TutorialStep.AdvancedBattleIntro and <= TutorialStep.AdvanceBattleIncreaseLaserPower
                } tutorial
        )
        {
            if (outcome == OutcomeType.AttackerWon)
                tutorial.currentStep = TutorialStep.AdvanceBattleMonitor;
            tutorial.FadeOutTutorial();
        }

        // The log goes with the result, and an upload after that would find the battle closed.
        StopManualCommandUpdate();
        BattleController.Scene?.FinalizeBattle(battle, ManualCommandsString);
        BattleManager.Instance.UpdateBattleData();
    }
}
