/*
 * Binds one festival article to a sale card, whose shown values are all read through
 * _shopItemDesign, so replacing that field changes what the next redraw shows. AskToBuy asks the
 * player first, and TakeStored later swaps in the manager's copy of the article.
 */
namespace Voidwright.Game;

/// <summary>An article of the festival shop, sold for Lantern Tokens a few times at most.</summary>
public sealed class ThemeShopItemButton : ThemeSaleButton<ThemeShopItemButton>
{
    public ThemeShopDesign? _shopItemDesign;

    protected override ActivityRow? Design => _shopItemDesign;

    protected override string? Title => _shopItemDesign?.Title;

    protected override string? Price => _shopItemDesign?.CoinPrice;

    protected override string Remain => _shopItemDesign?.Remain ?? "0";

    protected override PROMOTIONTYPE Colour => _shopItemDesign?.promotionType ?? PROMOTIONTYPE.None;

    public void SetDesign(ThemeShopDesign promotionDesign) => _shopItemDesign = promotionDesign;

    protected override void AskToBuy() =>
        ActivityPanels.LoadData<ItemConfig>(
            ItemConfig.AssetKey,
            config =>
            {
                // The config can arrive after the card has been destroyed, and then no question is
                // opened.
                if (!this.Exists())
                    return;
                ActivityPanels.ConfirmPurchase(
                    config.themeShopItemName + "兑换",
                    Title,
                    Price,
                    config.themeShopItemName,
                    ConfirmSalePurchase,
                    CancelSalePurchase
                );
            }
        );

    protected override void TakeStored()
    {
        // Without an id, or when the manager finds no article for it, the card keeps its present
        // design.
        if (
            _shopItemDesign?.ThemeShopDesignID is { } id
            && ActivityManager.Instance.GetThemeShopItemById(id) is { } article
        )
            _shopItemDesign = article;
    }

    [Template]
    private void BuildView() => Card(Glyph.Star);
}
