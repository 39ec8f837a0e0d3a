namespace Voidwright.Game;

/// <summary>The table of projectiles as a document.</summary>
[XmlRoot("MissileDesigns")]
public sealed class MissileDesignContainer : DesignContainer<MissileDesignContainer>
{
    [XmlElement("MissileDesign")]
    public List<MissileDesign> missileDesigns = [];
}
