namespace Voidwright.Game;

/// <summary>
/// Widens the cells of the grid on its object so that as many as fit at their least width fill each row, instead of
/// leaving a bare band beside the last column.
/// </summary>
public sealed class GridCellFitter : Component
{
    /// <summary>The narrowest that a cell may be drawn; cells never shrink below it.</summary>
    public float LeastWidth { get; init; }

    protected override void OnStarted() => Fit();

    protected override void OnRectResized() => Fit();

    /// <summary>The cell width for a row of this width: the row shared out among as many cells as fit.</summary>
    public static float CellWidth(float room, float gap, float leastWidth)
    {
        var count = Math.Max(1, (int)((room + gap) / (leastWidth + gap)));
        return Math.Max(leastWidth, (room - gap * (count - 1)) / count);
    }

    private void Fit()
    {
        if (!SceneObject.TryGetComponent(out GridLayoutGroup? grid) || LeastWidth <= 0)
            return;
        var room = Transform.Width - grid.Padding.Left - grid.Padding.Right;
        var width = CellWidth(room, grid.Spacing.X, LeastWidth);
        if (width != grid.CellSize.X)
            grid.CellSize = new(width, grid.CellSize.Y);
    }
}
