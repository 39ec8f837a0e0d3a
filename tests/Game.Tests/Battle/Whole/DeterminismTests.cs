using Voidwright.Content;
using Voidwright.LocalServer;

namespace Voidwright.Game.Tests;

/// <summary>Fights generated ships with random manual commands, and has each battle run again in every other way.</summary>
/// <remarks>VOIDWRIGHT_BATTLE_SEEDS=1000 runs that many seeds in place of the usual two dozen.</remarks>
public sealed class DeterminismTests : BattleTest
{
    private const int Batches = 4;
    private const int FirstAndroidId = 2_000_000_000;
    private const int Stranger = 999_999;

    private static readonly int Seeds = int.TryParse(
        Environment.GetEnvironmentVariable("VOIDWRIGHT_BATTLE_SEEDS"),
        out var count
    )
        ? count
        : 24;

    public static TheoryData<int> EachBatch => [.. Enumerable.Range(0, Batches)];

    [Theory]
    [MemberData(nameof(EachBatch))]
    public void Every_frame_is_the_same_however_the_battle_is_run(int batch)
    {
        for (var seed = 1 + batch; seed <= Seeds; seed += Batches)
            Compare(seed);
    }

    private static void GiveAnyCommand(Random chance)
    {
        T Any<T>(IReadOnlyList<T> choices) => choices[chance.Next(choices.Count)];

        var (ship, enemy) = (Driver.attackingShipEntity, Driver.defendingShipEntity);
        var room = Any(ship.TargetableRoomEntities);
        var gun = Any([.. ship.battleRooms.OfType<WeaponRoomEntity>()]);

        // Androids take no orders: a log could not name them, since they are not there when it is read.
        var member = Any([
            .. ship
                .characterEntities.OfType<CharacterBattleEntity>()
                .Where(view => view.Character is { CharacterId: < FirstAndroidId, RoomId: not 0 }),
        ]);
        switch (chance.Next(12))
        {
            case 0 when room.CanBeSelected && Frame > 400:
                Driver.AddCommand(
                    room,
                    room,
                    BattleCommandType.SetPower,
                    chance.Next(room.MaxSystemPower + 1),
                    updateServer: false
                );
                break;
            case 1:
                Driver.AddCommand(
                    gun,
                    gun,
                    BattleCommandType.SetItem,
                    Any(ship.VWShip!.Items).ItemDesignId,
                    updateServer: false
                );
                break;
            // A press as the power button makes it, and a command as logs of earlier battles hold it.
            case 2:
                member.SuperPowerPressed();
                break;
            case 3:
                Driver.AddCommand(member, member.TargetRoom, BattleCommandType.UseSpecialPower, updateServer: false);
                break;
            case 4 or 5 or 6:
                Driver.AddCommand(
                    gun,
                    Any(enemy.TargetableRoomEntities),
                    BattleCommandType.SetTarget,
                    updateServer: false
                );
                break;
            default:
                Driver.AddCommand(
                    member,
                    Any((chance.Next(2) == 0 ? ship : enemy).TargetableRoomEntities),
                    BattleCommandType.SetTarget,
                    updateServer: false
                );
                break;
        }
    }

    private void Compare(int seed)
    {
        var chance = new Random(seed);
        var record = Match(seed);

        // Most are cut off after a minute, in which nearly everything has happened once.
        var timeLimit = seed % 7 < 2 ? BattleFrameController.DefaultTimeLimit : 60 * BattleFrameController.FRAME_SIZE;
        var escapeFrame = seed % 6 == 5 ? chance.Next(300, 900) : int.MaxValue;

        VWBattle Record(string? commands, bool isReplay)
        {
            var battle = BattleManager.ParseBattle(record)!;
            (battle.Commands, battle.isReplay, battle.timeLimit) = (commands, isReplay, timeLimit);
            return battle;
        }

        var first = Record(null, isReplay: false);
        var live = Run(
            first,
            first.AttackingShipId,
            () =>
            {
                if (Frame >= escapeFrame)
                {
                    Driver.AddCommand(Driver.attackingShipEntity, null, BattleCommandType.Escape, updateServer: false);
                    escapeFrame = int.MaxValue;
                }
                else if (chance.Next(25) == 0)
                    GiveAnyCommand(chance);
                Runtime.Step(1f / 30);
            }
        );
        var log = Driver.ManualCommandsString;

        void Expect(string way, List<BattleHash[]> hashes)
        {
            foreach (var (index, (expected, actual)) in live.Zip(hashes).Index())
            {
                if (!expected.AsSpan().SequenceEqual(actual))
                    Assert.Fail(
                        $"Seed {seed}, {way}: frame {index + 1} differs in {expected.Except(actual).Concat(actual).First()}."
                    );
            }
            Assert.True(
                live.Count == hashes.Count,
                $"Seed {seed}, {way}: {hashes.Count} frames, but {live.Count} live."
            );
        }

        Expect("replayed in no time", Run(Record(log, isReplay: true), Stranger, () => Driver.UpdateNextFrame()));

        Start(Record(log, isReplay: true));
        RunTo(live.Count / 2);
        Expect(
            "restarted at uneven frame times, for the defender",
            Run(
                Record(log, isReplay: true),
                first.DefendingShipId,
                () => Runtime.Step(chance.NextSingle() * chance.NextSingle())
            )
        );

        StoredSettings.SetInt("BattleOptimizerEnabled", 0);
        Expect(
            "finished after a crash, sped up and without effects",
            Run(Record(log, isReplay: false), first.AttackingShipId, () => Runtime.Step(1f / 60), speed: 100)
        );
        StoredSettings.SetInt("BattleOptimizerEnabled", 1);
    }

    /// <summary>Ships of all levels, but mostly of those that have every kind of room. Some defenders have a station.</summary>
    private string Match(int seed) =>
        Controls.Transact(world =>
        {
            var level = Math.Min(Pace.LastShipLevel, 1 + seed % 9);
            var battle = world
                .AddCaptain(Opponents.Generate(level, seed))
                .Attack(world.AddCaptain(Opponents.Generate(level, -seed - 5000)));
            if (seed % 5 == 0)
                (battle.StationShipDesignId, battle.StationRoomDesignIds) = (
                    StarterShips.Starbase().Design.Id,
                    [Catalog.Starter.All<RoomRow>().First(room => room.RoomType == Content.RoomType.StationMissile).Id]
                );
            return Wire.Xml(battle);
        });

    /// <returns>The hashes of each frame up to the reported last.</returns>
    private List<BattleHash[]> Run(VWBattle battle, int viewersShipId, Action advance, double speed = 1)
    {
        ShipManager.Instance.PlayerShip!.ShipId = viewersShipId;

        // The attacker's own client takes its presses.
        UserManager.Instance.user.Id =
            viewersShipId == battle.AttackingShipId ? battle.AttackingUserId
            : viewersShipId == battle.DefendingShipId ? battle.DefendingUserId
            : Stranger;

        // The server is not part of this: it gets no commands, and has heard from the defender already.
        (battle.DefendingClientEndFrame, battle.DefendingClientOutcomeType) = (1, OutcomeType.Draw);
        Start(battle);
        Driver.StopRoutine(nameof(Driver.ServerHandler));
        Driver.UpdateFrameSizeModifier(speed);

        List<BattleHash[]> hashes = [];
        Driver.FrameEnded += _ => hashes.Add(BattleHash.Of(Driver));
        while (BattleFrameController.battleRunning)
            advance();
        return hashes[..Driver.EndFrame];
    }
}
