/*
 * Follows the ship's running costs: collecting and filling resources, refilling room charges,
 * repairing the hull and buying a new one. Each test seeds a captain with the shortage or the
 * means that it needs, acts through the menus, and then checks the client's figures, the server's
 * record or both. The resource test spans three sessions with a jump in time between the first
 * two, so their order matters.
 */
using Voidwright.Content;

namespace Voidwright.Journeys;

public class UpkeepJourney : Journey
{
    private static VWMainShip Ship => ShipManager.Instance.PlayerShip!;

    [Fact]
    public void ResourcesAreCollectedAndFilledFromTheirSubMenus()
    {
        Play(player =>
        {
            // Starting from zero, any minerals found later must have been collected, and filling
            // the gas has to pay for the whole tank.
            player.BeginWithoutTips(
                SeededCaptains.Veteran(),
                captain => captain.Ship.Minerals.Quantity = captain.Ship.Gas.Quantity = 0
            );
            player.ArriveHome();
        });
        // Time moves on between the sessions, so the production of two hours is waiting when the
        // captain returns.
        Skip(TimeSpan.FromHours(2));
        Play(player =>
        {
            player.ArriveHome();

            // The drones filled up while the captain was away, and the captain's log says so first.
            player.WaitFor("CAP LOG");
            player.Press(KeyCode.Escape);
            // The log must be gone before the counter is clicked, as it would still cover the
            // screen.
            player.WaitUntil(() => !AnnouncementsMenuPanel.singletonObject.Exists());
            player.Click("MineralsCounter");
            player.Click("CollectButton");
            player.Wait(1.5f);
            Assert.True(Ship.TotalMinerals > 0);
            // Collecting minerals leaves the gas alone, so the tank is still empty for the
            // purchase that follows.
            Assert.Equal(0, Ship.TotalGas);
            player.AssertAgreesWithServer();

            var glint = UserManager.Glint;
            player.Click("GasCounter");
            player.Click(Target.Text("FILL"));
            player.WaitFor("Fill Gas");
            player.Picture("fill");
            player.Click("PurchaseButton");
            player.Wait(0.3f);
            // The price is that of the full capacity, because nothing was in the tank. Had it held
            // 100 of 500, the price would be for 400.
            Assert.Equal(
                glint - SharedManager.GetGlintRequiredToPurchaseResources(Ship.GasCapacity),
                UserManager.Glint
            );
        });
        Play(player =>
        {
            player.ArriveHome();
            Assert.Equal(Ship.GasCapacity, Ship.TotalGas);
        });
    }

    [Fact]
    public void ChargesAreRefilledAndTheHullRepaired() =>
        Play(player =>
        {
            player.BeginWithoutTips(
                SeededCaptains.Veteran(),
                captain =>
                {
                    // Empties the rooms and leaves the hull a single point, so there is something
                    // to refill and to repair.
                    captain.Ship.Rooms.ForEach(room => room.CapacityUsed = 0);
                    captain.Ship.SetHp(1);
                }
            );
            player.ArriveHome();
            // Takes the rooms with at least one entry in their refill cost, and those that
            // manufacture capacity.
            foreach (
                var room in Ship.Rooms.Where(room =>
                    room.RoomDesign is { RefillCost: [_, ..] } or { ManufactureType: Game.ItemType.Capacity }
                )
            )
            {
                player.SelectRoom(room.RoomId);
                player.Picture("refill");
                // A room with an empty cost list has nothing to pay for an ordinary refill, so it
                // is filled by a rush that must be confirmed. The others are refilled for their
                // cost and waited for until they show as full.
                if (room.RoomDesign!.RefillCost is [])
                {
                    player.Click("RushRefillButton");
                    player.Click("Yes");
                }
                else
                {
                    player.Click("RefillButton");
                    player.WaitFor("Full");
                }
                player.Click(Target.At(0.75f, 0.1f));
                // Checked on the server's record of the same room, where the charge was set to
                // zero.
                Assert.Equal(
                    room.RoomDesign.Capacity,
                    player.OnServer.Ship.Rooms.Single(held => held.RoomId == room.RoomId).CapacityUsed
                );
            }

            player.Click("RepairTimer");
            player.Click("Yes");
            player.WaitForGone("RepairTimer");
        });

    [Fact]
    public void ANewHullIsBoughtAndRushed() =>
        Play(player =>
        {
            // Minerals and credits are set high enough for the hull's price and for the rush after
            // it.
            player.BeginWithoutTips(
                SeededCaptains.Graduate(),
                captain => (captain.Ship.Minerals.Quantity, captain.Credits) = (50_000, 500)
            );
            player.ArriveHome();
            var next = ShipManager.Instance.GetShipDesignById(ShipIds.Of(Content.Faction.Federation, 3))!;
            MainSceneUIManager.Instance!.PurchaseShip(next, next.UpgradeCost);
            player.Wait(1);
            player.Picture("hull-upgrade");
            player.AssertAgreesWithServer();
            player.Click("Speed Up");
            // Rushing the hull loads the game afresh, so the captain has to arrive home again
            // before the new ship can be read.
            player.WaitForScene("LoadingScene");
            player.ArriveHome();
            Assert.Equal(next.ShipDesignId, Ship.ShipDesignId);
        });
}
