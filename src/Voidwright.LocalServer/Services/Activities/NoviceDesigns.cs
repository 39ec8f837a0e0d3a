/*
 * Builds the design sets of the novice activities from NoviceEdition and works out which novice
 * day a captain is on. Each operation shapes its rows with ActivitySet and passes them to Set,
 * which adds the title and dates. Row ids are computed from the fixed bases below and a position
 * or a day, so the order of the edition's lists is part of the ids. IsNovice tells ActivityPlanner
 * whether to show these activities.
 */
using Voidwright.Content;

namespace Voidwright.LocalServer;

/// <summary>The novice week's seven design sets. Their days count from the day that the captain's account was made.</summary>
internal static class NoviceDesigns
{
    /// <summary>
    /// Ids grow from here in list order, so 61003 is the third reward. Append new entries: one
    /// inserted in the middle renumbers all that follow.
    /// </summary>
    public const int FirstTriple = 61001;
    public const int FirstRegularPass = 63001;
    /// <summary>
    /// Lies 100 above the regular track, which can thus hold at most 100 levels before the ids of
    /// the two tracks meet.
    /// </summary>
    public const int FirstSpecialPass = 63101;
    public const int FirstPack = 64001;

    /// <summary>The money pack of each novice day, numbered from this id plus the day.</summary>
    public const int SupplyDrops = 64100;
    public const int FirstMilestone = 66001;

    /// <summary>
    /// Base for ids that also carry the day; Tasks adds ten times the day and a position within it.
    /// </summary>
    private const int FirstTask = 62000;

    /// <summary>The title of each set, which is also its tab in the novice window.</summary>
    private static readonly Dictionary<int, string> Titles = new()
    {
        [ActivityIds.NoviceTriple] = "First Charge",
        [ActivityIds.NoviceTask] = "Daily Drills",
        [ActivityIds.NovicePass] = "Cadet Pass",
        [ActivityIds.NovicePacks] = "Starter Packs",
        [ActivityIds.NoviceFreeGift] = "Free Gifts",
        [ActivityIds.NoviceCharge] = "Top-up Goals",
        [ActivityIds.NoviceExchange] = "Star Shop",
    };

    /// <summary>
    /// The lower bound also shuts out a clock set before the account's creation, where Day gives
    /// zero or less. Whole dates are compared, so an account made at 23:50 enters day 2 ten minutes
    /// later.
    /// </summary>
    public static bool IsNovice(Captain captain) => Day(captain, captain.World.Now) is >= 1 and <= NoviceEdition.Days;

    /// <summary>The captain's novice day: the day the account was made is day 1.</summary>
    public static int Day(Captain captain, DateTime now) => (int)(now.Date - captain.CreationDate.Date).TotalDays + 1;

    /// <summary>
    /// The reverse of Day: day 1 gives midnight of the creation date, and day 3 gives midnight two
    /// days later.
    /// </summary>
    public static DateTime DayStart(Captain captain, int day) => captain.CreationDate.Date.AddDays(day - 1);

    /// <summary>
    /// The last part counts the earlier tasks of the same day, so the third task listed for day 2
    /// is 62000 + 20 + 2 = 62022. A day can hold ten tasks; an eleventh would take the next day's
    /// first id. Reordering tasks within a day changes their ids.
    /// </summary>
    public static IEnumerable<(int Id, NoviceEdition.Task Design)> Tasks =>
        NoviceEdition.Tasks.Select(
            (task, index) =>
                (
                    FirstTask
                        + task.Day * 10
                        + NoviceEdition.Tasks.Take(index).Count(earlier => earlier.Day == task.Day),
                    task
                )
        );

    /// <summary>
    /// Both tracks in one sequence, told apart by track number: 0 is regular and 1 special, which
    /// PassDesigns sends as VipType. Equal levels on the two tracks need the same experience.
    /// </summary>
    public static IEnumerable<(int Id, int Track, int Exp, string Reward)> Pass =>
        Track(NoviceEdition.RegularPass, FirstRegularPass, 0)
            .Concat(Track(NoviceEdition.SpecialPass, FirstSpecialPass, 1));

    /// <summary>A track of the cadet pass: each level needs a hundred more experience than the one before.</summary>
    private static IEnumerable<(int Id, int Track, int Exp, string Reward)> Track(
        string[] rewards,
        int firstId,
        int track
    ) => rewards.Select((reward, level) => (firstId + level, track, (level + 1) * NoviceEdition.ExpPerLevel, reward));

    /// <summary>
    /// The experience that the regular track's last level needs. The special track's length plays
    /// no part.
    /// </summary>
    public static int MaxExp => NoviceEdition.RegularPass.Length * NoviceEdition.ExpPerLevel;

    /// <summary>
    /// The day in the title is recovered from the id: 61001 gives "Day 1" and 61002 "Day 2", so the
    /// rewards must be listed in day order.
    /// </summary>
    [Operation("/php/register7/Reg7Triple-GetDesigns.json", Open = true)]
    private static JsonReply Triple(Call call) =>
        Set(
            call,
            ActivityIds.NoviceTriple,
            ActivitySet.Numbered(
                NoviceEdition.TripleRecharge,
                FirstTriple,
                (reward, id) =>
                    new
                    {
                        Reg7TripleDesignID = $"{id}",
                        Title = $"Day {id - FirstTriple + 1}",
                        RewardString = reward,
                        IconSpriteID = "0",
                        PurchaseSpriteId = "0",
                    }
            )
        );

    /// <summary>
    /// Rows are keyed by the computed task ids, and a repeated id would make the dictionary throw.
    /// The design set is the same for all captains, so progress is sent as 0.
    /// </summary>
    [Operation("/php/register7/Reg7Task-GetDesigns.json", Open = true)]
    private static JsonReply TaskDesigns(Call call) =>
        Set(
            call,
            ActivityIds.NoviceTask,
            ActivitySet.Rows(
                Tasks,
                task => task.Id,
                task => new
                {
                    Reg7TaskDesignID = $"{task.Id}",
                    TaskDesignID = "0",
                    task.Design.Title,
                    task.Design.Description,
                    day = $"{task.Design.Day}",
                    ProgressValue = 0,
                    RewardExp = $"{task.Design.Exp}",
                    RewardCoins = $"{task.Design.Tokens}",
                    Name = task.Design.Title,
                    ObjectiveAmount = $"{task.Design.Amount}",
                    RewardString = task.Design.Reward,
                    IconSpriteID = $"{ActivityIcons.Task(task.Design.Goal).Id}",
                    PurchaseSpriteId = "0",
                }
            )
        );

    /// <summary>
    /// The division undoes the multiplication in Track, so the first reward, which needs one
    /// level's worth of experience, is titled "Level 1".
    /// </summary>
    [Operation("/php/register7/Reg7BaoDian-GetDesigns.json", Open = true)]
    private static JsonReply PassDesigns(Call call) =>
        Set(
            call,
            ActivityIds.NovicePass,
            ActivitySet.Rows(
                Pass,
                row => row.Id,
                row => new
                {
                    Reg7BaoDianDesignID = $"{row.Id}",
                    Title = $"Level {row.Exp / NoviceEdition.ExpPerLevel}",
                    VipType = $"{row.Track}",
                    RewardString = row.Reward,
                    RequirementExp = $"{row.Exp}",
                    IconSpriteID = "0",
                    PurchaseSpriteId = "0",
                }
            )
        );

    /// <summary>
    /// Joins two id ranges: starter packs from 64001 in list order, and one supply drop per novice
    /// day from 64101. ToDictionary throws on a repeated key, so there is room for 100 starter
    /// packs before they reach the drops. Starter packs pass promotion id 0, while the drops carry
    /// the edition's promotion id and a price in yuan.
    /// </summary>
    [Operation("/php/register7/Reg7SpecialOfferPack-GetDesigns.json", Open = true)]
    private static JsonReply Packs(Call call) =>
        Set(
            call,
            ActivityIds.NovicePacks,
            ActivitySet
                .Numbered(
                    NoviceEdition.StarterPacks,
                    FirstPack,
                    (pack, id) =>
                        Pack(id, pack.Title, pack.Price, pack.Day, 0, pack.Reward, ActivityIcons.StarterPack(pack.Day))
                )
                .Concat(
                    Enumerable
                        .Range(1, NoviceEdition.Days)
                        .Select(day =>
                            KeyValuePair.Create(
                                $"{SupplyDrops + day}",
                                Pack(
                                    SupplyDrops + day,
                                    NoviceEdition.SupplyDropTitle,
                                    NoviceEdition.SupplyDropYuan,
                                    day,
                                    NoviceEdition.SupplyDropPromotionId,
                                    NoviceEdition.SupplyDropReward,
                                    ActivityIcons.SupplyDrop
                                )
                            )
                        )
                )
                .ToDictionary()
        );

    /// <summary>
    /// These ids come from the edition itself, so reordering the gifts is harmless, but each id
    /// must be unique. The purchase date is blank because the set describes the gifts and not any
    /// captain's purchases.
    /// </summary>
    [Operation("/php/register7/Reg7ZeroGift-GetDesigns.json", Open = true)]
    private static JsonReply FreeGifts(Call call) =>
        Set(
            call,
            ActivityIds.NoviceFreeGift,
            ActivitySet.Rows(
                NoviceEdition.FreeGifts,
                gift => gift.Id,
                gift => new
                {
                    Reg7ZeroGiftDesignID = $"{gift.Id}",
                    gift.Title,
                    gift.Price,
                    returnDay = gift.ReturnDay,
                    purchasedDate = "",
                    RewardString = gift.Reward,
                    IconSpriteID = $"{ActivityIcons.FreeGift(gift.Id).Id}",
                    PurchaseSpriteId = "0",
                }
            )
        );

    /// <summary>
    /// The threshold is sent in fen but titled in yuan: 600 fen reads "¥6". The division drops any
    /// remainder, so 650 would read the same. GearType is the milestone's place counted from 1,
    /// taken from its id.
    /// </summary>
    [Operation("/php/register7/Reg7PurchaseTotal-GetDesigns.json", Open = true)]
    private static JsonReply Milestones(Call call) =>
        Set(
            call,
            ActivityIds.NoviceCharge,
            ActivitySet.Numbered(
                NoviceEdition.ChargeMilestones,
                FirstMilestone,
                (milestone, id) =>
                    new
                    {
                        Reg7PurchaseTotalDesignID = $"{id}",
                        PurchaseGear = $"{milestone.Fen}",
                        GearType = $"{id - FirstMilestone + 1}",
                        Title = $"Buy ¥{milestone.Fen / 100} in total",
                        state = 2,
                        RewardString = milestone.Reward,
                        IconSpriteID = "0",
                    }
            )
        );

    /// <summary>
    /// Uses the edition's own article ids, which must be unique. LimitNum is the full stock, not
    /// what a captain has left.
    /// </summary>
    [Operation("/php/register7/Reg7Shop-GetDesigns.json", Open = true)]
    private static JsonReply Exchange(Call call) =>
        Set(
            call,
            ActivityIds.NoviceExchange,
            ActivitySet.Rows(
                NoviceEdition.Exchange,
                article => article.Id,
                article => new
                {
                    Reg7ShopDesignID = $"{article.Id}",
                    article.Title,
                    LimitNum = $"{article.Stock}",
                    CoinPrice = $"{article.Price}",
                    RewardString = article.Reward,
                    IconSpriteID = "0",
                    PurchaseSpriteId = "0",
                    PromotionType = article.Colour,
                }
            )
        );

    /// <summary>A starter pack: for Glint without a promotion, for money through its promotion.</summary>
    private static object Pack(
        int id,
        string title,
        int price,
        int day,
        int promotionId,
        string reward,
        SpriteRef icon
    ) =>
        new
        {
            Reg7SpecialOfferPackDesignID = $"{id}",
            Title = title,
            Price = price,
            day,
            PromotionId = promotionId,
            RewardString = reward,
            IconSpriteID = $"{icon.Id}",
            BackgroundSpriteId = "0",
        };

    /// <summary>The novice sets run for every new captain alike; the days in them are novice days, not dates.</summary>
    private static JsonReply Set(Call call, int activityId, object data) =>
        ActivitySet.Reply(
            activityId,
            Titles[activityId],
            call.Now.Date,
            call.Now.Date.AddDays(NoviceEdition.Days),
            data
        );
}
