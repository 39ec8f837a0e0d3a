/*
 * Names the kinds of offer; values follow declaration order from None at zero, so a member
 * inserted midway renumbers those after it.
 */
namespace Voidwright.Content;

/// <summary>The kind of an offer.</summary>
public enum PromotionType
{
    None,
    Offer,
    VIP,
    WebPromotion,
    DailyDealOffer,
    ValueOffer,
    Code,
    NonPremiumDailyDealOffer,
    ThemeActivity,
    LevelGift,
    MonthlyCard,
    BoostingGift,
    NewcomerTheme,
    NewcomerGift,
    WebExternal,
}
