/*
 * Answers a friend request at once on the player's side and lets the server catch up. A press
 * locks its button and goes through AcceptFriendRequest or DeclineFriendRequest to the static
 * AnswerRequest, which edits UserManager's userFriends, calls the server and raises the event.
 * PutBack is the callback of that call: on an error it restores the list and raises the event
 * again, so listeners should redraw from the list each time. The buttons are unlocked by
 * RefreshUI, which runs whenever the cell is given a record.
 */
using QuillEngine;
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>A friend request that someone sent the player, with accept and reject.</summary>
public sealed class InviteFriendScrollCellController : BasicScrollCellController<VWFriend>
{
    public delegate void OnInviteFriendUpdate();

    [Wired]
    private FriendDefaultCell friendDefaultCell = null!;

    [Wired]
    private Button acceptButton = null!;

    [Wired]
    private TextLabel acceptButtonText = null!;

    [Wired]
    private Button cancelButton = null!;

    private VWFriend? friend;

    /// <summary>
    /// A static event outlives the objects that subscribe to it, so a reset drops every handler;
    /// otherwise those of the earlier run would still be called.
    /// </summary>
    static InviteFriendScrollCellController() => Runtime.Resetting += () => OnInviteFriendUpdateDelegate = null;

    /// <summary>Raised after the player answered a request, and again when the server refused the answer.</summary>
    public static event OnInviteFriendUpdate? OnInviteFriendUpdateDelegate;

    public override void UpdateCell(VWFriend element, int index) => SetData(element);

    public void SetData(VWFriend shown)
    {
        friend = shown;
        UpdateUI();
    }

    public void UpdateUI() => RefreshUI();

    public void RefreshUI()
    {
        if (friend is not null)
            friendDefaultCell.UpdateUI(friend);
        acceptButtonText.Text = "Accept".Translate();
        // Each press handler disables its own button, so a cell reused for another request would
        // otherwise keep a dead one.
        acceptButton.Interactable = cancelButton.Interactable = true;
    }

    public void AcceptButtonClicked()
    {
        acceptButton.Interactable = false;
        AcceptFriendRequest();
    }

    public void InviteCancelClicked()
    {
        cancelButton.Interactable = false;
        DeclineFriendRequest();
    }

    public void AcceptFriendRequest()
    {
        SoundManager.Instance.PlaySound("Click.ogg");
        if (friend is null)
        {
            AlertController.ShowAlert("Oop", "Can't find friend data.");
            return;
        }
        AnswerRequest(friend, accepted: true);
    }

    public void DeclineFriendRequest()
    {
        SoundManager.Instance.PlaySound("Click.ogg");
        if (friend is not null)
            AnswerRequest(friend, accepted: false);
    }

    /// <summary>
    /// Changes the player's friend list at once, an accepted request becoming a friend at its end, and tells the
    /// server. A refusal puts the request back as it was.
    /// </summary>
    public static void AnswerRequest(VWFriend friend, bool accepted)
    {
        var friends = UserManager.Instance.userFriends;
        // Taken before the list changes, as the undo needs both. A record that is not in the list
        // gives -1.
        var (at, type) = (friends.IndexOf(friend), friend.FriendType);
        friends.Remove(friend);
        if (accepted)
        {
            friend.FriendType = FriendType.Friend;
            friends.Add(friend);
        }
        // Captures this request's own values, so a late refusal does not depend on what the cell
        // shows by then.
        Action<VWServerMessage?> undo = error => PutBack(error, friend, at, type);
        if (accepted)
            UserManager.Instance.AcceptFriend(friend.FriendUserId, undo);
        else
            UserManager.Instance.DeclineFriend(friend.FriendUserId, undo);
        OnInviteFriendUpdateDelegate?.Invoke();
    }

    /// <summary>After a refusal: says why and puts the record back where and as it was.</summary>
    public static void PutBack(VWServerMessage? error, VWFriend friend, int at, FriendType type)
    {
        // No error means the server took the answer, and the early change stands.
        if (error is null)
            return;
        AlertController.ShowAlert("Oops".Translate(), error.Message, isError: true);
        var friends = UserManager.Instance.userFriends;
        // An accepted request now sits at the end of the list and must leave it before going back
        // in; for a declined one this does nothing.
        friends.Remove(friend);
        friend.FriendType = type;
        // The list may have changed meanwhile: index 7 with 5 records left becomes 5, the end, and
        // -1 becomes 0.
        friends.Insert(Math.Clamp(at, 0, friends.Count), friend);
        OnInviteFriendUpdateDelegate?.Invoke();
    }

    /// <summary>
    /// The height comes from the list's constant, which also answers GetCellViewSize, so the cell
    /// and its slot stay equal.
    /// </summary>
    [Template]
    private void BuildView() =>
        Root(this)
            .Clicks()
            .Row(
                FriendDefaultCell.Build(out friendDefaultCell, stacked: true),
                TextButton("Accept", AcceptButtonClicked, Tone.Green, Glyph.Check)
                    .As(out acceptButton)
                    .PartAs("Text", out acceptButtonText),
                IconButton(Glyph.Close, InviteCancelClicked, Tone.Red).As(out cancelButton)
            )
            .Gap(4)
            .Card()
            .Pad(5, 3)
            .Height(InviteFriendScrollViewController.CellHeight);
}
