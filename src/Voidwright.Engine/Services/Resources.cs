namespace Voidwright.Engine;

/// <summary>The files that ship with the program, found by a case-insensitive path without an extension.</summary>
public static class Resources
{
    private static readonly Dictionary<(string File, bool Sliced), Sprite> Sprites = [];

    private static Dictionary<string, string>? filesByPath;

    static Resources() => Runtime.Resetting += Sprites.Clear;

    /// <summary>Raised with the name of a picture or sound that was asked for and is not there.</summary>
    public static event Action<string>? Missed;

    public static string Folder
    {
        get;
        set => (field, filesByPath) = (value, null);
    } = Path.Combine(AppContext.BaseDirectory, "Pack", "Resources");

    /// <summary>For assets that the game looks up elsewhere, so that tests hear of all missing ones in one place.</summary>
    public static void ReportMissing(string name) => Missed?.Invoke(name);

    /// <summary>The file's bytes, or null. The path may also be given with its extension.</summary>
    public static byte[]? Bytes(string path) => Locate(path) is { } file ? File.ReadAllBytes(file) : null;

    public static SoundClip? Sound(string path) => Bytes(path) is { } bytes ? SoundClip.FromFile(path, bytes) : null;

    /// <summary>A whole picture as a sprite, which all callers share.</summary>
    public static Sprite? Sprite(string path, bool slicedInThirds = false)
    {
        if (Locate(path) is not { } file)
        {
            Missed?.Invoke(path);
            return null;
        }
        if (Sprites.GetValueOrDefault((file, slicedInThirds)).OrNull() is { } known)
            return known;
        if (Texture.Decode(File.ReadAllBytes(file), path) is not { } texture)
            return null;

        var (across, up) = slicedInThirds ? (texture.Width / 3, texture.Height / 3) : (0, 0);
        return Sprites[(file, slicedInThirds)] = new(texture, border: new(across, up, across, up));
    }

    private static string? Locate(string path) => (filesByPath ??= Index()).GetValueOrDefault(path);

    private static Dictionary<string, string> Index()
    {
        Dictionary<string, string> index = new(StringComparer.OrdinalIgnoreCase);
        foreach (
            var file in Directory.Exists(Folder) ? Directory.GetFiles(Folder, "*", SearchOption.AllDirectories) : []
        )
        {
            var path = Path.GetRelativePath(Folder, file).Replace('\\', '/');
            index[path] = index[Path.ChangeExtension(path, null)] = file;
        }
        return index;
    }
}
