using Voidwright.Content;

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

    /// <summary>
    /// The new hand's keys open where they leave in sight the laser room that the tutor asks for, above the crew
    /// member or, where the laser room stands over the quarters, below.
    /// </summary>
    [Theory]
    [InlineData("The Freebooters")]
    [InlineData("The Lamplighters")]
    public void TheNewHandsKeysLeaveTheLaserRoomInSight(string faction) =>
        Play(player =>
        {
            player.BecomeACaptainOf(faction);
            player.FollowTutorTo(TutorialStep.DragCharacterToLaserRoom);
            player.WaitUntil(() => MainSceneController.selectionMenuOpened, what: "the new hand's keys are open");
            player.Wait(0.5f);
            player.Picture($"new-hand-keys-{faction.Split(' ')[1].ToLowerInvariant()}");
            var plate = ScreenSpace.RectOf(Scenes.FindByName("Plate")!.Transform);
            var laser = ScreenSpace.RectOf(player.RoomOf(RoomIds.MiningLaser).Transform);
            Assert.False(plate.Overlaps(laser), $"The keys at {plate} cover the laser room at {laser}.");
        });
}
