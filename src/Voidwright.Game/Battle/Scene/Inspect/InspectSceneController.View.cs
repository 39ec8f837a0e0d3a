using static Voidwright.Game.Kit;

namespace Voidwright.Game;

public sealed partial class InspectSceneController
{
    private const int HudOrder = 10;
    private const int DeepSpaceBackgroundId = 4;
    private const float DriftSeconds = 2;

    /// <summary>In world units, of which the stars follow a small share.</summary>
    private const float DriftReach = 4000;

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

        // The panel is an overlay, so this one has nothing to draw.
        uiCamera = new("UICamera", Transform);
        uiCamera.AddComponent(new Camera { Enabled = false });

        matchmakingController = SceneObject.AddComponent<MatchmakingController>();
        ScreenCanvas(Transform, HudOrder, "UICanvas").With(Embed(out uiManager)).As(out uiCanvas);
        uiManager.gameManager = this;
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

    private IEnumerator AnimateMatchmakingBackground()
    {
        yield return Yielders.Get(0.5f);
        while (MatchmakingController.searchingForEnemyPlayer)
        {
            Tweens.LocalPosition(
                skyViewer,
                new(Rng.Range(-DriftReach, DriftReach), Rng.Range(-DriftReach, DriftReach), 0),
                DriftSeconds,
                Ease.InOut
            );
            yield return Yielders.GetRandomFloat(200, 500);
        }
    }
}
