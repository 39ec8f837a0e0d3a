using System.Xml.Linq;

namespace Voidwright.LocalServer;

/// <summary>The captains' leaderboards, on which the generated captains make up the field.</summary>
internal static class LadderService
{
    private const int LastListedPlace = 1000;

    private static readonly TimeSpan ActiveSpan = TimeSpan.FromDays(30);

    [Operation("/LadderService/FindUserRanking")]
    private static Reply FindRanking(Call call)
    {
        var ladder = Ladder(call.World, captain => captain.Trophy);
        // A captain who is not on the ladder (no ship yet, or a starbase) is placed after its last; the client
        // asks again for as long as it is told a place of 0.
        var place = ladder.FindIndex(captain => captain.Id == call.Captain.Id);
        call.Captain.Ranking = place >= 0 ? place + 1 : ladder.Count + 1;
        return new Reply()
            .With("Ranking", call.Captain.Ranking)
            .With("TotalUsers", ladder.Count)
            .With(
                "TotalActiveUsers",
                ladder.Count(captain => captain.IsGenerated || call.Now - captain.LastLoginDate < ActiveSpan)
            )
            .With("LastCachedTime", call.Now);
    }

    [Operation("/LadderService/ListUsersByRanking")]
    private static Reply ListByTrophies(Call call) => Places(call, Ladder(call.World, captain => captain.Trophy));

    [Operation("/LadderService/ListUsersByChampionshipScoreRanking")]
    private static Reply ListByChampionshipScore(Call call)
    {
        if (call.World.Once("championship scores"))
            call.World.GeneratedCaptains().ForEach(captain => captain.ChampionshipScore = PastScore(captain));
        return Places(call, Ladder(call.World, captain => captain.ChampionshipScore));
    }

    /// <summary>What a generated captain has to show for the year: it follows their trophies, but loosely.</summary>
    private static int PastScore(Captain captain) => captain.Trophy / 10 * new Random(captain.Id).Next(50, 150) / 100;

    private static List<Captain> Ladder(World world, Func<Captain, int> score) =>
        [
            .. world
                .GeneratedCaptains()
                .Concat(
                    world
                        .All<Captain>()
                        .Where(captain => captain is { IsGenerated: false, IsStarbase: false, HasShip: true })
                )
                .OrderByDescending(score)
                .ThenBy(captain => captain.Id),
        ];

    /// <summary>Places count from 1; asking from 0 also means the top.</summary>
    private static Reply Places(Call call, List<Captain> ladder)
    {
        var (from, to) = (call.Count("from", 0, LastListedPlace), call.Count("to", 0, LastListedPlace));
        return new(new XElement("Users", ladder.Take(to).Skip(from - 1).Select(captain => captain.PublicRecord())));
    }
}
