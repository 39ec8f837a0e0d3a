using System.Diagnostics;
using Voidwright.Content;
using Voidwright.LocalServer;

namespace Voidwright.Desktop.Tests;

/// <summary>
/// The game as a player gets it: published as <c>play.sh</c> publishes it, with the framework's assemblies trimmed to
/// what the game's code reaches, and run as a program of its own on a virtual screen with its own server. What the
/// trimmer takes away is missed only where reflection, a serializer or the web server reaches for it, which the other
/// tests, on the whole framework, never see: a member missing there shows as an error in the log or a game that ends.
/// </summary>
public sealed class PublishedGameTests(PublishedGame published) : IClassFixture<PublishedGame>, IDisposable
{
    private const string IntroScene = "IntroScene";
    private const string HomeScene = "MainScene";

    /// <summary>The windows that a link opens at home: the news, the season pass, the membership and the bank.</summary>
    private static readonly string[] Links = ["vwr://news", "vwr://seasonpass", "vwr://subscription", "vwr://iap"];

    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("voidwright-data-");

    public void Dispose() => folder.Delete(recursive: true);

    [LinuxFact]
    public void ANewPlayerComesAboardWithNothingMissing()
    {
        using var screen = new VirtualScreen();
        using var game = Start(screen);

        WaitFor(game, screen, IntroScene);
        Ends(game);
    }

    [LinuxFact]
    public void AVeteranReachesHomeAndItsWindowsWithNothingMissing()
    {
        // The world is made before the game's first start, with a captain that its device is given.
        using (var server = GameServer.Start(new(folder.FullName)))
            server.Controls.Seed(SeededCaptains.Veteran());
        using var screen = new VirtualScreen();
        using var game = Start(screen);

        WaitFor(game, screen, HomeScene);
        foreach (var link in Links)
        {
            using var handing = Start(screen, link);
            Assert.Equal(0, handing.WaitForExit());
            Assert.Contains(Launcher.LinkHandedOverMessage, handing.Lines);
            // The window asks the server for what it shows.
            Thread.Sleep(2000);
        }

        Ends(game);
    }

    private ChildProcess Start(VirtualScreen screen, params string[] link) =>
        new(screen.Name, "dotnet", [published.Program, "--data-dir", folder.FullName, .. link]);

    /// <summary>Waits, agreeing to the terms if asked, until the log says that a scene shows, and a little after.</summary>
    private void WaitFor(ChildProcess game, VirtualScreen screen, string scene)
    {
        game.WaitUntil(
            $"it showed {scene}",
            () =>
            {
                KilledProgramTests.AgreeIfAsked(screen);
                return LogLines().Any(line => line.EndsWith(FrameLoop.ShowingMessage(scene), StringComparison.Ordinal));
            }
        );
        // The requests that the scene makes at once have their answers by now.
        Thread.Sleep(2000);
        Assert.Empty(Errors());
    }

    /// <summary>Quits the game as a terminal would; it saves and ends, with nothing wrong in its log or its output.</summary>
    private void Ends(ChildProcess game)
    {
        Assert.Equal(0, game.Terminate());
        Assert.Empty(Errors());
        // The game prints nothing of its own; what the runtime says of a member that it could not find goes there.
        Assert.Empty(game.Lines);
    }

    private List<string> Errors() => [.. LogLines().Where(line => line.Contains(" Error: ", StringComparison.Ordinal))];

    private IEnumerable<string> LogLines()
    {
        var log = Path.Combine(folder.FullName, LogFile.FileName);
        if (!File.Exists(log))
            return [];
        // The game is still writing it.
        using var stream = new FileStream(log, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd().Split('\n').Select(line => line.TrimEnd('\r')).ToList();
    }
}

/// <summary>
/// The game published once for the tests that run it, into a folder of its own, as <c>play.sh</c> publishes it but
/// without compiling its code ahead of time: that is done after the trimming, from the trimmed assemblies, and takes
/// away nothing, while it would take minutes. The build's files go to that folder too, leaving the sources' own
/// build, which the other tests run, as it is.
/// </summary>
public sealed class PublishedGame : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(15);

    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("voidwright-published-");

    public PublishedGame()
    {
        var project = Path.Combine(SourceRoot(), "src", "Voidwright.Desktop");
        var output = Path.Combine(folder.FullName, "game");
        var start = new ProcessStartInfo(
            "dotnet",
            [
                "publish",
                project,
                "-c",
                "Release",
                "-o",
                output,
                "--artifacts-path",
                Path.Combine(folder.FullName, "build"),
                "-p:PublishReadyToRun=false",
                // Leaves no build server behind, nor takes one that another build runs.
                "--disable-build-servers",
                "--nologo",
                "-v",
                "quiet",
            ]
        )
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        using var publish = Process.Start(start)!;
        var complaints = publish.StandardError.ReadToEndAsync();
        var printed = publish.StandardOutput.ReadToEnd();
        Assert.True(publish.WaitForExit(Patience), "The publish did not end.");
        publish.WaitForExit();
        Assert.True(publish.ExitCode == 0, $"The publish failed:\n{printed}\n{complaints.Result}");
        Program = Path.Combine(output, "Voidwright.Desktop.dll");
    }

    /// <summary>The published game's program, which <c>dotnet</c> runs as <c>play.sh</c> does.</summary>
    public string Program { get; }

    public void Dispose() => folder.Delete(recursive: true);

    private static string SourceRoot()
    {
        var root = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(root.FullName, "Voidwright.slnx")))
            root = root.Parent ?? throw new InvalidOperationException("The tests are not in the game's sources.");
        return root.FullName;
    }
}
