using System.Collections.Concurrent;

namespace Voidwright.Engine;

/// <summary>The files that ship with the program, found by a case-insensitive path without an extension.</summary>
public static class Resources
{
    private static readonly Dictionary<(string File, bool Sliced), Sprite> Sprites = [];

    // Pictures being decoded on workers, by file, with the path they were asked for by, which names the texture.
    private static readonly ConcurrentDictionary<string, (string Path, Task<Texture?> Decoding)> Ahead = new();

    private static Dictionary<string, string>? filesByPath;

    static Resources() =>
        Runtime.Resetting += () =>
        {
            Sprites.Clear();
            Ahead.Clear();
        };

    /// <summary>Raised with the name of a picture or sound that was asked for and is not there.</summary>
    public static event Action<string>? Missed;

    public static string Folder
    {
        get;
        set
        {
            (field, filesByPath) = (value, null);
            Ahead.Clear();
        }
    } = Path.Combine(AppContext.BaseDirectory, "Pack", "Resources");

    /// <summary>For assets that the game looks up elsewhere, so that tests hear of all missing ones in one place.</summary>
    public static void ReportMissing(string name) => Missed?.Invoke(name);

    /// <summary>The file's bytes, or null. The path may also be given with its extension.</summary>
    public static byte[]? Bytes(string path) => Locate(path) is { } file ? File.ReadAllBytes(file) : null;

    public static SoundClip? Sound(string path) => Bytes(path) is { } bytes ? SoundClip.FromFile(path, bytes) : null;

    /// <summary>
    /// Begins decoding pictures that are soon to be asked for as sprites, one after the other on a worker, so that the
    /// first frames that show them do not. The sprite is still made where it is asked for, from that decoding, which
    /// it waits for if it has to; a picture that is not there is reported there, and one that fails to decode on the
    /// worker is decoded there again, to fail as it would have. Any thread may call this.
    /// </summary>
    public static void DecodeAhead(IReadOnlyList<string> paths)
    {
        List<(string File, string Path, TaskCompletionSource<Texture?> Done)> work = [];
        foreach (var path in paths)
        {
            var done = new TaskCompletionSource<Texture?>(TaskCreationOptions.RunContinuationsAsynchronously);
            if (Locate(path) is { } file && Ahead.TryAdd(file, (path, done.Task)))
                work.Add((file, path, done));
        }
        if (work.Count > 0)
            Task.Run(() =>
            {
                try
                {
                    foreach (var (file, path, done) in work)
                        done.SetResult(Texture.Decode(File.ReadAllBytes(file), path));
                }
                finally
                {
                    // Whatever went wrong, no sprite's maker is left waiting: it decodes the file itself, and fails
                    // there as it would have.
                    foreach (var (_, _, done) in work)
                        done.TrySetResult(null);
                }
            });
    }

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
        if (Decoded(file, path) is not { } texture)
            return null;

        var (across, up) = slicedInThirds ? (texture.Width / 3, texture.Height / 3) : (0, 0);
        return Sprites[(file, slicedInThirds)] = new(texture, border: new(across, up, across, up));
    }

    /// <summary>The picture decoded ahead for this file, named by the same path, or else decoded now.</summary>
    private static Texture? Decoded(string file, string path)
    {
        if (Ahead.TryRemove(file, out var ahead) && ahead.Decoding.GetAwaiter().GetResult() is { } texture)
        {
            if (ahead.Path == path)
                return texture;
            texture.Destroy();
        }
        return Texture.Decode(File.ReadAllBytes(file), path);
    }

    // The index is made once and only read after; two threads that find none may both make it, to the same effect.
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
