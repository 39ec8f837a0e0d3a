using Voidwright.Content;
using Voidwright.Protocol;

namespace Voidwright.LocalServer;

/// <summary>
/// A captain who reaches the top league fights in the legend league, and leaves it on falling below. Each day's
/// legendary attacks earn reward points, which wait to be collected from the next day on.
/// </summary>
internal static class LegendLeague
{
    /// <summary>The points of a won attack; any other attack earns the share of them that the settings give a loss.</summary>
    public const int PointsPerAttack = 20;

    [Settlement]
    private static void Place(Captain captain)
    {
        if (captain.IsGenerated || captain.IsStarbase)
            return;
        var top = Designs.All<LeagueRow>().MaxBy(league => league.MinTrophy);
        captain.LeagueType =
            top is not null && captain.Trophy >= top.MinTrophy ? LeagueType.Legendary : LeagueType.Standard;
    }

    /// <summary>Sets aside what the legendary attacks that ended since the last day began have earned.</summary>
    [Listens]
    private static void PayTheLastDay(DayStarted started)
    {
        var (captain, world) = (started.Captain, started.Captain.World);
        if (captain.IsGenerated || captain.IsStarbase)
            return;
        var shares = LegendaryShares.Read(world.Settings.LegendaryResultRewardModifiers);
        captain.RewardsCollectableAmount += captain
            .State<BattleLog>()
            .PvPBattleIds.Select(world.Find<Battle>)
            .OfType<Battle>()
            .Where(battle =>
                battle is { LeagueType: LeagueType.Legendary, IsOver: true }
                && battle.AttackingUserId == captain.Id
                && battle.BattleEndDate >= started.LastDay
                && battle.BattleEndDate < world.Now.Date
            )
            .Sum(battle => PointsPerAttack * shares[battle.OutcomeType == OutcomeType.AttackerWon ? 0 : 1] / 100);
    }
}
