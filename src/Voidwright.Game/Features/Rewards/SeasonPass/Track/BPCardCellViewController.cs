/*
 * Draws one reward of the season track and switches its look between locked, unlocked and
 * collected. The list binds a cell to a reward and UpdateUI redraws it from that data, then picks
 * a state from the claim flag and the player's points. SetState passes the state to UpdateState,
 * which sets marks, tint and track dress, and then to SetUnlockEffect, which sets the glow. The
 * Force methods change the look without touching the reward, so the next UpdateUI works the state
 * out again. The scrolling track calls the play and scale methods from outside.
 */
using QuillEngine;
using static Voidwright.Game.BPCardUI;

namespace Voidwright.Game;

/// <summary>One card of the reward track: a reward with its cost in points, its track and state, and its collection.</summary>
public sealed partial class BPCardCellViewController : RecyclingScrollCellController<BPCardData>
{
    /// <summary>
    /// How far cards with an odd index hang below their neighbours, which gives the row its zigzag.
    /// </summary>
    private const float OddCardDrop = 10;
    private const string IgnoreTag = MultiGraphicButton.IgnoreTag;

    /// <summary>
    /// Set by the track's GetCellView to the opposite of its skipCardAnimation.
    /// </summary>
    public bool hasAppearanceAnimation;
    /// <summary>
    /// Assigned by the track after its base GetCellView has returned the cell, so it is null before
    /// that.
    /// </summary>
    public BPCardScrollViewController? scroller;

    /// <summary>
    /// The reward now bound to this cell. It changes as the cell is reused, and until the first
    /// UpdateUI with data it is null, as is Reward.
    /// </summary>
    private BPCardData? _bpCardData;
    private BPCardStateEnum _currentState;
    private CurrencyType _curRewardType;
    private Vector3 _initialScaleAnimationValue = Vector3.One;
    private Tween? _verticalMoveTween;
    private Tween? _verticalLinePointTween;
    private bool _hasStarted;
    private int _currentRushPoint;

    public BPCardStateEnum CurrentState => _currentState;
    public RewardDesign? Reward => _bpCardData?.RewardDesign;

    /// <summary>
    /// False while no reward is bound, so an unbound cell takes the free track's colours.
    /// </summary>
    private bool IsVipTrack => Reward?.RewardType == RewardType.BattlePassPremium;
    private static BPPanelController? Window => BPPanelController.instance.OrNull();

    /// <summary>
    /// Cells are reused, so this has to overwrite what the previous reward left behind. Without
    /// data it returns early and changes nothing.
    /// </summary>
    public override void UpdateUI()
    {
        if (cellData?.modelData is not { } data)
            return;
        _bpCardData = data;
        var reward = data.RewardDesign;
        TaskTitle.Text = reward.RewardName.Translate();
        // Undoes the shrinking that the track applied while the cell stood at the view's edge.
        CellFramelContainer.LocalScale = Vector3.One;
        // Index 4 rests at (0, 0) and index 3 at (0, -10).
        UIContent.AnchoredPosition = DataIndex % 2 == 0 ? originPosition : originPosition - new Vector2(0, OddCardDrop);
        LockIcon.SetActive(IsVipTrack && !CardLooks.IsVip);

        var gift = CardLooks.GiftOf(reward);
        // Worked out before the null check because the background below is coloured even for a
        // reward without a gift.
        var colour = CardLooks.RarityColorOf(gift);
        if (gift is not null)
        {
            _curRewardType = gift.resourceType;
            // A single item needs no badge: quantity 1 hides it, quantity 5 shows "x5".
            quantityUI.SetActive(gift.quantity > 1);
            var custom = reward.Metadata?.CustomQuantitySpriteDesign;
            // The custom sprite and the text share the badge, and exactly one of them is active.
            quantityCustomImage.SetActive(custom is not null);
            quantityTextUI.SetActive(custom is null);
            quantityCustomImage.SetImageSprite(custom, nativeSize: true);
            QuantityText.Text = string.Create(CultureInfo.InvariantCulture, $"x{gift.quantity}");
            TaskTitle.Color = colour;
        }
        else
        {
            quantityUI.SetActive(false);
            TaskTitle.Text = "????";
        }
        CardLooks.ShowPicture(reward, gift, rewardImage, rewardImageContainer);
        ShowBackground(reward, colour);

        // Only the printed cost comes from here, and a reward without a price prints 0. The lock
        // test below asks SeasonManager.GetPoint instead.
        var cost = SharedManager.ParseRewardStrings(reward.PriceString).FirstOrDefault();
        PointText.Text = (cost?.quantity ?? 0).ToString(CultureInfo.InvariantCulture);
        UpdateCollectAnimation();

        // The claim is tested first, so a collected reward stays collected even if the points are
        // below its cost. Points equal to the cost are enough: 100 points for a cost of 100 gives
        // Unlock. VIP is not tested here; a premium card in reach is Unlock even without it and
        // shows the lock icon and the inactive glow.
        if (reward.HasClaimed)
            SetState(BPCardStateEnum.Claim, effect: false);
        else if (SeasonManager.PlayerPoints < SeasonManager.Instance.GetPoint(reward))
            SetState(BPCardStateEnum.Lock, effect: false);
        else
            SetState(BPCardStateEnum.Unlock, effect: true);

        RefreshRushToNextTierButton();
        // Ends one-shot effects that may still be showing from the cell's previous reward.
        unlockPointEffect.SetActive(false);
        unlockAnimationController.SetActive(false);
    }

    public void RefreshUI() => UpdateUI();

    /// <summary>
    /// Sets everything that follows from state and track except the glow, which SetUnlockEffect
    /// decides. It stores the state but never writes to the reward.
    /// </summary>
    public void UpdateState(BPCardStateEnum state, RewardType rewardType)
    {
        _currentState = state;
        CollectedUI.SetActive(state == BPCardStateEnum.Claim);
        PointText.Color = state == BPCardStateEnum.Lock ? Color.White : pointColorUnlock;
        PointUI.Sprite =
            state == BPCardStateEnum.Claim ? CardLooks.CollectedTick
            : rewardType == RewardType.BattlePassPremium ? CardLooks.StarVip
            : CardLooks.StarFree;
        // A collected card's tick is green on both tracks; otherwise the star takes the track's
        // colour.
        PointUI.Color = state == BPCardStateEnum.Claim ? Tone.Green.Ink(3) : TrackColor(rewardType);
        UpdateCellButtonState(state);

        // Other reward types get the state's marks and tint above, but keep the frame, icon and
        // badge they already have.
        if (rewardType is not (RewardType.BattlePassPremium or RewardType.BattlePassStandard))
            return;
        var vip = rewardType == RewardType.BattlePassPremium;
        cellFrame.Sprite = vip ? CardLooks.PremiumFrame : CardLooks.FreeFrame;
        TopLeftIcon.SetImageSprite(vip ? CardLooks.PremiumIcon : CardLooks.FreeIcon, nativeSize: true);
        FreeFrame.SetActive(!vip);
        cellImageBorderGlow.Color = vip ? vipColor : freeColor;
        quantityBackgroundImage.Sprite = vip ? CardLooks.QuantityVip : CardLooks.QuantityFree;
        QuantityText.Color = vip ? quantityVipColor : Color.White;
    }

    /// <summary>
    /// Swaps the plain frame for the glowing border, or back. It reads the track from the bound
    /// reward, so the data must be set first.
    /// </summary>
    public void SetUnlockEffect(bool enable)
    {
        glowImage.SetActive(enable);
        cellImageBorderGlow.SetActive(enable);
        unlockGlowAuraEffect.SetActive(enable);
        cellFrame.Enabled = !enable;
        unlockGlowAuraEffect.StartColor = IsVipTrack ? vipColor : freeColor;
        if (!enable)
        {
            UnlockEffectFree.SetActive(false);
            UnlockEffectVip.SetActive(false);
            return;
        }
        // A premium reward glows fully only for a VIP player; without VIP it gets the inactive
        // glow.
        glowImage.Sprite =
            !IsVipTrack ? CardLooks.FreeGlow
            : CardLooks.IsVip ? CardLooks.VipGlow
            : CardLooks.VipInactiveGlow;
        UnlockEffectFree.SetActive(!IsVipTrack);
        UnlockEffectVip.SetActive(IsVipTrack);
        if (UnlockEffectFree.IsActiveSelf || UnlockEffectVip.IsActiveSelf)
            unlockGlowAuraEffect.Play();
    }

    /// <summary>Greys the card's graphics while it is locked; pictures that are marked to keep their colour do.</summary>
    public void UpdateCellButtonState(BPCardStateEnum cardStateEnum)
    {
        // This is LockedTint, put into the button's colours when the view was built. White leaves
        // the graphics in their own colours.
        var colour = cardStateEnum == BPCardStateEnum.Lock ? CellFramelContainerButton.Colors.Disabled : Color.White;
        // Inactive graphics are included so that a piece shown later already has the right tint.
        foreach (var graphic in CellFramelContainer.SceneObject.GetComponentsInChildren<Graphic>(includeInactive: true))
        {
            // A tint over the graphic's own colour, as a button's states are.
            if (graphic.SceneObject.Tag != IgnoreTag)
                graphic.FadeTint(colour);
        }
    }

    /// <summary>
    /// Gives the bursts and the unlock animation the track's colour. ForceStateToLockState calls it
    /// so that an unlock played afterwards matches the card.
    /// </summary>
    public void UpdateUnlockAnimation()
    {
        var colour = IsVipTrack ? vipColor : freeColor;
        foreach (var burst in unlockExplosionEffect.GetComponentsInChildren<ParticleEmitter>(includeInactive: true))
            burst.StartColor = colour;
        unlockAnimationController.UpdateColor(colour);
    }

    /// <summary>
    /// Hides the flourish and recolours it for the bound reward, since the cell may last have shown
    /// the other track.
    /// </summary>
    public void UpdateCollectAnimation()
    {
        collectAnimationController.SetActive(false);
        collectAnimationController.UpdateColor(IsVipTrack ? vipColor : freeColor);
    }

    /// <summary>
    /// Shows the card as locked whatever the points say, until the next UpdateUI.
    /// </summary>
    public void ForceStateToLockState()
    {
        UpdateState(BPCardStateEnum.Lock, Reward?.RewardType ?? default);
        SetUnlockEffect(false);
        UpdateUnlockAnimation();
    }

    public void ForceStateToActiveState()
    {
        UpdateState(BPCardStateEnum.Unlock, Reward?.RewardType ?? default);
        SetUnlockEffect(true);
    }

    /// <summary>
    /// Only activates the animation's object; UpdateUI deactivates it again when the cell is
    /// redrawn.
    /// </summary>
    public void PlayUnlockAnimation() => unlockAnimationController.SetActive(true);

    /// <summary>
    /// The object must be activated first, because the search below leaves out inactive children
    /// and would find no burst.
    /// </summary>
    public void PlayUnlockPointEffect()
    {
        unlockPointEffect.SetActive(true);
        foreach (var burst in unlockPointEffect.GetComponentsInChildren<ParticleEmitter>())
            burst.Play();
    }

    /// <summary>
    /// Called by the track on each frame for the shown cells, so another scale set on the frame
    /// meanwhile is overwritten.
    /// </summary>
    public void SetContentScale(Vector3 scale) => CellFramelContainer.LocalScale = scale;

    public void ValueUpdatedCallback(float fillAmount) => verticalLinkedLine.FillAmount = fillAmount;

    /// <summary>
    /// Needs a bound reward; UpdateUI, its caller, stores one before calling.
    /// </summary>
    private void SetState(BPCardStateEnum state, bool effect)
    {
        UpdateState(state, Reward!.RewardType);
        SetUnlockEffect(effect);
    }

    /// <summary>
    /// Anything other than the premium type counts as free here.
    /// </summary>
    private Color TrackColor(RewardType type) => type == RewardType.BattlePassPremium ? vipColor : freeColor;

    private void ShowBackground(RewardDesign reward, Color colour)
    {
        if (SpriteManager.Instance.GetSpriteById(reward.BackgroundSpriteId) is not { NativeSprite: { } background })
        {
            rewardBackgroundMaskFrame.SetActive(false);
            return;
        }
        rewardBackgroundMaskFrame.SetActive(true);
        // About 0.16 opacity, so the rarity colour is a faint wash behind the picture.
        rewardBackgroundMaskFrame.Color = colour.WithAlpha(41 / 255f);
        rewardBackgroundImage.Sprite = background;
        var foreground = reward.Metadata?.RewardForegroundSpriteDesign;
        rewardForegroundImage.SetActive(foreground is not null);
        rewardForegroundImage.SetImageSprite(foreground);
    }
}
