/*
 * Takes the prize wheel through a paid ten-draw and compares what the panels show with the
 * server's replies held by ActivityManager. The prizes wait in a warehouse until they are
 * collected into the inbox, and the history, chances, rules and free refresh are visited on the
 * way. The last step turns on skipping the spin, which the second run relies on after a restart.
 */
namespace Voidwright.Journeys;

public class LotteryJourney : Journey
{
    [Fact]
    public void TenDrawsSpinTheWheelFillTheHistoryAndTheWarehouseSendsThePrizesToTheInbox()
    {
        Play(player =>
        {
            player.BeginWithoutTips(SeededCaptains.Graduate(), captain => captain.Credits = 1000);
            player.ArriveHome();
            player.Click("Offers");
            player.Click("Starry Sky");
            player.WaitFor("Draw Ten");
            player.Wait(0.5f);
            player.Picture("wheel");

            player.Click("DrawTen");
            // Ten draws cost 270, so 1000 credits become 730.
            player.WaitUntil(() => player.OnServer.Credits == 730, what: "ten draws are paid for");
            player.Wait(2);
            player.Picture("spinning");
            // The spin plays out before the prizes show, hence the long limit.
            player.WaitFor("You Won", within: 60);
            player.Wait(0.5f);
            player.Picture("won");
            var drawn = ActivityManager.Instance.starrySkyTreasureLotteryDrawInfo!.Msg!.Data!;
            Assert.Equal(10, drawn.RewardedLog.Count);
            player.Click("OK");
            player.WaitFor("(10/200)");

            player.Click("History");
            player.WaitFor("Draw History");
            Assert.Equal(10, ActivityManager.Instance.starrySkyTreasureLotteryHistory!.Msg!.Data.Count);
            // The reply must hold all ten draws, while eight rows in the list are enough.
            Assert.True(player.Count("StarrySkyTreasureLotteryHistoryItem") >= 8);
            player.Wait(0.5f);
            player.Picture("history");
            player.Click("CloseButton".In("StarrySkyTreasureLotteryHistoryPanel"));

            // Taken before collecting, as the inbox may already hold messages; only its growth
            // counts.
            var inbox = player.OnServer.Inbox.Count;
            player.Click("Warehouse");
            player.WaitFor("Collect All");
            player.Wait(0.5f);
            player.Picture("warehouse");
            player.Click("Collect All");
            player.WaitForGone("StarrySkyTreasureLotteryTemporaryWarehousePanel");
            Assert.True(player.OnServer.Inbox.Count > inbox);

            // Opened a second time to see that collecting has emptied it.
            player.Click("Warehouse");
            player.WaitFor("The warehouse is empty.");
            Assert.False(player.Sees("Collect All"));
            player.Click("CloseButton".In("StarrySkyTreasureLotteryTemporaryWarehousePanel"));

            player.Click("Chances");
            player.WaitFor("Prize Chances");
            var chances = ActivityManager.Instance.starrySkyTreasureLotteryProbability!.Msg!.Data;
            // The expected number of rows comes from the panel's own Chances method, so this
            // checks that every row is built, not that the chances are right.
            Assert.Equal(
                StarrySkyTreasureLotteryProbabilityPanel.Chances(chances).Count,
                player.Count("StarrySkyTreasureLotteryProbabilityItem")
            );
            player.Wait(0.5f);
            player.Picture("chances");
            player.Click("CloseButton".In("StarrySkyTreasureLotteryProbabilityPanel"));

            player.Click("HelpButton".In("StarrySkyTreasurePanel"));
            player.WaitFor("Prize Wheel");
            player.Wait(0.5f);
            player.Picture("rules");
            player.Click("OK".In("StarrySkyTreasureLotteryHelpPanel"));
            player.WaitForGone("StarrySkyTreasureLotteryHelpPanel");

            // The label carries the number of free refreshes left, so going from 2 to 1 shows that
            // one was used.
            player.Click("免费刷新 2");
            player.WaitFor("是否确认刷新？");
            player.Click("Yes");
            player.WaitFor("免费刷新 1");
            player.Click("Skip the spin");
        });
        Play(player =>
        {
            player.ArriveHome();
            player.Wait(1);
            // A reminder of unclaimed rewards may come up at the start and has to be closed before
            // the strip can be used.
            if (player.Sees("有未领取奖励"))
                player.Click("Ok");
            player.Click("Offers");
            player.Click("Starry Sky");
            player.WaitFor("Draw Once");
            // The toggle was clicked in the run before, so finding it on shows that the choice was
            // kept.
            Assert.True(Scenes.FindAll<StarrySkyTreasurePanel>().Single().skipToggle.IsOn);

            // With the spin skipped the prize shows at once, without the window's cover.
            player.Click("DrawOnce");
            // Two seconds in place of the sixty above: a wheel that still spun would run past this
            // limit.
            player.WaitFor("You Won", within: 2);
            player.Wait(0.5f);
            player.Picture("skipped");
        });
    }
}
