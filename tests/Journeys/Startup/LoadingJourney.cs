namespace Voidwright.Journeys;

public class LoadingJourney : Journey
{
    [Fact]
    public void AVeteranLoadsAndArrivesHome() =>
        Play(player =>
        {
            player.BeginAs(SeededCaptains.Veteran());
            player.Wait(2);
            player.Picture("splash");
            player.WaitUntil(() => Scenes.Find<LoadingBar>()?.Percentage > 60);
            player.Wait(0.5f);
            player.Picture("loading");
            player.ArriveHome();
        });
}
