using Voidwright.Content;
using Voidwright.LocalServer;

namespace Voidwright.Game.Tests;

/// <summary>
/// A battle judges its crew as of the moment at which the server began it, in every run of it: crew who were still
/// merging then stand idle in the battle as fought, also when their merge ends before its first frame, and in every run
/// of it again, also once their merge is over.
/// </summary>
public sealed class BattleDateTests : BattleTest
{
    private static readonly int TimeLimit = 90 * BattleFrameController.FRAME_SIZE;

    /// <summary>
    /// The attacker's crew are all merging when the server begins the battle. It is fought some seconds later (after the
    /// reply, the versus screen and the downloads), and then run again when every merge has ended: as the verification
    /// account runs it, as the attacker's client finishes it after a restart, and as a player watches it from the log.
    /// </summary>
    [Theory]
    [InlineData("verified", 3600, 0)]
    [InlineData("finished after a restart", 3600, 0)]
    [InlineData("replayed from the log", 3600, 0)]
    // The merges end between the battle's date and its first frame.
    [InlineData("verified", 2, 5)]
    [InlineData("finished after a restart", 2, 5)]
    [InlineData("replayed from the log", 2, 5)]
    public void A_battle_run_again_after_its_merges_have_ended_runs_frame_by_frame_as_it_was_fought(
        string run,
        int mergeSeconds,
        int foughtAfterSeconds
    )
    {
        var merge = TimeSpan.FromSeconds(mergeSeconds);
        var record = Match(merge);
        Clock.Advance(TimeSpan.FromSeconds(foughtAfterSeconds));
        var first = Record(record, commands: null);
        var fought = Run(first, () => Runtime.Step(1f / 30));
        Clock.Advance(merge * 2);

        var again = Record(record, fought.Log);
        switch (run)
        {
            case "verified":
                BattleManager.Instance.SetUnsyncBattle(again, isReplay: true);
                break;
            case "finished after a restart":
                BattleManager.unfinalizedBattle = again;
                BattleManager.Instance.SetUnsyncBattle(again, isReplay: false);
                break;
            case "replayed from the log":
                (BattleManager.replayId, again.isReplay) = (again.BattleId, true);
                break;
        }
        var rerun = Run(again, () => Runtime.Step(1f / 60));

        Assert.Equal(fought.Ending, rerun.Ending);
        foreach (var (index, (expected, actual)) in fought.Frames.Zip(rerun.Frames).Index())
            Assert.True(
                expected.AsSpan().SequenceEqual(actual),
                $"Frame {index + 1} differs in {expected.Except(actual).Concat(actual).First()}."
            );
        Assert.Equal(fought.Frames.Count, rerun.Frames.Count);
        // The merging crew made the difference: without them the attacker loses.
        Assert.Equal(OutcomeType.DefenderWon, fought.Ending.Item1);
        Assert.All(Merging(first), member => Assert.False(member.IsAvailable));
        Assert.All(Merging(again), member => Assert.False(member.IsAvailable));
    }

    /// <summary>The attacker's crew who were merging on the battle's date; none that the battle made.</summary>
    private static VWCharacter[] Merging(VWBattle battle)
    {
        VWCharacter[] merging =
        [
            .. battle.AttackingVWShip!.Characters.Where(member => member.AvailableDate > battle.BattleDate),
        ];
        Assert.NotEmpty(merging);
        return merging;
    }

    /// <summary>Two generated ships of the middle levels, the attacker's crew merging for a while from the battle's date.</summary>
    private string Match(TimeSpan merge) =>
        Controls.Transact(world =>
        {
            var attacker = world.AddCaptain(Opponents.Generate(5, 11));
            foreach (var member in attacker.Ship.Characters)
                member.AvailableDate = world.Now + merge;
            return Wire.Xml(attacker.Attack(world.AddCaptain(Opponents.Generate(5, 12))));
        });

    private static VWBattle Record(string record, string? commands)
    {
        var battle = BattleManager.ParseBattle(record)!;
        (battle.Commands, battle.timeLimit) = (commands, TimeLimit);
        return battle;
    }

    /// <returns>The hashes of each frame up to the last, how the battle ended, and the log of its commands.</returns>
    private (List<BattleHash[]> Frames, (OutcomeType?, int, double, double) Ending, string Log) Run(
        VWBattle battle,
        Action advance
    )
    {
        // The attacker's own client, whose server has heard from the defender already.
        ShipManager.Instance.PlayerShip!.ShipId = battle.AttackingShipId;
        UserManager.Instance.user.Id = battle.AttackingUserId;
        (battle.DefendingClientEndFrame, battle.DefendingClientOutcomeType) = (1, OutcomeType.Draw);
        Start(battle);
        Driver.StopRoutine(nameof(Driver.ServerHandler));

        List<BattleHash[]> hashes = [];
        Driver.FrameEnded += _ => hashes.Add(BattleHash.Of(Driver));
        var frame = 0;
        while (BattleFrameController.battleRunning)
        {
            // A few orders of crew to rooms of either ship, which only crew who can act carry out.
            if (Frame != frame && (frame = Frame) % 400 == 100)
                SendCrew(frame / 400);
            advance();
        }

        // A destroyed ship's outcome is decided once its explosions are over.
        StepUntil(() => Driver.battleAlreadyEnded);
        var ending = (
            BattleManager.Instance.currentBattleReport?.battleOutcome,
            Driver.EndFrame,
            Driver.attackingShipEntity.Hp,
            Driver.defendingShipEntity.Hp
        );
        return (hashes[..Driver.EndFrame], ending, Driver.ManualCommandsString);
    }

    private static void SendCrew(int turn)
    {
        if (Driver.CurrentBattle is not { isReplay: false, Commands: null })
            return;
        var (ship, enemy) = (Driver.attackingShipEntity, Driver.defendingShipEntity);
        var crew = ship.characterEntities.OfType<CharacterBattleEntity>().ToList();
        var rooms = (turn % 2 == 0 ? ship : enemy).TargetableRoomEntities;
        Driver.AddCommand(
            crew[turn % crew.Count],
            rooms[turn % rooms.Count],
            BattleCommandType.SetTarget,
            updateServer: false
        );
    }
}
