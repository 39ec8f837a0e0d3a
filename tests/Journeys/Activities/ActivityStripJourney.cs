namespace Voidwright.Journeys;

public class ActivityStripJourney : Journey
{
    [Fact]
    public void ARedPointClearedFromTheStripStaysClearForTheDayAndItsKeysPlayOnlyTheirClick()
    {
        Play(player =>
        {
            player.BeginWithoutTips(SeededCaptains.Veteran());
            player.ArriveHome();
            player.Wait(1);
            player.Picture("strip");
            Assert.True(RedPointSystem.IsShowRedPoint(RedPointConst.Bank));
            Assert.True(RedPointSystem.IsShowRedPoint(RedPointConst.LaurelMall));

            player.Heard.Clear();
            player.Click("银行");
            Assert.Equal(["Click.ogg"], player.Heard.Where(sound => sound is "Click.ogg" or "ButtonTick.ogg"));
            player.WaitFor("BankMenuPanel");
            Assert.False(RedPointSystem.IsShowRedPoint(RedPointConst.Bank));
            player.Picture("bank");
        });
        Play(player =>
        {
            player.ArriveHome();
            player.Wait(1);
            Assert.False(RedPointSystem.IsShowRedPoint(RedPointConst.Bank));
            Assert.True(RedPointSystem.IsShowRedPoint(RedPointConst.GlintStore));

            player.Click("桂冠商城");
            player.WaitFor("TournamentRewardShopMenuPanel");
            Assert.False(RedPointSystem.IsShowRedPoint(RedPointConst.LaurelMall));
        });
    }
}
