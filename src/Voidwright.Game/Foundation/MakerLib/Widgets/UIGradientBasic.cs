namespace QuillEngine;

/// <summary>Multiplies a blend between two colours into its object's graphic.</summary>
public sealed class UIGradientBasic : GraphicEffect
{
    /// <summary>At 0 the blend runs from the bottom to the top, at 90 from the left to the right.</summary>
    public float m_angle;

    /// <summary>Whether the angle is taken as if the graphic were square.</summary>
    public bool m_ignoreRatio = true;

    /// <summary>The colour at the blend's end.</summary>
    public Color MColor1 { get; private set; } = Color.White;

    /// <summary>The colour at its start.</summary>
    public Color MColor2 { get; private set; } = Color.White;

    public void SetColor(Color color1, Color color2) => (MColor1, MColor2) = (color1, color2);

    /// <summary>
    /// The blend over the rectangle. Its position runs straight across the rectangle and is held to 0..1 at each point
    /// drawn, so at a slant the corners lie past the ends and the colours stay flat beyond where they are reached.
    /// </summary>
    public Shade ModifyMesh(Rect area)
    {
        var direction = Vector2.FromAngle(m_angle);
        if (!m_ignoreRatio && area.Width != 0)
            direction = (direction with { X = direction.X * area.Height / area.Width }).Normalized;
        return Shade.Linear(area, MColor2, MColor1, At(-1, -1), At(1, -1), At(-1, 1), At(1, 1));

        float At(float x, float y) => 0.5f + (direction.Y * x + direction.X * y) / 2;
    }

    protected override void Apply(Graphic graphic, DrawList list, Color color) =>
        list.Shade = ModifyMesh(Transform.Rect);
}
