namespace Voidwright.Engine;

/// <summary>The folder in which the program keeps everything between runs.</summary>
public static class DataFolder
{
    private static string? root;

    static DataFolder() => Runtime.Resetting += Close;

    public static string Root => root ?? throw new InvalidOperationException("No data folder is open.");

    /// <summary>Where the platform expects a program of this name to keep a user's data.</summary>
    public static string DefaultFor(string programName) =>
        Path.Combine(
            Environment.GetFolderPath(
                Environment.SpecialFolder.LocalApplicationData,
                Environment.SpecialFolderOption.DoNotVerify
            ),
            programName
        );

    /// <summary>
    /// Makes the folder when it is missing, clears away the drafts of a run that was killed while writing, and reads
    /// the stored settings and protected storage from it.
    /// </summary>
    public static void Open(string path)
    {
        Flush();
        root = Directory.CreateDirectory(path).FullName;
        SafeFile.SweepDrafts(root);
        StoredSettings.Store = KeyValueFile.Load(Path.Combine(root, "stored-settings.json"));
        ProtectedStorage.Store = KeyValueFile.Load(Path.Combine(root, "credentials.json"));
    }

    /// <summary>Writes whatever was set and not yet saved.</summary>
    public static void Flush() => StoredSettings.Save();

    private static void Close()
    {
        Flush();
        root = null;
        StoredSettings.Store = new();
        ProtectedStorage.Store = new();
    }
}
