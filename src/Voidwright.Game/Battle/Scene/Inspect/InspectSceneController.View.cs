using static Voidwright.Game.Kit;

namespace Voidwright.Game;

public sealed partial class InspectSceneController
{
    private const int HudOrder = 10;
    private const string InspectionSkyKey = "Space_Background_1";
    private const float DriftSeconds = 2;

    /// <summary>How much of each step of zoom the sky follows.</summary>
    private const float BackgroundScaleMultiplier = 0.05f;

    [Wired]
    private SkyBackdrop background = null!;

    /// <summary>What the sky takes for the camera; it wanders off while a search runs.</summary>
    [Wired]
    private Transform skyViewer = null!;

    /// <summary>The camera that the sky's canvas stands before.</summary>
    [Wired]
    private Camera backgroundCamera = null!;

    /// <summary>The zoom that the first ship shown starts from, on its way out to its resting zoom.</summary>
    private float zoomDefault = 0.85f;

    /// <summary>From this far off the sky's camera sees the sky's whole width.</summary>
    private float backgroundCameraFitDistance = 1;

    /// <summary>Added to the zoom for the sky's camera, which so stays far off even when the ship is near.</summary>
    private float minBackgroundZoomScale = 8;

    /// <summary>The sky camera's distance for each unit of zoom and offset.</summary>
    private float bgCamDefaultZ = 150;

    /// <summary>The ship camera's distance for each unit of zoom when the cameras are placed for a sky.</summary>
    private float shipFitDistance = 1;

    private float shipViewportDefaultZ = 150;
    private float maxZoomDistance = 5000;

    private Routine? drift;

    [Scene("InspectScene")]
    private void BuildScene()
    {
        var viewPort = new SceneObject("ViewPort", Transform).AddComponent(new ControlGroup { blocksRaycasts = true });
        shipLayer = new("ShipLayer", viewPort.Transform);
        LightingAdjuster.AddSceneLight(new SceneObject("GlobalLight", Transform), GameSceneName.InspectScene);

        var lens = new SceneObject("FocusCamera", Transform) { Tag = Camera.MainTag };
        focusCamera = lens.AddComponent(
            new GalaxyInspectCamera(
                lens.AddComponent(new Camera { IsOrthographic = false, LayerMask = ~Camera.MaskOf(SkyBackdrop.Layer) }),
                viewPort
            )
            {
                HoldsTapsUntilDragEnds = true,
            }
        );
        skyViewer = new SceneObject("SkyViewer", lens.Transform).Transform;
        background = SkyBackdrop.Build(Transform, skyViewer);
        backgroundCamera = background.Canvas.RequireComponent<Canvas>().Camera!;
        focusCamera.Zoomed += UpdateCanvasScale;

        // The panel is an overlay, so this one has nothing to draw.
        uiCamera = new("UICamera", Transform);
        uiCamera.AddComponent(new Camera { Enabled = false });

        matchmakingController = SceneObject.AddComponent<MatchmakingController>();
        ScreenCanvas(Transform, HudOrder, "UICanvas").With(Embed(out uiManager)).As(out uiCanvas);
        uiManager.gameManager = this;
        focusCamera.IsPointerTaken = () =>
            !Configuration.HasFocus || uiManager.mouseDragging || uiManager.mouseAttached;
    }

    private void CreateBackground()
    {
        if (MatchmakingController.isScanning)
            return;
        background.ShowSky(SpriteManager.GetSpriteByKey(InspectionSkyKey));
        InitializeBackgroundCamera(background);
    }

    /// <summary>The sky of the mission's own background when it has one, else the inspection sky.</summary>
    private void CreateMatchmakingBackground()
    {
        background.ShowSky(
            BattleManager.Instance.missionEvent?.BackgroundDesign?.BackgroundSprite
                ?? SpriteManager.GetSpriteByKey(InspectionSkyKey)
        );
        InitializeBackgroundCamera(background);
    }

    /// <summary>Fits the sky's camera to the sky's width, and places both cameras for the zoom of the moment.</summary>
    private void InitializeBackgroundCamera(SkyBackdrop sky)
    {
        (backgroundCameraFitDistance, bgCamDefaultZ) = FitBackgroundCamera(
            sky.Transform.Size.X,
            backgroundCamera.FieldOfView,
            backgroundCamera.Aspect,
            minBackgroundZoomScale,
            focusCamera.ZoomMax
        );
        UpdateZoomCameraPosNew();
    }

    /// <summary>
    /// The sky's camera stands its offset plus the zoom in steps of its default distance off, between a hundredth of
    /// its fit distance and the fit distance; the ship camera the zoom in steps of the ship's fit distance, between
    /// the nearest and the farthest distance.
    /// </summary>
    private void UpdateZoomCameraPosNew()
    {
        var (sky, ship) = CameraDistances(
            focusCamera.inspectCurrentScale,
            minBackgroundZoomScale,
            bgCamDefaultZ,
            backgroundCameraFitDistance,
            shipFitDistance,
            shipViewportDefaultZ,
            maxZoomDistance
        );
        backgroundCamera.Transform.Position = backgroundCamera.Transform.Position with { Z = -sky };
        focusCamera.Transform.Position = focusCamera.Transform.Position with { Z = -ship };
    }

    /// <summary>Places both cameras as a new sky does.</summary>
    public void UpdateCanvasScalesNew() => UpdateZoomCameraPosNew();

    /// <summary>
    /// The distance from which a camera sees a sky of that width across its whole view, from the camera's vertical
    /// field of view in degrees and its aspect; and that distance shared out over the offset and the largest zoom.
    /// </summary>
    internal static (float FitDistance, float DefaultZ) FitBackgroundCamera(
        float width,
        float fieldOfView,
        float aspect,
        float offset,
        float zoomMax
    )
    {
        var halfAngle = MathF.Atan(MathF.Tan(float.DegreesToRadians(fieldOfView / 2)) * aspect);
        var fit = width / 2 / MathF.Tan(halfAngle);
        return (fit, fit / (offset + zoomMax));
    }

    /// <summary>How far off the sky's camera and the ship camera stand at a zoom, each within its bounds.</summary>
    internal static (float Background, float Ship) CameraDistances(
        float scale,
        float offset,
        float defaultZ,
        float backgroundFit,
        float shipFit,
        float nearest,
        float farthest
    ) =>
        (
            Maths.Clamp((offset + scale) * defaultZ, backgroundFit / 100, backgroundFit),
            Maths.Clamp(scale * shipFit, nearest, farthest)
        );

    private void StartAnimatMatchmakingBackground()
    {
        drift?.Stop();
        drift = RunRoutine(AnimateMatchmakingBackground());
    }

    /// <summary>The sky is drawn from farther off as the camera draws back, and so are the canvases that zoom with it.</summary>
    private void UpdateCanvasScale(float scale)
    {
        background.SetDistanceFactor((scale - 1) * BackgroundScaleMultiplier + 1);
        foreach (var canvas in zoomCanvas)
            if (canvas.GetComponent<CanvasScaler>() is { } scaler)
                scaler.ReferenceResolution = Theme.ReferenceSize * scale;
    }

    /// <summary>While a search runs the sky wanders, to any point within half its canvas of the middle.</summary>
    private IEnumerator AnimateMatchmakingBackground()
    {
        var canvas = background.Canvas;
        var (least, most) = (
            new Vector2(SharedManager.GetCanvasPositionX(0, canvas), SharedManager.GetCanvasPositionY(0, canvas)),
            new Vector2(SharedManager.GetCanvasPositionX(100, canvas), SharedManager.GetCanvasPositionY(100, canvas))
        );
        yield return Yielders.Get(0.5f);
        while (MatchmakingController.searchingForEnemyPlayer)
        {
            var middle = canvas.Transform.Position;
            Tweens.Position(
                background.Transform,
                new(
                    middle.X + Rng.Range(least.X, most.X),
                    middle.Y + Rng.Range(least.Y, most.Y),
                    background.Transform.Position.Z
                ),
                DriftSeconds,
                Ease.InOut
            );
            // Counted from the drift's start: the shortest wait outlasts the drift by a hundredth of a second.
            yield return Yielders.GetRandomFloat(200, 500);
        }
    }
}
