namespace Voidwright.Journeys;

public class LeagueJourney : Journey
{
    [Fact]
    public void TheLeagueWindowMarksThePlayersLeague() =>
        Play(player =>
        {
            player.BeginAs(SeededCaptains.Veteran());
            player.ArriveHome();
            var own = UserManager.Instance.user.VwLeague!;
            player.Click("LeagueButton");
            player.WaitFor<LeagueMenuPanel>();
            player.Wait(0.5f);
            player.Picture("leagues");

            var labels = Scenes.Find<LeagueMenuPanel>()!.GetComponentsInChildren<TextLabel>();
            var name = labels.Single(label => label.Text == own.LeagueName);
            Assert.NotEqual(Theme.Text, name.Color);
            var other = labels.Single(label => label.Text == "Comet League");
            Assert.Equal(Theme.Text, other.Color);
            Assert.True(player.Sees("2600+"));

            player.Click("How leagues work");
            player.WaitFor<HelpMenuPanel>();
            player.Picture("league-help");
        });
}
