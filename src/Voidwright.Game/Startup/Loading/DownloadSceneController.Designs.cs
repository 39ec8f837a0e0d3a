/*
 * Brings in the design data and drives the loading bar. StartFileDataDownloads fetches the
 * activity configuration first, because it can raise the number of tables to wait for;
 * CheckForOutdatedDesignTablesOnDisk then starts either the unions or the first single tables.
 * Completions meet in CountTables, whose CheckTableProgress compares the shared counter with fixed
 * thresholds to start the next wave, then the ship's download, and last the closing steps. A
 * failed table stops the loading, and repeated failures in union mode switch to single tables.
 */
namespace Voidwright.Game;

// The design tables, as two unions or one by one in three waves, and the one counter that decides what comes next.
public sealed partial class DownloadSceneController
{
    /// <summary>
    /// The static and the dynamic union, each of which counts once however many tables it holds.
    /// </summary>
    private const int UnionDocuments = 2;
    private const int UnionFailuresAllowed = 3;
    /// <summary>
    /// Equals the number of DownloadSideDesign calls in the secondary wave, and has to change with
    /// them.
    /// </summary>
    private const int SideDesigns = 3;
    private const int BarBeforeTables = 10;

    /// <summary>The last wave does not wait for the slowest table of the one before.</summary>
    private const int TablesBeforeSecondaryWave = 13;

    /// <summary>
    /// The length of this list is also the count at which the primary tables start.
    /// </summary>
    private static readonly DesignTable[] FirstTables = [DesignTables.Files, DesignTables.Sprites];

    private static readonly DesignTable[] PrimaryTables =
    [
        DesignTables.Backgrounds,
        DesignTables.ShipDesigns,
        DesignTables.RoomDesigns,
        DesignTables.CharacterDesigns,
        DesignTables.CharacterDesignActions,
        DesignTables.ItemDesigns,
        DesignTables.ItemDesignActions,
        DesignTables.CraftDesigns,
        DesignTables.MissileDesigns,
        DesignTables.StarSystems,
        DesignTables.StarSystemLinks,
        DesignTables.NewsDesigns,
    ];

    /// <summary>
    /// TaskDesigns is not listed here because DownloadSecondaryDesignTables starts it separately,
    /// in one of two ways.
    /// </summary>
    private static readonly DesignTable[] SecondaryTables =
    [
        DesignTables.Leagues,
        DesignTables.AchievementDesigns,
        DesignTables.RoomDesignPurchases,
        DesignTables.RoomDesignSprites,
        DesignTables.MissionDesigns,
        DesignTables.Animations,
        DesignTables.ResearchDesigns,
        DesignTables.TrainingDesigns,
        DesignTables.ChallengeDesigns,
        DesignTables.RewardDesigns,
        DesignTables.DivisionDesigns,
        DesignTables.CollectionDesigns,
        DesignTables.DrawDesigns,
        DesignTables.PromotionDesigns,
        DesignTables.SituationDesigns,
        DesignTables.SeasonDesigns,
        DesignTables.MarkerGeneratorDesigns,
        DesignTables.SkinDesigns,
        DesignTables.SkinSets,
    ];

    /// <summary>The failures in union mode during this run. It outlives the scene, so that reloading gets round a bad union.</summary>
    private static int retryWithListAllDesignAPI;

    private int completedDownloadCount;
    /// <summary>
    /// The total for single-table mode; union mode waits for UnionDocuments instead. Additions have
    /// to be made before the first table starts, or the counter could meet the smaller total too
    /// early.
    /// </summary>
    private int numberOfDesignTables = DesignUnion.All.Tables.Count;

    /// <summary>
    /// The failure count is tested as well as the setting, so once it reaches the limit, setting
    /// the type back to Union does not bring the unions back.
    /// </summary>
    private static bool IsUnionMode =>
        SettingsManager.DownloadDesignType == DownloadDesignTypeEnum.Union
        && retryWithListAllDesignAPI < UnionFailuresAllowed;

    /// <summary>The downloads that the operator's running activities need, each of which counts as a table.</summary>
    private static List<Action<VWRDownloadCompletionHandler>> ActivityDownloads =>
        UserManager.stationLogin
            ? []
            :
            [
                .. ActivityConfigManager
                    .Instance.isShowAcId.Where(shown => shown.Value)
                    .SelectMany(shown => DownloadsOf(shown.Key)),
            ];

    public void DownloadRequiredDesignTables()
    {
        loadingDebugText.Text = "Debug: Currently downloading required Design Tables";
        // Downloads TaskDesigns outright, without the version check that StartTable makes, and
        // reports to the same counter.
        InitiateDownload(DesignTables.TaskDesigns.Download, CompleteXMLDownload);
    }

    /// <summary>
    /// The length of the result is what an activity adds to the total. With DailyTasks, LevelGift
    /// and ThemeShop shown, that is 2 + 1 + 1 = 4. An id without an entry here gives an empty list,
    /// so it neither downloads nor counts.
    /// </summary>
    private static Action<VWRDownloadCompletionHandler>[] DownloadsOf(ActivityID id)
    {
        var (activities, novice) = (ActivityManager.Instance, NoviceActivityManager.Instance);
        return id switch
        {
            ActivityID.GlintStore => [activities.DownloadGlintStoreData],
            ActivityID.ThemeActivity => [activities.DownloadThemeActivityData],
            ActivityID.ThemeTask => [activities.DownloadThemeTaskData],
            ActivityID.ThemeDailyGift => [activities.DownloadThemeDailyOfferData],
            ActivityID.ThemeLimitedGift => [activities.DownloadThemeLimitedGiftData],
            ActivityID.ThemeShop => [activities.DownloadThemeShopData],
            ActivityID.VavuvSphere => [activities.DownloadVavuvSphereData],
            ActivityID.DailyTasks =>
            [
                activities.DownloadVavuvSphereTaskData,
                activities.DownLoadVavuvSphereTaskStageData,
            ],
            ActivityID.LevelGift => [handler => handler.Invoke("", true)],
            ActivityID.PurchaseRebate => [activities.DownloadPurchaseRebateData],
            ActivityID.MonthlySupply => [activities.DownloadMonthCardData],
            ActivityID.ContinuePurchase => [activities.DownloadContinuePurchaseData],
            ActivityID.ConsumeTask => [activities.DownloadConsumeTaskData],
            ActivityID.BoostingGift => [activities.DownloadBoostingGiftData],
            ActivityID.StarrySkyTreasure =>
            [
                activities.DownloadStarrySkyTreasureLotteryConsumptionData,
                activities.DownloadStarrySkyTreasurePoolListData,
            ],
            ActivityID.NoviceTripleRecharge => [novice.DownloadNoviceTripleRechargeData],
            ActivityID.NoviceTask => [novice.DownloadNoviceTaskData],
            ActivityID.NovicePasses => [novice.DownloadNovicePassesData],
            ActivityID.NoviceSpecialOfferPack => [novice.DownloadNoviceSpecialOfferPackData],
            ActivityID.NoviceFreeGift => [novice.DownloadNoviceFreeGiftData],
            ActivityID.NoviceChargeTotal => [novice.DownloadNoviceChargeTotalData],
            ActivityID.NoviceExchange => [novice.DownloadNoviceExchangeData],
            _ => [],
        };
    }

    private void StartFileDataDownloads()
    {
        Report(FunnelStep.TableDownloadsStarted);
        ResetManagerStates();
        loadingBar.Percentage = BarBeforeTables;
        loadingDebugText.Text = "VWRDebug: Currently downloading ChinaConfigDesign";
        InitiateDownload(
            ActivityConfigManager.Instance.DownloadConfigDesign,
            OrStop(() => Guarded(CompleteChinaConfigDesignDownload))
        );
    }

    private void CompleteChinaConfigDesignDownload()
    {
        if (Configuration.isChinaBuild)
        {
            // The total is raised before the check below starts any table.
            numberOfDesignTables += SideDesigns;
            announcementButton.SetActive(true);
            OperateActivityConfig();
        }
        CheckForOutdatedDesignTablesOnDisk();
    }

    private void OperateActivityConfig()
    {
        // This count is taken now, but the secondary wave builds the list again when it starts the
        // downloads. The shown activities and stationLogin have to stay the same in between, or
        // the counter and the total no longer agree.
        numberOfDesignTables += ActivityDownloads.Count;
        // A missing configuration or announcement compares as null and shows no panel, and neither
        // does a reloaded game.
        if (ActivityConfigManager.Instance.GetConfigData()?.announcementInfo?.bShow == 1 && !Channel.isReloadGame)
            ShowAnnouncementPanel();
    }

    private void CheckForOutdatedDesignTablesOnDisk()
    {
        if (IsUnionMode)
        {
            RunRoutine(StartUnions());
            return;
        }

        // The stored versions are made to describe the files that are really there.
        loadingDebugText.Text = "Debug: Currently downloading Files and Sprites";
        // The server is part of the key, so each server keeps its own set of versions.
        foreach (var table in DesignUnion.All.Tables)
            SimpleManager.GetDesignTableVersionOnDisk(
                table.Key,
                table.ListElement,
                version => StoredSettings.SetInt(Configuration.Server + table.VersionName, version)
            );
        StoredSettings.Save();

        Log.Info("Initiating individual data check...");
        // Only Files and Sprites start here; the other waves start from CheckTableProgress as the
        // counter rises.
        Array.ForEach(FirstTables, StartTable);
    }

    /// <summary>Starts the two unions a frame after the check began, once the configuration's completion has returned.</summary>
    private IEnumerator StartUnions()
    {
        yield return null;
        Log.Info("Initiating union data check...");
        Guarded(() =>
        {
            StartUnion(DesignUnion.Static);
            StartUnion(DesignUnion.Dynamic);
        });
        loadingDebugText.Text = "Debug: Currently downloading required Design Tables";
    }

    /// <summary>
    /// Passes on the table's current and loaded states together with both ways of filling it, by
    /// download or by load, and lets every outcome end in CompleteXMLDownload.
    /// </summary>
    private void StartTable(DesignTable table) =>
        InitiateDownload(table.IsCurrent, table.IsLoaded, table.Download, table.Load, CompleteXMLDownload);

    private void StartUnion(DesignUnion union)
    {
        var unions = DesignUnionManager.Instance;
        InitiateDownload(
            DesignVersions.Stored(union.VersionName) == union.ServerVersion,
            unions.HasLoadedDesignsHelper(union.Name),
            handler => unions.Download(union, handler),
            handler => unions.CheckLoad(union, handler),
            (message, success, _, source) =>
            {
                // The versions are stored only after success, so a failed union is not recorded as
                // up to date. They are stored before the completion is counted, because counting
                // may already start the next step.
                if (success)
                    union.StoreVersions();
                CompleteXMLDownload(message, success, ErrorCode.NoError, source);
            }
        );
    }

    private void DownloadPrimaryDesignTables()
    {
        loadingDebugText.Text = "Debug: Currently downloading Primary Design Tables";
        Array.ForEach(PrimaryTables, StartTable);
    }

    /// <summary>
    /// Runs while one of the first fourteen tables is still open. If tables complete at once, the
    /// eleventh primary table brings the count to 2 + 11 = 13, and this wave starts before the loop
    /// over the primary tables has reached its twelfth.
    /// </summary>
    private void DownloadSecondaryDesignTables()
    {
        loadingDebugText.Text = "Debug: Currently downloading Secondary Design Tables";
        Array.ForEach(SecondaryTables, StartTable);

        DownloadSideDesign(
            "VWRDebug: Currently downloading ProductKeyDesign",
            ProductKeyManager.Instance.DownloadProductKeyDesigns
        );
        DownloadSideDesign(
            "VWRDebug: Currently downloading ProductDesign",
            ProductManager.Instance.DownloadProductDesigns
        );
        DownloadSideDesign(
            "VWRDebug: Currently downloading QQDesign",
            ActivityConfigManager.Instance.DownloadQQConfigDesign
        );
        ActivityDownloads.ForEach(download => InitiateDownload(download, CompleteXMLDownload));
        // The answer to this request is ignored and does not count towards the total.
        if (FeatureManager.IsTapTapEnvironment)
            ActivityManager.Instance.RequestCommentInvitationData(_ => { });

        // Either way TaskDesigns adds one completion; the flag only decides whether the version
        // check is passed over.
        if (FeatureManager.alwaysDownloadTaskDesigns)
            InitiateDownload(DesignTables.TaskDesigns.Download, CompleteXMLDownload);
        else
            StartTable(DesignTables.TaskDesigns);
    }

    /// <summary>
    /// Unlike CompleteXMLDownload, a failure here stops the loading without adding to the union
    /// failures.
    /// </summary>
    private void DownloadSideDesign(string debugLine, Action<VWRDownloadCompletionHandler> download)
    {
        loadingDebugText.Text = debugLine;
        InitiateDownload(
            download,
            (message, success, errorCode, _) =>
            {
                if (success)
                {
                    CountTables(1);
                    return;
                }
                Log.Warning(errorCode == ErrorCode.NoError ? message : $"{message} ({errorCode})");
                Stop(message);
            }
        );
    }

    /// <summary>
    /// The common end of unions, single tables and activity downloads. Success moves the counter;
    /// failure stops the loading and, while the setting is Union, adds to the failures. The first
    /// two leave the setting alone, so a reload tries the unions again, and the third switches to
    /// single tables.
    /// </summary>
    private void CompleteXMLDownload(string message, bool success, ErrorCode errorCode, string source)
    {
        if (success)
        {
            CountTables(1);
            return;
        }

        loadingDebugText.Text = $"Debug Fail: {message}";
        Stop($"({source}) {message}");
        if (
            SettingsManager.DownloadDesignType == DownloadDesignTypeEnum.Union
            && ++retryWithListAllDesignAPI >= UnionFailuresAllowed
        )
        {
            // What is still on its way would be counted as the first of the single tables.
            InvalidateDownloads();
            SettingsManager.DownloadDesignType = DownloadDesignTypeEnum.Separate;
        }
    }

    /// <summary>
    /// A step larger than one can jump over a threshold: going from 12 to 14 would pass 13, and the
    /// secondary wave would not start.
    /// </summary>
    private void CountTables(int completed)
    {
        completedDownloadCount += completed;
        Guarded(CheckTableProgress);
    }

    /// <summary>A table may complete inside the call that starts it. Each hand-over tests for equality, and so happens once.</summary>
    private void CheckTableProgress()
    {
        var designTables = IsUnionMode ? UnionDocuments : numberOfDesignTables;
        var allTables = designTables + UserTables;
        // Tables share the part of the bar above 10. With 5 of 10 done it stands at 10 + 5 * 90 /
        // 10 = 55. Multiplying before dividing keeps whole-number division from giving zero until
        // the end.
        loadingBar.Percentage = BarBeforeTables + completedDownloadCount * (100 - BarBeforeTables) / allTables;

        // The full total is tested first. The wave thresholds below are closed to union mode,
        // where the user's tables could carry the counter to the same numbers.
        if (completedDownloadCount == allTables)
        {
            // A player without a ship passes through here too, and only the ship's own set-up is
            // left out.
            Ship?.InitializeShip();
            dataDownloadComplete = true;
            VerifyCharacterEquipment();
        }
        else if (completedDownloadCount == designTables)
        {
            // The map is built from the star system tables, so it has to wait until the designs
            // are in.
            GalaxyManager.Instance.galaxyMap.InitializeMapData();
            DownloadShip();
        }
        else if (!IsUnionMode && completedDownloadCount == TablesBeforeSecondaryWave)
        {
            DownloadSecondaryDesignTables();
        }
        else if (!IsUnionMode && completedDownloadCount == FirstTables.Length)
        {
            DownloadPrimaryDesignTables();
        }
    }
}
