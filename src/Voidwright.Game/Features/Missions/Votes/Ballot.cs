namespace Voidwright.Game;

/// <summary>The count of a voting mission, with the player's own vote.</summary>
public sealed class Ballot
{
    public Ballot(List<VoteResult> results)
    {
        voteResults = results;
        CalculatePercentages();
    }

    public List<VoteResult> voteResults { get; }

    public Vote? playerVote { get; set; }

    /// <summary>Moves the player's vote in the local count, ahead of the server.</summary>
    public void ApplyVote(VWMissionEvent voteEvent)
    {
        if (playerVote?.MissionEventId == voteEvent.MissionEventId)
            return;
        foreach (var result in voteResults)
        {
            if (result.MissionEventId == voteEvent.MissionEventId)
                result.TotalVotes++;
            else if (result.MissionEventId == playerVote?.MissionEventId)
                result.TotalVotes--;
        }

        playerVote?.MissionEventId = voteEvent.MissionEventId;
        CalculatePercentages();
    }

    /// <summary>The situation that an option stands for, which its event names as "situation:id".</summary>
    public static SituationDesign? SituationOf(VWMissionEvent? option) =>
        option?.EventXmlString.Split(':') is ["situation", var id, ..]
        && int.TryParse(id, CultureInfo.InvariantCulture, out var designId)
            ? SituationManager.Instance.GetSituationDesignById(designId)
            : null;

    private void CalculatePercentages()
    {
        var total = Math.Max(1, voteResults.Sum(result => result.TotalVotes));
        voteResults.ForEach(result => result.TotalVotePercentage = result.TotalVotes * 100f / total);
    }
}
