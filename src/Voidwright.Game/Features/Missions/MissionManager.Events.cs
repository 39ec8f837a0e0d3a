namespace Voidwright.Game;

// The events of the running mission, and the local marks that stand until the next download.
public sealed partial class MissionManager
{
    public static VWMissionEvent? ParseMissionEvent(string xml) => VWObject.Deserialize<VWMissionEvent>(xml);

    public static VoteResult? ParseVoteResult(string xml) => VWObject.Deserialize<VoteResult>(xml);

    public static Vote? ParseVote(string xml) => VWObject.Deserialize<Vote>(xml);

    /// <summary>The choices that follow an event: those open to the player, and those that show even when shut.</summary>
    public List<VWMissionEvent> GetChildMissionEvents(int parentEventId) =>
        [
            .. missionEventsList
                .Where(step =>
                    step.ParentMissionEventId == parentEventId
                    && (step.ShowIfRequirementNotMet || MissionConditionsCheck(step.RequirementString))
                )
                .DistinctBy(step => step.MissionEventId),
        ];

    public VWMissionEvent? GetMissionEventById(int missionEventId) =>
        missionEventsList.Find(step => step.MissionEventId == missionEventId);

    public void ClearMissionEvents() => missionEventsList.Clear();

    public void ParseCompletedMissionEvent(string xml)
    {
        if (ParseMissionEvent(xml) is { } done)
            StoreCompleted(done);
    }

    /// <summary>Marks a single-play event as done, and with it a single-play mission.</summary>
    public void CompleteMissionEvent(VWMissionEvent missionEvent)
    {
        if (!missionEvent.IsSinglePlay)
            return;
        MarkAllRelatedMissionEventsAsCompleted(missionEvent);
        if (
            GetMissionDesignById(missionEvent.MissionDesignId) is { IsSinglePlay: true } design
            && !IsCompleted(design.MissionDesignId)
        )
            User.CompletedMissionDesignIds.Add(design.MissionDesignId);
    }

    /// <summary>Marks an event and the unbroken line of single-play events above it.</summary>
    public void MarkAllRelatedMissionEventsAsCompleted(VWMissionEvent missionEvent)
    {
        HashSet<int> marked = [];
        for (
            var step = missionEvent;
            step is not null && marked.Add(step.MissionEventId);
            step = SinglePlayParentOf(step)
        )
        {
            if (!User.CompletedMissionEventIds.Contains(step.MissionEventId))
                User.CompletedMissionEventIds.Add(step.MissionEventId);
            StoreCompleted(step);
        }
    }

    private VWMissionEvent? SinglePlayParentOf(VWMissionEvent step) =>
        GetMissionEventById(step.ParentMissionEventId) is { IsSinglePlay: true } parent ? parent : null;

    private void StoreCompleted(VWMissionEvent done) => completedMissionEventDict[done.MissionEventId] = done;
}
