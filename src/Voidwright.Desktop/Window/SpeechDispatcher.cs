using System.Diagnostics;
using System.Globalization;

namespace Voidwright.Desktop;

/// <summary>Reads texts aloud through the desktop's speech service, where one is installed.</summary>
internal sealed class SpeechDispatcher(string program) : Speech.ISpeaker
{
    /// <summary>The service's command-line client on the search path, or none.</summary>
    public static SpeechDispatcher? Find() =>
        OperatingSystem.IsWindows()
            ? null
            : (Environment.GetEnvironmentVariable("PATH") ?? "")
                .Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
                .Select(folder => Path.Combine(folder, "spd-say"))
                .Where(File.Exists)
                .Select(path => new SpeechDispatcher(path))
                .FirstOrDefault();

    // The service counts rate and pitch from -100 to 100 around the voice's own, which is 1 here.
    public void Say(string text, string countryCode, float rate, float pitch)
    {
        List<string> arguments = ["-r", Offset(rate), "-p", Offset(pitch)];
        if (countryCode.Length == 2)
            arguments.AddRange(["-l", countryCode.ToLowerInvariant()]);
        Run([.. arguments, "--", text]);
    }

    public void Stop() => Run(["-C"]);

    private static string Offset(float factor) =>
        Math.Clamp((int)MathF.Round((factor - 1) * 100), -100, 100).ToString(CultureInfo.InvariantCulture);

    // Each text goes as one argument of its own, never through a shell.
    private void Run(IEnumerable<string> arguments)
    {
        var start = new ProcessStartInfo(program) { UseShellExecute = false };
        foreach (var argument in arguments)
            start.ArgumentList.Add(argument);
        try
        {
            using var process = Process.Start(start);
        }
        catch (Exception failure) when (failure is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Log.Warning($"The speech service could not be reached: {failure.Message}");
        }
    }
}
