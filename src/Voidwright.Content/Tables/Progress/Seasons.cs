/*
 * Builds the rows of the pass: three seasons, then a free and a premium reward for each of ten
 * tiers in each season, 63 rows in all. Rows crosses Turns with the shared Tiers and hands each
 * pair to Reward, which works out id, price and order from the tier's index and asks PictureOf for
 * a sprite. PictureOf looks up item and crew rows in the lazy Others, which leaves this class out
 * because its own Rows is what is asking. Tasks reads Turns as well, to give each season its
 * tasks.
 */
namespace Voidwright.Content;

/// <summary>
/// The seasons of the pass, which take turns a month each, with their free and premium tracks. The server writes
/// their dates.
/// </summary>
internal sealed class Seasons : ITableSource
{
    /// <summary>
    /// Tasks derives task ids from these values as (id - 1) * 100 plus a fixed number, so the three
    /// seasons start at 101, 201 and 301, and changing an id renumbers its tasks.
    /// </summary>
    public const int Id = SeasonIds.LongRelighting;
    public const int SaltAndStaticId = SeasonIds.SaltAndStatic;
    public const int QuietFleetId = SeasonIds.QuietFleet;

    /// <summary>Each season in the order of its turn, with the first ids of its two tracks.</summary>
    public static readonly (int Id, int FirstFree, int FirstPremium, string Tier, string Icon, string Art)[] Turns =
    [
        (Id, 101, 201, "Beacon", "goal.season", "relighting"),
        (SaltAndStaticId, 1101, 1201, "Buoy", "goal.season.static", "static"),
        (QuietFleetId, 1301, 1401, "Mooring", "goal.season.fleet", "fleet"),
    ];

    /// <summary>
    /// All three seasons share these goods. A tier's position sets its id, price and order, so
    /// inserting one shifts those after it. The premium ids start 100 above the free ones, so the
    /// two tracks would meet at the 101st tier. Goods read kind:amount or kind:id, with an optional
    /// count such as x3.
    /// </summary>
    private static readonly (string Free, string Premium)[] Tiers =
    [
        ("mineral:1000", "glint:30"),
        ("gas:1000", $"item:{ItemIds.SalvageCrate}"),
        ($"item:{ItemIds.DailyCrate}", "mineral:5000"),
        ("glint:10", $"item:{ItemIds.PowerCell}x3"),
        ($"item:{ItemIds.ScrapPlate}x3", "gas:5000"),
        ("mineral:3000", "glint:60"),
        ($"item:{ItemIds.SalvageCrate}", $"item:{ItemIds.OfficersCrate}"),
        ("gas:3000", $"item:{ItemIds.Starsilk}x2"),
        ("glint:25", "glint:120"),
        ($"item:{ItemIds.OfficersCrate}", $"character:{CrewIds.Blink}"),
    ];

    /// <summary>
    /// The list is filled before the call returns, so one reward without a picture fails the whole
    /// table.
    /// </summary>
    public IEnumerable<Row> Rows() =>
        [
            Season(
                Id,
                "The Long Relighting",
                "One beacon at a time",
                "Finish the day's tasks to earn points, and collect a reward at every beacon along the way.",
                "Ten beacons stand dark between here and the Deep. The Lamplighters have the oil, the Freebooters have the ladders, and somebody has to do the climbing."
            ),
            Season(
                SaltAndStaticId,
                "Salt and Static",
                "Listen for the buoys",
                "The relay buoys of the Brine Reach have gone quiet. Earn points from the day's tasks and bring each one back on the air.",
                "Something in the Reach eats signals. The buoys still blink, but nobody hears them, and the traders have started to sail by guesswork. Ten buoys, ten repairs, and a long wait with the headphones on."
            ),
            Season(
                QuietFleetId,
                "The Quiet Fleet",
                "Make fast and wait",
                "A fleet with no crew drifts into the home lanes. Earn points from the day's tasks and tie up a reward at every mooring.",
                "They came in without a light showing: forty hulls, engines cold, hatches sealed from the inside. The harbourmaster wants them moored before anyone asks questions. The questions will come anyway."
            ),
            .. Turns.SelectMany(turn =>
                Tiers.SelectMany(
                    (tier, index) =>
                        new[]
                        {
                            Reward(turn, turn.FirstFree, index, RewardType.BattlePassStandard, tier.Free),
                            Reward(turn, turn.FirstPremium, index, RewardType.BattlePassPremium, tier.Premium),
                        }
                )
            ),
        ];

    /// <summary>
    /// The id must be in Turns: Array.Find does not throw when nothing matches but returns an empty
    /// tuple, whose Icon and Art are null. Season 1 gets season.relighting.emblem for both emblem
    /// and banner sprite, and season.relighting.banner behind them.
    /// </summary>
    private static SeasonRow Season(int id, string name, string subtitle, string description, string prologue) =>
        new()
        {
            Id = id,
            SeasonName = name,
            SubTitle = subtitle,
            SeasonDescription = description,
            PrologueDescription = prologue,
            IconSpriteId = new(Array.Find(Turns, turn => turn.Id == id).Icon, 24, 24),
            SeasonSpriteId = new($"season.{Array.Find(Turns, turn => turn.Id == id).Art}.emblem", 48, 48),
            BannerSpriteId = new($"season.{Array.Find(Turns, turn => turn.Id == id).Art}.emblem", 48, 48),
            BannerBackgroundSpriteId = new($"season.{Array.Find(Turns, turn => turn.Id == id).Art}.banner", 128, 48),
        };

    /// <summary>
    /// The price in points grows faster with each tier: 50 at index 0, 165 at index 1, 310 at index
    /// 2 and 2,165 at index 9, the same on both tracks. Names and tier indexes count from 1, while
    /// ids and OrderIndex count from the zero-based index, so index 2 of the first free track is
    /// "Beacon 3" with id 103.
    /// </summary>
    private static RewardRow Reward(
        (int Id, int FirstFree, int FirstPremium, string Tier, string Icon, string Art) season,
        int firstId,
        int index,
        RewardType track,
        string goods
    ) =>
        new()
        {
            Id = firstId + index,
            RewardName = $"{season.Tier} {index + 1}",
            RewardType = track,
            ArgumentString = goods,
            SpriteId = PictureOf(goods),
            PriceString = $"passpoints:{50 + 100 * index + 15 * index * index}",
            SeasonDesignId = season.Id,
            BattlePassTierIndex = index + 1,
            OrderIndex = index,
        };

    /// <summary>
    /// The picture that a reward's card shows: the icon of the currency that it gives, drawn across its whole canvas as the
    /// card stretches it, or the item's or crew member's own.
    /// </summary>
    private static SpriteRef PictureOf(string goods)
    {
        // Drops the count, which no picture depends on: item:7x3 gives "item" and "7", and
        // mineral:1000 gives "mineral" and "1000". Goods without a colon fail here on the missing
        // second part.
        var (kind, amount) = (goods.Split(':')[0], goods.Split(':')[1].Split('x')[0]);
        // For items and crew the amount is really an id, and First throws if no other table has
        // that row. A new kind of goods needs an arm here before a tier can use it.
        return kind switch
        {
            "mineral" => "iconMineral",
            "gas" => "iconFuel",
            "glint" => "iconCash",
            "item" => Others.Value.OfType<ItemRow>().First(item => item.Id == int.Parse(amount)).ImageSpriteId,
            "character" => Others
                .Value.OfType<CharacterRow>()
                .First(crew => crew.Id == int.Parse(amount))
                .ProfileSpriteId,
            _ => throw new ContentException($"A season reward of {goods} has no picture."),
        };
    }

    /// <summary>The rows of the other tables, whose pictures the rewards borrow.</summary>
    private static readonly Lazy<Row[]> Others = new(() =>
        [.. Sources.Find<ITableSource>().Where(source => source is not Seasons).SelectMany(source => source.Rows())]
    );
}
