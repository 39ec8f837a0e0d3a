/*
 * Checks the numbers of the starter catalogue against one another, so that a change to a room, a
 * price or a crew rule that leaves a ship level unplayable fails here. The theories run once for
 * each level from ShipLevels and hold generated opponents, prices, stores and deck space to that
 * level's hull. The facts look at single points: the tutorial's purse, the gene vat, the target
 * satellite and the veteran's ship. The tests share nothing but Catalog.Starter, and ships come
 * from Opponents or SeededCaptains within the test that needs them.
 */
using Voidwright.Content;
using Voidwright.Protocol;

namespace Voidwright.LocalServer.Tests;

/// <summary>Holds the starter pack to being a game that can be played through.</summary>
public sealed class StarterGameTests
{
    public static TheoryData<int> ShipLevels => [.. Enumerable.Range(1, Pace.LastShipLevel)];

    private static Catalog Catalog => Catalog.Starter;

    [Theory]
    [MemberData(nameof(ShipLevels))]
    public void OpponentsAreLegalArmedAndVaried(int level)
    {
        // Seeds run from 0 to 59, so a ship's index in the list is also its seed. The list is
        // built once because the checks below go through it several times.
        var ships = Enumerable.Range(0, 60).Select(seed => Opponents.Generate(level, seed).Ship).ToList();

        Assert.Empty(ships.SelectMany(LayoutRule.Breaches));
        Assert.All(
            ships,
            ship =>
            {
                // Assert.Subset takes the larger set first: the ship's room types must include
                // these four, and may include more.
                Assert.Subset(
                    ship.Rooms.Select(room => room.Design.RoomType).ToHashSet(),
                    new HashSet<RoomType> { RoomType.Bridge, RoomType.Reactor, RoomType.Engine, RoomType.Laser }
                );
                Assert.True(ship.Crew[0].Design.Flags.HasFlag(CharacterFlags.IsCaptain));
                Assert.All(ship.Crew, crew => Assert.InRange(crew.Level, 1, level * Pace.CrewLevelsPerShipLevel));
                // A room that draws power is of use to an opponent only if one of its commands
                // sets that power; the same goes for targets below.
                Assert.All(
                    ship.Rooms.Where(room => room.Design.MaxSystemPower > 0),
                    room => Assert.Contains(ActionTypeCategory.SetPower, Kinds(room))
                );
                Assert.All(
                    ship.Rooms.Where(room => room.Design.Flags.HasFlag(RoomFlags.RequireTarget)),
                    room => Assert.Contains(ActionTypeCategory.Target, Kinds(room))
                );
                // An emptied stack does not count: the ship must hold at least one item of the
                // very type that the room uses.
                Assert.All(
                    ship.Rooms.Where(room => room.Design.Flags.HasFlag(RoomFlags.RequireItem)),
                    room =>
                        Assert.Contains(
                            ship.Items,
                            stack =>
                                stack.Quantity > 0
                                && Catalog.Get<ItemRow>(stack.DesignId).ItemType == room.Design.ManufactureType
                        )
                );
            }
        );
        // Distinct plans can't outnumber the ships, so only the lower bound can fail: sixty seeds
        // must give at least ten layouts.
        Assert.InRange(ships.Select(Plan).Distinct().Count(), 10, ships.Count);
        // Generation must depend on level and seed alone; a second call with seed 7 has to repeat
        // the plan at index 7.
        Assert.Equal(Plan(ships[7]), Plan(Opponents.Generate(level, 7).Ship));
    }

    [Theory]
    [MemberData(nameof(ShipLevels))]
    public void EverythingOnOfferFitsTheStoresAndTheNextHullIsAFewWinsAway(int level)
    {
        var hull = Catalog.Get<ShipRow>(ShipIds.Of(Faction.Federation, level));
        // The most that a hull can store in rooms of one kind: two allowed holds of 500 each would
        // give 1000.
        int Stores(int rootId) => Outfitter.Allowance(rootId, hull) * Outfitter.BestRoom(rootId, level).Capacity;
        // The last level has no next hull, and a price of 0 then passes both checks below.
        var nextHull = level < Pace.LastShipLevel ? Pace.HullPrice(level + 1) : 0;
        // Laboratory levels add up over the laboratories allowed. A hull that allows none gets 0,
        // which leaves only research that asks for no laboratory.
        var labLevel =
            Outfitter.Allowance(RoomIds.Laboratory, hull) * Outfitter.BestRoom(RoomIds.Laboratory, level).Level;

        var minerals = Catalog
            .All<RoomRow>()
            .Where(room => room.MinShipLevel <= level)
            .SelectMany(room => Goods.Parse(room.PriceString))
            .Select(price => price.Quantity);
        var gas = Catalog
            .All<ResearchRow>()
            .Where(research => research.RequiredLabLevel <= labLevel)
            .Select(research => research.GasCost);

        // The next hull is paid from the same stores as the rooms, so the dearest single price of
        // either kind sets the bound.
        Assert.InRange(minerals.Append(nextHull).Max(), 1, hull.MineralCapacity + Stores(RoomIds.MineralHold));
        // The appended 0 keeps Max from throwing at a level where no research is within reach.
        Assert.InRange(gas.Append(0).Max(), 0, hull.GasCapacity + Stores(RoomIds.GasTank));
        Assert.InRange(nextHull, 0, 6 * Pace.MineralsForWin(level));
    }

    /// <summary>
    /// Each hull lets crew rise so many levels. Taking two crew through them, as a merge needs, costs a bounded
    /// number of wins' gas, and the dearest of those levels fits the hull's stores.
    /// </summary>
    [Theory]
    [MemberData(nameof(ShipLevels))]
    public void TheCrewLevelsThatAHullOpensArePaidForByAFewWins(int level)
    {
        var hull = Catalog.Get<ShipRow>(ShipIds.Of(Faction.Federation, level));
        // The present levels from which crew can rise under this hull. Were CrewLevelsPerShipLevel
        // 5, hull 3 would give 10 to 14, the last step reaching 15; hull 1 would give 1 to 4,
        // since Math.Max lifts its start from 0 to 1.
        var first = Math.Max(1, (level - 1) * Pace.CrewLevelsPerShipLevel);
        var prices = Enumerable
            .Range(first, level * Pace.CrewLevelsPerShipLevel - first)
            .Select(present => CrewPrices.LevelUpGas(present, isLegendary: false))
            .ToList();
        var tanks = Outfitter.Allowance(RoomIds.GasTank, hull) * Outfitter.BestRoom(RoomIds.GasTank, level).Capacity;

        // The 2.0 stands for the two crew and also makes the division a fractional one, so 16.5
        // wins fail instead of being cut to 16.
        Assert.InRange(2.0 * prices.Sum() / Pace.GasForWin(level), 0, 16);
        Assert.InRange(prices.Max(), 0, hull.GasCapacity + tanks);
    }

    [Theory]
    [MemberData(nameof(ShipLevels))]
    public void EveryHullHasSpaceForAllTheRoomsOfItsLevel(int level) =>
        Assert.All(
            Enum.GetValues<Faction>(),
            faction =>
            {
                var hull = Catalog.Get<ShipRow>(ShipIds.Of(faction, level));
                var rooms = Outfitter.AllowedRooms(hull).ToList();
                var placed = new DeckPlanner(hull).Fit(rooms).Places(Outfitter.Room(RoomIds.Lift));
                // Places a single row high are left out, so they can't make up for a room that
                // found no space.
                Assert.Equal(rooms.Count, placed.Count(place => place.Design.Rows > 1));
            }
        );

    [Fact]
    public void ANewCaptainCanPayForTheWholeTutorial()
    {
        // What the tutorial has a captain buy: two rooms, a draw and the second hull. The prices
        // are summed, since all of them must come out of the one purse.
        string[] prices =
        [
            Outfitter.Room(RoomIds.MiningLaser).PriceString,
            Outfitter.Room(RoomIds.Quarters, 2).PriceString,
            Catalog.Get<DrawRow>(1).Cost,
            Catalog.Get<ShipRow>(ShipIds.Of(Faction.Federation, 2)).UpgradeCost,
        ];
        var purse = SeededCaptains.New().Ship.Items.Single(stack => stack.DesignId == ItemIds.Mineral).Quantity;

        Assert.InRange(prices.SelectMany(Goods.Parse).Sum(price => price.Quantity), 1, purse);
        // The quarters' second level must be open to a level 1 ship and hold two crew.
        Assert.Equal(
            (1, 2),
            (Outfitter.Room(RoomIds.Quarters, 2).MinShipLevel, Outfitter.Room(RoomIds.Quarters, 2).Capacity)
        );
    }

    /// <summary>
    /// The gene vat unlocks one rarity after another as its DNA grows; each that the largest vat can reach must offer
    /// something, and the best equipment must be among them.
    /// </summary>
    [Fact]
    public void TheGeneVatMakesSomethingOfEveryRarityThatItCanReach()
    {
        var made = Catalog.All<ItemRow>().Where(item => item.Flags.HasFlag(ItemFlags.RecyclingBuild)).ToList();
        var most = Catalog.All<RoomRow>().Where(room => room.RoomType == RoomType.Recycling).Max(room => room.Capacity);
        // A rarity is reached when its required points are no more than the largest vat's
        // capacity: with a vat of 100, one that asks 100 is reached and one that asks 101 is not.
        var reached = Enum.GetValues<Rarity>()
            .Where(rarity => rarity >= Rarity.Common && CrewPrices.ItemRequiredPoints((int)rarity) <= most)
            .ToList();

        // Equality guards both sides: equipment rarer than the vat can reach fails, and so does a
        // vat that reaches past the best equipment.
        Assert.Equal(made.Where(item => item.ItemType == ItemType.Equipment).Max(item => item.Rarity), reached.Max());
        Assert.All(reached, rarity => Assert.Contains(made, item => item.Rarity == rarity));
    }

    [Fact]
    public void TheTargetSatelliteLeadsWithTheReactorThatTheAimingLessonPointsAt()
    {
        var rooms = Opponents.TargetSatellite().Rooms;

        // The reactor's place in the list matters, so reordering the satellite's rooms breaks
        // this; the bedroom may stand anywhere.
        Assert.Equal(RoomType.Reactor, rooms[0].Design.RoomType);
        Assert.Contains(rooms, room => room.Design.RoomType == RoomType.Bedroom);
    }

    [Fact]
    public void TheVeteranHasEveryKindOfRoomAndSpaceForWhatTheyCarry()
    {
        var ship = SeededCaptains.Veteran().Ship;
        var forCaptains = Catalog
            .All<RoomPurchaseRow>()
            .Where(row => row.AvailabilityMask.HasFlag(Availability.Captains))
            .Select(row => row.RoomDesignId);
        // Space taken is the item's own space times its quantity, so three items of space 2 take
        // 6.
        int Held(ItemType type) =>
            ship
                .Items.Select(stack => (Catalog.Get<ItemRow>(stack.DesignId), stack.Quantity))
                .Where(held => held.Item1.ItemType == type)
                .Sum(held => held.Item1.ItemSpace * held.Quantity);
        int Stores(ItemType type) =>
            ship
                .Rooms.Where(room => room.Design.RoomType == RoomType.Storage && room.Design.ManufactureType == type)
                .Sum(room => room.Design.Capacity);

        // Sets of root designs are compared, so a room's level is ignored, but a missing kind and
        // a kind not sold to captains both fail.
        Assert.Equal(forCaptains.ToHashSet(), ship.Rooms.Select(room => room.Design.RootRoomDesignId).ToHashSet());
        Assert.InRange(Held(ItemType.Mineral), 1, ship.Design.MineralCapacity + Stores(ItemType.Mineral));
        Assert.InRange(Held(ItemType.Gas), 1, ship.Design.GasCapacity + Stores(ItemType.Gas));
        Assert.InRange(Held(ItemType.Equipment), 1, ship.Design.EquipmentCapacity + Stores(ItemType.Equipment));
        // At least one bunk must stay free: with ten bunks the crew may number nine at most.
        Assert.InRange(ship.Crew.Count, 2, Outfitter.Bunks(ship.Rooms) - 1);
    }

    private static IEnumerable<ActionTypeCategory> Kinds(RoomBlueprint room) =>
        room.Commands.Select(command => Catalog.Get<ActionRow>(command.ActionId).ActionTypeCategory);

    /// <summary>
    /// Writes a layout as text that can be compared, such as "12@3,4 15@6,4" for design 12 at
    /// column 3, row 4, then design 15. The order of the rooms counts too.
    /// </summary>
    private static string Plan(ShipBlueprint ship) =>
        string.Join(' ', ship.Rooms.Select(room => $"{room.Design.Id}@{room.Column},{room.Row}"));
}
