using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>Switches the main scene between the ship and the galaxy map, with a short flight out of one and into the other.</summary>
public sealed class GalaxyTransitionController : TempSingleton<GalaxyTransitionController>
{
    private const float FlightSeconds = 0.2f;
    private const float BlockerSeconds = 0.1f;
    private const float SwitchSeconds = 0.24f;
    private const float FarFromShip = -4000;
    private const int BlockerOrder = 100;

    private Animator uiContainerAnimator = null!;
    private CanvasGroup uiLayerGalaxyMap = null!;
    private CanvasGroup uiLayerMainScene = null!;
    private CanvasGroup transitionBlocker = null!;
    private GalaxySceneController map = null!;
    private float mainSceneInitialZ;
    private float galaxyMapInitialFOV = 40;
    private bool isToggeling;

    /// <summary>The view that is shown, or being switched to.</summary>
    public bool IsGalaxyMapVisible { get; private set; }

    private static MainSceneController? Home => MainSceneController.Instance.OrNull();

    /// <summary>Builds the galaxy map and this controller into a scene, and returns the map's container, which is inactive.</summary>
    /// <param name="shipUiLayer">The ship view's HUD, which fades during a switch.</param>
    public static SceneObject Install(Transform sceneRoot, CanvasGroup shipUiLayer)
    {
        var map = Templates
            .Of<GalaxySceneController>()
            .CreateInactive(sceneRoot)
            .RequireComponent<GalaxySceneController>();
        var canvas = ScreenCanvas(sceneRoot, BlockerOrder, nameof(GalaxyTransitionController));
        var controller = new GalaxyTransitionController
        {
            map = map,
            uiLayerMainScene = shipUiLayer,
            uiLayerGalaxyMap = map.view.UILayer,
        };
        canvas
            .With(Box().Named("TransitionBlocker").Backdrop(Theme.Space).Add(out controller.transitionBlocker).Hidden())
            .Add(controller);
        controller.BuildAnimator();
        return map.SceneObject;
    }

    public void ToggleTransition()
    {
        if (isToggeling)
            return;
        isToggeling = GuideController.guideDisabled = true;
        // Every guide ends with the change of view.
        GuideController.Instance.EndGuide();
        IsGalaxyMapVisible = !IsGalaxyMapVisible;
        uiContainerAnimator.SetBool("show", IsGalaxyMapVisible);
        if (IsGalaxyMapVisible)
            FlyOutMainScene();
        else
            FlyOutGalaxyMap();
    }

    public void SetUILayerVisibility(bool state) => uiContainerAnimator.SetBool("showUILayer", state);

    /// <summary>The animation's hand-over to the ship.</summary>
    public void ChangeViewStart()
    {
        if (IsGalaxyMapVisible || Home is not { mainSceneContainer.IsActiveSelf: false } home)
            return;
        CloseWindowsOfViewLeft();
        home.TransitionedFromGalaxyScene();
        FlyInMainScene();
        isToggeling = false;
    }

    /// <summary>The animation's hand-over to the map.</summary>
    public void ChangeViewEnd()
    {
        if (!IsGalaxyMapVisible || Home is not { galaxyMapContainer.IsActiveSelf: false } home)
        {
            MainSceneUIManager.Instance.OrNull()?.CheckUILayerEnable();
            return;
        }
        CloseWindowsOfViewLeft();
        home.TransitionedToGalaxyScene();
        map.TransitionedFromMainScene();
        FlyInGalaxyMap();
        isToggeling = false;
    }

    /// <summary>Lets controls that appear be pointed at again.</summary>
    public static void ReenableGuide() => GuideController.guideDisabled = false;

    /// <summary>
    /// Each view holds its windows and the grey screen behind them, but the stack of windows is one. A window still open
    /// in the view being left, because it opened during the switch or a key opened it under the view's cover, would stay
    /// in the stack out of sight: the other view would shade itself for it, and closing it there would leave this view's
    /// grey screen up for nothing. So the windows close with their view, while that view still hears of it.
    /// </summary>
    private static void CloseWindowsOfViewLeft() => MenuPanelController.CloseAllMenuPanels(AnimationMode.Instant);

    private static void MoveShipCamera(float z, float seconds)
    {
        if (Home?.focusCamera.Transform is { } camera)
            Tweens.LocalPosition(camera, camera.LocalPosition with { Z = z }, seconds);
    }

    private void FlyOutMainScene()
    {
        if (
            TutorialManager.tutorialing
            && TutorialManager.Instance.currentStep is TutorialStep.TapMissionButton or TutorialStep.TapSecondMission
        )
            TutorialManager.Instance.HideTutorialElements();
        mainSceneInitialZ = Home?.focusCamera.Transform.LocalPosition.Z ?? 0;
        MoveShipCamera(FarFromShip, FlightSeconds);
        FadeBlocker(0, 1, delay: 0.05f);
    }

    private void FlyInGalaxyMap()
    {
        transitionBlocker.SetActive(false);
        if (Home?.focusCamera is { } shipCamera)
        {
            Tweens.Stop(shipCamera.Transform.SceneObject);
            shipCamera.Transform.LocalPosition = shipCamera.Transform.LocalPosition with { Z = mainSceneInitialZ };
        }
        Zoom(1, galaxyMapInitialFOV).Then(ReenableGuide);
    }

    private void FlyOutGalaxyMap() =>
        Zoom(galaxyMapInitialFOV = map.gameCamera.FieldOfView, 1)
            .Then(() => map.gameCamera.FieldOfView = galaxyMapInitialFOV);

    private void FlyInMainScene()
    {
        MoveShipCamera(mainSceneInitialZ, FlightSeconds);
        transitionBlocker.BlocksRaycasts = false;
        FadeBlocker(1, 0).Then(ReenableGuide);
    }

    private Tween Zoom(float from, float to) =>
        Tweens.Value(this, from, to, FlightSeconds, view => map.gameCamera.FieldOfView = view);

    private Tween FadeBlocker(float from, float to, float delay = 0)
    {
        (transitionBlocker.Alpha, transitionBlocker.BlocksRaycasts) = (from, to > 0);
        transitionBlocker.SetActive(true);
        return Tweens.Fade(transitionBlocker, to, BlockerSeconds, delay: delay);
    }

    // Each hand-over comes at its clip's end, when the arriving layer is opaque and the flight out is over. The way back
    // ends with the map's zoom, so the map is not seen at its own zoom again before the ship view takes its place.
    private void BuildAnimator()
    {
        uiContainerAnimator = SceneObject.AddComponent<Animator>();
        uiContainerAnimator.SetInitial("showUILayer", true);
        uiContainerAnimator
            .Add("ToMap", SwitchSeconds)
            .When("show")
            .Fade(uiLayerMainScene, 1, 0)
            .Fade(uiLayerGalaxyMap, 0, 1)
            .AtEnd(ChangeViewEnd);
        uiContainerAnimator
            .Add("ToShip", FlightSeconds)
            .When("show", false)
            .Fade(uiLayerGalaxyMap, 1, 0)
            .Fade(uiLayerMainScene, 0, 1)
            .AtEnd(ChangeViewStart)
            .AtEnd(ChangeViewEnd);
        uiContainerAnimator
            .Add("HideHud", SwitchSeconds)
            .When("showUILayer", false)
            .Fade(uiLayerGalaxyMap, 1, 0)
            .AtStart(() => uiLayerGalaxyMap.BlocksRaycasts = false);
        uiContainerAnimator
            .Add("ShowHud", SwitchSeconds)
            .When("showUILayer")
            .Fade(uiLayerGalaxyMap, 0, 1)
            .AtStart(() => uiLayerGalaxyMap.BlocksRaycasts = true);
    }
}
