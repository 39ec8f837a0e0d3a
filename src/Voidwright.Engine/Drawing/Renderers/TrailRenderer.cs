using Matrix4x4 = System.Numerics.Matrix4x4;

namespace Voidwright.Engine;

/// <summary>Leaves a fading band in the world behind its object.</summary>
public sealed class TrailRenderer : Renderer
{
    private readonly List<(Vector3 Position, float LaidAt)> marks = [];
    private RibbonPoint[] ribbon = [];

    /// <summary>Seconds that each piece of the trail lasts.</summary>
    public float Lifetime { get; set; } = 0.5f;

    public float StartWidth { get; set; } = 2;
    public float EndWidth { get; set; }
    public Color StartColor { get; set; } = Color.White;
    public Color EndColor { get; set; } = Color.White.WithAlpha(0);

    /// <summary>How far the object moves before the trail gets another bend.</summary>
    public float Spacing { get; set; } = 2;

    /// <summary>While off, the trail grows no further and what is there fades away.</summary>
    public bool IsEmitting { get; set; } = true;

    public Sprite? Sprite { get; set; }

    public override Bounds Bounds
    {
        get
        {
            var bounds = new Bounds(Transform.Position, Vector3.Zero);
            foreach (var mark in marks)
                bounds = bounds.Including(mark.Position);
            return bounds with { Size = bounds.Size + Vector2.One * Math.Max(StartWidth, EndWidth) };
        }
    }

    /// <summary>Forgets the trail, as is needed after moving the object in one leap.</summary>
    public void Clear() => marks.Clear();

    protected override void OnDisabled() => Clear();

    protected override void OnLateFrame()
    {
        var expired = 0;
        while (expired < marks.Count && Time.Elapsed - marks[expired].LaidAt > Lifetime)
            expired++;
        marks.RemoveRange(0, expired);

        var position = Transform.Position;
        if (IsEmitting && (marks.Count == 0 || Vector3.Distance(marks[^1].Position, position) >= Spacing))
            marks.Add((position, Time.Elapsed));
    }

    protected override void Render(DrawList list)
    {
        if (marks.Count == 0)
            return;
        if (ribbon.Length <= marks.Count)
            ribbon = new RibbonPoint[marks.Capacity + 1];

        var count = 0;
        if (IsEmitting && marks[^1].Position != Transform.Position)
            ribbon[count++] = new(Transform.Position, StartWidth, StartColor);
        for (var i = marks.Count - 1; i >= 0; i--)
        {
            var age = Maths.Clamp01((Time.Elapsed - marks[i].LaidAt) / Math.Max(Lifetime, Maths.Tiny));
            ribbon[count++] = new(
                marks[i].Position,
                float.Lerp(StartWidth, EndWidth, age),
                Color.Lerp(StartColor, EndColor, age)
            );
        }
        list.Matrix = Matrix4x4.Identity;
        // The band reaches no further than its width from its points, which it does at the sharpest bend.
        var box = new Bounds(ribbon[0].Position, Vector3.Zero);
        for (var i = 1; i < count; i++)
            box = box.Including(ribbon[i].Position);
        var reach = Math.Max(Math.Abs(StartWidth), Math.Abs(EndWidth));
        if (list.IsVisible(box with { Size = box.Size + new Vector3(2 * reach, 2 * reach, 0) }))
            list.DrawRibbon(ribbon.AsSpan(0, count), MaterialSprite() ?? Sprite);
    }
}
