/*
 * Keeps a captain's novice week and answers its pages. Read operations go through Answer and
 * claims or purchases through Change; both load the NoviceWeek state by way of Week, which first
 * pays back gift prices that have come due, and both build the reply with the page's Msg method.
 * The State methods decide what can be claimed, and the claims and the replies share them, so the
 * page and the server agree. CountPurchase feeds the state from store purchases, and the Progress
 * method reads task counts from ActivityCounters.
 */
using Voidwright.Content;

namespace Voidwright.LocalServer;

/// <summary>
/// A captain's novice week: the days after a first purchase, the day-by-day tasks that fill the cadet pass and pay
/// cadet tokens, the day's starter packs, the gifts whose price comes back, the purchase milestones and the exchange.
/// </summary>
internal static class NoviceService
{
    [Operation("/php/register7/Reg7Triple-GetInfo.php")]
    private static JsonReply TripleState(Call call) => Answer(call, TripleMsg);

    [Operation("/php/register7/Reg7Triple-Reward.php")]
    private static JsonReply ClaimTriple(Call call) =>
        Change(
            call,
            TripleMsg,
            week =>
            {
                // The argument is a design id, the inverse of what TripleMsg sends: FirstTriple is
                // day 1 and FirstTriple + 2 is day 3.
                var day = call.Int("argument") - NoviceDesigns.FirstTriple + 1;
                // The range check has to come before the reward lookup, which uses day - 1 as an
                // array index.
                Refuse.Unless(day is >= 1 and <= 3, "There is no such day.");
                // Only state 1 passes, so this one check turns away both a day that is not open
                // yet and a day claimed before.
                Refuse.Unless(TripleState(call, week, day) == 1, "That reward cannot be claimed yet.");
                // This record is what makes TripleState return 3 from now on and stops a second
                // claim.
                week.TripleDays.Add(day);
                ActivityRewards.Give(
                    call.Captain,
                    NoviceEdition.TripleRecharge[day - 1],
                    $"First purchase reward, day {day}."
                );
            }
        );

    [Operation("/php/register7/Reg7Task-GetInfo.php")]
    private static JsonReply TaskState(Call call) => Answer(call, TaskMsg);

    [Operation("/php/register7/Reg7Task-Reward.php")]
    private static JsonReply ClaimTask(Call call) =>
        Change(
            call,
            TaskMsg,
            week =>
            {
                var id = call.Int("argument");
                // The tasks are value tuples, so a miss gives a default tuple with Id 0 instead of
                // null. The next check relies on that, and 0 must stay unused as a task id.
                var task = NoviceDesigns.Tasks.FirstOrDefault(task => task.Id == id);
                Refuse.If(task.Id == 0, "There is no such task.");
                Refuse.Unless(TaskState(call, week, task) == "1", "That task is not finished.");
                // Recording the id moves the task to state "3". Experience and tokens rise
                // together below, but only tokens are spent later, in BuyArticle; experience just
                // grows and opens pass rewards.
                week.Tasks.Add(id);
                (week.Exp, week.Coin) = (week.Exp + task.Design.Exp, week.Coin + task.Design.Tokens);
                ActivityRewards.Give(call.Captain, task.Design.Reward, $"Cadet task done: {task.Design.Title}.");
            }
        );

    [Operation("/php/register7/Reg7BaoDian-GetInfo.php")]
    private static JsonReply PassState(Call call) => Answer(call, PassMsg);

    [Operation("/php/register7/Reg7BaoDian-Reward.php")]
    private static JsonReply ClaimPass(Call call) =>
        Change(
            call,
            PassMsg,
            week =>
            {
                var id = call.Int("argument");
                // A miss is recognised by Id 0, as with the tasks, so no real pass row may have
                // that id.
                var row = NoviceDesigns.Pass.FirstOrDefault(row => row.Id == id);
                Refuse.If(row.Id == 0, "There is no such reward.");
                Refuse.If(week.Pass.Contains(id), "That reward is claimed already.");
                // Experience is compared and not deducted, so one total can open several rows.
                // With 100 experience, rows that ask for 50 and 100 can both be claimed.
                Refuse.If(week.Exp < row.Exp, "You need more cadet experience for that reward.");
                // Track 1 needs VipType 1, which CountPurchase sets when a NewcomerTheme promotion
                // is bought. Rows on another track skip this condition.
                Refuse.If(row.Track == 1 && week.VipType != 1, "That reward is on the premium pass.");
                week.Pass.Add(id);
                ActivityRewards.Give(call.Captain, row.Reward, "A reward of the cadet pass.");
            }
        );

    [Operation("/php/register7/Reg7SpecialOfferPack-GetInfo.php")]
    private static JsonReply PackState(Call call) => Answer(call, PackMsg);

    [Operation("/php/register7/Reg7SpecialOfferPack-Buy.php")]
    private static JsonReply BuyPack(Call call) =>
        Change(
            call,
            PackMsg,
            week =>
            {
                // Turns the design id back into an array index: FirstPack gives 0, FirstPack + 2
                // gives 2. PackMsg does the opposite sum.
                var index = call.Int("argument") - NoviceDesigns.FirstPack;
                Refuse.Unless(index >= 0 && index < NoviceEdition.StarterPacks.Length, "There is no such pack.");
                // State 1 means the pack's own novice day is today and the pack has not been
                // bought, so each pack sells once.
                Refuse.Unless(PackState(call, week, index) == 1, "That pack is not on sale today.");
                var pack = NoviceEdition.StarterPacks[index];
                // Payment comes before the record and the goods, so if it throws, neither of them
                // happens.
                ActivityRewards.PayGlint(call.Captain, pack.Price);
                week.Packs.Add(index);
                ActivityRewards.Give(call.Captain, pack.Reward, $"Your starter pack: {pack.Title}.");
            }
        );

    [Operation("/php/register7/Reg7ZeroGift-GetInfo.php")]
    private static JsonReply GiftState(Call call) => Answer(call, GiftMsg);

    [Operation("/php/register7/Reg7ZeroGift-Buy.php")]
    private static JsonReply BuyGift(Call call) =>
        Change(
            call,
            GiftMsg,
            week =>
            {
                var id = call.Int("argument");
                var gift = NoviceEdition.FreeGifts.FirstOrDefault(gift => gift.Id == id);
                Refuse.If(gift.Id == 0, "There is no such gift.");
                // One purchase per gift. A second one would also overwrite the stored date below
                // and so postpone the return of the price.
                Refuse.If(week.Gifts.ContainsKey(id), "That gift is bought already.");
                ActivityRewards.PayGlint(call.Captain, gift.Price);
                // The moment of purchase is kept because ReturnGiftPrices works out the due day
                // from it, and GiftMsg shows it.
                week.Gifts[id] = call.Now;
                ActivityRewards.Give(call.Captain, gift.Reward, $"Your gift: {gift.Title}.");
            }
        );

    [Operation("/php/register7/Reg7PurchaseTotal-GetInfo.php")]
    private static JsonReply ChargeState(Call call) => Answer(call, ChargeMsg);

    /// <summary>Claims every milestone that has been passed and not yet claimed.</summary>
    [Operation("/php/register7/Reg7PurchaseTotal-Reward.php")]
    private static JsonReply ClaimCharge(Call call) =>
        Change(
            call,
            ChargeMsg,
            week =>
            {
                // The request's argument is not read; the claim takes each index in state 1. If
                // the thresholds were 600, 3000 and 6800 fen, a captain with 3000 charged and
                // index 0 claimed would get index 1 alone.
                var due = Enumerable
                    .Range(0, NoviceEdition.ChargeMilestones.Length)
                    .Where(index => MilestoneState(week, index) == 1)
                    .ToList();
                // An empty list is refused, so a repeated claim does not look like a success.
                Refuse.If(due.Count == 0, "There is no milestone to claim.");
                foreach (var index in due)
                {
                    week.Milestones.Add(index);
                    ActivityRewards.Give(
                        call.Captain,
                        NoviceEdition.ChargeMilestones[index].Reward,
                        "A purchase milestone passed."
                    );
                }
            }
        );

    [Operation("/php/register7/Reg7Shop-GetInfo.php")]
    private static JsonReply ExchangeState(Call call) => Answer(call, ExchangeMsg);

    [Operation("/php/register7/Reg7Shop-Buy.php")]
    private static JsonReply BuyArticle(Call call) =>
        Change(
            call,
            ExchangeMsg,
            week =>
            {
                var id = call.Int("argument");
                var article = NoviceEdition.Exchange.FirstOrDefault(article => article.Id == id);
                Refuse.If(article.Id == 0, "There is no such article.");
                // An article not bought yet has no entry and counts as 0. With a stock of 3,
                // counts 0, 1 and 2 pass and 3 is sold out.
                Refuse.Unless(week.Exchange.GetValueOrDefault(id) < article.Stock, "That is sold out.");
                Refuse.If(week.Coin < article.Price, "You have too few cadet tokens.");
                // The balance was checked just above, so the deduction cannot take more tokens
                // than the captain holds.
                week.Coin -= article.Price;
                week.Exchange[id] = week.Exchange.GetValueOrDefault(id) + 1;
                ActivityRewards.Give(call.Captain, article.Reward, $"From the cadet exchange: {article.Title}.");
            }
        );

    /// <summary>A purchase in the novice week counts toward the milestones, and the first starts the three days.</summary>
    [Listens]
    private static void CountPurchase(StoreProductBought bought)
    {
        var captain = bought.Captain;
        // A purchase outside the novice week leaves no mark here: no milestone progress, no record
        // and no start of the three days.
        if (!NoviceDesigns.IsNovice(captain))
            return;
        var week = captain.State<NoviceWeek>();
        var fen = ActivityReplies.Fen(bought.ProductKey);
        // Only the first purchase sets the date, and later ones keep it. The time of day is
        // dropped, so day 2 opens at the next midnight and not 24 hours later.
        week.FirstPurchase ??= captain.World.Now.Date;
        week.ChargedFen += fen;
        // The log feeds recordPurchase in ChargeMsg. A product sold without a promotion has no
        // title and is listed under its product key.
        week.Purchases.Add(
            new()
            {
                Date = captain.World.Now,
                Name = bought.Promotion?.Title ?? bought.ProductKey,
                Fen = fen,
            }
        );
        // This is the one place that opens the premium track, and a purchase of another type
        // leaves an opened track open.
        if (bought.Promotion?.PromotionType == PromotionType.NewcomerTheme)
            week.VipType = 1;
    }

    /// <summary>A gift's price comes back on the day it is due, through the inbox.</summary>
    [Listens]
    private static void ReturnGiftPrices(DayStarted started) => ReturnGiftPrices(started.Captain);

    /// <summary>
    /// Runs at the start of a day and again on each request that goes through Week. The Returned
    /// list keeps those repeated runs from paying a price twice.
    /// </summary>
    private static void ReturnGiftPrices(Captain captain)
    {
        var week = captain.State<NoviceWeek>();
        foreach (var (id, bought) in week.Gifts.Where(gift => !week.Returned.Contains(gift.Key)).ToList())
        {
            var gift = NoviceEdition.FreeGifts.FirstOrDefault(gift => gift.Id == id);
            // Whole dates are compared. A gift bought on the 3rd at 22:00 with ReturnDay 2 is due
            // from midnight on the 5th. A gift no longer among the designs is skipped without
            // being marked, so it stays pending.
            if (gift.Id == 0 || captain.World.Now.Date < bought.Date.AddDays(gift.ReturnDay))
                continue;
            week.Returned.Add(id);
            // The amount comes from the gift's design at the time of return, since the state
            // stores only the date of purchase. A change of price therefore also changes what
            // pending buyers get back.
            ActivityRewards.Give(
                captain,
                $"glint:{gift.Price}",
                $"The price of your {gift.Title} comes back.",
                allToInbox: true
            );
        }
    }

    /// <summary>
    /// For reading. No change is passed, though loading the week may itself return a gift price.
    /// </summary>
    private static JsonReply Answer(Call call, Func<Call, NoviceWeek, object> msg) =>
        ActivityReplies.Msg(call, Week, msg);

    /// <summary>
    /// For claims and purchases. The change gets the same week that Week loads, and signals a
    /// refusal through Refuse.
    /// </summary>
    private static JsonReply Change(Call call, Func<Call, NoviceWeek, object> msg, Action<NoviceWeek> change) =>
        ActivityReplies.Msg(call, Week, msg, change);

    /// <summary>The week's state, with any gift price that has come due returned first.</summary>
    private static NoviceWeek Week(Call call)
    {
        // Returning prices here, before the state is handed out, means a due gift does not have to
        // wait for the DayStarted event.
        ReturnGiftPrices(call.Captain);
        return call.Captain.State<NoviceWeek>();
    }

    /// <summary>
    /// The header shared by the task, pass and exchange replies. The user id and MaxExp go out as
    /// text and the other values as numbers.
    /// </summary>
    private static object Info(Call call, NoviceWeek week) =>
        new
        {
            UserId = $"{call.Captain.Id}",
            week.Exp,
            week.Coin,
            week.VipType,
            MaxExp = $"{NoviceDesigns.MaxExp}",
        };

    /// <summary>
    /// Lists days 1 to 3 under design ids that ClaimTriple turns back into days, so the two sums
    /// must change together.
    /// </summary>
    private static object TripleMsg(Call call, NoviceWeek week) =>
        new
        {
            info = Enumerable
                .Range(1, 3)
                .Select(day => new
                {
                    Reg7TripleDesignID = NoviceDesigns.FirstTriple + day - 1,
                    state = TripleState(call, week, day),
                }),
        };

    /// <summary>1 claimable, 2 not yet, 3 claimed. Day n opens n-1 days after the first purchase.</summary>
    private static int TripleState(Call call, NoviceWeek week, int day) =>
        week.TripleDays.Contains(day) ? 3
        : week.FirstPurchase is { } first && call.Now.Date >= first.AddDays(day - 1) ? 1
        : 2;

    /// <summary>
    /// Progress is capped at the task's amount: 7 counted for a task of 5 is sent as 5. The state
    /// is worked out from the uncapped count.
    /// </summary>
    private static object TaskMsg(Call call, NoviceWeek week) =>
        new
        {
            ServerTime = Edition.Text(call.Now),
            Info = Info(call, week),
            status = NoviceDesigns.Tasks.ToDictionary(
                task => $"{task.Id}",
                task => new
                {
                    ThemeTaskDesignID = $"{task.Id}",
                    ProgressValue = $"{Math.Min(Progress(call, task.Design), task.Design.Amount)}",
                    state = TaskState(call, week, task),
                }
            ),
        };

    /// <summary>"1" claimable, "2" not done, "3" claimed. A task counts on its own novice day, and can be claimed later in the week.</summary>
    private static string TaskState(Call call, NoviceWeek week, (int Id, NoviceEdition.Task Design) task) =>
        week.Tasks.Contains(task.Id) ? "3"
        : NoviceDesigns.IsNovice(call.Captain) && Progress(call, task.Design) >= task.Design.Amount ? "1"
        : "2";

    /// <summary>
    /// Counts the task's goal from the start of its own novice day to one day later. What the
    /// captain did on other days adds nothing, and the result stays readable after that day, which
    /// allows a later claim.
    /// </summary>
    private static int Progress(Call call, NoviceEdition.Task task)
    {
        var day = NoviceDesigns.DayStart(call.Captain, task.Day);
        return call.Captain.State<ActivityCounters>().Count(task.Goal, day, day.AddDays(1));
    }

    /// <summary>
    /// Only claimed row ids are listed; the experience and VipType that decide the other rows
    /// travel in Info.
    /// </summary>
    private static object PassMsg(Call call, NoviceWeek week) =>
        new { Info = Info(call, week), rewarded = week.Pass.Select(id => $"{id}") };

    /// <summary>
    /// One list holds two ranges of ids. Starter packs count from FirstPack + 0 by index, while
    /// supply drops count from SupplyDrops + 1 by day.
    /// </summary>
    private static object PackMsg(Call call, NoviceWeek week) =>
        new
        {
            ServerTime = Edition.Text(call.Now),
            rewarded = NoviceEdition
                .StarterPacks.Select(
                    (_, index) =>
                        new
                        {
                            Reg7SpecialOfferPackDesignID = NoviceDesigns.FirstPack + index,
                            state = PackState(call, week, index),
                        }
                )
                .Concat(
                    Enumerable
                        .Range(1, NoviceEdition.Days)
                        .Select(day => new
                        {
                            Reg7SpecialOfferPackDesignID = NoviceDesigns.SupplyDrops + day,
                            state = SupplyDropState(call, day),
                        })
                ),
        };

    /// <summary>The money pack sells on each novice day until its promotion has been bought.</summary>
    private static int SupplyDropState(Call call, int day) =>
        call.Captain.ActivatedPromotions.Contains(NoviceEdition.SupplyDropPromotionId) ? 3
        : NoviceDesigns.Day(call.Captain, call.Now) == day ? 1
        : 2;

    /// <summary>1 can be bought, 2 cannot, 3 bought: each pack sells on its own novice day.</summary>
    private static int PackState(Call call, NoviceWeek week, int index) =>
        week.Packs.Contains(index) ? 3
        : NoviceDesigns.Day(call.Captain, call.Now) == NoviceEdition.StarterPacks[index].Day ? 1
        : 2;

    /// <summary>
    /// With no gift bought, the rewarded field is left out altogether instead of being sent empty.
    /// The two shapes are different anonymous types, which works because the method returns object.
    /// </summary>
    private static object GiftMsg(Call call, NoviceWeek week) =>
        week.Gifts.Count == 0
            ? new { ServerTime = Edition.Text(call.Now) }
            : new
            {
                ServerTime = Edition.Text(call.Now),
                rewarded = week.Gifts.ToDictionary(
                    gift => $"{gift.Key}",
                    gift => new { Reg7ZeroGiftDesignID = gift.Key, purchasedDate = Edition.Text(gift.Value) }
                ),
            };

    /// <summary>
    /// GearType is the number of milestones claimed, not the number reached. Milestones are keyed
    /// by FirstMilestone plus their index, while the state stores the bare index.
    /// </summary>
    private static object ChargeMsg(Call call, NoviceWeek week) =>
        new
        {
            ServerTime = Edition.Text(call.Now),
            Info = new
            {
                UserId = $"{call.Captain.Id}",
                TotalPurchase = $"{week.ChargedFen}",
                GearType = week.Milestones.Count,
            },
            rewarded = NoviceEdition
                .ChargeMilestones.Select((_, index) => index)
                .ToDictionary(
                    index => $"{NoviceDesigns.FirstMilestone + index}",
                    index => new
                    {
                        Reg7PurchaseTotalDesignID = NoviceDesigns.FirstMilestone + index,
                        state = MilestoneState(week, index),
                    }
                ),
            recordPurchase = week.Purchases.Select(purchase => new
            {
                PurchaseDate = ActivityReplies.PurchaseDate(purchase.Date),
                NameZH = purchase.Name,
                Price = $"{purchase.Fen}",
            }),
        };

    /// <summary>1 claimable, 2 not reached, 3 claimed.</summary>
    private static int MilestoneState(NoviceWeek week, int index) =>
        week.Milestones.Contains(index) ? 3
        : week.ChargedFen >= NoviceEdition.ChargeMilestones[index].Fen ? 1
        : 2;

    /// <summary>
    /// LimitNum is what is left to buy, not the full stock: a stock of 5 with 2 bought is sent as
    /// 3.
    /// </summary>
    private static object ExchangeMsg(Call call, NoviceWeek week) =>
        new
        {
            ServerTime = Edition.Text(call.Now),
            Info = Info(call, week),
            rewarded = NoviceEdition.Exchange.ToDictionary(
                article => $"{article.Id}",
                article => new
                {
                    Reg7ShopDesignID = $"{article.Id}",
                    LimitNum = $"{article.Stock - week.Exchange.GetValueOrDefault(article.Id)}",
                }
            ),
        };

    /// <summary>
    /// One captain's progress, changed by the claims and the listeners above. Nothing in this class
    /// resets it, so the marks of claimed rewards stay.
    /// </summary>
    internal sealed class NoviceWeek
    {
        /// <summary>
        /// Null until a purchase is made in the novice week, which keeps all three days in state 2.
        /// </summary>
        public DateTime? FirstPurchase { get; set; }
        public List<int> TripleDays { get; set; } = [];
        public List<int> Tasks { get; set; } = [];
        public int Exp { get; set; }
        /// <summary>
        /// Tokens left to spend: raised by tasks, lowered by the exchange.
        /// </summary>
        public int Coin { get; set; }
        /// <summary>
        /// 0 until a NewcomerTheme promotion is bought, then 1.
        /// </summary>
        public int VipType { get; set; }
        public List<int> Pass { get; set; } = [];
        /// <summary>
        /// Zero-based indexes into StarterPacks, not design ids, so reordering that array would
        /// change which packs count as bought.
        /// </summary>
        public List<int> Packs { get; set; } = [];
        /// <summary>
        /// Gift id to the moment of purchase.
        /// </summary>
        public Dictionary<int, DateTime> Gifts { get; set; } = [];
        /// <summary>
        /// Ids of gifts whose price has been paid back; the entry in Gifts remains.
        /// </summary>
        public List<int> Returned { get; set; } = [];
        public int ChargedFen { get; set; }
        /// <summary>
        /// Zero-based indexes into ChargeMilestones, with the same dependence on that array's order
        /// as Packs.
        /// </summary>
        public List<int> Milestones { get; set; } = [];
        public List<Charge> Purchases { get; set; } = [];
        /// <summary>
        /// Article id to the number bought; an article without an entry has not been bought.
        /// </summary>
        public Dictionary<int, int> Exchange { get; set; } = [];
    }

    internal sealed class Charge
    {
        public DateTime Date { get; set; }
        public string Name { get; set; } = "";
        public int Fen { get; set; }
    }
}
