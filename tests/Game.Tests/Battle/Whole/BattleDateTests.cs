using Voidwright.Content;
using Voidwright.LocalServer;

namespace Voidwright.Game.Tests;

/// <summary>
/// A battle that is run again from its record judges its crew as of the day on which it was fought, however far the
/// clock has moved since: crew who were still merging then stand idle in every run of it, also once their merge is
/// over.
/// </summary>
public sealed class BattleDateTests : BattleTest
{
    private static readonly TimeSpan Merge = TimeSpan.FromHours(1);

    private static readonly int TimeLimit = 90 * BattleFrameController.FRAME_SIZE;

    /// <summary>
    /// The attacker's crew are all still merging when the battle begins. It is fought, and then run again hours later,
    /// when every merge has ended: as the verification account runs it, as the attacker's client finishes it after a
    /// restart, and as a player watches it from the log.
    /// </summary>
    [Theory]
    [InlineData("verified")]
    [InlineData("finished after a restart")]
    [InlineData("replayed from the log")]
    public void A_battle_run_again_after_its_merges_have_ended_runs_frame_by_frame_as_it_was_fought(string run)
    {
        var record = Match();
        var first = Record(record, commands: null);
        var fought = Run(first, () => Runtime.Step(1f / 30));
        Assert.All(Merging(first), member => Assert.False(member.IsAvailable));
        Assert.Equal(OutcomeType.DefenderWon, fought.Ending.Item1);
        Clock.Advance(Merge * 2);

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

    /// <summary>Two generated ships of the middle levels, the attacker's crew merging for an hour from the battle's date.</summary>
    private string Match() =>
        Controls.Transact(world =>
        {
            var attacker = world.AddCaptain(Opponents.Generate(5, 11));
            foreach (var member in attacker.Ship.Characters)
                member.AvailableDate = world.Now + Merge;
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
