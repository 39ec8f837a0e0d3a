/*
 * Shows a small window whose button leads on to the premium pass's purchase window. That window
 * reports to MembershipPurchased, which announces a purchase through BPSubscriptionPanel's static
 * event and then closes this window.
 */
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>Tells a player without the premium pass that rushing a tier needs it, and offers it.</summary>
public sealed class BPPremiumRushPanel : MenuPanel
{
    public void OpenSubscriptionInfoPanel() => BPSubscriptionPanel.OpenVipInfoPanel(MembershipPurchased);

    public void MembershipPurchased(bool bought)
    {
        if (bought)
            BPSubscriptionPanel.RaiseJoined();
        // Runs for false as well, so this window also closes when the purchase reports failure.
        HandleClose();
    }

    [Template("MenuTemplates/BattlePass/BPPremiumRushPanel")]
    private void BuildView() =>
        MenuWindow(
            this,
            "Rush",
            new(260, 0),
            Row(
                    Figure(Glyph.Rush.Sprite()).Tint(Tone.Amber).Size(40),
                    Paragraph("Rushing to the next tier is for holders of the Premium Pass.").Grow()
                )
                .Gap(8),
            Footer(MainButton("Get Premium", OpenSubscriptionInfoPanel, Glyph.Medal))
        );
}
