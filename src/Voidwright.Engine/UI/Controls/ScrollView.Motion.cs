namespace Voidwright.Engine;

public partial class ScrollView : IDragHandler, IScrollHandler
{
    private const float SpringSeconds = 0.1f;
    private const float RestingSpeed = 1;
    private const float RestingDistance = 0.05f;

    /// <summary>How much of a pull past an end the content follows at first.</summary>
    private const float Give = 0.5f;

    /// <summary>How fast, per second, the measured speed follows the pointer's.</summary>
    private const float SpeedTracking = 15;

    private PointerEvent? drag;
    private Vector2 dragStartPoint;
    private Vector2 dragStartPosition;
    private Vector2 lastPosition;
    private Vector2 velocity;

    /// <summary>Whether the content slides on after a drag.</summary>
    public bool Inertia { get; set; } = true;

    /// <summary>The share of its speed that sliding content has left after a second.</summary>
    public float SpeedKeptPerSecond { get; set; } = 0.12f;

    /// <summary>The units that one notch of the wheel scrolls.</summary>
    public float WheelStep { get; set; } = 30;
    public bool IsDragging => drag is not null;

    /// <summary>The content's speed in units a second.</summary>
    public Vector2 Velocity
    {
        get => velocity;
        set => velocity = value;
    }

    public void StopMovement() => velocity = Vector2.Zero;

    public virtual void OnBeginDrag(PointerEvent pointer)
    {
        if (!IsActiveAndEnabled || !Content.Exists() || HandOverCrosswiseDrag(pointer))
            return;

        drag = pointer;
        dragStartPoint = ScreenSpace.ToLocal(Viewport, pointer.Position);
        dragStartPosition = lastPosition = Content.AnchoredPosition;
        StopMovement();
    }

    public virtual void OnDrag(PointerEvent pointer)
    {
        if (drag is null)
            return;

        var wanted =
            dragStartPosition + OnScrollingAxes(ScreenSpace.ToLocal(Viewport, pointer.Position) - dragStartPoint);
        var correction = Correction(wanted - Content.AnchoredPosition);
        var stretch =
            Ends == ScrollEnds.Elastic
                ? new(Stretch(-correction.X, Viewport.Width), Stretch(-correction.Y, Viewport.Height))
                : Vector2.Zero;
        Content.AnchoredPosition = wanted + correction + stretch;
    }

    public virtual void OnEndDrag(PointerEvent pointer) => drag = null;

    public virtual void OnScroll(PointerEvent pointer)
    {
        if (!IsActiveAndEnabled || !Content.Exists())
            return;

        // Most mice have one wheel, so it also serves a view that only moves sideways.
        var notches = pointer.ScrollDelta;
        var move = Vertical ? -notches : new(notches.Y - notches.X, 0);
        StopMovement();
        MoveWithinEnds(move * WheelStep);
    }

    /// <summary>Puts the content somewhere without upsetting a drag that is under way.</summary>
    internal void PlaceContent(Vector2 anchoredPosition)
    {
        var shift = anchoredPosition - Content.AnchoredPosition;
        dragStartPosition += shift;
        lastPosition += shift;
        Content.AnchoredPosition = anchoredPosition;
    }

    /// <summary>The further the pull, the less follows, and never more than the view's own size.</summary>
    private static float Stretch(float pull, float viewSize) =>
        viewSize <= 0 ? 0 : pull * Give * viewSize / (MathF.Abs(pull) * Give + viewSize);

    /// <summary>
    /// A strip inside a list leaves drags along the list to the list: to the nearest one around it that scrolls that
    /// way, past any that lie between and scroll only the way the strip does.
    /// </summary>
    private bool HandOverCrosswiseDrag(PointerEvent pointer)
    {
        var moved = pointer.Position - pointer.PressPosition;
        var axis = MathF.Abs(moved.X) > MathF.Abs(moved.Y) ? 0 : 1;
        if (Scrolls(axis) || pointer.DragTarget != SceneObject)
            return false;
        var outer = Outer(this);
        while (outer is not null && !outer.Scrolls(axis))
            outer = Outer(outer);
        if (outer is null)
            return false;

        pointer.DragTarget = outer.SceneObject;
        outer.OnBeginDrag(pointer);
        return true;

        static ScrollView? Outer(ScrollView inner) =>
            inner.Transform.Parent?.SceneObject.GetComponentInParent<ScrollView>();
    }

    private void Coast(float seconds)
    {
        // A cell that forwards its drag may be gone before it can forward the end.
        if (drag is { IsReleased: true })
            drag = null;
        if (seconds <= 0)
            return;

        var position = Content.AnchoredPosition;
        if (drag is not null)
        {
            velocity = Inertia
                ? Vector2.Lerp(velocity, (position - lastPosition) / seconds, seconds * SpeedTracking)
                : default;
            lastPosition = position;
            return;
        }

        var correction = Correction(Vector2.Zero);
        var move = new Vector2(CoastAlong(0, correction.X, seconds), CoastAlong(1, correction.Y, seconds));
        if (Ends == ScrollEnds.Clamped && Correction(move) is var overshoot && overshoot != Vector2.Zero)
        {
            move += overshoot;
            velocity = new(overshoot.X == 0 ? velocity.X : 0, overshoot.Y == 0 ? velocity.Y : 0);
        }

        if (move.Length > Maths.Tiny)
            Content.AnchoredPosition = position + move;
    }

    private float CoastAlong(int axis, float correction, float seconds)
    {
        var speed = Scrolls(axis) ? velocity[axis] : 0;
        float move;
        if (Ends == ScrollEnds.Elastic && MathF.Abs(correction) > EndTolerance / 2)
        {
            move = Maths.SmoothDamp(0, correction, ref speed, SpringSeconds, seconds);
            if (MathF.Abs(correction - move) < RestingDistance)
                (move, speed) = (correction, 0);
        }
        else
        {
            speed = Inertia && MathF.Abs(speed) > RestingSpeed ? speed * MathF.Pow(SpeedKeptPerSecond, seconds) : 0;
            move = speed * seconds;
        }

        velocity[axis] = speed;
        return move;
    }
}
