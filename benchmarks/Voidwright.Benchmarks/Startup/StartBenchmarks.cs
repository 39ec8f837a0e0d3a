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

    /// <summary>
    /// After <see cref="ChildOption"/> and the folder: the clock starts a little before the real one, as for a folder
    /// that the real game is to play next, and the start prints how many frames it stepped.
    /// </summary>
    public const string NowOption = "--now";

    /// <summary>So that the real game's clock, which follows, never finds the world's later than itself.</summary>
    public static readonly TimeSpan BehindNow = TimeSpan.FromMinutes(1);

    /// <summary>What the child writes on its own line when the home scene is shown, so that the start is timed to it.</summary>
    public const string HomeLine = "home";

    /// <summary>The benchmarks' program started with this returns at once: a process that loads nothing of the game.</summary>
    public const string NothingOption = "--nothing";

    private const float FrameSeconds = 1f / 60;
    private const int MostFrames = 60 * 60;

    private string folder = "";

    /// <summary>The last start's process, which shuts down after the home scene, outside the time measured.</summary>
    private Process? closing;

    /// <summary>One start. It runs in a process of its own, since compiling the code is much of what a player waits for.</summary>
    /// <returns>
    /// The frames stepped to the home scene. Every request is answered before the next frame, so they are the system's
    /// own waits (the splash's, the fades', the polls'), which a window at 60 frames a second shows whatever the machine.
    /// </returns>
    public static int LoadGame(string dataFolder, DateTimeOffset? clockStart = null, Action? atHome = null)
    {
        var clock = new FakeTimeProvider(clockStart ?? new(2027, 3, 1, 10, 0, 0, TimeSpan.Zero));
        // As the desktop launcher does, before the server: the trusted certificates' read, the readers, then the
        // recording of what the start compiles.
        GameServer.PrepareTrust();
        GameBoot.PrepareReaders();
        CompileProfile.Begin(dataFolder);
        // And as it does, the game is started while the server's world opens, and its frames begin once that is open,
        // while the server's web server is still being built.
        using var server = GameServer.Begin(new(dataFolder) { Clock = clock });
        GameBoot.Start(dataFolder, server.ClientSettings, clock);
        server.OpenWorld();
        if (!StoredSettings.HasKey(LocalChannelPackage.ConsentKey))
        {
            StoredSettings.SetInt(LocalChannelPackage.ConsentKey, 1);
            server.Controls.Seed(SeededCaptains.Veteran());
        }

        // No download is to be asked about, since nobody is there to answer.
        Configuration.LastDownloadSize = double.MaxValue;
        var frame = 0;
        for (; Scenes.Current != "MainScene"; frame++)
        {
            if (frame == MostFrames || !server.Controls.WaitUntilQuiet(() => Network.InFlight, TimeSpan.FromMinutes(1)))
                throw new TimeoutException("Loading never ended.");
            clock.Advance(TimeSpan.FromSeconds(FrameSeconds));
            Runtime.Step(FrameSeconds);
        }
        // The start ends here for the player, who sees the home scene; the engine's and the server's close come after.
        atHome?.Invoke();
        Runtime.Shutdown();
        CompileProfile.WaitUntilStored(TimeSpan.FromSeconds(5));
        return frame;
    }

    /// <summary>The seconds that so many frames of the stepped start take in a window at 60 frames a second.</summary>
    public static double Seconds(int frames) => frames * (double)FrameSeconds;

    [GlobalSetup(Target = nameof(WarmStart))]
    public void FillCaches()
    {
        MakeFolder();
        FirstStart();
        AwaitClose();
    }

    [IterationSetup(Target = nameof(FirstStart))]
    public void MakeFolder()
    {
        AwaitClose();
        RemoveFolder();
        folder = Directory.CreateTempSubdirectory("voidwright-start-").FullName;
    }

    [GlobalCleanup]
    public void RemoveFolder()
    {
        AwaitClose();
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
    }

    [Benchmark]
    public void FirstStart() => closing = LaunchToHome(folder);

    [Benchmark]
    public void WarmStart() => closing = LaunchToHome(folder);

    /// <summary>The start's process closes between one start and the next, and is not timed.</summary>
    [IterationCleanup(Targets = [nameof(FirstStart), nameof(WarmStart)])]
    public void AwaitClose()
    {
        if (closing is null)
            return;
        using var child = closing;
        closing = null;
        child.StandardOutput.ReadToEnd();
        child.WaitForExit();
        if (child.ExitCode != 0)
            throw new InvalidOperationException($"The game ended with {child.ExitCode}.");
    }

    /// <summary>The floor of a start: the same process launched the same way, which returns before it loads anything.</summary>
    [Benchmark]
    public void NothingLoaded()
    {
        using var child = Process.Start("dotnet", [typeof(StartBenchmarks).Assembly.Location, NothingOption]);
        child.WaitForExit();
        if (child.ExitCode != 0)
            throw new InvalidOperationException($"The program ended with {child.ExitCode}.");
    }

    /// <summary>Launches a start and returns once it has shown the home scene, with its process still closing.</summary>
    private static Process LaunchToHome(string dataFolder)
    {
        var child = Process.Start(
            new ProcessStartInfo("dotnet", [typeof(StartBenchmarks).Assembly.Location, ChildOption, dataFolder])
            {
                RedirectStandardOutput = true,
            }
        )!;
        while (child.StandardOutput.ReadLine() is { } line)
            if (line == HomeLine)
                return child;
        child.WaitForExit();
        var code = child.ExitCode;
        child.Dispose();
        throw new InvalidOperationException($"The game ended with {code} before the home scene.");
    }
}
