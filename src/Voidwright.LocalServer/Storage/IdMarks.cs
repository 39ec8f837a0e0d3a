using System.Text.Json;

namespace Voidwright.LocalServer;

/// <summary>
/// The highest id that each kind of record may have been given, kept in a file beside the world rather than in it. A
/// world taken back from an older copy goes on above these, so that no captain, message or other id that a client has
/// seen is given a second time.
/// </summary>
/// <remarks>
/// A mark is raised a block at a time, before the id past it is given, so that the file is written once in a thousand
/// ids rather than at every one. A mark that is ahead only skips ids.
/// </remarks>
internal sealed class IdMarks
{
    public const int Block = 1000;

    private readonly string path;
    private readonly Dictionary<string, int> marks;

    private IdMarks(string path, Dictionary<string, int> marks) => (this.path, this.marks) = (path, marks);

    public IReadOnlyDictionary<string, int> Marks => marks;

    /// <summary>Reads the marks, or starts with none when the file is missing or cannot be read.</summary>
    public static IdMarks Load(string path, Action<string> note)
    {
        if (!File.Exists(path))
            return new(path, []);
        try
        {
            var text = File.ReadAllText(path);
            // Anything that the plain reading does not take is read, and refused, by the serializer as it always was.
            var marks = TryRead(text, out var read) ? read : JsonSerializer.Deserialize<Dictionary<string, int>>(text);
            return new(path, marks ?? []);
        }
        catch (Exception exception) when (exception is JsonException or IOException)
        {
            note(
                $"The highest ids given, in {path}, could not be read ({exception.Message}); they are taken from the world."
            );
            return new(path, []);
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

    /// <summary>Makes sure that the mark of a kind is at least an id that is about to be given.</summary>
    public void Reserve(string kind, int id)
    {
        if (marks.TryGetValue(kind, out var mark) && id <= mark)
            return;
        marks[kind] = id + Block;
        Write();
    }

    /// <summary>Raises the marks to the ids that a world has given, as a world made before the marks were kept has.</summary>
    public void Cover(IEnumerable<(string Kind, int LastId)> given)
    {
        var raised = false;
        foreach (var (kind, lastId) in given)
        {
            if (marks.TryGetValue(kind, out var mark) && lastId <= mark)
                continue;
            marks[kind] = lastId + Block;
            raised = true;
        }
        if (raised)
            Write();
    }

    private void Write()
    {
        // The id must not be given before its mark is on the disk: the mark is what a restore goes by.
        StoreFile.Replace(path, stream => JsonSerializer.Serialize(stream, marks));
    }
}
