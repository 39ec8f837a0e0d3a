namespace Voidwright.Game;

// The player's two logs: fights with other captains, newest first, and missions.
public sealed partial class BattleManager
{
    private const int LogLength = 25;

    /// <summary>Whether the logs have been asked for since the game was last loaded.</summary>
    public static bool battlesDownloaded;

    /// <summary>Whether one of them has arrived since then.</summary>
    public static bool battlesLoaded;

    public BattleListUpdateDelegate? PvPBattlesUpdateDel;
    public BattleListUpdateDelegate? MissionBattlesUpdateDel;

    private readonly List<VWBattle> pvpBattles = [];
    public readonly List<VWBattle> missionBattles = [];

    /// <summary>Counts the downloads of the PvP log, so that a reply to an overtaken one is not filed a second time.</summary>
    private int pvpDownload;

    public delegate void BattleListUpdateDelegate();

    public int PvPBattlesCount => pvpBattles.Count;

    public int MissionBattlesCount => missionBattles.Count;

    public int SuccessfulPvPBattlesCount => pvpBattles.Count(WasWonByAttacking);

    public int SuccessfulMissionBattlesCount => missionBattles.Count(WasWonByAttacking);

    public static void MarkStarlogSeen()
    {
        StoredSettings.SetString(
            StarlogLastSeenKey,
            SharedManager.CurrentTime().ToString(CultureInfo.InvariantCulture)
        );
        StoredSettingsHelper.Save();
    }

    public List<VWBattle> GetPvPBattleList() => [.. pvpBattles];

    public List<VWBattle> GetMissionBattleList() => [.. missionBattles];

    public List<VWBattle> GetBattlesWithMissionDesignId(int missionDesignId) =>
        missionBattles.FindAll(battle => battle.MissionDesignId == missionDesignId);

    /// <summary>The attacks on the player that have ended since the star log was last seen.</summary>
    public List<VWBattle> GetUnseenStarlogBattles()
    {
        var stored = StoredSettings.GetString(StarlogLastSeenKey, WireText.WriteSortableDate(Configuration.OriginDate));
        var lastSeen = DateTime.TryParse(stored, CultureInfo.InvariantCulture, out var date) ? date : DateTime.MinValue;
        return pvpBattles.FindAll(battle =>
            battle.BattleEndDate > lastSeen
            && battle.DefendingUserId == User.Id
            && battle
                is {
                    ReplayAvailable: true,
                    BattleType: not BattleType.Friendly,
                    OutcomeType: not (OutcomeType.Waiting or OutcomeType.Processing)
                }
        );
    }

    public List<VWBattle> GetPvPBattlesByStartAndEndDate(DateTime startDate, DateTime endDate) =>
        pvpBattles.FindAll(battle => battle.BattleDate > startDate && battle.BattleDate < endDate);

    /// <summary>The latest battles that ended at or after that date, challenges aside.</summary>
    public List<VWBattle> GetPvPBattlesFromDate(DateTime date, bool defendingOnly, int limit) =>
        [
            .. pvpBattles
                .Where(battle =>
                    battle.ChallengeDesign is null
                    && battle.BattleEndDate >= date
                    && (!defendingOnly || battle.DefendingShipId == PlayerShipId)
                )
                .OrderByDescending(battle => battle.BattleDate)
                .Take(limit),
        ];

    /// <summary>Files a battle that is about to be fought at the end of the PvP log.</summary>
    public void AddPvPBattle(VWBattle battle) => pvpBattles.Add(battle);

    /// <summary>Files the battle that has just ended at the head of its log.</summary>
    public void UpdateBattleData()
    {
        if (currentBattle is not { } battle)
            return;
        if (battle.BattleType is BattleType.PVP or BattleType.Friendly)
        {
            battle.BattleType = RevengeVwBattle is null ? BattleType.PVPLocked : BattleType.PVPRevenge;
            RevengeVwBattle?.BattleType = BattleType.PVPLocked;
        }

        var log = battle.BattleType is BattleType.Mission or BattleType.PVE ? missionBattles : pvpBattles;
        if (log.FindIndex(entry => entry.BattleId == battle.BattleId) is >= 0 and var earlier)
            log.RemoveAt(earlier);
        log.Insert(0, battle);
    }

    public void GetBattles()
    {
        battlesDownloaded = true;
        GetPvPBattles(LogLength, 0);
        GetMissionBattles(LogLength, 0);
    }

    public void GetPvPBattles(int take, int skip)
    {
        const string requestName = "BattleManager:GetPvPBattles";
        var download = ++pvpDownload;
        pvpBattles.Clear();
        DownloadLog(Get(requestName, "/BattleService/ListPvPBattles2").With("take", take).With("skip", skip), File);
        if (User.LeagueType == LeagueType.Legendary)
            DownloadLog(Get(requestName, "/BattleService/ListLLPvPBattles"), File);

        void File(List<VWBattle> battles)
        {
            if (download != pvpDownload)
                return;
            pvpBattles.AddRange(battles);
            pvpBattles.StableSort((a, b) => b.BattleDate.CompareTo(a.BattleDate));
            PvPBattlesUpdateDel?.Invoke();
        }
    }

    public void GetMissionBattles(int take, int skip) =>
        DownloadLog(
            Get("BattleManager:GetMissionBattles", "/BattleService/ListMissionBattles")
                .With("take", take)
                .With("skip", skip),
            battles =>
            {
                missionBattles.Clear();
                missionBattles.AddRange(battles);
                MissionBattlesUpdateDel?.Invoke();
            }
        );

    private static bool WasWonByAttacking(VWBattle battle) =>
        battle.AttackingShipId == PlayerShipId && battle.OutcomeType == OutcomeType.AttackerWon;

    /// <param name="file">Gets what could be read of a reply that arrived. A failed transfer is passed over.</param>
    private static void DownloadLog(ServerCall call, Action<List<VWBattle>> file)
    {
        List<VWBattle> battles = [];
        call.WithToken()
            .WithDate()
            .On<VWBattle>(BattleElement, battle => battles.Add(WithTimeLimit(battle)))
            .Send(reply =>
            {
                if (!reply.Transferred)
                    return;
                battles.ForEach(battle => battle.isReplay = true);
                battlesLoaded = true;
                file(battles);
            });
    }
}
