/*
 * Takes a captain through the sphere's whole first round in one session: choosing an element,
 * claiming daily tasks, and spending the charges they pay to reach level one. Each step supplies
 * the next, so the order cannot be changed. Presses go through the screen, while most results are
 * read from the info that ActivityManager holds.
 */
using Voidwright.Content;
using Voidwright.LocalServer;

namespace Voidwright.Journeys;

public class VavuvSphereJourney : Journey
{
    /// <summary>
    /// Read anew at each use, so waits see the latest answer. It is null until the info arrives,
    /// and comparisons with null then simply fail.
    /// </summary>
    private static VavuvSphereUserInfo? Sphere => ActivityManager.Instance.vavuvSphereInfo?.Msg?.Info;

    [Fact]
    public void ACaptainChoosesAnElementFinishesDailyTasksAndCultivatesTheSphereToItsFirstLevel()
    {
        Play(player =>
        {
            player.BeginWithoutTips(
                SeededCaptains.Graduate(),
                captain =>
                {
                    // Three collections and one win, stamped with the present day, make both tasks
                    // below claimable at once.
                    var counters = captain.State<ActivityCounters>();
                    counters.Add(TaskGoal.Collect, captain.World.Now, 3);
                    counters.Add(TaskGoal.Win, captain.World.Now, 1);
                }
            );
            player.ArriveHome();
            player.Click("Sphere");
            player.WaitFor("Choose a Lucky Element");
            player.Wait(0.5f);
            player.Picture("choose");

            player.Click("Element 2");
            player.WaitFor("选择道具");
            player.Click("RightButton");
            player.Wait(0.5f);
            player.Picture("element");
            player.Click("Choose");
            player.WaitFor("Cultivate");
            Assert.Equal(2, Sphere?.LuckyElements);
            player.Wait(0.5f);
            player.Picture("sphere");

            // The starting level's maturity reward is there to claim as soon as the element is chosen.
            player.Click("MatureClaim");
            player.WaitFor("已领取".In("MatureClaim"));
            Assert.Equal(["30100"], ActivityManager.Instance.vavuvSphereInfo?.Msg?.rewardedMature);

            player.Click("Sphere Tasks");
            player.WaitFor("Claim".In("Sphere Chores"));
            player.Wait(0.5f);
            player.Picture("tasks");
            player.Click("Claim".In("Sphere Chores"));
            player.WaitForGone("Sphere Chores");
            player.Click("Claim".In("Sparring Partner"));
            player.WaitForGone("Sparring Partner");
            // The two tasks together leave 90 experience and 2 charges, just enough for the two
            // cultivations below.
            Assert.Equal((90, 2), (Sphere?.Exp, Sphere?.Coin));
            player.Click("Stage 1");
            player.WaitUntil(
                () => ActivityManager.Instance.vavuvSphereTaskInfo?.Msg?.stageInfo?.rewardedStage.Contains("1") == true,
                what: "the first stage is claimed, its gas sent to the inbox"
            );
            player.Wait(0.5f);
            player.Picture("stage");

            player.Click("Vavuv Sphere");
            player.Click("Cultivate");
            // The second press waits until the first is counted, 2 - 1 = 1, so the two cannot run
            // together.
            player.WaitUntil(() => Sphere?.Coin == 1, what: "one charge is spent");
            player.Click("Cultivate");
            player.WaitUntil(() => Sphere?.curLevel == 1, what: "the sphere reaches its first level");
            player.WaitFor("领取".In("UpgradeClaim"));
            player.Click("UpgradeClaim");
            player.WaitFor("已领取".In("UpgradeClaim"));
            // Reaching one level must leave exactly one upgrade reward recorded.
            Assert.Equal(1, ActivityManager.Instance.vavuvSphereInfo?.Msg?.rewardedUpgrade.Count);
            player.Wait(0.5f);
            player.Picture("raised");
        });
    }
}
