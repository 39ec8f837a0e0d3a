/*
 * Acts as both scene controller and UI manager over a single canvas, which BuildScene creates and
 * both canvas getters return. Scene changes go to SharedManager and panel opening goes to
 * GameController.
 */
namespace Voidwright.Game;

/// <summary>Stands in for the home scene, so that loading has somewhere to arrive.</summary>
public sealed class MainScene : Component, SceneControllerInterface, UIManagerInterface
{
    private SceneObject canvas = null!;

    public SceneObject GetMenuPanel() => canvas;

    public SceneObject GetUICanvas() => canvas;

    /// <summary>
    /// Returns null for any camera type, so callers must check.
    /// </summary>
    public SceneObject? GetCamera(CameraType cameraType) => null;

    public void LoadNextScene(string scene, string message = "", SceneLoad? operation = null) =>
        SharedManager.GoToSceneAsync(scene, message, "", false, operation);

    public SceneObject? OpenMenuPanel(string templateName, Action<SceneObject>? openedAction = null) =>
        GameController.OpenMenuPanel(templateName, canvas, openedAction);

    /// <summary>
    /// Signals arrival through a static flag once the component has started.
    /// </summary>
    protected override void OnStarted() => DownloadSceneController.sceneComplete = true;

    [Scene("MainScene")]
    private void BuildScene()
    {
        Unbuilt.Reached();
        // GetMenuPanel, GetUICanvas and OpenMenuPanel use this field, which is null until this
        // line runs.
        Kit.ScreenCanvas(Transform).With(TitleViews.Starfield()).As(out canvas);
    }
}
