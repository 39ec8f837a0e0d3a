namespace Voidwright.Game;

/// <summary>Brings the catalog of the activity windows' assets up to date at start, and loads those assets by key.</summary>
public sealed class OnDemandAssetManager : Singleton<OnDemandAssetManager>
{
    private const long Kilobyte = 1024;
    private const long Megabyte = 1024 * Kilobyte;
    private const double Finished = 100;

    public Transform? alertTransform;

    private Action? downloadCallback;
    private long downloadSize;
    private IReadOnlyList<string> downloadKeys = [];
    private AADownloadPanelController? assetDownloadPanel;

    public static OnDemandAssetManager instance => Instance;

    /// <summary>The server's, where the settings name one; else only what shipped with the game.</summary>
    public IContentCatalog Catalog { get; set; } =
        Configuration.Settings.ContentCatalogUrl is { } address ? new ServerCatalog(address) : new BuiltInCatalog();

    private string SizeNotice =>
        downloadSize switch
        {
            >= Megabyte => $"检测到服务器有最新资源 {downloadSize / Megabyte}MB 需要下载。",
            >= Kilobyte => $"检测到服务器有最新资源 {downloadSize / Kilobyte}KB 需要下载。",
            _ => $"检测到服务器有最新资源 {downloadSize}Byte 需要下载。",
        };

    public static long GetTimeStampSecond() => (long)(Time.UtcNow - DateTime.UnixEpoch).TotalSeconds;

    /// <summary>Names the parent of the progress panel.</summary>
    public void init(Transform transform) => alertTransform = transform;

    /// <param name="callback">Runs when there is nothing to fetch or all has been fetched, but not after a failed download.</param>
    public void StartOnDemandAssets(Action? callback)
    {
        downloadCallback = callback;
        StopAllCatalogWork();
        RunRoutine(InitOnDemandAssets());
    }

    public void StartAssetDownload() => RunRoutine(DownloadOnDemandAssets());

    public void DownloadComplete()
    {
        (downloadSize, downloadKeys) = (0, []);
        downloadCallback?.Invoke();
    }

    /// <param name="callback">Gets the asset, or null when it could not be loaded.</param>
    public void LoadAsset<T>(string path, Action<T?>? callback)
        where T : class
    {
        RunRoutine(Loading(Catalog.Load<T>(path)));

        IEnumerator Loading(Task<T?> load)
        {
            yield return End(load);
            callback?.Invoke(load.IsCompletedSuccessfully ? load.Result : null);
        }
    }

    private static RoutineWait End(Task task) => Waits.Until(() => task.IsCompleted);

    private void StopAllCatalogWork()
    {
        StopRoutine(nameof(InitOnDemandAssets));
        StopRoutine(nameof(DownloadOnDemandAssets));
    }

    private IEnumerator InitOnDemandAssets()
    {
        var survey = FindNewContent();
        yield return End(survey);
        if (!survey.IsCompletedSuccessfully)
        {
            // What an earlier download that failed left behind is not what this check found.
            VWRDebug.LogWarning($"The content catalog could not be checked: {survey.Exception?.Message}");
            DownloadComplete();
            yield break;
        }

        (downloadKeys, downloadSize) = survey.Result;
        if (downloadSize < 1)
            DownloadComplete();
        else
            AlertController.ShowAlert(
                "Additional Game Content".Translate(),
                SizeNotice,
                closeAction: StartAssetDownload,
                okString: "Continue".Translate()
            );
    }

    private async Task<(IReadOnlyList<string> Keys, long Size)> FindNewContent()
    {
        await Catalog.Initialize();
        if (await Catalog.CheckForUpdates() is not { Count: > 0 } outdated)
            return ([], 0);

        var keys = await Catalog.Update(outdated);
        return (keys, await Catalog.GetDownloadSize(keys));
    }

    private IEnumerator DownloadOnDemandAssets()
    {
        var panel = assetDownloadPanel =
            assetDownloadPanel.OrNull()
            ?? Templates.Get("AADownloadPanel").Create<AADownloadPanelController>(alertTransform);
        panel.Transform.SetAsLastSibling();

        var fraction = 0.0;
        var download = Catalog.Download(downloadKeys, done => fraction = done);
        while (!download.IsCompleted)
        {
            panel.SetProgress(fraction);
            yield return null;
        }

        if (!download.IsCompletedSuccessfully)
        {
            Log.Error($"The on-demand assets could not be downloaded: {download.Exception?.InnerException?.Message}");
            yield break;
        }
        panel.SetProgress(Finished);
        DownloadComplete();
    }
}
