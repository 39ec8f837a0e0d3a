/*
 * Checks how a ship travels between star systems and explores them, with the client and the server
 * state read side by side. The tests launch a seeded captain, naming further systems that count as
 * explored, set a course through GoTo, move time on with Pass and then compare the ship's route
 * and dates with the galaxy's figures. Null from GoTo or from an awaited call means that the order
 * was accepted, and a message means that it was refused. A travel time of -1 stands for a system
 * that cannot be reached.
 */
using Voidwright.Content;
using Voidwright.LocalServer;
using static Voidwright.Content.SystemIds;

namespace Voidwright.Game.Tests;

public sealed class TravelTests : GalaxyTest
{
    [Fact]
    public void A_new_captain_rests_in_an_explored_home_and_reaches_only_its_neighbours()
    {
        Launch(SeededCaptains.New());

        Assert.Equal(
            (FirstLight, false, 100),
            (Ship.DestinationStarSystemId, Ship.IsTraveling, Galaxy.GetStarSystemExploredPercentage(FirstLight))
        );
        // The estimate reads one second less than the links add up to: 59 for a link of 60 and 119
        // for one of 120. The ship's own system gives 0.
        Assert.Equal(
            [0, 59, 119, -1],
            new[] { FirstLight, Tallow, Kettle, Crossways }.Select(Galaxy.GetEstimateTravelTime)
        );
        Assert.NotNull(GoTo(Crossways));
        Assert.NotNull(GoTo(FirstLight));
    }

    [Fact]
    public void A_journey_outlives_a_restart_and_exploring_starts_at_its_end()
    {
        Launch(SeededCaptains.Graduate(), Tallow);

        Assert.Null(GoTo(Crossways));
        var arrival = Ship.NextStarSystemArrivalDate;
        // The route runs from FirstLight over Tallow, 60 + 180 = 240 seconds, so the first stop is
        // Tallow although the course is set for Crossways.
        Assert.Equal((240, Tallow), (Ship.TotalTravelTime, Galaxy.GetNextStarSystemTravelingTo()));
        Assert.InRange(Ship.NextStarSystemTravelTimeRemaining, 238, 240);

        RestartBoth(after: TimeSpan.FromSeconds(100));
        LoadGalaxy();
        // The 100 seconds have carried the ship past Tallow at 60, so the link under way must be
        // worked out anew from the time: from Tallow to Crossways.
        Ship.RecalculateFromStarSystemId();
        Assert.Equal(
            (Tallow, Crossways, arrival),
            (Ship.FromStarSystemId, Ship.NextStarSystemId, Ship.NextStarSystemArrivalDate)
        );
        Assert.Equal(0, Galaxy.GetStarSystemExploredPercentage(Crossways));

        // Exploring Crossways takes 600 seconds, so 153 seconds after arrival give 153 / 600 =
        // 25.5 percent. Leaving then keeps the whole percent, 25, and 75 percent of 600 leaves 450
        // seconds.
        Pass(Ship.NextStarSystemTravelTimeRemaining + 153);
        Assert.Equal(25.5, Galaxy.GetStarSystemExploredPercentage(Crossways), tolerance: 0.1);
        Assert.Null(GoTo(Tallow));
        Assert.Equal(
            (25, 450),
            (Galaxy.GetStarSystemExploredPercentage(Crossways), Galaxy.GetStarSystemExplorationTimeRemaining(Crossways))
        );
    }

    [Fact]
    public void A_ship_that_turns_back_first_finishes_the_link_that_it_is_on()
    {
        Launch(SeededCaptains.Graduate(), Tallow);
        GoTo(Crossways);
        var atCrossways = Ship.NextStarSystemArrivalDate;
        Pass(100);

        Assert.Null(GoTo(FirstLight));

        // The arrival date is that of the journey's end, not of the next stop: the ship still
        // reaches Crossways first and then needs 240 seconds back to FirstLight.
        Assert.Equal(
            (Tallow, Crossways, atCrossways.AddSeconds(240)),
            (Ship.FromStarSystemId, Ship.NextStarSystemId, Ship.NextStarSystemArrivalDate)
        );
    }

    [Fact]
    public void A_journey_drawn_again_on_its_way_keeps_its_arrival_and_a_new_course_takes_a_new_one()
    {
        Launch(SeededCaptains.Veteran(), Tallow, Crossways, Kettle);
        Assert.Null(GoTo(Orchard));
        var arrival = Ship.NextStarSystemArrivalDate;

        // The map draws a journey again each time it shows the ship, at moments between two whole seconds.
        for (var redraw = 0; redraw < 20; redraw++)
        {
            Pass(1.37);
            Assert.NotNull(Galaxy.PlanPlayerTravel(Ship, Orchard));
            Assert.Equal((arrival, Orchard), (Ship.NextStarSystemArrivalDate, Ship.DestinationStarSystemId));
        }

        var next = Ship.NextStarSystemId;
        // What is left of the present link is the whole remaining time less the way from its end
        // to Orchard. One more second comes off because that travel time reads one short, as 419
        // does for 420.
        var onTheLink =
            Ship.NextStarSystemTravelTimeRemaining - Galaxy.GetTravelTimeFromToStarSystem(next, Orchard) - 1;
        // The ship is already on its way to this system, so the new plan has no further links and
        // only the present one remains to be flown.
        Assert.Equal([], Galaxy.PlanPlayerTravel(Ship, next));
        Assert.Equal(next, Ship.DestinationStarSystemId);
        Assert.InRange(Ship.NextStarSystemTravelTimeRemaining, onTheLink - 1, onTheLink + 1);
    }

    [Theory]
    [InlineData(Tallow, false)]
    [InlineData(Orchard, true)]
    public void A_rush_is_free_only_in_the_last_five_minutes(int destination, bool costs)
    {
        Launch(SeededCaptains.Veteran(), Kettle);
        GoTo(destination);
        // Both are read before the rush, which changes the balance and ends the journey that the
        // price depends on. Tallow is 60 seconds away and free; Orchard is 540 away, beyond the
        // 300 free seconds.
        var (glint, shown) = (
            OnServer.Credits,
            SharedManager.GetSpeedUpCostWithConstructionTime(Ship.NextStarSystemTravelTimeRemaining, true)
        );

        Assert.Null(Await<VWServerMessage?>(Galaxy.SpeedUpTravelling));

        Assert.Equal((costs, glint - shown, true), (shown > 0, OnServer.Credits, OnServer.IsAt(destination)));
    }

    [Fact]
    public void A_rushed_exploration_opens_ways_that_were_known_to_be_shut()
    {
        Launch(SeededCaptains.Veteran());
        GoTo(Kettle);
        var record = Galaxy.GetUserStarSystemByStarSystemId(Kettle)!.UserStarSystemId;
        // The ship is still under way to Kettle, so exploring it cannot be rushed yet.
        Assert.NotNull(Await<VWServerMessage?>(done => Galaxy.SpeedUpExploring(record, done)));
        Pass(121);
        Assert.Equal(-1, Galaxy.GetTravelTimeFromToStarSystem(Kettle, Orchard));

        Assert.Null(Await<VWServerMessage?>(done => Galaxy.SpeedUpExploring(record, done)));

        Assert.Equal(
            (419, 2),
            (Galaxy.GetTravelTimeFromToStarSystem(Kettle, Orchard), Galaxy.GetTotalExploredSystems())
        );
        // One price for 419 seconds is taken, so the refused attempt before it cost nothing.
        Assert.Equal(SeededCaptains.Veteran().Glint - Protocol.GlintPrices.OfTime(419), OnServer.Credits);
    }

    [Fact]
    public void A_bigger_hull_opens_the_systems_that_ask_for_it()
    {
        Launch(SeededCaptains.Graduate(), Kettle);
        Assert.Equal(-1, Galaxy.GetEstimateTravelTime(Orchard));

        EditOnServer(captain =>
            captain.Ship.Refit(Catalog.Starter.Get<ShipRow>(ShipIds.Of(Content.Faction.Federation, 3)))
        );
        // The refit changed the server's captain alone; the client sees the new hull only after
        // loading the ship again. The way then opens at 120 + 420 - 1 = 539.
        LoadShip();

        Assert.Equal(539, Galaxy.GetEstimateTravelTime(Orchard));
    }

    [Fact]
    public void An_unreadable_travel_reply_is_a_failure()
    {
        Launch(SeededCaptains.New());
        Controls.Spoil("GoTo", Spoilage.CutShort);

        Assert.Equal(SimpleManager.ParseErrorText, GoTo(Tallow));
        TakeErrors();
    }

    /// <summary>
    /// The stored percent is where the rise begins, and the result is held between 0 and 100 even
    /// for a negative stay. A duration of 0 counts as fully explored.
    /// </summary>
    [Theory]
    [InlineData(29, 100, 5, 33.93)]
    [InlineData(29, 100, 500, 100)]
    [InlineData(10, 100, -500, 0)]
    [InlineData(0, 0, 0, 100)]
    public void Exploration_rises_from_the_stored_percent(int stored, int duration, double stayed, double percent) =>
        Assert.Equal(percent, Protocol.Exploration.Percent(stored, duration, stayed), tolerance: 0.01);
}
