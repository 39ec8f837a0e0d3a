using System.Diagnostics;

namespace Voidwright.Game;

/// <summary>
/// Plays a copy of the first battle of a process for some hundreds of its frames while that battle loads, apart from the
/// scene, unseen and unheard, and then takes the copy away. The runtime compiles the battle's code into its quicker forms
/// only once that code has run a while, which in a first fight used to come hundreds of frames in; played ahead, the
/// fight finds it done or well on its way. Everything that the copy changes in what battles share is put back as it was
/// found, and its objects are destroyed before the call returns, so that nothing of it is drawn, heard or kept.
/// </summary>
public static class BattleAhead
{
    /// <summary>Battle frames to play: the first volleys of each kind of weapon come within them.</summary>
    public const int Frames = 800;

    /// <summary>
    /// The longest that a play may take. The loading plays it at the start of one of its waits, and the engine's clock
    /// counts a frame whole up to a third of a second, so that the frame, with the rest of its work, adds nothing to the wait.
    /// </summary>
    public static readonly TimeSpan Budget = TimeSpan.FromSeconds(0.25);

    /// <summary>
    /// A ship that has lost this share of the hull it began with ends the play, as does one whose hull falls below
    /// <see cref="LowestHull"/> of its whole: a ship near the end of its hull sounds an alarm, and one destroyed ends the
    /// battle, which the play must not reach. A single hit takes far less.
    /// </summary>
    private const double MostLost = 0.5;

    private const double LowestHull = 0.25;

    private static bool played;

    /// <summary>What the last play took, in time and in battle frames.</summary>
    public static (TimeSpan Took, int Frames) Last { get; private set; }

    /// <summary>Plays the battle ahead, unless this process has played one ahead already or the battle is not of the kind played so.</summary>
    public static void PlayFirst(VWBattle battle)
    {
        if (played || !IsPlayable(battle))
            return;
        played = true;
        Play(battle, Frames, Budget);
    }

    /// <summary>
    /// An ordinary battle that is watched. Tutorials, challenges, a battle finished after it was cut off and the
    /// verifying client's battles have steps and screens of their own, and are left alone.
    /// </summary>
    internal static bool IsPlayable(VWBattle battle) =>
        battle is { ChallengeDesign: null, HasBothShips: true }
        && BattleManager.displayBattle
        && BattleManager.unfinalizedBattle is null
        && !TutorialManager.tutorialing
        && !Configuration.BattleVerificationMode
        && !BattleFrameController.debugMode;

    /// <summary>Plays a copy of the battle for at most so many frames and so long, and takes it away.</summary>
    /// <returns>The frames played.</returns>
    internal static int Play(VWBattle battle, int frames, TimeSpan budget)
    {
        var clock = Stopwatch.StartNew();
        var shared = Shared.Take();
        var looks = Rng.Exchange(new(battle.RandomSeed));
        var hushed = SoundManager.Hushed;
        SoundManager.Hushed = true;
        SceneObject? root = null;
        var run = 0;
        try
        {
            // A copy read from the record as it came, so that the battle to be fought keeps its own objects untouched.
            if (BattleManager.ParseBattle(battle.Serialize()) is not { } copy)
                return 0;
            copy.isReplay = true;
            root = new("Battle ahead");
            var driver = BattleSetup.Apart(root, copy).CurrentBattleFrameController!;

            // Started as the driver starts a battle, without the clock: the frames are run here, as views that leave
            // out their effects and sounds run them while a battle catches up.
            (driver.currentFrame, driver.frameSkipping, BattleFrameController.battleRunning) = (1, true, true);
            var (attacker, defender) = (driver.attackingShipEntity, driver.defendingShipEntity);
            var (attackerFloor, defenderFloor) = (Floor(attacker), Floor(defender));
            while (
                run < frames
                && BattleFrameController.battleRunning
                && !driver.gameOver
                && attacker.Hp > attackerFloor
                && defender.Hp > defenderFloor
                && clock.Elapsed < budget
            )
            {
                driver.UpdateNextFrame();
                run++;
            }
        }
        catch (Exception exception) when (exception is not OutOfMemoryException)
        {
            // Only time is at stake: the fight then compiles its code as it goes, as it would have without this.
        }
        finally
        {
            root?.DestroyNow();
            SoundManager.Hushed = hushed;
            Rng.Exchange(looks);
            shared.Restore();
            Last = (clock.Elapsed, run);
        }
        return run;
    }

    /// <summary>The hull below which the ship ends the play.</summary>
    private static double Floor(ShipBattleEntity ship) => Math.Max(ship.Hp * (1 - MostLost), ship.MaxHp * LowestHull);

    /// <summary>What every battle shares and a battle's building, frames or end may change.</summary>
    private readonly record struct Shared(
        BattleController? Controller,
        (BattleEffectsController?, int) Effects,
        VWBattle? Battle,
        BattleReport? Report,
        bool Running,
        bool ReplayPause,
        double Speed,
        bool SyncTestRunning,
        (bool, bool) ShipsToRefresh,
        int UnplacedReleases
    )
    {
        public static Shared Take() =>
            new(
                BattleController.Instance,
                BattleEffectsController.Shared,
                BattleManager.Instance.currentBattle,
                BattleManager.Instance.currentBattleReport,
                BattleFrameController.battleRunning,
                BattleFrameController.replayPause,
                BattleFrameController.frameSizeModifier,
                BattleSyncTestController.syncTestRunning,
                (BattleSceneUIManager.updateAttackingShipUI, BattleSceneUIManager.updateDefendingShipUI),
                PoolReleases.Unplaced
            );

        public void Restore()
        {
            BattleController.Instance = Controller;
            BattleEffectsController.Shared = Effects;
            (BattleManager.Instance.currentBattle, BattleManager.Instance.currentBattleReport) = (Battle, Report);
            (BattleFrameController.battleRunning, BattleFrameController.replayPause) = (Running, ReplayPause);
            BattleFrameController.frameSizeModifier = Speed;
            BattleSyncTestController.syncTestRunning = SyncTestRunning;
            (BattleSceneUIManager.updateAttackingShipUI, BattleSceneUIManager.updateDefendingShipUI) = ShipsToRefresh;
            PoolReleases.Unplaced = UnplacedReleases;
        }
    }
}
