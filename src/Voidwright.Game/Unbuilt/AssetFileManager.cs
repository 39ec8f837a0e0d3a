namespace Voidwright.Game;

public partial class AssetFileManager : SingletonManager<AssetFileManager>
{
    public static string assetRootPath => Unbuilt.Reached<string>();

    public static new void ResetDirectoryPaths(bool deletePaths = false) => Unbuilt.Reached();
}
