/*
 * Moves captains into, through and out of fleets, and founds and edits the fleets themselves. A
 * captain joins as a Candidate and becomes an Ensign through Admit, reached from either Approve or
 * SetRank; SetRank also promotes, demotes, removes and hands over command. Those two calls get
 * both captains from Officer, which makes sure that the caller holds a rank and the other is in
 * the same fleet. Permissions rest on comparing AllianceMembership values, so the order of that
 * enum matters. After a rank changes, TellRank informs the captain concerned.
 */
using Voidwright.Content;

namespace Voidwright.LocalServer;

/// <summary>The fleet service's calls that change who is in which fleet, and how a fleet is set up.</summary>
internal static class MembershipService
{
    /// <summary>
    /// The price in Glint, taken by Found.
    /// </summary>
    public const int FoundingCost = 1500;
    private const int LongestName = 24;
    private const int LongestDescription = 300;
    /// <summary>
    /// Shared by Edit and Officer, the two places that stop a starbase from giving orders.
    /// </summary>
    private const string NoCommand = "A starbase does not command its fleet.";

    [Operation("/AllianceService/JoinAlliance")]
    private static Reply Join(Call call)
    {
        var (captain, fleet) = (call.Captain, call.World.Generate().Fleet(call.Int("allianceId")));
        // An AllianceId of 0 means no fleet. An applicant already carries the fleet's id, so one
        // captain cannot apply to two fleets at once.
        Refuse.If(captain.AllianceId != 0, "You are already in a fleet. Leave it first.");
        Refuse.If(captain.IsStarbase, "A starbase cannot join a fleet.");
        Refuse.If(fleet.IsFull, "That fleet is full.");
        // The limit itself is enough: for a fleet asking 500 trophies, 500 will do and 499 will
        // not.
        Refuse.If(
            captain.Trophy < fleet.MinTrophyRequired,
            $"That fleet asks for at least {fleet.MinTrophyRequired} trophies."
        );
        Refuse.Unless(
            call.Ship.InService(RoomType.Council).Any(),
            "You need a Fleet Council on your ship to join a fleet. Build one from the Support rooms of the Shop."
        );
        // Joining only makes an applicant. The captain is enlisted in the fleet but has no
        // member's rights until Admit raises the rank.
        fleet.Enlist(captain, AllianceMembership.Candidate);
        fleet.Post(captain, ActivityType.Application, $"{captain.Name} would like to join the fleet.");
        return new(fleet);
    }

    [Operation("/AllianceService/LeaveAlliance")]
    private static Reply Leave(Call call)
    {
        // Uses OwnFleet and not ApprovedFleet, so an applicant can withdraw by the same call.
        var (captain, fleet) = (call.Captain, call.Captain.OwnFleet());
        Refuse.If(captain.IsStarbase, "A starbase cannot leave its fleet.");
        // Noted before Discharge, since afterwards the captain's rank no longer tells whether the
        // fleet has lost its admiral.
        var wasAdmiral = captain.AllianceMembership == AllianceMembership.FleetAdmiral;
        fleet.PostRank(captain, captain, AllianceMembership.None, $"{captain.Name} has left the fleet.");
        fleet.Discharge(captain);
        // The one who left hears of it too, so that their client no longer holds them to their old rank.
        fleet.TellRank(captain);
        // The fleet is looked up again because it may be gone from the world once its last member
        // is discharged. If it remains, whoever fleet.Admiral now gives receives the rank in full,
        // so the fleet is not left without command.
        if (wasAdmiral && call.World.Find<Fleet>(fleet.Id) is not null && fleet.Admiral is { } heir)
        {
            heir.AllianceMembership = AllianceMembership.FleetAdmiral;
            fleet.TellRank(heir);
        }
        return new();
    }

    [Operation("/AllianceService/CreateAlliance2")]
    private static Reply Found(Call call)
    {
        var captain = call.Captain;
        var name = call.Text("allianceName", LongestName);
        Refuse.If(captain.AllianceId != 0, "You are already in a fleet. Leave it first.");
        Refuse.If(captain.IsStarbase, "A starbase cannot found a fleet.");
        Refuse.If(name.Length == 0, "You must choose a name for your Fleet!");
        // Names are compared without regard to case, so "Nova" cannot be founded beside "NOVA".
        Refuse.If(
            call.World.Generate()
                .All<Fleet>()
                .Exists(fleet => fleet.AllianceName.Equals(name, StringComparison.OrdinalIgnoreCase)),
            "A fleet of that name already exists."
        );
        var badge = call.Int("allianceSpriteId");
        Refuse.Unless(
            call.World.Settings.AllianceBadgeSpriteIds.Contains(badge),
            "You must choose a badge for your Fleet!"
        );
        // Taken after the checks on name, badge and present fleet, so a refusal on those costs
        // nothing.
        captain.Pay(Goods.Glint(FoundingCost));

        // A negative trophy limit becomes 0, as does a missing one. Without a requiresApproval
        // argument the fleet starts with it off.
        var fleet = call.World.Add(
            new Fleet
            {
                AllianceName = name,
                AllianceSpriteId = badge,
                MinTrophyRequired = Math.Max(0, call.Int("minTrophyRequired", 0)),
                RequiresApproval = call.Has("requiresApproval") && call.Bool("requiresApproval"),
                CreationDate = call.Now,
                LastApplicationDate = call.Now,
            }
        );
        // The founder skips the Candidate stage, as there is nobody yet who could approve them.
        fleet.Enlist(captain, AllianceMembership.FleetAdmiral);
        fleet.Post(captain, ActivityType.Joined, $"{captain.Name} has founded the fleet.");
        return new(fleet);
    }

    [Operation("/AllianceService/UpdateAlliance2")]
    private static Reply Edit(Call call)
    {
        var (captain, fleet) = (call.Captain, call.Captain.OwnFleet());
        Refuse.If(fleet.Id != call.Int("allianceId"), "You can only change your own fleet.");
        Refuse.If(captain.IsStarbase, NoCommand);
        // Passes ViceAdmiral and whatever sorts above it. The starbase's own rank sorts highest,
        // so it has to be turned away separately by the check before this one.
        Refuse.If(
            captain.AllianceMembership < AllianceMembership.ViceAdmiral,
            "Only the fleet's admirals can change it."
        );
        var badge = call.Int("allianceSpriteId");
        // The present badge is accepted even if it is not in the settings' list, so a fleet can
        // change other settings without having to pick a new badge.
        Refuse.Unless(
            badge == fleet.AllianceSpriteId || call.World.Settings.AllianceBadgeSpriteIds.Contains(badge),
            "That badge is not one that fleets may fly."
        );
        // A missing description clears the old one, whereas a missing trophy limit on the next
        // line keeps its value.
        fleet.AllianceDescription = call.OptionalText("allianceDescription", LongestDescription) ?? "";
        fleet.MinTrophyRequired = Math.Max(0, call.Int("minTrophyRequired", fleet.MinTrophyRequired));
        fleet.RequiresApproval = call.Bool("requiresApproval");
        // Only the fleet admiral sets the score that earns a share of the tournament's reward.
        if (captain.AllianceMembership >= AllianceMembership.FleetAdmiral)
            fleet.MinScoreContribution = Math.Max(0, call.Int("minScoreContribution", fleet.MinScoreContribution));
        if (badge != fleet.AllianceSpriteId)
        {
            fleet.AllianceSpriteId = badge;
            // Each member carries a copy of the badge, so a change has to reach them all. The
            // starbase is looked up by its own id and updated as well.
            foreach (var member in fleet.Members)
                member.AllianceSpriteId = badge;
            if (call.World.Find<Captain>(fleet.AllianceShipUserId) is { } starbase)
                starbase.AllianceSpriteId = badge;
        }
        fleet.Post(captain, ActivityType.AllianceSettingsUpdated, $"{captain.Name} has changed the fleet's settings.");
        return new(fleet);
    }

    [Operation("/AllianceService/ApproveApplicant", Element = "ApproveMember")]
    private static Reply Approve(Call call)
    {
        // Officer has already refused outsiders and the caller's own id, so only the two ranks
        // remain to be checked here.
        var (officer, applicant) = Officer(call, call.Int("applicantUserId"));
        Refuse.If(
            applicant.AllianceMembership != AllianceMembership.Candidate,
            $"{applicant.Name} is already a member."
        );
        Refuse.If(
            officer.AllianceMembership < AllianceMembership.Lieutenant,
            "You don't have permission to approve members."
        );
        Admit(officer, applicant);
        return new();
    }

    [Operation("/AllianceService/SetMembership")]
    private static Reply SetRank(Call call)
    {
        var (officer, member) = Officer(call, call.Int("userId"));
        var rank = call.Enum<AllianceMembership>("allianceMembership");
        // Both ranks are read once, before anything changes. The checks below go by these values
        // even after a handover has lowered the officer's rank.
        var (own, theirs) = (officer.AllianceMembership, member.AllianceMembership);
        Refuse.If(rank == AllianceMembership.Starbase, "No member can be made a starbase.");
        // Equal rank is refused too, so two Vice Admirals cannot demote or remove each other.
        Refuse.If(theirs >= own, $"{member.Name} is not below you in rank.");
        var fleet = officer.OwnFleet();

        // Rank None means removal, which also serves to decline an application.
        if (rank == AllianceMembership.None)
        {
            // Declining an applicant asks for a Lieutenant, removing an admitted member for a
            // Commander.
            var isApplicant = theirs == AllianceMembership.Candidate;
            Refuse.If(
                own < (isApplicant ? AllianceMembership.Lieutenant : AllianceMembership.Commander),
                "You don't have permission to remove members."
            );
            fleet.PostRank(
                officer,
                member,
                AllianceMembership.None,
                isApplicant
                    ? $"{member.Name}'s application was declined."
                    : $"{member.Name} was removed from the fleet."
            );
            fleet.Discharge(member);
            // Told after Discharge, so that the message carries the rank the captain is left with.
            fleet.TellRank(member);
            return new();
        }
        // An applicant can only go to Ensign here, by way of Admit, so the join date and the
        // joining post are not missed. A higher rank takes a second call.
        if (theirs == AllianceMembership.Candidate)
        {
            Refuse.If(rank != AllianceMembership.Ensign, "An applicant is first admitted as an Ensign.");
            Refuse.If(own < AllianceMembership.Lieutenant, "You don't have permission to approve members.");
            Admit(officer, member);
            return new();
        }
        // None was dealt with above, so this stops a member from being turned back into a
        // Candidate.
        Refuse.If(rank < AllianceMembership.Ensign, "A member's rank cannot go below Ensign.");
        // Handing over lowers the old admiral to Vice Admiral before the new one is raised, so the
        // two do not end up sharing the rank. Any other rank must lie below the officer's own: a
        // Vice Admiral cannot make another Vice Admiral.
        if (rank == AllianceMembership.FleetAdmiral)
        {
            Refuse.If(own != AllianceMembership.FleetAdmiral, "Only the Fleet Admiral can hand over the fleet.");
            officer.AllianceMembership = AllianceMembership.ViceAdmiral;
            fleet.TellRank(officer);
        }
        else
            Refuse.If(rank >= own, "You can only promote members below your own rank.");
        member.AllianceMembership = rank;
        fleet.TellRank(member);
        fleet.PostRank(officer, member, rank, $"{member.Name} is now {rank}.");
        return new();
    }

    /// <summary>
    /// Checks nothing itself; callers must have made sure that the applicant is a Candidate and the
    /// officer at least a Lieutenant. The rank is set first, so that TellRank sends the new one.
    /// The join date is the moment of approval, not of application.
    /// </summary>
    private static void Admit(Captain officer, Captain applicant)
    {
        applicant.AllianceMembership = AllianceMembership.Ensign;
        applicant.AllianceJoinDate = officer.World.Now;
        var fleet = officer.OwnFleet();
        fleet.TellRank(applicant);
        fleet.PostRank(
            officer,
            applicant,
            AllianceMembership.Ensign,
            $"{officer.Name} approved {applicant.Name}'s application."
        );
        fleet.Post(applicant, ActivityType.Joined, $"{applicant.Name} has joined the fleet.");
    }

    /// <summary>The caller, who must hold a rank, and another captain of their fleet.</summary>
    private static (Captain Officer, Captain Member) Officer(Call call, int memberId)
    {
        var officer = call.Captain;
        var fleet = officer.OwnFleet();
        // The starbase's rank sorts above every other, but whoever flies it holds only their own rank.
        Refuse.If(officer.IsStarbase, NoCommand);
        // OwnFleet also serves applicants, so their rank has to be ruled out here.
        Refuse.If(
            officer.AllianceMembership <= AllianceMembership.Candidate,
            "You are not yet a member of your fleet."
        );
        Refuse.If(memberId == officer.Id, "You cannot change your own rank.");
        // MemberIds includes applicants, which is what lets Approve find them through this method.
        Refuse.Unless(fleet.MemberIds.Contains(memberId), "That captain is not in your fleet.");
        return (officer, call.World.Captain(memberId));
    }
}
