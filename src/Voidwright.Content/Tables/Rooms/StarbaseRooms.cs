/*
 * Describes the starbase's rooms as a static list of room lines, which Rows expands into table
 * rows. Each line holds the values shared by its levels, and its Stats and Shot functions fill in
 * what differs from level to level. The two printers share the helper at the end, which takes the
 * product and one number that serves as both the capacity and the top of the range, with the range
 * starting at 1. The battery sets its own power, flags and reload, and starts its shot from the
 * common rocket.
 */
namespace Voidwright.Content;

/// <summary>The rooms that only a starbase has.</summary>
internal sealed class StarbaseRooms : ITableSource
{
    /// <summary>
    /// Each Pick list has as many values as its line's ShipLevels has entries, so a level added to
    /// one must be added to the others. The battery's "torpedo" slug is the fourth of the smoking
    /// shots, which gives its picture the fixed id 1501 + 3 = 1504; another slug could lose that id
    /// and the smoke with it.
    /// </summary>
    private static readonly RoomLine[] Lines =
    [
        new(RoomIds.SupplyDepot, "depot", "Supply Depot", "SUP", RoomType.Supply, 2)
        {
            // Stats returns a copy of the room it is given, so a field that it does not name keeps
            // the value it came with.
            Description = "Packs the supplies that a starbase is built from.",
            Category = CategoryType.Resources,
            ShipLevels = [1, 2, 3],
            MoreAt = [1, 2, 3],
            For = Availability.Starbases,
            Stats = (room, at) =>
                room with
                {
                    ManufactureRate = at.Pick(0.25, 0.5, 1),
                    ManufactureCapacity = at.Pick(400, 900, 2_000),
                },
        },
        new(RoomIds.GlintMint, "mint", "Glint Mint", "MNT", RoomType.Printer, 2)
        {
            Description = "Presses a little Glint for every member who comes to collect it.",
            Category = CategoryType.Resources,
            ShipLevels = [1, 2, 3],
            For = Availability.Starbases,
            Price = 3,
            Stats = (room, at) => Printer(room, ItemType.None, at.Pick(3, 6, 10)),
        },
        new(RoomIds.Fabricator, "fabricator", "Fabricator", "FAB", RoomType.Printer, 2)
        {
            Description = "Prints a crate of parts for every member who comes to collect it.",
            Category = CategoryType.Resources,
            ShipLevels = [1, 2, 3],
            For = Availability.Starbases,
            Price = 2,
            Stats = (room, at) => Printer(room, ItemType.Equipment, at.Level),
        },
        new(RoomIds.Garrison, "garrison", "Garrison", "GAR", RoomType.Council, 3)
        {
            Description = "Bunks for the crew that members post to guard the starbase.",
            ShipLevels = [1, 2, 3],
            MoreAt = [1, 3],
            For = Availability.Starbases,
            Stats = (room, at) => room with { Capacity = at.Pick(3, 5, 8), ManufactureCapacity = at.Pick(3, 5, 8) },
        },
        new(RoomIds.StationBattery, "battery", "Support Battery", "BAT", RoomType.StationMissile, 4)
        {
            Description = "Fires across the system at whoever attacks a member of the fleet.",
            Category = CategoryType.Weapon,
            ShipLevels = [1, 2, 3],
            MoreAt = [1, 3],
            For = Availability.Starbases,
            Price = 4,
            Turret = (56, 26),

            // A station's shot counts its speed as the frames until it lands.
            Shot = at =>
                Shots.Rocket("Harbour Torpedo", "torpedo", 200, 30, 10) with
                {
                    MissileType = MissileType.LongDistanceMissile,
                    SystemDamage = at.Pick(1, 1.5, 2),
                    HullDamage = at.Pick(1, 1.5, 2),
                    CharacterDamage = 1,
                },
            Stats = (room, at) =>
                room with
                {
                    MaxSystemPower = 3,
                    Flags = RoomFlags.RequirePower | RoomFlags.RequireTarget,
                    EnhancementType = EnhancementType.Weapon,
                    ReloadTime = at.Pick(800, 700, 600),
                },
        },
    ];

    /// <summary>
    /// The lines are expanded in list order and anew on each enumeration, since nothing is cached
    /// here.
    /// </summary>
    public IEnumerable<Row> Rows() => Lines.SelectMany(line => line.Rows());

    // A printer's rate is in percent of one print, and a print takes an hour.
    private static RoomRow Printer(RoomRow room, ItemType product, int most) =>
        room with
        {
            ManufactureType = product,
            ManufactureRate = 100 / 3600.0,
            Capacity = most,
            MinRange = 1,
            Range = most,
        };
}
