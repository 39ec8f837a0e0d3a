namespace Voidwright.Journeys;

public class SeasonPassJourney : Journey
{
    [Fact]
    public void TheButtonIsRevealedAndAReachedRewardIsCollected() =>
        Play(player =>
        {
            player.BeginAs(
                SeededCaptains.Veteran(),
                captain => captain.UserSeason.Points = 200,
                seasonIntroduced: false
            );
            player.ArriveHome();
            player.WaitFor(Target.Of<BPIntroMenuPanel>(), within: 20);
            player.Wait(0.5f);
            player.Picture("intro");
            // The intro's OK would open the pass, but the button stays dead until it has been revealed.
            player.Click("OK");
            player.WaitFor(Target.Of<BPFirstTimeBehaviour>(), within: 20);
            Assert.Null(MenuPanelController.GetOpenMenuPanelOfType<BPPanelController>());
            player.Wait(1.2f);
            player.Picture("reveal");
            player.WaitForGone(Target.Of<BPFirstTimeBehaviour>(), within: 20);
            Assert.True(BPFirstTimeController.HasActive);

            // Nobody has told this device of the captain's league yet, so it counts as a promotion.
            player.WaitFor(Target.Of<LeagueLevelUp>(), within: 10);
            player.Wait(2);
            player.Picture("promotion");
            player.WaitForGone(Target.Of<LeagueLevelUp>(), within: 10);

            player.Click("Season");
            player.WaitFor(Target.Of<BPPanelController>());
            player.Wait(2);
            player.Picture("track");

            player.DragBy("Beacon 2".Nth(0), 500, 0);
            player.Wait(1);
            player.Click("Beacon 1".Nth(0));
            player.Wait(4);
            player.Picture("collected");
            Assert.False(BPPanelController.instance!.TouchesBlocked);
            Assert.Contains(101, player.OnServer.UserSeason.UnlockedRewardDesignIds);

            player.Click("Tasks");
            player.Wait(1);
            player.Picture("tasks");
            player.Click("Prologue");
            player.Wait(0.5f);
            player.Picture("prologue");
        });
}
