namespace Voidwright.Engine;

public partial class RecyclingList
{
    private Jump? jump;

    /// <summary>The viewport's length along the list.</summary>
    public float ViewSize => ScrollView.Viewport.Size[Axis];

    /// <summary>The largest scroll position.</summary>
    public float ScrollSize => MathF.Max(0, TotalSize - ViewSize);

    /// <summary>The units scrolled past the start.</summary>
    public float ScrollPosition
    {
        get => RawPosition > ScrollSize - 0.01f ? ScrollSize : MathF.Max(0, RawPosition);
        set
        {
            ReloadIfDue();
            MoveTo(value);
        }
    }

    /// <summary>0 at the start and 1 at the end, whichever way the list runs.</summary>
    public float NormalizedScrollPosition => ScrollSize > 0 ? ScrollPosition / ScrollSize : 0;

    /// <summary>Goes beyond the ends while the content is stretched.</summary>
    private float RawPosition => IsHorizontal ? -Content.AnchoredPosition.X : Content.AnchoredPosition.Y;

    /// <summary>The scroll position at which that entry's leading edge meets the start of the view.</summary>
    public float PositionOf(int dataIndex) => dataIndex <= 0 ? 0 : starts[Math.Min(dataIndex, CellCount)];

    public float SizeOf(int dataIndex) =>
        (uint)dataIndex < CellCount ? starts[dataIndex + 1] - starts[dataIndex] - Spacing : 0;

    /// <summary>The entry at a scroll position, or the nearest one.</summary>
    public int IndexAt(float position)
    {
        var (low, high) = (0, CellCount - 1);
        while (low < high)
        {
            var middle = (low + high) / 2;
            (low, high) = starts[middle + 1] < position ? (middle + 1, high) : (low, middle);
        }

        return low;
    }

    /// <summary>
    /// Scrolls until the point at <paramref name="cellOffset"/> of an entry lies at <paramref name="viewOffset"/> of
    /// the view. Both run from 0, the leading edge, to 1.
    /// </summary>
    public void JumpTo(
        int dataIndex,
        float viewOffset = 0,
        float cellOffset = 0,
        float seconds = 0,
        Ease ease = Ease.Linear,
        Action? done = null
    )
    {
        ReloadIfDue();
        LayOutIfNew();
        var target = PositionOf(dataIndex) + cellOffset * SizeOf(dataIndex) - viewOffset * ViewSize;
        ScrollView.StopMovement();
        jump = new(ScrollPosition, Maths.Clamp(target, 0, ScrollSize), Time.RealElapsed, seconds, ease, done);
        AdvanceJump();
    }

    private void ReloadIfDue()
    {
        if (needsReload)
            ReloadData();
    }

    private void AdvanceJump()
    {
        if (jump is not { } current)
            return;

        var progress = current.Seconds > 0 ? (Time.RealElapsed - current.StartTime) / current.Seconds : 1;
        var arrived = progress >= 1;
        if (arrived || ScrollView.IsDragging)
            jump = null;
        MoveTo(arrived ? current.To : Maths.LerpUnclamped(current.From, current.To, current.Ease.At(progress)));
        if (jump is null)
            current.Done?.Invoke();
    }

    private void MoveTo(float position)
    {
        position = float.IsNaN(position) ? 0 : Maths.Clamp(position, 0, ScrollSize);
        ScrollView.PlaceContent(IsHorizontal ? new(-position, 0) : new(0, position));
        Fill();
    }

    private void ViewMoved()
    {
        Fill();
        Scrolled?.Invoke(this, ScrollView.NormalizedPosition, ScrollPosition);
    }

    private readonly record struct Jump(float From, float To, float StartTime, float Seconds, Ease Ease, Action? Done);
}
