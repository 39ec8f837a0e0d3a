/*
 * Describes what appears on the galaxy map, how often and for how long. Mine, Merchant and Enemy
 * each start from the row that Generator makes and add the settings of their kind; a "with" in
 * Rows adds what only one marker has, such as a description or a route. Durations are written in
 * minutes or hours and stored in seconds through the constants below. Rewards and prices are
 * strings whose parts are joined with "|".
 */
using static Voidwright.Content.ItemIds;

namespace Voidwright.Content;

/// <summary>The mines, merchants and enemies that come and go on the galaxy map.</summary>
internal sealed class MarkerGenerators : ITableSource
{
    /// <summary>
    /// Durations in the rows are in seconds, so WorkSeconds for a ten-minute mine is 10 * 60 = 600.
    /// </summary>
    private const int Minute = 60;
    /// <summary>
    /// Built on Minute, so an hour is 3600 and the two-hour interval of a mine is 7200.
    /// </summary>
    private const int Hour = 60 * Minute;

    /// <summary>Listed among the missions and in its system's panel.</summary>
    private const int Listed = 4 | 8;

    /// <summary>
    /// Ids must be unique over all three kinds, since Generator uses them for both the row and its
    /// design. Merchants get their description and system here, because Merchant sets neither; the
    /// caravan also gets its second stop and its way of moving. Enemies receive their system as an
    /// argument and only lack a description.
    /// </summary>
    public IEnumerable<Row> Rows() =>
        [
            Mine(1, "Ore Seam", "ore", level: 2, minutes: 10, $"mineral:600|item:{ScrapPlate}x2"),
            Mine(2, "Gas Plume", "plume", level: 2, minutes: 4, $"gas:400|item:{CopperCoil}x2"),
            Mine(
                3,
                "Beacon Shards",
                "shards",
                level: 4,
                minutes: 45,
                $"mineral:8000|item:{FocusLens}x2|item:{Stardust}x15"
            ),
            Merchant(
                4,
                "Old Brine's Barge",
                "barge",
                "brine",
                "scrapyard",
                ($"item:{ScrapPlate}x5", "mineral:900"),
                ($"item:{CopperCoil}x5", "gas:1200"),
                ($"item:{PowerCell}x2", $"item:{Stardust}x14"),
                ($"item:{FocusLens}x2", $"item:{Stardust}x14"),
                ($"item:{SalvageCrate}x1", "glint:8"),
                ($"item:{Stardust}x20", "mineral:2500")
            ) with
            {
                Description = "Everything aboard fell off something. Brine was usually pushing.",
                StarSystemId = SystemIds.FirstLight,
            },
            // A merchant that pauses between trips keeps its stall shut, so this one never does.
            Merchant(
                5,
                "Moth Caravan",
                "caravan",
                "willow",
                "orchard",
                ($"item:{Starsilk}x1", $"item:{Stardust}x25"),
                ($"item:{Starsilk}x3", $"item:{VoidParticle}x7"),
                ($"item:{OfficersCrate}x1", $"item:{VoidParticle}x6"),
                ($"item:{VoidParticle}x2", $"item:{Stardust}x30"),
                ($"item:{VoidParticle}x12", "glint:100"),
                ($"item:{FocusLens}x5", "gas:9000")
            ) with
            {
                Description = "Oskari silk traders, who go wherever the moths do. Wait for them at their next stop.",
                MovementType = MovementType.TwoWay,
                StarSystemId = SystemIds.Kettle,
                NextStarSystemId = SystemIds.Orchard,
                TravelTimeMultiplier = 300,
            },
            Enemy(
                6,
                "Freebooter Raider",
                "raider",
                MissionShips.FreebooterRaider,
                level: 3,
                SystemIds.Tallow,
                $"mineral:3000|item:{Stardust}x15"
            ) with
            {
                Description = "They voted to rob you. It was not close.",
            },
            Enemy(
                7,
                "Nyx's Snuffer",
                "snuffer",
                MissionShips.Snuffer,
                level: 5,
                SystemIds.GlassHarbour,
                $"gas:40000|item:{VoidParticle}x3"
            ) with
            {
                Description = "It goes from beacon to beacon with a very large lid.",
            },
        ];

    /// <summary>A mine has no system of its own: it turns up in one that the captain has explored.</summary>
    private static MarkerGeneratorRow Mine(int id, string title, string look, int level, int minutes, string reward) =>
        Generator(id, MarkerType.Mining, title, level) with
        {
            Description = "Your drones are digging. Bring the ship to collect.",
            SpriteId = new($"marker.{look}", 20, 20),
            GenerationInterval = 2 * Hour,
            MarkerDuration = 12 * Hour,
            WorkSeconds = minutes * Minute,
            CompletionValueType = CompletionValueType.None,
            RewardString = reward,
        };

    /// <summary>
    /// Splits the stock into two parallel lists: the goods become RewardString and the prices
    /// CostString, in the same order, so the third part of one is paid for by the third part of the
    /// other. Each side of an offer must therefore be a single part without "|", or all later goods
    /// and prices would be paired wrongly. Both merchants list six offers, of which OffersAtOnce
    /// allows four at a time. The level is fixed at 3 for every merchant.
    /// </summary>
    private static MarkerGeneratorRow Merchant(
        int id,
        string title,
        string look,
        string keeper,
        string sky,
        params (string Goods, string Price)[] stock
    ) =>
        Generator(id, MarkerType.MerchantShip, title, level: 3) with
        {
            SpriteId = ShipPicture(look),
            GenerationInterval = Hour,
            MarkerDuration = 24 * Hour,
            OffersAtOnce = 4,
            RewardString = string.Join('|', stock.Select(offer => offer.Goods)),
            CostString = string.Join('|', stock.Select(offer => offer.Price)),
            Metadata = new()
            {
                ["BackgroundSpriteId"] = new SpriteRef($"stall.{sky}", 112, 150),
                ["NPCSpriteId"] = new SpriteRef($"crew.{keeper}.keeper", 96, 96),
                ["TitleImageSpriteId"] = ShipPicture(look),
            },
        };

    /// <summary>
    /// Enemies wander from the system given here, with a cooldown of 15 * 60 = 900 seconds between
    /// trips, unlike the merchants, which set none. Each has exactly one ship, wrapped in a list
    /// because ShipIds takes several.
    /// </summary>
    private static MarkerGeneratorRow Enemy(
        int id,
        string title,
        string look,
        int shipId,
        int level,
        int systemId,
        string reward
    ) =>
        Generator(id, MarkerType.NPCShip, title, level) with
        {
            SpriteId = ShipPicture(look),
            ShipIds = [shipId],
            StarSystemId = systemId,
            MovementType = MovementType.Wander,
            TravelTimeMultiplier = 150,
            TravelCoolDownTime = 15 * Minute,
            GenerationInterval = 4 * Hour,
            MarkerDuration = 12 * Hour,
            RewardString = reward,
        };

    /// <summary>
    /// Holds what all kinds share. The level becomes a condition on the captain's ship, so level 3
    /// gives "shiplevel&gt;=3". The title fills both Name and Title, and every marker gets the
    /// Listed flags.
    /// </summary>
    private static MarkerGeneratorRow Generator(int id, MarkerType type, string title, int level) =>
        new()
        {
            Id = id,
            MarkerDesignId = id,
            Name = title,
            Title = title,
            MarkerType = type,
            MarkerFlags = Listed,
            RequirementString = $"shiplevel>={level}",
        };

    /// <summary>
    /// Merchants use this picture twice, on the map and as the title image of their stall, so both
    /// change together.
    /// </summary>
    private static SpriteRef ShipPicture(string look) => new($"marker.{look}", 36, 24);
}
