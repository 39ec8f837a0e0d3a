namespace Voidwright.Engine;

/// <summary>A gradient between the four corners of a rectangle, multiplied into whatever is drawn there.</summary>
public readonly record struct Shade(Rect Area, Color BottomLeft, Color BottomRight, Color TopLeft, Color TopRight)
{
    public static Shade Vertical(Rect area, Color bottom, Color top) => new(area, bottom, bottom, top, top);

    public static Shade Horizontal(Rect area, Color left, Color right) => new(area, left, right, left, right);

    public Color At(float x, float y)
    {
        var across = Area.Width == 0 ? 0 : (x - Area.X) / Area.Width;
        var up = Area.Height == 0 ? 0 : (y - Area.Y) / Area.Height;
        return Color.Lerp(Color.Lerp(BottomLeft, BottomRight, across), Color.Lerp(TopLeft, TopRight, across), up);
    }
}
