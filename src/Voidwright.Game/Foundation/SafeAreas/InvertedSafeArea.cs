/*
 * Measures the covered strips in pixels each time the base watcher applies a safe area, zeroes
 * those of edges that do not conform, and moves each edge whose Inverse flag is set outward by a
 * negative offset in canvas units.
 */
namespace Voidwright.Game;

/// <summary>Pushes chosen edges of its panel outward: the left and bottom by their strip, the others by the mean of both.</summary>
public sealed class InvertedSafeArea : EdgeSafeArea
{
    public bool InverseTop;
    public bool InverseBottom;
    public bool InverseLeft;
    public bool InverseRight;

    public override void ApplySafeArea(Rect safe)
    {
        var all = StripsAround(safe);
        var strips = new Padding(
            ConformLeft ? all.Left : 0,
            ConformRight ? all.Right : 0,
            ConformTop ? all.Top : 0,
            ConformBottom ? all.Bottom : 0
        );
        if (strips == default)
            Panel.SetOffsets(Vector2.Zero, Vector2.Zero);

        // With strips of 90 above and 30 below at scale 2, the top offset is -(90 + 30) / 2 / 2 =
        // -30.
        if (InverseTop && strips.Top != 0)
            Panel.Top(-(strips.Top + strips.Bottom) / 2 / LastScaleFactor);
        if (InverseBottom && strips.Bottom > 0)
            Panel.Bottom(-strips.Bottom / LastScaleFactor);
        if (InverseLeft && strips.Left > 0)
            Panel.Left(-strips.Left / LastScaleFactor);
        if (InverseRight && strips.Right != 0)
            Panel.Right(-(strips.Left + strips.Right) / 2 / LastScaleFactor);
    }
}
