/*
 * Runs a ground battle from its start to the report of its outcome. StartAdventure builds the
 * first wave and TransitionToNextWave walks it in; AdventureReady then starts FrameHandler, which
 * drives the fight through RunPass. When a pass finds the enemies dead it sets transitioningWave,
 * and FrameHandler brings on the next wave and waits until NextWaveReady clears the flag.
 * battleStarted is the other shared switch: clearing it stops the routine, whether by victory,
 * defeat or escape. Enemies come from enemyCharacters and the enemyWaves queue, so these need
 * filling before StartAdventure.
 */
namespace Voidwright.Game;

// The running battle: its start, the waves in turn, the frame routine, and the end with its rewards.
public sealed partial class AdventureSceneController
{
    private const float Interval = 0.025f;
    private const float FrameTime = 1f / BattleFrameController.FRAME_SIZE;
    private const float WalkInSeconds = 1;
    private const float FadeOutSeconds = 1;
    /// <summary>
    /// A little longer than FadeOutSeconds, so that the fade has ended before the next enemies walk
    /// in.
    /// </summary>
    private const float FadeOutPause = 1.1f;

    /// <summary>The crew choice as the battle's command log: one selection at frame 0 for each chosen crew member.</summary>
    public string ManualCommandsString =>
        SelectionLog(
            selectedCharacterEntities.Where(entity => entity.InBattle).Select(entity => entity.Character.CharacterId)
        );

    /// <summary>The log of the crew chosen by id, in the order they were chosen.</summary>
    public static string SelectionLog(IEnumerable<int> characterIds) =>
        ManualCommandLog.WriteCrewSelection(characterIds);

    public static void AddSelectCharacterBattleCommand(CharacterAdventureEntity entity) =>
        Frames?.allBattleCommands.Add(
            new VWCommand { actor = entity, CommandType = BattleCommandType.SelectCharacter }
        );

    /// <summary>
    /// Builds the text anew from the crew whose InBattle is set at the time of the call; with no
    /// current battle nothing is sent.
    /// </summary>
    public void SendCrewSelectionManualCommandToServer()
    {
        if (CurrentBattle is { } battle)
            BattleManager.Instance.SendCommandsToServer(battle.BattleId, ManualCommandsString);
    }

    /// <summary>Everyone not chosen leaves the fight, and the first wave walks in.</summary>
    public void StartAdventure()
    {
        downloadingBattleData = false;
        Frames?.allBattleCommands.Clear();
        CreateEnemies();
        Frames?.currentFrame = 1;
        // Marks the whole crew not alive first; PrepareCharactersForAdventure then revives those
        // in battleCharacterEntities. Run after TransitionToNextWave, this loop would leave the
        // chosen crew dead, and BattleEnded would report a defeat in the first pass.
        foreach (var entity in playerCharacterEntities)
        {
            entity.IsAlive = false;
            AddSelectCharacterBattleCommand(entity);
        }
        TransitionToNextWave();
    }

    /// <summary>
    /// Puts the current wave on the field, one enemy to a battle line from the front. A null or
    /// empty wave adds nothing, and enemies beyond the number of lines are left out.
    /// </summary>
    public void CreateEnemies()
    {
        if (enemyCharacters is not { Count: > 0 } wave)
            return;
        // Compares list references, not contents: SetupEnemyWaves queues the very list that
        // bossWave holds. With the default scales a boss is drawn at 1.3 * 1.5 = 1.95.
        var scale = wave == bossWave ? characterScale * bossScale : characterScale;
        for (var line = 0; line < battleLines.Length && line < wave.Count; line++)
        {
            var entity = CreateEnemy(wave[line], battleLines[line].enemySpawnSlot, scale);
            entity.UpdateUI();
            entity.groundCircleText.Text = $"{line + 1}";
            battleLines[line].enemySlotEntity = entity;
            enemyCharacterEntities.Add(entity);
            battleCharacterEntities.Add(entity);
        }
    }

    /// <summary>
    /// The first two calls must keep their order: InitializeBattleObjects clears the manual flags,
    /// and PrepareCharactersForAdventure then turns manual targeting on for team 1. Swapped, that
    /// team would enter the wave without it.
    /// </summary>
    public void TransitionToNextWave()
    {
        InitializeBattleObjects();
        PrepareCharactersForAdventure();
        StartTransitionAnimations();
        uiManager.controlPanel.waveText.SetActive(true);
        // The wave now walking in has already left the queue and is not counted: with six waves
        // set up, the first shows 5 and the boss's shows 0.
        uiManager.controlPanel.waveText.Text = string.Format(
            CultureInfo.InvariantCulture,
            "{0}: {1}",
            "Waves Left".Translate(),
            enemyWaves.Count
        );
    }

    /// <summary>
    /// Rebuilds battleEntities from battleCharacterEntities, whose order, crew first and then
    /// enemies, becomes the order in which RunPass steps the fighters.
    /// </summary>
    public void InitializeBattleObjects()
    {
        battleEntities.Clear();
        battleCharacterEntities.ForEach(AddBattleEntity);
    }

    public void AddBattleEntity(CharacterAdventureEntity entity)
    {
        (entity.IsManualItem, entity.IsManualPower, entity.IsManualTargeting) = (false, false, false);
        battleEntities.Add(entity);
    }

    /// <summary>
    /// Sets everyone in battleCharacterEntities alive, so the fallen must leave that list before a
    /// new wave or they would rise again; DeregisterDefeatedCharacters sees to that.
    /// </summary>
    public void PrepareCharactersForAdventure()
    {
        foreach (var entity in battleCharacterEntities)
        {
            entity.IsAlive = true;
            entity.Status = CharacterStatus.Move;
            entity.IsManualTargeting = entity.adventureTeam == 1;
            entity.UpdateUI();
        }
    }

    public void StartTransitionAnimations()
    {
        background.RequireComponent<Animator>().Speed = battleSpeed;
        AnimateDefeatedCharactersOut();
    }

    public void AnimateDefeatedCharactersOut()
    {
        if (defeatedEntities.Count == 0)
        {
            AnimateNewEnemiesIn();
            return;
        }
        defeatedEntities.ForEach(entity =>
            SharedManager.DoFadePanel(entity.SceneObject, 0, FadeOutSeconds, zeroHide: true)
        );
        RunAfter(FadeOutPause, AnimateNewEnemiesIn);
    }

    public void AnimateNewEnemiesIn()
    {
        foreach (var line in battleLines)
        {
            if (line.enemySlotEntity is not CharacterAdventureEntity entity)
                continue;
            // Keeping the world position leaves the enemy where it spawned, so that the move
            // covers the way to the start slot instead of beginning with a jump.
            entity.Transform.SetParent(line.enemyStartSlot.Transform, keepWorldPosition: true);
            var slot = line.enemyStartSlot.Transform.Position;
            SharedManager.MoveToAction(
                null,
                entity.SceneObject,
                slot with
                {
                    Z = entity.Transform.Position.Z,
                },
                WalkInSeconds
            );
        }
        // For the first wave transitioningWave is still false, so AdventureReady starts the frame
        // routine. Later it is true, and NextWaveReady only releases the routine that is already
        // waiting; starting another would step the fighters twice.
        RunAfter(WalkInSeconds, transitioningWave ? NextWaveReady : AdventureReady);
    }

    public void AdventureReady()
    {
        background.RequireComponent<Animator>().Speed = 0;
        battleStarted = true;
        uiManager.inputLock = false;
        RunRoutine(FrameHandler());
    }

    public void NextWaveReady()
    {
        DestroyDefeatedEntities();
        background.RequireComponent<Animator>().Speed = 0;
        transitioningWave = false;
    }

    /// <summary>Takes the fallen of both sides off the field for good.</summary>
    public void DestroyDefeatedEntities()
    {
        foreach (var entity in defeatedEntities)
            entity.SceneObject.Destroy();
        defeatedEntities.Clear();
    }

    /// <summary>
    /// A speed of 0 means that the scenery stands still for a fight, so a change of pace must leave
    /// it at 0; only scenery that is scrolling takes the new speed.
    /// </summary>
    public void UpdateBackgroundSpeed()
    {
        var animator = background.RequireComponent<Animator>();
        if (animator.Speed > 0)
            animator.Speed = battleSpeed;
    }

    /// <summary>Turns elapsed time into adventure frames, 40 to a second times the battle speed.</summary>
    private IEnumerator FrameHandler()
    {
        var timeElapsed = 0f;
        var wait = Yielders.Get(Interval);
        yield return wait;
        while (battleStarted)
        {
            timeElapsed += Interval * battleSpeed;
            if (timeElapsed < FrameTime)
            {
                yield return wait;
                continue;
            }

            // battleSpeed times frameSpeedUpLimit sets the number of passes before the next wait:
            // at speed 3 and limit 1, the counts 0, 1 and 2 go through and 3 stops. A turn sets
            // the count back to 0 in RunPass, so the passes start over after it.
            while (battleSpeed * frameSpeedUpLimit > frameSpeedUpCount)
            {
                // Steps the pass by hand so that its yields become this routine's own: while a
                // turn is being played, no frame is counted and no further pass begins.
                var pass = RunPass();
                while (pass.MoveNext())
                    yield return pass.Current;
                // Tested again here because an escape or the pass itself may have ended the
                // battle, and then neither a wave may be fetched nor a frame counted.
                if (!battleStarted)
                    yield break;
                if (transitioningWave)
                {
                    StartTransitionToNextEnemyWave();
                    while (transitioningWave)
                        yield return null;
                }
                CountFrame();
            }

            frameSpeedUpCount = 0;
            timeElapsed -= FrameTime;
            yield return wait;
        }
    }

    private void CountFrame()
    {
        if (Frames is { } frames)
            frames.currentFrame++;
        frameSpeedUpCount++;
    }

    /// <summary>Steps every fighter once; a fighter whose turn has come holds the rest until the turn is over.</summary>
    private IEnumerator RunPass()
    {
        // OnEnabled sets escapeFrame to -1, which leaves the limit off. With a limit of 400, the
        // pass that begins at currentFrame 400 ends the battle as a defeat before anyone acts.
        if (Frames is { escapeFrame: > 0 } frames && frames.currentFrame >= frames.escapeFrame)
        {
            battleStarted = false;
            PlayerDefeated();
            yield break;
        }

        // Goes through a copy, since the routine yields inside the loop and a change to
        // battleEntities meanwhile would break the enumeration.
        foreach (var stepped in battleEntities.ToList())
        {
            if (stepped is not CharacterAdventureEntity entity)
                continue;
            entity.PassiveStatusCheck();
            DoPassiveAbility(entity);
            entity.RunTimers();
            // Timers and passive effects have already run by now, so a pause holds back only the
            // turn check. A PauseCount of 3 costs three passes, and the fighter can act again in
            // the fourth.
            if (entity.PauseCount > 0)
            {
                entity.PauseCount--;
                entity.SetStunAnimation(true);
            }
            else
            {
                entity.SetStunAnimation(false);
                // A fighter goes on for as long as AdventureCheck is true, one RunAdventureTurn
                // and one yield at a time; an escape during the yield ends the loop through
                // battleStarted.
                while (battleStarted && entity.AdventureCheck())
                {
                    uiManager.RunAdventureTurn(entity);
                    frameSpeedUpCount = 0;
                    yield return null;
                }
            }

            // With waves left, BattleEnded returns false and the flag stops the pass for the
            // change of wave. With none left, the battle is over and the flag is cleared again
            // below.
            if (EnemiesDefeated)
                transitioningWave = true;
            if (BattleEnded())
            {
                VWRDebug.LogWarning("Battle Ending...");
                (battleStarted, transitioningWave) = (false, false);
                yield break;
            }
            if (transitioningWave)
                yield break;
        }
    }

    public List<CharacterAdventureEntity> LivingPlayerCharacters =>
        playerCharacterEntities.FindAll(entity => entity.IsAlive);

    public List<CharacterAdventureEntity> LivingEnemyCharacters =>
        enemyCharacterEntities.FindAll(entity => entity.IsAlive);

    public bool EnemiesDefeated => LivingEnemyCharacters.Count == 0;

    /// <summary>
    /// Checked after each fighter's step. Once battleStarted is false it returns true without
    /// finalising, so an escape during a turn is not reported twice. The crew is tested before the
    /// enemies: if both sides are down, the battle is lost.
    /// </summary>
    public bool BattleEnded()
    {
        if (!battleStarted)
            return true;
        if (LivingPlayerCharacters.Count == 0)
        {
            PlayerDefeated();
            return true;
        }
        if (LivingEnemyCharacters.Count > 0 || enemyWaves.Count > 0)
            return false;

        FinalizeBattle(OutcomeType.AttackerWon);
        var xpGains = CurrentBattle?.AttackerWinXPResult ?? 0;
        // Integer division drops the half: a gain of 101 gives a VIP a bonus of 50, so a survivor
        // learns 151, up to MaxXP.
        var xpBonus = UserManager.Instance.user.IsVIP ? xpGains / 2 : 0;
        foreach (var entity in LivingPlayerCharacters)
            entity.Character.Xp = LearntExperience(entity.Character, xpGains + xpBonus, fell: false);
        foreach (var entity in defeatedEntities)
            entity.Character.Xp = LearntExperience(entity.Character, xpGains + xpBonus, fell: true);
        uiManager.ShowVictory();
        if (ShipManager.Instance.PlayerShip is not null)
            WinResult(xpGains, xpBonus);
        return true;
    }

    /// <summary>
    /// A crew member's experience after a won adventure, held to its level's limit: those who fell learn half of it, as
    /// the server counts it. Halving the whole sum would have shown a fallen member losing experience.
    /// </summary>
    public static int LearntExperience(VWCharacter record, int gain, bool fell) =>
        Math.Min(record.MaxXP, record.Xp + (fell ? gain / 2 : gain));

    /// <summary>
    /// Dequeue throws on an empty queue; RunPass guards against this, because BattleEnded ends the
    /// battle when no enemy lives and no wave is left.
    /// </summary>
    public void StartTransitionToNextEnemyWave()
    {
        DeregisterDefeatedCharacters();
        enemyCharacters = enemyWaves.Dequeue();
        CreateEnemies();
        TransitionToNextWave();
    }

    public void DeregisterDefeatedCharacters()
    {
        foreach (var side in new[] { playerCharacterEntities, enemyCharacterEntities })
        {
            // FindAll returns a separate list, which is why the fallen can be removed from the
            // side during the loop.
            foreach (var fallen in side.FindAll(entity => !entity.IsAlive))
            {
                side.Remove(fallen);
                battleCharacterEntities.Remove(fallen);
                defeatedEntities.Add(fallen);
            }
        }
    }

    /// <summary>
    /// After an escape or at the frame limit some crew may still live, and they die here; when
    /// BattleEnded calls this, nobody is left.
    /// </summary>
    public void PlayerDefeated()
    {
        FinalizeBattle(OutcomeType.DefenderWon);
        foreach (var entity in LivingPlayerCharacters)
            entity.CharacterDie();
        uiManager.ShowDefeat();
    }

    public void AttemptEscape()
    {
        battleStarted = false;
        PlayerDefeated();
    }

    /// <summary>Tells the server how the adventure ended. The ship's hull is not part of a ground battle, so it goes as 0.</summary>
    public void FinalizeBattle(OutcomeType outcome)
    {
        if (CurrentBattle is { } battle)
        {
            battle.OutcomeType = outcome;
            uiManager.endPanel.SetActive(true);
            uiManager.StartFinalizeBattle();
            // Only a win names the survivors, by their ids joined with commas such as "12,15"; a
            // loss sends an empty text.
            var result =
                outcome == OutcomeType.AttackerWon
                    ? string.Join(",", LivingPlayerCharacters.Select(entity => entity.Character.CharacterId))
                    : "";
            var handler = new VWRDownloadCompletionHandler(SceneObject, uiManager.FinalizeBattleComplete);
            // Kept so that LoadNextScene can invalidate the handler if the scene is left before
            // the reply comes.
            downloadHandlers.Add(handler);
            BattleManager.Instance.FinaliseBattle(
                battle,
                0,
                ManualCommandsString,
                result,
                evaluateBattleReport: false,
                handler
            );
        }
        uiManager.EnableGameOverButton();
    }

    /// <summary>Credits the win on the local records; the finalising reply brings the server's own.</summary>
    public void WinResult(int xpGains, int xpBonus)
    {
        var battle = CurrentBattle;
        UserManager.Instance.user.Trophy += battle?.WinTrophyResult ?? 0;
        var ship = ShipManager.Instance.PlayerShip!;

        // The panel counts up from what the stores held before the win.
        var (minerals, gas) = (ship.TotalMinerals, ship.TotalGas);
        Fill(ship.MineralVwItem, battle?.AttackerWinMineralsResult ?? 0, ship.MineralCapacity);
        Fill(ship.GasVwItem, battle?.AttackerWinGasResult ?? 0, ship.GasCapacity);
        if (MissionEvent is not null && battle?.AttackerWinGlintResult is > 0 and var glint)
            UserManager.Instance.user.Credits += MissionRun.WithBonus(glint);
        if (battle is not null)
            uiManager.victoryPanel.AnimateVictoryRewards(
                minerals,
                gas,
                battle.AttackerWinMineralsResult,
                battle.AttackerWinGasResult,
                0,
                0,
                xpGains,
                xpBonus,
                0,
                battle,
                MissionEvent
            );
        if (MissionEvent is { } step)
        {
            MissionManager.Instance.CompleteMissionEvent(step);
            EventReward(step);
        }
        if (battle is { isReplay: false })
            battle.OutcomeType = OutcomeType.AttackerWon;
    }

    /// <summary>Only stacks that the ship holds grow here; others come with the next download.</summary>
    public static void EventReward(VWMissionEvent thisEvent)
    {
        var ship = ShipManager.Instance.PlayerShip;
        foreach (var reward in thisEvent.RewardItems.Where(reward => reward.resourceType == CurrencyType.Item))
        {
            if (ship?.GetItemByItemDesignId(reward.resourceId) is { ItemDesign: { } design } stack)
                Fill(stack, reward.quantity, ship.GetCapacityOfItem(design.ItemType, design.Rank));
        }
    }

    /// <summary>
    /// Adds the amount as WithBonus returns it and stops at the capacity: with 90 held, 30 to add
    /// and room for 100, the stack ends at 100. A null stack is passed over.
    /// </summary>
    private static void Fill(VWItem? stack, int amount, int capacity) =>
        stack?.Quantity = Math.Min(capacity, stack.Quantity + MissionRun.WithBonus(amount));
}
