namespace QuillEngine;

/// <summary>Holds its object at a distance from the screen's left or bottom edge, wherever its parent goes.</summary>
public sealed class ScreenSpaceAnchor : Component
{
    public bool anchorX;
    public bool anchorY;

    // In units of the canvas.
    public float anchorXInset;
    public float anchorYInset;

    private float _canvasScale = 1;

    protected override void OnStarted() => _canvasScale = GameSceneController.CanvasScale;

    protected override void OnLateFrame()
    {
        var position = Transform.Position;
        Transform.Position = new(
            anchorX ? anchorXInset * _canvasScale : position.X,
            anchorY ? anchorYInset * _canvasScale : position.Y,
            position.Z
        );
    }
}
