using System.Collections.Concurrent;
using System.Collections.Specialized;
using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Web;

namespace Voidwright.Game.Tests;

/// <summary>A real HTTP listener on loopback that gives the replies which a test queued, in order, and keeps the requests.</summary>
public sealed class ScriptedServer : IDisposable
{
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly ConcurrentQueue<Func<Socket, Task>> script = [];
    private readonly ConcurrentDictionary<string, string> standing = [];
    private readonly ConcurrentDictionary<string, string> background = [];
    private readonly ConcurrentQueue<Request> received = [];

    public ScriptedServer()
    {
        listener.Start();
        Url = $"http://{listener.LocalEndpoint}";
        Task.Run(Accept);
    }

    public string Url { get; }

    public IReadOnlyList<Request> Requests => [.. received];

    /// <summary>Queues the reply to the next request.</summary>
    public void Reply(string body, int status = 200) => script.Enqueue(socket => Send(socket, body, status));

    /// <summary>Queues the reply to the next request, sent only once <paramref name="gate"/> has ended.</summary>
    public void ReplyWhen(Task gate, string body, int status = 200) =>
        script.Enqueue(async socket =>
        {
            await gate;
            await Send(socket, body, status);
        });

    /// <summary>Queues a reply of raw bytes, such as a sound, to the next request.</summary>
    public void Reply(byte[] body) =>
        script.Enqueue(socket =>
        {
            var head = $"HTTP/1.1 200 OK\r\nConnection: close\r\nContent-Length: {body.Length}\r\n\r\n";
            return socket.SendAsync((byte[])[.. Encoding.ASCII.GetBytes(head), .. body]);
        });

    /// <summary>Answers every request for this path, ahead of the queue.</summary>
    public void ReplyTo(string path, string body) => standing[path] = body;

    /// <summary>
    /// Answers every request for this path that no standing reply answers, ahead of the queue, and leaves it out of
    /// <see cref="Requests"/>: for what the game asks of its own accord, which a test does not script.
    /// </summary>
    public void ReplyInBackground(string path, string body) => background[path] = body;

    /// <summary>The next request loses its connection in the middle of the reply.</summary>
    public void Drop() =>
        script.Enqueue(socket => socket.SendAsync("HTTP/1.1 200 OK\r\nContent-Length: 9\r\n\r\n<"u8.ToArray()));

    /// <summary>The next request is never answered. Move the clock past its time-out before stepping.</summary>
    public void Withhold() => script.Enqueue(socket => socket.ReceiveAsync(new byte[1]));

    public void Dispose() => listener.Dispose();

    private static Task Send(Socket socket, string body, int status) =>
        socket.SendAsync(
            Encoding.UTF8.GetBytes(
                $"HTTP/1.1 {status} {(HttpStatusCode)status}\r\nConnection: close\r\nContent-Length: {Encoding.UTF8.GetByteCount(body)}\r\n\r\n{body}"
            )
        );

    private static async Task<Request> Read(Socket socket)
    {
        // Latin-1 keeps one character to a byte, so that the stated length can be counted in characters.
        using var reader = new StreamReader(new NetworkStream(socket), Encoding.Latin1);
        var start = (await reader.ReadLineAsync() ?? "").Split(' ');
        Dictionary<string, string> headers = new(StringComparer.OrdinalIgnoreCase);
        while ((await reader.ReadLineAsync())?.Split(": ", 2) is [var name, var value])
            headers[name] = value;

        var body = new char[int.Parse(headers.GetValueOrDefault("Content-Length", "0"))];
        if (body.Length > 0)
            await reader.ReadBlockAsync(body);
        return new(start[0], start[1], headers, Encoding.UTF8.GetString(Encoding.Latin1.GetBytes(body)));
    }

    private async Task Accept()
    {
        while (true)
            _ = Serve(await listener.AcceptSocketAsync());
    }

    private async Task Serve(Socket socket)
    {
        using (socket)
        {
            var request = await Read(socket);
            if (!standing.ContainsKey(request.Path) && background.TryGetValue(request.Path, out var quiet))
            {
                await Send(socket, quiet, 200);
                return;
            }
            var answer =
                standing.TryGetValue(request.Path, out var body) ? client => Send(client, body, 200)
                : script.TryDequeue(out var next) ? next
                : client => Send(client, $"No reply was scripted for {request.Path}", 404);
            received.Enqueue(request);
            await answer(socket);
        }
    }

    public sealed record Request(string Method, string PathAndQuery, Dictionary<string, string> Headers, string Body)
    {
        public string Path => PathAndQuery.Split('?')[0];

        public NameValueCollection Query => HttpUtility.ParseQueryString(PathAndQuery[Path.Length..]);

        public NameValueCollection Form => HttpUtility.ParseQueryString(Body);
    }
}
