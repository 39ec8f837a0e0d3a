using System.Buffers;
using System.Net.WebSockets;
using System.Text;
using Microsoft.AspNetCore.Http;
using Voidwright.Protocol;

namespace Voidwright.LocalServer;

/// <summary>Hands each request to the operation, file or socket that it names.</summary>
internal sealed class Router(Realm realm, ServerControls controls, CancellationToken stopping)
{
    private const string AssetFolder = "/assets/";

    public async Task Route(HttpContext http)
    {
        var path = http.Request.Path.Value ?? "/";
        if (!http.Request.IsHttps)
        {
            // The plain port is the browser's, and holds the web pages and nothing else.
            await Send(http.Response, PageService.Serves(path) ? PageService.Fetch(path) : PageService.NotFound);
            return;
        }
        var spoilage = controls.Meet(path);
        if (spoilage == Spoilage.Unreachable)
            http.Abort();
        else if (http.WebSockets.IsWebSocketRequest)
            await ServeSocket(http, path);
        else
        {
            var response = await Respond(http.Request, path);
            await controls.WaitWhileWithheld(path, http.RequestAborted);
            await Send(http.Response, response.Spoilt(spoilage));
        }
    }

    private async Task<HttpAnswer> Respond(HttpRequest request, string path)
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

        var operation = Operations.Find(path);
        if (operation is null)
        {
            controls.NoteUnanswered(path);
            operation = Operation.Unknown(path);
        }

        if (await ReadBody(request, operation.LargestBody) is not { } body)
            return HttpAnswer.Of(operation.Refuse(new("The request is too large.")));

        var isForm = request.ContentType?.Contains("x-www-form-urlencoded") == true;
        var fields = new RequestFields(request.QueryString.Value ?? "", body, isForm)
        {
            Origin = $"{request.Scheme}://{request.Host}",
        };
        return HttpAnswer.Of(Run(operation, fields));
    }

    /// <summary>The body's bytes, or null when it is too large.</summary>
    private static async Task<byte[]?> ReadBody(HttpRequest request, int largestBody)
    {
        // A body that says how long it is is held in one piece, and one that says it is too long is not held at all.
        var announced = request.ContentLength ?? 0;
        using var body = new MemoryStream(announced <= largestBody ? (int)announced : 0);
        var tooLong = announced > largestBody;
        // Lent for the request, since nearly every body is a short form and a fresh buffer would be most of its cost.
        var buffer = ArrayPool<byte>.Shared.Rent(16 * 1024);
        try
        {
            // What is beyond the limit is read and dropped: a client that is cut off while sending never sees the refusal.
            while (await request.Body.ReadAsync(buffer) is var count and > 0)
            {
                tooLong |= body.Length + count > largestBody;
                if (!tooLong)
                    body.Write(buffer, 0, count);
            }
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(buffer);
        }
        if (tooLong)
            return null;
        return body.Length == body.Capacity ? body.GetBuffer() : body.ToArray();
    }

    private ResponseBody Run(Operation operation, RequestFields fields)
    {
        try
        {
            if (controls.TakeRefusal(operation.Path) is { } staged)
                return operation.Refuse(staged);
            fields.OpenedBody = operation.OpensBody?.Invoke(fields.Body, realm.Options.Settings);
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

    private async Task ServeSocket(HttpContext http, string path)
    {
        Func<WebSocket, CancellationToken, Task>? serve =
            path == HeartbeatService.SocketPath ? ServeHeartbeat
            : path == $"/channels/{realm.Options.Settings.ChannelKey}" ? realm.Channels.Serve
            : null;
        if (serve is null)
        {
            http.Response.StatusCode = StatusCodes.Status404NotFound;
            return;
        }

        using var socket = await http.WebSockets.AcceptWebSocketAsync();
        try
        {
            await serve(socket, stopping);
        }
        catch (Exception exception) when (exception is WebSocketException or OperationCanceledException)
        {
            // A client that goes away, or the server's own stop, is how a socket ordinarily ends.
        }
    }

    private async Task ServeHeartbeat(WebSocket socket, CancellationToken cancellation)
    {
        while (await SocketReader.ReadJson(socket, cancellation) is { } beat)
        {
            var reply = Run(HeartbeatService.SocketBeat, new("", beat, isForm: false));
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
