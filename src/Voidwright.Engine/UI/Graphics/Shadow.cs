/*
 * Hands its colour and offset to a label's text layout, and draws a graphic of another kind once
 * more, shifted and tinted.
 */
using Matrix4x4 = System.Numerics.Matrix4x4;

namespace Voidwright.Engine;

/// <summary>Draws a darker copy behind a graphic.</summary>
public class Shadow : GraphicEffect
{
    public Color Color { get; set; } = new(0, 0, 0, 0.6f);
    public Vector2 Offset { get; set; } = new(0.5f, -0.5f);

    internal static void DrawCopy(Graphic graphic, DrawList list, Vector2 offset, Color color)
    {
        var placement = list.Matrix;
        // The offset stands on the left, so it applies before the graphic's placement and turns
        // and scales with it.
        list.Matrix = Matrix4x4.CreateTranslation(offset.X, offset.Y, 0) * placement;
        graphic.Render(list, color);
        list.Matrix = placement;
    }

    protected internal override void Apply(Graphic graphic, DrawList list, Color color)
    {
        if (graphic is TextLabel label)
            (label.Layout.ShadowColor, label.Layout.ShadowOffset) = (Color, Offset);
        else
            DrawCopy(graphic, list, Offset, Color.WithAlpha(Color.A * color.A));
    }

    /// <summary>
    /// The label's layout keeps the colour it was given, so it has to be cleared here.
    /// </summary>
    protected override void OnDisabled() => GetComponent<TextLabel>()?.Layout.ShadowColor = Color.Clear;
}
