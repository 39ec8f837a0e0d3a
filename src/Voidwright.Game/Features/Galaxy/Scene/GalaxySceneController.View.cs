/*
 * Builds the galaxy map's scene objects in code and holds the sky's parallax. Four cameras draw
 * over one another by depth, and each sees just the layers in its mask: sky at 0, map and
 * selection at 1, the inspected opponent at 2, HUD at 3. BuildView calls the other builders and
 * fills the camera and container fields that the rest of the controller works with. DriftSky needs
 * both the sky and the map's camera, so it can run only after that.
 */
using static Voidwright.Game.MapSpace;

namespace Voidwright.Game;

// From the back: the far sky, the map, the shade of an inspection, the opponent, and the HUD.
public sealed partial class GalaxySceneController
{
    /// <summary>The spiral's picture reaches so far from the middle, in map units.</summary>
    private const float DiscReach = 140 * VWSystemNode.SCALE_MULTIPLIER;
    private const float GroundSize = 20_000;
    /// <summary>
    /// The factor is negated where it is used, so the sky moves against the camera: 1000 map units
    /// to the right shift it 30 to the left.
    /// </summary>
    private const float SkyParallax = 0.03f;
    private const int UiLayer = 5;

    /// <summary>
    /// The emission rate is tied to the cap. With count 260 about 37 specks appear a second, and at
    /// a middle lifetime of 6.5 seconds some 241 are alive, just under the cap, so the cloud stays
    /// dense without stalling. Change the lifetime and the divisor 7 together.
    /// </summary>
    private static void AddDust(Transform parent, float z, int count, FloatRange size, Sprite? picture)
    {
        var dust = parent.Child("Dust");
        dust.Transform.LocalPosition = new(0, 300, z);
        dust.AddComponent(
            new ParticleEmitter
            {
                SortingLayerName = DrawLayers.Background,
                SortingOrder = 1,
                ShapeSize = new(4200, 3400),
                Prewarm = true,
                MaxParticles = count,
                Rate = count / 7f,
                Lifetime = (4, 9),
                Speed = (0, 4),
                StartSize = size,
                StartColor = ColorRamp.Through(Tone.Teal.Ink(3), Color.White, Tone.Amber.Ink(3), Tone.Violet.Ink(3)),
                ColorOverLifetime = ColorRamp.Through(
                    Color.White.WithAlpha(0),
                    Color.White.WithAlpha(0.7f),
                    Color.White.WithAlpha(0)
                ),
                Sprite = picture,
                SharedMaterial = Material.Additive(),
            }
        );
    }

    /// <summary>
    /// Gives each camera a perspective lens of 40 degrees; the sky and HUD cameras are switched to
    /// orthographic by their callers.
    /// </summary>
    private Camera AddCamera(string name, int depth, params ReadOnlySpan<int> layers) =>
        Transform
            .Child(name)
            .AddComponent(
                new Camera
                {
                    Depth = depth,
                    LayerMask = Camera.MaskOf(layers),
                    IsOrthographic = false,
                    FieldOfView = 40,
                }
            );

    /// <summary>The far sky slides a little with the camera, which sets it behind the spiral.</summary>
    private void DriftSky() =>
        _background.Transform.LocalPosition = (gameCamera.Transform.Position.XY * -SkyParallax).WithZ(10);

    [Template]
    private void BuildView()
    {
        SceneObject.Name = "GalaxyMapContainer";
        BuildSky();
        gameCamera = AddCamera("GameCamera", depth: 1, MapLayer, SelectionLayer);
        (gameCamera.SceneObject.Tag, gameCamera.Transform.LocalAngles, gameCamera.Transform.LocalPosition) = (
            Camera.MainTag,
            Facing,
            CameraOffset
        );
        uiCamera = AddCamera("UICamera", depth: 3, UiLayer);
        uiCamera.IsOrthographic = true;

        gameLayer = Transform.Child("GameLayer").Transform;
        BuildGround();
        (linksContainer, nodesContainer) = (gameLayer.Child("Links").Transform, gameLayer.Child("Nodes").Transform);
        (objectsContainer, astrayContainer) = (
            gameLayer.Child("Objects").Transform,
            gameLayer.Child("Astray").Transform
        );
        var effects = gameLayer.Child("Effects").AddComponent<GSEffectController>();

        var opponentCamera = AddCamera("InspectCamera", depth: 2, InspectLayer);
        // The layer is set by hand because Child would copy the parent's layer, and the inspection
        // camera draws nothing outside InspectLayer.
        inspectShipLayer = new SceneObject("InspectShipLayer", Transform)
        {
            Layer = InspectLayer,
        }.AddComponent<ControlGroup>();
        inspectCamera = opponentCamera.SceneObject.AddComponent(
            new GalaxyInspectCamera(opponentCamera, inspectShipLayer)
        );
        matchmakingController = SceneObject.AddComponent<MatchmakingController>();
        // Comes last, since the view receives this controller and should find its cameras and
        // containers assigned.
        view = GalaxySceneView.Build(this, effects.Transform);
    }

    private void BuildSky()
    {
        var backgroundCamera = AddCamera("BackgroundCamera", depth: 0, SkyLayer);
        (backgroundCamera.IsOrthographic, backgroundCamera.Background) = (true, Theme.Space);
        _background = new SceneObject("Sky", Transform) { Layer = SkyLayer }.AddComponent(
            new SpriteRenderer
            {
                Sprite = Picture("Sky"),
                DrawMode = SpriteDrawMode.Tiled,
                Size = new(1920, 720),
            }
        );
    }

    private void BuildGround()
    {
        var picture = Picture("Disc");
        // Scales the picture so that its width spans twice DiscReach, whatever its resolution.
        // Without a picture the divisor falls back to 1 and nothing is drawn.
        gameLayer
            .Child("Spiral", scale: 2 * DiscReach / (picture?.Rect.Width ?? 1))
            .AddComponent(new SpriteRenderer { Sprite = picture, SortingLayerName = DrawLayers.Background });
        // The camera stands at negative z, so this fine dust at 260 lies behind the map, while the
        // larger, sparser twinkles at -90 float in front of it and slide faster when the map is
        // panned.
        AddDust(gameLayer, z: 260, count: 260, size: (4, 7), picture: null);
        AddDust(gameLayer, z: -90, count: 70, size: (12, 26), FxPicture.Twinkle.Sprite());
        // What a drag takes hold of.
        gameLayer
            .Child("Ground")
            .AddComponent(new BoxCollider { Size = new(GroundSize, GroundSize, 0), ReceivesPointer = false });
    }
}
