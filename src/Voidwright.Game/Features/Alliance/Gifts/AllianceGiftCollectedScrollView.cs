/*
 * Feeds a recycling list of gift collectors with rows of one fixed height. The panel is its own
 * data source: UpdateData stores the list, and a reload reads it back through GetData.
 */
using QuillEngine;
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>The members who have collected a fleet gift. The list is the caller's; nothing is copied.</summary>
public sealed class AllianceGiftCollectedScrollView
    : RecyclingScrollPanelController<VWUser>,
        IScrollPanelDataSource<VWUser>
{
    private const float RowHeight = 25;

    private List<VWUser> _users = [];

    public List<VWUser> GetData(BaseScrollPanelController<VWUser> panel) => _users;

    public override float GetCellViewSize(RecyclingList scroller, int dataIndex) => RowHeight;

    public void UpdateData(List<VWUser> users, bool reload)
    {
        // Only the reference is kept, so a change the caller makes to the list later is what
        // GetData returns next.
        _users = users;
        if (reload)
            ReloadData();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        dataSource = this;
    }

    protected override void OnStarted()
    {
        base.OnStarted();
        // Draws users handed over before the start, even when UpdateData was told not to reload.
        if (_users.Count > 0)
            ReloadData();
    }

    [Template]
    private void BuildView()
    {
        cellTemplate = Templates.Of<AllianceGiftCollectedCellView>();
        Root(this).Clicks().Column(RecycledList("No one has collected this gift yet.").As(out recyclingScroller));
    }
}
