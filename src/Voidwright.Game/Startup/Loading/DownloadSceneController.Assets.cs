/*
 * Works out which asset files the player lacks and fetches them. DownloadAssetFiles collects the
 * ids and adds up the sizes of those not on disk; depending on that size it goes straight on or
 * shows a notice first. Both ways lead to ConfirmDownloadAssetFiles, which empties the failure
 * list that AssetFileDownloaded then fills file by file. AssetFileDownloadComplete reads the list
 * and the payload's failure count, and either stops the loading or hands over to
 * TriggerEndOfDownloads.
 */
namespace Voidwright.Game;

// The asset files: asking before a large download, and telling of the files that failed.
public sealed partial class DownloadSceneController
{
    private const string LastAssetDownloadKey = "LastAssetDownloadDate";
    private const double MegabytesWorthAsking = 3;
    private const int ParallelDownloads = 20;
    private const int LongestFailedIdList = 24;

    private static readonly TimeSpan AnswerHoldsFor = TimeSpan.FromMinutes(10);

    private AssetFileManager.DownloadPayload? assetDownloadPayload;
    private string failedFileIds = "";
    private int failedFileIdsOverflow;
    private string failedFileError = "";

    /// <summary>
    /// The time is stamped when a download is confirmed, not when it ends, so a reload within ten
    /// minutes goes on without asking. A stamp that cannot be parsed counts as no recent download.
    /// </summary>
    private static bool DownloadedRecently =>
        DateTime.TryParse(
            StoredSettings.GetString(LastAssetDownloadKey, ""),
            CultureInfo.InvariantCulture,
            out var last
        )
        && Time.LocalNow - last <= AnswerHoldsFor;

    private string FailedFilesText =>
        Filled(
            "Failed to download asset file {0} from server.",
            failedFileIdsOverflow == 0 ? $"({failedFileIds})" : $"({failedFileIds} +{failedFileIdsOverflow})"
        ) + $"\n\nError: {failedFileError}";

    private static double MissingMegabytes(HashSet<int> fileIds)
    {
        var files = FileManager.Instance;
        // An id without a file record adds nothing to the sum.
        var missing = fileIds.Where(id => !files.DoesFileExist(id)).Sum(id => files.GetFileById(id)?.Size ?? 0);
        return SharedManager.ConvertBytesToMegabytes(Math.Round(missing));
    }

    private void DownloadAssetFiles()
    {
        HashSet<int> fileIds;
        try
        {
            fileIds = StartupAssets.Collect(Ship);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
            AlertController.ShowAlert(
                "Error".Translate(),
                "An error has occurred.".Translate() + exception.Message,
                true,
                () => ReloadScene(true)
            );
            return;
        }

        var size = MissingMegabytes(fileIds);
        // Any one of these skips the question. The size is then remembered: after 40 Mb went
        // through on a recent answer, a later 35 Mb passes too.
        if (
            size < MegabytesWorthAsking
            || Configuration.nowGGBuild
            || size <= Configuration.LastDownloadSize
            || DownloadedRecently
        )
        {
            Configuration.LastDownloadSize = size;
            ConfirmDownloadAssetFiles(fileIds);
            return;
        }

        Report(FunnelStep.AssetDownloadAsked);
        AlertController.ShowAlert(
            "Additional Game Content".Translate(),
            Filled("Voidwright needs to download {0}Mb of updated game assets to continue.", Math.Round(size, 1)),
            closeAction: () => ConfirmDownloadAssetFiles(fileIds),
            okString: "Continue".Translate()
        );
    }

    private void ConfirmDownloadAssetFiles(HashSet<int> requiredFileIDs)
    {
        StoredSettings.SetString(LastAssetDownloadKey, WireText.WriteSortableDate(Time.LocalNow));
        StoredSettings.Save();
        (failedFileIds, failedFileIdsOverflow) = ("", 0);

        if (requiredFileIDs.Count == 0)
        {
            loadingBar.Percentage = 100;
            TriggerEndOfDownloads();
        }
        else
            assetDownloadPayload = AlertController.StartAssetDownload(
                requiredFileIDs,
                ParallelDownloads,
                new(SceneObject, AssetFileDownloaded),
                AssetFileDownloadComplete,
                showBlackOverlay: false
            );
    }

    private void AssetFileDownloaded(
        string filename,
        int fileProgress,
        int fileId,
        bool success,
        int downloadSeed,
        Action? failAction,
        string errorMessage
    )
    {
        if (success)
            return;

        failedFileError = errorMessage;
        // The length is tested before adding, so the last id may run past the limit. With
        // five-digit ids the text grows to 5, 12, 19 and 26 characters; the fifth failure and
        // those after it only raise the overflow number.
        if (failedFileIds.Length >= LongestFailedIdList)
            failedFileIdsOverflow++;
        else
            failedFileIds += failedFileIds == "" ? $"{fileId}" : $", {fileId}";
    }

    private void AssetFileDownloadComplete(bool success)
    {
        if (!this.Exists())
            return;

        var failures = assetDownloadPayload?.DownloadFails ?? 0;
        if (success)
            Report(FunnelStep.AssetsDownloaded);
        else
            SharedManager.ClearPlayerPrefVersionNumbers();

        // An unsuccessful end with fewer failures than the limit still goes on to the next scene,
        // but with the version numbers cleared above. A successful end with some failures only
        // shows them.
        if (!success && failures >= AssetFileManager.MAX_ALLOWED_FAILED_DOWNLOADS)
        {
            Stop(FailedFilesText, deleteData: false);
            return;
        }
        if (success && failures > 0)
            AlertController.ShowAlert("Oops".Translate(), FailedFilesText);
        TriggerEndOfDownloads();
    }
}
