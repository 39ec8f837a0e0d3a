using System.Text.Json;

namespace Voidwright.Engine;

/// <summary>Texts by key, kept in one file that only its owner can read, or in memory alone when it has no path.</summary>
internal sealed class KeyValueFile(string? path = null)
{
    private static readonly JsonSerializerOptions Format = new() { WriteIndented = true };

    private Dictionary<string, string> values = [];
    private bool changed;

    public static KeyValueFile Load(string path)
    {
        var file = new KeyValueFile(path);
        if (!File.Exists(path))
            return file;

        try
        {
            var text = File.ReadAllText(path);
            // Anything that the plain reading does not take is read, or refused, by the serializer as it always was.
            file.values =
                (TryRead(text, out var read) ? read : JsonSerializer.Deserialize<Dictionary<string, string>>(text))
                ?? [];
        }
        catch (JsonException)
        {
            // Set aside rather than overwritten, since it may hold the only copy of a login key.
            File.Move(path, path + ".damaged", overwrite: true);
            Log.Warning($"{Path.GetFileName(path)} was damaged and has been set aside.");
        }
        return file;
    }

    /// <summary>
    /// Reads a file as the serializer reads it into a dictionary, when it is what this writes: one object of keys and
    /// texts, or null. A key given twice keeps its last text. False for anything else. The settings are read as the game
    /// starts, before anything else of the process uses the serializer, whose first use costs some tens of milliseconds.
    /// </summary>
    internal static bool TryRead(string text, out Dictionary<string, string>? values)
    {
        values = null;
        try
        {
            var reader = new Utf8JsonReader(System.Text.Encoding.UTF8.GetBytes(text));
            if (!reader.Read() || reader.TokenType is not (JsonTokenType.StartObject or JsonTokenType.Null))
                return false;
            if (reader.TokenType == JsonTokenType.StartObject)
            {
                values = [];
                while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
                {
                    var key = reader.GetString()!;
                    if (!reader.Read() || reader.TokenType != JsonTokenType.String)
                        return false;
                    values[key] = reader.GetString()!;
                }
            }
            // One value and nothing after it.
            return !reader.Read();
        }
        catch (Exception exception) when (exception is JsonException or InvalidOperationException)
        {
            values = null;
            return false;
        }
    }

    public string? Get(string key) => values.GetValueOrDefault(key);

    public void Set(string key, string value)
    {
        changed |= Get(key) != value;
        values[key] = value;
    }

    public void Remove(string key) => changed |= values.Remove(key);

    public void Clear()
    {
        changed |= values.Count > 0;
        values.Clear();
    }

    public void Save()
    {
        if (path is null || !changed)
            return;

        try
        {
            SafeFile.WriteText(path, JsonSerializer.Serialize(values, Format), ownerOnly: true);
            changed = false;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error($"{Path.GetFileName(path)} could not be saved: {exception.Message}");
        }
    }
}
