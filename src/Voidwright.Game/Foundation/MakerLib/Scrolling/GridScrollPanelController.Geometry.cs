namespace QuillEngine;

// Measures of the grid. A "row" lies across the direction of scrolling, so in a sideways grid it is a column.
public partial class GridScrollPanelController<T>
{
    private float _initialPaddingAbove;
    private float _initialPaddingBelow;

    // The cell's length along the scrolling, its breadth across it and the gap between rows, as the layout had them
    // when the panel was made. Rows are measured by these from then on.
    private float _rowSize;
    private float _rowConstraintSize;
    private float _layoutSpacing;

    // Cells per row, counted again only when the usable width changes.
    private float _containerWidth = float.NaN;
    private int _rowCount;

    public bool IsVertical => scrollRect.Vertical;

    private int Along => IsVertical ? 1 : 0;
    private int Across => 1 - Along;
    private float RowPitch => _rowSize + _layoutSpacing;

    public int NumberOfCellsInARow()
    {
        if (_rowConstraintSize == 0)
            return 0;
        if (gridLayoutGroup.Constraint != GridConstraint.Flexible)
            return gridLayoutGroup.ConstraintCount;

        var usable = scrollRect.Content.Size[Across] - gridLayoutGroup.Padding.Total(Across);
        if (usable == _containerWidth)
            return _rowCount;

        _containerWidth = usable;
        var gap = gridLayoutGroup.Spacing[Across];
        return _rowCount = Math.Max(0, (int)((usable + gap) / (_rowConstraintSize + gap)));
    }

    /// <summary>Takes the cell's measures and the gap between rows from the layout.</summary>
    private void TakeRowMeasures() =>
        (_rowSize, _rowConstraintSize, _layoutSpacing) = (
            gridLayoutGroup.CellSize[Along],
            gridLayoutGroup.CellSize[Across],
            gridLayoutGroup.Spacing[Along]
        );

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
        size[Along] = _initialPaddingAbove + Math.Max(0, rows * RowPitch - _layoutSpacing) + _initialPaddingBelow;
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
