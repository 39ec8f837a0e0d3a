using System.Diagnostics;
using System.Text.Json;

namespace Voidwright.Journeys;

/// <summary>Runs one start of the game in a child process, from both sides.</summary>
internal static class ClientProcess
{
    private const int LinesOfCrash = 60;

    /// <summary>
    /// Only a frame that never ends writes nothing to the transcript for this long: every wait of a script has a limit of
    /// its own. A long script, such as many thousands of random inputs, may take far longer in all.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(10);

    private static readonly TimeSpan Glance = TimeSpan.FromSeconds(5);

    public static PlayReport Run(PlayOrder order, string scratchFolder)
    {
        var (orderFile, reportFile) = (
            Path.Combine(scratchFolder, "order.json"),
            Path.Combine(scratchFolder, "report.json")
        );
        File.WriteAllText(orderFile, JsonSerializer.Serialize(order));
        File.Delete(reportFile);

        var host = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
        var start = new ProcessStartInfo(host, [typeof(ClientProcess).Assembly.Location, orderFile, reportFile])
        {
            RedirectStandardInput = true,
            RedirectStandardError = true,
        };
        ReachOnly(order.Display, start);
        using var child = Process.Start(start) ?? throw new JourneyFailure("The game's process did not start.");
        var complaints = child.StandardError.ReadToEndAsync();
        if (!WaitWhileItMoves(child, Transcript.PathOf(order)))
        {
            child.Kill();
            throw new JourneyFailure($"The game hung. Its last steps are in {Transcript.PathOf(order)}");
        }

        if (File.Exists(reportFile))
            return JsonSerializer.Deserialize<PlayReport>(File.ReadAllText(reportFile))!;
        var crash = string.Join('\n', complaints.Result.Split('\n').Take(LinesOfCrash));
        throw new JourneyFailure(
            $"The game's process died with code {child.ExitCode}. See {Transcript.PathOf(order)}\n{crash}"
        );
    }

    /// <summary>
    /// Leaves the game no display but the journey's own, so that a journey plays alike on a desktop and on a server.
    /// </summary>
    private static void ReachOnly(string? display, ProcessStartInfo start)
    {
        start.Environment["DISPLAY"] = display;
        start.Environment["WAYLAND_DISPLAY"] = null;
    }

    /// <summary>Waits for the child to end for as long as its transcript grows; says whether it ended.</summary>
    private static bool WaitWhileItMoves(Process child, string transcript)
    {
        var (length, still) = (-1L, Stopwatch.StartNew());
        while (!child.WaitForExit(Glance))
        {
            var now = File.Exists(transcript) ? new FileInfo(transcript).Length : 0;
            if (now != length)
                (length, still) = (now, Stopwatch.StartNew());
            else if (still.Elapsed > Patience)
                return false;
        }
        return true;
    }

    /// <summary>Starts the game as <see cref="Run"/> does and kills it, and all that it started, after so long.</summary>
    /// <returns>Whether it was still running when it was killed, rather than at the end of its script.</returns>
    public static bool RunAndKill(PlayOrder order, string scratchFolder, TimeSpan after)
    {
        var (orderFile, reportFile) = (
            Path.Combine(scratchFolder, "order.json"),
            Path.Combine(scratchFolder, "killed.json")
        );
        File.WriteAllText(orderFile, JsonSerializer.Serialize(order));
        File.Delete(reportFile);
        var host = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
        var start = new ProcessStartInfo(host, [typeof(ClientProcess).Assembly.Location, orderFile, reportFile])
        {
            RedirectStandardInput = true,
            RedirectStandardError = true,
        };
        ReachOnly(order.Display, start);
        using var child = Process.Start(start) ?? throw new JourneyFailure("The game's process did not start.");
        _ = child.StandardError.ReadToEndAsync();
        if (child.WaitForExit(after))
        {
            var report = File.Exists(reportFile)
                ? JsonSerializer.Deserialize<PlayReport>(File.ReadAllText(reportFile))
                : null;
            if (report is not { Failure: null })
                throw new JourneyFailure(report?.Failure ?? $"The game's process died with code {child.ExitCode}.");
            return false;
        }
        child.Kill(entireProcessTree: true);
        child.WaitForExit();
        return true;
    }

    private static void Main(string[] arguments)
    {
        EndWithParent();
        var order = JsonSerializer.Deserialize<PlayOrder>(File.ReadAllText(arguments[0]))!;
        var parcel = new ScriptParcel();
        var script = parcel.Unpack(order.Script);
        var player = new Player(order);
        var failure = player.Perform(script);
        var left = order.Script;
        try
        {
            left = parcel.Pack(script);
        }
        catch (JourneyFailure unfit)
        {
            failure ??= unfit.Message;
        }

        File.WriteAllText(
            arguments[1],
            JsonSerializer.Serialize(new PlayReport(left, player.Clock.GetUtcNow(), failure))
        );

        // A game that was cut off still has threads.
        Environment.Exit(0);
    }

    /// <summary>The parent never writes to this input, so it ends only when a test run is called off.</summary>
    private static void EndWithParent() =>
        new Thread(() =>
        {
            Console.OpenStandardInput().ReadByte();
            Environment.Exit(1);
        })
        {
            IsBackground = true,
        }.Start();
}
