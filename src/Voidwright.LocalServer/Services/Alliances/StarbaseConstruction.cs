using Voidwright.Protocol;

namespace Voidwright.LocalServer;

/// <summary>A bought starbase is built over its design's time, and the fleet's senior officers may pay to hurry it.</summary>
internal static class StarbaseConstruction
{
    /// <summary>Starts building a starbase that has just been bought. It is built into its own design.</summary>
    public static void LayDown(Ship starbase) =>
        (starbase.UpgradeShipDesignId, starbase.UpgradeStartDate) = (starbase.ShipDesignId, starbase.World.Now);

    /// <summary>Whether the ship named in a rush is the starbase of the sender's fleet, which is not their own.</summary>
    public static bool IsFleetStarbase(Call call, int shipId) =>
        shipId != call.Ship.Id && call.World.StarbaseOf(call.Captain.AllianceId)?.Ship.Id == shipId;

    /// <summary>
    /// Finishes the work on the fleet's starbase now. The fleet's Glint pays, at a station's rate, and only officers
    /// who may both hurry building and upgrade the ship may spend it.
    /// </summary>
    public static Reply Rush(Call call)
    {
        var (member, starbase) = (call.Captain, Foreman(call));
        // As for a captain's own hull, a rush that arrives after the work has ended by itself is not refused.
        if (starbase.Ship.UpgradeEndDate is not { } end)
            return new(member);

        // The client drops the second that has begun, and the price must never be above the one that it showed.
        var seconds = (end - call.Now).TotalSeconds - 1;
        if (seconds > GlintPrices.FreeSeconds)
        {
            var discount = member.Membership?.SpeedUpDiscountPercentage ?? 0;
            starbase.Pay(Goods.Glint(GlintPrices.StationFactor * GlintPrices.OfTime(seconds, discount: discount)));
        }
        starbase.Ship.FinishHull();
        return new(member);
    }

    /// <summary>
    /// Spends the member's own boost gauge on the work on the fleet's starbase, with the same right as a rush. The
    /// reply leaves the starbase out, since the client takes a ship in it for the player's own.
    /// </summary>
    public static Reply Boost(Call call)
    {
        var (member, starbase) = (call.Captain, Foreman(call));
        if (starbase.Ship.UpgradeEndDate is { } end)
            starbase.Ship.UpgradeStartDate -= member.SpendBoostGauge(end);
        return new(member);
    }

    /// <summary>
    /// Refuses a starbase's own hurry of its hull unless the member who commands it now may hurry building and upgrade
    /// the ship, as a member who hurries it from outside must.
    /// </summary>
    public static void CheckCommander(Call call)
    {
        var starbase = call.Captain;
        if (!starbase.IsStarbase)
            return;
        var commander = call.World.Find<Captain>(call.World.State<StarbaseControl>(starbase.Id).UserId);
        Refuse.If(
            commander is null
                || commander.AllianceId != starbase.AllianceId
                || commander.AllianceMembership < AllianceMembership.ViceAdmiral,
            "You don't have permission to perform this action!"
        );
    }

    /// <summary>The fleet's starbase, brought up to the clock, for a member who may hurry its building.</summary>
    private static Captain Foreman(Call call)
    {
        var fleet = call.Captain.ApprovedFleet();
        Refuse.If(
            call.Captain.AllianceMembership < AllianceMembership.ViceAdmiral,
            "You don't have permission to perform this action!"
        );
        return call.World.StarbaseOf(fleet.Id)!.Settle();
    }
}
