/*
 * Answers requests to list, search and look up fleets and captains. The fleet handlers go through
 * Generate first, which founds the made-up fleets on first use, and then read the fleets in trophy
 * order or by id. The ranking lists share Page, while the member list settles each captain before
 * sending their public record.
 */
using System.Xml.Linq;

namespace Voidwright.LocalServer;

/// <summary>The fleet service's lists and lookups: leaderboards, the search, a fleet and its members.</summary>
internal static class AllianceService
{
    private const int LongestPage = 100;
    private const int FleetChatShown = 50;

    [Operation("/AllianceService/ListAlliancesByRanking", Open = true)]
    private static Reply ListByTrophies(Call call) =>
        Page(call.World.Generate().FleetsByTrophies(), call.Count("skip", 0), call.Count("take", 0, LongestPage));

    /// <summary>During the finals: the fleets of the divisions, each division's by score.</summary>
    [Operation("/AllianceService/ListAlliancesWithDivision", Open = true)]
    private static Reply ListByDivision(Call call) =>
        Page(
            [
                .. call
                    .World.Generate()
                    .FleetsByTrophies()
                    .Where(fleet => fleet.DivisionDesignId != 0)
                    .OrderBy(fleet => fleet.DivisionDesignId)
                    .ThenByDescending(fleet => fleet.Score),
            ],
            0,
            LongestPage
        );

    [Operation("/AllianceService/ListAlliancesByChampionshipScoreRanking")]
    private static Reply ListByChampionshipScore(Call call)
    {
        // Both are places counted from one, and both ends are included: 11 to 20 skips 10 fleets
        // and takes 10. A from of 0 starts at the top, as 1 does.
        var (from, to) = (call.Count("from", 0, LongestPage), call.Count("to", 0, LongestPage));
        // Equal scores go to the lower id, so that pages keep a steady order. Each fleet's own
        // Ranking still gives its place by trophies, not its place in this list.
        var ranked = call
            .World.Generate()
            .FleetsByTrophies()
            .OrderByDescending(fleet => fleet.ChampionshipScore)
            .ThenBy(fleet => fleet.Id)
            .ToList();
        return Page(ranked, Math.Max(from - 1, 0), to - Math.Max(from - 1, 0));
    }

    [Operation("/AllianceService/SearchAlliances")]
    private static Reply Search(Call call)
    {
        var name = call.OptionalText("name")?.Trim() ?? "";
        // The filter comes before the paging, so skip and take count matches only. Case is
        // ignored, and matches stay in trophy order.
        var found = call
            .World.Generate()
            .FleetsByTrophies()
            .Where(fleet => fleet.AllianceName.Contains(name, StringComparison.OrdinalIgnoreCase))
            .Skip(call.Count("skip", 0))
            .Take(call.Count("take", 0, LongestPage));
        return new(found);
    }

    [Operation("/AllianceService/ListUsers2")]
    private static Reply ListMembers(Call call)
    {
        var fleet = call.World.Generate().Fleet(call.Int("allianceId"));
        // MemberIds leaves the starbase out, so it is added after the members and before the
        // paging. With 12 members, a skip of 10 and a take of 5 give two members and the starbase.
        var members = fleet
            .Members.Select(member => member.Settle())
            .Concat(call.World.Find<Captain>(fleet.AllianceShipUserId) is { } starbase ? [starbase] : [])
            .Skip(call.Count("skip", 0))
            .Take(call.Count("take", 0, LongestPage))
            .Select(member => member.PublicRecord());
        var reply = new Reply(members, fleet);
        // The fleet's chat rides along for its members only: an applicant sees a notice in its place.
        return
            call.Captain is { AllianceMembership: > AllianceMembership.Candidate } captain
            && captain.AllianceId == fleet.Id
            ? reply.List("Messages", ChatOf(fleet))
            : reply;
    }

    [Operation("/AllianceService/GetAlliance")]
    private static Reply GetFleet(Call call) => new(call.World.Generate().Fleet(call.Int("allianceId")));

    /// <summary>
    /// Settling comes first, so that the record shows the captain as of now.
    /// </summary>
    [Operation("/AllianceService/GetUser")]
    private static Reply GetMember(Call call) => new(call.World.Captain(call.Int("userId")).Settle().PublicRecord());

    /// <summary>The latest lines of a fleet's chat, oldest first.</summary>
    public static IEnumerable<Message> ChatOf(Fleet fleet) =>
        ChatService.History(fleet.World, Channel.Alliance(fleet.Id), FleetChatShown);

    /// <summary>
    /// A skip past the end, or a take of zero or less, gives an empty list rather than an error.
    /// </summary>
    private static Reply Page(List<Fleet> fleets, int skip, int take) =>
        new(new XElement("Alliances", fleets.Skip(skip).Take(take).Select(fleet => Wire.Element(fleet))));
}
