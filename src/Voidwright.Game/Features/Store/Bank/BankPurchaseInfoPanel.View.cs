/*
 * Builds the offer window: a framed column with subtitle, description, reward cells and countdown,
 * above a footer with the buy key. The references kept here are filled by InitializeInfo each time
 * an offer is shown.
 */
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

public partial class BankPurchaseInfoPanel
{
    /// <summary>
    /// The same object as subtitleText in the built window, so hiding it removes the subtitle line.
    /// </summary>
    [Wired]
    private SceneObject subtitleFrame = null!;

    [Wired]
    private TextLabel subtitleText = null!;

    [Wired]
    private Image frame = null!;

    /// <summary>
    /// Emptied and refilled whenever an offer is shown; its cells come from rewardTemplate.
    /// </summary>
    [Wired]
    private Transform rewardsPanel = null!;

    [Wired]
    private TextLabel descriptionText = null!;

    [Wired]
    private Button purchaseButton = null!;

    [Wired]
    private TextLabel purchaseButtonText = null!;

    [Wired]
    private TextLabel purchaseTimeText = null!;

    /// <summary>
    /// Switched off during a payment, which blocks input to the window.
    /// </summary>
    [Wired]
    private CanvasGroup group = null!;

    private readonly Template<BankPurchaseInfoReward> rewardTemplate = Templates.Of<BankPurchaseInfoReward>();

    [Template("MenuTemplates/BankPurchaseInfoPanel")]
    private void BuildView()
    {
        MenuWindow(
                this,
                "",
                new(320, 0),
                Column(
                        Label("", TextStyle.Strong)
                            .Tint(Tone.Amber)
                            .Centered()
                            .As(out subtitleFrame)
                            .As(out subtitleText),
                        Paragraph("").Centered().As(out descriptionText),
                        Column().Gap(2).As(out rewardsPanel),
                        Label("", TextStyle.Small).Tint(Tone.Teal).Centered().Hidden().As(out purchaseTimeText)
                    )
                    .Pad(6)
                    .Gap(4)
                    .Card()
                    .As(out frame),
                Footer(
                    Row(KeyCaption().As(out purchaseButtonText))
                        .Centered()
                        .Key(Tone.Amber, PurchaseButtonClicked)
                        .Height(Theme.ButtonHeight)
                        .MinSize(96, 0)
                        .Named("BuyButton")
                        .As(out purchaseButton)
                )
            )
            .Clicks();
        // Read once the window is built. The object must carry a CanvasGroup, as locking and
        // unlocking use it without a null check.
        group = GetComponent<CanvasGroup>()!;
    }
}
