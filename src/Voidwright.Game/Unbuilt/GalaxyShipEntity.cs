/*
 * Extends the system indicator with a path and ship model, both null until set.
 */
namespace Voidwright.Game;

public partial class GalaxyShipEntity : GalaxySystemIndicator
{
    public GalaxyPath? currentPath;

    public VWShip? shipModel { get; set; }

    public GalaxyMarkerEntity? ShipMarker => Unbuilt.Reached<GalaxyMarkerEntity?>();
}
