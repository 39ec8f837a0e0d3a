/*
 * Tests two kinds of plans with opposite rules: room plans must be held for a refit and are kept,
 * while hull plans are spent on the hull they unlock. Each test asks without plans first, grants
 * them through an edit, and asks again. Work that takes time is finished by calling the ship
 * directly, so the clock need not move. A last test checks that neither kind can be activated as
 * an ordinary item.
 */
using Voidwright.Content;

namespace Voidwright.LocalServer.Tests;

public sealed class PlansTests : ServerTest
{
    private const int Quarters2 = 502;
    private const int Candela = 22;

    [Fact]
    public void RoomPlansLetARoomOfTheirLevelBeRefittedWhileTheyAreHeldAndAreKept()
    {
        var player = SignIn(SeededCaptains.Graduate());
        // The id is kept because the refit changes the design, so the room could not be found by
        // its design afterwards.
        var roomId = player.Ship.Rooms.First(room => room.RoomDesignId == Quarters2).RoomId;
        object Refit(int designId) => new { roomId, upgradeRoomDesignId = designId };

        Assert.Equal(
            "You do not meet the requirements.",
            player.Refusal("/RoomService/UpgradeRoom2", Refit(RoomIds.HammockDeck))
        );

        player.Edit(captain => captain.Grant(Goods.Item(ItemIds.HammockPlans, 1)));
        // Compared again after the refit to show that it cost no minerals.
        var minerals = player.Ship.Minerals.Quantity;
        player.Ask("/RoomService/UpgradeRoom2", Refit(RoomIds.HammockDeck));
        player.Edit(captain =>
            captain.Ship.FinishConstruction(captain.Ship.Rooms.Single(held => held.RoomId == roomId), Now)
        );

        var room = player.Ship.Rooms.Single(held => held.RoomId == roomId);
        Assert.Equal((RoomIds.HammockDeck, RoomStatus.Normal), (room.RoomDesignId, room.RoomStatus));
        Assert.Equal(1, player.Ship.Stack(ItemIds.HammockPlans).Quantity);
        Assert.Equal(minerals, player.Ship.Minerals.Quantity);

        // The way back needs no plans, so a refitted room is never stuck short of its upgrades.
        player.Edit(captain => captain.Pay(Goods.Item(ItemIds.HammockPlans, 1)));
        // The plans are gone by now, yet the request is accepted. The work is left unfinished, so
        // the target design is checked and not the current one.
        player.Ask("/RoomService/UpgradeRoom2", Refit(Quarters2));
        Assert.Equal(Quarters2, player.Ship.Rooms.Single(held => held.RoomId == roomId).UpgradeRoomDesignId);
    }

    [Fact]
    public void HullPlansAreThePriceOfTheirHullAndTheNextHullFollowsFromEither()
    {
        var player = SignIn(SeededCaptains.Graduate());
        Assert.Equal(Candela, player.Ship.ShipDesignId);

        Assert.Equal(
            "You do not have enough of the required item.",
            player.Refusal("/ShipService/TransformShip", new { shipDesignId = ShipIds.Flint })
        );

        player.Edit(captain => captain.Grant(Goods.Item(ItemIds.FlintPlans, 1)));
        player.Ask("/ShipService/TransformShip", new { shipDesignId = ShipIds.Flint });
        // The price is taken when the change is requested, before the hull is finished.
        Assert.Equal(0, player.Ship.Stack(ItemIds.FlintPlans).Quantity);

        // A change within a level is quick: the work may be over by the time that it is looked at.
        player.Edit(captain =>
        {
            if (captain.Ship.UpgradeShipDesignId == ShipIds.Flint)
                captain.Ship.FinishHull();
        });
        Assert.Equal(ShipIds.Flint, player.Ship.ShipDesignId);

        // Both hulls are the captain's now: the shipyard switches between them for nothing, and with no plans.
        foreach (var hull in new[] { Candela, ShipIds.Flint })
        {
            // Candela comes first because the ship is on Flint at this point; each pass therefore
            // asks for a real change. The plans stack is already empty, so neither switch can be
            // paid for with it.
            player.Ask("/ShipService/TransformShip", new { shipDesignId = hull });
            player.Edit(captain => captain.Ship.FinishHull());
            Assert.Equal(hull, player.Ship.ShipDesignId);
        }
        // The loop ends on Flint, so this shows that the level 3 hull can be started from there.
        // Minerals are set to exactly its price.
        player.Edit(captain => captain.Ship.Minerals.Quantity = Pace.HullPrice(3));
        player.Ask("/ShipService/UpgradeShip", new { shipDesignId = ShipIds.Of(Faction.Federation, 3) });
        Assert.Equal(ShipIds.Of(Faction.Federation, 3), player.Ship.UpgradeShipDesignId);
    }

    [Theory]
    [InlineData(ItemIds.HammockPlans)]
    [InlineData(ItemIds.FlintPlans)]
    public void PlansAreNotActivated(int plansId)
    {
        // The plans are granted first so that there is a stack whose item id can be sent.
        var player = SignIn(SeededCaptains.Graduate());
        player.Edit(captain => captain.Grant(Goods.Item(plansId, 1)));
        var date = "2027-03-10T09:20:30";
        Assert.Equal(
            "Plans are used from a room's menu or at the shipyard.",
            player.Refusal(
                "/ItemService/ActivateItem3",
                new
                {
                    itemId = player.Ship.Stack(plansId).ItemId,
                    targetId = 0,
                    clientDateTime = date,
                    checksum = player.Digest(date),
                }
            )
        );
    }
}
