namespace Voidwright.Game;

/// <summary>
/// The list of the player's friends: a cell for each, the selected one, single friends updated in place, and a filter
/// by name that runs away from the frame, of which only the newest search is shown.
/// </summary>
public sealed class FriendScrollPanelController : Component
{
    public enum FriendScrollState
    {
        Normal,
        Searching,
    }

    public delegate void FriendCellClick(SceneObject cell, VWFriend friend, int index);

    private const string SearchThread = "FriendNameSearch";
    private const int SearchIds = 9999999;

    /// <summary>Where the cells go; set by the view that holds the list.</summary>
    public Transform content = null!;

    public FriendCellClick? FriendCellClickDelegate;
    public List<VWFriend> friendDataSmallList = [];
    public List<VWFriend> cachefriendDataSmallList = [];
    public FriendScrollState friendScrollState;
    public int friendSearchSessionId;

    public IEnumerable<FriendCell> Cells => content.SceneObject.GetComponentsInChildren<FriendCell>();

    public void UpdateData(List<VWFriend>? friends)
    {
        if (friends is null)
            return;
        friendDataSmallList = friends;
        Reload();
    }

    /// <summary>Puts one friend's new record in its place, takes it out, or adds it at the end when it is not shown.</summary>
    public void UpdateSingleData(VWFriend friend, bool shouldRemoveSingleFriend)
    {
        var at = friendDataSmallList.FindIndex(shown => shown.FriendUserId == friend.FriendUserId);
        if (at < 0)
        {
            friendDataSmallList.Add(friend);
            Reload();
            return;
        }
        if (shouldRemoveSingleFriend)
        {
            friendDataSmallList.RemoveAt(at);
            Reload();
            return;
        }
        friendDataSmallList[at] = friend;
        if (GetCellAtIndex(at) is not { } cell)
            return;
        cell.SetData(at, friend);
        cell.clickAction = () => FriendCellClickDelegate?.Invoke(cell.SceneObject, friend, at);
    }

    public FriendCell? GetCellAtIndex(int index) => Cells.FirstOrDefault(cell => cell.index == index);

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
        SearchForFriendByName(
            queryString,
            id,
            cachefriendDataSmallList,
            (found, searchId) =>
            {
                // A slower, older search that ends after a newer one began is dropped.
                if (searchId != friendSearchSessionId || friendScrollState != FriendScrollState.Searching)
                    return;
                if (this.Exists())
                    UpdateData(found);
            }
        );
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

    private void Reload()
    {
        SharedManager.DestroyAllChildObjects(content);
        foreach (var (index, friend) in friendDataSmallList.Index())
        {
            var cell = Templates.Of<FriendCell>().Create<FriendCell>(content);
            cell.SceneObject.Name = $"{friend.Name}[dataIndex: {index}]";
            cell.clickAction = () =>
            {
                if (FriendCell.CurrentSelectedCellIndex >= 0)
                    GetCellAtIndex(FriendCell.CurrentSelectedCellIndex)?.RefreshUI();
                FriendCell.CurrentSelectedCellIndex = index;
                FriendCellClickDelegate?.Invoke(cell.SceneObject, friend, index);
            };
            cell.SetData(index, friend);
        }
    }

    protected override void OnDestroyed()
    {
        FriendCell.CurrentSelectedCellIndex = -1;
        friendDataSmallList = [];
    }
}
