/*
 * Draws one reward of the pass and works out whether it is locked, claimable or claimed.
 * UpdateItemUI compares the level with the user's experience, pass mark and claimed list, all read
 * afresh from the novice manager, so a redraw is enough after any of them changes. The icons it
 * switches are made in BuildView, and ReceiveCompleted redraws the cell after a successful claim.
 */
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>A reward of one level of the cadet pass: locked, claimable or claimed.</summary>
public sealed class NovicePassesRewardItem : PassRewardItem<NovicePassesRewardItem, NovicePassesItem>
{
    /// <summary>
    /// Not wired like the other parts: BuildView assigns it through Set, and ShowReward allows for
    /// its being null.
    /// </summary>
    public TextLabel? numberText;

    [Wired]
    public SceneObject receivedIcon = null!;

    private static NoviceActivityManager Novice => NoviceActivityManager.Instance;

    protected override void ShowReward(VWResourceGroup reward)
    {
        itemIcon.SetImageSprite(reward.GetSpriteForReward());
        itemIcon.KeepsAspect = true;
        numberText?.Text = reward.quantity.ToFormattedString(false, true);
    }

    /// <summary>The looks of the cell by the experience, the pass mark and the claimed list.</summary>
    public override void UpdateItemUI()
    {
        if (_itemData is not { } level)
            return;
        var user = Novice.GetNoviceUserInfo();
        // With no user both values are 0, so premium levels stay locked and only free levels that
        // need no experience are open.
        var (pass, exp) = (user?.VipType ?? 0, user?.Exp ?? 0);
        var paid = ActivityPanels.Int(level.VipType) != 0;
        // While there is no pass information, the reward counts as not claimed.
        var claimed = Novice.GetNovicePassesInfo()?.Msg?.rewarded.Contains(level.Reg7BaoDianDesignID ?? "") == true;
        var reached = exp >= level.GetReqExp;
        SetSpecialIcon(level.VipType == "1");
        // Take a premium level that needs 100 with a user at 120: without the pass it is locked
        // although the experience is reached, and with the pass it opens. A free level asks for
        // the experience alone.
        SetLockState(!reached || (paid && pass != 1));
        SetReceived(claimed);
        // A claimed reward is no longer available, yet it is not locked either, so it shows the
        // claimed look without the lock.
        SetAvailable(reached && !claimed && (!paid || pass == 1));
    }

    /// <summary>
    /// A refused claim leaves the looks as they were, and so does an answer that comes after the
    /// cell is destroyed.
    /// </summary>
    public void ReceiveCompleted(bool b)
    {
        if (b && SceneObject.Exists())
            refreshItemUI();
    }

    [Template]
    private void BuildView() =>
        Root(this)
            .With(
                Box().Skin("SlotSteel").Fill(),
                Box().Skin("SlotAmber").Fill().Hidden().As(out specialIcon),
                Figure().Fill(5).As(out itemIcon),
                Label("", TextStyle.Strong with { Size = 8 })
                    .Outlined()
                    .At(TextAlignment.BottomRight, -2, 1)
                    .As(out TextLabel count),
                Highlight(Tone.Green).Hidden().As(out availableIcon),
                Icon(Glyph.Lock).Size(12).At(TextAlignment.TopLeft, 1, -1).ClickThrough().Hidden().As(out lockedIcon),
                Box(Icon(Glyph.Check).At(TextAlignment.Center))
                    .Backdrop(Theme.Space.WithAlpha(0.6f))
                    .ClickThrough()
                    .Fill()
                    .Hidden()
                    .As(out maskIcon),
                Box().Fill().Hidden().As(out receivedIcon)
            )
            .OnClick(OnClickItemButton)
            .Set<TextLabel>(_ => numberText = count)
            .Size(40);
}
