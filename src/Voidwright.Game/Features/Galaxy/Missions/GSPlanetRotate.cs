namespace Voidwright.Game;

/// <summary>The orbit of a mission's planet, which keeps the mission's card on its outer side.</summary>
public sealed class GSPlanetRotate : GSOrbit
{
    private GSMissionLayerCanvas? missionPanel;

    protected override void Moved()
    {
        missionPanel ??= GetComponent<GSPlanetCanvas>()?.MissionPanelComp;
        var outward = IsOnRight
            ? GSMissionLayerCanvas.GSMISSION_DIRECTION_LEFT
            : GSMissionLayerCanvas.GSMISSION_DIRECTION_RIGHT;
        if (missionPanel is not null && missionPanel.CurrentDirection != outward)
            missionPanel.Flip();
    }
}
