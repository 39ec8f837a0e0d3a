/*
 * Lays out the premium pass's window and hands its views to the fields that ShowMenu and
 * UpdateRewardContainer fill. From top to bottom stand the season's text, the free gift or the
 * paragraph that takes its place, the row of premium rewards and the purchase button. Labels that
 * depend on the season or the price start empty, so they show nothing until ShowMenu has run.
 */
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

public sealed partial class BPVIPInfoPanel
{
    [Wired]
    private TextLabel descriptionText = null!;

    [Wired]
    private SeasonPassPurchaseButton purchaseButton = null!;

    [Wired]
    private Button purchaseButtonControl = null!;

    /// <summary>
    /// Also given to purchaseButton as its priceText, so the price that the component shows and the
    /// text that ShowMenu sets land in the same label.
    /// </summary>
    [Wired]
    private TextLabel purchaseButtonText = null!;

    [Wired]
    private TextLabel seasonTimeLeftText = null!;

    /// <summary>
    /// Shares one box with NonFreeGiftUI; UpdateRewardContainer keeps exactly one of the two
    /// active.
    /// </summary>
    [Wired]
    private SceneObject FreeGiftUI = null!;

    [Wired]
    private SceneObject NonFreeGiftUI = null!;

    [Template("MenuTemplates/BattlePass/BPVIPInfoPanelEx")]
    private void BuildView() =>
        MenuWindow(
            this,
            "Premium Pass",
            new(400, 0),
            Row(
                    Figure(Glyph.Medal.Sprite()).Tint(Tone.Amber).Size(40),
                    Column(
                            Paragraph().As(out descriptionText),
                            Label("", TextStyle.Heading).Tint(Tone.Amber).As(out seasonTimeLeftText)
                        )
                        .Gap(3)
                        .Grow()
                )
                .Gap(8),
            Box(
                    BPFreeGift.Build().As(out FreeGiftUI),
                    Paragraph(
                            "Every premium beacon of the season is yours to collect, as soon as you reach it.",
                            TextStyle.Small
                        )
                        .Centered()
                        .As(out NonFreeGiftUI)
                )
                .FitContent(width: false),
            BPVIPInfoScrollController.Build().Height(BPCardUI.Height + 14),
            Footer(
                TextButton("", PurchaseButtonClicked, Tone.Amber)
                    .Width(120)
                    .Add(out purchaseButton)
                    .As(out purchaseButtonControl)
                    .PartAs("Text", out purchaseButtonText)
                    .Set<SeasonPassPurchaseButton>(button =>
                        (button.productId, button.priceText) = (ProductKey, purchaseButtonText)
                    )
            )
        );
}
