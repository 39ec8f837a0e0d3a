using static Voidwright.Game.SimpleManager;

namespace Voidwright.Game;

/// <summary>Everything that the request runner needs to send one request, and to send it again.</summary>
internal sealed record RequestPlan(string Name, string Url)
{
    public HttpForm? Form { get; init; }
    public Action<VWRWebRequest>? FailAction { get; init; }
    public Action<VWRWebRequest>? RequestAction { get; init; }
    public Action<HttpRequest>? WebAction { get; init; }
    public int RetryLimit { get; init; }
    public int Timeout { get; init; } = DefaultTimeout;
    public float Delay { get; init; } = DefaultPollDelay;
    public bool AllowMultipleCalls { get; init; } = true;
    public bool AllowDebugLog { get; init; }
    public bool DecompressData { get; init; }
    public bool UseSSL { get; init; }
    public bool UseFallback { get; init; }
    public bool UseExactURL { get; init; }

    /// <summary>The reply is handed over unread, and retries are counted apart from those of XML requests.</summary>
    public bool IsJson { get; init; }

    public string FullUrl =>
        this switch
        {
            { UseExactURL: true } => "",
            { UseFallback: true, UseSSL: true } => Configuration.DefaultFallbackServerUrl,
            { UseFallback: true } => Configuration.DefaultServerUrl,
            { UseSSL: true } => Configuration.SSLServerURL,
            _ => Configuration.ServerUrl,
        } + Url;
}
