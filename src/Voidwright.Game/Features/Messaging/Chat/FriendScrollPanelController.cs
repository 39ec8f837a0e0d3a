using QuillEngine;

namespace Voidwright.Game;

/// <summary>
/// The list of the player's friends, of which only the visible cells exist: the selected one, single friends updated in
/// place, and a filter by name that runs away from the frame, of which only the newest search is shown.
/// </summary>
public sealed class FriendScrollPanelController
    : RecyclingScrollPanelController<VWFriend>,
        IScrollPanelDataSource<VWFriend>
{
    public enum FriendScrollState
    {
        Normal,
        Searching,
    }

    public delegate void FriendCellClick(SceneObject cell, VWFriend friend, int index);

    private const string SearchThread = "FriendNameSearch";
    private const int SearchIds = 9999999;

    public FriendCellClick? FriendCellClickDelegate;
    public List<VWFriend> friendDataSmallList = [];
    public List<VWFriend> cachefriendDataSmallList = [];
    public FriendScrollState friendScrollState;
    public int friendSearchSessionId;

    /// <summary>The cells now shown.</summary>
    public IEnumerable<FriendCell> Cells => recyclingScroller.ShownCells.OfType<FriendCell>();

    public List<VWFriend> GetData(BaseScrollPanelController<VWFriend> panel) => friendDataSmallList;

    /// <summary>Every cell is as high as its template.</summary>
    public override float GetCellViewSize(RecyclingList scroller, int dataIndex) => FriendCell.CellHeight;

    public void UpdateData(List<VWFriend>? friends)
    {
        if (friends is null)
            return;
        friendDataSmallList = friends;
        HoldSource();
        ReloadData();
    }

    /// <summary>Puts one friend's new record in its place, takes it out, or adds it at the end when it is not shown.</summary>
    public void UpdateSingleData(VWFriend friend, bool shouldRemoveSingleFriend)
    {
        var at = friendDataSmallList.FindIndex(shown => shown.FriendUserId == friend.FriendUserId);
        if (at < 0)
        {
            if (shouldRemoveSingleFriend)
                return;
            friendDataSmallList.Add(friend);
            ReloadData();
            return;
        }
        if (shouldRemoveSingleFriend)
        {
            friendDataSmallList.RemoveAt(at);
            ReloadData();
            return;
        }
        friendDataSmallList[at] = friend;
        if (at < modelData.Count)
            modelData[at] = new(friend) { cellSize = FriendCell.CellHeight };
        if (GetCellAtIndex(at) is not { } cell)
            return;
        cell.SetData(modelData[at]);
        // Only told on: whoever listens decides what a tap on the redrawn friend selects.
        cell.clickAction = () => FriendCellClickDelegate?.Invoke(cell.SceneObject, friend, at);
    }

    public FriendCell? GetCellAtIndex(int index) => recyclingScroller.CellAt(index) as FriendCell;

    public void EnableSearchingFriend(bool enable)
    {
        if (enable)
            cachefriendDataSmallList = [.. friendDataSmallList];
        friendScrollState = enable ? FriendScrollState.Searching : FriendScrollState.Normal;
    }

    public void FilterFriendOnStringChanged(string queryString)
    {
        if (friendScrollState != FriendScrollState.Searching)
            return;
        var id = friendSearchSessionId = Rng.Range(0, SearchIds);
        SearchForFriendByName(queryString, id, cachefriendDataSmallList, ShowFoundFriends);
    }

    /// <summary>Shows what a name search found, on the main thread, unless it is no longer the newest search.</summary>
    public void ShowFoundFriends(List<VWFriend> found, int searchId)
    {
        // A slower, older search that ends after a newer one began is dropped.
        if (searchId != friendSearchSessionId || friendScrollState != FriendScrollState.Searching)
            return;
        if (this.Exists())
            UpdateData(found);
    }

    /// <summary>The friends whose names hold the text, in any case, ordered by name; worked out on a thread of its own.</summary>
    public static void SearchForFriendByName(
        string query,
        int searchId,
        List<VWFriend> friends,
        Action<List<VWFriend>, int> results
    )
    {
        List<VWFriend> copy = [.. friends];
        var wanted = query.ToLowerInvariant();
        SharedManager.RunActionAsync(
            SearchThread,
            () =>
            {
                List<VWFriend> found =
                [
                    .. copy.Where(friend =>
                            (friend.Name ?? "").ToLowerInvariant().Contains(wanted, StringComparison.Ordinal)
                        )
                        .OrderBy(friend => friend.Name, StringComparer.InvariantCulture),
                ];
                copy.Clear();
                SharedManager.SendTaskToMainThread(() => results(found, searchId), overridePrefs: true);
            },
            overridePrefs: true
        );
    }

    public override RecyclingCell? GetCellView(RecyclingList scroller, int dataIndex, int cellIndex)
    {
        if (base.GetCellView(scroller, dataIndex, cellIndex) is not FriendCell cell)
            return null;
        var friend = modelData[dataIndex].modelData;
        cell.SceneObject.Name = $"{friend.Name}[dataIndex: {dataIndex}]";
        cell.clickAction = () => Clicked(cell, friend, dataIndex);
        // A cell object is used again and again: its drags are wired to the list only the first time.
        if (cell.SceneObject.GetComponent<PointerTrigger>() is null)
            cell.UpdateEventTrigger(scroller.ScrollView);
        return cell;
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        HoldSource();
    }

    /// <summary>The tab may fill the list before the list itself is created.</summary>
    private void HoldSource()
    {
        dataSource = this;
        cellTemplate ??= Templates.Of<FriendCell>();
    }

    protected override void OnDestroyed()
    {
        FriendCell.CurrentSelectedCellIndex = -1;
        friendDataSmallList = [];
    }

    /// <summary>Only the newly selected cell glows: the one selected before is drawn again.</summary>
    private void Clicked(FriendCell cell, VWFriend friend, int index)
    {
        var before = FriendCell.CurrentSelectedCellIndex;
        FriendCell.CurrentSelectedCellIndex = index;
        if (before >= 0)
            GetCellAtIndex(before)?.RefreshUI();
        FriendCellClickDelegate?.Invoke(cell.SceneObject, friend, index);
    }
}
