using static Voidwright.Game.Kit;

namespace Voidwright.Game;

public sealed partial class InspectSceneController
{
    private const int HudOrder = 10;
    private const int DeepSpaceBackgroundId = 4;
    private const float DriftSeconds = 2;

    /// <summary>How much of each step of zoom the sky follows.</summary>
    private const float BackgroundScaleMultiplier = 0.05f;

    [Wired]
    private SkyBackdrop background = null!;

    /// <summary>What the sky takes for the camera; it wanders off while a search runs.</summary>
    [Wired]
    private Transform skyViewer = null!;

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
        );
        skyViewer = new SceneObject("SkyViewer", lens.Transform).Transform;
        background = SkyBackdrop.Build(Transform, skyViewer);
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
        if (!MatchmakingController.isScanning)
            background.Show(SceneViewManager.Instance.GetBackgroundById(DeepSpaceBackgroundId));
    }

    private void CreateMatchmakingBackground() =>
        background.Show(
            BattleManager.Instance.missionEvent?.BackgroundDesign
                ?? SceneViewManager.Instance.GetBackgroundById(DeepSpaceBackgroundId)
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
            yield return Yielders.Get(DriftSeconds);
            yield return Yielders.GetRandomFloat(200, 500);
        }
    }
}
