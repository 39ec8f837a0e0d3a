using static Voidwright.Game.Kit;

namespace Voidwright.Game;

public sealed partial class PurchaseActivityPanel
{
    /// <summary>The tabs across the top and, under them, the pages over the chosen activity's picture.</summary>
    [Template("ChinaResources/PurchaseActivityPanel")]
    private void BuildView() =>
        MenuWindow(
            this,
            "Offers",
            FullWindow,
            Box(TabGrid.Row(TabSize, out var tabs).Fill().As(out titleTabPanel).Add(new ToggleGroup()))
                .Height(TabSize.Y)
                .Add(TabGrid.Sizer(tabs, TabSize))
                .As(out titleTabParentPanel),
            Box(
                    Figure().Fill().As(out pageBackground).Set<Image>(image => image.KeepsAspect = false),
                    Embed<GradedGiftPackPanel>(out _).Hidden().As(out _purchaseLevelGiftPanel),
                    Embed<PurchaseRebatePanel>(out _).Hidden().As(out _purchaseRebatePanel),
                    Embed<PurchaseMonthCardPanel>(out _).Hidden().As(out _purchaseMonthCardPanel),
                    Embed<LimitChargePanel>(out _).Hidden().As(out _continuePurchasePanel),
                    Embed<LimitConsumptionPanel>(out _).Hidden().As(out _limitConsumptionPanel),
                    Embed<BoostingGiftPanel>(out _).Hidden().As(out _boostingGiftPanel),
                    Embed<CommentInvitationPanel>(out _).Hidden().As(out _commentInvitationPanel),
                    GameBenefitsPage().Hidden().As(out _gameBenefitsPanel),
                    Box().Backdrop(Theme.Space.WithAlpha(0.6f)).Fill().Hidden().As(out maskImage)
                )
                .Well()
                .Grow()
                .As(out childPanelParent),
            Label("", TextStyle.Small).Hidden().As(out remainingTimeText)
        );

    /// <summary>One button that opens the community page in the browser.</summary>
    private View GameBenefitsPage() =>
        Column(
                Spacer(),
                Paragraph("Gifts, codes and news for captains wait on the community page.").Centered(),
                Row(Spacer(), MainButton("Open the Page", OnTapTapGameBenefitsClick, Glyph.Share), Spacer()),
                Spacer()
            )
            .Pad(12)
            .Fill();
}
