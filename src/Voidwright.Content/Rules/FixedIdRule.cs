/*
 * Compares the catalog with a list of ids and the traits expected of them, and yields a breach
 * message for each entry that is missing or differs. Check works through the list with its local
 * function Known and then appends what Intro finds. Intro searches by traits instead of ids: it
 * counts the starter hulls and demands one captain for each mix of gender, look and collection. An
 * empty result means that all of this holds.
 */
namespace Voidwright.Content;

/// <summary>The rows that the client knows by number are there, and are what it takes them for.</summary>
internal sealed class FixedIdRule : IContentRule
{
    /// <summary>
    /// The breach text in Intro spells this number out as a word, so the two must change together.
    /// </summary>
    private const int StarterShipCount = 3;

    /// <summary>
    /// Check asks only that a research row exists under each of these ids, not what it contains.
    /// </summary>
    private static readonly int[] ResearchesByNumber = [9, 47, 63, 65, 80, 97, 108, 154, 156, 168, 212];
    /// <summary>
    /// Intro combines each id with each gender and look, so one more id here calls for a further
    /// captain per pair.
    /// </summary>
    private static readonly int[] CaptainCollections = [6, 7, 8];

    public IEnumerable<string> Check(Draft draft)
    {
        // Gives one breach or none. Without a test, the call through holds yields null, and null
        // != false is true, so finding the row is enough. A missing row and a row that fails its
        // test give the same message.
        IEnumerable<string> Known<T>(int id, string what, Func<T, bool>? holds = null)
            where T : Row =>
            Require.That(
                draft.Catalog.Find<T>(id) is { } row && holds?.Invoke(row) != false,
                $"{typeof(T).Name} {id} must be {what}."
            );

        return
        [
            .. Known<ItemRow>(2, "gas", item => item.ItemType == ItemType.Gas),
            .. Known<ItemRow>(3, "minerals", item => item.ItemType == ItemType.Mineral),
            .. Known<ItemRow>(131, "the daily crate"),
            .. Known<ItemRow>(563, "the item that the highest league still pays"),
            .. Known<RoomRow>(4, "the first engine", room => room.RoomType == RoomType.Engine),
            .. Known<RoomRow>(
                6,
                "the first laser, which makes minerals",
                room => room is { RoomType: RoomType.Laser, ManufactureType: ItemType.Mineral, ManufactureRate: > 0 }
            ),
            .. Known<RoomRow>(82, "the first command center", room => room.RoomType == RoomType.Command),
            .. Known<ConditionRow>(
                1,
                "the condition that always holds",
                condition => condition.ConditionTypeCategory == ConditionTypeCategory.None
            ),
            .. Known<ConditionRow>(
                33,
                "a test of a friendly room's health",
                condition =>
                    condition
                        is {
                            ConditionTypeCategory: ConditionTypeCategory.YourRoom,
                            ConditionTypeParameter: ConditionTypeParameter.Hp
                        }
            ),
            .. Known<ActionRow>(
                29,
                "the action that targets the condition's room",
                action => action.ActionTypeKey == "TargetConditionRoom"
            ),
            .. Known<DrawRow>(1, "the tutorial's draw"),
            .. Known<MissionRow>(1, "the boot camp"),
            .. Known<AchievementRow>(7, "the tutorial's achievement", achievement => !achievement.IsHidden),
            .. Known<LeagueRow>(1, "the lowest league", league => league.MinTrophy == 0),
            .. Known<PromotionRow>(1, "the first purchase"),
            .. Known<BackgroundRow>(4, "the default battle background"),
            .. Known<BackgroundRow>(7, "the intro's background"),
            .. Known<ShipRow>(77, "a starbase", hull => hull.ShipType == ShipType.Alliance),
            .. Known<ShipRow>(84, "the first starbase", hull => hull is { ShipType: ShipType.Alliance, ShipLevel: 1 }),
            .. ResearchesByNumber.SelectMany(id => Known<ResearchRow>(id, "a research")),
            .. Intro(draft.Catalog),
        ];
    }

    private static IEnumerable<string> Intro(Catalog catalog)
    {
        // A lookup returns an empty group for a key that it lacks, so a mix without a captain ends
        // up as a breach below instead of an exception.
        var captains = catalog
            .All<CharacterRow>()
            .Where(design => design.Flags.HasFlag(CharacterFlags.IsCaptain))
            .ToLookup(design => (design.GenderType, design.RaceType, design.CollectionDesignId));
        // The list pattern matches exactly one element. No captain, a captain of another rarity,
        // or two captains for the same mix are each a breach, even if one of the two is Special.
        return Require
            .That(
                catalog.All<ShipRow>().Count(hull => hull is { ShipType: ShipType.Player, ShipLevel: 1 })
                    == StarterShipCount,
                "The intro needs exactly three starter ships."
            )
            .Concat(
                from gender in Captains.Genders
                from look in Captains.Looks
                from collection in CaptainCollections
                where captains[(gender, look, collection)].ToList() is not [{ Rarity: Rarity.Special }]
                select $"The intro needs one captain of rarity Special who is {gender}, {look} and of collection {collection}."
            );
    }
}
