/*
 * Plays battles ahead through BattleAhead and checks that the game around them cannot tell. Slice
 * advances the copy for a time budget and returns false once the play is over, Within runs code
 * inside the copy's world, and End takes the copy away. SharedState turns what battles share into
 * one line of text, which the tests compare before and after slices, while Describe does the same
 * for an object tree. Fight uses both a played and an unplayed run of one record, so that the
 * later battles can be compared by a hash over all their frames.
 */
using System.Globalization;
using System.Runtime.CompilerServices;
using System.Security.Cryptography;
using System.Text;
using Voidwright.Content;
using Voidwright.LocalServer;

namespace Voidwright.Game.Tests;

/// <summary>
/// A battle played ahead in slices, as the first battle's loading plays one, leaves what battles share as it found it
/// after every slice, runs and shows nothing in the engine's frames between its slices, and the battle fought after it
/// runs frame for frame as without it; nothing of the copy is kept, drawn, heard or written.
/// </summary>
public sealed class BattleAheadTests : BattleTest
{
    /// <summary>
    /// Forty seconds of battle, as FRAME_SIZE is the number of frames in a second. It serves as the
    /// battle's time limit and so as the expected end frame.
    /// </summary>
    private const int Frames = 40 * BattleFrameController.FRAME_SIZE;

    /// <summary>Engine frames between the slices that each test runs, with or without the play.</summary>
    private const int EngineFrames = 12;

    /// <summary>
    /// Both runs start from the same record and seed. Digest covers every frame of the later
    /// battle, Looks the next random number after the play, and After the shared state at the end.
    /// </summary>
    [Fact]
    public void The_battle_after_one_played_ahead_runs_as_without_it_and_finds_all_that_battles_share_as_it_was()
    {
        var record = BusyRecord();
        var without = Fight(record, ahead: false);
        var with = Fight(record, ahead: true);

        // Guards against an empty success: a play that hardly ran would disturb nothing.
        Assert.True(with.Played > 300, $"{with.Played} frames were played ahead.");
        Assert.Equal(without.Digest, with.Digest);
        Assert.Equal(without.Looks, with.Looks);
        Assert.Equal(without.After, with.After);
    }

    [Fact]
    public void Between_its_slices_nothing_of_the_copy_moves_runs_or_is_drawn_and_its_tweens_and_destroyed_objects_wait()
    {
        var play = BattleAhead.Of(BattleManager.ParseBattle(BusyRecord())!);
        Start();
        RunTo(50);
        var sliced = 0;
        // Slices of 1 ms give many gaps to examine; the counter stops the loop after 400 rounds.
        while (play.Slice(TimeSpan.FromMilliseconds(1)) && sliced++ < 400)
        {
            var root = play.Root!;
            Assert.False(root.IsActiveInHierarchy);

            // A tween started in the copy and an object of it destroyed later wait for the copy's next slice.
            var (moved, doomed) = (root.Transform.GetChild(0), new SceneObject("Doomed", root.Transform));
            var at = moved.LocalPosition;
            play.Within(() =>
            {
                Tweens.LocalPosition(moved, at + new Vector3(100, 0, 0), 0.01f);
                doomed.Destroy(0.01f);
            });
            var before = Describe(root);
            // The tween and the delayed destruction are both due after 0.01 s, so engine frames
            // that reached the copy would change its description or destroy the object.
            for (var frame = 0; frame < 3; frame++)
                Step();
            Assert.Equal(before, Describe(root));
            Assert.False(doomed.IsDestroyed);
            // Asked from outside, the copy's tween is unknown; asked through Within, as below, it
            // is still running. The copy's tweens are thus kept apart from the engine's.
            Assert.False(Tweens.IsRunning(moved.SceneObject));
            play.Within(() =>
            {
                Assert.True(Tweens.IsRunning(moved.SceneObject));
                // Undoes what this round added, so that the copy plays on from its own state and
                // the next round starts clean.
                Tweens.Stop(moved.SceneObject);
                moved.LocalPosition = at;
                doomed.DestroyNow();
            });
        }
        Assert.True(play.Played > 0);
        play.End();
        Assert.True(play.Root is null && play.IsDone);
    }

    [Fact]
    public void Nothing_of_the_copy_is_kept_once_it_is_taken_away()
    {
        Start();
        RunTo(50);
        var (root, driver) = PlayAndEnd(BattleManager.ParseBattle(BusyRecord())!);
        // A further battle is started and run before collecting, so the test asks what is still
        // held once the next battle has taken over.
        Step(1);
        Start();
        RunTo(50);
        Step(1);
        // The first collection may leave objects waiting for their finalizers; the second takes
        // what those finalizers released.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.False(root.IsAlive, "The copy's tree is kept.");
        Assert.False(driver.IsAlive, "The copy's driver is kept.");
    }

    /// <summary>
    /// Kept out of line so that no local of the caller's frame can hold the copy alive. Only weak
    /// references leave the method.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static (WeakReference Root, WeakReference Driver) PlayAndEnd(VWBattle battle)
    {
        var play = BattleAhead.Of(battle);
        play.Slice(TimeSpan.FromMilliseconds(5));
        // The root exists only after the first slice and is gone after End, so it and its driver
        // are read in between.
        var root = play.Root!;
        var driver = root.GetComponent<BattleFrameController>()!;
        while (play.Slice(TimeSpan.FromMilliseconds(20))) { }
        play.End();
        return (new(root), new(driver));
    }

    [Fact]
    public void A_failure_ends_the_play_is_logged_and_leaves_what_battles_share_as_it_was()
    {
        var battle = BattleManager.ParseBattle(BusyRecord())!;
        // Cut-off XML makes building the attacking ship fail during the first slice.
        battle.AttackingShipXml = "<broken";
        Start();
        RunTo(50);
        var before = SharedState(identities: true);
        // Taken without inactive trees, because the failed copy may still stand there, inactive,
        // until End. The fuller snapshot is compared only after that.
        var active = SharedState(identities: true, inactive: false);
        var play = BattleAhead.Of(battle);

        Assert.False(play.Slice(TimeSpan.FromMilliseconds(5)));
        Assert.True(play.IsDone);
        Assert.Single(TakeErrors());
        Assert.Equal(active, SharedState(identities: true, inactive: false));
        play.End();
        Assert.Equal(before, SharedState(identities: true));
    }

    /// <summary>
    /// The same battle is offered each time, so the second answer is null because of what the
    /// process remembers, not because of the battle. Restarting the engine clears that memory.
    /// </summary>
    [Fact]
    public void A_process_plays_its_first_ordinary_battle_ahead_once_until_the_engine_is_reset()
    {
        var battle = BattleManager.ParseBattle(BusyRecord())!;
        BattleManager.displayBattle = true;
        Assert.NotNull(BattleAhead.First(battle));
        Assert.Null(BattleAhead.First(battle));
        RestartBoth();
        BattleManager.displayBattle = true;
        Assert.NotNull(BattleAhead.First(battle));
    }

    [Fact]
    public void A_hull_of_the_copy_falling_to_its_alarm_or_to_nothing_ends_the_play_and_reaches_no_screen()
    {
        var alarm = AlertController.SetupAlertCanvas().alarmEffect;
        Attacker.Room(RoomType.Bridge, 4, 4, design => design.Capacity = 10);
        Defender.Room(RoomType.Bridge, 4, 4, design => design.Capacity = 10);
        var battle = NewBattle();
        Start();
        RunTo(20);
        // The open wait panel stands for the loading screen: the copy's battle must not close it.
        AlertController.ShowWaitPanel("Waiting");
        var play = BattleAhead.Of(battle);
        play.Slice(TimeSpan.FromMilliseconds(5));
        play.Slice(TimeSpan.FromMilliseconds(5));

        // Inside Within, BattleController.Driver is the copy's driver, so the damage falls on the
        // copy's ships and not on the battle under way.
        play.Within(() =>
        {
            var driver = BattleController.Driver;
            var (player, enemy) = (driver.attackingShipEntity, driver.defendingShipEntity);
            Assert.True(player.IsPlayerShip);
            // Leaves the player's hull at a tenth of its maximum: with 1000 of 1000 points the
            // damage is 900. The enemy takes one point more than it has.
            player.TakeDamage((int)player.Hp - (int)(player.MaxHp / 10));
            enemy.TakeDamage((int)enemy.Hp + 1);
        });

        // The play ends at the next slice, before a single frame of battle has been counted.
        Assert.False(play.Slice(TimeSpan.FromMilliseconds(20)));
        Assert.Equal(0, play.Played);
        Assert.False(alarm.IsActiveSelf);
        Assert.True(AlertController.IsEnforcedAlertOpen());
        play.End();
        // Six more seconds give a delayed alarm the chance to appear.
        Step(6);
        Assert.False(alarm.IsActiveSelf);
    }

    /// <summary>
    /// The Escape at frame 90 must end the play after 89 frames, with a bridge rating of nothing as
    /// with a very high one.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(10_000)]
    public void A_replay_is_played_until_its_escape_and_leaves_the_scene_s_panels_as_they_were(int bridgeRating)
    {
        Attacker.Room(RoomType.Bridge, 4, 4, design => design.Capacity = bridgeRating);
        Defender.Room(RoomType.Bridge, 4, 4, design => design.Capacity = 10);
        var battle = NewBattle();
        battle.Commands =
            """<UserCommands><Commands><Command Index="1" CommandType="Escape" Frame="90" /></Commands></UserCommands>""";
        Start();
        RunTo(20);
        AlertController.ShowWaitPanel("Waiting");
        var play = BattleAhead.Of(battle);

        while (play.Slice(TimeSpan.FromMilliseconds(20)))
            Step();

        Assert.True(AlertController.IsEnforcedAlertOpen());
        Assert.Equal(89, play.Played);
        play.End();
    }

    /// <summary>
    /// Two captains of the last ship level, generated from fixed seeds, so that many kinds of rooms
    /// and shots are likely to take part.
    /// </summary>
    private string BusyRecord() =>
        Controls.Transact(world =>
            Wire.Xml(
                world
                    .AddCaptain(Opponents.Generate(Pace.LastShipLevel, 3))
                    .Attack(world.AddCaptain(Opponents.Generate(Pace.LastShipLevel, 4)))
            )
        );

    /// <summary>
    /// Leaves a battle under way, plays the record ahead or not, with engine frames between its slices, and checks
    /// that the shared state is as it was; then fights the record for <see cref="Frames"/> frames.
    /// </summary>
    private (string Digest, float Looks, string After, int Played) Fight(string record, bool ahead)
    {
        Start();
        RunTo(50);
        // Seeded after the first battle has run its 50 frames, so that the two runs differ only by
        // the play. A random number drawn from the shared source during a slice would show in
        // looks.
        Rng.Seed(Seed);
        var lines = new List<string>();
        void Listen(LogEntry entry) => lines.Add(entry.Message);
        var before = SharedState(identities: true, inactive: false);
        var play = ahead ? BattleAhead.Of(BattleManager.ParseBattle(record)!) : null;
        Log.Written += Listen;
        try
        {
            for (var frame = 0; frame < EngineFrames; frame++)
            {
                // Taken anew each round, as the Step that ends a round moves the battle under way.
                // Only the slice itself must change nothing.
                var found = SharedState(identities: true, inactive: false);
                play?.Slice(TimeSpan.FromMilliseconds(2));
                Assert.Equal(found, SharedState(identities: true, inactive: false));
                Step();
            }
            // The engine frames above have changed the state, so a new baseline is needed. No Step
            // runs in the following loop, and this one serves for all its slices.
            before = SharedState(identities: true, inactive: false);
            while (play?.Slice(TimeSpan.FromMilliseconds(20)) == true)
                Assert.Equal(before, SharedState(identities: true, inactive: false));
            play?.End();
        }
        finally
        {
            Log.Written -= Listen;
        }
        // Neither the slices nor the engine frames between them may write to the log.
        Assert.Empty(lines);
        Assert.Equal(before, SharedState(identities: true, inactive: false));
        var looks = Rng.Value;

        // Parsed again from the record, so nothing the play did to its own battle object can carry
        // over.
        var battle = BattleManager.ParseBattle(record)!;
        (battle.isReplay, battle.timeLimit) = (true, Frames);
        Start(battle);
        using var frames = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        // Each frame's description goes into one running hash, so a difference in a single frame
        // changes the digest even if the battles end alike.
        Driver.FrameEnded += _ => frames.AppendData(Encoding.UTF8.GetBytes(BattleHash.Describe(Driver)));
        RunTo(int.MaxValue);
        Assert.Equal(Frames, Driver.EndFrame);
        return (
            Convert.ToHexString(frames.GetHashAndReset()),
            looks,
            SharedState(identities: false),
            play?.Played ?? 0
        );
    }

    /// <summary>Where everything below the object stands, whether it is active, and the particles it shows, as one line.</summary>
    private static string Describe(SceneObject root)
    {
        var parts = new StringBuilder();
        // Visits a node before its children, in child order, so two descriptions match only if the
        // trees have the same shape and order.
        void Walk(Transform node)
        {
            parts.Append(
                CultureInfo.InvariantCulture,
                $"{node.SceneObject.Name} {node.LocalPosition} {node.LocalScale} {node.LocalAngles} {node.SceneObject.IsActiveSelf};"
            );
            foreach (var emitter in node.SceneObject.GetComponents<ParticleEmitter>())
                parts.Append(CultureInfo.InvariantCulture, $"{emitter.ParticleCount};");
            for (var i = 0; i < node.ChildCount; i++)
                Walk(node.GetChild(i));
        }
        Walk(root.Transform);
        return parts.ToString();
    }

    /// <summary>What a battle played ahead must leave as it found it, as one line.</summary>
    /// <param name="identities">Tells the objects apart too, not only what they hold.</param>
    /// <param name="inactive">Counts the objects of inactive trees too, as a copy held between its slices is.</param>
    private static string SharedState(bool identities, bool inactive = true)
    {
        // Hash codes tell one object from another within a run. Between runs the objects are
        // different ones, so there only presence counts: 1 for an object, 0 for null.
        int? Identity(object? shared) =>
            identities ? shared?.GetHashCode()
            : shared is null ? 0
            : 1;
        var driver = BattleController.Instance?.CurrentBattleFrameController;
        var battles = BattleManager.Instance;
        object?[] parts =
        [
            Identity(BattleController.Instance),
            BattleController.Hud is null,
            BattleController.Scene is null,
            Identity(BattleEffectsController.Shared.Instance),
            BattleEffectsController.Shared.PlacesLastHeld,
            Identity(battles.currentBattle),
            Identity(battles.currentBattleReport),
            BattleFrameController.battleRunning,
            BattleFrameController.replayPause,
            BattleFrameController.frameSizeModifier,
            BattleSyncTestController.syncTestRunning,
            BattleSceneUIManager.updateAttackingShipUI,
            BattleSceneUIManager.updateDefendingShipUI,
            PoolReleases.Unplaced,
            driver?.currentFrame,
            driver?.missileId,
            driver?.recordCraftId,
            BattleController.Effects?.effectPool.Count,
            BattleController.Effects?.missilePool.Count,
            Scenes.FindAll<SoundSource>(includeInactive: inactive).Count,
            Scenes.FindAll<BattleFrameController>(includeInactive: inactive).Count,
            Scenes.FindAll<ShipBattleEntity>(includeInactive: inactive).Count,
            Scenes.FindAll<ParticleEmitter>(includeInactive: inactive).Count,
            Network.InFlight,
            SoundManager.Hushed,
        ];
        // Values that are null, such as those of an absent driver, become a dash, so each part
        // keeps its place in the line.
        return string.Join(" ", parts.Select(part => part?.ToString() ?? "-"));
    }
}
