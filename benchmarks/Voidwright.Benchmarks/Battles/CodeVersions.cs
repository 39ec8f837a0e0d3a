using System.Diagnostics;
using System.Diagnostics.Tracing;
using System.Globalization;

namespace Voidwright.Benchmarks;

/// <summary>
/// Every version of a method's code that the runtime makes on any of its threads, with the moment and its tier: the
/// first unoptimised form, the forms with probes that gather the profile, and the optimised one. Written beside the
/// fight's frames, it shows how long the fight's code runs in each form before the optimiser reaches it.
/// </summary>
internal sealed class CodeVersions : EventListener
{
    private const long JitKeyword = 0x10;

    /// <summary>Where the runtime puts the tier among a loaded method's flags.</summary>
    private const int TierShift = 7;
    private const long TierMask = 0x7;

    private static readonly string[] TierNames =
    [
        "unknown",
        "minimally optimised",
        "optimised at once",
        "unoptimised",
        "optimised",
        "optimised inside a loop",
        "unoptimised with probes",
        "optimised with probes",
    ];

    private readonly List<(long At, long Tier, string Method)> made = [];

    /// <summary>Writes one line a version: its frame (-1 before the first), milliseconds from the first frame, tier, method.</summary>
    public void Save(string path, IReadOnlyList<long> frameStarts)
    {
        List<(long At, long Tier, string Method)> versions;
        lock (made)
            versions = [.. made];
        using var writer = new StreamWriter(path);
        writer.WriteLine("frame,ms,tier,method");
        var during = new int[TierNames.Length];
        foreach (var (at, tier, method) in versions)
        {
            var frame = Before(frameStarts, at);
            if (frame >= 0)
                during[tier]++;
            var ms = (at - frameStarts[0]) * 1000.0 / Stopwatch.Frequency;
            writer.WriteLine(
                string.Create(CultureInfo.InvariantCulture, $"{frame},{ms:F1},{TierNames[tier]},\"{method}\"")
            );
        }
        var counts = string.Join(
            ", ",
            Enumerable
                .Range(0, during.Length)
                .Where(tier => during[tier] > 0)
                .Select(t => $"{during[t]} {TierNames[t]}")
        );
        Console.WriteLine($"code made on all threads while the first fight ran: {counts}; every version in {path}");
    }

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime")
            EnableEvents(source, EventLevel.Verbose, (EventKeywords)JitKeyword);
    }

    protected override void OnEventWritten(EventWrittenEventArgs data)
    {
        if (data.EventName is not { } name || !name.StartsWith("MethodLoadVerbose", StringComparison.Ordinal))
            return;
        var at = Stopwatch.GetTimestamp();
        var flags = Convert.ToInt64(Field(data, "MethodFlags"), CultureInfo.InvariantCulture);
        var method = $"{Field(data, "MethodNamespace")}::{Field(data, "MethodName")}";
        lock (made)
            made.Add((at, flags >> TierShift & TierMask, method));
    }

    /// <summary>The last frame that began at or before the moment, or -1.</summary>
    private static int Before(IReadOnlyList<long> starts, long at)
    {
        var (low, high) = (0, starts.Count - 1);
        var found = -1;
        while (low <= high)
        {
            var middle = (low + high) / 2;
            if (starts[middle] <= at)
                (found, low) = (middle, middle + 1);
            else
                high = middle - 1;
        }
        return found;
    }

    private static object? Field(EventWrittenEventArgs data, string name) =>
        data.PayloadNames!.IndexOf(name) is >= 0 and var at ? data.Payload![at] : null;
}
