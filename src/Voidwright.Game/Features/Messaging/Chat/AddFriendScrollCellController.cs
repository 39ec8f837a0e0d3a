using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>A captain found by name, with the button that sends a friend request.</summary>
public sealed class AddFriendScrollCellController : Component
{
    [Wired]
    private TextLabel nameText = null!;

    [Wired]
    private TextLabel trophyText = null!;

    [Wired]
    private Button addButton = null!;

    [Wired]
    private TextLabel addButtonText = null!;

    private VWUser? user;

    public void Show(VWUser shown)
    {
        user = shown;
        RefreshUI(friendAdded: false);
    }

    public void RefreshUI(bool friendAdded)
    {
        if (user is null)
            return;
        nameText.Text = RichText.MakeSafe(user.Name);
        nameText.Color =
            user.IsAdmin ? new Color(1, 0, 0, 1)
            : user.IsCommunityManager ? new Color(1, 0, 1, 1)
            : TextStyle.Strong.Color;
        trophyText.Text = $"{user.Trophy}";
        var added = friendAdded || UserManager.IsCurrentUserFriendsWithUser(user.Id);
        addButtonText.Text = (added ? "Added" : "+Add").Translate();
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
            .Row(
                Icon(Glyph.Crew),
                Label("", TextStyle.Strong).Grow().As(out nameText),
                Amount(Glyph.Trophy, TextStyle.Small).As(out trophyText),
                TextButton("+Add", AddButtonPressed, Tone.Green).As(out addButton).PartAs("Text", out addButtonText)
            )
            .Gap(4)
            .Card()
            .Pad(5, 3)
            .Height(34);
}
