using System.Diagnostics.Tracing;
using System.Globalization;

namespace Voidwright.Benchmarks;

/// <summary>
/// The methods that the runtime compiles on the thread that makes the listener, by the frame in which it began
/// compiling them. Code that the published build did not compile ahead of time, such as a framework's collection of a
/// value type, is compiled the first time that it runs, which stalls that frame.
/// </summary>
internal sealed class CompiledMethods : EventListener
{
    private const long JitKeyword = 0x10;

    private readonly List<(int Frame, string Method)> compiled = [];

    /// <summary>The system's number for the thread that makes the listener, which is the one that measures.</summary>
    private readonly long thread = long.Parse(
        Path.GetFileName(new DirectoryInfo("/proc/thread-self").ResolveLinkTarget(false)!.FullName),
        CultureInfo.InvariantCulture
    );

    /// <summary>The frame that is being measured, or -1 outside the measured frames.</summary>
    public int Frame { get; set; } = -1;

    public void Print()
    {
        Console.WriteLine("compiled on the main thread: frame, method");
        lock (compiled)
            foreach (var (frame, method) in compiled)
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{frame, 5} {method}"));
    }

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime")
            EnableEvents(source, EventLevel.Verbose, (EventKeywords)JitKeyword);
    }

    protected override void OnEventWritten(EventWrittenEventArgs data)
    {
        if (
            Frame < 0
            || data.OSThreadId != thread
            || data.EventName is not { } name
            || !name.StartsWith("MethodJittingStarted", StringComparison.Ordinal)
        )
            return;
        var method = $"{Field(data, "MethodNamespace")}::{Field(data, "MethodName")} {Field(data, "MethodSignature")}";
        lock (compiled)
            compiled.Add((Frame, method));
    }

    private static string Field(EventWrittenEventArgs data, string name) =>
        data.PayloadNames!.IndexOf(name) is >= 0 and var at ? data.Payload![at]?.ToString() ?? "" : "";
}
