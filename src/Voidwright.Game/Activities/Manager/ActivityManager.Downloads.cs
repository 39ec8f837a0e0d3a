/*
 * Fetches the activities' design sets and puts each accepted one into its own field of the
 * manager. Each download method hands a path, a reply name and a parse method to DownloadSet,
 * which starts the request and passes the reply on with that parse method. The parse method calls
 * Accept with the field to fill and an action to run once the set is in place. That action may
 * enter the set in activityDic, stamp the time and raise the flag that shows the activity's
 * window. The fields, the dictionary and the flags are shared with the rest of the manager, and
 * ClearCache empties the fields and the dictionary for the next player.
 */
using System.Globalization;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Voidwright.Game;

// The design sets: one download and one acceptance for each, all alike but for their path, name and slot.
public sealed partial class ActivityManager
{
    private const int DownloadTimeout = 60;

    /// <summary>
    /// The path has to end in "?t=", because DownloadSet appends the day straight after it with no
    /// separator of its own.
    /// </summary>
    public void DownloadGlintStoreData(VWRDownloadCompletionHandler? del) =>
        DownloadSet(
            del,
            nameof(DownloadGlintStoreData),
            "/php/activity/dailyshop-getdesigns.json?t=",
            "GlintStoreData",
            ParseGlintStoreData
        );

    public void DownloadThemeActivityData(VWRDownloadCompletionHandler? del) =>
        DownloadSet(
            del,
            nameof(DownloadThemeActivityData),
            "/php/activity/themeactivity-getdesigns.json?t=",
            "ThemeActivityData",
            ParseThemeActivityData
        );

    public void DownloadThemeTaskData(VWRDownloadCompletionHandler? del) =>
        DownloadSet(
            del,
            nameof(DownloadThemeTaskData),
            "/php/activity/themetask-getdesigns.json?t=",
            "ThemeTaskData",
            ParseThemeTaskData
        );

    public void DownloadThemeDailyOfferData(VWRDownloadCompletionHandler? del) =>
        DownloadSet(
            del,
            nameof(DownloadThemeDailyOfferData),
            "/php/activity/ThemeDailyGift-GetDesigns.json?t=",
            "ThemeDailyOfferData",
            ParseThemeDailyOfferData
        );

    public void DownloadThemeLimitedGiftData(VWRDownloadCompletionHandler? del) =>
        DownloadSet(
            del,
            nameof(DownloadThemeLimitedGiftData),
            "/php/activity/ThemeLimitedGift-GetDesigns.php?t=",
            "ThemeLimitedGiftData",
            ParseThemeLimitedGiftData
        );

    public void DownloadThemeShopData(VWRDownloadCompletionHandler? del) =>
        DownloadSet(
            del,
            nameof(DownloadThemeShopData),
            "/php/activity/ThemeShop-GetDesigns.json?t=",
            "ThemeShopData",
            ParseThemeShopData
        );

    public void DownloadVavuvSphereData(VWRDownloadCompletionHandler? del) =>
        DownloadSet(
            del,
            nameof(DownloadVavuvSphereData),
            "/php/activity/VavuvSphere-GetDesigns.json?t=",
            "VavuvSphereData",
            ParseVavuvSphereData
        );

    public void DownloadVavuvSphereTaskData(VWRDownloadCompletionHandler? del) =>
        DownloadSet(
            del,
            nameof(DownloadVavuvSphereTaskData),
            "/php/activity/VavuvSphereTask-GetDesigns.json?t=",
            "VavuvSphereTaskData",
            ParseVavuvSphereTaskData
        );

    /// <summary>
    /// The request name is built from this method's name through nameof, so it carries the capital
    /// L of "DownLoad"; renaming the method changes the request name too.
    /// </summary>
    public void DownLoadVavuvSphereTaskStageData(VWRDownloadCompletionHandler? del) =>
        DownloadSet(
            del,
            nameof(DownLoadVavuvSphereTaskStageData),
            "/php/activity/VavuvSphereTaskStage-GetDesigns.json?t=",
            "VavuvSphereTaskStageData",
            ParseVavuvSphereTaskStageData
        );

    public void DownloadPurchaseRebateData(VWRDownloadCompletionHandler? del) =>
        DownloadSet(
            del,
            nameof(DownloadPurchaseRebateData),
            "/php/activity/PurchaseRebate-getdesigns.json?t=",
            "PurchaseRebateData",
            ParsePurchaseRebateData
        );

    public void DownloadMonthCardData(VWRDownloadCompletionHandler? del) =>
        DownloadSet(
            del,
            nameof(DownloadMonthCardData),
            "/php/activity/MonthlySupply-GetDesigns.json?t=",
            "MonthCardData",
            ParseMonthCardData
        );

    public void DownloadContinuePurchaseData(VWRDownloadCompletionHandler? del) =>
        DownloadSet(
            del,
            nameof(DownloadContinuePurchaseData),
            "/php/activity/ContinuePurchase-GetDesigns.json?t=",
            "ContinuePurchaseData",
            ParseContinuePurchaseData
        );

    public void DownloadConsumeTaskData(VWRDownloadCompletionHandler? del) =>
        DownloadSet(
            del,
            nameof(DownloadConsumeTaskData),
            "/php/activity/ConsumeTask-GetDesigns.json?t=",
            "ConsumeTaskData",
            ParseConsumeTaskData
        );

    public void DownloadBoostingGiftData(VWRDownloadCompletionHandler? del) =>
        DownloadSet(
            del,
            nameof(DownloadBoostingGiftData),
            "/php/setting/BoostingGift.json?t=",
            "BoostingGiftData",
            ParseBoostingGiftData
        );

    public void DownloadStarrySkyTreasureLotteryConsumptionData(VWRDownloadCompletionHandler? del) =>
        DownloadSet(
            del,
            nameof(DownloadStarrySkyTreasureLotteryConsumptionData),
            "/php/prizewheel/PrizeWheel-GetConsumeDesigns.json?t=",
            "StarrySkyTreasureLotteryConsumptionData",
            ParseStarrySkyTreasureLotteryConsumptionData
        );

    public void DownloadStarrySkyTreasurePoolListData(VWRDownloadCompletionHandler? del) =>
        DownloadSet(
            del,
            nameof(DownloadStarrySkyTreasurePoolListData),
            "/php/prizewheel/PrizeWheel-GetRewardDesigns.json?t=",
            "DownloadStarrySkyTreasurePoolListData",
            ParseStarrySkyTreasurePoolListData
        );

    /// <summary>
    /// The flag goes up only after a set has been accepted and built. A later refusal does not
    /// lower it, since Accept then returns before it runs the action.
    /// </summary>
    public void ParseGlintStoreData(string jsonString) =>
        Accept(jsonString, ref _glintStoreData, Stamped(() => isShowGlintStore = true));

    public void ParseThemeActivityData(string jsonString) =>
        Accept(jsonString, ref _themeActivityData, Stamped(() => isShowThemeActivity = true));

    /// <summary>
    /// With no action given to Stamped, the set is registered and stamped but no window flag
    /// changes.
    /// </summary>
    public void ParseThemeTaskData(string jsonString) => Accept(jsonString, ref _themeTaskData, Stamped());

    /// <summary>
    /// Raises the same flag as the theme activity's own set, so either of the two is enough to show
    /// the theme, in whichever order they arrive.
    /// </summary>
    public void ParseThemeDailyOfferData(string jsonString) =>
        Accept(jsonString, ref _themeDailyOfferData, Stamped(() => isShowThemeActivity = true));

    public void ParseThemeLimitedGiftData(string jsonString) =>
        Accept(jsonString, ref _themeLimitedGiftData, Stamped());

    public void ParseThemeShopData(string jsonString) => Accept(jsonString, ref _themeShopData, Stamped());

    public void ParseVavuvSphereData(string jsonString) =>
        Accept(jsonString, ref _vavuvSphereData, Stamped(() => isShowVavuvSphere = true));

    public void ParseVavuvSphereTaskData(string jsonString) => Accept(jsonString, ref _vavuvSphereTaskData, Stamped());

    /// <summary>The stage rewards ride with the daily tasks, so they are not registered apart.</summary>
    public void ParseVavuvSphereTaskStageData(string jsonString) =>
        Accept(jsonString, ref _vavuvSphereTaskStageData, Stamped(register: false));

    public void ParsePurchaseRebateData(string jsonString) => Accept(jsonString, ref _purchaseRebateData, Stamped());

    public void ParseMonthCardData(string jsonString) => Accept(jsonString, ref _monthlySupplyData, Stamped());

    public void ParseContinuePurchaseData(string jsonString) =>
        Accept(jsonString, ref _continuePurchaseData, Stamped());

    /// <summary>
    /// RegisterOnly leaves _lastRequestTime unwritten, so that field tells nothing about when this
    /// set arrived.
    /// </summary>
    public void ParseConsumeTaskData(string jsonString) => Accept(jsonString, ref _consumeTaskData, RegisterOnly);

    public void ParseBoostingGiftData(string jsonString) => Accept(jsonString, ref _boostingGiftData, RegisterOnly);

    public void ParseStarrySkyTreasureLotteryConsumptionData(string jsonString) =>
        Accept(jsonString, ref _starrySkyTreasureLotteryConsumptionData, RegisterOnly);

    /// <summary>The prize list serves only for its pictures: it is neither registered nor stamped.</summary>
    public void ParseStarrySkyTreasurePoolListData(string jsonString) =>
        Accept<StarrySkyTreasurePoolListData>(jsonString, ref _starrySkyTreasurePoolListData, _ => { });

    /// <summary>Whether a reply of the activity backend was accepted: its "Code" is the JSON number 1, not a text.</summary>
    public static bool IsAccepted(string? json)
    {
        // Parse throws a JsonException on empty or malformed text and on a root that is not an
        // object; here that counts as a refusal, so callers need no handling of their own. Null is
        // answered before parsing.
        try
        {
            // Formatting the token as JSON keeps the quotes of a text: the number 1 gives 1 and
            // matches, while the text "1" gives its quotes as well and does not. 1.0 stays 1.0 and
            // is refused, and a missing "Code" gives null, which is refused too.
            return json is not null && JObject.Parse(json)["Code"]?.ToString(Formatting.None) == "1";
        }
        catch (JsonException)
        {
            return false;
        }
    }

    /// <summary>
    /// Runs the request that the download methods share. The day is formatted with the invariant
    /// culture, so the address does not vary with the regional settings of the device. A null del
    /// is allowed: the set is still fetched and parsed, but a failed transfer then goes unreported.
    /// </summary>
    private void DownloadSet(
        VWRDownloadCompletionHandler? del,
        string operation,
        string path,
        string replyName,
        ParseDelegate parse
    )
    {
        // DownloadMonthCardData, for example, gives "ActivityManager:DownloadMonthCardData", which
        // also opens the error text handed to del, in round brackets.
        var requestName = "ActivityManager:" + operation;
        // The day goes out as written, blank and all; the transport escapes the blank.
        var url = Configuration.ServerUrl + path + nowDay.ToString(CultureInfo.InvariantCulture);
        // A failed transfer goes only to del, with false, and never reaches the parse method, so
        // the set already held stays in use.
        StartRoutine(
            ServerRequestJsonRoutine(
                null,
                requestName,
                url,
                failed => del?.Invoke($"({requestName}) {failed.error}", false),
                reply => ReadJson(del, reply, replyName, replyName, parse),
                retryNetworkError: false,
                timeout: DownloadTimeout,
                allowMultipleCalls: true
            )
        );
    }

    /// <summary>
    /// Takes a set whose "Code" is 1 in place of the one held. A reply that is refused or unreadable changes nothing;
    /// one whose record cannot be built leaves no set, while the registry and the flags stay as they were. The download
    /// still reports success.
    /// </summary>
    private static void Accept<TSet>(string jsonString, ref TSet? slot, Action<TSet> accepted)
        where TSet : ActivityProfile, new()
    {
        // Must come before the slot is written: returning here is what keeps the earlier set when
        // a reply is refused.
        if (!IsAccepted(jsonString))
            return;
        // The slot is overwritten before the result is tested, so from here on the earlier set is
        // gone even if Create returned null.
        slot = VWJsonObject.Create<TSet>(jsonString);
        // Tests the built record, where the check above read the raw text. The pattern also rules
        // out null, so the action gets a real set. A record whose own Code differs from Accepted
        // stays in the slot but is not registered, stamped or shown.
        if (slot is { Code: ActivityProfile.Accepted } set)
            accepted(set);
    }

    /// <summary>
    /// Builds the action that Accept runs on a set. It is typed for ActivityProfile, the base of
    /// all the sets, and so fits Accept for each of them, because an Action of a base type can
    /// stand in for one of a derived type.
    /// </summary>
    private Action<ActivityProfile> Stamped(Action? show = null, bool register = true) =>
        set =>
        {
            if (register)
                Register(set);
            set._lastRequestTime = UTCDateTime;
            // Comes last, so that whoever sees the flag raised finds the set already in its field,
            // registered and stamped.
            show?.Invoke();
        };

    private void RegisterOnly(ActivityProfile set) => Register(set);

    /// <summary>Puts a header under its own category and id, whatever download fetched it.</summary>
    private void Register(ActivityProfile profile)
    {
        // The first set of a category creates the inner dictionary, and the same statement stores
        // it in activityDic and in the local, so the line below can rely on it.
        if (!activityDic.TryGetValue(profile.enumType, out var activities))
            activityDic[profile.enumType] = activities = [];
        // The indexer replaces and does not throw on a known id. If a set of category 3 and id 12
        // is downloaded twice, one header remains, the newer, in the place of the first; a set
        // that comes back with id 13 is added beside it.
        activities[profile.activityId] = profile;
    }
}
