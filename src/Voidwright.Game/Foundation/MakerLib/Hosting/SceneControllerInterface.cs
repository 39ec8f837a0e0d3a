namespace QuillEngine;

/// <summary>What the library asks of the scene that hosts it.</summary>
public interface SceneControllerInterface
{
    SceneObject GetUICanvas();

    void LoadNextScene(string scene, string message, SceneLoad? operation);

    void ReloadGame();

    Camera? GetCamera(CameraType cameraType);
}
