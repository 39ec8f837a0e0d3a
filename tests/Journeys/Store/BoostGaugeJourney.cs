using Voidwright.Protocol;

namespace Voidwright.Journeys;

public class BoostGaugeJourney : Journey
{
    private const int Cap = 6 * 3600;

    [Fact]
    public void TheGaugeFilledWhileAwayIsToppedUpForGlintAndThenHasNothingToSell()
    {
        Play(player =>
        {
            player.BeginWithoutTips(
                SeededCaptains.Graduate(),
                captain =>
                {
                    (captain.Credits, captain.LastBoostDate) = (500, captain.World.Now.AddHours(-2));
                    // A member of the second rank, whose speed-ups cost less.
                    captain.PurchaseRewardPoints = 50;
                }
            );
            player.ArriveHomeWithRewardsWaiting();
            player.Click("BoostGauge");
            player.WaitFor(Target.Of<BoostGaugeMenuPanel>());
            player.Wait(0.5f);
            player.Picture("gauge");
            // The refill and OK wear the pack's green button, as the watch-ads button would outside this edition.
            var panel = Scenes.FindAll<BoostGaugeMenuPanel>().Single();
            var green = SpriteManager.GetSpriteByKey("buttonGreen")!.NativeSprite;
            Assert.Equal(
                ["RefillButton", "OKButton"],
                panel
                    .SceneObject.GetComponentsInChildren<Button>()
                    .Where(button => button.GetComponent<Image>()?.Sprite == green)
                    .Select(button => button.SceneObject.Name)
            );

            var glint = player.OnServer.Credits;
            // Four hours short of the cap: floor(240 ^ 0.73) + 1 = 55, less the member's discount. The server charges
            // the price that the button shows.
            var shown = int.Parse(player.Read("Price".In(Target.Of<BoostGaugeMenuPanel>())).Split(' ')[0]);
            Assert.Equal(GlintPrices.OfTime(4 * 3600, false, 5), shown);
            Assert.NotEqual(55, shown);
            player.Click("Refill".In(Target.Of<BoostGaugeMenuPanel>()));
            player.WaitUntil(() => player.OnServer.BoostAmount == Cap, what: "the server has filled the gauge");
            player.Wait(0.5f);
            player.Picture("gauge-full");
            Assert.Equal(glint - shown, player.OnServer.Credits);
            Assert.Equal(glint - shown, UserManager.Glint);
            Assert.True(player.Sees("Unavailable".In(Target.Of<BoostGaugeMenuPanel>())));
            // The HUD's gauge reads full too, from the moment of the refill on.
            Assert.Equal(1, BoostGaugeUI.Instance!.fill.FillAmount);

            player.Click("OK".In(Target.Of<BoostGaugeMenuPanel>()));
            player.WaitForGone(Target.Of<BoostGaugeMenuPanel>());
        });
        Play(player =>
        {
            player.ArriveHomeWithRewardsWaiting();
            Assert.Equal(Cap, BoostGaugeUI.GetBoostGaugeAmount());
        });
    }
}
