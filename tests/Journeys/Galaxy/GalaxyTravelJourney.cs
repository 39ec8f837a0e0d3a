/*
 * Plays the ship's travel over the galaxy map: the camera, the countdown, arrival and exploration,
 * rushing, turning back, and systems that refuse the ship. A script seeds which systems are
 * explored, opens the map, sets out with TravelTo or with the Travel key, and then moves the clock
 * by the seconds the ship still has to go. The client's ship is read through the Ship property and
 * compared with the captain on the server. One test calls Play twice with a Skip between, so its
 * second script goes on from the first one's captain and must not seed again.
 */
using Voidwright.Content;
using static Voidwright.Content.SystemIds;

namespace Voidwright.Journeys;

public class GalaxyTravelJourney : Journey
{
    /// <summary>
    /// The ship is looked up at each use and not kept, so it is the current one after a restart as
    /// well. It can be read only once the client has loaded a ship, which is after ArriveHome.
    /// </summary>
    private static VWMainShip Ship => ShipManager.Instance.PlayerShip!;

    [Fact]
    public void TheMapOpensAndClosesAgainAndAgainAndKeepsItsZoom() =>
        Play(player =>
        {
            player.BeginAs(
                SeededCaptains.Veteran(),
                captain => Array.ForEach([Tallow, Kettle, Crossways, GlassHarbour], captain.FinishExploring)
            );
            player.ArriveHome();
            player.OpenGalaxy();
            player.Picture("selected");
            player.Deselect();
            player.Picture("map");
            player.DragBy(Target.At(0.5f, 0.7f), 0, -220);
            player.Wheel(Target.At(0.5f, 0.5f), -6);
            player.Wait(0.5f);
            player.Picture("wide");
            // The camera is held across closing and reopening the map, so the later comparison
            // reads the very same object.
            var camera = GalaxySceneController.Instance!.gameCamera;
            var zoom = camera.FieldOfView;
            // This makes sure that the wheel did widen the view; without it the equality after
            // reopening could hold for a zoom that never changed.
            Assert.True(zoom > 40);

            player.ReturnToShip();
            player.OpenGalaxy();

            Assert.Equal(zoom, camera.FieldOfView);
            player.Press(KeyCode.Escape);
            // Escape is the second way out of the map, after ReturnToShip; the Galaxy key can be
            // clicked again once the home screen is back.
            player.WaitUntil(() => player.CanClick("Galaxy"));
            player.Picture("home");
        });

    /// <summary>Leaving Tallow for Crossways, the ship passes under the list's corner; its countdown stays in sight.</summary>
    [Fact]
    public void TheShipsCountdownKeepsClearOfTheList() =>
        Play(player =>
        {
            player.BeginWithoutTips(
                SeededCaptains.Graduate(),
                captain =>
                {
                    Array.ForEach([Tallow, Crossways], captain.FinishExploring);
                    captain.ArriveAt(Tallow);
                }
            );
            player.ArriveHome();
            player.OpenGalaxy();
            player.Wait(1);
            // A reward may or may not be waiting at this point. If it is, it has to be clicked
            // away first, as it would stand over the map.
            if (player.Sees("Exploration Reward"))
                player.Click("Click to continue");
            player.TravelTo(Crossways);
            var countdown = GalaxySceneController.Instance!.playerShipEntity!.Countdown;
            var list = Scenes.FindAll<MissionListPanel>().Single();
            var (seen, clear) = (0, 0);
            for (var second = 0; second < 60; second++)
            {
                // Sixty steps of one second sample the passage. A step in which the countdown is
                // hidden is neither checked nor counted.
                player.FastForward(TimeSpan.FromSeconds(1));
                if (!countdown.SceneObject.IsActiveInHierarchy)
                    continue;
                var shown = ScreenSpace.RectOf(countdown.Transform, countdown.Layout.Extent);
                var ship = Glance.AreaOf(GalaxySceneController.Instance.playerShipEntity.SceneObject);
                // It is a failure only if the ship is clear of the list while its countdown is
                // not; when the ship itself is under the list, the countdown may be there too.
                if (!ship.Overlaps(list.CoverOnScreen()) && shown.Overlaps(list.CoverOnScreen()))
                {
                    player.Picture("countdown-under-the-list");
                    Assert.Fail($"At {second} s the countdown lies under the list, and the ship does not.");
                }
                // The count is compared before it is raised, so the picture is taken once, at the
                // ninth second in which the countdown is seen.
                if (seen++ == 8)
                    player.Picture("countdown-passing-the-list");
            }
            player.Picture("countdown");
            // Without this the test would pass if the countdown stayed hidden through all sixty
            // steps.
            Assert.True(seen > 0, "No countdown was seen.");
        });

    /// <summary>The mail about a find is not held back for the find: its banner slides in over it.</summary>
    [Fact]
    public void TheFindsOfAnExplorationComeOneAtATimeWithTheirMailOverThem() =>
        Play(player =>
        {
            player.BeginAs(SeededCaptains.Graduate(), captain => captain.FinishExploring(Tallow));
            player.ArriveHome();
            player.OpenGalaxy();
            player.TravelTo(Crossways);
            // Five seconds beyond the time left put the ship safely past its arrival, where the
            // exploration begins.
            player.FastForward(TimeSpan.FromSeconds(Ship.NextStarSystemTravelTimeRemaining + 5));

            // The single cell mode tells the sliding banner from the cells in the inbox's own
            // list.
            var mail = Target.Of<InboxChatCell>(cell => cell.singleCellMode);
            for (var find = 1; find <= 2; find++)
            {
                player.FastForwardToFind(TimeSpan.FromMinutes(20));
                player.WaitFor(mail, within: 10);
                // The mail is waited for first and the reward looked for afterwards, so this fails
                // if the find closed or was held back until the mail had passed.
                Assert.True(player.Sees("Exploration Reward"), "The find went before its mail came.");
                Assert.Single(Scenes.FindAll<GSGiftBoxDetailPanel>());
                player.Wait(0.5f);
                player.Picture($"find-{find}");
                player.Click("Click to continue");
                // The reward must be gone before the next round, or the old panel could be taken
                // for the second find.
                player.WaitForGone("Exploration Reward");
            }
        });

    [Fact]
    public void AJourneyOutlivesARestartAndEndsInAnExplorationThatCanBeRushed()
    {
        Play(player =>
        {
            player.BeginAs(SeededCaptains.Graduate(), captain => captain.FinishExploring(Tallow));
            player.ArriveHome();
            player.OpenGalaxy();
            player.SelectSystem(Crossways);
            player.Picture("choosing");
            player.Click("Travel");
            player.WaitFor("Travelling");
            player.Wait(20);
            player.Picture("travelling");
        });
        // This time passes between the two plays, while no client is running, so the journey has
        // to go on by its stored dates.
        Skip(TimeSpan.FromSeconds(140));
        Play(player =>
        {
            player.ArriveHome();
            player.OpenGalaxy();
            // The client must take up the same journey after the restart, down to the arrival date
            // that the server keeps.
            Assert.Equal(
                (Tallow, Crossways, player.OnServer.Ship.StarSystemArrivalDate),
                (Ship.FromStarSystemId, Ship.NextStarSystemId, Ship.NextStarSystemArrivalDate)
            );
            player.Deselect();
            player.Picture("second-link");

            player.FastForward(TimeSpan.FromSeconds(Ship.NextStarSystemTravelTimeRemaining + 90));
            // The star stands for any text, so a figure that begins with 1, such as 12%, is
            // enough; the exact share depends on how long the steps took.
            player.WaitFor("Explored: 1*%");
            Assert.Empty(Scenes.FindAll<GSBeam>());
            player.Picture("exploring");

            // Glint is noted before the rush and only has to be lower afterwards, as the price
            // hangs on the time left.
            var glint = UserManager.Glint;
            player.Click("Rush".In("Exploration"));
            player.WaitFor("Rush Exploration");
            player.Click("Yes");
            player.WaitFor("Exploration Completed!");
            player.Wait(0.3f);
            player.Picture("explored");
            Assert.True(UserManager.Glint < glint);

            player.WaitFor("Exploration Reward");
            player.Wait(1);
            player.Picture("gift");
            // A click on a point of the screen, and not on a key, is enough to bring the gift on
            // to its amount.
            player.Click(Target.At(0.5f, 0.1f));
            player.WaitFor("1.5K".In("GSGiftBoxDetailPanel"));
            // The rush delivers the whole exploration's finds at once: two mails, as many as the
            // test above steps through one by one.
            Assert.Equal(2, player.OnServer.Inbox.Count(message => message.Text.StartsWith("Found in Crossways")));
        });
    }

    [Fact]
    public void AJourneyCanBeRushedOrCutShort() =>
        Play(player =>
        {
            player.BeginAs(
                SeededCaptains.Veteran(),
                captain =>
                {
                    Array.ForEach([Tallow, Crossways, Kettle], captain.FinishExploring);
                    // Range takes a start and a count, so the missions 901 to 906 are marked as
                    // completed.
                    captain.CompletedMissionDesigns.AddRange(Enumerable.Range(901, 6));
                    captain.ArriveAt(Kettle);
                }
            );
            player.ArriveHome();
            player.OpenGalaxy();
            player.TravelTo(Crossways);
            player.Click("Rush".In("RushTravel"));
            player.WaitFor("Speed up travel for * Glint?");
            player.Click("Yes");
            player.Wait(0.25f);
            player.Picture("warp");
            player.WaitForSystem(Crossways);
            // The server must have moved the ship as well, and the glint must be below what the
            // seed began with.
            Assert.True(player.OnServer.IsAt(Crossways) && UserManager.Glint < SeededCaptains.Veteran().Glint);

            player.TravelTo(FirstLight);
            player.Deselect();
            player.FastForward(TimeSpan.FromSeconds(80));
            player.Click(GalaxySceneController.Instance!.playerShipEntity!);
            player.Wait(0.3f);
            player.Picture("ship-menu");
            // The sounds are cleared right before the click, so the list holds only what Cancel
            // caused: one click, and no button tick beside it.
            player.Heard.Clear();
            player.Click("Cancel");
            Assert.Equal(["Click.ogg"], player.Heard.Where(sound => sound is "Click.ogg" or "ButtonTick.ogg"));
            player.WaitForSystem(Tallow);
            // Cancelling does not halt the ship between systems. The server already names Tallow
            // as its system while the client still counts 80 to 100 seconds of travel; the range
            // leaves room for the time the steps take.
            Assert.Equal(Tallow, player.OnServer.Ship.StarSystemId);
            Assert.InRange(Ship.NextStarSystemTravelTimeRemaining, 80, 100);
        });

    [Fact]
    public void ATravelRequestPutsTheShipsMarkerAwayBeforeTheServerAnswers() =>
        Play(player =>
        {
            player.BeginAs(SeededCaptains.Graduate(), captain => captain.FinishExploring(Tallow));
            player.ArriveHome();
            player.OpenGalaxy();
            var marker = GalaxySceneController.Instance!.playerShipEntity!.ShipMarker!;
            player.Deselect();
            // The marker must be seen switched on first, or its being off later would say nothing
            // about the request.
            Assert.True(marker.SceneObject.IsActiveSelf);

            // Holding back the answer stretches the moment between request and reply, so that the
            // marker can be looked at within it.
            player.Server.Withhold("/GalaxyService/GoTo");
            player.SelectSystem(Crossways);
            player.Click("Travel");
            player.Wait(0.5f);
            Assert.False(marker.SceneObject.IsActiveSelf);
            player.Server.Mend();
            player.WaitUntil(() => Ship.IsTraveling);
            // Checked once more after the answer, which must not bring the marker back.
            Assert.False(marker.SceneObject.IsActiveSelf);
        });

    [Fact]
    public void ASystemThatCannotBeReachedSaysWhy() =>
        Play(player =>
        {
            // Other tests add Tallow before they send a Graduate to Crossways; this seed leaves it
            // out, and Crossways is refused.
            player.BeginAs(SeededCaptains.Graduate(), captain => captain.FinishExploring(GlassHarbour));
            player.ArriveHome();
            player.OpenGalaxy();
            player.Deselect();

            player.ClickSystem(Crossways);
            player.WaitFor("System out of range");
            player.Picture("out-of-range");
            // The alert does not hold the map still, and the drag's end beside it puts it away.
            var camera = GalaxySceneController.Instance!.gameCamera.Transform;
            var before = camera.Position;
            player.DragBy(Target.At(0.1f, 0.5f), 120, 0);
            // The drag is purely sideways, 120 across and 0 down, so only X is compared.
            Assert.NotEqual(before.X, camera.Position.X);
            player.WaitForGone("System out of range");
            player.DragBy(Target.At(0.6f, 0.5f), -200, -100);
            player.ClickSystem(Orchard);
            player.WaitFor("System Requirements");
            // A refused system must not stay selected after its alert.
            Assert.Null(GalaxySceneView.Instance!.selectedSystemNodeEntity);
        });
}
