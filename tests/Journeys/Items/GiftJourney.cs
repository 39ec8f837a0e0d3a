/*
 * Plays a captain giving one unit of an item to a friend found by name, through the item's
 * options, a name search and a confirmation. The friend is added to the server's world before the
 * player arrives home, so the search has someone to find. Gift and count are then read from the
 * client's ship, and the end compares both the client's item and the server's record with that
 * count.
 */
namespace Voidwright.Journeys;

public class GiftJourney : Journey
{
    private static VWMainShip Ship => ShipManager.Instance.PlayerShip!;

    [Fact]
    public void AnItemIsGivenToACaptainFoundByName() =>
        Play(player =>
        {
            player.BeginWithoutTips(SeededCaptains.Veteran());
            player.Server.Transact(world =>
            {
                var friend = world.AddCaptain(SeededCaptains.Graduate());
                friend.Name = "Wren Halloway";
                return friend.Id;
            });
            player.ArriveHome();
            // First throws when nothing qualifies, so the seeded captain must hold giftable
            // equipment with a unit available.
            var gift = Ship
                .ItemsBelongingToShip.OfType<VWMainItem>()
                .First(item =>
                    item.ItemDesign!.HasFlag(ItemDesignFlagType.Giftable)
                    && item.ItemDesign.ItemType == ItemType.Equipment
                    && item.QuantityAvailable > 0
                );
            // Kept as a number because gift.Quantity itself changes. With 1 held the options must
            // close and 0 remain; with 3 they stay and 2 remain.
            var before = gift.Quantity;

            player.Click("ItemsTab");
            var entry = Target.Of<EquipmentInventoryItem>(shown => shown.item == gift);
            player.ScrollTo(entry);
            player.Click(entry);
            player.WaitFor<ItemOptionsMenuPanel>();
            player.Click("GiftButton");
            player.WaitFor("Find a Captain");
            player.Type("Captain's name", "Wren");
            player.Press(KeyCode.Return);
            player.WaitFor("Wren Halloway");
            player.Wait(0.3f);
            player.Picture("search");
            // Buttons labelled Gift can appear more than once, so each click is tied to the name
            // beside it or the panel around it.
            player.Click("Gift".Near("Wren Halloway"));
            player.WaitFor("Gift to Wren Halloway");
            player.Wait(0.3f);
            player.Picture("confirm");
            player.Click("Gift".In(Target.Of<OptionPanel>()));
            player.WaitFor("Item has been gifted");
            player.Picture("gifted");
            player.Click("Ok");

            // The options of the last piece close; those of one of several stay, for the next gift.
            Assert.Equal(before > 1, player.Sees(Target.Of<ItemOptionsMenuPanel>()));
            Assert.Equal(before - 1, gift.Quantity);
            Assert.Equal(before - 1, player.OnServer.Ship.Items.Single(item => item.ItemId == gift.ItemId).Quantity);
        });
}
