/*
 * Describes the ship's basic rooms as data, one RoomLine per kind, and lets RoomLine expand them
 * into rows. For each level RoomLine builds a room row with id, name, price and pictures, then
 * passes it to the line's Stats, which adds what the room does at that level. After the levels
 * come the rows of any variants and the purchase rows that say how many may be built. Rows joins
 * the output of the lines in the order they are listed.
 */
namespace Voidwright.Content;

/// <summary>The rooms that make a hull a ship: helm, power, passages and bunks.</summary>
internal sealed class CoreRooms : ITableSource
{
    /// <summary>
    /// The length of ShipLevels sets how many levels a room has, so the lists given to Pick must be
    /// as long. A repeated ship level, as in the reactor's 1, 1, opens two room levels together.
    /// MoreAt and Batch make the purchase rows: the lift's seven entries of 6 allow up to 42. A
    /// variant must name an existing level, since RoomLine looks it up with Single; the hammock
    /// deck starts from level 2 of the quarters after Stats, and that level is flagged as open to a
    /// design switch.
    /// </summary>
    private static readonly RoomLine[] Lines =
    [
        new(RoomIds.Bridge, "bridge", "Bridge", "BRG", RoomType.Bridge, 3)
        {
            // With no MoreAt, a single bridge is allowed, from the first ship level in ShipLevels.
            // Its four levels get the ids 1, 102, 103 and 104. Price stays at 1, so level 4 costs
            // 1.75 times the typical room price for ship level 6, before tidying. Being open to
            // both kinds of owner, it is priced in minerals, as supply is charged just for rooms
            // meant for starbases alone.
            Description = "Where the captain sits. A good pilot here improves the odds of escaping a fight.",
            ShipLevels = [1, 2, 4, 6],
            For = Availability.Both,
            Stats = (room, at) =>
                room with
                {
                    Capacity = at.Pick(10, 14, 18, 24),
                    EnhancementType = EnhancementType.Pilot,
                },
        },
        new(RoomIds.Reactor, "reactor", "Reactor", "REA", RoomType.Reactor, 2)
        {
            Description = "Powers every system on board. Each point of damage it takes is a point of power lost.",
            ShipLevels = [1, 1, 2, 3, 4, 6],
            MoreAt = [1, 3, 5, 8],
            For = Availability.Both,
            Price = 1.2,
            Animated = true,
            Stats = (room, at) => room with { MaxPowerGenerated = at.Pick(3, 4, 7, 8, 9, 11) },
        },
        new(RoomIds.Lift, "lift", "Lift", "LFT", RoomType.Lift, 1)
        {
            Description = "Stack lifts to join the decks. Crew have no other way up or down.",
            ShipLevels = [1, 3, 5],
            MoreAt = [1, 2, 3, 4, 5, 7, 9],
            Batch = 6,
            For = Availability.Both,
            Price = 0.1,
            Stats = (room, at) => room with { Capacity = at.Pick(100, 150, 220) },
        },
        new(RoomIds.Crawlway, "crawlway", "Crawlway", "CRW", RoomType.Corridor, 1)
        {
            Description = "A duct that joins two rooms on the same floor. Mind your head.",
            ShipLevels = [2],
            MoreAt = [2, 4, 6, 8, 10],
            Batch = 3,
            For = Availability.Both,
            Price = 0.1,
        },
        new(RoomIds.Quarters, "quarters", "Crew Quarters", "BED", RoomType.Bedroom, 2)
        {
            Description = "Every bunk is room for one more crew member on board.",
            ShipLevels = [1, 1, 3, 5],
            MoreAt = [1, 2, 4, 6, 8],
            Stats = (room, at) => room with { Capacity = at.Level },
            Variants =
            [
                new(
                    2,
                    RoomIds.HammockDeck,
                    "hammocks",
                    "Hammock Deck",
                    "HMK",
                    "Two hammocks slung where the bunks were, a sea chest and a lantern. Sleeps as many, and sways.",
                    $"item:{ItemIds.HammockPlans}>=1"
                ),
            ],
        },
        new(RoomIds.CommandCenter, "command", "Command Center", "CMD", RoomType.Command, 3)
        {
            Description = "Lets rooms and crew follow your own standing orders in battle.",
            ShipLevels = [4, 5, 6],
            Animated = true,
            Stats = (room, at) => room with { Capacity = at.Pick(6, 10, 16) },
        },
        new(RoomIds.FleetHall, "hall", "Fleet Council", "FLT", RoomType.Council, 3)
        {
            Description = "A long table for your fleet, and guest bunks for the crew it lends you.",

            // Fleets are a captain's company from the first hours on, so the hall comes with the second hull.
            ShipLevels = [2, 4, 6],
            Stats = (room, at) => room with { Capacity = at.Level, ManufactureCapacity = 2 * at.Level },
        },
        new(RoomIds.Laboratory, "lab", "Laboratory", "LAB", RoomType.Research, 3)
        {
            Description = "Turns gas into discoveries. Higher levels open deeper research.",
            ShipLevels = [2, 3, 4, 5, 6],
            Animated = true,
        },
        new(RoomIds.Gym, "gym", "Gym", "GYM", RoomType.Training, 2)
        {
            Description = "Trains the body: health, attack, repair and stamina.",
            ShipLevels = [3, 4, 6],
            Price = 0.8,
            Stats = (room, at) => room with { Capacity = at.Level, ItemRank = Trainings.GymRank },
        },
        new(RoomIds.Academy, "academy", "Academy", "ACD", RoomType.Training, 2)
        {
            Description = "Trains the mind: piloting, gunnery, science and engineering.",
            ShipLevels = [5, 5, 6],
            Price = 0.7,
            Stats = (room, at) => room with { Capacity = at.Level, ItemRank = Trainings.AcademyRank },
        },
        new(RoomIds.GeneVat, "vat", "Gene Vat", "DNA", RoomType.Recycling, 2)
        {
            Description = "Blends spare crew into DNA, and DNA into equipment and its finer parts. Volunteers only.",
            ShipLevels = [4, 5, 6],
            Animated = true,
            Stats = (room, at) =>
                room with
                {
                    // The pack's best equipment is Hero, which 1,600 DNA unlocks; 5,000 would unlock a rarity
                    // that nothing is made in.
                    Capacity = at.Pick(1_500, 3_000, 4_800),
                    ManufactureCapacity = 10 * at.Level,
                },
        },
    ];

    /// <summary>
    /// The rows are made afresh on each enumeration and nothing is kept, so a mistake in a line,
    /// such as a variant of a missing level, shows when the rows are read and not when this is
    /// called.
    /// </summary>
    public IEnumerable<Row> Rows() => Lines.SelectMany(line => line.Rows());
}
