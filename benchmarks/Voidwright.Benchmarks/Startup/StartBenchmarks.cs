using System.Diagnostics;
using Microsoft.Extensions.Time.Testing;
using Voidwright.Content;
using Voidwright.Game;
using Voidwright.LocalServer;

namespace Voidwright.Benchmarks;

/// <summary>
/// The work of a start, from launching a process to the home scene, with the local server in it. The clock is virtual
/// and nothing is drawn, so the splash, the polling and the fades cost only their frames' logic.
/// </summary>
[WarmupCount(1), IterationCount(5), InvocationCount(1, unrollFactor: 1)]
public class StartBenchmarks
{
    public const string ChildOption = "--load-game";

    private const float FrameSeconds = 1f / 60;
    private const int MostFrames = 60 * 60;

    private string folder = "";

    /// <summary>One start. It runs in a process of its own, since compiling the code is much of what a player waits for.</summary>
    public static void LoadGame(string dataFolder)
    {
        var clock = new FakeTimeProvider(new(2027, 3, 1, 10, 0, 0, TimeSpan.Zero));
        // As the desktop launcher does, before the server.
        GameBoot.PrepareReaders();
        using var server = GameServer.Start(new(dataFolder) { Clock = clock });
        GameBoot.Start(dataFolder, server.ClientSettings, clock);
        if (!StoredSettings.HasKey(LocalChannelPackage.ConsentKey))
        {
            StoredSettings.SetInt(LocalChannelPackage.ConsentKey, 1);
            server.Controls.Seed(SeededCaptains.Veteran());
        }

        // No download is to be asked about, since nobody is there to answer.
        Configuration.LastDownloadSize = double.MaxValue;
        for (var frame = 0; Scenes.Current != "MainScene"; frame++)
        {
            if (frame == MostFrames || !server.Controls.WaitUntilQuiet(() => Network.InFlight, TimeSpan.FromMinutes(1)))
                throw new TimeoutException("Loading never ended.");
            clock.Advance(TimeSpan.FromSeconds(FrameSeconds));
            Runtime.Step(FrameSeconds);
        }
        Runtime.Shutdown();
    }

    [GlobalSetup(Target = nameof(WarmStart))]
    public void FillCaches()
    {
        MakeFolder();
        FirstStart();
    }

    [IterationSetup(Target = nameof(FirstStart))]
    public void MakeFolder()
    {
        RemoveFolder();
        folder = Directory.CreateTempSubdirectory("voidwright-start-").FullName;
    }

    [GlobalCleanup]
    public void RemoveFolder()
    {
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
    }

    [Benchmark]
    public void FirstStart() => Launch();

    [Benchmark]
    public void WarmStart() => Launch();

    private void Launch()
    {
        using var child = Process.Start("dotnet", [typeof(StartBenchmarks).Assembly.Location, ChildOption, folder]);
        child.WaitForExit();
        if (child.ExitCode != 0)
            throw new InvalidOperationException($"The game ended with {child.ExitCode}.");
    }
}
