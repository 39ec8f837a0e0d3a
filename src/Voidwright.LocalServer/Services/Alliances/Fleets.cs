namespace Voidwright.LocalServer;

/// <summary>Finding fleets, and moving captains in and out of them.</summary>
public static class Fleets
{
    /// <summary>Every fleet, by trophies, the most first; ties go to the older fleet.</summary>
    public static List<Fleet> FleetsByTrophies(this World world) =>
        [.. world.All<Fleet>().OrderByDescending(fleet => fleet.Trophy).ThenBy(fleet => fleet.Id)];

    public static Fleet Fleet(this World world, int allianceId) =>
        world.Find<Fleet>(allianceId).OrRefuse("There is no such fleet.");

    /// <summary>The captain's fleet, or null outside one.</summary>
    public static Fleet? FindFleet(this Captain captain) =>
        captain.AllianceId == 0 ? null : captain.World.Find<Fleet>(captain.AllianceId);

    /// <summary>The captain's fleet, or a refusal outside one.</summary>
    public static Fleet OwnFleet(this Captain captain) => captain.FindFleet().OrRefuse("You are not in a fleet.");

    /// <summary>The captain's fleet, or a refusal outside one or while their application waits.</summary>
    public static Fleet ApprovedFleet(this Captain captain)
    {
        var fleet = captain.OwnFleet();
        Refuse.If(
            captain.AllianceMembership == AllianceMembership.Candidate,
            "Your application has not been approved yet."
        );
        return fleet;
    }

    /// <summary>Puts a captain in a fleet, as an applicant or at a rank.</summary>
    public static void Enlist(this Fleet fleet, Captain captain, AllianceMembership rank)
    {
        if (!fleet.MemberIds.Contains(captain.Id))
            fleet.MemberIds.Add(captain.Id);
        (captain.AllianceId, captain.AllianceName, captain.AllianceSpriteId) = (
            fleet.Id,
            fleet.AllianceName,
            fleet.AllianceSpriteId
        );
        captain.AllianceMembership = rank;
        captain.AllianceJoinDate = fleet.World.Now;
        captain.AllianceScore = captain.AllianceSupplyDonation = 0;
    }

    /// <summary>Takes a captain out of their fleet. Crew they borrowed go home; an emptied fleet is disbanded.</summary>
    public static void Discharge(this Fleet fleet, Captain captain)
    {
        Release(fleet, captain);
        if (fleet.Approved.Any())
            return;
        foreach (var applicant in fleet.Members)
            Release(fleet, applicant);
        fleet.World.Remove(fleet);
    }

    private static void Release(Fleet fleet, Captain captain)
    {
        fleet.MemberIds.Remove(captain.Id);
        (captain.AllianceId, captain.AllianceName, captain.AllianceSpriteId) = (0, null, 0);
        captain.AllianceMembership = AllianceMembership.None;
        if (captain.FindShip() is not { } ship)
            return;
        ship.Characters.RemoveAll(crew => crew.OwnerShipId != ship.Id);
        foreach (var crewId in fleet.Loans.Where(loan => loan.Value == ship.Id).Select(loan => loan.Key).ToList())
            fleet.Loans.Remove(crewId);
    }

    /// <summary>
    /// Tells a captain of their new rank, which their client takes from the push alone. The fleet sends it, so that
    /// the line names who it comes from, even to a captain who has just left the fleet.
    /// </summary>
    public static void TellRank(this Fleet fleet, Captain captain) =>
        captain.Push(
            new()
            {
                MessageType = MessageType.Alliance,
                ActivityType = ActivityType.MembershipChanged,
                ActivityArgument = captain.AllianceMembership.ToString(),
                Text =
                    captain.AllianceMembership == AllianceMembership.None
                        ? "You are no longer in the fleet."
                        : $"You are now {captain.AllianceMembership} of your fleet.",
                UserName = fleet.AllianceName,
                AllianceId = fleet.Id,
                AllianceName = fleet.AllianceName,
                AllianceSpriteId = fleet.AllianceSpriteId,
            }
        );

    /// <summary>
    /// Tells the fleet's chat of a captain's new rank. The line names the captain and carries the rank, so that every
    /// member's client settles the captain's application lines: approved at Ensign, rejected at None.
    /// </summary>
    public static Message PostRank(
        this Fleet fleet,
        Captain sender,
        Captain member,
        AllianceMembership rank,
        string text
    ) => fleet.Post(sender, ActivityType.MembershipChanged, text, rank.ToString(), member);

    /// <summary>Stores a line of the fleet's chat and sends it to those on the fleet's channel.</summary>
    public static Message Post(
        this Fleet fleet,
        Captain sender,
        ActivityType activity,
        string text,
        string argument = "",
        Captain? about = null
    )
    {
        var line = Message.From(sender, MessageType.Alliance, text);
        (line.ActivityType, line.ActivityArgument, line.ToUserId) = (activity, argument, about?.Id ?? 0);
        (line.AllianceId, line.AllianceName, line.AllianceSpriteId, line.ChannelId) = (
            fleet.Id,
            fleet.AllianceName,
            fleet.AllianceSpriteId,
            fleet.Id
        );
        ChatService.Post(fleet.World, Channel.Alliance(fleet.Id), line);
        return line;
    }
}
