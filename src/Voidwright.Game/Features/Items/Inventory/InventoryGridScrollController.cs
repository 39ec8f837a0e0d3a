using QuillEngine;

namespace Voidwright.Game;

/// <summary>The grid of the full-screen inventory, which shows the list that it is handed.</summary>
public sealed class InventoryGridScrollController : GridScrollPanelController<VWItem>, IScrollPanelDataSource<VWItem>
{
    private const float NudgeSeconds = 0.1f;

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

    protected override void OnStarted()
    {
        base.OnStarted();
        if (_vwItems.Count > 0)
            ReloadData();
    }

    protected override void OnEnabled() => RunRoutine(NudgeLayout());

    // A grid that was switched on lays its cells out again only when something about it changes, so the left padding
    // is moved out by one and back, a moment apart, ending where it began.
    private IEnumerator NudgeLayout()
    {
        yield return Yielders.Get(NudgeSeconds);
        gridLayoutGroup.Padding = gridLayoutGroup.Padding with { Left = gridLayoutGroup.Padding.Left + 1 };
        yield return Yielders.Get(NudgeSeconds);
        gridLayoutGroup.Padding = gridLayoutGroup.Padding with { Left = gridLayoutGroup.Padding.Left - 1 };
    }
}
