namespace Voidwright.Game;

/// <summary>Any button that sells a store product: it knows the product and writes its price.</summary>
public class BankButtonGeneric : Component
{
    public TextLabel? descriptionText;
    public TextLabel? priceText;
    public TextLabel? titleText;

    /// <summary>The store's id of the product, such as "500glint", "sale1" or "monthlymembership".</summary>
    public string productId = "";

    /// <summary>A restore button shows no price.</summary>
    public bool restoreButton;

    /// <summary>Whether the store's test mode turns purchases into simulated ones.</summary>
    public static bool IsTestMode =>
        SettingsManager.Instance.settings.IsFlagEnabled(SettingFlags.AllowTestPaymentInDevelopment);

    /// <summary>The product's price in hundredths of a yuan, or none when its key has no price.</summary>
    public static int? ChinaPriceOf(string? productId) =>
        ProductKeyManager.Instance.GetProductKeyDesignByKEY(productId)?.Price;

    /// <summary>"￥" and the price in yuan, in its shortest form (600 is ￥6, 650 ￥6.5); empty without a price.</summary>
    public static string ChinaPriceText(string? productId) =>
        ChinaPriceOf(productId) is { } hundredths ? FormatYuan(hundredths) : "";

    public static string FormatYuan(int hundredths) =>
        string.Create(CultureInfo.InvariantCulture, $"￥{hundredths / 100m:0.##}");

    public void UpdateText()
    {
        if (restoreButton || priceText is null)
            return;
        priceText.Text = Configuration.isChinaBuild ? ChinaPriceText(productId) : "FREE".Translate();
    }

    /// <summary>Runs when the button first becomes active.</summary>
    protected virtual void StartStep() { }

    protected override void OnStarted() => StartStep();
}
