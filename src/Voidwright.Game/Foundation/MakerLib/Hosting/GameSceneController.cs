namespace QuillEngine;

/// <summary>Where the library finds the controllers of the present scene. Each is null until a host registers it.</summary>
public static class GameSceneController
{
    static GameSceneController() =>
        Runtime.Resetting += () =>
            (CurrentSceneController, CurrentUIController, CurrentInputController) = (null, null, null);

    public static SceneControllerInterface? CurrentSceneController { get; set; }

    public static UIControllerInterface? CurrentUIController { get; set; }

    public static IInputControllerInterface? CurrentInputController { get; set; }

    /// <summary>The pixels to a unit of the scene's canvas; 1 without a scene controller.</summary>
    internal static float CanvasScale => CurrentSceneController?.GetUICanvas().GetComponent<Canvas>()?.ScaleFactor ?? 1;

    public static void RegisterSceneController(SceneControllerInterface? controller) =>
        CurrentSceneController = controller;

    public static void RegisterUIController(UIControllerInterface? controller) => CurrentUIController = controller;

    public static void RegisterInputController(IInputControllerInterface? controller) =>
        CurrentInputController = controller;
}
