/*
 * Builds a scene of one canvas in code and plays the scene controller and UI manager itself, so
 * that a test can open menu panels without a scene of the game. Load finds the templates in this
 * assembly before it loads the scene, whose BuildScene sets the canvas that panels are then opened
 * on. Reports of menus shown or hidden are kept in MenuEvents for the test to read.
 */
namespace Voidwright.Game.Tests;

/// <summary>A bare scene on which a test can open windows and place widgets.</summary>
public sealed class Stage : Component, SceneControllerInterface, UIManagerInterface
{
    private SceneObject canvas = null!;

    public List<(bool Visible, UIMenuEvent Event, string? Panel)> MenuEvents { get; } = [];

    public static Stage Load()
    {
        Templates.Scan(typeof(Stage).Assembly);
        Scenes.LoadNow(nameof(Stage));
        return Scenes.Find<Stage>()!;
    }

    /// <summary>
    /// Without a name, the type's own name is the template's, so Open&lt;T&gt;() needs a template
    /// called like T.
    /// </summary>
    public T Open<T>(string? templateName = null)
        where T : MenuPanel => OpenMenuPanel(templateName ?? typeof(T).Name)!.RequireComponent<T>();

    public SceneObject GetMenuPanel() => canvas;

    public SceneObject GetUICanvas() => canvas;

    public SceneObject? GetCamera(CameraType cameraType) => Camera.Main?.SceneObject;

    public void LoadNextScene(string scene, string message = "", SceneLoad? operation = null) => Scenes.Load(scene);

    public SceneObject? OpenMenuPanel(string templateName, Action<SceneObject>? openedAction = null)
    {
        var opened = MenuPanelController.OpenMenuPanel(templateName, canvas.Transform);
        if (opened is not null)
            openedAction?.Invoke(opened);
        return opened;
    }

    public void UIMenuVisible(bool isVisible, UIMenuEvent menuEvent, MenuPanel? menuPanel) =>
        MenuEvents.Add((isVisible, menuEvent, menuPanel?.SceneObject.Name));

    [Scene(nameof(Stage))]
    private void BuildScene() => Kit.ScreenCanvas(Transform).With(Kit.Box().Backdrop(Theme.Space)).As(out canvas);
}
