namespace Voidwright.Game;

/// <summary>
/// The store of the operator's activities other than the novice ones: each activity's design set and the player's state
/// in it, the registry of accepted sets by category, and the flags by which the home ship opens their windows.
/// </summary>
public sealed partial class ActivityManager : DesignManager<ActivityManager>
{
    private GlintStoreData? _glintStoreData;
    private ThemeActivityData? _themeActivityData;
    private ThemeTaskData? _themeTaskData;
    private ThemeDailyOfferData? _themeDailyOfferData;
    private ThemeLimitedGiftData? _themeLimitedGiftData;
    private ThemeShopData? _themeShopData;
    private VavuvSphereData? _vavuvSphereData;
    private VavuvSphereTaskData? _vavuvSphereTaskData;
    private VavuvSphereTaskStageData? _vavuvSphereTaskStageData;
    private PurchaseRebateData? _purchaseRebateData;
    private MonthlySupplyData? _monthlySupplyData;
    private ContinuePurchaseData? _continuePurchaseData;
    private ConsumeTaskData? _consumeTaskData;
    private BoostingGiftData? _boostingGiftData;
    private StarrySkyTreasureLotteryConsumptionData? _starrySkyTreasureLotteryConsumptionData;

    /// <summary>The lottery's prizes, kept only for their pictures.</summary>
    private StarrySkyTreasurePoolListData? _starrySkyTreasurePoolListData;

    private ThemeActivityInfo? _themeActivityInfo;
    private ThemeTaskInfo? _themeTaskInfo;
    private ThemeDailyOfferInfo? _themeDailyOfferInfo;
    private ThemeLimitedGiftInfo? _themeLimitedGiftInfo;
    private ThemeShopInfo? _themeShopInfo;
    private VavuvSphereInfo? _vavuvSphereInfo;
    private VavuvSphereTaskInfo? _vavuvSphereTaskInfo;
    private PurchaseRebateInfo? _purchaseRebateInfo;
    private MonthCardInfo? _monthCardInfo;
    private ContinuePurchaseInfo? _continuePurchaseInfo;
    private ConsumeTaskInfo? _consumeTaskInfo;
    private CommentInvitationInfo? _commentInvitationInfo;
    private GameBenefitsInfo? _gameBenefitsInfo;
    private StarrySkyTreasureRewardInfo? _starrySkyTreasureRewardInfo;
    private StarrySkyTreasureLotteryDrawInfo? _starrySkyTreasureLotteryDrawInfo;
    private StarrySkyTreasureLotteryHistory? _starrySkyTreasureLotteryHistory;
    private StarrySkyTreasureLotteryTemporaryWarehouse? _starrySkyTreasureLotteryTemporaryWarehouse;
    private StarrySkyTreasureLotteryProbability? _starrySkyTreasureLotteryProbability;

    /// <summary>The player's theme standing, from the newest theme reply of any of its five activities.</summary>
    public ThemeUserInfo? themeInfo;

    /// <summary>Which player states are fresh. Only the merges set a mark, and only <see cref="ClearCache"/> forgets one.</summary>
    public Dictionary<ActivityID, bool> _activityDataIsUptoDate = [];

    private List<GlintStoreItem> _availableGlintStoreItems = [];

    /// <summary>Category, then activity id, to the header of the accepted set.</summary>
    private OrderedDictionary<int, OrderedDictionary<int, ActivityProfile>> activityDic = [];

    public bool isShowGlintStore;
    public bool isShowThemeActivity;
    public bool isShowVavuvSphere;

    /// <summary>The first-recharge offer is on offer; the strip keeps this.</summary>
    public bool isHaveFirstPurchase;

    /// <summary>The offer window shows the first-recharge offer rather than the ordinary one.</summary>
    public bool isShowFirstPurchase = true;

    public bool isShowFirstAlertReward = true;
    public bool isShowFirstXinShouPanel = true;

    /// <summary>The tab on which the offers window opens; it puts none back when it closes.</summary>
    public ActivityID _curActivityID;

    /// <summary>When the running theme activity ends; its pass page writes it.</summary>
    public DateTime _endDateTime;

    public GlintStoreData? glintStoreData => _glintStoreData;
    public ThemeActivityData? themeActivityData => _themeActivityData;
    public ThemeTaskData? themeTaskData => _themeTaskData;
    public ThemeDailyOfferData? themeDailyOfferData => _themeDailyOfferData;
    public ThemeLimitedGiftData? themeLimitedGiftData => _themeLimitedGiftData;
    public ThemeShopData? themeShopData => _themeShopData;
    public VavuvSphereData? vavuvSphereData => _vavuvSphereData;
    public VavuvSphereTaskData? vavuvSphereTaskData => _vavuvSphereTaskData;
    public VavuvSphereTaskStageData? vavuvSphereTaskStageData => _vavuvSphereTaskStageData;
    public PurchaseRebateData? purchaseRebateData => _purchaseRebateData;
    public MonthlySupplyData? monthlySupplyData => _monthlySupplyData;
    public ContinuePurchaseData? continuePurchaseData => _continuePurchaseData;
    public ConsumeTaskData? consumeTaskData => _consumeTaskData;
    public BoostingGiftData? boostingGiftData => _boostingGiftData;

    public StarrySkyTreasureLotteryConsumptionData? starrySkyTreasureLotteryConsumptionData =>
        _starrySkyTreasureLotteryConsumptionData;

    public ThemeActivityInfo? themeActivityInfo => _themeActivityInfo;
    public ThemeTaskInfo? themeTaskInfo => _themeTaskInfo;
    public ThemeDailyOfferInfo? themeDailyOfferInfo => _themeDailyOfferInfo;
    public ThemeLimitedGiftInfo? themeLimitedGiftInfo => _themeLimitedGiftInfo;
    public ThemeShopInfo? themeShopInfo => _themeShopInfo;
    public VavuvSphereInfo? vavuvSphereInfo => _vavuvSphereInfo;
    public VavuvSphereTaskInfo? vavuvSphereTaskInfo => _vavuvSphereTaskInfo;
    public PurchaseRebateInfo? purchaseRebateInfo => _purchaseRebateInfo;
    public MonthCardInfo? monthCardInfo => _monthCardInfo;
    public ContinuePurchaseInfo? continuePurchaseInfo => _continuePurchaseInfo;
    public ConsumeTaskInfo? consumeTaskInfo => _consumeTaskInfo;
    public CommentInvitationInfo? commentInvitationInfo => _commentInvitationInfo;
    public GameBenefitsInfo? gameBenefitsInfo => _gameBenefitsInfo;
    public StarrySkyTreasureRewardInfo? starrySkyTreasureRewardInfo => _starrySkyTreasureRewardInfo;
    public StarrySkyTreasureLotteryDrawInfo? starrySkyTreasureLotteryDrawInfo => _starrySkyTreasureLotteryDrawInfo;
    public StarrySkyTreasureLotteryHistory? starrySkyTreasureLotteryHistory => _starrySkyTreasureLotteryHistory;

    public StarrySkyTreasureLotteryTemporaryWarehouse? starrySkyTreasureLotteryTemporaryWarehouse =>
        _starrySkyTreasureLotteryTemporaryWarehouse;

    public StarrySkyTreasureLotteryProbability? starrySkyTreasureLotteryProbability =>
        _starrySkyTreasureLotteryProbability;

    public OrderedDictionary<int, OrderedDictionary<int, ActivityProfile>> getActivityDic => activityDic;

    /// <summary>Every item of the daily store, in the order of its set.</summary>
    public List<GlintStoreItem> glintStoreItems => _glintStoreData is { } store ? [.. store.Data.Values] : [];

    /// <summary>The daily-store items that can be bought now, in the order in which they were first found so.</summary>
    public List<GlintStoreItem> availableGlintStoreItems => _availableGlintStoreItems;

    /// <summary>Forgets the earlier player's activities when the loading scene sets up.</summary>
    public void ClearCache()
    {
        isShowGlintStore = false;
        isHaveFirstPurchase = false;
        isShowFirstPurchase = true;
        themeInfo = null;
        _activityDataIsUptoDate = [];
        activityDic = [];
        _availableGlintStoreItems = [];
        _glintStoreData = null;
        (_monthlySupplyData, _monthCardInfo) = (null, null);
        (_themeActivityData, _themeActivityInfo) = (null, null);
        isShowThemeActivity = false;
        (_themeLimitedGiftData, _themeLimitedGiftInfo) = (null, null);
        (_themeDailyOfferData, _themeDailyOfferInfo) = (null, null);
        (_themeShopData, _themeShopInfo) = (null, null);
        (_themeTaskData, _themeTaskInfo) = (null, null);
        (_vavuvSphereData, _vavuvSphereInfo) = (null, null);
        (_vavuvSphereTaskData, _vavuvSphereTaskInfo, _vavuvSphereTaskStageData) = (null, null, null);
        (_continuePurchaseData, _continuePurchaseInfo) = (null, null);
        (_consumeTaskData, _consumeTaskInfo) = (null, null);
        _boostingGiftData = null;
        _starrySkyTreasureLotteryConsumptionData = null;
        _starrySkyTreasureRewardInfo = null;
        _starrySkyTreasureLotteryDrawInfo = null;
        _starrySkyTreasureLotteryHistory = null;
        _starrySkyTreasureLotteryTemporaryWarehouse = null;
        _starrySkyTreasureLotteryProbability = null;
        _starrySkyTreasurePoolListData = null;
        _gameBenefitsInfo = null;
    }

    /// <summary>Adds the files of the pictures that the loaded sets show, for the asset download.</summary>
    public void ExtractFileIdsByActivityManager(HashSet<int> fileIdSet)
    {
        AssetDownloadHelper.ExtractFileIds(fileIdSet, _glintStoreData?.Data.Values);
        AssetDownloadHelper.ExtractFileIds(fileIdSet, _themeActivityData?.Data.Values);
        AssetDownloadHelper.ExtractFileIds(fileIdSet, _themeTaskData?.Data.Values);
        AssetDownloadHelper.ExtractFileIds(fileIdSet, _themeLimitedGiftData?.Data.Values);
        AssetDownloadHelper.ExtractFileIds(fileIdSet, _themeDailyOfferData?.Data.Values);
        AssetDownloadHelper.ExtractFileIds(fileIdSet, _themeShopData?.Data.Values);
        AssetDownloadHelper.ExtractFileIds(fileIdSet, _vavuvSphereData?.Data.Values);
        AssetDownloadHelper.ExtractFileIds(fileIdSet, _vavuvSphereTaskData?.Data.Values);
        AssetDownloadHelper.ExtractFileIds(fileIdSet, _continuePurchaseData?.Data.Values);
        AssetDownloadHelper.ExtractFileIds(fileIdSet, _consumeTaskData?.Data.Values);
        AssetDownloadHelper.ExtractFileIds(fileIdSet, _starrySkyTreasurePoolListData?.Data.Values);
        AssetDownloadHelper.ExtractFileIds(fileIdSet, _starrySkyTreasureLotteryConsumptionData?.Data.Values);
    }
}
