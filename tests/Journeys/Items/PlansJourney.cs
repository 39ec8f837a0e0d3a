/*
 * Follows plans, the items that open a special room refit or ship hull, from use to finished work,
 * and their purchase with reward points. Room plans lead to a refit and are kept, while hull plans
 * are spent as the price. The two building tests seed a captain who holds one set, order the work,
 * check that the server has recorded it, skip five minutes and start the game again to see the
 * result. The shop test needs one run, comparing the server's holdings before and after.
 */
using Voidwright.Content;
using Voidwright.LocalServer;

namespace Voidwright.Journeys;

public class PlansJourney : Journey
{
    private const int Quarters2 = 502;
    private const int Candela = 22;

    private static VWMainShip Ship => ShipManager.Instance.PlayerShip!;

    [Fact]
    public void RoomPlansLeadToTheRoomsLooksAndItIsRefittedAsTheirDesign()
    {
        // Found in the first run and needed in the second. A refit changes the room's design but
        // not its id, so the id is the way to find it again.
        var roomId = 0;
        Play(player =>
        {
            player.BeginWithoutTips(
                SeededCaptains.Graduate(),
                captain => captain.Grant(Goods.Item(ItemIds.HammockPlans, 1))
            );
            player.ArriveHome();
            var plans = (VWMainItem)Ship.GetItemByItemDesignId(ItemIds.HammockPlans)!;
            var options = OpenOptions(player, plans);
            player.Picture("plans");
            player.Click("UseButton");
            player.WaitFor("UseItemButton");
            // Assert.Single hands back the only element, so the room taken from here on is known
            // to be the sole target the plans offer.
            var quarters = Assert.Single(options.validUseItemRooms);
            Assert.Equal(Quarters2, quarters.RoomDesignId);
            roomId = quarters.RoomId;
            player.Wait(0.3f);
            player.Picture("plans-target");

            // Using the plans sends nothing: the room's menu opens on its looks.
            player.Click("UseItemButton");
            player.WaitFor<RoomMenuPanel>();
            player.WaitFor("Brass and Velvet");
            // The upgrade button belongs to the Profile page, pressed further down. Its absence
            // shows that the menu opened on the looks and not on its usual page.
            Assert.False(player.Sees("UpgradeRoomButton"));
            player.Wait(0.5f);
            player.Picture("room-looks");
            Assert.Equal(1, plans.Quantity);

            player.Click("Profile".In("RoomMenuPanel"));
            player.Click("UpgradeRoomButton");
            player.WaitFor("Hammock Deck");
            player.Wait(0.3f);
            player.Picture("refit-offered");
            player.Click("BuyRoomButton");
            player.WaitForGone("ShopRoomsMenuPanel");
            // The server's ship is watched, not the window, as the shop closing says nothing of
            // whether the order was recorded. The design is still the old one here; only the
            // pending upgrade names the new.
            player.WaitUntil(
                () =>
                    player.OnServer.Ship.Rooms.Single(room => room.RoomId == roomId).UpgradeRoomDesignId
                    == RoomIds.HammockDeck,
                what: "the refit begun"
            );
            Assert.Equal(1, plans.Quantity);
            player.Wait(0.5f);
            player.AssertAgreesWithServer();
        });
        // Carries the game's time past the end of the refit between the runs, so the second one
        // arrives to a finished room.
        Skip(TimeSpan.FromMinutes(5));
        Play(player =>
        {
            player.ArriveHome();
            var room = Ship.Rooms.Single(held => held.RoomId == roomId);
            Assert.Equal(RoomIds.HammockDeck, room.RoomDesignId);
            player.SelectRoom(roomId);
            player.Wait(0.5f);
            player.Picture("hammock-deck");
            // Still one after the work is done: room plans permit the refit and are not used up by
            // it, unlike the hull plans in the next test.
            Assert.Equal(1, Ship.GetItemCountByItemDesignId(ItemIds.HammockPlans));

            // The refit has looks of its own in the sets that dress the quarters.
            player.Click(MainSceneUIManager.Instance!.SelectionMenu.roomUpgradeButton);
            player.WaitFor("Profile".In("RoomMenuPanel"));
            player.Click("Skins");
            player.WaitFor("Brass and Velvet");
            player.Wait(0.5f);
            player.Picture("hammock-looks");
        });
    }

    [Fact]
    public void HullPlansOpenTheShipyardOnTheirHullAndAreItsPrice()
    {
        Play(player =>
        {
            player.BeginWithoutTips(
                SeededCaptains.Graduate(),
                captain => captain.Grant(Goods.Item(ItemIds.FlintPlans, 1))
            );
            player.ArriveHome();
            // Fixes the starting hull, since the later switch back relies on the captain having
            // owned this one.
            Assert.Equal(Candela, Ship.ShipDesignId);
            var plans = (VWMainItem)Ship.GetItemByItemDesignId(ItemIds.FlintPlans)!;
            OpenOptions(player, plans);
            player.Click("UseButton");
            player.WaitFor<ShipShopMenuPanel>();
            player.WaitFor("Lv.2 Flint");

            // The plans keep the shipyard to the hulls that they unlock, and are cleared once it has listed them.
            player.WaitFor("1/1");
            Assert.Null(ShipShopMenuPanel.linkedShipBlueprint);
            player.Wait(0.5f);
            player.Picture("plans-shipyard");

            player.Click("BuyShipButton");
            player.WaitFor("Are you sure you want to purchase this ship hull?");
            player.Click("Yes");
            // Either state counts as begun: a rebuild that is still pending, or one that has
            // already taken effect by the time the server is asked.
            player.WaitUntil(
                () =>
                    player.OnServer.Ship.UpgradeShipDesignId == ShipIds.Flint
                    || player.OnServer.Ship.ShipDesignId == ShipIds.Flint,
                what: "the rebuild begun"
            );
            // The client's count is awaited separately, because it may fall later than the
            // server's ship changes. Comparing the two sides before that could report a difference
            // that is only a delay.
            player.WaitUntil(
                () => Ship.GetItemCountByItemDesignId(ItemIds.FlintPlans) == 0,
                what: "the plans handed over"
            );
            player.Wait(0.5f);
            player.AssertAgreesWithServer();
        });
        Skip(TimeSpan.FromMinutes(5));
        Play(player =>
        {
            player.ArriveHome();
            Assert.Equal(ShipIds.Flint, Ship.ShipDesignId);
            player.Wait(1);
            player.Picture("flint");

            // Without plans the shipyard shows the whole line again, and the next hull follows from the Flint.
            player.OpenShop("Ships");
            player.WaitFor("Lv.3 Lamplighter");
            player.Picture("flint-shipyard");

            // The Candela is still the captain's: going back to it is a switch, with no price and no plans.
            player.Click("NextShipButton");
            player.WaitFor("Lv.2 Candela");
            player.WaitFor("SWITCH");
            player.Wait(0.5f);
            player.Picture("candela-switch");
            // No confirmation is awaited here, unlike at the purchase above; the click alone must
            // begin the switch.
            player.Click("BuyShipButton");
            player.WaitUntil(
                () =>
                    player.OnServer.Ship.UpgradeShipDesignId == Candela || player.OnServer.Ship.ShipDesignId == Candela,
                what: "the switch back begun"
            );
            player.Wait(0.5f);
            player.AssertAgreesWithServer();
        });
    }

    [Fact]
    public void PlansAreBoughtWithRewardPointsInTheLaurelShop() =>
        Play(player =>
        {
            // The points are exactly the sum of the two prices, 300 and 120, so both purchases
            // must go through at the listed price for the final check to hold.
            player.BeginSettled(SeededCaptains.Veteran(), captain => captain.TournamentRewardPoints = 420);
            player.ArriveHome();
            // Sums over all the server's records of that design, so it gives 0 when there are none
            // and stays right if the holdings are spread over several.
            int Held(int plans) =>
                player.OnServer.Ship.Items.Where(item => item.ItemDesignId == plans).Sum(item => item.Quantity);
            var (hammocks, flints) = (Held(ItemIds.HammockPlans), Held(ItemIds.FlintPlans));
            player.OpenGalaxy();
            player.Click("Tournament");
            player.WaitFor<DivisionTournamentMenuPanel>();
            player.Click("Laurel Shop");
            player.WaitFor<TournamentRewardShopMenuPanel>();
            foreach (var (price, name) in new[] { ("300", "Flint Hull Plans"), ("120", "Hammock Deck Plans") })
            {
                // The price is the button, and it is picked by the name beside it, so the order of
                // the rewards in the shop does not matter.
                player.ScrollTo(price.Near(name));
                player.Wait(0.5f);
                if (name == "Flint Hull Plans")
                    player.Picture("laurel-plans");
                player.Click(price.Near(name));
                player.WaitFor("Do you want to purchase this reward?");
                player.Click("Purchase");
                // The question must be gone before the next round, or the second reward's wait
                // could be met by the first one's window.
                player.WaitForGone("Do you want to purchase this reward?");
                player.Wait(1);
            }
            // Compared as a pair with the counts taken before the shop was opened, since the
            // captain may already hold some of these plans.
            Assert.Equal((hammocks + 1, flints + 1), (Held(ItemIds.HammockPlans), Held(ItemIds.FlintPlans)));
            Assert.Equal(420, player.OnServer.UsedRewardPoints);
        });

    /// <summary>
    /// Closes a notice if one shows, then opens the item from its inventory entry. The item must
    /// belong to the ship of the current run, as the entry is matched by the item it shows.
    /// </summary>
    private static ItemOptionsMenuPanel OpenOptions(Player player, VWMainItem item)
    {
        player.Wait(0.5f);
        if (player.Sees("OKButton"))
            player.Click("OKButton");
        player.Click("ItemsTab");
        var entry = Target.Of<EquipmentInventoryItem>(shown => shown.item == item);
        player.ScrollTo(entry);
        player.Click(entry);
        var options = player.WaitFor<ItemOptionsMenuPanel>();
        player.Wait(0.4f);
        return options;
    }
}
