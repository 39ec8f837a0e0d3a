namespace Voidwright.Game;

/// <summary>The bank. Every way of paying ends by calling the hooks here, whether or not a bank is open.</summary>
public partial class BankMenuPanel : MenuPanel
{
    private static readonly (string ProductId, string Title, int Glint, int MessengerPrice)[] GlintPacks =
    [
        ("500glint", "Clip of Glint", 500, 25),
        ("1200glint", "Roll of Glint", 1200, 50),
        ("2500glint", "Stash of Glint", 2500, 100),
        ("6500glint", "Case of Glint", 6500, 250),
        ("14000glint", "Vault of Glint", 14000, 500),
    ];

    public static readonly IReadOnlyDictionary<string, string> glintPackNamesDict = GlintPacks.ToDictionary(
        pack => pack.ProductId,
        pack => pack.Title
    );
    public static readonly IReadOnlyDictionary<string, int> glintPackAmountsDict = GlintPacks.ToDictionary(
        pack => pack.ProductId,
        pack => pack.Glint
    );
    public static readonly IReadOnlyDictionary<string, int> qqPackAmountsDict = GlintPacks.ToDictionary(
        pack => pack.ProductId,
        pack => pack.MessengerPrice
    );

    public static BankMenuPanel? currentInstance;

    /// <summary>Has the open bank, or else the next one, rebuild itself on its next frame.</summary>
    public static bool ShouldRefreshBankUI;

    static BankMenuPanel() => Runtime.Resetting += () => ShouldRefreshBankUI = false;

    public static void PurchaseCompleted(Product? product)
    {
        ShouldRefreshBankUI = true;
        currentInstance.OrNull()?.SetPurchaseButtonState(true);
    }

    public static void PurchaseFailed(VWServerMessage? error) => PurchaseCompleted(null);
}
