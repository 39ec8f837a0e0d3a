/*
 * Shows one mission as a planet that grows while it whirls round its orbit, then reveals the
 * mission's card. StartWithMissionDesign starts both tweens, and the lock state and the card's
 * content are set only when the growth ends. After that OnExplorationUpdated recomputes the lock,
 * and a tap toggles the card while the planet is unlocked.
 */
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>One planet of the selected system's panel, which carries a mission's card.</summary>
public sealed class GSPlanetCanvas : Component
{
    private const float EntrySpeed = 15;

    [Wired]
    private Image planet = null!;

    [Wired]
    private SceneObject BackgroundLock = null!;

    [Wired]
    private TextLabel textLock = null!;

    private MissionDesign? mission;
    /// <summary>
    /// Starts as GSPLANET_LOCK, the enum's zero value, so taps do nothing until SetPlanetState has
    /// run.
    /// </summary>
    private GSPLANET_STATE currentState;

    public enum GSPLANET_STATE
    {
        GSPLANET_LOCK,
        GSPLANET_UNLOCK,
    }

    [Wired]
    public GSMissionLayerCanvas MissionPanelComp { get; private set; } = null!;

    [Wired]
    public GSPlanetRotate Orbit { get; private set; } = null!;

    public void StartWithMissionDesign(int starSystemId, MissionDesign missionDesign, bool alignRight)
    {
        Tweens.Stop(SceneObject);
        mission = missionDesign;
        // A mission without a sprite id of its own, or whose sprite is null, takes its star
        // system's icon, and failing that a fixed one.
        planet.SetImageSprite(
            (missionDesign.Metadata is { PlanetSpriteId: not 0 } extras ? extras.PlanetSprite : null)
                ?? GalaxyManager.Instance.GetStarSystemDesignById(missionDesign.StarSystemId)?.IconSprite
                ?? SpriteManager.GetSpriteByKey("StarSystemsIcon_Proxima01"),
            nativeSize: true
        );
        Transform.LocalScale = Vector3.Zero;
        // The spin lasts 1.3 seconds and the growth below 1, so StartWith has filled the card
        // before it appears.
        Orbit.SpinDown(EntrySpeed).Then(() => MissionPanelComp.SetActive(true));
        Tweens
            .LocalScale(Transform, Vector3.One, 1)
            .Then(() =>
            {
                SetPlanetState(missionDesign.IsLocked ? GSPLANET_STATE.GSPLANET_LOCK : GSPLANET_STATE.GSPLANET_UNLOCK);
                MissionPanelComp.StartWith(missionDesign, starSystemId, alignRight);
            });
    }

    public void OnExplorationUpdated(double currentUserExploration)
    {
        if (mission is null)
            return;
        // The bound is inclusive: a mission that needs 40 unlocks at 40 and is locked at 39.9.
        SetPlanetState(
            currentUserExploration >= mission.ExplorationPercentage
                ? GSPLANET_STATE.GSPLANET_UNLOCK
                : GSPLANET_STATE.GSPLANET_LOCK
        );
        MissionPanelComp.OnExplorationUpdated();
    }

    public void SetPlanetState(GSPLANET_STATE state)
    {
        currentState = state;
        BackgroundLock.SetActive(state == GSPLANET_STATE.GSPLANET_LOCK);
        textLock.Text = "Locked".Translate();
    }

    public void OnPlanetClicked()
    {
        if (currentState == GSPLANET_STATE.GSPLANET_UNLOCK)
            MissionPanelComp.Toggle();
    }

    [Template]
    private void BuildView()
    {
        var globe = Figure().Named("Planet").Size(28).As(out planet).OnClick(OnPlanetClicked);
        var padlock = Box(
            Icon(Glyph.Lock),
            Label("", TextStyle.Hint).Outlined().At(TextAlignment.Bottom, y: -10).As(out textLock)
        );
        var widgets = Box(
                Embed(out GSMissionLayerCanvas card).Hidden(),
                globe,
                padlock.Size(28).ClickThrough().Hidden().As(out BackgroundLock)
            )
            .Size(0);
        // The map scale sits on this inner box because StartWithMissionDesign tweens the
        // component's own scale from zero to one and would overwrite it there.
        widgets.Transform.LocalScale = Vector3.One * MapSpace.WidgetScale;
        Root(this).With(widgets).Size(0).Add(out GSPlanetRotate orbit);
        (MissionPanelComp, Orbit) = (card, orbit);
    }
}
