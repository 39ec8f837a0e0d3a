/*
 * Shows a long grid with a small block of pooled cells that follows the scroll position.
 * ReloadCells stores the elements, empties the grid and calls UpdateGrid, which also runs on
 * scrolling and on viewport changes. UpdateGrid works out which rows should exist, then either
 * rebuilds the block or moves rows from one end to the other, and pads the layout for the rest.
 * Both ways rely on _activeCells, the sibling order and the element order agreeing, and on
 * _lastRowsCulledAbove describing the block as last laid out.
 */
using Voidwright.Game;

namespace QuillEngine;

/// <summary>A grid of any length, of which only the rows near the viewport exist. Padding stands in for the others.</summary>
public partial class GridScrollPanelController<T> : BaseScrollPanelController<T>, IGridScrollerDelegate<T>
{
    private const string LostCellWarning = "RepurposeRowOfCells: An active cell has been destroyed unexpectedly.";

    /// <summary>Its root carries a <see cref="GridScrollCellController{T}"/>.</summary>
    [Wired]
    public Template defaultCellTemplate = null!;

    [Wired]
    public ScrollView scrollRect = null!;

    /// <summary>On the scroll view's content.</summary>
    [Wired]
    public GridLayoutGroup gridLayoutGroup = null!;

    /// <summary>The cells that exist, in the order of their elements.</summary>
    protected readonly List<GridScrollCellController<T>> _activeCells = [];
    protected List<T> _cellData = [];

    /// <summary>
    /// MoveRows starts from this row. The -1 is never moved from, because the first layout finds no
    /// active cells and rebuilds.
    /// </summary>
    private int _lastRowsCulledAbove = -1;
    private int lastCellsPerRow;
    private bool isPrepared;

    public SceneObjectPool<GridScrollCellController<T>>? CellPool { get; private set; }

    public virtual int GetNumberOfCells(GridScrollPanelController<T> panel) => _cellData.Count;

    public virtual Template GetCellTemplate(GridScrollPanelController<T> panel, int cellIndex) => defaultCellTemplate;

    public virtual T GetDataForIndex(GridScrollPanelController<T> panel, int cellIndex) => _cellData[cellIndex];

    public virtual int GetRowBufferCount() => 5;

    /// <summary>
    /// The cell goes last among its siblings, so a block has to be built in ascending index order.
    /// </summary>
    public virtual GridScrollCellController<T> GetCell(GridScrollPanelController<T> panel, int cellIndex)
    {
        var cell = TakeCell(cellIndex);
        cell.Transform.SetAsLastSibling();
        cell.UpdateCell(GetDataForIndex(this, cellIndex), cellIndex);
        return cell;
    }

    public override void ReloadCells(List<T> elements)
    {
        // The original padding must be read before SetSpacing overwrites it below.
        Prepare();
        _cellData = elements;
        // With no active cells left, UpdateGrid has to rebuild, so every cell shown gets its new
        // element.
        ClearPool(dispose: false);
        CellPool ??= new(scrollRect.Content);
        SetSpacing(0, 0);
        UpdateContentSize();
        UpdateGrid();
    }

    /// <summary>Takes every cell off the grid, and destroys them all if asked.</summary>
    public void ClearPool(bool dispose)
    {
        ReturnAllPooledCells();
        if (!dispose)
            return;

        CellPool?.Dispose();
        CellPool = null;
    }

    /// <summary>Makes the cells those that the scroll position calls for, by moving rows where it is a short way.</summary>
    public void UpdateGrid()
    {
        var (count, perRow, buffer) = (GetNumberOfCells(this), NumberOfCellsInARow(), GetRowBufferCount());
        if (CellPool is null || count == 0 || perRow == 0)
            return;

        if (perRow != lastCellsPerRow)
            UpdateContentSize();
        var rows = RowsFor(count, perRow);
        var visible = (int)MathF.Ceiling(GetScrollViewportSize() / RowPitch);
        var rendering = Math.Min(visible + buffer, rows);
        // With 100 rows, 6 visible and a buffer of 5, 11 rows are rendered. Halfway down, 0.5 * 94
        // = 47, less 2 for the buffer above, puts 45 rows before the block. The clamp keeps the
        // block inside the grid at both ends.
        var before = Math.Clamp(
            (int)MathF.Floor(GetScrollRectNormalizedPosition() * (rows - visible)) - buffer / 2,
            0,
            rows - rendering
        );
        // The last row may be short: 98 cells at 4 per row, with 14 rows before and 11 rendered,
        // need 42 cells and not 44.
        var required = Math.Min(rendering * perRow, count - before * perRow);

        // Moving rows only works for a near block with the same number of cells and the same row
        // width. A short last row coming into or out of the block changes the count, and so
        // rebuilds.
        if (
            Math.Abs(before - _lastRowsCulledAbove) > buffer
            || _activeCells.Count != required
            || perRow != lastCellsPerRow
        )
            InitializeEnoughElements(required, before);
        else
            MoveRows(before, rendering);
        // Rows before, rendered and after add up to all rows, which keeps the grid's length steady
        // while the block moves.
        SetSpacing(before, rows - rendering - before);
        (_lastRowsCulledAbove, lastCellsPerRow) = (before, perRow);
    }

    /// <summary>Takes a row's worth of cells from one end of the block, to show the row beyond its other end.</summary>
    public void RepurposeRowOfCells(int rowsBefore, int rowsRendering, bool takeFromTopAppendToBottom)
    {
        var perRow = NumberOfCellsInARow();
        for (var i = 0; i < perRow; i++)
        {
            // With 4 per row, 6 rows before and 11 rendered, going down fills 64 to 67. Going up
            // fills 27 down to 24, since each cell is inserted at the front and the row must end
            // in ascending order.
            var index = takeFromTopAppendToBottom
                ? (rowsBefore + rowsRendering - 1) * perRow + i
                : (rowsBefore + 1) * perRow - 1 - i;
            if (index < GetNumberOfCells(this))
                Repurpose(index, takeFromTopAppendToBottom);
        }
    }

    public void InitializeEnoughElements(int requiredCells, int rowsBefore)
    {
        ReturnAllPooledCells();
        var first = rowsBefore * NumberOfCellsInARow();
        for (var index = first; index < first + requiredCells && index < GetNumberOfCells(this); index++)
            _activeCells.Add(GetCell(this, index));
    }

    public void ReturnAllPooledCells()
    {
        foreach (var cell in _activeCells)
        {
            if (cell.Exists())
                CellPool?.Return(cell);
            else
                Log.Warning(LostCellWarning);
        }
        _activeCells.Clear();
    }

    public void OnScrollMoved(Vector2 movement) => UpdateGrid();

    public void OnScrollViewportChanged() => UpdateGrid();

    protected override void OnCreated() => Prepare();

    protected override void OnDestroyed() => CellPool?.Dispose();

    // Also run by the first reload, which may come while the panel's page has never been shown.
    private void Prepare()
    {
        if (isPrepared)
            return;

        isPrepared = true;
        if (scrollRect is { Vertical: true, Horizontal: true })
            Log.Error("GridScrollPanelController scrollRect must be vertical or horizontal, not both.");
        // The pool's holder is also a child of the content, so this has to run once only, before
        // the pool exists.
        scrollRect.Content.DestroyChildren();
        GridPaddingUpdated(gridLayoutGroup.Padding);
        TakeRowMeasures();
        scrollRect.Scrolled += OnScrollMoved;
        // A viewport that changes size can show more or fewer rows, which the grid then lays out.
        scrollRect.Viewport.SceneObject.GetOrAddComponent<ScrollerViewport>().rectDimensionsChanged +=
            OnScrollViewportChanged;
    }

    private void MoveRows(int rowsBefore, int rowsRendering)
    {
        // The position advances before each call, so a move from 5 to 7 repurposes for 6 and then
        // 7, each time describing the block after that step.
        for (var at = _lastRowsCulledAbove; at != rowsBefore; )
        {
            var forward = at < rowsBefore;
            at += forward ? 1 : -1;
            RepurposeRowOfCells(at, rowsRendering, forward);
        }
    }

    private void Repurpose(int cellIndex, bool toBottom)
    {
        var cell = _activeCells[toBottom ? 0 : ^1];
        _activeCells.RemoveAt(toBottom ? 0 : _activeCells.Count - 1);
        if (!cell.Exists())
        {
            Log.Warning(LostCellWarning);
            cell = TakeCell(cellIndex);
        }
        else if (cell.ItemIdentifier != GetCellTemplate(this, cellIndex).Name)
        {
            // A cell made from another template cannot show this element, so it is exchanged
            // through the pool.
            CellPool?.Return(cell);
            cell = TakeCell(cellIndex);
        }

        // The sibling place and the place in _activeCells change together, as the next move takes
        // its cell from the list's end.
        cell.Transform.SiblingIndex = toBottom ? int.MaxValue : 0;
        _activeCells.Insert(toBottom ? _activeCells.Count : 0, cell);
        cell.UpdateCell(GetDataForIndex(this, cellIndex), cellIndex);
    }

    private GridScrollCellController<T> TakeCell(int cellIndex)
    {
        var cell = (CellPool ??= new(scrollRect.Content)).GetNext(GetCellTemplate(this, cellIndex));
        cell.ClickedDelegate = CellClicked;
        return cell;
    }
}
