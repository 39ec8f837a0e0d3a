/*
 * Shows one friend and reports a press of its button. It does no sharing itself: Show gives it a
 * callback, and Share calls that with the button, the friend and the index.
 */
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>One friend of the replay-sharing list: name, trophies and the button that shares with them.</summary>
public sealed class ShareReplayFriendCell : Component
{
    [Wired]
    private TextLabel nameText = null!;

    [Wired]
    private TextLabel trophyText = null!;

    [Wired]
    private Button shareButton = null!;

    /// <summary>
    /// Null until Show has run, and a press does nothing until then.
    /// </summary>
    private VWFriend? friend;
    private int index;
    private Action<Button, VWFriend, int>? clicked;

    /// <summary>
    /// Replaces friend, index and callback together, so that a cell shown again reports its present
    /// friend and not the one before. A missing name is shown as empty text.
    /// </summary>
    public void Show(VWFriend shown, int at, Action<Button, VWFriend, int> onClick)
    {
        (friend, index, clicked) = (shown, at, onClick);
        nameText.Text = RichText.MakeSafe(shown.Name ?? "");
        trophyText.Text = $"{shown.FriendTrophy}";
    }

    private void Share()
    {
        if (friend is not null)
            clicked?.Invoke(shareButton, friend, index);
    }

    [Template]
    private void BuildView() =>
        Root(this)
            .Row(
                Icon(Glyph.Crew),
                Label("", TextStyle.Strong).Grow().As(out nameText),
                Amount(Glyph.Trophy, TextStyle.Small).As(out trophyText),
                TextButton("Share", Share, Tone.Teal, Glyph.Share).As(out shareButton)
            )
            .Gap(6)
            .Card()
            .Pad(6, 3)
            .Height(32);
}
