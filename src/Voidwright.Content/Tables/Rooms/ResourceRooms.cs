/*
 * Describes the rooms that produce minerals and gas and those that store them, as RoomLine data
 * that RoomLine expands into rows. The drill and the scoop go through Collector, which derives
 * their storage from their rate, while the holds, tanks and cargo bay state a Capacity for the
 * kind of goods they keep.
 */
namespace Voidwright.Content;

/// <summary>The rooms that gather and keep minerals, gas and items.</summary>
internal sealed class ResourceRooms : ITableSource
{
    /// <summary>
    /// Fifteen minutes of output, after which a collector is full. Changing it rescales the drill
    /// and the scoop at all levels.
    /// </summary>
    private const int SecondsToFill = 900;

    /// <summary>
    /// ManufactureType means what is made in a collector but what is kept in a store. Stores need
    /// no Animated, as RoomLine gives the Storage type its fill frames regardless.
    /// </summary>
    private static readonly RoomLine[] Lines =
    [
        new(RoomIds.OreDrill, "drill", "Ore Drill", "ORE", RoomType.Mineral, 2)
        {
            // MoreAt allows one more drill at ship levels 2, 5 and 8, three in all.
            Description = "Chews passing rock into minerals. Empty it now and then.",
            Category = CategoryType.Resources,
            ShipLevels = [2, 3, 4, 5, 6],
            MoreAt = [2, 5, 8],
            Price = 0.7,
            Animated = true,
            Stats = (room, at) => Collector(room, ItemType.Mineral, at.Pick(1, 3, 8, 14, 30)),
        },
        new(RoomIds.GasScoop, "scoop", "Gas Scoop", "GAS", RoomType.Gas, 2)
        {
            Description = "Sips gas from the nebulae. Research and crew both run on it.",
            Category = CategoryType.Resources,
            ShipLevels = [2, 3, 4, 5, 6],
            MoreAt = [2, 4, 7],
            Price = 0.7,
            Animated = true,
            Stats = (room, at) => Collector(room, ItemType.Gas, at.Pick(1, 4, 10, 28, 60)),
        },
        new(RoomIds.MineralHold, "hold", "Mineral Hold", "MIN", RoomType.Storage, 2)
        {
            Description = "Raises how many minerals the ship can carry.",
            Category = CategoryType.Resources,
            ShipLevels = [2, 3, 4, 5, 6],
            MoreAt = [2, 4, 9],
            Price = 0.6,
            Stats = (room, at) =>
                room with
                {
                    ManufactureType = ItemType.Mineral,
                    Capacity = at.Pick(3_000, 10_000, 20_000, 55_000, 120_000),
                },
        },
        new(RoomIds.GasTank, "tank", "Gas Tank", "TNK", RoomType.Storage, 2)
        {
            Description = "Raises how much gas the ship can carry.",
            Category = CategoryType.Resources,
            ShipLevels = [2, 3, 4, 5, 6],
            MoreAt = [2, 4, 9],
            Price = 0.6,
            Stats = (room, at) =>
                room with
                {
                    ManufactureType = ItemType.Gas,
                    Capacity = at.Pick(3_000, 12_000, 30_000, 90_000, 250_000),
                },
        },
        new(RoomIds.CargoBay, "cargo", "Cargo Bay", "CGO", RoomType.Storage, 2)
        {
            Description = "Shelves for equipment, crates and things that might come in handy.",
            Category = CategoryType.Resources,
            ShipLevels = [3, 4, 6],
            Price = 0.6,
            Stats = (room, at) => room with { ManufactureType = ItemType.Equipment, Capacity = at.Pick(40, 80, 160) },
        },
    ];

    /// <summary>
    /// Lines are expanded in the order listed, again on each enumeration.
    /// </summary>
    public IEnumerable<Row> Rows() => Lines.SelectMany(line => line.Rows());

    /// <summary>
    /// Capacity follows from the rate, so the two cannot drift apart: a level 1 drill makes 1 a
    /// second and holds 900, and a level 5 scoop makes 60 and holds 54,000.
    /// </summary>
    private static RoomRow Collector(RoomRow room, ItemType product, int perSecond) =>
        room with
        {
            ManufactureType = product,
            ManufactureRate = perSecond,
            ManufactureCapacity = perSecond * SecondsToFill,
        };
}
