namespace Voidwright.Game.Tests;

/// <summary>The galaxy manager's downloads each run as a step of the manager of their own.</summary>
public sealed class GalaxyRoutineTests : GameTest
{
    private static GalaxyManager Galaxy => GalaxyManager.Instance;

    public static TheoryData<string> Tables => ["StarSystems", "StarSystemLinks", "Planets", "MarkerGenerators"];

    /// <summary>
    /// A table's download, also the one that the loading sequence asks for, is the manager's routine of the table: once
    /// that routine is stopped, its reply reaches nobody. Left to run, it reads the table and then tells the handler.
    /// </summary>
    [Theory]
    [MemberData(nameof(Tables))]
    public void A_galaxy_table_downloads_as_its_own_routine_which_reports_to_the_handler(string name)
    {
        var (table, download, header, row) = name switch
        {
            "StarSystems" => (
                (DesignTable)DesignTables.StarSystems,
                (Action<VWRDownloadCompletionHandler>)Galaxy.DownloadStarSystemDesigns,
                "ListStarSystems",
                "<StarSystems><StarSystem StarSystemId='1' /></StarSystems>"
            ),
            "StarSystemLinks" => (
                DesignTables.StarSystemLinks,
                Galaxy.DownloadStarSystemLinkDesigns,
                "ListStarSystemLinks",
                "<StarSystemLinks><StarSystemLink StarSystemLinkId='4' /></StarSystemLinks>"
            ),
            "Planets" => (
                DesignTables.Planets,
                Galaxy.DownloadPlanetDesigns,
                "ListPlanets",
                "<Planets><Planet PlanetId='2' /></Planets>"
            ),
            _ => (
                DesignTables.MarkerGeneratorDesigns,
                Galaxy.DownloadMarkerGeneratorDesigns,
                "ListMarkerGeneratorDesigns",
                "<StarSystemMarkerGenerators><StarSystemMarkerGenerator StarSystemMarkerGeneratorId='3' />"
                    + "</StarSystemMarkerGenerators>"
            ),
        };
        var reply = $"<{header}>{row}</{header}>";
        var routine = $"Download{(name == "MarkerGenerators" ? "MarkerGenerator" : name[..^1])}DesignsRoutine";

        Server.Reply(reply);
        var heard = 0;
        table.Download(new((_, _, _, _) => heard++));
        Galaxy.StopRoutine(routine);
        Step(0.5f);
        Assert.Equal((0, false), (heard, table.IsLoaded));

        Server.Reply(reply);
        var outcome = AwaitHandler(download);

        Assert.Equal(new($"{header} Success", true), outcome);
        Assert.True(table.IsLoaded);
        var asked = Server.Requests[^1].Query;
        Assert.Equal(
            name == "StarSystemLinks" ? null : LocalizationManager.CurrentServerLanguage,
            asked["languageKey"]
        );
    }
}
