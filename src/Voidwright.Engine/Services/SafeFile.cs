using System.Diagnostics.CodeAnalysis;
using System.Text;

namespace Voidwright.Engine;

/// <summary>File writes that a crash cannot leave half done, and file names that cannot leave their folder.</summary>
public static class SafeFile
{
    /// <summary>Writes UTF-8 without a byte-order mark. See <see cref="WriteBytes"/>.</summary>
    public static void WriteText(string path, string text, bool ownerOnly = false) =>
        WriteBytes(path, Encoding.UTF8.GetBytes(text), ownerOnly);

    /// <summary>Creates or replaces a file in one step, making its folder when that is missing.</summary>
    public static void WriteBytes(string path, ReadOnlySpan<byte> bytes, bool ownerOnly = false)
    {
        path = Path.GetFullPath(path);
        if (Path.GetDirectoryName(path) is { } folder)
            Directory.CreateDirectory(folder);

        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write };
        if (ownerOnly && !OperatingSystem.IsWindows())
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;

        var draft = $"{path}.{Guid.NewGuid():N}.tmp";
        try
        {
            using (var stream = new FileStream(draft, options))
            {
                stream.Write(bytes);
                // What is private cannot be fetched again, so it is worth the wait for the disk.
                stream.Flush(flushToDisk: ownerOnly);
            }
            File.Move(draft, path, overwrite: true);
        }
        finally
        {
            File.Delete(draft);
        }
    }

    /// <summary>Joins a name from outside to a folder, unless the result would not be a file inside that folder.</summary>
    public static bool TryCombine(string folder, string? name, [NotNullWhen(true)] out string? path)
    {
        path = null;
        if (
            string.IsNullOrWhiteSpace(name)
            || name.AsSpan().IndexOfAny('\0', '\\', ':') >= 0
            || Path.IsPathRooted(name)
        )
            return false;

        var inside = Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder)) + Path.DirectorySeparatorChar;
        var joined = Path.GetFullPath(name, inside);
        if (!joined.StartsWith(inside, StringComparison.Ordinal) || Path.EndsInDirectorySeparator(joined))
            return false;

        path = joined;
        return true;
    }

    /// <inheritdoc cref="TryCombine"/>
    /// <exception cref="IOException">The name leaves the folder.</exception>
    public static string Combine(string folder, string? name) =>
        TryCombine(folder, name, out var path) ? path : throw new IOException($"\"{name}\" is not a usable file name.");
}
