/*
 * Handles taps on a reward card and on its rush button. CellClicked either opens the reward's
 * details or starts a collection, which runs through CollectReward, RewardCollectionComplete and,
 * once the animation is over, CollectAnimationFinished. A rush goes from RushToNextTierRushClicked
 * to RushEnded and relies on the point count last stored by RefreshRushToNextTierButton. Both
 * block touches on the window while the server is asked, and since the card may be gone when the
 * answer comes, the callbacks check that it still exists.
 */
using static Voidwright.Game.BPCardUI;

namespace Voidwright.Game;

// What a card does when it is tapped: show its reward, collect it, or buy the points to the next tier.
public sealed partial class BPCardCellViewController
{
    private const float BounceSeconds = 0.08f;
    private const float RefreshAfterCollectSeconds = 1;

    public override void CellClicked()
    {
        base.CellClicked();
        // The card swells by a twentieth and returns to the scale it had when tapped: from 1 to
        // 1.05 and back, 0.08 seconds each way.
        var scale = CellFramelContainer.LocalScale;
        Tweens
            .LocalScale(CellFramelContainer, scale * 1.05f, BounceSeconds, Ease.Out)
            .Then(() => Tweens.LocalScale(CellFramelContainer, scale, BounceSeconds));
        // Collecting needs an unlocked tier and, on the premium track, a VIP player. Any other tap
        // only shows what the reward is.
        if (_currentState != BPCardStateEnum.Unlock || (IsVipTrack && !CardLooks.IsVip))
        {
            ShowRewardInfo();
            return;
        }
        // An unlocked card with no reward, or with one already claimed, only bounces.
        if (Reward is not { HasClaimed: false } reward)
            return;
        // RewardCollectionComplete lifts this block on an error or when the card is gone. After a
        // success the flow goes on through the animation to the window's EnableRewardPanelUI.
        Window?.BlockTouchUIContainer(true);
        CollectReward(reward);
    }

    public void ShowRewardInfo()
    {
        if (Reward is not { } reward)
            return;
        OpenRewardInfo(reward, canPurchasePremium: true);
    }

    /// <summary>Opens the details of a crew or item reward; a locked premium one offers the pass.</summary>
    internal static void OpenRewardInfo(RewardDesign reward, bool canPurchasePremium)
    {
        var vip = reward.RewardType == RewardType.BattlePassPremium;
        // The design lookups are part of the case conditions, so a gift whose design is not found
        // opens nothing, as does a gift of another kind.
        switch (CardLooks.GiftOf(reward))
        {
            case { resourceType: CurrencyType.Character } gift
                when CharacterManager.Instance.GetCharacterDesignByID(gift.resourceId) is { } crew:
                OpenCrewInfoPanel(crew, vip, canPurchasePremium);
                break;
            case { resourceType: CurrencyType.Item } gift
                when ItemManager.Instance.GetItemDesignByID(gift.resourceId) is { } item:
                OpenItemInfoPanel(item, vip, canPurchasePremium);
                break;
        }
    }

    public static void OpenItemInfoPanel(ItemDesign itemDesign, bool isVipReward, bool canPurchasePremium = true) =>
        OpenInfoPanel<BPItemInfoPanel>(
            "BattlePass/BPItemInfoPanel",
            panel => panel.itemDesign = itemDesign,
            isVipReward,
            canPurchasePremium
        );

    public static void OpenCrewInfoPanel(
        CharacterDesign characterDesign,
        bool isVipReward,
        bool canPurchasePremium = true
    ) =>
        OpenInfoPanel<BPCrewInfoPanel>(
            "BattlePass/BPCrewInfoPanel",
            panel => panel.characterDesign = characterDesign,
            isVipReward,
            canPurchasePremium
        );

    public void CollectReward(RewardDesign reward)
    {
        SoundManager.Instance.PlaySound("Click.ogg");
        RewardManager.Instance.PurchaseRewardDesign(reward, RewardCollectionComplete);
    }

    public void RewardCollectionComplete(
        VWServerMessage? error,
        bool refreshItems,
        bool refreshCrews,
        bool refreshRooms
    )
    {
        // The window can outlast the card, so its touch block is lifted even when there is no card
        // left to update.
        if (!this.Exists())
        {
            Window?.BlockTouchUIContainer(false);
            return;
        }
        if (error is not null)
        {
            AlertController.ShowAlert($"{"Oops".Translate()}:", error.Message, isError: true);
            Window?.BlockTouchUIContainer(false);
            return;
        }
        // The claim has succeeded. The inventories are refreshed now, but the card's own redraw
        // waits for CollectAnimationFinished.
        collectAnimationController.SetActive(true);
        SoundManager.Instance.PlaySound("RewardReveal.ogg");
        collectAnimationController.onFinishDelegate = CollectAnimationFinished;
        if (MainSceneUIManager.Instance.OrNull() is { } hud)
        {
            hud.UpdateInventories(refreshItems, refreshCrews, refreshRooms, true);
            hud.UpdateHeadquartersCounterText();
        }
    }

    public void RefreshRushToNextTierButton()
    {
        // Hidden first and shown again only on the card whose reward is the next to unlock, so a
        // card that has lost that place drops its button.
        rushTierButton.SetActive(false);
        rushTierButtonImage.Sprite = CardLooks.IsVip ? rushButtonDefaultSprite : rushButtonPremiumSprite;
        // The call also stores the points still needed, which RushToNextTierRushClicked later
        // multiplies into the price.
        var next = SeasonManager.Instance.GetNextUnlockSeasonReward(out _currentRushPoint);
        if (next is null || next.RewardDesignId != Reward?.RewardDesignId)
            return;
        rushTierLabel.UpdateUI(_currentRushPoint);
        rushTierButton.SetActive(true);
    }

    public void RushToNextTierClicked() { }

    public void RushToNextTierRushClicked()
    {
        // Without VIP the button leads to the premium rush offer and spends nothing here.
        if (!CardLooks.IsVip)
        {
            SoundManager.Instance.PlaySound("Click.ogg");
            SharedManager.OpenPanel<BPPremiumRushPanel>("BattlePass/BPPremiumRushPanel", _ => { });
            return;
        }
        // Points times the price of a point: 30 points at 2 Glint cost 60, and a balance of
        // exactly 60 is enough.
        var cost = _currentRushPoint * SettingsManager.Instance.settings.RushTierCost;
        if (UserManager.Glint < cost)
        {
            SharedManager.ShowInsufficientGlintDialogue(cost.ToGlintObject());
            return;
        }
        rushTierButtonControl.Interactable = false;
        Window?.BlockTouchUIContainer(true);
        SeasonManager.Instance.RushToNextTier(RushEnded);
    }

    private void RushEnded(VWServerMessage? message)
    {
        // Unblocked before the card is checked, so the window becomes usable again even if the
        // card has gone. An error leaves the button in place for another try; success hides it and
        // passes the card's index to the scroller.
        Window?.BlockTouchUIContainer(false);
        if (!this.Exists())
            return;
        rushTierButtonControl.Interactable = true;
        if (message is not null)
        {
            AlertController.ShowAlert("Oops".Translate(), message.Message);
            return;
        }
        rushTierButton.SetActive(false);
        scroller.OrNull()?.RushToNextTierCompletion(DataIndex);
    }

    private void CollectAnimationFinished()
    {
        // Cleared so that this finish is handled once.
        collectAnimationController.onFinishDelegate = null;
        // The tween changes nothing and serves as a one-second timer. The reward panel is enabled
        // at once, and the card redraws after the wait if it still exists.
        Tweens.Value(this, 0, 1, RefreshAfterCollectSeconds, _ => { }).Then(() => this.OrNull()?.UpdateUI());
        if (Reward is { } reward)
            Window?.EnableRewardPanelUI(reward);
    }

    private static void OpenInfoPanel<T>(string template, Action<T> design, bool isVipReward, bool canPurchasePremium)
        where T : BPInfoPanel
    {
        SoundManager.Instance.PlaySound("menuOpen.ogg");
        if (SharedManager.CreateActivePanel<T>(template) is not { } panel)
            return;
        // The design and flags are set before ShowMenu, so the panel has them when it is shown.
        design(panel);
        (panel.isVipReward, panel.isBattlePassMenu) = (isVipReward, true);
        // The button gets an action only for a premium reward seen by a player without VIP;
        // otherwise the action is null.
        if (canPurchasePremium)
            panel.SetActionButton(
                isVipReward && !CardLooks.IsVip ? BPSubscriptionPanel.OpenSubscriptionInfoPanelStatic : null,
                "Get Premium".Translate(),
                "Get Premium Pass to unlock this reward!".Translate()
            );
        else
            panel.SetActionButton(null, "", "");
        panel.ShowMenu();
    }
}
