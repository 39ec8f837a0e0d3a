namespace Voidwright.Game;

// Merging the player's states into the stored states and into the rows of the design sets. A reply entry whose row the
// set lacks is passed over.
public sealed partial class ActivityManager
{
    /// <summary>Copies the purchases left into the store's items and keeps the list of those that can be bought now.</summary>
    public void UpdateGlintStoreItemInfoData(GlintStoreInfo info)
    {
        foreach (var (id, entry) in info.Msg ?? [])
        {
            if (GetglintStoreItemById(id) is not { } item)
                continue;
            item.Remain = entry.Remain;
            if (CheckLock(item))
            {
                item._isLocked = true;
                continue;
            }
            if (item.Remain != "0")
            {
                if (!_availableGlintStoreItems.Contains(item))
                    _availableGlintStoreItems.Add(item);
            }
            else
            {
                _availableGlintStoreItems.Remove(item);
            }
        }
        Mark(ActivityID.GlintStore);
    }

    public void UpdateThemeActivityInfoData(ThemeActivityInfo taInfo)
    {
        _themeActivityInfo = taInfo;
        Mark(ActivityID.ThemeActivity);
        themeInfo = taInfo.Msg?.Info;
    }

    public void UpdateThemeDailyOfferInfoData(ThemeDailyOfferInfo tdoInfo)
    {
        _themeDailyOfferInfo = tdoInfo;
        Mark(ActivityID.ThemeDailyGift);
        themeInfo = tdoInfo.Msg?.Info;
    }

    public void UpdateThemeLimitedGiftInfoData(ThemeLimitedGiftInfo tlgInfo)
    {
        foreach (var (id, entry) in tlgInfo.Msg?.rewarded ?? [])
            if (GetThemeGiftItemById(id) is { } gift)
                gift.Remain = entry.Remain ?? "0";
        _themeLimitedGiftInfo = tlgInfo;
        Mark(ActivityID.ThemeLimitedGift);
        themeInfo = tlgInfo.Msg?.Info;
    }

    /// <summary>The shop's reply calls the purchases left "LimitNum".</summary>
    public void UpdateThemeShopInfoData(ThemeShopInfo tsInfo)
    {
        foreach (var (id, entry) in tsInfo.Msg?.rewarded ?? [])
            if (GetThemeShopItemById(id) is { } article)
                article.Remain = entry.LimitNum ?? "0";
        _themeShopInfo = tsInfo;
        Mark(ActivityID.ThemeShop);
        themeInfo = tsInfo.Msg?.Info;
    }

    /// <summary>Takes the whole task state.</summary>
    public void UpdateThemeTaskInfoData(ThemeTaskInfo ttInfo)
    {
        foreach (var (id, entry) in ttInfo.Msg?.status ?? [])
            CopyTask(GetThemeTaskItemById(id), entry.ProgressValue, entry.state);
        _themeTaskInfo = ttInfo;
        Mark(ActivityID.ThemeTask);
        themeInfo = ttInfo.Msg?.Info;
    }

    /// <summary>Takes a claim's reply, which names only the tasks that changed, into the stored state.</summary>
    public void UpdateThemeTaskInfoSingleData(ThemeTaskInfo ttInfo)
    {
        foreach (var (id, entry) in ttInfo.Msg?.status ?? [])
        {
            if (_themeTaskInfo?.Msg?.status is { } stored)
                stored[id] = entry;
            CopyTask(GetThemeTaskItemById(id), entry.ProgressValue, entry.state);
        }
        Mark(ActivityID.ThemeTask);
        themeInfo = ttInfo.Msg?.Info;
    }

    public void UpdateDailyTaskInfoData(VavuvSphereTaskInfo dtInfo)
    {
        foreach (var (id, entry) in dtInfo.Msg?.status ?? [])
            CopyTask(GetVavuvSphereTaskItemById(id), entry.ProgressValue, entry.state);
        _vavuvSphereTaskInfo = dtInfo;
        Mark(ActivityID.DailyTasks);
    }

    /// <summary>Takes a claim's reply; the sphere follows the tasks, so its standing and the stages are copied too.</summary>
    public void UpdateVavuvSphereTaskInfoSingleData(VavuvSphereTaskInfo dtInfo)
    {
        foreach (var (id, entry) in dtInfo.Msg?.status ?? [])
        {
            if (_vavuvSphereTaskInfo?.Msg?.status is { } stored)
                stored[id] = entry;
            CopyTask(GetVavuvSphereTaskItemById(id), entry.ProgressValue, entry.state);
        }
        Mark(ActivityID.DailyTasks);
        if (_vavuvSphereTaskInfo?.Msg is { } tasks)
            (tasks.Info, tasks.stageInfo) = (dtInfo.Msg?.Info, dtInfo.Msg?.stageInfo);
        if (_vavuvSphereInfo?.Msg is { } sphere)
            sphere.Info = dtInfo.Msg?.Info;
    }

    public void UpdateVavuvSphereInfoData(VavuvSphereInfo dsInfo)
    {
        _vavuvSphereInfo = dsInfo;
        Mark(ActivityID.VavuvSphere);
    }

    public void UpdateMonthCardInfoData(MonthCardInfo mcInfo)
    {
        _monthCardInfo = mcInfo;
        mcInfo._lastRequestTime = UTCDateTime;
        Mark(ActivityID.MonthlySupply);
    }

    /// <summary>After a draw: the won counts of the slots it hit, and the player's draws.</summary>
    public void UpdateStarrySkyTreasureLotteryDrawInfo(StarrySkyTreasureLotteryDrawInfo draw)
    {
        _starrySkyTreasureLotteryDrawInfo = draw;
        foreach (var result in draw.Msg?.Data?.RewardDesigns ?? [])
            if (Getconfig(result.PrizeWheelRewardDesignID) is { } prize)
                prize.RewardedNum = result.RewardedNum;
        if (_starrySkyTreasureRewardInfo?.Msg is { } pool)
            pool.DrawInfo = draw.Msg?.Data?.DrawInfo;
    }

    /// <summary>After a draw that replaced spent prizes: the slots named take their new prize, stock and count.</summary>
    public void UpdateStarrySkyTreasureLotteryRefreshReward(StarrySkyTreasureLotteryDrawInfo draw)
    {
        foreach (var entry in draw.Msg?.Data?.RefreshReward ?? [])
        {
            if (Getconfig(entry.PrizeWheelRewardDesignID) is not { } prize)
                continue;
            prize.RewardString = entry.RewardString;
            prize.LimitRewardNum = entry.LimitRewardNum;
            prize.RewardedNum = entry.RewardedNum;
        }
    }

    /// <summary>Whether a daily-store item's requirement is unmet for the player's ship; a blank one is always met.</summary>
    public bool CheckLock(GlintStoreItem item) =>
        !string.IsNullOrWhiteSpace(item.RequirementString)
        && !ExpressionHelper.EvaluateExpression(
            ShipManager.Instance.PlayerShip,
            UserManager.Instance.user,
            item.RequirementString
        );

    public ContinuePurchaseTaskDesign? GetContinuePurchaseTaskStateById(string designId) =>
        _continuePurchaseInfo?.Msg?.status.Values.FirstOrDefault(state => state.DesignId == designId);

    public ConsumeTaskStateDesign? GetConsumeTaskStateById(string designId) =>
        _consumeTaskInfo?.Msg?.status.Values.FirstOrDefault(state => state.DesignId == designId);

    /// <summary>The prize of a slot in the current pool, found by its number, not by its key.</summary>
    public StarrySkyTreasureRewardDesign? Getconfig(string? id) =>
        _starrySkyTreasureRewardInfo?.Msg?.Data.Values.FirstOrDefault(prize => prize.PrizeWheelRewardDesignID == id);

    private void Mark(ActivityID id) => _activityDataIsUptoDate[id] = true;

    private static void CopyTask(ActivityTaskRow? task, string? progress, string? state)
    {
        if (task is null)
            return;
        task.ProgressValue = ReadInt(progress);
        task.state = state ?? task.state;
    }

    private static int ReadInt(string? text) =>
        int.TryParse(
            text,
            System.Globalization.NumberStyles.Integer,
            System.Globalization.CultureInfo.InvariantCulture,
            out var number
        )
            ? number
            : 0;
}
