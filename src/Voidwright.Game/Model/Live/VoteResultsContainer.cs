namespace Voidwright.Game;

/// <summary>The tallies of one vote.</summary>
[XmlRoot("VoteResults")]
public sealed class VoteResultsContainer : RecordContainer<VoteResultsContainer>
{
    [XmlElement("VoteResult")]
    public List<VoteResult> voteResults = [];
}
