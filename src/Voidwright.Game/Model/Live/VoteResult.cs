namespace Voidwright.Game;

/// <summary>The votes that one mission event has received.</summary>
[XmlRoot("VoteResult")]
public class VoteResult : VWObject
{
    public VoteResult() { }

    public VoteResult(int missionEventId, int totalVotes)
    {
        MissionEventId = missionEventId;
        TotalVotes = totalVotes;
    }

    [XmlElement]
    public VWMissionEvent? MissionEvent { get; set; }

    [XmlAttribute]
    public int MissionEventId { get; set; }

    [XmlAttribute]
    public int TotalVotes { get; set; }

    /// <summary>The share of all votes, which the story scene works out.</summary>
    [XmlIgnore]
    public float TotalVotePercentage { get; set; }
}
