using System.Globalization;
using System.Text;
using Voidwright.Game;

namespace Voidwright.Desktop;

/// <summary>Writes the log to the data folder, keeping the previous run's beside it. Errors also go to the terminal.</summary>
internal sealed class LogFile : IDisposable
{
    public const string FileName = "voidwright.log";

    private const string PreviousFileName = "voidwright.previous.log";

    /// <summary>The start of the name of each crash's report, which is kept beside the log.</summary>
    public const string CrashReportPrefix = "voidwright-crash-";

    /// <summary>A fault that repeats in every frame must not fill the disk.</summary>
    private const long LargestSize = 16 * 1024 * 1024;

    private readonly Lock gate = new();
    private readonly string folder;
    private string path = "";
    private StreamWriter? writer;
    private string lastLine = "";

    /// <summary>The entries of a log that is held, each with its time, until it is opened; null once it is.</summary>
    private List<(DateTimeOffset Time, LogLevel Level, string Line)>? held;

    /// <param name="folder">Where the log is kept.</param>
    /// <param name="isHeld">
    /// Whether the log waits for <see cref="Open"/>: until then the previous run's log is left as it is, and the lines
    /// are kept to be written then, errors to the terminal as well. A log that is never opened writes nothing.
    /// </param>
    public LogFile(string folder, bool isHeld = false)
    {
        this.folder = folder;
        held = [];
        if (!isHeld)
            Open();
        Log.Written += Write;
        AppDomain.CurrentDomain.UnhandledException += WriteCrash;
    }

    /// <summary>Starts the file, the previous run's set beside it, with the lines that were kept while it was held.</summary>
    public void Open()
    {
        lock (gate)
        {
            if (held is null)
                return;
            path = Path.Combine(Directory.CreateDirectory(folder).FullName, FileName);
            var early = held;
            held = null;
            StartFile();
            foreach (var (time, level, line) in early)
                WriteLine(time, level, line);
        }
    }

    public void Dispose()
    {
        Log.Written -= Write;
        AppDomain.CurrentDomain.UnhandledException -= WriteCrash;
        lock (gate)
        {
            writer?.Dispose();
            writer = null;
        }
    }

    private void StartFile()
    {
        writer?.Dispose();
        if (File.Exists(path))
            File.Move(path, Path.Combine(Path.GetDirectoryName(path) ?? "", PreviousFileName), overwrite: true);
        writer = new(path) { AutoFlush = true };
    }

    private void WriteCrash(object sender, UnhandledExceptionEventArgs crash) =>
        ReportCrash(crash.ExceptionObject as Exception);

    /// <summary>Logs the fault and keeps a report of it beside the log, with what the game told the reporter.</summary>
    internal void ReportCrash(Exception? fault)
    {
        // A crash is kept whether or not the log was still held.
        Open();
        Write(new(LogLevel.Error, "The program crashed.", fault));
        var now = TimeProvider.System.GetLocalNow();
        var report = new StringBuilder($"The program crashed at {now:yyyy-MM-dd HH:mm:ss}.\n");
        foreach (var (key, value) in CrashReporter.Metadata)
            report.Append(CultureInfo.InvariantCulture, $"{key}: {value}\n");
        report.Append(fault?.ToString() ?? "The fault is unknown.").Append('\n');
        try
        {
            File.WriteAllText(
                Path.Combine(Path.GetDirectoryName(path) ?? "", $"{CrashReportPrefix}{now:yyyyMMdd-HHmmss-fff}.txt"),
                Secrets.Redact(report.ToString())
            );
        }
        catch (IOException problem)
        {
            Console.Error.WriteLine($"The crash report could not be written: {problem.Message}");
        }
    }

    private void Write(LogEntry entry)
    {
        var line = Secrets.Redact(entry.ToString());
        lock (gate)
        {
            if (writer is null && held is null || line == lastLine)
                return;
            lastLine = line;
            if (held is not null)
                held.Add((TimeProvider.System.GetLocalNow(), entry.Level, line));
            else
                WriteLine(TimeProvider.System.GetLocalNow(), entry.Level, line);
        }
    }

    private void WriteLine(DateTimeOffset time, LogLevel level, string line)
    {
        if (level == LogLevel.Error)
            Console.Error.WriteLine(line);
        if (writer is null)
            return;
        try
        {
            if (writer.BaseStream.Position > LargestSize)
                StartFile();
            writer.WriteLine($"{time:yyyy-MM-dd HH:mm:ss.fff} {line}");
        }
        catch (IOException problem)
        {
            Console.Error.WriteLine($"The log ends here: {problem.Message}");
            writer = null;
        }
    }
}
