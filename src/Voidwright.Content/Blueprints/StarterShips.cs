namespace Voidwright.Content;

/// <summary>The ships that a new captain and a new starbase begin with.</summary>
public static class StarterShips
{
    public const int StartingGlint = 100;

    // Enough for everything that the tutorial has a captain buy, the second hull included.
    private const int StartingMinerals = 900;
    private const int StartingGas = 200;

    /// <summary>A faction's first hull with only its captain aboard, and space left for the tutorial's laser.</summary>
    public static ShipBlueprint For(Faction faction, GenderType gender, RaceType look)
    {
        var hull = Catalog.Starter.Get<ShipRow>(ShipIds.Of(faction, 1));
        var rooms = Rooms(hull, RoomIds.Bridge, RoomIds.Engine, RoomIds.Reactor, RoomIds.Quarters);
        var captain = Catalog.Starter.Get<CharacterRow>(CrewIds.Captain(faction, gender, look));
        return new(
            hull,
            rooms,
            Outfitter.Post(rooms, [(captain, 1)], withOrders: false),
            [new(ItemIds.Mineral, StartingMinerals), new(ItemIds.Gas, StartingGas)]
        );
    }

    /// <summary>A fleet's first starbase, which has no crew of its own, and prints Glint and parts for its members.</summary>
    public static ShipBlueprint Starbase()
    {
        var hull = Catalog.Starter.Get<ShipRow>(ShipIds.FirstStarbase);
        var rooms = Rooms(
            hull,
            RoomIds.Bridge,
            RoomIds.Reactor,
            RoomIds.Garrison,
            RoomIds.SupplyDepot,
            RoomIds.GlintMint,
            RoomIds.Fabricator
        );
        return new(hull, rooms, [], [new(ItemIds.Mineral, 0), new(ItemIds.Gas, 0)]);
    }

    private static List<RoomBlueprint> Rooms(ShipRow hull, params int[] rootIds) =>
        Outfitter.Commission(
            new DeckPlanner(hull).Fit(rootIds.Select(id => Outfitter.Room(id))).Places(Outfitter.Room(RoomIds.Lift)),
            []
        );
}
