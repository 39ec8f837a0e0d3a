namespace Voidwright.Game;

// Keeps the offer and its stock current while the shop is open: by download, by push and, in a browser, by polling.
public sealed partial class ShopMenuPanel
{
    private bool saleIsOn;
    private DateTime lastMessageUpdateTime;

    private static SettingsManager Settings => SettingsManager.Instance;

    public void SaleMessageReceived(VWMessage message, bool isPusher)
    {
        if (isPusher && message.MessageType == MessageType.Catalog)
            RefreshLiveOpsSaleQuantity(SafeParse.IntParse(message.ActivityArgument ?? ""));
    }

    public void PollMessage()
    {
        lastMessageUpdateTime = Time.LocalNow;
        Settings.DownloadLiveOps(WhenDone(CompleteMessagePolling));
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (
            Configuration.IsUsingWebPlayer
            && (Time.LocalNow - lastMessageUpdateTime).TotalSeconds >= FeatureManager.messagePollingInterval
        )
            PollMessage();
    }

    private void FollowSale()
    {
        if (RefreshDateHelper.ShouldRefresh(RefreshDateHelper.LiveOpsKey))
            DownloadLiveOps();
        DownloadQuantity();

        saleIsOn = IsSaleRunning;
        if (!saleIsOn)
            return;
        PusherManager.Instance.SubscribeToChannel(PusherManager.PusherChannelType.Catalog, "message", "");
        MessageManager.SafeRegisterNewMessageDelegate(SaleMessageReceived);
    }

    private void StopFollowingSale()
    {
        if (saleIsOn && PusherManager.HasInstance)
            PusherManager.Instance.UnsubscribeFromChannel(PusherManager.PusherChannelType.Catalog);
        MessageManager.newMessageDelegate -= SaleMessageReceived;
        Settings.StopLimitedCatalogQuantity();
        Settings.StopDownloadLiveOps();
    }

    private void DownloadLiveOps()
    {
        Settings.liveOpsDownloaded = false;
        Settings.DownloadLiveOps(WhenDone(LiveOpsDownloaded));
    }

    private void DownloadQuantity()
    {
        Settings.limitedCatalogQuantityDownloaded = false;
        Settings.DownloadLimitedCatalogQuantity(WhenDone(LimitedCatalogQuantityDownloaded));
    }

    // A failed download is asked for again at once. Each try waits out at least one poll of the request runner, so a
    // server that is down is asked a few times a second rather than every frame, and the tries end with the panel.
    private void LiveOpsDownloaded(bool success)
    {
        if (!success)
            DownloadLiveOps();
        else if (Settings.liveOpsDownloaded)
            UpdateSalePanel();
    }

    private void LimitedCatalogQuantityDownloaded(bool success)
    {
        if (!success)
            DownloadQuantity();
        else if (Settings.limitedCatalogQuantityDownloaded)
            UpdateSalePanel();
    }

    private void CompleteMessagePolling(bool success)
    {
        if (success)
            RefreshLiveOpsSaleQuantity(liveOps.LimitedCatalogQuantity);
    }

    private VWRDownloadCompletionHandler WhenDone(Action<bool> done) =>
        new(SceneObject, (_, success, _, _) => done(success));
}
