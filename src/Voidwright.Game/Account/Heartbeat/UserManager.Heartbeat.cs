using System.Net.WebSockets;

namespace Voidwright.Game;

// When the heartbeat beats: starting and stopping it, its timer, and the window losing and regaining the focus.
public partial class UserManager
{
    private const float HeartbeatStartDelay = 30;
    private const float SocketOpeningPatience = 30;
    private const float HeartbeatRetryDelay = 5;
    private const int HeartbeatRetries = 3;

    private static readonly TimeSpan LongestAbsence = TimeSpan.FromMinutes(3);
    private static readonly TimeSpan LongestIdleness = TimeSpan.FromMinutes(45);

    private WebSocketClient? webSocket;
    private Routine? heartbeatRoutine;
    private bool heartbeatAttempting;
    private bool useOldHeartbeatApi;
    private int criticalFailures;
    private bool awaitsBeat;

    // The timer itself stopped the session (an idle player, or a server that stopped answering): the time away is
    // then counted from that stop, as for any other.
    private bool heartbeatGivenUp;

    /// <summary>The timer is running.</summary>
    public bool heartbeating { get; private set; }

    /// <summary>The timer has been started, and has not been stopped for good since.</summary>
    public bool heartbeatInitialized { get; private set; }

    private static bool IsHeartbeatSwitchedOff => Configuration.TestMode && !Configuration.IsProdEnvironment;
    private static bool IsInLoadingScene => Scenes.Current == nameof(GameSceneName.LoadingScene);
    private static bool IsInQuizScene => Scenes.Current == nameof(GameSceneName.QuizScene);

    /// <summary>Whether the client has been silent for so long that what it shows can no longer be trusted.</summary>
    public static bool ShouldForceReload() => Time.LocalNow - lastRegisteredTime >= LongestAbsence;

    public void ForceRestart()
    {
        StopHeartbeatCheck(true);
        SharedManager.ForceRestart();
    }

    /// <param name="delay">Waits half a minute before the first beat.</param>
    public void InitializeHeartbeat(bool delay)
    {
        if (heartbeating || heartbeatInitialized || heartbeatAttempting || IsHeartbeatSwitchedOff)
            return;

        try
        {
            StopHeartbeatCheck(true);
            (heartbeatAttempting, webSocketHeartbeatAttemptFailed) = (true, false);
            useOldHeartbeatApi = !SettingsManager.Instance.settings.IsFlagEnabled(SettingFlags.UseHeartbeatWebsocket);
            if (useOldHeartbeatApi)
                StartHeartbeatCheck(delay);
            else
                heartbeatRoutine = RunRoutine(StartHeartbeatConnection(delay));
        }
        catch (Exception exception)
        {
            // A session that cannot be kept alive is told at once, rather than found dead later.
            heartbeatAttempting = false;
            AskToLogInAgain("Heartbeat failed to initialize: " + exception.Message);
        }
    }

    public void ReinitializeHeartbeat()
    {
        if (heartbeatInitialized)
            DisconnectClient(webSocket);
        InitializeHeartbeat(false);
    }

    public void StartHeartbeatCheck(bool delay)
    {
        heartbeatAttempting = false;
        if (heartbeating || IsHeartbeatSwitchedOff)
            return;

        try
        {
            StopHeartbeatCheck(false);
            heartbeatRoutine = RunRoutine(HeartbeatCheckTimer(delay ? HeartbeatStartDelay : 0));
        }
        catch (Exception exception)
        {
            AskToLogInAgain("Heartbeat failed to start: " + exception.Message);
        }
    }

    public void StopHeartbeatCheck(bool disconnect)
    {
        heartbeating = heartbeatGivenUp = false;
        lastInputTime = lastRegisteredTime = Time.LocalNow;
        if (!disconnect)
            return;

        // A start that is cut short here must not bar the next one.
        heartbeatInitialized = heartbeatAttempting = false;
        heartbeatRoutine?.Stop();
        DisconnectClient(webSocket);
        webSocket = null;
    }

    protected override void OnFrame()
    {
        if (Input.TouchCount > 0 || Input.AnyKeyHeld || Input.AnyKeyPressed)
            lastInputTime = Time.LocalNow;
    }

    protected override void OnFocusChanged(bool hasFocus) => FollowPresence(isAway: !hasFocus);

    protected override void OnPauseChanged(bool paused) => FollowPresence(isAway: paused);

    protected override void OnQuit() => StopHeartbeatCheck(true);

    private static void DisconnectClient(WebSocketClient? socket) => socket?.CloseAsync("Connection Disconnect");

    private static void AskToLogInAgain(string? message) =>
        AlertController.ShowDisconnectPanel("TRY LOG IN AGAIN", message ?? "", "RECONNECT");

    private void FollowPresence(bool isAway)
    {
        lostFocus = isAway;
        AlertController.ResetServerLoadQueue();
        AlertController.HideServerLoadIcon();
        if (isAway)
        {
            if (heartbeatInitialized && !useOldHeartbeatApi)
                StopHeartbeatCheck(true);
            // Where no heartbeat has run, as in the intro of a captain who has no ship yet, nothing else marks the
            // moment, and the time away would be counted from the loading scene, or from the start of time.
            else if (!heartbeatInitialized && !heartbeatGivenUp)
                lastRegisteredTime = Time.LocalNow;
        }
        // Before consent there is no session to resume.
        else if (!heartbeatInitialized && !IsInQuizScene && Scenes.Current != GameBoot.FirstScene)
        {
            ResumeSession();
        }
    }

    private void ResumeSession()
    {
        if (ShouldForceReload())
            ForceRestart();
        else if (!IsInLoadingScene && !useOldHeartbeatApi && webSocket?.State != WebSocketState.Open)
            InitializeHeartbeat(false);
        else if (heartbeating)
            CheckHeartbeat(SharedManager.CurrentTime(), null);
    }

    // The socket lives beside the secure API: each "http" of the base turns into "ws", so "https:" reads "wss:".
    // The token is left as the server gave it.
    internal static string HeartbeatSocketAddress(string secureBase, string? accessToken) =>
        secureBase.Replace("http", "ws").Replace("https", "wss")
        + "/heartbeatSocket?accessToken="
        + Uri.EscapeDataString(accessToken ?? "");

    private IEnumerator StartHeartbeatConnection(bool delay)
    {
        lastRegisteredTime = Time.LocalNow;
        var socket = webSocket = new();
        _ = socket.ConnectAsync(new(HeartbeatSocketAddress(Configuration.SSLServerURL, userLogin.accessToken)));

        var waited = 0f;
        do
        {
            yield return null;
            waited += Time.Delta;
        } while (socket.State != WebSocketState.Open && waited <= SocketOpeningPatience);

        useOldHeartbeatApi = socket.State != WebSocketState.Open;
        StartHeartbeatCheck(delay);
    }

    private IEnumerator HeartbeatCheckTimer(float delaySeconds)
    {
        heartbeating = heartbeatInitialized = true;
        yield return Yielders.Get(0.1f);
        lastInputTime = lastRegisteredTime = Time.LocalNow;
        lastHeartbeatTime = Time.LocalNow.AddSeconds(-HEARTBEAT_INTERVAL);
        yield return Yielders.Get(delaySeconds);

        (criticalFailures, awaitsBeat) = (0, false);
        while (heartbeating)
        {
            if (!IsInQuizScene && !EndsStaleSession() && !awaitsBeat)
            {
                var isRetry = criticalFailures > 0;
                if (isRetry)
                    yield return Yielders.Get(HeartbeatRetryDelay);
                if (isRetry || (Time.LocalNow - lastHeartbeatTime).TotalSeconds >= HEARTBEAT_INTERVAL)
                    BeatOnTime();
            }
            yield return null;
        }
    }

    private bool EndsStaleSession()
    {
        if (ShouldForceReload())
        {
            ForceRestart();
        }
        else if (Time.LocalNow - lastInputTime >= LongestIdleness)
        {
            StopHeartbeatCheck(true);
            heartbeatGivenUp = true;
            AlertController.ShowDisconnectPanel("", "Wake up captain!".Translate(), "Reload".Translate());
        }
        return !heartbeating;
    }

    private void BeatOnTime()
    {
        lastHeartbeatTime = Time.LocalNow;
        if (!string.IsNullOrEmpty(userLogin.accessToken))
        {
            awaitsBeat = true;
            CheckHeartbeat(SharedManager.CurrentTime(), TimedBeatEnded);
        }
        else if (!IsInLoadingScene)
        {
            GiveUpSession(null);
        }
    }

    private void TimedBeatEnded(bool success, string? error, VWQuiz? quiz, ErrorCode errorCode)
    {
        awaitsBeat = false;
        if (quiz is not null && GameController.CurrentScene == GameSceneName.MainScene)
            AlertController.TriggerUserAuthenticationSequence();
        else if (success)
            criticalFailures = 0;
        else if (errorCode == ErrorCode.CriticalError && ++criticalFailures > HeartbeatRetries)
            GiveUpSession(error);
    }

    private void GiveUpSession(string? error)
    {
        if (!IsInLoadingScene)
            AskToLogInAgain(error);
        StopHeartbeatCheck(true);
        heartbeatGivenUp = true;
    }
}
