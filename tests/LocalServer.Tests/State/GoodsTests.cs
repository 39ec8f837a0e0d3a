/*
 * Covers goods from their text form to their effect on a captain: parsing, paying and granting.
 * Parse and Join are tested on text alone, while Pay and Grant run inside an edit of a seeded
 * captain. A refused edit must leave the stock as it was, so the tests compare quantities before
 * and after.
 */
using Voidwright.Content;

namespace Voidwright.LocalServer.Tests;

public sealed class GoodsTests : ServerTest
{
    /// <summary>
    /// An empty piece between two bars is skipped, a bare 7x2 is read as an item, and a missing
    /// count becomes x1. The brackets after an item id are kept.
    /// </summary>
    [Theory]
    [InlineData("gas:500|glint:3", "gas:500|glint:3")]
    [InlineData("item:12||7x2|character:9", "item:12x1|item:7x2|character:9x1")]
    [InlineData("item:12(Hp,1.5)x2", "item:12(Hp,1.5)x2")]
    [InlineData("", "")]
    public void A_reward_text_is_read_in_all_its_forms(string text, string canonical) =>
        Assert.Equal(canonical, Goods.Join(Goods.Parse(text)));

    /// <summary>
    /// Refused are negative amounts, a number too large for an int, and Luck in the brackets where
    /// Hp is accepted.
    /// </summary>
    [Theory]
    [InlineData("gas:-5")]
    [InlineData("gas:99999999999")]
    [InlineData("item:1x-2")]
    [InlineData("item:1(Luck,2)x1")]
    public void A_malformed_one_is_refused(string text) => Assert.Throws<Refusal>(() => Goods.Parse(text));

    [Fact]
    public void A_price_is_paid_whole_or_not_at_all()
    {
        var player = SignIn(SeededCaptains.Graduate());
        var (gas, glint) = (player.Ship.Gas.Quantity, player.Captain.Credits);

        // The gas alone could be paid; since the glint falls one short, the comparison further
        // down must find the gas untouched too.
        Assert.Equal(
            "You do not have enough Glint.",
            Refused(player, captain => captain.Pay($"gas:1|glint:{glint + 1}"))
        );
        Refused(player, captain => captain.Pay(Goods.Gas(-1)));
        // Twice int.MaxValue is 4294967294, which would wrap to -2 in 32 bits and turn the price
        // into a gain, so it has to be refused.
        Refused(player, captain => captain.Pay(Goods.Gas(2).Times(int.MaxValue)));
        Refused(player, captain => captain.Pay("supply:1"));
        Assert.Equal((gas, glint), (player.Ship.Gas.Quantity, player.Captain.Credits));

        // Entries of one kind are added up, glint 1 + 2 = 3, and the receipt names each changed
        // record once: the gas item and the captain.
        var receipt = Controls.Edit(player.Id, captain => captain.Pay($"gas:{gas}|glint:1|glint:2"));
        Assert.Equal((0, glint - 3), (player.Ship.Gas.Quantity, player.Captain.Credits));
        Assert.Equal([typeof(Item), typeof(Captain)], receipt.Select(record => record.GetType()));
    }

    [Fact]
    public void Items_in_use_cannot_be_spent_and_rolled_ones_go_last()
    {
        var player = SignIn(SeededCaptains.Graduate());
        var gear = Designs.All<ItemRow>().First(item => item.ItemSubType == ItemSubType.EquipmentHead).Id;
        player.Edit(captain =>
        {
            captain.Grant($"item:{gear}(Hp,2)x2|item:{gear}x2");
            // Two rolled and two plain pieces are held and one plain piece is worn, so 3 can be
            // spent and a price of 4 is refused. Paying 2 takes the free plain piece, then one
            // rolled, leaving one of each.
            captain.Ship.Characters[0].ItemIds.Add(captain.Ship.Stack(gear).ItemId);
        });

        Refused(player, captain => captain.Pay(Goods.Item(gear, 4)));
        player.Edit(captain => captain.Pay(Goods.Item(gear, 2)));

        Assert.Equal([1, 1], player.Ship.Items.Where(item => item.ItemDesignId == gear).Select(item => item.Quantity));
    }

    [Fact]
    public void A_reward_stops_at_the_stores_and_makes_its_records()
    {
        var player = SignIn(SeededCaptains.Graduate());
        var before = player.Ship;
        var (crew, research) = (
            Designs.All<CharacterRow>().First(row => row.IsHireable).Id,
            Designs.All<ResearchRow>().First().Id
        );

        var receipt = Controls.Edit(
            player.Id,
            captain =>
                captain.Grant(
                    $"mineral:9999999|character:{crew}|room:{RoomIds.Engine}|research:{research}|passpoints:7"
                )
        );

        var ship = player.Ship;
        Assert.Equal(ship.MineralCapacity, ship.Minerals.Quantity);
        // The receipt tells what was really gained, the room left in the store, and not the
        // 9999999 asked for. This needs the quantity read before the grant.
        Assert.Equal(Goods.Minerals(ship.MineralCapacity - before.Minerals.Quantity), receipt.Gained[0]);
        Assert.Equal(
            (crew, 0, true),
            (ship.Characters[^1].CharacterDesignId, ship.Characters[^1].RoomId, ship.Characters[^1].IsNew)
        );
        Assert.Equal(RoomStatus.Inventory, ship.Rooms[^1].RoomStatus);
        Assert.True(ship.HasResearched(research));
        Assert.Equal(7, player.Captain.UserSeason.Points);
        Refused(player, captain => captain.Grant("item:987654x1"));
    }

    [Fact]
    public void A_starbase_pays_in_supplies_and_spends_its_fleets_glint()
    {
        var starbase = SignIn(new CaptainBlueprint("Anchor", StarterShips.Starbase()));
        starbase.Edit(captain =>
        {
            (captain.UserType, captain.AllianceId) = (UserType.UserTypeAlliance, 5);
            // For a starbase, supplies are kept in Credits and also meet a price in gas: 100 - 30
            // = 70. Its glint goes to the treasury of fleet 5: 10 - 4 = 6.
            captain.Grant("supply:100|glint:10");
            captain.Pay("gas:30|glint:4");
        });

        Assert.Equal(
            (70, 6),
            (starbase.Captain.Credits, Controls.Transact(world => world.State<FleetTreasury>(5).Glint))
        );
    }

    private static string Refused(Caller player, Action<Captain> change) =>
        Assert.Throws<Refusal>(() => player.Edit(change)).Message;
}
