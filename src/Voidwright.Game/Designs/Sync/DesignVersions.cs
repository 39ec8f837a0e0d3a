namespace Voidwright.Game;

/// <summary>The versions of the design data that this device holds for the selected server.</summary>
public static class DesignVersions
{
    public static int Stored(string versionName) => StoredSettings.GetInt(Configuration.Server + versionName, 0);

    /// <summary>Whether the cache file exists and holds the server's version.</summary>
    public static bool IsCurrent(string versionName, int serverVersion, string fileName) =>
        Stored(versionName) == serverVersion && SimpleManager.HasFile(fileName);
}
