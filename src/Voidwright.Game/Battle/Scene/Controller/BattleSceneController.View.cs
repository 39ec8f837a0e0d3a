/*
 * Builds the battle scene's object tree in code and fills the fields that the rest of the class
 * relies on. BuildScene makes the cameras first, because the backdrop and the cinematics are
 * handed the game camera, then calls BuildField for the ships' layers, and ends with the HUD and
 * the battle engine. The field starts invisible and is faded in when the battle is about to begin.
 */
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

public sealed partial class BattleSceneController
{
    private const int HudOrder = 10;

    [Scene("BattleScene")]
    private void BuildScene()
    {
        gameCamera = Child(SceneObject, "GameCamera");
        gameCamera.Tag = Camera.MainTag;
        // Draws every layer except the backdrop's, which the complement of its mask leaves out.
        gameCamera.AddComponent(new Camera { IsOrthographic = false, LayerMask = ~Camera.MaskOf(SkyBackdrop.Layer) });

        // The HUD is an overlay, so this one has nothing to draw.
        uiCamera = Child(SceneObject, "UICamera");
        uiCamera.AddComponent(new Camera { Enabled = false });

        battleBackground = SkyBackdrop.Build(Transform, gameCamera.Transform, scrolls: false);
        backgroundZoomController = battleBackground.SceneObject.AddComponent<BackgroundZoomController>();
        BuildField();

        ScreenCanvas(Transform, HudOrder, "UICanvas")
            .With(Embed(Templates.Get("LowHealthOverlay")).As(out Image lowHealth), Embed(out uiManager))
            .As(out uiCanvas);
        // OnCreated reads the design resolution from the first entry, so this list must not be
        // empty by then.
        canvas = [uiCanvas];
        uiManager.gameManager = this;
        gameCamera.AddComponent(new CameraFXController { lowHealthEffect = lowHealth });

        // A build made for filming replays moves this camera between two stored poses, with the HUD hidden.
        Child(SceneObject, "Cinematics")
            .AddComponent(new CinematicsObject { Camera = gameCamera.GetComponent<Camera>()!, uiLayers = [uiCanvas] });

        // The three helper controllers are attached while the initialiser is evaluated, so they
        // are on the object before BattleController itself joins it.
        var engine = Child(SceneObject, nameof(BattleController));
        engine.AddComponent(
            new BattleController
            {
                CurrentBattleFrameController = engine.AddComponent<BattleFrameController>(),
                CurrentBattleEffectsController = engine.AddComponent<BattleEffectsController>(),
                CurrentBattleSyncTestController = engine.AddComponent<BattleSyncTestController>(),
            }
        );
    }

    private static SceneObject Child(SceneObject parent, string name) => new(name, parent.Transform);

    private void BuildField()
    {
        // The field follows the zoom through its own scaler, as the home ship's view port does.
        viewPortNew = Child(SceneObject, "ViewPort");
        // CheckSceneActive finds the field by this tag; without it, the opening zoom would pass
        // the field by.
        viewPortNew.Tag = MainSceneController.ZoomCanvasTag;
        // Alpha 0 hides the half-built ships until PreBattleStart or StartBattle fades the group
        // to 1.
        viewPortNew.AddComponent(new ControlGroup { alpha = 0, blocksRaycasts = true });
        viewPortNew.AddComponent(new CanvasScaler { ReferenceResolution = Theme.ReferenceSize });
        stationLayerNew = Child(viewPortNew, "StationLayer");
        shipLayerNew = Child(viewPortNew, "ShipLayer");
        frontLayerNew = Child(viewPortNew, "FrontLayer");
        mouseTrackerNew = Child(viewPortNew, "MouseTracker");
        LightingAdjuster.AddSceneLight(Child(SceneObject, "GlobalLight"), GameSceneName.BattleScene);

        // What a drag of the view takes hold of.
        Child(SceneObject, "Space")
            .AddComponent(
                new BoxCollider
                {
                    Center = new(0, 0, 20),
                    Size = new(100_000, 100_000, 1),
                    ReceivesPointer = false,
                }
            );
    }
}
