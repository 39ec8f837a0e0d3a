using System.Text.Json.Nodes;
using Voidwright.Content;

namespace Voidwright.LocalServer;

/// <summary>
/// Pays the Captains' Cup when a month is over: a captain's place is their place on the trophy ladder at the first
/// request of the new month. The prizes are credited here, and a tournament message tells the client of them.
/// </summary>
internal static class TournamentPrizes
{
    [Settlement]
    private static void PayLastMonth(Captain captain)
    {
        if (captain.IsGenerated || captain.IsStarbase || !captain.HasShip)
            return;
        var (record, month) = (captain.State<TournamentRecord>(), MonthOf(captain.World.Now));
        if (record.Month == month)
            return;
        var first = record.Month == default;
        record.Month = month;
        if (
            first
            || Designs.All<DivisionRow>().FirstOrDefault(row => row.DivisionType == DivisionType.Individual)
                is not { } cup
        )
            return;
        var rank =
            1
            + captain
                .World.GeneratedCaptains()
                .Concat(captain.World.All<Captain>().Where(IsPlayer))
                .Count(other => other.Id != captain.Id && other.Trophy > captain.Trophy);
        if (rank < cup.MinRank || rank > cup.MaxRank)
            return;
        Award(captain, cup, rank);
    }

    /// <summary>Credits the prize of a place and sends the message that announces it.</summary>
    public static void Award(Captain captain, DivisionRow division, int rank)
    {
        var prizes = PrizeOf(division, rank);
        captain.Grant(prizes);
        captain.Deliver(
            new()
            {
                MessageType = MessageType.Tournament,
                ActivityType = ActivityType.Reward,
                Argument = new JsonObject { ["divisionDesignId"] = division.Id, ["rank"] = rank }.ToJsonString(),
                ActivityArgument = prizes,
                Text = $"You finished #{rank} in the {division.DivisionName}.",
                UserId = 0,
                UserName = division.DivisionName,
            }
        );
        captain.PushUpdate(captain);
    }

    /// <summary>One list for each of the first places, and the last list for every place after them.</summary>
    public static string PrizeOf(DivisionRow division, int rank) =>
        division.RewardStrings[Math.Min(rank, division.RewardStrings.Count) - 1];

    private static bool IsPlayer(Captain captain) =>
        captain is { IsGenerated: false, IsStarbase: false, HasShip: true };

    private static DateTime MonthOf(DateTime moment) => new(moment.Year, moment.Month, 1, 0, 0, 0, DateTimeKind.Utc);
}
