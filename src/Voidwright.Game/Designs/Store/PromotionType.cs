/*
 * Names the promotion kinds, which VWPromotionDesign writes to XML by name and PromotionManager
 * uses to pick offers and VIP ranks.
 */
namespace Voidwright.Game;

/// <summary>The kind of a store offer.</summary>
public enum PromotionType
{
    None = 0,
    Offer = 1,
    VIP = 2,
    WebPromotion = 3,
    DailyDealOffer = 4,
    ValueOffer = 5,
    Code = 6,
    NonPremiumDailyDealOffer = 7,
    ThemeActivity = 8,
    LevelGift = 9,
    MonthlyCard = 10,
    BoostingGift = 11,
    NewcomerTheme = 12,
    NewcomerGift = 13,
    WebExternal = 14,
}
