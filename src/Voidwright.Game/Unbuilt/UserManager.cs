namespace Voidwright.Game;

public partial class UserManager : DesignManager<UserManager>
{
    public VWUser user = new();

    public static bool stationLogin;

    public UserLogin userLogin = new();

    public VWUser? ReadUser(string url, string text, string elementName) => Unbuilt.Reached<VWUser?>();

    public bool UserHasUnlockedSkin(int userId, int skinSetId) => Unbuilt.Reached<bool>();

    public Skin? GetSkinBySkinId(int skinId) => Unbuilt.Reached<Skin?>();

    public SkinSet? GetSkinSetById(int skinSetId) => Unbuilt.Reached<SkinSet?>();

    public Skin? GetSkinBySkinSetIdAndSpriteId(int skinSetId, int spriteId, int referenceId, int raceId) =>
        Unbuilt.Reached<Skin?>();

    public string deviceKey = "";

    public static string Md5Sum(string text) => Voidwright.Protocol.Checksums.Md5(text);

    public void GetCurrentUser(DownloadDelegate? del) => Unbuilt.Reached();

    public List<UserSkin> GetUserSkinsByUserId(int userId) => [];

    public static int Glint
    {
        get => Instance.user.Credits;
        set => Instance.user.Credits = value;
    }

    public static int Supplies => Unbuilt.Reached<int>();

    public void BuySuppliesWithGlint(
        int itemQuantity,
        VWRTypedActionCompletionHandler<ServerPurchase>? successAction,
        Action? endAction
    ) => Unbuilt.Reached();

    public void BuyItemWithGlint(
        int itemDesignId,
        int itemQuantity,
        VWRTypedActionCompletionHandler<ServerPurchase>? successAction,
        Action? endAction
    ) => Unbuilt.Reached();

    public void BuyItemsWithGlint(
        int itemDesignId1,
        int itemQuantity1,
        int itemDesignId2,
        int itemQuantity2,
        VWRTypedActionCompletionHandler<ServerPurchase>? successAction,
        Action? endAction
    ) => Unbuilt.Reached();

    public void UpdateTutorialStep(TutorialStep step) => Unbuilt.Reached();

    public void VerifyEmail(Action<VWServerMessage?>? endAction) => Unbuilt.Reached();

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
}
