namespace Voidwright.Game;

/// <summary>A list of fleets, such as a leaderboard or the result of a search.</summary>
[XmlRoot("Alliances")]
public sealed class AllianceContainer : RecordContainer<AllianceContainer>
{
    [XmlElement("Alliance")]
    public List<VWAlliance> alliances = [];
}
