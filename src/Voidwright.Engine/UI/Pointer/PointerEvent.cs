namespace Voidwright.Engine;

/// <summary>The pointer's state as handlers see it, in screen pixels. One instance serves every event: copy what you keep.</summary>
public sealed class PointerEvent
{
    public Vector2 Position { get; set; }

    /// <summary>The movement in this frame.</summary>
    public Vector2 Delta { get; set; }

    /// <summary>Where the button went down.</summary>
    public Vector2 PressPosition { get; set; }

    /// <summary>The wheel's notches in this frame; y is positive away from the player.</summary>
    public Vector2 ScrollDelta { get; set; }

    /// <summary>1 for a single click, 2 for the second of a double click, and so on.</summary>
    public int ClickCount { get; set; } = 1;
    public bool IsDragging { get; set; }

    /// <summary>What lies under the pointer now.</summary>
    public PointerHit Hit { get; set; }

    /// <summary>What lay under it when the button went down.</summary>
    public PointerHit PressHit { get; set; }

    /// <summary>The object that gets the drag events. A handler may hand the rest of the drag to another.</summary>
    public SceneObject? DragTarget { get; set; }

    /// <summary>True from the end of one press to the start of the next.</summary>
    internal bool IsReleased { get; set; }
}
