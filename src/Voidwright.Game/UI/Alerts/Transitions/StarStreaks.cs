namespace Voidwright.Game;

/// <summary>Stars that rush past sideways in three depths, as seen from a fast ship.</summary>
public sealed class StarStreaks : Graphic
{
    private const int Count = 72;

    private static readonly (float Speed, float Length, float Alpha)[] Depths =
    [
        (90, 2, 0.45f),
        (260, 12, 0.6f),
        (700, 48, 0.85f),
    ];

    public StarStreaks() => IsRaycastTarget = false;

    protected override void Render(DrawList list, Color color)
    {
        var area = Transform.Rect;
        for (var star = 0; star < Count; star++)
        {
            var (speed, length, alpha) = Depths[star % 6 == 0 ? 2 : star % 2];
            var travelled = Scatter(star, 1) + Time.RealElapsed * speed * (0.75f + Scatter(star, 2) / 2) / area.Width;
            var head = new Vector2(
                area.X + (1 - travelled % 1) * area.Width,
                area.Y + MathF.Floor(Scatter(star, 3) * area.Height)
            );
            list.DrawSprite(null, new(head, new(length, 1)), color.WithAlpha(color.A * alpha / 3));
            list.DrawSprite(null, new(head, new(length / 2, 1)), color.WithAlpha(color.A * alpha));
        }
    }

    /// <summary>A fixed number from 0 to 1 for each star and purpose, so that no star needs any state.</summary>
    internal static float Scatter(int star, int purpose) =>
        (float)(Math.Abs(Math.Sin(star * 12.9898 + purpose * 78.233)) * 43758.5453 % 1);
}
