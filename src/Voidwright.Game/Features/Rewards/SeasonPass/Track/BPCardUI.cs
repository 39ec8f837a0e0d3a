/*
 * Shows one season pass reward as a card with its picture, name, rarity tint and frame. Build
 * creates the views and fills the wired fields, so it comes before any other call. UpdateUI then
 * stores the reward and draws it, and the stored reward is what SetUnlockEffect and a click on the
 * card read later. UpdateState chooses the frame and whether the card can be clicked, while
 * SetUnlockEffect swaps the normal frame for a glow. A click ends in the reward's details, opened
 * through BPCardCellViewController.
 */
using QuillEngine;
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>A reward card for looking at only: the track's card without its track, state or collection.</summary>
public sealed partial class BPCardUI : Component
{
    public const float Width = 84;
    public const float Height = 112;

    // The picture stands clear of the name along the card's foot, as a crew member stands on the picture's floor.
    private static readonly Padding PicturePadding = new(6, 6, 10, 20);

    /// <summary>Whether a locked premium reward's details offer the pass.</summary>
    public bool canPurchasePremium = true;

    [Wired]
    private Transform CellFramelContainer = null!;

    [Wired]
    private Button CellFramelContainerButton = null!;

    [Wired]
    private Image cellFrame = null!;

    [Wired]
    private Transform rewardImageContainer = null!;

    [Wired]
    private TextLabel TaskTitle = null!;

    [Wired]
    private Image rewardImage = null!;

    [Wired]
    private Image rewardBackgroundImage = null!;

    [Wired]
    private Image rewardForegroundImage = null!;

    [Wired]
    private Image rewardBackgroundMaskFrame = null!;

    [Wired]
    private Image cellImageBorderGlow = null!;

    [Wired]
    private Image glowImage = null!;

    private CurrencyType _curRewardType;
    /// <summary>
    /// Null until the first UpdateUI; until then a click does nothing and the unlock glow falls
    /// back to the free track's.
    /// </summary>
    private BPCardData? _bpCardData;

    public void UpdateUI(BPCardData data)
    {
        _bpCardData = data;
        var reward = data.RewardDesign;
        // Clears any scale left on the frame, so a card that is filled again starts at its full
        // size.
        CellFramelContainer.LocalScale = Vector3.One;
        TaskTitle.Text = reward.RewardName;
        var gift = CardLooks.GiftOf(reward);
        // A missing gift still yields a colour, that of the common rarity, so the background tint
        // below needs no null check.
        var colour = CardLooks.RarityColorOf(gift);
        if (gift is not null)
        {
            _curRewardType = gift.resourceType;
            TaskTitle.Color = colour;
        }
        else
        {
            TaskTitle.Text = "????";
        }
        CardLooks.ShowPicture(reward, gift, rewardImage, rewardImageContainer);
        // Both the design and its native sprite must be there. Otherwise the mask frame is hidden,
        // and the background picture goes with it because Build puts that picture inside the mask
        // frame.
        if (SpriteManager.Instance.GetSpriteById(reward.BackgroundSpriteId) is { NativeSprite: { } background })
        {
            rewardBackgroundMaskFrame.SetActive(true);
            // The rarity colour is laid on at 41 of 255, about 16 percent, so it tints the card
            // without covering it.
            rewardBackgroundMaskFrame.Color = colour.WithAlpha(41 / 255f);
            rewardBackgroundImage.Sprite = background;
            var foreground = reward.Metadata?.RewardForegroundSpriteDesign;
            rewardForegroundImage.SetActive(foreground is not null);
            rewardForegroundImage.SetImageSprite(foreground);
        }
        else
        {
            rewardBackgroundMaskFrame.SetActive(false);
        }
    }

    public void UpdateState(BPCardStateEnum state, RewardType rewardType)
    {
        // Set before the reward type is checked, so it holds for other reward types too. Lock and
        // Claim both turn the button off.
        CellFramelContainerButton.Interactable = state == BPCardStateEnum.Unlock;
        var vip = rewardType == RewardType.BattlePassPremium;
        // A reward of neither track keeps the frame and border colour it already has.
        if (rewardType is not (RewardType.BattlePassPremium or RewardType.BattlePassStandard))
            return;
        cellFrame.Sprite = vip ? CardLooks.PremiumFrame : CardLooks.FreeFrame;
        cellImageBorderGlow.Color = vip ? CardLooks.VipColor : CardLooks.FreeColor;
    }

    /// <summary>
    /// The glow and the normal border with its frame exclude each other: turning one on turns the
    /// other off. Call UpdateUI first, as the glow's sprite depends on the stored reward's track.
    /// </summary>
    public void SetUnlockEffect(bool enable)
    {
        glowImage.SetActive(enable);
        cellImageBorderGlow.SetActive(!enable);
        cellFrame.Enabled = !enable;
        if (!enable)
            return;
        // Without a stored reward the comparison is false, which selects the free glow. A premium
        // card gets the amber glow when the player holds the pass and the steel one when not.
        var vip = _bpCardData?.RewardDesign.RewardType == RewardType.BattlePassPremium;
        glowImage.Sprite =
            !vip ? CardLooks.FreeGlow
            : CardLooks.IsVip ? CardLooks.VipGlow
            : CardLooks.VipInactiveGlow;
    }

    public void ShowRewardInfo()
    {
        if (_bpCardData is { } data)
            BPCardCellViewController.OpenRewardInfo(data.RewardDesign, canPurchasePremium);
    }

    public void BPCardClicked() => ShowRewardInfo();

    public void PlayCardRevealSound() => SoundManager.Instance.PlaySound("RewardReveal.ogg");

    public void PlayCardUnlockSound() => SoundManager.Instance.PlaySound("RewardUnlock.ogg");

    /// <summary>Builds a card into a cell of a list.</summary>
    public static BPCardUI Build(View cell)
    {
        // The component is made before its views because the chain below writes them straight into
        // its fields and binds its click handler.
        var card = new BPCardUI();
        var frame = Box(
                new View("Frame").Skin("CardAmber").As(out card.cellFrame),
                new View("BorderGlow").Skin("OutlineAmber").ClickThrough().As(out card.cellImageBorderGlow),
                Box(Figure().As(out card.rewardBackgroundImage).Fill())
                    .Named("BackgroundMask")
                    .Backdrop(Color.Clear)
                    .Clipped()
                    .Fill(new Padding(4, 4, 18, 4))
                    .As(out card.rewardBackgroundMaskFrame),
                Box(
                        new View("RewardImage")
                            .Add(
                                new Image
                                {
                                    IsRaycastTarget = false,
                                    KeepsEvenPixels = true,
                                    HidesWithoutSprite = true,
                                }
                            )
                            .As(out card.rewardImage)
                    )
                    .Named("RewardImageContainer")
                    .Fill(PicturePadding)
                    .As(out card.rewardImageContainer),
                Figure().Fill(PicturePadding).As(out card.rewardForegroundImage),
                new View("Glow").Skin("OutlineAmber").ClickThrough().Fill(-2).As(out card.glowImage),
                Label("", TextStyle.Strong with { Size = 8 }).Centered().Dock(Side.Bottom, 16, 2).As(out card.TaskTitle)
            )
            .Named("CellFrameContainer")
            .Backdrop(Color.Clear)
            .OnClick<MultiGraphicButton>(card.BPCardClicked)
            .As(out card.CellFramelContainer)
            .As(out card.CellFramelContainerButton);
        // The card component goes on the cell itself and the frame becomes its child, so scaling
        // the frame leaves the cell's own size in the list alone.
        cell.Add(card).With(frame);
        return card;
    }
}
