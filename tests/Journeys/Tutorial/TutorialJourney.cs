namespace Voidwright.Journeys;

public class TutorialJourney : Journey
{
    [Fact]
    public void ANewCaptainIsLedToBootCamp() =>
        Play(player =>
        {
            player.BeginAs(SeededCaptains.New());
            player.ArriveHome();
            player.FollowTutorTo(TutorialStep.TapBootCamp, pictures: "step");
        });
}
