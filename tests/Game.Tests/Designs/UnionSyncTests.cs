/*
 * Checks how the static and dynamic unions of design tables are brought up to date from cached
 * files or from a scripted server. Most tests first run SyncAndRestart, which fills the cache with
 * two downloads and restarts, then change one version or file and call Sync again. Those two
 * downloads are requests 0 and 1, so what a test itself causes starts at index 2. Sync asserts
 * success on its own, so tests that expect a failure call the manager through AwaitHandler
 * instead.
 */
using System.Xml.Linq;

namespace Voidwright.Game.Tests;

public sealed class UnionSyncTests : GameTest
{
    private const string Backgrounds =
        """<Backgrounds version="1"><Background BackgroundId="7" FarObjectSpriteId="3, 4" /></Backgrounds>""";
    private const string Sprites = """<Sprites version="1"><Sprite SpriteId="3" SpriteKey="rock" /></Sprites>""";
    private const string Promotions =
        """<PromotionDesigns version="1"><PromotionDesign PromotionDesignId="9" /></PromotionDesigns>""";

    private static Setting Settings => SettingsManager.Instance.settings;

    [Fact]
    public void EveryTableHasAParameterInItsUnionAndAChildInTheDocument()
    {
        AnnounceVersions();

        Sync(DesignUnion.Static, AllOf(DesignUnion.Static));
        Sync(DesignUnion.Dynamic, AllOf(DesignUnion.Dynamic));

        // The static request names 31 tables and the dynamic one 3, which gives the 34 children
        // expected below. Counting distinct types also catches two tables that end up as the same
        // kind of child.
        Assert.Equal([31, 3], Server.Requests.Select(request => Asked(request).Length));
        var everything = AllDesignsUnionContainer.LoadFromText(
            $"<ListAllDesigns>{AllOf(DesignUnion.All)}</ListAllDesigns>"
        );
        Assert.Equal(34, everything?.Children.DistinctBy(child => child.GetType()).Count());
    }

    [Fact]
    public void UnchangedVersionsLoadEveryTableWithoutARequest()
    {
        SyncAndRestart();

        Sync(DesignUnion.Static);
        Sync(DesignUnion.Dynamic);

        // Both requests come from the setup. No reply is passed to either Sync, so the background
        // and promotion checked below have to come from the cache.
        Assert.Equal(2, Server.Requests.Count);
        Assert.Equal([3, 4], SceneViewManager.Instance.GetBackgroundById(7)?.FarObjectSpriteIds);
        Assert.NotNull(PromotionManager.Instance.GetPromotionDesignByID(9));
    }

    [Fact]
    public void ARaisedVersionFetchesItsWholeUnionAndNotTheOther()
    {
        SyncAndRestart();
        // This takes one dynamic table from version 1 to 2. The dynamic union then no longer
        // matches its stored version, so Sync downloads it, while the static union still matches
        // and is only checked.
        Settings.TaskDesignVersion++;

        Sync(DesignUnion.Static);
        Sync(DesignUnion.Dynamic, AllOf(DesignUnion.Dynamic));

        var request = Assert.Single(Server.Requests.Skip(2));
        Assert.Equal("/DesignService/ListAllDynamicDesigns", request.Path);
        // The two unchanged tables are asked for as well, at version 1, because a download covers
        // the whole union.
        Assert.Equal(
            ["ListItemDesignVersion=1", "ListAllPromotionDesignVersion=1", "ListAllTaskDesignVersion=2"],
            Asked(request)
        );
    }

    [Fact]
    public void AMissingTableFileRequestsOnlyThatTable()
    {
        SyncAndRestart();
        File.Delete(CacheFile("Backgrounds"));

        // The reply holds the backgrounds alone, so the sprite found below must have been read
        // from its cached file.
        Sync(DesignUnion.Static, Backgrounds);

        Assert.Equal(["ListBackgroundVersion=1"], Asked(Server.Requests[2]));
        Assert.NotNull(SceneViewManager.Instance.GetBackgroundById(7));
        Assert.NotNull(SpriteManager.GetSpriteByKey("rock"));
        Assert.True(DesignTables.Sprites.IsLoaded);
    }

    [Fact]
    public void AMissingUnionFileRequestsEveryTable()
    {
        SyncAndRestart();
        // The table files all stay in place, yet losing the union's own file is enough to have all
        // 31 asked for again.
        File.Delete(CacheFile("ListAllStaticDesigns"));

        Sync(DesignUnion.Static, AllOf(DesignUnion.Static));

        Assert.Equal(31, Asked(Server.Requests[2]).Length);
    }

    [Fact]
    public void ACorruptTableFileIsDeletedAndFetchedAtTheNextCheck()
    {
        SyncAndRestart();
        // Loads the backgrounds while their file is still good, so the null lookup further down
        // shows that they were emptied and not merely never loaded.
        Sync(DesignUnion.Static);
        File.WriteAllText(CacheFile("Backgrounds"), "<Backgr");

        // The dynamic union lacks the backgrounds, so they are read again from their file: emptied first, and left empty
        // by a file that cannot be read.
        Sync(DesignUnion.Dynamic);
        Assert.Single(TakeErrors());
        Assert.Null(SceneViewManager.Instance.GetBackgroundById(7));

        Sync(DesignUnion.Static, Backgrounds);
        Assert.Equal(["ListBackgroundVersion=1"], Asked(Server.Requests[2]));
    }

    [Fact]
    public void ACorruptUnionFileFailsOnceAndIsThenFetched()
    {
        SyncAndRestart();
        File.WriteAllText(CacheFile("ListAllDynamicDesigns"), "<ListAllDyn");

        // Called directly because Sync would assert success, and here the outcome must be a
        // failure that names the union as its source.
        var outcome = AwaitHandler(DesignUnionManager.Instance.CheckLoadDynamicDesigns);
        Assert.Equal((false, "ListAllDynamicDesigns"), (outcome.Success, outcome.Source));
        Assert.Single(TakeErrors());

        Sync(DesignUnion.Dynamic, AllOf(DesignUnion.Dynamic));
        Assert.Equal(3, Asked(Server.Requests[2]).Length);
    }

    [Fact]
    public void TheOtherUnionDoesNotStampAnOutdatedTable()
    {
        SyncAndRestart();
        // The server version becomes 2 while the cached table is still version 1. Loading it from
        // its file during the dynamic sync must leave it loaded but not current.
        Settings.BackgroundVersion++;

        Sync(DesignUnion.Dynamic);

        Assert.True(DesignTables.Backgrounds is { IsLoaded: true, IsCurrent: false });
    }

    [Fact]
    public void OnlyADownloadedUnionStoresItsVersion()
    {
        AnnounceVersions();
        var manager = DesignUnionManager.Instance;
        // Parsing text directly, without a download, must leave the stored version at 0.
        manager.ParseDynamicDesigns("<ListAllDynamicDesigns />");
        Step();
        Assert.Equal(0, DesignVersions.Stored("DynamicDesignVersion"));

        Server.Reply("<ListAllDynamicDesigns />");
        AwaitHandler(manager.DownloadDynamicDesigns);
        Step();

        // Three dynamic tables, each announced at version 1, give a stored union version of 3.
        Assert.Equal(3, DesignVersions.Stored("DynamicDesignVersion"));
        Assert.True(manager.HasLoadedDesignsHelper("ListAllDynamicDesigns"));
    }

    [Fact]
    public void ARefusedUnionIsNeitherHandedOutNorCached()
    {
        AnnounceVersions();
        // The refusal carries a readable promotion on purpose: the empty list below proves that
        // the content was dropped because of the error message, not for lack of data.
        Server.Reply($"<ListAllDynamicDesigns errorMessage='Busy'>{Promotions}</ListAllDynamicDesigns>");

        var outcome = AwaitHandler(DesignUnionManager.Instance.DownloadDynamicDesigns);

        Assert.Equal(new("Busy", false, Source: "ListAllDynamicDesigns"), outcome);
        Assert.Empty(PromotionManager.Instance.GetPromotionDesigns());
        Assert.False(SimpleManager.HasFile("ListAllDynamicDesigns"));
    }

    [Fact]
    public void SettingsWithoutVersionsResetTheStoredOnesAndAskForNothing()
    {
        // AnnounceVersions is not called here, so the settings carry no versions and the stored 8
        // must fall back to 0.
        SharedManager.SaveDesignVersionPlayerPref("SpriteVersion", 8);

        DesignUnionManager.Instance.DownloadStaticDesigns(null);
        Step(1);

        Assert.Empty(Server.Requests);
        Assert.Equal(0, DesignVersions.Stored("SpriteVersion"));
    }

    private static string CacheFile(string key) => Path.Combine(SimpleManager.dataServerPath, key + ".txt");

    /// <summary>
    /// Lists the tables a request really asks for. Skip(1) drops the path with the first query
    /// field, and fields ending in "=0" are left out:
    /// "/x?a=1&amp;ListBackgroundVersion=1&amp;ListSpriteVersion=0" gives only
    /// "ListBackgroundVersion=1". A version of 10 would be kept, since "=10" does not end in "=0".
    /// </summary>
    private static string[] Asked(ScriptedServer.Request request) =>
        [.. request.PathAndQuery.Split('&').Skip(1).Where(field => !field.EndsWith("=0"))];

    /// <summary>
    /// Builds one child per table of the union. Three have real content for the lookups in the
    /// tests, and the rest are empty elements that only need to be present.
    /// </summary>
    private static string AllOf(DesignUnion union) =>
        string.Concat(
            union.Tables.Select(table =>
                table.Key switch
                {
                    "Backgrounds" => Backgrounds,
                    "Sprites" => Sprites,
                    "PromotionDesigns" => Promotions,
                    _ => $"<{table.ContentElement} />",
                }
            )
        );

    /// <summary>
    /// Announces version 1 for every table. Tests rely on this number when they expect "=1" in a
    /// request or raise a version to 2.
    /// </summary>
    private static void AnnounceVersions() =>
        SettingsManager.Instance.ParseSettings(
            new XElement(
                "Setting",
                DesignUnion.All.Tables.Select(table => new XAttribute(table.VersionName, 1))
            ).ToString()
        );

    private void SyncAndRestart()
    {
        AnnounceVersions();
        Sync(DesignUnion.Static, AllOf(DesignUnion.Static));
        Sync(DesignUnion.Dynamic, AllOf(DesignUnion.Dynamic));
        // Gives each table still without a cache file an empty one, so that the file a test
        // deletes is the only one missing.
        foreach (var table in DesignUnion.All.Tables.Where(table => !SimpleManager.HasFile(table.Key)))
            File.WriteAllText(CacheFile(table.Key), $"<{table.ContentElement} />");

        Restart();
        SettingsManager.DownloadDesignType = DownloadDesignTypeEnum.Union;
        AnnounceVersions();
        _ = DesignUnionManager.Instance;
    }

    /// <summary>Brings a union up to date as the loading scene does. The tables are the reply, if one is expected.</summary>
    private void Sync(DesignUnion union, string? tables = null)
    {
        // The reply has to be queued before the manager is called. With null nothing is queued,
        // which is how a test says that it expects no request.
        if (tables != null)
            Server.Reply($"<DesignService><{union.Name}>{tables}</{union.Name}></DesignService>");

        var manager = DesignUnionManager.Instance;
        // Takes the cached path only if the stored union version equals the server's; otherwise
        // the whole union is downloaded.
        var isCurrent = DesignVersions.Stored(union.VersionName) == union.ServerVersion;
        var outcome = AwaitHandler(
            isCurrent ? handler => manager.CheckLoad(union, handler) : handler => manager.Download(union, handler)
        );
        Assert.Equal(new($"{union.Name} Success", true), outcome);
        // Reached only after a success. Storing the versions makes the next Sync of this union
        // take the CheckLoad path until a version is raised.
        union.StoreVersions();
    }
}
