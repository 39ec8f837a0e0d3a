namespace Voidwright.Game;

/// <summary>The season pass's price: free in the store's test mode, else the price in yuan.</summary>
public sealed class SeasonPassPurchaseButton : BankButtonGeneric
{
    protected override void StartStep()
    {
        // A pass already bought keeps the "Purchased" that its panel wrote on the disabled button.
        if (GetComponent<Button>() is { Interactable: false })
            return;
        ShowPrice();
    }

    /// <summary>Writes the price, where the store's test mode or the edition has one to write.</summary>
    public void ShowPrice()
    {
        if (priceText is null)
            return;
        if (IsTestMode)
            priceText.Text = "FREE".Translate();
        else if (Configuration.isChinaBuild)
            priceText.Text = ChinaPriceText(productId);
    }
}
