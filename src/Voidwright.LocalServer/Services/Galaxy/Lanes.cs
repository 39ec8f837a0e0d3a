using Voidwright.Content;

namespace Voidwright.LocalServer;

/// <summary>The ways between star systems.</summary>
internal static class Lanes
{
    /// <summary>The systems one link away, each with the link's seconds.</summary>
    public static IEnumerable<Stop> From(int starSystemId) =>
        Designs
            .All<StarSystemLinkRow>()
            .Where(link =>
                link.FromStarSystemId == starSystemId || (link.IsTwoWay && link.ToStarSystemId == starSystemId)
            )
            .Select(link => new Stop(
                link.FromStarSystemId == starSystemId ? link.ToStarSystemId : link.FromStarSystemId,
                link.TravelTime
            ));

    /// <summary>The quickest way, both ends included, with the seconds from the start. Empty when there is none.</summary>
    public static List<Stop> Route(int fromId, int toId, Func<int, int, bool>? mayStep = null)
    {
        HashSet<int> reached = [];
        PriorityQueue<List<Stop>, int> ways = new([([new Stop(fromId, 0)], 0)]);
        while (ways.TryDequeue(out var way, out var seconds))
        {
            var here = way[^1].StarSystemId;
            if (here == toId)
                return way;
            if (!reached.Add(here))
                continue;
            foreach (var next in From(here).Where(next => mayStep?.Invoke(here, next.StarSystemId) ?? true))
                ways.Enqueue([.. way, next with { Seconds = seconds + next.Seconds }], seconds + next.Seconds);
        }
        return [];
    }

    /// <summary>The link of a route that is being flown with so many seconds to go, and the seconds left on it.</summary>
    public static (int FromId, int NextId, double SecondsLeft) LegOf(List<Stop> route, double secondsToGo)
    {
        var flown = route[^1].Seconds - secondsToGo;
        var next = Math.Max(1, route.FindIndex(stop => stop.Seconds > flown));
        return (route[next - 1].StarSystemId, route[next].StarSystemId, route[next].Seconds - flown);
    }

    public readonly record struct Stop(int StarSystemId, int Seconds);
}
