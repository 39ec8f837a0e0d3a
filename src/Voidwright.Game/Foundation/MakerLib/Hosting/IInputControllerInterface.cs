/*
 * Lets the library ask its host for pointer positions, in the world or on a canvas, where the
 * caller passes the camera and the canvas to convert with.
 */
namespace QuillEngine;

/// <summary>Where the pointer is, in the terms of the hosting scene.</summary>
public interface IInputControllerInterface
{
    SceneObject MouseTracker { get; }

    Vector3 MousePositionInWorld { get; }

    Vector3 GetTouchPositionInCurrentScene(Vector2 touchPos);

    Vector3 GetGridRayCastPositionInCurrentScene();

    Vector2 GetCanvasPositionFromCurrentTrackedWorldPos(Camera mainWorldCamera, Transform targetCanvasRectTransform);

    Vector2 GetCanvasPositionFromCurrentTouchPos(
        Vector2 touchPosition,
        Camera mainWorldCamera,
        Transform targetCanvasRectTransform
    );
}
