/*
 * Checks how the player's ship takes in server records, works off its missile factory's queue and
 * prices a rearm. xUnit builds a new instance for each test, so the constructor registers the
 * designs, reads the ship from XML and initialises it every time. The tests then change the ship,
 * the factory or the clock and read stock, queue or costs back. The rearm figures rest on three
 * rockets of 2 spaces in a factory of capacity 10.
 */
namespace Voidwright.Game.Tests;

public class VWMainShipTests : GameTest
{
    private const int Rocket = 40;
    private const int BetterRocket = 41;

    private readonly VWMainShip ship;
    private readonly VWMainRoom factory;

    public VWMainShipTests()
    {
        TestDesigns.Add(
            new RoomDesign
            {
                RoomDesignId = 1,
                ManufactureType = ItemType.Missile,
                ItemRank = 1,
                Capacity = 10,
                ManufactureCapacity = 10,
            },
            new RoomDesign
            {
                RoomDesignId = 2,
                Capacity = 100,
                RefillCostString = "mineral:2",
            }
        );
        TestDesigns.Add(Missile(Rocket, parentId: 0), Missile(BetterRocket, parentId: Rocket));
        ship = ShipManager.Instance.PlayerShip = VWObject.Deserialize<VWMainShip>(
            """
            <Ship ShipId="1" ShipName="Kestrel">
              <Rooms>
                <Room RoomId="9" ShipId="1" RoomDesignId="2" RoomStatus="Normal" CapacityUsed="100" />
                <Room RoomId="5" ShipId="1" RoomDesignId="1" RoomStatus="Normal" ItemIds="77" />
              </Rooms>
              <Characters>
                <Character CharacterId="3" CharacterName="Bo" /><Character CharacterId="2" CharacterName="Bo" />
                <Character CharacterId="8" CharacterName="Ada" />
              </Characters>
              <Items><Item ItemId="20" ShipId="1" ItemDesignId="40" Quantity="3" /></Items>
            </Ship>
            """
        )!;
        ship.InitializeShip();
        // Index 0 is room 5, the factory, although the XML lists room 9 first, because the ship
        // orders its rooms by id.
        factory = ship.VWMainRooms[0];
    }

    /// <summary>
    /// Item 77 is named by the factory but missing from the ship's items, so the module ids end up
    /// empty. Crew with the same name are ordered by id, hence 2 before 3.
    /// </summary>
    [Fact]
    public void A_sample_reads_with_its_rooms_by_id_and_its_crew_by_name()
    {
        Assert.Equal([5, 9], ship.Rooms.Select(room => room.RoomId));
        Assert.Equal([8, 2, 3], ship.Characters.Select(member => member.CharacterId));
        Assert.Empty(factory.ModuleItemIds);
        Assert.Same(ship.Rooms, ship.Rooms);
    }

    /// <summary>
    /// A record with a known id is written into the object already held: the quantity becomes 6,
    /// not 3 + 6, and factory sees the new row. The whole ship updates room 5, keeps room 9, which
    /// it lacks, and appends room 2 without sorting again.
    /// </summary>
    [Fact]
    public void Single_records_update_in_place_and_a_whole_ship_replaces()
    {
        var rockets = ship.HeldItems.First();

        ship.AddRoom(new() { RoomId = 5, Row = 7 });
        Assert.Same(rockets, ship.AddItemToShip(Item(20, Rocket, quantity: 6)));
        Assert.Equal((7, 6), (factory.Row, rockets.Quantity));

        ship.AddDataFromShip(
            new()
            {
                ShipId = 1,
                ShipName = "Merlin",
                VWMainRooms = [new() { RoomId = 5, Row = 1 }, new() { RoomId = 2 }],
            }
        );

        Assert.Equal([(5, 1), (9, 0), (2, 0)], ship.Rooms.Select(room => (room.RoomId, room.Row)));
        Assert.Equal(("Merlin", 3, 1), (ship.ShipName, ship.Characters.Length, ship.Items.Length));
    }

    /// <summary>
    /// Design 41 has 40 as its parent, so adding it removes the rocket stack. The battle item is
    /// refused with null and not stored.
    /// </summary>
    [Fact]
    public void Upgraded_ammunition_supersedes_its_parent()
    {
        ship.AddItemToShip(Item(21, BetterRocket, quantity: 1));

        Assert.Null(ship.AddItemToShip(new VWBattleItem { ItemId = 22 }));
        Assert.Equal(21, Assert.Single(ship.HeldItems).ItemId);
    }

    /// <summary>
    /// A rocket takes 10 seconds, and the start date moves by the time of the finished units, not
    /// to the present. After 19 seconds one is done and the start shifts by 10, so the other 9
    /// count towards the next.
    /// </summary>
    [Theory]
    [InlineData("40x2", 19, 4, "40x1", 10)]
    [InlineData("40x2", 500, 5, "", 20)]
    [InlineData("40x2|40x1", 10, 4, "40x1|40x1", 10)]
    public void Units_that_come_due_move_from_the_queue_into_stock(
        string queue,
        int seconds,
        int stock,
        string left,
        int secondsUsed
    )
    {
        factory.ManufactureString = queue;
        factory.ManufactureStartDate = StartTime;
        Clock.Advance(TimeSpan.FromSeconds(seconds));

        factory.UpdateManufactureQueue();

        Assert.Equal(
            (stock, left, StartTime.AddSeconds(secondsUsed)),
            (ship.HeldItems.First().Quantity, factory.ManufactureString, factory.ManufactureStartDate)
        );
    }

    /// <summary>
    /// The return value says whether entries were dropped, so the second call gives false. Design
    /// 99 is not registered and 50 is not set up as a missile.
    /// </summary>
    [Fact]
    public void Targets_that_the_room_cannot_build_are_dropped()
    {
        TestDesigns.Add(new ItemDesign { ItemDesignId = 50, RootItemDesignId = 50 });
        factory.TargetManufactureString = "99x1|40x2|50x3";

        Assert.True(factory.VerifyTargetManufactureQueue());
        Assert.Equal("40x2", factory.TargetManufactureString);
        Assert.False(factory.VerifyTargetManufactureQueue());
    }

    /// <summary>
    /// Ten spaces hold 5 rockets, so a target of 8 is cut to 5; less the 3 in stock, 2 are billed
    /// at 7 minerals, which makes 14. A queued rocket counts as current, 3 + 1 = 4, and keeps a
    /// rearm on offer even with nothing to pay.
    /// </summary>
    [Theory]
    [InlineData("", "40x8", 3, 5, 14)]
    [InlineData("", "40x4", 3, 4, 7)]
    [InlineData("", "40x3", 3, 3, 0)]
    [InlineData("40x1", "40x8", 4, 4, 0)]
    public void A_rearm_bills_the_targets_that_fit_less_the_stock_and_the_queue(
        string queue,
        string targets,
        int current,
        int maximum,
        int minerals
    )
    {
        (factory.ManufactureString, factory.TargetManufactureString) = (queue, targets);

        var costs = ship.GetRearmCosts(out var figures, out var mineralCost, out var gasCost, out _);

        var ammo = figures[AmmoCategory.Ammo];
        Assert.Equal(
            (current, maximum, minerals),
            (ammo.currentAvailableItems, ammo.maximumAvailableItems, ammo.rearmCost)
        );
        Assert.Equal((minerals > 0, minerals, 0), (costs, mineralCost, gasCost));
        Assert.Equal(costs || queue != "", ship.IsFullRearmAvailable());
    }

    /// <summary>
    /// Design 50 takes 1 of the 10 spaces. The 9 left hold 4 whole rockets, so one is billed beyond
    /// the 3 in stock.
    /// </summary>
    [Fact]
    public void A_rearm_is_trimmed_to_the_storage_that_other_stock_leaves()
    {
        TestDesigns.Add(
            new ItemDesign
            {
                ItemDesignId = 50,
                RootItemDesignId = 50,
                ItemType = ItemType.Missile,
                Rank = 1,
                ItemSpace = 1,
            }
        );
        ship.AddItemToShip(Item(21, 50, quantity: 1));
        factory.TargetManufactureString = "40x5";

        ship.GetRearmCosts(out var figures, out var minerals, out _, out _);

        Assert.Equal((4, 7), (figures[AmmoCategory.Ammo].maximumAvailableItems, minerals));
    }

    /// <summary>
    /// Refilling from 40 to 100 costs 60 x 2 = 120, and the module item adds 9. The 120 counts as
    /// gas although the refill string names minerals; with a station login the whole 129 is supply.
    /// A room already rearming costs nothing.
    /// </summary>
    [Theory]
    [InlineData(false, false, 129, 120, 0)]
    [InlineData(false, true, 129, 0, 129)]
    [InlineData(true, false, 0, 0, 0)]
    public void Charges_cost_gas_and_a_station_pays_in_supply(
        bool rearming,
        bool station,
        int billed,
        int gas,
        int supply
    )
    {
        TestDesigns.Add(
            new ItemDesign
            {
                ItemDesignId = 60,
                Flags = (int)ItemDesignFlagType.UsedItem,
                ManufactureCostString = "glint:9",
            }
        );
        var shield = ship.Rooms[1];
        (shield.CapacityUsed, shield.rearming, shield.ModuleItems) = (40, rearming, [Item(30, 60, quantity: 1)]);
        UserManager.stationLogin = station;

        ship.GetRearmCosts(out var figures, out var mineralCost, out var gasCost, out var supplyCost);

        Assert.Equal(
            (billed, 0, gas, supply),
            (figures.Values.Sum(category => category.rearmCost), mineralCost, gasCost, supplyCost)
        );
    }

    public override void Dispose()
    {
        // The flag is static, so it would carry over into later tests.
        UserManager.stationLogin = false;
        base.Dispose();
    }

    private static VWMainItem Item(int id, int designId, int quantity) =>
        new()
        {
            ItemId = id,
            ShipId = 1,
            ItemDesignId = designId,
            Quantity = quantity,
        };

    /// <summary>
    /// Both missiles share root design 40; a parentId of 0 means no parent.
    /// </summary>
    private static ItemDesign Missile(int id, int parentId) =>
        new()
        {
            ItemDesignId = id,
            RootItemDesignId = Rocket,
            ParentItemDesignId = parentId,
            ItemType = ItemType.Missile,
            Rank = 1,
            ItemSpace = 2,
            BuildTime = 10,
            ManufactureCostString = "mineral:7",
        };
}
