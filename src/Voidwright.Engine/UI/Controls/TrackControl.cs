namespace Voidwright.Engine;

/// <summary>A control whose handle is dragged along a track, which is the handle's parent.</summary>
public abstract class TrackControl : Control, IDragHandler
{
    // Keeps a handle that was taken hold of off centre from jumping under the pointer.
    private float grip;

    public TrackDirection Direction
    {
        get;
        set => Reshape(ref field, value);
    }
    public Transform? Handle
    {
        get;
        set => Reshape(ref field, value);
    }

    /// <summary>Raised whenever the value really changes, by the player or from code.</summary>
    public Action<float>? ValueChanged { get; set; }

    public bool DragsAtOnce => true;

    private protected int Axis => Direction is TrackDirection.LeftToRight or TrackDirection.RightToLeft ? 0 : 1;
    private protected bool IsReversed => Direction is TrackDirection.RightToLeft or TrackDirection.TopToBottom;
    private protected virtual Transform Track => Handle?.Parent ?? Transform;

    /// <summary>The part of the track that the handle covers and so cannot travel.</summary>
    private protected virtual float HandleShare => 0;

    /// <summary>The value, from 0 to 1.</summary>
    private protected abstract float Progress { get; set; }

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        var onHandle = Handle.Exists() && Handle.Rect.Contains(ScreenSpace.ToLocal(Handle, pointer.Position));
        grip = onHandle ? ProgressAt(pointer.Position) - Progress : 0;
        if (!onHandle)
            OnDrag(pointer);
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (IsUsable)
            Progress = Maths.Clamp01(ProgressAt(pointer.Position) - grip);
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        ShowValue();
    }

    private protected abstract void ShowValue();

    /// <summary>Anchors a part between two fractions of the track, keeping its offsets.</summary>
    private protected void Span(Transform part, float from, float to)
    {
        var (min, max) = (Vector2.Zero, Vector2.One);
        (min[Axis], max[Axis]) = IsReversed ? (1 - to, 1 - from) : (from, to);
        part.SetRectangle(min, max, part.Pivot, part.AnchoredPosition, part.SizeDelta);
    }

    private protected void Reshape<T>(ref T stored, T value)
    {
        if (Changes.Store(ref stored, value))
            ShowValue();
    }

    private float ProgressAt(Vector2 screenPoint)
    {
        var rect = Track.Rect;
        var travel = rect.Size[Axis] * (1 - HandleShare);
        if (travel <= 0)
            return Progress;

        var along = (ScreenSpace.ToLocal(Track, screenPoint)[Axis] - rect.Center[Axis]) / travel;
        return 0.5f + (IsReversed ? -along : along);
    }
}
