using System.Globalization;
using ActivityHandler = Voidwright.Game.VWRTypedActionCompletionHandler<Voidwright.Game.ServerPurchase>;

namespace Voidwright.Game;

// The player's requests to the activity backend. Each posts one form and hands the reply over unread: whether the
// backend accepted it is in the reply's "Code", which the caller reads.
public partial class UserManager
{
    private const int ActivityTimeout = 60;

    public void PurchaseCatalogForChina(int argument, ActivityHandler? handler) =>
        SendActivity("/php/activity/dailyshop-buy.php", Text(argument), handler, "PurchaseCatalogForChina");

    public void PurchaseAllCatalogForChina(int argument, ActivityHandler? handler) =>
        SendActivity("/php/activity/dailyshop-buyall.php", Text(argument), handler, "PurchaseCatalogForChina");

    public void RequestGlintStoreData(ActivityHandler? handler) =>
        SendActivity("/php/activity/dailyshop-getremain.php", "0", handler);

    public void RequestThemeActivityData(ActivityHandler? handler) =>
        SendActivity("/php/activity/themeactivity-getinfo.php", "0", handler);

    public void ThemeRewardForChina(int argument, ActivityHandler? handler) =>
        SendActivity("/php/activity/themeactivity-reward.php", Text(argument), handler);

    public void RequestThemeLimitedGiftData(ActivityHandler? handler) =>
        SendActivity("/php/activity/ThemeLimitedGift-GetInfo.php", "0", handler);

    public void PurchaseThemeLimitedGiftForChina(int argument, ActivityHandler? handler) =>
        SendActivity("/php/activity/ThemeLimitedGift-Buy.php", Text(argument), handler, "PurchaseThemeGiftForChina");

    public void RequestThemeDailyOfferData(ActivityHandler? handler) =>
        SendActivity("/php/activity/ThemeDailyGift-GetInfo.php", "0", handler);

    public void ReceiveThemeDailyOffer(int argument, ActivityHandler? handler) =>
        SendActivity("/php/activity/ThemeDailyGift-reward.php", Text(argument), handler);

    public void RequestThemeShopData(ActivityHandler? handler) =>
        SendActivity("/php/activity/ThemeShop-GetInfo.php", "0", handler);

    public void PurchaseThemeShopForChina(int argument, ActivityHandler? handler) =>
        SendActivity("/php/activity/ThemeShop-Buy.php", Text(argument), handler);

    public void RequestThemeTaskData(ActivityHandler? handler) =>
        SendActivity("/php/activity/themetask-getinfo.php", "0", handler);

    public void ThemeTaskRewardForChina(int argument, ActivityHandler? handler) =>
        SendActivity("/php/activity/themetask-reward.php", Text(argument), handler);

    public void RetrieveThemeTaskForChina(int argument, ActivityHandler? handler) =>
        SendActivity("/php/activity/themetask-getback.php", Text(argument), handler);

    /// <summary>The sphere's state, element choice, cultivation and level claims, by the path the caller gives.</summary>
    public void RequestVavuvSphereData(int argument, string phpUrl, ActivityHandler? handler) =>
        SendActivity(phpUrl, Text(argument), handler);

    /// <summary>The sphere's daily tasks: their state, claims, retrievals and stage claims, by the path the caller gives.</summary>
    public void RequestDailyTaskData(int argument, string phpUrl, ActivityHandler? handler) =>
        SendActivity(phpUrl, Text(argument), handler);

    public void RequestPurchaseRebateData(ActivityHandler? handler) =>
        SendActivity("/php/activity/PurchaseRebate-GetInfo.php", "0", handler);

    public void GetRewardFromRebate(int argument, ActivityHandler? handler) =>
        SendActivity("/php/activity/PurchaseRebate-Reward.php", Text(argument), handler);

    public void RequestMonthCardData(ActivityHandler? handler) =>
        SendActivity("/php/activity/MonthlySupply-GetInfo.php", "0", handler);

    public void GetRewardFromMonthCard(int argument, ActivityHandler? handler) =>
        SendActivity("/php/activity/MonthlySupply-Reward.php", Text(argument), handler);

    public void RequestContinuePurchaseData(string argument, string phpUrl, ActivityHandler? handler) =>
        SendActivity(phpUrl, argument, handler);

    public void RequestConsumeTaskData(string argument, string phpUrl, ActivityHandler? handler) =>
        SendActivity(phpUrl, argument, handler);

    public void RequestCommentInvitationData(ActivityHandler? handler) =>
        SendActivity("/php/comment/GetInfo.php", "0", handler);

    public void GetCommentInvitationReward(ActivityHandler? handler) =>
        SendActivity("/php/comment/Reward.php", "0", handler);

    /// <summary>Sends the channel's platform by its name, not its number.</summary>
    public void RequestGameBenefitsUrl(ActivityHandler? handler) =>
        SendActivity(
            "/php/comment/GetURL.php",
            BaseChannelSDK.Instance.GetPlatformType().ToString(),
            handler,
            "GetGameBenefitsUrl"
        );

    /// <param name="urlStr">A file name under the novice folder, such as "Reg7Task-GetInfo.php".</param>
    public void RequestNoviceInfo(string urlStr, string requestName, ActivityHandler? handler) =>
        SendActivity(NoviceFolder + urlStr, "0", handler, requestName);

    public void PurchaseNoviceActivityForChina(string urlStr, int argument, string funName, ActivityHandler? handler) =>
        SendActivity(NoviceFolder + urlStr, Text(argument), handler, funName);

    /// <param name="refresh">1 asks for a new prize pool.</param>
    public void RequestStarrySkyTreasureData(int refresh, string phpUrl, ActivityHandler? handler) =>
        SendActivity(phpUrl, "0", handler, refresh: refresh);

    public void RequestStarrySkyTreasureLotteryDrawData(string id, ActivityHandler? handler) =>
        SendActivity("/php/prizewheel/PrizeWheel-Consume.php", id, handler);

    public void RequestStarrySkyTreasureLotteryHistoryData(ActivityHandler? handler) =>
        SendActivity("/php/prizewheel/PrizeWheel-GetRewarded.php", "0", handler);

    public void RequestStarryStarrySkyTreasureLotteryProbabilityData(ActivityHandler? handler) =>
        SendActivity("/php/prizewheel/PrizeWheel-GetRewardProbability.php", "0", handler);

    public void RequestStarrySkyTreasureLotteryTemporaryWarehouseData(ActivityHandler? handler) =>
        SendActivity("/php/prizewheel/PrizeWheel-GetRewardedFromTemp.php", "0", handler);

    public void RequestStarrySkyTreasureLotteryTemporaryWarehouseReceivePrizeData(ActivityHandler? handler) =>
        SendActivity("/php/prizewheel/PrizeWheel-Reward.php", "0", handler);

    private const string NoviceFolder = "/php/register7/";

    private static string Text(int number) => number.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Sends one activity request. The client date and the checksum's time come from one instant; the token is read again
    /// when the form is made. A refusal by the backend arrives as a reply; only a failed transfer is an error.
    /// </summary>
    private void SendActivity(
        string path,
        string argument,
        ActivityHandler? handler,
        string? requestName = null,
        int? refresh = null,
        [System.Runtime.CompilerServices.CallerMemberName] string operation = ""
    )
    {
        var now = SharedManager.CurrentTime();
        var checksum = unchecked(
            SharedManager.ChecksumPasswordWithString(userLogin.accessToken) + SharedManager.TimeCheckSum(now)
        );
        var request = new ActivityRequest(
            Configuration.ServerUrl + path,
            argument,
            now.ToString("yyyy-MM-ddTHH:mm:ss", CultureInfo.InvariantCulture),
            checksum,
            "UserManager:" + (requestName ?? operation),
            refresh
        );
        StartRoutine(ActivityRoutine(request, handler, AlertController.MarkWaitPanel()));
    }

    private IEnumerator ActivityRoutine(
        ActivityRequest request,
        ActivityHandler? handler,
        AlertController.WaitMark wait
    )
    {
        var form = new HttpForm
        {
            { "argument", request.Argument },
            { "clientDateTime", request.ClientDateTime },
            { "checksum", request.Checksum },
            { "accessToken", userLogin.accessToken },
        };
        if (request.Refresh is { } refresh)
            form.Add("refresh", refresh);
        yield return ServerRequestJsonRoutine(
            form,
            request.Name,
            request.Url,
            failed => Deliver(handler, new() { error = new($"({request.Name}) {failed.error}") }, wait),
            reply =>
                SharedManager.RunActionAsync(
                    request.Name,
                    () =>
                        SharedManager.SendTaskToMainThread(() =>
                            Deliver(handler, new() { message = reply.xmlText }, wait)
                        )
                ),
            retryNetworkError: false,
            timeout: ActivityTimeout,
            allowMultipleCalls: true
        );
    }

    /// <summary>
    /// Hands the result over. A window closed while its request ran drops it, and with it the hiding of the wait panel
    /// that the window raised; the panel then goes here, so that it never outlives its request.
    /// </summary>
    private static void Deliver(ActivityHandler? handler, ServerPurchase result, AlertController.WaitMark wait)
    {
        handler?.Invoke(result);
        if (handler?.CurrentState != QuillEngine.CompletionHandler.State.Completed)
            AlertController.HideWaitPanelOf(wait);
    }

    private sealed record ActivityRequest(
        string Url,
        string Argument,
        string ClientDateTime,
        int Checksum,
        string Name,
        int? Refresh
    );
}
