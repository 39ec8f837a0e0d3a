using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Jobs;
using BenchmarkDotNet.Running;
using BenchmarkDotNet.Toolchains.InProcess.Emit;

namespace Voidwright.Benchmarks;

/// <summary>Runs the benchmarks named on the command line, in this process, which has the content pack beside it.</summary>
internal static class Program
{
    private static void Main(string[] arguments)
    {
        if (arguments is [StartBenchmarks.ChildOption, var dataFolder])
        {
            StartBenchmarks.LoadGame(dataFolder);
            return;
        }

        var job = Job.Default.WithToolchain(new InProcessEmitToolchain(TimeSpan.FromMinutes(30), logOutput: true));
        var config = DefaultConfig.Instance.AddJob(job.AsDefault()).WithArtifactsPath("artifacts/benchmarks");
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(arguments, config);
    }
}
