using System.Text.Json;

namespace Voidwright.LocalServer;

/// <summary>
/// The highest id that each kind of record may have been given, kept beside the world rather than in it, in a file and
/// in a twin of it among the copies, so that either one may be lost. A world taken back from an older copy, or found
/// behind them, goes on above these, so that no captain, message or other id that a client has seen is given a second
/// time.
/// </summary>
/// <remarks>
/// A mark is raised a block at a time, before the id past it is given, so that the file is written once in a thousand
/// ids rather than at every one. A mark that is ahead only skips ids. A world that stops cleanly brings the marks down
/// to the ids that it gave, so that a world found behind them at the next start is known to be behind, and one that is
/// not goes on as it was.
/// </remarks>
internal sealed class IdMarks
{
    public const int Block = 1000;

    public const string FileName = "highest-ids.json";

    private readonly string[] paths;
    private readonly Dictionary<string, int> marks;

    // A write begun in the background, which whatever changes the marks next waits for, and whether the marks in memory
    // may differ from those on the disk, as they do while a write runs or after one failed.
    private Task writing = Task.CompletedTask;
    private bool isUnwritten;

    private IdMarks(string[] paths, Dictionary<string, int> marks, bool wereKept) =>
        (this.paths, this.marks, WereKept) = (paths, marks, wereKept);

    public IReadOnlyDictionary<string, int> Marks => marks;

    /// <summary>Whether either file was there, whether or not it could be read: a sign that a world has given ids.</summary>
    public bool WereKept { get; }

    /// <summary>Whether the files are being written in the background, as they are while a world opens.</summary>
    public bool WriteInFlight => !Volatile.Read(ref writing).IsCompleted;

    /// <summary>
    /// Reads the marks from the file and its twin, the higher of the two for each kind, or starts with none when both
    /// are missing. A file that cannot be read is set aside, never written over.
    /// </summary>
    public static IdMarks Load(string path, string twin, Action<string> note)
    {
        var marks = new Dictionary<string, int>();
        var wereKept = false;
        foreach (var file in new[] { path, twin })
        {
            wereKept |= File.Exists(file);
            foreach (var (kind, mark) in Read(file, note))
                if (!marks.TryGetValue(kind, out var other) || other < mark)
                    marks[kind] = mark;
        }
        return new([path, twin], marks, wereKept);
    }

    /// <summary>The marks in one file, or none when it is missing or cannot be read, when it is set aside.</summary>
    private static Dictionary<string, int> Read(string path, Action<string> note)
    {
        if (!File.Exists(path))
            return [];
        try
        {
            var text = File.ReadAllText(path);
            // Anything that the plain reading does not take is read, and refused, by the serializer as it always was.
            var marks = TryRead(text, out var read) ? read : JsonSerializer.Deserialize<Dictionary<string, int>>(text);
            return marks ?? [];
        }
        catch (Exception exception) when (exception is JsonException or IOException)
        {
            var aside = StoreFile.SetAside(path);
            note(
                $"The highest ids given, in {path}, could not be read ({exception.Message}); it was set aside as {aside}, and the ids go on above what it, the world, its copies and its twin still show."
            );
            return [];
        }
    }

    /// <summary>
    /// Reads the file as the serializer reads it into a dictionary, when it is what the marks are written as: one object
    /// of kinds and whole numbers that fit, or null. A kind given twice keeps its last mark. False for anything else.
    /// This is read before the world opens, which the game's start waits for, and the serializer's first use in a process
    /// costs some tens of milliseconds.
    /// </summary>
    internal static bool TryRead(string text, out Dictionary<string, int>? marks)
    {
        marks = null;
        try
        {
            var reader = new Utf8JsonReader(System.Text.Encoding.UTF8.GetBytes(text));
            if (!reader.Read() || reader.TokenType is not (JsonTokenType.StartObject or JsonTokenType.Null))
                return false;
            if (reader.TokenType == JsonTokenType.StartObject)
            {
                marks = [];
                while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
                {
                    var kind = reader.GetString()!;
                    if (!reader.Read() || reader.TokenType != JsonTokenType.Number || !reader.TryGetInt32(out var mark))
                        return false;
                    marks[kind] = mark;
                }
            }
            // One value and nothing after it.
            return !reader.Read();
        }
        // The reader refuses a name escaped as half of a pair when it is made a text, in a way of its own.
        catch (Exception exception) when (exception is JsonException or InvalidOperationException)
        {
            marks = null;
            return false;
        }
    }

    /// <summary>Makes sure that the mark of a kind is at least an id that is about to be given, on the disk.</summary>
    public void Reserve(string kind, int id)
    {
        WaitForWrite();
        if (marks.TryGetValue(kind, out var mark) && id <= mark && !isUnwritten)
            return;
        if (!marks.TryGetValue(kind, out mark) || id > mark)
            marks[kind] = id + Block;
        Write();
    }

    /// <summary>
    /// Puts the marks a block ahead of the ids that a world has given where they are not ahead already, as they are not
    /// after a clean stop or for a world that was made before the marks were kept. The world is opening then, so the
    /// files are written in the background, and the first id to be given waits for them.
    /// </summary>
    public void Cover(IEnumerable<(string Kind, int LastId)> given)
    {
        var raised = false;
        foreach (var (kind, lastId) in given)
        {
            if (marks.TryGetValue(kind, out var mark) && lastId < mark)
                continue;
            marks[kind] = lastId + Block;
            raised = true;
        }
        if (!raised)
            return;
        isUnwritten = true;
        writing = Task.Run(Write);
    }

    /// <summary>
    /// Brings the marks down to the ids that a world has given, as it stops cleanly with nothing more to give, so that
    /// the next start can tell a world that is behind them. Kinds that it has given none of keep their marks.
    /// </summary>
    public void Settle(IEnumerable<(string Kind, int LastId)> given)
    {
        WaitForWrite();
        var changed = isUnwritten;
        foreach (var (kind, lastId) in given)
        {
            if (marks.TryGetValue(kind, out var mark) && mark == lastId)
                continue;
            marks[kind] = lastId;
            changed = true;
        }
        if (changed)
            Write();
    }

    /// <summary>Waits for the files being written in the background; one that failed is written again by the next id.</summary>
    private void WaitForWrite()
    {
        try
        {
            writing.Wait();
        }
        catch (AggregateException)
        {
            writing = Task.CompletedTask;
        }
    }

    private void Write()
    {
        // The id must not be given before its mark is on the disk: the mark is what a restore goes by. Written as the
        // serializer writes a dictionary, by the library's own writer, since this is done as the world opens and the
        // serializer's first use in a process costs some tens of milliseconds.
        isUnwritten = true;
        var json = new System.Buffers.ArrayBufferWriter<byte>();
        using (var writer = new Utf8JsonWriter(json))
        {
            writer.WriteStartObject();
            foreach (var (kind, mark) in marks)
                writer.WriteNumber(kind, mark);
            writer.WriteEndObject();
        }
        // The twin's folder is the copies', which a new world has yet to make.
        foreach (var path in paths)
        {
            StoreFile.MakeFolder(Path.GetDirectoryName(path)!);
            StoreFile.Replace(path, stream => stream.Write(json.WrittenSpan));
        }
        isUnwritten = false;
    }
}
