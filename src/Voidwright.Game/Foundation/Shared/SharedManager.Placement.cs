namespace Voidwright.Game;

// Positions as percentages of the screen, a rectangle or a camera's view, and conversions between spaces.
public sealed partial class SharedManager
{
    /// <param name="useNineSixteenRatio">Measures across an upright 9:16 band in the middle of the screen.</param>
    public static float GetUIPositionX(float percent, bool useNineSixteenRatio = false)
    {
        var width = useNineSixteenRatio ? Screen.Height / 16f * 9 : Screen.Width;
        return (Screen.Width - width) / 2 + percent / 100 * width;
    }

    public static float GetUIPositionY(float percent) => percent / 100 * Screen.Height;

    public static float GetRectPositionX(float percent, Rect rect) => percent / 100 * rect.Width;

    public static float GetRectPositionY(float percent, Rect rect) => percent / 100 * rect.Height;

    /// <summary>The distance from the canvas's centre, in world units.</summary>
    public static float GetCanvasPositionX(float percent, SceneObject canvas) =>
        (percent - 50) / 100 * canvas.Transform.Width * canvas.Transform.LocalScale.X;

    /// <inheritdoc cref="GetCanvasPositionX"/>
    public static float GetCanvasPositionY(float percent, SceneObject canvas) =>
        (percent - 50) / 100 * canvas.Transform.Height * canvas.Transform.LocalScale.Y;

    /// <summary>A percentage of half the width that the camera sees at the focus's depth.</summary>
    public static float GetCameraConvertedPosX(Camera camera, float percent, SceneObject focus) =>
        GetConvertedPosXFromCameraZ(camera, percent, focus, camera.Transform.Position.Z);

    /// <summary>A percentage of half the height that the camera sees at the focus's depth.</summary>
    public static float GetCameraConvertedPosY(Camera camera, float percent, SceneObject focus) =>
        GetConvertedPosYFromCameraZ(camera, percent, focus, camera.Transform.Position.Z);

    public static float GetConvertedPosXFromCameraZ(Camera camera, float percent, SceneObject focus, float camZ) =>
        CentreToEdge(camera, new(1, 0.5f), MathF.Abs(camZ - focus.Transform.Position.Z)) * percent / 100;

    public static float GetConvertedPosYFromCameraZ(Camera camera, float percent, SceneObject focus, float camZ) =>
        CentreToEdge(camera, new(0.5f, 1), MathF.Abs(camZ - focus.Transform.Position.Z)) * percent / 100;

    /// <summary>The world position, on the canvas, that lies under a screen point.</summary>
    public static Vector3 ConvertScreenToCanvasPosition(Vector3 screenPosition, SceneObject canvas) =>
        ScreenSpace.ToWorld(canvas.Transform, screenPosition.XY);

    /// <summary>The world position, on the canvas, that covers a world point as the camera (by default the canvas's) sees it.</summary>
    public static Vector3 ConvertWorldToCanvasPosition(
        Vector3 worldPosition,
        Canvas targetCanvas,
        Camera? targetCamera = null
    )
    {
        if ((targetCamera.OrNull() ?? targetCanvas.Camera.OrNull() ?? Camera.Main) is not { } camera)
            return worldPosition;

        var onScreen = camera.WorldToScreenPoint(worldPosition);
        return targetCanvas.IsOverlay
            ? onScreen.XY
            : camera.ScreenToWorldPoint(onScreen with { Z = targetCanvas.PlaneDistance });
    }

    public static Vector3 GetWorldPositionOnPlane(Camera camera, Vector3 screenPosition, float z) =>
        camera.ScreenToPlane(screenPosition.XY, z);

    public static Vector3 GetWorldPositionOnPlane(Vector3 screenPosition, float z, Camera camera) =>
        GetWorldPositionOnPlane(camera, screenPosition, z);

    /// <summary>The scale and position with which an object looks the same on another canvas, before another camera.</summary>
    public static ScaleAndPos MoveCanvasMaintainScaleandPos(
        SceneObject obj,
        SceneObject currentCamera,
        SceneObject currentCanvas,
        SceneObject newCamera,
        SceneObject newCanvas
    )
    {
        var scale =
            obj.Transform.LocalScale.XY * currentCanvas.Transform.LocalScale.XY / newCanvas.Transform.LocalScale.XY;
        return new(
            new(scale.X, scale.Y, 1),
            obj.Transform.Position - currentCamera.Transform.Position + newCamera.Transform.Position
        );
    }

    private static float CentreToEdge(Camera camera, Vector2 viewportEdge, float distance) =>
        (
            camera.ViewportToWorldPoint(new(viewportEdge.X, viewportEdge.Y, distance))
            - camera.ViewportToWorldPoint(new(0.5f, 0.5f, distance))
        ).Length;

    /// <summary>A local scale and a world position.</summary>
    public readonly record struct ScaleAndPos(Vector3 Scale, Vector3 Position);
}
