namespace Voidwright.Engine;

/// <summary>Shows, and sets, which part of a scroll view's content is in sight.</summary>
public class ScrollBar : TrackControl
{
    private const float ShortestHandle = 10;

    private float current;

    /// <summary>From 0 to 1. A vertical scroll view's bar runs from the bottom to the top.</summary>
    public float Value
    {
        get => current;
        set
        {
            var before = current;
            SetWithoutNotify(value);
            if (current == before)
                return;
            Moved?.Invoke(current);
            ValueChanged?.Invoke(current);
        }
    }

    /// <summary>The share of the content that is in sight.</summary>
    public float Size
    {
        get;
        set => Reshape(ref field, Maths.Clamp01(value));
    } = 0.2f;

    /// <summary>The scroll view's own line, which the game's listeners cannot replace.</summary>
    internal Action<float>? Moved { get; set; }

    private protected override float HandleShare =>
        MathF.Max(Size, MathF.Min(0.5f, ShortestHandle / MathF.Max(1, Track.Size[Axis])));

    private protected override float Progress
    {
        get => Value;
        set => Value = value;
    }

    public void SetWithoutNotify(float value) => Reshape(ref current, Maths.Clamp01(value));

    protected override void OnRectResized() => ShowValue();

    private protected override void ShowValue()
    {
        if (!Handle.Exists())
            return;
        var start = current * (1 - HandleShare);
        Span(Handle, start, start + HandleShare);
    }
}
