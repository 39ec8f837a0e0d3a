namespace Voidwright.Game;

/// <summary>A player's exploration of the galaxy, system by system.</summary>
[XmlRoot("UserStarSystems")]
public sealed class VWUserStarSystemContainer : RecordContainer<VWUserStarSystemContainer>
{
    [XmlElement("UserStarSystem")]
    public List<VWUserStarSystem> userStarSystems = [];
}
