namespace Voidwright.Game;

/// <summary>A list of votes.</summary>
[XmlRoot("Votes")]
public sealed class VoteContainer : RecordContainer<VoteContainer>
{
    [XmlElement("Vote")]
    public List<Vote> votes = [];
}
