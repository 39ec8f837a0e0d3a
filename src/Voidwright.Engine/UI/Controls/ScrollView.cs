namespace Voidwright.Engine;

/// <summary>Moves a large content object behind a viewport, by drag, wheel and scroll bar.</summary>
public partial class ScrollView : Component
{
    // Closer than this to an end counts as being there, so that positions read exactly 0 and 1.
    private const float EndTolerance = 0.01f;

    private (Rect Content, Rect View, bool Shown) lastReported;

    /// <summary>The object that moves. It lies below the viewport.</summary>
    public Transform Content { get; set; } = null!;

    /// <summary>The window onto the content; by default this object. Give it a <see cref="Mask"/>.</summary>
    public Transform Viewport
    {
        get => field ?? Transform;
        set;
    }

    public bool Horizontal { get; set; }
    public bool Vertical { get; set; } = true;
    public ScrollEnds Ends { get; set; }
    public ScrollBar? HorizontalBar
    {
        get;
        set => Attach(ref field, value, 0);
    }
    public ScrollBar? VerticalBar
    {
        get;
        set => Attach(ref field, value, 1);
    }

    /// <summary>Switches a scroll bar off while everything is in sight, or while the content is hidden.</summary>
    public bool HidesIdleBars { get; set; } = true;

    /// <summary>Raised with the normalised position, at most once a frame, when the content moved or a size changed.</summary>
    public Action<Vector2>? Scrolled { get; set; }

    /// <summary>0 at the left and 1 at the right; 0 while everything is in sight.</summary>
    public float HorizontalPosition
    {
        get => GetPosition(0);
        set => SetPosition(0, value);
    }

    /// <summary>1 at the top and 0 at the bottom; 0 while everything is in sight.</summary>
    public float VerticalPosition
    {
        get => GetPosition(1);
        set => SetPosition(1, value);
    }

    public Vector2 NormalizedPosition
    {
        get => new(HorizontalPosition, VerticalPosition);
        set => (HorizontalPosition, VerticalPosition) = value;
    }

    /// <summary>Whether its content is there and switched off: a scroll view so is idle and lets the pointer by.</summary>
    public bool HidesContent => Content.Exists() && !Content.SceneObject.IsActiveSelf;

    /// <summary>The recycling list's own line, which the game's listeners cannot replace.</summary>
    internal Action? Moved { get; set; }

    /// <summary>The content in the viewport's space, grown about its pivot to at least the viewport's size.</summary>
    private Rect ContentBounds
    {
        get
        {
            var rect = InViewport(Content);
            var shortfall = Vector2.Max(Vector2.Zero, Viewport.Size - rect.Size);
            return new(rect.Min - shortfall * Content.Pivot, rect.Size + shortfall);
        }
    }

    /// <summary>Scrolls no further than it takes to bring an object below the content into sight.</summary>
    public void Reveal(Transform item)
    {
        Layout.Flush();
        var (rect, view) = (InViewport(item), Viewport.Rect);
        var shift = Vector2.Max(view.Min - rect.Min, Vector2.Zero) + Vector2.Min(view.Max - rect.Max, Vector2.Zero);
        StopMovement();
        MoveWithinEnds(shift);
    }

    protected override void OnLateFrame()
    {
        if (!Content.Exists())
            return;

        Layout.Flush();
        Coast(Time.UnscaledDelta);
        if (!Changes.Store(ref lastReported, (ContentBounds, Viewport.Rect, Content.SceneObject.IsActiveSelf)))
            return;

        ShowOnBar(HorizontalBar, 0);
        ShowOnBar(VerticalBar, 1);
        Moved?.Invoke();
        Scrolled?.Invoke(NormalizedPosition);
    }

    protected override void OnDisabled()
    {
        drag = null;
        StopMovement();
    }

    private bool Scrolls(int axis) => axis == 0 ? Horizontal : Vertical;

    private float HiddenLength(int axis) =>
        ContentBounds.Size[axis] - Viewport.Size[axis] is var length and > EndTolerance ? length : 0;

    private float GetPosition(int axis)
    {
        if (!Content.Exists() || HiddenLength(axis) is not (> 0 and var hidden))
            return 0;

        var passed = Viewport.Rect.Min[axis] - ContentBounds.Min[axis];
        return MathF.Abs(passed) < EndTolerance ? 0
            : MathF.Abs(passed - hidden) < EndTolerance ? 1
            : passed / hidden;
    }

    private void SetPosition(int axis, float position)
    {
        if (!Content.Exists() || !float.IsFinite(position))
            return;

        Layout.Flush();
        var shift = Vector2.Zero;
        shift[axis] = Viewport.Rect.Min[axis] - position * HiddenLength(axis) - ContentBounds.Min[axis];
        Content.AnchoredPosition += shift;
        velocity[axis] = 0;
    }

    /// <summary>The shift that would bring the content back within its ends, after moving it by so much.</summary>
    private Vector2 Correction(Vector2 move)
    {
        if (Ends == ScrollEnds.Unrestricted)
            return Vector2.Zero;

        var (content, view) = (ContentBounds, Viewport.Rect);
        return OnScrollingAxes(
            Vector2.Min(view.Min - (content.Min + move), Vector2.Zero)
                + Vector2.Max(view.Max - (content.Max + move), Vector2.Zero)
        );
    }

    private void MoveWithinEnds(Vector2 move)
    {
        move = OnScrollingAxes(move);
        Content.AnchoredPosition += move + Correction(move);
    }

    private Vector2 OnScrollingAxes(Vector2 vector) => new(Horizontal ? vector.X : 0, Vertical ? vector.Y : 0);

    /// <summary>Goes by local placements, which still hold while a window above is scaled to nothing.</summary>
    private Rect InViewport(Transform inner)
    {
        var (min, max) = (inner.Rect.Min, inner.Rect.Max);
        for (var node = inner; node is not null && node != Viewport; node = node.Parent)
        {
            min = min * node.LocalScale.XY + node.LocalPosition.XY;
            max = max * node.LocalScale.XY + node.LocalPosition.XY;
        }

        return Rect.Between(min, max);
    }

    private void Attach(ref ScrollBar? stored, ScrollBar? bar, int axis)
    {
        stored?.Moved = null;
        stored = bar;
        bar?.Moved = position => SetPosition(axis, position);
    }

    private void ShowOnBar(ScrollBar? bar, int axis)
    {
        if (!bar.Exists())
            return;

        var total = ContentBounds.Size[axis];
        bar.Size = total > 0 ? (Viewport.Size[axis] - MathF.Abs(Correction(Vector2.Zero)[axis])) / total : 1;
        bar.SetWithoutNotify(GetPosition(axis));
        if (HidesIdleBars)
            bar.SetActive(!HidesContent && HiddenLength(axis) > 0);
    }
}
