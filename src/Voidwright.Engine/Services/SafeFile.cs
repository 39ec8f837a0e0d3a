using System.Diagnostics;
using System.Diagnostics.CodeAnalysis;
using System.Text;
using System.Text.RegularExpressions;

namespace Voidwright.Engine;

/// <summary>File writes that a crash cannot leave half done, and file names that cannot leave their folder.</summary>
public static partial class SafeFile
{
    /// <summary>
    /// How long a draft of the earlier naming, which does not say whose it is, is kept before it is swept. A file's times
    /// are the system's, so they are compared with its clock.
    /// </summary>
    private static readonly TimeSpan UnownedDraftAge = TimeSpan.FromHours(1);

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

        // The draft names its writer, so that a later start can tell a killed run's leftovers from another's work.
        var draft = $"{path}.{Environment.ProcessId}-{Guid.NewGuid():N}.tmp";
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

    /// <summary>
    /// Like <see cref="WriteBytes"/>, with the bytes handed to the system to write while the caller goes on. The file is
    /// replaced only once they are all written.
    /// </summary>
    public static async Task WriteBytesAsync(string path, byte[] bytes)
    {
        path = Path.GetFullPath(path);
        if (Path.GetDirectoryName(path) is { } folder)
            Directory.CreateDirectory(folder);

        var draft = $"{path}.{Environment.ProcessId}-{Guid.NewGuid():N}.tmp";
        try
        {
            var stream = new FileStream(
                draft,
                FileMode.CreateNew,
                FileAccess.ReadWrite,
                FileShare.ReadWrite,
                Math.Max(1, bytes.Length),
                FileOptions.Asynchronous
            );
            await using (stream.ConfigureAwait(false))
                await stream.WriteAsync(bytes).ConfigureAwait(false);
            File.Move(draft, path, overwrite: true);
        }
        finally
        {
            File.Delete(draft);
        }
    }

    /// <summary>
    /// Deletes the drafts that a run killed in the middle of a write left behind in a folder and its subfolders: those
    /// of a process that has ended, and those of the earlier naming once they are an hour old. The file each was to
    /// replace is whole, as the replacing is one step.
    /// </summary>
    public static void SweepDrafts(string folder)
    {
        if (!Directory.Exists(folder))
            return;
        try
        {
            foreach (var draft in Directory.EnumerateFiles(folder, "*.tmp", SearchOption.AllDirectories))
                if (IsLeftOver(draft))
                    File.Delete(draft);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Drafts of an earlier run could not be swept: {exception.Message}");
        }
    }

    private static bool IsLeftOver(string draft)
    {
        var name = Path.GetFileName(draft);
        if (OwnedDraft().Match(name) is { Success: true } owned)
            return int.TryParse(owned.Groups[1].ValueSpan, out var writer)
                && writer != Environment.ProcessId
                && !IsRunning(writer);
        return UnownedDraft().IsMatch(name)
            && TimeProvider.System.GetUtcNow().UtcDateTime - File.GetLastWriteTimeUtc(draft) > UnownedDraftAge;
    }

    private static bool IsRunning(int processId)
    {
        try
        {
            using var process = Process.GetProcessById(processId);
            return !process.HasExited;
        }
        catch (Exception exception) when (exception is ArgumentException or InvalidOperationException)
        {
            return false;
        }
    }

    [GeneratedRegex(@"\.([0-9]+)-[0-9a-f]{32}\.tmp$")]
    private static partial Regex OwnedDraft();

    [GeneratedRegex(@"\.[0-9a-f]{32}\.tmp$")]
    private static partial Regex UnownedDraft();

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
