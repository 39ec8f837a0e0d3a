/*
 * Sends a heartbeat by one of two routes and turns the reply into a result for the caller.
 * CheckHeartbeat picks the route by useOldHeartbeatApi: CheckHeartbeatRoutine posts a request,
 * CheckHeartbeatInvoke asks over the open socket. Both read the answer with ReadBeat, then
 * FinishRequestBeat or FinishSocketBeat decides between calling endAction, showing a panel and,
 * for the socket, beating again. The routes share heartBeat, whose number is echoed to the server,
 * so it must be read for the outgoing beat before it is cleared.
 */
using System.Net.WebSockets;
using System.Xml;
using Newtonsoft.Json;

namespace Voidwright.Game;

// One beat, as a request or over the websocket, with the reports and the quiz that go with it.
public partial class UserManager
{
    private const string BeatFailedText = "Server Heartbeat update failed.";
    private const int SocketPatience = 15;
    private const int LoggedInReport = 0;
    private const int OnlineReport = 1;

    /// <summary>
    /// Set by ReadBeat and cleared around each beat, so a reply without a HeartBeat element leaves
    /// it null. The next request then carries no body, and the next socket beat echoes 0.
    /// </summary>
    private VWHeartBeat? heartBeat;
    private Routine? heartbeatInvokeRoutine;
    private Routine? heartbeatInvokeEastgateRoutine;
    /// <summary>
    /// Up while a socket beat is under way; request beats do not set it.
    /// </summary>
    private bool heartbeatInvokeStarted;
    /// <summary>
    /// Remembers that a socket beat has already been retried. InitializeHeartbeat clears it, and so
    /// does a good socket beat that has an end action.
    /// </summary>
    private bool webSocketHeartbeatAttemptFailed;
    private int chinaheartbeatcount = 1;

    public delegate void HeartbeatDelegate(bool success, string? error, VWQuiz? quiz, ErrorCode errorCode);

    /// <summary>The counter of the last reply, which the next beat sends back.</summary>
    private PingPongInfo Echo =>
        new() { Number = int.TryParse(heartBeat?.number, CultureInfo.InvariantCulture, out var number) ? number : 0 };

    /// <summary>Sends one beat. An answer that ends the session shows the disconnection panel and is not passed on.</summary>
    public void CheckHeartbeat(DateTime clientTime, HeartbeatDelegate? endAction)
    {
        // A call made during a socket beat is dropped, and its endAction is not called.
        if (heartbeatInvokeStarted)
            return;

        // Marks the sending, not the answer: ShouldForceReload measures its three minutes from
        // here.
        lastRegisteredTime = Time.LocalNow;
        heartbeatInvokeRoutine?.Stop();
        heartbeatInvokeRoutine = useOldHeartbeatApi
            ? CheckHeartbeatRoutine(clientTime, endAction)
            : RunRoutine(CheckHeartbeatInvoke(clientTime, endAction));

        // Reports on every nth beat. With GetHeartCD at 3 the counter compares as 1, 2 and 3, so
        // the third beat reports and the count starts again at 1.
        if (Configuration.isChinaBuild && chinaheartbeatcount++ >= ActivityConfigManager.Instance.GetHeartCD())
        {
            chinaheartbeatcount = 1;
            heartbeatInvokeEastgateRoutine?.Stop();
            heartbeatInvokeEastgateRoutine = RunRoutine(
                CheckHeartbeatEastgateRoutine(OnlineReport, null, FeatureManager.GetPType)
            );
        }

        if (RefreshDateHelper.ShouldRefresh(RefreshDateHelper.LiveOpsKey))
        {
            SettingsManager.Instance.liveOpsDownloaded = false;
            SettingsManager.Instance.DownloadLiveOps(new(SceneObject, LiveOpsDownloaded));
        }
    }

    /// <summary>
    /// Its routine is not kept in heartbeatInvokeEastgateRoutine, so a later online report does not
    /// stop it.
    /// </summary>
    public void ReportUserLoginInfo(VWRDownloadCompletionHandler? handler) =>
        RunRoutine(CheckHeartbeatEastgateRoutine(LoggedInReport, handler, BaseChannelSDK.Instance.GetPlatformType()));

    /// <summary>Without an end action, a refusal is shown and restarts the game.</summary>
    public void SubmitQuiz(int quizId, string answer, Action<VWServerMessage?, ErrorCode>? endAction) =>
        Post("UserManager:SubmitQuiz", "/UserService/SubmitQuiz")
            .With("quizId", quizId)
            .With("answer", answer)
            .WithToken()
            .On<VWUser>("User", TakeUserWithClock)
            .On<VWQuiz>("Quiz", quiz => currentQuiz = quiz)
            .Send(reply =>
            {
                if (endAction is null)
                    reply.AlertError(reload: true);
                else
                    endAction(reply.Error, reply.Transferred ? reply.ErrorCode : ErrorCode.NonCriticalError);
            });

    private static IEnumerator CheckHeartbeatEastgateRoutine(
        int opType,
        VWRDownloadCompletionHandler? handler,
        PlatformType platform
    )
    {
        var channel = BaseChannelSDK.Instance;
        return OperatorReport.Send(
            channel.logUrl + "/sdk/login/login4statue.php",
            new
            {
                gameId = BaseChannelSDK.GameId,
                uid = channel.GetUserID(),
                opType,
                pf = platform.ToChannelName(),
            },
            handler,
            unheardFailure: () => Log.Warning("The channel status report failed.")
        );
    }

    /// <summary>Waits a second at a time while the socket lives, and calls <paramref name="gaveUp"/> when that takes too long.</summary>
    private static IEnumerator WaitOnSocket(WebSocketClient? socket, Func<bool> isOver, Action gaveUp)
    {
        // Also ends at once when the socket is null, closing or closed, without calling gaveUp, so
        // the caller must check for itself what it was waiting for.
        for (
            var seconds = 0;
            !isOver() && socket?.State is WebSocketState.None or WebSocketState.Connecting or WebSocketState.Open;
            seconds++
        )
        {
            // Checked before each wait: counts 0 to 15 wait a second each and 16 gives up, so the
            // patience is about 16 seconds.
            if (seconds > SocketPatience)
            {
                gaveUp();
                yield break;
            }
            yield return Yielders.Get(1);
        }
    }

    private Routine? CheckHeartbeatRoutine(DateTime clientTime, HeartbeatDelegate? endAction)
    {
        var call = Post("UserManager:CheckHeartbeat", "/UserService/HeartBeat4")
            .With("clientDateTime", clientTime)
            .With("checksum", AccessChecksum(clientTime))
            .WithToken();
        if (heartBeat is not null)
            call.WithBody(JsonConvert.SerializeObject(Echo));
        // Cleared after the body above has echoed its number, so that an old number is not sent
        // twice.
        heartBeat = null;

        return call.SendForText(
            request => FinishRequestBeat(ReadBeat(request.xmlText, ErrorCode.CriticalError), endAction),
            _ =>
            {
                if (endAction is not null)
                    endAction(false, null, null, ErrorCode.CriticalError);
                else if (!IsInLoadingScene)
                    AskToLogInAgain(null);
            }
        );
    }

    /// <summary>
    /// Success goes by the error text alone: a code that comes without a text is passed on as a
    /// success.
    /// </summary>
    private static void FinishRequestBeat(BeatOutcome beat, HeartbeatDelegate? endAction)
    {
        if (beat is { Error: not null, Code: ErrorCode.Maintenance })
            AlertController.ShowDisconnectPanel("Maintenance", beat.Error, "RECONNECT");
        else if (beat is { Error: not null, Code: ErrorCode.CriticalError })
            AskToLogInAgain(beat.Error);
        else
            endAction?.Invoke(beat.Error is null, beat.Error, beat.Quiz, beat.Code);
    }

    /// <summary>
    /// Waits for the socket to open, then for the answer, with a fresh patience for each. The
    /// started flag and the routine are reset before the outcome is handled, because
    /// FinishSocketBeat may call CheckHeartbeat again: a raised flag would drop that call, and a
    /// kept routine would be stopped while still running.
    /// </summary>
    private IEnumerator CheckHeartbeatInvoke(DateTime clientTime, HeartbeatDelegate? endAction)
    {
        heartbeatInvokeStarted = true;
        AlertController.ShowServerLoadIcon();
        // Held locally because StopHeartbeatCheck can clear the field during the waits; the whole
        // beat stays with one connection.
        var (socket, timedOut) = (webSocket, false);
        yield return WaitOnSocket(socket, () => socket?.State == WebSocketState.Open, () => timedOut = true);

        // The wait may have ended because the socket died. With no exchange, the beat ends below
        // as a failure with a warning code.
        var exchange = socket?.State == WebSocketState.Open ? SendHeartbeat(clientTime, socket) : null;
        if (exchange is not null)
            yield return WaitOnSocket(socket, () => exchange.IsCompleted, () => timedOut = true);

        (heartBeat, heartbeatInvokeStarted, heartbeatInvokeRoutine) = (null, false, null);
        AlertController.HideServerLoadIcon();
        if (timedOut)
            ReinitializeHeartbeat();
        else if (exchange is not { IsCompletedSuccessfully: true })
            FinishSocketBeat(new(BeatFailedText.Translate(), ErrorCode.Warning), endAction);
        else if (string.IsNullOrWhiteSpace(exchange.Result))
            endAction?.Invoke(false, null, null, ErrorCode.NoError);
        else
            FinishSocketBeat(ReadBeat(exchange.Result, ErrorCode.Warning), endAction);
    }

    private Task<string?> SendHeartbeat(DateTime clientTime, WebSocketClient socket)
    {
        var beat = new HeartbeatRequestApi
        {
            ClientDateTime = WireText.WriteDate(clientTime),
            Checksum = $"{AccessChecksum(clientTime)}",
            PingPongInfo = Echo,
            AccessToken = Guid.TryParse(userLogin.accessToken, out var token) ? token : Guid.Empty,
        };
        return socket.AskAsync(beat.ToJson(), WebSocketMessageType.Binary, endOfMessage: false);
    }

    private void FinishSocketBeat(BeatOutcome beat, HeartbeatDelegate? endAction)
    {
        switch (beat)
        {
            case { Error: null }:
                // With an end action this clears the mark; without one it leaves the mark as it
                // was.
                webSocketHeartbeatAttemptFailed &= endAction is null;
                endAction?.Invoke(true, null, beat.Quiz, beat.Code);
                break;
            case { Code: ErrorCode.NonCriticalError }:
                ReinitializeHeartbeat();
                break;
            case { Code: ErrorCode.Warning, Quiz: not null }:
                // The socket gets a second try, and after that the requests take over.
                useOldHeartbeatApi |= webSocketHeartbeatAttemptFailed;
                // Set after the line above has read it: the first such reply leaves
                // useOldHeartbeatApi as it is and tries the socket again, the second switches to
                // requests. In the reverse order the first would already switch.
                webSocketHeartbeatAttemptFailed = true;
                CheckHeartbeat(SharedManager.CurrentTime(), endAction);
                break;
            case { Code: ErrorCode.Maintenance }:
                AlertController.ShowDisconnectPanel("Maintenance", beat.Error, "RECONNECT");
                break;
            case { Code: ErrorCode.CriticalError }:
                if (!IsInLoadingScene)
                    AlertController.ShowDisconnectPanel(beat.Error, "", "RECONNECT");
                break;
            // Takes, among others, a warning without a quiz, as a failed exchange or an unreadable
            // reply gives. TimedBeatEnded counts critical errors alone, so these do not bring its
            // giving up any nearer.
            default:
                endAction?.Invoke(false, beat.Error, beat.Quiz, beat.Code);
                break;
        }
    }

    /// <summary>
    /// The caller chooses the code for an unreadable reply: the request route passes a critical
    /// error, which leads to the login panel, and the socket route a warning, which reaches the end
    /// action. A readable reply that names no error counts as a success.
    /// </summary>
    private BeatOutcome ReadBeat(string reply, ErrorCode whenUnreadable)
    {
        var beat = new BeatOutcome(null, ErrorCode.NoError);
        try
        {
            ReplyWalk.Run(reply, Visit);
        }
        catch (Exception exception) when (exception is XmlException or InvalidOperationException)
        {
            SharedManager.LogException(reply, exception);
            beat = beat with { Error = BeatFailedText.Translate(), Code = whenUnreadable };
        }
        // A beat without a quiz leaves the current one in place.
        currentQuiz = beat.Quiz ?? currentQuiz;
        return beat;

        ReplyWalk.Step Visit(XmlReader element)
        {
            if (element.Name == "Quiz")
            {
                // Keeps the error and code read so far. The walk stops here, so a HeartBeat
                // element counts only if it comes before the quiz.
                beat = beat with { Quiz = RecordXml.Read<VWQuiz>(element) };
                return ReplyWalk.Step.Stop;
            }
            if (element.Name == "HeartBeat")
            {
                heartBeat = new()
                {
                    number = element.GetAttribute("number"),
                    success = element.GetAttribute("success"),
                };
                // A missing attribute keeps the earlier value, both for this code and for the
                // error text below.
                var code = element.GetAttribute("errorCode") is { } text
                    ? (ErrorCode)SafeParse.IntParse(text)
                    : beat.Code;
                beat = new(element.GetAttribute(ReplyWalk.ErrorAttribute) ?? beat.Error, code);
            }
            return ReplyWalk.Step.Enter;
        }
    }

    private sealed record BeatOutcome(string? Error, ErrorCode Code, VWQuiz? Quiz = null);
}
