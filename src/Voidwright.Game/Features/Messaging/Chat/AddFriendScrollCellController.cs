/*
 * Shows one found captain and sends the friend request. SetData stores the captain and draws the
 * cell; a press sends the request and redraws with friendAdded set, so the button reads "Added"
 * without waiting for the friend list to include the captain.
 */
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>A captain found by name, with the button that sends a friend request.</summary>
public sealed class AddFriendScrollCellController : Component
{
    [Wired]
    private FriendDefaultCell friendDefaultCell = null!;

    [Wired]
    internal Button addButton = null!;

    [Wired]
    private TextLabel addButtonText = null!;

    internal VWUser? user;

    public void SetData(VWUser shown)
    {
        user = shown;
        UpdateUI();
    }

    public void UpdateUI() => RefreshUI(friendAdded: false);

    public void RefreshUI(bool friendAdded)
    {
        // Before SetData there is no captain, and the cell stays as the template built it.
        if (user is null)
            return;
        friendDefaultCell.UpdateUI(user);
        var added = friendAdded || UserManager.IsCurrentUserFriendsWithUser(user.Id);
        addButtonText.Text = (added ? "Added" : "+Add").Translate();
        // The player's own cell has its button off too, even though it may still read "+Add".
        addButton.Interactable = !added && user.Id != UserManager.Instance.user.Id;
    }

    public void AddButtonPressed()
    {
        SoundManager.Instance.PlaySound("Click.ogg");
        if (user is null)
            return;
        UserManager.Instance.AddFriend(user.Id);
        RefreshUI(friendAdded: true);
    }

    [Template]
    private void BuildView() =>
        Root(this)
            .Clicks()
            .Row(
                FriendDefaultCell.Build(out friendDefaultCell),
                TextButton("+Add", AddButtonPressed, Tone.Green).As(out addButton).PartAs("Text", out addButtonText)
            )
            .Gap(4)
            .Card()
            .Pad(5, 3)
            .Height(AddFriendScrollViewController.CellHeight);
}
