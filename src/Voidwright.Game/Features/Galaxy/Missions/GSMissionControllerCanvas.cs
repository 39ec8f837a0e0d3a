/*
 * Opens a star system on the galaxy map as four orbiting mission slots and takes it away again.
 * StartWithStarsystem picks and orders the missions, SetActivePlanet hands them to the planets
 * slot by slot, and OnExplorationUpdated passes later progress to the planets in view and to the
 * gifts. Close plays one of two endings, both of which finish in CloseCallBack, where the object
 * is destroyed. BuildView fills the wired fields and has to run before the rest.
 */
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>Stands in for the selected star: its sun, a planet for each of its missions, and its exploration gifts.</summary>
public sealed class GSMissionControllerCanvas : Component
{
    /// <summary>
    /// BuildView makes this many planets and SetActivePlanet indexes them up to it. The list of
    /// angles in BuildView has to grow with it, since Zip stops at the shorter list and would leave
    /// the extra planets unplaced.
    /// </summary>
    public const int maxDisplayingMission = 4;

    private const float OrbitRadius = 256;

    /// <summary>The radius of the dark disc that lies under the planets, in the panel's own units.</summary>
    public const float DiscRadius = OrbitRadius + 18;

    /// <summary>
    /// About 256 units from the centre (the root of 83² + 242²), so the planet still lies on its
    /// orbit when it is moved here.
    /// </summary>
    private static readonly Vector3 TutorialPlace = new(83, -242, 0);

    public Action<SceneObject>? giftClicked;

    [Wired]
    private readonly List<GSPlanetCanvas> planets = [];

    [Wired]
    private Image missionPanelBackground = null!;

    [Wired]
    private Image sun = null!;

    [Wired]
    private Animator _animator = null!;

    [Wired]
    private CanvasGroup PlanetContainer = null!;

    [Wired]
    private GSExplorationGiftController ExplorationGiftController = null!;

    private int _currentStartSystemId;
    /// <summary>
    /// Set once by Close and not cleared again; it blocks a second closing and tells OnDisabled
    /// that one was under way.
    /// </summary>
    private bool _close;

    public void StartWithStarsystem(int starSystemId)
    {
        _currentStartSystemId = starSystemId;
        missionPanelBackground.SetImageSprite(SpriteManager.GetSpriteByKey("StarSystemPanel"));
        sun.SetImageSprite(GalaxyManager.Instance.GetStarSystemDesignById(starSystemId)?.IconSprite);
        var explored = GalaxyManager.Instance.GetStarSystemExploredPercentage(starSystemId);
        // False sorts before true, so missions within reach come first, and the stable sort keeps
        // the manager's order inside both groups. With 40 explored, requirements of 60, 20 and 40
        // come out as 20, 40, 60.
        var missions = MissionManager
            .Instance.GetValidMissionsForSystem(starSystemId)
            .OrderBy(mission => mission.ExplorationPercentage > explored)
            .ToList();
        // Free slots are filled from the second query. It may bring more than are needed, as
        // SetActivePlanet reads the first four entries and ignores the rest.
        if (missions.Count < maxDisplayingMission)
            missions.AddRange(MissionManager.Instance.GetValidMissionsForSystem(starSystemId, revert: true));
        SetActivePlanet(missions, starSystemId);
        if (!FeatureManager.enableAutoCollectExplorationGift)
            ExplorationGiftController.StartWithStarSystemId(starSystemId);
    }

    public void SetActivePlanet(List<MissionDesign> orderedMissions, int starSystemId)
    {
        // Past the end of the list ElementAtOrDefault gives null, which hides the planet; this
        // also clears slots left over from an earlier call.
        for (var slot = 0; slot < maxDisplayingMission; slot++)
        {
            var (planet, mission) = (planets[slot], orderedMissions.ElementAtOrDefault(slot));
            planet.SetActive(mission is not null);
            if (mission is null)
                continue;
            planet.StartWithMissionDesign(starSystemId, mission, planet.Orbit.IsOnRight);
            if (TutorialManager.tutorialing && mission.MissionDesignId == MissionManager.FirstMissionId)
            {
                PointTutorialAt(planet);
                // Stopping here leaves the later slots as they were, which after BuildView means
                // hidden, so the tutorial's planet is not followed by others.
                return;
            }
        }
    }

    public void OnExplorationUpdated()
    {
        var explored = GalaxyManager.Instance.GetStarSystemExploredPercentage(_currentStartSystemId);
        foreach (var planet in planets)
        {
            if (planet.SceneObject.IsActiveInHierarchy)
                planet.OnExplorationUpdated(explored);
        }
        ExplorationGiftController.OnExplorationUpdated(explored);
    }

    public void Close(bool defaultAnimation)
    {
        if (_close)
            return;
        _close = true;
        // Taps on the planets are cut off at once, while they are still visible.
        PlanetContainer.BlocksRaycasts = false;
        if (defaultAnimation)
        {
            _animator.SetTrigger("Close");
            return;
        }
        // The planets fade for 0.15 seconds, then the whole panel turns and shrinks for 0.35, so
        // it is destroyed about half a second after the call.
        Tweens
            .Fade(PlanetContainer, 0, 0.15f)
            .Then(() =>
            {
                Tweens.LocalAngles(Transform, Transform.LocalAngles with { Z = 180 }, 0.35f);
                Tweens.LocalScale(Transform, Vector3.Zero, 0.35f).Then(CloseCallBack);
            });
    }

    public void CloseCallBack() => this.DestroyObject();

    public void GiftClicked(SceneObject gift) => giftClicked?.Invoke(gift);

    protected override void OnCreated() => ExplorationGiftController.giftClicked += GiftClicked;

    // The map may be left in the middle of the closing.
    protected override void OnDisabled()
    {
        if (_close)
            CloseCallBack();
    }

    protected override void OnDestroyed() => giftClicked = null;

    private static void PointTutorialAt(GSPlanetCanvas planet)
    {
        // The orbit is paused before the move, so that it does not carry the planet away from its
        // tutorial place.
        planet.Orbit.Pause(true);
        planet.Transform.LocalPosition = TutorialPlace;
        var card = planet.MissionPanelComp.SceneObject;
        // A card that already carries a TutorialObject is left alone, so repeated calls do not
        // stack them.
        if (card.GetComponent<TutorialObject>() is null)
            card.AddComponent(
                new TutorialObject { tapBlackPass = true }.Carry(
                    TutorialStep.TapBootCamp,
                    TutorialType.Tap,
                    "SELECT the bootcamp mission."
                )
            );
    }

    [Template]
    private void BuildView()
    {
        // A tap on the disc misses the cards but is no tap on empty space, which would close the panel.
        var orbits = Figure().Size(2 * DiscRadius).As(out missionPanelBackground);
        (missionPanelBackground.IsRaycastTarget, missionPanelBackground.HitsRound) = (true, true);
        var glow = Figure(Sprite.Glow).Size(330).Tint(Tone.Teal.Ink(3).WithAlpha(0.22f));
        var body = Box(orbits, glow, Figure().Size(32 * 4).As(out sun)).Size(0);
        var container = Box(
                Enumerable
                    .Range(0, maxDisplayingMission)
                    .Select(_ => Embed(out GSPlanetCanvas _).Hidden().Into(planets))
            )
            .With(Embed(out ExplorationGiftController))
            .Size(0)
            .Add(out PlanetContainer);
        Root(this).With(body, container).Size(0).Add(out _animator);
        Transform.LocalAngles = MapSpace.Facing;
        // The planets whirl through about half a turn before they settle, which leaves the first two left and right.
        float[] angles = [-20, 160, 70, 250];
        // Angles are paired with planets in slot order. Slot 0 at -20 degrees starts near (241,
        // -88).
        foreach (var (planet, angle) in planets.Zip(angles))
            planet.Transform.LocalPosition =
                new Vector2(MathF.Cos(float.DegreesToRadians(angle)), MathF.Sin(float.DegreesToRadians(angle)))
                * OrbitRadius;
        _animator
            .Add("Open", 0.3f)
            .Scale(body.Transform, 0.35f, 1, Ease.OutStrong)
            .Rotate(orbits.Transform, 40, 0, Ease.OutStrong)
            .Then("Turn");
        // One turn in 240 seconds is 1.5 degrees a second. It starts at 0, where "Open" ends, and
        // 360 looks the same as 0, so neither seam shows a jump.
        _animator.Add("Turn", 240).Looping().Rotate(orbits.Transform, 0, 360);
        _animator
            .Add("Close", 0.2f)
            .OnTrigger("Close")
            .Fade(PlanetContainer, 1, 0)
            .Scale(body.Transform, 1, 0, Ease.In)
            .AtEnd(CloseCallBack);
    }
}
