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

    [Wired]
    public Image trophyIcon = null!;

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

    /// <summary>The kit's card and how the key showed it, while the cell wears a picture of its own.</summary>
    private (ControlSprites Sprites, ControlColors Colors, Sprite? Sprite)? card;

    static FriendCell() => Runtime.Resetting += () => CurrentSelectedCellIndex = -1;

    public VWFriend? VwFriendModel { get; private set; }

    /// <summary>The key of the picture the cell wears in place of the kit's card; none while it wears the card.</summary>
    public string? SpriteKey { get; private set; }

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
        lastMessageText.Text = "";
        var isFriend =
            cellType is not (FriendCellType.AddFriend or FriendCellType.FacebookInvite or FriendCellType.GroupChat);
        userNameText.SceneObject.SetActive(isFriend);
        trophyCountText.SceneObject.SetActive(isFriend);
        trophyIcon.SceneObject.SetActive(isFriend || cellType == FriendCellType.FacebookInvite);
        lastMessageText.SetActive(isFriend);
        centreText.SetActive(!isFriend);
        switch (cellType)
        {
            case FriendCellType.AddFriend:
                centreText.Text = "+ " + "Add Friends".Translate();
                unreadIcon.SetActive(false);
                glow.SetActive(false);
                WearOwnPicture("AddFriendButton", ImageMode.Simple);
                return;
            case FriendCellType.FacebookInvite:
                centreText.Text = "Facebook Login".Translate();
                unreadIcon.SetActive(false);
                glow.SetActive(false);
                WearOwnPicture("OptionFcebookBox", ImageMode.Simple);
                trophyIcon.SetImageSprite(SpriteManager.GetSpriteByKey("LoginFacebookIcon"));
                return;
            case FriendCellType.GroupChat:
                centreText.Text = "Group".Translate();
                unreadIcon.SetActive(false);
                UpdateCellFrame();
                return;
        }
        if (VwFriendModel is not { } friend)
            return;
        userNameText.Text = RichText.MakeSafe(friend.Name);
        trophyCountText.Text = $"{friend.FriendTrophy}";
        socialNetworkIcon.SetActive(friend.FriendType == FriendType.FacebookFriend);
        lastMessageText.Text = RichText.MakeSafe(
            MessageManager.Instance.GetLastPrivateMessageOfAFriend(friend.FriendUserId)?.MessageString?.Translate()
        );
        unreadIcon.SetActive(friend.UnreadMessages >= 1);
        if (friend.UnreadMessages >= 1)
            SpriteManager
                .GetSpriteByKey("notificationBadge")
                .SetSpriteToImages(nativeSize: false, ImageMode.Sliced, isBar: false, unreadIcon);
        unreadText.Text = $"{friend.UnreadMessages}";
        if (friend.FriendType == FriendType.Approval)
        {
            WearOwnPicture("AddFriendButton", ImageMode.Sliced);
            return;
        }
        WearCard();
        UpdateCellFrame();
    }

    /// <summary>The cell's own picture in place of the kit's card, which the pointer shades instead of swapping frames.</summary>
    public void WearOwnPicture(string key, ImageMode mode)
    {
        if (SpriteManager.GetSpriteByKey(key) is not { } backing)
            return;
        SpriteKey = key;
        card ??= (button.Sprites, button.Colors, button.SceneObject.GetComponent<Image>()?.Sprite);
        (button.Sprites, button.Colors) = (new(), ControlColors.Default);
        button.SceneObject.SetImageSprite(backing, imageType: mode);
    }

    /// <summary>Gives back the kit's card to a cell that wore a picture of its own for an earlier record.</summary>
    private void WearCard()
    {
        if (card is not var (sprites, colors, sprite))
            return;
        (button.Sprites, button.Colors) = (sprites, colors);
        if (button.SceneObject.GetComponent<Image>() is { } image)
            (image.Sprite, image.Mode) = (sprite, ImageMode.Sliced);
        card = null;
        SpriteKey = null;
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

    /// <summary>The cell's view; a kind of cell may mark it with its own glyph and add keys at its end.</summary>
    private protected static void Body(FriendCell cell, Glyph glyph = Glyph.Crew, params View[] trailing) =>
        Root(cell)
            .Row([
                Icon(glyph),
                Column(
                        Row(
                                Label("", TextStyle.Strong).Grow().As(out cell.userNameText),
                                Icon(Glyph.Share).Size(12).Tint(Tone.Teal).Hidden().As(out cell.socialNetworkIcon),
                                Label("", TextStyle.Small).Align(TextAlignment.Right).As(out cell.trophyCountText),
                                Icon(Glyph.Trophy).As(out cell.trophyIcon)
                            )
                            .Gap(4)
                            .As(out cell.friendLine),
                        Label("", TextStyle.Hint).As(out cell.lastMessageText),
                        Label("", TextStyle.Strong).Centered().Hidden().As(out cell.centreText)
                    )
                    .Gap(0)
                    .Grow(),
                Badge("").As(out cell.unreadIcon).PartAs("Text", out cell.unreadText),
                .. trailing,
            ])
            .Gap(4)
            .Card()
            .Pad(5, 3)
            .Height(34)
            .With(Highlight().Fill().ClickThrough().As(out cell.glow))
            .Key(Tone.Steel, cell.CellClicked)
            .As(out cell.button);
}
