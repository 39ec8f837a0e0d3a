namespace Voidwright.Engine;

/// <summary>A component with a colour that tweens and timelines can drive.</summary>
public interface ITintable : IFadeable
{
    Color Color { get; set; }

    float IFadeable.Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }
}
