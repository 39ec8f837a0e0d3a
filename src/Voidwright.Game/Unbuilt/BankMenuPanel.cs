namespace Voidwright.Game;

public partial class BankMenuPanel
{
    public static bool ShouldRefreshBankUI;

    public static void PurchaseCompleted(Product? product) => Unbuilt.Reached();
}
