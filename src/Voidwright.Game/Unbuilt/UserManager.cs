namespace Voidwright.Game;

public partial class UserManager
{
    public delegate void PurchaseGlintDelegate(
        VWServerMessage? error,
        string productId,
        int glintGained,
        ErrorCode errorCode,
        int promotionDesignId,
        List<VWPromotionDesign> promotions,
        bool refreshItems,
        bool refreshCrew,
        bool refreshRooms
    );

    public void TestPurchaseGlint(
        int glint,
        string productId,
        int promotionDesignId,
        bool isProduction,
        DeviceType deviceType,
        PurchaseGlintDelegate? endAction
    ) => Unbuilt.Reached();

    public void ClaimPleyPurchase(string entitlementId, Action<VWServerMessage?, List<VWResourceGroup>?>? endAction) =>
        Unbuilt.Reached();

    public void ReloadLogin(
        string app,
        string serverId,
        string time,
        string phone,
        string token,
        string sign,
        DownloadDelegate? del
    ) => Unbuilt.Reached();

    public void GetRewardFromMonthCard(int argument, VWRTypedActionCompletionHandler<ServerPurchase>? handler) =>
        Unbuilt.Reached();
}
