/*
 * Keeps each captain's festival progress and answers the calls that read it, claim rewards or
 * spend tokens and Glint. A claim or purchase fetches the state, makes its checks, changes the
 * state, gives the reward and replies with the updated message; plain reads go through Answer. The
 * state has to be fetched through Festival, because that is where leftovers of an earlier festival
 * are cleared. Task progress is not kept in it but counted from ActivityCounters within the task's
 * window. The premium pass and the hamper are opened by the event of a bank purchase, not by an
 * operation here.
 */
using Voidwright.Content;

namespace Voidwright.LocalServer;

/// <summary>
/// The player's festival: Cheer and Lantern Tokens earned by its tasks, the pass claimed with Cheer, the daily hamper,
/// the limited gifts bought with Glint and the shop that takes tokens. A new festival starts everyone afresh.
/// </summary>
internal static class ThemeService
{
    /// <summary>
    /// The three values of a task's state in TaskMsg. DailyOfferMsg writes the same digits itself,
    /// with 0 there meaning that the hamper has not been bought.
    /// </summary>
    private const string Claimed = "2";
    private const string Claimable = "1";
    private const string NotDone = "0";

    [Operation("/php/activity/themeactivity-getinfo.php")]
    private static JsonReply PassState(Call call) => Answer(call, PassMsg);

    [Operation("/php/activity/themeactivity-reward.php")]
    private static JsonReply ClaimPass(Call call)
    {
        var festival = Festival(call);
        var id = call.Int("argument");
        // The rows are value tuples, so a failed search gives one full of zeros rather than null.
        // The test for Id 0 catches it, as pass ids start at 20101.
        var row = ThemeDesigns.Pass.FirstOrDefault(row => row.Id == id);
        Refuse.If(row.Id == 0, "There is no such reward.");
        Refuse.If(festival.ClaimedPass.Contains(id), "That reward is claimed already.");
        // Cheer is a threshold and is not spent: having exactly the amount is enough, and the same
        // Cheer opens the level on both tracks.
        Refuse.If(festival.Exp < row.Exp, "You need more Cheer for that reward.");
        Refuse.If(row.Track == 1 && festival.VipType != 1, "That reward is on the premium pass.");
        // The checks all come before this first change, so a refused claim leaves the list as it
        // was.
        festival.ClaimedPass.Add(id);
        ActivityRewards.Give(call.Captain, row.Reward, "A reward of the Lantern Festival pass.");
        return new(new { Msg = PassMsg(call, festival) });
    }

    /// <summary>
    /// Sends every task listed so far, whereas claiming or retrieving one sends back only that
    /// task's status.
    /// </summary>
    [Operation("/php/activity/themetask-getinfo.php")]
    private static JsonReply TaskState(Call call) =>
        Answer(call, (call, festival) => TaskMsg(call, festival, Tasks(call)));

    [Operation("/php/activity/themetask-reward.php")]
    private static JsonReply ClaimTask(Call call)
    {
        var festival = Festival(call);
        var task = ThemeDesigns.Task(FestivalOf(call), call.Now, call.Int("argument"));
        // StateOf covers three refusals at once: the task is unfinished, already claimed, or past
        // its window. In the last case a daily task can still be had through RetrieveTask.
        Refuse.Unless(StateOf(call, festival, task) == Claimable, "That task is not finished.");
        Complete(call, festival, task);
        return new(new { Msg = TaskMsg(call, festival, [task]) });
    }

    /// <summary>A day's task that was missed can be had after its day, for Glint.</summary>
    [Operation("/php/activity/themetask-getback.php")]
    private static JsonReply RetrieveTask(Call call)
    {
        var festival = Festival(call);
        var task = ThemeDesigns.Task(FestivalOf(call), call.Now, call.Int("argument"));
        // A window ends just before To. At that very moment StateOf stops calling the task
        // claimable and retrieval opens, so the two ways never overlap. Progress is not asked for,
        // so a task that was finished but left unclaimed costs Glint too.
        Refuse.Unless(task.TaskType == 1 && task.To <= call.Now, "Only a past day's task can be retrieved.");
        Refuse.If(festival.ClaimedTasks.Contains(task.Id), "That task is claimed already.");
        // Paid before Complete, so if the payment throws, the task is not marked as claimed and
        // nothing is earned.
        ActivityRewards.PayGlint(call.Captain, ThemeEdition.RetrievePrice);
        Complete(call, festival, task);
        return new(new { Msg = TaskMsg(call, festival, [task]) });
    }

    [Operation("/php/activity/ThemeDailyGift-GetInfo.php")]
    private static JsonReply DailyOfferState(Call call) => Answer(call, DailyOfferMsg);

    [Operation("/php/activity/ThemeDailyGift-reward.php")]
    private static JsonReply ClaimDailyOffer(Call call)
    {
        var festival = Festival(call);
        Refuse.Unless(festival.HasHamper, "The festival hamper is bought in the bank first.");
        // Compares calendar dates, not 24 hours: after a claim at 23:50 the next is open at 00:10.
        // The default date of a new festival matches no real day, so the first claim passes.
        Refuse.If(festival.HamperClaimedOn == call.Now.Date, "Today's hamper is claimed already.");
        festival.HamperClaimedOn = call.Now.Date;
        ActivityRewards.Give(call.Captain, ThemeEdition.DailyOfferReward, "Today's festival hamper.");
        return new(new { Msg = DailyOfferMsg(call, festival) });
    }

    [Operation("/php/activity/ThemeLimitedGift-GetInfo.php")]
    private static JsonReply GiftState(Call call) => Answer(call, GiftMsg);

    [Operation("/php/activity/ThemeLimitedGift-Buy.php")]
    private static JsonReply BuyGift(Call call)
    {
        var festival = Festival(call);
        var gift = ThemeDesigns.Gift(call.Int("argument"));
        // A gift never bought has no entry and counts as 0. With a limit of 3, counts 0, 1 and 2
        // pass and 3 is refused.
        Refuse.Unless(festival.Gifts.GetValueOrDefault(gift.Id) < gift.Limit, "That gift is sold out.");
        // Payment comes before the count goes up, so a payment that throws does not use up one of
        // the captain's purchases.
        ActivityRewards.PayGlint(call.Captain, gift.Price);
        festival.Gifts[gift.Id] = festival.Gifts.GetValueOrDefault(gift.Id) + 1;
        ActivityRewards.Give(call.Captain, gift.Reward, $"Your festival gift: {gift.Title}.");
        return new(new { Msg = GiftMsg(call, festival) });
    }

    [Operation("/php/activity/ThemeShop-GetInfo.php")]
    private static JsonReply ShopState(Call call) => Answer(call, ShopMsg);

    [Operation("/php/activity/ThemeShop-Buy.php")]
    private static JsonReply BuyArticle(Call call)
    {
        var festival = Festival(call);
        var article = ThemeDesigns.Article(call.Int("argument"));
        Refuse.Unless(festival.Shop.GetValueOrDefault(article.Id) < article.Limit, "That is sold out.");
        // A balance equal to the price is enough: 5 tokens buy an article priced 5 and leave 0.
        Refuse.If(festival.Coin < article.Price, "You have too few Lantern Tokens.");
        festival.Coin -= article.Price;
        festival.Shop[article.Id] = festival.Shop.GetValueOrDefault(article.Id) + 1;
        ActivityRewards.Give(call.Captain, article.Reward, $"From the festival shop: {article.Title}.");
        return new(new { Msg = ShopMsg(call, festival) });
    }

    /// <summary>Buying the festival's offer in the bank opens the premium pass and the daily hamper.</summary>
    [Listens]
    private static void OpenPremium(StoreProductBought bought)
    {
        // A purchase without a promotion gives null here, which also differs from ThemeActivity,
        // so it is passed over.
        if (bought.Promotion?.PromotionType != PromotionType.ThemeActivity)
            return;
        // There is no Call in an event, so the time comes from the captain's world. Fetching the
        // state this way first clears an old festival; otherwise the next fetch would wipe the two
        // flags set below.
        var festival = Festival(bought.Captain, bought.Captain.World.Now);
        (festival.VipType, festival.HasHamper) = (1, true);
    }

    /// <summary>
    /// Passes Festival along as the source of the state, so that reading also starts a new festival
    /// when one is due.
    /// </summary>
    private static JsonReply Answer(Call call, Func<Call, FestivalState, object> msg) =>
        ActivityReplies.Msg(call, Festival, msg);

    /// <summary>
    /// Makes no checks of its own: a second call for the same task would pay again, so callers must
    /// first rule out a claimed task. Cheer is added without a cap at MaxExp.
    /// </summary>
    private static void Complete(Call call, FestivalState festival, ThemeDesigns.ThemeTask task)
    {
        festival.ClaimedTasks.Add(task.Id);
        festival.Exp += task.Design.Cheer;
        festival.Coin += task.Design.Tokens;
        ActivityRewards.Give(call.Captain, task.Design.Reward, $"Festival task done: {task.Design.Title}.");
    }

    private static object Info(Call call, FestivalState festival) =>
        new
        {
            UserId = $"{call.Captain.Id}",
            festival.Exp,
            festival.Coin,
            festival.VipType,
            MaxExp = $"{ThemeDesigns.MaxExp}",
        };

    private static object PassMsg(Call call, FestivalState festival) =>
        new { Info = Info(call, festival), rewarded = festival.ClaimedPass.Select(id => $"{id}") };

    /// <summary>
    /// The progress shown stops at the amount asked, so 7 done out of 5 reads as 5. StateOf works
    /// with the uncapped count.
    /// </summary>
    private static object TaskMsg(Call call, FestivalState festival, IEnumerable<ThemeDesigns.ThemeTask> tasks) =>
        new
        {
            ServerTime = LocalServer.Edition.Text(call.Now),
            Info = Info(call, festival),
            status = tasks.ToDictionary(
                task => $"{task.Id}",
                task => new
                {
                    ThemeTaskDesignID = $"{task.Id}",
                    ProgressValue = $"{Math.Min(Progress(call, task), task.Design.Amount)}",
                    state = StateOf(call, festival, task),
                }
            ),
        };

    /// <summary>
    /// Ownership is tested before the date, so a captain without the hamper gets 0 whatever the
    /// claim date says.
    /// </summary>
    private static object DailyOfferMsg(Call call, FestivalState festival) =>
        new
        {
            ServerTime = LocalServer.Edition.Text(call.Now),
            state = !festival.HasHamper ? "0"
            : festival.HamperClaimedOn == call.Now.Date ? "2"
            : "1",
            Info = Info(call, festival),
        };

    private static object GiftMsg(Call call, FestivalState festival) =>
        new
        {
            ServerTime = LocalServer.Edition.Text(call.Now),
            Info = Info(call, festival),
            rewarded = ThemeEdition.LimitedGifts.ToDictionary(
                gift => $"{gift.Id}",
                gift => new
                {
                    ThemeLimitedGiftDesignID = $"{gift.Id}",
                    Remain = $"{gift.Limit - festival.Gifts.GetValueOrDefault(gift.Id)}",
                }
            ),
        };

    /// <summary>
    /// LimitNum here is what the captain can still buy, while the field of the same name in
    /// ThemeDesigns.ShopDesigns is the full limit. With a limit of 5 and 2 bought, this sends 3.
    /// </summary>
    private static object ShopMsg(Call call, FestivalState festival) =>
        new
        {
            ServerTime = LocalServer.Edition.Text(call.Now),
            Info = Info(call, festival),
            rewarded = ThemeEdition.Shop.ToDictionary(
                article => $"{article.Id}",
                article => new
                {
                    ThemeShopDesignID = $"{article.Id}",
                    LimitNum = $"{article.Limit - festival.Shop.GetValueOrDefault(article.Id)}",
                }
            ),
        };

    /// <summary>
    /// The claimed list is looked at first, so a task retrieved after its day reads as claimed. An
    /// unclaimed task past its window reads as not done even when its count was reached.
    /// </summary>
    private static string StateOf(Call call, FestivalState festival, ThemeDesigns.ThemeTask task) =>
        festival.ClaimedTasks.Contains(task.Id) ? Claimed
        : task.To > call.Now && Progress(call, task) >= task.Design.Amount ? Claimable
        : NotDone;

    /// <summary>
    /// Counts only within the task's own window, so the same goal starts from nothing on each new
    /// day.
    /// </summary>
    private static int Progress(Call call, ThemeDesigns.ThemeTask task) =>
        call.Captain.State<ActivityCounters>().Count(task.Design.Goal, task.From, task.To);

    private static IEnumerable<ThemeDesigns.ThemeTask> Tasks(Call call) =>
        ThemeDesigns.Tasks(FestivalOf(call), call.Now);

    private static Edition FestivalOf(Call call) => ThemeDesigns.Festival(call.Now);

    private static FestivalState Festival(Call call) => Festival(call.Captain, call.Now);

    /// <summary>
    /// The reset happens on the first access in a new festival, not when the old one ends. Any
    /// other number triggers it, not just a higher one.
    /// </summary>
    private static FestivalState Festival(Captain captain, DateTime now)
    {
        var number = ThemeDesigns.Festival(now).Number;
        var state = captain.State<FestivalState>();
        if (state.Edition != number)
            state.Begin(number);
        return state;
    }

    /// <summary>
    /// Task, pass, gift and shop ids do not carry the festival's number, so the collections mean
    /// something only together with Edition.
    /// </summary>
    internal sealed class FestivalState
    {
        /// <summary>
        /// Starts at a value that is no ordinary festival number, not even 0, so that a fresh state
        /// goes through Begin on its first access.
        /// </summary>
        public int Edition { get; set; } = int.MinValue;
        public int Exp { get; set; }
        public int Coin { get; set; }
        public int VipType { get; set; }
        public bool HasHamper { get; set; }
        public DateTime HamperClaimedOn { get; set; }
        public List<int> ClaimedPass { get; set; } = [];
        public List<int> ClaimedTasks { get; set; } = [];
        /// <summary>
        /// Gifts and Shop map an id to the number bought in this festival. An id with no entry has
        /// not been bought.
        /// </summary>
        public Dictionary<int, int> Gifts { get; set; } = [];
        public Dictionary<int, int> Shop { get; set; } = [];

        /// <summary>
        /// A field added to this class must be reset here as well, or its value would carry over
        /// into the next festival.
        /// </summary>
        public void Begin(int edition)
        {
            (Edition, Exp, Coin, VipType, HasHamper, HamperClaimedOn) = (edition, 0, 0, 0, false, default);
            (ClaimedPass, ClaimedTasks, Gifts, Shop) = ([], [], [], []);
        }
    }
}
