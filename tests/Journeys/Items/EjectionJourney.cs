/*
 * Follows items out of the ship in two ways: ammunition ejected from the crafting window's
 * airlock, and gear recycled for stardust from its options in the inventory. The first test
 * changes both stocks, compares the game with the server and then restarts to see that the
 * quantities held. The second opens the options of a stack that cannot be recycled and checks
 * which keys are offered. Stocks are read from the ship before each step, and the expected results
 * are worked out from them.
 */
using Voidwright.Content;

namespace Voidwright.Journeys;

public class EjectionJourney : Journey
{
    private static VWMainShip Ship => ShipManager.Instance.PlayerShip!;

    [Fact]
    public void AmmunitionIsEjectedAndGearRecycledForStardust()
    {
        // Filled in by the first play and compared by the second, after the restart.
        var (rocketId, rockets, gearId, gearLeft, stardust) = (0, 0, 0, 0, 0);
        Play(player =>
        {
            player.BeginWithoutTips(SeededCaptains.Veteran());
            player.ArriveHome();
            player.Wait(0.5f);
            // Closes a window that may be up on arrival and would cover the ship.
            if (player.Sees("OKButton"))
                player.Click("OKButton");

            // Two rockets go out of the airlock from the launcher's window.
            var launcher = Ship.VWMainRooms.First(room => room.RoomDesign!.ManufactureType == Game.ItemType.Missile);
            player.SelectRoom(launcher.RoomId);
            player.Click(MainSceneUIManager.Instance!.SelectionMenu.roomBuildButton);
            var crafting = player.WaitFor<AmmoCraftingMenuPanel>();
            player.Wait(0.5f);
            // The first valid item belongs to the first row, whose delete key is pressed below.
            // Its quantity is noted before anything is ejected.
            var rocket = crafting.validItems![0];
            (rocketId, rockets) = (rocket.ItemDesignId, rocket.Quantity);
            // Forgets the sounds of opening the crafting window, so that only the airlock's own
            // are counted.
            player.Heard.Clear();
            player.Click(crafting.ammoCraftingMenuSelections[0].deleteButton);
            var airlock = player.WaitFor<AmmoEjectionMenuPanel>();
            // The airlock's window opens with one sound, and the ship stays covered until the last window closes.
            var home = MainSceneUIManager.Instance!;
            // Other sounds may be heard as well; only the menu's opening sound has to come exactly
            // once.
            Assert.Single(player.Heard, sound => sound == "menuOpen.ogg");
            Assert.True(home.selectionBlocker.IsActiveSelf);
            var picture = rocket.ItemDesign!.ImageSprite!;
            // The icon takes its size from the picture itself, so it is neither stretched nor
            // squeezed.
            Assert.Equal(new Vector2(picture.Width, picture.Height), airlock.itemIcon.Transform.Size);
            // Each press adds one unit, so two presses eject two rockets: a stock of 50 would go
            // down to 48.
            player.Click("More");
            player.Click("More");
            player.Picture("airlock");
            player.Click("ConfirmDiscard");
            player.WaitUntil(
                () => Ship.GetItemByItemDesignId(rocketId)!.Quantity == rockets - 2,
                what: "two rockets out"
            );
            // The airlock is done, but the crafting window is still open beneath it and keeps the
            // ship covered.
            Assert.True(home.selectionBlocker.IsActiveSelf);
            player.Click("CloseButton");
            player.WaitUntil(() => !crafting.Exists(), what: "the crafting window closed");
            Assert.False(home.selectionBlocker.IsActiveSelf);

            // A piece of gear is recycled from its options.
            var gear = Ship
                .ItemsBelongingToShip.OfType<VWMainItem>()
                .First(item =>
                    item.ItemDesign is { IsRecyclable: true }
                    && item.QuantityAvailable > 0
                    && home.GetEquipmentInventoryItemById(item.ItemId) is not null
                );
            (gearId, gearLeft) = (gear.ItemId, gear.Quantity - 1);
            // A captain without stardust may have no stack of it, which counts as zero.
            stardust = Ship.GetItemByItemDesignId(ItemIds.Stardust)?.Quantity ?? 0;
            player.Click("ItemsTab");
            // The entry is matched by the item object itself, so another stack of the same design
            // is not pressed by mistake.
            var entry = Target.Of<EquipmentInventoryItem>(shown => shown.item == gear);
            player.ScrollTo(entry);
            player.Click(entry);
            player.WaitFor<ItemOptionsMenuPanel>();
            player.Click("RecycleButton");
            player.WaitFor("Item Recycling");
            // One press picks one piece, which is the one already taken off in gearLeft.
            player.Click("More");
            player.Picture("recycle");
            player.Click("ConfirmDiscard");
            // The amount of stardust depends on the gear, so the test asks only that it grows.
            player.WaitUntil(
                () => (Ship.GetItemByItemDesignId(ItemIds.Stardust)?.Quantity ?? 0) > stardust,
                what: "stardust received"
            );
            player.Wait(0.3f);
            player.Picture("recycled");
            Assert.True(Ship.GetItemByItemDesignId(ItemIds.Stardust)!.Quantity > stardust);
            // From here on this holds the new amount, which the second play expects to find again.
            stardust = Ship.GetItemByItemDesignId(ItemIds.Stardust)!.Quantity;
            player.AssertAgreesWithServer();
        });
        // Goes on with the saved captain, as no new one is begun.
        Play(player =>
        {
            player.ArriveHome();
            Assert.Equal(rockets - 2, Ship.GetItemByItemDesignId(rocketId)!.Quantity);
            // If the recycled piece was the last of its stack, the stack may be gone, and gearLeft
            // is 0 as well.
            Assert.Equal(gearLeft, Ship.GetItemByItemId(gearId)?.Quantity ?? 0);
            Assert.Equal(stardust, Ship.GetItemByItemDesignId(ItemIds.Stardust)!.Quantity);
        });
    }

    [Fact]
    public void AStackThatCannotBeRecycledOffersNoAirlockFromItsOptions()
    {
        Play(player =>
        {
            player.BeginWithoutTips(SeededCaptains.Veteran());
            player.ArriveHome();
            player.Wait(0.5f);
            if (player.Sees("OKButton"))
                player.Click("OKButton");
            var home = MainSceneUIManager.Instance!;
            // The stack must have more than one unit to spare and an entry in the inventory, or
            // there would be nothing to scroll to and press.
            var stack = Ship
                .ItemsBelongingToShip.OfType<VWMainItem>()
                .First(item =>
                    item.ItemDesign is { IsRecyclable: false }
                    && item.QuantityAvailable > 1
                    && home.GetEquipmentInventoryItemById(item.ItemId) is not null
                );
            player.Click("ItemsTab");
            var entry = Target.Of<EquipmentInventoryItem>(shown => shown.item == stack);
            player.ScrollTo(entry);
            player.Click(entry);
            var options = player.WaitFor<ItemOptionsMenuPanel>();
            player.Wait(0.2f);
            player.Picture("options-not-recyclable");

            // The options keep to equipping, using, upgrading, selling, donating, gifting, repairing and recycling.
            Assert.False(player.Sees("RecycleButton"));
            // The keys that the options may show. Being listed does not mean being shown: the
            // recycle key is here, though it has just been found hidden for this stack.
            string[] keys =
            [
                "EquipButton",
                "UseButton",
                "UpgradeButton",
                "SellButton",
                "DonateButton",
                "GiftButton",
                "RepairButton",
                "RecycleButton",
            ];
            // Only active keys are gathered, as the panel also holds hidden ones. A key outside
            // the list, such as one for the airlock, would fail the check.
            var shown = options
                .buttonsPanel.Transform.Children.Select(child => child.SceneObject)
                .Where(key => key.IsActiveSelf)
                .Select(key => key.Name);
            Assert.All(shown, name => Assert.Contains(name, keys));
        });
    }
}
