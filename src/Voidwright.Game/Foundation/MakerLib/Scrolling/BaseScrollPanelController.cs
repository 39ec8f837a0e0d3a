namespace QuillEngine;

/// <summary>A list view that takes its elements from a data source, through an optional filter.</summary>
public class BaseScrollPanelController<T> : Component
{
    public FilterControllerBase? filterController;
    public IScrollPanelDataSource<T>? dataSource;

    protected bool _init;

    /// <summary>Reloads unless the panel has not started or its source has no list yet, and says whether it did.</summary>
    public virtual bool SafeReloadData()
    {
        if (!_init || dataSource?.GetData(this) is null)
            return false;

        ReloadData();
        return true;
    }

    public virtual void ReloadData() => ReloadCells(ProcessFilters(dataSource?.GetData(this) ?? []));

    public virtual List<T> ProcessFilters(List<T> elements)
    {
        if (!filterController.Exists())
            return elements;

        filterController.FiltersChangedDelegate = ReloadData;
        return filterController.RunFilter(elements) ?? [];
    }

    public bool CheckFilter(T element) => ProcessFilters([element]).Count > 0;

    public virtual void ReloadCells(List<T> elements) { }

    public virtual void CellClicked(BaseScrollCellController<T> cell) { }

    protected override void OnStarted() => _init = true;
}
