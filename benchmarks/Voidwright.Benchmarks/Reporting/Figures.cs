/*
 * Takes the game's performance figures set by set and writes them as one Markdown table, to the
 * console and to summary.md. Run starts a child process for each chosen set; the child enters
 * through RunSet, calls the set's measuring method and passes its rows back as JSON in a temporary
 * file. Most sets run a benchmark class through Measure, pick reports with Find and judge them
 * against a fixed mark; the rest call a probe with its own timing. Section turns an exception into
 * a row, in parent and child alike, so one broken set does not cost the others. Format lays the
 * collected rows out last.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text;
using System.Text.Json;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Filters;
using BenchmarkDotNet.Reports;
using BenchmarkDotNet.Running;

namespace Voidwright.Benchmarks;

/// <summary>
/// Runs every figure that the game is held to, one after the other, and prints them in one table beside their marks,
/// with the machine's load while each was taken.
/// </summary>
internal static class Figures
{
    public const string Option = "--summary";

    /// <summary>Measures one set and writes its rows to a file: <c>--summary-set "Home ship" rows.json</c>.</summary>
    public const string SetOption = "--summary-set";

    /// <summary>
    /// The order here is the order of running and of the rows in the table. The name is also the
    /// key: it is matched exactly on the command line, handed to the child process and shown in the
    /// row of a set that failed. Entries that discard the config take their times without
    /// BenchmarkDotNet.
    /// </summary>
    private static readonly (string Name, Func<IConfig, List<Row>> Measure)[] Sets =
    [
        ("Sprites", Sprites),
        ("Home ship", Ship),
        ("Galaxy map", Galaxy),
        ("Busiest battle scene", BattleScene),
        ("Battle speed", BattleSpeed),
        ("Warm start", WarmStart),
        ("A second launch", _ => Launch()),
        ("A lone server call", _ => Call()),
        ("Memory over the trips", _ => Memory()),
    ];

    /// <summary>A battle runs at 40 frames a second of its own time.</summary>
    private const double BattleFrameNanoseconds = 1e9 / 40;

    /// <summary>
    /// Keeps the decimal point a dot whatever the machine's culture, both in the text formatted
    /// with it and in the numbers parsed from the probe's output and from /proc/loadavg.
    /// </summary>
    private static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    /// <summary>Measures every set, or only those named, such as <c>--summary "A lone server call"</c>.</summary>
    public static void Run(string reportFolder, IReadOnlyList<string>? only = null)
    {
        // Checked before anything is measured, so a mistyped name costs no time. The pattern
        // matches only if some name equals no set's name; with null, an empty list or known names
        // alone it yields null and the run goes on.
        if (only?.FirstOrDefault(name => Sets.All(set => set.Name != name)) is { } unknown)
        {
            var names = string.Join(", ", Sets.Select(set => $"\"{set.Name}\""));
            Console.Error.WriteLine($"There is no set \"{unknown}\". The sets are {names}.");
            Environment.ExitCode = 2;
            return;
        }
        var rows = new List<Row>();
        // Null and an empty list both mean every set. The filter walks Sets, not the names given,
        // so the order asked for has no effect and a name given twice is measured once.
        foreach (var (name, _) in Sets.Where(set => only is null or [] || only.Contains(set.Name)))
            Section(rows, name, () => InItsOwnProcess(name));

        var table = Format(rows);
        Console.WriteLine();
        Console.WriteLine(table);
        Directory.CreateDirectory(reportFolder);
        File.WriteAllText(Path.Combine(reportFolder, "summary.md"), table);
    }

    /// <summary>
    /// Measures a set in a process of its own, as a player's game would be the only one running: in one process for
    /// them all, a set paid for what the earlier ones left behind (their threads, their heap and the code the runtime
    /// had compiled for them) and came out slower than alone.
    /// </summary>
    private static List<Row> InItsOwnProcess(string name)
    {
        // The call creates the file, empty, so there is something to delete even if the child
        // never writes. A child that ended with 0 but wrote nothing would leave text that is not
        // valid JSON, and the deserialiser would throw.
        var rowsFile = Path.GetTempFileName();
        try
        {
            // Starts this same assembly again with the set option. The arguments go as a list, so
            // a name with a space, such as "Home ship", arrives as one argument without quoting.
            // The output is not redirected, so the child's progress shows in this console.
            using var child = Process.Start(
                new ProcessStartInfo("dotnet", [typeof(Figures).Assembly.Location, SetOption, name, rowsFile])
            )!;
            child.WaitForExit();
            // A measurement that fails inside the child's Section comes back as an ordinary row
            // with exit code 0. This catches what fails outside it, such as a crash of the
            // runtime, and the parent's Section makes a row of that too.
            if (child.ExitCode != 0)
                throw new InvalidOperationException($"Its process ended with {child.ExitCode}.");
            return JsonSerializer.Deserialize<List<Row>>(File.ReadAllText(rowsFile))
                ?? throw new InvalidDataException("Its process wrote no rows.");
        }
        finally
        {
            File.Delete(rowsFile);
        }
    }

    /// <summary>Measures one set, for <see cref="SetOption"/>, and writes its rows to the file.</summary>
    public static void RunSet(IConfig config, string name, string rowsFile)
    {
        // Throws on an unknown name. This stands outside Section, so in that case no rows file is
        // written.
        var set = Sets.Single(set => set.Name == name);
        var rows = new List<Row>();
        Section(rows, name, () => set.Measure(config));
        File.WriteAllText(rowsFile, JsonSerializer.Serialize(rows));
    }

    /// <summary>Adds a set's rows, or one that says why the set could not be measured, so the others still are.</summary>
    private static void Section(List<Row> rows, string name, Func<List<Row>> measure)
    {
        try
        {
            // The rows are added only once the whole measurement has returned, so a set that fails
            // halfway leaves none of its rows, just the one from the catch below.
            rows.AddRange(measure());
        }
        catch (Exception failure)
        {
            Console.Error.WriteLine(failure);
            // IsMet is false although the mark is empty, which makes Format print "NO" rather than
            // a blank: a set that was not measured must not pass for one without a mark.
            rows.Add(new(name, $"not measured: {failure.Message}", "", "", "", false, ""));
        }
    }

    private static List<Row> Sprites(IConfig config)
    {
        var rows = new List<Row>();
        var (sprites, load) = Measure<SpriteBenchmarks>(config);
        foreach (var target in SpriteBenchmarks.Targets)
        {
            var bare = Find(sprites, nameof(SpriteBenchmarks.BareSkia), target);
            var engine = Find(sprites, nameof(SpriteBenchmarks.Engine), target);
            // Both means are in nanoseconds, so the unit cancels out: 3 ms for the engine against
            // 2 ms for bare Skia gives 1.50x, within the mark of 2.
            var ratio = engine.ResultStatistics!.Mean / bare.ResultStatistics!.Mean;
            rows.Add(
                new(
                    $"3,000 sprites and 100 labels ({target}), engine against bare Skia",
                    $"{ratio:0.00}x ({Milliseconds(engine.ResultStatistics.Mean)} against "
                        + $"{Milliseconds(bare.ResultStatistics.Mean)})",
                    "",
                    Allocated(engine),
                    "at most 2x",
                    ratio <= 2,
                    load
                )
            );
        }

        return rows;
    }

    private static List<Row> Ship(IConfig config)
    {
        var (ship, shipLoad) = Measure<ShipBenchmarks>(config);
        // Judged by its mean, unlike the frames that go through FrameRow, and against 2e6
        // nanoseconds, which is 2 ms.
        var shipFrame = Find(ship, nameof(ShipBenchmarks.UpdateAndRecord));
        return
        [
            new(
                "Home ship frame (60 rooms, 20 crew), update and record, mean",
                Milliseconds(shipFrame.ResultStatistics!.Mean),
                "",
                Allocated(shipFrame),
                "under 2 ms",
                shipFrame.ResultStatistics.Mean < 2e6,
                shipLoad
            ),
        ];
    }

    private static List<Row> Galaxy(IConfig config)
    {
        var (galaxy, galaxyLoad) = Measure<GalaxyBenchmarks>(config);
        return [FrameRow("Galaxy map frame, update and record, 99th percentile", galaxy, galaxyLoad)];
    }

    private static List<Row> BattleScene(IConfig config)
    {
        var (scene, sceneLoad) = Measure<BattleSceneBenchmarks>(config);
        // Read after the benchmark has finished, so the row of the first fight carries the load of
        // its own run and not that of the benchmark before it.
        var before = Load();
        // These two come from the probe already in milliseconds, hence the comparison with 2 below
        // where benchmark statistics would need 2e6.
        var (mean, percentile) = FirstFight();
        return
        [
            FrameRow("Busiest battle scene frame, update and record, 99th percentile", scene, sceneLoad),
            new(
                "The same, in the first fight after start, 99th percentile",
                string.Create(Invariant, $"{percentile:0.00} ms (mean {mean:0.00})"),
                "",
                "",
                "under 2 ms",
                percentile < 2,
                Span(before, Load())
            ),
        ];
    }

    /// <summary>
    /// The battle scene's fight measured by the probe in a process of its own, so that it is the first there: the
    /// runtime is still compiling the game's code into its quicker forms while it runs.
    /// </summary>
    private static (double Mean, double Percentile) FirstFight()
    {
        var start = new ProcessStartInfo(
            "dotnet",
            [typeof(BattleFrames).Assembly.Location, BattleFrames.Option, BattleFrames.FirstFightOption]
        )
        {
            RedirectStandardOutput = true,
        };
        using var child = Process.Start(start)!;
        // Reads to the end before waiting for the exit. The other way round, a child that filled
        // the pipe would block on writing while this process blocked on waiting.
        var lines = child.StandardOutput.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        child.WaitForExit();
        if (child.ExitCode != 0 || lines.Length == 0)
            throw new InvalidOperationException($"The first fight ended with {child.ExitCode}.");
        // Only the last non-empty line counts, so the probe may print others before it. It must
        // begin with the mean and the percentile, parted by one space: "0.85 1.62" gives a mean of
        // 0.85 ms and a percentile of 1.62 ms.
        var figures = lines[^1].Split(' ');
        return (double.Parse(figures[0], Invariant), double.Parse(figures[1], Invariant));
    }

    private static List<Row> BattleSpeed(IConfig config)
    {
        var rows = new List<Row>();
        var (battle, battleLoad) = Measure<BattleBenchmarks>(config);
        foreach (var report in battle.Reports.Where(report => report.ResultStatistics is not null))
        {
            // A battle frame stands for 1e9 / 40 = 25,000,000 ns of battle time. If computing it
            // takes 50,000 ns on average, the battle runs at 500x real time. The mark of 400x
            // therefore allows 62.5 µs a frame, and 200x allows 125 µs.
            var speed = BattleFrameNanoseconds / report.ResultStatistics!.Mean;
            var skips = report.BenchmarkCase.Parameters[nameof(BattleBenchmarks.SkipsEffects)] is true;
            // Effects shown is what a player's battle runs; the mark of the other is the one it had before.
            var least = skips ? 200 : 400;
            rows.Add(
                new(
                    $"Busiest battle, nothing drawn, effects {(skips ? "left out" : "shown")}, speed",
                    string.Create(
                        Invariant,
                        $"{speed:0}x real time ({report.ResultStatistics.Mean / 1e3:0} µs a frame)"
                    ),
                    "",
                    Allocated(report),
                    $"at least {least}x",
                    speed >= least,
                    battleLoad
                )
            );
        }

        return rows;
    }

    private static List<Row> WarmStart(IConfig config)
    {
        string[] measured = [nameof(StartBenchmarks.WarmStart), nameof(StartBenchmarks.NothingLoaded)];
        // The filter leaves only the two methods the row is made of, so the class's other
        // benchmarks, if it has any, cost no time here.
        var (start, startLoad) = Measure<StartBenchmarks>(
            config.AddFilter(new SimpleFilter(found => measured.Contains(found.Descriptor.WorkloadMethod.Name)))
        );
        var warm = Find(start, nameof(StartBenchmarks.WarmStart)).ResultStatistics!;
        var nothing = Find(start, nameof(StartBenchmarks.NothingLoaded)).ResultStatistics!;
        // The statistics are in nanoseconds and shown in seconds, so 1.2e9 is the mark of 1.2 s.
        // The start that loads nothing is shown as the floor only; it is not subtracted and does
        // not affect the verdict.
        return
        [
            new(
                "Warm start, launch to the home scene, mean of five",
                string.Create(Invariant, $"{warm.Mean / 1e9:0.00} s ({warm.Min / 1e9:0.00} to {warm.Max / 1e9:0.00})"),
                string.Create(
                    Invariant,
                    $"{nothing.Mean / 1e9:0.000} s, a process of the same runtime that loads nothing"
                ),
                "",
                "at most 1.2 s",
                warm.Mean <= 1.2e9,
                startLoad
            ),
        ];
    }

    private static List<Row> Launch()
    {
        var before = Load();
        var launch = SecondLaunch.Measure();
        var load = Span(before, Load());
        var (window, home) = (Median(launch.Window), Median(launch.Home));
        // In seconds, like the medians. The waits are allowed for in the second row's mark: with 2
        // s of them, the home scene must be there within 3.50 s. The window's mark takes no
        // account of them.
        var waits = launch.Waits;
        return
        [
            new(
                "A second launch from ./play.sh, the veteran, real window: the command to the window, median of three",
                Spread(launch.Window),
                "",
                "",
                "within 1 s",
                window <= 1,
                load
            ),
            new(
                "The same, the command to the home scene, median of three",
                Spread(launch.Home),
                string.Create(Invariant, $"{waits:0.00} s of the prescribed waits ({launch.Frames} frames)"),
                "",
                string.Create(Invariant, $"at most the waits and 1.5 s, {waits + 1.5:0.00} s"),
                home <= waits + 1.5,
                load
            ),
        ];

        // Nearest rank, so the result is a time that was really measured: of three, index ceil(0.5
        // * 3) - 1 = 1, the middle one. An even count would give the lower of the two in the
        // middle.
        static double Median(double[] seconds) => CallBenchmarks.Percentile(seconds, 50);

        static string Spread(double[] seconds) =>
            string.Create(Invariant, $"{Median(seconds):0.00} s ({seconds.Min():0.00} to {seconds.Max():0.00})");
    }

    private static List<Row> Call()
    {
        var before = Load();
        var (lone, settled, early, crowd, floor) = CallBenchmarks.Measure();
        var load = Span(before, Load());
        // Whether the code settled changes only the first row's label; its time is held to 1 ms
        // either way. The other two rows have no mark, and pass true so that Format leaves their
        // Met cell blank.
        return
        [
            new(
                settled
                    ? "A lone server call, GetCurrentUser for the veteran, 50th percentile of 2,000, its code optimised"
                    : "A lone server call, GetCurrentUser for the veteran, 50th percentile of 2,000, its code not settled in 30 s",
                string.Create(Invariant, $"{lone:0.00} ms"),
                string.Create(Invariant, $"{floor:0.000} ms, SQLite reading and writing back 20 KB in a transaction"),
                "",
                "at most 1 ms",
                lone <= 1,
                load
            ),
            new(
                "The same, the 2,000 after the first 200, the optimiser still at work on it",
                string.Create(Invariant, $"{early:0.00} ms"),
                "",
                "",
                "",
                true,
                load
            ),
            new(
                "The same, fifty captains at once, 99th percentile of ten rounds",
                string.Create(Invariant, $"{crowd:0.0} ms"),
                "",
                "",
                "",
                true,
                load
            ),
        ];
    }

    private static List<Row> Memory()
    {
        var before = Load();
        var trips = Trips.Measure();
        // MemoryRows is an iterator, and spreading it into the list runs it here, inside Section's
        // try, so an exception from it still becomes a row.
        return [.. MemoryRows(trips, Span(before, Load()))];
    }

    /// <summary>The trips alone, for <c>--trips</c>.</summary>
    public static void PrintMemory(IReadOnlyList<Trips.Reading> trips)
    {
        Console.WriteLine();
        // The load was not read for these trips, so its column stays blank.
        Console.WriteLine(Format([.. MemoryRows(trips, "")]));
    }

    /// <summary>The peak, and the trend from the settled trip to the last, of the heap and of the working set.</summary>
    public static IEnumerable<Row> MemoryRows(IReadOnlyList<Trips.Reading> trips, string load)
    {
        const long mostBytes = 320L * 1024 * 1024;
        // The trends use only the trips from the settled one on, while the peak below covers every
        // trip. At least one settled trip is needed, and the readings must be in the order of
        // their trips, since the first and last are taken by position.
        var settled = trips.Where(trip => trip.Trip >= Trips.Settled).ToList();
        var peak = trips.Max(trip => trip.PeakWorkingSet);
        var span = $"trips {settled[0].Trip} to {settled[^1].Trip}";
        yield return new(
            $"Peak working set over {trips[^1].Trip} trips from home to battle and back",
            Trips.Megabytes(peak),
            "",
            "",
            "at most 320 MB",
            peak <= mostBytes,
            load
        );
        yield return Growth($"Managed heap after a full collection, {span}", settled, trip => trip.ManagedHeap, load);
        yield return Growth($"Working set, {span}", settled, trip => trip.WorkingSet, load);
    }

    /// <summary>
    /// How much the readings grow over the trips, by the straight line that fits them best: the working set wanders
    /// by tens of megabytes from one trip to the next, so the first and the last reading alone say little.
    /// </summary>
    private static Row Growth(
        string figure,
        IReadOnlyList<Trips.Reading> trips,
        Func<Trips.Reading, long> of,
        string load
    )
    {
        // Least squares: the slope is the sum of the products of both deviations over the sum of
        // the squared trip deviations. Trips 1 to 4 with 100, 112, 104 and 108 MB give 8 / 5 = 1.6
        // MB a trip, so 4.8 MB over the three steps, where first and last alone would say 8. It
        // takes at least two different trip numbers, or the divisor is zero.
        var meanTrip = trips.Average(trip => (double)trip.Trip);
        var meanBytes = trips.Average(trip => (double)of(trip));
        var slope =
            trips.Sum(trip => (trip.Trip - meanTrip) * (of(trip) - meanBytes))
            / trips.Sum(trip => (trip.Trip - meanTrip) * (trip.Trip - meanTrip));
        var growth = (long)(slope * (trips[^1].Trip - trips[0].Trip));
        // The sign is split off so that Megabytes gets a size that is not negative, and so that
        // growth shows a plus.
        var (sign, size) = growth < 0 ? ("-", -growth) : ("+", growth);
        // A falling trend meets the mark, and so does a rise within the tolerance. For a mean of
        // 60 MB that is the minimum of 2 MB, for 200 MB it is a fiftieth, 4 MB; the two meet at
        // 100 MB.
        return new(
            figure,
            $"{Trips.Megabytes(of(trips[0]))} to {Trips.Megabytes(of(trips[^1]))}, trend {sign}{Trips.Megabytes(size)}",
            "",
            "",
            "no growth",
            growth <= Tolerance((long)meanBytes),
            load
        );
    }

    /// <summary>What a trend may show over trips that leave nothing behind: a fiftieth, and at least 2 MB.</summary>
    private static long Tolerance(long bytes) => Math.Max(2L * 1024 * 1024, bytes / 50);

    private static Row FrameRow(string figure, Summary summary, string load)
    {
        // The method is named by a literal because the summaries passed in come from different
        // benchmark classes. Each must have exactly one case of it, or Find throws.
        var frame = Find(summary, "UpdateAndRecord");
        var statistics = frame.ResultStatistics!;
        // In nanoseconds, so the mark below, 4e6, is 4 ms. The mean and the longest frame are
        // shown beside it but not judged.
        var slow = statistics.Percentiles.Percentile(99);
        return new(
            figure,
            $"{Milliseconds(slow)} (mean {Milliseconds(statistics.Mean)}, longest {Milliseconds(statistics.Max)})",
            "",
            Allocated(frame),
            "under 4 ms",
            slow < 4e6,
            load
        );
    }

    private static (Summary Summary, string Load) Measure<T>(IConfig config)
    {
        var before = Load();
        var summary = BenchmarkRunner.Run<T>(config);
        // One failed report rejects the whole set, so no row is made from a partial run. The
        // callers read ResultStatistics without a null check on the strength of this.
        if (summary.HasCriticalValidationErrors || summary.Reports.Any(report => !report.Success))
            throw new InvalidOperationException($"{typeof(T).Name} did not run through.");
        return (summary, Span(before, Load()));
    }

    /// <summary>
    /// Single throws when nothing matches and also when several cases do. A method that runs for
    /// several targets must therefore be asked for with its target; without one, the name alone has
    /// to be unique.
    /// </summary>
    private static BenchmarkReport Find(Summary summary, string method, string? target = null) =>
        summary.Reports.Single(report =>
            report.BenchmarkCase.Descriptor.WorkloadMethod.Name == method
            && (target is null || Equals(report.BenchmarkCase.Parameters["Target"], target))
        );

    /// <summary>
    /// Blank when the report has no allocation figure. Below 1,024 the count is shown whole, as in
    /// "1023 B"; from there in units of 1,024, so 1,536 bytes become "1.5 KB".
    /// </summary>
    private static string Allocated(BenchmarkReport report) =>
        report.GcStats.GetBytesAllocatedPerOperation(report.BenchmarkCase) is { } bytes
            ? bytes < 1024
                ? $"{bytes} B"
                : string.Create(Invariant, $"{bytes / 1024.0:0.0} KB")
            : "";

    private static string Milliseconds(double nanoseconds) => string.Create(Invariant, $"{nanoseconds / 1e6:0.00} ms");

    /// <summary>The load average over the last minute, from the system.</summary>
    private static double Load() =>
        File.Exists("/proc/loadavg")
            ? double.Parse(File.ReadAllText("/proc/loadavg").Split(' ')[0], Invariant)
            : double.NaN;

    /// <summary>
    /// Loads less than 1 apart are shown as the first alone: 3.2 and 3.9 give "3", while 3.2 and
    /// 5.6 give "3 to 6". Without /proc/loadavg both are NaN, the comparison is false and the text
    /// is "NaN to NaN".
    /// </summary>
    private static string Span(double before, double after) =>
        Math.Abs(before - after) < 1
            ? string.Create(Invariant, $"{before:0}")
            : string.Create(Invariant, $"{Math.Min(before, after):0} to {Math.Max(before, after):0}");

    private static string Format(IReadOnlyList<Row> rows)
    {
        // The cells below must follow this order, since widths and cells are matched by position.
        // It differs from the order of Row's parameters, where Allocated comes before Mark.
        string[] heads = ["Figure", "Measured", "Floor", "Mark", "Met", "Allocated", "Load"];
        var cells = rows.Select(row =>
                new[]
                {
                    row.Figure,
                    row.Measured,
                    row.Floor,
                    row.Mark,
                    row is { Mark: "", IsMet: true } ? ""
                    : row.IsMet ? "yes"
                    : "NO",
                    row.Allocated,
                    row.Load,
                }
            )
            .ToList();
        // The heading is counted with its column's cells, so it fits too, and Max has a value to
        // work on even when there are no rows.
        var widths = heads.Select((head, i) => cells.Select(line => line[i].Length).Append(head.Length).Max()).ToList();
        var text = new StringBuilder();
        text.AppendLine(
            string.Create(
                Invariant,
                $"On {Environment.ProcessorCount} cores, shared; the load is the system's average over a minute."
            )
        );
        text.AppendLine();
        Line(heads);
        // The row of dashes under the headings is what makes Markdown read the lines as a table.
        Line([.. widths.Select(width => new string('-', width))]);
        foreach (var line in cells)
            Line(line);
        return text.ToString();

        // Pads each cell to its column's width, so the table is also aligned as plain text on the
        // console.
        void Line(string[] line) =>
            text.AppendLine("| " + string.Join(" | ", line.Select((cell, i) => cell.PadRight(widths[i]))) + " |");
    }

    /// <param name="Floor">What bounds the figure from below, measured in the same run, where there is such a thing.</param>
    public sealed record Row(
        string Figure,
        string Measured,
        string Floor,
        string Allocated,
        string Mark,
        bool IsMet,
        string Load
    );
}
