namespace Voidwright.Game;

/// <summary>Finds the running scene's controller and HUD, and restarts the game. It keeps no state.</summary>
public static partial class GameController
{
    public static GameSceneName CurrentScene =>
        Enum.TryParse(Scenes.Current, out GameSceneName scene) ? scene : GameSceneName.Unknown;

    public static SceneControllerInterface? CurrentSceneController => OfShownView<SceneControllerInterface>();

    public static UIManagerInterface? CurrentUIManager => OfShownView<UIManagerInterface>();

    /// <summary>Every scene has one of each kind, but for the main scene, whose galaxy map brings a second.</summary>
    private static T? OfShownView<T>()
        where T : class =>
        (CurrentScene == GameSceneName.MainScene ? MainSceneController.ShownView<T>() : null) ?? Scenes.Find<T>();
}
