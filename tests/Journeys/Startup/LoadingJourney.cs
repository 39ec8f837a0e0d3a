/*
 * Drives the game's start against a local server, from the loading screen until the captain is
 * home or the game quits. Each test sets up a captain and the server's settings or faults, then
 * waits for what the screen shows. Where loading is stopped, the test removes the cause if it
 * would last, clicks the button that tries again and expects to arrive home. Server faults set
 * with int.MaxValue last until Mend is called, so the order of Mend and click matters.
 */
namespace Voidwright.Journeys;

using Spoilage = LocalServer.Spoilage;

public class LoadingJourney : Journey
{
    /// <summary>
    /// Plays two starts in a row. Only the first calls BeginAs, so the second depends on the
    /// captain and the cache that the first left behind.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ASecondStartTakesTablesAndFilesFromTheCache(bool asUnions)
    {
        // Declared outside both plays because it carries the first start's room count into the
        // second.
        var (rooms, flags) = (0, asUnions ? LocalServer.SettingFlags.DownloadAllDesigns : default);
        Play(player =>
        {
            player.BeginAs(SeededCaptains.Veteran());
            player.Server.Settings.Flags = flags;
            player.ArriveHome();

            rooms = RoomManager.Instance.GetRoomDesignList().Count;
            // Proves that the flag chose the intended way of fetching, so that the two cases
            // really differ.
            Assert.Contains(
                player.Server.Requests,
                path => path.Contains(asUnions ? "ListAllStaticDesigns" : "ListRoomDesigns")
            );
            // Without this, the second start's lack of file requests could pass merely because
            // there were no files to fetch.
            Assert.Contains(player.Server.Requests, IsAssetFile);
        });

        Play(player =>
        {
            player.Server.Settings.Flags = flags;
            player.ArriveHome();

            // An equal count shows that the tables were read back from the cache, not just left
            // unrequested.
            Assert.Equal(rooms, RoomManager.Instance.GetRoomDesignList().Count);
            Assert.DoesNotContain(
                player.Server.Requests,
                path => IsAssetFile(path) || path.Contains("/DesignService/")
            );
            // Contains on the request list compares whole paths, so a trailing question mark in a
            // table's path has to go before the lookup.
            var fetched = DesignUnion.All.Tables.Where(table =>
                player.Server.Requests.Contains(table.Path.TrimEnd('?'))
            );
            // Tasks are fetched each start, and a downloaded generator table is kept under another name than the one
            // a start reads, so the generators are fetched again too. The crew tables are cached only from a union,
            // so a start that takes them table by table fetches them each time.
            string[] expected = asUnions
                ? []
                :
                [
                    DesignTables.TaskDesigns.Key,
                    DesignTables.MarkerGeneratorDesigns.Key,
                    DesignTables.CharacterDesigns.Key,
                    DesignTables.CharacterDesignActions.Key,
                    DesignTables.DrawDesigns.Key,
                ];
            // Both sides are sorted because the order of the requests doesn't matter. A table
            // missing from the expected keys fails the test just as an extra one does.
            Assert.Equal(expected.Order(), fetched.Select(table => table.Key).Order());
        });
    }

    [Fact]
    public void TheTitleShowsWhileTheBarFillsAndALaunchLinkIsKept() =>
        Play(player =>
        {
            player.BeginAs(SeededCaptains.New());
            Device.LaunchLink = "vwr://news";
            // Holding back this reply stops loading partway, so the bar, the ship and the buttons
            // can be examined at leisure.
            player.Server.Withhold("GetShipByUserId");
            player.Wait(2);
            player.Picture("splash");
            player.WaitUntil(() => player.Server.WithheldReplies > 0);
            player.Wait(3);
            player.Picture("loading");

            // The hints under the bar come in the server's words: the one about phone notifications tells of this game.
            Assert.Equal(
                "Rooms go on building, research on running and mines on digging while the game is closed...",
                "If you didn't turn on push notifications, you're missing out...".Translate()
            );

            // A range, since the bar need not stand at an exact figure when the wait ends. Both
            // ends are included.
            Assert.InRange(Scenes.Find<LoadingBar>()!.Percentage, 72, 90);
            var ship = Scenes.Find<LoadingShipAnimator>()!;
            Assert.True(ship.animating);
            Assert.Equal(LoadingShipAnimator.ShownScale, ship.Transform.LocalScale.X, 0.001f);
            // The flag must still be true along with the link: loading keeps the link for later
            // and doesn't use it up.
            Assert.Equal(
                ("vwr://news", true),
                (DeepLinkManager.Instance.deeplinkURL, DeepLinkManager.Instance.checkDeepLink)
            );
            player.Click("16+");
            player.WaitFor("Age Rating: 16+");
            player.Click("CloseButton");

            // The operator's notice, from the configuration that loading has fetched.
            var notice = ActivityConfigManager.Instance.GetConfigData()!.announcementInfo!;
            player.Click("Notice");
            player.WaitFor(notice.title!);
            player.Picture("notice");
            player.Click("OK");
            player.WaitForGone(notice.title!);
            // The ship's reply is still withheld here, so this also shows that the game can be
            // quit in the middle of loading.
            player.Press(KeyCode.Escape);
            player.Click("Yes");
            player.WaitForQuit();
        });

    /// <summary>
    /// Each case pairs the path that is cut off with the name under which the failure is reported.
    /// The two can differ: UserService/UserLogin is reported as DownloadPlatformUserLogin.
    /// </summary>
    [Theory]
    [InlineData("/", "GetLatestVersion")]
    [InlineData("UserService/UserLogin", "DownloadPlatformUserLogin")]
    [InlineData("ListRoomsViaAccessToken", "RoomManager")]
    public void AServerThatIsDownStopsLoadingUntilItIsUpAgain(string path, string failedRequest) =>
        Play(player =>
        {
            player.BeginAs(SeededCaptains.Graduate());
            player.Server.Spoil(path, Spoilage.Unreachable, int.MaxValue);
            player.ExpectError(failedRequest);
            player.WaitFor("Oops");

            // Must come before the click, because Ok tries again at once and would meet the same
            // fault.
            player.Server.Mend();
            player.Click("Ok");
            player.ArriveHome();
            Assert.Equal("Graduate", UserManager.Instance.user.Name);
        });

    [Fact]
    public void AThirdBadUnionSendsLoadingToTheSingleTables() =>
        Play(player =>
        {
            player.BeginAs(SeededCaptains.Graduate());
            player.Server.Settings.Flags |= LocalServer.SettingFlags.DownloadAllDesigns;
            player.Server.Spoil("ListAllStaticDesigns", Spoilage.ServerError, int.MaxValue);
            player.ExpectError("DownloadAllStaticDesigns");
            // The union fails three times, and each Ok leads to the next attempt. Only the first
            // round checks the wording of the error.
            for (var failures = 0; failures < 3; failures++)
            {
                player.WaitFor("Oops");
                if (failures == 0)
                {
                    player.WaitFor("(ListAllStaticDesigns:DownloadAllStaticDesigns) HTTP 500*");
                    player.Picture("union-failed");
                }
                Assert.DoesNotContain(DesignTables.RoomDesigns.Path, player.Server.Requests);
                player.Click("Ok");
            }
            // The union was never mended, so getting home is possible only by way of the single
            // tables.
            player.ArriveHome();
        });

    [Fact]
    public void FilesThatCannotBeFetchedAreNamedAndTriedAgain() =>
        Play(player =>
        {
            player.BeginAs(SeededCaptains.Graduate());
            player.Server.Spoil(".png", Spoilage.ServerError, int.MaxValue);
            // The pattern needs at least three names separated by commas, so one failed file would
            // not satisfy it.
            player.WaitFor("Failed to download asset file (*, *, *");

            player.Server.Mend();
            player.Click("Ok");
            player.ArriveHome();
            // Checks that a picture really came on the second try. A null anywhere along the chain
            // fails the assertion too.
            Assert.True(ShipManager.Instance.PlayerShip?.ShipDesign?.ExteriorSprite?.HasImage);
        });

    /// <summary>While the files come in, the screen's own bar stands and the panel over it counts them.</summary>
    [Fact]
    public void TheFilesAreCountedUnderTheOneLoadingBar() =>
        Play(player =>
        {
            player.BeginAs(SeededCaptains.Graduate());
            player.Server.Withhold(".png", int.MaxValue);
            player.WaitUntil(() => player.Server.WithheldReplies > 0);
            // Looks for the percentage inside the download panel only, so that a figure shown
            // elsewhere can't satisfy the wait.
            player.WaitFor("*%".In(Target.Of<AssetDownloadPanelController>()));
            player.Wait(1);
            player.Picture("files");

            Assert.True(player.Sees(Target.Of<LoadingBar>()));
            // Exactly one object of this name may stand, so the panel must not bring a second bar
            // of its own.
            Assert.Equal(1, player.Count(Target.Named("Bar")));

            player.Server.Mend();
            player.WaitUntil(() => MainSceneController.Instance is { gameReady: true }, within: 120);
        });

    [Fact]
    public void MaintenanceKeepsPlayersOutAndOneThatIsComingIsAnnounced() =>
        Play(player =>
        {
            player.BeginAs(SeededCaptains.Graduate());
            // Taken from the player's clock, the one the maintenance dates are to be measured
            // against. An hour ago means that maintenance has already begun.
            var now = player.Clock.GetUtcNow().UtcDateTime;
            (player.Server.Settings.MaintenanceMessage, player.Server.Settings.MaintenanceDate) = (
                "Polishing the lens.",
                now.AddHours(-1)
            );
            player.WaitFor("Maintenance");
            player.WaitFor("Polishing the lens.");
            // Maintenance has to stop the start before the login is even sent.
            Assert.DoesNotContain("/UserService/UserLogin", player.Server.Requests);

            // Time has passed since the clock was read, so a little under 91 minutes remain and
            // the announcement gives 90.
            player.Server.Settings.MaintenanceDate = now.AddMinutes(91);
            player.Click("Ok");
            player.WaitFor("*maintenance beginning in 90 minutes*");
            player.Click("Ok");
            player.ArriveHome();
        });

    [Fact]
    public void AnOldVersionIsStoppedAndAMerelyOutdatedOneGetsAButton() =>
        Play(player =>
        {
            player.BeginAs(SeededCaptains.Graduate());
            // With both versions above the running build, the start is blocked.
            player.Server.Settings.MinimumVersion = player.Server.Settings.RecommendedVersion = "1.0.1";
            player.WaitFor("New Version");
            player.WaitFor("*update to version 1.0.1 or above*");

            // The build now meets the minimum while the recommended version stays at 1.0.1, so the
            // player gets in and is only offered the update.
            player.Server.Settings.MinimumVersion = BuildInfo.Version;
            player.Click("Ok");
            player.WaitFor("Update");
            player.ArriveHome();
        });

    [Fact]
    public void ABannedCaptainIsToldWhomToWriteToAndGetsInOnceItIsLifted() =>
        Play(player =>
        {
            var id = player.BeginAs(
                SeededCaptains.Graduate(),
                captain => captain.UserType = LocalServer.UserType.Banned
            );
            player.WaitFor("Account Banned");
            player.WaitFor("*contact support via support@voidwright.invalid*");
            player.Picture("banned");

            // Changes the captain's record on the server while the game waits at the ban window.
            // RETRY then finds a captain who may enter.
            player.Server.Edit(id, captain => captain.UserType = LocalServer.UserType.Verified);
            player.Click("RETRY");
            player.ArriveHome();
            Assert.Equal(id, UserManager.Instance.user.Id);
        });

    [Fact]
    public void AnAdministratorOpensTheConsoleOfTheLogAtHome() =>
        Play(player =>
        {
            player.BeginAs(SeededCaptains.Graduate(), captain => captain.UserType = LocalServer.UserType.Administrator);
            player.ArriveHome();
            Assert.False(DebugConsole.Instance!.IsShown);

            player.Press(DebugConsole.ToggleKey);
            player.WaitUntil(() => DebugConsole.Instance.IsShown);
            player.Wait(0.5f);
            player.Picture("console");
            player.Press(DebugConsole.ToggleKey);
            player.WaitUntil(() => !DebugConsole.Instance.IsShown);
        });

    [Fact]
    public void ACaptainPastTheDaysTimeLimitIsOfferedOnlyToTryAgain() =>
        Play(player =>
        {
            player.BeginAs(SeededCaptains.Graduate());
            player.Server.Refuse(
                "UserService/UserLogin",
                "You have played enough for today.",
                LocalServer.ErrorCode.TimeLimitReached
            );
            player.WaitFor("You have played enough for today.");
            player.Picture("time-limit");
            // Checked once the refusal is on screen, since before that the button would be missing
            // anyway.
            Assert.False(player.Sees("Switch Account"));

            // Nothing is mended first: the test relies on the refusal being spent on the first
            // login.
            player.Click("Retry");
            player.ArriveHome();
            Assert.Equal("Graduate", UserManager.Instance.user.Name);
        });

    /// <summary>
    /// Files ending in .xml don't count, so a second start may still ask for them: /assets/a.png
    /// matches and /assets/a.xml does not.
    /// </summary>
    private static bool IsAssetFile(string path) =>
        path.StartsWith("/assets/", StringComparison.Ordinal) && !path.EndsWith(".xml", StringComparison.Ordinal);
}
