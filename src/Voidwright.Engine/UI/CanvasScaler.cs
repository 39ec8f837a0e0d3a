namespace Voidwright.Engine;

/// <summary>Sets how many screen pixels a unit of the root canvas on its object covers.</summary>
public class CanvasScaler : Component
{
    private const float SmallestFactor = 0.01f;

    public CanvasScaleMode Mode
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>The factor in the fixed mode.</summary>
    public float ScaleFactor
    {
        get;
        set => Change(ref field, value);
    } = 1;

    /// <summary>The size in units that the other modes go by.</summary>
    public Vector2 ReferenceResolution
    {
        get;
        set => Change(ref field, value);
    } = new(480, 320);

    internal float CurrentFactor
    {
        get
        {
            var ratio = Screen.Size / Vector2.Max(Vector2.One, ReferenceResolution);
            var factor = Mode switch
            {
                CanvasScaleMode.MatchWidth => ratio.X,
                CanvasScaleMode.MatchHeight => ratio.Y,
                CanvasScaleMode.FitReference => MathF.Min(ratio.X, ratio.Y),
                _ => ScaleFactor,
            };
            return MathF.Max(SmallestFactor, factor);
        }
    }

    protected override void OnEnabled() => GetComponent<Canvas>()?.Fit();

    private void Change<T>(ref T stored, T value)
    {
        if (Changes.Store(ref stored, value) && IsActiveAndEnabled)
            GetComponent<Canvas>()?.Fit();
    }
}
