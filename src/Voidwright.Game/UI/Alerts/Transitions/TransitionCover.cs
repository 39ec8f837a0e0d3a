namespace Voidwright.Game;

/// <summary>The sheet that hides a change of scene. Its alpha is how far it has closed: in a sweep of tiles, or evenly for a half fade.</summary>
public sealed class TransitionCover : Image
{
    private const float TileSize = 20;

    // The share of the sweep during which one tile grows.
    private const float GrowthSpan = 0.35f;

    public bool Sweeps { get; set; } = true;

    /// <summary>The sweep always travels to the right, so tiles leave in the order in which they came.</summary>
    public bool IsOpening { get; set; }

    protected override void Render(DrawList list, Color color)
    {
        if (!Sweeps || color.A >= 1)
        {
            base.Render(list, color);
            return;
        }

        var area = Transform.Rect;
        var (columns, rows) = (MathF.Ceiling(area.Width / TileSize), MathF.Ceiling(area.Height / TileSize));
        for (var row = 0; row < rows; row++)
        {
            for (var column = 0; column < columns; column++)
            {
                // The rows near the middle lead, which shapes the front like a bow.
                var place = (column + MathF.Abs(row + 0.5f - rows / 2)) / (columns + rows / 2);
                var start = (IsOpening ? 1 - place : place) * (1 - GrowthSpan);
                var grown = Maths.InverseLerp(start, start + GrowthSpan, color.A);
                if (grown > 0)
                    DrawTile(
                        list,
                        area.Min + new Vector2(column + 0.5f, row + 0.5f) * TileSize,
                        grown,
                        color.WithAlpha(1)
                    );
            }
        }
    }

    private static void DrawTile(DrawList list, Vector2 middle, float grown, Color settled)
    {
        var size = Vector2.One * (2 * MathF.Ceiling(grown * TileSize / 2));
        var ink = grown switch
        {
            < 0.2f => Tone.Teal.Ink(2),
            < 0.4f => Tone.Teal.Ink(1),
            < 0.6f => Theme.Line,
            < 0.8f => Theme.Raised,
            _ => settled,
        };
        list.DrawSprite(null, new(middle - size / 2, size), ink);
    }
}
