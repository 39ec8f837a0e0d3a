namespace Voidwright.Game;

/// <summary>A product button that shows the price in yuan.</summary>
public class BankPanelChinaPurchaseButton : BankPanelPurchaseButton
{
    public override void UpdateUI(SpriteDesign? promoCellSprite)
    {
        base.UpdateUI(promoCellSprite);
        priceText?.Text = ChinaPriceText(productId);
    }

    [Template("BankPurchaseButtonChina")]
    private void BuildView() => BuildCard();
}
