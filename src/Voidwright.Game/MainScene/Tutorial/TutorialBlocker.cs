namespace Voidwright.Game;

/// <summary>The tutorial's overlay: four dark blocks around a hole over one object, and a hand that shows what to do there.</summary>
public sealed partial class TutorialBlocker : Component
{
    private const float StrokeSeconds = 1;

    /// <summary>Called for a tap on the dark, once the tutor is up.</summary>
    public Action? blackTouched;

    [Wired]
    private SceneObject blocks = null!;

    [Wired]
    private Transform northBlock = null!;

    [Wired]
    private Transform southBlock = null!;

    [Wired]
    private Transform westBlock = null!;

    [Wired]
    private Transform eastBlock = null!;

    [Wired]
    private Transform holeFrame = null!;

    [Wired]
    private Transform guidingSymbol = null!;

    [Wired]
    private SceneObject tapCircleEffect = null!;

    [Wired]
    private SceneObject tutorialSkipButton = null!;

    private bool dragR;
    private float revealedAt;

    /// <summary>What the hole follows; null during a text that points at nothing.</summary>
    public SceneObject? currentObject { get; private set; }

    /// <summary>Where a drag is to end; the object itself for a stroke across it.</summary>
    public SceneObject? referenceObject { get; private set; }

    /// <summary>Where the hand's gesture begins and ends, in pixels; the same point for a tap, and null without a hand.</summary>
    public (Vector2 From, Vector2 To)? Gesture
    {
        get
        {
            if (!currentObject.Exists() || !guidingSymbol.SceneObject.IsActiveInHierarchy)
                return null;
            var hole = ScreenRectOf(currentObject);
            var (bottom, top) = (hole.Center with { Y = hole.Y }, hole.Center with { Y = hole.Top });

            // Across the object itself the stroke runs from edge to edge: up, or down when reversed.
            return referenceObject == currentObject
                ? dragR
                    ? (top, bottom)
                    : (bottom, top)
                : (hole.Center, referenceObject.Exists() ? ScreenRectOf(referenceObject).Center : hole.Center);
        }
    }

    /// <summary>Whether the hand strokes across the object itself, from one of its edges to the other.</summary>
    public bool StrokesAcrossItself => currentObject.Exists() && referenceObject == currentObject;

    /// <summary>Shows a text with a hole over an object.</summary>
    public void RevealObject(SceneObject? obj, string description, SceneObject? reference, bool reverse, bool showGuide)
    {
        if (!obj.Exists())
        {
            RevealObject(description);
            return;
        }

        (currentObject, referenceObject, dragR, revealedAt) = (obj, reference, reverse, Time.Elapsed);
        guidingSymbol.SetActive(showGuide);
        guidingSymbol.LocalScale = Vector3.One * HandScaleFor(obj);
        tapCircleEffect.SetActive(reference is null);
        ExposeObject();
        var keepsLeft =
            TutorialManager.Instance.currentStep is TutorialStep.PlaceMiningRoom or TutorialStep.FirstBattleStart;
        Say(description, onLeft: keepsLeft || ScreenRectOf(obj).Center.X >= Screen.Width / 2);
    }

    /// <summary>Shows a text over the wholly darkened screen.</summary>
    public void RevealObject(string description)
    {
        ResetBlockers();
        Say(description, onLeft: characterIsLeft || !characterIsUp);
    }

    public void UpdateFocusObjectOfPhase(SceneObject obj) => currentObject = obj;

    public void ResetBlockers()
    {
        currentObject = null;
        guidingSymbol.SetActive(false);
        CutHole(default);
    }

    /// <summary>Shows or hides the blocks and the tutor.</summary>
    public void ToggleTutorialGirl(bool show)
    {
        blocks.SetActive(show);
        tutorialStoryPanel.SetActive(show);
        if (show)
            ShowMuteState();
    }

    public void Visible(bool visible)
    {
        ToggleTutorialGirl(visible);
        guidingSymbol.SetActive(visible && currentObject.Exists());
    }

    public void AppResumed() => Visible(GameController.CurrentScene != GameSceneName.LoadingScene);

    public void ChildTouched()
    {
        if (characterIsUp)
            blackTouched?.Invoke();
    }

    public void SkipTutorial() => TutorialManager.Instance.SkipTutorial();

    protected override void OnCreated()
    {
        ShowMuteState();
        ResetBlockers();
        ToggleTutorialGirl(false);
        tutorialSkipButton.SetActive(
            FeatureManager.OriginalAPIUrl != Configuration.ProdURL && !Configuration.isChinaBuild
        );
    }

    protected override void OnLateFrame() => ExposeObject();

    private static Rect ScreenRectOf(SceneObject target) => ScreenSpace.RectOf(target.Transform);

    private static void Cover(Transform block, Vector2 from, Vector2 to) =>
        block.SetRectangle(Vector2.Zero, Vector2.Zero, Vector2.Zero, from, Vector2.Max(Vector2.Zero, to - from));

    private void ExposeObject()
    {
        if (!currentObject.Exists())
            return;
        var onScreen = ScreenRectOf(currentObject);
        var size = Vector2.Max(Vector2.Zero, ToOverlay(onScreen.Max) - ToOverlay(onScreen.Min));
        CutHole(new(ToOverlay(onScreen.Center) - size / 2, size));
        if (Gesture is var (from, to))
            guidingSymbol.AnchoredPosition = ToOverlay(
                Vector2.Lerp(from, to, Maths.Repeat((Time.Elapsed - revealedAt) / StrokeSeconds, 1))
            );
        if (guidingSymbol.LocalPosition.Z > 0)
            guidingSymbol.LocalScale = Vector3.One * (IsTutorialingInGalaxyMap ? 10 : 2);
    }

    /// <summary>The hand is larger over a star system, and over a crew member, a room or a crate in the world.</summary>
    private static float HandScaleFor(SceneObject target) =>
        target.GetComponent<SystemNodeEntity>() is not null ? 10
        : target.GetComponent<CharacterEntity>() is not null
        || target.GetComponent<RoomEntity>() is not null
        || target.GetComponent<ItemEntity>() is not null
            ? 3
        : 1;

    private static bool IsTutorialingInGalaxyMap =>
        TutorialManager.tutorialing
        && MainSceneController.Instance.OrNull()?.currentMainSceneState == MainSceneController.MainSceneState.GalaxyMap;

    /// <summary>From pixels to the overlay's units, measured from its bottom left.</summary>
    private Vector2 ToOverlay(Vector2 screenPoint) => screenPoint / Screen.Size * Transform.Size;

    private void CutHole(Rect hole)
    {
        // Far enough to cover a window that is enlarged while a text stands.
        var beyond = Transform.Size * 4;
        Cover(northBlock, new(0, hole.Top), beyond);
        Cover(southBlock, Vector2.Zero, beyond with { Y = hole.Y });
        Cover(westBlock, new(0, hole.Y), new(hole.X, hole.Top));
        Cover(eastBlock, new(hole.Right, hole.Y), beyond with { Y = hole.Top });
        Cover(holeFrame, hole.Min - Vector2.One * 2, hole.Max + Vector2.One * 2);
        holeFrame.SetActive(!hole.IsEmpty);
    }
}
