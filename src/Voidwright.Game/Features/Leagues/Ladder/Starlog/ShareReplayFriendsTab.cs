using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>The friend list of the replay-sharing window, with a search by name. A tap on a friend shares the replay.</summary>
public sealed class ShareReplayFriendsTab : Component
{
    /// <summary>The battle to share, set by whoever opens the window.</summary>
    public VWBattle? selectedReplay;

    [Wired]
    private TextField searchInput = null!;

    [Wired]
    private Transform friendList = null!;

    private Template cellTemplate = null!;
    private int? currentSelectedFriendUserId;
    private bool searchingFriend;

    private static List<VWFriend> Friends => UserManager.Instance.userFriends;

    /// <summary>Most unread messages first, then the earlier last read, then the more recently changed.</summary>
    public static List<VWFriend> ListedFriends(List<VWFriend> friends)
    {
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

    public void ReloadFriendList(VWFriend? single = null, bool remove = false)
    {
        var shown = ListedFriends(Friends);
        if (searchingFriend && searchInput.Text.Trim() is { Length: > 0 } wanted)
            shown = shown.FindAll(friend => friend.Name?.Contains(wanted, StringComparison.OrdinalIgnoreCase) == true);
        SharedManager.DestroyAllChildObjects(friendList);
        foreach (var (index, friend) in shown.Index())
            cellTemplate.Create<ShareReplayFriendCell>(friendList).Show(friend, index, FriendCellClickDelegate);
    }

    public void FriendCellClickDelegate(Button button, VWFriend friend, int index)
    {
        SoundManager.Instance.PlaySound("Click.ogg");
        if (friend.FriendUserId >= 1 && Friends.Exists(known => known.FriendUserId == friend.FriendUserId))
            currentSelectedFriendUserId = friend.FriendUserId;
        ShareReplayToFriend();
    }

    public void ShareReplayToFriend()
    {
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

    public void NewFriend(VWFriend? friend)
    {
        ReloadFriendList(friend);
        if (friend is not null && friend.FriendUserId == currentSelectedFriendUserId)
            currentSelectedFriendUserId = friend.FriendUserId;
    }

    public void OnSearchFriendInputUpdate(string text)
    {
        searchingFriend = true;
        ReloadFriendList();
    }

    public void SearchFriendCancelClicked()
    {
        SoundManager.Instance.PlaySound("Click.ogg");
        searchInput.Text = "";
        searchingFriend = false;
        ReloadFriendList();
    }

    protected override void OnCreated() => MessageManager.newFriendDelegate += NewFriend;

    protected override void OnEnabled() => ReloadFriendList();

    protected override void OnDestroyed() => MessageManager.newFriendDelegate -= NewFriend;

    [Template]
    private void BuildView()
    {
        cellTemplate = Templates.Of<ShareReplayFriendCell>();
        Root(this)
            .Column(
                Row(
                        InputBox("Search friends").Grow().As(out searchInput),
                        IconButton(Glyph.Close, SearchFriendCancelClicked, size: 22)
                    )
                    .Gap(4),
                ScrollList("No friends to share with yet.").ContentAs(out friendList)
            )
            .Gap(6);
        searchInput.ValueChanged = OnSearchFriendInputUpdate;
    }
}
