/*
 * Tests the heartbeat of UserManager: its pace, its retries, how it gives up, and when a return to
 * the window restarts the game. The constructor loads a veteran captain but starts no heartbeat,
 * so each test that needs one calls InitializeHeartbeat. Time moves through Clock and Step, and
 * the outcome is read from the number of beats the server saw, the texts shown and the current
 * scene, where "LoadingScene" means a restart.
 */
using Voidwright.Content;

namespace Voidwright.Game.Tests;

public class HeartbeatTests : LocalServerTest
{
    private const string BeatPath = "/UserService/HeartBeat4";

    public HeartbeatTests() => LoadEverything(SeededCaptains.Veteran());

    private static UserManager Users => UserManager.Instance;

    /// <summary>
    /// Beats that the server answered with a spoiled reply count too, so retries show up here.
    /// Beats sent over the socket do not.
    /// </summary>
    private int Beats => Controls.Requests.Count(path => path == BeatPath);

    /// <summary>
    /// The replacement is not limited to the scheme: the host httpbin.local becomes wsbin.local.
    /// The s of https is left standing, which gives wss.
    /// </summary>
    [Theory]
    [InlineData("https://api.example", "wss://api.example")]
    [InlineData("http://httpbin.local:8080", "ws://wsbin.local:8080")]
    public void TheSocketAddressTurnsEveryHttpOfTheBaseIntoWs(string secureBase, string socketBase) =>
        Assert.Equal(
            socketBase + "/heartbeatSocket?accessToken=t0k",
            UserManager.HeartbeatSocketAddress(secureBase, "t0k")
        );

    [Fact]
    public void BeatsComeAMinuteApartHoweverOftenTheHeartbeatIsStarted()
    {
        Users.InitializeHeartbeat(delay: false);
        // A second start must not set a second loop going, or the count after the first step would
        // be 2.
        Users.InitializeHeartbeat(delay: false);
        Step(1);
        Assert.Equal(1, Beats);

        // With the steps around it this comes to about 58 seconds after the first beat, just short
        // of the minute. The next Pass crosses it.
        Pass(TimeSpan.FromSeconds(57));
        Assert.Equal(1, Beats);
        Pass(TimeSpan.FromSeconds(2));
        Assert.Equal(2, Beats);
        Assert.Empty(Controls.Refusals);
    }

    [Fact]
    public void ASuccessForgetsEarlierFailures()
    {
        // Three failures and the success after them make four beats, so two rounds give 8 beats
        // and 6 logged errors. Four failures in a row end the session, so if the success did not
        // reset the count, the first failure of the second round would already be the fourth.
        Controls.Spoil(BeatPath, LocalServer.Spoilage.ServerError, times: 3);
        Users.InitializeHeartbeat(delay: false);
        Step(17);
        Controls.Spoil(BeatPath, LocalServer.Spoilage.ServerError, times: 3);
        Pass(TimeSpan.FromSeconds(60));
        Step(17);

        Assert.Equal((8, true, false), (Beats, Users.heartbeating, AlertController.IsAnyAlertOpen));
        Assert.Equal(6, TakeErrors().Count);
    }

    [Fact]
    public void AnIdlePlayerIsWokenAndASleepingDeviceRestarts()
    {
        Users.InitializeHeartbeat(delay: false);
        Step(1);
        // The time has to pass minute by minute. One jump of 45 minutes would look like a device
        // that slept, as the four minutes further down do.
        for (var minutes = 0; minutes < 45; minutes++)
            Pass(TimeSpan.FromMinutes(1));
        Assert.Contains("Wake up captain!", ShownTexts);
        Assert.False(Users.heartbeating);

        Users.InitializeHeartbeat(delay: false);
        Step(1);
        Pass(TimeSpan.FromMinutes(4));
        Assert.Equal("LoadingScene", Scenes.Current);
    }

    [Fact]
    public void AHeartbeatThatCannotStartSaysSoAndCanBeStartedAgain()
    {
        var settings = SettingsManager.Instance.settings;
        // Without settings the start fails before a beat is sent. The field is put back below so
        // that the second start can succeed.
        SettingsManager.Instance.settings = null!;
        Users.InitializeHeartbeat(delay: false);
        Step(1);
        Assert.Contains(
            ShownTexts,
            text => text.StartsWith("Heartbeat failed to initialize: ", StringComparison.Ordinal)
        );
        Assert.Equal((0, false), (Beats, Users.heartbeating));

        SettingsManager.Instance.settings = settings;
        Users.InitializeHeartbeat(delay: false);
        Step(1);
        Assert.Equal(1, Beats);
    }

    /// <summary>
    /// The limit of three minutes is inclusive: 179 seconds keep the scene, 180 restart the game.
    /// </summary>
    [Theory]
    [InlineData(179, nameof(Stage))]
    [InlineData(180, "LoadingScene")]
    public void TheSocketClosesWithTheFocusAndALongAbsenceRestartsTheGame(int secondsAway, string scene)
    {
        Controls.Settings.Flags |= LocalServer.SettingFlags.UseHeartbeatWebsocket;
        // The flag was changed on the server only, so the client has to download it before the
        // heartbeat starts and chooses its way of sending.
        Download(SettingsManager.Instance.DownloadSettings);
        Users.InitializeHeartbeat(delay: false);
        Step(2);

        Runtime.SetFocused(false);
        Assert.False(Users.heartbeating);
        Clock.Advance(TimeSpan.FromSeconds(secondsAway));
        // Read after the clock has moved, so a server date this recent, give or take a second, can
        // only come from a beat sent after the return. The expected 0 shows that none went over
        // HTTP.
        var back = Time.UtcNow;
        Runtime.SetFocused(true);
        Step(2);

        Assert.Equal(
            (scene, scene == nameof(Stage), 0),
            (Scenes.Current, OnServer.LastHeartBeatDate >= back.AddSeconds(-1), Beats)
        );
    }

    /// <summary>
    /// A scene without a heartbeat, as the intro of a captain who has no ship yet, measures the time away from the
    /// moment the window went to the background.
    /// </summary>
    [Theory]
    [InlineData(10, nameof(Stage))]
    [InlineData(180, "LoadingScene")]
    public void WithoutAHeartbeatOnlyALongAbsenceRestartsTheGame(int secondsAway, string scene)
    {
        Assert.False(Users.heartbeatInitialized);
        // As in a run that has not started a heartbeat yet.
        UserManager.lastRegisteredTime = default;

        Runtime.SetFocused(false);
        Clock.Advance(TimeSpan.FromSeconds(secondsAway));
        Runtime.SetFocused(true);
        Step(2);

        Assert.Equal(scene, Scenes.Current);
    }

    /// <summary>
    /// Once the heartbeat has given the session up, the time away is counted from that stop, not from the moment the
    /// window went to the background.
    /// </summary>
    [Theory]
    [InlineData(true, 150, nameof(Stage))]
    [InlineData(true, 170, "LoadingScene")]
    [InlineData(false, 170, "LoadingScene")]
    public void AfterTheHeartbeatGaveUpTheTimeAwayCountsFromTheStop(bool idle, int secondsBeforeLeaving, string scene)
    {
        // Four errors in a row use up the retries, which is the second way to lose the session
        // beside idling.
        if (!idle)
            Controls.Spoil(BeatPath, LocalServer.Spoilage.ServerError, times: 4);
        Users.InitializeHeartbeat(delay: false);
        Step(1);
        if (idle)
            for (var minutes = 0; minutes < 45; minutes++)
                Pass(TimeSpan.FromMinutes(1));
        else
            Step(22);
        Assert.Contains(idle ? "Wake up captain!" : "TRY LOG IN AGAIN", ShownTexts);
        Assert.Equal((false, nameof(Stage)), (Users.heartbeatInitialized, Scenes.Current));
        _ = TakeErrors();

        // The time before leaving and the 20 seconds away add up: 150 + 20 = 170 stays under the
        // limit of 180, 170 + 20 = 190 passes it. Counted from the loss of focus, 20 seconds would
        // restart the game in none of the cases.
        Clock.Advance(TimeSpan.FromSeconds(secondsBeforeLeaving));
        Runtime.SetFocused(false);
        Clock.Advance(TimeSpan.FromSeconds(20));
        Runtime.SetFocused(true);
        Step(2);

        Assert.Equal(scene, Scenes.Current);
    }

    /// <summary>
    /// Moves the clock in one jump, then runs frames for a moment so that waiting code notices the
    /// new time and a request can be sent.
    /// </summary>
    private void Pass(TimeSpan time)
    {
        Clock.Advance(time);
        Step(0.3f);
    }
}
