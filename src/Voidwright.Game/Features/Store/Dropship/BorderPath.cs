namespace Voidwright.Game;

/// <summary>
/// The closed path along the border of the screen that the arrows of visiting ships run on: inside the margins that
/// keep them off the HUD, and also below the keys that hang from the top bars and above those that stand on the
/// bottom edge, so that an arrow is never hidden under a key. It runs clockwise from the top's left end, and is laid
/// again whenever the HUD's parts move or the screen changes its size.
/// </summary>
public sealed class BorderPath : Component
{
    /// <summary>The distance in canvas units between two points of the path.</summary>
    private const float Step = 5;

    private const float CheckSeconds = 0.5f;

    /// <summary>Where the middle of the top edge lies on the path, as a share of its length, the arrows expect.</summary>
    private const float TopMiddle = (0.812f + 1.125f) / 2;

    /// <summary>The HUD's panels and keys along the edges of the screen.</summary>
    public Func<IEnumerable<Transform>> hud = () => [];

    /// <summary>The size of the arrows that run on the path.</summary>
    public Vector2 arrow = new(30, 30);

    public Spline spline = null!;

    private Vector2 laidCanvas;
    private Rect[] laidAround = [];
    private float sinceCheck;

    /// <summary>Lays the path again if the HUD or the canvas has changed since it was last laid.</summary>
    public void Refresh()
    {
        if (Transform.Parent is not { } canvas)
            return;
        Rect[] parts =
        [
            .. hud()
                .Where(part => part.SceneObject.IsActiveInHierarchy)
                .Select(part => ScreenSpace.RectOf(part))
                .Where(area => !area.IsEmpty)
                .Select(area =>
                    Rect.Between(ScreenSpace.ToLocal(canvas, area.Min), ScreenSpace.ToLocal(canvas, area.Max))
                ),
        ];
        if (canvas.Size == laidCanvas && parts.SequenceEqual(laidAround))
            return;
        (laidCanvas, laidAround) = (canvas.Size, parts);
        spline.SetPoints(true, Lay(canvas.Size, arrow, parts));
    }

    /// <summary>
    /// The points of the path in canvas units, the canvas's middle at the origin. Each is as far inside the margins
    /// as an arrow's centre may come, and as far from any part of the HUD beside it: a whole arrow's width and height
    /// away, as the margins keep it. Where a key leaves no room between the top and the bottom, the two meet halfway.
    /// </summary>
    public static Vector3[] Lay(Vector2 canvas, Vector2 arrow, IReadOnlyList<Rect> hud)
    {
        var insets = DropshipIndicator.ScreenInsets;
        var (w, h) = (arrow.X, arrow.Y);
        var (minX, maxX) = Ordered(w + insets[0] - canvas.X / 2, canvas.X / 2 - w - insets[2]);
        var (minY, maxY) = Ordered(h + insets[3] - canvas.Y / 2, canvas.Y / 2 - h - insets[1]);

        (float Top, float Bottom) At(float x)
        {
            var (top, bottom) = (maxY, minY);
            foreach (var part in hud.Where(part => part.X < x + w && part.Right > x - w))
            {
                if (part.Center.Y > 0)
                    top = MathF.Min(top, part.Y - h);
                else
                    bottom = MathF.Max(bottom, part.Top + h);
            }
            return top >= bottom ? (top, bottom) : ((top + bottom) / 2, (top + bottom) / 2);
        }

        var columns = Math.Max(1, (int)MathF.Ceiling((maxX - minX) / Step));
        float X(int column) => minX + (maxX - minX) * column / columns;
        var points = new List<Vector3>();
        for (var column = 0; column <= columns; column++)
            points.Add(new(X(column), At(X(column)).Top, 0));
        Side(maxX, At(maxX).Top, At(maxX).Bottom);
        for (var column = columns; column >= 0; column--)
            points.Add(new(X(column), At(X(column)).Bottom, 0));
        Side(minX, At(minX).Bottom, At(minX).Top);

        // Turned so that the top's middle comes where the arrows look for it.
        var along = new float[points.Count + 1];
        for (var i = 1; i <= points.Count; i++)
            along[i] = along[i - 1] + Vector3.Distance(points[i - 1], points[i % points.Count]);
        var length = along[^1];
        if (length <= 0)
            return [.. points];
        var start = Maths.Repeat(along[columns] / 2 - TopMiddle * length, length);
        var first = Array.FindIndex(along, distance => distance >= start) % points.Count;
        return [.. points.Skip(first), .. points.Take(first)];

        void Side(float x, float from, float to)
        {
            var rows = (int)MathF.Ceiling(MathF.Abs(to - from) / Step);
            for (var row = 1; row < rows; row++)
                points.Add(new(x, from + (to - from) * row / rows, 0));
        }

        static (float, float) Ordered(float min, float max) =>
            min <= max ? (min, max) : ((min + max) / 2, (min + max) / 2);
    }

    protected override void OnCreated() => spline = SceneObject.GetOrAddComponent<Spline>();

    protected override void OnFrame()
    {
        if ((sinceCheck += Time.Delta) < CheckSeconds)
            return;
        sinceCheck = 0;
        Refresh();
    }
}
