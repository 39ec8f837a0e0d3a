namespace Voidwright.Game;

/// <summary>A scene that wants to hear how a store purchase ended.</summary>
public interface IAPPurchaseInterface
{
    void PurchaseCompleted(string productId, VWResourceGroup amountGained, VWPromotionDesign? promotion);

    void TestPurchaseCompleted(string productId, VWResourceGroup amountGained, VWPromotionDesign? promotion);

    void PurchaseFailed(VWServerMessage error);
}
