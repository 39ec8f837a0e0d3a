using System.Globalization;
using Voidwright.Protocol;

namespace Voidwright.Game;

/// <summary>
/// Holds the operator's activity configuration: which categories and activities are shown, the feature switches, the
/// spacing of the operator heartbeat, the loading-screen notice and the messenger group.
/// </summary>
public sealed partial class ActivityConfigManager : SingletonManager<ActivityConfigManager>
{
    private const int NoviceDays = 7;
    private const int NoviceMinShipLevel = 3;

    /// <summary>The categories that the configuration switches, each with its activities in the order of their buttons.</summary>
    private readonly OrderedDictionary<ChinaActivityType, List<ActivityID>> chinaActivityTypeContainers = new()
    {
        [ChinaActivityType.GlintStore] = [ActivityID.GlintStore],
        [ChinaActivityType.Theme] =
        [
            ActivityID.ThemeActivity,
            ActivityID.ThemeTask,
            ActivityID.ThemeDailyGift,
            ActivityID.ThemeLimitedGift,
            ActivityID.ThemeShop,
        ],
        [ChinaActivityType.VavuvSphere] = [ActivityID.VavuvSphere, ActivityID.DailyTasks, ActivityID.DailyStageReward],
        // The boosting gift comes first: its page opens the offers window.
        [ChinaActivityType.PurchasePanel] =
        [
            ActivityID.BoostingGift,
            ActivityID.LevelGift,
            ActivityID.PurchaseRebate,
            ActivityID.MonthlySupply,
            ActivityID.ContinuePurchase,
            ActivityID.ConsumeTask,
            ActivityID.StarrySkyTreasure,
        ],
        [ChinaActivityType.NovicePanel] =
        [
            ActivityID.NoviceTripleRecharge,
            ActivityID.NoviceTask,
            ActivityID.NovicePasses,
            ActivityID.NoviceSpecialOfferPack,
            ActivityID.NoviceFreeGift,
            ActivityID.NoviceChargeTotal,
            ActivityID.NoviceExchange,
        ],
    };

    /// <summary>Whether each category is shown. An entry, once made, stays for the rest of the run.</summary>
    public readonly OrderedDictionary<ChinaActivityType, bool> isShowAcTypeIcon = [];

    /// <summary>Whether each activity of a shown category is shown. An entry, once made, stays for the rest of the run.</summary>
    public readonly OrderedDictionary<ActivityID, bool> isShowAcId = [];

    private ActivityConfigData? _configData;
    private QQConfigData? _qqConfigData;
    private bool isProduction = true;

    public ActivityConfigData? GetConfigData() => _configData;

    public OrderedDictionary<ChinaActivityType, List<ActivityID>> GetActivityTypeDic() => chinaActivityTypeContainers;

    public List<ActivityID>? GetAcIdListByAcType(ChinaActivityType category) =>
        chinaActivityTypeContainers.GetValueOrDefault(category);

    public OrderedDictionary<ChinaActivityType, bool> GetAcTypeIsShow() => isShowAcTypeIcon;

    public OrderedDictionary<ActivityID, bool> GetAcIDIsShow() => isShowAcId;

    public bool GetIsProduction() => isProduction;

    public void SetIsProduction(bool production) => isProduction = production;

    public bool GetIsCDK() => IsOn(_configData?.isCDK, SwitchCodes.GiftCode);

    public bool GetIsQQ() => IsOn(_configData?.isQQ, SwitchCodes.MessengerGroup);

    public bool GetIsLaurel() => IsOn(_configData?.isLaurel, SwitchCodes.LaurelStore);

    public bool GetIsBbs() => IsOn(_configData?.isBbs, SwitchCodes.Forum);

    public bool GetIsFeedback() => IsOn(_configData?.isFeedback, SwitchCodes.Feedback);

    public bool GetIsWXService() => IsOn(_configData?.isWXService, SwitchCodes.ServiceAccount);

    public bool GetIsTutorial() => IsOn(_configData?.isTutorial, SwitchCodes.NoviceManual);

    public bool GetIsPopTutorial() => IsOn(_configData?.isPopTutorial, SwitchCodes.NoviceManualPopUp);

    /// <summary>How many regular heartbeats make one operator heartbeat; 1 while no configuration is held.</summary>
    public int GetHeartCD() => _configData?.heartbeat ?? ActivityConfigData.DefaultHeartbeat;

    public bool GetIsQQShow() => _qqConfigData?.isQQ == 1;

    public string GetQQGroupNumber() => (_qqConfigData?.QQ ?? 0).ToString(CultureInfo.InvariantCulture);

    public string GetQQGroupCodeKey() => _qqConfigData?.codeKey ?? "";

    /// <summary>The novice activities run through a new captain's first seven days, once the ship is past level 2.</summary>
    public bool GetIsNoviceShow()
    {
        if (UserManager.stationLogin || _configData?.ActivityInfo is not { Reg7: > 0 })
            return false;
        var creation = UserManager.Instance.user.CreationDate.Date;
        if ((Time.UtcNow.Date - creation).TotalDays >= NoviceDays)
            return false;
        return ShipManager.Instance.PlayerShip is { ShipId: not 0 } ship
            && ship.ShipDesign?.ShipLevel >= NoviceMinShipLevel;
    }

    /// <summary>Does nothing: the operator's own bookkeeping, which this client leaves alone.</summary>
    public void OperateAc() { }

    /// <summary>A switch is on unless the configuration holds exactly its code, so a missing field leaves it on.</summary>
    private static bool IsOn(string? value, string code) => value != code;

    /// <summary>
    /// Reads the masks of an accepted configuration. Entries already made are kept, so a later configuration in the same
    /// run can only add the activities of a category that it shows and that has none yet.
    /// </summary>
    private void ParseConfigData()
    {
        if (_configData is not { } config)
            return;
        isProduction = config.isProduction != SwitchCodes.Production;
        var categories = ReadMask(config.ActivityType);
        foreach (var (category, ids) in chinaActivityTypeContainers)
        {
            var shown = (categories & Bit((int)category - 1)) > 0;
            isShowAcTypeIcon.TryAdd(category, shown);
            if (!shown)
                continue;
            var activities = config.ActivityInfo?.MaskOf(category) ?? 0;
            foreach (var id in ids)
                isShowAcId.TryAdd(id, (activities & Bit((int)id % 1000 - 1)) > 0);
        }
    }

    private static long Bit(int number) => 1L << number;

    private static long ReadMask(string? text) =>
        string.IsNullOrEmpty(text) ? 0 : long.Parse(text, NumberStyles.Integer, CultureInfo.InvariantCulture);
}
