/*
 * Builds, upgrades, rushes, moves, stores and dresses rooms through the client's room manager, and
 * compares the client's ship with the one on the local server. Each test signs in as a seeded
 * captain whose ship suits its case, then sends requests through Accepted or Refused; the latter
 * also checks that a refusal changed nothing on the server. RestartBoth and Wait move time on, and
 * a restart also shows that a result was kept. Rooms are looked up again by design after a
 * restart, while ids from before it still serve to ask the server. Buy and UpgradeVeteransBridge
 * set up the two common starting points.
 */
using Voidwright.Content;
using ServedStatus = Voidwright.LocalServer.RoomStatus;

namespace Voidwright.Game.Tests;

public sealed class ConstructionTests : OwnShipTest
{
    /// <summary>
    /// The id that a bought room bears until the server answers. Buy and SendPurchase must use the
    /// same one, because the reply's id is given to the room that bears it.
    /// </summary>
    private const int ProvisionalId = -773;

    [Fact]
    public void ABoughtRoomTakesTheServersIdAndOrdersAndIsFinishedByTheClock()
    {
        SignIn(SeededCaptains.Graduate());
        var (shield, minerals) = (Design(RoomIds.Shield), Ship.TotalMinerals);

        var room = Buy(shield);

        Assert.False(room.Locked);
        // The purchase must update the room already placed on the ship, not add a second one or
        // replace the object.
        Assert.Same(room, Ship.Rooms[^1]);
        Assert.Equal(ActionIds.FullPower, Assert.Single(room.RoomActions).ActionTypeId);
        Assert.Equal(minerals - shield.MineralCost, OnServer.Ship.Minerals.Quantity);

        // Stopping five seconds short and then passing those five shows that the room is finished
        // at its full construction time and not before.
        RestartBoth(TimeSpan.FromSeconds(shield.ConstructionTime - 5));
        Assert.Equal(ServedStatus.Building, Served(room).RoomStatus);
        RestartBoth(TimeSpan.FromSeconds(5));
        Assert.Equal(
            ("Normal", room.Row, room.Column),
            (RoomOf(RoomIds.Shield).RoomStatusString, Served(room).Row, Served(room).Column)
        );
    }

    /// <summary>
    /// Each purchase breaks one rule while the others could be met, so the text of the refusal
    /// tells which rule was applied.
    /// </summary>
    [Fact]
    public void APurchaseNeedsAnAllowanceAPlaceAFreeBuilderAndThePrice()
    {
        SignIn(SeededCaptains.Graduate());
        var (bridge, drill) = (RoomOf(RoomIds.Bridge), Design(RoomIds.OreDrill));

        // Three cases share this wording: a second bridge, a gym, and a drill asked for at level 2
        // instead of level 1.
        Assert.Contains(
            "cannot have another",
            Refused(done => SendPurchase(Design(RoomIds.Bridge), FreeCell(Design(RoomIds.Bridge)), done))
        );
        Assert.Contains(
            "cannot have another",
            Refused(done => SendPurchase(Design(RoomIds.Gym), FreeCell(drill), done))
        );
        Assert.Contains(
            "cannot have another",
            Refused(done => SendPurchase(Design(RoomIds.OreDrill, 2), FreeCell(drill), done))
        );
        Assert.Contains("does not fit", Refused(done => SendPurchase(drill, (0, 0), done)));
        // Adding the room's height to this row would overflow an int, and the column is negative;
        // neither may slip past the bounds check.
        Assert.Contains("does not fit", Refused(done => SendPurchase(drill, (int.MaxValue, -1), done)));
        Assert.Contains("in the way", Refused(done => SendPurchase(drill, (bridge.Row, bridge.Column), done)));

        Arrange(ship => ship.Minerals.Quantity = drill.MineralCost - 1);
        Assert.Contains("enough minerals", Refused(done => SendPurchase(drill, FreeCell(drill), done)));

        // With money no longer the obstacle, two rooms under construction occupy the builders, so
        // the third is refused for that reason. Free cells are looked up anew each time because
        // the bought rooms take some.
        Arrange(ship => ship.Minerals.Quantity = 3000);
        Buy(Design(RoomIds.GasScoop));
        Buy(Design(RoomIds.GasTank));
        Assert.Contains("under construction", Refused(done => SendPurchase(drill, FreeCell(drill), done)));
    }

    /// <summary>
    /// Cancels one new room and one upgrade. The new room disappears, while the bridge stays at
    /// level 1, and each gives back half of its own price.
    /// </summary>
    [Fact]
    public void CancellingRefundsHalfAndRemovesOnlyANewRoom()
    {
        SignIn(SeededCaptains.Graduate());
        var (drill, better, minerals) = (Design(RoomIds.OreDrill), Design(RoomIds.Bridge, 2), Ship.TotalMinerals);
        var (built, bridge) = (Buy(drill), RoomOf(RoomIds.Bridge));
        Accepted(done => Rooms.UpgradeRoom(bridge.RoomId, better.RoomDesignId, done));

        Accepted(done => Rooms.CancelRoomConstruction(built.RoomId, done));
        Accepted(done => Rooms.CancelRoomConstruction(bridge.RoomId, done));

        // The hour gives cancelled work the chance to finish wrongly, and the restart shows that
        // the refund was kept.
        RestartBoth(TimeSpan.FromHours(1));
        Assert.Equal(minerals - drill.MineralCost / 2 - better.MineralCost / 2, Ship.TotalMinerals);
        Assert.False(Ship.HasRoom(built.RoomId));
        Assert.Equal(1, RoomOf(RoomIds.Bridge).Level);
        Refused(done => Rooms.CancelRoomConstruction(bridge.RoomId, done));
    }

    [Fact]
    public void AnUpgradeFollowsItsChainAndTheShipsLevelAndCollectsTheRoomFirst()
    {
        SignIn(SeededCaptains.Graduate());
        var (laser, better, minerals) = (
            RoomOf(RoomIds.MiningLaser),
            Design(RoomIds.MiningLaser, 2),
            Ship.TotalMinerals
        );
        // A bridge design does not follow from a mining laser, so the upgrade is refused although
        // the design exists.
        Refused(done => Rooms.UpgradeRoom(laser.RoomId, RoomIds.Of(RoomIds.Bridge, 2), done));
        Wait(TimeSpan.FromHours(1).TotalSeconds);

        Accepted(done => Rooms.UpgradeRoom(laser.RoomId, better.RoomDesignId, done));

        // After an hour the laser is full, so the balance gains its whole level 1 capacity before
        // the price is taken. Without that collection the minerals waiting in the room would be
        // lost.
        Assert.Equal(
            minerals + Design(RoomIds.MiningLaser).ManufactureCapacity - better.MineralCost,
            OnServer.Ship.Minerals.Quantity
        );
        Refused(done => Rooms.UpgradeRoom(laser.RoomId, better.RoomDesignId, done));
        RestartBoth(TimeSpan.FromSeconds(better.ConstructionTime));
        Assert.Equal(2, RoomOf(RoomIds.MiningLaser).Level);
        Assert.Contains(
            "level 3",
            Refused(done => Rooms.UpgradeRoom(laser.RoomId, RoomIds.Of(RoomIds.MiningLaser, 3), done))
        );
    }

    /// <summary>
    /// The helper leaves the upgrade 1.5 seconds old, so 297 means 298.5 seconds in and 298 means
    /// 299.5. The price drops to nothing between these two, and a free rush must still be accepted.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(297, true)]
    [InlineData(298, false)]
    [InlineData(700, false)]
    public void ARushCostsWhatTheClientShows(int secondsIn, bool costs)
    {
        var bridge = UpgradeVeteransBridge();
        Wait(secondsIn);
        // The price is worked out before the rush, which ends the construction time it is based
        // on.
        var price = SharedManager.GetSpeedUpCostWithConstructionTime((int)bridge.ConstructionTimeRemaining, true);

        Accepted(done => Rooms.RushRoomConstruction(bridge.RoomId, Handler(done)));

        Assert.Equal(costs, price > 0);
        // The client's glint still shows the balance from before the rush, so the price is
        // subtracted here to get the server's.
        Assert.Equal(UserManager.Glint - price, OnServer.Credits);
        Assert.Equal((ServedStatus.Normal, 4), (Served(bridge).RoomStatus, Served(bridge).Design.Level));
    }

    [Fact]
    public void TheBoostGaugeMovesTheStartBackOnBothEnds()
    {
        Controls.Settings.BoostGaugeMobile = 400;
        var bridge = UpgradeVeteransBridge();
        // Clearing the last boost date makes the gauge ready for use; the second rush below fails
        // because the first has just used it.
        EditOnServer(captain => captain.LastBoostDate = default);
        var before = bridge.ConstructionStartDate;

        Accepted(done => Rooms.RushRoomBoostGaugeConstruction(bridge.RoomId, Handler(done)));

        Assert.Equal(before.AddSeconds(-400), bridge.ConstructionStartDate);
        Assert.Equal(
            (0, OnServer.LastBoostDate),
            (UserManager.Instance.user.BoostAmount, UserManager.Instance.user.LastBoostDate)
        );
        Assert.Contains(
            "boost gauge",
            Refused(done => Rooms.RushRoomBoostGaugeConstruction(bridge.RoomId, Handler(done)))
        );
    }

    [Fact]
    public void ARoomWearsOnlyASkinOfAnOwnedSetThatIsMadeForItsKind()
    {
        SignIn(SeededCaptains.Graduate());
        var (bridge, reactor) = (RoomOf(RoomIds.Bridge), RoomOf(RoomIds.Reactor));
        // A skin refers to a room design of some level, so the search compares root ids to find
        // one made for bridges.
        var skin = LocalServer
            .Designs.All<SkinRow>()
            .First(row =>
                row.SkinType == Content.SkinType.RoomSkin
                && LocalServer.Designs.Get<RoomRow>(row.ReferenceId).RootRoomDesignId == RoomIds.Bridge
            );

        Assert.Contains("do not own", Refused(done => Rooms.SetRoomSkin(bridge.RoomId, skin.Id, done)));
        EditOnServer(captain => captain.Grant(new LocalServer.Goods(LocalServer.GoodsKind.Skin, 1, skin.SkinSetId)));
        // The set is owned by now, so only the kind of room can cause this refusal.
        Assert.Contains("not made", Refused(done => Rooms.SetRoomSkin(reactor.RoomId, skin.Id, done)));
        Assert.Equal((0, 0), (Served(bridge).CurrentSkinKey, Served(reactor).CurrentSkinKey));

        Accepted(done => Rooms.SetRoomSkin(bridge.RoomId, skin.Id, done));
        RestartBoth();
        Assert.Equal(skin.Id, RoomOf(RoomIds.Bridge).CurrentSkinId);

        Accepted(done => Rooms.SetRoomSkin(bridge.RoomId, 0, done));
        // Key 0 takes the skin off, and the server remembers the one worn before.
        Assert.Equal((0, skin.Id), (Served(bridge).CurrentSkinKey, Served(bridge).PreviousSkinKey));
    }

    [Fact]
    public void RoomsMoveAndSwapOnlyOntoCellsThatTheyFit()
    {
        SignIn(SeededCaptains.Graduate());
        var (bridge, engine, reactor) = (RoomOf(RoomIds.Bridge), RoomOf(RoomIds.Engine), RoomOf(RoomIds.Reactor));
        // The positions are copied before any request, because the moves and the swap change these
        // same room objects.
        var (bridgeAt, engineAt, free) = (
            (bridge.Row, bridge.Column),
            (engine.Row, engine.Column),
            FreeCell(Design(RoomIds.Reactor))
        );

        // A room may be moved to where it already stands; its own cells must not count as taken.
        Accepted(done => Rooms.MoveRoom(reactor, reactor.Row, reactor.Column, done));
        Refused(done => Rooms.MoveRoom(reactor, bridge.Row, bridge.Column, done));
        Accepted(done => Rooms.MoveRoom(reactor, free.Row, free.Column, done));
        Accepted(done => Rooms.SwapRoom(bridge, engine, done));

        Assert.Equal((engineAt, bridgeAt), ((bridge.Row, bridge.Column), (engine.Row, engine.Column)));
        RestartBoth();
        Assert.Equal(engineAt, (Served(bridge).Row, Served(bridge).Column));
        Assert.Equal(free, (Served(reactor).Row, Served(reactor).Column));
    }

    /// <summary>
    /// The launcher holds a crew member, an item and the ship's missiles, and the mineral hold the
    /// room for extra minerals. Storing them must release the crew, empty the item list, drop the
    /// missiles and cut the minerals to the ship's own capacity.
    /// </summary>
    [Fact]
    public void AStoredRoomLosesWhatOnlyItHeldAndRestsWhenItComesBack()
    {
        SignIn(SeededCaptains.Veteran());
        var (hold, launcher, drill) = (
            RoomOf(RoomIds.MineralHold),
            RoomOf(RoomIds.MissileLauncher),
            RoomOf(RoomIds.OreDrill)
        );
        Arrange(ship =>
        {
            ship.Characters[^1].RoomId = launcher.RoomId;
            ship.Room(launcher.RoomId).ItemIds.Add(ship.Stack(ItemIds.Barricade).ItemId);
        });
        // Without missiles aboard and minerals above the ship's own capacity, the checks after the
        // restart would pass without proving a loss.
        Assert.True(
            Ship.GetTotalItemsByItemType(ItemType.Missile) > 0 && Ship.TotalMinerals > Ship.ShipDesign?.MineralCapacity
        );

        Accepted(done => Rooms.RemoveRoom(Ship.ShipId, launcher.RoomId, done));
        Accepted(done => Rooms.RemoveRoom(Ship.ShipId, drill.RoomId, done));
        // The drill was stored just above, so this swap brings it back into the hold's place and
        // sends the hold to storage.
        Accepted(done => Rooms.SwapRoom(drill, hold, done));

        Assert.Equal((RoomStatus.Inventory, -1), (hold.RoomStatus, hold.Row));
        // The returning drill starts work a minute from now; the range allows for up to two
        // seconds passing during the request.
        Assert.InRange((drill.ManufactureStartDate - SharedManager.CurrentTime()).TotalSeconds, 58, 60);
        RestartBoth();
        Assert.Equal(
            (Ship.ShipDesign?.MineralCapacity, 0),
            (Ship.TotalMinerals, Ship.GetTotalItemsByItemType(ItemType.Missile))
        );
        Assert.Equal(0, OnServer.Ship.Characters[^1].RoomId);
        Assert.Empty(Served(launcher).ItemIds);
    }

    [Fact]
    public void TheLastReactorAndTheLastCrewStayAboard()
    {
        SignIn(SeededCaptains.New());

        Assert.Contains(
            "reactor",
            Refused(done => Rooms.RemoveRoom(Ship.ShipId, RoomOf(RoomIds.Reactor).RoomId, done))
        );
        Assert.Contains("one crew", Refused(done => Rooms.RemoveRoom(Ship.ShipId, Ship.Characters[0].RoomId, done)));
    }

    /// <summary>
    /// Takes the cell as row and column, but BuyRoom wants the column first. The rooms in the reply
    /// are dropped, since the callers only need the refusal.
    /// </summary>
    private static void SendPurchase(RoomDesign design, (int Row, int Column) at, Action<VWServerMessage?> done) =>
        Rooms.BuyRoom(
            design.RoomDesignId,
            at.Column,
            at.Row,
            NowText,
            ProvisionalId,
            null,
            (error, _) => done(error),
            null
        );

    /// <summary>
    /// Buys a room as the client does: it stands on the ship, locked and with the provisional id,
    /// before the request is sent. The cell must be chosen before the room is added, or the room
    /// would block its own place. The returned object is the one that the reply updates.
    /// </summary>
    private VWMainRoom Buy(RoomDesign design)
    {
        var at = FreeCell(design);
        var room = new VWMainRoom
        {
            RoomId = ProvisionalId,
            RoomDesignId = design.RoomDesignId,
            Row = at.Row,
            Column = at.Column,
            Locked = true,
        };
        Ship.AddRoom(room);
        Accepted(done => SendPurchase(design, at, done));
        return room;
    }

    /// <summary>
    /// Starts the veteran's bridge on its way to level 4 and reloads the ship, so that the returned
    /// room carries the server's dates.
    /// </summary>
    private VWMainRoom UpgradeVeteransBridge()
    {
        SignIn(SeededCaptains.Veteran());
        Accepted(done => Rooms.UpgradeRoom(RoomOf(RoomIds.Bridge).RoomId, RoomIds.Of(RoomIds.Bridge, 4), done));
        LoadShip();

        // A click never falls on the turn of a second.
        var bridge = RoomOf(RoomIds.Bridge);
        // Brings the construction to 1.5 seconds whatever the loading took: after 0.2 seconds it
        // waits another 1.3.
        Wait(1.5 - bridge.ConstructionTimeElapsed);
        return bridge;
    }
}
