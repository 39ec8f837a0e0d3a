namespace Voidwright.Game;

public partial class AssetFileManager : SingletonManager<AssetFileManager>
{
    public static string assetRootPath =>
        Path.Combine(Configuration.DeviceStoragePath, "AssetFiles", Configuration.Server);

    public static new void ResetDirectoryPaths(bool deletePaths = false) => Unbuilt.Reached();
}
