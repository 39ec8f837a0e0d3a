using Voidwright.Game;

namespace QuillEngine;

/// <summary>A sheet on the bottom edge that slides up and down as the lists on it are dragged.</summary>
public sealed class ScrollerInsetResizer : Component
{
    public readonly List<ScrollView> referenceScrollRects = [];

    [Wired]
    public Transform referenceRect = null!;

    // What the sheet leaves of the reference's height when it is up, and when it is down.
    public float minSize;
    public float maxSize;

    /// <summary>From 0, up, to 1, down.</summary>
    public float startingPosition;

    private float _startingInputYPos;
    private float _startingCurrentY;
    private float _canvasScale = 1;

    /// <summary>How far the sheet has slid down.</summary>
    private float Drop
    {
        get => -Transform.AnchoredPosition.Y;
        set =>
            Transform.AnchoredPosition = Transform.AnchoredPosition with
            {
                Y = -Maths.Clamp(value, 0, maxSize - minSize),
            };
    }

    protected override void OnStarted()
    {
        _canvasScale = GameSceneController.CanvasScale;
        Transform.SetRectangle(Vector2.Zero, Vector2.Right, new(0.5f, 0), Vector2.Zero, Vector2.Zero);
        FitHeight();
        Drop = (maxSize - minSize) * startingPosition;
        foreach (var list in referenceScrollRects)
            list.Scrolled += _ => FollowDrag(list);
    }

    protected override void OnRectResized() => FitHeight();

    protected override void OnFrame()
    {
        if (Input.WasMousePressed())
            MarkDragStart();
    }

    private void FitHeight() => Transform.Height = referenceRect.Height - minSize;

    private void MarkDragStart() => (_startingCurrentY, _startingInputYPos) = (Math.Abs(Drop), Input.MousePosition.Y);

    private void FollowDrag(ScrollView list)
    {
        if (Input.TouchCount == 0 && !Input.IsMouseHeld())
            return;

        // With the sheet fully up, the drag belongs to the list until that is back at its top.
        if (Drop == 0 && list.Content.AnchoredPosition.Y > 0)
            MarkDragStart();
        else
            Drop = (_startingInputYPos - Input.MousePosition.Y) / _canvasScale + _startingCurrentY;
    }
}
