using System.Net.WebSockets;
using System.Text;
using Microsoft.AspNetCore.Connections.Features;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;
using Voidwright.Protocol;

namespace Voidwright.LocalServer;

/// <summary>Hands each request to the operation, file or socket that it names.</summary>
/// <param name="bursting">Whether a burst of connections is going on, whose end gives its memory back.</param>
internal sealed class Router(Realm realm, ServerControls controls, Func<bool> bursting, CancellationToken stopping)
{
    private const string AssetFolder = "/assets/";

    private readonly HeavyBodies heavy = new(bursting);
    private readonly Senders senders = new(realm);

    // A client names its own sockets within a moment of opening them, so a quarter of the connections is plenty.
    private readonly SocketShares sockets = new(
        realm.Options.MostConnections / 4,
        realm.Options.SocketNameWithin,
        realm.Options.SocketClock
    );

    /// <summary>The bodies' reader, which tells the heavy requests of a heavy body dropped; one for the server, made on first use.</summary>
    private BodyReader Bodies =>
        LazyInitializer.EnsureInitialized(
            ref field,
            () => new(realm.Options.BodyAllowance, realm.Options.BodyPause, heavy.Dropped)
        );

    public async Task Route(HttpContext http)
    {
        var path = http.Request.Path.Value ?? "/";
        if (!http.Request.IsHttps)
        {
            // The plain port is the browser's, and holds the web pages and nothing else.
            await Send(http.Response, PageService.Serves(path) ? PageService.Fetch(path) : PageService.NotFound);
            return;
        }
        var connection =
            http.Features.Get<IConnectionItemsFeature>()?.Items.TryGetValue(ConnectionShares.Key, out var held) == true
                ? held as ConnectionShares.Held
                : null;
        using var request = connection?.Begin();
        var spoilage = controls.Meet(path);
        if (spoilage == Spoilage.Unreachable)
            http.Abort();
        else if (http.WebSockets.IsWebSocketRequest)
            await ServeSocket(http, path, connection, request);
        else
        {
            var response = await Respond(http.Request, path, connection, request);
            await controls.WaitWhileWithheld(path, http.RequestAborted);
            await Send(http.Response, response.Spoilt(spoilage));
        }
    }

    private async Task<HttpAnswer> Respond(
        HttpRequest request,
        string path,
        ConnectionShares.Held? connection,
        ConnectionShares.Held.Request? serving
    )
    {
        if (path.StartsWith(AssetFolder, StringComparison.Ordinal))
        {
            var asset = AssetService.Fetch(path[AssetFolder.Length..]);
            if (asset.Status == StatusCodes.Status404NotFound)
                controls.NoteMissingAsset(path);
            return asset;
        }
        if (path.StartsWith(ContentCatalogService.Folder, StringComparison.Ordinal))
            return ContentCatalogService.Fetch(path[ContentCatalogService.Folder.Length..]);
        if (PageService.Serves(path))
            return PageService.Fetch(path);

        // A path that nothing answers, or a token that opens nothing, is refused before its body is read.
        var operation = Operations.Find(path);
        if (operation is null)
        {
            controls.NoteUnanswered(path);
            return HttpAnswer.Of(Run(Operation.Unknown(path), new(request.QueryString.Value ?? "", [], isForm: false)));
        }
        var token = request.Query["accessToken"].ToString();
        if (token != "")
            connection?.Name(senders.Find(token));
        if (
            !operation.IsOpen
            && token != ""
            && TakesMemory(request)
            && !request.HasFormContentType
            && senders.Find(token) == BodyReader.Tokenless
        )
        {
            var ended = Sessions.Ended();
            controls.NoteRefusal(operation.Path, ended);
            return HttpAnswer.Of(operation.Refuse(ended));
        }

        var (read, lease) = await ReadBody(request, operation.LargestBody, () => senders.Find(token));
        serving?.Serving();
        using (lease)
        {
            if (read == BodyRead.TooLarge)
                return HttpAnswer.Of(operation.Refuse(new("The request is too large.")));
            if (read == BodyRead.Busy)
                return HttpAnswer.Of(operation.Refuse(new("The server is busy; try again in a moment.")));

            var isForm = request.ContentType?.Contains("x-www-form-urlencoded") == true;
            var origin = $"{request.Scheme}://{request.Host}";
            var fields = new RequestFields(request.QueryString.Value ?? "", lease.Bytes, isForm) { Origin = origin };
            var answer = await heavy.Serve(
                lease.Bytes.Length,
                lease.Sender,
                () => Run(operation, fields),
                request.HttpContext.RequestAborted
            );
            // A form carries its token in its body.
            if (connection is { Captain: BodyReader.Tokenless } && fields.Find("accessToken") is { Length: > 0 } sent)
                connection.Name(senders.Find(sent));
            return HttpAnswer.Of(answer);
        }
    }

    private async Task<(BodyRead, BodyReader.BodyLease)> ReadBody(
        HttpRequest request,
        int largestBody,
        Func<int> senderOf
    )
    {
        try
        {
            return await Bodies.Read(
                request.Body,
                request.ContentLength,
                largestBody,
                senderOf,
                request.HttpContext.RequestAborted
            );
        }
        // The web server answers a body that breaks the rules of its framing as a malformed request, all but a chunk
        // whose size does not fit in a number, which it reports as a plain failure to read.
        catch (IOException fault)
            when (fault is not BadHttpRequestException && !request.HttpContext.RequestAborted.IsCancellationRequested)
        {
            throw new BadHttpRequestException(
                "The request's body cannot be read.",
                StatusCodes.Status400BadRequest,
                fault
            );
        }
    }

    /// <summary>Whether a request's body may be more than a light one. A form's own token is the one it goes by.</summary>
    private static bool TakesMemory(HttpRequest request) =>
        request.ContentLength > BodyReader.Light
        || request.ContentLength is null
            && request.HttpContext.Features.Get<IHttpRequestBodyDetectionFeature>()?.CanHaveBody == true;

    private ResponseBody Run(Operation operation, RequestFields fields)
    {
        try
        {
            if (controls.TakeRefusal(operation.Path) is { } staged)
                return operation.Refuse(staged);
            fields.OpenedBody = operation.OpensBody?.Invoke(fields.Bytes, realm.Options.Settings);
            return realm.Transact(world => operation.Run(new Call(world, fields)));
        }
        catch (Refusal refusal)
        {
            controls.NoteRefusal(operation.Path, refusal);
            return operation.Refuse(refusal);
        }
        catch (Exception exception)
        {
            if (!stopping.IsCancellationRequested)
                controls.NoteFault(
                    new InvalidOperationException($"{operation.Path} failed: {exception.Message}", exception)
                );
            return operation.Refuse(new("The server could not complete the request."));
        }
    }

    private async Task ServeSocket(
        HttpContext http,
        string path,
        ConnectionShares.Held? connection,
        ConnectionShares.Held.Request? request
    )
    {
        Func<WebSocket, SocketShares.Held, CancellationToken, Task>? serve =
            path == HeartbeatService.SocketPath ? ServeHeartbeat
            : path == $"/channels/{realm.Options.Settings.ChannelKey}"
                ? (socket, place, cancellation) => realm.Channels.Serve(socket, place.Name, cancellation)
            : null;
        if (serve is null)
        {
            http.Response.StatusCode = StatusCodes.Status404NotFound;
            return;
        }

        using var socket = await http.WebSockets.AcceptWebSocketAsync();
        using var place = sockets.Open(
            socket.Abort,
            captain =>
            {
                connection?.Name(captain);
                request?.Socket(isNamed: true);
            }
        );
        try
        {
            // The heartbeat's socket carries the token that it was opened with.
            place.Name(senders.Find(http.Request.Query["accessToken"].ToString()));
            request?.Socket(isNamed: place.Captain != BodyReader.Tokenless);
            await serve(socket, place, stopping);
        }
        catch (Exception exception) when (exception is WebSocketException or OperationCanceledException)
        {
            // A client that goes away, or the server's own stop, is how a socket ordinarily ends; so is a socket that
            // was closed to make room, or that did not say whose it was in time.
        }
    }

    private async Task ServeHeartbeat(WebSocket socket, SocketShares.Held place, CancellationToken cancellation)
    {
        while (await SocketReader.ReadJson(socket, cancellation) is { } beat)
        {
            var fields = new RequestFields("", beat, isForm: false);
            var reply = Run(HeartbeatService.SocketBeat, fields);
            place.Name(senders.Find(fields.Find("accessToken") ?? ""));
            await controls.WaitWhileWithheld(HeartbeatService.SocketPath, cancellation);
            await socket.SendAsync(reply.Utf8, WebSocketMessageType.Text, endOfMessage: true, cancellation);
        }
    }

    private static async Task Send(HttpResponse response, HttpAnswer answer)
    {
        response.StatusCode = answer.Status;
        response.ContentType = answer.ContentType;
        response.ContentLength = answer.Bytes.Length;
        await response.Body.WriteAsync(answer.Bytes);
    }
}
