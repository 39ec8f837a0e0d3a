namespace Voidwright.Engine;

/// <summary>Multiplies a blend between two colours into a graphic.</summary>
public class Gradient : GraphicEffect
{
    public Color From { get; set; } = Color.White;
    public Color To { get; set; } = Color.White;

    /// <summary>At 0 the blend runs from the bottom to the top, at 90 from the left to the right.</summary>
    public float Angle { get; set; }

    protected internal override void Apply(Graphic graphic, DrawList list, Color color)
    {
        var (across, up) = MathF.SinCos(Angle * Maths.DegreesToRadians);
        Color At(float x, float y) => Color.Lerp(From, To, 0.5f + (across * x + up * y) / 2);
        list.Shade = new(Transform.Rect, At(-1, -1), At(1, -1), At(-1, 1), At(1, 1));
    }
}
