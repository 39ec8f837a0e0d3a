namespace QuillEngine;

/// <summary>The cell at the end of a paged list, which says whether more is on its way.</summary>
public class LoadMoreCellBase : RecyclingScrollCellController<object>
{
    public override void RefreshCellView() { }

    public virtual void SetState(LoadMoreState state) { }
}
