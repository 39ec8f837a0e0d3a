using System.Globalization;

namespace Voidwright.Game;

/// <summary>A gift of the festival sold for Glint, a few times at most.</summary>
public sealed class ThemeLimitedGiftPurchaseButton : ThemeSaleButton
{
    public ThemeGiftItem? _giftItemDesign;
    public Action<ThemeLimitedGiftPurchaseButton>? buttonAction;

    protected override ActivityRow? Design => _giftItemDesign;

    protected override string? Title => _giftItemDesign?.Title;

    protected override string? Price => _giftItemDesign?.GlintPrice;

    protected override string Remain => _giftItemDesign?.Remain ?? "0";

    protected override PROMOTIONTYPE Colour => _giftItemDesign?.promotionType ?? PROMOTIONTYPE.None;

    public void SetDesign(ThemeGiftItem promotionDesign) => _giftItemDesign = promotionDesign;

    public override void UpdateUI(SpriteDesign? promoCellSprite)
    {
        base.UpdateUI(promoCellSprite);
        saleBuyCostIcon.SetImageSprite(SpriteManager.GetSpriteByKey("iconCash"));
    }

    protected override void AskToBuy() =>
        AlertController.ShowOptionPanel(
            "晶币购买",
            string.Format(
                CultureInfo.InvariantCulture,
                "Are you sure you want to purchase {0} for {1} {2}?".Translate(),
                Title,
                Price,
                "Glint".Translate()
            ),
            ConfirmSalePurchase,
            CancelSalePurchase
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
            _giftItemDesign?.ThemeLimitedGiftDesignID is { } id
            && ActivityManager.Instance.GetThemeGiftItemById(id) is { } gift
        )
            _giftItemDesign = gift;
        UpdateButtonUI();
    }

    [Template]
    private void BuildView() => Card(Glyph.Glint);
}
