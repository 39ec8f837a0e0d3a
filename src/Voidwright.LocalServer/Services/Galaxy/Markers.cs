/*
 * Keeps a captain's markers up to date on demand, with no timer: the work is done when a call
 * lists the markers or names one. CurrentMarkers clears spent markers, lets each running generator
 * add its share through Make, then moves what is left; Marker moves just the one it finds. Both
 * work on the captain's StarChart, whose LastIntervals stops a generator from producing twice in
 * one interval. Move starts a new trip through BeginTrip when the last has ended, and otherwise
 * works out the link being flown from the clock.
 */
using Voidwright.Content;

namespace Voidwright.LocalServer;

/// <summary>Makes each captain's markers as their generators fall due, and keeps the moving ones moving.</summary>
public static class Markers
{
    /// <summary>The captain's marker that a call names, as of now, or a refusal.</summary>
    public static StarSystemMarker Marker(this Call call)
    {
        var id = call.Int("starSystemMarkerId");
        var marker = call
            .Captain.Chart()
            .Markers.Find(marker => marker.StarSystemMarkerId == id)
            .OrRefuse("That marker is no longer on the map.");
        // Must come before any check of place or stock, since both may change here.
        Move(marker, call.World);
        return marker;
    }

    /// <summary>Refuses unless the ship is at rest where the marker can be met, and the captain is fit to deal with it.</summary>
    public static void RequireMeeting(this Captain captain, StarSystemMarker marker)
    {
        // For a marker under way this is the far end of its present link, not its final goal.
        Refuse.Unless(captain.IsAt(marker.NextStarSystemId), "Your ship is too far away.");
        captain.Require(marker.RequirementString);
    }

    /// <summary>Drops the spent markers, adds those that are due and returns all that there are now.</summary>
    public static List<StarSystemMarker> CurrentMarkers(this Captain captain)
    {
        var (chart, world) = (captain.Chart(), captain.World);
        // Done before the room is counted, so that a spent marker gives up its place at once.
        chart.Markers.RemoveAll(marker => marker.IsCollected || marker.ExpiryDate < world.Now);
        foreach (var generator in Designs.All<MarkerGeneratorRow>().Where(generator => IsRunning(generator, captain)))
        {
            // Whole intervals since the start: 1000 seconds at 300 each gives number 3. IsRunning
            // has ruled out a start in the future, so it is not negative.
            var interval = (long)(world.Now - generator.StartDate).TotalSeconds / generator.GenerationInterval;
            var room = generator.MaxActiveMarkers - chart.Markers.Count(marker => marker.GeneratorId == generator.Id);
            // The default of -1 matches no interval, so a generator can produce in interval 0. A
            // full generator does not record the interval, so a place freed later in it can still
            // be filled. Missed intervals are not made up.
            if (room < 1 || chart.LastIntervals.GetValueOrDefault(generator.Id, -1) == interval)
                continue;
            chart.LastIntervals[generator.Id] = interval;
            // With 5 allowed, 4 present and 3 per interval, only 1 is made.
            for (var count = Math.Min(room, generator.NumberOfMarkers); count > 0; count--)
                chart.Markers.Add(Make(generator, captain));
        }
        chart.Markers.ForEach(marker => Move(marker, world));
        return chart.Markers;
    }

    private static bool IsRunning(MarkerGeneratorRow generator, Captain captain) =>
        captain is { HasShip: true, IsStarbase: false }
        && generator.StartDate <= captain.World.Now
        && captain.World.Now < generator.EndDate
        && captain.Meets(generator.RequirementString);

    private static StarSystemMarker Make(MarkerGeneratorRow generator, Captain captain)
    {
        var world = captain.World;
        var marker = new StarSystemMarker
        {
            StarSystemMarkerId = world.NextId<StarSystemMarker>(),
            GeneratorId = generator.Id,
            ExpiryDate = world.Now.AddSeconds(generator.MarkerDuration),
            CompletionValueRemaining = generator.CompletionOriginalValue,
        };
        // A generator with system 0 places its marker in a random explored system. Parking sets
        // the arrival to now, so a moving marker sets off on its first Move.
        marker.Park(
            generator.StarSystemId != 0 ? generator.StarSystemId : Pick(captain.ExploredSystemIds, world),
            world.Now
        );
        if (generator.MarkerType == MarkerType.Mining)
            marker.CompletionDate = world.Now.AddSeconds(generator.WorkSeconds);
        Stock(marker, world);
        return marker;
    }

    /// <summary>
    /// Sets the goods and clears the purchase bits, which refer to positions in the old list.
    /// Rewards and costs are shuffled as pairs so that each keeps its price: a|b|c with x|y|z, two
    /// at once, may give c|a with z|x.
    /// </summary>
    private static void Stock(StarSystemMarker marker, World world)
    {
        var generator = marker.Generator;
        (marker.RewardString, marker.CostString, marker.PurchaseFlags) = (
            generator.RewardString,
            generator.CostString,
            0
        );
        if (generator.OffersAtOnce == 0)
            return;
        var offers = generator
            .RewardString.Split('|')
            .Zip(generator.CostString.Split('|'))
            .Shuffle(world.Random, generator.OffersAtOnce);
        marker.RewardString = string.Join('|', offers.Select(offer => offer.First));
        marker.CostString = string.Join('|', offers.Select(offer => offer.Second));
    }

    private static void Move(StarSystemMarker marker, World world)
    {
        // A completed marker stays put, so a beaten enemy can be collected where it was met.
        if (marker.MovementType == MovementType.None || marker.IsCompletedBy(world.Now))
            return;
        if (marker.StarSystemArrivalDate <= world.Now)
            BeginTrip(marker, world);
        if (marker.TravelStartDate <= world.Now && world.Now < marker.StarSystemArrivalDate)
        {
            // Lane seconds are unscaled, so the time left is scaled back: at a multiplier of 200,
            // 50 seconds to go are 25 on the lanes.
            var toGo = (marker.StarSystemArrivalDate - world.Now).TotalSeconds * 100 / marker.TravelTimeMultiplier;
            (marker.FromStarSystemId, marker.NextStarSystemId, _) = Lanes.LegOf(
                Lanes.Route(marker.OriginStarSystemId, marker.StarSystemId),
                toGo
            );
        }
    }

    /// <summary>Until it sets out, the marker is still met where it stands.</summary>
    private static void BeginTrip(StarSystemMarker marker, World world)
    {
        // TwoWay turns back only at the far end. Other types outside the first two cases head for
        // the generator's next system and stay there.
        var (generator, here) = (marker.Generator, marker.StarSystemId);
        var goal = generator.MovementType switch
        {
            MovementType.Wander => Pick([.. Lanes.From(here).Select(stop => stop.StarSystemId)], world),
            MovementType.TwoWay when here == generator.NextStarSystemId => generator.StarSystemId,
            _ => generator.NextStarSystemId,
        };
        marker.Park(here, world.Now);
        // A route of fewer than two stops means the goal is unreachable or already reached, so the
        // marker stays parked with its old stock.
        if (Lanes.Route(here, goal) is not [_, var firstHop, ..] route)
            return;
        (marker.StarSystemId, marker.OriginNextStarSystemId) = (goal, firstHop.StarSystemId);
        marker.TravelStartDate = world.Now.AddSeconds(generator.TravelCoolDownTime);
        // Whole-number arithmetic: 300 seconds at a multiplier of 50 take 150, and any fraction is
        // dropped.
        marker.StarSystemArrivalDate = marker.TravelStartDate.AddSeconds(
            route[^1].Seconds * generator.TravelTimeMultiplier / 100
        );
        Stock(marker, world);
    }

    /// <summary>
    /// The list must not be empty, or the index throws.
    /// </summary>
    private static int Pick(List<int> ids, World world) => ids[world.Random.Next(ids.Count)];

    private static T[] Shuffle<T>(this IEnumerable<T> choices, Random random, int count)
    {
        var all = choices.ToArray();
        random.Shuffle(all);
        return [.. all.Take(count)];
    }
}
