using System.Diagnostics;

namespace Voidwright.Journeys;

/// <summary>An X display in memory, for a journey whose game needs one, such as for pages shown inside the game.</summary>
public sealed class VirtualDisplay : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(1);

    private readonly Process server;

    public VirtualDisplay()
    {
        var start = new ProcessStartInfo(
            "Xvfb",
            ["-displayfd", "1", "-screen", "0", "1280x720x24", "-nolisten", "tcp", "-noreset", "-nocursor"]
        )
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        server = Process.Start(start) ?? throw new JourneyFailure("The virtual display did not start.");
        _ = server.StandardError.ReadToEndAsync();
        // The server writes the number that it chose once it is ready for clients.
        var number = server.StandardOutput.ReadLineAsync();
        if (!number.Wait(Patience) || !int.TryParse(number.Result, out var display))
        {
            Dispose();
            throw new JourneyFailure("The virtual display never said which display it is.");
        }
        Name = $":{display}";
    }

    public string Name { get; }

    public void Dispose()
    {
        if (!server.HasExited)
            server.Kill();
        server.WaitForExit();
        server.Dispose();
    }
}
