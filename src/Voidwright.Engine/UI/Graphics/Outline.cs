/*
 * Hands a text label's rim to its layout, and rims other graphics with four diagonally shifted
 * copies drawn before the graphic itself.
 */
namespace Voidwright.Engine;

/// <summary>Draws a rim around a graphic.</summary>
public class Outline : GraphicEffect
{
    private static readonly Vector2[] Corners = [new(-1, -1), new(1, -1), new(-1, 1), new(1, 1)];

    public Color Color { get; set; } = Color.Black;
    public float Width { get; set; } = 1;

    protected internal override void Apply(Graphic graphic, DrawList list, Color color)
    {
        if (graphic is TextLabel label)
        {
            (label.Layout.OutlineColor, label.Layout.OutlineWidth) = (Color, Width);
            return;
        }

        // Multiplying the alphas fades the rim with its graphic: 0.5 and 0.5 give 0.25.
        foreach (var corner in Corners)
            Shadow.DrawCopy(graphic, list, corner * Width, Color.WithAlpha(Color.A * color.A));
    }

    /// <summary>
    /// A disabled effect is no longer applied, so the colour stored in the label's layout must be
    /// cleared here.
    /// </summary>
    protected override void OnDisabled() => GetComponent<TextLabel>()?.Layout.OutlineColor = Color.Clear;
}
