/*
 * Takes a battle from its last moments to the return to the main scene: the offer to revive,
 * escaping or surrendering, the result panels, and leaving. The result methods go through
 * ClearForResult, which removes the controls for orders and refuses when nobody is watching.
 * Leaving depends on two flags: endTapped, set when the player is done, and finalizing, set by
 * StartFinalizeBattle and cleared by SyncEnd. Both GameOverButtonClicked and SyncEnd call
 * EndPhase, which goes on only once both conditions hold, so they may come in either order. It
 * then exits directly or plays the mission's closing story first.
 */
namespace Voidwright.Game;

// Escaping, the results, and leaving once both the player and the server are done.
public sealed partial class BattleSceneUIManager
{
    private const float ExpTextDelay = 4.5f;

    [Wired]
    public VictoryPanel victoryPanel = null!;

    [Wired]
    public DefeatPanel defeatPanel = null!;

    [Wired]
    public SceneObject gameOverButton = null!;

    [Wired]
    private SceneObject escapePanel = null!;

    [Wired]
    private Image escapeImage = null!;

    [Wired]
    private SceneObject challengeResultsPanel = null!;

    [Wired]
    private TextLabel challengeResultsWinText = null!;

    [Wired]
    private TextLabel challengeResultsLossesText = null!;

    [Wired]
    private TextLabel ExpText = null!;

    [Wired]
    private SceneObject expPlate = null!;

    [Wired]
    private SceneObject syncText = null!;

    [Wired]
    private SceneObject battleReportButton = null!;

    [Wired]
    private SceneObject reportPlayerButton = null!;

    [Wired]
    private BattleReportUI battleReportMenu = null!;

    [Wired]
    private EndStoryPanel storyEndPanel = null!;

    /// <summary>The server has the result, and has not answered yet.</summary>
    private bool finalizing;
    /// <summary>
    /// Once set, it also keeps the experience plate and the sync text from being switched on.
    /// </summary>
    private bool endTapped;
    /// <summary>
    /// Whether the season's progress has been seen or there was none to show. While that feature is
    /// enabled, the game over button does nothing until this is true.
    /// </summary>
    private bool endSeasonProgress;

    public void AskToUseRevive()
    {
        if (Attacker is not { } ship)
            return;
        // Picks the largest stack: of quantities 0, 3 and 1 it takes the 3. Having no such item,
        // or only stacks of 0, fails the pattern.
        if (
            ship.VWShip?.GetAllItemsBySubType(ItemSubType.Revive).MaxBy(item => item.Quantity)
            is not { Quantity: >= 1 } revive
        )
        {
            // The driver still gets its answer, a refusal, without the player being asked.
            Driver.ReviveConfirm(false, ship, null);
            return;
        }

        // Closes a question that may already be open, such as the one about escaping, before this
        // one is shown.
        AlertController.HideOptionPanel();
        AlertController.ShowOptionPanel(
            "CRITICAL DAMAGE".Translate(),
            string.Format(
                CultureInfo.InvariantCulture,
                "You are about to be defeated! Do you want to use a {0} to repair your ship to full hp?".Translate(),
                revive.ItemDesign?.ItemDesignName
            ),
            (bool yes) => Driver.ReviveConfirm(yes, ship, revive),
            "Yes".Translate(),
            "No".Translate(),
            revive.ItemDesign?.ImageSprite
        );
    }

    public void ShowVictory()
    {
        if (!ClearForResult(victory: true, defeat: false))
            return;
        victoryPanel.victoryImage.SetImageSprite(SpriteManager.GetSpriteByKey("victory"));
        // Split into the living and the lost. Members who are in no room, or whose design is
        // missing or not flagged as crew, are in neither group; a group without members is simply
        // empty.
        var crew = (uiShipEntity?.characterEntities ?? [])
            .OfType<CharacterBattleEntity>()
            .Where(member =>
                member.CurrentRoom is not null
                && (member.Character.CharacterDesign?.Flags & (int)CharacterDesignFlagType.IsCrew) > 0
            )
            .ToLookup(member => member.IsAlive);
        victoryPanel.ShowVictory(crew[true], crew[false]);
    }

    public void ShowDefeat(bool showDefeatLosses)
    {
        // The legendary league pays for the damage done, even in a defeat.
        var isLegendary = CurrentBattle?.LeagueType == LeagueType.Legendary;
        // A legendary defeat uses the victory panel, with only its picture changed to that of a
        // defeat.
        if (!ClearForResult(victory: isLegendary, defeat: !isLegendary))
            return;
        if (isLegendary)
        {
            victoryPanel.victoryImage.SetImageSprite(SpriteManager.GetSpriteByKey("defeat"));
            victoryPanel.victoryImage.DropIn();
        }
        else
        {
            // The advice is given only after a mission; other battles pass an empty text.
            defeatPanel.ShowDefeat(
                BattleManager.Instance.missionEvent is null ? "" : "OPTIMIZE YOUR ROOMS AND TRY AGAIN!".Translate(),
                showDefeatLosses
            );
        }
    }

    public void ShowTimeout(bool showResults) => ShowUndecided("timeout", showResults);

    public void ShowEscape(bool showResults) => ShowUndecided("escape", showResults);

    public void ShowChallengeResults()
    {
        if (Configuration.IsBattleVerificationUser || CurrentBattle?.ChallengeDesign is not { } challenge)
            return;
        defeatPanel.SetActive(false);
        victoryPanel.SetActive(false);
        SharedManager.DoFadePanel(challengeResultsPanel, 1, FadeSeconds, zeroAlpha: true);
        challengeResultsWinText.Text = $"{User.ChallengeWins}/{challenge.ChallengeScoringArgument}";
        challengeResultsLossesText.Text = $"{User.ChallengeLosses}/{challenge.Lives}";
    }

    public void AnimateExpText(int xp)
    {
        ExpText.Text = string.Format(CultureInfo.InvariantCulture, "EXP +{0}".Translate(), xp);
        // The flag is read when the delay is over, not now, so a player who has asked to leave in
        // the meantime does not see the plate.
        RunAfter(ExpTextDelay, () => expPlate.SetActive(!endTapped));
    }

    public void StartFinalizeBattle()
    {
        finalizing = true;
        syncText.SetActive(!endTapped);
    }

    public void EnableGameOverButton()
    {
        gameOverButton.SetActive(true);
        // Only a known battle that is neither Mission nor PVE offers to report the opponent.
        reportPlayerButton.SetActive(CurrentBattle is { BattleType: not (BattleType.Mission or BattleType.PVE) });
        battleReportButton.SetActive(false);
    }

    /// <summary>The server has accepted the result.</summary>
    public void SyncEnd()
    {
        // Must be cleared before EndPhase is called, which would otherwise return at once.
        finalizing = false;
        syncText.SetActive(false);
        // A battle still held as unfinalized counts as a tap, so the scene is left without waiting
        // for the button. It has to be read before the next line clears it.
        endTapped |= BattleManager.unfinalizedBattle is not null;
        BattleManager.unfinalizedBattle = null;
        EndPhase();
    }

    public void ExitBattleScene()
    {
        BattleManager.Instance.ClearBattleData();
        gameManager.ReturnToMainSceneAfterBattle();
    }

    public void BattlePassProgressUpdate()
    {
        var progress = SeasonManager.Instance is { CurrentActiveSeasonDesign: not null, HasNewRewardUnlocked: true }
            ? OpenMenuPanel("BattlePass/BPProgressTimelineUpdatePanel")
                ?.GetComponent<BPProgressTimelineUpdateController>()
            : null;
        // Without a panel there is nothing to wait for. Left false, it would keep the game over
        // button from ever working; with a panel, closing it sets the flag.
        endSeasonProgress = progress is null;
        progress?.OnCloseCallback = () => endSeasonProgress = true;
    }

    public void PurchaseCompleted(string productId, VWResourceGroup amountGained, VWPromotionDesign? promotion) =>
        victoryPanel.SubscriptionCallback(false);

    public void TestPurchaseCompleted(string productId, VWResourceGroup amountGained, VWPromotionDesign? promotion) { }

    public void PurchaseFailed(VWServerMessage error) { }

    private static void ReportPlayer()
    {
        var own = ShipManager.Instance.PlayerShip;
        // The other side is reported: the attacker if the player's ship defended, and the defender
        // otherwise.
        var reported =
            CurrentBattle?.DefendingShipId == own?.ShipId
                ? CurrentBattle?.AttackingVWShip
                : CurrentBattle?.DefendingVWShip;
        PlayerReportMail.Open(reported?.ShipName, own?.ShipName);
    }

    private static string AskingToSurrender(string reason) =>
        $"{reason.Translate()}\n\n{"Do you wish to surrender?".Translate()}";

    private void EscapeButtonClicked()
    {
        if (
            !BattleManager.displayBattle
            || Configuration.BattleVerificationMode
            || Attacker is not { } attacker
            || Defender is not { } defender
        )
            return;
        PlaySound(ClickSound);
        // A replay has nothing to lose, so it is left at once, without a question.
        if (IsReplay)
        {
            Driver.StopBattleImmediate(clearBattleData: true);
            gameManager.GoToScene(nameof(GameSceneName.MainScene));
        }
        else if (ForbidsManualCommands)
            AlertController.ShowAlert(
                "No Escape".Translate(),
                "You can't escape during a Challenge Battle.".Translate(),
                isError: true
            );
        else if (attacker.GetEscapeProbability(defender) > 0)
            AlertController.ShowOptionPanel(
                "ESCAPE".Translate(),
                "Attempt to escape from this battle?".Translate(),
                ConfirmAttemptEscape
            );
        else
            AlertController.ShowOptionPanel(
                "No Escape".Translate(),
                AskingToSurrender("You have a 0% chance of escaping this battle."),
                ConfirmAttemptEscape
            );
    }

    private void ConfirmAttemptEscape()
    {
        // The reactors are checked when the player confirms, since they may have been damaged
        // while the first question was open. A critical state leads to a second question before
        // the order is sent.
        if (BattleFrameController.battleRunning && Attacker?.CheckReactorsCritical() == true)
            AlertController.ShowOptionPanel(
                "Reactor Critical".Translate(),
                AskingToSurrender("Your reactors are critically damaged! You are unable to escape!"),
                SendEscape
            );
        else
            SendEscape();
    }

    private void SendEscape()
    {
        // The battle may have ended while a question was open, and then no order is sent.
        if (!BattleFrameController.battleRunning)
            return;
        // Disabled before the command goes out, so that the button cannot send it a second time.
        escapeButton.Interactable = false;
        Driver.AddCommand(Attacker, null, BattleCommandType.Escape);
        Tutorial.DropTutorialStep(TutorialStep.FirstBattleStart);
        Tutorial.DropTutorialStep(TutorialStep.AdvancedBattleIntro);
        Tutorial.FadeOutTutorial();
    }

    /// <returns>False when nobody is watching.</returns>
    private bool ClearForResult(bool victory, bool defeat)
    {
        // Callers must stop on false, since no panel has been touched.
        if (Configuration.IsBattleVerificationUser)
            return false;
        // The orders go with the fight; the power cells, the page keys and the camera's key stay.
        crewSidebar.SetActive(false);
        weaponsPanel.SetActive(false);
        challengeResultsPanel.SetActive(false);
        battleUILayer.SetActive(true);
        victoryPanel.SetActive(victory);
        defeatPanel.SetActive(defeat);
        return true;
    }

    private void ShowUndecided(string titleKey, bool showResults)
    {
        if (!ClearForResult(victory: showResults, defeat: false))
            return;
        // The title is shown by escapeImage instead, so the victory panel, if shown at all,
        // appears without its own picture.
        victoryPanel.victoryImage.SetActive(false);
        escapeImage.SetImageSprite(SpriteManager.GetSpriteByKey(titleKey));
        escapePanel.SetActive(true);
        escapeImage.DropIn();
    }

    private void GameOverButtonClicked()
    {
        // A replay has no result to wait for, so it skips the flags and EndPhase.
        if (BattleManager.replayId != 0)
        {
            gameOverButton.SetActive(false);
            gameManager.ReturnToMainSceneAfterBattle();
            return;
        }

        var showsProgress = Configuration.BattlePassProgressUIEnabled;
        // The button stays active, so the player can press again once the progress panel is
        // closed.
        if (showsProgress && !endSeasonProgress)
            return;
        gameOverButton.SetActive(false);
        endTapped = true;
        // The screen covers the wait for the server, and EndPhase takes it down. If the result has
        // already been accepted, that happens within this same press.
        if (!showsProgress && !Configuration.IsBattleVerificationUser)
            AlertController.ToggleTransitionScreen(true, "Syncing Data...".Translate());
        EndPhase();
    }

    private void EndPhase()
    {
        // Called once for each of the two conditions; the call that finds the other one unmet does
        // nothing, and the later one carries on.
        if (!endTapped || finalizing)
            return;
        AlertController.ToggleTransitionScreen(false);
        // The story needs a win by the attacker and at least one text. No mission, no texts or an
        // empty list leads straight to the exit.
        if (
            CurrentBattle?.OutcomeType != OutcomeType.AttackerWon
            || BattleManager.Instance.missionEvent?.EndDescriptionTexts is not [_, ..] texts
        )
        {
            ExitBattleScene();
            return;
        }

        expPlate.SetActive(false);
        // Leaving is handed over as the callback, so the battle's data stays in place while the
        // story is shown.
        storyEndPanel.DisplayEndStoryTexts([.. texts], ExitBattleScene);
        victoryPanel.SetVictoryImageVisible(false);
    }

    private void ShowBattleReport()
    {
        // Without a report the press does nothing, and the menu stays closed.
        if (BattleManager.Instance.currentBattleReport is not { } report)
            return;
        battleReportMenu.SetActive(true);
        battleReportMenu.InitializeBattleReport(report);
    }
}
