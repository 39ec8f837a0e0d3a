namespace Voidwright.Journeys;

public class NewsJourney : Journey
{
    [Fact]
    public void AReturningCaptainIsToldWhatHappenedAndTheLogCloses() =>
        Play(player =>
        {
            player.BeginWithoutTips(
                SeededCaptains.Veteran(),
                captain =>
                {
                    // Design 100 is the protein shake, a training that any crew member takes.
                    var crew = captain.Ship.Characters[0];
                    (crew.TrainingDesignId, crew.TrainingEndDate) = (
                        100,
                        player.Clock.GetUtcNow().UtcDateTime.AddHours(-1)
                    );
                }
            );
            player.ArriveHome();
            player.WaitFor("CAP LOG");
            player.WaitFor("1 crews have finished training.");
            player.Wait(0.5f);
            player.Picture("cap-log");
            Assert.Equal(1, AnnouncementsMenuPanel.totalTrainingCompletedCrews);

            player.Press(KeyCode.Escape);
            player.WaitUntil(() => !AnnouncementsMenuPanel.singletonObject.Exists());
        });
}
