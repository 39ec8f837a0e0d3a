/*
 * Lays out the membership window and binds its widgets to the wired fields, leaving the
 * description, perks, price and join button to be filled in by the logic of SubscriptionInfoPanel.
 * The Terms and Privacy buttons call its methods directly.
 */
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

public partial class SubscriptionInfoPanel : MenuPanel
{
    [Wired]
    private Transform rewardsPanel = null!;

    [Wired]
    private TextLabel descriptionText = null!;

    /// <summary>
    /// Shares a centred box with the price label, so that it strikes the price out when shown. It
    /// starts hidden, and RefreshSubscriptionButton decides whether it appears.
    /// </summary>
    [Wired]
    private SceneObject costCrossoutLine = null!;

    [Wired]
    private TextLabel priceText = null!;

    /// <summary>
    /// An empty row until InitJoinButton creates the join button in it; it stays empty when neither
    /// test mode nor the China build applies.
    /// </summary>
    [Wired]
    private Transform joinSpot = null!;

    [Wired]
    private SceneObject termsAndConditionsObject = null!;

    [Wired]
    private SceneObject privacyPolicyObject = null!;

    [Template("MenuTemplates/SubscriptionInfoPanel")]
    private void BuildView() =>
        MenuWindow(
                this,
                "Membership",
                new(340, 0),
                Paragraph("", TextStyle.Small).As(out descriptionText),
                Column().Gap(2).As(out rewardsPanel),
                Row(
                        Label("One month", TextStyle.Body).Tint(Theme.Muted),
                        Spacer(),
                        Box(
                                Label("", TextStyle.Title).Centered().Fill().As(out priceText),
                                Box()
                                    .Backdrop(Tone.Red.Ink(2))
                                    .Height(1)
                                    .Width(48)
                                    .At(TextAlignment.Center)
                                    .Hidden()
                                    .As(out costCrossoutLine)
                            )
                            .Size(64, 20)
                    )
                    .Gap(6),
                Row(
                        TextButton("Terms", TermsAndConditionsClicked).As(out termsAndConditionsObject),
                        TextButton("Privacy", ShowPrivacy).As(out privacyPolicyObject)
                    )
                    .Gap(6)
                    .Centered(),
                Row().Centered().Height(Theme.ButtonHeight).As(out joinSpot)
            )
            .Clicks();
}
