using System.Globalization;
using System.Runtime.InteropServices;
using System.Text.Json.Nodes;

namespace Voidwright.Benchmarks;

/// <summary>
/// The local server's memory as its own process reads it, part by part: what the system holds resident for it, the
/// collector's heap, the system allocator's arenas, its threads and the code compiled as it ran.
/// </summary>
internal static class ServerMemory
{
    private const double Mega = 1048576;

    /// <summary>The readings now, in megabytes where they are sizes; the process's maps are copied to a file if one is named.</summary>
    public static JsonObject Read(string? mapsCopy)
    {
        var status = Status();
        var gc = GC.GetGCMemoryInfo(GCKind.Any);
        var generations = gc.GenerationInfo;
        var readings = new JsonObject
        {
            ["rss"] = Round(status.GetValueOrDefault("VmRSS") * 1024),
            ["anon"] = Round(status.GetValueOrDefault("RssAnon") * 1024),
            ["file"] = Round(status.GetValueOrDefault("RssFile") * 1024),
            ["shmem"] = Round(status.GetValueOrDefault("RssShmem") * 1024),
            ["threads"] = status.GetValueOrDefault("Threads"),
            ["handles"] = Directory.Exists("/proc/self/fd") ? Directory.GetFiles("/proc/self/fd").Length : 0,
            ["gcCommitted"] = Round(gc.TotalCommittedBytes),
            ["gcHeap"] = Round(gc.HeapSizeBytes),
            ["gcFragmented"] = Round(gc.FragmentedBytes),
            ["gen2"] = Round(generations.Length > 2 ? generations[2].SizeAfterBytes : 0),
            ["large"] = Round(generations.Length > 3 ? generations[3].SizeAfterBytes : 0),
            ["pinned"] = Round(generations.Length > 4 ? generations[4].SizeAfterBytes : 0),
            ["collections"] = GC.CollectionCount(2),
            ["methods"] = System.Runtime.JitInfo.GetCompiledMethodCount(),
            ["compiledIl"] = Round(System.Runtime.JitInfo.GetCompiledILBytes()),
        };
        if (OperatingSystem.IsLinux())
        {
            try
            {
                var totals = MallInfo();
                readings["mallocSystem"] = Round((long)(totals.Arena + totals.MappedBytes));
                readings["mallocInUse"] = Round((long)(totals.InUse + totals.MappedBytes));
                readings["mallocFree"] = Round((long)totals.Free);
                readings["arenas"] = Arenas();
            }
            catch (Exception fault) when (fault is DllNotFoundException or EntryPointNotFoundException) { }
            if (mapsCopy is not null)
                File.Copy("/proc/self/smaps", mapsCopy, overwrite: true);
        }
        return readings;
    }

    /// <summary>Gives back at once what the server could: its heap collected whole, what was left to finalize finalized and collected, the allocator's free pages.</summary>
    public static void GiveBack()
    {
        for (var round = 0; round < 2; round++)
        {
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
            GC.WaitForPendingFinalizers();
        }
        if (OperatingSystem.IsLinux())
            _ = Trim(0);
    }

    public static double Resident(JsonObject readings) => (double?)readings["rss"] ?? 0;

    public static string Describe(JsonObject readings)
    {
        double At(string name) => (double?)readings[name] ?? 0;
        return $"{At("rss"):F1} MB resident ({At("anon"):F1} anonymous, {At("file"):F1} of files, {At("shmem"):F1} "
            + $"shared: the compiled code); the collector's heap {At("gcHeap"):F1} MB, {At("gcCommitted"):F1} "
            + $"committed, {At("gcFragmented"):F1} free in it (the oldest {At("gen2"):F1}, large {At("large"):F1}, "
            + $"pinned {At("pinned"):F1}; {At("collections")} full collections); the allocator "
            + $"{At("mallocSystem"):F1} MB from the system, {At("mallocInUse"):F1} in use, {At("mallocFree"):F1} free, "
            + $"in {readings["arenas"]}; {At("threads")} threads, {At("handles")} open files and sockets; {At("methods")} methods compiled, "
            + $"{At("compiledIl"):F1} MB of their code read";
    }

    private static double Round(long bytes) => Math.Round(bytes / Mega, 2);

    private static Dictionary<string, long> Status()
    {
        var values = new Dictionary<string, long>();
        if (!File.Exists("/proc/self/status"))
            return values;
        foreach (var line in File.ReadLines("/proc/self/status"))
        {
            var parts = line.Split(':', 2);
            if (
                parts.Length == 2
                && long.TryParse(parts[1].Trim().Split(' ')[0], CultureInfo.InvariantCulture, out var value)
            )
                values[parts[0]] = value;
        }
        return values;
    }

    /// <summary>The arenas, each as the megabytes it has from the system and those of them free, from the allocator's own account.</summary>
    private static string Arenas()
    {
        var stream = OpenMemoryStream(out var text, out var length);
        if (stream == 0)
            return "";
        _ = MallocInfo(0, stream);
        _ = Close(stream);
        var xml = Marshal.PtrToStringUTF8(text, (int)length);
        Free(text);
        var arenas = System
            .Xml.Linq.XElement.Parse(xml)
            .Elements("heap")
            .Select(heap =>
            {
                long Sized(string element, string type) =>
                    heap.Elements(element)
                        .Where(item => (string?)item.Attribute("type") == type)
                        .Sum(item => long.Parse((string)item.Attribute("size")!, CultureInfo.InvariantCulture));
                return $"{Round(Sized("system", "current")):F1} ({Round(Sized("total", "fast") + Sized("total", "rest")):F1} free)";
            })
            .ToList();
        return $"{arenas.Count} arenas: {string.Join(", ", arenas)}";
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct Totals
    {
        public nuint Arena;
        public nuint OrdinaryBlocks;
        public nuint SmallBlocks;
        public nuint MappedBlocks;
        public nuint MappedBytes;
        public nuint MostUsed;
        public nuint SmallFree;
        public nuint InUse;
        public nuint Free;
        public nuint KeepCost;
    }

    [DllImport("libc.so.6", EntryPoint = "malloc_trim")]
    private static extern int Trim(nuint pad);

    [DllImport("libc.so.6", EntryPoint = "mallinfo2")]
    private static extern Totals MallInfo();

    [DllImport("libc.so.6", EntryPoint = "malloc_info")]
    private static extern int MallocInfo(int options, nint stream);

    [DllImport("libc.so.6", EntryPoint = "open_memstream")]
    private static extern nint OpenMemoryStream(out nint text, out nuint length);

    [DllImport("libc.so.6", EntryPoint = "fclose")]
    private static extern int Close(nint stream);

    [DllImport("libc.so.6", EntryPoint = "free")]
    private static extern void Free(nint block);
}
