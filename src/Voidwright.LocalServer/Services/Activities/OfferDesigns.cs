/*
 * Answers the requests for the designs of the offers window, which say what is on offer and when,
 * without any player's progress. Each operation takes the current edition from Week, wraps its
 * rows with ActivitySet.Reply and dates them by that edition. Week, StepId and SpendingTaskId are
 * also used by OfferService, so the ids and the week the player's state refers to match the ones
 * sent here.
 */
using Voidwright.Content;

namespace Voidwright.LocalServer;

/// <summary>The offers window's design sets: rebate, monthly card, continuous purchase, spending tasks, boosting gifts.</summary>
internal static class OfferDesigns
{
    /// <summary>
    /// Serves both as the key of the card's single row and as the id inside it.
    /// </summary>
    private const int MonthlyCardId = 4301;
    /// <summary>
    /// Base of the step ids. Ids run upwards from here, so the steps must stay fewer than 100 to
    /// keep clear of FirstSpendingTask.
    /// </summary>
    private const int FirstStep = 4401;
    private const int FirstSpendingTask = 4501;

    /// <summary>
    /// The one definition of the offer week. OfferService compares its Number with the stored one
    /// to notice a new week, so a different length here also moves the player's resets.
    /// </summary>
    public static Edition Week(DateTime now) => Edition.Of(now, OfferEditions.Days);

    /// <summary>
    /// The index is zero-based: StepId(0) is 4401 and StepId(2) is 4403.
    /// </summary>
    public static int StepId(int index) => FirstStep + index;

    /// <summary>
    /// SpendingTaskId(3) is 4504. OfferService subtracts SpendingTaskId(0) from a claimed id to get
    /// the index back.
    /// </summary>
    public static int SpendingTaskId(int index) => FirstSpendingTask + index;

    [Operation("/php/activity/PurchaseRebate-getdesigns.json", Open = true)]
    private static JsonReply Rebate(Call call)
    {
        var week = Week(call.Now);
        // Days count from 0, so the start of day RebatePurchaseDays is the first moment that no
        // longer counts. Purchases close here, while the set itself runs on to the end of the week
        // for the daily rebates.
        var purchaseEnd = week.DayStart(OfferEditions.RebatePurchaseDays);
        // GearType is the tier's position from 1, the same numbering as OfferService.Tier, where 0
        // means no tier reached. The position is found by equality, so two equal tiers would both
        // get the first one's number.
        return ActivitySet.Reply(
            ActivityIds.PurchaseRebate,
            "Purchase Rebate",
            week.From,
            week.To,
            ActivitySet.Rows(
                OfferEditions.RebateTiers,
                tier => tier.Id,
                tier => new
                {
                    PurchaseRebateDesignID = $"{tier.Id}",
                    PurchaseGear = $"{tier.Purchase}",
                    PurchaseFrom = Edition.Text(week.From),
                    PurchaseTo = Edition.Text(purchaseEnd),
                    tier.Title,
                    days = tier.Days,
                    IconSpriteIDs = tier.Days.Select((_, day) => $"{ActivityIcons.RebateDay(tier.Id, day).Id}"),
                    GearType = $"{Array.IndexOf(OfferEditions.RebateTiers, tier) + 1}",
                }
            )
        );
    }

    [Operation("/php/activity/MonthlySupply-GetDesigns.json", Open = true)]
    private static JsonReply MonthlyCard(Call call)
    {
        var week = Week(call.Now);
        // The card is a single row, so the dictionary is written out by hand. Its sale lasts the
        // whole week, but a bought card runs on its own dates in OfferService.
        return ActivitySet.Reply(
            ActivityIds.MonthlyCard,
            OfferEditions.MonthlyCardTitle,
            week.From,
            week.To,
            new Dictionary<string, object>
            {
                [$"{MonthlyCardId}"] = new
                {
                    MonthlySupplyDesignID = $"{MonthlyCardId}",
                    PromotionDesignId = "0",
                    PurchaseFrom = Edition.Text(week.From),
                    PurchaseTo = Edition.Text(week.To),
                    Title = OfferEditions.MonthlyCardTitle,
                    RewardStringNow = "",
                    RewardStringDaily = OfferEditions.MonthlyCardDaily,
                },
            }
        );
    }

    [Operation("/php/activity/ContinuePurchase-GetDesigns.json", Open = true)]
    private static JsonReply ContinuePurchase(Call call)
    {
        var week = Week(call.Now);
        // Numbering starts at StepId(0) in array order, and OfferService names the same steps by
        // StepId(index). The order of the array therefore ties design and progress together.
        return ActivitySet.Reply(
            ActivityIds.ContinuePurchase,
            "Daily Purchases",
            week.From,
            week.To,
            ActivitySet.Numbered(
                OfferEditions.ContinuePurchase,
                StepId(0),
                (step, id) =>
                    new
                    {
                        ContinuePurchaseDesignId = $"{id}",
                        PurchaseFrom = Edition.Text(week.From),
                        PurchaseTo = Edition.Text(week.To),
                        days = step.Days,
                        RewardString = step.Reward,
                        round = week.Number,
                    }
            )
        );
    }

    [Operation("/php/activity/ConsumeTask-GetDesigns.json", Open = true)]
    private static JsonReply SpendingTasks(Call call)
    {
        var week = Week(call.Now);
        // The ids follow the array order from SpendingTaskId(0), and a claim sends such an id
        // back. Reordering the tasks within a week would attach stored claims to other tasks.
        return ActivitySet.Reply(
            ActivityIds.ConsumeTask,
            "Big Spender",
            week.From,
            week.To,
            ActivitySet.Numbered(
                OfferEditions.SpendingTasks,
                SpendingTaskId(0),
                (task, id) =>
                    new
                    {
                        ConsumeTaskDesignID = $"{id}",
                        TaskDesignID = "0",
                        AvailableFrom = Edition.Text(week.From),
                        AvailableTo = Edition.Text(week.To),
                        // The page shows the title from its fifth character on, after the backend's four of its own.
                        Title = $"TaskSpend {task.Glint} Glint",
                        RewardString = task.Reward,
                        IconSpriteID = "0",
                        round = $"{week.Number}",
                    }
            )
        );
    }

    /// <summary>The pages of packs that unlock with the ship's level, made of the boosting offers on sale.</summary>
    [Operation("/php/setting/BoostingGift.json", Open = true)]
    private static JsonReply BoostingGifts(Call call)
    {
        var week = Week(call.Now);
        // Promotions with the same requirement share a page, and the first one in each group lends
        // the page its title. Three offers with two different requirements make two pages.
        var pages = Designs
            .All<PromotionRow>()
            .Where(promotion => promotion.PromotionType == PromotionType.BoostingGift)
            .GroupBy(promotion => promotion.RequirementString)
            .Select(page => new
            {
                Title = page.First().Title,
                RequirementString = page.Key,
                PromotionDesignIDs = page.Select(promotion => promotion.Id),
            });
        // The pages go out as a list because they have no ids of their own; with no boosting
        // offers the list is empty.
        var reply = ActivitySet.Reply(ActivityIds.BoostingGift, "Boosting Gifts", week.From, week.To, pages.ToList());
        return reply;
    }
}
