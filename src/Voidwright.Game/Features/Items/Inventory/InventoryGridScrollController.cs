using QuillEngine;

namespace Voidwright.Game;

/// <summary>The grid of the full-screen inventory, which shows the list that it is handed.</summary>
public sealed class InventoryGridScrollController : GridScrollPanelController<VWItem>, IScrollPanelDataSource<VWItem>
{
    private List<VWItem> _vwItems = [];

    public InventoryGridScrollController() => dataSource = this;

    public void UpdateData(List<VWItem> items, bool reloadData)
    {
        _vwItems = items;
        if (reloadData)
            RefreshView();
    }

    public void RefreshView() => ReloadData();

    public List<VWItem> GetData(BaseScrollPanelController<VWItem> panel) => _vwItems;
}
