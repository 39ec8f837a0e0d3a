namespace Voidwright.Game;

/// <summary>
/// The orbit of a mission's planet, which keeps the mission's card on its outer side, or on its inner side while the
/// HUD's panels would hide it outside.
/// </summary>
public sealed class GSPlanetRotate : GSOrbit
{
    private GSMissionLayerCanvas? missionPanel;
    private GalaxySceneView? map;
    private GSMissionControllerCanvas? panel;

    private GSMissionLayerCanvas? Card => missionPanel ??= GetComponent<GSPlanetCanvas>()?.MissionPanelComp;

    protected override void Moved()
    {
        var outward = IsOnRight
            ? GSMissionLayerCanvas.GSMISSION_DIRECTION_LEFT
            : GSMissionLayerCanvas.GSMISSION_DIRECTION_RIGHT;
        if (Card is not { } card)
            return;
        var side = Map?.SideForCard(card, outward) ?? outward;
        if (card.CurrentDirection != side)
            card.Flip();
    }

    private GalaxySceneView? Map => map.Exists() ? map : map = Scenes.Find<GalaxySceneView>();

    protected override bool IsHeld => (panel ??= GetComponentInParent<GSMissionControllerCanvas>())?.IsHeld ?? false;
}
