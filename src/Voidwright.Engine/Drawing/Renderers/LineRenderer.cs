using Matrix4x4 = System.Numerics.Matrix4x4;

namespace Voidwright.Engine;

/// <summary>Draws a line through points, changing in width and colour from its first to its last.</summary>
public sealed class LineRenderer : Renderer, ITintable
{
    private RibbonPoint[] ribbon = [];

    public List<Vector3> Points { get; } = [];

    /// <summary>Whether the points are in the world, not around the object.</summary>
    public bool InWorldSpace { get; set; }

    public float StartWidth { get; set; } = 1;
    public float EndWidth { get; set; } = 1;
    public Color StartColor { get; set; } = Color.White;
    public Color EndColor { get; set; } = Color.White;

    /// <summary>Stretched along the line; with none it is plain.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>The width at both ends.</summary>
    public float Width
    {
        get => StartWidth;
        set => StartWidth = EndWidth = value;
    }

    /// <summary>The colour at both ends.</summary>
    public Color Color
    {
        get => StartColor;
        set => StartColor = EndColor = value;
    }

    public override Bounds Bounds
    {
        get
        {
            var bounds = new Bounds(Points.Count > 0 ? ToWorld(Points[0]) : Transform.Position, Vector3.Zero);
            foreach (var point in Points)
                bounds = bounds.Including(ToWorld(point));
            return bounds with { Size = bounds.Size + Vector2.One * Math.Max(StartWidth, EndWidth) };
        }
    }

    public void SetPoints(params ReadOnlySpan<Vector3> points)
    {
        Points.Clear();
        Points.AddRange(points);
    }

    protected override void Render(DrawList list)
    {
        if (ribbon.Length < Points.Count)
            ribbon = new RibbonPoint[Points.Capacity];
        for (var i = 0; i < Points.Count; i++)
        {
            var along = i / Math.Max(1f, Points.Count - 1);
            ribbon[i] = new(
                Points[i],
                float.Lerp(StartWidth, EndWidth, along),
                Color.Lerp(StartColor, EndColor, along)
            );
        }
        if (InWorldSpace)
            list.Matrix = Matrix4x4.Identity;
        list.DrawRibbon(ribbon.AsSpan(0, Points.Count), MaterialSprite() ?? Sprite);
    }

    private Vector3 ToWorld(Vector3 point) => InWorldSpace ? point : Transform.TransformPoint(point);
}
