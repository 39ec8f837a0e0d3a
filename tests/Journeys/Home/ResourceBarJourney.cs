/*
 * Plays journeys on the home screen's row of counters. One puts a room under upgrade on the seeded
 * ship, opens each counter's menu in turn and then closes menus in two ways; the other taps a
 * mineral crate and checks that the ship's minerals have risen once the flight is over. Ship reads
 * the running game, so it is used after the player has arrived home.
 */
namespace Voidwright.Journeys;

public class ResourceBarJourney : Journey
{
    private static VWMainShip Ship => ShipManager.Instance.PlayerShip!;

    [Fact]
    public void EachCounterExplainsItself() =>
        Play(player =>
        {
            player.BeginAs(
                SeededCaptains.Veteran(),
                captain =>
                {
                    // An upgrade under way fills one building place, which the Build counter's
                    // menu reads below as 1/4.
                    var bridge = captain.Ship.Rooms[0];
                    captain.Ship.BeginUpgrade(bridge, bridge.Design);
                }
            );
            player.ArriveHome();
            (string Counter, string Line)[] menus =
            [
                ("Glint", "BANK"),
                ("Minerals", "130000/155K"),
                ("Gas", "SHIP +*"),
                ("Items", "SALVAGE: 0 AMMO"),
                ("Crew", "BED:3 +*"),
                ("Build", "1/4"),
            ];
            foreach (var (counter, line) in menus)
            {
                player.Click($"{counter}Counter");
                player.Wait(0.3f);
                player.Picture(counter);
                player.WaitFor(line.In("ResourceSubMenu"));
            }

            // The loop ends with Build's menu open, so this second press on the same counter
            // closes it.
            player.Click("BuildCounter");
            player.WaitForGone("ResourceSubMenu");
            player.Click("GasCounter");
            // A press away from the counters closes the menu too.
            player.Click(Target.At(0.7f, 0.2f));
            player.WaitForGone("ResourceSubMenu");
        });

    [Fact]
    public void ATappedCrateFliesToItsCounter() =>
        Play(player =>
        {
            player.BeginAs(SeededCaptains.Veteran());
            player.ArriveHome();
            player.Wait(1);
            var before = Ship.TotalMinerals;
            player.Click(
                Target.Of<ResourceItemMainEntity>(crate =>
                    crate.sourceRoom?.RoomDesign?.ManufactureType == ItemType.Mineral
                )
            );
            player.Wait(0.4f);
            player.Picture("flight");
            // The minerals are compared once no crate is still in flight.
            player.WaitUntil(() => MainSceneUIManager.animatingResources == 0);
            Assert.True(Ship.TotalMinerals > before);
        });
}
