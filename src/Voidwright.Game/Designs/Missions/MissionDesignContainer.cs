namespace Voidwright.Game;

/// <summary>The table of missions as a document.</summary>
[XmlRoot("MissionDesigns")]
public sealed class MissionDesignContainer : DesignContainer<MissionDesignContainer>
{
    [XmlElement("MissionDesign")]
    public List<MissionDesign> missionDesigns = [];
}
