/*
 * Builds the festival's five design replies (pass, tasks, hamper, gifts and shop) and gives
 * ThemeService the same rows to check its claims and purchases against. Each operation goes
 * through Set, which works out the current festival from the call's time, asks a function for the
 * rows and dates the reply. Nothing is stored here: ids and windows are computed afresh on each
 * call from a fixed base and a position in the ThemeEdition arrays. Moving an entry in the pass or
 * task arrays therefore changes what an already claimed id stands for.
 */
using Voidwright.Content;

namespace Voidwright.LocalServer;

/// <summary>The festival's five design sets, dated by the festival that runs now.</summary>
internal static class ThemeDesigns
{
    /// <summary>
    /// Pass ids run upwards from these two bases, one per level. The regular track can hold at most
    /// 100 rewards, because a 101st would get 20201, the first id of the special track.
    /// </summary>
    public const int FirstRegularPass = 20101;
    public const int FirstSpecialPass = 20201;
    /// <summary>
    /// A daily task's id is this base plus ten times the day plus its place in the list, so the
    /// third task of the fourth day is 22000 + 30 + 2 = 22032. More than ten daily tasks would run
    /// into the next day's ids, and a festival of more than 90 days would reach 22900, where the
    /// festival's own tasks begin.
    /// </summary>
    private const int FirstDailyTask = 22000;
    private const int FirstFestivalTask = 22900;
    private const int DailyOfferId = 2301;

    /// <summary>
    /// ThemeService uses this same edition to tell whether a captain's saved state belongs to the
    /// current festival, so designs and progress change over together.
    /// </summary>
    public static Edition Festival(DateTime now) => Edition.Of(now, ThemeEdition.Days);

    /// <summary>The pass's rewards: the regular track, then the special one, level by level.</summary>
    public static IEnumerable<(int Id, int Track, int Exp, string Reward)> Pass =>
        Track(ThemeEdition.RegularPass, FirstRegularPass, 0)
            .Concat(Track(ThemeEdition.SpecialPass, FirstSpecialPass, 1));

    /// <summary>
    /// Equals the Cheer that the last regular level asks for. The special track's length plays no
    /// part in it.
    /// </summary>
    public static int MaxExp => ThemeEdition.RegularPass.Length * ThemeEdition.CheerPerLevel;

    /// <summary>The tasks listed so far in a festival: every day's daily tasks up to today, and the festival's own.</summary>
    public static IEnumerable<ThemeTask> Tasks(Edition festival, DateTime now)
    {
        // Days count from 0, so the first day lists one day's tasks, and the cap keeps the last
        // index at Days - 1. Tasks of days to come are left out, which also keeps them from being
        // claimed by id.
        for (var day = 0; day <= Math.Min(festival.Day(now), ThemeEdition.Days - 1); day++)
        for (var k = 0; k < ThemeEdition.DailyTasks.Length; k++)
            yield return new(
                FirstDailyTask + day * 10 + k,
                1,
                ThemeEdition.DailyTasks[k],
                festival.DayStart(day),
                festival.DayStart(day + 1)
            );
        // These are listed from the first day on, with the whole festival as their window, so
        // progress on them is counted across days.
        for (var k = 0; k < ThemeEdition.FestivalTasks.Length; k++)
            yield return new(FirstFestivalTask + k, 7, ThemeEdition.FestivalTasks[k], festival.From, festival.To);
    }

    /// <summary>
    /// Searches only what is listed so far: on the first day, 22010 is refused just like an unknown
    /// id, and it is found from the second day on.
    /// </summary>
    public static ThemeTask Task(Edition festival, DateTime now, int id) =>
        Tasks(festival, now).FirstOrDefault(task => task.Id == id).OrRefuse("There is no such task in this festival.");

    /// <summary>
    /// The id comes straight from the player's request, so an unmatched one ends in a refusal
    /// rather than a null gift.
    /// </summary>
    public static ThemeEdition.Gift Gift(int id) =>
        ThemeEdition.LimitedGifts.FirstOrDefault(gift => gift.Id == id).OrRefuse("There is no such gift.");

    public static ThemeEdition.Article Article(int id) =>
        ThemeEdition.Shop.FirstOrDefault(article => article.Id == id).OrRefuse("There is no such article.");

    /// <summary>
    /// Both tracks go out in one list. The level in the title is Exp divided back by CheerPerLevel,
    /// which is exact because Track made Exp as a multiple of it. The two rows of a level share
    /// that title and differ by VipType, 0 or 1, the value that ClaimPass tests as Track.
    /// </summary>
    [Operation("/php/activity/themeactivity-getdesigns.json", Open = true)]
    private static JsonReply PassDesigns(Call call) =>
        Set(
            call,
            ActivityIds.ThemePass,
            "Festival Pass",
            festival =>
                ActivitySet.Rows(
                    Pass,
                    row => row.Id,
                    row => new
                    {
                        ThemeActivityDesignID = $"{row.Id}",
                        Title = $"Level {row.Exp / ThemeEdition.CheerPerLevel}",
                        RewardString = row.Reward,
                        RequirementExp = $"{row.Exp}",
                        FromDate = Edition.Text(festival.From),
                        ToDate = Edition.Text(festival.To),
                        IconSpriteID = "0",
                        PurchaseSpriteId = "0",
                        VipType = $"{row.Track}",
                    }
                )
        );

    /// <summary>
    /// Each row carries its task's own window, a single day or the whole festival, while the reply
    /// as a whole is dated by the festival. ProgressValue is the same 0 for everyone, since a
    /// captain's own progress comes from ThemeService.TaskMsg.
    /// </summary>
    [Operation("/php/activity/themetask-getdesigns.json", Open = true)]
    private static JsonReply TaskDesigns(Call call) =>
        Set(
            call,
            ActivityIds.ThemeTask,
            "Festival Tasks",
            festival =>
                ActivitySet.Rows(
                    Tasks(festival, call.Now),
                    task => task.Id,
                    task =>
                        Windowed(
                            task.From,
                            task.To,
                            new
                            {
                                ThemeTaskDesignID = $"{task.Id}",
                                TaskDesignID = "0",
                                task.Design.Title,
                                Description = Described(task.Design),
                                task.TaskType,
                                ProgressValue = 0,
                                RewardExp = $"{task.Design.Cheer}",
                                RewardCoins = $"{task.Design.Tokens}",
                                Name = task.Design.Title,
                                RewardString = task.Design.Reward,
                                IconSpriteID = $"{ActivityIcons.Task(task.Design.Goal).Id}",
                                GetbackNeedGlint = $"{ThemeEdition.RetrievePrice}",
                                ObjectiveAmount = $"{task.Design.Amount}",
                            }
                        )
                )
        );

    /// <summary>What a task asks, and the Cheer and tokens that it pays besides its reward, which the row shows as written.</summary>
    public static string Described(ThemeEdition.Task task) =>
        $"{task.Description}  <color=#ffe08a>+{task.Cheer} Cheer, +{task.Tokens} Lantern {(task.Tokens == 1 ? "Token" : "Tokens")}</color>";

    /// <summary>
    /// A single row that stays open for the whole festival. The limit of one hamper a day is not in
    /// the row; ThemeService.ClaimDailyOffer keeps it.
    /// </summary>
    [Operation("/php/activity/ThemeDailyGift-GetDesigns.json", Open = true)]
    private static JsonReply DailyOfferDesigns(Call call) =>
        Set(
            call,
            ActivityIds.ThemeDailyGift,
            // The tab's title: short enough for the tab, which the other festival pages share.
            "Daily Hamper",
            festival => new Dictionary<string, object>
            {
                [$"{DailyOfferId}"] = Windowed(
                    festival.From,
                    festival.To,
                    new
                    {
                        ThemeDailyGiftDesignID = $"{DailyOfferId}",
                        Title = "Festival Hamper",
                        RewardString = ThemeEdition.DailyOfferReward,
                    }
                ),
            }
        );

    /// <summary>
    /// LimitNum is the full limit for the festival, the same for every captain. What a captain has
    /// left comes as Remain in ThemeService.GiftMsg.
    /// </summary>
    [Operation("/php/activity/ThemeLimitedGift-GetDesigns.php", Open = true)]
    private static JsonReply GiftDesigns(Call call) =>
        Set(
            call,
            ActivityIds.ThemeLimitedGift,
            "Limited Gifts",
            festival =>
                ActivitySet.Rows(
                    ThemeEdition.LimitedGifts,
                    gift => gift.Id,
                    gift =>
                        Windowed(
                            festival.From,
                            festival.To,
                            new
                            {
                                ThemeLimitedGiftDesignID = $"{gift.Id}",
                                gift.Title,
                                RewardCoin = "0",
                                RewardString = gift.Reward,
                                LimitNum = $"{gift.Limit}",
                                GlintPrice = $"{gift.Price}",
                                PromotionType = gift.Colour,
                                IconSpriteID = $"{ActivityIcons.ThemeGift(gift.Id).Id}",
                            }
                        )
                )
        );

    /// <summary>
    /// CoinPrice is in Lantern Tokens, which ThemeService.BuyArticle takes from the captain's Coin,
    /// whereas limited gifts are paid for in Glint.
    /// </summary>
    [Operation("/php/activity/ThemeShop-GetDesigns.json", Open = true)]
    private static JsonReply ShopDesigns(Call call) =>
        Set(
            call,
            ActivityIds.ThemeShop,
            "Festival Shop",
            festival =>
                ActivitySet.Rows(
                    ThemeEdition.Shop,
                    article => article.Id,
                    article =>
                        Windowed(
                            festival.From,
                            festival.To,
                            new
                            {
                                ThemeShopDesignID = $"{article.Id}",
                                article.Title,
                                RewardString = article.Reward,
                                LimitNum = $"{article.Limit}",
                                CoinPrice = $"{article.Price}",
                                PromotionType = article.Colour,
                                IconSpriteID = $"{ActivityIcons.ThemeArticle(article.Id).Id}",
                            }
                        )
                )
        );

    /// <summary>
    /// The index counts from 0 and the Cheer from one level's worth, so the third regular reward
    /// gets id 20103 and asks for 3 * CheerPerLevel.
    /// </summary>
    private static IEnumerable<(int Id, int Track, int Exp, string Reward)> Track(
        string[] rewards,
        int firstId,
        int track
    ) => rewards.Select((reward, level) => (firstId + level, track, (level + 1) * ThemeEdition.CheerPerLevel, reward));

    /// <summary>A set of the festival that runs now. Each set has its own title, which names its tab.</summary>
    private static JsonReply Set(Call call, int activityId, string title, Func<Edition, object> data)
    {
        // Worked out once and used for both the reply's dates and its rows, so the two cannot fall
        // in different festivals.
        var festival = Festival(call.Now);
        return ActivitySet.Reply(activityId, title, festival.From, festival.To, data(festival));
    }

    /// <summary>A row's own fields with the window in which it is on sale or open, and no pictures unless it names one.</summary>
    private static Dictionary<string, object?> Windowed(DateTime from, DateTime to, object fields)
    {
        // The property names of the anonymous object become the keys of the row, so renaming a
        // property there changes the reply that is sent.
        var row = fields.GetType().GetProperties().ToDictionary(field => field.Name, field => field.GetValue(fields));
        // The window is written over any field of the same name, while the two picture ids below
        // are added only when the row has not set them. That is how the task, gift and shop rows
        // keep their own icons.
        row["AvailableFrom"] = Edition.Text(from);
        row["AvailableTo"] = Edition.Text(to);
        row.TryAdd("IconSpriteID", "0");
        row.TryAdd("PurchaseSpriteId", "0");
        return row;
    }

    /// <param name="TaskType">1 for a day's task, 7 for one of the whole festival.</param>
    public sealed record ThemeTask(int Id, int TaskType, ThemeEdition.Task Design, DateTime From, DateTime To);
}
