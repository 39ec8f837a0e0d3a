/*
 * Exposes an indicator's system marker, which may be null, through Unbuilt.Reached.
 */
namespace Voidwright.Game;

public partial class GalaxyMarkerEntity : GalaxySystemIndicator
{
    public VWSystemMarker? SystemMarker => Unbuilt.Reached<VWSystemMarker?>();
}
