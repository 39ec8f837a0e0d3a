namespace Voidwright.Game;

public partial class GalaxySceneView : TempSingleton<GalaxySceneView>
{
    public void RefreshMissionPanel() => Unbuilt.Reached();

    public void UpdateInfoPanel() => Unbuilt.Reached();

    public void PlayerShipSelected() => Unbuilt.Reached();
}
