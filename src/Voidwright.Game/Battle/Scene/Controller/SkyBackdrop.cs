using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>
/// A background's stars and planet behind a scene. A scrolling sky repeats its picture and slides it a little as the
/// scene's camera moves; a still one shows the picture once over the whole screen and keeps it in place.
/// </summary>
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

    /// <summary>
    /// The share of the screen by which a still sky reaches past each edge, so that it still covers the screen when
    /// the zoom shrinks it by a tenth. On a wide screen this shows the picture at about its own size.
    /// </summary>
    private const float StillBleed = 0.06f;

    private static readonly Vector2 Tile = new(640, 360);

    [Wired]
    private Transform viewer = null!;

    [Wired]
    private Image stars = null!;

    [Wired]
    private Transform orbitPanel = null!;

    [Wired]
    private Image planet = null!;

    private bool scrolls;

    /// <param name="viewer">The scene's camera, which must not see <see cref="Layer"/>.</param>
    /// <param name="scrolls">Repeats the picture and slides it; otherwise the picture is shown once and stays put.</param>
    public static SkyBackdrop Build(Transform parent, Transform viewer, bool scrolls = true)
    {
        var camera = new SceneObject("BackgroundCamera", parent).AddComponent(
            new Camera
            {
                Depth = -1,
                LayerMask = Camera.MaskOf(Layer),
                Background = Theme.Space,
            }
        );
        var sky = new SkyBackdrop { viewer = viewer, scrolls = scrolls };
        var canvas = ScreenCanvas(parent, name: "BackgroundCanvas");
        canvas.SceneObject.Layer = Layer;
        canvas
            .Set<Canvas>(screen =>
                (screen.Mode, screen.Camera, screen.ReceivesPointer) = (CanvasMode.Camera, camera, false)
            )
            .With(
                Box(
                        (
                            scrolls
                                ? Figure().Fill(new Padding(-Tile.X, -Tile.Y))
                                : Figure()
                                    .Set<Image>(image => (image.KeepsAspect, image.CoversArea) = (true, true))
                                    .Span(new(-StillBleed, -StillBleed), new(1 + StillBleed, 1 + StillBleed))
                        )
                            .Named("Stars")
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

    /// <summary>Shows the sky's picture alone, with no planet in front of it.</summary>
    public void ShowSky(SpriteDesign? sky)
    {
        ShowStars(sky);
        planet.SetActive(false);
    }

    public void Show(VWBackground? background)
    {
        ShowStars(background?.BackgroundSprite);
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

    private void ShowStars(SpriteDesign? sky)
    {
        if (!scrolls)
            stars.SetImageSprite(sky?.NativeSprite);
        // Without the border that every table sprite has, or only its middle third would repeat.
        else if (sky?.NativeSprite is { } picture)
            stars.SetImageSprite(new Sprite(picture.Texture, picture.Rect), imageType: ImageMode.Tiled);
    }

    protected override void OnLateFrame()
    {
        if (!scrolls)
            return;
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
