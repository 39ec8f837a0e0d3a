/*
 * Checks which friends the replay sharing tab lists and in what order, by passing a hand-built
 * list to its static method.
 */
namespace Voidwright.Game.Tests;

public sealed class ReplaySharingTests : GameTest
{
    [Fact]
    public void FriendsAreListedByUnreadThenLastReadThenLatestChangeAndOnlyThoseWhoMayReceive()
    {
        var day = StartTime;
        VWFriend Friend(int id, FriendType type, int unread, int readDay, int updatedDay) =>
            new()
            {
                FriendUserId = id,
                FriendType = type,
                UnreadMessages = unread,
                lastMessageReadDate = day.AddDays(readDay),
                DateUpdated = day.AddDays(updatedDay),
            };
        // Friend 3 leads with two unread messages. Among those with none, the oldest reading date
        // comes first, so 7 precedes 4 and 1; these tie on it, and the later update puts 4 ahead.
        // Many unread messages do not bring in the types Ignore, Approval or Abuse.
        List<VWFriend> friends =
        [
            Friend(1, FriendType.Friend, 0, 1, 1),
            Friend(2, FriendType.Ignore, 5, 0, 0),
            Friend(3, FriendType.Unfriended, 2, 3, 0),
            Friend(4, FriendType.Invited, 0, 1, 4),
            Friend(5, FriendType.Approval, 9, 0, 0),
            Friend(6, FriendType.Abuse, 9, 0, 0),
            Friend(7, FriendType.Friend, 0, 0, 0),
        ];

        var listed = ShareReplayFriendsTab.ListedFriends(friends);

        Assert.Equal([3, 7, 4, 1], listed.Select(friend => friend.FriendUserId));
    }
}
