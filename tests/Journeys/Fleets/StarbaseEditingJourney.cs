using ServerRank = Voidwright.LocalServer.AllianceMembership;

namespace Voidwright.Journeys;

public class StarbaseEditingJourney : Journey
{
    [Fact]
    public void AtTheStarbaseTheCrewTabListsTheCrewLentToTheFleet()
    {
        Play(player =>
        {
            player.BeginAsSeasoned(SeededCaptains.Veteran());
            player.ArriveAtShip();
            player.JoinCopperComets();
            player.Server.Transact(world =>
                world.Captain(UserManager.Instance.user.Id).AllianceMembership = ServerRank.Lieutenant
            );
        });
        Play(player =>
        {
            player.ArriveAtShip();
            player.VisitOwnStarbase();
            player.Click("Edit");
            player.WaitFor("Are you sure you want to view and edit your Starbase?");
            player.Click("Yes");
            player.WaitForScene("LoadingScene");
            player.ArriveHome();
            Assert.True(UserManager.stationLogin);
            player.Picture("station");
            player.Click("CrewTab");
            player.Wait(1);
            player.Picture("lent crew");
            Assert.Equal(10, Scenes.Find<MainSceneUIManager>()!.unborrowedCharacters.Count);

            // A lieutenant may look, but not take the starbase apart.
            player.Click("CrewTab");
            var reactor = player.RoomOf(Content.RoomIds.Reactor);
            var (home, free) = (player.CellOf(reactor), player.FreeCellFor(reactor.RoomDesign!));
            player.SelectRoom(reactor.Id);
            player.Click("Store".In("SelectionMenu"));
            player.WaitFor("You don't have permission to perform this action!");
            player.Click("Ok");
            Assert.Same(reactor.SceneObject, Scenes.Find<MainSceneUIManager>()!.selectedObject);
            player.Drag(player.GripOf(reactor), player.PlaceFor(reactor.RoomDesign!, free));
            player.Wait(0.3f);
            Assert.False(MainSceneUIManager.mouseAttached);
            Assert.Same(home, player.CellOf(reactor));
            Assert.DoesNotContain(player.Server.Requests, path => path.Contains("MoveRoom"));

            // The starbase's council deploys the fleet's crew and stays where it is.
            player.SelectRoom(
                ShipManager.Instance.PlayerShip!.Rooms.First(room => room.RoomType == RoomType.Council).RoomId
            );
            player.WaitFor("Deploy".In("SelectionMenu"));
            Assert.False(player.Sees("Store".In("SelectionMenu")));
            player.Picture("council");
            player.Press(KeyCode.Escape);
            player.WaitForGone("Deploy".In("SelectionMenu"));

            // When the list never arrives, the wait gives way to the error, and the tab can be tapped again.
            player.Server.Spoil("ListCharactersGivenInAlliance", LocalServer.Spoilage.Unreachable, times: 10);
            player.ExpectError("AllianceManager:ListCharactersGivenInAlliance");
            player.ExpectError("An error occurred while sending the request.");
            player.Click("CrewTab");
            player.WaitFor("Oops", within: 120);
            Assert.False(player.Sees("Please wait..."));
            player.Picture("list lost");
            player.Click("Ok");
            player.Server.Mend();
            player.Click("CrewTab");
            player.WaitFor("CrewList");
        });
    }
}
