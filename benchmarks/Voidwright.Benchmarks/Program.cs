using System.Reflection.PortableExecutable;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Jobs;
using BenchmarkDotNet.Running;
using BenchmarkDotNet.Toolchains.InProcess.Emit;
using Voidwright.Game;

namespace Voidwright.Benchmarks;

/// <summary>Runs the benchmarks named on the command line, in this process, which has the content pack beside it.</summary>
internal static class Program
{
    private const string ReportFolder = "artifacts/benchmarks";

    private static void Main(string[] arguments)
    {
        // The floor of a start: the runtime up and this program's entry reached, and nothing else loaded. The rest of
        // the program is in a method of its own, so that none of what it refers to is loaded before this returns.
        if (arguments is [StartBenchmarks.NothingOption])
            return;
        Run(arguments);
    }

    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private static void Run(string[] arguments)
    {
        GameBoot.UseInvariantCulture();
        if (arguments is [StartBenchmarks.ChildOption, var dataFolder])
        {
            StartBenchmarks.LoadGame(
                dataFolder,
                atHome: () =>
                {
                    Console.WriteLine(StartBenchmarks.HomeLine);
                    Console.Out.Flush();
                }
            );
            return;
        }

        if (arguments is [StartBenchmarks.ChildOption, var recorded, StartProfile.RecordOption, var profile])
        {
            StartProfile.Record(recorded, profile);
            return;
        }

        if (arguments is [StartProfile.Option])
        {
            StartProfile.RecordStarts();
            return;
        }

        if (arguments is [StartBenchmarks.ChildOption, var folder, StartBenchmarks.NowOption])
        {
            Console.WriteLine(
                StartBenchmarks.LoadGame(folder, TimeProvider.System.GetUtcNow() - StartBenchmarks.BehindNow)
            );
            return;
        }

        if (arguments is [Trips.ChildOption, var count, .. var rest])
        {
            var holds = rest is [Trips.HoldOption, var list] ? Trips.ReadHolds(list) : null;
            Trips.Run(int.Parse(count, System.Globalization.CultureInfo.InvariantCulture), holds);
            return;
        }

        if (arguments is [BattleFrames.Option, .. var options])
        {
            BattleSceneBenchmarks.Paced = options.Contains(BattleFrames.PacedOption);
            BattleFrames.Run(
                allocations: options.Contains(BattleFrames.AllocationsOption),
                warmed: options.Contains(BattleFrames.WarmedOption),
                firstFight: options.Contains(BattleFrames.FirstFightOption),
                listsCompiled: options.Contains(BattleFrames.CompiledOption),
                listsTiers: options.Contains(BattleFrames.TiersOption),
                ahead: options.SkipWhile(option => option != BattleFrames.AheadOption).Skip(1).FirstOrDefault()
                    is { } frames
                    ? int.Parse(frames, System.Globalization.CultureInfo.InvariantCulture)
                    : 0
            );
            return;
        }

        if (arguments is [HostileClients.HostOption])
        {
            HostileClients.Host();
            return;
        }

        if (arguments is [HostileClients.AttackOption, var shape])
        {
            HostileClients.Attack(shape);
            return;
        }

        if (arguments is [HostileClients.Option, .. var hostile])
        {
            HostileClients.Run(hostile);
            return;
        }

        if (!IsCompiledAheadOfTime(typeof(GameBoot).Assembly))
            Console.Error.WriteLine(
                "The game's code in this build is compiled as it runs, which a player's is not: the start and battle "
                    + "figures will be too high. benchmarks/run.sh runs the published build."
            );

        var job = Job.Default.WithToolchain(new InProcessEmitToolchain(TimeSpan.FromMinutes(30), logOutput: true));
        var config = DefaultConfig.Instance.AddJob(job.AsDefault()).WithArtifactsPath(ReportFolder);
        if (arguments is [])
            Figures.Run(ReportFolder);
        else if (arguments is [Figures.Option, .. var sets])
            Figures.Run(ReportFolder, sets);
        else if (arguments is [Figures.SetOption, var set, var rowsFile])
            Figures.RunSet(config, set, rowsFile);
        else if (arguments is [Trips.ChildOption])
            Figures.PrintMemory(Trips.Measure());
        else
            BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(arguments, config);
    }

    /// <summary>Whether the assembly's file carries native code beside its IL, as a published build's does.</summary>
    private static bool IsCompiledAheadOfTime(System.Reflection.Assembly assembly)
    {
        using var file = File.OpenRead(assembly.Location);
        using var reader = new PEReader(file);
        return reader.PEHeaders.CorHeader is { ManagedNativeHeaderDirectory.Size: > 0 };
    }
}
