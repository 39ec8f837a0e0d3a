namespace Voidwright.Journeys;

public class FloatingGlintJourney : Journey
{
    [Fact]
    public void AFloatingCoinIsCaughtForOneGlintThatOutlivesARestart()
    {
        Play(player =>
        {
            player.BeginWithoutTips(SeededCaptains.Graduate());
            player.ArriveHome();
            var glint = player.OnServer.Credits;
            Assert.False(player.Sees("FloatGlintTap"));
            player.Wait(62);
            player.WaitFor("FloatGlintTap");
            player.Wait(2);
            player.Picture("coin");
            player.Click("FloatGlintTap");
            player.Wait(1.5f);
            Assert.Equal((glint + 1, 1), (player.OnServer.Credits, player.OnServer.FreeGlintReceivedToday));
            Assert.Equal(glint + 1, UserManager.Glint);
            Assert.Equal(0, MainSceneUIManager.animatingResources);
        });
        Play(player =>
        {
            player.ArriveHomeWithRewardsWaiting();
            Assert.Equal(1, UserManager.Instance.user.ClientFreeGlintReceivedToday);
        });
    }
}
