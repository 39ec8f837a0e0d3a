namespace Voidwright.Game;

// The names of the stars step aside from the HUD's panels, and from the selected star's cards, which would otherwise
// hide them.
public sealed partial class GalaxySceneView
{
    /// <summary>Where a name stands under its star, as the node is built.</summary>
    private static readonly Vector2 NameBelow = new(0, -74);

    /// <summary>Over its star a name stands higher than under it, clear of the markers that ring the star.</summary>
    private static readonly Vector2 NameAbove = new(0, 92);

    /// <summary>
    /// From a star's centre to the near edge of a name that stands beside it: past the ring of markers, which may hold
    /// one level with the star on either side, each about 44 across.
    /// </summary>
    private const float NameBeside = SystemNodeEntity.RingRadius + 22 + 6;

    /// <summary>The ship's countdown over the ship, as it is built, and under the ship's hull bar and sign.</summary>
    private static readonly Vector2 CountdownAbove = new(0, GalaxyShipEntity.CountdownHeight);

    private static readonly Vector2 CountdownBelow = new(0, -GalaxyShipEntity.CountdownHeight - 14);

    /// <summary>The room in pixels that a name keeps from a card.</summary>
    private const float NameMargin = 4;

    private readonly List<Rect> cardsOnScreen = [];
    private readonly List<Rect> hudOnScreen = [];
    private readonly List<Rect> shownCards = [];

    /// <summary>The drop-down of the system's panel, and where it stands on the screen while it is open.</summary>
    private SceneObject systemInfoDetails = null!;

    private Rect detailsOnScreen;

    /// <summary>The HUD's panels over the map, whose lists the list of things to do joins while it is shown.</summary>
    private Transform[] hudPanels = [];
    private readonly Vector2[] namePlaces = new Vector2[4];
    private (GSMissionControllerCanvas? Panel, List<GSMissionLayerCanvas> Cards) panelCards = (null, []);
    private (Vector2 Centre, float Radius) discOnScreen;

    /// <summary>
    /// Puts each star's name in the first of its places (under the star, over it, to its left or right) that the HUD
    /// and the open panel leave clear, or in the one that they cover least.
    /// </summary>
    public void KeepNamesClearOfCards()
    {
        hudOnScreen.Clear();
        foreach (var hudPanel in hudPanels)
            if (hudPanel.SceneObject.IsActiveInHierarchy)
                hudOnScreen.Add(ScreenSpace.RectOf(hudPanel).Inflate(NameMargin));
        if (missionListPanel.SceneObject.IsActiveInHierarchy)
            hudOnScreen.Add(missionListPanel.CoverOnScreen().Inflate(NameMargin));
        cardsOnScreen.Clear();
        cardsOnScreen.AddRange(hudOnScreen);
        discOnScreen = default;
        if (lastStarNodeSelectedBackground.OrNull() is { } panel)
        {
            if (panelCards.Panel != panel)
                panelCards = (panel, panel.GetComponentsInChildren<GSMissionLayerCanvas>(includeInactive: true));
            shownCards.Clear();
            foreach (var card in panelCards.Cards)
                if (card.SceneObject.IsActiveInHierarchy)
                    shownCards.Add(OnScreen(card.Transform, card.Transform.Rect));
            foreach (var card in shownCards)
                cardsOnScreen.Add(card.Inflate(NameMargin));
            var centre = ScreenPoint(panel.Transform, Vector2.Zero);
            var edge = ScreenPoint(panel.Transform, new(GSMissionControllerCanvas.DiscRadius, 0));
            discOnScreen = (centre, (edge - centre).Length);
        }
        KeepSystemDetailsOffCards(panelCards.Panel.Exists() && lastStarNodeSelectedBackground.OrNull() is not null);
        foreach (var node in controller.systemNodeEntitiesDictionary.Values)
            PlaceName(node.SystemNameTextScript);
        if (controller.playerShipEntity.OrNull() is { } ship)
            PlaceCountdown(ship.Countdown);
    }

    /// <summary>
    /// The planets go round their star, and each card passes the system's panel once a turn. While a shown card would
    /// lie under the panel's open drop-down, the drop-down folds up under the header, and it opens again once no card
    /// lies where it stood, or as soon as the pointer comes to the panel, whose rows the player then wants; it is
    /// measured as it was while open, so that it does not open and fold by turns.
    /// </summary>
    private void KeepSystemDetailsOffCards(bool cardsShown)
    {
        if (!galaxyMapSystemInfoPanel.GetBool("isShown"))
            return;
        if (systemInfoDetails.IsActiveSelf)
            detailsOnScreen = ScreenSpace.RectOf(systemInfoDetails.Transform);
        var wanted = ScreenSpace
            .RectOf(galaxyMapSystemInfoPanel.Transform)
            .Union(detailsOnScreen)
            .Contains(Input.MousePosition);
        var covers = cardsShown && !wanted && shownCards.Exists(card => card.Overlaps(detailsOnScreen));
        if (covers == systemInfoDetails.IsActiveSelf)
            systemInfoDetails.SetActive(!covers);
    }

    /// <summary>
    /// The ship's travel countdown stands over the ship, or, where the HUD covers that place more, under its hull bar.
    /// </summary>
    private void PlaceCountdown(WorldText countdown)
    {
        if (!countdown.SceneObject.IsActiveInHierarchy || countdown.Transform.Parent is not { Parent: { } ship } place)
            return;
        var (extent, scale) = (countdown.Layout.Extent, countdown.Transform.LocalScale.XY);
        var (corner, size) = (extent.Min * scale, extent.Size * scale);
        var above = UnderHud(OnScreen(ship, new(CountdownAbove + corner, size)));
        var best =
            above > 0 && UnderHud(OnScreen(ship, new(CountdownBelow + corner, size))) < above
                ? CountdownBelow
                : CountdownAbove;
        if (place.LocalPosition.XY != best)
            place.LocalPosition = best;
    }

    private float UnderHud(Rect card)
    {
        var covered = 0f;
        foreach (var panel in hudOnScreen)
            if (card.Overlaps(panel))
                covered += Area(card.Intersect(panel));
        return covered + Area(card) - Area(card.Intersect(new(0, 0, Screen.Width, Screen.Height)));
    }

    // The places are tried in the star's own plane, without moving the label, which would lay its text out again.
    private void PlaceName(WorldText name)
    {
        if (name.Transform.Parent is not { Parent: { } star } label)
            return;
        var best = NameBelow;
        if (name.SceneObject.IsActiveInHierarchy)
        {
            var (extent, scale) = (name.Layout.Extent, name.Transform.LocalScale.XY);
            var (corner, size) = (extent.Min * scale, extent.Size * scale);
            var beside = NameBeside + size.X / 2;
            (namePlaces[0], namePlaces[1], namePlaces[2], namePlaces[3]) = (
                NameBelow,
                NameAbove,
                new(-beside, 0),
                new(beside, 0)
            );
            var leastCovered = float.MaxValue;
            foreach (var place in namePlaces)
            {
                var covered = Covered(OnScreen(star, new(place + corner, size)));
                if (covered < leastCovered)
                    (best, leastCovered) = (place, covered);
                if (covered == 0)
                    break;
            }
        }
        if (label.LocalPosition.XY != best)
            label.LocalPosition = best;
    }

    /// <summary>The part of the screen that a rectangle of an object's own plane covers.</summary>
    private Rect OnScreen(Transform transform, Rect local)
    {
        var (a, b, c, d) = (
            ScreenPoint(transform, local.Min),
            ScreenPoint(transform, new(local.Right, local.Y)),
            ScreenPoint(transform, new(local.X, local.Top)),
            ScreenPoint(transform, local.Max)
        );
        return Rect.Between(
            Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)),
            Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d))
        );
    }

    private Vector2 ScreenPoint(Transform transform, Vector2 local) =>
        controller.gameCamera.WorldToScreenPoint(transform.TransformPoint(new(local.X, local.Y, 0))).XY;

    /// <summary>
    /// How much of a name the panels and cards cover, with the disc under the planets, which darkens what lies on it,
    /// and what lies past the screen's edges.
    /// </summary>
    private float Covered(Rect name) =>
        OnCards(name) + OnDisc(name) + Area(name) - Area(name.Intersect(new(0, 0, Screen.Width, Screen.Height)));

    private float OnCards(Rect name)
    {
        var covered = 0f;
        foreach (var card in cardsOnScreen)
            if (name.Overlaps(card))
                covered += Area(name.Intersect(card));
        return covered;
    }

    private float OnDisc(Rect name)
    {
        var (centre, radius) = discOnScreen;
        var nearest = Vector2.Min(Vector2.Max(centre, name.Min), name.Max);
        return (nearest - centre).Length >= radius
            ? 0
            : Area(name.Intersect(new(centre - new Vector2(radius, radius), new Vector2(2 * radius, 2 * radius))));
    }

    private static float Area(Rect rect) => rect.IsEmpty ? 0 : rect.Width * rect.Height;
}
