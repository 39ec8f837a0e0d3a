namespace Voidwright.Game;

/// <summary>The seasons of the pass: which one runs, and how far along its rewards the player is.</summary>
public sealed class SeasonManager : DesignManager<SeasonManager>
{
    private const string USER_BATTLE_PASS_POINT_KEY = "BattlePassPoint";

    /// <summary>Lets an administrator look at a season whatever its dates.</summary>
    public static int SeasonDesignIdOverride;

    private Dictionary<int, SeasonDesign> seasonDesignDict = [];

    /// <summary>The points that each reward needs, read from its price on first asking.</summary>
    private readonly Dictionary<int, int> _rewardPoints = [];

    static SeasonManager() => Runtime.Resetting += () => SeasonDesignIdOverride = 0;

    public SeasonManager() => Own(DesignTables.SeasonDesigns, ReadFromContainer);

    public SeasonDesign? CurrentActiveSeasonDesign =>
        GetSeasonDesignById(SeasonDesignIdOverride) ?? Earliest(static (season, now) => season.FromDate < now);
    public SeasonDesign? NextSeasonDesign => Earliest(static (season, now) => season.FromDate > now);

    /// <summary>Of the daily tasks that are still running, those that have been collected.</summary>
    public int CompletedDailyTasksInCurrentSeason =>
        CurrentActiveSeasonDesign is { } season
            ? new[] { TaskCategory.BattlePassDaily, TaskCategory.BattlePassDailyReroll }
                .SelectMany(category =>
                    TaskManager.Instance.GetSeasonTaskByTaskCategory(season.SeasonDesignId, category)
                )
                .Count(task => task.Collected)
            : 0;

    public bool HasNewRewardUnlocked =>
        RewardManager.Instance.GetAllRewardDesignsForPoints(GetLastCachedUserPoint()).Count > 0;

    internal static int PlayerPoints => UserManager.Instance.user.UserSeason?.Points ?? 0;

    public void LoadSeasonDesigns(VWRDownloadCompletionHandler? handler) =>
        LoadTable(DesignTables.SeasonDesigns, handler);

    public void DownloadSeasonDesigns(VWRDownloadCompletionHandler? handler) =>
        DownloadTable(DesignTables.SeasonDesigns, handler);

    public void ParseSeasonDesigns(string xml) => ParseTable(DesignTables.SeasonDesigns, xml);

    /// <summary>
    /// Refills the table in the container's order. A second design under one id stops the read there, like any
    /// reply that cannot be read, with the designs before it kept.
    /// </summary>
    public void ReadFromContainer(SeasonDesignContainer container)
    {
        seasonDesignDict.Clear();
        foreach (var season in container.seasonDesigns)
            seasonDesignDict.Add(season.SeasonDesignId, season);
    }

    public void ParseSeasonDesign(string xml)
    {
        if (VWObject.Deserialize<SeasonDesign>(xml) is { } season)
            seasonDesignDict.TryAdd(season.SeasonDesignId, season);
    }

    public IReadOnlyDictionary<int, SeasonDesign> GetSeasonDesignDictionary() => seasonDesignDict;

    public SeasonDesign? GetSeasonDesignById(int seasonDesignId) => seasonDesignDict.GetValueOrDefault(seasonDesignId);

    /// <summary>
    /// The season points that unlock a reward: the quantity of the first entry of its price. A price without an entry
    /// needs none, and is read again each time.
    /// </summary>
    public int GetPoint(RewardDesign? rewardDesign)
    {
        if (rewardDesign is null)
            return 0;
        if (_rewardPoints.TryGetValue(rewardDesign.RewardDesignId, out var known))
            return known;
        if (SharedManager.ParseRewardStrings(rewardDesign.PriceString).FirstOrDefault() is not { } first)
            return 0;
        return _rewardPoints[rewardDesign.RewardDesignId] = first.quantity;
    }

    /// <summary>Forgets the points read from the rewards' prices, which a new reading of the rewards may change.</summary>
    internal void ForgetRewardPoints() => _rewardPoints.Clear();

    public RewardDesign? GetNextUnlockSeasonReward(out int remainPoint)
    {
        var next = CurrentActiveSeasonDesign is { } season
            ? RewardManager
                .Instance.GetAllRewardDesignsForSeason(season.SeasonDesignId)
                .Find(reward => GetPoint(reward) > PlayerPoints)
            : null;
        remainPoint = next is null ? 0 : GetPoint(next) - PlayerPoints;
        return next;
    }

    /// <summary>Notes the points that the player has now seen.</summary>
    public void CacheLatestUserPoint()
    {
        StoredSettings.SetInt(USER_BATTLE_PASS_POINT_KEY, PlayerPoints);
        StoredSettings.Save();
    }

    public int GetLastCachedUserPoint()
    {
        if (StoredSettings.HasKey(USER_BATTLE_PASS_POINT_KEY))
            return StoredSettings.GetInt(USER_BATTLE_PASS_POINT_KEY, 0);
        CacheLatestUserPoint();
        return 0;
    }

    /// <summary>Buys the points that are missing to the next reward.</summary>
    public void RushToNextTier(Action<VWServerMessage?>? endAction) =>
        Post("SeasonManager:RushToNextTier", "/SeasonService/RushToNextTier")
            .WithToken()
            .On<VWUser>("User", TakeUser)
            .SendAndReport(endAction);

    // The reply's record replaces the held one; the held season takes the new points first, for any view that holds
    // on to it, and the clock offset passes to the new record as it does for every replacement.
    private static void TakeUser(VWUser returned)
    {
        var users = UserManager.Instance;
        if (returned.UserSeason is { } season)
            users.user.UserSeason?.MapFromClient(season);
        users.user = returned;
        MainSceneUIManager.Instance.OrNull()?.UpdateUI();
    }

    private SeasonDesign? Earliest(Func<SeasonDesign, DateTime, bool> qualifies)
    {
        var now = SharedManager.CurrentTime();
        SeasonDesign? earliest = null;
        foreach (var season in seasonDesignDict.Values)
        {
            if (season.EndDate > now && qualifies(season, now) && !(earliest?.FromDate <= season.FromDate))
                earliest = season;
        }
        return earliest;
    }
}
