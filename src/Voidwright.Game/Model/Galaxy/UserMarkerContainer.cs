namespace Voidwright.Game;

/// <summary>A list of the player's marker records.</summary>
[XmlRoot("UserMarkers")]
public sealed class UserMarkerContainer : DesignContainer<UserMarkerContainer>
{
    [XmlElement("UserMarker")]
    public List<UserMarker> userMarkers = [];
}
