namespace Voidwright.LocalServer;

/// <summary>The store's file steps: drafts that become a file in one move, and damaged files set aside, never deleted.</summary>
internal static class StoreFile
{
    /// <summary>What SQLite keeps beside a database in write-ahead mode, which belongs with it.</summary>
    private static readonly string[] SidecarSuffixes = ["-wal", "-shm", "-journal"];

    /// <summary>
    /// A draft beside a file. Its name says which process writes it, as the game's own drafts do, so that a start of
    /// the game clears away the drafts of a run that was killed while writing.
    /// </summary>
    public static string Draft(string path) => $"{path}.{Environment.ProcessId}-{Guid.NewGuid():N}.tmp";

    /// <summary>Makes a folder of the store's, which only its owner may read, unless it is there.</summary>
    public static void MakeFolder(string path)
    {
        if (OperatingSystem.IsWindows())
            Directory.CreateDirectory(path);
        else
            Directory.CreateDirectory(path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
    }

    /// <summary>Writes a file whole, on the disk, before it replaces the one before.</summary>
    public static void Replace(string path, Action<Stream> write)
    {
        var draft = Draft(path);
        try
        {
            using (var stream = new FileStream(draft, FileMode.CreateNew, FileAccess.Write))
            {
                write(stream);
                stream.Flush(flushToDisk: true);
            }
            File.Move(draft, path, overwrite: true);
        }
        finally
        {
            File.Delete(draft);
        }
    }

    /// <summary>
    /// Renames a damaged file, and the files that SQLite keeps beside it, to the first free "name.damaged-N.ext"; returns
    /// the new name of the file. The files beside a file that is gone are set aside alone.
    /// </summary>
    public static string SetAside(string path)
    {
        var (folder, name, extension) = (
            Path.GetDirectoryName(path) ?? "",
            Path.GetFileNameWithoutExtension(path),
            Path.GetExtension(path)
        );
        var number = 1;
        string aside;
        while (File.Exists(aside = Path.Combine(folder, $"{name}.damaged-{number}{extension}")))
            number++;
        foreach (var suffix in SidecarSuffixes)
            if (File.Exists(path + suffix))
                File.Move(path + suffix, aside + suffix);
        if (File.Exists(path))
            File.Move(path, aside);
        return aside;
    }

    /// <summary>A file's last change, in the player's time, as a note names it.</summary>
    public static string WhenWritten(string path) => $"{File.GetLastWriteTime(path):yyyy-MM-dd HH:mm}";
}
