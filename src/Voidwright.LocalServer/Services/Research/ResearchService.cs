using Voidwright.Content;

namespace Voidwright.LocalServer;

/// <summary>The laboratory, which runs one research at a time and completes it by the clock.</summary>
internal static class ResearchService
{
    public static Research? Running(Ship ship) =>
        ship.Researches.Find(research => research.ResearchState == ResearchState.Researching);

    [Operation("/ResearchService/AddResearch")]
    private static Reply Start(Call call)
    {
        var (ship, design) = (call.Ship, call.Design<ResearchRow>("researchDesignId"));
        var offeredTo = call.Captain.IsStarbase ? Availability.Starbases : Availability.Captains;
        Refuse.Unless(design.AvailabilityMask.HasFlag(offeredTo), "That research is not open to you.");
        Refuse.If(ship.HasResearched(design.Id), "You have already researched that.");
        Refuse.If(Running(ship) is not null, "Your laboratory is busy.");
        Refuse.Unless(ship.HasResearched(design.RequiredResearchDesignId), "Another research must come first.");
        Refuse.Unless(
            ship.InService(RoomType.Research).Any(lab => lab.Design.Level >= design.RequiredLabLevel),
            "You need a better laboratory for that."
        );

        call.Captain.Pay(Goods.Gas(design.GasCost), Goods.Glint(design.GlintCost));
        var research = ship.ResearchOf(design);
        research.ResearchState = ResearchState.Researching;
        research.ResearchStartDate = call.World.NearNow(call.Date("researchStartDate"));
        return new(research);
    }

    /// <summary>Only a new kind of item is sent: the client upgrades one that it holds, and its queues with it.</summary>
    [Operation("/ResearchService/SpeedUpResearchUsingCredits")]
    private static Reply Rush(Call call)
    {
        var (ship, research) = (call.Ship, Named(call));
        var known = ship.Items.ToList();

        // A research that ran out while the request was on its way costs nothing.
        if (research.ResearchState == ResearchState.Researching)
            call.Captain.PayToRush(research.EndDate, freeTime: true);
        ship.CompleteResearch(research.Design);
        return new(research, call.Captain, ship.Items.Except(known));
    }

    /// <summary>A research that is now due is sent as still running: the client's own timer completes it.</summary>
    [Operation("/ResearchService/SpeedUpResearchUsingBoostGauge")]
    private static Reply Boost(Call call)
    {
        var research = Named(call);
        if (research.ResearchState == ResearchState.Researching)
            research.ResearchStartDate -= call.Captain.SpendBoostGauge(research.EndDate);
        return new(research, call.Captain);
    }

    [Settlement]
    private static void CompleteDueResearch(Captain captain)
    {
        if (Running(captain.Ship) is { } research && captain.World.HasPassed(research.EndDate))
            captain.Ship.CompleteResearch(research.Design);
    }

    private static Research Named(Call call)
    {
        var id = call.Int("researchId");
        return call
            .Ship.Researches.Find(research => research.ResearchId == id && research.ResearchState != ResearchState.None)
            .OrRefuse("You have not started that research.");
    }
}
