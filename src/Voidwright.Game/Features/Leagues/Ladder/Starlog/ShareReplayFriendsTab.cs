/*
 * Lists the friends who may receive a replay and sends it to the one tapped. Whoever opens the
 * window sets selectedReplay first. A tap then runs from the list controller through
 * FriendCellClickDelegate, which stores the friend, to ShareReplayToFriend, and the server's
 * answer ends in ReplayShared. The list is rebuilt whenever the tab is enabled or a search is
 * cancelled, and follows news of friends through NewFriend.
 */
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>The friend list of the replay-sharing window, with a search by name. A tap on a friend shares the replay.</summary>
public sealed class ShareReplayFriendsTab : ChatTab
{
    /// <summary>The battle to share, set by whoever opens the window.</summary>
    public VWBattle? selectedReplay;

    [Wired]
    private TextField searchInput = null!;

    [Wired]
    private FriendScrollPanelController friendScrollPanelController = null!;

    /// <summary>
    /// The friend tapped last, or null before the first tap. It has to outlast the request, since
    /// ReplayShared looks up the name by it.
    /// </summary>
    private int? currentSelectedFriendUserId;
    /// <summary>
    /// Tells the first change of the search field from later ones. Cancelling the search clears it.
    /// </summary>
    private bool searchingFriend;

    private static List<VWFriend> Friends => UserManager.Instance.userFriends;

    /// <summary>Most unread messages first, then the earlier last read, then the more recently changed.</summary>
    public static List<VWFriend> ListedFriends(List<VWFriend> friends)
    {
        // Sorts run from the weakest key to the strongest, and each keeps the former order among
        // equals. If A has 2 unread messages and B and C have none, A leads, and B comes before C
        // if it was read earlier. This first sort reorders the caller's own list, while the result
        // is a new one.
        friends.StableSort((a, b) => b.DateUpdated.CompareTo(a.DateUpdated));
        return
        [
            .. friends
                .Where(ReplaySharing.MayReceive)
                .OrderBy(friend => friend.lastMessageReadDate)
                .ToList()
                .OrderByDescending(friend => friend.UnreadMessages),
        ];
    }

    /// <param name="single">The one friend whose entry is replaced, removed or added; null rebuilds the whole list.</param>
    public void ReloadFriendList(VWFriend? single = null, bool remove = false)
    {
        // The remove argument counts only together with a single friend.
        if (single is not null)
            friendScrollPanelController.UpdateSingleData(single, remove);
        else
            friendScrollPanelController.UpdateData(ListedFriends(Friends));
    }

    public void FriendCellClickDelegate(SceneObject button, VWFriend friend, int index)
    {
        SoundManager.Instance.PlaySound("Click.ogg");
        // Only an id of at least 1 that is found among the user's friends becomes the selection.
        // It must be stored before the call below, which reads it.
        if (friend.FriendUserId >= 1 && Friends.Exists(known => known.FriendUserId == friend.FriendUserId))
            currentSelectedFriendUserId = friend.FriendUserId;
        ShareReplayToFriend();
    }

    public void ShareReplayToFriend()
    {
        // Leaves before the wait panel goes up, because only an answer from the server would take
        // it down again.
        if (selectedReplay is not { } battle)
            return;
        AlertController.ShowWaitPanel("Please wait...".Translate());
        MessageManager.Instance.ShareFriendReplay(
            currentSelectedFriendUserId ?? 0,
            ReplaySharing.MessageFor(battle),
            battle.BattleId,
            ReplayShared
        );
    }

    /// <summary>The window stays open, so that the replay can go to further friends.</summary>
    public void ReplayShared(VWServerMessage? error)
    {
        // The name is looked up when the answer arrives. If the friend has left the list by then,
        // the text has an empty name.
        var name = Friends.Find(friend => friend.FriendUserId == currentSelectedFriendUserId)?.Name ?? "";
        ReplaySharing.Report(
            error,
            string.Format(
                CultureInfo.InvariantCulture,
                "You have successfully shared this battle replay with {0}.".Translate(),
                name
            )
        );
    }

    /// <summary>
    /// Null stands for a change to the list as a whole, so everything is rebuilt. Otherwise just
    /// that friend's entry is updated.
    /// </summary>
    public void NewFriend(VWFriend? friend)
    {
        if (friend is null)
        {
            ReloadFriendList();
            return;
        }
        ReloadFriendList(friend);
        if (friend.FriendUserId == currentSelectedFriendUserId)
            currentSelectedFriendUserId = friend.FriendUserId;
    }

    /// <summary>The first change of the field puts the list in search mode, which searches the list as it stood then.</summary>
    public void OnSearchFriendInputUpdate(string text)
    {
        // Search mode must be on before the first filtering below, and is not switched on again
        // for each further letter.
        if (!searchingFriend)
        {
            searchingFriend = true;
            friendScrollPanelController.EnableSearchingFriend(true);
        }
        friendScrollPanelController.FilterFriendOnStringChanged(text);
    }

    public void SearchFriendCancelClicked()
    {
        SoundManager.Instance.PlaySound("Click.ogg");
        // Cleared while searchingFriend is still true, so that a change event raised by this could
        // not start a new search.
        searchInput.Text = "";
        searchingFriend = false;
        friendScrollPanelController.EnableSearchingFriend(false);
        ReloadFriendList();
    }

    /// <summary>
    /// Cells tagged "DoNotDestroy" are left alone and chat cells go to the base class for reuse.
    /// Any other kind is destroyed.
    /// </summary>
    public override void RecycleCell(SceneObject cell)
    {
        if (cell.Tag == "DoNotDestroy")
            return;
        if (cell.GetComponent<FriendChatCell>() is not null)
            base.RecycleCell(cell);
        else
            cell.Destroy();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        // This delegate is static and would hold on to the tab after its end, so OnDestroyed has
        // to remove the handler again.
        MessageManager.newFriendDelegate += NewFriend;
    }

    protected override void OnEnabled()
    {
        ReloadFriendList();
        // Runs each time the tab is enabled. Removing the handler first keeps it subscribed once,
        // as otherwise one tap would share the replay several times.
        friendScrollPanelController.FriendCellClickDelegate -= FriendCellClickDelegate;
        friendScrollPanelController.FriendCellClickDelegate += FriendCellClickDelegate;
    }

    protected override void OnDestroyed()
    {
        // The controller may already be gone when the tab is destroyed, hence the check.
        if (friendScrollPanelController.Exists())
            friendScrollPanelController.FriendCellClickDelegate -= FriendCellClickDelegate;
        MessageManager.newFriendDelegate -= NewFriend;
    }

    /// <summary>
    /// Wires the list controller to its scroller and cell template, and points the base tab's
    /// scrollView and chatListTemplate at the same list.
    /// </summary>
    [Template]
    private void BuildView()
    {
        Root(this)
            .Column(
                Row(
                        InputBox("Search friends").Grow().As(out searchInput),
                        IconButton(Glyph.Close, SearchFriendCancelClicked, size: 22)
                    )
                    .Gap(4),
                Label("Tap a friend to share the replay with them.", TextStyle.Hint),
                RecycledList("No friends to share with yet.")
                    .As(out RecyclingList friendList)
                    .Add(out friendScrollPanelController)
                    .Set<FriendScrollPanelController>(list =>
                        (list.recyclingScroller, list.cellTemplate) = (friendList, Templates.Of<FriendCell>())
                    )
            )
            .Gap(6);
        (scrollView, chatListTemplate) = (friendList.ScrollView, friendList.Content);
        // Possible only down here, since building the view above is what fills searchInput.
        searchInput.ValueChanged = OnSearchFriendInputUpdate;
    }
}
