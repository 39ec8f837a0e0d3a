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
            player.WaitFor("SELECT the bootcamp mission.");
            player.Wait(1.5f);
            player.Picture("boot-camp-card");
            Assert.True(player.CanClick("Boot Camp".In("MapCanvas")), "The boot camp's card cannot be tapped.");
        });

    /// <summary>Boot Camp's own last line jokes about the satellite; the tutor then says what comes next, not the same joke.</summary>
    [Fact]
    public void AfterBootCampTheTutorMovesOnToThePromotion() =>
        Play(player =>
        {
            player.BeginAs(SeededCaptains.New());
            player.ArriveHome();
            player.FollowTutorTo(TutorialStep.BattleEnd);
            player.WaitFor("Well shot. A first win earns a captain a promotion.");
            player.Picture("boot-camp-won");
            Assert.False(player.Sees("*patched by morning*"));
        });
}
