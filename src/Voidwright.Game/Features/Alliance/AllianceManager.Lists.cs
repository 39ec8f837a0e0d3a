namespace Voidwright.Game;

// The fleet service's read calls: leaderboards, a fleet's members, the search and single lookups.
public sealed partial class AllianceManager
{
    private const string MembersRequestName = "AllianceManager:ListUsers";

    /// <summary>The fleet leaderboard. In the tournament's last phase the divisions' list comes whole, unpaged.</summary>
    public void DownloadAllianceLeaderboards(int skip, int take, QuillEngine.CompletionHandler? completion)
    {
        var call = TournamentManager.Instance.IsLastTournamentPhase()
            ? Get("AllianceManager:ListAlliances", $"{Service}ListAlliancesWithDivision")
            : Get("AllianceManager:ListAlliances", $"{Service}ListAlliancesByRanking")
                .With("skip", skip)
                .With("take", take);
        DownloadBoard(call, list => topAlliances = list, completion);
    }

    public void DownloadAllianceLeaderboardsSeasonal(int from, int to, QuillEngine.CompletionHandler? completion) =>
        DownloadBoard(
            Get(
                    "AllianceManager:ListAlliancesByChampionshipScoreRanking",
                    $"{Service}ListAlliancesByChampionshipScoreRanking"
                )
                .With("from", from)
                .With("to", to)
                .WithToken(),
            list => topAlliancesSeasonal = list,
            completion
        );

    /// <summary>One page of a fleet's members in rank order, with the fleet itself, and its chat when it is the player's.</summary>
    public void DownloadAllianceMembers(DownloadAllianceMembersDelegate? del, int allianceId, int skip, int take)
    {
        List<VWUser> members = [];
        VWAlliance? fleet = null;
        Get(MembersRequestName, $"{Service}ListUsers2")
            .With("allianceId", allianceId)
            .With("skip", skip)
            .With("take", take)
            .WithToken()
            .On<VWUser>("User", members.Add)
            .OnXml(
                "Messages",
                xml =>
                {
                    if (PlayerVwAlliance?.AllianceId == allianceId)
                        MessageManager.Instance.ParseXMLMessages(xml);
                }
            )
            .On<VWAlliance>("Alliance", record => fleet ??= record)
            .Send(reply =>
            {
                if (!reply.Transferred)
                {
                    del?.Invoke(reply.Error, null, null);
                    return;
                }
                var error = reply.WasUnreadable ? ServerError(reply) : reply.Error;
                del?.Invoke(error, fleet, InMemberOrder(members));
            });
    }

    /// <summary>Fleets whose name holds the text. A failed transfer is not answered.</summary>
    public void SearchAlliances(DownloadAlliancesDelegate? del, string name, int skip, int take)
    {
        List<VWAlliance> found = [];
        Get("AllianceManager:SearchAlliances", $"{Service}SearchAlliances")
            .With("name", name)
            .With("skip", skip)
            .With("take", take)
            .WithToken()
            .Header("")
            .On<VWAlliance>("Alliance", found.Add)
            .Send(reply =>
            {
                if (reply.Transferred)
                    del?.Invoke(found);
            });
    }

    public void GetAlliance(int allianceId, Action<VWServerMessage?, VWAlliance?>? endAction)
    {
        VWAlliance? fleet = null;
        Get("AllianceManager:GetAlliance", $"{Service}GetAlliance")
            .With("allianceId", allianceId)
            .WithToken()
            .On<VWAlliance>("Alliance", record => fleet = record, thenStop: true)
            .Send(reply => endAction?.Invoke(reply.Error, IsRead(reply) ? fleet : null));
    }

    public void GetAllianceUser(int userId, Action<VWServerMessage?, VWUser?>? endAction)
    {
        VWUser? member = null;
        Get("AllianceManager:GetAllianceUser", $"{Service}GetUser")
            .With("userId", userId)
            .WithToken()
            .On<VWUser>("User", record => member = record, thenStop: true)
            .Send(reply => endAction?.Invoke(reply.Error, IsRead(reply) ? member : null));
    }

    /// <summary>
    /// A reply that was read to its end hands over what it held, a refusal beside it included; a failed transfer or an
    /// unreadable reply hands over nothing.
    /// </summary>
    private static bool IsRead(ServerReply reply) => reply is { Transferred: true, WasUnreadable: false };

    /// <summary>
    /// A leaderboard replaces its cache with the last list in the reply, empty when there is none. Refusals are not
    /// read, and a failed transfer leaves the cache and answers nobody.
    /// </summary>
    private void DownloadBoard(
        ServerCall call,
        Action<List<VWAlliance>> store,
        QuillEngine.CompletionHandler? completion
    )
    {
        List<VWAlliance>? last = null;
        call.Header("")
            .OnXml("Alliances", xml => last = ParseAlliances(xml))
            .Send(reply =>
            {
                if (!reply.Transferred)
                    return;
                store(last ?? []);
                completion?.Invoke();
            });
    }

    /// <summary>The refusal that the reply's header carried, if any, for a reply that could not be read to its end.</summary>
    private static VWServerMessage? ServerError(ServerReply reply) =>
        reply.Attribute(ReplyWalk.ErrorAttribute) is { } refusal ? new(refusal) { ErrorCode = reply.ErrorCode } : null;
}
