using System.Diagnostics;

namespace Voidwright.Desktop.Tests;

public sealed class ProgramTests : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("voidwright-data-");

    public void Dispose() => folder.Delete(recursive: true);

    [Theory]
    [InlineData("--help", 0, "--data-dir")]
    [InlineData("--sever", 1, "neither an option")]
    [InlineData("--server ftp://example.test", 1, "--server needs an address")]
    public void TheCommandLineIsChecked(string arguments, int exitCode, string message)
    {
        using var game = Start(null, arguments.Split(' '));

        Assert.Equal(exitCode, game.WaitForExit());
        Assert.Contains(game.Lines, line => line.Contains(message));
    }

    [LinuxFact]
    public void WithoutADisplayItSaysSoInOneLineAndTouchesNothing()
    {
        using var game = Start(null);

        Assert.Equal(1, game.WaitForExit());
        Assert.Contains("no display", Assert.Single(game.Lines));
        Assert.Empty(folder.GetFileSystemInfos());
    }

    [LinuxFact]
    public void ItRunsOnItsOwnServerAndTurnsASecondGameAway()
    {
        using var screen = new VirtualScreen();
        using var game = Start(screen.Name);
        game.WaitUntil("it was running", () => IsRunningIn(folder.FullName));

        using var second = Start(screen.Name);
        Assert.Equal(1, second.WaitForExit());
        Assert.Contains("already running", Assert.Single(second.Lines));

        // A second start with a link hands it to the running game instead of being turned away.
        using var linked = Start(screen.Name, "vwr://news");
        Assert.Equal(0, linked.WaitForExit());
        Assert.Equal(Launcher.LinkHandedOverMessage, Assert.Single(linked.Lines));

        Assert.True(IsRunningIn(folder.FullName));
        Assert.Equal(0, game.Terminate());
    }

    /// <summary>
    /// Without stored settings the window takes the display's size, its largest, and so fills the room there; a stored
    /// windowed size is kept within the display's room and centred in it.
    /// </summary>
    [LinuxFact]
    public void TheWindowFillsTheDisplayOrTakesItsStoredSizeWithinIt()
    {
        (int Width, int Height, string? Stored, (int, int, int, int) Place)[] cases =
        [
            (1920, 1080, null, (0, 0, 1920, 1080)),
            (1024, 600, null, (0, 0, 1024, 600)),
            (1280, 720, "1000 600", (140, 60, 1000, 600)),
            (1280, 720, "1600 900", (0, 0, 1280, 720)),
        ];
        foreach (var (width, height, stored, place) in cases)
        {
            var settings = Path.Combine(folder.FullName, "stored-settings.json");
            if (stored?.Split(' ') is [var storedWidth, var storedHeight])
                File.WriteAllText(
                    settings,
                    $$"""{"WindowMode": "3", "WindowResolutionWidth": "{{storedWidth}}", "WindowResolutionHeight": "{{storedHeight}}", "WindowResolutionRefreshRate": "60"}"""
                );
            else
                File.Delete(settings);
            File.Delete(Path.Combine(folder.FullName, LogFile.FileName));
            using var screen = new VirtualScreen(width: width, height: height);
            using var game = Start(screen.Name);
            game.WaitUntil("it was running", () => IsRunningIn(folder.FullName));

            Assert.Equal(place, screen.WindowPlace(Program.Name));
            Assert.Equal(0, game.Terminate());
        }
    }

    [LinuxFact]
    public void ADamagedWorldWithNoCopyIsNamedInOneLineAndLeftAsItIs()
    {
        var world = Path.Combine(
            Directory.CreateDirectory(Path.Combine(folder.FullName, "LocalServer")).FullName,
            "world.db"
        );
        File.WriteAllText(world, "Not a world at all, but long enough to be taken for one.");
        var log = Path.Combine(folder.FullName, LogFile.FileName);
        File.WriteAllText(log, "The last run's.");
        var settings = Path.Combine(folder.FullName, "stored-settings.json");
        File.WriteAllText(settings, """{ "MusicVolume": "0.25", "LastPublicChatChannel": "1" }""");
        using var screen = new VirtualScreen();
        using var game = Start(screen.Name);

        Assert.Equal(1, game.WaitForExit());
        Assert.Contains($"The world in {world} is damaged", Assert.Single(game.Lines));
        Assert.StartsWith("Not a world", File.ReadAllText(world));
        // Nothing of the game's was written: the last run's log is as it was.
        Assert.Equal("The last run's.", File.ReadAllText(log));
        // The game's start may add the settings that it keeps with their defaults, but the player's stay.
        var kept = System.Text.Json.JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(settings))!;
        Assert.Equal(("0.25", "1"), (kept["MusicVolume"], kept["LastPublicChatChannel"]));
    }

    [LinuxFact]
    public void AnEmptiedWorldIsTakenFromItsLastGoodCopyAndTheLogSaysSo()
    {
        using var screen = new VirtualScreen();
        // The first start makes the world, and the second copies it.
        for (var start = 0; start < 2; start++)
            PlayUntilRunning(screen).Dispose();
        File.WriteAllBytes(Path.Combine(folder.FullName, "LocalServer", "world.db"), []);

        PlayUntilRunning(screen).Dispose();

        var log = File.ReadAllText(Path.Combine(folder.FullName, LogFile.FileName));
        Assert.Contains("Warning: The world in ", log);
        Assert.Contains("was empty. It was set aside as ", log);
        Assert.True(File.Exists(Path.Combine(folder.FullName, "LocalServer", "world.damaged-1.db")));
    }

    [LinuxFact]
    public void AnOutsideServerGetsItsOwnFolderAndNoLocalOneStarts()
    {
        const string server = "https://localhost:1";
        using var screen = new VirtualScreen();
        using var game = Start(screen.Name, "--server", server);

        game.WaitUntil("it was running", () => IsRunningIn(Game.GameBoot.FolderForServer(folder.FullName, server)));

        Assert.Equal("servers", Assert.Single(folder.GetFileSystemInfos()).Name);
    }

    /// <summary>
    /// A first start, played as a new player would: the consent, the story's first screens and the name, by the mouse
    /// and the keyboard. Places are those of the window at its first size; each screen is known by a colour of its art.
    /// </summary>
    [LinuxFact]
    public void ANewPlayerClicksThroughToTheLicenceAndTypesTheirName()
    {
        using var screen = new VirtualScreen();
        using var game = Start(screen.Name);
        var dialogueButton = new Place(920, 585, 130, 30);
        var confirm = new Place(540, 470, 420, 15);
        var nameField = new Place(536, 311, 384, 44);
        (string What, Place Place, int Color)[] screens =
        [
            ("Agree", new(640, 565, 200, 27), Amber),
            ("Begin or Continue", dialogueButton, Amber),
            ("the second look", new(560, 300, 160, 30), Amber),
            ("the first captain's card", new(440, 415, 145, 25), CardTeal),
        ];

        // A screen that is still arriving ignores a click, so each is clicked for as long as it shows.
        var pressed = new List<string>();
        var playing = Stopwatch.StartNew();
        // The licence: a name field that has the keyboard, over a Confirm button that cannot be pressed yet.
        while (!(HasSettled(screen, nameField, FocusedField) && Fills(screen, confirm, DisabledButton)))
        {
            Assert.True(playing.Elapsed < Patience, $"The licence never showed after {string.Join(", ", pressed)}.");
            if (
                screens.FirstOrDefault(shown => HasSettled(screen, shown.Place, shown.Color))
                is not
                ({ } what, var place, _)
            )
            {
                Thread.Sleep(100);
                continue;
            }
            screen.Do($"search --name {Program.Name} windowfocus --sync");
            // The pointer moves off again, since a button under it shows another colour.
            screen.Do($"mousemove {place.CentreX} {place.CentreY} click 1 mousemove {Aside.X} {Aside.Y}");
            pressed.Add(what);
            Thread.Sleep(500);
        }

        screen.Do($"mousemove {nameField.CentreX} {nameField.CentreY} click 1 type Wrennick");
        game.WaitUntil("the name was found free", () => Shows(screen, confirm, Amber));
        // The name field takes no Enter: the player confirms with the button.
        screen.Do($"mousemove {confirm.CentreX} {confirm.CentreY} click 1 mousemove {Aside.X} {Aside.Y}");
        game.WaitUntil("the marshal greeted the captain", () => HasSettled(screen, dialogueButton, Amber));

        Assert.Equal(0, game.Terminate());
    }

    private const int Amber = 0xF2A530;
    private const int CardTeal = 0x14808A;
    private const int DisabledButton = 0x1B2347;
    private const int FocusedField = 0x14808A;

    /// <summary>The first start, its loading included, on a machine that is busy with other tests.</summary>
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(3);

    /// <summary>Where the pointer rests between clicks: the screen's edge, where no control is.</summary>
    private static readonly (int X, int Y) Aside = (1279, 360);

    /// <summary>A rectangle of the screen, measured from its top left.</summary>
    private readonly record struct Place(int Left, int Top, int Width, int Height)
    {
        public int CentreX => Left + Width / 2;
        public int CentreY => Top + Height / 2;
    }

    private static bool Fills(VirtualScreen screen, Place place, int color) =>
        screen.ShareOf(color, place.Left, place.Top, place.Width, place.Height) > 0.8;

    private static bool Shows(VirtualScreen screen, Place place, int color) =>
        screen.ColorsIn(place.Left, place.Top, place.Width, place.Height).Contains(color);

    /// <summary>Whether it shows and has stopped changing, since a screen's entrance sweeps colours across it.</summary>
    private static bool HasSettled(VirtualScreen screen, Place place, int color)
    {
        var first = screen.ColorsIn(place.Left, place.Top, place.Width, place.Height);
        for (var look = 0; look < 3 && first.Contains(color); look++)
        {
            Thread.Sleep(100);
            if (!screen.ColorsIn(place.Left, place.Top, place.Width, place.Height).SetEquals(first))
                return false;
        }
        return first.Contains(color);
    }

    /// <summary>Starts the game, and ends it once it has shown its first frame; returns it ended.</summary>
    private ChildProcess PlayUntilRunning(VirtualScreen screen)
    {
        // The log of the start before must not be taken for this one's.
        File.Delete(Path.Combine(folder.FullName, LogFile.FileName));
        var game = Start(screen.Name);
        game.WaitUntil("it was running", () => IsRunningIn(folder.FullName));
        Assert.Equal(0, game.Terminate());
        return game;
    }

    private static bool IsRunningIn(string dataFolder) =>
        Path.Combine(dataFolder, LogFile.FileName) is var log
        && File.Exists(log)
        && File.ReadAllText(log).Contains(FrameLoop.StartedMessage);

    private ChildProcess Start(string? display, params string[] arguments) =>
        ChildProcess.Of(typeof(Program), display, ["--data-dir", folder.FullName, .. arguments]);
}
