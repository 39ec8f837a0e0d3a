namespace Voidwright.Game;

/// <summary>
/// The orbit of a mission's planet, which keeps the mission's card on its outer side, or on its inner side while the
/// HUD's panels would hide it outside.
/// </summary>
/// <remarks>
/// The planets stand still while the pointer is on one of them or its card, and while a card is open, so that a card
/// and its Start button can be clicked where they were seen, and no card swings over an open one.
/// </remarks>
public sealed class GSPlanetRotate : GSOrbit
{
    private GSMissionLayerCanvas? missionPanel;
    private GalaxySceneView? map;

    /// <summary>Set while the pointer is over the planet or its card.</summary>
    public bool UnderPointer { get; set; }

    /// <summary>Whether this planet asks the others to wait.</summary>
    public bool HoldsTheOrbits =>
        UnderPointer || Card?.currentState == GSMissionLayerCanvas.GSMISSION_PANEL_STATE.GSMISSION_PANEL_EXTEND;

    protected override bool IsHeld => GetComponentInParent<GSMissionControllerCanvas>()?.IsHeld ?? HoldsTheOrbits;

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
}
