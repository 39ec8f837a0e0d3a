using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>A blocked captain in the chat settings, with the button that unblocks them.</summary>
public sealed class FriendBlockedChatCell : Component
{
    [Wired]
    private TextLabel nameText = null!;

    private VWFriend? friend;

    public void Show(VWFriend blocked)
    {
        friend = blocked;
        nameText.Text = RichText.MakeSafe(blocked.Name);
    }

    public void UnBlockButtonPressed()
    {
        SoundManager.Instance.PlaySound("Click.ogg");
        if (friend is not null)
            UserManager.Instance.UnBlockUser(friend.FriendUserId);
    }

    [Template]
    private void BuildView() =>
        Root(this)
            .Clicks()
            .Row(
                Icon(Glyph.Lock),
                Label("", TextStyle.Strong).Grow().As(out nameText),
                TextButton("UnBlock", UnBlockButtonPressed, Tone.Teal, Glyph.Check)
            )
            .Gap(4)
            .Card()
            .Pad(5, 3)
            .Height(32);
}
