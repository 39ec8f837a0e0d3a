/*
 * Lays out the galaxy as three sets of rows: systems, the lanes that join them and the planets
 * around them. They refer to each other by the ids in SystemIds, so a system must exist before a
 * lane or planet can point to it sensibly. Star, Lane and World build one row each, turning
 * minutes into seconds and names into sprites. Access is held back by ship level, which rises from
 * 1 at First Light to 6 at The Last Dark.
 */
using static Voidwright.Content.SystemIds;

namespace Voidwright.Content;

/// <summary>The galaxy: its systems, the lanes between them and their planets. It opens outward with the ship's level.</summary>
internal sealed class StarSystems : ITableSource
{
    /// <summary>
    /// Used for both width and height, so star pictures are square; the planets' size below works
    /// in the same way.
    /// </summary>
    public const int StarSize = 32;
    public const int PlanetSize = 28;

    /// <summary>
    /// Seconds in a minute, for exploration and travel times alike.
    /// </summary>
    private const int Minute = 60;

    /// <summary>
    /// Other tables use this too: boot camp takes the "ocean" planet from here, the same picture
    /// that Harbour has in First Light.
    /// </summary>
    public static SpriteRef Planet(string kind) => new($"planet.{kind}", PlanetSize, PlanetSize);

    /// <summary>
    /// The three sets are separate row types, so an id need only be unique within its own set:
    /// system, lane and planet may share a number.
    /// </summary>
    public IEnumerable<Row> Rows() => [.. Systems(), .. Lanes(), .. Planets()];

    /// <summary>
    /// Each place is an X and Y pair with First Light at (0, -48) and The Last Dark at (18, 85), so
    /// Y grows along the way outward. A new system also needs a lane to be reachable, and a planet
    /// if it is to match the others, which all have at least one. Some descriptions depend on the
    /// other rows: Crossways boasts of four lanes, and Lanes gives it exactly four.
    /// </summary>
    private static StarSystemRow[] Systems() =>
        [
            Star(
                FirstLight,
                "First Light",
                "yellow",
                (0, -48),
                minutes: 0,
                level: 1,
                "The last beacon that never went out. Every captain's log begins here."
            ),
            Star(
                Tallow,
                "Tallow",
                "orange",
                (-38, -32),
                minutes: 2,
                level: 1,
                "A small, greasy sun. The miners say that it smells, and they have been asked how they know."
            ),
            Star(
                Kettle,
                "Kettle",
                "white",
                (40, -34),
                minutes: 7,
                level: 1,
                "Its gas giant whistles on every channel. It has been about to boil for nine thousand years."
            ),
            Star(
                Rookery,
                "The Rookery",
                "red",
                (-72, -2),
                minutes: 5,
                level: 2,
                "Home of the Freebooters, by a narrow majority."
            ),
            Star(
                Crossways,
                "Crossways",
                "twin",
                (2, -4),
                minutes: 10,
                level: 2,
                "Two suns, four lanes and one customs officer, who is at lunch."
            ),
            Star(
                Orchard,
                "The Orchard",
                "green",
                (70, 2),
                minutes: 15,
                level: 3,
                "The Oskari grow their ships here. Please do not pick the frigates."
            ),
            Star(
                CinderShoals,
                "Cinder Shoals",
                "orange",
                (-38, 26),
                minutes: 15,
                level: 3,
                "What is left of a planet that argued with its moon."
            ),
            Star(
                GlassHarbour,
                "Glass Harbour",
                "blue",
                (36, 30),
                minutes: 20,
                level: 3,
                "A beacon shattered here. People have been sweeping up ever since, and getting rich."
            ),
            Star(
                Furnace,
                "The Furnace",
                "giant",
                (-74, 58),
                minutes: 30,
                level: 4,
                "Where the Wrights cast their lenses. Nobody found the off switch."
            ),
            Star(
                Stillwater,
                "Stillwater",
                "white",
                (74, 56),
                minutes: 30,
                level: 4,
                "Frozen so fast that the waves are still standing."
            ),
            Star(
                Thunderhead,
                "Thunderhead",
                "pulsar",
                (-4, 56),
                minutes: 45,
                level: 5,
                "A dead star that has not taken the news quietly."
            ),
            Star(
                LastDark,
                "The Last Dark",
                "eclipse",
                (18, 85),
                minutes: 60,
                level: 6,
                "Admiral Nyx put this one out by hand, and stayed to make sure."
            ),
        ];

    // Whole minutes, so that the client's search, whose estimate is a difference of ids, always finds the quickest way.
    private static StarSystemLinkRow[] Lanes() =>
        [
            Lane(1, FirstLight, Tallow, 1),
            Lane(2, FirstLight, Kettle, 2),
            Lane(3, Tallow, Rookery, 4),
            Lane(4, Tallow, Crossways, 3),
            Lane(5, Kettle, Crossways, 6),
            Lane(6, Kettle, Orchard, 7),
            Lane(7, Rookery, CinderShoals, 8),
            Lane(8, Crossways, CinderShoals, 10),
            Lane(9, Crossways, GlassHarbour, 10),
            Lane(10, Orchard, GlassHarbour, 9),
            Lane(11, CinderShoals, Furnace, 15),
            Lane(12, GlassHarbour, Stillwater, 15),
            Lane(13, CinderShoals, Thunderhead, 20),
            Lane(14, GlassHarbour, Thunderhead, 18),
            Lane(15, Thunderhead, LastDark, 30),
            Lane(16, Furnace, Rookery, 6) with
            {
                IsTwoWay = false,
            },
        ];

    /// <summary>
    /// First Light has two planets and every other system one. The kind picks the picture and may
    /// be shared: Crucible and The Bigger Half are both "lava" and look the same, differing only in
    /// radius, name and text.
    /// </summary>
    private static PlanetRow[] Planets() =>
        [
            World(1, FirstLight, "Harbour", "ocean", 60, "Mostly sea. The rest is shipyard."),
            World(2, FirstLight, "Dunce", "moon", 25, "Where cadets practise landing. Hence the craters."),
            World(3, Tallow, "Dripping", "desert", 40, "Rich in ore and short of shade."),
            World(4, Kettle, "Spout", "gas", 110, "Nine parts fuel to one part weather."),
            World(5, Rookery, "Quorum", "scrap", 35, "Built from ships whose crews lost the vote."),
            World(6, Crossways, "Stamp", "ringed", 70, "Its rings are thought to be queues."),
            World(7, Orchard, "Arbour", "garden", 65, "Everything here is alive, and some of it is listening."),
            World(8, CinderShoals, "The Bigger Half", "lava", 45, "Still warm."),
            World(9, GlassHarbour, "Sliver", "ice", 30, "Wear boots."),
            World(10, Furnace, "Crucible", "lava", 55, "The tides are brass."),
            World(11, Stillwater, "Hush", "ice", 60, "The quietest place in the lanes."),
            World(12, Thunderhead, "Anvil", "storm", 120, "Lightning strikes here twice as a matter of routine."),
            World(13, LastDark, "Snuff", "moon", 50, "It has a night side and another night side."),
        ];

    /// <summary>
    /// Minutes are the time to explore the system, not to reach it: Tallow's 2 become 120 seconds,
    /// and First Light's 0 means no time at all. Level 1 leaves the requirement empty, so those
    /// systems ask for nothing, while level 4 gives "shiplevel&gt;=4".
    /// </summary>
    private static StarSystemRow Star(
        int id,
        string title,
        string look,
        (int X, int Y) place,
        int minutes,
        int level,
        string description
    ) =>
        new()
        {
            Id = id,
            StarSystemTitle = title,
            StarSystemDescription = description,
            X = place.X,
            Y = place.Y,
            ExplorationDuration = minutes * Minute,
            RequirementString = level > 1 ? $"shiplevel>={level}" : "",
            IconSpriteId = new($"star.{look}", StarSize, StarSize),
        };

    /// <summary>
    /// Sets no direction, so a lane runs both ways unless a "with" says otherwise. Only the lane
    /// from the Furnace to the Rookery does: that way takes 6 minutes, but the way back goes
    /// through Cinder Shoals and takes 8 + 15 = 23. A lane of one minute is stored as 60, which
    /// keeps travel times well above the difference of two ids as long as the system ids lie close
    /// together. Times in seconds or ids far apart would upset that.
    /// </summary>
    private static StarSystemLinkRow Lane(int id, int from, int to, int minutes) =>
        new()
        {
            Id = id,
            FromStarSystemId = from,
            ToStarSystemId = to,
            TravelTime = minutes * Minute,
        };

    /// <summary>
    /// The same picture serves as the planet's sprite and its icon, at the fixed planet size. The
    /// radius is stored as a separate number and does not change the picture's size.
    /// </summary>
    private static PlanetRow World(int id, int systemId, string name, string kind, int radius, string description) =>
        new()
        {
            Id = id,
            StarSystemId = systemId,
            PlanetName = name,
            PlanetDescription = description,
            Radius = radius,
            SpriteId = Planet(kind),
            IconSpriteId = Planet(kind),
        };
}
