namespace Voidwright.Game;

/// <summary>The window that shows one offer in detail.</summary>
public partial class BankPurchaseInfoPanel : MenuPanel
{
    public static BankPurchaseInfoPanel? currentInstance;

    /// <summary>Releases the open window, if there is one, after a payment has ended in any way.</summary>
    public static void PurchaseCompleted(bool closePanel = true)
    {
        if (!currentInstance.Exists())
            return;
        currentInstance.PurchaseButtonUnlock();
        if (closePanel)
            currentInstance.HandleClose();
    }
}
