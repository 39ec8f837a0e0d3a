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
                captain => (captain.Credits, captain.LastBoostDate) = (500, captain.World.Now.AddHours(-2))
            );
            player.ArriveHomeWithRewardsWaiting();
            player.Click("BoostGauge");
            player.WaitFor(Target.Of<BoostGaugeMenuPanel>());
            player.Wait(0.5f);
            player.Picture("gauge");
            // The refill is the window's one amber button.
            var panel = Scenes.FindAll<BoostGaugeMenuPanel>().Single();
            Assert.Equal(
                ["RefillButton"],
                panel
                    .SceneObject.GetComponentsInChildren<Button>()
                    .Where(button => button.GetComponent<Image>()?.Sprite == Theme.Frame("ButtonAmber"))
                    .Select(button => button.SceneObject.Name)
            );

            var glint = player.OnServer.Credits;
            // Four hours short of the cap: floor(240 ^ 0.73) + 1.
            player.Click("Refill".In(Target.Of<BoostGaugeMenuPanel>()));
            player.WaitUntil(() => player.OnServer.BoostAmount == Cap, what: "the server has filled the gauge");
            player.Wait(0.5f);
            player.Picture("gauge-full");
            Assert.Equal(glint - 55, player.OnServer.Credits);
            Assert.Equal(glint - 55, UserManager.Glint);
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
