/*
 * Runs the loading and intro scenes against a local game server and checks what the player sees,
 * what is logged and which requests are made. A test seeds a captain and may have a named call
 * refused, then either loads everything through LoadEverything or enters a scene with
 * Scenes.LoadNow and steps time. Seeding and refusals come before the scene is entered, since its
 * requests begin once frames run. Failures are expected to surface as on-screen messages that hold
 * the start back.
 */
using Voidwright.Content;

namespace Voidwright.Game.Tests;

public class LoadingTests : LocalServerTest
{
    /// <summary>How long the bar takes to fade in: half of the loading screen's animation time.</summary>
    private const float AnimSeconds = 0.75f;

    [Fact]
    public void LoadingLeavesTheWholeShipAndItsPictures()
    {
        // Credits set on the server's captain come back as UserManager.Glint, so the 5 below shows
        // that the login's data reached the client.
        LoadEverything(SeededCaptains.Veteran(), captain => captain.Credits = 5);
        Step(3);

        var ship = ShipManager.Instance.PlayerShip!;
        Assert.Equal((nameof(Stage), 5), (Scenes.Current, UserManager.Glint));
        // Ids are sorted on both sides, so the test asks for the same set of rooms and not for the
        // same order.
        Assert.Equal(
            OnServer.Ship.Rooms.Select(room => room.RoomId).Order(),
            ship.Rooms.Select(room => room.RoomId).Order()
        );
        Assert.Equal(OnServer.Ship.Characters.Count, ship.Characters.Length);
        Assert.True(ship.ShipDesign?.ExteriorSprite?.HasImage);
        Assert.Contains(new("user-id", $"{OnServer.Id}"), CrashReporter.Metadata);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void StaffGetAConsoleOfTheLogThatTheBackQuoteShowsWithoutCredentials(bool isStaff)
    {
        LoadEverything(
            SeededCaptains.Veteran(),
            captain => captain.UserType = isStaff ? LocalServer.UserType.Administrator : LocalServer.UserType.Verified
        );
        // The console exists for staff alone; for the other user type its absence is the whole
        // check and the test ends here.
        Assert.Equal(isStaff, DebugConsole.Instance is not null);
        if (DebugConsole.Instance is not { } console)
            return;

        // Logged while the console is still hidden, so it must show lines written before it was
        // opened. The line carries an access token, which has to be gone from the shown text while
        // the rest remains.
        Log.Warning("(UserManager:UserLogin) Url: /UserService/UserLogin?accessToken=tk-5512");
        Press(DebugConsole.ToggleKey);
        Step();
        Assert.True(console.IsShown);
        var shown = Assert.Single(ShownTexts, text => text.Contains("UserManager:UserLogin"));
        Assert.DoesNotContain("tk-5512", shown);

        Press(DebugConsole.ToggleKey);
        Step();
        Assert.False(console.IsShown);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ARestartAfterAChannelLoginCoversTheSceneryInWhite(bool restart)
    {
        Controls.Seed(SeededCaptains.Veteran());
        // A platform user id that is already set is what marks the start as a restart after a
        // channel login; null stands for an ordinary first start.
        BaseChannelSDK.Instance.SetPlatformUserID(restart ? "open-7" : null);
        Scenes.LoadNow("LoadingScene");
        Step(AnimSeconds * 2);

        var loading = Scenes.Find<DownloadSceneController>()!;
        // Read after 1.5 s, twice the fade time: the panel is fully opaque on a restart, hiding
        // the motto, and fully transparent otherwise.
        Assert.Equal(restart ? 1 : 0, loading.loadingPanelImage.Color.A);
        Assert.Equal(!restart, ShownTexts.Contains("Play in moderation. The stars will keep."));
        if (!restart)
            return;
        Step(6);
        SavePicture("loading-restart");
    }

    [Fact]
    public void TheBarFadesInAgainFromNothingWhenTheLoginBegins()
    {
        Controls.Seed(SeededCaptains.Veteran());
        // Two latches: wasFull is set once the bar has been fully visible, and faded once it drops
        // below that afterwards. The first fade-in therefore does not count, as wasFull is still
        // false then.
        var (wasFull, faded) = (false, false);
        Scenes.LoadNow("LoadingScene");

        StepUntil(
            () =>
            {
                if (Scenes.Find<LoadingBar>()?.SceneObject.GetComponent<CanvasGroup>() is { } bar)
                    (wasFull, faded) = (wasFull || bar.Alpha >= 1, faded || (wasFull && bar.Alpha < 1));
                // The login request also ends the wait, so a bar that never fades again fails at
                // the assertion below and not by running out of time.
                return faded || Controls.Requests.Any(path => path.Contains("UserLogin"));
            },
            withinSeconds: 60
        );
        Assert.True(faded);
        // One fade time later the bar must be full again, and the login must still go out.
        Step(AnimSeconds);
        Assert.Equal(1, Scenes.Find<LoadingBar>()!.SceneObject.GetComponent<CanvasGroup>()!.Alpha);
        StepUntil(() => Controls.Requests.Any(path => path.Contains("UserLogin")));
    }

    [Fact]
    public void AFailedSideDesignIsLoggedAndStopsTheStart()
    {
        Controls.Seed(SeededCaptains.Veteran());
        // Only this one design call is refused. Its message must be shown and logged as a warning,
        // and the download must not be marked complete.
        Controls.Refuse("ListProductDesigns", "No products today.");
        Scenes.LoadNow("LoadingScene");

        StepUntil(() => ShownTexts.Contains("No products today."), withinSeconds: 60);
        Assert.Contains("Warning: No products today.", Logged);
        Assert.False(DownloadSceneController.dataDownloadComplete);
    }

    [Theory]
    [InlineData(false, "Design Version Mismatch Detected")]
    [InlineData(true, "Not today.")]
    public void TheIntroGoesBackToLoadingWhenItsTablesAreStaleOrItsLoginFails(bool isCurrent, string message)
    {
        LoadEverything(SeededCaptains.New());
        // An empty login makes the intro scene log in again, which is what lets the refusal below
        // take effect.
        UserManager.Instance.userLogin = new();
        Controls.Refuse("DeviceLogin16", "Not today.");
        if (!isCurrent)
            SharedManager.SaveDesignVersionPlayerPref("ServerSettingVersion", 1);

        Scenes.LoadNow("IntroScene");
        Step(1);
        Assert.Contains(message, ShownTexts);
        Assert.DoesNotContain("Begin", ShownTexts);

        // Confirming the message is what leads back to the loading scene, in both cases.
        Click("Ok");
        StepUntil(() => Scenes.Current == "LoadingScene");
    }

    [Theory]
    [InlineData(false, "Design Version Mismatch Detected")]
    [InlineData(true, "Closed for repairs.")]
    public void AStaleVersionIsToldBeforeAFailedSettingsDownload(bool isCurrent, string message)
    {
        LoadEverything(SeededCaptains.New());
        // Marks the settings as not yet fetched, so the intro asks for them again and meets the
        // refusal. When both problems exist, the mismatch must be shown and the failed download
        // must not.
        SettingsManager.Instance.settingsDownloaded = false;
        Controls.Refuse("GetLatestVersion4", "Closed for repairs.");
        if (!isCurrent)
            SharedManager.SaveDesignVersionPlayerPref("ServerSettingVersion", 1);

        Scenes.LoadNow("IntroScene");
        Step(1);
        Assert.Contains(message, ShownTexts);
        Assert.DoesNotContain(isCurrent ? "Design Version Mismatch Detected" : "Closed for repairs.", ShownTexts);
    }

    [Fact]
    public void NeitherTheIntroNorTheLoadingSceneHasACameraToPan()
    {
        LoadEverything(SeededCaptains.New());
        foreach (var scene in new[] { "IntroScene", "LoadingScene" })
        {
            Scenes.LoadNow(scene);
            var controller = GameController.CurrentSceneController!;

            // Both scenes share the controller interface but refuse this member, and the exception
            // has to name it so that a wrong call can be traced.
            var refusal = Assert.Throws<NotSupportedException>(() =>
                controller.PanCameraToTarget(controller.GetUICanvas())
            );
            Assert.Contains(nameof(SceneControllerInterface.PanCameraToTarget), refusal.Message);
        }
    }

    [Fact]
    public void TheLoadingScenesWindowsOpenUnderItsCanvasOutsideTheStackAsOftenAsAsked()
    {
        LoadEverything(SeededCaptains.New());
        // Registers the templates of the test assembly, so that the sample panel can be opened by
        // name.
        Templates.Scan(typeof(LoadingTests).Assembly);
        Scenes.LoadNow("LoadingScene");
        var loading = Scenes.Find<DownloadSceneController>()!;
        // Turned off on purpose: this scene's windows must open regardless of the flag that
        // governs menu panels.
        MenuPanelController.AllowMenuPanelOpening = false;
        List<SceneObject> told = [];

        var (first, second) = (
            loading.OpenMenuPanel("SampleMenuPanel", told.Add),
            loading.OpenMenuPanel("SampleMenuPanel", told.Add)
        );

        // The callback has received both windows, in the order opened, and they are the same
        // objects that the calls returned. Asking twice for one name gives two windows, not the
        // first one again.
        Assert.Equal([first!, second!], told);
        Assert.NotSame(first, second);
        foreach (var window in told)
        {
            Assert.Same(loading.GetUICanvas().Transform, window.Transform.Parent);
            Assert.True(window.IsActiveSelf && window.GetComponent<MenuPanel>()!.isShown);
            // In its place on the screen: a window that does not slide in would never be seen from below the edge.
            Assert.Equal((Vector3.One, 0), (window.Transform.LocalScale, window.Transform.AnchoredPosition.Y));
        }
        Assert.Equal(0, UIHierarchyController.NumberOfElementsInHierarchy());
    }
}
