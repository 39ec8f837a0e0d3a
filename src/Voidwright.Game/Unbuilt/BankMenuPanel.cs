/*
 * Forwards purchase button state through an instance and purchase failure through a static call.
 */
namespace Voidwright.Game;

public partial class BankMenuPanel
{
    public void SetPurchaseButtonState(bool enabled) => Unbuilt.Reached();

    public static void PurchaseFailed() => Unbuilt.Reached();
}
