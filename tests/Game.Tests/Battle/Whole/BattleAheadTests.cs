using System.Security.Cryptography;
using System.Text;
using Voidwright.Content;
using Voidwright.LocalServer;

namespace Voidwright.Game.Tests;

/// <summary>
/// A battle played ahead, as the first battle's loading plays one, leaves what battles share as it found it: the battle
/// fought after it runs frame for frame as without it, and nothing of the copy is kept, drawn, heard or written.
/// </summary>
public sealed class BattleAheadTests : BattleTest
{
    private const int Frames = 40 * BattleFrameController.FRAME_SIZE;

    [Fact]
    public void The_battle_after_one_played_ahead_runs_as_without_it_and_finds_all_that_battles_share_as_it_was()
    {
        var record = Controls.Transact(world =>
            Wire.Xml(
                world
                    .AddCaptain(Opponents.Generate(Pace.LastShipLevel, 3))
                    .Attack(world.AddCaptain(Opponents.Generate(Pace.LastShipLevel, 4)))
            )
        );
        var without = Fight(record, ahead: false);
        var with = Fight(record, ahead: true);

        Assert.True(with.Played > 300, $"{with.Played} frames were played ahead.");
        Assert.Equal(without.Digest, with.Digest);
        Assert.Equal(without.Looks, with.Looks);
        Assert.Equal(without.After, with.After);
    }

    /// <summary>
    /// Leaves a battle under way, plays the record ahead or not, and checks that the shared state is as it was; then
    /// fights the record for <see cref="Frames"/> frames.
    /// </summary>
    private (string Digest, float Looks, string After, int Played) Fight(string record, bool ahead)
    {
        Start();
        RunTo(50);
        Rng.Seed(Seed);
        var lines = new List<string>();
        void Listen(LogEntry entry) => lines.Add(entry.Message);
        var before = SharedState(identities: true);
        var played = 0;
        Log.Written += Listen;
        try
        {
            if (ahead)
                played = BattleAhead.Play(BattleManager.ParseBattle(record)!, 800, TimeSpan.MaxValue);
        }
        finally
        {
            Log.Written -= Listen;
        }
        Assert.Empty(lines);
        Assert.Equal(before, SharedState(identities: true));
        var looks = Rng.Value;

        var battle = BattleManager.ParseBattle(record)!;
        (battle.isReplay, battle.timeLimit) = (true, Frames);
        Start(battle);
        using var frames = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        Driver.FrameEnded += _ => frames.AppendData(Encoding.UTF8.GetBytes(BattleHash.Describe(Driver)));
        RunTo(int.MaxValue);
        Assert.Equal(Frames, Driver.EndFrame);
        return (Convert.ToHexString(frames.GetHashAndReset()), looks, SharedState(identities: false), played);
    }

    /// <summary>What a battle played ahead must leave as it found it, as one line.</summary>
    /// <param name="identities">Tells the objects apart too, not only what they hold.</param>
    private static string SharedState(bool identities)
    {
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
            Scenes.FindAll<SoundSource>(includeInactive: true).Count,
            Scenes.FindAll<BattleFrameController>(includeInactive: true).Count,
            Scenes.FindAll<ShipBattleEntity>(includeInactive: true).Count,
            Network.InFlight,
            SoundManager.Hushed,
        ];
        return string.Join(" ", parts.Select(part => part?.ToString() ?? "-"));
    }
}
