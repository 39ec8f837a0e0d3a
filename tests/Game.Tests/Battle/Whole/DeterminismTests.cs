using System.Diagnostics;
using Voidwright.Content;
using Voidwright.LocalServer;

namespace Voidwright.Game.Tests;

/// <summary>
/// Fights generated ships with random manual commands and has each battle run again in every other way; then replays
/// every battle once more, after other battles than the first time, so that whatever one battle leaves behind in the
/// process shows in the next.
/// </summary>
/// <remarks>
/// The seeds are shared out among processes of their own, which run side by side: each fights every seed of its share
/// in turn, and then replays them in the reverse order. A fault that shows in one battle in a hundred shows in the usual
/// 400 seeds nearly always. VOIDWRIGHT_BATTLE_SEEDS=1000 runs that many seeds, VOIDWRIGHT_BATTLE_FIRST_SEED=12001 has them
/// start there in place of 1, and VOIDWRIGHT_BATTLE_SHARES=3 shares them out among that many processes in place of 8,
/// which groups them otherwise.
/// </remarks>
public sealed class DeterminismTests
{
    /// <summary>Far longer than a share of a thousand seeds takes on a busy machine.</summary>
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(30);

    private static int Setting(string name, int otherwise) =>
        int.TryParse(Environment.GetEnvironmentVariable(name), out var value) ? value : otherwise;

    [Fact]
    public void Every_frame_is_the_same_however_the_battle_is_run_and_whatever_ran_before()
    {
        var (first, count, processes) = (
            Setting("VOIDWRIGHT_BATTLE_FIRST_SEED", 1),
            Setting("VOIDWRIGHT_BATTLE_SEEDS", 400),
            Setting("VOIDWRIGHT_BATTLE_SHARES", 8)
        );
        var shares = Enumerable
            .Range(0, processes)
            .Select(share => new BattleShare(first, count, share, processes))
            .ToList();
        var faults = shares.SelectMany(share => share.Faults()).ToList();

        Assert.True(faults.Count == 0, $"{faults.Count} faults:\n{string.Join('\n', faults)}");
        Assert.Equal(count, shares.Sum(share => share.Seeds));
    }

    /// <summary>One process's share of the seeds: every so many, from its own place among the first.</summary>
    private sealed class BattleShare
    {
        private readonly Process child;
        private readonly Task<string> told;
        private readonly Task<string> complaints;

        public BattleShare(int first, int count, int share, int shares)
        {
            Seeds = Enumerable.Range(first, count).Count(seed => (seed - first) % shares == share);
            var host = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
            string[] arguments =
            [
                typeof(ReplayCheck).Assembly.Location,
                .. new[] { first, count, share, shares }.Select(number => number.ToString()),
            ];
            child =
                Process.Start(
                    new ProcessStartInfo(host, arguments)
                    {
                        RedirectStandardInput = true,
                        RedirectStandardOutput = true,
                        RedirectStandardError = true,
                    }
                ) ?? throw new InvalidOperationException("A process for the battles did not start.");
            (told, complaints) = (child.StandardOutput.ReadToEndAsync(), child.StandardError.ReadToEndAsync());
        }

        public int Seeds { get; }

        public IEnumerable<string> Faults()
        {
            using (child)
            {
                if (!child.WaitForExit(Patience))
                {
                    child.Kill(entireProcessTree: true);
                    return ["A share of the battles did not end."];
                }
                var faults = told
                    .Result.Split('\n')
                    .Where(line => line.StartsWith(ReplayCheck.Fault))
                    .Select(line => line[ReplayCheck.Fault.Length..])
                    .ToList();
                return child.ExitCode == 0 ? faults
                    : faults.Count > 0 ? faults
                    : [$"A share of the battles ended with code {child.ExitCode}:\n{complaints.Result}"];
            }
        }
    }
}

/// <summary>The battles of one share, fought in a process of their own.</summary>
internal sealed class ReplayCheck : BattleTest
{
    /// <summary>What begins each line that tells of a fault.</summary>
    public const string Fault = "fault: ";

    private const int FirstAndroidId = 2_000_000_000;
    private const int Stranger = 999_999;

    /// <summary>A battle as it was fought, with the hashes of its frames and its ending, to be replayed later.</summary>
    private sealed record Fought(int Seed, string Record, string Log, int TimeLimit, int[] Frames, Ending Ending);

    /// <summary>How a run of a battle ended, once the engine's timers after its last frame have run.</summary>
    private sealed record Ending(
        OutcomeType? Outcome,
        int? LastFrame,
        int EndFrame,
        double AttackerHull,
        double DefenderHull
    );

    /// <summary>Every frame that a run of a battle took, each as the state of the objects stepped in it, and its ending.</summary>
    private sealed record Frames(List<BattleHash[]> Hashes, Ending Ending);

    /// <param name="arguments">The first seed, how many there are, the share and how many shares there are.</param>
    private static void Main(string[] arguments)
    {
        EndWithParent();
        var (first, count, share, shares) = arguments.Select(int.Parse).ToArray() switch
        {
            [var a, var b, var c, var d] => (a, b, c, d),
            _ => throw new ArgumentException(
                "Four numbers are needed: the first seed, the count, the share and the shares."
            ),
        };
        var seeds = Enumerable.Range(first, count).Where(seed => (seed - first) % shares == share);

        var faults = new List<string>();
        void Try(int seed, Action check)
        {
            try
            {
                check();
            }
            catch (Exception fault)
            {
                var told = fault.Message.ReplaceLineEndings(" ");
                faults.Add(told.StartsWith($"Seed {seed},") ? told : $"Seed {seed}: {fault.GetType().Name} {told}");
            }
        }

        try
        {
            using var battles = new ReplayCheck();
            List<Fought> fought = [];
            foreach (var seed in seeds)
                Try(seed, () => fought.Add(battles.Compare(seed)));
            foreach (var battle in Enumerable.Reverse(fought))
                Try(battle.Seed, () => battles.ReplayAgain(battle));
        }
        catch (Exception fault)
        {
            faults.Add($"Share {share} of {shares}: {fault.GetType().Name} {fault.Message.ReplaceLineEndings(" ")}");
        }
        foreach (var fault in faults)
            Console.WriteLine(Fault + fault);
        Console.Out.Flush();

        // A game that was cut off still has threads.
        Environment.Exit(faults.Count == 0 ? 0 : 1);
    }

    /// <summary>The parent never writes to this input, so it ends only when a test run is called off.</summary>
    private static void EndWithParent() =>
        new Thread(() =>
        {
            Console.OpenStandardInput().ReadByte();
            Environment.Exit(1);
        })
        {
            IsBackground = true,
        }.Start();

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
                    Any(ship.VWShip!.HeldItems.ToList()).ItemDesignId,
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

    private static VWBattle Record(string record, string? commands, bool isReplay, int timeLimit)
    {
        var battle = BattleManager.ParseBattle(record)!;
        (battle.Commands, battle.isReplay, battle.timeLimit) = (commands, isReplay, timeLimit);
        return battle;
    }

    private static int[] Digests(List<BattleHash[]> frames) =>
        [
            .. frames.Select(frame =>
            {
                var digest = new HashCode();
                foreach (var entity in frame)
                    digest.Add(entity);
                return digest.ToHashCode();
            }),
        ];

    private Fought Compare(int seed)
    {
        var chance = new Random(seed);
        var record = Match(seed);

        // Most are cut off after a minute, in which nearly everything has happened once.
        var timeLimit = seed % 7 < 2 ? BattleFrameController.DefaultTimeLimit : 60 * BattleFrameController.FRAME_SIZE;
        var escapeFrame = seed % 6 == 5 ? chance.Next(300, 900) : int.MaxValue;

        var first = Record(record, null, isReplay: false, timeLimit);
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

        void Expect(string way, Frames run)
        {
            foreach (var (index, (expected, actual)) in live.Hashes.Zip(run.Hashes).Index())
            {
                if (!expected.AsSpan().SequenceEqual(actual))
                    Assert.Fail(
                        $"Seed {seed}, {way}: frame {index + 1} differs in {expected.Except(actual).Concat(actual).First()}."
                    );
            }
            Assert.True(
                live.Hashes.Count == run.Hashes.Count,
                $"Seed {seed}, {way}: {run.Hashes.Count} frames, but {live.Hashes.Count} live."
            );
            Assert.True(live.Ending == run.Ending, $"Seed {seed}, {way}: ended {run.Ending}, but {live.Ending} live.");
        }

        Expect(
            "replayed in no time",
            Run(Record(record, log, isReplay: true, timeLimit), Stranger, () => Driver.UpdateNextFrame())
        );

        Start(Record(record, log, isReplay: true, timeLimit));
        RunTo(live.Hashes.Count / 2);
        Expect(
            "restarted at uneven frame times, for the defender",
            Run(
                Record(record, log, isReplay: true, timeLimit),
                first.DefendingShipId,
                () => Runtime.Step(chance.NextSingle() * chance.NextSingle())
            )
        );

        StoredSettings.SetInt("BattleOptimizerEnabled", 0);
        try
        {
            // As the game takes up a battle of its own that was cut off, at the next start.
            var unfinished = Record(record, log, isReplay: false, timeLimit);
            BattleManager.unfinalizedBattle = unfinished;
            Expect(
                "finished after a crash, sped up and without effects",
                Run(unfinished, first.AttackingShipId, () => Runtime.Step(1f / 60), speed: 100)
            );
            Assert.True(
                BattleManager.unfinalizedBattle is null,
                $"Seed {seed}: the finished battle is still taken up."
            );
        }
        finally
        {
            BattleManager.unfinalizedBattle = null;
            StoredSettings.SetInt("BattleOptimizerEnabled", 1);
        }
        return new(seed, record, log, timeLimit, Digests(live.Hashes), live.Ending);
    }

    /// <summary>Replays a battle that was fought before others, which have been fought and replayed since.</summary>
    private void ReplayAgain(Fought battle)
    {
        var run = Run(
            Record(battle.Record, battle.Log, isReplay: true, battle.TimeLimit),
            Stranger,
            () => Driver.UpdateNextFrame()
        );
        var frames = Digests(run.Hashes);
        for (var index = 0; index < Math.Min(frames.Length, battle.Frames.Length); index++)
        {
            if (frames[index] != battle.Frames[index])
                Assert.Fail($"Seed {battle.Seed}, replayed after other battles: frame {index + 1} differs.");
        }
        Assert.True(
            frames.Length == battle.Frames.Length,
            $"Seed {battle.Seed}, replayed after other battles: {frames.Length} frames, but {battle.Frames.Length} live."
        );
        Assert.True(
            run.Ending == battle.Ending,
            $"Seed {battle.Seed}, replayed after other battles: ended {run.Ending}, but {battle.Ending} live."
        );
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

    /// <returns>
    /// The hashes of every frame that ran, those after the last that counts included (the frame in which an escape is
    /// carried out, and the one at whose start it is tried, run to their end), and the ending.
    /// </returns>
    private Frames Run(VWBattle battle, int viewersShipId, Action advance, double speed = 1)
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

        // An escape ends the battle a while after its frame, and a destroyed ship at the next engine frame.
        StepUntil(() => Driver.battleAlreadyEnded);
        var report = BattleManager.Instance.currentBattleReport;
        return new(
            hashes,
            new(
                report?.battleOutcome,
                report?.lastFrame,
                Driver.EndFrame,
                Driver.attackingShipEntity.VWShip!.ConvertedHp,
                Driver.defendingShipEntity.VWShip!.ConvertedHp
            )
        );
    }
}
