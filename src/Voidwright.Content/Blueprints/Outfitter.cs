namespace Voidwright.Content;

/// <summary>The steps of fitting out a ship that starter ships, opponents and seeded captains share.</summary>
internal static class Outfitter
{
    private static Catalog Catalog => Catalog.Starter;

    public static RoomRow Room(int rootId, int level = 1) => Catalog.Get<RoomRow>(RoomIds.Of(rootId, level));

    /// <summary>The highest level of a room that a ship level allows, or its first. Refitted designs are never chosen.</summary>
    public static RoomRow BestRoom(int rootId, int shipLevel) =>
        Catalog
            .All<RoomRow>()
            .Where(room => room.Id == RoomIds.Of(rootId, room.Level) && room.MinShipLevel <= shipLevel)
            .MaxBy(room => room.Level)
        ?? Room(rootId);

    /// <summary>How many rooms of a root design a hull may have.</summary>
    public static int Allowance(int rootId, ShipRow hull) =>
        Purchases(hull).Where(row => row.RoomDesignId == rootId).Sum(row => row.Quantity);

    /// <summary>The root design of every room of full height that a hull may have, once for each one allowed.</summary>
    public static IEnumerable<RoomRow> AllowedRooms(ShipRow hull) =>
        Purchases(hull)
            .SelectMany(row => Enumerable.Repeat(Room(row.RoomDesignId), row.Quantity))
            .Where(room => room.Rows == HullShape.DeckHeight);

    /// <summary>Gives placed rooms their AI lists, in the order in which they should get power: shields, weapons, the rest.</summary>
    public static List<RoomBlueprint> Commission(
        IEnumerable<(RoomRow Design, int Column, int Row)> places,
        IReadOnlyList<Command> targets
    ) =>
        [
            .. places
                .OrderBy(place => place.Design.RoomType != RoomType.Shield)
                .ThenBy(place => !place.Design.Flags.HasFlag(RoomFlags.RequireTarget))
                .Select(place => new RoomBlueprint(
                    place.Design,
                    place.Column,
                    place.Row,
                    StandingOrders.For(place.Design, targets)
                )),
        ];

    /// <summary>Posts each crew member to the free place that suits them best; the captain takes the bridge.</summary>
    public static List<CrewBlueprint> Post(
        IReadOnlyList<RoomBlueprint> rooms,
        IEnumerable<(CharacterRow Design, int Level)> crew,
        bool withOrders
    )
    {
        var posted = new List<CrewBlueprint>();
        foreach (var (design, level) in crew)
        {
            int Taken(int roomIndex) => posted.Count(other => other.RoomIndex == roomIndex);
            var (index, room) = rooms
                .Index()
                .Where(post => post.Item.Design.Rows > 1 && Taken(post.Index) < post.Item.Design.Columns)
                .MaxBy(post => 2 * Suitability(design, post.Item.Design) - Taken(post.Index));
            posted.Add(new(design, level, index, withOrders ? Orders(design, room.Design) : []));
        }
        return posted;
    }

    /// <summary>Fills the ship's launchers, hangars and android bays with the best of each kind that its research allows.</summary>
    public static IEnumerable<ItemStack> Ammunition(IReadOnlyList<RoomBlueprint> rooms, Func<int, bool> isResearched) =>
        from store in rooms
            .Where(room => room.Design.Flags.HasFlag(RoomFlags.RequireItem))
            .GroupBy(room => room.Design.ManufactureType)
        let kinds = Catalog
            .All<ItemRow>()
            .Where(item =>
                item.ItemType == store.Key
                && (item.RequiredResearchDesignId == 0 || isResearched(item.RequiredResearchDesignId))
            )
            .GroupBy(item => item.RootItemDesignId, (_, marks) => marks.Last())
            .ToList()
        from item in kinds
        select new ItemStack(item.Id, store.Sum(room => room.Design.Capacity) / kinds.Count / item.ItemSpace);

    public static int Bunks(IEnumerable<RoomBlueprint> rooms) =>
        rooms.Where(room => room.Design.RoomType == RoomType.Bedroom).Sum(room => room.Design.Capacity);

    private static IEnumerable<RoomPurchaseRow> Purchases(ShipRow hull)
    {
        var owner = hull.ShipType == ShipType.Alliance ? Availability.Starbases : Availability.Captains;
        return Catalog
            .All<RoomPurchaseRow>()
            .Where(row => row.Level <= hull.ShipLevel && row.AvailabilityMask.HasFlag(owner));
    }

    private static int Suitability(CharacterRow crew, RoomRow room) =>
        (crew.Role, room.RoomType, room.EnhancementType) switch
        {
            (CrewRole.AllRounder, RoomType.Bridge, _) => 3,
            (CrewRole.Fighter, RoomType.Teleport, _) => 3,
            (CrewRole.Mechanic, RoomType.Reactor, _) or (CrewRole.Scientist, RoomType.Shield, _) => 3,
            (CrewRole.Gunner, _, EnhancementType.Weapon) or (CrewRole.Pilot, _, EnhancementType.Pilot) => 2,
            (CrewRole.Scientist, _, EnhancementType.Science) or (CrewRole.Engineer, _, EnhancementType.Engine) => 2,
            _ => room.MaxSystemPower > 0 ? 1 : 0,
        };

    private static IReadOnlyList<Command> Orders(CharacterRow crew, RoomRow post) =>
        crew.Role switch
        {
            CrewRole.Fighter => post.RoomType == RoomType.Teleport ? StandingOrders.Boarder : StandingOrders.Guard,
            CrewRole.Mechanic or CrewRole.AllRounder => StandingOrders.Mechanic,
            _ => StandingOrders.Operator,
        };
}
