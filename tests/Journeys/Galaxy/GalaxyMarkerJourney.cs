/*
 * Plays the galaxy map's markers through the screens a player uses: a merchant's offers, mines,
 * encounters and traders picked from the list, and a mission's card. Each test hands Play a script
 * that seeds a captain, brings the ship home and opens the galaxy before it touches a marker. What
 * the screen shows is then compared with the client's managers or with the captain on the server.
 * The clock is moved with FastForward where a marker needs minutes to change.
 */
using Voidwright.Content;
using Voidwright.LocalServer;

namespace Voidwright.Journeys;

public class GalaxyMarkerJourney : Journey
{
    /// <summary>
    /// The title finds the marker in the seed, steers the click on Inspect and finds the marker
    /// again on the server, so it must equal the seeded title to the letter.
    /// </summary>
    private const string Barge = "Old Brine's Barge";

    [Fact]
    public void AMerchantSellsAnOfferOnce() =>
        Play(player =>
        {
            player.BeginAs(
                SeededCaptains.Veteran(),
                captain =>
                {
                    // Reward and cost are parallel lists cut at the bars, so the first offer is 5
                    // of item 10 for 900 minerals and the second is 2 of item 13 for 14 Stardust.
                    // Single throws if the seed holds no such marker, or more than one.
                    var barge = captain.CurrentMarkers().Single(marker => marker.Title == Barge);
                    (barge.RewardString, barge.CostString) = (
                        "item:10x5|item:13x2|item:130x1|item:11x5",
                        $"mineral:900|item:{ItemIds.Stardust}x14|glint:8|gas:1200"
                    );
                    // Four Stardust against a price of 14 leaves the second offer 10 short. With
                    // enough of it aboard, the "Not enough resources" step further down would not
                    // come up.
                    captain.Ship.Stack(ItemIds.Stardust).Quantity = 4;
                }
            );
            player.ArriveHome();
            player.OpenGalaxy();
            // The map's own badges are the home's red ones, not the kit's.
            var badge = SpriteManager.GetSpriteByKey("notificationBadge")!.NativeSprite;
            // The sprite alone proves nothing, as other screens may use it too; the image must
            // also be active and stand under the galaxy's own view.
            Assert.Contains(
                Scenes.FindAll<Image>(),
                image =>
                    image.Sprite == badge
                    && image.SceneObject.IsActiveInHierarchy
                    && image.GetComponentInParent<GalaxySceneView>() is not null
            );
            // The system's panel may have folded its rows for a passing card; it opens under the pointer.
            player.MoveTo("SystemInfoHeader");
            player.Click("Inspect".Near(Barge));
            player.WaitFor("Currently idle at First Light.");
            player.Wait(0.5f);
            player.Picture("merchant-info");
            AssertShownAtItsOwnSize("marker.barge", 36, 24);
            // The barge and its keeper are held to written numbers, but this marker's expected
            // size is read from its sprite and follows the picture if that changes.
            var sign = SpriteManager.GetSpriteByKey("TraderMarker")!.NativeSprite;
            AssertShownAtItsOwnSize("TraderMarker", sign.Size.X, sign.Size.Y);
            player.Click("VISIT");

            player.Click("Buy".Near("Scrap Plate"));
            player.Click("Yes");
            player.WaitFor("You have purchased 5 Scrap Plate for 900 *");
            player.Click("Ok");
            player.WaitFor("Purchased");
            player.Wait(0.5f);
            player.Picture("merchant");
            AssertShownAtItsOwnSize("crew.brine.keeper", 96, 96);
            AssertShownAtItsOwnSize("marker.barge", 36, 24);

            player.Click("Buy".Near("Power Cell"));
            player.Click("Yes");
            player.WaitFor("Not enough resources");
            // This key pays for the missing Stardust with glint, which is where the 12 in the last
            // check comes from.
            player.Click("PurchaseButton");
            player.WaitFor("Purchase Successful");
            // The flags hold one bit for each offer: 1 for the first and 2 for the second make 3.
            // The glint spent is counted from the Veteran's seed, which the setup above leaves as
            // it is.
            Assert.Equal(
                (3, 12),
                (
                    player.OnServer.Chart().Markers.Single(marker => marker.Title == Barge).PurchaseFlags,
                    SeededCaptains.Veteran().Glint - UserManager.Glint
                )
            );
        });

    /// <summary>A window's picture of a marker or its keeper is as large as its sprite.</summary>
    private static void AssertShownAtItsOwnSize(string key, float width, float height)
    {
        var sprite = SpriteManager.GetSpriteByKey(key)!.NativeSprite;
        // Only an image inside a menu panel counts, since the map may show the same sprite at
        // another size. Single also fails when two windows show it at once.
        var image = Scenes
            .FindAll<Image>()
            .Single(image => image.Sprite == sprite && image.GetComponentInParent<MenuPanel>() is not null);
        Assert.Equal(new Vector2(width, height), image.Transform.Size);
    }

    [Fact]
    public void AMineIsRushedOrWaitedForAndThenCollected() =>
        Play(player =>
        {
            // Both stores start empty, so the totals read later are exactly what the mines gave:
            // 600 minerals and then 400 gas.
            player.BeginAs(
                SeededCaptains.Graduate(),
                captain => captain.Ship.Minerals.Quantity = captain.Ship.Gas.Quantity = 0
            );
            player.ArriveHome();
            player.OpenGalaxy();
            player.Click("Rush".Near("Ore Seam"));
            player.WaitFor("Rush Ore Seam");
            player.Click("Yes");
            player.WaitFor("Collect");
            player.Wait(1.1f);
            player.Picture("mined");
            player.Click("Collect");
            player.WaitFor("You have received:");
            player.Click("Ok");
            Assert.Equal(600, ShipManager.Instance.PlayerShip!.TotalMinerals);

            // The first mine was rushed; this one is left to finish by the clock alone.
            player.FastForward(TimeSpan.FromMinutes(4));
            player.Wait(1.1f);
            player.Click("Collect");
            player.WaitFor("You have received:");
            Assert.Equal(400, ShipManager.Instance.PlayerShip!.TotalGas);
            // Inactive entities are counted too, so a collected mine has to be gone from the map
            // and not merely hidden.
            Assert.Single(Scenes.FindAll<GalaxyMarkerEntity>(includeInactive: true));
        });

    [Fact]
    public void AMinesRushCostsWhatTheTimeLeftCostsWhenTheAnswerComes() =>
        Play(player =>
        {
            player.BeginAs(SeededCaptains.Graduate());
            player.ArriveHome();
            player.OpenGalaxy();
            var glint = UserManager.Glint;
            player.Click("Rush".Near("Ore Seam"));
            player.WaitFor("Rush Ore Seam");
            var mine = GalaxyManager
                .Instance.galaxyMap.GetAllSystemMarkers()
                .Single(marker => marker.Title == "Ore Seam");
            // The expected price comes from the same shared formula, fed with the time left. It
            // must be above zero here, or the unchanged glint at the end would prove nothing.
            var asked = SharedManager.GetSpeedUpCostWithConstructionTime(mine.CompletionTimeRemaining, freeTime: true);
            Assert.True(asked > 0 && player.Sees($"Speed up Ore Seam for {asked} *"));

            // By the answer the rest of the mining is free, and the server charges nothing.
            player.FastForward(TimeSpan.FromMinutes(6));
            player.Click("Yes");
            Assert.Equal(glint, UserManager.Glint);
            player.WaitFor("Collect");
        });

    [Fact]
    public void TheListLeadsToAMarkersSystemAndATravellingShipShowsItsRoute() =>
        Play(player =>
        {
            player.BeginAs(SeededCaptains.Veteran(), captain => captain.FinishExploring(SystemIds.Kettle));
            player.ArriveHome();
            player.OpenGalaxy();
            player.WaitFor("All Events");
            player.Wait(0.3f);
            player.Picture("list");
            player.Click("All Events");
            player.Wait(0.3f);
            player.Picture("filter");
            player.Click("Encounters");
            player.Click("Tallow - Freebooter Raider");
            player.WaitForSystem(SystemIds.Tallow);
            player.Click("Inspect");
            player.WaitFor("INTERCEPT!");
            player.Wait(0.5f);
            player.Picture("raider");
            player.Press(KeyCode.Escape);

            // The filter key carries the name of the current choice, so after "Encounters" it is
            // no longer found as "All Events".
            player.Click("Available Encounters");
            player.Click("Traders");
            player.FastForward(TimeSpan.FromMinutes(8));
            player.Click("The Orchard - Moth Caravan");
            player.WaitForSystem(SystemIds.Orchard);
            player.Deselect();
            // The ship is picked by its marker's title; a ship without a marker is passed over by
            // the null check.
            player.Click(Target.Of<GalaxyShipEntity>(ship => ship.SystemMarker?.Title == "Moth Caravan"));
            player.Wait(1);
            player.Picture("caravan");
            player.Click("Inspect".In("SelectionMenu"));
            player.WaitFor("Currently travelling from Kettle to The Orchard.");
            player.Wait(0.5f);
            player.Picture("caravan-info");

            // The route runs from system to system with a link between each two; the one it heads for is marked.
            var stops = Scenes.FindAll<MarkerInfoTravelRouteButton>();
            // The row is reached through the first stop's parent, because its children include the
            // links, which are no buttons and would be missing from the stops.
            var route = stops[0].Transform.Parent!.Children;
            Assert.Equal(
                ["Kettle", "RouteLink", "The Orchard"],
                route.Select(part =>
                    part.SceneObject.GetComponent<MarkerInfoTravelRouteButton>() is { } stop
                        ? stop.GetComponentInChildren<TextLabel>()!.Text
                        : part.SceneObject.Name
                )
            );
            var marked = SpriteManager.GetSpriteByKey("NPCShipButtonHighlight")!.NativeSprite;
            // The marks are compared in the order of the stops: Kettle, left behind, is plain, and
            // The Orchard is marked.
            Assert.Equal([false, true], stops.Select(stop => stop.GetComponent<Image>()!.Sprite == marked));
        });

    [Fact]
    public void AMissionsCardOpensOutAndHoldsBackAShipThatIsElsewhere() =>
        Play(player =>
        {
            // Boot Camp is only offered to a captain who has not done it, so the Graduate's
            // finished missions are cleared.
            player.BeginAs(SeededCaptains.Graduate(), captain => captain.CompletedMissionDesigns.Clear());
            player.ArriveHome();
            player.OpenGalaxy();
            // The ship is sent off to Tallow while the card belongs to First Light, so Start has
            // to be refused for the distance.
            player.TravelTo(SystemIds.Tallow);
            player.SelectSystem(SystemIds.FirstLight);
            player.Picture("card");
            player.Click("Boot Camp".In("MapCanvas"));
            player.WaitFor("Start");
            player.Picture("card-open");
            player.Click("Start");
            player.WaitFor("You are too far away");
        });
}
