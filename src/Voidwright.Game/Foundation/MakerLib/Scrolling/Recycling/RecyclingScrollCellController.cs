namespace QuillEngine;

/// <summary>A cell of a <see cref="RecyclingScrollPanelController{T}"/>, which shows many elements in turn.</summary>
public class RecyclingScrollCellController<T> : RecyclingCell
{
    /// <summary>Null until the cell is first shown.</summary>
    public RecyclingScrollerCellData<T>? cellData;

    public SimpleClickedDelegate<RecyclingScrollCellController<T>>? ClickedDelegate { get; set; }

    public override void RefreshCellView() => UpdateUI();

    /// <summary>Shows the element, and notes the height that this takes.</summary>
    public virtual void SetData(RecyclingScrollerCellData<T> data)
    {
        cellData = data;
        UpdateUI();
        Layout.RebuildNow(Transform);
        data.cellSize = Layout.PreferredHeight(Transform) is var preferred and > 0 ? preferred : Transform.Height;
    }

    public virtual void UpdateUI() { }

    /// <summary>For the cell's view to bind to its button.</summary>
    public virtual void CellClicked() => ClickedDelegate?.Invoke(this);
}
