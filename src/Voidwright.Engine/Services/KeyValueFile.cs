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
            file.values = JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(path)) ?? [];
        }
        catch (JsonException)
        {
            // Set aside rather than overwritten, since it may hold the only copy of a login key.
            File.Move(path, path + ".damaged", overwrite: true);
            Log.Warning($"{Path.GetFileName(path)} was damaged and has been set aside.");
        }
        return file;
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
