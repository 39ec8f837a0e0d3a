/*
 * Sends the mission requests to the server and passes what comes back to the caller's delegate.
 * The public methods build the calls, and those that play a real mission also take over the
 * player's progress through TakingProgress. Creating, selecting and testing all end in
 * SendMissionCall, which gathers battle, events and votes in a MissionReply, refills
 * missionEventsList and then calls back. SendSelection sits in between and narrows the events to
 * one. The list of completed events takes its own way and refills completedMissionEventDict.
 */
namespace Voidwright.Game;

// Each reply replaces the running mission's events.
public sealed partial class MissionManager
{
    /// <param name="missionEvents">The manager's own list, which the next reply refills.</param>
    public delegate void MissionCreationDelegate(
        VWBattle? battle,
        List<VWMissionEvent>? missionEvents,
        VWServerMessage? serverMessage,
        ErrorCode errorCode,
        List<VoteResult>? voteResults,
        Vote? playerVote
    );

    /// <summary>
    /// The event is null when the reply did not transfer, was unreadable or held no event with the
    /// wanted parent. The vote results are null for calls that do not read votes.
    /// </summary>
    public delegate void MissionSelectionDelegate(
        VWBattle? battle,
        VWMissionEvent? missionEvent,
        VWServerMessage? serverMessage,
        ErrorCode errorCode,
        List<VoteResult>? voteResults,
        Vote? playerVote
    );

    public void CreateMission(MissionCreationDelegate? del, int missionDesignId, int? missionMessageId = null)
    {
        var messageId = missionMessageId ?? 0;
        // Both ids are sent as fields and also enter the checksum, so a change to one place has to
        // be made in the other. A missing message id counts as 0 in both.
        var call = Post("MissionManager:CreateMission", "/MissionService/CreateMission2")
            .With("missionDesignId", missionDesignId)
            .With("messageId", messageId)
            .WithDate()
            .WithChecksum(Signed.Date, missionDesignId, messageId, Signed.Token)
            .WithToken();
        // By the time the delegate runs, missionEventsList already holds the new events. After a
        // failed transfer the caller gets null instead of the old list.
        SendMissionCall(
            TakingProgress(call),
            readsVotes: true,
            (reply, read) =>
                del?.Invoke(
                    read.Battle,
                    reply.Transferred ? missionEventsList : null,
                    reply.Error,
                    CodeOf(reply),
                    read.VoteResults,
                    read.PlayerVote
                )
        );
    }

    /// <param name="battleId">0 when the mission has no battle.</param>
    public void SelectMissionEvent(MissionSelectionDelegate? del, int battleId, int missionEventId, int clientNumber)
    {
        var call = Post("MissionManager:SelectMissionEvent", "/MissionService/SelectEvent3")
            .With("battleId", battleId)
            .With("missionEventId", missionEventId)
            .WithDate()
            // The client number comes before the checksum in the query, and after it in the form.
            .InQuery("clientNumber", clientNumber)
            .WithChecksum(Signed.Date, battleId, missionEventId, Signed.Token)
            .InForm("clientNumber", clientNumber)
            .WithToken();
        // The parent is left at 0, so the event reported is the last one in the reply whose parent
        // id is 0.
        SendSelection(TakingProgress(call), del, readsVotes: true);
    }

    public void SelectInstantMission(
        MissionSelectionDelegate? del,
        int missionDesignId,
        int missionEventId,
        int clientNumber,
        int messageId = 0
    )
    {
        var call = Post("MissionManager:SelectInstantMission", "/MissionService/SelectInstantMission3")
            .With("missionDesignId", missionDesignId)
            .With("missionEventId", missionEventId)
            .With("messageId", messageId)
            .WithDate()
            .With("clientNumber", clientNumber)
            .WithChecksum(Signed.Date, missionDesignId, messageId, Signed.Token)
            .WithToken();
        // Here the wanted event is a child of the chosen one: for event 40, the last event in the
        // reply whose parent id is 40.
        SendSelection(TakingProgress(call), del, parentEventId: missionEventId);
    }

    /// <summary>
    /// Leaves out TakingProgress, so the player's attempts are not updated from the reply. The
    /// running mission's events are still replaced.
    /// </summary>
    public void TestMission(MissionSelectionDelegate? del, int missionDesignId, int missionEventId) =>
        SendSelection(
            Post("MissionManager:TestMission", "/MissionService/TestMission")
                .With("missionDesignId", missionDesignId)
                .With("missionEventId", missionEventId)
                .WithToken(),
            del
        );

    public void DownloadCompletedMissionEvents(VWRDownloadCompletionHandler? handler) =>
        Get("MissionManager:ListCompletedMissionEvents", "/MissionService/ListCompletedMissionEvents")
            .WithDate()
            .WithChecksum(Signed.Date, Signed.Token)
            .WithToken()
            .FailureText(request => $"(MissionManager: ListCompletedMissionEvents) {request.error}")
            .Apply(reply =>
            {
                // The records are read before the dictionary is cleared, so the old marks stay if
                // reading throws. The clearing then drops local marks that the server does not
                // list.
                var completed = reply.Records<VWMissionEvent>("MissionEvent");
                completedMissionEventDict.Clear();
                completed.ForEach(StoreCompleted);
            })
            .SendAndReport(handler);

    /// <summary>
    /// Without a transfer the reply's own code is passed over, and the caller gets
    /// NonCriticalError.
    /// </summary>
    private static ErrorCode CodeOf(ServerReply reply) =>
        reply.Transferred ? reply.ErrorCode : ErrorCode.NonCriticalError;

    /// <summary>
    /// Copies just the attempts and the update date from the returned user, so the rest of the
    /// player's data keeps its local values.
    /// </summary>
    private static ServerCall TakingProgress(ServerCall call) =>
        call.OnAchievements()
            .On<VWUser>(
                "User",
                source =>
                    (User.DailyMissionsAttemptedString, User.UpdateDate) = (
                        source.DailyMissionsAttemptedString,
                        source.UpdateDate
                    )
            );

    /// <summary>Reports the last event of the reply that has the given parent.</summary>
    private void SendSelection(
        ServerCall call,
        MissionSelectionDelegate? del,
        int parentEventId = 0,
        bool readsVotes = false
    ) =>
        SendMissionCall(
            call,
            readsVotes,
            (reply, read) =>
                del?.Invoke(
                    read.Battle,
                    reply.WasUnreadable
                        ? null
                        : read.Events.FindLast(step => step.ParentMissionEventId == parentEventId),
                    reply.Error,
                    CodeOf(reply),
                    read.VoteResults,
                    read.PlayerVote
                )
        );

    private void SendMissionCall(ServerCall call, bool readsVotes, Action<ServerReply, MissionReply> done)
    {
        // A null list means that votes were not asked for, and the vote handlers are then not
        // attached. An empty list means that they were asked for and none came.
        var read = new MissionReply { VoteResults = readsVotes ? [] : null };
        // Of the single votes, only the player's own is kept. With votes from users 5, 7 and 9 and
        // a player with id 7, PlayerVote is the second; if several match, the last one stands.
        if (read.VoteResults is { } results)
            call.On<VoteResult>("VoteResult", results.Add)
                .On<Vote>("Vote", vote => read.PlayerVote = vote.UserId == User.Id ? vote : read.PlayerVote);
        call.OnXml("Battle", xml => read.Battle = BattleManager.ParseBattle(xml))
            .On<VWMissionEvent>("MissionEvent", read.Events.Add)
            .Send(reply =>
            {
                if (reply.Transferred)
                {
                    // Refilled in place, so whoever holds the list from CreateMission sees the new
                    // events too. A failed transfer leaves the running mission's events as they
                    // were.
                    missionEventsList.Clear();
                    missionEventsList.AddRange(read.Events);
                }
                // After a failed transfer the callback gets an empty MissionReply, so nothing
                // gathered before the failure reaches the caller.
                done(reply, reply.Transferred ? read : new());
            });
    }

    private sealed class MissionReply
    {
        public List<VWMissionEvent> Events { get; } = [];
        public List<VoteResult>? VoteResults { get; init; }
        public VWBattle? Battle { get; set; }
        public Vote? PlayerVote { get; set; }
    }
}
