/*
 * Opens two crates in a row from the ship's inventory, the first with the full reel and the second
 * with the reel skipped. The path leads from the item's options to the crate scene and back to the
 * main scene, and the crate count is followed at each stage. A second play then checks that the
 * count outlasts a restart. AssertPrizeIsHalfAgainItsOwnSize measures the revealed prize after
 * each opening.
 */
using Voidwright.Content;
using Voidwright.LocalServer;

namespace Voidwright.Journeys;

public class CrateJourney : Journey
{
    private static VWMainShip Ship => ShipManager.Instance.PlayerShip!;

    [Fact]
    public void TwoCratesAreOpenedOneWithTheReelAndOneWithout()
    {
        var crates = 0;
        Play(player =>
        {
            // Two crates are granted so that both openings have one to spend.
            player.BeginWithoutTips(
                SeededCaptains.Veteran(),
                captain => captain.Grant(Goods.Item(ItemIds.OfficersCrate, 2))
            );
            player.ArriveHome();
            player.Wait(0.5f);
            // A window with an OK key may be up on arrival; it is closed only if it is there.
            if (player.Sees("OKButton"))
                player.Click("OKButton");
            var crate = Ship.GetItemByItemDesignId(ItemIds.OfficersCrate)!;
            // Read from the ship and not taken as 2, so any crates that the captain already had
            // are counted.
            crates = crate.Quantity;
            player.Click("ItemsTab");
            var entry = Target.Of<EquipmentInventoryItem>(shown => shown.item == crate);
            player.ScrollTo(entry);
            player.Click(entry);
            player.WaitFor<ItemOptionsMenuPanel>();
            player.Wait(0.4f);
            player.Picture("crate-options");
            player.Click("UseButton");
            player.Click("Yes");
            player.WaitForScene("CrateRewardScene");
            player.WaitFor("OpenCrate");
            // The key is in sight before it can be pressed.
            player.WaitUntil(() => player.CanClick("OpenCrate"), what: "the crate can be opened");
            player.Wait(2);
            player.Picture("crate");

            player.Click("OpenCrate");
            player.Wait(1.5f);
            player.Picture("reel");
            // The reel runs its full length here, so the wait is given a longer limit.
            player.WaitFor("ReturnButton", within: 60);
            player.Wait(1.2f);
            player.Picture("prize");
            // The prize is its picture at the picture's own size, grown by half once it is revealed.
            player.Wait(0.5f);
            AssertPrizeIsHalfAgainItsOwnSize();
            // The spent open key does not show between the two keys that take its place.
            Assert.False(player.Sees("OpenCrate"));
            Assert.Equal(crates - 1, CrateRewardSceneController.selectedItemCrate!.Quantity);

            // Set before the next crate is opened, so that this one skips the reel.
            player.Click("SkipToggle");
            player.Click("OpenNext");
            player.WaitUntil(() => player.CanClick("OpenCrate"), what: "the next crate can be opened");
            player.Click("OpenCrate");
            player.WaitFor("ReturnButton");
            player.Wait(1.2f);
            player.Picture("skipped");
            player.Wait(0.5f);
            AssertPrizeIsHalfAgainItsOwnSize();
            // Another crate is offered only while one is left: starting from 2 the key is gone,
            // from 3 it shows.
            Assert.Equal(crates > 2, player.Sees("OpenNext"));
            player.Click("ReturnButton");
            player.WaitForScene("MainScene");
            player.ArriveHome();
            // The stack may be missing altogether once its last crate is spent, which counts as
            // zero.
            Assert.Equal(crates - 2, Ship.GetItemByItemDesignId(ItemIds.OfficersCrate)?.Quantity ?? 0);
            player.AssertAgreesWithServer();
        });
        Play(player =>
        {
            player.ArriveHome();
            Assert.Equal(crates - 2, Ship.GetItemByItemDesignId(ItemIds.OfficersCrate)?.Quantity ?? 0);
        });
    }

    private static void AssertPrizeIsHalfAgainItsOwnSize()
    {
        var prize = Scenes.FindByName("Prize")!;
        // Exactly one image under the prize may keep its native size and have a sprite; none or
        // two would fail here.
        var picture = Assert.Single(
            prize.GetComponentsInChildren<Image>(),
            image => image.KeepsNativeSize && image.Sprite.Exists()
        );
        var scale = Canvas.Above(picture.Transform)!.ScaleFactor;
        var drawn = ScreenSpace.RectOf(picture.Transform).Size;
        // Native size is turned into screen pixels by the canvas scale and then grown by half: a
        // picture 100 wide on a canvas of scale 2 is wanted at 100 * 2 * 1.5 = 300.
        var wanted = picture.NativeSize!.Value * scale * 1.5f;
        Assert.True(Vector2.Distance(drawn, wanted) < 0.5f, $"The prize is drawn at {drawn} and not at {wanted}.");
    }
}
