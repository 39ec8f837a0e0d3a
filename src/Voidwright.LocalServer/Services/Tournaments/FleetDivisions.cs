using System.Text.Json.Nodes;
using Voidwright.Content;

namespace Voidwright.LocalServer;

/// <summary>How far the fleets' tournament of a month has gone on this server.</summary>
public sealed class DivisionDraft
{
    /// <summary>The month whose fleets have been placed in the divisions.</summary>
    public DateTime DraftedMonth { get; set; }

    /// <summary>The month whose start has paid the month before and emptied the divisions.</summary>
    public DateTime SettledMonth { get; set; }
}

/// <summary>
/// The fleets' side of the month's tournament. When the drafting phase begins, the fleets are placed in the fleet
/// divisions by their place on the trophy ladder, and their members are told. When the month is over, each division's
/// fleets are placed by their tournament score, their members are paid that place's prize, and the divisions empty
/// for the next month.
/// </summary>
internal static class FleetDivisions
{
    private const int TournamentDays = 14;
    private const int FinalsDaysWithoutSetting = 7;

    [Settlement]
    private static void KeepUp(Captain captain)
    {
        if (captain.IsGenerated || captain.IsStarbase)
            return;
        var (world, month) = (captain.World, MonthOf(captain.World.Now));
        var draft = world.State<DivisionDraft>();
        if (draft.SettledMonth != month)
        {
            draft.SettledMonth = month;
            if (draft.DraftedMonth != default && draft.DraftedMonth < month)
                PayAndEmpty(world);
        }
        if (draft.DraftedMonth != month && HasDraftBegun(world.Now, world.Settings.TournamentFinalDuration))
        {
            draft.DraftedMonth = month;
            Draft(world);
        }
    }

    /// <summary>A day's tournament attempts are counted afresh.</summary>
    [Listens]
    private static void FreshAttempts(DayStarted started) => started.Captain.TournamentBonusScore = 0;

    /// <summary>Whether the month's preseason is over, counted as the client counts the phases.</summary>
    public static bool HasDraftBegun(DateTime now, int finalsSetting)
    {
        var month = MonthOf(now);
        var days = (int)(month.AddMonths(1) - month).TotalDays;
        var finals = finalsSetting > 0 ? finalsSetting : FinalsDaysWithoutSetting;
        var elapsed = Math.Max(1, (int)(now - month).TotalDays);
        return elapsed >= days - TournamentDays - finals;
    }

    public static void Draft(World world)
    {
        var divisions = FleetBands();
        foreach (var (fleet, index) in world.Generate().FleetsByTrophies().Select((fleet, index) => (fleet, index)))
        {
            var division = divisions.FirstOrDefault(band => index + 1 >= band.MinRank && index + 1 <= band.MaxRank);
            fleet.DivisionDesignId = division?.Id ?? 0;
            if (division is null)
                continue;
            foreach (var member in fleet.Approved.Where(IsPlayer))
                member.Deliver(
                    new()
                    {
                        MessageType = MessageType.Tournament,
                        ActivityType = ActivityType.AllianceQualified,
                        Argument = new JsonObject { ["divisionDesignId"] = division.Id }.ToJsonString(),
                        Text = $"Your fleet has been drafted into {division.DivisionName}.",
                        UserName = division.DivisionName,
                    }
                );
        }
    }

    public static void PayAndEmpty(World world)
    {
        foreach (var division in FleetBands())
        {
            var placed = world
                .All<Fleet>()
                .Where(fleet => fleet.DivisionDesignId == division.Id)
                .OrderByDescending(fleet => fleet.Score)
                .ThenBy(fleet => fleet.Id)
                .ToList();
            foreach (var (fleet, index) in placed.Select((fleet, index) => (fleet, index)))
            foreach (var member in fleet.Approved.Where(IsPlayer))
                TournamentPrizes.Award(member, division, index + 1);
        }
        foreach (var fleet in world.All<Fleet>())
            fleet.DivisionDesignId = 0;
    }

    private static List<DivisionRow> FleetBands() =>
        [
            .. Designs
                .All<DivisionRow>()
                .Where(row => row.DivisionType == DivisionType.Fleet)
                .OrderBy(row => row.MinRank),
        ];

    private static bool IsPlayer(Captain captain) =>
        captain is { IsGenerated: false, IsStarbase: false, HasShip: true };

    private static DateTime MonthOf(DateTime moment) => new(moment.Year, moment.Month, 1, 0, 0, 0, DateTimeKind.Utc);
}
