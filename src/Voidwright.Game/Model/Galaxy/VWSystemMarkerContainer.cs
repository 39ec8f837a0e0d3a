/*
 * Gathers the StarSystemMarker elements under a StarSystemMarkers root into one list of markers.
 */
namespace Voidwright.Game;

/// <summary>A list of galaxy markers.</summary>
[XmlRoot("StarSystemMarkers")]
public sealed class VWSystemMarkerContainer : RecordContainer<VWSystemMarkerContainer>
{
    [XmlElement("StarSystemMarker")]
    public List<VWSystemMarker> starSystemMarkers = [];
}
