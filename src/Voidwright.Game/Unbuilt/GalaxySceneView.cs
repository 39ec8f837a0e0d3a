namespace Voidwright.Game;

public partial class GalaxySceneView : TempSingleton<GalaxySceneView>
{
    public void UpdateInfoPanel() => Unbuilt.Reached();
}
