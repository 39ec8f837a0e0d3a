namespace Voidwright.Engine;

/// <summary>Picks a number from a range, or, when not interactable, just shows one as a bar.</summary>
public class Slider : TrackControl
{
    private float current;

    /// <summary>The bar that grows with the value inside its parent. A filled image is filled instead of stretched.</summary>
    public Transform? Fill
    {
        get;
        set => Reshape(ref field, value);
    }
    public float MinValue
    {
        get;
        set => Limit(ref field, value);
    }
    public float MaxValue
    {
        get;
        set => Limit(ref field, value);
    } = 1;
    public bool WholeNumbers
    {
        get;
        set => Limit(ref field, value);
    }

    public float Value
    {
        get => current;
        set => Set(value, notify: true);
    }

    /// <summary>The value's place in the range, from 0 to 1.</summary>
    public float NormalizedValue
    {
        get => Maths.InverseLerp(MinValue, MaxValue, current);
        set => Value = Maths.Lerp(MinValue, MaxValue, value);
    }

    private protected override Transform Track => Handle?.Parent ?? Fill?.Parent ?? Transform;

    private protected override float Progress
    {
        get => NormalizedValue;
        set => NormalizedValue = value;
    }

    public void SetWithoutNotify(float value) => Set(value, notify: false);

    private protected override void ShowValue()
    {
        var progress = NormalizedValue;
        if (Fill?.SceneObject.GetComponent<Image>() is { Mode: ImageMode.Filled } image)
            image.FillAmount = progress;
        else if (Fill.Exists())
            Span(Fill, 0, progress);
        if (Handle.Exists())
            Span(Handle, progress, progress);
    }

    private void Set(float value, bool notify)
    {
        value = float.IsNaN(value) ? MinValue : Maths.Clamp(value, MinValue, MaxValue);
        var changed = Changes.Store(ref current, WholeNumbers ? MathF.Round(value) : value);
        ShowValue();
        if (changed && notify)
            ValueChanged?.Invoke(current);
    }

    private void Limit<T>(ref T stored, T value)
    {
        if (Changes.Store(ref stored, value))
            Value = current;
    }
}
