using Voidwright.Game;

namespace QuillEngine;

/// <summary>A list of any length, of which only the visible cells exist. It can ask its owner for more, a page at a time.</summary>
public partial class RecyclingScrollPanelController<T> : BaseScrollPanelController<T>, IRecyclingListSource
{
    private const float InputPauseSeconds = 0.1f;

    [Wired]
    public RecyclingList recyclingScroller = null!;

    /// <summary>Its root carries a <see cref="RecyclingScrollCellController{T}"/>.</summary>
    [Wired]
    public Template cellTemplate = null!;

    /// <summary>Whether every cell is measured in a reload. A list without this overrides <see cref="GetCellViewSize"/>.</summary>
    public bool dynamicHeight;

    /// <summary>The elements as shown, after the filter.</summary>
    public readonly List<RecyclingScrollerCellData<T>> modelData = [];

    private float reloadScrollPositionFactorIntent;
    private Routine? inputPause;

    /// <summary>Also holds the list still for a moment, and returns it to its start.</summary>
    public override bool SafeReloadData()
    {
        var reloaded = base.SafeReloadData();
        if (reloaded && SceneObject.IsActiveInHierarchy)
        {
            StopRoutine(inputPause);
            recyclingScroller.ScrollView.Enabled = false;
            inputPause = RunAfter(InputPauseSeconds, ResumeInput);
        }
        return reloaded;
    }

    /// <param name="scrollPositionFactor">Where the list then stands, from 0, its start, to 1.</param>
    public void ReloadData(float scrollPositionFactor)
    {
        reloadScrollPositionFactorIntent = scrollPositionFactor;
        base.ReloadData();
        reloadScrollPositionFactorIntent = 0;
    }

    public override void ReloadCells(List<T> elements)
    {
        modelData.Clear();
        modelData.AddRange(elements.Select(element => new RecyclingScrollerCellData<T>(element)));
        ResizeScroller(reloadScrollPositionFactorIntent);
    }

    /// <summary>Appends an element and leaves the list where it stands.</summary>
    public void AddCell(T element, bool checkFilters = true)
    {
        if (checkFilters && !CheckFilter(element))
            return;

        modelData.Add(new(element));
        ResizeScroller(recyclingScroller.NormalizedScrollPosition, recyclingScroller.ScrollPosition);
    }

    /// <param name="overrideScrollPosition">A position in units, which goes before the factor unless it is negative.</param>
    public void ResizeScroller(float scrollPositionFactor, float overrideScrollPosition = -1)
    {
        recyclingScroller.Source = this;
        if (dynamicHeight)
            MeasureAllCells();
        recyclingScroller.ReloadData(scrollPositionFactor);
        if (overrideScrollPosition >= 0)
            recyclingScroller.ScrollPosition = overrideScrollPosition;
    }

    public void ClearAllCells()
    {
        modelData.Clear();
        recyclingScroller.ClearAll();
    }

    public void SnapToDataIndex(int index, Action? completion = null) =>
        recyclingScroller.JumpTo(index, done: completion);

    public virtual int GetNumberOfCells(RecyclingList scroller) =>
        modelData.Count > 0 && loadMoreEnabled ? modelData.Count + 1 : modelData.Count;

    public virtual float GetCellViewSize(RecyclingList scroller, int dataIndex) =>
        IsLoadMoreIndex(dataIndex) ? loadMoreCellHeight : DataAt(dataIndex).cellSize;

    public virtual RecyclingCell? GetCellView(RecyclingList scroller, int dataIndex, int cellIndex)
    {
        if (IsLoadMoreIndex(dataIndex))
            return TakeLoadMoreCell(scroller);

        var taken = scroller.TakeCell(cellTemplate);
        if (taken is not RecyclingScrollCellController<T> cell)
        {
            Log.Error($"The cell {cellTemplate} does not derive from RecyclingScrollCellController.");
            taken.DestroyObject();
            return null;
        }

        cell.SceneObject.Name = $"Cell {dataIndex}";
        (cell.CellIndex, cell.DataIndex, cell.ClickedDelegate) = (cellIndex, dataIndex, CellClicked);
        cell.SetData(DataAt(dataIndex));
        return cell;
    }

    public virtual void CellClicked(RecyclingScrollCellController<T> cell) { }

    protected override void OnStarted()
    {
        base.OnStarted();
        // Giving the list its source again would scroll it back from where an earlier reload has put it.
        if (recyclingScroller.Source != this)
            recyclingScroller.Source = this;
        if (loadMoreEnabled)
            recyclingScroller.Scrolled = ScrollerScrolled;
    }

    // The pause ends with its routine, and must not leave the list dead.
    protected override void OnDisabled()
    {
        if (inputPause is not null)
            ResumeInput();
    }

    private void ResumeInput()
    {
        inputPause = null;
        recyclingScroller.ScrollView.Enabled = true;
        recyclingScroller.Content.AnchoredPosition = recyclingScroller.Content.AnchoredPosition with { Y = 0 };
    }

    /// <summary>Has every cell shown once, by looking without limit, so that each notes its height.</summary>
    private void MeasureAllCells()
    {
        // Heights depend on the width, which a window that opened this frame does not have yet.
        Layout.Flush();
        var list = recyclingScroller;
        var usual = (list.LookAheadBefore, list.LookAheadAfter);
        list.LookAheadBefore = list.LookAheadAfter = float.PositiveInfinity;
        list.ReloadData();
        (list.LookAheadBefore, list.LookAheadAfter) = usual;
    }
}
