using System.Globalization;

namespace Voidwright.Game;

/// <summary>An article of the festival shop, sold for Lantern Tokens a few times at most.</summary>
public sealed class ThemeShopItemButton : ThemeSaleButton
{
    public ThemeShopDesign? _shopItemDesign;
    public Action<ThemeShopItemButton>? buttonAction;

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
                if (!this.Exists())
                    return;
                AlertController.ShowOptionPanel(
                    config.themeShopItemName + "兑换",
                    string.Format(
                        CultureInfo.InvariantCulture,
                        "Are you sure you want to purchase {0} for {1} {2}?".Translate(),
                        Title,
                        Price,
                        config.themeShopItemName
                    ),
                    ConfirmSalePurchase,
                    CancelSalePurchase
                );
            }
        );

    public void ConfirmSalePurchase() => buttonAction?.Invoke(this);

    public void SaleItemPurchaseComplete(ServerPurchase? result)
    {
        if (!ActivityPanels.IsAccepted(result))
            return;
        ResourcesUpdated();
        Celebrate();
    }

    public void ResourcesUpdated()
    {
        if (
            _shopItemDesign?.ThemeShopDesignID is { } id
            && ActivityManager.Instance.GetThemeShopItemById(id) is { } article
        )
            _shopItemDesign = article;
        UpdateButtonUI();
    }

    [Template]
    private void BuildView() => Card(Glyph.Star);
}
