using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>
/// Follows the download of the files that a screen needs, as a percentage under a spinner. It also serves as a plain
/// loading sign. It draws no bar of its own: the loading screen's bar stands under it while the start's files come in.
/// </summary>
public sealed class AssetDownloadPanelController : Component
{
    private const int Complete = 100;

    private readonly Dictionary<int, int> fileProgressDictionary = [];

    [Wired]
    public TextLabel loadingText = null!;

    private int requiredDownload;
    private DownloadAssetsCompletionHandler? downloadDelegate;
    private bool isDownloading;
    private AssetFileManager.DownloadPayload? currentDownloadPayload;
    private int currentDownloadSeed;
    private int lastProgress;
    private Action<bool>? currentEndAction;

    public bool IsOpen() => SceneObject.IsActiveSelf;

    public void ToggleStaticLoadingIndicator(bool shouldShow, string? text = null)
    {
        SceneObject.SetActive(shouldShow);
        loadingText.Text = text ?? loadingText.Text;
    }

    public void ShowProgress(string text) => loadingText.Text = text;

    /// <summary>Ids without a file record are skipped.</summary>
    public AssetFileManager.DownloadPayload? StartDownloadAssets(
        HashSet<int> fileIds,
        int threadLimit,
        DownloadAssetsCompletionHandler? downloadDel,
        Action<bool>? endAction
    )
    {
        var files = fileIds.Where(id => id != 0).Select(FileManager.Instance.GetFileById).OfType<VWFile>();
        return StartDownloadAssets(new Stack<VWFile>(files), threadLimit, downloadDel, endAction);
    }

    public AssetFileManager.DownloadPayload? StartDownloadAssets(
        Stack<VWFile> files,
        int threadLimit,
        DownloadAssetsCompletionHandler? downloadDel,
        Action<bool>? endAction
    )
    {
        // Leaving early keeps a download that is still being followed as it is.
        Stack<VWFile> missing = new(
            files.Where(file => !FileManager.Instance.DoesFileExist(file, ignoreModifiedDate: false))
        );
        if (missing.Count == 0)
        {
            endAction?.Invoke(true);
            return null;
        }

        fileProgressDictionary.Clear();
        (downloadDelegate, currentEndAction, currentDownloadPayload) = (downloadDel, endAction, null);
        (requiredDownload, lastProgress, isDownloading) = (missing.Count, 0, true);
        ShowProgress("0%");
        SceneObject.SetActive(true);
        return currentDownloadPayload = AssetFileManager.Instance.downloadAssets(
            missing,
            new(SceneObject, AssetFilesDownloaded),
            ++currentDownloadSeed,
            threadLimit
        );
    }

    /// <summary>A file that has used up its retries is reported as complete but unsuccessful, so a few do not hold up the rest.</summary>
    public void AssetFilesDownloaded(
        string filename,
        int fileProgress,
        int fileId,
        bool success,
        int downloadSeed,
        Action? failAction,
        string errorMessage
    )
    {
        if (!isDownloading || downloadSeed != currentDownloadSeed)
            return;

        fileProgressDictionary[fileId] = fileProgress;
        downloadDelegate?.Invoke(filename, fileProgress, fileId, success, downloadSeed, failAction, errorMessage);
        if (!success && currentDownloadPayload?.DownloadFails >= AssetFileManager.MAX_ALLOWED_FAILED_DOWNLOADS)
            Finish(success: false);
    }

    protected override void OnFrame()
    {
        if (!isDownloading)
            return;

        var percentage = fileProgressDictionary.Values.Sum() / requiredDownload;
        if (percentage > lastProgress)
        {
            lastProgress = percentage;
            ShowProgress($"{percentage}%");
        }
        if (percentage >= Complete)
            Finish(success: true);
    }

    private void Finish(bool success)
    {
        SceneObject.SetActive(false);
        isDownloading = false;
        currentEndAction?.Invoke(success);
    }

    [Template("AssetDownloadPanel")]
    private void BuildView() => WaitPlate(this, Label("", TextStyle.Strong).Centered().As(out loadingText));

    [Template("AADownloadPanel")]
    private void BuildOnDemandView()
    {
        BuildView();
        SceneObject.AddComponent<AADownloadPanelController>();
    }
}
