namespace QuillEngine;

// Asking for further pages when the list is scrolled to its end.
public partial class RecyclingScrollPanelController<T>
{
    public bool loadMoreEnabled;
    public LoadMoreDirection loadMoreDirection;
    public float loadMoreCellHeight = 50;
    public Template<LoadMoreCellBase>? loadMoreCellTemplate;

    /// <summary>Asks for the next page, which the owner hands to <see cref="LoadMoreDataReceived"/>.</summary>
    public Action? loadMoreEvent;

    /// <summary>The size of a page: a shorter list is known to be complete. Below 1 there is none.</summary>
    public int dataFetchCount = -1;

    protected bool _loadingNew;
    protected bool _hasMoreToLoad = true;

    private bool LoadsAtTop => loadMoreDirection == LoadMoreDirection.Top;

    public bool IsAtDataLimit() => !_hasMoreToLoad || modelData.Count < dataFetchCount;

    public bool IsLoadMoreIndex(int dataIndex) => loadMoreEnabled && dataIndex == (LoadsAtTop ? 0 : modelData.Count);

    public void ScrollerScrolled(RecyclingList scroller, Vector2 movement, float scrollPosition)
    {
        var atEnd = LoadsAtTop ? scroller.NormalizedScrollPosition <= 0 : scroller.NormalizedScrollPosition >= 1;
        if (_loadingNew || IsAtDataLimit() || !atEnd)
            return;

        _loadingNew = true;
        loadMoreEvent?.Invoke();
    }

    /// <summary>Adds a page and keeps the same elements in sight. An empty page is the last.</summary>
    /// <param name="data">The field that the data source answers with. It is replaced by the longer list.</param>
    public void LoadMoreDataReceived(ref List<T> data, List<T>? newElements)
    {
        var position = recyclingScroller.ScrollPosition;
        if (newElements is not { Count: > 0 })
        {
            _hasMoreToLoad = false;
            recyclingScroller.ReloadData();
            recyclingScroller.ScrollPosition = position;
            return;
        }

        var shown = modelData.Select(entry => entry.modelData);
        data = LoadsAtTop ? [.. newElements, .. shown] : [.. shown, .. newElements];
        ReloadData(0);
        recyclingScroller.ScrollPosition = LoadsAtTop ? recyclingScroller.PositionOf(newElements.Count) : position;
        _loadingNew = false;
    }

    private RecyclingScrollerCellData<T> DataAt(int dataIndex) =>
        modelData[loadMoreEnabled && LoadsAtTop ? dataIndex - 1 : dataIndex];

    private LoadMoreCellBase TakeLoadMoreCell(RecyclingList scroller)
    {
        var cell = scroller.TakeCell(
            loadMoreCellTemplate ??= new("LoadMoreCell", root => root.AddComponent<LoadMoreCellBase>())
        );
        cell.SceneObject.Name = "Loading Cell";
        cell.SetState(IsAtDataLimit() ? LoadMoreState.NoMoreToLoad : LoadMoreState.Loading);
        return cell;
    }
}
