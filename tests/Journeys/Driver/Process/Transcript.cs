/*
 * Gathers lines from the game's log event and from Note into one file, and keeps the game's
 * entries in a list as well; the lock on that list guards both.
 */
namespace Voidwright.Journeys;

/// <summary>The log of one start: the player's steps among the game's own lines, written as they happen.</summary>
internal sealed class Transcript
{
    private readonly List<LogEntry> entries = [];
    private readonly StreamWriter file;

    public Transcript(PlayOrder order)
    {
        FilePath = PathOf(order);
        Directory.CreateDirectory(order.PictureFolder);
        // Flushed line by line and open to other readers, because ClientProcess.Run watches this
        // file grow to tell a slow game from a hung one.
        file = new(new FileStream(FilePath, FileMode.Create, FileAccess.Write, FileShare.ReadWrite))
        {
            AutoFlush = true,
        };
        Log.Written += Add;
    }

    public string FilePath { get; }

    public List<LogEntry> Entries
    {
        get
        {
            lock (entries)
                return [.. entries];
        }
    }

    public static string PathOf(PlayOrder order) => Path.Combine(order.PictureFolder, $"{order.Name}.log");

    public void Note(string line)
    {
        lock (entries)
            file.WriteLine($"{Time.RealElapsed, 8:0.00} {line}");
    }

    public void Add(LogEntry entry)
    {
        lock (entries)
            entries.Add(entry);
        Note($"  {entry}");
    }
}
