/*
 * Downloads and keeps the server's settings, today's live operations and the news. Each download
 * method here that builds its own call changes state in Apply and reports to the caller's handler
 * in Send. Settings pass through Adopt, which also marks them as loaded, while news goes through
 * the base class's table methods and ends in a dictionary keyed by id. The manager listens for
 * server messages from OnStarted until OnDestroyed.
 */
namespace Voidwright.Game;

/// <summary>Holds the server's settings, today's live operations and the news.</summary>
public sealed partial class SettingsManager : DesignManager<SettingsManager>
{
    /// <summary>
    /// Names the saved copy and the loaded flag of the settings, and is also the key under which
    /// the live operations and catalog downloads report.
    /// </summary>
    private const string SettingsKey = "Settings";
    private const string SettingsHeader = "GetLatestSetting";

    public Setting settings = new();
    public LiveOps liveOps = new();
    /// <summary>
    /// The three flags turn true when a reply has been applied, even if it held no record to take
    /// over.
    /// </summary>
    public bool settingsDownloaded;
    public bool liveOpsDownloaded;
    public bool limitedCatalogQuantityDownloaded;

    /// <summary>
    /// Keyed by NewsDesignId. Replacing an item keeps its place, so the order is that in which the
    /// ids first arrived since the last clear.
    /// </summary>
    private readonly OrderedDictionary<int, NewsDesign> newsDesigns = [];

    // The crash reporter's ear on the log, for as long as the manager lives.
    private CrashLogClass? logClass;
    private Routine? liveOpsDownloadRoutine;
    private Routine? limitedCatalogQuantityRoutine;

    /// <summary>
    /// A static value outlives the manager, so a runtime reset has to put the default back. A
    /// static constructor runs once, so the handler is added once.
    /// </summary>
    static SettingsManager() => Runtime.Resetting += () => DownloadDesignType = DownloadDesignTypeEnum.Separate;

    /// <summary>
    /// Gives the base class both ends of the news table: how a container is read in and how the
    /// rows are emptied.
    /// </summary>
    public SettingsManager() => Own(DesignTables.NewsDesigns, ReadFromContainer, clear: newsDesigns.Clear);

    protected override void OnCreated()
    {
        // Created before the base class's own step, so the reporter already exists while that step
        // runs.
        logClass = new();
        base.OnCreated();
    }

    protected override void onDestroySingleton()
    {
        logClass?.Dispose();
        logClass = null;
        base.onDestroySingleton();
    }

    public static DownloadDesignTypeEnum DownloadDesignType { get; set; } = DownloadDesignTypeEnum.Separate;

    /// <summary>
    /// The three versions are worked out from the current settings at each read, so they change as
    /// soon as Adopt replaces them.
    /// </summary>
    public int StaticDesignVersion => DesignUnion.Static.VersionIn(settings);

    public int DynamicDesignVersion => DesignUnion.Dynamic.VersionIn(settings);

    public int UnionDesignVersion => DesignUnion.All.VersionIn(settings);

    /// <summary>
    /// A new list each time: callers may reorder it without touching the table, but the items in it
    /// are shared.
    /// </summary>
    public List<NewsDesign> NewsDesigns => [.. newsDesigns.Values];

    public void LoadSettings(VWRDownloadCompletionHandler? handler) =>
        LoadAndReadXML(
            handler,
            SettingsKey,
            SettingsHeader,
            "Setting",
            ParseSettings,
            saveXML: false,
            forceThreadedExecution: true
        );

    public void DownloadSettings(VWRDownloadCompletionHandler? handler)
    {
        const string request = "SettingsManager:GetLatestVersion";
        ForThisDevice(Get(request, "/SettingService/GetLatestVersion4"))
            .Header(SettingsHeader)
            .FailureText(transfer => transfer.responseCode == 0 ? transfer.error ?? "" : CodeAndError(transfer))
            .Apply(reply =>
            {
                // A reply without a record keeps the settings, and the copy on the device, that were there.
                if (reply.Record<Setting>("Setting") is { } fresh)
                {
                    Adopt(fresh);
                    SaveXml(SettingsKey, reply.Text, editorOnly: false);
                }
                // Runs for a reply without a record too, so the settings then count as refreshed
                // and downloaded although the old ones stay.
                RefreshDateHelper.SetRefresh("SettingsRefresh", 0, 0);
                settingsDownloaded = true;
            })
            .Send(reply => handler?.Report(reply, nameof(DownloadSettings), SettingsKey, request));
    }

    /// <summary>
    /// Text that yields no settings makes Adopt throw, whereas DownloadSettings passes over a reply
    /// without a record.
    /// </summary>
    public void ParseSettings(string xml) => Adopt(VWObject.Deserialize<Setting>(xml));

    public void DownloadLiveOps(VWRDownloadCompletionHandler? handler)
    {
        const string request = "SettingsManager:GetTodayLiveOps";
        Log.Warning("Downloading new live ops...");
        // The routine is kept so that StopDownloadLiveOps can end it.
        liveOpsDownloadRoutine = ForThisDevice(Get(request, "/LiveOpsService/GetTodayLiveOps2"))
            .FailureText(CodeAndError)
            .Apply(reply =>
            {
                // A reply without a record leaves the present live operations in place.
                liveOps = reply.Record<LiveOps>("LiveOps") ?? liveOps;
                SaveXml("LiveOps", reply.Text, editorOnly: Configuration.IsProdEnvironment);
                liveOpsDownloaded = true;
                RefreshDateHelper.SetRefresh("LiveOpsRefresh", 0, 0);
                Log.Info("Live Ops download completed.");
            })
            .Send(reply => handler?.Report(reply, nameof(DownloadLiveOps), SettingsKey, request));
    }

    public void StopDownloadLiveOps() => StopRoutine(liveOpsDownloadRoutine);

    public void ParseLiveOps(string xml) => liveOps = VWObject.Deserialize<LiveOps>(xml) ?? liveOps;

    /// <summary>Refreshes the stock that is left of today's limited catalog offer.</summary>
    public void DownloadLimitedCatalogQuantity(VWRDownloadCompletionHandler? handler)
    {
        const string request = "SettingsManager:GetCatalogQuantity";
        const string quantity = "LimitedCatalogQuantity";
        Log.Info("Updating limited catalog quantity");
        limitedCatalogQuantityRoutine = Get(request, "/LiveOpsService/GetCatalogQuantity")
            .FailureText(CodeAndError)
            .Apply(reply =>
            {
                // An absent attribute leaves the earlier stock standing. The number is written
                // into the current liveOps object, so a later live operations record replaces it
                // along with that object.
                if (reply.Attribute(quantity) != null)
                    liveOps.LimitedCatalogQuantity = reply.IntAttribute(quantity);
                limitedCatalogQuantityDownloaded = true;
                Log.Info("Limited Catalog Quantity update completed.");
            })
            .Send(reply => handler?.Report(reply, nameof(DownloadLimitedCatalogQuantity), SettingsKey, request));
    }

    public void StopLimitedCatalogQuantity() => StopRoutine(limitedCatalogQuantityRoutine);

    public void LoadNewsDesigns(VWRDownloadCompletionHandler? handler) => LoadTable(DesignTables.NewsDesigns, handler);

    public void DownloadNewsDesigns(VWRDownloadCompletionHandler? handler) =>
        DownloadTable(DesignTables.NewsDesigns, handler);

    public void ParseNewsDesigns(string xml) => ParseTable(DesignTables.NewsDesigns, xml);

    public void ParseNewsDesign(string xml)
    {
        // Text that yields no news item is ignored.
        if (VWObject.Deserialize<NewsDesign>(xml) is { } news)
            UpdateNewsDesign(news);
    }

    public void ReadFromContainer(NewsDesignsContainer container) => container.newsDesigns.ForEach(UpdateNewsDesign);

    public void UpdateNewsDesign(NewsDesign news) => newsDesigns[news.NewsDesignId] = news;

    /// <summary>The highest id among the news items that show now, or -1.</summary>
    public int GetNewsLastIndex()
    {
        // Read once, so that every item is judged at the same moment.
        var now = SharedManager.CurrentTime();
        // The cast to a nullable int makes Max return null for an empty sequence instead of
        // throwing. With 3 and 7 showing and 9 expired the result is 7; with none showing it is
        // -1.
        return newsDesigns.Values.Where(news => news.IsShownAt(now)).Max(news => (int?)news.NewsDesignId) ?? -1;
    }

    protected override void OnStarted()
    {
        base.OnStarted();
        MessageManager.SafeRegisterNewMessageDelegate(ServerMessageReceived);
    }

    protected override void OnDestroyed()
    {
        // Undoes the registration made in OnStarted. The delegate belongs to MessageManager and
        // would otherwise go on calling the handler after this manager is gone.
        MessageManager.newMessageDelegate -= ServerMessageReceived;
        base.OnDestroyed();
    }

    private static ServerCall ForThisDevice(ServerCall call) =>
        call.WithLanguage().With("deviceType", DeviceKeyHelper.GetDeviceType().ToString());

    private static string CodeAndError(VWRWebRequest transfer) => $"({transfer.responseCode}) {transfer.error}";

    /// <summary>
    /// The throw comes before the assignment, so on null the old settings stay and the loaded flag
    /// is not touched.
    /// </summary>
    private void Adopt(Setting? fresh)
    {
        settings = fresh ?? throw new InvalidDataException("The reply holds no settings.");
        hasLoadedDesignsDict[SettingsKey] = true;
    }
}
