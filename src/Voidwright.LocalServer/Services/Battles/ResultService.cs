/*
 * Takes the client's account of a battle and turns it into lasting results. StoreCommands saves
 * the command log of an open battle; Finalise checks the report, ends the battle, applies wear and
 * spoils, records a win and raises BattleFinished, through which ChallengeService keeps its score.
 * The battle must be ended first, since the later steps read its outcome. Practice battles skip
 * wear, spoils and the win record but still raise the event.
 */
using Voidwright.Content;
using Voidwright.Protocol;

namespace Voidwright.LocalServer;

/// <summary>Taking the client's word for how a battle went, and settling it.</summary>
internal static class ResultService
{
    [Operation(
        "/BattleService/UpdateManualCommands",
        LargestBody = BattleUpload.LargestLogBody,
        Body = typeof(BattleUpload)
    )]
    private static Reply StoreCommands(Call call)
    {
        call.OpenBattle().Commands = BattleUpload.Of(call).Commands;
        return new();
    }

    [Operation(
        "/BattleService/FinaliseBattle13",
        LargestBody = BattleUpload.LargestFinaliseBody,
        Body = typeof(BattleUpload)
    )]
    private static Reply Finalise(Call call)
    {
        var (captain, battle, upload) = (call.Captain, call.OpenBattle(), BattleUpload.Of(call));
        call.CheckResultDigest(battle);
        Refuse.Unless(upload.Checksum == call.Text("checksum"), "That report belongs to another battle.");
        // A fight between ships has begun once it has left Waiting; any other has begun once it
        // has a mission event.
        Refuse.If(
            battle.IsBetweenShips ? battle.OutcomeType == OutcomeType.Waiting : battle.MissionEventId == 0,
            "That battle has not begun."
        );
        // End comes before the IsOver test, which judges the outcome just taken: a value that
        // leaves the battle open is refused before anything is paid.
        battle.End(call.Enum<OutcomeType>("clientOutcomeType"), call.Count("clientEndFrame"));
        Refuse.Unless(battle.IsOver, "That is not how a battle ends.");
        battle.Commands = upload.Commands;

        var reply = IsCreditedAfterwards(battle)
            ? new Reply()
            : new Reply(captain.Ship, captain).List("Researches", captain.Ship.Researches);
        if (!battle.IsPractice)
        {
            // The hull arrives in hundredths, and dividing by 100.0 keeps the fraction: 12345
            // becomes 123.45.
            if (battle.IsBetweenShips)
                new BattleWear(captain.Ship, battle, upload).Apply(hull: call.Int("attackingShipHp") / 100.0);
            // Spoils are settled for a defeat too; only the win record depends on the outcome.
            new BattleSpoils(captain, battle, upload.Report, GroundTeam(call, battle, upload)).Settle();
            if (battle.OutcomeType == OutcomeType.AttackerWon)
                RecordWin(captain, battle, reply);
        }
        if (battle.IsBetweenShips)
            call.World.State<VerificationQueue>().Add(battle);
        // The reply travels inside the event, so listeners can reach it before it is sent.
        return call.World.Raise(new BattleFinished(captain, battle, upload.Report, reply)).Reply;
    }

    /// <summary>For a ground battle, who fought and who was still standing at its end; the client names the latter.</summary>
    private static GroundTeam? GroundTeam(Call call, Battle battle, BattleUpload upload)
    {
        if (
            Designs.Find<MissionRow>(battle.MissionDesignId) is not { } mission
            || mission.Event(battle.MissionEventId).MissionEventType != MissionEventType.Adventure
        )
            return null;
        var chosen = upload.SelectedCrewIds.ToHashSet();
        // An id that is no number becomes 0, and ids outside the chosen crew are dropped. With 4
        // and 7 chosen, "7,x,9" leaves only 7; a missing string leaves nobody standing.
        var standing = (call.OptionalText("clientResultString") ?? "")
            .Split(',', StringSplitOptions.RemoveEmptyEntries)
            .Select(id => int.TryParse(id, out var number) ? number : 0)
            .Where(chosen.Contains)
            .ToHashSet();
        return new(chosen, standing);
    }

    /// <summary>The client applies an instant mission's text outcome after this reply, so fresh balances would count it twice.</summary>
    private static bool IsCreditedAfterwards(Battle battle) =>
        Designs.Find<MissionRow>(battle.MissionDesignId) is { MissionDesignType: MissionDesignType.Instant } mission
        && mission.Event(battle.MissionEventId).MissionEventType == MissionEventType.Story;

    private static void RecordWin(Captain captain, Battle battle, Reply reply)
    {
        if (battle.MissionEventId != 0)
        {
            var mission = Designs.Get<MissionRow>(battle.MissionDesignId);
            var won = mission.Event(battle.MissionEventId);
            captain.CompleteMission(mission, won);
            if (won.IsSinglePlay)
                reply.And(TableSchema.ToXml(won));
        }
        // The map marker is looked up whether or not there was a mission event, and a battle that
        // matches no marker adds nothing here.
        if (
            captain.Chart().Markers.Find(marker => marker.StarSystemMarkerId == battle.StarSystemMarkerId) is { } beaten
        )
        {
            beaten.CountWin(captain.World.Now);
            reply.List("StarSystemMarkers", new[] { beaten });
        }
    }
}
