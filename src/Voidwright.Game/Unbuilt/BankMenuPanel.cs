namespace Voidwright.Game;

public partial class BankMenuPanel
{
    public static bool ShouldRefreshBankUI;

    public static void PurchaseCompleted(Product? product) => Unbuilt.Reached();

    public static readonly Dictionary<string, int> qqPackAmountsDict = [];
}
