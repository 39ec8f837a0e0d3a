/*
 * Follows a starbase through its hour of building, once hurried along by an admiral and once left
 * to finish under an officer without the right to rush. Both journeys start with BuyStarbase,
 * which plays the founding and the purchase and then hands over the player at the building site.
 * Starbase and FleetGlint read the server's records, since progress, supplies and payment belong
 * to the starbase and the fleet, not to the captain. When the building ends, by rush or by time,
 * the visitor is taken back to MainScene and has to arrive and visit again to see the result.
 */
using System.Runtime.CompilerServices;
using ServerRank = Voidwright.LocalServer.AllianceMembership;

namespace Voidwright.Journeys;

public class StarbaseConstructionJourney : Journey
{
    /// <summary>
    /// Matched against the server's list of requests to prove that a refused rush was stopped in
    /// the client and never sent.
    /// </summary>
    private const string Rush = "/ShipService/SpeedUpShipUpgradeUsingCredits2";

    [Fact]
    public void AnAdmiralWatchesTheNewStarbaseBeingBuiltGivesItPartsAndGlintBoostsItAndRushesIt() =>
        BuyStarbase(player =>
        {
            player.WaitFor("59m*");
            player.Picture("under construction");

            // Eight times a captain's price for the hour: floor(60 ^ 0.73) + 1 = 20.
            player.Click("Rush");
            player.WaitFor("Not enough Glint");
            // The price is 8 times 20, which is 160. The whole sum is reported as missing because
            // the new fleet's treasury is still empty.
            player.WaitFor("You require 160 more Glint in your Fleet.*");
            player.Picture("fleet too poor");
            player.Click("Ok");
            Assert.DoesNotContain(player.Server.Requests, path => path.Contains(Rush));

            // The admiral's own gauge has filled since the captain began, some twenty-six minutes.
            var started = Starbase(player).Ship.UpgradeStartDate;
            player.Click("Boost");
            player.WaitForScene("MainScene");
            player.ArriveAtShip();
            var boosted = Starbase(player).Ship.UpgradeStartDate;
            // A boost moves the start of the building back in time, so the earlier reading minus
            // the new one is positive. A gauge filled for about twenty-six minutes falls well
            // within the range.
            Assert.InRange((started - boosted).TotalMinutes, 20, 40);
            player.VisitOwnStarbase();
            // About 26 minutes off the hour leaves some 34, hence a time in the thirties; the
            // seconds are left open because the clock is running.
            player.WaitFor("3*m *s");
            player.Picture("boosted");

            // A scrap plate is worth ten supplies.
            player.Click("Donate");
            player.WaitFor<DonatableItem>();
            player.Click(Target.Of<DonatableItem>(cell => cell.VwItem?.ItemDesignId == Content.ItemIds.ScrapPlate));
            player.WaitFor("Scrap Plate");
            // The selection frame follows the chosen cell and stands out round it.
            var frame = player.WaitFor<FollowObject>();
            player.Wait(0.1f);
            // The cell is taken from the frame's own target, so the check shows which cell the
            // frame follows instead of assuming that it is the one pressed.
            var chosen = frame.target!.SceneObject.RequireComponent<DonatableItem>();
            Assert.Equal(Content.ItemIds.ScrapPlate, chosen.VwItem?.ItemDesignId);
            // The frame is 5 units larger than the cell in both directions, while its centre must
            // coincide with the cell's.
            Assert.Equal(chosen.Transform.SizeDelta + new Vector2(5, 5), frame.Transform.SizeDelta);
            Assert.True(Vector2.Distance(chosen.Transform.WorldRect.Center, frame.Transform.WorldRect.Center) < 0.01f);
            // Three of the five plates stocked by BuyStarbase are given: 3 times 10 makes the 30
            // supplies expected below.
            for (var click = 0; click < 3; click++)
                player.Click("PlusButton");
            player.WaitFor("3/*");
            player.Picture("parts to give");
            player.Click("Confirm");
            player.WaitFor("30");
            Assert.Equal(30, Starbase(player).Credits);

            // The cell without an item stands for Glint, which is given with a slider and not with
            // the plus key.
            player.Click(Target.Of<DonatableItem>(cell => cell.VwItem is null));
            player.DragBy(Target.Of<Slider>(), 10, 0);
            player.Click("Confirm");
            player.WaitUntil(() => FleetGlint(player) > 0, what: "the Glint has reached the fleet");
            // The total is noted after the gift has arrived and before the rush, as the base from
            // which the price paid is worked out.
            var given = FleetGlint(player);
            player.Click("CloseButton");
            player.WaitForGone(Target.Of<DonatableItem>());

            player.Click("Rush");
            player.WaitFor("Speed up ship upgrade for * Glint?");
            player.Picture("rush asked");
            player.Click("Yes");
            player.WaitForScene("MainScene");
            player.ArriveAtShip();
            // An upgrade design id of 0 means that no building is in progress any more.
            Assert.Equal(0, Starbase(player).Ship.UpgradeShipDesignId);
            var paid = given - FleetGlint(player);
            // The price follows the time left, so it must lie below the full hour's 160, and the
            // factor of eight makes it a multiple of 8. With 34 minutes left, floor(34 ^ 0.73) + 1
            // is 14, giving 112.
            Assert.True(paid is > 0 and < 160 && paid % 8 == 0, $"The fleet paid {paid} Glint.");
            // The client's copy of the fleet must show the treasury after payment, not the sum
            // from before the rush.
            Assert.Equal(FleetGlint(player), AllianceManager.Instance.PlayerVwAlliance!.Credits);

            player.VisitOwnStarbase();
            Assert.False(player.Sees("Under Construction"));
            player.WaitFor("Edit");
            player.Picture("built");
        });

    [Fact]
    public void AnOfficerWithoutTheRightIsRefusedTheRushAndIsSentHomeWhenTheBuildingEnds()
    {
        BuyStarbase(player =>
        {
            // Another officer demotes the player while the starbase is on screen.
            player.Server.Transact(world =>
            {
                var captain = world.Captain(UserManager.Instance.user.Id);
                captain.AllianceMembership = ServerRank.Commander;
                // The changed record alone would stay on the server; this call tells the client of
                // the new rank, which the wait below depends on.
                LocalServer.Fleets.TellRank(LocalServer.Fleets.OwnFleet(captain), captain);
                return 0;
            });
            player.WaitUntil(() => UserManager.Instance.user.AllianceMembership == AllianceMembership.Commander);
            player.Click("Rush");
            player.WaitFor("Access Denied");
            player.WaitFor("You don't have permission to perform this action!");
            player.Picture("access denied");
            player.Click("Ok");
            Assert.DoesNotContain(player.Server.Requests, path => path.Contains(Rush));
        });
        // Fifty-seven minutes of the hour pass between the sessions, so the next one still finds
        // the building under way but close to its end.
        Skip(TimeSpan.FromMinutes(57));
        Play(player =>
        {
            player.ArriveAtShip();
            player.VisitOwnStarbase();
            player.WaitFor("Under Construction");
            // On a fresh visit the commander is not even offered the keys, whereas in the first
            // session Rush was still on screen and answered with a refusal.
            Assert.False(player.Sees("Rush") || player.Sees("Boost"));
            player.Picture("no rush for a commander");

            // The remaining minutes run out while the player is watching, which is what sends them
            // home without a key being pressed.
            player.FastForward(TimeSpan.FromMinutes(3));
            player.WaitForScene("MainScene");
            player.ArriveAtShip();
            player.VisitOwnStarbase();
            Assert.False(player.Sees("Under Construction"));
            player.Picture("built by itself");
        });
    }

    /// <summary>Founds a fleet, lets its members gather, buys its starbase and goes on at the starbase, with its building begun.</summary>
    private void BuyStarbase(Action<Player> atStarbase, [CallerMemberName] string journey = "")
    {
        // The journey name is passed on explicitly because Play is called from this helper; both
        // sessions thus carry the name of the test that called it.
        Play(
            player =>
            {
                // The stock of plates is set while the captain is created, so that there is
                // something to donate later.
                player.BeginAsSeasoned(
                    SeededCaptains.Veteran(),
                    captain => captain.Ship.Stack(Content.ItemIds.ScrapPlate).Quantity = 5
                );
                player.ArriveAtShip();
                player.FoundFleet("Harbour Lights");
                player.Click("OK");
            },
            journey
        );
        Skip(TimeSpan.FromMinutes(25));
        Play(
            player =>
            {
                player.ArriveAtShip();
                player.OpenOwnFleet();
                player.WaitFor("10/100");
                player.Click("Starbase");
                player.WaitFor<AllianceStationMenuPanel>(within: 60);
                player.Wait(0.5f);
                player.Type(Target.Of<TextField>(), "Lighthouse");
                player.Click("Build");
                player.WaitFor("You have successfully purchased a Starbase for your Fleet!");
                player.Click("OK");
                player.WaitForScene("InspectScene");
                player.WaitFor("Under Construction");
                player.Wait(1);
                // Editing must not be offered during the building; the admiral's journey expects
                // the same key once it is finished.
                Assert.False(player.Sees("Edit"));
                // The caller's steps run inside this second session, so they share its player and
                // start in InspectScene.
                atStarbase(player);
            },
            journey
        );
    }

    /// <summary>
    /// Reads the starbase's own captain record through the client's alliance, so it needs a player
    /// in a fleet that already owns one. Each call gives a fresh reading, which the before and
    /// after comparisons rely on.
    /// </summary>
    private static LocalServer.Captain Starbase(Player player) =>
        player.Server.Read(AllianceManager.Instance.PlayerVwAlliance!.AllianceShipUserId);

    private static int FleetGlint(Player player) =>
        player.Server.Transact(world =>
            world.State<LocalServer.FleetTreasury>(world.Captain(UserManager.Instance.user.Id).AllianceId).Glint
        );
}
