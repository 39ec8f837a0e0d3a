/*
 * Plays one captain, signed in through the client, against a second who exists only on the server.
 * The tests compare the client's list, Users.userFriends, with what the server later sends, and
 * count the static events that announce changes. Some changes show in the list at once and others
 * only after an answer, so the places where a test steps, and where it does not, are part of what
 * it checks.
 */
namespace Voidwright.Game.Tests;

/// <summary>The friend list as the client keeps it, against the real server.</summary>
public class FriendTests : LocalServerTest
{
    private readonly int other;

    public FriendTests()
    {
        SignInNew();
        EditOnServer(captain => captain.Name = "Vela");
        other = Controls.Transact(world =>
        {
            var captain = world.AddCaptain();
            // The ampersand and equals sign would break a query string if the name were sent or
            // read unescaped.
            captain.Name = "Orrin & Sons=1";
            return captain.Id;
        });
        Users.user.Name = "Vela";
    }

    private static UserManager Users => UserManager.Instance;

    private void ListFriends() => Assert.True(AwaitHandler(Users.GetFriends).Success);

    private List<(int, FriendType)> Entries() =>
        [.. Users.userFriends.Select(friend => (friend.FriendUserId, friend.FriendType))];

    [Fact]
    public void ASearchSendsItsTextWholeAndAFailedOneKeepsTheLastResults()
    {
        // Unescaped, this text would end at the ampersand. It matches the name's end whatever the
        // capitals.
        Assert.True(AwaitHandler(handler => Users.SearchUsers("n & sons=", handler)).Success);
        Assert.Equal([other], Users.GetUserSearchResults().Select(user => user.Id));

        Local.Controls.Spoil("SearchUsers", LocalServer.Spoilage.Unreachable);
        Assert.False(AwaitHandler(handler => Users.SearchUsers("nobody", handler)).Success);
        Assert.Contains(TakeErrors(), error => error.Contains("UserManager:SearchUsers"));
        Assert.Equal([other], Users.GetUserSearchResults().Select(user => user.Id));
    }

    [Fact]
    public void ARequestShowsAsPendingAndCountsAsAFriend()
    {
        List<VWFriend?> heard = [];
        MessageManager.newFriendDelegate += heard.Add;

        Users.AddFriend(other);
        StepUntil(() => Users.userFriends.Count == 1);

        Assert.Equal([(other, FriendType.Invited)], Entries());
        Assert.Equal("Orrin & Sons=1", Users.userFriends[0].Name);
        Assert.True(UserManager.IsCurrentUserFriendsWithUser(other));
        Assert.Single(heard);

        // Emptied first, so that the entry can only come back from the server.
        Users.userFriends.Clear();
        ListFriends();
        Assert.Equal([(other, FriendType.Invited)], Entries());
        // A freshly loaded list is announced with null, whereas adding one friend is announced
        // once by itself.
        Assert.Null(heard[^1]);
    }

    [Fact]
    public void BlockingHidesAtOnceAndTheServersRecordTakesTheLocalOnesPlace()
    {
        var events = 0;
        UserManager.blockedFriendsUpdatedDelegate += () => events++;

        Users.BlockUser(other, 5, "Orrin");
        // No frame has run yet: the entry is the client's own, and -1 marks it until the server's
        // record arrives.
        Assert.Equal((-1, FriendType.Ignore), (Users.userFriends[0].Id, Users.userFriends[0].FriendType));
        Assert.True(Users.IsUserBlocked(other));
        Assert.False(UserManager.IsCurrentUserFriendsWithUser(other));
        Assert.Equal(1, events);

        // A positive id shows that the server's record has come. It replaces the local entry, so
        // there is still one, and a second event is raised.
        StepUntil(() => Users.userFriends[0].Id > 0);
        Assert.Equal([(other, FriendType.Ignore)], Entries());
        Assert.Single(Users.BlockedFriends);
        Assert.Equal(2, events);

        Users.UnBlockUser(other);
        Assert.Empty(Users.userFriends);
        Assert.Equal(3, events);
        // The list is asked for only once the server has answered the unblocking, which it would otherwise overtake.
        StepUntil(() => Controls.Requests.Contains("/UserService/UnignoreUser"));
        Assert.True(Network.WaitUntilIdle(TimeSpan.FromSeconds(30)));
        ListFriends();
        Assert.Empty(Users.userFriends);
    }

    [Fact]
    public void BlockingAFriendTurnsTheirEntryAndUnblockingDropsItWhateverTheServerSays()
    {
        Users.AddFriend(other);
        StepUntil(() => Users.userFriends.Count == 1);
        Users.BlockUser(other, 0, "Orrin");
        // The invitation is turned into a block; a second entry for the same captain would fail
        // here.
        Assert.Equal([(other, FriendType.Ignore)], Entries());
        StepUntil(() => Users.userFriends[0].Id > 0);

        // The server has never heard of this one, and refuses to unblock it.
        Users.userFriends.Add(
            new()
            {
                Id = -1,
                FriendUserId = 4242,
                FriendType = FriendType.Ignore,
            }
        );
        Users.UnBlockUser(4242);
        Users.UnBlockUser(other);
        // Checked without a step, so both entries must go before any answer, the refused one
        // included.
        Assert.Empty(Users.userFriends);
    }

    [Fact]
    public void ARemovalIsHeardOnlyWhenTheServerAgrees()
    {
        List<int> removed = [];
        MessageManager.removeFriendDelegate += removed.Add;
        // They are not friends yet, so the server refuses: the player sees an alert and no removal
        // is announced.
        Users.RemoveFriend(other);
        StepUntil(() => AlertController.IsAnyAlertOpen);
        Assert.Empty(removed);
        AlertController.HideAlert();

        Users.AddFriend(other);
        StepUntil(() => Users.userFriends.Count == 1);
        // Adding only leaves an invitation, so it is made a friendship on the server before it is
        // removed.
        AcceptOnServer();
        Users.RemoveFriend(other);
        StepUntil(() => removed.Count == 1);
        Assert.Equal([other], removed);
    }

    /// <summary>
    /// Turns every friendship on the server into an accepted one, which suits a test that has made
    /// just one. The zero is there only because Transact returns a value.
    /// </summary>
    private void AcceptOnServer() =>
        Controls.Transact(world =>
        {
            foreach (var entry in world.All<LocalServer.Friendship>())
                entry.FriendType = LocalServer.FriendType.Friend;
            return 0;
        });
}
