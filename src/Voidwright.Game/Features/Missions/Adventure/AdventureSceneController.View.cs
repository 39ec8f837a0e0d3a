using static Voidwright.Game.Kit;

namespace Voidwright.Game;

public sealed partial class AdventureSceneController
{
    /// <summary>The scenery is drawn to fill the screen; two copies side by side scroll past while the crew walk.</summary>
    private const float SceneryWidth = 640;

    private const float SceneryHeight = 360;
    private const float ScrollSeconds = 8;

    /// <summary>The field is drawn larger than the world's crew, so that the fighters fill the ground.</summary>
    private const float FieldScale = 1.5f;

    private const int UiOrder = 10;

    // Where each line stands, in the field's units from its middle, the first line in front and lowest. The field rises
    // by the command bar's height when the battle starts; the back line stands low enough that its bars then stay clear
    // of the toggles at the top, and the front line high enough that the boss's name clears the crew list before it.
    private static readonly (float X, float Y)[] LinePlaces = [(70, -56), (100, -46), (130, -35)];

    private const float StrikeReach = 28;
    private const float SpawnDistance = 170;

    private static SceneObject Spot(string name, SceneObject parent, float x, float y)
    {
        var spot = new SceneObject(name, parent.Transform);
        spot.Transform.SetRectangle(Vector2.Half, Vector2.Half, Vector2.Half, new(x, y), Vector2.Zero);
        GenericTemplates.JoinParentLayer(spot);
        return spot;
    }

    [Scene("AdventureScene")]
    private void BuildScene()
    {
        var scenery = ScreenCanvas(Transform, 0, "SceneryCanvas").SceneObject;
        var field = ScreenCanvas(Transform, 1, "FieldCanvas").SceneObject;
        var hud = ScreenCanvas(Transform, UiOrder, "UICanvas").With(Embed(out uiManager)).SceneObject;
        canvas = [scenery, field, hud];
        uiManager.gameManager = this;

        BuildScenery(scenery);
        viewPort = new("ViewPort", field.Transform);
        viewPort.Transform.SetRectangle(
            Vector2.Half,
            Vector2.Half,
            Vector2.Half,
            Vector2.Zero,
            new(SceneryWidth / FieldScale, SceneryHeight / FieldScale)
        );
        viewPort.Transform.LocalScale = new(FieldScale, FieldScale, 1);
        viewPort.AddComponent(new CanvasGroup { Alpha = 0 });
        GenericTemplates.JoinParentLayer(viewPort);

        // The dimmer sits under the fighters, so that the marked ones stand out and can still be tapped.
        uiManager.backgroundBlocker = Root(new SceneObject("BackgroundBlocker", viewPort.Transform))
            .Fill(-200)
            .Backdrop(Theme.Space.WithAlpha(0.45f))
            .ClickThrough()
            .Hidden()
            .SceneObject;

        var lines = new AdventureBattleLines[LinePlaces.Length];
        // The back line first, so that the front one is drawn over it.
        for (var index = LinePlaces.Length - 1; index >= 0; index--)
            lines[index] = BuildLine(index);
        battleLines = lines;
        actionLayer = new("ActionLayer", viewPort.Transform);
        actionLayer.Transform.SetRectangle(Vector2.Zero, Vector2.One, Vector2.Half, Vector2.Zero, Vector2.Zero);
        GenericTemplates.JoinParentLayer(actionLayer);

        var engine = new SceneObject(nameof(BattleController), Transform);
        engine.AddComponent(
            new BattleController { CurrentBattleFrameController = engine.AddComponent<BattleFrameController>() }
        );
    }

    private void BuildScenery(SceneObject scenery)
    {
        background = Root(new SceneObject("Background", scenery.Transform)).Fill().SceneObject;
        var strip = new SceneObject("Strip", background.Transform);
        strip.Transform.SetRectangle(
            new(0, 0.5f),
            new(0, 0.5f),
            new(0, 0.5f),
            Vector2.Zero,
            new(2 * SceneryWidth, SceneryHeight)
        );
        GenericTemplates.JoinParentLayer(strip);
        for (var copy = 0; copy < 2; copy++)
        {
            var picture = new SceneObject($"Scenery{copy}", strip.Transform);
            picture.Transform.SetRectangle(
                new(0, 0.5f),
                new(0, 0.5f),
                new(0, 0.5f),
                new(copy * SceneryWidth, 0),
                new(SceneryWidth, SceneryHeight)
            );
            picture.AddComponent(new Image { IsRaycastTarget = false });
            GenericTemplates.JoinParentLayer(picture);
        }

        var animator = background.AddComponent(new Animator { Speed = 0 });
        animator.Add("Scroll", ScrollSeconds).Looping().Move(strip.Transform, Vector2.Zero, new(-SceneryWidth, 0));
        background.SetActive(false);
    }

    private AdventureBattleLines BuildLine(int index)
    {
        var (x, y) = LinePlaces[index];
        var line = new SceneObject($"BattleLine{index + 1}", viewPort.Transform).AddComponent<AdventureBattleLines>();
        line.Transform.SetRectangle(Vector2.Zero, Vector2.One, Vector2.Half, Vector2.Zero, Vector2.Zero);
        GenericTemplates.JoinParentLayer(line.SceneObject);
        var holder = line.SceneObject;
        line.playerStartSlot = Spot("PlayerStartSlot", holder, -x, y);
        line.playerDefenseSlot = Spot("PlayerDefenseSlot", holder, -LinePlaces[0].X + StrikeReach, LinePlaces[0].Y - 6);
        line.playerAttackSlot = Spot("PlayerAttackSlot", holder, x - StrikeReach, y);
        line.enemyStartSlot = Spot("EnemyStartSlot", holder, x, y);
        line.enemySpawnSlot = Spot("EnemySpawnSlot", holder, x + SpawnDistance, y);
        line.enemyDefenseSlot = Spot("EnemyDefenseSlot", holder, LinePlaces[0].X - StrikeReach, LinePlaces[0].Y - 6);
        line.enemyAttackSlot = Spot("EnemyAttackSlot", holder, -x + StrikeReach, y);
        return line;
    }
}
