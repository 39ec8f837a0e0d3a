namespace Voidwright.Game;

/// <summary>The season pass's price: free in the store's test mode, else the price in yuan.</summary>
public sealed class SeasonPassPurchaseButton : BankButtonGeneric
{
    protected override void StartStep()
    {
        if (priceText is null)
            return;
        if (IsTestMode)
            priceText.Text = "FREE".Translate();
        else if (Configuration.isChinaBuild)
            priceText.Text = ChinaPriceText(productId);
    }
}
