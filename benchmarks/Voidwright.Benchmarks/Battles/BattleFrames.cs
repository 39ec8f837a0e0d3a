using System.Diagnostics;
using System.Globalization;
using Voidwright.Game;

namespace Voidwright.Benchmarks;

/// <summary>
/// The frames of <see cref="BattleSceneBenchmarks"/> one by one, each taken apart: its update and its recording, the
/// battle steps that it ran, the main thread's processor time, what it allocated and the collections during it. Prints
/// the slowest frames, so that what makes the slow tail can be told from the processor being taken away.
/// </summary>
internal static class BattleFrames
{
    public const string Option = "--battle-frames";

    private const int Slowest = 40;

    private const int Redraws = 600;

    private const string Folder = "artifacts/benchmarks";

    /// <summary>The frames that the benchmark runs before those it measures: its first call and its warm-up.</summary>
    private const int Before = 2;

    /// <summary>Also samples what the main thread allocates while the frames are measured, by type.</summary>
    public const string AllocationsOption = "--allocations";

    /// <summary>Plays the fight once before the one measured, as the benchmark does, and gives both.</summary>
    public const string WarmedOption = "--warmed";

    /// <summary>
    /// Measures the first fight after start alone and prints in one line its mean and 99th percentile, of the clock and
    /// of the main thread's processor time, how long the battle took to load, in milliseconds, and what its loading
    /// played ahead: how long that took, in milliseconds, and how many battle frames.
    /// </summary>
    public const string FirstFightOption = "--first-fight";

    /// <summary>Also lists the methods that the main thread compiles while the frames are measured, by frame.</summary>
    public const string CompiledOption = "--compiled";

    /// <summary>Also writes every version of code that the runtime made on any thread, with its tier, in the first fight.</summary>
    public const string TiersOption = "--tiers";

    /// <summary>
    /// Followed by a number of battle frames: before each fight is set up, plays the same two ships without the scene for
    /// so many battle frames and takes that battle away, so that the battle's own code has run before the fight does.
    /// </summary>
    public const string AheadOption = "--ahead";

    /// <summary>
    /// Paces the battle's loading as a window does, each frame given the time that has passed, so that the loading's
    /// waits count a long frame as the game's do. With <see cref="FirstFightOption"/> the line ends with the longest
    /// loading frame, in milliseconds.
    /// </summary>
    public const string PacedOption = "--paced";

    public static void Run(
        bool allocations,
        bool warmed,
        bool firstFight,
        bool listsCompiled = false,
        bool listsTiers = false,
        int ahead = 0
    )
    {
        BattleFrames.ahead = ahead;
        if (firstFight)
        {
            var frames = Fight(allocations: false, full: false, print: false, listsTiers: listsTiers);
            var total = frames.Select(frame => frame.Total).Order().ToArray();
            var processor = frames.Select(frame => frame.Processor).Order().ToArray();
            Console.WriteLine(
                string.Create(
                    CultureInfo.InvariantCulture,
                    $"{total.Average()} {At(total, 99)} {processor.Average()} {At(processor, 99)} {loading} {BattleAhead.Last.Took.TotalMilliseconds} {BattleAhead.Last.Frames}{(BattleSceneBenchmarks.Paced ? $" {longestLoadingFrame}" : "")}"
                )
            );
            return;
        }
        if (warmed)
        {
            Console.WriteLine("the first fight after start:");
            Fight(allocations: false, full: false, print: true, listsTiers: listsTiers);
            Console.WriteLine("the same fight again:");
        }
        Fight(allocations, full: true, print: true, listsCompiled, listsTiers: listsTiers && !warmed);
    }

    /// <summary>The battle frames played without the scene before each fight is set up, or none.</summary>
    private static int ahead;

    /// <summary>How long the last fight set up took to load, from the search for an opponent, in milliseconds.</summary>
    private static double loading;

    /// <summary>With <see cref="PacedOption"/>, the longest frame of that loading, in milliseconds.</summary>
    private static double longestLoadingFrame;

    private static Frame[] Fight(
        bool allocations,
        bool full,
        bool print,
        bool listsCompiled = false,
        bool listsTiers = false
    )
    {
        // Made before the fight is set up, so that the versions made for the home scene and the set-up are seen too.
        using var versions = listsTiers ? new CodeVersions() : null;
        var scene = new BattleSceneBenchmarks();
        scene.SetUp(warm: false, ahead);
        loading = scene.Loading.TotalMilliseconds;
        longestLoadingFrame = scene.LongestLoadingFrame * 1000;
        using var sampler = allocations ? new AllocationSampler() : null;
        using var compiler = listsCompiled ? new CompiledMethods() : null;
        var driver = BattleController.Driver;
        var steps = 0;
        long firstEnded = 0,
            secondEnded = 0;
        driver.FrameEnded += _ =>
        {
            // A frame's second step runs straight after its first, so the time between their ends is that step alone.
            var now = Stopwatch.GetTimestamp();
            if (++steps == 1)
                firstEnded = now;
            else if (steps == 2)
                secondEnded = now;
        };
        for (var i = 0; i < Before; i++)
            scene.UpdateAndRecord();

        var frames = new Frame[BattleSceneBenchmarks.Frames];
        var compiledBefore = System.Runtime.JitInfo.GetCompiledMethodCount();
        var compilingBefore = System.Runtime.JitInfo.GetCompilationTime();
        for (var i = 0; i < frames.Length; i++)
        {
            compiler?.Frame = i;
            var collections = (GC.CollectionCount(0), GC.CollectionCount(1), GC.CollectionCount(2));
            var allocated = GC.GetAllocatedBytesForCurrentThread();
            var compiled = System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true);
            var compiling = System.Runtime.JitInfo.GetCompilationTime(currentThread: true);
            (steps, firstEnded, secondEnded) = (0, 0, 0);
            var paused = GC.GetTotalPauseDuration();
            var processorBefore = ThreadProcessorTime();
            var start = Stopwatch.GetTimestamp();
            scene.Session.Update();
            var stepped = Stopwatch.GetTimestamp();
            var allocatedStepping = GC.GetAllocatedBytesForCurrentThread();
            scene.Session.Record();
            var end = Stopwatch.GetTimestamp();
            var processorAfter = ThreadProcessorTime();
            var allocatedAfter = GC.GetAllocatedBytesForCurrentThread();
            frames[i] = new(
                i,
                start,
                stepped,
                end,
                driver.currentFrame - 1,
                steps,
                Stopwatch.GetElapsedTime(start, stepped).TotalMilliseconds,
                Stopwatch.GetElapsedTime(stepped, end).TotalMilliseconds,
                allocatedStepping - allocated,
                allocatedAfter - allocatedStepping,
                GC.CollectionCount(0) - collections.Item1,
                GC.CollectionCount(1) - collections.Item2,
                GC.CollectionCount(2) - collections.Item3,
                Picture.DrawCalls,
                (int)(System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true) - compiled),
                (System.Runtime.JitInfo.GetCompilationTime(currentThread: true) - compiling).TotalMilliseconds,
                firstEnded,
                secondEnded,
                (processorAfter - processorBefore) / 1e6,
                (GC.GetTotalPauseDuration() - paused).TotalMilliseconds
            );
        }
        sampler?.Stop();
        compiler?.Frame = -1;
        var compiledAll = System.Runtime.JitInfo.GetCompiledMethodCount() - compiledBefore;
        var compilingAll = (System.Runtime.JitInfo.GetCompilationTime() - compilingBefore).TotalMilliseconds;
        if (versions is not null)
        {
            Directory.CreateDirectory(Folder);
            versions.Save(Path.Combine(Folder, "battle-tiers.csv"), [.. frames.Select(frame => frame.Start)]);
        }
        if (!full)
        {
            scene.CleanUp();
            if (print)
            {
                Save(frames, "battle-frames-first.csv");
                Print(frames, Slowest / 4);
                PrintCompiled(compiledAll, compilingAll);
            }
            return frames;
        }
        var redrawn = Redraw(scene.Session);
        scene.CleanUp();
        Save(frames, "battle-frames.csv");
        Print(frames, Slowest);
        Console.WriteLine(
            string.Create(
                CultureInfo.InvariantCulture,
                $"the last frame recorded {Redraws} times more: quickest {redrawn[0]:0.000} ms, "
                    + $"median {redrawn[redrawn.Length / 2]:0.000}"
            )
        );
        PrintCompiled(compiledAll, compilingAll);
        sampler?.Print();
        compiler?.Print();
        return frames;
    }

    private static void PrintCompiled(long methods, double milliseconds) =>
        Console.WriteLine(
            string.Create(
                CultureInfo.InvariantCulture,
                $"compiled on all threads while the frames ran: {methods} methods, {milliseconds:0} ms"
            )
        );

    /// <summary>
    /// Records the scene as it stands again and again, so that two builds can be compared by their quickest recording
    /// of the same picture, which a busy machine disturbs the least. Things that have not moved are repeated from what
    /// they kept, so this is quicker than a frame of the fight.
    /// </summary>
    private static double[] Redraw(GameSession session)
    {
        var times = new double[Redraws];
        for (var i = 0; i < times.Length; i++)
        {
            var start = Stopwatch.GetTimestamp();
            session.Record();
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        Array.Sort(times);
        return times;
    }

    /// <summary>
    /// Writes every frame, with the clock's readings (the system's monotonic clock, in its ticks), so that a profile
    /// taken on the same clock can be cut into frames.
    /// </summary>
    private static void Save(Frame[] frames, string name)
    {
        Directory.CreateDirectory(Folder);
        using var file = new StreamWriter(Path.Combine(Folder, name));
        file.WriteLine(
            "frame,battle frame,steps,start,stepped,end,update ms,recording ms,update bytes,recording bytes,"
                + "first step ended,second step ended,processor ms,paused ms"
        );
        foreach (var f in frames)
            file.WriteLine(
                string.Create(
                    CultureInfo.InvariantCulture,
                    $"{f.Index},{f.BattleFrame},{f.Steps},{f.Start},{f.Stepped},{f.End},{f.Update:0.000},"
                        + $"{f.Recording:0.000},{f.UpdateAllocated},{f.RecordingAllocated},{f.FirstStepEnded},"
                        + $"{f.SecondStepEnded},{f.Processor:0.000},{f.Paused:0.000}"
                )
            );
    }

    private static void Print(Frame[] frames, int slowest)
    {
        var culture = CultureInfo.InvariantCulture;
        var total = frames.Select(frame => frame.Total).Order().ToArray();
        Console.WriteLine(string.Create(culture, $"the battle loaded in {loading:0} ms"));
        Console.WriteLine(
            string.Create(
                culture,
                $"{frames.Length} frames: mean {total.Average():0.000} ms, median {At(total, 50):0.000}, "
                    + $"99th percentile {At(total, 99):0.000}, longest {total[^1]:0.000}"
            )
        );
        var processor = frames.Select(frame => frame.Processor).Order().ToArray();
        Console.WriteLine(
            string.Create(
                culture,
                $"the main thread's processor time: mean {processor.Average():0.000} ms, "
                    + $"99th percentile {At(processor, 99):0.000}, longest {processor[^1]:0.000}"
            )
        );
        foreach (var group in frames.GroupBy(frame => frame.Steps).OrderBy(group => group.Key))
        {
            var times = group.Select(frame => frame.Total).Order().ToArray();
            var seconds = group.Select(frame => frame.SecondStep).Order().ToArray();
            var second =
                group.Key < 2
                    ? ""
                    : string.Create(
                        culture,
                        $", second step {seconds.Average():0.000} ms (median {At(seconds, 50):0.000})"
                    );
            Console.WriteLine(
                string.Create(
                    culture,
                    $"{group.Key} steps: {times.Length} frames, update {group.Average(f => f.Update):0.000} ms, "
                        + $"recording {group.Average(f => f.Recording):0.000}, median {At(times, 50):0.000}, "
                        + $"99th percentile {At(times, 99):0.000}, longest {times[^1]:0.000}{second}"
                )
            );
        }
        var allocating = frames.Where(frame => frame.Allocated > 0).ToArray();
        Console.WriteLine(
            string.Create(
                culture,
                $"allocated: {frames.Average(f => f.Allocated) / 1024:0.0} KB a frame on the main thread "
                    + $"({frames.Average(f => f.UpdateAllocated) / 1024:0.0} KB updating), "
                    + $"{allocating.Length} frames allocating, most {frames.Max(f => f.Allocated) / 1024.0:0.0} KB; "
                    + $"collections {frames.Sum(f => f.Gen0)}, {frames.Sum(f => f.Gen1)}, {frames.Sum(f => f.Gen2)}"
            )
        );
        Console.WriteLine(
            string.Create(
                culture,
                $"the main thread compiled {frames.Sum(f => f.Compiled)} methods in "
                    + $"{frames.Sum(f => f.Compiling):0.0} ms, in {frames.Count(f => f.Compiled > 0)} frames"
            )
        );
        Console.WriteLine(
            "slowest: frame, battle frame, steps, update, recording, KB updating, KB recording, collections, batches, "
                + "methods compiled, ms compiling, processor ms, ms paused for collections"
        );
        foreach (var frame in frames.OrderByDescending(frame => frame.Total).Take(slowest))
            Console.WriteLine(
                string.Create(
                    culture,
                    $"{frame.Index, 5} {frame.BattleFrame, 5} {frame.Steps} {frame.Update, 7:0.000} "
                        + $"{frame.Recording, 7:0.000} {frame.UpdateAllocated / 1024.0, 7:0.0} "
                        + $"{frame.RecordingAllocated / 1024.0, 7:0.0} "
                        + $"{frame.Gen0}/{frame.Gen1}/{frame.Gen2} {frame.Batches} {frame.Compiled} {frame.Compiling:0.0} "
                        + $"{frame.Processor:0.000} {frame.Paused:0.000}"
                )
            );
        Console.WriteLine("most allocating: frame, battle frame, KB updating, KB recording");
        foreach (var frame in frames.OrderByDescending(frame => frame.Allocated).Take(10))
            Console.WriteLine(
                string.Create(
                    culture,
                    $"{frame.Index, 5} {frame.BattleFrame, 5} {frame.UpdateAllocated / 1024.0, 7:0.0} "
                        + $"{frame.RecordingAllocated / 1024.0, 7:0.0}"
                )
            );
    }

    /// <summary>
    /// The processor time that the calling thread has had, in nanoseconds: a frame's own work, without any time that the
    /// thread waited while the system ran others, so that a frame that waited can be told from one that worked.
    /// </summary>
    private static long ThreadProcessorTime()
    {
        const int threadClock = 3;
        if (clock_gettime(threadClock, out var time) != 0)
            throw new InvalidOperationException("The thread's processor clock cannot be read.");
        return time.Seconds * 1_000_000_000 + time.Nanoseconds;
    }

    [System.Runtime.InteropServices.StructLayout(System.Runtime.InteropServices.LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }

    [System.Runtime.InteropServices.DllImport("libc")]
    private static extern int clock_gettime(int clock, out TimeSpec time);

    private static double At(double[] sorted, int percent) =>
        sorted[Math.Min(sorted.Length - 1, (int)Math.Ceiling(sorted.Length * percent / 100.0) - 1)];

    /// <summary>
    /// The runtime's allocation samples, one for about every 100 KB allocated, of the thread that measures.
    /// </summary>
    private sealed class AllocationSampler : System.Diagnostics.Tracing.EventListener
    {
        private const long GcKeyword = 1;
        private readonly Dictionary<string, long> bytes = [];

        /// <summary>The system's number for the thread that makes the sampler, which is the one that measures.</summary>
        private readonly ulong thread = (ulong)GetThreadId();
        private bool stopped;

        public void Stop() => stopped = true;

        public void Print()
        {
            Console.WriteLine("allocated by type, sampled: KB, type");
            lock (bytes)
                foreach (var (type, amount) in bytes.OrderByDescending(pair => pair.Value).Take(40))
                    Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{amount / 1024, 9} {type}"));
        }

        protected override void OnEventSourceCreated(System.Diagnostics.Tracing.EventSource source)
        {
            if (source.Name == "Microsoft-Windows-DotNETRuntime")
                EnableEvents(
                    source,
                    System.Diagnostics.Tracing.EventLevel.Verbose,
                    (System.Diagnostics.Tracing.EventKeywords)GcKeyword
                );
        }

        protected override void OnEventWritten(System.Diagnostics.Tracing.EventWrittenEventArgs data)
        {
            if (
                stopped
                || data.EventName is not { } name
                || !name.StartsWith("GCAllocationTick", StringComparison.Ordinal)
            )
                return;
            if (data.OSThreadId != (long)thread)
                return;
            var type = data.PayloadNames!.IndexOf("TypeName") is >= 0 and var at ? data.Payload![at] as string : null;
            var amount = data.PayloadNames.IndexOf("AllocationAmount64") is >= 0 and var size
                ? Convert.ToInt64(data.Payload![size], CultureInfo.InvariantCulture)
                : 100 * 1024;
            lock (bytes)
                bytes[type ?? "?"] = bytes.GetValueOrDefault(type ?? "?") + amount;
        }

        private static long GetThreadId() =>
            long.Parse(
                Path.GetFileName(new DirectoryInfo("/proc/thread-self").ResolveLinkTarget(false)!.FullName),
                CultureInfo.InvariantCulture
            );
    }

    private readonly record struct Frame(
        int Index,
        long Start,
        long Stepped,
        long End,
        int BattleFrame,
        int Steps,
        double Update,
        double Recording,
        long UpdateAllocated,
        long RecordingAllocated,
        int Gen0,
        int Gen1,
        int Gen2,
        int Batches,
        int Compiled,
        double Compiling,
        long FirstStepEnded,
        long SecondStepEnded,
        double Processor,
        double Paused
    )
    {
        public double SecondStep => Stopwatch.GetElapsedTime(FirstStepEnded, SecondStepEnded).TotalMilliseconds;

        public double Total => Update + Recording;

        public long Allocated => UpdateAllocated + RecordingAllocated;
    }
}
