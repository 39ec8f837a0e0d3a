using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>A blocked captain in the chat settings, drawn as a friend is, with the button that unblocks them.</summary>
public sealed class FriendBlockedChatCell : FriendCell
{
    public void Show(VWFriend blocked) => SetData(0, blocked);

    /// <summary>Drawn as a friend, but never as the friend chosen in the friends tab.</summary>
    public override void UpdateUI()
    {
        base.UpdateUI();
        glow.SetActive(false);
    }

    public void UnBlockButtonPressed()
    {
        SoundManager.Instance.PlaySound("Click.ogg");
        if (VwFriendModel is { } friend)
            UserManager.Instance.UnBlockUser(friend.FriendUserId);
    }

    [Template]
    private void BuildView() =>
        Body(this, Glyph.Lock, TextButton("UnBlock", UnBlockButtonPressed, Tone.Teal, Glyph.Check));
}
