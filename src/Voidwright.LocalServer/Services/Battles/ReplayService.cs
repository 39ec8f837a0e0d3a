using System.Xml.Linq;

namespace Voidwright.LocalServer;

/// <summary>Battles that are over: the logs, their replays, and what those who ran them again have to say.</summary>
internal static class ReplayService
{
    private const int LongestPage = 100;

    /// <summary>A captain of the legendary league asks for that league's battles separately.</summary>
    [Operation("/BattleService/ListPvPBattles2")]
    private static Reply ListPvP(Call call) =>
        Page(
            call,
            Logged(call, log => log.PvPBattleIds)
                .Where(battle =>
                    battle.LeagueType == LeagueType.Standard || call.Captain.LeagueType == LeagueType.Standard
                )
        );

    [Operation("/BattleService/ListLLPvPBattles")]
    private static Reply ListLegendary(Call call) =>
        Page(call, Logged(call, log => log.PvPBattleIds).Where(battle => battle.LeagueType == LeagueType.Legendary));

    [Operation("/BattleService/ListMissionBattles")]
    private static Reply ListMissions(Call call) => Page(call, Logged(call, log => log.MissionBattleIds));

    /// <summary>Anybody may watch any battle, since replays are shared in chat.</summary>
    [Operation("/BattleService/GetBattle2")]
    private static Reply GetBattle(Call call) => new(Watchable(call));

    /// <summary>The battle as it would begin against the defender's ship of today.</summary>
    [Operation("/BattleService/GetLiveAIBattle", Element = "GetBattle")]
    private static Reply GetRematch(Call call)
    {
        // A live challenge's battle is fetched while it waits for both sides to load.
        if (
            call.Battle() is { OutcomeType: OutcomeType.Waiting, ChallengeDesignId: not 0 } matched
            && matched.AttackingUserId == call.Captain.Id
        )
            return new(matched);
        var battle = Watchable(call);
        var rematch = Without(battle, nameof(Battle.Commands));
        rematch.SetAttributeValue(
            nameof(Battle.DefendingShipXml),
            Battle.Snapshot(call.World.Captain(battle.DefendingUserId).Settle().Ship)
        );
        return new(rematch);
    }

    [Operation("/BattleService/VerifyReplayBattle")]
    private static Reply TakeDefendersWord(Call call)
    {
        call.CheckDigest(call.Text("clientDateTime"));
        var battle = Watchable(call);
        Refuse.Unless(battle.DefendingUserId == call.Captain.Id, "You did not defend in that battle.");
        battle.DefendingClientOutcomeType = call.Enum<OutcomeType>("defendingClientOutcomeType");
        battle.DefendingClientEndFrame = call.Count("defendingClientEndFrame", min: 0);
        return new();
    }

    [Operation("/BattleService/GetUnsyncBattle")]
    private static Reply NextToVerify(Call call) => new(call.World.Find<Battle>(QueueFor(call).LastOrDefault()));

    /// <summary>What was paid stays paid. A battle that ended otherwise this time is only marked for review.</summary>
    [Operation("/BattleService/VerifyBattle")]
    private static Reply TakeVerdict(Call call)
    {
        var (queue, battle) = (QueueFor(call), Watchable(call));
        call.CheckResultDigest(battle);
        var agrees =
            call.Text("syncStatus") == "Passed"
            && call.Enum<OutcomeType>("clientOutcomeType") == battle.OutcomeType
            && call.Int("clientEndFrame") == battle.BattleEndFrame;
        battle.ServerOutcomeType = agrees ? battle.OutcomeType : OutcomeType.Reviewing;
        var report = call.World.State<VerifierReport>(battle.Id);
        report.SyncStatus = call.Text("syncStatus");
        report.BattleSyncEntity = call.OptionalText("battleSyncEntity") ?? "";
        report.SyncErrorType = call.OptionalText("syncErrorType") ?? "";
        // The verifier escapes its description as URI data before it sends it.
        report.Description = Uri.UnescapeDataString(
            call.OptionalText("description", VerifierReport.LongestDescription) ?? ""
        );
        queue.Remove(battle.Id);
        return new();
    }

    /// <summary>A frame carries the settings it was worked out with, so that a client keeps it only while they hold.</summary>
    [Operation("/BattleService/RunFrame", Open = true)]
    private static Reply GetFrame(Call call)
    {
        var frames = call.World.State<RecordedFrames>(call.Battle().Id).ByFrame;
        return new Reply(
            Call.ParseXml(
                    frames
                        .GetValueOrDefault(call.Int("frameNumber"))
                        .OrRefuse("This server has no record of that frame.")
                )
                .Elements()
        ).With("ServerSettingVersion", SettingService.ServerSettingVersion);
    }

    private static IEnumerable<Battle> Logged(Call call, Func<BattleLog, List<int>> ids) =>
        ids(call.Captain.State<BattleLog>()).Select(call.World.Find<Battle>).OfType<Battle>();

    /// <summary>A log leaves out the ships and the commands, which are most of a record and which only a replay needs.</summary>
    private static Reply Page(Call call, IEnumerable<Battle> battles) =>
        new Reply().List(
            "Battles",
            battles
                .Skip(call.Int("skip", 0))
                .Take(Math.Min(call.Int("take", LongestPage), LongestPage))
                .Select(battle =>
                    Without(
                        battle,
                        nameof(Battle.AttackingShipXml),
                        nameof(Battle.DefendingShipXml),
                        nameof(Battle.Commands)
                    )
                )
                .ToList()
        );

    private static XElement Without(Battle battle, params ReadOnlySpan<string> attributes)
    {
        var record = Wire.Element(battle);
        foreach (var name in attributes)
            record.SetAttributeValue(name, null);
        return record;
    }

    private static Battle Watchable(Call call) =>
        call.Battle() is { IsOver: true, IsBetweenShips: true } battle
            ? battle
            : throw new Refusal("That battle has no replay.");

    private static List<int> QueueFor(Call call)
    {
        Refuse.Unless(call.Captain.UserType == UserType.SyncUser, "Only a verification account may do that.");
        return call.World.State<VerificationQueue>().BattleIds;
    }
}
