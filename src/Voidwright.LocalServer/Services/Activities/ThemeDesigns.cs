using Voidwright.Content;

namespace Voidwright.LocalServer;

/// <summary>The festival's five design sets, dated by the festival that runs now.</summary>
internal static class ThemeDesigns
{
    public const int FirstRegularPass = 20101;
    public const int FirstSpecialPass = 20201;
    private const int FirstDailyTask = 22000;
    private const int FirstFestivalTask = 22900;
    private const int DailyOfferId = 2301;

    public static Edition Festival(DateTime now) => Edition.Of(now, ThemeEdition.Days);

    /// <summary>The pass's rewards: the regular track, then the special one, level by level.</summary>
    public static IEnumerable<(int Id, int Track, int Exp, string Reward)> Pass =>
        ThemeEdition
            .RegularPass.Select(
                (reward, level) => (FirstRegularPass + level, 0, (level + 1) * ThemeEdition.CheerPerLevel, reward)
            )
            .Concat(
                ThemeEdition.SpecialPass.Select(
                    (reward, level) => (FirstSpecialPass + level, 1, (level + 1) * ThemeEdition.CheerPerLevel, reward)
                )
            );

    public static int MaxExp => ThemeEdition.RegularPass.Length * ThemeEdition.CheerPerLevel;

    /// <summary>The tasks listed so far in a festival: every day's daily tasks up to today, and the festival's own.</summary>
    public static IEnumerable<ThemeTask> Tasks(Edition festival, DateTime now)
    {
        for (var day = 0; day <= Math.Min(festival.Day(now), ThemeEdition.Days - 1); day++)
        for (var k = 0; k < ThemeEdition.DailyTasks.Length; k++)
            yield return new(
                FirstDailyTask + day * 10 + k,
                1,
                ThemeEdition.DailyTasks[k],
                festival.DayStart(day),
                festival.DayStart(day + 1)
            );
        for (var k = 0; k < ThemeEdition.FestivalTasks.Length; k++)
            yield return new(FirstFestivalTask + k, 7, ThemeEdition.FestivalTasks[k], festival.From, festival.To);
    }

    public static ThemeTask Task(Edition festival, DateTime now, int id) =>
        Tasks(festival, now).FirstOrDefault(task => task.Id == id).OrRefuse("There is no such task in this festival.");

    public static ThemeEdition.Gift Gift(int id) =>
        ThemeEdition.LimitedGifts.FirstOrDefault(gift => gift.Id == id).OrRefuse("There is no such gift.");

    public static ThemeEdition.Article Article(int id) =>
        ThemeEdition.Shop.FirstOrDefault(article => article.Id == id).OrRefuse("There is no such article.");

    [Operation("/php/activity/themeactivity-getdesigns.json", Open = true)]
    private static JsonReply PassDesigns(Call call)
    {
        var festival = Festival(call.Now);
        return Set(
            ActivityIds.ThemePass,
            festival,
            ActivitySet.Rows(
                Pass,
                row => row.Id,
                row => new
                {
                    ThemeActivityDesignID = $"{row.Id}",
                    Title = $"Level {(row.Exp / ThemeEdition.CheerPerLevel)}",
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
    }

    [Operation("/php/activity/themetask-getdesigns.json", Open = true)]
    private static JsonReply TaskDesigns(Call call)
    {
        var festival = Festival(call.Now);
        return Set(
            ActivityIds.ThemeTask,
            festival,
            ActivitySet.Rows(
                Tasks(festival, call.Now),
                task => task.Id,
                task => new
                {
                    ThemeTaskDesignID = $"{task.Id}",
                    TaskDesignID = "0",
                    task.Design.Title,
                    task.Design.Description,
                    task.TaskType,
                    ProgressValue = 0,
                    RewardExp = $"{task.Design.Cheer}",
                    RewardCoins = $"{task.Design.Tokens}",
                    Name = task.Design.Title,
                    RewardString = task.Design.Reward,
                    AvailableFrom = Edition.Text(task.From),
                    AvailableTo = Edition.Text(task.To),
                    IconSpriteID = $"{ActivityIcons.Task(task.Design.Goal).Id}",
                    PurchaseSpriteId = "0",
                    GetbackNeedGlint = $"{ThemeEdition.RetrievePrice}",
                    ObjectiveAmount = $"{task.Design.Amount}",
                }
            )
        );
    }

    [Operation("/php/activity/ThemeDailyGift-GetDesigns.json", Open = true)]
    private static JsonReply DailyOfferDesigns(Call call)
    {
        var festival = Festival(call.Now);
        return Set(
            ActivityIds.ThemeDailyGift,
            festival,
            new Dictionary<string, object>
            {
                [$"{DailyOfferId}"] = new
                {
                    ThemeDailyGiftDesignID = $"{DailyOfferId}",
                    Title = "Festival Hamper",
                    RewardString = ThemeEdition.DailyOfferReward,
                    AvailableFrom = Edition.Text(festival.From),
                    AvailableTo = Edition.Text(festival.To),
                    IconSpriteID = "0",
                    PurchaseSpriteId = "0",
                },
            }
        );
    }

    [Operation("/php/activity/ThemeLimitedGift-GetDesigns.php", Open = true)]
    private static JsonReply GiftDesigns(Call call)
    {
        var festival = Festival(call.Now);
        return Set(
            ActivityIds.ThemeLimitedGift,
            festival,
            ActivitySet.Rows(
                ThemeEdition.LimitedGifts,
                gift => gift.Id,
                gift => new
                {
                    ThemeLimitedGiftDesignID = $"{gift.Id}",
                    gift.Title,
                    RewardCoin = "0",
                    RewardString = gift.Reward,
                    LimitNum = $"{gift.Limit}",
                    AvailableFrom = Edition.Text(festival.From),
                    AvailableTo = Edition.Text(festival.To),
                    IconSpriteID = "0",
                    PurchaseSpriteId = "0",
                    GlintPrice = $"{gift.Price}",
                    PromotionType = gift.Colour,
                }
            )
        );
    }

    [Operation("/php/activity/ThemeShop-GetDesigns.json", Open = true)]
    private static JsonReply ShopDesigns(Call call)
    {
        var festival = Festival(call.Now);
        return Set(
            ActivityIds.ThemeShop,
            festival,
            ActivitySet.Rows(
                ThemeEdition.Shop,
                article => article.Id,
                article => new
                {
                    ThemeShopDesignID = $"{article.Id}",
                    article.Title,
                    RewardString = article.Reward,
                    LimitNum = $"{article.Limit}",
                    AvailableFrom = Edition.Text(festival.From),
                    AvailableTo = Edition.Text(festival.To),
                    IconSpriteID = "0",
                    PurchaseSpriteId = "0",
                    CoinPrice = $"{article.Price}",
                    PromotionType = article.Colour,
                }
            )
        );
    }

    private static JsonReply Set(int activityId, Edition festival, object data) =>
        ActivitySet.Reply(activityId, ThemeEdition.Title, festival.From, festival.To, data);

    /// <param name="TaskType">1 for a day's task, 7 for one of the whole festival.</param>
    public sealed record ThemeTask(int Id, int TaskType, ThemeEdition.Task Design, DateTime From, DateTime To);
}
