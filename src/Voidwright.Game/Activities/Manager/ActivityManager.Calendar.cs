namespace Voidwright.Game;

// China time, and the tables that tie activities and categories to their red points and titles.
public sealed partial class ActivityManager
{
    /// <summary>China standard time is eight hours ahead of UTC, all year.</summary>
    private static readonly TimeSpan BeijingOffset = TimeSpan.FromHours(8);

    private static readonly Dictionary<int, string> RedPointsById = new()
    {
        [(int)ActivityID.ThemeActivity] = RedPointConst.ThemeActivity,
        [(int)ActivityID.ThemeTask] = RedPointConst.ThemeTask,
        [(int)ActivityID.ThemeDailyGift] = RedPointConst.ThemeDailyGift,
        [(int)ActivityID.ThemeLimitedGift] = RedPointConst.ThemeLimitedGift,
        [(int)ActivityID.ThemeShop] = RedPointConst.ThemeShop,
        [(int)ActivityID.VavuvSphere] = RedPointConst.VavuvSphere,
        [(int)ActivityID.LevelGift] = RedPointConst.LevelGift,
        [(int)ActivityID.PurchaseRebate] = RedPointConst.Rebate,
        [(int)ActivityID.MonthlySupply] = RedPointConst.MonthlyCard,
        [(int)ActivityID.ContinuePurchase] = RedPointConst.ContinuePurchase,
        [(int)ActivityID.ConsumeTask] = RedPointConst.ConsumeTask,
        [(int)ActivityID.GameBenefits] = RedPointConst.GameBenefits,
        [(int)ActivityID.NoviceTripleRecharge] = RedPointConst.GameNovice1,
        [(int)ActivityID.NoviceTask] = RedPointConst.GameNovice2,
        [(int)ActivityID.NovicePasses] = RedPointConst.GameNovice3,
        [(int)ActivityID.NoviceSpecialOfferPack] = RedPointConst.GameNovice4,
        [(int)ActivityID.NoviceFreeGift] = RedPointConst.GameNovice5,
        [(int)ActivityID.NoviceChargeTotal] = RedPointConst.GameNovice6,
        [(int)ActivityID.NoviceExchange] = RedPointConst.GameNovice7,
    };

    public DateTime UTCDateTime => Time.UtcNow;

    /// <summary>Today's UTC date at midnight, the day on which the activities turn.</summary>
    public DateTime nowDay => Time.UtcNow.Date;

    /// <summary>China's time now, for what the player reads.</summary>
    public DateTime BeiJingTime => ConvertToBeijingTime(Time.UtcNow);

    /// <summary>The whole seconds left until the next midnight of China time, when the daily sales turn.</summary>
    public int SecondsToBeijingMidnight
    {
        get
        {
            var now = BeiJingTime;
            return Math.Max(0, (int)(now.Date.AddDays(1) - now).TotalSeconds);
        }
    }

    public static DateTime ConvertToBeijingTime(DateTime utcTime) => utcTime + BeijingOffset;

    /// <summary>Whether two times fall on different calendar days, in either order.</summary>
    public static bool IsCrossDay(DateTime current, DateTime previous) => current.Date != previous.Date;

    /// <summary>The accepted headers of a category, by activity id; none for a category that has none.</summary>
    public OrderedDictionary<int, ActivityProfile>? getActivityProfileDicByType(int cat) =>
        activityDic.GetValueOrDefault(cat);

    public GlintStoreItem? GetglintStoreItemById(string designId) => _glintStoreData?.Row(designId);

    public ThemeGiftItem? GetThemeGiftItemById(string designId) => _themeLimitedGiftData?.Row(designId);

    public ThemeShopDesign? GetThemeShopItemById(string designId) => _themeShopData?.Row(designId);

    public ThemeTaskDesign? GetThemeTaskItemById(string designId) => _themeTaskData?.Row(designId);

    public VavuvSphereTaskDesign? GetVavuvSphereTaskItemById(string designId) => _vavuvSphereTaskData?.Row(designId);

    /// <summary>The red-point path of an activity's button or tab; empty for one that has none.</summary>
    public static string GetActivityRedPointNodeNameByID(int activityID) =>
        RedPointsById.GetValueOrDefault(activityID, "");

    public static string GetActivityRedPointNodeNameByType(ChinaActivityType cat) =>
        cat switch
        {
            ChinaActivityType.GlintStore => RedPointConst.GlintStore,
            ChinaActivityType.Theme => RedPointConst.Theme,
            ChinaActivityType.VavuvSphere => RedPointConst.VavuvSphere,
            ChinaActivityType.PurchasePanel => RedPointConst.Preferential,
            ChinaActivityType.NovicePanel => RedPointConst.GameNovice,
            ChinaActivityType.FirstSale => RedPointConst.FirstSale,
            _ => "",
        };

    /// <summary>A category's button title, as the configuration names it.</summary>
    public static string GetActivityTitleByType(ChinaActivityType cat) =>
        cat == ChinaActivityType.FirstSale
            ? "首充"
            : ActivityConfigManager.Instance.GetConfigData()?.ActivityInfo?.TitleOf(cat) ?? "";
}
