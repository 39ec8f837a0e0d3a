/*
 * Accepts node paths for a ship, which may be null, or a marker.
 */
namespace Voidwright.Game;

public partial class GalaxyPath
{
    public void SetPathForShip(List<AStarNode2D> nodes, VWShip? ship) => Unbuilt.Reached();

    public void SetPathForMarker(List<AStarNode2D> nodes, VWSystemMarker marker) => Unbuilt.Reached();
}
