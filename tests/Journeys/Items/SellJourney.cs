/*
 * Puts items on the marketplace through the sell window and checks the price entry, the refusals
 * and the stock left on the ship. Each test seeds a captain with a verified email address, opens
 * an item from the inventory tab, and goes from its options window to the sell window, where the
 * currency and price are set and the sale is confirmed. A confirmed sale takes one item from the
 * stack, and a refused one takes none. The ship's level decides which mineral prices are accepted,
 * so the tests that rely on it assert it first.
 */
using Voidwright.LocalServer;

namespace Voidwright.Journeys;

public class SellJourney : Journey
{
    /// <summary>
    /// Reads the current ship on each use, so the check in a second Play looks at the newly loaded
    /// one.
    /// </summary>
    private static VWMainShip Ship => ShipManager.Instance.PlayerShip!;

    [Fact]
    public void GearIsPutOnTheMarketAfterALookAtItsPriceHistory()
    {
        // Shared by both Plays: the second looks the item up by its id and expects the same count.
        var (itemId, left) = (0, 0);
        Play(player =>
        {
            var veteran = SeededCaptains.Veteran();
            // Guards the seed: the price history part of this test counts on this research being
            // complete.
            Assert.Contains(Content.ResearchIds.PriceHistory, veteran.CompletedResearchIds);
            player.BeginWithoutTips(
                veteran,
                captain =>
                    (captain.Email, captain.EmailVerificationStatus) = (
                        "veteran@example.com",
                        LocalServer.EmailVerificationStatus.IsEmailVerified
                    )
            );
            player.ArriveHome();
            player.Wait(0.5f);
            if (player.Sees("OKButton"))
                player.Click("OKButton");
            // Picks the first tradable piece of gear that has a unit available and an entry in the
            // inventory window. The last condition matters because the test goes on to scroll to
            // that entry and click it. First throws if nothing qualifies.
            var gear = Ship
                .ItemsBelongingToShip.OfType<VWMainItem>()
                .First(item =>
                    item.ItemDesign is { IsTradable: true, IsGear: true }
                    && item.QuantityAvailable > 0
                    && MainSceneUIManager.Instance!.GetEquipmentInventoryItemById(item.ItemId) is not null
                );
            (itemId, left) = (gear.ItemId, gear.Quantity - 1);
            player.Click("ItemsTab");
            var entry = Target.Of<EquipmentInventoryItem>(shown => shown.item == gear);
            player.ScrollTo(entry);
            player.Click(entry);
            var options = player.WaitFor<ItemOptionsMenuPanel>();
            var picture = gear.ItemDesign!.ImageSprite!;
            // Both the options window and the sell window must show the icon at its picture's own
            // size.
            var ownSize = new Vector2(picture.Width, picture.Height);
            Assert.Equal(ownSize, options.itemIcon.Transform.Size);
            player.Click("SellButton");
            Assert.Equal(ownSize, player.WaitFor<SellItemMenuPanel>().itemIcon.Transform.Size);
            player.WaitFor("PriceHistory");
            // The history panel is present even while hidden, so its alpha tells the state: 0 is
            // closed and 1 is fully open.
            var history = player.WaitFor<SellItemMenuPanel>().saleHistoryPanel.GetComponent<CanvasGroup>()!;
            Assert.Equal(0, history.Alpha);
            // While the history is closed, ConfirmSale is the control the window should end at.
            // Once it is open, Current takes that place.
            AssertTheWindowEndsAfter(player, "ConfirmSale");
            player.Click("PriceHistory");
            player.WaitFor("No Listings");
            // The window's width is measured only after the slide has finished.
            player.WaitUntil(() => history.Alpha == 1, what: "the sale history slid out");
            player.Picture("price-history");
            AssertTheWindowEndsAfter(player, "Current");
            // Closed and opened again, to show that the button works in both directions more than
            // once.
            player.Click("PriceHistory");
            player.WaitUntil(() => history.Alpha == 0, what: "the sale history slid back");
            player.Click("PriceHistory");
            player.WaitUntil(() => history.Alpha == 1, what: "the sale history slid out again");

            // Three deletions clear a proposed price of up to three digits, after which 4 and 2
            // make 42. A longer proposal would leave digits in front and fail the check below.
            player.Click("DeleteDigit");
            player.Click("DeleteDigit");
            player.Click("DeleteDigit");
            player.Click("Digit4");
            player.Click("Digit2");
            Assert.Equal(42, player.WaitFor<SellItemMenuPanel>().salePrice);
            player.Picture("sell");
            player.Click("ConfirmSale");
            player.Click("Yes");
            player.WaitFor("Item added to the marketplace!");
            player.Picture("listed");
            // Selling the last unit may leave no item to find, and a missing item counts as zero.
            Assert.Equal(left, Ship.GetItemByItemId(itemId)?.Quantity ?? 0);
            player.AssertAgreesWithServer();
        });
        Play(player =>
        {
            player.ArriveHome();
            Assert.Equal(left, Ship.GetItemByItemId(itemId)?.Quantity ?? 0);
        });
    }

    /// <summary>After one of three is listed, the item's window, still open under the sale, counts the two left.</summary>
    [Fact]
    public void TheItemsWindowCountsWhatASaleLeft() =>
        Play(player =>
        {
            player.BeginWithoutTips(
                SeededCaptains.Veteran(),
                captain =>
                {
                    (captain.Email, captain.EmailVerificationStatus) = (
                        "veteran@example.com",
                        LocalServer.EmailVerificationStatus.IsEmailVerified
                    );
                    // The stack is fixed at three so that the captions "Gift (3)" and "Gift (2)"
                    // can be waited for exactly.
                    captain.Ship.Stack(Content.ItemIds.ScrapPlate).Quantity = 3;
                }
            );
            player.ArriveHome();
            player.Wait(0.5f);
            if (player.Sees("OKButton"))
                player.Click("OKButton");
            var plates = Ship
                .ItemsBelongingToShip.OfType<VWMainItem>()
                .Single(item => item.ItemDesignId == Content.ItemIds.ScrapPlate);
            player.Click("ItemsTab");
            var entry = Target.Of<EquipmentInventoryItem>(shown => shown.item == plates);
            player.ScrollTo(entry);
            player.Click(entry);
            player.WaitFor("Gift (3)");
            player.Click("SellButton");
            player.WaitFor<SellItemMenuPanel>();
            player.Click("ConfirmSale");
            player.Click("Yes");
            player.WaitFor("Item added to the marketplace!");
            // Closes the sale message, so that the item's window below can be read again.
            player.Click("Ok");
            player.WaitFor("Gift (2)");
            player.Picture("two-left");
            // The item object found before the sale is checked, not a fresh lookup, so the sale
            // has to update it in place.
            Assert.Equal(2, plates.Quantity);
        });

    /// <summary>
    /// A level 6 ship may ask at most 375000 minerals: the market refuses more with the reason, the window stays with
    /// the same choices, and nothing leaves the ship until a price within the cap is listed.
    /// </summary>
    [Fact]
    public void AMineralPriceAboveTheShipLevelsCapIsRefused() =>
        Play(player =>
        {
            player.BeginWithoutTips(
                SeededCaptains.Veteran(),
                captain =>
                    (captain.Email, captain.EmailVerificationStatus) = (
                        "veteran@example.com",
                        LocalServer.EmailVerificationStatus.IsEmailVerified
                    )
            );
            player.ArriveHome();
            player.Wait(0.5f);
            if (player.Sees("OKButton"))
                player.Click("OKButton");
            // The 375000 limit in the expected message belongs to this level, so a changed seed
            // fails here and not at the message.
            Assert.Equal(6, Ship.ShipDesign!.ShipLevel);
            var gear = Ship
                .ItemsBelongingToShip.OfType<VWMainItem>()
                .First(item =>
                    item.ItemDesign is { IsTradable: true, IsGear: true }
                    && item.QuantityAvailable > 0
                    && MainSceneUIManager.Instance!.GetEquipmentInventoryItemById(item.ItemId) is not null
                );
            // Kept from before the sale. The stock must equal it after the refusal and be one
            // lower after the accepted sale.
            var held = gear.Quantity;
            player.Click("ItemsTab");
            var entry = Target.Of<EquipmentInventoryItem>(shown => shown.item == gear);
            player.ScrollTo(entry);
            player.Click(entry);
            player.WaitFor<ItemOptionsMenuPanel>();
            player.Click("SellButton");
            var panel = player.WaitFor<SellItemMenuPanel>();
            // The currency is chosen before the digits are typed, so the new price is entered in
            // minerals.
            player.Click("SellForMinerals");
            // Clears a proposal of up to seven digits. Then 4 and five zeros make 400000, which is
            // 25000 over the cap.
            for (var i = 0; i < 7; i++)
                player.Click("DeleteDigit");
            player.Click("Digit4");
            for (var i = 0; i < 5; i++)
                player.Click("Digit0");
            Assert.Equal(400000, panel.salePrice);

            player.Click("ConfirmSale");
            player.Click("Yes");
            player.WaitFor("A level 6 ship may ask at most 375000 Minerals.");
            player.Picture("over-the-cap");
            player.Click("OK");
            // The window has to keep both currency and price, because the next step edits this
            // price instead of typing a new one.
            Assert.Equal((Game.CurrencyType.Mineral, 400000), (panel.saleType, panel.salePrice));
            Assert.Equal(held, gear.Quantity);

            // Dropping the last digit turns 400000 into 40000, well under the cap.
            player.Click("DeleteDigit");
            player.Click("ConfirmSale");
            player.Click("Yes");
            player.WaitFor("Item added to the marketplace!");
            Assert.Equal(held - 1, Ship.GetItemByItemId(gear.ItemId)?.Quantity ?? 0);
        });

    /// <summary>
    /// A level 2 ship may ask no gas or minerals. The window opens in Glint, lit as the chosen key, and offers the two
    /// others; minerals are refused by the market with the reason, and the Glint price the window proposes is taken.
    /// </summary>
    [Fact]
    public void ASmallShipSellsForGlintAtThePriceTheWindowProposes() =>
        Play(player =>
        {
            // The seeded captain's completed research is replaced by a list holding Trade alone.
            player.BeginAs(
                SeededCaptains.Graduate() with
                {
                    CompletedResearchIds = [Content.ResearchIds.Trade],
                },
                captain =>
                {
                    (captain.Email, captain.EmailVerificationStatus) = (
                        "graduate@example.com",
                        LocalServer.EmailVerificationStatus.IsEmailVerified
                    );
                    // A stack of exactly one makes the item easy to find and shows at once if the
                    // refused sale took it.
                    captain.Ship.Stack(Content.ItemIds.CopperCoil).Quantity = 1;
                }
            );
            player.ArriveHome();
            Assert.Equal(2, Ship.ShipDesign!.ShipLevel);
            var coil = Ship
                .ItemsBelongingToShip.OfType<VWMainItem>()
                .Single(item => item.ItemDesignId == Content.ItemIds.CopperCoil);
            player.Click("ItemsTab");
            var entry = Target.Of<EquipmentInventoryItem>(shown => shown.item == coil);
            player.ScrollTo(entry);
            player.Click(entry);
            player.Click("SellButton");
            var panel = player.WaitFor<SellItemMenuPanel>();
            player.Wait(0.3f);
            player.Picture("opened-in-glint");
            // The two currencies not chosen can be clicked, although the market will refuse
            // minerals at this level.
            Assert.True(player.CanClick("SellForMinerals"));
            Assert.True(player.CanClick("SellForGas"));
            // The chosen key is lit, with its caption whole, and takes no clicks.
            var glint = panel.glintPriceButton;
            // The chosen key counts as disabled, which is why it takes no clicks. The checks after
            // this make sure it does not look greyed out.
            Assert.Equal(ControlState.Disabled, glint.State);
            // The lit look comes from the override sprite, so the chosen key's must differ from
            // that of a key not chosen.
            Assert.NotEqual(
                panel.mineralPriceButton.SceneObject.RequireComponent<Image>().OverrideSprite,
                glint.SceneObject.RequireComponent<Image>().OverrideSprite
            );
            // Every caption under the key must be opaque, give or take 0.01.
            Assert.All(
                glint.SceneObject.GetComponentsInChildren<TextLabel>(),
                caption => Assert.Equal(1, caption.Color.A, 0.01f)
            );
            Assert.True(panel.salePrice > 0);

            player.Click("SellForMinerals");
            player.Click("ConfirmSale");
            player.Click("Yes");
            player.WaitFor("A level 2 ship cannot ask gas or minerals yet: they can be asked from ship level 3.");
            player.Picture("minerals-refused");
            player.Click("OK");
            Assert.Equal(1, coil.Quantity);

            player.Click("SellForGlint");
            // Read again after switching back to Glint, so that the listing is compared with the
            // price shown at the moment of sale.
            var price = panel.salePrice;
            Assert.True(price > 0);
            player.Click("ConfirmSale");
            player.Click("Yes");
            player.WaitFor("Item added to the marketplace!");
            player.Picture("sold-at-the-proposed-price");
            // Looks in the server's own sales for a single one that matches seller, price and
            // currency together.
            Assert.Contains(
                player.Server.Transact(world => world.All<LocalServer.Sale>()),
                sale =>
                    sale.SellerUserId == UserManager.Instance.user.Id
                    && sale.CurrencyValue == price
                    && sale.CurrencyType == LocalServer.CurrencyType.Glint
            );
        });

    /// <summary>The window is as wide as what it shows, with no empty part beyond the control at its right.</summary>
    private static void AssertTheWindowEndsAfter(Player player, string lastControl)
    {
        var window = ScreenSpace.RectOf(player.WaitFor<SellItemMenuPanel>().mainBackground.Transform);
        var end = player.AreaOf(lastControl).Right;
        Assert.InRange(window.Right - end, 0, 0.1f * window.Width);
    }
}
