/*
 * Plays marker actions through against the local server: mining, rushing, trading, a raider's
 * trips and the periodic refresh. Each test launches a captain, acts through GalaxyManager, moves
 * the clock where time matters and compares the result, often on the server's side too. Act
 * returns the refusal's text, so null means that the server agreed. The client's markers follow
 * the server's only through a download or an action's answer, which is why tests load again after
 * edits or restarts.
 */
using Voidwright.Content;
using Voidwright.LocalServer;

namespace Voidwright.Game.Tests;

public sealed class MarkerTests : GalaxyTest
{
    private const string Barge = "Old Brine's Barge";

    [Fact]
    public void A_mine_pays_once_when_its_time_is_up_and_comes_back_in_a_later_interval()
    {
        Launch(SeededCaptains.Graduate());
        var (mine, minerals) = (Marker("Ore Seam").StarSystemMarkerId, Ship.TotalMinerals);
        Assert.DoesNotContain(Galaxy.galaxyMap.GetAllSystemMarkers(), marker => marker.IsGalaxyShipMarker);
        // The mine is still running, so this first attempt must be refused.
        Assert.NotNull(Act(done => Galaxy.CollectMarker(mine, done)));

        // The rush test below prices the same seam at 599 seconds, so 11 minutes are enough to
        // finish it. The markers are loaded again before the mine is collected.
        RestartBoth(after: TimeSpan.FromMinutes(11));
        LoadGalaxy();
        Assert.Null(Act(done => Galaxy.CollectMarker(mine, done)));

        Assert.True(Marker("Ore Seam").IsCollected);
        Assert.Equal((minerals + 600, minerals + 600), (Ship.TotalMinerals, OnServer.Ship.Minerals.Quantity));
        Assert.NotNull(Act(done => Galaxy.CollectMarker(mine, done)));
        // The collected mine stays in the client's list, marked as collected, until this download
        // drops it. Two hours later the seam is back under another id, so an id must not be kept
        // from one interval to the next.
        Download(Galaxy.DownloadStarSystemMarkers);
        Assert.DoesNotContain(Galaxy.galaxyMap.GetAllSystemMarkers(), marker => marker.Title == "Ore Seam");
        Pass(7200);
        Download(Galaxy.DownloadStarSystemMarkers);
        Assert.NotEqual(mine, Marker("Ore Seam").StarSystemMarkerId);
    }

    [Fact]
    public void A_rushed_mine_is_ready_but_only_for_a_ship_that_is_there()
    {
        Launch(SeededCaptains.Graduate());
        var (mine, glint) = (Marker("Ore Seam").StarSystemMarkerId, OnServer.Credits);

        Assert.Null(Act(done => Galaxy.SpeedUpMining(mine, done)));
        // The ship leaves after the rush, so the mine is complete and only the distance is left as
        // a reason to refuse.
        GoTo(SystemIds.Tallow);

        Assert.Equal(
            (true, glint - Protocol.GlintPrices.OfTime(599)),
            (Marker("Ore Seam").IsCompleted, OnServer.Credits)
        );
        Assert.Equal("Your ship is too far away.", Act(done => Galaxy.CollectMarker(mine, done)));
    }

    /// <summary>
    /// With 14 or more stardust the price is met in full and no glint is spent. With 4, the missing
    /// 10 are converted at a cost of 12 glint.
    /// </summary>
    [Theory]
    [InlineData(14, false, 0)]
    [InlineData(4, true, 12)]
    public void A_merchant_sells_each_offer_once_and_takes_glint_for_a_shortfall(int stardust, bool converts, int glint)
    {
        Launch(SeededCaptains.Veteran());
        // Offer 1 is two power cells for 14 stardust, and the captain's stack is set to the row's
        // amount. Both edits happen on the server, so ship and galaxy are loaded again before the
        // purchase.
        EditOnServer(captain =>
        {
            var barge = captain.Chart().Markers.Single(marker => marker.Title == Barge);
            (barge.RewardString, barge.CostString) = ("item:10x5|item:13x2", $"gas:1|item:{ItemIds.Stardust}x14");
            captain.Ship.Stack(ItemIds.Stardust).Quantity = stardust;
        });
        LoadShip();
        LoadGalaxy();
        var (id, offer, cells) = (
            Marker(Barge).StarSystemMarkerId,
            Marker(Barge).Rewards[1].rewardString,
            Held(ItemIds.PowerCell)
        );

        // The text of offer 1 is sent with index 0. The two don't match, so the request is refused
        // and the counts below stay those of a single purchase.
        Assert.Equal("That offer has changed.", Act(done => Galaxy.PurchaseFromMarker(id, 0, offer, converts, done)));
        Assert.Null(Act(done => Galaxy.PurchaseFromMarker(id, 1, offer, converts, done)));

        // The flags hold one bit for each offer bought: index 1 gives 1 << 1, which is 2.
        Assert.Equal((2, cells + 2, 0), (Marker(Barge).PurchaseFlags, Held(ItemIds.PowerCell), Held(ItemIds.Stardust)));
        Assert.Equal(SeededCaptains.Veteran().Glint - glint, UserManager.Instance.user.Credits);
        Assert.Equal("You have already bought that.", Act(done => Galaxy.PurchaseFromMarker(id, 1, offer, true, done)));
    }

    [Fact]
    public void A_raider_waits_where_it_stands_then_flies_and_is_given_its_next_trip_on_arrival()
    {
        Launch(SeededCaptains.Veteran());
        var raider = Marker("Freebooter Raider");
        Assert.Equal(
            (true, false, SystemIds.Tallow),
            (raider.IsWaitingForTravelCooldown, raider.IsCompleted, raider.NextStarSystemId)
        );

        // After 910 seconds the raider's wait is over. Recalculating moves its starting point on
        // to Tallow, and its destination becomes the next stop.
        Pass(910);
        raider.RecalculateFromStarSystemId();
        Assert.Equal(
            (SystemIds.Tallow, raider.DestinationStarSystemId),
            (raider.FromStarSystemId, raider.NextStarSystemId)
        );

        // One second more than the remaining time puts the arrival in the past, so the answer
        // shows the raider at its old destination and waiting again.
        Pass(raider.NextStarSystemTravelTimeRemaining + 1);
        var moved = Await<VWSystemMarker?>(done =>
            Galaxy.UpdateMarkerMovement(raider.StarSystemMarkerId, (_, marker) => done(marker))
        );
        Assert.Equal(
            (raider.DestinationStarSystemId, true),
            (moved?.OriginStarSystemId, moved?.IsWaitingForTravelCooldown)
        );
    }

    [Fact]
    public void A_failed_periodic_refresh_ends_the_refresh_for_the_run()
    {
        Launch(SeededCaptains.Graduate());
        Download(Galaxy.DownloadMarkerGeneratorDesigns);
        Controls.Refuse("ListStarSystemMarkersAndUserMarkers", "Not now.");
        Pass(13 * 3600);
        // The step gives the periodic refresh time to run and be refused. The seam that is still
        // held, now expired, shows that nothing new came in.
        Step(21f);
        Assert.True(Marker("Ore Seam").IsExpired);

        Controls.Mend();
        Pass(3600);
        Step(26f);

        // A fresh seam would prove that a refresh ran after the server had recovered. The expired
        // one may stay in the list, so it is not counted.
        Assert.DoesNotContain(
            Galaxy.galaxyMap.GetAllSystemMarkers(),
            marker => marker is { Title: "Ore Seam", IsExpired: false }
        );
    }

    /// <summary>
    /// An item may lie in several stacks, so their quantities are added up; the sum is 0 when none
    /// is held.
    /// </summary>
    private static int Held(int itemDesignId) =>
        Ship.HeldItems.Where(item => item.ItemDesignId == itemDesignId).Sum(item => item.Quantity);

    private string? Act(Action<GalaxyManager.MarkersDelegate> request) =>
        Await<VWServerMessage?>(done => request((error, _) => done(error)))?.Message;
}
