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
        // The room that the maps are read into is made resident before the first figure is read, so that every
        // reading counts it alike.
        Array.Clear(mapsText);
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
            ["threadNames"] = ThreadNames(),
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
            readings["kinds"] = Kinds();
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
            + $"in {readings["arenas"]}; {At("threads")} threads ({readings["threadNames"]}); resident by kind: "
            + $"{readings["kinds"]}; {At("handles")} open files and sockets; {At("methods")} methods compiled, "
            + $"{At("compiledIl"):F1} MB of their code read";
    }

    private static double Round(long bytes) => Math.Round(bytes / Mega, 2);

    /// <summary>
    /// What is resident, in megabytes, by the kind of memory its mapping holds, told by how the runtime and the C library
    /// lay their mappings out: the code compiled as the process ran (mapped twice, once to write it and once to run
    /// it), the allocator's arenas (the main one, and the others, each in a range of 64 MB aligned to its size), the
    /// collector's regions (4 MB aligned), the threads' stacks (each behind a guard page), what else is anonymous, and
    /// the files mapped.
    /// </summary>
    private static string Kinds()
    {
        // The maps are read a part at a time into a small room, touched before the resident figure is read, and parsed
        // where they lie, so that a reading leaves next to nothing resident of its own for the next reading to count
        // as the server's: room for all the maps at once would be a megabyte of fresh pages.
        var sums = new long[KindNames.Length];
        Map? previous = null;
        Map? current = null;
        void Count(Map? next)
        {
            if (current is { } map)
                sums[KindOf(previous, map, next)] += map.Resident;
            (previous, current) = (current, next);
        }
        void Take(ReadOnlySpan<byte> line)
        {
            if (line.StartsWith("Rss:"u8) && current is { } map)
            {
                _ = System.Buffers.Text.Utf8Parser.TryParse(line[4..].Trim((byte)' '), out long kilobytes, out _);
                current = map with { Resident = kilobytes * 1024 };
            }
            else if (Header(line) is { } next)
                Count(next);
        }
        using (var file = new FileStream("/proc/self/smaps", FileMode.Open, FileAccess.Read, FileShare.ReadWrite, 1))
        {
            var (kept, ended) = (0, false);
            while (!ended)
            {
                var read = file.Read(mapsText, kept, mapsText.Length - kept);
                ended = read == 0;
                var text = mapsText.AsSpan(0, kept + read);
                while (text.IndexOf((byte)'\n') is var end && (end >= 0 || ended && !text.IsEmpty))
                {
                    Take(end < 0 ? text : text[..end]);
                    text = end < 0 ? [] : text[(end + 1)..];
                }
                // What is left of a line read in part goes to the start of the room, for the rest to follow it; a
                // line longer than the room, which the maps never hold, is passed over.
                text.CopyTo(mapsText);
                kept = text.Length < mapsText.Length ? text.Length : 0;
            }
        }
        Count(null);
        var kinds = new List<string>();
        for (var kind = 0; kind < KindNames.Length; kind++)
            kinds.Add($"{KindNames[kind]} {Round(sums[kind]):F1}");
        return string.Join(", ", kinds);
    }

    /// <summary>The mapping that a line of the maps begins, if it begins one: its range, and what it holds.</summary>
    private static Map? Header(ReadOnlySpan<byte> line)
    {
        var dash = line.IndexOf((byte)'-');
        var space = line.IndexOf((byte)' ');
        if (
            dash <= 0
            || space < dash
            || !System.Buffers.Text.Utf8Parser.TryParse(line[..dash], out long start, out _, 'x')
            || !System.Buffers.Text.Utf8Parser.TryParse(line[(dash + 1)..space], out long finish, out _, 'x')
        )
            return null;
        // The fields after the range: access, offset, device, file number, and the path, if any.
        var rest = line[(space + 1)..];
        var access = rest[..4];
        for (var field = 0; field < 4 && rest.IndexOf((byte)' ') is var next and >= 0; field++)
            rest = rest[(next + 1)..].TrimStart((byte)' ');
        var path = rest.Trim((byte)' ');
        var mapped =
            path.IndexOf("doublemapper"u8) >= 0 ? Mapped.Code
            : path.SequenceEqual("[heap]"u8) ? Mapped.MainArena
            : !path.IsEmpty && (path[0] == (byte)'/' || path[0] == (byte)'[') ? Mapped.File
            : access.SequenceEqual("rw-p"u8) ? Mapped.Writable
            : access.SequenceEqual("---p"u8) ? Mapped.Reserved
            : Mapped.Other;
        return new(start, finish, mapped, 0);
    }

    /// <summary>The kind of a mapping, by its neighbours: an arena may be split in two, and a stack lies behind a guard page.</summary>
    private static int KindOf(Map? previous, Map map, Map? next)
    {
        const long Arena = 64L << 20;
        var (start, end, mapped, _) = map;
        return mapped switch
        {
            Mapped.Code => 0,
            Mapped.MainArena => 2,
            Mapped.Writable when start % Arena == 0 && (end - start == Arena || next?.End - start == Arena) => 1,
            Mapped.Writable when start % (4 << 20) == 0 && end - start >= 1 << 20 && end - start != 8 << 20 => 3,
            Mapped.Writable
                when previous is { Mapped: Mapped.Reserved } guard
                    && guard.End == start
                    && guard.End - guard.Start == 4096 => 4,
            Mapped.Writable => 5,
            _ => 6,
        };
    }

    private static readonly string[] KindNames =
    [
        "code",
        "arenas",
        "main arena",
        "collector",
        "stacks",
        "other anonymous",
        "files and the rest",
    ];

    /// <summary>The room that the maps are read into, a part at a time; small enough to lie outside the large objects.</summary>
    private static readonly byte[] mapsText = new byte[64 * 1024];

    private enum Mapped
    {
        Code,
        MainArena,
        File,
        Writable,
        Reserved,
        Other,
    }

    private readonly record struct Map(long Start, long End, Mapped Mapped, long Resident);

    /// <summary>The process's threads by the names the system knows them by, the most first: "name count, ...".</summary>
    private static string ThreadNames()
    {
        if (!Directory.Exists("/proc/self/task"))
            return "";
        var names = new Dictionary<string, int>();
        foreach (var task in Directory.GetDirectories("/proc/self/task"))
        {
            try
            {
                var name = File.ReadAllText(Path.Combine(task, "comm")).Trim();
                names[name] = names.GetValueOrDefault(name) + 1;
            }
            catch (IOException)
            {
                // A thread that ended while it was being read.
            }
        }
        return string.Join(
            ", ",
            names.OrderByDescending(name => name.Value).Select(name => $"{name.Key} {name.Value}")
        );
    }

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
