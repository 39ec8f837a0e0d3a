using System.Net;
using System.Text;

namespace Voidwright.Engine;

/// <summary>One HTTP exchange that runs in the background while a routine polls or yields it.</summary>
public sealed class HttpRequest : IPollable, IDisposable
{
    /// <summary>The most bytes that a reply may hold unless the request says otherwise: far beyond any real file.</summary>
    public const int DefaultLargestReply = 64 * 1024 * 1024;

    /// <summary>
    /// The longest address and headers that a request sends over a shared connection. Over one, a server's limits on a
    /// single header, which the address is there, are lower than on the request line of a connection of its own; a
    /// longer request goes on a connection of its own, as every request did, so that it meets the same limits.
    /// </summary>
    private const int LargestSharedHead = 8 * 1024;

    /// <summary>The code of a shared connection's request that the server gave up on, HTTP/2's INTERNAL_ERROR.</summary>
    private const long StreamDropped = 0x2;

    /// <summary>What the platform says of a request whose connection closed before the reply began.</summary>
    private const string SendFailed = "An error occurred while sending the request.";

    private static HttpClient client = NewClient();

    private readonly Dictionary<string, string> headers = new(StringComparer.OrdinalIgnoreCase);
    private readonly CancellationTokenSource abort = new();
    private readonly TaskCompletionSource<Outcome> outcome = new();
    private IDisposable? exchange;
    private ITimer? timer;
    private byte[]? body;
    private string? text;
    private volatile float progress;

    // A new client drops the old connections, and with them the certificate that they were opened under.
    static HttpRequest() => Runtime.Resetting += () => Interlocked.Exchange(ref client, NewClient()).Dispose();

    private HttpRequest(string url) => Url = url;

    public string Url { get; }

    /// <summary>The most bytes that the reply may hold, unpacked. A larger one ends the request unread.</summary>
    public int LargestReply { get; set; } = DefaultLargestReply;

    /// <summary>The seconds, on the engine's clock, after which the request is given up. 0 waits for ever.</summary>
    public int Timeout { get; set; }

    public bool IsDone => outcome.Task.IsCompleted;

    /// <summary>Completes when the request has ended, however it ended, for code that awaits rather than polls.</summary>
    public Task Completion => outcome.Task;

    public HttpResult Result => Ended?.Result ?? HttpResult.InProgress;

    public bool TimedOut => Ended is { TimedOut: true };

    /// <summary>What went wrong, or null. It never holds the address, whose query may carry a secret.</summary>
    public string? Error => Ended?.Error;

    /// <summary>The reply's status, or 0 when none came.</summary>
    public long ResponseCode => Ended?.Status ?? 0;

    public byte[] Data => Ended?.Data ?? [];

    /// <summary>The reply's body as UTF-8, without a byte-order mark.</summary>
    public string Text => IsDone ? text ??= Encoding.UTF8.GetString(Data).TrimStart('\uFEFF') : "";

    /// <summary>The part of the body that has arrived, from 0 to 1.</summary>
    public float DownloadProgress => Result == HttpResult.Success ? 1 : progress;

    private Outcome? Ended => IsDone ? outcome.Task.Result : null;

    public static HttpRequest Get(string url) => new(url);

    public static HttpRequest Post(string url, HttpForm form) =>
        Post(url, form.Encode(), "application/x-www-form-urlencoded");

    public static HttpRequest Post(string url, string body, string contentType)
    {
        var request = new HttpRequest(url);
        request.SetBody(Encoding.UTF8.GetBytes(body), contentType);
        return request;
    }

    /// <summary>Replaces the body, which makes the request a POST.</summary>
    public void SetBody(byte[] bytes, string contentType)
    {
        body = bytes;
        SetHeader("Content-Type", contentType);
    }

    public void SetHeader(string name, string value) => headers[name] = value;

    /// <summary>Starts the exchange and returns this request, for a routine to yield.</summary>
    public HttpRequest Send()
    {
        if (exchange is not null || IsDone)
            throw new InvalidOperationException("A request can be sent only once.");

        exchange = Network.BeginExchange();
        if (Timeout > 0)
        {
            timer = Time.Provider.CreateTimer(
                _ => GiveUp("The request timed out.", timedOut: true),
                null,
                TimeSpan.FromSeconds(Timeout),
                System.Threading.Timeout.InfiniteTimeSpan
            );
        }
        var sender = client;
        Task.Run(async () => Finish(await Exchange(sender)));
        return this;
    }

    /// <summary>Sends and blocks until the request has ended. For worker threads: the main thread must not wait.</summary>
    public void SendAndWait()
    {
        Send();
        outcome.Task.Wait();
    }

    public void Abort() => GiveUp("The request was aborted.", timedOut: false);

    /// <summary>Aborts the request if it still runs. Its outcome stays readable.</summary>
    public void Dispose() => Abort();

    private static HttpClient NewClient()
    {
        var handler = new HttpClientHandler
        {
            Proxy = Network.Proxy,
            UseCookies = false,
            AutomaticDecompression = DecompressionMethods.GZip | DecompressionMethods.Deflate,
            ServerCertificateCustomValidationCallback = (request, certificate, _, errors) =>
                CertificatePin.Accepts(request.RequestUri, certificate, errors),
        };
        return new(handler) { Timeout = System.Threading.Timeout.InfiniteTimeSpan };
    }

    private void GiveUp(string error, bool timedOut)
    {
        if (Finish(new(HttpResult.ConnectionError, error, TimedOut: timedOut)))
            abort.Cancel();
    }

    private bool Finish(Outcome result)
    {
        if (!outcome.TrySetResult(result))
            return false;

        timer?.Dispose();
        exchange?.Dispose();
        return true;
    }

    private async Task<Outcome> Exchange(HttpClient sender)
    {
        if (!Uri.TryCreate(Url, UriKind.Absolute, out var address) || address.Scheme is not ("http" or "https"))
            return new(HttpResult.ConnectionError, "The address is not a web address.");

        try
        {
            using var message = NewMessage(address);
            using var reply = await sender.SendAsync(message, HttpCompletionOption.ResponseHeadersRead, abort.Token);
            var status = (int)reply.StatusCode;
            var data = await ReadBody(reply.Content);
            return reply.IsSuccessStatusCode
                ? new(HttpResult.Success, null, status, data)
                : new(HttpResult.ProtocolError, $"HTTP {status} {reply.ReasonPhrase}", status, data);
        }
        catch (InvalidDataException exception)
        {
            return new(HttpResult.DataProcessingError, exception.Message);
        }
        catch (HttpRequestException exception)
            when (exception.InnerException is HttpProtocolException { ErrorCode: StreamDropped })
        {
            // A request that the server drops before its reply is reset alone on a shared connection, where a connection
            // of its own closes under it. Either way it is told as the platform tells the second.
            return new(HttpResult.ConnectionError, SendFailed);
        }
        catch (Exception exception)
        {
            // Whatever the cause, the request must end, or its routine would wait for ever.
            return new(HttpResult.ConnectionError, exception.Message);
        }
    }

    private HttpRequestMessage NewMessage(Uri address)
    {
        var message = new HttpRequestMessage(body is null ? HttpMethod.Get : HttpMethod.Post, address);
        if (address.IsLoopback && HeadLength(address) <= LargestSharedHead)
        {
            // The game's own server on this machine takes the requests of a batch side by side over one connection, so
            // that a batch makes one handshake in place of one for each request. A server that cannot is spoken to
            // as before, one request at a time on each connection, and so is every server elsewhere.
            message.Version = HttpVersion.Version20;
            message.VersionPolicy = HttpVersionPolicy.RequestVersionOrLower;
        }
        if (body is not null)
            message.Content = new ByteArrayContent(body);

        foreach (var (name, value) in headers)
        {
            if (!name.StartsWith("Content-", StringComparison.OrdinalIgnoreCase))
                message.Headers.Add(name, value);
            else
                message.Content?.Headers.Add(name, value);
        }
        return message;
    }

    private int HeadLength(Uri address)
    {
        var length = address.AbsoluteUri.Length;
        foreach (var (name, value) in headers)
            length += name.Length + value.Length;
        return length;
    }

    private async Task<byte[]> ReadBody(HttpContent content)
    {
        var length = content.Headers.ContentLength;
        if (length > LargestReply)
            throw TooLarge();
        await using var source = await content.ReadAsStreamAsync(abort.Token);
        using var received = new MemoryStream();
        var buffer = new byte[16 * 1024];
        while (await source.ReadAsync(buffer, abort.Token) is var count and > 0)
        {
            if (received.Length + count > LargestReply)
                throw TooLarge();
            received.Write(buffer, 0, count);
            if (length > 0)
                progress = (float)received.Length / length.Value;
        }
        return received.ToArray();
    }

    private InvalidDataException TooLarge() => new($"The reply is larger than {LargestReply} bytes.");

    private sealed record Outcome(
        HttpResult Result,
        string? Error,
        int Status = 0,
        byte[]? Data = null,
        bool TimedOut = false
    );
}
