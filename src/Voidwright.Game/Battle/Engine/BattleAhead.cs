using System.Diagnostics;

namespace Voidwright.Game;

/// <summary>
/// Plays a copy of the first battle of a process, unseen and unheard, in slices of a few milliseconds over the frames
/// in which that battle loads, and then takes the copy away. The runtime compiles the battle's code into its quicker
/// forms only once that code has run a while, which in a first fight used to come hundreds of frames in; played ahead,
/// the fight finds it done or well on its way. The copy is built a ship a slice, as the loading builds the real ones,
/// and then stepped with its effects shown. Between its slices its tree is inactive and its tweens, destroyed objects
/// and particles' arrays are held apart, so that nothing of it runs, is drawn or is heard in the engine's frames; and
/// what battles share is taken before each slice and put back after it, so that the scene finds it as it left it.
/// </summary>
public sealed class BattleAhead
{
    /// <summary>Battle frames to play at most: the first volleys of every kind of weapon come well within them.</summary>
    public const int Frames = 2000;

    /// <summary>The time that a slice of battle frames may take, checked after each frame.</summary>
    public static readonly TimeSpan SliceTime = TimeSpan.FromMilliseconds(4);

    /// <summary>
    /// A ship that has lost this share of the hull it began with ends the play, as does one whose hull falls below
    /// <see cref="LowestHull"/> of its whole: a ship near the end of its hull sounds an alarm, and one destroyed ends the
    /// battle, which the play must not reach. A single hit takes far less; a ship of the copy that falls lower still
    /// within one frame sounds nothing and is not destroyed, and the play ends after that frame.
    /// </summary>
    private const double MostLost = 0.5;

    private const double LowestHull = 0.25;

    private static bool played;

    private readonly VWBattle battle;
    private readonly HeldApart apart = new();
    private readonly Stopwatch took = new();
    private Random looks;
    private Shared own;
    private Step step;
    private SceneObject? root;
    private BattleSetup? setup;
    private BattleFrameController? driver;
    private (double Attacker, double Defender) floors;

    static BattleAhead() => Runtime.Resetting += () => played = false;

    private BattleAhead(VWBattle battle)
    {
        this.battle = battle;
        looks = new(battle.RandomSeed);
    }

    private enum Step
    {
        Attacker,
        Defender,
        Frames,
        Done,
    }

    /// <summary>What the last play took, in time spent in its slices and in battle frames.</summary>
    public static (TimeSpan Took, int Frames) Last { get; private set; }

    /// <summary>Battle frames played so far.</summary>
    public int Played { get; private set; }

    /// <summary>The copy's tree, from its first slice until it is taken away.</summary>
    internal SceneObject? Root => root;

    /// <summary>Runs the work given as inside a slice, with the copy's state in place.</summary>
    internal void Within(Action work)
    {
        var found = Enter();
        try
        {
            work();
        }
        finally
        {
            Leave(found);
        }
    }

    /// <summary>Whether the play has come to its end, or failed, and has nothing more to do but be taken away.</summary>
    public bool IsDone => step == Step.Done;

    /// <summary>
    /// A play ahead of the battle, unless this process has played one ahead already or the battle is not of the kind
    /// played so.
    /// </summary>
    public static BattleAhead? First(VWBattle battle)
    {
        if (played || !IsPlayable(battle))
            return null;
        played = true;
        return new(battle);
    }

    /// <summary>A play ahead of any battle, for tests.</summary>
    internal static BattleAhead Of(VWBattle battle) => new(battle);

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

    /// <summary>
    /// Has the object given play one slice in each of its frames until the play is done or taken away, starting with the
    /// next frame. The slices are played from a frame hook, not from a routine, since they exchange the routines' lists.
    /// </summary>
    public void SliceEachFrame(SceneObject owner) => owner.AddComponent(new Slicer { Play = this });

    /// <summary>
    /// Plays the next slice: the copy's attacker, or its defender and the start of its frames, or frames for about the
    /// time given. A failure ends the play, is logged, and leaves what battles share as it was.
    /// </summary>
    /// <returns>Whether there is more to play.</returns>
    public bool Slice(TimeSpan time)
    {
        if (IsDone)
            return false;
        var clock = Stopwatch.StartNew();
        took.Start();
        var found = Enter();
        Exception? failure = null;
        try
        {
            switch (step)
            {
                case Step.Attacker:
                    BuildAttacker();
                    step = Step.Defender;
                    break;
                case Step.Defender:
                    BuildDefender();
                    step = Step.Frames;
                    break;
                default:
                    while (clock.Elapsed < time && CanGoOn())
                    {
                        driver!.UpdateNextFrame();
                        Played++;
                    }
                    if (!CanGoOn())
                        step = Step.Done;
                    break;
            }
        }
        catch (Exception exception) when (exception is not OutOfMemoryException)
        {
            (failure, step) = (exception, Step.Done);
        }
        finally
        {
            Leave(found);
            took.Stop();
            Last = (took.Elapsed, Played);
        }

        // Logged once what battles share is the scene's again, so that only the scene's listeners hear of it.
        if (failure is not null)
            Log.Exception(failure);
        return !IsDone;
    }

    /// <summary>Takes the copy away, before the call returns. The play then does nothing more.</summary>
    public void End()
    {
        step = Step.Done;
        if (root is null)
            return;
        took.Start();
        var found = Enter();
        try
        {
            root.DestroyNow();
            apart.FlushDestroyed();
            apart.StopRoutines();
        }
        finally
        {
            root = null;
            (setup, driver) = (null, null);
            Leave(found);
            took.Stop();
            Last = (took.Elapsed, Played);
        }
    }

    private void BuildAttacker()
    {
        // A copy read from the record as it came, so that the battle to be fought keeps its own objects untouched; as a
        // replay, it makes no call to the server and is never finalised.
        var copy =
            BattleManager.ParseBattle(battle.Serialize())
            ?? throw new InvalidOperationException("The battle's record could not be read again.");
        copy.isReplay = true;
        // Kept across scene loads, so that only the play takes it away, with the copy's state in place.
        root = new("Battle ahead");
        root.KeepAcrossScenes();
        (setup, driver) = BattleSetup.Apart(root, copy);
        if (setup.ReadShips() is { } error)
            throw new InvalidOperationException(error);
        setup.BuildAttacker();
    }

    private void BuildDefender()
    {
        setup!.BuildDefender();
        setup.Prepare();

        // Started as the driver starts a battle, without the clock: the frames are run here, with their effects, as
        // views run them when the engine's frames keep up.
        (driver!.currentFrame, driver.frameSkipping, BattleFrameController.battleRunning) = (1, false, true);
        floors = (Floor(driver.attackingShipEntity), Floor(driver.defendingShipEntity));
    }

    // A replay's escape ends its battle, and one that fails ends it as the scene's own battle ends, on the scene's
    // panels: the play stops before the escape's frame.
    private bool CanGoOn() =>
        driver is { gameOver: false }
        && Played < Frames
        && BattleFrameController.battleRunning
        && (driver.escapeFrame <= 0 || driver.currentFrame < driver.escapeFrame)
        && driver.attackingShipEntity.Hp > floors.Attacker
        && driver.defendingShipEntity.Hp > floors.Defender;

    /// <summary>The hull below which the ship ends the play.</summary>
    private static double Floor(ShipBattleEntity ship) => Math.Max(ship.Hp * (1 - MostLost), ship.MaxHp * LowestHull);

    /// <summary>Puts the copy's shared state, random source, lists and tree in place.</summary>
    /// <returns>What it found, to be put back.</returns>
    private Shared Enter()
    {
        var found = Shared.Take();
        if (root is not null)
            own.Restore();
        looks = Rng.Exchange(looks);
        SoundManager.Hushed = true;
        apart.Exchange();
        root?.SetActive(true);
        return found;
    }

    /// <summary>Finishes what the slice destroyed, makes the copy inert and puts back what was found.</summary>
    private void Leave(Shared found)
    {
        try
        {
            if (root is not null)
            {
                apart.FlushDestroyed();
                root.SetActive(false);
                own = Shared.Take();
            }
        }
        finally
        {
            apart.Exchange();
            looks = Rng.Exchange(looks);
            found.Restore();
        }
    }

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
        int UnplacedReleases,
        bool Hushed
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
                PoolReleases.Unplaced,
                SoundManager.Hushed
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
            SoundManager.Hushed = Hushed;
        }
    }

    /// <summary>Plays a slice in each frame.</summary>
    private sealed class Slicer : Component
    {
        public BattleAhead? Play;

        protected override void OnFrame()
        {
            if (Play is { } play && !play.Slice(SliceTime))
                Play = null;
        }
    }
}
