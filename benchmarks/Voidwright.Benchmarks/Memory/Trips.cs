using System.Diagnostics;
using System.Globalization;
using Voidwright.Content;
using Voidwright.Game;

namespace Voidwright.Benchmarks;

/// <summary>
/// The veteran captain going from home to battle and back again and again, in a process of its own with the local
/// server in it, as a player does: a search, the opponent looked over, the attack, a few seconds of the fight, an
/// escape (or a surrender where there is no escaping), the result and home. After each trip the process's memory is
/// taken, the managed heap after a full collection and the working set beside it.
/// </summary>
internal static class Trips
{
    public const string ChildOption = "--trips";

    /// <summary>
    /// Holds the trips still, at home, after the readings of the trips listed (such as "10,30,50"), until a line comes
    /// on the standard input: a heap snapshot taken then is of the same moment of every trip.
    /// </summary>
    public const string HoldOption = "--hold";

    public const int Count = 50;

    /// <summary>The trip from which on the memory must hold still: the first ones fill caches that are meant to stay.</summary>
    public const int Settled = 10;

    private const string Prefix = "trip ";

    /// <summary>One trip's memory, in bytes.</summary>
    /// <param name="Committed">What the collector holds from the system for the managed heap, used or not.</param>
    /// <param name="NativeInUse">What the system's allocator has handed out and not had back, or -1 where it cannot tell.</param>
    /// <param name="NativeHeld">What the system's allocator holds from the system, in use or not, or -1.</param>
    public readonly record struct Reading(
        int Trip,
        long ManagedHeap,
        long Committed,
        long WorkingSet,
        long PeakWorkingSet,
        long NativeInUse,
        long NativeHeld
    );

    /// <summary>Runs the trips in this process and writes a line for each, for <see cref="Measure"/> to read.</summary>
    public static void Run(int count, IReadOnlySet<int>? holds = null)
    {
        using var session = new GameSession(SeededCaptains.Veteran());
        session.Wait(2);
        Console.WriteLine(Format(Take(0)));
        for (var trip = 1; trip <= count; trip++)
        {
            Travel(session);
            Console.WriteLine(Format(Take(trip)));
            if (holds?.Contains(trip) == true)
            {
                Console.WriteLine($"held {trip}");
                Console.In.ReadLine();
            }
        }
    }

    /// <summary>The trips listed after <see cref="HoldOption"/>, separated by commas.</summary>
    public static IReadOnlySet<int> ReadHolds(string list) =>
        list.Split(',', StringSplitOptions.RemoveEmptyEntries)
            .Select(trip => int.Parse(trip, CultureInfo.InvariantCulture))
            .ToHashSet();

    /// <summary>Runs the trips in a child process, showing each as it is taken, and returns the readings.</summary>
    public static List<Reading> Measure(int count = Count)
    {
        var start = new ProcessStartInfo("dotnet", [typeof(Trips).Assembly.Location, ChildOption, $"{count}"])
        {
            RedirectStandardOutput = true,
        };
        using var child = Process.Start(start) ?? throw new InvalidOperationException("The trips did not start.");
        var readings = new List<Reading>();
        while (child.StandardOutput.ReadLine() is { } line)
        {
            if (Parse(line) is { } reading)
            {
                readings.Add(reading);
                var native =
                    reading.NativeHeld < 0
                        ? ""
                        : $", allocator {Megabytes(reading.NativeInUse)} in use of {Megabytes(reading.NativeHeld)}";
                Console.WriteLine(
                    $"Trip {reading.Trip}: managed heap {Megabytes(reading.ManagedHeap)} "
                        + $"(of {Megabytes(reading.Committed)} committed), working set {Megabytes(reading.WorkingSet)}, peak {Megabytes(reading.PeakWorkingSet)}{native}"
                );
            }
        }
        child.WaitForExit();
        if (child.ExitCode != 0 || readings.Count != count + 1)
            throw new InvalidOperationException($"The trips ended with {child.ExitCode} after {readings.Count - 1}.");
        return readings;
    }

    public static string Megabytes(long bytes) =>
        string.Create(CultureInfo.InvariantCulture, $"{bytes / (1024.0 * 1024):0.0} MB");

    /// <summary>From home, through the search and the inspection, into a battle, out of it and home again.</summary>
    private static void Travel(GameSession session)
    {
        BattleManager.ClearBattleStaticData();
        MatchmakingController.ClearStaticMatchmakingData();
        BattleSceneController.battleType = BattleType.PVP;
        GameController.CurrentSceneController!.LoadNextScene("InspectScene");
        session.StepUntil(
            () => Scenes.Find<InspectUI>()?.matchmakingStartBattleButton.Interactable == true,
            "an opponent can be attacked"
        );
        session.Wait(1.2f);
        session.Click("Attack");
        session.StepUntil(() => BattleFrameController.battleRunning, "the battle runs");
        session.Wait(3);

        session.Click("EscapeButton");
        session.Click("Yes");
        // An escape can fail, and then the fight goes on to its end: that is sat through at four frames a second.
        session.StepUntil(() => !BattleFrameController.battleRunning, "the battle is over", seconds: 0.25f);
        session.StepUntil(() => BattleController.Driver.battleAlreadyEnded, "the battle has ended");
        session.StepUntil(() => !session.Shows("Syncing Data..."), "the result is stored");
        session.Click("Continue");
        session.StepUntil(
            () =>
                Scenes.Current == "MainScene"
                && MainSceneController.Instance is { gameReady: true }
                && AlertController.GetTransitionProgress() == 0,
            "the ship is home"
        );
        session.CloseWhatPopsUp();
    }

    private static Reading Take(int trip)
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        GC.WaitForPendingFinalizers();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        using var process = Process.GetCurrentProcess();
        var (inUse, held) = NativeHeap.Read();
        return new(
            trip,
            GC.GetTotalMemory(forceFullCollection: false),
            GC.GetGCMemoryInfo().TotalCommittedBytes,
            process.WorkingSet64,
            process.PeakWorkingSet64,
            inUse,
            held
        );
    }

    private static string Format(Reading reading) =>
        string.Create(
            CultureInfo.InvariantCulture,
            $"{Prefix}{reading.Trip} {reading.ManagedHeap} {reading.Committed} {reading.WorkingSet} {reading.PeakWorkingSet} {reading.NativeInUse} {reading.NativeHeld}"
        );

    private static Reading? Parse(string line)
    {
        if (!line.StartsWith(Prefix, StringComparison.Ordinal))
            return null;
        var parts = line[Prefix.Length..]
            .Split(' ')
            .Select(part => long.Parse(part, CultureInfo.InvariantCulture))
            .ToList();
        return parts is [var trip, var heap, var committed, var set, var peak, var inUse, var held]
            ? new((int)trip, heap, committed, set, peak, inUse, held)
            : null;
    }
}
