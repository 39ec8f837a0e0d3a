/*
 * Sends the player's activity requests, from shop purchases and task rewards to the prize wheel,
 * to the backend as form posts. A public method calls StartActivity, which stamps the date and
 * checksum and passes them to the routine-building form; that one calls BuildActivity, which packs
 * an ActivityRequest and returns ActivityRoutine. The routine posts the form, and Deliver hands
 * the handler a ServerPurchase with either an error or the reply's text. The access token and the
 * wait panel are shared state: the token is read twice, and the panel is marked when the routine
 * is built.
 */
using System.Globalization;
using ActivityHandler = Voidwright.Game.VWRTypedActionCompletionHandler<Voidwright.Game.ServerPurchase>;

namespace Voidwright.Game;

// The player's requests to the activity backend. Each posts one form and hands the reply over unread: whether the
// backend accepted it is in the reply's "Code", which the caller reads. Every request has a second form of the same
// name that builds its routine from a ready address, date and checksum without starting it.
public partial class UserManager
{
    /// <summary>
    /// Applies to all activity requests, since ActivityRoutine is the place that posts them.
    /// </summary>
    private const int ActivityTimeout = 60;

    /// <summary>
    /// The call inside the lambda is not recursion: its five arguments pick the form below, which
    /// returns a routine for StartActivity to start. The other pairs work in the same way.
    /// </summary>
    public void PurchaseCatalogForChina(int argument, ActivityHandler? handler) =>
        StartActivity(
            (date, sum) =>
                PurchaseCatalogForChina(ActivityUrl("/php/activity/dailyshop-buy.php"), argument, date, sum, handler)
        );

    /// <summary>
    /// BuildActivity takes this method's name as the request name through CallerMemberName, giving
    /// "UserManager:PurchaseCatalogForChina". Renaming a routine-building method therefore changes
    /// the name in its requests and error texts, unless it passes a name of its own.
    /// </summary>
    public IEnumerator PurchaseCatalogForChina(
        string url,
        int argument,
        string clientDateTime,
        int checksum,
        ActivityHandler? handler
    ) => BuildActivity(url, Text(argument), clientDateTime, checksum, handler);

    public void PurchaseAllCatalogForChina(int argument, ActivityHandler? handler) =>
        StartActivity(
            (date, sum) =>
                PurchaseAllCatalogForChina(
                    ActivityUrl("/php/activity/dailyshop-buyall.php"),
                    argument,
                    date,
                    sum,
                    handler
                )
        );

    /// <summary>
    /// Passes the single purchase's name explicitly, so the two purchases share one request name
    /// and an error text does not tell them apart.
    /// </summary>
    public IEnumerator PurchaseAllCatalogForChina(
        string url,
        int argument,
        string clientDateTime,
        int checksum,
        ActivityHandler? handler
    ) => BuildActivity(url, Text(argument), clientDateTime, checksum, handler, requestName: "PurchaseCatalogForChina");

    /// <summary>
    /// A plain read with nothing to choose, so the caller gives no argument.
    /// </summary>
    public void RequestGlintStoreData(ActivityHandler? handler) =>
        StartActivity(
            (date, sum) =>
                RequestGlintStoreData(ActivityUrl("/php/activity/dailyshop-getremain.php"), date, sum, handler)
        );

    /// <summary>
    /// The form still needs its "argument" field, so requests without a choice send "0" there.
    /// </summary>
    public IEnumerator RequestGlintStoreData(
        string url,
        string clientDateTime,
        int checksum,
        ActivityHandler? handler
    ) => BuildActivity(url, "0", clientDateTime, checksum, handler);

    public void RequestThemeActivityData(ActivityHandler? handler) =>
        StartActivity(
            (date, sum) =>
                RequestThemeActivityData(ActivityUrl("/php/activity/themeactivity-getinfo.php"), date, sum, handler)
        );

    public IEnumerator RequestThemeActivityData(
        string url,
        string clientDateTime,
        int checksum,
        ActivityHandler? handler
    ) => BuildActivity(url, "0", clientDateTime, checksum, handler);

    /// <summary>
    /// The argument goes to the backend as given; no range is checked on this side, so a bad value
    /// comes back as a reply for the caller to read.
    /// </summary>
    public void ThemeRewardForChina(int argument, ActivityHandler? handler) =>
        StartActivity(
            (date, sum) =>
                ThemeRewardForChina(ActivityUrl("/php/activity/themeactivity-reward.php"), argument, date, sum, handler)
        );

    public IEnumerator ThemeRewardForChina(
        string url,
        int argument,
        string clientDateTime,
        int checksum,
        ActivityHandler? handler
    ) => BuildActivity(url, Text(argument), clientDateTime, checksum, handler);

    /// <summary>
    /// The answer reaches the handler as raw text, so turning it into a gift state is up to the
    /// caller.
    /// </summary>
    public void RequestThemeLimitedGiftData(ActivityHandler? handler) =>
        StartActivity(
            (date, sum) =>
                RequestThemeLimitedGiftData(
                    ActivityUrl("/php/activity/ThemeLimitedGift-GetInfo.php"),
                    date,
                    sum,
                    handler
                )
        );

    public IEnumerator RequestThemeLimitedGiftData(
        string url,
        string clientDateTime,
        int checksum,
        ActivityHandler? handler
    ) => BuildActivity(url, "0", clientDateTime, checksum, handler);

    public void PurchaseThemeLimitedGiftForChina(int argument, ActivityHandler? handler) =>
        StartActivity(
            (date, sum) =>
                PurchaseThemeLimitedGiftForChina(
                    ActivityUrl("/php/activity/ThemeLimitedGift-Buy.php"),
                    argument,
                    date,
                    sum,
                    handler
                )
        );

    /// <summary>
    /// Sends a request name without "Limited", "UserManager:PurchaseThemeGiftForChina", so
    /// searching logs or errors for the method's own name will not find it.
    /// </summary>
    public IEnumerator PurchaseThemeLimitedGiftForChina(
        string url,
        int argument,
        string clientDateTime,
        int checksum,
        ActivityHandler? handler
    ) =>
        BuildActivity(url, Text(argument), clientDateTime, checksum, handler, requestName: "PurchaseThemeGiftForChina");

    public void RequestThemeDailyOfferData(ActivityHandler? handler) =>
        StartActivity(
            (date, sum) =>
                RequestThemeDailyOfferData(ActivityUrl("/php/activity/ThemeDailyGift-GetInfo.php"), date, sum, handler)
        );

    public IEnumerator RequestThemeDailyOfferData(
        string url,
        string clientDateTime,
        int checksum,
        ActivityHandler? handler
    ) => BuildActivity(url, "0", clientDateTime, checksum, handler);

    /// <summary>
    /// The claim goes to another address than the state request above but uses the same form
    /// fields; the argument alone says which offer is meant.
    /// </summary>
    public void ReceiveThemeDailyOffer(int argument, ActivityHandler? handler) =>
        StartActivity(
            (date, sum) =>
                ReceiveThemeDailyOffer(
                    ActivityUrl("/php/activity/ThemeDailyGift-reward.php"),
                    argument,
                    date,
                    sum,
                    handler
                )
        );

    public IEnumerator ReceiveThemeDailyOffer(
        string url,
        int argument,
        string clientDateTime,
        int checksum,
        ActivityHandler? handler
    ) => BuildActivity(url, Text(argument), clientDateTime, checksum, handler);

    public void RequestThemeShopData(ActivityHandler? handler) =>
        StartActivity(
            (date, sum) => RequestThemeShopData(ActivityUrl("/php/activity/ThemeShop-GetInfo.php"), date, sum, handler)
        );

    public IEnumerator RequestThemeShopData(
        string url,
        string clientDateTime,
        int checksum,
        ActivityHandler? handler
    ) => BuildActivity(url, "0", clientDateTime, checksum, handler);

    /// <summary>
    /// As with the other purchases, nothing is changed locally here. Balances and remaining stock
    /// stay as they were until the caller acts on the reply.
    /// </summary>
    public void PurchaseThemeShopForChina(int argument, ActivityHandler? handler) =>
        StartActivity(
            (date, sum) =>
                PurchaseThemeShopForChina(ActivityUrl("/php/activity/ThemeShop-Buy.php"), argument, date, sum, handler)
        );

    public IEnumerator PurchaseThemeShopForChina(
        string url,
        int argument,
        string clientDateTime,
        int checksum,
        ActivityHandler? handler
    ) => BuildActivity(url, Text(argument), clientDateTime, checksum, handler);

    public void RequestThemeTaskData(ActivityHandler? handler) =>
        StartActivity(
            (date, sum) => RequestThemeTaskData(ActivityUrl("/php/activity/themetask-getinfo.php"), date, sum, handler)
        );

    public IEnumerator RequestThemeTaskData(
        string url,
        string clientDateTime,
        int checksum,
        ActivityHandler? handler
    ) => BuildActivity(url, "0", clientDateTime, checksum, handler);

    public void ThemeTaskRewardForChina(int argument, ActivityHandler? handler) =>
        StartActivity(
            (date, sum) =>
                ThemeTaskRewardForChina(ActivityUrl("/php/activity/themetask-reward.php"), argument, date, sum, handler)
        );

    public IEnumerator ThemeTaskRewardForChina(
        string url,
        int argument,
        string clientDateTime,
        int checksum,
        ActivityHandler? handler
    ) => BuildActivity(url, Text(argument), clientDateTime, checksum, handler);

    /// <summary>
    /// Takes the same argument form as ThemeTaskRewardForChina, so the address is what separates a
    /// retrieval from a claim.
    /// </summary>
    public void RetrieveThemeTaskForChina(int argument, ActivityHandler? handler) =>
        StartActivity(
            (date, sum) =>
                RetrieveThemeTaskForChina(
                    ActivityUrl("/php/activity/themetask-getback.php"),
                    argument,
                    date,
                    sum,
                    handler
                )
        );

    public IEnumerator RetrieveThemeTaskForChina(
        string url,
        int argument,
        string clientDateTime,
        int checksum,
        ActivityHandler? handler
    ) => BuildActivity(url, Text(argument), clientDateTime, checksum, handler);

    /// <summary>The sphere's state, element choice, cultivation and level claims, by the path the caller gives.</summary>
    public void RequestVavuvSphereData(int argument, string phpUrl, ActivityHandler? handler) =>
        StartActivity((date, sum) => RequestVavuvSphereData(ActivityUrl(phpUrl), argument, date, sum, handler));

    /// <summary>
    /// Expects a full address, while the form above takes a path and puts the server in front.
    /// Passing a path here would leave the server out.
    /// </summary>
    public IEnumerator RequestVavuvSphereData(
        string url,
        int argument,
        string clientDateTime,
        int checksum,
        ActivityHandler? handler
    ) => BuildActivity(url, Text(argument), clientDateTime, checksum, handler);

    /// <summary>The sphere's daily tasks: their state, claims, retrievals and stage claims, by the path the caller gives.</summary>
    public void RequestDailyTaskData(int argument, string phpUrl, ActivityHandler? handler) =>
        StartActivity((date, sum) => RequestDailyTaskData(ActivityUrl(phpUrl), argument, date, sum, handler));

    /// <summary>
    /// One request name covers all the daily task operations, because the name comes from this
    /// method and not from the path. The address is what tells them apart.
    /// </summary>
    public IEnumerator RequestDailyTaskData(
        string url,
        int argument,
        string clientDateTime,
        int checksum,
        ActivityHandler? handler
    ) => BuildActivity(url, Text(argument), clientDateTime, checksum, handler);

    public void RequestPurchaseRebateData(ActivityHandler? handler) =>
        StartActivity(
            (date, sum) =>
                RequestPurchaseRebateData(ActivityUrl("/php/activity/PurchaseRebate-GetInfo.php"), date, sum, handler)
        );

    public IEnumerator RequestPurchaseRebateData(
        string url,
        string clientDateTime,
        int checksum,
        ActivityHandler? handler
    ) => BuildActivity(url, "0", clientDateTime, checksum, handler);

    /// <summary>
    /// Needs an argument, unlike the state request above, and that number is turned into text in
    /// the routine-building form and not here.
    /// </summary>
    public void GetRewardFromRebate(int argument, ActivityHandler? handler) =>
        StartActivity(
            (date, sum) =>
                GetRewardFromRebate(
                    ActivityUrl("/php/activity/PurchaseRebate-Reward.php"),
                    argument,
                    date,
                    sum,
                    handler
                )
        );

    public IEnumerator GetRewardFromRebate(
        string url,
        int argument,
        string clientDateTime,
        int checksum,
        ActivityHandler? handler
    ) => BuildActivity(url, Text(argument), clientDateTime, checksum, handler);

    public void RequestMonthCardData(ActivityHandler? handler) =>
        StartActivity(
            (date, sum) =>
                RequestMonthCardData(ActivityUrl("/php/activity/MonthlySupply-GetInfo.php"), date, sum, handler)
        );

    public IEnumerator RequestMonthCardData(
        string url,
        string clientDateTime,
        int checksum,
        ActivityHandler? handler
    ) => BuildActivity(url, "0", clientDateTime, checksum, handler);

    /// <summary>
    /// The callback gets the claim's reply and nothing more; this method does not ask for the card
    /// data again.
    /// </summary>
    public void GetRewardFromMonthCard(int argument, ActivityHandler? handler) =>
        StartActivity(
            (date, sum) =>
                GetRewardFromMonthCard(
                    ActivityUrl("/php/activity/MonthlySupply-Reward.php"),
                    argument,
                    date,
                    sum,
                    handler
                )
        );

    public IEnumerator GetRewardFromMonthCard(
        string url,
        int argument,
        string clientDateTime,
        int checksum,
        ActivityHandler? handler
    ) => BuildActivity(url, Text(argument), clientDateTime, checksum, handler);

    /// <summary>
    /// The argument is already text here and is posted as given, so the caller is responsible for
    /// its format, including culture when it comes from a number.
    /// </summary>
    public void RequestContinuePurchaseData(string argument, string phpUrl, ActivityHandler? handler) =>
        StartActivity((date, sum) => RequestContinuePurchaseData(ActivityUrl(phpUrl), argument, date, sum, handler));

    public IEnumerator RequestContinuePurchaseData(
        string url,
        string argument,
        string clientDateTime,
        int checksum,
        ActivityHandler? handler
    ) => BuildActivity(url, argument, clientDateTime, checksum, handler);

    /// <summary>
    /// Works like RequestContinuePurchaseData, with the path and the text argument both from the
    /// caller; the separate method gives the request its own name.
    /// </summary>
    public void RequestConsumeTaskData(string argument, string phpUrl, ActivityHandler? handler) =>
        StartActivity((date, sum) => RequestConsumeTaskData(ActivityUrl(phpUrl), argument, date, sum, handler));

    public IEnumerator RequestConsumeTaskData(
        string url,
        string argument,
        string clientDateTime,
        int checksum,
        ActivityHandler? handler
    ) => BuildActivity(url, argument, clientDateTime, checksum, handler);

    public void RequestCommentInvitationData(ActivityHandler? handler) =>
        StartActivity(
            (date, sum) => RequestCommentInvitationData(ActivityUrl("/php/comment/GetInfo.php"), date, sum, handler)
        );

    public IEnumerator RequestCommentInvitationData(
        string url,
        string clientDateTime,
        int checksum,
        ActivityHandler? handler
    ) => BuildActivity(url, "0", clientDateTime, checksum, handler);

    /// <summary>
    /// A claim that names no reward: it posts "0", the same value as the state request, and differs
    /// from it by its address.
    /// </summary>
    public void GetCommentInvitationReward(ActivityHandler? handler) =>
        StartActivity(
            (date, sum) => GetCommentInvitationReward(ActivityUrl("/php/comment/Reward.php"), date, sum, handler)
        );

    public IEnumerator GetCommentInvitationReward(
        string url,
        string clientDateTime,
        int checksum,
        ActivityHandler? handler
    ) => BuildActivity(url, "0", clientDateTime, checksum, handler);

    /// <summary>
    /// The routine-building form has another name here, GetGameBenefitsUrl, so the request is named
    /// "UserManager:GetGameBenefitsUrl" after it and not after this method.
    /// </summary>
    public void RequestGameBenefitsUrl(ActivityHandler? handler) =>
        StartActivity((date, sum) => GetGameBenefitsUrl(ActivityUrl("/php/comment/GetURL.php"), date, sum, handler));

    /// <summary>Sends the channel's platform by its name, not its number.</summary>
    public IEnumerator GetGameBenefitsUrl(string url, string clientDateTime, int checksum, ActivityHandler? handler) =>
        BuildActivity(url, BaseChannelSDK.Instance.GetPlatformType().ToString(), clientDateTime, checksum, handler);

    /// <param name="urlStr">A file name under the novice folder, such as "Reg7Task-GetInfo.php".</param>
    public void RequestNoviceInfo(string urlStr, string requestName, ActivityHandler? handler) =>
        StartActivity(
            (date, sum) => RequestNoviceInfo(ActivityUrl(NoviceFolder + urlStr), date, sum, requestName, handler)
        );

    /// <summary>
    /// The caller's request name replaces the method's own, since all novice state requests pass
    /// through here. "RequestNoviceTaskInfo" becomes "UserManager:RequestNoviceTaskInfo".
    /// </summary>
    public IEnumerator RequestNoviceInfo(
        string url,
        string clientDateTime,
        int checksum,
        string requestName,
        ActivityHandler? handler
    ) => BuildActivity(url, "0", clientDateTime, checksum, handler, requestName);

    /// <summary>
    /// Takes a file name without a leading slash, because NoviceFolder already ends with one. The
    /// argument is the number the Receive methods of NoviceActivityManager were given.
    /// </summary>
    public void PurchaseNoviceActivityForChina(string urlStr, int argument, string funName, ActivityHandler? handler) =>
        StartActivity(
            (date, sum) =>
                PurchaseNoviceActivityForChina(
                    ActivityUrl(NoviceFolder + urlStr),
                    argument,
                    date,
                    sum,
                    funName,
                    handler
                )
        );

    /// <summary>
    /// funName plays the part of the request name, so each novice claim can be told apart in error
    /// texts although they share this routine.
    /// </summary>
    public IEnumerator PurchaseNoviceActivityForChina(
        string url,
        int argument,
        string clientDateTime,
        int checksum,
        string funName,
        ActivityHandler? handler
    ) => BuildActivity(url, Text(argument), clientDateTime, checksum, handler, funName);

    /// <param name="refresh">1 asks for a new prize pool.</param>
    public void RequestStarrySkyTreasureData(int refresh, string phpUrl, ActivityHandler? handler) =>
        StartActivity((date, sum) => RequestStarrySkyTreasureData(ActivityUrl(phpUrl), date, sum, refresh, handler));

    /// <summary>
    /// The choice travels in its own "refresh" field, while "argument" stays "0". A refresh of 0 is
    /// still posted, because just a null leaves the field out.
    /// </summary>
    public IEnumerator RequestStarrySkyTreasureData(
        string url,
        string clientDateTime,
        int checksum,
        int refresh,
        ActivityHandler? handler
    ) => BuildActivity(url, "0", clientDateTime, checksum, handler, refresh: refresh);

    /// <summary>
    /// The id is text and goes out in the "argument" field, like the numeric arguments of other
    /// requests; the form has no field called "id".
    /// </summary>
    public void RequestStarrySkyTreasureLotteryDrawData(string id, ActivityHandler? handler) =>
        StartActivity(
            (date, sum) =>
                RequestStarrySkyTreasureLotteryDrawData(
                    ActivityUrl("/php/prizewheel/PrizeWheel-Consume.php"),
                    id,
                    date,
                    sum,
                    handler
                )
        );

    public IEnumerator RequestStarrySkyTreasureLotteryDrawData(
        string url,
        string id,
        string clientDateTime,
        int checksum,
        ActivityHandler? handler
    ) => BuildActivity(url, id, clientDateTime, checksum, handler);

    /// <summary>
    /// Asks for the whole history in one request: no page or count is sent.
    /// </summary>
    public void RequestStarrySkyTreasureLotteryHistoryData(ActivityHandler? handler) =>
        StartActivity(
            (date, sum) =>
                RequestStarrySkyTreasureLotteryHistoryData(
                    ActivityUrl("/php/prizewheel/PrizeWheel-GetRewarded.php"),
                    date,
                    sum,
                    handler
                )
        );

    public IEnumerator RequestStarrySkyTreasureLotteryHistoryData(
        string url,
        string clientDateTime,
        int checksum,
        ActivityHandler? handler
    ) => BuildActivity(url, "0", clientDateTime, checksum, handler);

    public void RequestStarryStarrySkyTreasureLotteryProbabilityData(ActivityHandler? handler) =>
        StartActivity(
            (date, sum) =>
                RequestStarryStarrySkyTreasureLotteryProbabilityData(
                    ActivityUrl("/php/prizewheel/PrizeWheel-GetRewardProbability.php"),
                    date,
                    sum,
                    handler
                )
        );

    public IEnumerator RequestStarryStarrySkyTreasureLotteryProbabilityData(
        string url,
        string clientDateTime,
        int checksum,
        ActivityHandler? handler
    ) => BuildActivity(url, "0", clientDateTime, checksum, handler);

    /// <summary>
    /// Reads the temporary store and has its own address, separate from the history above and from
    /// the claim below.
    /// </summary>
    public void RequestStarrySkyTreasureLotteryTemporaryWarehouseData(ActivityHandler? handler) =>
        StartActivity(
            (date, sum) =>
                RequestStarrySkyTreasureLotteryTemporaryWarehouseData(
                    ActivityUrl("/php/prizewheel/PrizeWheel-GetRewardedFromTemp.php"),
                    date,
                    sum,
                    handler
                )
        );

    public IEnumerator RequestStarrySkyTreasureLotteryTemporaryWarehouseData(
        string url,
        string clientDateTime,
        int checksum,
        ActivityHandler? handler
    ) => BuildActivity(url, "0", clientDateTime, checksum, handler);

    /// <summary>
    /// The claim names no prize: with "0" as its argument, the request carries just the player's
    /// token and stamp.
    /// </summary>
    public void RequestStarrySkyTreasureLotteryTemporaryWarehouseReceivePrizeData(ActivityHandler? handler) =>
        StartActivity(
            (date, sum) =>
                RequestStarrySkyTreasureLotteryTemporaryWarehouseReceivePrizeData(
                    ActivityUrl("/php/prizewheel/PrizeWheel-Reward.php"),
                    date,
                    sum,
                    handler
                )
        );

    public IEnumerator RequestStarrySkyTreasureLotteryTemporaryWarehouseReceivePrizeData(
        string url,
        string clientDateTime,
        int checksum,
        ActivityHandler? handler
    ) => BuildActivity(url, "0", clientDateTime, checksum, handler);

    /// <summary>
    /// Ends with a slash, so that "Reg7Task-GetInfo.php" joins to
    /// "/php/register7/Reg7Task-GetInfo.php".
    /// </summary>
    private const string NoviceFolder = "/php/register7/";

    /// <summary>
    /// The invariant culture keeps the posted number free of local signs, so -5 is sent as "-5" on
    /// every device.
    /// </summary>
    private static string Text(int number) => number.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Plain joining with no slash added, so a path handed in by a caller has to start with its own
    /// slash, as the fixed ones here do.
    /// </summary>
    private static string ActivityUrl(string path) => Configuration.ServerUrl + path;

    /// <summary>
    /// Stamps one request and starts the routine that <paramref name="build"/> makes from the stamp. The client date
    /// and the checksum's time come from one instant.
    /// </summary>
    private void StartActivity(Func<string, int, IEnumerator> build)
    {
        // Read once and used for both the checksum and the date text; two readings could fall in
        // different seconds and no longer agree.
        var now = SharedManager.CurrentTime();
        // The two parts are added with wrap-around, so a sum past the int range turns negative
        // instead of throwing: int.MaxValue plus 1 gives int.MinValue.
        var checksum = unchecked(
            SharedManager.ChecksumPasswordWithString(userLogin.accessToken) + SharedManager.TimeCheckSum(now)
        );
        // The text carries whole seconds and no time zone, so five past nine and seven seconds
        // ends in "T09:05:07". The build call runs right here, before the routine starts, which is
        // when the wait mark is taken.
        StartRoutine(build(now.ToString("yyyy-MM-ddTHH:mm:ss", CultureInfo.InvariantCulture), checksum));
    }

    /// <summary>
    /// Builds one activity request. The token is read again when the form is made. A refusal by the backend arrives as
    /// a reply; only a failed transfer is an error.
    /// </summary>
    private IEnumerator BuildActivity(
        string url,
        string argument,
        string clientDateTime,
        int checksum,
        ActivityHandler? handler,
        string? requestName = null,
        int? refresh = null,
        [System.Runtime.CompilerServices.CallerMemberName] string operation = ""
    )
    {
        // A name passed in wins over the calling method's name, and both get the "UserManager:"
        // prefix. The record freezes the stamp, so the routine posts the date and checksum it was
        // built with, however late it runs.
        var request = new ActivityRequest(
            url,
            argument,
            clientDateTime,
            checksum,
            "UserManager:" + (requestName ?? operation),
            refresh
        );
        // This method is not an iterator, so the mark is taken at once and not on the routine's
        // first step. Turning it into one would delay the mark until the caller may already have
        // raised its panel.
        return ActivityRoutine(request, handler, AlertController.MarkWaitPanel());
    }

    /// <summary>
    /// As an iterator it does nothing until it is started; the form, and with it the second reading
    /// of the token, is made on the first step.
    /// </summary>
    private IEnumerator ActivityRoutine(
        ActivityRequest request,
        ActivityHandler? handler,
        AlertController.WaitMark wait
    )
    {
        // The checksum was computed from the token as it stood in StartActivity, while this field
        // takes the token of the moment. If a new login comes between the two, they belong to
        // different tokens.
        var form = new HttpForm
        {
            { "argument", request.Argument },
            { "clientDateTime", request.ClientDateTime },
            { "checksum", request.Checksum },
            { "accessToken", userLogin.accessToken },
        };
        // The field is added just for requests that give a value, so the others post four fields
        // and this one five.
        if (request.Refresh is { } refresh)
            form.Add("refresh", refresh);
        // A failure is delivered straight from its callback, with the request name in front of the
        // error. A reply goes through RunActionAsync and is then sent back to the main thread,
        // because the handler touches windows and panels. The reply's text is passed on whole in
        // message, and despite its name xmlText holds the JSON that callers parse.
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
        // The handler runs first, because its state is read afterwards to learn whether it
        // completed. With the two steps swapped, a handler about to run would look as if it had
        // been dropped.
        handler?.Invoke(result);
        // A null handler also lands here, since its state reads as null and differs from
        // Completed. When the handler did complete, the panel is left to it, as the novice
        // handlers hide it themselves. The mark limits the hiding to the panel of this request.
        if (handler?.CurrentState != QuillEngine.CompletionHandler.State.Completed)
            AlertController.HideWaitPanelOf(wait);
    }

    /// <summary>
    /// Carries everything fixed at build time. The token is left out, as the routine reads it when
    /// it makes the form, and a null Refresh means that the field is not posted.
    /// </summary>
    private sealed record ActivityRequest(
        string Url,
        string Argument,
        string ClientDateTime,
        int Checksum,
        string Name,
        int? Refresh
    );
}
