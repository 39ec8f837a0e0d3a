/*
 * Visits the player's own starbase and turns the wheel three times: beside the open donation list,
 * over it, and in the same empty spot once the list is closed. Each turn is judged by the map
 * camera's scale, which may hold still only for the second.
 */
namespace Voidwright.Journeys;

public class StarbaseDonationListJourney : Journey
{
    [Fact]
    public void TheWheelOverTheDonationListScrollsOnlyTheListAndBesideItZoomsTheStarbase() =>
        Play(player =>
        {
            player.BeginAsSeasoned(SeededCaptains.Veteran());
            player.ArriveAtShip();
            player.JoinCopperComets();
            player.VisitOwnStarbase();
            var camera = Scenes.Find<GalaxyInspectCamera>()!;

            player.Click("Donate");
            player.WaitFor<DonatableItem>();
            var zoom = camera.inspectCurrentScale;
            player.WheelAt(new(40, 40), -5);
            player.Wait(0.2f);
            Assert.NotEqual(zoom, camera.inspectCurrentScale);

            // Read afresh, as the turn beside the list has just changed the scale and the old
            // value would fail the Equal below.
            zoom = camera.inspectCurrentScale;
            // The other way, so that a bound of the zoom cannot hide a change.
            player.Wheel(Target.Of<DonatableItem>(), 5);
            player.Wait(0.2f);
            player.Picture("donation list");
            Assert.Equal(zoom, camera.inspectCurrentScale);

            player.Click("CloseButton");
            player.WaitForGone(Target.Of<DonatableItem>());
            player.WheelAt(new(40, 40), 5);
            player.Wait(0.2f);
            Assert.NotEqual(zoom, camera.inspectCurrentScale);
        });
}
