using QuillEngine;
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>
/// One cell of the friend list: a friend with name, trophies, the last private line and the unread count, or the cell
/// that leads to finding captains.
/// </summary>
public class FriendCell : RecyclingScrollCellController<VWFriend>
{
    public const string AddFriendTemplate = "Chat/AddFriendCell";

    /// <summary>A friend's cell for a list whose tap plays a sound of its own, which the press tick would double.</summary>
    public const string QuietTemplate = "Chat/QuietFriendCell";

    /// <summary>The height of every cell of the list.</summary>
    public const float CellHeight = 34;

    /// <summary>The data index of the selected friend; -1 while none is.</summary>
    public static int CurrentSelectedCellIndex = -1;

    [Wired]
    public TextLabel userNameText = null!;

    [Wired]
    public TextLabel trophyCountText = null!;

    [Wired]
    public TextLabel centreText = null!;

    /// <summary>The friend's name and trophies, which the other kinds of cell hide.</summary>
    [Wired]
    public SceneObject friendLine = null!;

    [Wired]
    public TextLabel lastMessageText = null!;

    /// <summary>Marks a friend made through the social network.</summary>
    [Wired]
    public SceneObject socialNetworkIcon = null!;

    [Wired]
    public SceneObject unreadIcon = null!;

    [Wired]
    public TextLabel unreadText = null!;

    [Wired]
    public SceneObject glow = null!;

    [Wired]
    public Button button = null!;

    public Action? clickAction;
    public FriendCellType cellType;

    /// <summary>True while a drag that began on the cell scrolls the list.</summary>
    private bool _scrolling;

    static FriendCell() => Runtime.Resetting += () => CurrentSelectedCellIndex = -1;

    public VWFriend? VwFriendModel { get; private set; }

    /// <summary>The data index of the record shown.</summary>
    public int index => DataIndex;

    public void SetData(int at, VWFriend friend)
    {
        DataIndex = at;
        SetData(new RecyclingScrollerCellData<VWFriend>(friend));
    }

    /// <summary>Takes the record from the list's data and draws it.</summary>
    public override void UpdateUI()
    {
        if (cellData is { } data)
            VwFriendModel = data.modelData;
        RefreshUI();
    }

    /// <summary>A drag that begins on the cell scrolls the list, and the release that ends it selects nothing.</summary>
    public void UpdateEventTrigger(ScrollView scrollRect)
    {
        var trigger = SceneObject.GetOrAddComponent<PointerTrigger>();
        Action<PointerEvent> Scrolling(bool scrolling, Action<PointerEvent> pass) =>
            pointer =>
            {
                _scrolling = scrolling;
                pass(pointer);
            };
        trigger.Add(PointerEventKind.BeginDrag, Scrolling(true, scrollRect.OnBeginDrag));
        trigger.Add(PointerEventKind.Drag, scrollRect.OnDrag);
        trigger.Add(PointerEventKind.EndDrag, Scrolling(false, scrollRect.OnEndDrag));
        trigger.Add(PointerEventKind.Scroll, scrollRect.OnScroll);
    }

    public void ForceUpdateUI() => RefreshUI();

    public void RefreshUI()
    {
        button.Interactable = true;
        var isFriend = cellType == FriendCellType.Friend;
        friendLine.SetActive(isFriend);
        lastMessageText.SetActive(isFriend);
        centreText.SetActive(!isFriend);
        if (cellType == FriendCellType.AddFriend)
        {
            centreText.Text = "+ " + "Add Friends".Translate();
            unreadIcon.SetActive(false);
            glow.SetActive(false);
            if (SpriteManager.GetSpriteByKey("AddFriendButton") is { } backing)
            {
                // Its own picture, which the pointer shades instead of swapping the kit's frames.
                (button.Sprites, button.Colors) = (new(), ControlColors.Default);
                button.SceneObject.SetImageSprite(backing, imageType: ImageMode.Sliced);
            }
            return;
        }
        if (VwFriendModel is not { } friend)
            return;
        userNameText.Text = RichText.MakeSafe(friend.Name);
        trophyCountText.Text = $"{friend.FriendTrophy}";
        socialNetworkIcon.SetActive(friend.FriendType == FriendType.FacebookFriend);
        lastMessageText.Text = friend.FriendType switch
        {
            FriendType.Invited => "Pending Approval...".Translate(),
            _ => RichText.MakeSafe(
                MessageManager.Instance.GetLastPrivateMessageOfAFriend(friend.FriendUserId)?.MessageString?.Translate()
            ),
        };
        unreadIcon.SetActive(friend.UnreadMessages >= 1);
        if (friend.UnreadMessages >= 1)
            SpriteManager
                .GetSpriteByKey("notificationBadge")
                .SetSpriteToImages(nativeSize: false, ImageMode.Sliced, isBar: false, unreadIcon);
        unreadText.Text = $"{friend.UnreadMessages}";
        UpdateCellFrame();
    }

    /// <summary>Only the selected friend glows.</summary>
    public void UpdateCellFrame() => glow.SetActive(index == CurrentSelectedCellIndex);

    public override void CellClicked()
    {
        if (!_scrolling)
            clickAction?.Invoke();
    }

    protected override void OnEnabled()
    {
        if (cellType != FriendCellType.Friend)
            RefreshUI();
    }

    [Template]
    private void BuildView() => Body(this);

    [Template(AddFriendTemplate)]
    private static void BuildAddFriendView(SceneObject root)
    {
        var cell = root.AddComponent<FriendCell>();
        cell.cellType = FriendCellType.AddFriend;
        Body(cell);
    }

    [Template(QuietTemplate)]
    private static void BuildQuietView(SceneObject root)
    {
        var cell = root.AddComponent<FriendCell>();
        Body(cell);
        root.RequireComponent<ButtonFeedback>().Ticks = false;
    }

    private static void Body(FriendCell cell) =>
        Root(cell)
            .Row(
                Icon(Glyph.Crew),
                Column(
                        Row(
                                Label("", TextStyle.Strong).Grow().As(out cell.userNameText),
                                Icon(Glyph.Share).Size(12).Tint(Tone.Teal).Hidden().As(out cell.socialNetworkIcon),
                                Amount(Glyph.Trophy, TextStyle.Small).As(out cell.trophyCountText)
                            )
                            .Gap(4)
                            .As(out cell.friendLine),
                        Label("", TextStyle.Hint).As(out cell.lastMessageText),
                        Label("", TextStyle.Strong).Centered().Hidden().As(out cell.centreText)
                    )
                    .Gap(0)
                    .Grow(),
                Badge("").As(out cell.unreadIcon).PartAs("Text", out cell.unreadText)
            )
            .Gap(4)
            .Card()
            .Pad(5, 3)
            .Height(34)
            .With(Highlight().Fill().ClickThrough().As(out cell.glow))
            .Key(Tone.Steel, cell.CellClicked)
            .As(out cell.button);
}
