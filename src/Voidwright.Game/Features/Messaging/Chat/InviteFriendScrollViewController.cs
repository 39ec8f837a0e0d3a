/*
 * Feeds received friend requests to a scroll panel with cells of one fixed height, reloading when
 * a list arrives, when the panel starts and when it is enabled again.
 */
using QuillEngine;

namespace Voidwright.Game;

/// <summary>The friend requests that the player has received, each with accept and reject.</summary>
public sealed class InviteFriendScrollViewController
    : BasicScrollPanelController<VWFriend>,
        IScrollPanelDataSource<VWFriend>
{
    public const float CellHeight = 34;

    private List<VWFriend> requests = [];
    private bool started;

    public List<VWFriend> GetData(BaseScrollPanelController<VWFriend> panel) => requests;

    public static float GetCellViewSize(int index) => CellHeight;

    public void UpdateData(List<VWFriend>? received)
    {
        // Null keeps the present list, while an empty list is taken and clears the view.
        if (received is null)
            return;
        requests = received;
        Refresh();
    }

    public void Refresh()
    {
        HoldSource();
        ReloadData();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        HoldSource();
    }

    protected override void OnStarted()
    {
        base.OnStarted();
        started = true;
        // Shows a list that was handed over before the panel started.
        if (requests.Count > 0)
            Refresh();
    }

    protected override void OnEnabled()
    {
        // The flag leaves the first load to OnStarted; later enables reload here.
        if (started && requests.Count > 0)
            Refresh();
    }

    protected override void OnDestroyed() => requests = [];

    /// <summary>The tab may fill the list before the list itself is created.</summary>
    private void HoldSource()
    {
        dataSource = this;
        cellTemplate ??= Templates.Of<InviteFriendScrollCellController>();
    }
}
