using Voidwright.Protocol;

namespace Voidwright.Game;

/// <summary>The base of every manager that talks to the server: it sends requests, reads replies and caches them.</summary>
public partial class SimpleManager : Component
{
    public const int DefaultTimeout = 60;
    public const float DefaultPollDelay = 0.1f;
    private const float JsonPollDelay = 1;
    private const int JsonRetryLimit = 3;

    private readonly Dictionary<string, IEnumerator> requestDictionary = [];

    // Retries are counted for the manager as a whole, not for each request.
    private int serverRequestRetries;
    private int chinaServerRequestRetries;

    public delegate void DownloadDelegate(string message, bool success, ErrorCode errorCode);

    public delegate void DownloadDelegate<in T>(T theObject, string message, bool success, ErrorCode errorCode);

    public delegate void XMLVersionDelegate(int version);

    public delegate void ParseDelegate(string xml);

    public delegate void GenericDelegate();

    /// <summary>The body of a POST whose values all travel in the query. Its one entry is a field, not a header.</summary>
    public static HttpForm NewPostForm => new() { { "Content-Type", "text/xml; charset=utf-8" } };

    /// <summary>Begins a GET. The name is the manager's and the operation's, as in "RoomManager:MoveRoom".</summary>
    public ServerCall Get(string requestName, string path) => new(this, requestName, path, form: null);

    /// <summary>Begins a POST whose fields travel twice, in the query and in the form.</summary>
    public ServerCall Post(string requestName, string path) => new(this, requestName, path, form: []);

    /// <summary>Begins a POST of <see cref="NewPostForm"/> whose fields travel in the query alone.</summary>
    public ServerCall PostQuery(string requestName, string path) =>
        new(this, requestName, path, NewPostForm, fieldsInForm: false);

    /// <summary>Begins a POST whose fields travel in the form alone.</summary>
    public ServerCall PostForm(string requestName, string path) =>
        new(this, requestName, path, form: [], fieldsInQuery: false);

    /// <summary>Starts a routine on this manager. If it cannot start, the reason is logged and the fail action runs.</summary>
    public Routine? StartRoutine(IEnumerator routine, Action? failAction = null)
    {
        try
        {
            return RunRoutine(routine);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
            failAction?.Invoke();
            return null;
        }
    }

    /// <summary>
    /// Sends one request to the game server. A reply that arrived goes to <paramref name="requestAction"/>, even when it
    /// carries a refusal; a transfer that failed for good goes to <paramref name="failAction"/>.
    /// </summary>
    public IEnumerator ServerRequestRoutine(
        HttpForm? postForm,
        string requestName,
        string url,
        Action<VWRWebRequest>? failAction,
        Action<VWRWebRequest>? requestAction = null,
        Action<HttpRequest>? webAction = null,
        int retryLimit = 0,
        int timeout = DefaultTimeout,
        bool allowMultipleCalls = true,
        bool allowDebugLog = false,
        bool decompressData = false,
        bool useSSL = false,
        bool useFallback = false,
        bool useExactURL = false,
        float delay = DefaultPollDelay
    ) =>
        ServerRequestRoutine(
            new(requestName, url)
            {
                Form = postForm,
                FailAction = failAction,
                RequestAction = requestAction,
                WebAction = webAction,
                RetryLimit = retryLimit,
                Timeout = timeout,
                AllowMultipleCalls = allowMultipleCalls,
                AllowDebugLog = allowDebugLog,
                DecompressData = decompressData,
                UseSSL = useSSL,
                UseFallback = useFallback,
                UseExactURL = useExactURL,
                Delay = delay,
            }
        );

    /// <summary>Sends one request to a whole address of the operator's backend, and hands its reply over unread.</summary>
    public IEnumerator ServerRequestJsonRoutine(
        HttpForm? postForm,
        string requestName,
        string url,
        Action<VWRWebRequest>? failAction,
        Action<VWRWebRequest>? requestAction = null,
        Action<HttpRequest>? webAction = null,
        bool retryNetworkError = false,
        int timeout = DefaultTimeout,
        bool allowMultipleCalls = true
    ) =>
        ServerRequestRoutine(
            JsonPlan(postForm, requestName, url, failAction, requestAction, webAction, retryNetworkError, timeout) with
            {
                AllowMultipleCalls = allowMultipleCalls,
            }
        );

    /// <summary>The JSON request itself, with no guard against a second call of the same name while one runs.</summary>
    public IEnumerator ServerRequestJsonRoutineLegacy(
        HttpForm? postForm,
        string requestName,
        string url,
        Action<VWRWebRequest>? failAction,
        Action<VWRWebRequest>? requestAction = null,
        Action<HttpRequest>? webAction = null,
        bool retryNetworkError = false,
        int timeout = DefaultTimeout
    ) =>
        ServerRequestRoutineLegacy(
            JsonPlan(postForm, requestName, url, failAction, requestAction, webAction, retryNetworkError, timeout)
        );

    private static RequestPlan JsonPlan(
        HttpForm? postForm,
        string requestName,
        string url,
        Action<VWRWebRequest>? failAction,
        Action<VWRWebRequest>? requestAction,
        Action<HttpRequest>? webAction,
        bool retryNetworkError,
        int timeout
    ) =>
        AsJson(new(requestName, url)) with
        {
            Form = postForm,
            FailAction = failAction,
            RequestAction = requestAction,
            WebAction = webAction,
            RetryLimit = retryNetworkError ? JsonRetryLimit : 0,
            Timeout = timeout,
        };

    internal static RequestPlan AsJson(RequestPlan plan) =>
        plan with
        {
            IsJson = true,
            UseExactURL = true,
            Delay = JsonPollDelay,
        };

    internal IEnumerator ServerRequestRoutine(RequestPlan plan)
    {
        var runner = ServerRequestRoutineLegacy(plan);
        if (plan.AllowMultipleCalls || requestDictionary.TryAdd(plan.Name, runner))
            yield return runner;
        else
            Log.Warning($"A duplicate api call for {plan.Name} was detected and prevented.");
    }

    private IEnumerator ServerRequestRoutineLegacy(RequestPlan plan)
    {
        try
        {
            using var http = NewHttpRequest(plan);
            yield return Transfer(http, plan);

            var timedOut = !http.IsDone || http.TimedOut;
            var lostConnection = timedOut || http.Result == HttpResult.ConnectionError;
            var reply = new VWRWebRequest
            {
                url = http.Url,
                xmlText = http.Text,
                responseCode = http.ResponseCode,
                error = timedOut ? "Connection has timed out.".Translate() : http.Error,
            };

            if (!timedOut && http.Result == HttpResult.Success)
            {
                Succeed(plan, reply);
            }
            else if (lostConnection && RetriesSpent(plan) < plan.RetryLimit)
            {
                RetriesSpent(plan)++;
                http.Abort();
                yield return ServerRequestRoutine(plan with { AllowMultipleCalls = true, UseFallback = true });
            }
            else
            {
                Fail(plan, reply, lostConnection);
            }
        }
        finally
        {
            requestDictionary.Remove(plan.Name);
        }
    }

    private ref int RetriesSpent(RequestPlan plan) =>
        ref plan.IsJson ? ref chinaServerRequestRetries : ref serverRequestRetries;

    private static HttpRequest NewHttpRequest(RequestPlan plan)
    {
        var url = plan.FullUrl;
        if (!plan.IsJson && (plan.AllowDebugLog || UserManager.Instance.user.IsAdmin))
            Log.Warning($"({plan.Name}) Url: {Secrets.Redact(url)}");

        var http = plan.Form is null ? HttpRequest.Get(url) : HttpRequest.Post(url, plan.Form);
        plan.WebAction?.Invoke(http);
        http.Timeout = plan.Timeout;
        // Every character takes at least a byte, so a reply past this many bytes could not be read anyway.
        http.LargestReply = plan.IsJson ? InputLimits.JsonChars : InputLimits.DocumentChars;
        return http;
    }

    private static IEnumerator Transfer(HttpRequest http, RequestPlan plan)
    {
        AlertController.ShowServerLoadIcon();
        try
        {
            http.Send();
            var deadline = Time.UtcNow.AddSeconds(plan.Timeout);
            // The first look comes after a wait, so that no reply can reach its caller inside the call that sent it.
            do
            {
                yield return Yielders.Get(plan.Delay);
            } while (!http.IsDone && Time.UtcNow <= deadline);
        }
        finally
        {
            AlertController.HideServerLoadIcon();
        }
    }

    private void Succeed(RequestPlan plan, VWRWebRequest reply)
    {
        RetriesSpent(plan) = 0;
        if (!plan.IsJson)
            ReadCommonContent(reply, plan.DecompressData);
        plan.RequestAction?.Invoke(reply);
    }

    private void Fail(RequestPlan plan, VWRWebRequest reply, bool lostConnection)
    {
        reply.error ??= "An error has occurred.".Translate();
        Log.Error(Secrets.Redact($"({plan.Name}) \n\nError: {reply.error} \n\nData: {reply.xmlText}"));
        if (lostConnection && plan.IsJson)
            Log.Error($"requestName responseCode {reply.responseCode}");

        try
        {
            plan.FailAction?.Invoke(reply);
        }
        finally
        {
            if (lostConnection)
                RetriesSpent(plan) = 0;
        }
    }

    /// <summary>Takes what any reply may carry: a refusal on any element, and task and situation lists that ride along.</summary>
    private static void ReadCommonContent(VWRWebRequest reply, bool decompress)
    {
        try
        {
            if (decompress)
                reply.xmlText = GZipHelper.DecompressToStringFromBase64String(reply.xmlText, out _);

            ReplyWalk.Run(
                reply.xmlText,
                element =>
                {
                    reply.error = element.GetAttribute(ReplyWalk.ErrorAttribute) ?? reply.error;
                    return element.Name switch
                    {
                        "Tasks" => ReplyWalk.Consume(element, TaskManager.Instance.ParseTasks),
                        "Situations" => ReplyWalk.Consume(element, SituationManager.Instance.ParseSituations),
                        _ => ReplyWalk.Step.Enter,
                    };
                }
            );
        }
        catch (Exception exception)
        {
            reply.error = "An error has occurred during XML parsing.".Translate();
            SharedManager.LogException(reply.xmlText, exception);
        }
    }

    /// <summary>A finished request, or a cache file read as one.</summary>
    public sealed class VWRWebRequest
    {
        /// <summary>The server's refusal or the reason why the transfer failed. Null on a clean success.</summary>
        public string? error;
        public string url = "";
        public string xmlText = "";
        public long responseCode;
    }
}
