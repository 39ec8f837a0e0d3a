/*
 * Checks the strip of activity buttons on the home ship: where their titles sit, which red points
 * are lit, and which sound a click makes. Opening an activity clears its red point, and a second
 * start shows that the bank's stays cleared.
 */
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
            // A title of more than four characters sits lower under its tile than a shorter one.
            var captions = Scenes
                .FindAll<ActivityButton>()
                .ToDictionary(key => key.timerText.Text, key => key.timerText.Transform.AnchoredPosition);
            Assert.Equal(new Vector2(0, -5.5f), captions["Festival"]);
            Assert.Equal(Vector2.Zero, captions["银行"]);
            Assert.Equal(Vector2.Zero, captions["桂冠商城"]);
            Assert.True(
                player.AreaOf("Festival").Center.Y < player.AreaOf("银行").Center.Y,
                "the long and the short titles sit at one height"
            );
            // Both points must be lit beforehand, or finding them cleared later would prove
            // nothing.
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
            // Another point is still lit, so the bank's is not dark merely because all of them
            // are.
            Assert.True(RedPointSystem.IsShowRedPoint(RedPointConst.GlintStore));

            player.Click("桂冠商城");
            player.WaitFor("TournamentRewardShopMenuPanel");
            Assert.False(RedPointSystem.IsShowRedPoint(RedPointConst.LaurelMall));
        });
    }
}
