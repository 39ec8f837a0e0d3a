namespace Voidwright.Game;

/// <summary>A bar with a segment for each point, or a plain one when there would be too many.</summary>
public sealed class DivisionBarUI : Graphic
{
    private const int MostSegments = 25;
    private const float Seam = 0.5f;

    public DivisionBarUI() => IsRaycastTarget = false;

    public float MAXPoints { get; set; } = 100;

    public float Point
    {
        get;
        set
        {
            field = Maths.Clamp(value, 0, MAXPoints);
            if (field == 0)
                Damages = 0;
        }
    } = 100;

    /// <summary>The points just lost, which show pale after those that are left.</summary>
    public float Damages
    {
        get;
        set => field = Maths.Clamp(value, 0, MAXPoints);
    }

    public int Steps => MAXPoints <= MostSegments ? Math.Max(1, (int)MAXPoints) : 1;

    public void SetColor(Color color) => Color = color;

    /// <summary>
    /// Draws the bar, or repeats the corners that it last gave while its points, its rectangle and its colour are what
    /// they were and the list stands as it did: a bar changes only as its ship is hit or mended.
    /// </summary>
    protected override void Render(DrawList list, Color color)
    {
        if (MAXPoints <= 0)
            return;
        var drawn = (MAXPoints, Point, Damages, Transform.Rect, color, Sprite.White);
        if (drawn == keptFrom && RepeatKept(list))
            return;
        keptFrom = drawn;
        StartKeeping(list, 4 * 4 * Steps);
        RenderAfresh(list, color);
        StopKeeping(list);
    }

    /// <summary>What the bar drew its kept corners from.</summary>
    private (float, float, float, Rect, Color, Sprite?) keptFrom;

    private void RenderAfresh(DrawList list, Color color)
    {
        DrawUpTo(list, 1, color.WithAlpha(color.A * 0.18f));
        if (Damages > 0)
            DrawUpTo(list, (Point + Damages) / MAXPoints, Color.White.WithAlpha(color.A * 0.7f));
        DrawUpTo(list, Point / MAXPoints, color);
        DrawUpTo(list, Point / MAXPoints, Color.White.WithAlpha(color.A * 0.35f), heightShare: 0.25f);
    }

    private void DrawUpTo(DrawList list, float share, Color ink, float heightShare = 1)
    {
        var area = Transform.Rect;
        var (pitch, end, height) = (
            (area.Width + Seam) / Steps,
            area.Width * Maths.Clamp01(share),
            area.Height * heightShare
        );
        for (var step = 0; step * pitch < end; step++)
        {
            var width = MathF.Min(pitch - Seam, end - step * pitch);
            list.DrawSprite(null, new(area.X + step * pitch, area.Max.Y - height, width, height), ink);
        }
    }
}
