namespace Voidwright.Game;

/// <summary>
/// The orbit of a mission's planet. Its card turns by the angle alone: unmirrored on the left half of the orbit,
/// mirrored on the right half, and left as it is at exactly 90 or 270 degrees.
/// </summary>
public sealed class GSPlanetRotate : GSOrbit
{
    private GSMissionLayerCanvas? missionPanel;

    private GSMissionLayerCanvas? Card => missionPanel ??= GetComponent<GSPlanetCanvas>()?.MissionPanelComp;

    protected override void Moved()
    {
        if (Card is not { } card)
            return;
        var (angle, direction) = (Angle, card.CurrentDirection);
        if (
            (angle is > 90 and < 270 && direction == GSMissionLayerCanvas.GSMISSION_DIRECTION_LEFT)
            || (angle is < 90 or > 270 && direction == GSMissionLayerCanvas.GSMISSION_DIRECTION_RIGHT)
        )
            card.Flip();
    }
}
