/*
 * Gives the galaxy manager prepared replies and checks that its downloads and actions run as named
 * routines. Each is tried once with its routine stopped, when no handler may hear of the reply,
 * and once left to finish. The names in the theory data select the calls and also form the routine
 * names, so they must agree with both the switches here and the manager. Each switch handles its
 * last name in a catch-all arm, so a new name needs an arm of its own or it would run that one's
 * call.
 */
using System.Globalization;
using Voidwright.Protocol;

namespace Voidwright.Game.Tests;

/// <summary>The galaxy manager's downloads and actions each run as a step of the manager of their own.</summary>
public sealed class GalaxyRoutineTests : GameTest
{
    /// <summary>
    /// This date and the checksum below are made up, so finding them in a request shows that the
    /// routine passed on its arguments and did not work out its own.
    /// </summary>
    private const string ElsewhereDate = "2001-02-03T04:05:06";
    private const string ElsewhereChecksum = "signed-by-the-caller";

    private static GalaxyManager Galaxy => GalaxyManager.Instance;

    public static TheoryData<string> Tables => ["StarSystems", "StarSystemLinks", "Planets", "MarkerGenerators"];

    public static TheoryData<string> Lists => ["UserStarSystems", "UserMarkers", "StarSystemMarkers", "MarkerData"];

    /// <summary>
    /// Each name is also the stem of the routine's name and, except for GoToSystem, the element
    /// name of the reply.
    /// </summary>
    public static TheoryData<string> SignedActions =>
        [
            "GoToSystem",
            "SpeedUpTravelling",
            "SpeedUpExploring",
            "CollectMarker",
            "UpdateMarkerMovement",
            "SpeedUpMining",
            "CheckMarker",
            "CollectExplorationReward",
        ];

    /// <summary>
    /// A table's download, also the one that the loading sequence asks for, is the manager's routine of the table: once
    /// that routine is stopped, its reply reaches nobody. Left to run, it reads the table and then tells the handler.
    /// </summary>
    [Theory]
    [MemberData(nameof(Tables))]
    public void A_galaxy_table_downloads_as_its_own_routine_which_reports_to_the_handler(string name)
    {
        // The casts in the first arm settle the tuple's type, to which the tables and method
        // groups of the other arms convert.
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
        // Drops the plural ending: StarSystems becomes DownloadStarSystemDesignsRoutine.
        var routine = $"Download{(name == "MarkerGenerators" ? "MarkerGenerator" : name[..^1])}DesignsRoutine";

        Server.Reply(reply);
        var heard = 0;
        // This run starts from the table and not from the manager's method. That stopping the
        // manager's routine silences it shows that both ways lead to the same routine.
        table.Download(new((_, _, _, _) => heard++));
        Galaxy.StopRoutine(routine);
        Step(0.5f);
        Assert.Equal((0, false), (heard, table.IsLoaded));

        Server.Reply(reply);
        var outcome = AwaitHandler(download);

        Assert.Equal(new($"{header} Success", true), outcome);
        Assert.True(table.IsLoaded);
        // The latest request is the one to read, since the stopped run may have sent one too. Only
        // the links are asked for without a language.
        var asked = Server.Requests[^1].Query;
        Assert.Equal(
            name == "StarSystemLinks" ? null : LocalizationManager.CurrentServerLanguage,
            asked["languageKey"]
        );
    }

    /// <summary>
    /// A list's download is the manager's routine of that list: once the routine is stopped, the reply fills nothing and
    /// reaches nobody. Left to run, it fills the list and then tells the handler.
    /// </summary>
    [Theory]
    [MemberData(nameof(Lists))]
    public void A_galaxy_list_downloads_as_its_own_routine_which_fills_the_list_and_reports(string name)
    {
        // The last element is a function, so that the same count can be taken after the stopped
        // run and again after the finished one.
        var (download, reply, message, held) = name switch
        {
            "UserStarSystems" => (
                (Action<VWRDownloadCompletionHandler>)Galaxy.DownloadUserStarSystems,
                "<ListUserStarSystems><UserStarSystems><UserStarSystem UserStarSystemId='9' StarSystemId='3' />"
                    + "</UserStarSystems></ListUserStarSystems>",
                "ListUserStarSystems Success",
                (Func<int>)(() => Galaxy.GetAllUserStarSystems().Count)
            ),
            "UserMarkers" => (
                Galaxy.DownloadUserMarkers,
                "<ListUserMarkers><UserMarkers><UserMarker UserMarkerId='5' StarSystemMarkerId='8' />"
                    + "</UserMarkers></ListUserMarkers>",
                "ListUserMarkers Success",
                () => Galaxy.GetUserMarkerById(5) is null ? 0 : 1
            ),
            "StarSystemMarkers" => (
                Galaxy.DownloadStarSystemMarkers,
                "<ListStarSystemMarkers><StarSystemMarkers><StarSystemMarker StarSystemMarkerId='8' />"
                    + "</StarSystemMarkers></ListStarSystemMarkers>",
                "ListStarSystemMarkers Success",
                () => Galaxy.galaxyMap.GetAllSystemMarkers().Count
            ),
            _ => (
                Galaxy.DownloadMarkerData,
                "<ListStarSystemMarkersAndUserMarkers><StarSystemMarkers><StarSystemMarker StarSystemMarkerId='8' />"
                    + "</StarSystemMarkers><UserMarkers><UserMarker UserMarkerId='5' StarSystemMarkerId='8' />"
                    + "</UserMarkers></ListStarSystemMarkersAndUserMarkers>",
                "ListStarSystemMarkersAndUserMarkers Success",
                () => Galaxy.galaxyMap.GetAllSystemMarkers().Count + (Galaxy.GetUserMarkerById(5) is null ? 0 : 1)
            ),
        };

        Server.Reply(reply);
        var heard = 0;
        download(new((_, _, _, _) => heard++));
        // Stopped before any step, so the reply cannot have been handled yet.
        Galaxy.StopRoutine($"Download{name}Routine");
        Step(0.5f);
        Assert.Equal((0, 0), (heard, held()));

        Server.Reply(reply);
        Assert.Equal(new(message, true), AwaitHandler(download));
        // The MarkerData reply brings one system marker and one user marker, and its count adds
        // both, hence 2. Every other reply carries a single entry.
        Assert.Equal(name == "MarkerData" ? 2 : 1, held());
    }

    /// <summary>
    /// An action takes the date and signs it when it is called, and hands both to its routine, which sends the date and
    /// checksum that it is handed, whatever the clock says by then.
    /// </summary>
    [Theory]
    [MemberData(nameof(SignedActions))]
    public void A_galaxy_action_is_dated_and_signed_when_called_and_its_routine_sends_what_it_was_handed(string action)
    {
        var header = action == "GoToSystem" ? "GoTo" : action;
        Server.Reply($"<{header}/>");
        // Read directly before the call with no step between, and cut to whole seconds as the
        // request has it.
        var calledAt = SharedManager.CurrentTime().ToString("yyyy-MM-ddTHH:mm:ss", CultureInfo.InvariantCulture);
        Assert.True(Await<bool>(done => Call(action, done)));

        var called = Server.Requests[0];
        // The signed fields and their order differ by action: two put the date before the id,
        // SpeedUpTravelling has no id, and the rest put the id first. The 7 is the id that Call
        // passes.
        object[] signed = action switch
        {
            "GoToSystem" or "CollectExplorationReward" => [calledAt, 7, Token],
            "SpeedUpTravelling" => [calledAt, Token],
            _ => [7, calledAt, Token],
        };
        var checksum = Checksums.OfFields(Configuration.Settings, signed);
        Assert.Equal((calledAt, checksum), (called.Query["clientDateTime"], called.Query["checksum"]));
        Assert.Equal((calledAt, checksum), (called.Form["clientDateTime"], called.Form["checksum"]));

        Server.Reply($"<{header}/>");
        // Starts the routine directly, past the method that would date and sign it, with the
        // made-up pair from Routine.
        Assert.True(Await<bool>(done => Galaxy.StartRoutine(Routine(action, done))));

        var handed = Server.Requests[1];
        Assert.Equal((ElsewhereDate, ElsewhereChecksum), (handed.Query["clientDateTime"], handed.Query["checksum"]));
        Assert.Equal((ElsewhereDate, ElsewhereChecksum), (handed.Form["clientDateTime"], handed.Form["checksum"]));
        // Routine does not hand over a token, so the manager's routine has to supply this by
        // itself.
        Assert.Equal(Token, handed.Query["accessToken"]);

        // The action's request is that routine: stopped, it tells nobody of the reply.
        Server.Reply($"<{header}/>");
        // Counts calls whatever their outcome, so zero means that the handler was not told of a
        // failure either.
        var heard = 0;
        Call(action, _ => heard++);
        Galaxy.StopRoutine($"{action}Routine");
        Step(0.5f);
        Assert.Equal(0, heard);
    }

    /// <summary>
    /// Starts an action through its public method and reduces the different callback shapes to one
    /// flag: a null error counts as success, while the download handler brings a success value of
    /// its own. An unlisted name ends up in CollectExplorationReward.
    /// </summary>
    private static void Call(string action, Action<bool> done)
    {
        Action<VWServerMessage?> ended = error => done(error is null);
        GalaxyManager.MarkersDelegate listed = (error, _) => done(error is null);
        switch (action)
        {
            case "GoToSystem":
                Galaxy.GoToSystem(7, ended);
                break;
            case "SpeedUpTravelling":
                Galaxy.SpeedUpTravelling(ended);
                break;
            case "SpeedUpExploring":
                Galaxy.SpeedUpExploring(7, ended);
                break;
            case "CollectMarker":
                Galaxy.CollectMarker(7, listed);
                break;
            case "UpdateMarkerMovement":
                Galaxy.UpdateMarkerMovement(7, (error, _) => done(error is null));
                break;
            case "SpeedUpMining":
                Galaxy.SpeedUpMining(7, listed);
                break;
            case "CheckMarker":
                Galaxy.CheckMarker(7, listed);
                break;
            default:
                Galaxy.CollectExplorationReward(7, new(Galaxy.SceneObject, (_, _, success, _) => done(success)));
                break;
        }
    }

    /// <summary>
    /// The counterpart of Call for the routines: the same ids and callbacks, but with the date and
    /// checksum given from outside. It only returns the enumerator, which the caller must start on
    /// the manager.
    /// </summary>
    private static IEnumerator Routine(string action, Action<bool> done)
    {
        const string date = ElsewhereDate;
        const string checksum = ElsewhereChecksum;
        Action<VWServerMessage?> ended = error => done(error is null);
        GalaxyManager.MarkersDelegate listed = (error, _) => done(error is null);
        return action switch
        {
            "GoToSystem" => Galaxy.GoToSystemRoutine(7, date, checksum, ended),
            "SpeedUpTravelling" => Galaxy.SpeedUpTravellingRoutine(date, checksum, ended),
            "SpeedUpExploring" => Galaxy.SpeedUpExploringRoutine(7, date, checksum, ended),
            "CollectMarker" => Galaxy.CollectMarkerRoutine(7, date, checksum, listed),
            "UpdateMarkerMovement" => Galaxy.UpdateMarkerMovementRoutine(7, date, checksum, (e, _) => done(e is null)),
            "SpeedUpMining" => Galaxy.SpeedUpMiningRoutine(7, date, checksum, listed),
            "CheckMarker" => Galaxy.CheckMarkerRoutine(7, date, checksum, listed),
            _ => Galaxy.CollectExplorationRewardRoutine(
                7,
                date,
                checksum,
                new(Galaxy.SceneObject, (_, _, success, _) => done(success))
            ),
        };
    }
}
