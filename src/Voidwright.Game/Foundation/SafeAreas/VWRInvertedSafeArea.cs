namespace Voidwright.Game;

/// <summary>Pushes chosen edges of its panel out over the covered strips, for a background that must fill the screen.</summary>
public sealed class VWRInvertedSafeArea : VWRSafeArea
{
    public bool InverseTop;
    public bool InverseBottom;
    public bool InverseLeft;
    public bool InverseRight;

    public override void ApplySafeArea(Rect safe)
    {
        var strips = StripsAround(Conformed(safe));
        if (strips == default)
            Panel.SetOffsets(Vector2.Zero, Vector2.Zero);

        if (InverseLeft)
            Panel.Left(-MathF.Max(0, strips.Left) / LastScaleFactor);
        if (InverseRight)
            Panel.Right(-MathF.Abs(strips.Right) / LastScaleFactor);
        if (InverseBottom)
            Panel.Bottom(-MathF.Max(0, strips.Bottom) / LastScaleFactor);
        if (InverseTop)
            Panel.Top(-MathF.Abs(strips.Top) / LastScaleFactor);
    }
}
