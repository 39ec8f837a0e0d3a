/*
 * Checks who may board the fleet's starbase and what a boarded player may do there. Each journey
 * is played in two parts: the first joins the fleet and writes the player's rank into the server's
 * world, and the second arrives again without a new beginning, so it relies on the captain and
 * rank the first left behind. Boarding goes from VisitOwnStarbase through the Edit question to
 * LoadingScene, after which UserManager.stationLogin tells whether the player is aboard.
 */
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
            // The starbase's long name reads whole and at its own size on the captain's card.
            var name = Scenes.FindAll<TextLabel>().Single(label => label.Text == "Lv.1 Copper Comets Anchorage");
            // The size used is compared with the size set, so a label that fits only because it
            // was shrunk fails as well.
            Assert.Equal((false, name.FontSize), (name.Layout.Overflows, name.UsedFontSize));
            player.Click("CrewTab");
            player.Wait(1);
            player.Picture("lent crew");
            // The starbase's drawer is the lower one, its tabs just over it.
            var drawer = Scenes.FindByName("Drawer")!.Transform;
            Assert.Equal((0, 50), (drawer.SizeDelta.X, drawer.SizeDelta.Y));
            Assert.Equal(52, Scenes.FindByName("ButtonRow")!.Transform.AnchoredPosition.Y);
            Assert.Equal(10, Scenes.Find<MainSceneUIManager>()!.unborrowedCharacters.Count);

            // A lieutenant may look, but not take the starbase apart.
            player.Click("CrewTab");
            var reactor = player.RoomOf(Content.RoomIds.Reactor);
            // Both cells are read before anything is tried. The free one has room for the reactor,
            // so a refused move cannot be put down to lack of space, and home is where the reactor
            // must still stand afterwards.
            var (home, free) = (player.CellOf(reactor), player.FreeCellFor(reactor.RoomDesign!));
            player.SelectRoom(reactor.Id);
            player.Click("Put Away".In("SelectionMenu"));
            player.WaitFor("You don't have permission to perform this action!");
            player.Click("Ok");
            Assert.Same(reactor.SceneObject, Scenes.Find<MainSceneUIManager>()!.selectedObject);
            // Dragging is the second way to move a room, tried while the reactor is still selected
            // after the refused Put Away.
            player.Drag(player.GripOf(reactor), player.PlaceFor(reactor.RoomDesign!, free));
            player.Wait(0.3f);
            Assert.False(MainSceneUIManager.mouseAttached);
            Assert.Same(home, player.CellOf(reactor));
            // The client has to refuse by itself: a move turned down by the server would also
            // leave the reactor in its cell, but its request would be listed here.
            Assert.DoesNotContain(player.Server.Requests, path => path.Contains("MoveRoom"));

            // The starbase's council deploys the fleet's crew and stays where it is.
            player.SelectRoom(
                ShipManager.Instance.PlayerShip!.Rooms.First(room => room.RoomType == RoomType.Council).RoomId
            );
            // Waiting for Deploy first makes sure the menu is up, as Put Away would also be
            // missing from a menu that had not opened yet.
            player.WaitFor("Deploy".In("SelectionMenu"));
            Assert.False(player.Sees("Put Away".In("SelectionMenu")));
            player.Picture("council");
            MainSceneUIManager.Instance!.CloseSelectionMenu();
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

    [Fact]
    public void AStarbaseInUseWaitsForAnEqualRankYieldsToAHigherAndIsFreeOnceItsCommanderHasLeft()
    {
        Play(player =>
        {
            player.BeginAsSeasoned(SeededCaptains.Veteran());
            player.ArriveAtShip();
            player.JoinCopperComets();
            player.Server.Transact(world =>
                world.Captain(UserManager.Instance.user.Id).AllianceMembership = ServerRank.Major
            );
        });
        Play(player =>
        {
            player.ArriveAtShip();
            var me = UserManager.Instance.user.Id;
            // Another member of the given rank is aboard the starbase.
            string Aboard(ServerRank rank) =>
                player.Server.Transact(world =>
                {
                    var fleet = world.Find<LocalServer.Fleet>(world.Captain(me).AllianceId)!;
                    var other = fleet.Approved.First(member => member.Id != me && !member.IsStarbase);
                    other.AllianceMembership = rank;
                    world.State<LocalServer.StarbaseControl>(fleet.AllianceShipUserId).UserId = other.Id;
                    return other.Name;
                });
            // Stops after the first Yes, since what follows depends on who is aboard: a refusal, a
            // second question or the loading scene.
            void AskToEdit()
            {
                player.Click("Edit");
                player.WaitFor("Are you sure you want to view and edit your Starbase?");
                player.Click("Yes");
            }

            // The player was made a Major in the first part, so this is the equal rank, which gets
            // only a refusal.
            var major = Aboard(ServerRank.Major);
            player.VisitOwnStarbase();
            AskToEdit();
            player.WaitFor($"{major} is currently using the Starbase. Please try again later.");
            player.Picture("in use");
            player.Click("Ok");
            Assert.False(UserManager.stationLogin);

            // The refusal left the player outside but still at the starbase, so Edit can be asked
            // for again without another visit. A Lieutenant yields to a Major, though only after
            // the second Yes below.
            var lieutenant = Aboard(ServerRank.Lieutenant);
            AskToEdit();
            player.WaitFor($"{lieutenant} is currently using the Starbase. Do you want to kick him/her out?");
            player.Picture("take over");
            player.Click("Yes");
            player.WaitForScene("LoadingScene");
            player.ArriveHome();
            Assert.True(UserManager.stationLogin);

            // Back in their own ship, the player has left the starbase free: the next visit asks nobody.
            player.Click("Return");
            player.WaitForScene("LoadingScene");
            player.ArriveHome();
            Assert.False(UserManager.stationLogin);
            // Looked up on the server, because stationLogin shows only the client's side; a UserId
            // of 0 means that nobody holds the starbase.
            Assert.Equal(
                0,
                player.Server.Transact(world =>
                    world
                        .State<LocalServer.StarbaseControl>(
                            world.Find<LocalServer.Fleet>(world.Captain(me).AllianceId)!.AllianceShipUserId
                        )
                        .UserId
                )
            );
            // Aboard is not called this time, so a control record left over from the player's own
            // stay or from the Lieutenant would be the only thing that could bring up a message in
            // place of LoadingScene.
            player.VisitOwnStarbase();
            AskToEdit();
            player.WaitForScene("LoadingScene");
            player.ArriveHome();
            Assert.True(UserManager.stationLogin);
        });
    }
}
