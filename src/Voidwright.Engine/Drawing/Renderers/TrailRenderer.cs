using Matrix4x4 = System.Numerics.Matrix4x4;

namespace Voidwright.Engine;

/// <summary>Leaves a fading band in the world behind its object.</summary>
public sealed class TrailRenderer : Renderer
{
    // The marks laid, oldest first. A list of a pair of values would have its code compiled when the first trail of
    // the process is laid, which is in the middle of a battle's frame; an array of the engine's own marks needs none.
    private Mark[] marks = new Mark[16];
    private int markCount;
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
            for (var i = 0; i < markCount; i++)
                bounds = bounds.Including(marks[i].Position);
            return bounds with { Size = bounds.Size + Vector2.One * Math.Max(StartWidth, EndWidth) };
        }
    }

    /// <summary>Forgets the trail, as is needed after moving the object in one leap.</summary>
    public void Clear() => markCount = 0;

    protected override void OnDisabled() => Clear();

    protected override void OnLateFrame()
    {
        var expired = 0;
        while (expired < markCount && Time.Elapsed - marks[expired].LaidAt > Lifetime)
            expired++;
        if (expired > 0)
        {
            Array.Copy(marks, expired, marks, 0, markCount - expired);
            markCount -= expired;
        }

        var position = Transform.Position;
        if (IsEmitting && (markCount == 0 || Vector3.Distance(marks[markCount - 1].Position, position) >= Spacing))
        {
            if (markCount == marks.Length)
            {
                var more = new Mark[2 * marks.Length];
                Array.Copy(marks, more, markCount);
                marks = more;
            }
            marks[markCount++] = new(position, Time.Elapsed);
        }
    }

    internal override bool ShowsNothing => markCount == 0;

    protected override void Render(DrawList list)
    {
        if (ShowsNothing)
            return;
        if (ribbon.Length <= markCount)
            ribbon = new RibbonPoint[marks.Length + 1];

        var count = 0;
        if (IsEmitting && marks[markCount - 1].Position != Transform.Position)
            ribbon[count++] = new(Transform.Position, StartWidth, StartColor);
        for (var i = markCount - 1; i >= 0; i--)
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
            list.DrawRibbon(new(ribbon, 0, count), MaterialSprite() ?? Sprite);
    }

    private readonly record struct Mark(Vector3 Position, float LaidAt);
}
