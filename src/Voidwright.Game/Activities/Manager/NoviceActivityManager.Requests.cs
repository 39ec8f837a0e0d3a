/*
 * Asks the backend for the player's state in each novice activity, and sends the claims and
 * purchases that answer with the same kind of state. The Request methods go through RequestState
 * and the Receive methods through Claim; both call UserManager, test the reply with Accepted and
 * pass the record to a store action. The Update methods serve as those store actions: they keep
 * the reply and copy its per-item values onto the rows of the loaded design sets. Callers learn
 * the outcome through a bool callback, which after an accepted claim waits for the player's
 * resources to be fetched.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Voidwright.Game;

// The player's novice states, and the claims and purchases that answer with one.
public sealed partial class NoviceActivityManager
{
    /// <summary>
    /// This state is just kept, with no design rows to update. It is also the request that sets
    /// earlyAnswer, so on a failed transfer del hears false first and the alert follows.
    /// </summary>
    public void RequestNoviceTripleRechargeInfo(Action<bool>? del) =>
        RequestState<NoviceTripleRechargeInfo>(
            "Reg7Triple-GetInfo.php",
            "RequestNoviceTripleRechargeInfo",
            info => _tripleRechargeInfo = info,
            del,
            earlyAnswer: true
        );

    public void RequestNoviceTaskInfo(Action<bool>? del) =>
        RequestState<NoviceTaskInfo>("Reg7Task-GetInfo.php", "RequestNoviceTaskInfo", UpdateNoviceTaskInfoData, del);

    public void RequestNovicePassesInfo(Action<bool>? del) =>
        RequestState<NovicePassesInfo>(
            "Reg7BaoDian-GetInfo.php",
            "RequestNovicePassesInfo",
            UpdateNovicePassesInfoData,
            del
        );

    public void RequestNoviceSpecialOfferPackInfo(Action<bool>? del) =>
        RequestState<NoviceSpecialOfferPackInfo>(
            "Reg7SpecialOfferPack-GetInfo.php",
            "RequestNoviceSpecialOfferPackInfo",
            UpdateNoviceSpecialOfferPackInfoData,
            del
        );

    public void RequestNoviceFreeGiftInfo(Action<bool>? del) =>
        RequestState<NoviceFreeGiftInfo>(
            "Reg7ZeroGift-GetInfo.php",
            "RequestNoviceFreeGiftInfo",
            UpdateNoviceFreeGiftInfoData,
            del
        );

    public void RequestNoviceChargeTotalInfo(Action<bool>? del) =>
        RequestState<NoviceChargeTotalInfo>(
            "Reg7PurchaseTotal-GetInfo.php",
            "RequestNoviceChargeTotalInfo",
            UpdateNoviceChargeTotalInfoData,
            del
        );

    public void RequestNoviceExchangeInfo(Action<bool>? del) =>
        RequestState<NoviceExchangeInfo>(
            "Reg7Shop-GetInfo.php",
            "RequestNoviceExchangeInfo",
            UpdateNoviceExchangeInfoData,
            del
        );

    /// <summary>
    /// The store action is the same as in RequestNoviceTripleRechargeInfo, so a claim's answer
    /// replaces the whole state and no second state request is needed.
    /// </summary>
    public void NoviceTripleRechargeReceive(int argument, Action<bool>? del) =>
        Claim<NoviceTripleRechargeInfo>(
            "Reg7Triple-Reward.php",
            argument,
            "NoviceTripleRechargeReceive",
            info => _tripleRechargeInfo = info,
            del,
            showsWait: true
        );

    public void NoviceTaskReceive(int argument, Action<bool>? del) =>
        Claim<NoviceTaskInfo>(
            "Reg7Task-Reward.php",
            argument,
            "NoviceTaskReceive",
            UpdateNoviceTaskInfoData,
            del,
            showsWait: true
        );

    /// <summary>
    /// No wait panel is raised here while the claim runs, yet Claim still calls HideWaitPanel when
    /// the answer comes.
    /// </summary>
    public void NovicePassesReceive(int argument, Action<bool>? del) =>
        Claim<NovicePassesInfo>(
            "Reg7BaoDian-Reward.php",
            argument,
            "NovicePassesReceive",
            UpdateNovicePassesInfoData,
            del,
            showsWait: false
        );

    public void NoviceSpecialOfferPackReceive(int argument, Action<bool>? del) =>
        Claim<NoviceSpecialOfferPackInfo>(
            "Reg7SpecialOfferPack-Buy.php",
            argument,
            "NoviceSpecialOfferPackReceive",
            UpdateNoviceSpecialOfferPackInfoData,
            del,
            showsWait: true
        );

    public void NoviceFreeGiftReceive(int argument, Action<bool>? del) =>
        Claim<NoviceFreeGiftInfo>(
            "Reg7ZeroGift-Buy.php",
            argument,
            "NoviceFreeGiftReceive",
            UpdateNoviceFreeGiftInfoData,
            del,
            showsWait: true
        );

    public void NoviceChargeTotalReceive(int argument, Action<bool>? del) =>
        Claim<NoviceChargeTotalInfo>(
            "Reg7PurchaseTotal-Reward.php",
            argument,
            "NoviceChargeTotalReceive",
            UpdateNoviceChargeTotalInfoData,
            del,
            showsWait: true
        );

    public void NoviceExchangeReceive(int argument, Action<bool>? del) =>
        Claim<NoviceExchangeInfo>(
            "Reg7Shop-Buy.php",
            argument,
            "NoviceExchangeReceive",
            UpdateNoviceExchangeInfoData,
            del,
            showsWait: false
        );

    /// <summary>
    /// Copies progress and state onto the task rows. It needs the task set to be loaded: without it
    /// every lookup gives null, and a set loaded later shows none of this until the next reply.
    /// Tasks missing from the reply keep their earlier values.
    /// </summary>
    public void UpdateNoviceTaskInfoData(NoviceTaskInfo info)
    {
        _taskInfo = info;
        foreach (var (id, entry) in info.Msg?.status ?? [])
        {
            if (GetNoviceTaskItemById(id) is not { } task)
                continue;
            // Progress arrives as text. "7" gives 7, while null, "7.5" or a number too large for
            // an int gives 0, so an unreadable value resets the row instead of keeping its old
            // progress.
            task.ProgressValue = int.TryParse(
                entry.ProgressValue,
                System.Globalization.NumberStyles.Integer,
                System.Globalization.CultureInfo.InvariantCulture,
                out var progress
            )
                ? progress
                : 0;
            // Unlike progress, an absent state leaves the row's present state alone.
            task.state = entry.state ?? task.state;
        }
        // The user record is shared with the passes and exchange replies, so the latest reply
        // wins; one without Msg or Info sets it to null.
        _noviceUserInfo = info.Msg?.Info;
    }

    public void UpdateNovicePassesInfoData(NovicePassesInfo info)
    {
        _passesInfo = info;
        _noviceUserInfo = info.Msg?.Info;
    }

    /// <summary>
    /// The entries carry numeric ids while the row lookup takes text, hence the conversion. Packs
    /// not listed keep their state, and the shared user record is not touched by this reply.
    /// </summary>
    public void UpdateNoviceSpecialOfferPackInfoData(NoviceSpecialOfferPackInfo info)
    {
        _specialOfferPackInfo = info;
        foreach (var entry in info.Msg?.rewarded ?? [])
            if (GetNoviceSpecialOfferPackById(Text(entry.Reg7SpecialOfferPackDesignID)) is { } pack)
                pack.state = entry.state;
    }

    /// <summary>Nothing is bought while "rewarded" is absent, so every gift keeps its date.</summary>
    public void UpdateNoviceFreeGiftInfoData(NoviceFreeGiftInfo info)
    {
        _freeGiftInfo = info;
        foreach (var entry in info.Msg?.rewarded?.Values.ToList() ?? [])
            if (GetNoviceFreeGiftItemById(Text(entry.Reg7ZeroGiftDesignID)) is { } gift)
                gift.purchasedDate = entry.purchasedDate;
    }

    /// <summary>
    /// Here the key of each "rewarded" entry is already the design id as text, so it goes straight
    /// to the lookup; an id without a row is skipped.
    /// </summary>
    public void UpdateNoviceChargeTotalInfoData(NoviceChargeTotalInfo info)
    {
        _chargeTotalInfo = info;
        foreach (var (id, entry) in info.Msg?.rewarded ?? [])
            if (GetNoviceChargeTotalItemById(id) is { } tier)
                tier.state = entry.state;
    }

    /// <summary>
    /// Copies the limit number of each listed article onto its row. Articles not listed keep the
    /// number they had, so an absent "rewarded" changes no row.
    /// </summary>
    public void UpdateNoviceExchangeInfoData(NoviceExchangeInfo info)
    {
        _exchangeInfo = info;
        foreach (var (id, entry) in info.Msg?.rewarded ?? [])
            if (GetNoviceExchangeItemById(id) is { } article)
                article.LimitNum = entry.LimitNum;
        _noviceUserInfo = info.Msg?.Info;
    }

    private static string Text(int id) => id.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <param name="earlyAnswer">The first-purchase page hears of a failed transfer before its alert shows.</param>
    private void RequestState<TInfo>(
        string file,
        string requestName,
        Action<TInfo> store,
        Action<bool>? del,
        bool earlyAnswer = false
    )
        where TInfo : VWJsonObject, new() =>
        UserManager.Instance.RequestNoviceInfo(
            file,
            requestName,
            new(
                SceneObject,
                result =>
                {
                    // Three outcomes follow: a failed transfer shows an alert and answers false,
                    // an accepted reply is stored and answers true, and anything else answers
                    // false without an alert. The wait panel is hidden after each of them.
                    if (result?.error is { } error)
                    {
                        if (earlyAnswer)
                            del?.Invoke(false);
                        Oops(error.Message);
                        if (!earlyAnswer)
                            del?.Invoke(false);
                    }
                    else if (Accepted<TInfo>(result?.message) is { } info)
                    {
                        // The state is stored before del runs, so a callback that reads the
                        // getters sees the new values.
                        store(info);
                        del?.Invoke(true);
                    }
                    else
                    {
                        del?.Invoke(false);
                    }
                    AlertController.HideWaitPanel();
                }
            )
        );

    /// <summary>An accepted claim answers with the activity's state, and the balances it changed are then fetched.</summary>
    private void Claim<TInfo>(
        string file,
        int argument,
        string funName,
        Action<TInfo> store,
        Action<bool>? del,
        bool showsWait
    )
        where TInfo : VWJsonObject, new()
    {
        // Differs from RequestState in two ways: a refusal is shown to the player with the
        // backend's text, and success is reported later, from the callback of the resource fetch.
        UserManager.Instance.PurchaseNoviceActivityForChina(
            file,
            argument,
            funName,
            new(
                SceneObject,
                result =>
                {
                    if (result?.error is { } error)
                    {
                        Oops(error.Message);
                        del?.Invoke(false);
                    }
                    else if (Accepted<TInfo>(result?.message) is { } info)
                    {
                        store(info);
                        // The caller hears true from this callback, so it can redraw balances
                        // together with the new state. Hiding the wait panel below is not tied to
                        // the callback.
                        ShipManager.Instance.GetCurrentResources(() => del?.Invoke(true));
                    }
                    else
                    {
                        Oops(RefusalText(result?.message));
                        del?.Invoke(false);
                    }
                    AlertController.HideWaitPanel();
                }
            )
        );
        // The panel is raised after the request has been built, and so after BuildActivity has
        // taken its wait mark. Keep that order, since Deliver uses the mark to hide a panel whose
        // window is gone.
        if (showsWait)
            AlertController.ShowWaitPanel("Please wait...".Translate());
    }

    /// <summary>
    /// Gives null both for a refused reply and for an accepted one whose record cannot be built, so
    /// callers treat the two alike.
    /// </summary>
    private static TInfo? Accepted<TInfo>(string? message)
        where TInfo : VWJsonObject, new() =>
        ActivityManager.IsAccepted(message) ? VWJsonObject.Create<TInfo>(message) : null;

    /// <summary>The backend's reason for a refusal, as its JSON text: a text keeps its quotation marks.</summary>
    private static string RefusalText(string? message)
    {
        try
        {
            // A reply without "Msg" gives an empty text, and a "Msg" of 5 gives "5". A null
            // message becomes an empty text, which does not parse and so ends in the catch below.
            return JObject.Parse(message ?? "")["Msg"]?.ToString(Formatting.None) ?? "";
        }
        catch (JsonException)
        {
            // A reply that is not a JSON object, such as a plain error page, is shown as it came.
            return message ?? "";
        }
    }

    private static void Oops(string? message) => AlertController.ShowAlert("Oops".Translate(), message, isError: true);
}
