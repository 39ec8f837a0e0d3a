/*
 * Turns a union description into a request or a cache read, and passes the parsed document to the
 * subscribers of one static event. CheckLoad chooses between Load and Download, and both paths end
 * in Parse, which raises that event. The `downloading` set links the two ends: Download adds the
 * union before sending, and Parse removes it to decide whether a version is to be recorded.
 * Subscribers must exist before a document is parsed, so OnCreated makes the table owners before
 * it loads anything.
 */
namespace Voidwright.Game;

/// <summary>Fetches many design tables in one request and hands the document to every design manager.</summary>
public sealed class DesignUnionManager : DesignManager<DesignUnionManager>
{
    // A union stays here from its request until it is next parsed, so that a cached copy stores no version.
    private readonly HashSet<DesignUnion> downloading = [];

    /// <summary>
    /// The event is static and would keep its subscribers across a reset, so it is emptied then.
    /// Whoever wants documents afterwards has to subscribe again.
    /// </summary>
    static DesignUnionManager() => Runtime.Resetting += () => OnParsingDesignFinish = null;

    /// <summary>Raised with each union document. Design managers join it when they are enabled.</summary>
    public static event Action<AllDesignsUnionContainer>? OnParsingDesignFinish;

    /// <summary>
    /// Versions are compared for equality, not order: a stored 12 against a server 11 counts as
    /// outdated, and so does a matching version whose file is missing.
    /// </summary>
    public static bool CheckDesignFile(string versionKey, int serverVersion, string fileName) =>
        DesignVersions.IsCurrent(versionKey, serverVersion, fileName);

    /// <summary>The version to ask for. 0 tells the server to leave out a table that the device holds.</summary>
    public static int GetIndividualVersionParameter(string versionKey, int serverVersion, string fileName) =>
        CheckDesignFile(versionKey, serverVersion, fileName) ? 0 : serverVersion;

    public void DownloadStaticDesigns(VWRDownloadCompletionHandler? handler) => Download(DesignUnion.Static, handler);

    public void DownloadDynamicDesigns(VWRDownloadCompletionHandler? handler) => Download(DesignUnion.Dynamic, handler);

    public void DownloadAllDesigns(VWRDownloadCompletionHandler? handler) => Download(DesignUnion.All, handler);

    public void CheckLoadStaticDesigns(VWRDownloadCompletionHandler? handler) => CheckLoad(DesignUnion.Static, handler);

    public void CheckLoadDynamicDesigns(VWRDownloadCompletionHandler? handler) =>
        CheckLoad(DesignUnion.Dynamic, handler);

    public void LoadStaticDesigns(VWRDownloadCompletionHandler? handler) => Load(DesignUnion.Static, handler);

    public void LoadDynamicDesigns(VWRDownloadCompletionHandler? handler) => Load(DesignUnion.Dynamic, handler);

    public void LoadAllDesigns(VWRDownloadCompletionHandler? handler) => Load(DesignUnion.All, handler);

    public void ParseStaticDesigns(string text) => Parse(DesignUnion.Static, text);

    public void ParseDynamicDesigns(string text) => Parse(DesignUnion.Dynamic, text);

    public void ParseAllDesigns(string text) => Parse(DesignUnion.All, text);

    /// <summary>Reads the cached union when it and every table of it are current, and downloads it otherwise.</summary>
    public void CheckLoad(DesignUnion union, VWRDownloadCompletionHandler? handler)
    {
        // For the union itself only the file's presence is tested here; staleness is judged table
        // by table.
        if (HasFile(union.Name) && union.Tables.All(table => table.IsCurrent))
            Load(union, handler);
        else
            Download(union, handler);
    }

    /// <summary>Asks for every table when the union is out of date, and otherwise only for those that are.</summary>
    public void Download(DesignUnion union, VWRDownloadCompletionHandler? handler)
    {
        var query = BuildQuery(union);
        // A total below 1 means that no table is wanted, so no request goes out and the handler
        // gets no report. The full union is exempt and is requested whatever its total.
        if (union != DesignUnion.All && DesignVersionQuery.Total(query) < 1)
        {
            ResetVersionsAndReload();
            return;
        }

        if (union.Announcement != null)
            Log.Warning(union.Announcement);
        // Must come before the request is sent, because Parse looks the union up here when the
        // reply arrives.
        downloading.Add(union);
        Get(union.RequestName, union.Path + DesignVersionQuery.Write(query))
            .Retry()
            .Compressed()
            .FailureText(request => request.error ?? "")
            .Apply(reply =>
            {
                // Parsing comes first: it throws on a reply without a readable document, and the
                // cache file is then not overwritten.
                ParseReply(union, reply.Text);
                SaveXml(union.Name, reply.Text, editorOnly: false);
            })
            .Send(reply => handler?.Report(reply, union.Name, union.Name, union.FailureSource));
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        CreateTableOwners();
        // Automatic loading is limited to union mode outside the loading scene; otherwise a caller
        // has to start it.
        if (IsOutsideLoadingScene && SettingsManager.DownloadDesignType == DownloadDesignTypeEnum.Union)
        {
            LoadStaticDesigns(null);
            LoadDynamicDesigns(null);
        }
    }

    // Each joins the hand-out as it is made, so this is also the order in which they take their tables.
    private static void CreateTableOwners()
    {
        _ = FileManager.Instance;
        _ = SpriteManager.Instance;
        _ = SceneViewManager.Instance;
        _ = ShipManager.Instance;
        _ = RoomManager.Instance;
        _ = CharacterManager.Instance;
        _ = ItemManager.Instance;
        _ = LeagueManager.Instance;
        _ = AchievementManager.Instance;
        _ = MissionManager.Instance;
        _ = AnimationManager.Instance;
        _ = ResearchManager.Instance;
        _ = TrainingManager.Instance;
        _ = ChallengeManager.Instance;
        _ = TournamentManager.Instance;
        _ = RewardManager.Instance;
        _ = CollectionManager.Instance;
        _ = PromotionManager.Instance;
        _ = GalaxyManager.Instance;
        _ = TaskManager.Instance;
        _ = SettingsManager.Instance;
        _ = SituationManager.Instance;
        _ = SeasonManager.Instance;
        _ = UserManager.Instance;
    }

    private static SettingRequestApi BuildQuery(DesignUnion union)
    {
        var query = union.NewQuery();
        query.LanguageKey = LocalizationManager.CurrentServerLanguage;
        var onlyOutdated = CheckDesignFile(union.VersionName, union.ServerVersion, union.Name);
        foreach (var table in union.Tables)
        {
            // With server versions 7 and 4 and the device holding 7 and 3, a current union asks
            // for 0 and 4, and an outdated one for 7 and 4.
            var version = onlyOutdated
                ? GetIndividualVersionParameter(table.VersionName, table.ServerVersion, table.Key)
                : table.ServerVersion;
            // The query property is found by name at run time. A table with no parameter name, or
            // one that matches no public property, is skipped silently, so renaming a query
            // property drops its table from the request.
            query.GetType().GetProperty(table.UnionParameter ?? "")?.SetValue(query, version);
        }
        return query;
    }

    private static void ResetVersionsAndReload()
    {
        SharedManager.ClearPlayerPrefVersionNumbers();
        AlertController.ShowAlert(
            "Error".Translate(),
            "An error has occurred.".Translate(),
            true,
            () => GameController.ReloadGame(false)
        );
    }

    /// <summary>
    /// Message, success and code pass through unchanged; the last argument becomes the union's name
    /// on failure and empty on success.
    /// </summary>
    private void Load(DesignUnion union, VWRDownloadCompletionHandler? handler) =>
        LoadAndReadXML(
            new VWRDownloadCompletionHandler(
                (message, success, code, _) => handler?.Invoke(message, success, code, success ? "" : union.Name)
            ),
            union.Name,
            union.Name,
            union.Name,
            text => Parse(union, text)
        );

    private void ParseReply(DesignUnion union, string reply)
    {
        using var reader = RecordXml.OpenReader(reply);
        // Skips whatever surrounds the union's element and keeps that element with its content.
        Parse(union, reader.ReadToFollowing(union.Name) ? reader.ReadOuterXml() : "");
    }

    private void Parse(DesignUnion union, string text)
    {
        var document = union.Read(text) ?? throw new InvalidDataException($"The text holds no {union.Name}.");
        // Subscribers run one after another on this call. An exception from one stops the rest and
        // leaves the version unrecorded.
        OnParsingDesignFinish?.Invoke(document);
        // Remove is true only if Download had added the union, so a plain cache load stops here.
        if (downloading.Remove(union))
            SharedManager.SendTaskToMainThread(() => MarkDownloaded(union), true);
    }

    private void MarkDownloaded(DesignUnion union)
    {
        // ServerVersion is summed from the settings when this runs, not when the request was sent.
        SharedManager.SaveDesignVersionPlayerPref(union.VersionName, union.ServerVersion);
        hasLoadedDesignsDict[union.Name] = true;
    }
}
