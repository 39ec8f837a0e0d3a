namespace Voidwright.Game;

/// <summary>The players whose chat the signed-in player has blocked, kept on the device in one file for each player.</summary>
public class PersistentBlockedUsers
{
    private static List<int> blockedUsers = [];

    // The list is shared by all instances, so it must remember whose it is.
    private static string? loadedPath;

    static PersistentBlockedUsers() => Runtime.Resetting += () => (blockedUsers, loadedPath) = ([], null);

    private static string CurrentPath =>
        Path.Combine(SimpleManager.GetDataServerPath, "blockedUsers", $"{UserManager.Instance.user?.Id ?? 0}.gd");

    /// <summary>Reads the signed-in player's file, which holds the ids joined by commas. Without one, nobody is blocked.</summary>
    public void LoadFromDisk()
    {
        var path = CurrentPath;
        blockedUsers = File.Exists(path) ? WireText.ReadIds(File.ReadAllText(path).Trim()) : [];
        loadedPath = path;
    }

    public void SaveToDisk()
    {
        LoadIfNeeded();
        SafeFile.WriteText(CurrentPath, WireText.WriteIds(blockedUsers));
    }

    public void AddBlockedUser(int userId)
    {
        LoadIfNeeded();
        blockedUsers.Add(userId);
        SaveToDisk();
    }

    public void RemoveBlockedUser(int userId)
    {
        LoadIfNeeded();
        blockedUsers.Remove(userId);
        SaveToDisk();
    }

    public bool IsUserBlocked(int userId)
    {
        LoadIfNeeded();
        return blockedUsers.Contains(userId);
    }

    /// <summary>Makes the next operation read the file again.</summary>
    public void InvalidateData() => loadedPath = null;

    private void LoadIfNeeded()
    {
        if (loadedPath != CurrentPath)
            LoadFromDisk();
    }
}
