/*
 * Each id also picks a bit in its category's mask: ActivityConfigManager tests bit id % 1000 - 1,
 * so ThemeShop, 2005, is shown by bit 4, value 16, and renumbering a member changes its switch.
 */
namespace Voidwright.Game;

/// <summary>The operator's activities. The thousands name the category, and the rest the place within it.</summary>
public enum ActivityID
{
    None = 0,
    GlintStore = 1001,
    ThemeActivity = 2001,
    ThemeTask = 2002,
    ThemeDailyGift = 2003,
    ThemeLimitedGift = 2004,
    ThemeShop = 2005,
    VavuvSphere = 3001,
    DailyTasks = 3002,
    DailyStageReward = 3003,
    LevelGift = 4001,
    PurchaseRebate = 4002,
    MonthlySupply = 4003,
    ContinuePurchase = 4004,
    ConsumeTask = 4005,
    BoostingGift = 4006,
    StarrySkyTreasure = 4007,
    CommentInvitation = 5000,
    GameBenefits = 5001,
    /// <summary>
    /// NovicePanel is category 5, yet its ids start at 6001: the category's list ties them
    /// together, not the thousands.
    /// </summary>
    NoviceTripleRecharge = 6001,
    NoviceTask = 6002,
    NovicePasses = 6003,
    NoviceSpecialOfferPack = 6004,
    NoviceFreeGift = 6005,
    NoviceChargeTotal = 6006,
    NoviceExchange = 6007,
    Max = 9999,
}
