/*
 * Links the galaxy scene to its player ship, marker updates and alarm, with a flag for map
 * initialization.
 */
namespace Voidwright.Game;

public partial class GalaxySceneController : TempSingleton<GalaxySceneController>
{
    public bool galaxyMapInitialized;

    public void CreateAndUpdateMarkers(List<VWSystemMarker> markers) => Unbuilt.Reached();

    public GalaxyShipEntity? playerShipEntity;

    public void TriggerAlarm() => Unbuilt.Reached();
}
