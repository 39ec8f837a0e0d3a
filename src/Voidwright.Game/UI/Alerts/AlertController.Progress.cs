namespace Voidwright.Game;

// The signs that something is being waited for: the wait panel, the server-load icon and the download panels.
public static partial class AlertController
{
    private const string AssetDownloadTemplate = "AssetDownloadPanel";

    private static WaitPanel? waitPanel;
    private static AssetDownloadPanelController? assetDownloadPanel;
    private static AssetDownloadPanelController? aaDownloadPanel;

    /// <summary>The number of requests under way.</summary>
    public static int numberOfServerLoadQueued { get; set; }

    private static ServerLoadIcon? SceneLoadIcon => GameController.CurrentUIManager?.GetServerLoadIcon().OrNull();

    // Which time the wait panel came up, and in which frame: a request's reply can then tell whether the panel that
    // stands is the one its caller raised for it.
    private static int waitRaisings;
    private static int waitRaisedFrame;

    private static bool IsWaitPanelOpen => waitPanel.OrNull()?.IsOpen() == true;

    /// <summary>Shows are not counted: a second one changes the message, and one hide ends them all.</summary>
    public static void ShowWaitPanel(string? message)
    {
        if (!IsWaitPanelOpen)
            (waitRaisings, waitRaisedFrame) = (waitRaisings + 1, Time.FrameCount);
        Raise(ref waitPanel, "MenuTemplates/WaitPanel").ShowWaitPanel(message);
    }

    /// <summary>Where the wait panel stands as a request is sent: the panel its caller raises belongs to it.</summary>
    public readonly record struct WaitMark(int Raisings, bool WasOpen, int Frame);

    public static WaitMark MarkWaitPanel() => new(waitRaisings, IsWaitPanelOpen, Time.FrameCount);

    /// <summary>
    /// Hides the wait panel for a request whose caller can no longer do so: when it is the panel that stood as the
    /// request was sent, or the one raised in that same frame just after. A panel raised later for another request
    /// stays.
    /// </summary>
    public static void HideWaitPanelOf(WaitMark mark)
    {
        if (!IsWaitPanelOpen)
            return;
        var same = mark.WasOpen
            ? waitRaisings == mark.Raisings
            : waitRaisings == mark.Raisings + 1 && waitRaisedFrame == mark.Frame;
        if (same)
            HideWaitPanel();
    }

    public static void HideWaitPanel()
    {
        if (!waitPanel.Exists())
            return;
        waitPanel.HideWaitPanel();
        HideGreyScreen();
    }

    public static void ShowServerLoadIcon()
    {
        numberOfServerLoadQueued++;
        if (SceneLoadIcon is not { } icon)
            return;
        icon.SetActiveState(true);
        if (icon.IsActiveAndEnabled)
            icon.Show();
    }

    public static void HideServerLoadIcon()
    {
        numberOfServerLoadQueued = Math.Max(0, numberOfServerLoadQueued - 1);
        if (numberOfServerLoadQueued > 0 || SceneLoadIcon is not { } icon)
            return;
        icon.SetActiveState(true);
        icon.Hide();
    }

    public static void ResetServerLoadQueue() => numberOfServerLoadQueued = 0;

    /// <summary>Fetches those of the files that the device lacks, showing the progress.</summary>
    /// <param name="endAction">Told false when too many files failed.</param>
    /// <returns>The running download, or null when there was nothing to fetch.</returns>
    public static AssetFileManager.DownloadPayload? StartAssetDownload(
        HashSet<int> requiredFileIDs,
        int threadLimit,
        DownloadAssetsCompletionHandler? downloadDel,
        Action<bool>? endAction,
        bool showBlackOverlay = true
    ) =>
        StartDownload(
            ref assetDownloadPanel,
            AssetDownloadTemplate,
            requiredFileIDs,
            threadLimit,
            downloadDel,
            endAction,
            showBlackOverlay
        );

    public static void StartAssetDownload(
        HashSet<int> requiredFileIDs,
        int threadLimit,
        DownloadAssetsCompletionHandler? downloadDel,
        VWRTypedActionCompletionHandler<bool> endAction,
        bool showBlackOverlay = true
    ) =>
        StartAssetDownload(
            requiredFileIDs,
            threadLimit,
            downloadDel,
            success => endAction.Invoke(success),
            showBlackOverlay
        );

    public static void StartAADownload(
        HashSet<int> requiredFileIDs,
        int threadLimit,
        DownloadAssetsCompletionHandler? downloadDel,
        Action<bool>? endAction,
        bool showBlackOverlay = true
    ) =>
        StartDownload(
            ref aaDownloadPanel,
            "AADownloadPanel",
            requiredFileIDs,
            threadLimit,
            downloadDel,
            endAction,
            showBlackOverlay
        );

    public static void PreshowDownloadOverlay() => Raise(ref assetDownloadPanel, AssetDownloadTemplate);

    public static void HideAssetDownloadPanel() => assetDownloadPanel.OrNull()?.SetActive(false);

    public static void HideAADownloadPanel() => aaDownloadPanel.OrNull()?.SetActive(false);

    public static void ToggleStaticLoadingIndicator(bool shouldShow, string? text = null)
    {
        Obtain(ref assetDownloadPanel, AssetDownloadTemplate).ToggleStaticLoadingIndicator(shouldShow, text);
        if (shouldShow)
            ShowGreyScreen();
        else
            HideGreyScreen();
    }

    private static AssetFileManager.DownloadPayload? StartDownload(
        ref AssetDownloadPanelController? view,
        string templatePath,
        HashSet<int> fileIds,
        int threadLimit,
        DownloadAssetsCompletionHandler? downloadDel,
        Action<bool>? endAction,
        bool greyScreen
    )
    {
        if (fileIds.Count > 0)
            return Raise(ref view, templatePath, greyScreen)
                .StartDownloadAssets(fileIds, threadLimit, downloadDel, Ungreying(endAction));

        endAction?.Invoke(true);
        return null;
    }
}
