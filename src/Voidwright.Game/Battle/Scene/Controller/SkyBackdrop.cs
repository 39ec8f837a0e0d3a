using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>A background's stars and planet behind a scene, which slide a little as the scene's camera moves.</summary>
public sealed class SkyBackdrop : Component
{
    /// <summary>The object layer that only the sky's own camera is to see.</summary>
    public const int Layer = 9;

    // In canvas units: a second, and for each world unit that the camera moves.
    private const float DriftSpeed = 3;
    private const float StarParallax = 0.06f;
    private const float PlanetParallax = 0.012f;

    /// <summary>How far the planet reaches past the screen's edges, so that neither sliding nor shrinking shows where it is cut.</summary>
    private const float PlanetBleed = 40;

    private static readonly Vector2 Tile = new(640, 360);

    [Wired]
    private Transform viewer = null!;

    [Wired]
    private Image stars = null!;

    [Wired]
    private Transform orbitPanel = null!;

    [Wired]
    private Image planet = null!;

    /// <param name="viewer">The scene's camera, which must not see <see cref="Layer"/>.</param>
    public static SkyBackdrop Build(Transform parent, Transform viewer)
    {
        var camera = new SceneObject("BackgroundCamera", parent).AddComponent(
            new Camera
            {
                Depth = -1,
                LayerMask = Camera.MaskOf(Layer),
                Background = Theme.Space,
            }
        );
        var sky = new SkyBackdrop { viewer = viewer };
        var canvas = ScreenCanvas(parent, name: "BackgroundCanvas");
        canvas.SceneObject.Layer = Layer;
        canvas
            .Set<Canvas>(screen =>
                (screen.Mode, screen.Camera, screen.ReceivesPointer) = (CanvasMode.Camera, camera, false)
            )
            .With(
                Box(
                        Figure()
                            .Named("Stars")
                            .Set<Image>(image => image.KeepsAspect = false)
                            .Fill(new Padding(-Tile.X, -Tile.Y))
                            .As(out sky.stars),
                        Box(Figure().Named("Orbit").Size(1).As(out sky.planet))
                            .Fill(-PlanetBleed)
                            .As(out sky.orbitPanel)
                    )
                    .Named("Background")
                    .Add(sky)
            );
        return sky;
    }

    private Vector2? designResolution;

    /// <summary>The canvas that the sky is drawn on.</summary>
    public SceneObject Canvas => Transform.Parent!.SceneObject;

    /// <summary>Draws the sky as if from that many times farther off, the canvas taking as much larger a resolution.</summary>
    public void SetDistanceFactor(float factor)
    {
        var scaler = Canvas.RequireComponent<CanvasScaler>();
        designResolution ??= scaler.ReferenceResolution;
        scaler.ReferenceResolution = designResolution.Value * factor;
    }

    public void Show(VWBackground? background)
    {
        // Without the border that every table sprite has, or only its middle third would repeat.
        var tile = background?.BackgroundSprite?.NativeSprite is { } picture
            ? new Sprite(picture.Texture, picture.Rect)
            : null;
        stars.SetImageSprite(tile, imageType: ImageMode.Tiled);
        planet.SetActive(background?.OrbitAnimation is not null);
        if (background?.OrbitAnimation is not { } orbit)
            return;
        AnimationManager
            .Instance.AddAnimationToObject(planet.SceneObject, orbit, nativeSize: false)
            .PlayAnimation(true, false, null);
        var anchor = background.OrbitAnchorAlignment.Anchor();
        planet.Transform.SetRectangle(
            anchor,
            anchor,
            anchor,
            Vector2.Zero,
            1.5f * EntityParts.SizeOf(orbit.FirstFrame)
        );
    }

    protected override void OnLateFrame()
    {
        // In steps of a whole pixel, or the stars would shimmer.
        var shift = viewer.Position.XY * StarParallax + new Vector2((float)Time.Elapsed * DriftSpeed, 0);
        stars.Transform.AnchoredPosition =
            new Vector2(MathF.Round(2 * (shift.X % Tile.X)), MathF.Round(2 * (shift.Y % Tile.Y))) / -2;
        orbitPanel.AnchoredPosition = new(
            Maths.Clamp(PlanetBleed / 4 - viewer.Position.X * PlanetParallax, -PlanetBleed / 2, PlanetBleed / 2),
            0
        );
    }
}
