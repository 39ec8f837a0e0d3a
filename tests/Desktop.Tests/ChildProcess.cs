using System.Collections.Concurrent;
using System.Diagnostics;

namespace Voidwright.Desktop.Tests;

/// <summary>A program started by a test, with everything that it prints.</summary>
internal sealed class ChildProcess : IDisposable
{
    /// <summary>Long enough for a busy machine; a passing test never waits it out.</summary>
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(1);

    private readonly Process process;
    private readonly ConcurrentQueue<string> lines = new();

    /// <param name="display">The X display to run on, or null for none at all.</param>
    public ChildProcess(string? display, string program, params string[] arguments)
    {
        var start = new ProcessStartInfo(program, arguments)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.Environment["DISPLAY"] = display;
        start.Environment["WAYLAND_DISPLAY"] = null;
        start.Environment["SDL_VIDEO_DRIVER"] = null;
        start.Environment["SDL_AUDIO_DRIVER"] = "dummy";
        process = new() { StartInfo = start };
        process.OutputDataReceived += Keep;
        process.ErrorDataReceived += Keep;
        process.Start();
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    public IReadOnlyCollection<string> Lines => lines;

    /// <summary>Starts the program that a type is in.</summary>
    public static ChildProcess Of(Type program, string? display, params string[] arguments) =>
        new(display, "dotnet", [program.Assembly.Location, .. arguments]);

    /// <summary>Waits for something that this process is to bring about.</summary>
    public void WaitUntil(string what, Func<bool> condition)
    {
        var waiting = Stopwatch.StartNew();
        while (!condition())
        {
            if (process.HasExited && WaitForExit() is var code && !condition())
                Assert.Fail($"The program ended with code {code} before {what}:\n{string.Join('\n', lines)}");
            Assert.True(waiting.Elapsed < Patience, $"Gave up waiting until {what}:\n{string.Join('\n', lines)}");
            Thread.Sleep(20);
        }
    }

    public void WaitForLine(string line) => WaitUntil($"it printed \"{line}\"", () => lines.Contains(line));

    public int WaitForExit()
    {
        Assert.True(process.WaitForExit(Patience), $"The program did not end:\n{string.Join('\n', lines)}");
        // Only the wait without a limit also waits for the last lines.
        process.WaitForExit();
        return process.ExitCode;
    }

    /// <summary>Asks the program to end, as a terminal would, and returns its exit code.</summary>
    public int Terminate()
    {
        using var signal = Process.Start("sh", ["-c", $"kill {process.Id}"]);
        return WaitForExit();
    }

    /// <summary>Ends the program at once, as a crash or a pulled plug would, leaving it no chance to tidy up.</summary>
    public void Kill()
    {
        process.Kill();
        process.WaitForExit();
    }

    public void Dispose()
    {
        process.Kill();
        process.WaitForExit();
        process.Dispose();
    }

    private void Keep(object sender, DataReceivedEventArgs received)
    {
        if (received.Data is { } line)
            lines.Enqueue(line);
    }
}
