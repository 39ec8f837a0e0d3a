namespace Voidwright.Game;

// What shapes or ends a battle besides damage: hazards, the time limit and the attacker's escape.
public partial class BattleFrameController
{
    public const int HAZARD_BASE_INTERVAL = 800;

    private const int NoEscape = -1;
    private const int HazardWarningFrames = 3 * FRAME_SIZE;
    private const float HazardWarningSeconds = 0.5f;
    private const float EscapeSeconds = 3.5f;

    /// <summary>The frame in which the attacker tries to escape; -1 for none.</summary>
    public int escapeFrame = NoEscape;

    private bool surrenderConfirmed;

    /// <summary>The hazard strikes in every frame that is a multiple of this; 0 when there is none.</summary>
    public static int HazardIntervalFrames { get; private set; }

    public void SetHazardIntervals() =>
        HazardIntervalFrames =
            FeatureManager.hazardsEnabled && CurrentBattle?.Background is not { HazardType: HazardType.None }
                ? RandomSeed % (HAZARD_BASE_INTERVAL + 1) + HAZARD_BASE_INTERVAL
                : 0;

    /// <summary>Warns three, two and one seconds before the hazard strikes.</summary>
    public void CheckHazardWarning()
    {
        if (HazardIntervalFrames < 1)
            return;
        var framesLeft = HazardIntervalFrames - currentFrame % HazardIntervalFrames;
        if (framesLeft <= HazardWarningFrames && framesLeft % FRAME_SIZE == 0)
            Hud?.ShowHazardEffect(HazardWarningSeconds);
    }

    public void TimeoutEvent()
    {
        StopClock();
        Hud?.SetBattleButtonsState(false);
        if (CurrentBattle is { isReplay: false } battle)
        {
            StampUpdated(attackingShipEntity);
            StampUpdated(defendingShipEntity);
            PayUndecided(battle, OutcomeType.Draw, showResults => Hud?.ShowTimeout(showResults));
            ShowChallengeResults(battle);
        }
        Conclude(OutcomeType.Draw);
    }

    /// <summary>Carries out an escape command. In a replay it is the viewer who leaves.</summary>
    public void AbortMission()
    {
        if (currentFrame <= 0 || surrenderConfirmed)
            return;
        if (!IsReplay)
        {
            ConfirmSurrender();
            return;
        }
        StopBattle(finalize: false, OutcomeType.Playing, verifyReplayBattle: false);
        MainSceneController.noWarpAnimation = true;
        BattleManager.ReturnHome();
    }

    public void ConfirmSurrender()
    {
        AlertController.HideOptionPanel();
        (surrenderConfirmed, escapeFrame) = (true, currentFrame);
        foreach (var command in GetCommandsByCommandType(BattleCommandType.Escape, null))
            command.Frame = escapeFrame;
    }

    /// <summary>Tries the escape at the start of the frame after the one in which it was carried out.</summary>
    /// <remarks>
    /// A battle carries the escape out while its frame is stepped, after this check, so it is tried in the next frame.
    /// A replay knows the logged frame from the start, and trying it there would run the attempt a frame early.
    /// </remarks>
    public void CheckSurrender()
    {
        if (escapeFrame > 0 && currentFrame > escapeFrame)
            Surrender();
    }

    /// <summary>The attacker tries to get away, and is destroyed if that fails.</summary>
    public void Surrender()
    {
        StopClock();
        Hud?.SetBattleButtonsState(false);
        var chance = attackingShipEntity.GetEscapeProbability(defendingShipEntity);
        ShowShip(attackingShipEntity);

        var escapes =
            !attackingShipEntity.CheckReactorsCritical() && GetRandomNumber(escapeFrame, RandomSeed, 100) < chance;
        attackingShipEntity.EscapeShake(escapes);
        if (escapes)
        {
            RunAfter(EscapeSeconds, EscapeEvent);
        }
        else
        {
            SetHull(attackingShipEntity, 0);
            Hud?.defeatPanel.defeatText.SetActive(true);
            RunRoutine(GameOver(attackingShipEntity, EscapeSeconds));
        }
        StampUpdated(attackingShipEntity);
    }

    public void EscapeEvent()
    {
        // The frame in which the escape began was still run, and may have ended the battle in another way.
        if (gameOver || battleAlreadyEnded)
            return;
        StopClock();
        if (CurrentBattle is { isReplay: false } battle)
            PayUndecided(battle, OutcomeType.AttackerRetreated, showResults => Hud?.ShowEscape(showResults));
        Conclude(OutcomeType.AttackerRetreated);
    }

    /// <summary>Only the legendary league pays for a battle that nobody won, by the damage that was done.</summary>
    private void PayUndecided(VWBattle battle, OutcomeType outcome, Action<bool> showPanel)
    {
        var isLegendary = RecordOutcome(battle, outcome);
        showPanel(isLegendary);
        if (isLegendary)
            WinResult(0, 0);
        CalculateItemUsedResult();
    }
}
