/*
 * Describes, as static data, how each design table is requested, cached, versioned and reported,
 * with one typed entry per table naming the manager and container it belongs to. The base
 * constructor derives the key, header and request name from the container and path; the
 * initialiser then overrides only what differs. Load, Download and IsLoaded on an entry go to its
 * manager's singleton. Static fields are initialised in textual order, so the lists must stay
 * below the tables they gather, and All below Static and Dynamic, or they would capture nulls. A
 * version name that is no public property of Setting throws during initialisation and makes the
 * whole class unusable.
 */
using static Voidwright.Game.TableQuery;
using Union = Voidwright.Game.ListAllDesignsApi;

namespace Voidwright.Game;

/// <summary>Every design table that the game server hands out.</summary>
public static class DesignTables
{
    /// <summary>
    /// The trailing digit of the path is trimmed for the names, so the header is "ListFiles" and
    /// the request name "FileManager:ListFiles", while the request itself still goes to ListFiles4.
    /// Without Date, the query holds just languageKey and designVersion.
    /// </summary>
    public static readonly DesignTable<FileManager, FileContainer> Files = new(
        "/FileService/ListFiles4",
        Language,
        nameof(Setting.FileVersion)
    )
    {
        UnionParameter = nameof(Union.ListFileVersion),
        FailureSource = "",
        ReadsOnWorker = true,
    };

    public static readonly DesignTable<SpriteManager, SpriteContainer> Sprites = new(
        "/FileService/ListSprites2",
        Language,
        nameof(Setting.SpriteVersion)
    )
    {
        UnionParameter = nameof(Union.ListSpriteVersion),
        FailureSource = "",
        ReadsOnWorker = true,
    };

    /// <summary>
    /// Without Language, the query is designVersion followed by clientDateTime, so a language
    /// passed to PathFor has no effect here.
    /// </summary>
    public static readonly DesignTable<SceneViewManager, BackgroundContainer> Backgrounds = new(
        "/BackgroundService/ListBackgrounds",
        Date,
        nameof(Setting.BackgroundVersion)
    )
    {
        UnionParameter = nameof(Union.ListBackgroundVersion),
    };

    /// <summary>
    /// The version in a cached reply stands under ListShipDesigns, not under the name derived from
    /// the path. Overriding ListElement leaves Header as "ListAllShipDesigns", which is still where
    /// a refusal is looked for.
    /// </summary>
    public static readonly DesignTable<ShipManager, ShipDesignContainer> ShipDesigns = new(
        "/ShipService/ListAllShipDesigns2",
        Language | Date,
        nameof(Setting.ShipDesignVersion)
    )
    {
        UnionParameter = nameof(Union.ListAllShipDesignVersion),
        EmptiesOnReply = true,
        ListElement = "ListShipDesigns",
    };

    /// <summary>
    /// RoomManager owns several tables, and its loaded flags are told apart by Key. Each of its
    /// containers must therefore yield a different root element or type name, unless the table sets
    /// Key itself.
    /// </summary>
    public static readonly DesignTable<RoomManager, RoomDesignsContainer> RoomDesigns = new(
        "/RoomService/ListRoomDesigns2",
        Language | Date,
        nameof(Setting.RoomDesignVersion)
    )
    {
        UnionParameter = nameof(Union.ListRoomDesignVersion),
        EmptiesOnReply = true,
    };

    /// <summary>
    /// With CachesDownload off, a table fetched on its own on a player's device lives in memory
    /// only, and its cache file still holds what the last union wrote. The three tables of
    /// CharacterManager share this setting.
    /// </summary>
    public static readonly DesignTable<CharacterManager, CharacterDesignContainer> CharacterDesigns = new(
        "/CharacterService/ListAllCharacterDesigns2",
        Language | Date,
        nameof(Setting.CharacterDesignVersion)
    )
    {
        UnionParameter = nameof(Union.ListAllCharacterDesignVersion),
        EmptiesOnReply = true,
        CachesDownload = false,
    };

    /// <summary>
    /// Has a version of its own, so the actions can be fetched again without the character designs.
    /// </summary>
    public static readonly DesignTable<CharacterManager, CharacterDesignActionContainer> CharacterDesignActions = new(
        "/CharacterService/ListAllCharacterDesignActions",
        Date,
        nameof(Setting.CharacterDesignActionVersion)
    )
    {
        UnionParameter = nameof(Union.ListAllCharacterDesignActionVersion),
        EmptiesOnReply = true,
        CachesDownload = false,
    };

    /// <summary>
    /// The one table stamped while the union is still being read, so its version and loaded flag
    /// stand even if a later part of that union fails. Because it also empties on reply, a refused
    /// reply that carries no records leaves it empty, whereas one that does carry them fills it.
    /// </summary>
    public static readonly DesignTable<ItemManager, ItemDesignActionContainer> ItemDesignActions = new(
        "/ItemService/ListItemDesignActions",
        Date,
        nameof(Setting.ItemDesignActionVersion)
    )
    {
        UnionParameter = nameof(Union.ListItemDesignActionVersion),
        IsStampedByUnion = true,
        ReadsRefusedReply = true,
        EmptiesOnReply = true,
        StoresVersionOnCacheLoad = true,
    };

    public static readonly DesignTable<RoomManager, CraftDesignContainer> CraftDesigns = new(
        "/RoomService/ListCraftDesigns",
        Date,
        nameof(Setting.CraftDesignVersion)
    )
    {
        UnionParameter = nameof(Union.ListCraftDesignVersion),
        EmptiesOnReply = true,
    };

    public static readonly DesignTable<RoomManager, MissileDesignContainer> MissileDesigns = new(
        "/RoomService/ListMissileDesigns",
        Date,
        nameof(Setting.MissileDesignVersion)
    )
    {
        UnionParameter = nameof(Union.ListMissileDesignVersion),
        EmptiesOnReply = true,
    };

    /// <summary>
    /// Does not empty on reply, so star systems already in memory survive a reply that lacks the
    /// table. The links below behave the same way.
    /// </summary>
    public static readonly DesignTable<GalaxyManager, StarSystemDesignContainer> StarSystems = new(
        "/GalaxyService/ListStarSystems",
        Language | Date,
        nameof(Setting.StarSystemVersion)
    )
    {
        UnionParameter = nameof(Union.ListStarSystemVersion),
    };

    public static readonly DesignTable<GalaxyManager, StarSystemLinkDesignContainer> StarSystemLinks = new(
        "/GalaxyService/ListStarSystemLinks",
        Date,
        nameof(Setting.StarSystemLinkVersion)
    )
    {
        UnionParameter = nameof(Union.ListStarSystemLinkVersion),
    };

    /// <summary>
    /// The owner is SettingsManager, whose settings also supply the server version of every table;
    /// they must be present before any path can be built. The request name becomes
    /// "SettingsManager:ListAllNewsDesigns", though the path says SettingService.
    /// </summary>
    public static readonly DesignTable<SettingsManager, NewsDesignsContainer> NewsDesigns = new(
        "/SettingService/ListAllNewsDesigns",
        Language | Date,
        nameof(Setting.NewsDesignVersion)
    )
    {
        UnionParameter = nameof(Union.ListAllNewsDesignVersion),
    };

    /// <summary>
    /// The only table that sends the access token. PathFor orders the query as languageKey,
    /// accessToken, designVersion, clientDateTime, and reads the token when the path is built, so a
    /// path kept from earlier carries the earlier token.
    /// </summary>
    public static readonly DesignTable<LeagueManager, LeagueContainer> Leagues = new(
        "/LeagueService/ListLeagues2",
        Language | Token | Date,
        nameof(Setting.LeagueVersion)
    )
    {
        UnionParameter = nameof(Union.ListLeagueVersion),
        EmptiesOnReply = true,
        StoresVersionOnCacheLoad = true,
    };

    public static readonly DesignTable<AchievementManager, AchievementDesignContainer> AchievementDesigns = new(
        "/AchievementService/ListAchievementDesigns2",
        Language,
        nameof(Setting.AchievementDesignVersion)
    )
    {
        UnionParameter = nameof(Union.ListAchievementDesignVersion),
        EmptiesOnReply = true,
        StoresVersionOnCacheLoad = true,
    };

    /// <summary>
    /// ReadRows gathers the row elements from anywhere in the document and never returns null, so
    /// FindIn does not fall back to looking for the container, and a document without rows gives an
    /// empty table. The lambdas reach RoomManager.Instance only when called, so creating this entry
    /// does not need the manager.
    /// </summary>
    public static readonly DesignTable<RoomManager, RoomDesignPurchaseContainer> RoomDesignPurchases = new(
        "/RoomService/ListRoomDesignPurchase",
        Date,
        nameof(Setting.RoomDesignPurchaseVersion)
    )
    {
        UnionParameter = nameof(Union.ListRoomDesignPurchaseVersion),
        EmptiesOnReply = true,
        ReportName = "DownloadRoomDesignPurchases",
        RefusalSource = "RoomDesignPurchases",
        LoadCache = handler => RoomManager.Instance.LoadRoomDesignPurchases(handler),
        ReadRows = document =>
            new()
            {
                roomDesignPurchases = [.. RecordXml.ReadEach<VWRoomDesignPurchase>(document, "RoomDesignPurchase")],
            },
        // The rows before a break stay, sorted, though the table is then neither versioned nor marked loaded.
        ReadRowsOnArrival = reply =>
            new() { roomDesignPurchases = RecordXml.ReadUntilFault<VWRoomDesignPurchase>(reply, "RoomDesignPurchase") },
    };

    public static readonly DesignTable<RoomManager, RoomDesignSpriteContainer> RoomDesignSprites = new(
        "/RoomDesignSpriteService/ListRoomDesignSprites2",
        Language | Date,
        nameof(Setting.RoomDesignSpriteVersion)
    )
    {
        UnionParameter = nameof(Union.ListRoomDesignSpriteVersion),
        EmptiesOnReply = true,
    };

    /// <summary>
    /// Names its own failure source yet keeps the name at the front of the message:
    /// FailureOpensWithName makes CallTo return the call without replacing its failure text by the
    /// bare request error.
    /// </summary>
    public static readonly DesignTable<MissionManager, MissionDesignContainer> MissionDesigns = new(
        "/MissionService/ListAllMissionDesigns4",
        Language | Date,
        nameof(Setting.MissionDesignVersion)
    )
    {
        UnionParameter = nameof(Union.ListAllMissionDesignVersion),
        FailureSource = "MissionDesigns",
        FailureOpensWithName = true,
    };

    public static readonly DesignTable<AnimationManager, AnimationContainer> Animations = new(
        "/AnimationService/ListAnimations",
        Date,
        nameof(Setting.AnimationVersion)
    )
    {
        UnionParameter = nameof(Union.ListAnimationVersion),
    };

    /// <summary>
    /// Loading from cache stamps the server's current version without comparing it, so a caller
    /// outside the loading scene must check IsCurrent first, or an old file would be recorded as up
    /// to date.
    /// </summary>
    public static readonly DesignTable<ResearchManager, ResearchDesignContainer> ResearchDesigns = new(
        "/ResearchService/ListAllResearchDesigns2",
        Language | Date,
        nameof(Setting.ResearchDesignVersion)
    )
    {
        UnionParameter = nameof(Union.ListAllResearchDesignVersion),
        EmptiesOnReply = true,
        StoresVersionOnCacheLoad = true,
    };

    public static readonly DesignTable<TrainingManager, TrainingDesignContainer> TrainingDesigns = new(
        "/TrainingService/ListAllTrainingDesigns2",
        Language | Date,
        nameof(Setting.TrainingDesignVersion)
    )
    {
        UnionParameter = nameof(Union.ListAllTrainingDesignVersion),
        EmptiesOnReply = true,
        StoresVersionOnCacheLoad = true,
    };

    /// <summary>
    /// The request name is written out because the derived one would lose the digit:
    /// "ChallengeManager:ListAllChallengeDesigns". The header is still the trimmed form.
    /// </summary>
    public static readonly DesignTable<ChallengeManager, ChallengeDesignContainer> ChallengeDesigns = new(
        "/ChallengeService/ListAllChallengeDesigns2",
        Language | Date,
        nameof(Setting.ChallengeDesignVersion)
    )
    {
        RequestName = "ChallengeManager:ListAllChallengeDesigns2",
        UnionParameter = nameof(Union.ListAllChallengeDesignVersion),
        EmptiesOnReply = true,
        StoresVersionOnCacheLoad = true,
    };

    public static readonly DesignTable<RewardManager, RewardDesignsContainer> RewardDesigns = new(
        "/RewardService/ListAllRewardDesigns2",
        Language | Date,
        nameof(Setting.RewardDesignVersion)
    )
    {
        UnionParameter = nameof(Union.ListAllRewardDesignVersion),
        EmptiesOnReply = true,
        StoresVersionOnCacheLoad = true,
    };

    /// <summary>
    /// Owned by TournamentManager, so loading and the loaded flag go there although the path names
    /// DivisionService.
    /// </summary>
    public static readonly DesignTable<TournamentManager, DivisionDesignsContainer> DivisionDesigns = new(
        "/DivisionService/ListAllDivisionDesigns2",
        Language | Date,
        nameof(Setting.DivisionDesignVersion)
    )
    {
        UnionParameter = nameof(Union.ListAllDivisionDesignVersion),
        EmptiesOnReply = true,
        StoresVersionOnCacheLoad = true,
    };

    /// <summary>
    /// Takes records from a refused reply but does not empty first, so a refusal without records
    /// leaves the earlier collections in place. On success a handler hears "ReadCollectionDesigns
    /// Success".
    /// </summary>
    public static readonly DesignTable<CollectionManager, CollectionDesignContainer> CollectionDesigns = new(
        "/CollectionService/ListAllCollectionDesigns",
        Language | Date,
        nameof(Setting.CollectionDesignVersion)
    )
    {
        UnionParameter = nameof(Union.ListAllCollectionDesignVersion),
        ReadsRefusedReply = true,
        ReportName = "ReadCollectionDesigns",
        RefusalSource = "",
    };

    public static readonly DesignTable<CharacterManager, DrawDesignContainer> DrawDesigns = new(
        "/CharacterService/ListAllDrawDesigns",
        Language | Date,
        nameof(Setting.DrawDesignVersion)
    )
    {
        UnionParameter = nameof(Union.ListAllDrawDesignVersion),
        EmptiesOnReply = true,
        CachesDownload = false,
    };

    /// <summary>
    /// The only table that is not flagged loaded, so IsLoaded cannot be used to tell whether its
    /// records have been read.
    /// </summary>
    public static readonly DesignTable<SituationManager, SituationDesignContainer> SituationDesigns = new(
        "/SituationService/ListSituationDesigns",
        Language | Date,
        nameof(Setting.SituationDesignVersion)
    )
    {
        UnionParameter = nameof(Union.ListAllSituationDesignVersion),
        FailureSource = "",
        IsFlaggedLoaded = false,
    };

    /// <summary>
    /// The path ends in a question mark, which is trimmed for the names, giving
    /// "ListAllSeasonDesigns", but stays in Path and is passed on to ServerCall.PathWith.
    /// </summary>
    public static readonly DesignTable<SeasonManager, SeasonDesignContainer> SeasonDesigns = new(
        "/SeasonService/ListAllSeasonDesigns?",
        Language | Date,
        nameof(Setting.SeasonDesignVersion)
    )
    {
        UnionParameter = nameof(Union.ListSeasonDesignVersion),
        EmptiesOnReply = true,
        StoresVersionOnCacheLoad = true,
    };

    /// <summary>
    /// Setting Key renames the cache file and loaded flag only; the records are still sought under
    /// the container's own element, because ContentElement was fixed in the constructor.
    /// </summary>
    public static readonly DesignTable<GalaxyManager, MarkerGeneratorDesignContainer> MarkerGeneratorDesigns = new(
        "/GalaxyService/ListMarkerGeneratorDesigns",
        Language | Date,
        nameof(Setting.MarkerGeneratorDesignVersion)
    )
    {
        UnionParameter = nameof(Union.ListMarkerGeneratorDesignVersion),
        Key = "MarkerGeneratorDesigns",
        // A download is written under another name than the one the cache is read from, so each start in per-table
        // mode fetches the generators afresh.
        DownloadFile = "StarSystemMarkerGenerators",
        // Reading it starts the generators' periodic check, which only the loading sequence sets going.
        LoadsWhenCreated = false,
    };

    /// <summary>
    /// The refusal source equals the derived request name; left unset, a handler would hear the
    /// header's name, "ListSkins", without the manager.
    /// </summary>
    public static readonly DesignTable<UserManager, SkinDesignContainer> SkinDesigns = new(
        "/UserService/ListSkins2",
        Language | Date,
        nameof(Setting.SkinVersion)
    )
    {
        UnionParameter = nameof(Union.ListSkinVersion),
        Key = "SkinDesigns",
        ReportName = "DownloadSkinDesigns",
        RefusalSource = "UserManager:ListSkins",
    };

    public static readonly DesignTable<UserManager, SkinSetContainer> SkinSets = new(
        "/UserService/ListSkinSets2",
        Language | Date,
        nameof(Setting.SkinSetVersion)
    )
    {
        UnionParameter = nameof(Union.ListSkinSetVersion),
        ReportName = "DownloadSkinSets",
        RefusalSource = "UserManager:ListSkinSets",
    };

    /// <summary>
    /// Belongs to the dynamic union, while the same manager's ItemDesignActions is in the static
    /// one, so a start reads the actions before the items they share a manager with.
    /// </summary>
    public static readonly DesignTable<ItemManager, ItemDesignContainer> ItemDesigns = new(
        "/ItemService/ListItemDesigns2",
        Language | Date,
        nameof(Setting.ItemDesignVersion)
    )
    {
        UnionParameter = nameof(Union.ListItemDesignVersion),
        ReadsRefusedReply = true,
        EmptiesOnReply = true,
        StoresVersionOnCacheLoad = true,
    };

    /// <summary>
    /// The request name is set because the derived one would begin with the manager,
    /// "PromotionManager", instead of the service.
    /// </summary>
    public static readonly DesignTable<PromotionManager, PromotionDesignContainer> PromotionDesigns = new(
        "/PromotionService/ListAllPromotionDesigns2",
        Language | Date,
        nameof(Setting.PromotionDesignVersion)
    )
    {
        UnionParameter = nameof(Union.ListAllPromotionDesignVersion),
        RequestName = "PromotionService:ListAllPromotionDesigns",
        EmptiesOnReply = true,
    };

    public static readonly DesignTable<TaskManager, TaskDesignContainer> TaskDesigns = new(
        "/TaskService/ListAllTaskDesigns2",
        Language | Date,
        nameof(Setting.TaskDesignVersion)
    )
    {
        UnionParameter = nameof(Union.ListAllTaskDesignVersion),
        FailureSource = "",
    };

    /// <summary>
    /// No union carries this table, so it always needs a request of its own, made with a retry
    /// count of 0. Unlike the tables below, it does store its version.
    /// </summary>
    public static readonly DesignTable<GalaxyManager, PlanetDesignContainer> Planets = new(
        "/GalaxyService/ListPlanets",
        Language,
        nameof(Setting.PlanetVersion)
    )
    {
        Retries = 0,
    };

    /// <summary>
    /// Although no version is stored, ConditionTypeVersion is still read from the settings and sent
    /// as designVersion, so the name must remain valid.
    /// </summary>
    public static readonly DesignTable<AIManager, ConditionTypeContainer> ConditionTypes = new(
        "/RoomService/ListConditionTypes2",
        Language,
        nameof(Setting.ConditionTypeVersion)
    )
    {
        Retries = 0,
        StoresVersion = false,
        EmptiesOnReply = true,
    };

    public static readonly DesignTable<AIManager, ActionTypeContainer> ActionTypes = new(
        "/RoomService/ListActionTypes2",
        Language,
        nameof(Setting.ActionTypeVersion)
    )
    {
        Retries = 0,
        StoresVersion = false,
        EmptiesOnReply = true,
    };

    /// <summary>
    /// Shares ProductDesignVersion with ProductDesigns. As neither stores a version, they do not
    /// overwrite each other's; turning StoresVersion on would make both write the same stored
    /// entry. A failed transfer reports the request's bare error, or empty text where there is
    /// none.
    /// </summary>
    public static readonly DesignTable<ProductKeyManager, ProductKeyDesignContainer> ProductKeyDesigns = new(
        "/UserService/ListProductKeyDesigns",
        Language,
        nameof(Setting.ProductDesignVersion)
    )
    {
        RequestName = "PromotionService:ListProductKeyDesigns",
        FailureSource = "ProductService:ListProductKeyDesigns",
        Retries = 0,
        StoresVersion = false,
        EmptiesOnReply = true,
    };

    public static readonly DesignTable<ProductManager, ProductDesignContainer> ProductDesigns = new(
        "/UserService/ListProductDesigns",
        Language,
        nameof(Setting.ProductDesignVersion)
    )
    {
        RequestName = "PromotionService:ListProductDesigns",
        FailureSource = "ProductService:ListProductDesigns",
        Retries = 0,
        StoresVersion = false,
        EmptiesOnReply = true,
    };

    /// <summary>The tables of the static union.</summary>
    public static readonly IReadOnlyList<DesignTable> Static =
    [
        Files,
        Sprites,
        Backgrounds,
        ShipDesigns,
        RoomDesigns,
        CharacterDesigns,
        CharacterDesignActions,
        ItemDesignActions,
        CraftDesigns,
        MissileDesigns,
        StarSystems,
        StarSystemLinks,
        NewsDesigns,
        Leagues,
        AchievementDesigns,
        RoomDesignPurchases,
        RoomDesignSprites,
        MissionDesigns,
        Animations,
        ResearchDesigns,
        TrainingDesigns,
        ChallengeDesigns,
        RewardDesigns,
        DivisionDesigns,
        CollectionDesigns,
        DrawDesigns,
        SituationDesigns,
        SeasonDesigns,
        MarkerGeneratorDesigns,
        SkinDesigns,
        SkinSets,
    ];

    /// <summary>The tables of the dynamic union.</summary>
    public static readonly IReadOnlyList<DesignTable> Dynamic = [ItemDesigns, PromotionDesigns, TaskDesigns];

    /// <summary>Every table, those of the unions first, in the order in which a start reads them.</summary>
    public static readonly IReadOnlyList<DesignTable> All =
    [
        .. Static,
        .. Dynamic,
        Planets,
        ConditionTypes,
        ActionTypes,
        ProductKeyDesigns,
        ProductDesigns,
    ];
}
