namespace QuillEngine;

// Measures of the grid. A "row" lies across the direction of scrolling, so in a sideways grid it is a column.
public partial class GridScrollPanelController<T>
{
    private float _initialPaddingAbove;
    private float _initialPaddingBelow;

    // Cells per row, counted again only when the usable width (or the cell across it) changes.
    private float _containerWidth = float.NaN;
    private int _rowCount;
    private (float Cell, float Gap) _rowCountCell;

    public bool IsVertical => scrollRect.Vertical;

    private int Along => IsVertical ? 1 : 0;
    private int Across => 1 - Along;
    private float RowPitch => gridLayoutGroup.CellSize[Along] + gridLayoutGroup.Spacing[Along];

    public int NumberOfCellsInARow()
    {
        var (cell, gap) = (gridLayoutGroup.CellSize[Across], gridLayoutGroup.Spacing[Across]);
        if (cell == 0)
            return 0;
        if (gridLayoutGroup.Constraint != GridConstraint.Flexible)
            return gridLayoutGroup.ConstraintCount;

        var usable = scrollRect.Content.Size[Across] - gridLayoutGroup.Padding.Total(Across);
        if (usable == _containerWidth && (cell, gap) == _rowCountCell)
            return _rowCount;

        (_containerWidth, _rowCountCell) = (usable, (cell, gap));
        return _rowCount = Math.Max(0, (int)((usable + gap) / (cell + gap)));
    }

    /// <summary>Takes the padding that the grid has before and after its rows when all of them exist.</summary>
    public void GridPaddingUpdated(Padding padding) =>
        (_initialPaddingAbove, _initialPaddingBelow) = IsVertical
            ? (padding.Top, padding.Bottom)
            : (padding.Left, padding.Right);

    public float GetScrollViewportSize() => scrollRect.Viewport.Size[Along];

    /// <summary>From 0 at the first row to 1 at the last.</summary>
    public float GetScrollRectNormalizedPosition() =>
        Maths.Clamp01(IsVertical ? 1 - scrollRect.VerticalPosition : scrollRect.HorizontalPosition);

    /// <summary>Makes the content as long as the whole grid.</summary>
    public void UpdateContentSize()
    {
        var rows = RowsFor(GetNumberOfCells(this), NumberOfCellsInARow());
        var size = scrollRect.Content.Size;
        size[Along] =
            _initialPaddingAbove + Math.Max(0, rows * RowPitch - gridLayoutGroup.Spacing[Along]) + _initialPaddingBelow;
        scrollRect.Content.Size = size;
    }

    /// <summary>Pads the grid by the rows that do not exist.</summary>
    public void SetSpacing(int rowsBefore, int rowsAfter)
    {
        var (before, after) = (
            MathF.Truncate(_initialPaddingAbove + RowPitch * rowsBefore),
            MathF.Truncate(_initialPaddingBelow + RowPitch * rowsAfter)
        );
        var padding = gridLayoutGroup.Padding;
        gridLayoutGroup.Padding = IsVertical
            ? padding with
            {
                Top = before,
                Bottom = after,
            }
            : padding with
            {
                Left = before,
                Right = after,
            };
    }

    private static int RowsFor(int cells, int perRow) => perRow == 0 ? 0 : (cells + perRow - 1) / perRow;
}
