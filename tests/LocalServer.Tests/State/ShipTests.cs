/*
 * Tests a ship's state and the rules that guard it: ownership, ammunition stock, room commands,
 * repair and the generated captains. State is changed through Edit or Transact and then read back,
 * either from the captain or through a request. Where saving matters, Restart comes between the
 * change and the reading.
 */
using Voidwright.Content;

namespace Voidwright.LocalServer.Tests;

public sealed class ShipTests : ServerTest
{
    [Fact]
    public void What_belongs_to_someone_else_is_refused()
    {
        var (player, other) = (SignIn(SeededCaptains.Graduate()), SignIn(SeededCaptains.New()));
        var theirs = other.Ship;

        Assert.Equal(
            "That is not your ship.",
            player.Refusal("/ShipService/GetShipByUserId", new { userId = other.Id })
        );
        Assert.Equal(
            "That is not your ship.",
            player.Refusal("/RoomService/ListAllRoomActionsOfShip", new { shipId = theirs.Id })
        );
        // The lookups on a ship find only its own records, so an id taken from another ship is
        // refused here as it is in the requests above.
        Assert.Throws<Refusal>(() => player.Ship.Room(theirs.Rooms[0].RoomId));
        Assert.Throws<Refusal>(() => player.Ship.Character(theirs.Characters[0].CharacterId));
        Assert.Throws<Refusal>(() => player.Ship.Item(theirs.Gas.ItemId));
    }

    [Fact]
    public void A_stack_of_an_outdated_mark_of_ammunition_is_turned_into_the_best_researched_mark()
    {
        var captainId = Controls.Seed(SeededCaptains.Veteran());
        var marks = Designs.All<ItemRow>().Where(Ship.IsAmmunition).ToList();
        // Starts from a mark that has a successor, then follows ParentItemDesignId forward until
        // no mark names the last one as its parent.
        var older = marks.First(mark => marks.Any(next => next.ParentItemDesignId == mark.Id));
        var chain = new List<ItemRow> { older };
        while (marks.FirstOrDefault(next => next.ParentItemDesignId == chain[^1].Id) is { } next)
            chain.Add(next);

        Controls.Transact(world =>
        {
            var ship = world.Captain(captainId).Ship;
            // With the research of the whole chain done, its last mark is the best one allowed. An
            // id of 0 means that the mark needs no research.
            foreach (var mark in chain.Where(mark => mark.RequiredResearchDesignId != 0))
                ship.CompleteResearch(Designs.Get<ResearchRow>(mark.RequiredResearchDesignId));
            // Read before the stock is synchronised, so that the 3 older rounds can be seen
            // arriving on top of it.
            var best = ship.Stack(chain[^1].Id).Quantity;
            ship.Stack(older.Id).Quantity += 3;

            ship.SynchroniseStock();

            Assert.DoesNotContain(ship.Items, item => item.ItemDesignId == older.Id);
            Assert.Equal(best + 3, ship.Items.Single(item => item.ItemDesignId == chain[^1].Id).Quantity);
            return 0;
        });
    }

    [Fact]
    public void Commands_are_sent_in_order_and_numbered_from_zero_after_any_edit()
    {
        var player = SignIn(SeededCaptains.New());
        var roomId = player.Ship.Rooms[0].RoomId;
        player.Edit(captain =>
        {
            var commands = captain.Ship.Room(roomId).RoomActions;
            commands.Clear();
            var added = Enumerable
                .Range(1, 4)
                .Select(action => commands.Append(captain.World, roomId, 1, action))
                .ToList();
            // Actions 1, 2, 3, 4 lose the first and the fourth, and the fourth goes back in at the
            // front: 4, 2, 3. The indexes sent must then be 0, 1, 2, with no gaps left by the
            // removals.
            commands.Remove(added[0]);
            commands.Remove(added[3]);
            commands.Insert(0, added[3]);
        });
        Restart();

        var sent = player
            .Ask("/RoomService/ListAllRoomActionsOfShip", new { shipId = player.Ship.Id })
            .Descendants("RoomAction")
            .Where(command => (int?)command.Attribute("RoomId") == roomId)
            .Select(command =>
                $"{command.Attribute("RoomActionIndex")?.Value}:{command.Attribute("ActionTypeId")?.Value}"
            );
        Assert.Equal(["0:4", "1:2", "2:3"], sent);
    }

    [Fact]
    public void The_hull_mends_by_the_clock_up_to_its_maximum()
    {
        var player = SignIn(SeededCaptains.New());
        player.Edit(captain => captain.Ship.SetHp(1));

        // One point is mended per RepairTime seconds, so twice that time takes the hull from 1 to
        // 3. A whole day then shows that it stops at MaxHp.
        Clock.Advance(TimeSpan.FromSeconds(2 * player.Ship.Design.RepairTime));
        Assert.Equal(3, player.Ship.CurrentHp);
        Clock.Advance(TimeSpan.FromDays(1));
        Assert.Equal(player.Ship.MaxHp, player.Ship.CurrentHp);
    }

    [Fact]
    public void Captains_are_generated_once_for_every_level_with_names_and_room_ids_of_their_own()
    {
        var player = SignIn(SeededCaptains.New());
        // Listed before the restart, so that the comparison shows the same captains in the same
        // order and not a newly generated set.
        var ships = Controls.Transact(world => world.GeneratedCaptains().Select(captain => captain.Ship).ToList());
        Restart();

        Assert.Equal(
            ships.Select(ship => ship.UserId),
            Controls.Transact(world => world.GeneratedCaptains()).Select(captain => captain.Id)
        );
        Assert.DoesNotContain(ships, ship => ship.UserId == player.Id);
        // Distinct keeps the order of first appearance, so this also requires the levels to come
        // in rising order from 1, with none left out.
        Assert.Equal(Enumerable.Range(1, Pace.LastShipLevel), ships.Select(ship => ship.Design.ShipLevel).Distinct());
        Assert.Distinct(ships.Select(ship => ship.ShipName));
        Assert.Distinct(ships.SelectMany(ship => ship.Rooms).Select(room => room.RoomId));
    }
}
