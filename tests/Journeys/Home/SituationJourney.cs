namespace Voidwright.Journeys;

public class SituationJourney : Journey
{
    [Fact]
    public void AGalaxySpellShowsItsTimerWhoseBubbleOpensAndCloses()
    {
        // The Gas Bloom runs from noon on the fifth of March for two days.
        Skip(TimeSpan.FromDays(4) + TimeSpan.FromHours(6));
        Play(player =>
        {
            // A device that has not seen the news opens the captain's log, which tells of the spell too.
            player.BeginWithoutTips(SeededCaptains.Veteran(), newsSeen: false);
            player.ArriveHome();
            player.WaitFor("What's New?");
            player.Click("Captain's Log");
            player.WaitFor("CAP LOG");
            player.ScrollTo("*Gas Bloom*");
            player.Wait(0.5f);
            player.Picture("cap-log");
            player.Press(KeyCode.Escape);
            player.WaitUntil(() => !MenuPanelController.IsMenuPanelOpen);

            player.WaitUntil(() => player.CanClick("SituationTimerButton"));
            player.Wait(1);
            player.Picture("timer");

            player.Click("SituationTimerButton");
            player.WaitFor("Gas Bloom");
            Assert.Contains(player.Texts, text => text.Contains("Expires in:") && text.EndsWith("1d 19h"));
            player.Wait(0.5f);
            player.Picture("bubble");

            player.Click("SituationTimerButton");
            player.WaitForGone("Gas Bloom");
            var active = Assert.Single(SituationManager.Instance.GetActiveSituations());
            Assert.Equal(SituationCategory.Global, active.SituationCategory);
        });
    }
}
