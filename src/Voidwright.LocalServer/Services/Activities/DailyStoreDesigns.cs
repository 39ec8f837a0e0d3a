/*
 * Publishes the daily store's wares as a design set that is valid for one UTC day, and finds a
 * single ware by id for DailyStoreService. The list itself comes from DailyStoreEdition; only the
 * dates are worked out here.
 */
using Voidwright.Content;

namespace Voidwright.LocalServer;

/// <summary>The daily store's wares, which restock at midnight UTC.</summary>
internal static class DailyStoreDesigns
{
    [Operation("/php/activity/dailyshop-getdesigns.json", Open = true)]
    private static JsonReply Wares(Call call)
    {
        // Midnight of the current day, so a call at 15:30 gets a window from 00:00 today to 00:00
        // tomorrow.
        var today = call.Now.Date;
        return ActivitySet.Reply(
            ActivityIds.GlintStore,
            DailyStoreEdition.Title,
            today,
            today.AddDays(1),
            ActivitySet.Rows(
                DailyStoreEdition.Wares,
                ware => ware.Id,
                ware => new
                {
                    DailyShopDesignID = $"{ware.Id}",
                    ware.Title,
                    RewardString = ware.Reward,
                    Price = $"{ware.Price}",
                    RequirementString = ware.Requirement,
                    FromDate = Edition.Text(today),
                    ToDate = Edition.Text(today.AddDays(1)),
                    Remain = $"{ware.Limit}",
                    IconSpriteID = $"{ware.Icon.Id}",
                    PurchaseSpriteId = "0",
                    PromotionType = ware.Colour,
                }
            )
        );
    }

    /// <summary>
    /// The id comes from the client's request, so an unknown one ends in a refusal before anything
    /// is sold.
    /// </summary>
    public static DailyStoreEdition.Ware Ware(int id) =>
        DailyStoreEdition.Wares.FirstOrDefault(ware => ware.Id == id).OrRefuse("There is no such ware today.");
}
