namespace Voidwright.Engine;

/// <summary>Turns the mouse, or the first finger, into events for the graphics and box colliders under it.</summary>
public static partial class Pointer
{
    /// <summary>The pixels that a press may wander before it becomes a drag.</summary>
    public const float DragThreshold = 10;

    private const float DoubleClickSeconds = 0.3f;

    private static List<SceneObject> hovered = [];
    private static List<SceneObject> previouslyHovered = [];
    private static SceneObject? pressTarget;
    private static SceneObject? clickTarget;
    private static float lastPressTime = float.NegativeInfinity;

    static Pointer()
    {
        Runtime.Every(FramePhase.Events, Update);
        Runtime.Resetting += Reset;
    }

    /// <summary>
    /// Raised when a press is over and its handlers have had all of it: its release, its click, its drop and the end of
    /// its drag. What answers the press as a whole, such as its sound, goes here.
    /// </summary>
    public static event Action<PointerEvent>? PressEnded;

    /// <summary>Counts the presses; the one being handled, or the last one, has this number.</summary>
    public static int PressNumber { get; private set; }

    /// <summary>
    /// Whether the events of a press are being handled now, from its start to its end, with all that their handlers do
    /// at once: a sound played meanwhile is the press's own.
    /// </summary>
    public static bool IsHandlingPress => handlingPress > 0;

    private static int handlingPress;

    /// <summary>The pointer's state as of this frame's events.</summary>
    public static PointerEvent Current { get; private set; } = new() { IsReleased = true };

    /// <summary>Whether the pointer is over a piece of UI that takes it.</summary>
    public static bool IsOverUI => Current.Hit.Target is not (null or BoxCollider);

    /// <summary>The foremost thing under a screen point: on the overlay, or else in the last camera that has one.</summary>
    public static PointerHit HitTest(Vector2 screenPoint)
    {
        var best = Canvas.HitTest(null, screenPoint);
        for (var i = Camera.All.Count - 1; best.Target is null && i >= 0; i--)
        {
            best = Canvas.HitTest(Camera.All[i], screenPoint);
            if (BoxCollider.HitTest(Camera.All[i], screenPoint) is var solid && solid.IsInFrontOf(best))
                best = solid;
        }

        return best;
    }

    /// <summary>Makes sure that events flow. Whatever the pointer can hit calls this when it appears.</summary>
    internal static void Wake() { }

    private static void Update()
    {
        var pointer = Current;
        pointer.Position = Input.MousePosition;
        pointer.Delta = Input.MouseDelta;
        pointer.ScrollDelta = Input.Wheel;
        pointer.Hit = Input.IsMouseInWindow ? HitTest(pointer.Position) : default;

        Hover(pointer);
        handlingPress++;
        try
        {
            if (Input.WasMousePressed())
                Press(pointer);
            else if (!pointer.IsReleased && pointer.Delta != Vector2.Zero)
                Drag(pointer);

            if (!pointer.IsReleased && !Input.IsMouseHeld())
                Release(pointer);
        }
        finally
        {
            handlingPress--;
        }
        if (pointer.ScrollDelta != Vector2.Zero)
            Bubble(pointer.Hit.SceneObject, PointerEventKind.Scroll, pointer);
    }

    private static void Hover(PointerEvent pointer)
    {
        (hovered, previouslyHovered) = (previouslyHovered, hovered);
        hovered.Clear();
        for (var node = pointer.Hit.SceneObject?.Transform; node is not null; node = node.Parent)
            hovered.Add(node.SceneObject);

        foreach (var left in previouslyHovered)
        {
            if (!hovered.Contains(left))
                Send(left, PointerEventKind.Exit, pointer);
        }

        foreach (var entered in hovered)
        {
            if (!previouslyHovered.Contains(entered))
                Send(entered, PointerEventKind.Enter, pointer);
        }
    }

    private static void Press(PointerEvent pointer)
    {
        var under = pointer.Hit.SceneObject;
        var repeats =
            Time.RealElapsed - lastPressTime < DoubleClickSeconds
            && Vector2.Distance(pointer.Position, pointer.PressPosition) < DragThreshold;
        lastPressTime = Time.RealElapsed;
        PressNumber++;
        pointer.ClickCount = repeats ? pointer.ClickCount + 1 : 1;
        pointer.IsReleased = pointer.IsDragging = false;
        pointer.PressPosition = pointer.Position;
        pointer.PressHit = pointer.Hit;
        pointer.DragTarget = FindHandler(under, PointerEventKind.Drag);
        clickTarget = FindHandler(under, PointerEventKind.Click);
        pressTarget = FindHandler(under, PointerEventKind.Down);

        Control.DeselectUnlessPressed(under);
        WebView.LetGoUnlessPressed(under);
        pointer.DragTarget?.GetComponent<ScrollView>()?.StopMovement();
        Send(pressTarget, PointerEventKind.Down, pointer);
    }

    private static void Drag(PointerEvent pointer)
    {
        if (!pointer.DragTarget.Exists())
            return;

        if (!pointer.IsDragging)
        {
            var atOnce = pointer.DragTarget.GetComponent<IDragHandler>()?.DragsAtOnce ?? false;
            if (!atOnce && Vector2.Distance(pointer.Position, pointer.PressPosition) < DragThreshold)
                return;

            pointer.IsDragging = true;
            clickTarget = null;
            Send(pointer.DragTarget, PointerEventKind.BeginDrag, pointer);
            if (pressTarget != pointer.DragTarget)
                EndPress(pointer);
        }

        Send(pointer.DragTarget, PointerEventKind.Drag, pointer);
    }

    private static void Release(PointerEvent pointer)
    {
        pointer.IsReleased = true;
        var under = pointer.Hit.SceneObject;
        var clicked = clickTarget is not null && clickTarget == FindHandler(under, PointerEventKind.Click);
        EndPress(pointer);
        if (clicked)
            Send(clickTarget, PointerEventKind.Click, pointer);

        if (pointer.IsDragging)
        {
            Bubble(under, PointerEventKind.Drop, pointer);
            Send(pointer.DragTarget, PointerEventKind.EndDrag, pointer);
        }

        pointer.IsDragging = false;
        pointer.DragTarget = clickTarget = null;
        try
        {
            PressEnded?.Invoke(pointer);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }

    private static void EndPress(PointerEvent pointer)
    {
        var target = pressTarget;
        pressTarget = null;
        Send(target, PointerEventKind.Up, pointer);
    }

    private static void Reset()
    {
        Current = new() { IsReleased = true };
        hovered.Clear();
        previouslyHovered.Clear();
        pressTarget = clickTarget = null;
        lastPressTime = float.NegativeInfinity;
        handlingPress = 0;
    }
}
