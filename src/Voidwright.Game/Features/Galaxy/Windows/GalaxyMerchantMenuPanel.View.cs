/*
 * Builds the merchant window: the keeper's picture and timers beside the list of offers, with the
 * player's stock below. Texts and pictures start empty, and UpdateUI fills them from the marker.
 */
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

public sealed partial class GalaxyMerchantMenuPanel
{
    [Template("MenuTemplates/GalaxyMerchantMenuPanel")]
    private void BuildView()
    {
        (purchaseTemplate, playerInventoryTemplate) = (
            Templates.Of<GalaxyMerchantPurchase>(),
            Templates.Of<CostButtonUI>()
        );
        var stall = Box(
                Figure().Fill().As(out background),
                Figure().Size(96).At(TextAlignment.Bottom, y: 30).NativeSize().As(out npcImage),
                Figure().Size(36, 24).At(TextAlignment.Bottom, y: 3).NativeSize().As(out titleImage)
            )
            .Size(112, 150);
        // The expiry row gets a CanvasGroup because UpdateUI hides it by alpha, which leaves its
        // place in the column taken.
        var keeper = Column(
                stall,
                Row(
                        Icon(Glyph.Clock),
                        Label("Leaves in", TextStyle.Small),
                        Label("", TextStyle.Strong with { Size = 8 }).As(out expiryTimerText)
                    )
                    .Gap(2)
                    .Centered()
                    .Add(out expiryTimerPanel),
                Label("", TextStyle.Heading).Centered().As(out refreshTimerText)
            )
            .Gap(2)
            .Width(112);
        var offers = ScrollList().Fill().As(out purchasePanel);
        // The group sits on the scrolled content, so it serves both as the parent of the offers
        // and as the switch that locks them together.
        purchaseContainer = offers.Content.SceneObject.AddComponent<CanvasGroup>();
        // Shares a box with the offers, as ShowExpiredMessage swaps one for the other.
        var gone = Paragraph("The merchant has left.", TextStyle.Title).Centered().Hidden().As(out expiredText);
        MenuWindow(
            this,
            "",
            new(380, 262),
            Column(
                    Panes(keeper, Box(offers, gone).Grow()).Grow(),
                    Row(Label("You have", TextStyle.Hint), Row().As(out playerInventoryPanel))
                        .Align(TextAlignment.Right)
                        .Height(22)
                )
                .Grow()
                .Add(new CanvasGroup())
                .As(out frame)
        );
        // Added after MenuWindow, as this method does not assign titleText itself.
        titleGradient = titleText.SceneObject.AddComponent<Gradient>();
    }
}
