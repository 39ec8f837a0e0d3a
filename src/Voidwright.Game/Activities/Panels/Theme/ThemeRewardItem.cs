/*
 * Draws one reward of the festival pass from its row and the player's current standing.
 * UpdateItemUI works out the marks afresh from the Cheer, pass and claimed list that
 * ActivityManager holds, so those must be updated before a redraw. A tap goes to
 * ThemeProgressPanel, which sends the claim and hands the answer to ReceiveCompleted.
 */
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>One reward of the festival pass: locked, claimable or claimed, and marked when it is on the premium track.</summary>
public sealed class ThemeRewardItem : PassRewardItem<ThemeRewardItem, ThemeActivity>
{
    [Wired]
    public TextLabel numberText = null!;

    private static ActivityManager Activities => ActivityManager.Instance;

    protected override void Prepare(ThemeActivity data) =>
        SceneObject.Name = $"{data.Title} {(data.VipType == "1" ? "Premium" : "Free")}";

    protected override void ShowReward(VWResourceGroup reward) => ShowReward(reward, numberText);

    /// <summary>Locked below its Cheer or on a premium track not bought; claimed once its id is in the claimed list.</summary>
    public override void UpdateItemUI()
    {
        if (_itemData is not { } row)
            return;
        var track = ActivityPanels.Int(row.VipType);
        var bought = Activities.themeInfo?.VipType == 1;
        var exp = Activities.themeInfo?.Exp ?? 0;
        var need = ActivityPanels.Int(row.RequirementExp);
        // Missing claim data counts as nothing claimed.
        var claimed = Activities.themeActivityInfo?.Msg?.rewarded.Contains(row.ThemeActivityDesignID ?? "") == true;
        SetSpecialIcon(track == 1);
        // With a need of 300, having 250 Cheer locks either track; 300 opens the free one, while
        // the premium one stays locked until the pass is bought.
        SetLockState(exp < need || (track != 0 && !bought));
        SetReceived(claimed);
        SetAvailable(!claimed && exp >= need && (track == 0 || bought));
    }

    public void ReceiveCompleted(ServerPurchase? serverReceive)
    {
        // ThemeProgressPanel stores an accepted answer before calling this, so the redraw reads
        // the updated claimed list; a refused claim leaves the cell as it was.
        if (ActivityPanels.IsAccepted(serverReceive))
            refreshItemUI();
    }

    [Template]
    private void BuildView() =>
        Root(this)
            .With(
                Box().Skin("SlotAmber").Fill().Hidden().As(out specialIcon),
                Figure().Fill(5).As(out itemIcon),
                Label("", TextStyle.Strong with { Size = 8 })
                    .Outlined()
                    .At(TextAlignment.BottomRight, -3, 2)
                    .As(out numberText),
                Highlight(Tone.Green).Fill().Hidden().As(out availableIcon),
                LockCover(lockSize: 12, inset: 1, shade: 0.45f),
                ClaimedCover(checkSize: 16)
            )
            .Key(Tone.Steel, OnClickItemButton)
            .Size(54);
}
