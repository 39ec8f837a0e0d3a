/*
 * Keeps friends, requests and blocked players in one list, told apart by FriendType, and brings it
 * in step with the server. FriendCall builds the posts that name one other player. Replies with
 * friend records go to ParseXMLFriend or ParseXMLFriends, which read the text first, then change
 * the list and raise the events in a task sent to the main thread. BlockUser and UnBlockUser
 * change the list without waiting for a reply, while accepting, declining, cancelling and removing
 * do not touch it here. Search results have a list of their own.
 */
namespace Voidwright.Game;

// Friends, friend requests, blocked players and the search for players by name.
public partial class UserManager
{
    /// <summary>
    /// Cuts the list before its count is compared, so the stored count is measured against the
    /// number sent, not the number the player has.
    /// </summary>
    private const int MostGameCenterFriends = 120;

    /// <summary>The player's friends, requests and blocked players, in the order the server sent them.</summary>
    public List<VWFriend> userFriends = [];

    /// <summary>The players that the last search found.</summary>
    public List<VWUser> userSearchResults = [];

    public delegate void BlockedFriendsUpdatedDelegate();

    /// <summary>Raised whenever the friend list may have changed whom the player blocks.</summary>
    public static event BlockedFriendsUpdatedDelegate? blockedFriendsUpdatedDelegate;

    /// <summary>
    /// A new list on each read, but with the same records, so changing a record changes the
    /// player's own entry.
    /// </summary>
    public List<VWFriend> BlockedFriends => [.. userFriends.Where(friend => friend.FriendType == FriendType.Ignore)];

    public bool IsUserBlocked(int userId) =>
        userFriends.Any(friend => friend.FriendUserId == userId && friend.FriendType == FriendType.Ignore);

    /// <summary>Friends and pending requests both count; a blocked player does not.</summary>
    public static bool IsCurrentUserFriendsWithUser(int userId) =>
        Instance.userFriends.Any(friend => friend.FriendUserId == userId && friend.FriendType != FriendType.Ignore);

    /// <summary>
    /// A copy, because the next search clears and refills the field's list in place.
    /// </summary>
    public List<VWUser> GetUserSearchResults() => [.. userSearchResults];

    public void SearchUsers(string searchString, VWRDownloadCompletionHandler? handler) =>
        Get("UserManager:SearchUsers", "/UserService/SearchUsers")
            .With("searchString", searchString)
            .SendForText(
                reply =>
                {
                    // ParseUserSearch appends, so the earlier results must go first. The failure
                    // branch does not pass here and leaves them standing.
                    userSearchResults.Clear();
                    ReadXML(handler, reply, "SearchUsers", "Users", ParseUserSearch, saveXML: false);
                },
                failure => handler?.Invoke(failure, false, ErrorCode.NoError, "")
            );

    public void GetFriends(VWRDownloadCompletionHandler? handler) =>
        Get("UserManager:GetFriends", "/UserService/ListFriends")
            .With("UserId", user.Id)
            .WithToken()
            .Header("ListFriends")
            .FailureText(request => $"(UserManager:GetFriends) {request.error}")
            .SendAndRead(handler, "Friends", ParseXMLFriends, save: false);

    public void AddFriend(int friendUserId) =>
        FriendCall("AddFriend", "/UserService/AddFriend2", friendUserId).SendAndRead(null, "Friend", ParseXMLFriend);

    /// <summary>Answers a request. <paramref name="endAction"/> hears the refusal, so that the caller can undo its change.</summary>
    public void AcceptFriend(int friendUserId, Action<VWServerMessage?>? endAction = null) =>
        FriendCall("AcceptFriend", "/UserService/AcceptFriendRequest", friendUserId).SendAndReport(endAction);

    public void DeclineFriend(int friendUserId, Action<VWServerMessage?>? endAction = null) =>
        FriendCall("DeclineFriend", "/UserService/DeclineFriendRequest", friendUserId).SendAndReport(endAction);

    public void CancelFriend(int friendUserId, Action<VWServerMessage?>? endAction = null) =>
        FriendCall("CancelFriend", "/UserService/CancelFriendRequest", friendUserId).SendAndReport(endAction);

    public void UnIgnoreUser(int friendUserId) =>
        FriendCall("UnIgnoreUser", "/UserService/UnignoreUser", friendUserId).Send();

    /// <summary>Ends a friendship. The list changes when the removal's event is heard, not here.</summary>
    public void RemoveFriend(int friendUserId) =>
        FriendCall("RemoveFriend", "/UserService/RemoveFriend", friendUserId)
            .Send(reply =>
            {
                if (!reply.Succeeded)
                    AlertController.ShowAlert("Oops".Translate(), reply.Error.Message, isError: true);
                else
                    MessageManager.removeFriendDelegate?.Invoke(friendUserId);
            });

    public void ReportUser(int friendUserId, int messageId) =>
        PostQuery("UserManager:ReportUser", "/UserService/ReportUser2")
            .With("friendUserId", friendUserId)
            .With("messageId", messageId)
            .WithToken()
            .SendAndRead(null, "Friend", ParseXMLFriend);

    /// <summary>Reports the message and hides its sender at once; the server's record replaces the local one later.</summary>
    public void BlockUser(int friendUserId, int messageId, string userName)
    {
        ReportUser(friendUserId, messageId);
        // A known record changes in place and keeps its id. An unknown player gets a local record
        // with id -1, which ParseXMLFriend can still find by FriendUserId when the server's record
        // arrives.
        if (userFriends.FirstOrDefault(friend => friend.FriendUserId == friendUserId) is { } known)
            known.FriendType = FriendType.Ignore;
        else
            userFriends.Add(
                new()
                {
                    Id = -1,
                    FriendUserId = friendUserId,
                    FriendType = FriendType.Ignore,
                    FriendTrophy = 0,
                    Name = userName,
                }
            );
        blockedFriendsUpdatedDelegate?.Invoke();
    }

    /// <summary>Shows the player again at once, whatever the server answers.</summary>
    public void UnBlockUser(int friendUserId)
    {
        UnIgnoreUser(friendUserId);
        // The record is removed, not given another type, so the player does not become a friend by
        // it. With no record FindIndex gives -1, nothing is removed, and the event is still
        // raised.
        if (userFriends.FindIndex(friend => friend.FriendUserId == friendUserId) is >= 0 and var index)
            userFriends.RemoveAt(index);
        blockedFriendsUpdatedDelegate?.Invoke();
    }

    /// <summary>Tells the server of the player's friends on the platform's own network, when their number changed.</summary>
    public void GameCenterAddFriends(IReadOnlyList<string>? friendIds)
    {
        if (friendIds is not { Count: > 0 })
            return;
        var sent = friendIds.Take(MostGameCenterFriends).ToList();
        // With 150 friends 120 are sent, and once the stored count is 120, later calls stop here;
        // comparing the full 150 would send the same list each time. Swapping one friend for
        // another leaves the number equal and sends nothing.
        if (sent.Count == user.GameCenterFriendCount)
            return;
        Get("UserManager:AddGamecenterFriends", "/UserService/AddGamecenterFriends")
            .With("gamecenterFriendIds", string.Join(",", sent))
            .WithToken()
            .SendForText(
                reply =>
                {
                    try
                    {
                        // No record, or a fault in reading it, leaves the old count, so a later
                        // call with the same friends is sent again.
                        if (ReadUser(reply.xmlText, "User") is { } counted)
                            user.GameCenterFriendCount = counted.GameCenterFriendCount;
                    }
                    catch (Exception exception)
                    {
                        SharedManager.LogException(reply.xmlText, exception);
                    }
                },
                _ => { }
            );
    }

    public void ParseXMLFriend(string xml)
    {
        // Read before the task is handed over, so unreadable text throws to the caller and leaves
        // the list untouched.
        var friend = VWObject.Deserialize<VWFriend>(xml) ?? throw new FormatException("Not a friend record.");
        SharedManager.SendTaskToMainThread(() =>
        {
            // The record's own id is tried first, then the player's. If BlockUser added id -1 for
            // player 7 and the server sends id 52 for player 7, the first search finds nothing and
            // the second finds the local entry, which is replaced instead of doubled. The new
            // record goes to the end of the list.
            var index = userFriends.FindIndex(known => known.Id == friend.Id);
            if (index < 0)
                index = userFriends.FindIndex(known => known.FriendUserId == friend.FriendUserId);
            if (index >= 0)
                userFriends.RemoveAt(index);
            userFriends.Add(friend);
            MessageManager.newFriendDelegate?.Invoke(friend);
            blockedFriendsUpdatedDelegate?.Invoke();
        });
    }

    public void ParseXMLFriends(string xml)
    {
        var friends = FriendContainer.LoadFromText(xml)?.friends ?? throw new FormatException("Not a list of friends.");
        SharedManager.SendTaskToMainThread(() =>
        {
            userFriends = friends;
            // Null says that the whole list was replaced, where ParseXMLFriend passes the one
            // record that came.
            MessageManager.newFriendDelegate?.Invoke(null);
            blockedFriendsUpdatedDelegate?.Invoke();
        });
    }

    public void ParseUserSearch(string xml) =>
        userSearchResults.AddRange(
            UserContainer.LoadFromText(xml)?.users ?? throw new FormatException("Not a list of players.")
        );

    private ServerCall FriendCall(string operation, string path, int friendUserId) =>
        PostQuery($"UserManager:{operation}", path).With("friendUserId", friendUserId).WithToken();
}
