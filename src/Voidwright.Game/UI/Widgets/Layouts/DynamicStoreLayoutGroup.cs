namespace Voidwright.Game;

/// <summary>
/// Lays a shop page out on four columns of squares, a pair of rows at a time, and takes the height that they need.
/// A child's layout element gives its span: flexible width and height of 1 x 1, 2 x 1 or, for a feature, 2 x 2.
/// </summary>
public sealed class DynamicStoreLayoutGroup : Component
{
    public const int columnCount = 4;

    private const int RightHalf = columnCount / 2;

    private static readonly (int Columns, int Rows) Small = (1, 1),
        Wide = (2, 1),
        Feature = (2, 2);

    private readonly List<Cell> pending = [];
    private int stepXCell;
    private int stepYCell;
    private int? lastFeatureColumn;
    private bool hasDrawnFeatureThisRow;
    private float laidOutWidth;

    public int cellSpacing { get; set; }
    public Vector2 cellSize { get; private set; }
    public Action? layoutRecalculatedDelegate { get; set; }

    public static bool IsOdd(int value) => (value & 1) == 1;

    public void ForceUpdateLayout() => UpdateLayout();

    public void UpdateLayout()
    {
        pending.Clear();
        pending.AddRange(Transform.Children.Where(child => child.SceneObject.IsActiveSelf).Select(Cell.Of));
        (stepXCell, stepYCell, lastFeatureColumn, hasDrawnFeatureThisRow) = (0, 0, null, false);
        laidOutWidth = Transform.Width;
        cellSize = Vector2.One * ((laidOutWidth - (columnCount * cellSpacing - 1)) / columnCount);

        StepLayout();
        Transform.SizeDelta = Transform.SizeDelta with { Y = (cellSize.Y + cellSpacing) * (stepYCell + 1) };
        layoutRecalculatedDelegate?.Invoke();
    }

    // A height set from outside is put back by laying out again; the height the layout sets itself is no change.
    protected override void OnRectResized()
    {
        if (IsActiveAndEnabled)
            UpdateLayout();
    }

    private void StepLayout()
    {
        var (topLeft, pitch) = (new Vector2(0, 1), cellSize.X + cellSpacing);
        while (pending.Count > 0)
        {
            if (FindNext() is not { } cell)
                return;

            pending.Remove(cell);
            while (!WillItemFit(cell))
                SkipPosition();
            var size = new Vector2(cell.Span.Columns, cell.Span.Rows) * pitch - Vector2.One * cellSpacing;
            cell.Transform.SetRectangle(topLeft, topLeft, topLeft, new Vector2(stepXCell, -stepYCell) * pitch, size);
            StepPast(cell);
        }
        if (!IsOdd(stepYCell))
            stepYCell++;
    }

    /// <summary>At the head of a half, a feature goes first, on the other side than the last one; then a wide cell.</summary>
    private Cell? FindNext()
    {
        var headsHalf = !IsOdd(stepYCell) && stepXCell is 0 or RightHalf;
        if (headsHalf && lastFeatureColumn != stepXCell && (stepXCell == 0 || !hasDrawnFeatureThisRow))
        {
            var feature = First(Feature);
            lastFeatureColumn = feature is null ? null : stepXCell;
            hasDrawnFeatureThisRow |= feature is not null;
            if (feature is not null)
                return feature;
        }
        return (headsHalf ? First(Wide) : null) ?? First(Small) ?? First(Wide) ?? First(Feature);
    }

    private Cell? First((int, int) span) => pending.Find(cell => cell.Span == span);

    private bool WillItemFit(Cell cell) =>
        stepXCell + cell.Span.Columns <= columnCount && (cell.Span.Rows == 1 || !IsOdd(stepYCell));

    private void SkipPosition()
    {
        if (++stepXCell == columnCount)
            LeaveRightEdge(rows: 1);
    }

    /// <summary>A pair is filled down its left half and then down its right.</summary>
    private void StepPast(Cell cell)
    {
        stepXCell += cell.Span.Columns;
        if (stepXCell == columnCount)
            LeaveRightEdge(cell.Span.Rows);
        else if (stepXCell != RightHalf)
            return;
        else if (IsOdd(stepYCell))
            (stepYCell, hasDrawnFeatureThisRow) = (stepYCell - 1, false);
        else if (cell.Span.Rows == 1)
            (stepXCell, stepYCell) = (0, stepYCell + 1);
        else if (pending.Count == 0)
            stepYCell += 2;
    }

    private void LeaveRightEdge(int rows)
    {
        stepYCell += rows;
        stepXCell = IsOdd(stepYCell) ? RightHalf : 0;
        hasDrawnFeatureThisRow &= IsOdd(stepYCell);
    }

    private sealed record Cell(Transform Transform, (int Columns, int Rows) Span)
    {
        public static Cell Of(Transform child) =>
            new(
                child,
                child.SceneObject.GetComponent<LayoutElement>() is { } element
                    ? ((int)element.FlexibleWidth, (int)element.FlexibleHeight)
                    : default
            );
    }
}
