/*
 * Checks what the player's ship makes and uses up: collected resources, missile queues, rearming,
 * refills and modules. The constructor signs in a captain and levels the stores, so that tests can
 * state results as differences from 50,000 minerals and gas. A test then sends a request through
 * Rooms and compares the client's ship with the server's, read through OnServer and Served.
 * RestartBoth comes before checks that must also hold on a freshly loaded ship. Time matters
 * throughout, because yields and finished units are worked out from start dates.
 */
using Voidwright.Content;

namespace Voidwright.Game.Tests;

public sealed class ProductionTests : OwnShipTest
{
    private const int Firebrand = ItemIds.FireMissile;
    private const int Stunner = ItemIds.StunMissile;

    public ProductionTests()
    {
        SignIn(SeededCaptains.Veteran());
        Arrange(ship =>
        {
            ship.Minerals.Quantity = ship.Gas.Quantity = 50_000;
            // Emptying the ranked, buildable stacks lets a test read Stock as the number of units
            // it has produced itself.
            ship.Items.FindAll(item => item.Design.Rank > 0 && item.Design.BuildTime > 0)
                .ForEach(item => item.Quantity = 0);
            ship.Stack(Firebrand);
            ship.Stack(Stunner);
        });
    }

    /// <summary>
    /// Looked up again at each use, so after RestartBoth it gives the room of the ship then loaded
    /// and not a stale object.
    /// </summary>
    private static VWMainRoom Launcher => RoomOf(RoomIds.MissileLauncher);

    /// <summary>
    /// The server's figure. Ship.TotalGas is the client's own count, and the rearm test compares
    /// the two.
    /// </summary>
    private int ServedGas => OnServer.Ship.Gas.Quantity;

    /// <summary>
    /// The drill runs for 100 seconds, and boosted seconds count twice. A boost of 30 gives 30 * 2
    /// + 70 = 130 seconds' worth, while one of 500 outlasts the wait and gives 100 * 2 = 200.
    /// </summary>
    [Theory]
    [InlineData(0, 100)]
    [InlineData(30, 130)]
    [InlineData(500, 200)]
    public void ARoomYieldsItsRateDoubledWhileBoostedAndNoMore(int boostedSeconds, int secondsWorth)
    {
        var drill = RoomOf(RoomIds.OreDrill);
        var rate = (int)Design(RoomIds.OreDrill, drill.Level).ManufactureRate;
        // The boost's end is counted from the drill's own start date, so the boosted stretch is
        // the first part of the production being collected.
        EditOnServer(captain => captain.BoostEndDate = drill.ManufactureStartDate.AddSeconds(boostedSeconds));
        Wait(100);

        // A null answer from Tell means the request was accepted. Asking for 20 seconds too much
        // must fail without using anything up, or the exact amount would not be accepted next. The
        // repeat then fails because the drill has been emptied.
        Assert.NotNull(Tell(() => Rooms.CollectResources(drill.RoomId, rate * (secondsWorth + 20), NowText)));
        Assert.Null(Tell(() => Rooms.CollectResources(drill.RoomId, rate * secondsWorth, NowText)));
        Assert.NotNull(Tell(() => Rooms.CollectResources(drill.RoomId, rate * secondsWorth, NowText)));

        RestartBoth();
        Assert.Equal(50_000 + rate * secondsWorth, Ship.TotalMinerals);
    }

    [Fact]
    public void CollectingAllOfAKindLeavesTheOthersAndStopsAtTheStoresCapacity()
    {
        Arrange(ship =>
        {
            // With space for one more unit of gas, two hours of production must stop at
            // GasCapacity. The salvaged missiles wait in the launcher to show that collecting gas
            // does not touch them.
            ship.Gas.Quantity = ship.GasCapacity - 1;
            ship.Room(Launcher.RoomId).SalvageString = $"{Firebrand}x500";
        });
        Wait(TimeSpan.FromHours(2).TotalSeconds);

        Accepted(done => Rooms.CollectAllResources("Gas", done));
        Assert.Equal((Ship.GasCapacity, 50_000, 0), (Ship.TotalGas, Ship.TotalMinerals, Stock(Firebrand)));

        Accepted(done => Rooms.CollectAllResources("None", done));
        // Two hours are enough to fill the mineral rooms, so each yields its full
        // ManufactureCapacity. The salvage string ends empty although the missile stock stops at
        // the launcher's Capacity.
        var crates = Ship
            .Rooms.Select(room => room.RoomDesign)
            .Where(design => design?.ManufactureType == ItemType.Mineral)
            .Sum(design => design?.ManufactureCapacity);
        Assert.Equal((50_000 + crates, Launcher.RoomDesign?.Capacity), (Ship.TotalMinerals, Stock(Firebrand)));
        Assert.Equal("", Served(Launcher).SalvageString);
    }

    [Fact]
    public void AQueueIsChargedAndRefundedByItsDifferenceAndBuiltByTheClock()
    {
        var start = NowText;
        Accepted(done => SendQueue($"{Firebrand}x3", start, done));
        // Replaces the queue of three from the same start. One Firebrand is refunded and two
        // Stunners are charged, which leaves two of each paid for.
        Accepted(done => SendQueue($"{Firebrand}x2|{Stunner}x2", start, done));
        Assert.Equal(50_000 - 2 * Price(Firebrand) - 2 * Price(Stunner), ServedGas);

        // Three build times finish three of the four units in queue order: both Firebrands, then
        // one Stunner. This counts on both missiles taking equally long to build.
        RestartBoth(TimeSpan.FromSeconds(3 * BuildTime(Firebrand)));

        Assert.Equal((2, 1, $"{Stunner}x1"), (Stock(Firebrand), Stock(Stunner), Launcher.ManufactureString));
    }

    /// <summary>
    /// Both rows end with four units built and four paid for. In the first the server has finished
    /// one, but the client still sends four from the old start. In the second the client has
    /// dropped one as finished, so it sends three and a start one build time later, and the server
    /// must count the dropped unit as built.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(0, 1)]
    public void AUnitThatOnlyOneEndHasSeenFinishIsNeitherBoughtAgainNorRefunded(int doneOnServer, int doneOnClient)
    {
        var start = SharedManager.CurrentTime().WholeSeconds();
        Accepted(done => SendQueue($"{Firebrand}x3", WireText.WriteDate(start), done));
        Wait(doneOnServer * BuildTime(Firebrand));

        var clientStart = start.AddSeconds(doneOnClient * BuildTime(Firebrand));
        Accepted(done => SendQueue($"{Firebrand}x{4 - doneOnClient}", WireText.WriteDate(clientStart), done));

        RestartBoth(TimeSpan.FromMinutes(5));
        Assert.Equal((4, 50_000 - 4 * Price(Firebrand)), (Stock(Firebrand), Ship.TotalGas));
    }

    [Fact]
    public void AQueueCannotBeBackdatedOverfilledOrGivenAnotherRoomsProduct()
    {
        Refused(done => SendQueue($"{Firebrand}x{Launcher.RoomDesign?.ManufactureCapacity + 1}", NowText, done));
        Refused(done => SendQueue($"{ItemIds.Bomber}x1", NowText, done));
        Refused(done => SendQueue("glint:5", NowText, done));
        // Stunners alone fill the launcher's Capacity, so a single Firebrand is refused: the
        // missile kinds share one limit.
        Arrange(ship => ship.Stack(Stunner).Quantity = ship.Room(Launcher.RoomId).Design.Capacity);
        Refused(done => SendQueue($"{Firebrand}x1", NowText, done));
        Arrange(ship => ship.Stack(Stunner).Quantity = 0);

        // The old start date is accepted but earns next to nothing. Ten units dated 600 seconds
        // back may give two finished ones at most.
        var longAgo = NowText;
        Wait(600);
        Accepted(done => SendQueue($"{Firebrand}x10", longAgo, done));
        Assert.InRange(OnServer.Ship.Stack(Firebrand).Quantity, 0, 2);
    }

    [Fact]
    public void ARushBuildsTheWholeQueueAtTheClientsPrice()
    {
        Accepted(done => SendQueue($"{Firebrand}x20|{Stunner}x2", NowText, done));

        Assert.Null(Tell(() => Rooms.RushMissileBuild(Launcher.RoomId)));

        // Twenty Firebrands and two Stunners are priced as 22 equal build times. The price is
        // worked out here because the client's Glint still shows the balance before the rush.
        var price = SharedManager.GetSpeedUpCostWithConstructionTime(22 * BuildTime(Firebrand) - 0.5, false);
        Assert.Equal(UserManager.Glint - price, OnServer.Credits);
        RestartBoth();
        Assert.Equal((20, 2, ""), (Stock(Firebrand), Stock(Stunner), Launcher.ManufactureString));
    }

    [Theory]
    [InlineData(AmmoCategory.None)]
    [InlineData(AmmoCategory.Ammo)]
    [InlineData(AmmoCategory.Android)]
    [InlineData(AmmoCategory.Craft)]
    [InlineData(AmmoCategory.Charge)]
    [InlineData(AmmoCategory.Module)]
    public void ARearmCostsWhatTheMenuShowsAndLeavesNothingToRearm(AmmoCategory category)
    {
        UseEverythingUp();
        Ship.GetRearmCosts(out var needs, out _, out _, out _);
        // None stands for the whole menu, while another category covers just the needs of its own
        // type.
        var covered = needs.Values.Where(need => category == AmmoCategory.None || need.rearmType == category).ToList();
        int Shown(CurrencyType currency) =>
            covered.Where(need => need.GetCurrencyType() == currency).Sum(need => need.rearmCost);
        // A need that cost nothing would make the later comparisons hold even if nothing had been
        // rearmed.
        Assert.All(covered, need => Assert.True(need.rearmCost > 0));
        Rooms.rearmCompleteDelegate += (rooms, _) => rooms.ForEach(room => room.InitializeModules(Ship));

        Download(done => Rooms.RebuildAmmo(category, done));

        Assert.Equal(
            (50_000 - Shown(CurrencyType.Gas), 50_000 - Shown(CurrencyType.Mineral)),
            (ServedGas, OnServer.Ship.Minerals.Quantity)
        );
        Assert.Equal(ServedGas, Ship.TotalGas);
        Ship.GetRearmCosts(out var left, out _, out _, out _);
        // Needs that were covered must now cost 0, and the others must cost what they did before.
        // After rearming Ammo, for example, the Craft cost is unchanged.
        Assert.All(
            needs.Values,
            need => Assert.Equal(covered.Contains(need) ? 0 : need.rearmCost, left[need.rearmType].rearmCost)
        );
    }

    [Fact]
    public void ARearmThatCannotBePaidInFullChangesNothing()
    {
        UseEverythingUp();
        Arrange(ship => ship.Minerals.Quantity = 0);
        // Gas is still plentiful and only minerals are gone, so a rearm done in part would call
        // this handler and fail the test.
        Rooms.rearmCompleteDelegate += (_, _) => Assert.Fail("Nothing was rearmed.");

        // Refused expects an error or null, so the handler's message and success flag are turned
        // into that form.
        Refused(done =>
            Rooms.RebuildAmmo(AmmoCategory.None, new((message, success, _, _) => done(success ? null : new(message))))
        );
    }

    [Fact]
    public void ARefillBuysTheMissingChargesWithGas()
    {
        var cannon = RoomOf(RoomIds.RailCannon);
        // Three charges are taken away, so the refill must cost three times the price of one and
        // bring the server's count back to the cannon's.
        Arrange(ship => ship.Room(cannon.RoomId).CapacityUsed -= 3);

        Assert.Null(Tell(() => Rooms.RefillRoom(cannon.RoomId)));

        Assert.Equal(
            (cannon.CapacityUsed, 50_000 - 3 * cannon.RoomDesign?.RefillCost[0].quantity),
            (Served(cannon).CapacityUsed, ServedGas)
        );
    }

    [Fact]
    public void AModuleIsInOneRoomAtATime()
    {
        var (bridge, engine, lift) = (RoomOf(RoomIds.Bridge), RoomOf(RoomIds.Engine), RoomOf(RoomIds.Lift));
        var module = OnServer.Ship.Stack(ItemIds.Barricade).ItemId;

        // The steps build on each other. The module enters the bridge, so the engine cannot list
        // it as well. The gas item is no module, and the lift does not take this one. Moving it to
        // the engine succeeds and empties the bridge.
        Assert.Null(Tell(() => Rooms.UpdateItemsForRoom(bridge.RoomId, $"{module}")));
        Assert.NotNull(Tell(() => Rooms.UpdateItemsForRoom(engine.RoomId, $"{module}")));
        Assert.NotNull(Tell(() => Rooms.UpdateItemsForRoom(engine.RoomId, $"{Ship.GasVwItem?.ItemId}")));
        Assert.NotNull(Tell(() => Rooms.MoveItemToRoom(bridge.RoomId, lift.RoomId, module)));
        Assert.Null(Tell(() => Rooms.MoveItemToRoom(bridge.RoomId, engine.RoomId, module)));

        RestartBoth();
        Assert.Equal(
            ("", $"{module}"),
            (RoomOf(RoomIds.Bridge).ModuleItemIdsString, RoomOf(RoomIds.Engine).ModuleItemIdsString)
        );
        // An empty list takes out whatever the room holds.
        Assert.Null(Tell(() => Rooms.UpdateItemsForRoom(engine.RoomId, "")));
        Assert.Empty(Served(engine).ItemIds);
    }

    private static int Stock(int designId) => Ship.GetItemCountByItemDesignId(designId);

    private static int Price(int designId) => Catalog.Starter.Get<ItemRow>(designId).GasCost;

    private static int BuildTime(int designId) => Catalog.Starter.Get<ItemRow>(designId).BuildTime;

    /// <summary>
    /// Sends the whole queue as the launcher should now have it, not an addition to it. The start
    /// date is a parameter so that tests can send one that differs from the server's.
    /// </summary>
    private static void SendQueue(string queue, string start, Action<VWServerMessage?> done) =>
        Rooms.BuyMissile(Launcher.RoomId, queue, "", start, (error, _) => done(error));

    /// <summary>
    /// Leaves something to rearm in several categories. Targets are set first, then stock is cut
    /// below them: six Firebrands are wanted and two are held, so four are short. The cannon keeps
    /// one charge, and a spent mine is put in the launcher by its item id.
    /// </summary>
    private void UseEverythingUp()
    {
        Accepted(done => Rooms.SetTargetManufactureString(Launcher.RoomId, $"{Firebrand}x6|{Stunner}x4", done));
        Accepted(done =>
            Rooms.SetTargetManufactureString(RoomOf(RoomIds.Hangar).RoomId, $"{ItemIds.Fighter}x50", done)
        );
        Accepted(done =>
            Rooms.SetTargetManufactureString(RoomOf(RoomIds.AndroidBay).RoomId, $"{ItemIds.RepairAndroid}x2", done)
        );
        Arrange(ship =>
        {
            ship.Stack(Firebrand).Quantity = 2;
            ship.Stack(ItemIds.Fighter);
            ship.Stack(ItemIds.RepairAndroid);
            ship.Room(RoomOf(RoomIds.RailCannon).RoomId).CapacityUsed = 1;
            var spent = ship.Stack(ItemIds.Spent(ItemIds.Mine));
            spent.Quantity = 1;
            ship.Room(Launcher.RoomId).ItemIds.Add(spent.ItemId);
        });
    }
}
