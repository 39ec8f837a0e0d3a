/*
 * Locates downloaded assets on the device and exposes the calls that fetch them.
 */
namespace Voidwright.Game;

public partial class AssetFileManager : SingletonManager<AssetFileManager>
{
    /// <summary>
    /// Recomputed on every read, so a change of Configuration.Server moves the root to that
    /// server's own folder.
    /// </summary>
    public static string assetRootPath =>
        Path.Combine(Configuration.DeviceStoragePath, "AssetFiles", Configuration.Server);

    /// <summary>
    /// Hides the inherited member of the same name, so the type named in the call decides which one
    /// runs.
    /// </summary>
    public static new void ResetDirectoryPaths(bool deletePaths = false) => Unbuilt.Reached();

    public const int MAX_ALLOWED_FAILED_DOWNLOADS = 3;

    public DownloadPayload downloadAssets(
        Stack<VWFile> fileStacks,
        DownloadAssetsCompletionHandler? del,
        int downloadSeed,
        int threadLimit
    ) => Unbuilt.Reached<DownloadPayload>();

    public partial class DownloadPayload
    {
        public int DownloadFails => Unbuilt.Reached<int>();
    }
}
