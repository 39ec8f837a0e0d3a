namespace Voidwright.Engine;

/// <summary>Draws a line through points.</summary>
public class Polyline : Graphic
{
    private Vector2[] placed = [];

    public Polyline() => IsRaycastTarget = false;

    /// <summary>Measured from the bottom left corner of the rectangle.</summary>
    public Vector2[] Points { get; set; } = [];

    /// <summary>Whether the points are fractions of the rectangle rather than units.</summary>
    public bool IsRelative { get; set; }
    public float Thickness { get; set; } = 2;

    /// <summary>Stretched along the line, if given.</summary>
    public Sprite? Sprite { get; set; }

    protected internal override void Render(DrawList list, Color color)
    {
        if (placed.Length != Points.Length)
            placed = new Vector2[Points.Length];

        var rect = Transform.Rect;
        for (var i = 0; i < placed.Length; i++)
            placed[i] = rect.Min + (IsRelative ? Points[i] * rect.Size : Points[i]);
        list.DrawPolyline(placed, Thickness, color, Sprite);
    }
}
