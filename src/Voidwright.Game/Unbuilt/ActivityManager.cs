namespace Voidwright.Game;

public partial class ActivityManager : SingletonManager<ActivityManager>
{
    public void ClearCache() => Unbuilt.Reached();

    public void ExtractFileIdsByActivityManager(HashSet<int> fileIds) => Unbuilt.Reached();

    public void RequestCommentInvitationData(Action<bool>? callback) => Unbuilt.Reached();

    public void DownloadGlintStoreData(VWRDownloadCompletionHandler? handler) => Unbuilt.Succeed(handler);

    public void DownloadThemeActivityData(VWRDownloadCompletionHandler? handler) => Unbuilt.Succeed(handler);

    public void DownloadThemeTaskData(VWRDownloadCompletionHandler? handler) => Unbuilt.Succeed(handler);

    public void DownloadThemeDailyOfferData(VWRDownloadCompletionHandler? handler) => Unbuilt.Succeed(handler);

    public void DownloadThemeLimitedGiftData(VWRDownloadCompletionHandler? handler) => Unbuilt.Succeed(handler);

    public void DownloadThemeShopData(VWRDownloadCompletionHandler? handler) => Unbuilt.Succeed(handler);

    public void DownloadVavuvSphereData(VWRDownloadCompletionHandler? handler) => Unbuilt.Succeed(handler);

    public void DownloadVavuvSphereTaskData(VWRDownloadCompletionHandler? handler) => Unbuilt.Succeed(handler);

    public void DownLoadVavuvSphereTaskStageData(VWRDownloadCompletionHandler? handler) => Unbuilt.Succeed(handler);

    public void DownloadPurchaseRebateData(VWRDownloadCompletionHandler? handler) => Unbuilt.Succeed(handler);

    public void DownloadMonthCardData(VWRDownloadCompletionHandler? handler) => Unbuilt.Succeed(handler);

    public void DownloadContinuePurchaseData(VWRDownloadCompletionHandler? handler) => Unbuilt.Succeed(handler);

    public void DownloadConsumeTaskData(VWRDownloadCompletionHandler? handler) => Unbuilt.Succeed(handler);

    public void DownloadBoostingGiftData(VWRDownloadCompletionHandler? handler) => Unbuilt.Succeed(handler);

    public void DownloadStarrySkyTreasureLotteryConsumptionData(VWRDownloadCompletionHandler? handler) =>
        Unbuilt.Succeed(handler);

    public void DownloadStarrySkyTreasurePoolListData(VWRDownloadCompletionHandler? handler) =>
        Unbuilt.Succeed(handler);

    public bool isShowFirstAlertReward;

    public bool isHaveFirstPurchase;

    public bool isShowFirstPurchase;

    public bool isShowFirstXinShouPanel;

    public MonthCardInfo? monthCardInfo;

    public int curActivityID;

    public void RequestMonthCardData(Action<bool>? del) => Unbuilt.Reached();

    public void UpdateMonthCardInfoData(MonthCardInfo mcInfo) => Unbuilt.Reached();
}
