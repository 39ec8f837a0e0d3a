using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>A friend request that someone sent the player, with accept and reject.</summary>
public sealed class InviteFriendScrollCellController : Component
{
    [Wired]
    private TextLabel nameText = null!;

    [Wired]
    private TextLabel trophyText = null!;

    [Wired]
    private Button acceptButton = null!;

    [Wired]
    private Button cancelButton = null!;

    private VWFriend? friend;
    private Action<VWFriend, bool>? answered;

    public void Show(VWFriend shown, Action<VWFriend, bool> answer)
    {
        (friend, answered) = (shown, answer);
        nameText.Text = RichText.MakeSafe(shown.Name);
        trophyText.Text = $"{shown.FriendTrophy}";
        acceptButton.Interactable = cancelButton.Interactable = true;
    }

    public void AcceptButtonClicked()
    {
        acceptButton.Interactable = false;
        Answer(accepted: true);
    }

    public void InviteCancelClicked()
    {
        cancelButton.Interactable = false;
        Answer(accepted: false);
    }

    private void Answer(bool accepted)
    {
        SoundManager.Instance.PlaySound("Click.ogg");
        if (friend is null)
        {
            if (accepted)
                AlertController.ShowAlert("Oop", "Can't find friend data.");
            return;
        }
        answered?.Invoke(friend, accepted);
    }

    [Template]
    private void BuildView() =>
        Root(this)
            .Row(
                Icon(Glyph.Crew),
                Label("", TextStyle.Strong).Grow().As(out nameText),
                Amount(Glyph.Trophy, TextStyle.Small).As(out trophyText),
                TextButton("Accept", AcceptButtonClicked, Tone.Green, Glyph.Check).As(out acceptButton),
                IconButton(Glyph.Close, InviteCancelClicked, Tone.Red).As(out cancelButton)
            )
            .Gap(4)
            .Card()
            .Pad(5, 3)
            .Height(34);
}
