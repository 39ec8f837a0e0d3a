using System.Diagnostics;
using System.Text.Json;
using Voidwright.Content;
using Voidwright.LocalServer;
using Voidwright.Protocol;
using Xunit.Abstractions;

namespace Voidwright.Desktop.Tests;

/// <summary>
/// The desktop program, with its window on a virtual screen, is killed by the system at random moments: in its first
/// start before it has all that it downloads, in the consent, the loading and a new player's intro, and up to a little
/// after home. Its server runs outside it and lives on. What that server holds of the captain must not change, a new
/// player must not be made twice, no stored file of the game's may be torn or left half written, and the next start must
/// reach its scene with no error in the log.
/// </summary>
/// <remarks>
/// The game killed together with a server inside it, in the middle of play on any screen, is for
/// <c>KilledWithItsServerJourney</c> in the journeys. Both take VOIDWRIGHT_KILLS, the number of kills after a start
/// has reached home (three by default, 100 for the long run; a quarter as many, and at least two, cut the first start
/// short, and half as many, and at least two, a new player's), and VOIDWRIGHT_KILL_SEED, the seed, which is otherwise
/// new at every run and named in a failure.
/// </remarks>
public sealed class KilledProgramTests(ITestOutputHelper output) : IDisposable
{
    private const string HomeScene = "MainScene";
    private const string IntroScene = "IntroScene";

    private const int DefaultKills = 3;

    private const int LinesOfLog = 40;

    private const int Amber = 0xF2A530;

    /// <summary>Where the consent's Agree button is, in the window at its first size.</summary>
    private static readonly (int Left, int Top, int Width, int Height) Agree = (640, 565, 200, 27);

    private string log = "";

    private readonly DirectoryInfo serverFolder = Directory.CreateTempSubdirectory("voidwright-server-");
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("voidwright-data-");

    public void Dispose()
    {
        serverFolder.Delete(recursive: true);
        folder.Delete(recursive: true);
    }

    [LinuxFact]
    public void KillsAtRandomMomentsLoseNothingThatTheServerConfirmed() => WithSeed(Play);

    [LinuxFact]
    public void KillsDuringANewPlayersIntroLeaveThemTheirOneCaptain() => WithSeed(PlayNew);

    /// <summary>Plays with a seed and a number of kills from the settings, and names them both in a failure.</summary>
    private void WithSeed(Action<int, int, List<string>> play)
    {
        var seed = Setting("VOIDWRIGHT_KILL_SEED") ?? Random.Shared.Next();
        var kills = Setting("VOIDWRIGHT_KILLS") ?? DefaultKills;
        var moments = new List<string>();
        try
        {
            play(seed, kills, moments);
        }
        catch (Exception failure)
        {
            throw new Xunit.Sdk.XunitException(
                $"With VOIDWRIGHT_KILL_SEED={seed}, after kills at {string.Join(", ", moments)}:\n{failure.Message}\n"
                    + $"The log ends:\n{string.Join('\n', LinesOf(log).TakeLast(LinesOfLog))}"
            );
        }
    }

    /// <summary>
    /// A new player is made at the first login. Kills from then on, in the consent, the loading and the story's first
    /// screens, must not make them another.
    /// </summary>
    private void PlayNew(int seed, int kills, List<string> moments)
    {
        var random = new Random(seed);
        using var server = StartServer();
        using var screen = new VirtualScreen();
        int? captainId = null;

        // Half as many as after home, since the most of them fall where the intro waits for the player.
        for (var kill = 0; kill < Math.Max(2, kills / 2); kill++)
        {
            var after = TimeSpan.FromMilliseconds(random.Next(300, 20000));
            moments.Add($"{after.TotalMilliseconds:0} ms");
            KillAfter(screen, after);
            var players = Players(server);
            Assert.True(players.Count <= 1, $"The kills made {players.Count} players.");
            captainId ??= players.FirstOrDefault() is var id and > 0 ? id : null;
            Assert.True(captainId is null || players.SequenceEqual([captainId.Value]), "The player changed.");
        }

        var lastStart = StartTo(screen, IntroScene);
        output.WriteLine(
            $"Seed {seed}: the intro after {lastStart.TotalSeconds:0.0} s, after kills at {string.Join(", ", moments)}."
        );
        var player = Assert.Single(Players(server));
        Assert.True(captainId is null || player == captainId, "The player changed.");
        CheckStoredFiles(server);
    }

    private void Play(int seed, int kills, List<string> moments)
    {
        var random = new Random(seed);
        using var server = StartServer();
        var captainId = server.Controls.Seed(SeededCaptains.Veteran());
        using var screen = new VirtualScreen();

        // The first start is cut off early, before it has everything it downloads.
        for (var kill = 0; kill < Math.Max(2, kills / 4); kill++)
        {
            var after = TimeSpan.FromMilliseconds(random.Next(300, 10000));
            moments.Add($"{after.TotalMilliseconds:0} ms into a first start");
            KillAfter(screen, after);
        }

        var reachedHome = StartToHome(screen);
        var confirmed = Record(server, captainId);

        for (var kill = 0; kill < kills; kill++)
        {
            // From the first instant to a little after home, where the heartbeat and collections run.
            var after = TimeSpan.FromMilliseconds(random.Next(0, (int)(reachedHome.TotalMilliseconds * 1.3) + 1000));
            moments.Add($"{after.TotalMilliseconds:0} ms");
            KillAfter(screen, after);
            Assert.Equal(confirmed, Record(server, captainId));
        }

        var lastStart = StartToHome(screen);
        output.WriteLine(
            $"Seed {seed}: home after {reachedHome.TotalSeconds:0.0} s, and {lastStart.TotalSeconds:0.0} s after kills at {string.Join(", ", moments)}."
        );
        Assert.Equal(confirmed, Record(server, captainId));
        CheckStoredFiles(server);
    }

    /// <summary>A server for the game in the data folder, which the settings file there points it at.</summary>
    private GameServer StartServer()
    {
        var server = GameServer.Start(new(serverFolder.FullName));
        File.WriteAllText(
            Path.Combine(folder.FullName, GameSettings.FileName),
            JsonSerializer.Serialize(new { serverUrl = server.Url, serverCertificate = server.Fingerprint })
        );
        log = Path.Combine(Game.GameBoot.FolderForServer(folder.FullName, server.Url), LogFile.FileName);
        return server;
    }

    private void CheckStoredFiles(GameServer server)
    {
        Assert.True(GameSettings.Load(folder.FullName).ServerUrl == server.Url, "The settings were lost.");
        Assert.Empty(server.Controls.Faults);
        // A stored file that could not be read is set aside with a warning; none may have been torn.
        Assert.Empty(folder.EnumerateFiles("*.damaged", SearchOption.AllDirectories).Select(file => file.FullName));
        Assert.Empty(folder.EnumerateFiles("*.tmp", SearchOption.AllDirectories).Select(file => file.FullName));
    }

    private TimeSpan StartToHome(VirtualScreen screen) => StartTo(screen, HomeScene);

    /// <summary>Starts the game and waits until it shows a scene with nothing wrong in its log; returns how long it took.</summary>
    private TimeSpan StartTo(VirtualScreen screen, string scene)
    {
        // The log of a start that was killed after home must not be taken for this one's. Starts killed early enough
        // may not have made the server's folder yet, and then there is no log to delete.
        if (File.Exists(log))
            File.Delete(log);
        var starting = Stopwatch.StartNew();
        using var game = Start(screen);
        game.WaitUntil(
            $"it showed {scene}",
            () =>
            {
                AgreeIfAsked(screen);
                return LinesOf(log)
                    .Any(line => line.EndsWith(FrameLoop.ShowingMessage(scene), StringComparison.Ordinal));
            }
        );
        var taken = starting.Elapsed;
        // The requests that home makes at once have their answers by now.
        Thread.Sleep(2000);
        var errors = LinesOf(log).Where(line => line.Contains(" Error: ", StringComparison.Ordinal)).ToList();
        Assert.True(errors.Count == 0, $"The start that followed logged errors:\n{string.Join('\n', errors)}");
        Assert.Equal(0, game.Terminate());
        return taken;
    }

    /// <summary>Starts the game and kills it after so long.</summary>
    private void KillAfter(VirtualScreen screen, TimeSpan after)
    {
        using var game = Start(screen);
        PlayFor(screen, after);
        game.Kill();
    }

    /// <summary>Waits, agreeing to the terms whenever the first start asks, as a new player would.</summary>
    private static void PlayFor(VirtualScreen screen, TimeSpan span)
    {
        var playing = Stopwatch.StartNew();
        while (playing.Elapsed < span)
        {
            AgreeIfAsked(screen);
            Thread.Sleep(TimeSpan.FromMilliseconds(Math.Clamp((span - playing.Elapsed).TotalMilliseconds, 0, 100)));
        }
    }

    /// <summary>Clicks the consent's Agree, if it is showing.</summary>
    internal static void AgreeIfAsked(VirtualScreen screen)
    {
        if (screen.ShareOf(Amber, Agree.Left, Agree.Top, Agree.Width, Agree.Height) < 0.5)
            return;
        screen.Do($"search --name {Program.Name} windowfocus --sync");
        screen.Do(
            $"mousemove {Agree.Left + Agree.Width / 2} {Agree.Top + Agree.Height / 2} click 1 mousemove 1279 360"
        );
    }

    /// <summary>What the server holds of the captain that a start of the game must not change.</summary>
    private static string Record(GameServer server, int captainId) =>
        server.Controls.Transact(world =>
        {
            var captain = world.Captain(captainId);
            return string.Join(
                "; ",
                $"name {captain.Name}",
                $"credits {captain.Credits}",
                $"tutorial {captain.TutorialStatus}",
                $"tips {captain.TipStatus}",
                $"trophies {captain.Trophy}",
                $"ship {captain.ShipId} of design {captain.ShipDesignId}",
                $"rooms {captain.FindShip()?.Rooms.Count}",
                $"missions {string.Join(',', captain.CompletedMissionDesigns)}",
                $"players {world.All<Captain>().Count(other => !other.IsGenerated)}"
            );
        });

    private static List<int> Players(GameServer server) =>
        server.Controls.Transact(world =>
            world.All<Captain>().Where(captain => !captain.IsGenerated).Select(captain => captain.Id).ToList()
        );

    private static IEnumerable<string> LinesOf(string log)
    {
        if (!File.Exists(log))
            return [];
        // The game is still writing it.
        using var stream = new FileStream(log, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd().Split('\n').Select(line => line.TrimEnd('\r')).ToList();
    }

    private ChildProcess Start(VirtualScreen screen) =>
        ChildProcess.Of(typeof(Program), screen.Name, "--data-dir", folder.FullName);

    private static int? Setting(string name) =>
        int.TryParse(Environment.GetEnvironmentVariable(name), out var value) ? value : null;
}
