namespace Voidwright.LocalServer;

/// <summary>The client's ids of the operator's activities. The thousands name the category.</summary>
internal static class ActivityIds
{
    public const int GlintStore = 1001;
    public const int ThemePass = 2001;
    public const int ThemeTask = 2002;
    public const int ThemeDailyGift = 2003;
    public const int ThemeLimitedGift = 2004;
    public const int ThemeShop = 2005;
    public const int VavuvSphere = 3001;
    public const int VavuvTasks = 3002;
    public const int VavuvStages = 3003;
    public const int LevelGift = 4001;
    public const int PurchaseRebate = 4002;
    public const int MonthlyCard = 4003;
    public const int ContinuePurchase = 4004;
    public const int ConsumeTask = 4005;
    public const int BoostingGift = 4006;
    public const int Lottery = 4007;
    public const int NoviceTriple = 6001;
    public const int NoviceTask = 6002;
    public const int NovicePass = 6003;
    public const int NovicePacks = 6004;
    public const int NoviceFreeGift = 6005;
    public const int NoviceCharge = 6006;
    public const int NoviceExchange = 6007;

    /// <summary>The category of an activity; the novice activities, numbered 6000 on, are category 5.</summary>
    public static int CategoryOf(int activityId) => activityId / 1000 == 6 ? 5 : activityId / 1000;
}
