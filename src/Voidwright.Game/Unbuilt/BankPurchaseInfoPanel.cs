/*
 * Sends the purchase button's unlock request to Unbuilt.Reached, keeping no state.
 */
namespace Voidwright.Game;

public partial class BankPurchaseInfoPanel
{
    public void PurchaseButtonUnlock() => Unbuilt.Reached();
}
