using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>A short scene about crew, which is its own HUD and always leads back to the home ship.</summary>
public abstract class CrewSceneController<T> : TempSingleton<T>, SceneControllerInterface, UIManagerInterface
    where T : CrewSceneController<T>
{
    [Wired]
    private SceneObject uiLayer = null!;

    private bool changingScenes;

    /// <summary>The button that leaves the scene, which the back key presses.</summary>
    protected abstract Button LeaveButton { get; }

    public SceneObject GetMenuPanel() => uiLayer;

    public SceneObject GetUICanvas() => uiLayer;

    public SceneObject? GetCamera(CameraType cameraType) => null;

    /// <summary>These scenes have no camera to move.</summary>
    public void PanCameraToTarget(SceneObject target) =>
        throw new NotSupportedException($"{nameof(PanCameraToTarget)} is not supported by {typeof(T).Name}.");

    public void LoadNextScene(string scene, string message = "", SceneLoad? operation = null) =>
        SharedManager.GoToSceneAsync(scene, message, operation: operation);

    public SceneObject? OpenMenuPanel(string templateName, Action<SceneObject>? openedAction = null) =>
        GameController.OpenMenuPanel(templateName, uiLayer, openedAction);

    public void BattlePassProgressUpdate() => GameController.ShowSeasonProgress(this);

    /// <summary>Leaves by the scene's own button while it is shown, also while it is greyed out.</summary>
    public void HandleEscapeButtonPress()
    {
        if (LeaveButton.IsActiveAndEnabled)
            LeaveButton.Clicked?.Invoke();
    }

    public virtual void ReturnToMainScene()
    {
        CrewMenus.PlayClick();
        MainSceneController.noWarpAnimation = true;
        GoToScene(nameof(GameSceneName.MainScene));
    }

    public void GoToScene(string scene)
    {
        if (changingScenes)
            return;
        changingScenes = true;
        LoadNextScene(scene);
    }

    protected void BuildCanvas(params IEnumerable<View> layers) =>
        ScreenCanvas(Transform)
            .With(Box().Backdrop(Theme.Space))
            .With(layers)
            .With(Box().Named("UILayer").As(out uiLayer));
}
