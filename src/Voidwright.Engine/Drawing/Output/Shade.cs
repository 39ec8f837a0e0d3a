namespace Voidwright.Engine;

/// <summary>A gradient between the four corners of a rectangle, multiplied into whatever is drawn there.</summary>
public readonly record struct Shade(Rect Area, Color BottomLeft, Color BottomRight, Color TopLeft, Color TopRight)
{
    /// <summary>
    /// When set, each point takes its colour from a blend between two colours rather than from the corners' mix: its
    /// position along the blend is mixed from the corners' and only then held to the blend's ends, so a blend that runs
    /// past the corners still stops sharply where it reaches either colour.
    /// </summary>
    public Blend? Line { get; init; }

    public static Shade Vertical(Rect area, Color bottom, Color top) => new(area, bottom, bottom, top, top);

    public static Shade Horizontal(Rect area, Color left, Color right) => new(area, left, right, left, right);

    /// <summary>A blend from <paramref name="start"/> at position 0 to <paramref name="end"/> at 1, given its positions at the corners.</summary>
    public static Shade Linear(
        Rect area,
        Color start,
        Color end,
        float bottomLeft,
        float bottomRight,
        float topLeft,
        float topRight
    )
    {
        var line = new Blend(start, end, bottomLeft, bottomRight, topLeft, topRight);
        return new(area, line.At(0, 0), line.At(1, 0), line.At(0, 1), line.At(1, 1)) { Line = line };
    }

    public Color At(float x, float y)
    {
        var across = Area.Width == 0 ? 0 : (x - Area.X) / Area.Width;
        var up = Area.Height == 0 ? 0 : (y - Area.Y) / Area.Height;
        if (Line is { } line)
            return line.At(across, up);
        return Color.Lerp(Color.Lerp(BottomLeft, BottomRight, across), Color.Lerp(TopLeft, TopRight, across), up);
    }

    /// <summary>The positions along a blend between two colours at an area's corners.</summary>
    public readonly record struct Blend(
        Color Start,
        Color End,
        float BottomLeft,
        float BottomRight,
        float TopLeft,
        float TopRight
    )
    {
        /// <summary>The colour at a point given as shares of the area's width and height.</summary>
        public Color At(float across, float up)
        {
            var bottom = BottomLeft + (BottomRight - BottomLeft) * across;
            var top = TopLeft + (TopRight - TopLeft) * across;
            return Color.Lerp(Start, End, Maths.Clamp01(bottom + (top - bottom) * up));
        }
    }
}
