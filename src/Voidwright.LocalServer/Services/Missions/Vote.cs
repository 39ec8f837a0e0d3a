namespace Voidwright.LocalServer;

/// <summary>A captain's vote in a voting mission, as the client reads it.</summary>
public sealed class Vote
{
    public int VoteId { get; set; }
    public int UserId { get; set; }
    public int MissionDesignId { get; set; }
    public int MissionEventId { get; set; }
    public DateTime VoteDate { get; set; }

    /// <summary>When the vote closes: the end of the mission's availability.</summary>
    public DateTime EndDate { get; set; }
}
