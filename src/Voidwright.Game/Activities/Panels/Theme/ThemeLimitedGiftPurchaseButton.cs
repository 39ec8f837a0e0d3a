/*
 * Binds the shared sale card to one festival gift: the overrides read title, price, count and
 * colour from _giftItemDesign, so replacing that row changes what the next redraw shows. A tap on
 * a card with gifts left asks first, and confirming runs buttonAction with this card.
 */
namespace Voidwright.Game;

/// <summary>A gift of the festival sold for Glint, a few times at most.</summary>
public sealed class ThemeLimitedGiftPurchaseButton : ThemeSaleButton<ThemeLimitedGiftPurchaseButton>
{
    public ThemeGiftItem? _giftItemDesign;

    /// <summary>The behaviour of the card's back.</summary>
    public BankSaleInfoBehaviour? saleInfoBehaviour;

    protected override ActivityRow? Design => _giftItemDesign;

    protected override string? Title => _giftItemDesign?.Title;

    protected override string? Price => _giftItemDesign?.GlintPrice;

    /// <summary>
    /// With no design the count is "0", which IsSoldOut takes as sold out.
    /// </summary>
    protected override string Remain => _giftItemDesign?.Remain ?? "0";

    protected override PROMOTIONTYPE Colour => _giftItemDesign?.promotionType ?? PROMOTIONTYPE.None;

    public void SetDesign(ThemeGiftItem promotionDesign) => _giftItemDesign = promotionDesign;

    public override void UpdateUI(SpriteDesign? promoCellSprite)
    {
        base.UpdateUI(promoCellSprite);
        saleBuyCostIcon.SetImageSprite(SpriteManager.GetSpriteByKey("iconCash"), nativeSize: true);
    }

    protected override void SaleInfoViewMade(BankSaleInfoBehaviour view) => saleInfoBehaviour = view;

    protected override void AskToBuy() =>
        ActivityPanels.ConfirmPurchase(
            "晶币购买",
            Title,
            Price,
            "Glint".Translate(),
            ConfirmSalePurchase,
            CancelSalePurchase
        );

    /// <summary>
    /// Runs before UpdateButtonUI once a purchase is accepted, so that the new count shows; without
    /// an id or a stored row the old design stays.
    /// </summary>
    protected override void TakeStored()
    {
        if (
            _giftItemDesign?.ThemeLimitedGiftDesignID is { } id
            && ActivityManager.Instance.GetThemeGiftItemById(id) is { } gift
        )
            _giftItemDesign = gift;
    }

    [Template]
    private void BuildView() => Card(Glyph.Glint);
}
