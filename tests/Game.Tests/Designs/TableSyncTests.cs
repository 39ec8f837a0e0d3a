/*
 * Exercises the way design tables move between server replies, the managers that hold the records,
 * the cache files and the stored versions. A test usually sets the server's version in the
 * settings, queues a reply or a dropped transfer, runs a download or cache load through
 * AwaitHandler, and then checks records, file, version and reported outcome. Tables differ in what
 * a bad reply does: backgrounds and sprites keep their records, while many others are emptied as
 * soon as a reply arrives. They also differ in whether a cache load stores the server's version,
 * so behaviour proved for one table must not be assumed for another.
 */
namespace Voidwright.Game.Tests;

public sealed class TableSyncTests : GameTest
{
    /// <summary>
    /// Also serves the theories as a switch: where the outcome carries this message an error must
    /// have been logged, and where it carries the server's own words none may be.
    /// </summary>
    private const string ParseError = "An XML Parse error has occurred. Please try again.";

    /// <summary>
    /// This is the version that the server announces, and the one a successful background download
    /// stores. Tests raise it to 5 to tell a newly stored version from the old one.
    /// </summary>
    public TableSyncTests() => SettingsManager.Instance.settings.BackgroundVersion = 4;

    private static SceneViewManager Manager => SceneViewManager.Instance;

    /// <summary>
    /// Asks the manager afresh at each use, so the same name gives the state before and after a
    /// download or restart.
    /// </summary>
    private static int[] HeldIds =>
        [.. Manager.GetBackgroundList().Select(background => background.BackgroundDesignId)];

    private static string CacheFile => Path.Combine(SimpleManager.dataServerPath, "Backgrounds.txt");

    [Fact]
    public void AFileTableThatASceneBroughtStartsWithTheCachedTable()
    {
        // The cache file has to exist before the manager is made, since adopting the manager is
        // what reads it.
        SimpleManager.SaveXml(
            "Files",
            "<ListFiles version=\"3\"><Files><File Id=\"7\" Filename=\"Hull.png\" /></Files></ListFiles>",
            editorOnly: false
        );
        // In union mode a new manager leaves its cache to the union's reading, so only the adoption reads it here.
        SettingsManager.DownloadDesignType = DownloadDesignTypeEnum.Union;
        // The component is added while its object is inactive and comes to life with SetActive, as
        // one placed in a scene would.
        var placed = new SceneObject("Placed", active: false).AddComponent<FileManager>();
        placed.SetActive(true);

        Assert.Same(placed, FileManager.Instance);
        // The cached table is read over some frames rather than at once, so the test steps until
        // it is loaded.
        StepUntil(() => DesignTables.Files.IsLoaded);
        Assert.Equal("Hull.png", FileManager.Instance.GetFileById(7)?.Filename);
    }

    [Fact]
    public void ADownloadFillsCachesAndVersionsTheTable()
    {
        Assert.False(DesignTables.Backgrounds.IsCurrent);

        Assert.Equal(new("ListBackgrounds Success", true), Download(Listing(1, 2)));

        Assert.Equal([1, 2], HeldIds);
        // The cache holds the reply's text unchanged, not a new serialization of the records.
        Assert.Equal(Listing(1, 2), File.ReadAllText(CacheFile));
        Assert.True(DesignTables.Backgrounds is { IsCurrent: true, IsLoaded: true });

        // No further reply is queued, so the ids found after the restart come from the cache file,
        // and the version from storage.
        Restart();
        Assert.Equal([1, 2], HeldIds);
        Assert.Equal(4, DesignVersions.Stored("BackgroundVersion"));
    }

    /// <summary>
    /// A table read again takes the place of the one before, so a background whose hazard changed is found with its new
    /// hazard, by the battle as by the scenes, and one that was dropped can no longer be picked.
    /// </summary>
    [Fact]
    public void ANewerTableReplacesTheOlderOne()
    {
        Download(Listing(1, 2));
        // The replacement matches the quoted id, so background 2 alone gains the attribute. Id 1
        // is absent from the second listing and has to disappear instead of being merged.
        Download(Listing(2, 3).Replace("'2'", "'2' HazardChance='40'"));

        Assert.Equal([2, 3], HeldIds);
        Assert.Equal(40, Manager.GetBackgroundById(2)?.HazardChance);
    }

    /// <summary>
    /// Three kinds of bad reply: a refusal in the server's words, well-formed XML with an empty
    /// entry in a number list, and a document that breaks off.
    /// </summary>
    [Theory]
    [InlineData("""<ListBackgrounds errorMessage="Come back later" />""", "Come back later")]
    [InlineData(
        """<ListBackgrounds><Backgrounds><Background FarObjectSpriteId="1,,2" /></Backgrounds></ListBackgrounds>""",
        ParseError
    )]
    [InlineData("<ListBackgrounds><Backgrounds>", ParseError)]
    public void ABadReplyChangesNothing(string reply, string message)
    {
        Download(Listing(1));
        // With the server now at 5, a stored version of 4 at the end proves that the bad reply was
        // not counted as an update.
        SettingsManager.Instance.settings.BackgroundVersion = 5;

        Assert.Equal(new(message, false, Source: "ListBackgrounds"), Download(reply));

        // A refusal is an ordinary answer and logs nothing; a reply that cannot be read does.
        Assert.Equal(message == ParseError, TakeErrors().Count > 0);
        Assert.Equal([1], HeldIds);
        Assert.Equal(Listing(1), File.ReadAllText(CacheFile));
        Assert.Equal(4, DesignVersions.Stored("BackgroundVersion"));
    }

    [Fact]
    public void AReplyWithoutItsTableKeepsTheRecordsItHad()
    {
        Download(Listing(1, 2));
        SettingsManager.Instance.settings.BackgroundVersion = 5;

        // A reply without the table counts as a success, yet records, file and version stay as
        // they were. The stored 4 against the server's 5 leaves the table due for another
        // download.
        Assert.Equal(new("ListBackgrounds Success", true), Download("<ListBackgrounds />"));

        Assert.Equal([1, 2], HeldIds);
        Assert.Equal(Listing(1, 2), File.ReadAllText(CacheFile));
        Assert.Equal(4, DesignVersions.Stored("BackgroundVersion"));
    }

    [Fact]
    public void ACacheLoadDoesNotClaimTheServersNewerVersion()
    {
        Download(Listing(1));
        // The file was written under version 4. Loading it succeeds but leaves 4 stored, so the
        // table stays out of date against 5; item tables behave differently and store the server's
        // version on a load.
        SettingsManager.Instance.settings.BackgroundVersion = 5;

        Assert.True(AwaitHandler(DesignTables.Backgrounds.Load).Success);

        Assert.Equal([1], HeldIds);
        Assert.False(DesignTables.Backgrounds.IsCurrent);
    }

    [Fact]
    public void ACacheFileIsReadWithItsDeclarationAndComments()
    {
        Download(Listing(1));
        // Declaration, comment and trailing line break surround the root, so the reader has to
        // skip what comes before it and accept white space after it.
        File.WriteAllText(CacheFile, $"<?xml version=\"1.0\" encoding=\"utf-8\"?>\n<!-- kept -->\n{Listing(2, 3)}\n");

        Assert.True(AwaitHandler(Manager.LoadBackgrounds).Success);

        Assert.Equal([2, 3], HeldIds);
    }

    /// <summary>
    /// The cases are a broken-off document, a foreign root, a second root after a complete first
    /// one, and an empty file. The third begins with a valid table, so reading must go on to the
    /// end of the file to notice it.
    /// </summary>
    [Theory]
    [InlineData("<Backgrounds><Backg")]
    [InlineData("<SomethingElse />")]
    [InlineData("<ListBackgrounds><Backgrounds /></ListBackgrounds><ListBackgrounds />")]
    [InlineData("")]
    public void ACorruptCacheFileIsDeletedSoThatTheTableIsFetchedAgain(string contents)
    {
        Download(Listing(1));
        File.WriteAllText(CacheFile, contents);

        Assert.Equal(new(ParseError, false), AwaitHandler(Manager.LoadBackgrounds));

        Assert.Single(TakeErrors());
        // Unlike a bad reply, a bad cache file leaves no records behind, even those that the
        // download before it had brought.
        Assert.Empty(HeldIds);
        // The announced version has not changed since the download, so it is the failed file and
        // not a newer version that makes the table out of date.
        Assert.False(DesignTables.Backgrounds.IsCurrent);
    }

    /// <summary>
    /// The rows hold the wording that differs by table: the path, the query fields in their order,
    /// the prefix before the transport error, and the source. Three of them carry an empty source
    /// or prefix, which is expected and not left out.
    /// </summary>
    [Theory]
    [InlineData(
        "Backgrounds",
        "/BackgroundService/ListBackgrounds",
        "designVersion clientDateTime",
        "",
        "SceneViewManager:ListBackgrounds"
    )]
    [InlineData("Files", "/FileService/ListFiles4", "languageKey designVersion", "(FileManager:ListFiles) ", "")]
    [InlineData(
        "Sprites",
        "/FileService/ListSprites2",
        "languageKey designVersion",
        "(SpriteManager:ListSprites) ",
        ""
    )]
    [InlineData(
        "MissionDesigns",
        "/MissionService/ListAllMissionDesigns4",
        "languageKey designVersion clientDateTime",
        "(MissionManager:ListAllMissionDesigns) ",
        "MissionDesigns"
    )]
    [InlineData(
        "ProductDesigns",
        "/UserService/ListProductDesigns",
        "languageKey designVersion",
        "",
        "ProductService:ListProductDesigns"
    )]
    public void EachTableAsksAndFailsInItsOwnWords(string key, string path, string fields, string prefix, string source)
    {
        // ProductDesigns is appended because it is looked for beside the static tables, and Single
        // fails on a key that matches none or two.
        var table = DesignTables.Static.Append(DesignTables.ProductDesigns).Single(table => table.Key == key);
        Server.Reply("", status: 500);

        var outcome = AwaitHandler(table.Download);

        TakeErrors();
        // One request is expected, so a reply with status 500 must not be followed by another
        // attempt, unlike the dropped transfers in other tests.
        var request = Assert.Single(Server.Requests);
        Assert.Equal((path, fields), (request.Path, string.Join(' ', request.Query.AllKeys)));
        Assert.Equal((false, source), (outcome.Success, outcome.Source));
        // Takes the text before the transport error, whose wording is left open. A message without
        // HTTP in it makes the range invalid and fails the test.
        Assert.Equal(prefix, outcome.Message[..outcome.Message.IndexOf("HTTP", StringComparison.Ordinal)]);
    }

    /// <summary>
    /// The reply has its rows directly under the list element, while the second document starts at
    /// the container's own name; both must give the same rows in document order.
    /// </summary>
    [Theory]
    [InlineData(
        """<ListRoomDesignPurchase><RoomDesignPurchase Level="1" /><RoomDesignPurchase Level="5" /></ListRoomDesignPurchase>"""
    )]
    [InlineData(
        """<RoomDesignPurchases><RoomDesignPurchase Level="1" /><RoomDesignPurchase Level="5" /></RoomDesignPurchases>"""
    )]
    public void RoomAllowancesAreFoundWithOrWithoutTheirContainer(string document) =>
        Assert.Equal(
            [1, 5],
            DesignTables.RoomDesignPurchases.FindIn(document)?.roomDesignPurchases.Select(row => row.Level)
        );

    /// <summary>
    /// Rows are held by design id ascending and then level descending, hence 5:10 before 5:5. A
    /// missing file leaves the seeded 9:1. A file that fails at Level x replaces the seed with the
    /// two rows read before it.
    /// </summary>
    [Theory]
    [InlineData(null, "Encountered an error while trying to load XML.", "9:1")]
    [InlineData(
        """<ListRoomDesignPurchase><RoomDesignPurchase RoomDesignId="5" Level="5" /><RoomDesignPurchase RoomDesignId="3" Level="1" /><RoomDesignPurchase RoomDesignId="5" Level="10" /></ListRoomDesignPurchase>""",
        "LoadRoomDesignPurchases Success",
        "3:1 5:10 5:5"
    )]
    [InlineData(
        """<ListRoomDesignPurchase><RoomDesignPurchase RoomDesignId="5" Level="5" /><RoomDesignPurchase RoomDesignId="5" Level="10" /><RoomDesignPurchase RoomDesignId="3" Level="x" />""",
        ParseError,
        "5:10 5:5"
    )]
    public void CachedRoomAllowancesStayWhenTheFileIsMissingAndAsFarAsItCouldBeRead(
        string? file,
        string message,
        string held
    )
    {
        var rooms = RoomManager.Instance;
        // Seeds a row that appears in none of the files, so its presence afterwards shows whether
        // the load touched the list.
        rooms.ReadFromContainer(
            new RoomDesignPurchaseContainer { roomDesignPurchases = [new() { RoomDesignId = 9, Level = 1 }] }
        );
        var cache = Path.Combine(SimpleManager.dataServerPath, "RoomDesignPurchases.txt");
        if (file is not null)
        {
            // No download has run in this test, so the cache directory may not exist yet and is
            // made before writing.
            Directory.CreateDirectory(SimpleManager.dataServerPath);
            File.WriteAllText(cache, file);
        }

        var outcome = AwaitHandler(DesignTables.RoomDesignPurchases.Load);

        Assert.Equal(new(message, message.EndsWith("Success", StringComparison.Ordinal)), outcome);
        Assert.Equal(
            held,
            string.Join(' ', rooms.GetRoomDesignPurchaseList().Select(row => $"{row.RoomDesignId}:{row.Level}"))
        );
        Assert.Equal(message == ParseError, TakeErrors().Count > 0);
        // The file stays even when it could not be read through, whereas a corrupt background file
        // is given up.
        Assert.Equal(file is not null, File.Exists(cache));
    }

    /// <summary>Each room table's routine of the same name asks the path it is handed, and reads the reply as its own.</summary>
    [Fact]
    public void ARoomTableRoutineAsksThePathItIsGiven()
    {
        // The path brings its own query, and the request must equal it exactly, so no version or
        // language field may be added.
        const string path = "/ElsewhereService/Given?marker=1";
        Server.Reply(
            """<ListRoomDesignPurchase><RoomDesignPurchase RoomDesignId="2" Level="1" /></ListRoomDesignPurchase>"""
        );

        // The routine does nothing until it is started, so the lambda starts it on the manager and
        // passes the awaited handler on.
        var outcome = AwaitHandler(handler =>
            RoomManager.Instance.StartRoutine(RoomManager.Instance.DownloadRoomDesignPurchases(path, handler))
        );

        // The success message carries the routine's name and not that of the path, which shows
        // that the wording does not depend on where the rows came from.
        Assert.Equal(
            (path, "DownloadRoomDesignPurchases Success", "2"),
            (
                Assert.Single(Server.Requests).PathAndQuery,
                outcome.Message,
                string.Join(' ', RoomManager.Instance.GetRoomDesignPurchaseList().Select(row => row.RoomDesignId))
            )
        );
    }

    /// <summary>A reply that breaks off keeps the allowances read before the break, in order, and stores no version.</summary>
    [Theory]
    [InlineData(
        """<ListRoomDesignPurchase><RoomDesignPurchase RoomDesignId="2" Level="1" /></ListRoomDesignPurchase>""",
        "DownloadRoomDesignPurchases Success",
        "",
        "2:1"
    )]
    [InlineData("""<ListRoomDesignPurchase errorMessage="Later" />""", "Later", "RoomDesignPurchases", "")]
    [InlineData(
        """<ListRoomDesignPurchase><RoomDesignPurchase RoomDesignId="5" Level="2" /><RoomDesignPurchase RoomDesignId="2" Level="1" /><RoomDesignPurchase RoomDesignId="9" Level="1">""",
        ParseError,
        "RoomDesignPurchases",
        "2:1 5:2"
    )]
    public void RoomAllowancesReportInTheirOwnWordsAndAreVersionedOnlyWhenTaken(
        string reply,
        string message,
        string source,
        string held
    )
    {
        SettingsManager.Instance.settings.RoomDesignPurchaseVersion = 3;
        Server.Reply(reply);

        var outcome = AwaitHandler(RoomManager.Instance.DownloadRoomDesignPurchases);

        // An empty source stands for success in these rows, so it decides the expected version as
        // well: 3 when taken, and 0 when nothing was stored.
        var taken = source == "";
        Assert.Equal((message, taken, source), (outcome.Message, outcome.Success, outcome.Source));
        Assert.Equal(taken ? 3 : 0, DesignVersions.Stored("RoomDesignPurchaseVersion"));
        Assert.Equal(
            held,
            string.Join(
                ' ',
                RoomManager.Instance.GetRoomDesignPurchaseList().Select(row => $"{row.RoomDesignId}:{row.Level}")
            )
        );
        Assert.Equal(message == ParseError, TakeErrors().Count > 0);
    }

    /// <summary>
    /// For each skin table one row succeeds and one breaks off inside the list. The messages and
    /// sources expected here belong to the manager's methods, so a change of wording there shows up
    /// as a failure.
    /// </summary>
    [Theory]
    [InlineData(
        "SkinDesigns",
        """<ListSkins><Skins><Skin SkinId="4" /></Skins></ListSkins>""",
        "DownloadSkinDesigns Success",
        ""
    )]
    [InlineData("SkinDesigns", "<ListSkins><Skins>", ParseError, "UserManager:ListSkins")]
    [InlineData(
        "SkinSets",
        """<ListSkinSets><SkinSets><SkinSet SkinSetId="4" /></SkinSets></ListSkinSets>""",
        "DownloadSkinSets Success",
        ""
    )]
    [InlineData("SkinSets", "<ListSkinSets><SkinSets>", ParseError, "UserManager:ListSkinSets")]
    public void SkinTablesReportUnderTheManagersOwnNames(string key, string reply, string message, string source)
    {
        Server.Reply(reply);
        // The manager's own methods are called and not the tables' Download, because it is their
        // wording that is checked.
        Action<VWRDownloadCompletionHandler> download =
            key == "SkinDesigns" ? UserManager.Instance.DownloadSkinDesigns : UserManager.Instance.DownloadSkinSets;

        var outcome = AwaitHandler(download);

        // Takes the errors logged by the rows with a broken reply; the rows that succeed have none
        // to take.
        TakeErrors();
        Assert.Equal((message, source == "", source), (outcome.Message, outcome.Success, outcome.Source));
    }

    /// <summary>A refusal that comes with the collections still hands them over, and no source is named.</summary>
    [Theory]
    [InlineData("", "ReadCollectionDesigns Success", true)]
    [InlineData(" errorMessage='Come back later'", "Come back later", false)]
    public void CollectionsAreTakenFromARefusingReplyTooAndReportInTheirOwnWords(
        string refusal,
        string message,
        bool succeeded
    )
    {
        SettingsManager.Instance.settings.CollectionDesignVersion = 6;
        // The refusal is inserted as an attribute of the root, so both cases carry the same
        // collection and differ in nothing else.
        Server.Reply(
            $"<ListAllCollectionDesigns{refusal}><CollectionDesigns><CollectionDesign CollectionDesignId='3' CollectionName='Miners' /></CollectionDesigns></ListAllCollectionDesigns>"
        );

        var outcome = AwaitHandler(CollectionManager.Instance.DownloadCollectionDesigns);

        Assert.Equal(new(message, succeeded, Source: ""), outcome);
        Assert.Equal("Miners", CollectionManager.Instance.GetCollectionDesignById(3)?.CollectionName);
        // The version is stored in both cases, so a refusing reply still counts as having
        // delivered the table.
        Assert.Equal(6, DesignVersions.Stored("CollectionDesignVersion"));
    }

    /// <summary>The item tables are read from a refusing reply too, and report the refusal under their list's name.</summary>
    [Fact]
    public void ItemTablesAreTakenFromARefusingReply()
    {
        SettingsManager.Instance.settings.ItemDesignVersion = 4;
        Server.Reply(
            "<ListItemDesigns errorMessage='Later'><ItemDesigns><ItemDesign ItemDesignId='8' ItemDesignName='Coil' /></ItemDesigns></ListItemDesigns>"
        );
        // The outcome is a failure although the records arrive, so a caller cannot conclude from
        // Success being false that the table is unchanged.
        Assert.Equal(
            new("Later", false, Source: "ListItemDesigns"),
            AwaitHandler(ItemManager.Instance.DownloadItemDesigns)
        );
        Assert.Equal("Coil", ItemManager.Instance.itemDesignDictionary[8].ItemDesignName);

        SettingsManager.Instance.settings.ItemDesignActionVersion = 2;
        Server.Reply(
            "<ListItemDesignActions errorMessage='Later'><ItemDesignActions><ItemDesignAction ItemDesignActionId='3' ItemDesignId='8' /></ItemDesignActions></ListItemDesignActions>"
        );
        Assert.Equal(
            new("Later", false, Source: "ListItemDesignActions"),
            AwaitHandler(ItemManager.Instance.DownloadItemDesignActions)
        );
        // Found through the item design that the action belongs to and not by its own id, which
        // shows that the index by design was filled too.
        Assert.Equal(3, Assert.Single(ItemManager.Instance.GetItemDesignActionsByItemDesignId(8)).ItemDesignActionId);
    }

    /// <summary>Reading an item table from its cache file stores the server's version, as its download does.</summary>
    [Fact]
    public void ItemTablesReadFromTheirCacheFilesStoreTheServersVersion()
    {
        var items = ItemManager.Instance;
        SettingsManager.Instance.settings.ItemDesignVersion = 4;
        SettingsManager.Instance.settings.ItemDesignActionVersion = 2;
        Server.Reply(
            "<ListItemDesigns><ItemDesigns><ItemDesign ItemDesignId='8' ItemDesignName='Coil' /></ItemDesigns></ListItemDesigns>"
        );
        Assert.True(AwaitHandler(items.DownloadItemDesigns).Success);
        Server.Reply(
            "<ListItemDesignActions><ItemDesignActions><ItemDesignAction ItemDesignActionId='3' ItemDesignId='8' /></ItemDesignActions></ListItemDesignActions>"
        );
        Assert.True(AwaitHandler(items.DownloadItemDesignActions).Success);
        // Both versions are raised after the downloads have stored 4 and 2, so 6 and 7 can have
        // been stored by nothing but the two cache loads. The background table keeps its older
        // version in the same situation.
        SettingsManager.Instance.settings.ItemDesignVersion = 6;
        SettingsManager.Instance.settings.ItemDesignActionVersion = 7;

        Assert.True(AwaitHandler(items.LoadItemDesigns).Success);
        Assert.True(AwaitHandler(items.LoadItemDesignActions).Success);

        Assert.Equal(
            (6, 7),
            (DesignVersions.Stored("ItemDesignVersion"), DesignVersions.Stored("ItemDesignActionVersion"))
        );
        Assert.Equal("Coil", items.GetItemDesignByID(8)!.ItemDesignName);
        Assert.Equal(3, Assert.Single(items.GetItemDesignActionsByItemDesignId(8)).ItemDesignActionId);
    }

    /// <summary>
    /// An item table is emptied as soon as a reply arrives, so a refusal without the table leaves it empty; a transfer
    /// that fails leaves it as it was.
    /// </summary>
    [Fact]
    public void ItemTablesAreEmptiedByAReplyWithoutThemButKeptWhenNoReplyCame()
    {
        var items = ItemManager.Instance;
        SettingsManager.Instance.settings.ItemDesignVersion = 4;
        SettingsManager.Instance.settings.ItemDesignActionVersion = 2;
        // Fills both tables directly, without a request, so the dropped transfers below are the
        // first thing that a download meets.
        items.ParseItemDesigns("<ItemDesigns><ItemDesign ItemDesignId='8' ItemDesignName='Coil' /></ItemDesigns>");
        items.ParseItemDesignActions(
            "<ItemDesignActions><ItemDesignAction ItemDesignActionId='3' ItemDesignId='8' /></ItemDesignActions>"
        );

        // Two drops are queued for one download, so that a second attempt would fail in the same
        // way as the first.
        Server.Drop();
        Server.Drop();
        Assert.False(AwaitHandler(items.DownloadItemDesigns).Success);
        // The record is looked up before any reply is served: a failed transfer must not have
        // emptied the table on its way.
        Assert.NotNull(items.GetItemDesignByID(8));
        TakeErrors();

        Server.Reply("<ListItemDesigns errorMessage='Later' />");
        Assert.Equal(new("Later", false, Source: "ListItemDesigns"), AwaitHandler(items.DownloadItemDesigns));
        // The same refusal that leaves backgrounds alone empties this table, because the emptying
        // comes with the reply and not with its rows.
        Assert.Empty(items.GetItemDesignsList());

        Server.Reply("<ListItemDesignActions errorMessage='Later' />");
        Assert.Equal(
            new("Later", false, Source: "ListItemDesignActions"),
            AwaitHandler(items.DownloadItemDesignActions)
        );
        Assert.Empty(items.GetItemDesignActionsByItemDesignId(8));
    }

    /// <summary>
    /// The AI tables are emptied when a reply arrives, whatever it says, so a refusal without the table or a reply that
    /// cannot be read leaves them empty; a transfer that fails leaves them as they were.
    /// </summary>
    [Theory]
    [InlineData("<ListConditionTypes errorMessage='Later' />", "Later")]
    [InlineData("<ListConditionTypes><ConditionTypes>", ParseError)]
    public void AITablesAreEmptiedByAReplyWithoutThemButKeptWhenNoReplyCame(string reply, string message)
    {
        var ai = AIManager.Instance;
        // Each table gets one record by parsing alone, so that a later count of zero means it was
        // emptied and not that it was never filled.
        ai.ParseConditionTypes("<ConditionTypes><ConditionType ConditionTypeId='4' /></ConditionTypes>");
        ai.ParseActionTypes("<ActionTypes><ActionType ActionTypeId='6' /></ActionTypes>");

        // One drop is queued ahead of each download, and both records are checked after the two
        // failures.
        Server.Drop();
        Assert.False(AwaitHandler(ai.DownloadConditionTypes).Success);
        Server.Drop();
        Assert.False(AwaitHandler(ai.DownloadActionTypes).Success);
        Assert.NotNull(ai.GetConditionTypeByID(4));
        Assert.NotNull(ai.GetActionTypeByID(6));
        TakeErrors();

        Server.Reply(reply);
        var result = AwaitHandler(ai.DownloadConditionTypes);
        Assert.Equal((message, false), (result.Message, result.Success));
        Assert.Empty(ai.GetConditionTypeList());

        // The replacement also changes the name inside the root, so ListConditionTypes becomes
        // ListActionTypes and the one theory row serves both tables.
        Server.Reply(reply.Replace("ConditionTypes", "ActionTypes"));
        Assert.False(AwaitHandler(ai.DownloadActionTypes).Success);
        Assert.Empty(ai.GetActionTypeList());
        TakeErrors();
    }

    /// <summary>
    /// The store's product, product key and promotion tables are emptied when their download's reply arrives, so a
    /// refusal that carries no table leaves them empty; a transfer that fails leaves them as they were.
    /// </summary>
    [Theory]
    [InlineData("ProductKeyDesigns", "ListProductKeyDesigns", "ProductKeyDesign ProductKeyDesignId")]
    [InlineData("ProductDesigns", "ListProductDesigns", "ProductDesign ProductDesignId")]
    [InlineData("PromotionDesigns", "ListAllPromotionDesigns", "PromotionDesign PromotionDesignId")]
    public void StoreTablesAreEmptiedByAReplyWithoutThemButKeptWhenNoReplyCame(string key, string header, string row)
    {
        // The casts in the first arm give the tuple its type, which the other arms then convert
        // to. The count is a function because it is asked for three times, after the download, the
        // failure and the refusal.
        var (table, held) = key switch
        {
            "ProductKeyDesigns" => (
                (DesignTable)DesignTables.ProductKeyDesigns,
                (Func<int>)(() => ProductKeyManager.Instance.GetProductKeyDesignList().Count)
            ),
            "ProductDesigns" => (
                DesignTables.ProductDesigns,
                () => ProductManager.Instance.GetProductDesignList().Count
            ),
            _ => (DesignTables.PromotionDesigns, () => PromotionManager.Instance.GetPromotionDesignList().Count),
        };
        // The row parameter holds an element name and an attribute name, so adding ='3' completes
        // a single record with id 3.
        Server.Reply($"<{header}><{key}><{row}='3' /></{key}></{header}>");
        Assert.True(AwaitHandler(table.Download).Success);
        Assert.Equal(1, held());

        // Queues a drop for the first attempt and for each retry: with two retries, three drops.
        // One too few would let a retry find no queued failure, and one too many would spoil the
        // next download.
        for (var attempt = 0; attempt <= table.Retries; attempt++)
            Server.Drop();
        Assert.False(AwaitHandler(table.Download).Success);
        Assert.Equal(1, held());
        TakeErrors();

        Server.Reply($"<{header} errorMessage='Later' />");
        // The failed transfer kept the record and the refusal now removes it, so the two kinds of
        // failure must stay distinct in the download.
        Assert.Equal("Later", AwaitHandler(table.Download).Message);
        Assert.Equal(0, held());
    }

    /// <summary>The sprite table is read on a worker; what it fills and reports is the same as for any other table.</summary>
    [Fact]
    public void TheSpriteTableIsTakenFromItsWorkerOrLeftAsItWasOnABadReply()
    {
        SettingsManager.Instance.settings.SpriteVersion = 7;
        const string good = "<ListSprites><Sprites><Sprite SpriteId='5' SpriteKey='hull' /></Sprites></ListSprites>";
        Server.Reply(good);

        Assert.Equal(new("ListSprites Success", true), AwaitHandler(SpriteManager.Instance.DownloadSprites));
        Assert.Equal(5, SpriteManager.GetSpriteByKey("hull")?.SpriteId);
        Assert.Equal(good, File.ReadAllText(Path.Combine(SimpleManager.dataServerPath, "Sprites.txt")));
        Assert.Equal(7, DesignVersions.Stored("SpriteVersion"));

        // The server moves on to 8, so finding 7 stored at the end shows that the unreadable reply
        // was not recorded as taken.
        SettingsManager.Instance.settings.SpriteVersion = 8;
        // The id is not a number, so the reply is well formed and fails only when its value is
        // converted. The sprite of the first reply must survive that.
        Server.Reply("<ListSprites><Sprites><Sprite SpriteId='x' /></Sprites></ListSprites>");
        Assert.Equal(
            new(ParseError, false, Source: "ListSprites"),
            AwaitHandler(SpriteManager.Instance.DownloadSprites)
        );
        Assert.NotEmpty(TakeErrors());
        Assert.Equal(5, SpriteManager.GetSpriteByKey("hull")?.SpriteId);
        Assert.Equal(7, DesignVersions.Stored("SpriteVersion"));
    }

    /// <summary>
    /// Away from the loading scene the galaxy takes its systems from the cache when it is first asked for, but leaves
    /// the marker generators, whose reading would start their periodic check, to the loading sequence.
    /// </summary>
    [Fact]
    public void TheGalaxyMadeAwayFromLoadingReadsItsSystemsButNotItsMarkerGenerators()
    {
        // Both cache files are written before the restart, so the galaxy manager finds them when
        // it is first asked for afterwards.
        Directory.CreateDirectory(SimpleManager.dataServerPath);
        File.WriteAllText(
            Path.Combine(SimpleManager.dataServerPath, "StarSystems.txt"),
            "<ListStarSystems><StarSystems><StarSystem StarSystemId='1' StarSystemTitle='Tallow' /></StarSystems></ListStarSystems>"
        );
        File.WriteAllText(
            Path.Combine(SimpleManager.dataServerPath, "MarkerGeneratorDesigns.txt"),
            "<ListMarkerGeneratorDesigns><StarSystemMarkerGenerators><StarSystemMarkerGenerator StarSystemMarkerGeneratorId='3' /></StarSystemMarkerGenerators></ListMarkerGeneratorDesigns>"
        );
        Restart();

        var galaxy = GalaxyManager.Instance;

        Assert.Equal("Tallow", Assert.Single(galaxy.GetStarSystemDesignList()).StarSystemTitle);
        Assert.True(DesignTables.StarSystems.IsLoaded);
        // The load that follows succeeds on the same file, so the table was left unread on purpose
        // and not for want of a readable file.
        Assert.False(DesignTables.MarkerGeneratorDesigns.IsLoaded);
        Assert.True(AwaitHandler(galaxy.LoadMarkerGeneratorDesigns).Success);
        Assert.True(DesignTables.MarkerGeneratorDesigns.IsLoaded);
    }

    /// <summary>
    /// On a device the crew tables reach the cache only through a union; their own download fills and versions the
    /// table but leaves no file, so a later start fetches them again.
    /// </summary>
    [Theory]
    [InlineData("CharacterDesigns", "<CharacterDesigns><CharacterDesign CharacterDesignId='3' /></CharacterDesigns>")]
    [InlineData(
        "CharacterDesignActions",
        "<CharacterDesignActions><CharacterDesignAction CharacterDesignActionId='3' CharacterDesignId='1' /></CharacterDesignActions>"
    )]
    [InlineData("DrawDesigns", "<DrawDesigns><DrawDesign DrawDesignId='3' /></DrawDesigns>")]
    public void CrewTablesAreCachedFromAUnionButNotFromTheirOwnDownload(string key, string list)
    {
        var table = DesignUnion.All.Tables.Single(table => table.Key == key);
        // Each table has its own version property in the settings, so it is found by the name that
        // the table gives.
        typeof(Setting).GetProperty(table.VersionName)!.SetValue(SettingsManager.Instance.settings, 5);
        Server.Reply($"<{table.Header}>{list}</{table.Header}>");

        Assert.True(AwaitHandler(table.Download).Success);

        Assert.True(table.IsLoaded);
        Assert.Equal(5, DesignVersions.Stored(table.VersionName));
        Assert.False(SimpleManager.HasFile(key));
        // Stored and announced version are both 5, so it is the missing cache file that keeps the
        // table from being current.
        Assert.False(table.IsCurrent);

        // Hands the manager the same list inside a union document, and this time the file is
        // written.
        CharacterManager.Instance.OnParsingDesignFromUnionContainer(
            AllDesignsUnionContainer.LoadFromText($"<ListAllDesigns>{list}</ListAllDesigns>")!
        );
        Assert.True(SimpleManager.HasFile(key));
    }

    /// <summary>
    /// The research, training, challenge, league, season, achievement, reward and division tables are emptied by any reply that
    /// arrives, so a refusal leaves them empty; read again from the cache file, they store the server's version as a
    /// download does.
    /// </summary>
    [Theory]
    [InlineData("ResearchDesigns", "ListAllResearchDesigns", "ResearchDesign ResearchDesignId")]
    [InlineData("TrainingDesigns", "ListAllTrainingDesigns", "TrainingDesign TrainingDesignId")]
    [InlineData("ChallengeDesigns", "ListAllChallengeDesigns", "ChallengeDesign ChallengeDesignId")]
    [InlineData("Leagues", "ListLeagues", "League LeagueId")]
    [InlineData("SeasonDesigns", "ListAllSeasonDesigns", "SeasonDesign SeasonDesignId")]
    [InlineData("AchievementDesigns", "ListAchievementDesigns", "AchievementDesign AchievementDesignId")]
    [InlineData("RewardDesigns", "ListAllRewardDesigns", "RewardDesign RewardDesignId")]
    [InlineData("DivisionDesigns", "ListAllDivisionDesigns", "DivisionDesign DivisionDesignId")]
    public void ResearchAndLeagueTablesEmptyOnAnyReplyAndAreVersionedByACacheLoad(string key, string header, string row)
    {
        // The take function is not needed here, as this test uses downloads and cache loads only.
        var (table, held, _) = ResearchOrLeagueTable(key);
        var version = typeof(Setting).GetProperty(table.VersionName)!;
        var settings = SettingsManager.Instance.settings;
        version.SetValue(settings, 4);
        Server.Reply($"<{header}><{key}><{row}='3' /></{key}></{header}>");
        Assert.True(AwaitHandler(table.Download).Success);
        Assert.Equal((1, 4), (held(), DesignVersions.Stored(table.VersionName)));

        version.SetValue(settings, 5);
        Server.Reply($"<{header} errorMessage='Later' />");
        Assert.Equal("Later", AwaitHandler(table.Download).Message);
        // The refusal empties the records but leaves the stored version at 4, so the table remains
        // due for a download.
        Assert.Equal((0, 4), (held(), DesignVersions.Stored(table.VersionName)));

        Assert.True(AwaitHandler(table.Load).Success);
        // The cache file of the first download is still there and brings the record back. The load
        // stores 5, the version now announced, although the file was written under 4, and the
        // table counts as current from then on.
        Assert.Equal((1, 5), (held(), DesignVersions.Stored(table.VersionName)));
        Assert.True(table.IsCurrent);
    }

    /// <summary>
    /// The same tables, read from a union document that lacks them: each is emptied before its cache file is read, so
    /// a file that has gone leaves it empty rather than holding what the previous document brought.
    /// </summary>
    [Theory]
    [InlineData("ResearchDesigns", "ResearchDesign ResearchDesignId")]
    [InlineData("TrainingDesigns", "TrainingDesign TrainingDesignId")]
    [InlineData("ChallengeDesigns", "ChallengeDesign ChallengeDesignId")]
    [InlineData("Leagues", "League LeagueId")]
    [InlineData("SeasonDesigns", "SeasonDesign SeasonDesignId")]
    [InlineData("AchievementDesigns", "AchievementDesign AchievementDesignId")]
    [InlineData("RewardDesigns", "RewardDesign RewardDesignId")]
    [InlineData("DivisionDesigns", "DivisionDesign DivisionDesignId")]
    public void ResearchAndLeagueTablesAreEmptiedByAUnionWithoutThemBeforeTheirCacheFileIsRead(string key, string row)
    {
        var (_, held, take) = ResearchOrLeagueTable(key);
        // Taking a union that has the table both fills the manager and writes the table's own
        // cache file, which the next steps rely on.
        take(AllDesignsUnionContainer.LoadFromText($"<ListAllDesigns><{key}><{row}='3' /></{key}></ListAllDesigns>")!);
        Assert.Equal(1, held());
        Assert.True(SimpleManager.HasFile(key));

        // With the file gone, the record of the first union could survive only by not being
        // cleared, which is what the final count rules out.
        File.Delete(Path.Combine(SimpleManager.dataServerPath, $"{key}.txt"));
        take(AllDesignsUnionContainer.LoadFromText("<ListAllDesigns />")!);
        // Runs a frame so that the attempt to read the cache file gets its turn before the count.
        Step();

        Assert.Equal(0, held());
    }

    /// <summary>
    /// A union document without the galaxy's systems or links empties each before reading it from its cache file, so a
    /// file that has gone leaves no systems or links of the document before it on the map.
    /// </summary>
    [Fact]
    public void GalaxyTablesAreEmptiedByAUnionWithoutThemBeforeTheirCacheFileIsRead()
    {
        var galaxy = GalaxyManager.Instance;
        // The link joins the two systems by their ids, so one document brings both tables and the
        // lookup by nodes has something to lose.
        galaxy.OnParsingDesignFromUnionContainer(
            AllDesignsUnionContainer.LoadFromText(
                "<ListAllDesigns><StarSystems><StarSystem StarSystemId='1' /><StarSystem StarSystemId='2' /></StarSystems>"
                    + "<StarSystemLinks><StarSystemLink StarSystemLinkId='5' FromStarSystemId='1' ToStarSystemId='2' />"
                    + "</StarSystemLinks></ListAllDesigns>"
            )!
        );
        Assert.Equal((2, 1), (galaxy.GetStarSystemDesignList().Count, galaxy.GetStarSystemLinkDesignList().Count));

        // Both files are removed, because either one would refill its table and hide whether it
        // had been emptied.
        File.Delete(Path.Combine(SimpleManager.dataServerPath, "StarSystems.txt"));
        File.Delete(Path.Combine(SimpleManager.dataServerPath, "StarSystemLinks.txt"));
        galaxy.OnParsingDesignFromUnionContainer(AllDesignsUnionContainer.LoadFromText("<ListAllDesigns />")!);
        Step();

        Assert.Equal((0, 0), (galaxy.GetStarSystemDesignList().Count, galaxy.GetStarSystemLinkDesignList().Count));
        // The lookup by a pair of systems is checked apart from the list, so a link left behind
        // there would be noticed.
        Assert.Null(galaxy.GetStarSystemLinkDesignByNodes(1, 2));
    }

    /// <summary>
    /// The ship and crew tables are kept when no reply came, emptied by a reply that arrives refused or unreadable, and
    /// emptied by a union document without them before their cache file is read, so a file that has gone leaves them
    /// empty rather than holding what came before.
    /// </summary>
    [Theory]
    [InlineData("ShipDesigns", "ShipDesign ShipDesignId", " errorMessage='Later'")]
    [InlineData("ShipDesigns", "ShipDesign ShipDesignId", "><ShipDesigns")]
    [InlineData("CharacterDesigns", "CharacterDesign CharacterDesignId", " errorMessage='Later'")]
    [InlineData("CharacterDesignActions", "CharacterDesignAction CharacterDesignId='1' CharacterDesignActionId", "><x")]
    [InlineData("DrawDesigns", "DrawDesign DrawDesignId", " errorMessage='Later'")]
    public void ShipAndCrewTablesAreEmptiedByAnyReplyAndByAUnionWithoutThem(string key, string row, string bad)
    {
        var table = DesignUnion.All.Tables.Single(table => table.Key == key);
        var crew = CharacterManager.Instance;
        // Actions are counted for character design 1, which is why that theory row carries the
        // extra CharacterDesignId attribute before the id that is completed with 3.
        Func<int> held = key switch
        {
            "ShipDesigns" => () => ShipManager.Instance.GetShipDesignList().Count,
            "CharacterDesigns" => () => crew.GetAllCharacterDesigns().Count,
            "CharacterDesignActions" => () => crew.GetCharacterDesignActionsByCharacterDesignId(1).Count,
            _ => () => crew.GetAllDrawDesigns().Count,
        };
        // One crew manager takes three of the tables and the ship manager the fourth, so the
        // choice depends on a single key.
        Action<AllDesignsUnionContainer> take =
            key == "ShipDesigns"
                ? ShipManager.Instance.OnParsingDesignFromUnionContainer
                : crew.OnParsingDesignFromUnionContainer;
        var list = $"<{key}><{row}='3' /></{key}>";
        Server.Reply($"<{table.Header}>{list}</{table.Header}>");
        Assert.True(AwaitHandler(table.Download).Success);
        Assert.Equal(1, held());

        for (var attempt = 0; attempt <= table.Retries; attempt++)
            Server.Drop();
        Assert.False(AwaitHandler(table.Download).Success);
        Assert.Equal(1, held());
        TakeErrors();

        // The bad part lands inside the opening tag. An errorMessage makes it a refusal, while
        // ><ShipDesigns closes that tag and opens a list that never ends.
        Server.Reply($"<{table.Header}{bad}>");
        Assert.False(AwaitHandler(table.Download).Success);
        Assert.Equal(0, held());
        TakeErrors();

        // Fills the emptied table again from a union, so the closing zero is the work of the
        // second union and not left over from the bad reply.
        take(AllDesignsUnionContainer.LoadFromText($"<ListAllDesigns>{list}</ListAllDesigns>")!);
        Assert.Equal(1, held());
        File.Delete(Path.Combine(SimpleManager.dataServerPath, $"{key}.txt"));
        take(AllDesignsUnionContainer.LoadFromText("<ListAllDesigns />")!);
        Step();
        Assert.Equal(0, held());
        TakeErrors();
    }

    /// <summary>
    /// The room tables are kept when no reply came, and emptied by a reply that arrives refused or unreadable, whose
    /// table version is not stored, so the next start downloads them again.
    /// </summary>
    [Theory]
    [InlineData("RoomDesigns", "RoomDesign RoomDesignId", " errorMessage='Later'")]
    [InlineData("MissileDesigns", "MissileDesign MissileDesignId", " errorMessage='Later'")]
    [InlineData("CraftDesigns", "CraftDesign CraftDesignId", "><CraftDesigns")]
    [InlineData("RoomDesignSprites", "RoomDesignSprite RoomDesignId='3' RoomDesignSpriteId", " errorMessage='Later'")]
    [InlineData("RoomDesignPurchases", "RoomDesignPurchase RoomDesignId='3' RoomDesignPurchaseId", " errorMessage='L'")]
    public void RoomTablesAreEmptiedByAnyReplyAndKeptWhenNoReplyCame(string key, string row, string bad)
    {
        var table = DesignUnion.All.Tables.Single(table => table.Key == key);
        var rooms = RoomManager.Instance;
        // Crafts are looked up by the id 3 that the rows use, so their count can be 0 or 1; the
        // other tables are counted through their collections.
        Func<int> held = key switch
        {
            "RoomDesigns" => () => rooms.GetRoomDesignList().Count,
            "MissileDesigns" => () => rooms.GetMissileDesignList().Count,
            "CraftDesigns" => () => rooms.GetCraftDesignById(3) is null ? 0 : 1,
            "RoomDesignSprites" => () => rooms.GetRoomDesignSpriteDictionary().Count,
            _ => () => rooms.GetRoomDesignPurchaseList().Count,
        };
        var version = typeof(Setting).GetProperty(table.VersionName)!;
        version.SetValue(SettingsManager.Instance.settings, 5);
        // Room allowances have no list element around their rows, so they stand directly under the
        // header; the other tables are wrapped in an element named by their key.
        var content = key == "RoomDesignPurchases" ? $"<{row}='3' />" : $"<{key}><{row}='3' /></{key}>";
        Server.Reply($"<{table.Header}>{content}</{table.Header}>");
        Assert.True(AwaitHandler(table.Download).Success);
        // Records and version are compared together as the starting point: one row held and
        // version 5 stored.
        Assert.Equal((1, 5), (held(), DesignVersions.Stored(table.VersionName)));

        for (var attempt = 0; attempt <= table.Retries; attempt++)
            Server.Drop();
        Assert.False(AwaitHandler(table.Download).Success);
        Assert.Equal(1, held());
        TakeErrors();

        version.SetValue(SettingsManager.Instance.settings, 6);
        Server.Reply($"<{table.Header}{bad}>");
        Assert.False(AwaitHandler(table.Download).Success);
        // The table is empty but the version still stored is 5 against the server's 6. Storing 6
        // here would make the next start take the emptied table for an up-to-date one.
        Assert.Equal((0, 5), (held(), DesignVersions.Stored(table.VersionName)));
        TakeErrors();
    }

    /// <summary>
    /// Every other table that a union document lacks is emptied too before its cache file is read, so a file that has
    /// gone leaves the table empty rather than holding what the previous document brought.
    /// </summary>
    [Theory]
    [InlineData("RoomDesigns", "RoomDesign RoomDesignId")]
    [InlineData("MissileDesigns", "MissileDesign MissileDesignId")]
    [InlineData("CraftDesigns", "CraftDesign CraftDesignId")]
    [InlineData("RoomDesignSprites", "RoomDesignSprite RoomDesignId='3' RoomDesignSpriteId")]
    [InlineData("PromotionDesigns", "PromotionDesign PromotionDesignId")]
    [InlineData("Animations", "Animation AnimationId")]
    public void RoomPromotionAndAnimationTablesAreEmptiedByAUnionWithoutThemBeforeTheirCacheFileIsRead(
        string key,
        string row
    )
    {
        var rooms = RoomManager.Instance;
        Func<int> held = key switch
        {
            "RoomDesigns" => () => rooms.GetRoomDesignList().Count,
            "MissileDesigns" => () => rooms.GetMissileDesignList().Count,
            "CraftDesigns" => () => rooms.GetCraftDesignById(3) is null ? 0 : 1,
            "RoomDesignSprites" => () => rooms.GetRoomDesignSpriteDictionary().Count,
            "PromotionDesigns" => () => PromotionManager.Instance.GetPromotionDesignList().Count,
            _ => () => AnimationManager.Instance.GetAnimationByID(3) is null ? 0 : 1,
        };
        // Promotions and animations have managers of their own, and the remaining keys belong to
        // the room manager. A new theory row for another manager needs an arm here as well as in
        // the count above.
        Action<AllDesignsUnionContainer> take = key switch
        {
            "PromotionDesigns" => PromotionManager.Instance.OnParsingDesignFromUnionContainer,
            "Animations" => AnimationManager.Instance.OnParsingDesignFromUnionContainer,
            _ => rooms.OnParsingDesignFromUnionContainer,
        };
        take(AllDesignsUnionContainer.LoadFromText($"<ListAllDesigns><{key}><{row}='3' /></{key}></ListAllDesigns>")!);
        // A frame runs before the first count too, so that a manager which finishes its work in
        // the next frame is judged as fairly as one that fills at once.
        Step();
        Assert.Equal(1, held());
        // Proves that the file exists before it is deleted. File.Delete is silent about a missing
        // file, so a wrong name would otherwise go unnoticed.
        Assert.True(SimpleManager.HasFile(key));

        File.Delete(Path.Combine(SimpleManager.dataServerPath, $"{key}.txt"));
        take(AllDesignsUnionContainer.LoadFromText("<ListAllDesigns />")!);
        Step();
        Assert.Equal(0, held());
        TakeErrors();
    }

    /// <summary>
    /// Gives the table, a function that counts its held records now, and the manager's handler for
    /// a union. The count looks up the manager at each call, but the handler is bound to the
    /// instance of this moment, so call this after any restart. A key without an arm is taken for
    /// Leagues, so a new table needs its own.
    /// </summary>
    private static (DesignTable Table, Func<int> Held, Action<AllDesignsUnionContainer> Take) ResearchOrLeagueTable(
        string key
    ) =>
        key switch
        {
            "ResearchDesigns" => (
                DesignTables.ResearchDesigns,
                () => ResearchManager.Instance.GetResearchDesigns().Count,
                ResearchManager.Instance.OnParsingDesignFromUnionContainer
            ),
            "TrainingDesigns" => (
                DesignTables.TrainingDesigns,
                () => TrainingManager.Instance.GetTrainingDesignList().Count,
                TrainingManager.Instance.OnParsingDesignFromUnionContainer
            ),
            "ChallengeDesigns" => (
                DesignTables.ChallengeDesigns,
                () => ChallengeManager.Instance.GetChallengeDesigns().Count,
                ChallengeManager.Instance.OnParsingDesignFromUnionContainer
            ),
            "SeasonDesigns" => (
                DesignTables.SeasonDesigns,
                () => SeasonManager.Instance.GetSeasonDesignDictionary().Count,
                SeasonManager.Instance.OnParsingDesignFromUnionContainer
            ),
            "AchievementDesigns" => (
                DesignTables.AchievementDesigns,
                () => AchievementManager.Instance.GetAchievementDesignList().Count,
                AchievementManager.Instance.OnParsingDesignFromUnionContainer
            ),
            "RewardDesigns" => (
                DesignTables.RewardDesigns,
                () => RewardManager.Instance.GetRewardDesignList().Count,
                RewardManager.Instance.OnParsingDesignFromUnionContainer
            ),
            "DivisionDesigns" => (
                DesignTables.DivisionDesigns,
                () => TournamentManager.Instance.GetDivisionDesignDictionary().Count,
                TournamentManager.Instance.OnParsingDesignFromUnionContainer
            ),
            _ => (
                DesignTables.Leagues,
                () => LeagueManager.Instance.GetLeagueList().Count,
                LeagueManager.Instance.OnParsingDesignFromUnionContainer
            ),
        };

    /// <summary>
    /// Builds a background reply: Listing(1, 2) gives two Background elements with ids 1 and 2, and
    /// no ids give an empty list. The ids stand in single quotes, which the replacement test relies
    /// on. Repeated calls give the same text, so the result can be compared with the cache file.
    /// </summary>
    private static string Listing(params int[] ids) =>
        $"<ListBackgrounds><Backgrounds>{string.Concat(ids.Select(id => $"<Background BackgroundId='{id}' />"))}</Backgrounds></ListBackgrounds>";

    /// <summary>
    /// Queues the reply before starting the download, since the request is answered from the queue,
    /// and returns the outcome for those tests that check it.
    /// </summary>
    private Completion Download(string reply)
    {
        Server.Reply(reply);
        return AwaitHandler(Manager.DownloadBackgrounds);
    }
}
