/*
 * Stacks the free and the premium reward of one pass level around the experience that the level
 * needs. The pass panel fills it once through InitPanel, and RefreshRewardItem later redraws both
 * cells from the player's current state.
 */
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>One rung of the cadet pass: the experience it needs, its free reward above and its premium reward below.</summary>
public sealed class NovicePassesProgressPanel : Component
{
    [Wired]
    public NovicePassesRewardItem regularRewardItem = null!;

    [Wired]
    public NovicePassesRewardItem specialRewardItem = null!;

    [Wired]
    public TextLabel titleText = null!;

    /// <summary>
    /// Both cells get the same action, which receives the tapped cell and so can tell them apart.
    /// </summary>
    public void InitPanel(NovicePassesItem rTA, NovicePassesItem? sTA, Action<NovicePassesRewardItem> buttonAction)
    {
        titleText.Text = rTA.RequirementExp ?? "";
        regularRewardItem.init(rTA);
        regularRewardItem.buttonAction = buttonAction;
        // A level without a premium reward hides that cell and never gives it item data.
        if (sTA is not null)
        {
            specialRewardItem.init(sTA);
            specialRewardItem.buttonAction = buttonAction;
        }
        else
            specialRewardItem.SetActive(false);
    }

    public void RefreshRewardItem()
    {
        // Cells that were given no item are skipped; this is how a hidden premium cell stays out
        // of the refresh.
        if (specialRewardItem._itemData is not null)
            specialRewardItem.UpdateItemUI();
        if (regularRewardItem._itemData is not null)
            regularRewardItem.UpdateItemUI();
    }

    [Template]
    private void BuildView() =>
        Root(this)
            .Column(
                Embed<NovicePassesRewardItem>(out regularRewardItem),
                Label("", TextStyle.Small).Centered().As(out titleText),
                Embed<NovicePassesRewardItem>(out specialRewardItem)
            )
            .Gap(2)
            .Width(44);
}
