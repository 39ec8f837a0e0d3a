/*
 * Buys one ware of the daily store until it sells out, then the rest in one go, and follows the
 * captain's credits on the server to see that each purchase is paid for. Wares that are sold out
 * or locked must still answer a click with a notice.
 */
namespace Voidwright.Journeys;

public class DailyStoreJourney : Journey
{
    [Fact]
    public void AWareIsBoughtUntilItSellsOutAndBuyAllTakesTheRest()
    {
        Play(player =>
        {
            player.BeginWithoutTips(SeededCaptains.Graduate(), captain => captain.Credits = 1000);
            player.ArriveHome();
            player.Click("Deals");
            player.WaitFor("Gas Canisters".In("GlintStorePanel"));
            player.Wait(0.5f);
            player.Picture("store");
            var balanceIcon = player.WaitFor<GlintStorePanel>().glintIcon;
            // The icon must be drawn at its picture's own size, not stretched.
            Assert.Equal(balanceIcon.Sprite!.Size, balanceIcon.Transform.Size);

            // Three purchases at 20 take the credits from 1000 to 980, 960 and 940. Waiting for
            // each exact balance keeps the next click from overtaking a payment.
            for (var bought = 1; bought <= 3; bought++)
            {
                // The ware's key sounds the store's click, not the kit's tick as well.
                player.Heard.Clear();
                player.Click("BuyButton".In("Gas Canisters"));
                Assert.Equal(["Click.ogg"], player.Heard.Where(sound => sound is "Click.ogg" or "ButtonTick.ogg"));
                player.Click("Yes");
                player.WaitUntil(() => player.OnServer.Credits == 1000 - 20 * bought, what: "the ware is paid for");
                player.Wait(0.5f);
            }
            player.WaitFor("Sold Out".In("Gas Canisters"));
            player.Picture("sold-out");

            player.Click("BuyButton".In("Gas Canisters"));
            player.WaitFor("当前物品本日已售罄。");
            player.Click("OK");

            player.Click("Buy All");
            player.Click("Yes");
            // The three purchases left 940, so anything lower means that Buy All was charged,
            // whatever the rest costs.
            player.WaitUntil(() => player.OnServer.Credits < 940, what: "the rest is paid for");
            player.WaitFor("Sold Out".In("Power Cells"));
            Assert.True(player.Sees("船坞达到5级可解锁购买".In("Officers' Crate")));
            player.Picture("all-bought");

            // A locked ware still takes the click, and says which level opens it.
            player.Click("BuyButton".In("Officers' Crate"));
            player.WaitFor("您当前级别不够，请将舰船升级到5级！");
            player.Click("OK");
        });
    }
}
