/*
 * Builds the home scene's object tree in code, from BuildScene down, and fills fields that the
 * rest of the controller works with. The sky has a camera and a canvas of its own, while
 * focusCamera sees the ship, the visitors and the background layers. The order in BuildScene
 * matters: BuildSky reads backgroundCamera, and BuildVisitors needs the view port from BuildWorld,
 * both overlay canvases and uiManager. Whatever hangs under mainSceneContainer is switched off
 * with it while the galaxy map is shown. Two looping animators keep the stars and the warp streaks
 * moving after the build.
 */
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

public sealed partial class MainSceneController
{
    /// <summary>The object layer that only the background's camera sees.</summary>
    private const int SkyLayer = 9;
    private const int ForeOrder = 5;
    internal const int HudOrder = 10;

    /// <summary>Wide enough that the largest hull clears the HUD from the normal distance.</summary>
    private const float FieldOfView = 74;

    /// <summary>The sky drifts by one picture in this time; warp is the same drift, sped up.</summary>
    private const float SkyPassSeconds = 400;
    /// <summary>
    /// Units the sky shifts for each unit the camera moves, in the opposite direction: 500 across
    /// moves the stars by 20.
    /// </summary>
    private const float SkyParallax = 0.04f;

    private static readonly Vector2 SkyTile = new(640, 360);

    /// <summary>
    /// Things are spread over what the camera would see from its farthest. The layers are deep enough for most of that
    /// to be in sight from the normal distance too, and scaled up to make up for it.
    /// </summary>
    private static readonly (float Depth, float Scale)[] LayerPlaces = [(9000, 4.5f), (7000, 8), (5500, 9)];

    private static SceneObject Child(SceneObject parent, string name, bool active = true) =>
        new(name, parent.Transform, active);

    [Scene("MainScene")]
    private void BuildScene()
    {
        mainSceneContainer = Child(SceneObject, "MainSceneContainer");
        BuildCameras();
        BuildSky();
        BuildWorld();
        ScreenCanvas(mainSceneContainer.Transform, ForeOrder, "ForeCanvas").As(out foreCanvas);
        ScreenCanvas(mainSceneContainer.Transform, HudOrder, "UICanvas").As(out uiCanvas);

        // Outside the container, so that its timers go on while the galaxy map is shown.
        uiManager = Child(SceneObject, "UIManager").AddComponent<MainSceneUIManager>();
        uiManager.BuildView(this);
        BuildVisitors();
        equipmentNormalTemplate = Templates.Of<EquipmentInventoryItem>();
        // The map gets the controller's own transform and not the container's, because
        // TransitionedToGalaxyScene switches the container off in the same step as it switches the
        // map on.
        galaxyMapContainer = GalaxyTransitionController.Install(Transform, uiManager.uiLayerCanvasGroup);
    }

    private void BuildCameras()
    {
        backgroundCamera = Child(mainSceneContainer, "BackgroundCamera")
            .AddComponent(
                new Camera
                {
                    Depth = -1,
                    LayerMask = Camera.MaskOf(SkyLayer),
                    Background = Theme.Space,
                }
            );
        // The mask is the exact complement of the background camera's, so an object's layer puts
        // it before one of the two and not both. Anything new for the sky must go on SkyLayer, or
        // it shows up here.
        focusCamera = Child(mainSceneContainer, "FocusCamera")
            .AddComponent(
                new Camera
                {
                    IsOrthographic = false,
                    FieldOfView = FieldOfView,
                    LayerMask = ~Camera.MaskOf(SkyLayer),
                }
            );
        focusCamera.SceneObject.Tag = Camera.MainTag;

        // The HUD is an overlay, so this one has nothing to draw.
        uiCamera = Child(mainSceneContainer, "UICamera").AddComponent(new Camera { Enabled = false });
    }

    private void BuildSky()
    {
        // The picture reaches one tile past the panel on each side. Drift takes up to half a tile,
        // 320 across, which leaves 320 for parallax, or 8000 units of camera travel, before an
        // edge comes into view.
        var stars = Figure()
            .Named("Stars")
            .Set<Image>(image => image.KeepsAspect = false)
            .Fill(new Padding(-SkyTile.X, -SkyTile.Y));
        var sky = Box(stars).Named("Background").Add(out Animator drift).As(out background);
        drift.Add("Drift", SkyPassSeconds).Looping().Drive(t => Scroll(stars.Transform, t));

        var tunnel = Box()
            .Named("WarpBackground")
            .Add(out WarpTunnel streaks)
            .Add(out Animator rush)
            .Hidden()
            .As(out warpBackground);
        // Streak length follows the animator's current speed: at half of WarpSpeed the longest is
        // 1 + 220 * 0.5 = 111, and near zero they shrink to points.
        rush.Add("Rush", SkyPassSeconds).Looping().Drive(t => streaks.Show(t, rush.Speed / WarpSpeed));

        var planet = Figure().Named("Orbit").Set<Image>(image => image.KeepsAspect = false).Hidden().As(out orbitImage);
        var canvas = ScreenCanvas(mainSceneContainer.Transform, name: "BackgroundCanvas").As(out backgroundCanvas);
        canvas.SceneObject.Layer = SkyLayer;
        canvas
            .Set<Canvas>(screen =>
                (screen.Mode, screen.Camera, screen.ReceivesPointer) = (CanvasMode.Camera, backgroundCamera, false)
            )
            .With(
                sky,
                Box(Box(planet).As(out orbitPanel))
                    .Named("OrbitCanvas")
                    .Add(new CanvasGroup { Alpha = 0 })
                    .As(out orbitCanvas),
                Box().Named("ZoomEffect").Add(zoomEffect = new() { IsRaycastTarget = false }).Hidden(),
                tunnel,
                Box()
                    .Named("WarpEffect")
                    .Add(new Image { Sprite = Resources.Sprite("Home/WarpGlow"), IsRaycastTarget = false })
                    .Glowing()
                    .Hidden()
                    .As(out warpEffect)
            );

        // In steps of a whole pixel, or the stars would shimmer.
        void Scroll(Transform picture, float pass)
        {
            // Drift runs from 320 at pass 0 through 0 at 0.5 to -320 at pass 1, so the restart
            // jumps by exactly one tile width.
            var shift =
                new Vector2((0.5f - pass) * SkyTile.X, 0) - backgroundCamera.Transform.LocalPosition.XY * SkyParallax;
            // Doubling before rounding gives steps of half a unit: 12.3 becomes 24.6, then 25,
            // then 12.5.
            picture.AnchoredPosition = new Vector2(MathF.Round(2 * shift.X), MathF.Round(2 * shift.Y)) / 2;
        }
    }

    private void BuildWorld()
    {
        backgroundLayers =
        [
            .. Enum.GetNames<BackgroundLayer>().Select(name => Child(mainSceneContainer, $"{name}Layer")),
        ];
        // Pairs by position, and Zip ends with the shorter list: a BackgroundLayer value without
        // an entry in LayerPlaces would keep its default place and scale.
        foreach (var (layer, (depth, scale)) in backgroundLayers.Zip(LayerPlaces))
            (layer.Transform.LocalPosition, layer.Transform.LocalScale) = (new(0, 0, depth), new(scale, scale, 1));

        viewPort = Child(mainSceneContainer, "ViewPort");
        viewPort.Tag = ZoomCanvasTag;
        // ViewPortGroup requires this component. DisableControls clears its flags to stop taps on
        // everything below the view port.
        viewPort.AddComponent<ControlGroup>();
        shipLayer = Child(viewPort, "ShipLayer");
        mouseTracker = Child(viewPort, "MouseTracker");
        Child(viewPort, "StickerControls").AddComponent<StickerControlManager>();
        globalLight = Child(mainSceneContainer, "GlobalLight");
        LightingAdjuster.AddSceneLight(globalLight, GameSceneName.MainScene);
    }

    private void BuildVisitors()
    {
        // The visitors, the glint shooter and the starbase all start inactive, so building them
        // puts nothing on show.
        var visitors = Child(viewPort, "Visitors");
        (dropShip, cargoShip, adShip) = (Visitor("DropShip"), Visitor("CargoShip"), Visitor("AdShip"));
        glintShooter = Child(visitors, "GlintShooter", active: false);
        glintShooter.AddComponent<GlintShooter>().collectibleLayer = visitors.Transform;
        DropShipBehavior.Dress(dropShip, NPCShipType.Dropship, uiCanvas.Transform, foreCanvas.Transform);
        DropShipBehavior.Dress(cargoShip, NPCShipType.CargoShip, uiCanvas.Transform, foreCanvas.Transform);
        AdBlimp.Dress(adShip, uiCanvas.Transform);

        starbase = Child(visitors, "Starbase", active: false);
        starbase.Transform.LocalScale = new(18, 18, 1);
        starbase.AddSprite(DrawLayers.Background);
        starbase.AddComponent<BoxCollider>();
        // VisitStarbaseClicked is taken from uiManager here and now, so the manager must already
        // exist.
        starbase.AddComponent<PointerTrigger>().Add(PointerEventKind.Click, uiManager.VisitStarbaseClicked);

        SceneObject Visitor(string name) =>
            Child(visitors, name, active: false).AddComponent<CanvasGroup>().SceneObject;
    }
}
