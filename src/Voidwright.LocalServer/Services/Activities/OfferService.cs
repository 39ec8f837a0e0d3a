/*
 * Tracks what a player has bought, spent and claimed in the offers window. CountPurchase and
 * CountSpending add to the state as events arrive, and the operations read it or claim from it
 * through ActivityReplies.Msg. OfferWeek is reached through Week, which clears it when a new
 * edition begins, while the monthly card and the comment reward are separate states that outlast
 * the week. Each claim checks the same state method that its page shows, then records the claim,
 * then gives the reward.
 */
using Voidwright.Content;

namespace Voidwright.LocalServer;

/// <summary>
/// The player's week in the offers window: purchases counted toward the rebate and the daily purchases, Glint spent
/// toward the spending tasks, the monthly card, and the comment invitation. Channel orders drive the purchases.
/// </summary>
internal static class OfferService
{
    /// <summary>
    /// The rebate uses its own state numbers: here 3 is claimable and 4 claimed, while the steps
    /// and spending tasks use 2 and 3 for these.
    /// </summary>
    private const int RebateClaimable = 3;
    private const int RebateClaimed = 4;
    /// <summary>
    /// Also returned when no tier was reached or the reward days are over, not only while purchases
    /// count.
    /// </summary>
    private const int RebateBuying = 1;

    [Operation("/php/activity/PurchaseRebate-GetInfo.php")]
    private static JsonReply RebateState(Call call) => ActivityReplies.Msg(call, Week, RebateMsg);

    [Operation("/php/activity/PurchaseRebate-Reward.php")]
    private static JsonReply ClaimRebate(Call call) =>
        ActivityReplies.Msg(
            call,
            Week,
            RebateMsg,
            week =>
            {
                // This check also protects the lookups below: a claimable state means at least one
                // tier is reached and the day lies within the first tier's reward days. The other
                // tiers need at least as many days as the first.
                Refuse.Unless(RebateStateOf(call, week) == RebateClaimable, "There is no rebate to claim today.");
                var day = RebateDay(call);
                week.RebateDays.Add(day);
                // Tier counts from 1 and the array from 0, so tier 2 reads index 1. RebateFen no
                // longer grows on reward days, so the tier stays the same through them.
                var tier = OfferEditions.RebateTiers[Tier(week) - 1];
                ActivityRewards.Give(call.Captain, tier.Days[day], $"Your purchase rebate, day {day + 1}.");
            }
        );

    [Operation("/php/activity/MonthlySupply-GetInfo.php")]
    private static JsonReply CardState(Call call) => ActivityReplies.Msg(call, Card, CardMsg);

    [Operation("/php/activity/MonthlySupply-Reward.php")]
    private static JsonReply ClaimCard(Call call) =>
        ActivityReplies.Msg(
            call,
            Card,
            CardMsg,
            card =>
            {
                // State 2 needs a running card and no claim today. A missed day cannot be claimed
                // afterwards.
                Refuse.Unless(CardStateOf(call, card) == 2, "There is no card reward to claim today.");
                // Stored as a bare date, because CardStateOf compares it with today's date for
                // equality.
                card.ClaimedOn = call.Now.Date;
                ActivityRewards.Give(call.Captain, OfferEditions.MonthlyCardDaily, "Today's monthly card reward.");
            }
        );

    [Operation("/php/activity/ContinuePurchase-GetInfo.php")]
    private static JsonReply ContinueState(Call call) => ActivityReplies.Msg(call, Week, ContinueMsg);

    /// <summary>The argument names a step by its number of purchase days.</summary>
    [Operation("/php/activity/ContinuePurchase-Reward.php")]
    private static JsonReply ClaimContinue(Call call) =>
        ActivityReplies.Msg(
            call,
            Week,
            ContinueMsg,
            week =>
            {
                var days = call.Int("argument");
                // The claim names the step by days and not by design id, so two steps with the
                // same number of days could not be told apart: the first would be found.
                var index = Array.FindIndex(OfferEditions.ContinuePurchase, step => step.Days == days);
                Refuse.If(index < 0, "There is no such step.");
                Refuse.Unless(StepState(week, index) == 2, "That step cannot be claimed.");
                // The index is stored, and StepState looks it up to report the step as claimed.
                week.Steps.Add(index);
                // The page refreshes no balance after this claim, so all of it waits in the inbox.
                ActivityRewards.Give(
                    call.Captain,
                    OfferEditions.ContinuePurchase[index].Reward,
                    $"{days} days of purchases.",
                    allToInbox: true
                );
            }
        );

    [Operation("/php/activity/ConsumeTask-GetInfo.php")]
    private static JsonReply SpendingState(Call call) => ActivityReplies.Msg(call, Week, SpendingMsg);

    [Operation("/php/activity/ConsumeTask-Reward.php")]
    private static JsonReply ClaimSpending(Call call) =>
        ActivityReplies.Msg(
            call,
            Week,
            SpendingMsg,
            week =>
            {
                // Turns the design id into an array index: 4501 gives 0 and 4503 gives 2. The
                // check below turns away ids outside the array before they are used.
                var index = call.Int("argument") - OfferDesigns.SpendingTaskId(0);
                Refuse.Unless(index >= 0 && index < OfferEditions.SpendingTasks.Length, "There is no such task.");
                Refuse.Unless(SpendingState(week, index) == 2, "That task cannot be claimed.");
                // Recorded by index, which makes SpendingState return 3 and stops a second claim.
                week.SpendingTasks.Add(index);
                var task = OfferEditions.SpendingTasks[index];
                ActivityRewards.Give(
                    call.Captain,
                    task.Reward,
                    $"For spending {task.Glint} Glint this week.",
                    allToInbox: true
                );
            }
        );

    [Operation("/php/comment/GetInfo.php")]
    private static JsonReply CommentState(Call call) => ActivityReplies.Msg(call, Comment, CommentMsg);

    [Operation("/php/comment/Reward.php")]
    private static JsonReply ClaimComment(Call call) =>
        ActivityReplies.Msg(
            call,
            Comment,
            CommentMsg,
            comment =>
            {
                // One reward per captain: Given belongs to a state that Week does not clear, so a
                // new week brings no new reward.
                Refuse.If(comment.Given is not null, "The reward was given already.");
                comment.Given = call.Now;
                ActivityRewards.Give(
                    call.Captain,
                    OfferEditions.CommentReward,
                    "Thank you for your review.",
                    allToInbox: true
                );
            }
        );

    [Operation("/php/comment/GetURL.php")]
    private static JsonReply BenefitsPage(Call call) =>
        ActivityReplies.Msg(call, found => found.Origin, (_, origin) => new { url = $"{origin}/pages/community" });

    /// <summary>Every channel purchase counts toward the week's offers, by its price in fen.</summary>
    [Listens]
    private static void CountPurchase(StoreProductBought bought)
    {
        // There is no Call in an event, so the captain and the world's clock stand in for it, and
        // the time is read once for the whole purchase.
        var (captain, now) = (bought.Captain, bought.Captain.World.Now);
        var fen = ActivityReplies.Fen(bought.ProductKey);
        var week = Week(captain, now);
        // Days count from 0: if RebatePurchaseDays were 4, days 0 to 3 would count and day 4 would
        // be the first reward day. Later purchases still count toward the daily purchases and the
        // log below.
        if (OfferDesigns.Week(now).Day(now) < OfferEditions.RebatePurchaseDays)
            week.RebateFen += fen;
        // Dates are kept once each, so three purchases on one day are one purchase day.
        if (!week.PurchaseDays.Contains(now.Date))
            week.PurchaseDays.Add(now.Date);
        week.Purchases.Add(
            new()
            {
                Date = now,
                ProductId = bought.ProductKey,
                Fen = fen,
            }
        );
        if (bought.Promotion?.PromotionType == PromotionType.MonthlyCard)
        {
            var card = captain.State<MonthlyCard>();
            // A running card is extended from its end, and an expired or new one starts at today's
            // midnight. If the card lasted 30 days, one bought on 1 June at 15:00 would end as 1
            // July begins, and another bought before then would add 30 days to that.
            var start = card.Until > now ? card.Until : now.Date;
            card.Until = start.AddDays(OfferEditions.MonthlyCardDays);
        }
    }

    /// <summary>
    /// Payments in other goods are ignored. Going through Week matters here, because the first
    /// payment of a new week must clear the old total before it is added.
    /// </summary>
    [Listens]
    private static void CountSpending(GoodsPaid paid)
    {
        if (paid.Goods.Kind == GoodsKind.Glint)
            Week(paid.Captain, paid.Captain.World.Now).GlintSpent += paid.Goods.Quantity;
    }

    private static object RebateMsg(Call call, OfferWeek week)
    {
        // The same moment the design sends as PurchaseTo. RemainSecond counts down to it and stays
        // at 0 afterwards instead of going negative.
        var purchaseEnd = OfferDesigns.Week(call.Now).DayStart(OfferEditions.RebatePurchaseDays);
        // The first tier's length stands for all tiers, as in RebateStateOf. RemainRebate falls
        // only when a day is claimed, not when one passes.
        var rewardDays = OfferEditions.RebateTiers[0].Days.Length;
        return new
        {
            ServerTime = Edition.Text(call.Now),
            Info = new
            {
                UserId = $"{call.Captain.Id}",
                TotalPurchase = week.RebateFen,
                recordPurchase = week.Purchases.Select(purchase => new
                {
                    PurchaseDate = ActivityReplies.PurchaseDate(purchase.Date),
                    purchase.ProductId,
                    Price = $"{purchase.Fen}",
                }),
                GearType = Tier(week),
                RemainRebate = rewardDays - week.RebateDays.Count,
                RemainSecond = (int)Math.Max(0, (purchaseEnd - call.Now).TotalSeconds),
                state = RebateStateOf(call, week),
            },
            rewarded = Enumerable.Range(0, rewardDays).Select(day => week.RebateDays.Contains(day)),
        };
    }

    /// <summary>
    /// Counts the tiers whose price is reached, which is also the highest tier's position as long
    /// as the tiers are in rising order. With thresholds of 600, 3000 and 6800, a RebateFen of 3000
    /// gives 2.
    /// </summary>
    private static int Tier(OfferWeek week) => OfferEditions.RebateTiers.Count(tier => week.RebateFen >= tier.Purchase);

    /// <summary>The rebate's day, from 0 on the first day after the purchases stop counting.</summary>
    private static int RebateDay(Call call) =>
        OfferDesigns.Week(call.Now).Day(call.Now) - OfferEditions.RebatePurchaseDays;

    /// <summary>
    /// The limits are tested first: before the reward days, after them, or without a tier, nothing
    /// can be claimed and earlier claims do not matter. Within them, today's entry in RebateDays
    /// decides between claimed and claimable.
    /// </summary>
    private static int RebateStateOf(Call call, OfferWeek week) =>
        RebateDay(call) < 0 || Tier(week) == 0 || RebateDay(call) >= OfferEditions.RebateTiers[0].Days.Length
            ? RebateBuying
        : week.RebateDays.Contains(RebateDay(call)) ? RebateClaimed
        : RebateClaimable;

    private static MonthlyCard Card(Call call) => call.Captain.State<MonthlyCard>();

    /// <summary>
    /// The days left are rounded up, so a card with 1.2 days to go shows 2, and an expired one
    /// shows 0. The rewarded list has a single entry, for today.
    /// </summary>
    private static object CardMsg(Call call, MonthlyCard card) =>
        new
        {
            ServerTime = Edition.Text(call.Now),
            Info = new
            {
                UserId = $"{call.Captain.Id}",
                isPurchase = card.Until > call.Now,
                remainDay = (int)Math.Max(0, Math.Ceiling((card.Until - call.Now).TotalDays)),
                state = CardStateOf(call, card),
            },
            rewarded = new[] { card.ClaimedOn == call.Now.Date },
        };

    /// <summary>
    /// 0 is no running card, 3 claimed today, 2 claimable. Expiry is tested first, so a card that
    /// was never bought, with Until at its default, gives 0.
    /// </summary>
    private static int CardStateOf(Call call, MonthlyCard card) =>
        card.Until <= call.Now ? 0
        : card.ClaimedOn == call.Now.Date ? 3
        : 2;

    /// <summary>
    /// The days are distinct dates, while TotalPurchase adds up the whole week, including what came
    /// too late for the rebate. Status keys count from 1, one above the index.
    /// </summary>
    private static object ContinueMsg(Call call, OfferWeek week) =>
        new
        {
            ServerTime = Edition.Text(call.Now),
            PurchaseInfo = new
            {
                days = week.PurchaseDays.Count,
                TotalPurchase = week.Purchases.Sum(purchase => purchase.Fen),
                TodayPurchase = week
                    .Purchases.Where(purchase => purchase.Date.Date == call.Now.Date)
                    .Sum(purchase => purchase.Fen),
            },
            status = OfferEditions
                .ContinuePurchase.Select((_, index) => index)
                .ToDictionary(
                    index => $"{index + 1}",
                    index => new { DesignId = $"{OfferDesigns.StepId(index)}", state = StepState(week, index) }
                ),
        };

    /// <summary>
    /// 3 claimed, 2 claimable, 1 not enough purchase days. The claim is tested first, since a
    /// claimed step still meets its number of days.
    /// </summary>
    private static int StepState(OfferWeek week, int index) =>
        week.Steps.Contains(index) ? 3
        : week.PurchaseDays.Count >= OfferEditions.ContinuePurchase[index].Days ? 2
        : 1;

    /// <summary>
    /// The tasks share one running total, sent without a cap: after 500 Glint, a task of 300 and a
    /// task of 1000 both show 500.
    /// </summary>
    private static object SpendingMsg(Call call, OfferWeek week) =>
        new
        {
            ServerTime = Edition.Text(call.Now),
            status = OfferEditions
                .SpendingTasks.Select((_, index) => index)
                .ToDictionary(
                    index => $"{index + 1}",
                    index => new
                    {
                        DesignId = $"{OfferDesigns.SpendingTaskId(index)}",
                        state = SpendingState(week, index),
                        ProgressValue = $"{week.GlintSpent}",
                    }
                ),
        };

    /// <summary>
    /// The same numbers as StepState, with Glint spent in place of days. Claiming deducts nothing,
    /// so one sum can complete several tasks.
    /// </summary>
    private static int SpendingState(OfferWeek week, int index) =>
        week.SpendingTasks.Contains(index) ? 3
        : week.GlintSpent >= OfferEditions.SpendingTasks[index].Glint ? 2
        : 1;

    private static CommentReward Comment(Call call) => call.Captain.State<CommentReward>();

    /// <summary>
    /// RewardTime is empty until the reward has been given.
    /// </summary>
    private static object CommentMsg(Call call, CommentReward comment) =>
        new
        {
            ServerTime = Edition.Text(call.Now),
            isHide = false,
            RewardTime = comment.Given is { } given ? Edition.Text(given) : "",
            RewardString = OfferEditions.CommentReward,
        };

    private static OfferWeek Week(Call call) => Week(call.Captain, call.Now);

    /// <summary>
    /// The week changes on first use and not by a timer: whichever read, claim or event comes first
    /// finds another number and clears the state. Code that took OfferWeek directly from the
    /// captain could see last week's progress.
    /// </summary>
    private static OfferWeek Week(Captain captain, DateTime now)
    {
        var number = OfferDesigns.Week(now).Number;
        var week = captain.State<OfferWeek>();
        if (week.Number != number)
            week.Begin(number);
        return week;
    }

    /// <summary>
    /// Progress within one offer week. Claims are kept as zero-based indexes or days, so they make
    /// sense only with the designs of that week.
    /// </summary>
    internal sealed class OfferWeek
    {
        /// <summary>
        /// The starting value matches no real week number, so a new state goes through Begin on its
        /// first use.
        /// </summary>
        public int Number { get; set; } = int.MinValue;

        /// <summary>What was bought while the rebate counted, in fen.</summary>
        public int RebateFen { get; set; }

        /// <summary>
        /// Rebate days claimed, from 0 on the first reward day.
        /// </summary>
        public List<int> RebateDays { get; set; } = [];
        /// <summary>
        /// Dates without a time, each held once; their count is the progress of the daily
        /// purchases.
        /// </summary>
        public List<DateTime> PurchaseDays { get; set; } = [];
        public List<Purchase> Purchases { get; set; } = [];
        public List<int> Steps { get; set; } = [];
        public int GlintSpent { get; set; }
        public List<int> SpendingTasks { get; set; } = [];

        /// <summary>
        /// Resets every property of the week. A property added to the class has to be added here
        /// too, or its value would carry over into the next week.
        /// </summary>
        public void Begin(int number)
        {
            (Number, RebateFen, GlintSpent) = (number, 0, 0);
            (RebateDays, PurchaseDays, Purchases, Steps, SpendingTasks) = ([], [], [], [], []);
        }
    }

    internal sealed class Purchase
    {
        public DateTime Date { get; set; }
        public string ProductId { get; set; } = "";
        public int Fen { get; set; }
    }

    /// <summary>
    /// Kept apart from OfferWeek, because a card can run past the week it was bought in.
    /// </summary>
    internal sealed class MonthlyCard
    {
        /// <summary>
        /// The first moment the card no longer runs: at exactly this time it counts as expired.
        /// </summary>
        public DateTime Until { get; set; }
        public DateTime ClaimedOn { get; set; }
    }

    internal sealed class CommentReward
    {
        /// <summary>
        /// Null until the reward is given, then the moment it was; this is the only mark against a
        /// second claim.
        /// </summary>
        public DateTime? Given { get; set; }
    }
}
