using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>One friend of the friend list: name, trophies, the last private line and the unread count.</summary>
public class FriendCell : Component
{
    /// <summary>The data index of the selected friend; -1 while none is.</summary>
    public static int CurrentSelectedCellIndex = -1;

    [Wired]
    public TextLabel userNameText = null!;

    [Wired]
    public TextLabel trophyCountText = null!;

    [Wired]
    public TextLabel lastMessageText = null!;

    [Wired]
    public SceneObject unreadIcon = null!;

    [Wired]
    public TextLabel unreadText = null!;

    [Wired]
    public SceneObject glow = null!;

    [Wired]
    public Button button = null!;

    public int index;
    public Action? clickAction;

    static FriendCell() => Runtime.Resetting += () => CurrentSelectedCellIndex = -1;

    public VWFriend? VwFriendModel { get; private set; }

    public void SetData(int at, VWFriend friend)
    {
        (index, VwFriendModel) = (at, friend);
        UpdateUI();
    }

    public virtual void UpdateUI() => RefreshUI();

    public void RefreshUI()
    {
        if (VwFriendModel is not { } friend)
            return;
        button.Interactable = true;
        userNameText.Text = RichText.MakeSafe(friend.Name);
        trophyCountText.Text = $"{friend.FriendTrophy}";
        lastMessageText.Text = friend.FriendType switch
        {
            FriendType.Invited => "Pending Approval...".Translate(),
            _ => RichText.MakeSafe(
                MessageManager.Instance.GetLastPrivateMessageOfAFriend(friend.FriendUserId)?.MessageString?.Translate()
            ),
        };
        unreadIcon.SetActive(friend.UnreadMessages >= 1);
        unreadText.Text = $"{friend.UnreadMessages}";
        glow.SetActive(index == CurrentSelectedCellIndex);
    }

    public void CellClicked() => clickAction?.Invoke();

    [Template]
    private void BuildView() =>
        Root(this)
            .Row(
                Icon(Glyph.Crew),
                Column(
                        Row(
                                Label("", TextStyle.Strong).Grow().As(out userNameText),
                                Amount(Glyph.Trophy, TextStyle.Small).As(out trophyCountText)
                            )
                            .Gap(4),
                        Label("", TextStyle.Hint).As(out lastMessageText)
                    )
                    .Gap(0)
                    .Grow(),
                Badge("").As(out unreadIcon).PartAs("Text", out unreadText)
            )
            .Gap(4)
            .Card()
            .Pad(5, 3)
            .Height(34)
            .With(Highlight().Fill().ClickThrough().As(out glow))
            .Key(Tone.Steel, CellClicked)
            .As(out button);
}
