/*
 * Plays the catch of a floating coin in one session, then starts a second session to check that
 * the day's count was kept. The first follows the coin from tap to landing and compares the
 * server's balance with the client's.
 */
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
            // The coin must be absent on arrival, so this wait, not the arrival, brings it up.
            player.Wait(62);
            player.WaitFor("FloatGlintTap");
            player.Wait(2);
            player.Picture("coin");
            // Held from before the tap, so that the later checks ask about this very object, even
            // once it is gone.
            var coin = GlintShooter.currentFloatingGlint!;
            player.Click("FloatGlintTap");
            // The coin itself flies to the counter on the HUD, as the picture it was, and stays the launcher's coin
            // until it lands.
            player.Wait(0.4f);
            player.Picture("coin-flying");
            Assert.Same(coin, GlintShooter.currentFloatingGlint);
            Assert.True(coin.Exists());
            Assert.NotNull(Canvas.Above(coin.Transform));
            Assert.Equal(SpriteManager.GetSpriteByKey("iconCash")!.NativeSprite, coin.GetComponent<Image>()!.Sprite);
            player.Wait(1.1f);
            Assert.False(coin.Exists());
            // Both sides must agree: from a balance of 5, server and client each show 6.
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
