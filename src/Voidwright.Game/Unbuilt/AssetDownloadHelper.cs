/*
 * Delegates file ID extraction to Unbuilt.Reached, leaving the supplied set untouched here.
 */
namespace Voidwright.Game;

public static partial class AssetDownloadHelper
{
    public static void ExtractFileIds(HashSet<int> fileIds, VWResourceGroup? reward) => Unbuilt.Reached();
}
