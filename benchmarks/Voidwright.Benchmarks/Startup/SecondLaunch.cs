using System.Diagnostics;
using System.Globalization;

namespace Voidwright.Benchmarks;

/// <summary>
/// A second launch by the player's watch: <c>./play.sh</c> on this clone, its build already published and unchanged,
/// the real window on a virtual screen, and a veteran captain's folder that the game has played before. It gives the
/// time from the command to the window appearing on the screen, as the X server maps it, and to the home scene being
/// shown, as the game's log says at the moment it shows it.
/// </summary>
internal static class SecondLaunch
{
    private const string WindowName = "Voidwright";
    private const string HomeShown = "Showing MainScene.";
    private const string LogName = "voidwright.log";
    private const int Launches = 3;

    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);

    public sealed record Result(double[] Window, double[] Home, double Waits, int Frames);

    /// <summary>Measures the launches from the clone in the current folder.</summary>
    /// <exception cref="InvalidOperationException">Something needed is missing, with what it is, or a launch failed.</exception>
    public static Result Measure()
    {
        var root = Directory.GetCurrentDirectory();
        var play = Path.Combine(root, "play.sh");
        if (!File.Exists(play))
            throw new InvalidOperationException($"there is no play.sh in {root}");
        if (!OnPath("Xvfb"))
            throw new InvalidOperationException("Xvfb, for a virtual screen, is not installed here");

        // Anything that a publish would do is done now, so that each launch measured is a second one.
        Run(root, play, "--help");
        var folder = Directory.CreateTempSubdirectory("voidwright-launch-");
        try
        {
            // The veteran's first start, then a warm one, both stepped, whose frames are the waits that the system
            // prescribes for this start.
            Step(folder.FullName);
            var frames = int.Parse(Step(folder.FullName).Trim().Split('\n')[^1], CultureInfo.InvariantCulture);
            using var screen = StartScreen(out var display);
            try
            {
                // Once by the real game first, which has this folder's files in the system's cache after it.
                Launch(root, play, folder.FullName, display);
                var launches = Enumerable
                    .Range(0, Launches)
                    .Select(_ => Launch(root, play, folder.FullName, display))
                    .ToList();
                return new(
                    [.. launches.Select(launch => launch.Window)],
                    [.. launches.Select(launch => launch.Home)],
                    StartBenchmarks.Seconds(frames),
                    frames
                );
            }
            finally
            {
                screen.Kill();
                screen.WaitForExit();
            }
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    /// <summary>One launch, ended once home is shown; the seconds from the command to the window and to home.</summary>
    private static (double Window, double Home) Launch(string root, string play, string folder, string display)
    {
        var log = Path.Combine(folder, LogName);
        // The last launch's log says that home was shown.
        File.Delete(log);
        using var watch = new WindowWatch(display, WindowName);
        var start = new ProcessStartInfo(play, ["--data-dir", folder])
        {
            WorkingDirectory = root,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.Environment["DISPLAY"] = display;
        start.Environment.Remove("WAYLAND_DISPLAY");
        start.Environment.Remove("SDL_VIDEO_DRIVER");
        // There is no sound device beside a virtual screen, as the desktop program's tests have none.
        start.Environment["SDL_AUDIO_DRIVER"] = "dummy";

        var commanded = TimeProvider.System.GetLocalNow().DateTime;
        using var game = Process.Start(start)!;
        var printed = game.StandardOutput.ReadToEndAsync();
        var complaints = game.StandardError.ReadToEndAsync();
        var waiting = Stopwatch.StartNew();
        DateTime? home = null;
        while (home is null)
        {
            if (game.HasExited || waiting.Elapsed > Patience)
            {
                if (!game.HasExited)
                    game.Kill(entireProcessTree: true);
                game.WaitForExit();
                throw new InvalidOperationException(
                    $"the game did not show home; it ended with {game.ExitCode}: {complaints.Result}{printed.Result}".Trim()
                );
            }
            Thread.Sleep(50);
            home = ShownAt(log);
        }

        // Ended as a terminal would end it, so that it saves as it does when the player quits.
        Run(root, "kill", game.Id.ToString(CultureInfo.InvariantCulture));
        if (!game.WaitForExit(Patience))
            game.Kill(entireProcessTree: true);
        var mapped =
            watch.Mapped ?? throw new InvalidOperationException("the game showed home without its window being seen");
        return ((mapped - commanded).TotalSeconds, (home.Value - commanded).TotalSeconds);
    }

    /// <summary>When the log says that home was shown, if it has yet: its lines start with the local time.</summary>
    private static DateTime? ShownAt(string log)
    {
        if (!File.Exists(log))
            return null;
        using var reader = new StreamReader(
            new FileStream(log, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete)
        );
        while (reader.ReadLine() is { } line)
            if (line.EndsWith(HomeShown, StringComparison.Ordinal))
                return DateTime.ParseExact(line[..23], "yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture);
        return null;
    }

    /// <summary>A start of the game stepped on a virtual clock just behind the real one, as the start benchmark steps it.</summary>
    private static string Step(string folder) =>
        Run(
            Directory.GetCurrentDirectory(),
            "dotnet",
            typeof(SecondLaunch).Assembly.Location,
            StartBenchmarks.ChildOption,
            folder,
            StartBenchmarks.NowOption
        );

    /// <summary>A virtual screen the size of the game's window, with OpenGL, as the desktop program's tests start one.</summary>
    private static Process StartScreen(out string display)
    {
        var size = $"{Screen.DefaultWidth}x{Screen.DefaultHeight}x24";
        var start = new ProcessStartInfo(
            "Xvfb",
            ["-displayfd", "1", "-screen", "0", size, "-nolisten", "tcp", "-noreset", "-nocursor", "+extension", "GLX"]
        )
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        var screen = Process.Start(start)!;
        _ = screen.StandardError.ReadToEndAsync();
        var number = screen.StandardOutput.ReadLine();
        if (number is null || !int.TryParse(number, out _))
        {
            screen.Kill();
            throw new InvalidOperationException("Xvfb did not start");
        }
        display = $":{number}";
        return screen;
    }

    /// <summary>Runs a program to its end and returns what it printed; it must succeed.</summary>
    private static string Run(string folder, string program, params string[] arguments)
    {
        var start = new ProcessStartInfo(program, arguments)
        {
            WorkingDirectory = folder,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        using var child = Process.Start(start)!;
        var complaints = child.StandardError.ReadToEndAsync();
        var printed = child.StandardOutput.ReadToEnd();
        child.WaitForExit();
        return child.ExitCode == 0
            ? printed
            : throw new InvalidOperationException(
                $"{Path.GetFileName(program)} ended with {child.ExitCode}: {complaints.Result}".Trim()
            );
    }

    private static bool OnPath(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "")
            .Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Any(folder => File.Exists(Path.Combine(folder, program)));
}
