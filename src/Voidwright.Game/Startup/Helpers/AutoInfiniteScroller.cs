namespace Voidwright.Game;

/// <summary>Makes a scroll view a marquee: content that is too long waits, slides to its far end, waits, and starts again.</summary>
public sealed class AutoInfiniteScroller : Component
{
    public bool verticalScroll;

    /// <summary>In world units a second.</summary>
    public float scrollSpeed = 10;

    /// <summary>The seconds of rest at either end.</summary>
    public float delay = 3;

    private float delayTimer;
    private float resetDelayTimer;

    private int Axis => verticalScroll ? 1 : 0;
    private Transform Content =>
        SceneObject.RequireComponent<ScrollView>().Content
        ?? throw new InvalidOperationException($"{SceneObject} has no content.");

    public void ResetPosition()
    {
        Content.Pivot = verticalScroll ? new(0.5f, 0) : new(0, 0.5f);
        var position = Content.LocalPosition.XY;
        position[Axis] = Transform.Rect.Min[Axis] + MathF.Max(0, Transform.Size[Axis] - Content.Size[Axis]) / 2;
        Content.LocalPosition = position;
        delayTimer = resetDelayTimer = delay;
    }

    public void Move() =>
        Content.Position -= (verticalScroll ? Vector3.Up : Vector3.Right) * (scrollSpeed * Time.Delta);

    protected override void OnEnabled()
    {
        Layout.RebuildNow(Transform);
        ResetPosition();
    }

    protected override void OnFrame()
    {
        var length = Content.Size[Axis];
        if (length <= Transform.Size[Axis])
            return;

        // A scroll view keeps its content within bounds, so the far end is reached but never passed.
        if (Content.LocalPosition.XY[Axis] <= Transform.Rect.Max[Axis] - length + 0.01f)
        {
            if ((resetDelayTimer -= Time.Delta) <= 0)
                ResetPosition();
        }
        else if (delayTimer > 0)
        {
            delayTimer -= Time.Delta;
        }
        else
        {
            Move();
        }
    }
}
