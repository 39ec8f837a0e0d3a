/*
 * Static calls report a purchase's outcome without a panel instance; the error may be null.
 */
namespace Voidwright.Game;

public partial class PurchaseActivityPanel : MenuPanel
{
    public static void PurchaseCompleted() => Unbuilt.Reached();

    public static void PurchaseFailed(VWServerMessage? error) => Unbuilt.Reached();
}
