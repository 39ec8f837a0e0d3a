namespace Voidwright.Game;

/// <summary>The driver of a scene.</summary>
public interface SceneControllerInterface
{
    /// <summary>The object under which the scene's menu panels are created.</summary>
    SceneObject GetMenuPanel();

    SceneObject GetUICanvas();

    /// <param name="message">A text for the transition screen.</param>
    /// <param name="operation">A load of that scene which the caller has already begun.</param>
    void LoadNextScene(string scene, string message = "", SceneLoad? operation = null);

    SceneObject? GetCamera(CameraType cameraType);

    /// <summary>Moves the scene's camera to show the object. A scene with a fixed camera does nothing.</summary>
    void PanCameraToTarget(SceneObject target) { }
}
