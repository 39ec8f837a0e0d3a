/*
 * Gives the galaxy scene a TempSingleton view whose methods and MessageIcon getter go straight to
 * Unbuilt.Reached.
 */
namespace Voidwright.Game;

public partial class GalaxySceneView : TempSingleton<GalaxySceneView>
{
    public void RefreshMissionPanel() => Unbuilt.Reached();

    public void UpdateInfoPanel() => Unbuilt.Reached();

    public void PlayerShipSelected() => Unbuilt.Reached();

    /// <summary>
    /// Null until assigned, despite the non-nullable type.
    /// </summary>
    public ResourcePanel resourcePanel = null!;

    public Image MessageIcon => Unbuilt.Reached<Image>();
}
