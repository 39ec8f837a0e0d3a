/*
 * Keeps the friend list, the received requests and the conversation in step with the shared list
 * in UserManager and the private messages stored in MessageManager. A tap on a friend reaches
 * FriendCellClickDelegate, which draws the stored conversation through ReloadChat and draws it
 * again once the server check succeeds. ReloadChat records the chosen id, which the battle,
 * remove, send and request handlers then work on, and replays stored messages through NewMessage,
 * the same method that hears live ones. ListedFriends and UpdateInviteListFriend divide the list
 * between friends and received requests. Message handlers come and go with the tab's visibility,
 * while friend-added and friend-removed handlers last from start to destruction.
 */
using System.Globalization;

namespace Voidwright.Game;

/// <summary>
/// The friends tab: the friend list, the requests received, a private chat with the selected friend, the state of a
/// request in place of the chat, finding captains by name to befriend, removing a friend and a friendly battle.
/// </summary>
public sealed partial class FriendsChatTab : ChatTab
{
    /// <summary>Raised whenever the unread badge is refreshed, so that the HUD's badges follow.</summary>
    public static Action? friendChatTabUpdate;

    /// <summary>A cell index that no cell of the list has.</summary>
    private const int NoCell = -1;

    /// <summary>
    /// Null until ReloadChat first finds a friend. Forget leaves it standing when that friend goes,
    /// so code that needs the entry itself must look it up through Selected and expect null.
    /// </summary>
    public int? currentSelectedFriendUserId;
    /// <summary>
    /// The handler of the latest unread check, kept so that the next tap can invalidate it.
    /// </summary>
    private VWRDownloadCompletionHandler? _lastDel;
    /// <summary>
    /// The cell whose button was switched off to mark it as chosen. List rebuilds can leave it
    /// stale, so ReloadFriendList looks it up again and the click handler tests Exists first.
    /// </summary>
    private FriendCell? lastClickedFriendButton;
    /// <summary>
    /// While true, each full ReloadFriendList puts the search text back over the fresh list.
    /// </summary>
    private bool searchingFriend;

    /// <summary>
    /// The event is static and would otherwise carry its subscribers across a runtime reset.
    /// </summary>
    static FriendsChatTab() => Runtime.Resetting += () => friendChatTabUpdate = null;

    /// <summary>
    /// Asked of the manager at each use, so no list is held here that could go stale.
    /// </summary>
    private static List<VWFriend> Friends => UserManager.Instance.userFriends;

    private static VWUser Player => UserManager.Instance.user;

    /// <summary>
    /// Null when nobody is chosen, since a null id equals no number, and also when the chosen
    /// friend has left the list.
    /// </summary>
    private VWFriend? Selected => Friends.Find(friend => friend.FriendUserId == currentSelectedFriendUserId);

    /// <summary>Friends and pending requests the player sent: least recently read first, then the most unread.</summary>
    public static List<VWFriend> ListedFriends(List<VWFriend> friends)
    {
        // Sorts the list passed in, not a copy, so the caller's order changes too. This order
        // decides ties below: two friends with the same read date and 3 unread messages each stay
        // newest change first, while one with 5 unread goes above both.
        friends.StableSort((a, b) => b.DateUpdated.CompareTo(a.DateUpdated));
        var shown = friends
            .Where(friend => friend.FriendType is not (FriendType.Ignore or FriendType.Approval or FriendType.Abuse))
            .ToList();
        // One stable sort, so that among equals the newest change still comes first.
        shown.StableSort(
            (a, b) =>
                a.lastMessageReadDate.CompareTo(b.lastMessageReadDate) is var byRead and not 0
                    ? byRead
                    : b.UnreadMessages.CompareTo(a.UnreadMessages)
        );
        return shown;
    }

    /// <summary>
    /// With a single friend given, that row alone is updated or removed, and the selection,
    /// requests and search key stay untouched. Without one, everything that depends on the friend
    /// list is rebuilt.
    /// </summary>
    public void ReloadFriendList(VWFriend? single = null, bool shouldRemoveSingleFriend = false)
    {
        if (single is not null)
        {
            friendScrollPanelController.UpdateSingleData(single, shouldRemoveSingleFriend);
            return;
        }
        friendScrollPanelController.UpdateData(ListedFriends(Friends));
        // While the list is filtered, the filter is applied again to the list as it now stands.
        if (searchingFriend)
        {
            friendScrollPanelController.EnableSearchingFriend(true);
            friendScrollPanelController.FilterFriendOnStringChanged(friendSearchField.Text.Trim());
        }
        // The chosen friend may now sit in another cell, or in none, so the remembered cell is
        // found again by id. The next tap would otherwise switch the wrong button back on.
        lastClickedFriendButton = friendScrollPanelController.Cells.FirstOrDefault(cell =>
            cell.VwFriendModel?.FriendUserId == currentSelectedFriendUserId
        );
        UpdateInviteListFriend();
        searchFriendButton.SceneObject.SetActive(Friends.Count > 0);
        // Counts every kind of entry, also requests and ignored captains, so a single pending
        // request is enough to stay on the current sub-tab. With none at all the captain search
        // opens.
        if (Friends.Count == 0)
            ChangeSubTab(1);
    }

    /// <summary>
    /// Gathers the Approval entries, which ListedFriends leaves out, so that a received request
    /// shows here and not among the friends. The whole group hides at zero.
    /// </summary>
    public void UpdateInviteListFriend()
    {
        var received = Friends
            .Where(friend => friend.FriendType == FriendType.Approval)
            .OrderBy(friend => friend.Name)
            .ToList();
        inviteFriendScrollViewController.UpdateData(received);
        requestsGroup.SetActive(received.Count > 0);
        requestsBadgeText.Text = received.Count.ToFormattedString();
    }

    /// <summary>A friend of the list was tapped.</summary>
    public void FriendCellClickDelegate(SceneObject button, VWFriend friend, int index)
    {
        // A button that carries no FriendCell is ignored before any state changes.
        if (button.GetComponent<FriendCell>() is not { } cell)
            return;
        // The earlier cell may have been destroyed by a list rebuild since it was tapped.
        if (lastClickedFriendButton.Exists())
            lastClickedFriendButton.button.Interactable = true;
        lastClickedFriendButton = cell;
        FriendCell.CurrentSelectedCellIndex = index;
        // Runs after the index is set, so the cells redraw with the new choice known, and before
        // the tapped button is switched off, because drawing makes a cell's button pressable
        // again.
        foreach (var shown in friendScrollPanelController.Cells)
            shown.RefreshUI();
        cell.button.Interactable = false;
        SoundManager.Instance.PlaySound("Click.ogg");
        // A draft meant for the previous friend must not be sent to this one.
        chatTextFieldTemplate!.Text = "";
        // A late answer for the friend tapped before would otherwise call ReloadChat with the old
        // id and switch the conversation back.
        _lastDel?.Invalidate();
        var friendId = friend.FriendUserId;
        _lastDel = new(
            SceneObject,
            (_, success, _, _) =>
            {
                if (!success)
                    return;
                ReloadChat(friendId, index);
                RefreshNewPrivateMessagesBadge(null, 0);
            }
        );
        MessageManager.Instance.CheckUnreadPrivateMessage(friendId, _lastDel);
        // Draws what is already stored without waiting for the check. If the check fails, this
        // drawing simply stays; if it succeeds, the callback draws once more with what has
        // arrived.
        ReloadChat(friendId, index);
        RefreshNewPrivateMessagesBadge(null, 0);
        ChangeSubTab(0);
    }

    /// <summary>Shows the conversation with one friend, or where a request stands.</summary>
    public void ReloadChat(int friendUserId, int cellIndex)
    {
        // Ids below 1 stand for no friend. OnEnabled passes 0 to have the first cell refreshed
        // while the selection and the conversation stay as they are.
        var friend = friendUserId < 1 ? null : Friends.Find(friend => friend.FriendUserId == friendUserId);
        if (friend is not null)
        {
            // Must be set before the messages are replayed, since NewMessage draws only those that
            // belong to the chosen friend.
            currentSelectedFriendUserId = friendUserId;
            chatTitle.Text = RichText.MakeSafe(friend.Name);
            // These settings last for the conversation cases alone; the cases that end in
            // ShowChatInfoPanel hide both buttons again.
            battleButton.SceneObject.SetActive(friend.FriendType == FriendType.Friend);
            removeButton.SceneObject.SetActive(friend.FriendType is FriendType.Friend or FriendType.Invited);
        }
        // Comes before the switch because it hides the chat input when the cell holds this friend;
        // the conversation case below then shows the input again.
        RefreshCellAt(friendUserId, cellIndex);
        if (friend is null)
            return;

        switch (friend.FriendType)
        {
            case FriendType.Friend or FriendType.FacebookFriend:
                chatGroup.SetActive(true);
                // Emptied first, or each reload would add the same messages a second time.
                friendChatScrollViewController.CleanData(false);
                var count = 0;
                // Takes both directions of the conversation in order of message id. Unfriended
                // messages are left out because a recent one would make NewMessage call Forget and
                // drop the friend during a mere redraw.
                foreach (
                    var message in MessageManager
                        .Instance.privateMessageDict.Values.OrderBy(message => message.MessageId)
                        .Where(message =>
                            message.ActivityType != ActivityType.Unfriended
                            && message.ToUserId != 0
                            && (message.UserId == friendUserId || message.ToUserId == friendUserId)
                        )
                )
                {
                    // Goes through the live handler, so the check for blocked senders holds for
                    // stored messages too.
                    NewMessage(message, false);
                    count++;
                }
                ShowChatInput(true);
                infoPanel.SetActive(false);
                if (count == 0)
                    friendChatScrollViewController.CleanData(true);
                break;
            case FriendType.Invited:
                ShowChatInfoPanel("Pending Approval...".Translate(), false, true);
                break;
            case FriendType.Approval:
                ShowChatInfoPanel(
                    string.Format(
                        CultureInfo.InvariantCulture,
                        "{0} has sent you a friend request".Translate(),
                        RichText.MakeSafe(friend.Name)
                    ),
                    true,
                    false
                );
                break;
            // Any other type, such as Ignore or Abuse, reads as a declined request and offers no
            // buttons.
            default:
                ShowChatInfoPanel("Friend Request Declined".Translate(), false, false);
                break;
        }
    }

    /// <summary>The cell at that place in the friend list follows what is now chosen.</summary>
    private void RefreshCellAt(int friendUserId, int cellIndex)
    {
        // NoCell ends here, which lets a caller reload the conversation without touching the list.
        if (friendScrollPanelController.GetCellAtIndex(cellIndex) is not { } cell)
            return;
        // The index is only a hint: callers often pass 0, and the cell is marked as chosen only if
        // it really holds this friend.
        if (friendUserId != 0 && cell.VwFriendModel?.FriendUserId == friendUserId)
        {
            // Drawn first, since drawing makes the key pressable again.
            cell.RefreshUI();
            cell.button.Interactable = false;
            ShowChatInput(false);
        }
        else if (cell.VwFriendModel?.FriendType == FriendType.Approval && cell.SpriteKey != "pveMissionDialog")
        {
            // A received request in this cell gets its own frame. The SpriteKey test above skips a
            // cell that already wears it.
            cell.WearOwnPicture("pveMissionDialog", ImageMode.Sliced);
            cell.button.Interactable = true;
        }
    }

    /// <summary>
    /// Replaces the conversation with a line of text and hides the input, remove and battle
    /// controls. The flags choose between answering a received request and cancelling a sent one;
    /// with both false the text stands alone. ReloadChat or UpdateFriendChatCell brings the
    /// conversation back.
    /// </summary>
    public void ShowChatInfoPanel(string text, bool showApproveButtons, bool showCancelButton)
    {
        chatGroup.SetActive(false);
        infoPanel.SetActive(true);
        ShowChatInput(false);
        removeButton.SceneObject.SetActive(false);
        battleButton.SceneObject.SetActive(false);
        infoText.Text = text;
        acceptButton.SceneObject.SetActive(showApproveButtons);
        rejectButton.SceneObject.SetActive(showApproveButtons);
        cancelButton.SceneObject.SetActive(showCancelButton);
    }

    /// <summary>Hears every message; only private ones from unblocked senders matter here.</summary>
    public void NewMessage(VWMessage message, bool isPusher)
    {
        if (message.MessageType != MessageType.Private || UserManager.Instance.IsUserBlocked(message.UserId))
            return;
        // Older messages are history and must not act on the friend list again when replayed. With
        // a last login at 10:00, a decline from 9:00 is just drawn as a line, while one from 10:05
        // also removes the friend.
        var recent = message.MessageDate > Player.LastLoginDate;
        switch (message.ActivityType)
        {
            case ActivityType.Unfriended when recent:
                Forget(message.UserId, "Friend Removed");
                return;
            // An invitation addressed to someone else, such as one the player sent, is neither
            // drawn nor acted on.
            case ActivityType.Invited when message.ToUserId != Player.Id:
                return;
        }
        // What the friend did about the friendship reads in the conversation as well, as a line of its own.
        if (currentSelectedFriendUserId is { } selected && (message.UserId == selected || message.ToUserId == selected))
            UpdateFriendChatCell(message);
        switch (message.ActivityType)
        {
            case ActivityType.Invited when recent:
                ReloadFriendList();
                break;
            case ActivityType.FriendRequestAccept when recent:
                // Changes the entry in place, so the next ReloadChat for this captain opens the
                // conversation and not the pending text.
                if (Friends.Find(friend => friend.FriendUserId == message.UserId) is { } accepted)
                    accepted.FriendType = FriendType.Friend;
                return;
            case ActivityType.FriendRequestDecline when recent:
                // Forget puts the info panel over the conversation if this friend is the chosen
                // one, so the line drawn just above gives way to the text.
                Forget(message.UserId, "You friend request is declined");
                break;
        }
    }

    /// <summary>
    /// Pass null to force a recount. A message from the friend whose conversation is on screen
    /// leaves this tab's badge as it is, but the event is raised before that test, so listeners
    /// hear of it all the same.
    /// </summary>
    public void RefreshNewPrivateMessagesBadge(VWMessage? message, int cellIndex)
    {
        friendChatTabUpdate?.Invoke();
        if (
            message is not null
            && message.UserId == currentSelectedFriendUserId
            && SceneObject.IsActiveInHierarchy
            && Enabled
        )
            return;
        var total = MessageManager.Instance.GetPrivateMessages();
        unreadBadge.SetActive(total >= 1);
        // The chat icon that carries the badge means nothing without it.
        unreadBadge.Transform.Parent?.SceneObject.SetActive(total >= 1);
        if (total >= 1)
            SpriteManager
                .GetSpriteByKey("notificationBadge")
                .SetSpriteToImages(nativeSize: false, ImageMode.Sliced, isBar: false, unreadBadge);
        unreadBadgeText.Text = $"{total}";
        // A hidden tab skips the redraw; OnEnabled reloads the list when it is shown again.
        if (SceneObject.IsActiveInHierarchy)
            foreach (var shown in friendScrollPanelController.Cells)
                shown.RefreshUI();
    }

    public void SendChatMessage()
    {
        SoundManager.Instance.PlaySound("Click.ogg");
        // With an empty field or nobody chosen nothing is sent, and the text stays in the field.
        if (chatTextFieldTemplate is not { Text.Length: > 0 } field || currentSelectedFriendUserId is not { } friendId)
            return;
        MessageManager.Instance.sendPrivateMessage(field.Text, friendId);
        field.Text = "";
    }

    public override void OnEnterKeyPress()
    {
        // Enter pressed in another field, such as the friend search, must not send the chat draft.
        if (chatTextFieldTemplate is { IsFocused: true })
            SendChatMessage();
    }

    public void DeleteFriend()
    {
        // The id is copied here, so the dialog's answer removes the friend it asked about even if
        // another is chosen meanwhile. Null and ids below 1 open no dialog.
        if (currentSelectedFriendUserId is not ({ } friendId and > 0))
            return;
        SoundManager.Instance.PlaySound("Click.ogg");
        AlertController.ShowOptionPanel(
            "Remove Friend".Translate(),
            "Are you sure you want to remove this friend?".Translate(),
            yes =>
            {
                if (!yes)
                    return;
                // The entry is not taken off the list here; that happens in Forget, once
                // FriendRemoved is called.
                UserManager.Instance.RemoveFriend(friendId);
                removeButton.SceneObject.SetActive(false);
                battleButton.SceneObject.SetActive(false);
            },
            "Yes".Translate(),
            "No".Translate()
        );
    }

    public void StartFriendBattle()
    {
        if (currentSelectedFriendUserId is not ({ } friendId and > 0))
            return;
        SoundManager.Instance.PlaySound("Click.ogg");
        // Clearing comes before the assignments, so that it cannot wipe the battle type and
        // opponent that the next scene reads from these static fields.
        BattleManager.ClearBattleStaticData();
        MatchmakingController.ClearStaticMatchmakingData();
        BattleSceneController.battleType = BattleType.Friendly;
        BattleManager.friendUserId = friendId;
        MainSceneUIManager.Instance.OrNull()?.GoToScene("InspectScene");
    }

    public void AcceptFriendRequest()
    {
        SoundManager.Instance.PlaySound("Click.ogg");
        if (Selected is not { } friend)
            return;
        Answer(friend, accepted: true);
        // The request is now a friendship: the conversation opens in place of the request.
        ReloadChat(friend.FriendUserId, 0);
        // Set after ReloadChat, which would write the request text and show the answer buttons
        // again if the entry were still of type Approval.
        infoText.Text = "Accepting friend request...".Translate();
        HideInfoButtons();
    }

    public void DeclineFriendRequest()
    {
        SoundManager.Instance.PlaySound("Click.ogg");
        if (Selected is not { } friend)
            return;
        // Works on the entry found before the answer, since answering may change or remove it in
        // the list.
        Answer(friend, accepted: false);
        infoText.Text = "Friend Request Ignored".Translate();
    }

    public void CancelFriendRequest()
    {
        SoundManager.Instance.PlaySound("Click.ogg");
        if (Selected is not { } friend)
            return;
        AlertController.ShowOptionPanel(
            "Cancel Friend Request".Translate(),
            "Are you sure you want to cancel this friend request?".Translate(),
            () =>
            {
                // The place is noted before the removal, so that a failed cancellation can put the
                // friend back there. The list shows the request as gone at once, without waiting
                // for the server.
                var at = Friends.IndexOf(friend);
                Friends.Remove(friend);
                ReloadFriendList();
                infoText.Text = "Friend Request Canceled".Translate();
                HideInfoButtons();
                UserManager.Instance.CancelFriend(
                    friend.FriendUserId,
                    error => Restore(error, friend, at, friend.FriendType)
                );
            }
        );
    }

    /// <summary>
    /// Subscribed from start to destruction, so a removal announced while the tab is hidden still
    /// reaches the list.
    /// </summary>
    public void FriendRemoved(int friendUserId) => Forget(friendUserId, "Friend Removed");

    /// <summary>
    /// A null friend reloads the list alone. If the new friend is the chosen one, the conversation
    /// is redrawn too, so that a pending text gives way to the chat.
    /// </summary>
    public void NewFriend(VWFriend? friend)
    {
        ReloadFriendList();
        if (friend is not null && friend.FriendUserId == currentSelectedFriendUserId)
            ReloadChat(friend.FriendUserId, 0);
    }

    public void SearchFriendClicked()
    {
        SoundManager.Instance.PlaySound("Click.ogg");
        searchingFriend = true;
        ShowListButtons(false);
        friendSearchRow.SetActive(true);
        friendSearchField.Text = "";
        friendScrollPanelController.EnableSearchingFriend(true);
    }

    public void SearchFriendCancelClicked()
    {
        SoundManager.Instance.PlaySound("Click.ogg");
        // Cleared before ReloadFriendList runs below, which would otherwise switch the filter on
        // again.
        searchingFriend = false;
        ShowListButtons(true);
        friendSearchRow.SetActive(false);
        friendSearchField.Text = "";
        friendScrollPanelController.EnableSearchingFriend(false);
        ReloadFriendList();
    }

    /// <summary>The add-friend, requests and search keys, which give way to the search field while it is out.</summary>
    private void ShowListButtons(bool shown)
    {
        // Takes no account of counts. Whoever passes true must call ReloadFriendList afterwards,
        // which hides the requests and the search key again when there is nothing behind them.
        addFriendButton.SetActive(shown);
        requestsGroup.SetActive(shown);
        searchFriendButton.SceneObject.SetActive(shown);
    }

    /// <summary>
    /// Outer spaces are dropped, so " bo " finds the same friends as "bo".
    /// </summary>
    public void OnSearchFriendInputUpdate(string text) =>
        friendScrollPanelController.FilterFriendOnStringChanged(text.Trim());

    /// <summary>Shows the search for captains by name, in place of the chat.</summary>
    public void AddFriendClicked()
    {
        SoundManager.Instance.PlaySound("Click.ogg");
        ChangeSubTab(1);
    }

    /// <summary>
    /// Index 0 is the conversation and 1 the search for captains by name.
    /// </summary>
    public void ChangeSubTab(int index) => tabPanelController.ChangeTab(index);

    /// <summary>
    /// Drops the static handlers that OnEnabled added, including the request handler that
    /// OnDisabled keeps.
    /// </summary>
    public override void DisableTab()
    {
        base.DisableTab();
        MessageManager.newMessageDelegate -= NewMessage;
        friendScrollPanelController.FriendCellClickDelegate -= FriendCellClickDelegate;
        InviteFriendScrollCellController.OnInviteFriendUpdateDelegate -= OnInviteFriendUpdateDelegate;
    }

    public override void RecycleCell(SceneObject cell)
    {
        // Conversation cells and those tagged to be kept go back to the base class for reuse; any
        // other cell is destroyed.
        if (cell.GetComponent<FriendChatCell>() is not null || cell.Tag == "DoNotDestroy")
            base.RecycleCell(cell);
        else
            cell.Destroy();
    }

    protected override void OnStarted()
    {
        // Added once and not on each enabling, so friends who come or go while the tab is hidden
        // are still followed. OnDestroyed removes both.
        MessageManager.newFriendDelegate += NewFriend;
        MessageManager.removeFriendDelegate += FriendRemoved;
    }

    protected override string PolledChannel => $"private-user-{Player.Id}";

    protected override void CompleteMessagePolling()
    {
        // Polling may have stored new messages, so the open conversation is drawn again from the
        // store.
        if (currentSelectedFriendUserId is > 0 and var selected)
            ReloadChat(selected, 0);
    }

    /// <summary>The social network's sign-in, which this edition offers nowhere: its button stays hidden.</summary>
    public void FacebookLoginClicked() => SoundManager.Instance.PlaySound("Click.ogg");

    public void FacebookLoggedIn()
    {
        socialLoginButtonText.Text = "Connected".Translate();
        AlertController.ShowAlert(
            "Facebook Login Complete".Translate(),
            "You have successfully linked your account with Facebook!".Translate()
        );
    }

    protected override void OnEnabled()
    {
        MessageManager.SafeRegisterNewMessageDelegate(NewMessage);
        socialLoginButton.SetActive(false);
        ShowListButtons(true);
        friendSearchRow.SetActive(false);
        (searchingFriend, friendScrollPanelController.friendScrollState) = (
            false,
            FriendScrollPanelController.FriendScrollState.Normal
        );
        // Removing before adding keeps a single subscription however often the tab is enabled. The
        // request handler below needs this most, since OnDisabled leaves it subscribed.
        friendScrollPanelController.FriendCellClickDelegate -= FriendCellClickDelegate;
        friendScrollPanelController.FriendCellClickDelegate += FriendCellClickDelegate;
        InviteFriendScrollCellController.OnInviteFriendUpdateDelegate -= OnInviteFriendUpdateDelegate;
        InviteFriendScrollCellController.OnInviteFriendUpdateDelegate += OnInviteFriendUpdateDelegate;
        // Comes after ShowListButtons, whose keys it corrects, and before the conversation is read
        // from the list.
        ReloadFriendList();
        // The first cell's frame follows the list as it now stands.
        ReloadChat(0, 0);
        // The conversation hears nothing while the tab is hidden, so it is read again from the stores; the chosen
        // friend's cell, which the new list draws pressable, is left so.
        if (currentSelectedFriendUserId is { } selected)
            ReloadChat(selected, NoCell);
        else
        {
            chatGroup.SetActive(false);
            ShowChatInfoPanel(
                (
                    Friends.Count == 0 ? "Find captains by name to make friends." : "Choose a friend to talk to."
                ).Translate(),
                false,
                false
            );
        }
    }

    protected override void OnDisabled()
    {
        // The request handler stays subscribed, so an answer given while the tab is hidden still
        // updates the list.
        MessageManager.newMessageDelegate -= NewMessage;
        friendScrollPanelController.FriendCellClickDelegate -= FriendCellClickDelegate;
    }

    protected override void OnDestroyed()
    {
        MessageManager.newFriendDelegate -= NewFriend;
        MessageManager.removeFriendDelegate -= FriendRemoved;
        MessageManager.newMessageDelegate -= NewMessage;
        InviteFriendScrollCellController.OnInviteFriendUpdateDelegate -= OnInviteFriendUpdateDelegate;
    }

    private void Answer(VWFriend friend, bool accepted)
    {
        // Hidden before the answer goes out, so that the same request cannot be answered twice
        // from this panel.
        HideInfoButtons();
        InviteFriendScrollCellController.AnswerRequest(friend, accepted);
    }

    /// <summary>A request was answered, or an answer or a cancellation put back: the friend list follows.</summary>
    public void OnInviteFriendUpdateDelegate()
    {
        // The event is static and may still be raised when this tab's object is gone.
        if (SceneObject.Exists())
            ReloadFriendList();
    }

    private static void Restore(VWServerMessage? error, VWFriend friend, int at, FriendType type) =>
        InviteFriendScrollCellController.PutBack(error, friend, at, type);

    /// <summary>
    /// Removes the entry if it is still there, rebuilds the list, and tells the player when the
    /// chosen friend is the one who left. The chosen id is kept: a later ReloadChat finds nobody
    /// for it and leaves this text standing.
    /// </summary>
    private void Forget(int friendUserId, string shownText)
    {
        if (Friends.Find(friend => friend.FriendUserId == friendUserId) is { } gone)
            Friends.Remove(gone);
        ReloadFriendList();
        if (friendUserId == currentSelectedFriendUserId)
            ShowChatInfoPanel(shownText.Translate(), false, false);
    }

    private void UpdateFriendChatCell(VWMessage message)
    {
        infoPanel.SetActive(false);
        chatGroup.SetActive(true);
        friendChatScrollViewController.UpdateData(message);
        if (SceneObject.IsActiveInHierarchy)
            RunRoutine(ScrollDownNextFrame());
    }

    private IEnumerator ScrollDownNextFrame()
    {
        // One frame passes so that the new line is laid out before the bottom is measured.
        yield return null;
        friendChatScrollViewController.ScrollToBottom();
    }

    private void ShowChatInput(bool shown)
    {
        chatInputRow.SetActive(shown);
    }

    private void HideInfoButtons()
    {
        acceptButton.SceneObject.SetActive(false);
        rejectButton.SceneObject.SetActive(false);
        cancelButton.SceneObject.SetActive(false);
    }
}
