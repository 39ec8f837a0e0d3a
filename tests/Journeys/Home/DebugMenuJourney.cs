/*
 * Drives the staff debug menu on the home ship, as a veteran captain made Administrator on the
 * local server. One journey switches the crew layer off and checks that the choice outlives the
 * menu; the other compares the room tree with the rooms of the player's ship. Each seeds its own
 * captain inside Play and arrives home before it clicks the debug button.
 */
namespace Voidwright.Journeys;

public class DebugMenuJourney : Journey
{
    [Fact]
    public void StaffHideTheCrewLayerAndTheSwitchRemembersIt()
    {
        Play(player =>
        {
            player.BeginWithoutTips(
                SeededCaptains.Veteran(),
                captain => captain.UserType = LocalServer.UserType.Administrator
            );
            player.ArriveHome();
            player.Click("DebugButton");
            player.WaitFor("Crew layer");
            player.Click("Crew layer");
            Assert.False(MainSceneController.Instance!.playerShipEntity!.characterLayer.IsActiveSelf);
            player.Wait(0.3f);
            player.Picture("crew-hidden");
            player.Click("CloseButton");
            player.WaitUntil(() => !MenuPanelController.IsMenuPanelOpen);

            player.Click("DebugButton");
            player.WaitFor("Crew layer");
            // The crew switch is found as the first toggle in the panel, so a toggle placed ahead
            // of it would be checked in its stead.
            Assert.False(Scenes.Find<DebugMenuPanel>()!.GetComponentsInChildren<Toggle>()[0].IsOn);
            // The fallback of 1 differs from the expected 0, so a setting that was never saved
            // fails here.
            Assert.Equal(0, StoredSettings.GetInt(DebugMenuPanel.CharacterLayerKey, 1));
        });
    }

    [Fact]
    public void StaffSeeTheShipsRoomsAsATree()
    {
        Play(player =>
        {
            player.BeginWithoutTips(
                SeededCaptains.Veteran(),
                captain => captain.UserType = LocalServer.UserType.Administrator
            );
            player.ArriveHome();
            player.Click("DebugButton");
            player.Click("Room tree");
            var window = player.WaitFor<RoomTreeMenuPanel>();
            player.Wait(0.5f);
            player.Picture("room-tree");

            var rooms = ShipManager.Instance.PlayerShip!.Rooms.Select(room => room.RoomDesign!).ToList();
            string Shown(int depth, RoomDesign design) => $"Tree-{depth}-{design.RoomName}-lvl{design.Level}";
            // Room 0 is the root, rooms 1 to 5 its children, and rooms 6 to 9 hang one each under
            // the first four children. With eight rooms the order is 0, 1, 6, 2, 7, 3, 4, 5; rooms
            // past the tenth are not expected.
            string[] expected =
            [
                Shown(0, rooms[0]),
                .. rooms
                    .Skip(1)
                    .Take(5)
                    .SelectMany(
                        (child, i) =>
                            i < 4 && rooms.Count > 6 + i
                                ? [Shown(1, child), Shown(2, rooms[6 + i])]
                                : new[] { Shown(1, child) }
                    ),
            ];
            var tree = window.GetComponentInChildren<RoomTreeLayoutGroup>()!.Transform;
            Assert.Equal(expected, tree.Children.Select(view => view.SceneObject.Name));
            // Each level lies below the one before it.
            float Top(int depth) =>
                tree
                    .Children.Where(view => view.SceneObject.Name.StartsWith($"Tree-{depth}-"))
                    .Max(view => view.AnchoredPosition.Y);
            // Max throws on an empty level, so the ship needs at least seven rooms to have a third
            // one.
            Assert.True(Top(0) > Top(1) && Top(1) > Top(2));

            // Shown again, the tree is laid out anew and has no views of the earlier showing.
            player.Click("CloseButton".In("RoomTreeMenuPanel"));
            // With the old window gone, the WaitFor below can only find the new one.
            player.WaitUntil(() => !window.Exists(), what: "the tree closed");
            player.Click("Room tree");
            player.Wait(0.5f);
            tree = player.WaitFor<RoomTreeMenuPanel>().GetComponentInChildren<RoomTreeLayoutGroup>()!.Transform;
            Assert.Equal(expected.Length, tree.Children.Count(view => view.SceneObject.IsActiveSelf));
        });
    }
}
