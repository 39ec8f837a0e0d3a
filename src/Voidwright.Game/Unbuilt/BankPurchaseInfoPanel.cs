namespace Voidwright.Game;

public partial class BankPurchaseInfoPanel : MenuPanel
{
    public static void PurchaseCompleted() => Unbuilt.Reached();
}
