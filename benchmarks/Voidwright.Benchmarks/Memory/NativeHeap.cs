using System.Runtime.InteropServices;

namespace Voidwright.Benchmarks;

/// <summary>
/// The system allocator's own count, on Linux: what the native libraries (drawing, text, sound, the database) and the
/// runtime have asked it for, beside what it keeps from the system for them. Where the two part, memory has been given
/// back to the allocator and not to the system.
/// </summary>
internal static class NativeHeap
{
    /// <summary>Bytes in use and bytes held, or -1 for both where the allocator does not tell.</summary>
    public static (long InUse, long Held) Read()
    {
        try
        {
            var info = mallinfo2();
            var inUse = (long)(info.uordblks + info.hblkhd);
            return (inUse, (long)(info.arena + info.hblkhd));
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            return (-1, -1);
        }
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct AllocatorInfo
    {
        public nuint arena;
        public nuint ordblks;
        public nuint smblks;
        public nuint hblks;
        public nuint hblkhd;
        public nuint usmblks;
        public nuint fsmblks;
        public nuint uordblks;
        public nuint fordblks;
        public nuint keepcost;
    }

    [DllImport("libc")]
    private static extern AllocatorInfo mallinfo2();
}
