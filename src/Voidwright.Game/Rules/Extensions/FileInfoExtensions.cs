namespace Voidwright.Game;

/// <summary>Questions about files on the device.</summary>
public static class FileInfoExtensions
{
    /// <summary>Whether the file cannot be opened for sole use. A missing file counts as locked.</summary>
    public static bool IsLocked(this FileInfo file)
    {
        try
        {
            file.Open(FileMode.Open, FileAccess.Read, FileShare.None).Dispose();
            return false;
        }
        catch (IOException)
        {
            return true;
        }
    }
}
