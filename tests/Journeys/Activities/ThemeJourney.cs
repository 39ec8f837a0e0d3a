using Voidwright.Content;
using Voidwright.LocalServer;

namespace Voidwright.Journeys;

public class ThemeJourney : Journey
{
    [Fact]
    public void FestivalTasksPayCheerForThePassAndTokensForTheShopAndAnOpenedPageStaysUnmarked()
    {
        Play(player =>
        {
            player.BeginWithoutTips(
                SeededCaptains.Graduate(),
                captain =>
                {
                    captain.Credits = 500;
                    var counters = captain.State<ActivityCounters>();
                    counters.Add(TaskGoal.Collect, captain.World.Now, 5);
                    counters.Add(TaskGoal.Win, captain.World.Now, 2);
                }
            );
            player.ArriveHome();
            player.Wait(1);
            Assert.True(RedPointSystem.IsShowRedPoint(RedPointConst.ThemeTask));
            Assert.True(RedPointSystem.IsShowRedPoint(RedPointConst.ThemeShop));

            player.Click("Festival");
            player.WaitFor("Level 1 Free".In("ThemeActivityPanel"));
            player.Wait(0.5f);
            player.Picture("pass");

            player.Click("Festival Tasks");
            player.WaitFor("Claim".In("Festival Harvest"));
            Assert.False(RedPointSystem.IsShowRedPoint(RedPointConst.ThemeTask));
            player.Wait(0.5f);
            player.Picture("tasks");
            player.Click("Claim".In("Festival Harvest"));
            player.WaitForGone("Festival Harvest");
            player.Click("Claim".In("Lantern Duel"));
            player.WaitForGone("Lantern Duel");
            player.WaitFor("25".In("ThemeTaskPanel"));

            player.Click("Festival Pass");
            player.Click("Level 1 Free");
            player.WaitUntil(
                () => ActivityManager.Instance.themeActivityInfo?.Msg?.rewarded.Contains("20101") == true,
                what: "the first level's reward is claimed"
            );
            player.Wait(0.5f);
            player.Picture("pass-claimed");

            player.Click("Festival Shop");
            player.WaitFor("限购5次".In("Paper Lanterns"));
            player.Click("BuyButton".In("Paper Lanterns"));
            player.Click("Yes");
            player.WaitFor("限购4次".In("Paper Lanterns"));
            player.WaitFor("5".In("ThemeShopPanel"));
            player.Wait(0.5f);
            player.Picture("shop");
        });
        Play(player =>
        {
            player.ArriveHome();
            player.Wait(1);
            Assert.False(RedPointSystem.IsShowRedPoint(RedPointConst.ThemeTask));
            Assert.False(RedPointSystem.IsShowRedPoint(RedPointConst.ThemeShop));
            Assert.True(RedPointSystem.IsShowRedPoint(RedPointConst.ThemeLimitedGift));
        });
    }
}
