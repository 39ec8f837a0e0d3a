using System.Net;
using System.Net.Sockets;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Server.Kestrel.Core;
using Microsoft.AspNetCore.Server.Kestrel.Transport.Sockets;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;
using Voidwright.Protocol;

namespace Voidwright.LocalServer;

/// <summary>The game's peers in one, on a loopback port over TLS: API, asset files, channels and activity backend.</summary>
public sealed class GameServer : IDisposable
{
    /// <summary>Connections that may wait for the web server while it is still being built.</summary>
    private const int WaitingConnections = 512;

    /// <summary>The bytes that the web server reads of a connection before the router takes them.</summary>
    internal const int ReadAhead = 64 * 1024;

    /// <summary>The requests that one connection may have open at once.</summary>
    internal const int MostStreams = 100;

    private static int trustBegun;

    private readonly Stack<IDisposable> resources = new();
    private readonly CancellationTokenSource stopping = new();
    private readonly Task<(Realm Realm, ServerControls Controls)> world;
    private readonly Task issuers;
    private readonly Task<WebApplication> listening;

    private GameServer(ServerOptions options)
    {
        // Before the server's threads and connections allocate anything of their own; see there.
        MemoryGiveBack.Prepare();
        MemoryGiveBack.LettingGo += LetGo;
        try
        {
            // What a client needs to find and trust the server is ready at once: the folder held, the certificate read
            // and the port open. A connection made before the web server listens waits in the port's queue.
            var folder = Own(new ServerFolder(options.DataFolder));
            var certificateNotes = new List<string>();
            var certificate = Own(folder.LoadCertificate(certificateNotes.Add));
            var port = Own(OpenPort(options.Port));
            Connections = new(options.MostConnections, options.HandshakesAtOnce, options.ConnectionClock);
            Url = $"https://127.0.0.1:{((IPEndPoint)port.LocalEndPoint!).Port}";
            // A browser does not know the certificate, so it is given the web pages on a plain port of their own.
            var pagesPort = Own(OpenPort(0));
            PagesUrl = $"http://127.0.0.1:{((IPEndPoint)pagesPort.LocalEndPoint!).Port}";
            Fingerprint = certificate.GetCertHashString(HashAlgorithmName.SHA256);
            ClientSettings = options.Settings with
            {
                ServerUrl = Url,
                ServerCertificate = Fingerprint,
                PagesUrl = options.Settings.PagesUrl ?? PagesUrl,
                RemoteConfigUrl = options.Settings.RemoteConfigUrl ?? Url + RemoteConfigService.Path,
                ContentCatalogUrl = options.Settings.ContentCatalogUrl ?? Url + ContentCatalogService.Folder,
            };

            // The rest on threads of their own, so that none waits in the pool's queue behind the game's workers.
            world = OnOwnThread(() =>
            {
                var realm = new Realm(folder.DatabasePath, options);
                certificateNotes.ForEach(realm.Note);
                return (realm, new ServerControls(realm));
            });
            issuers = OnOwnThread(() => LookUpIssuers(certificate));
            listening = OnOwnThread(() => Listen(port, pagesPort, certificate, options));
        }
        catch
        {
            Release();
            throw;
        }
    }

    /// <summary>The base address, without a closing slash.</summary>
    public string Url { get; }

    /// <summary>The plain address, without a closing slash, at which the web pages alone are served to a browser.</summary>
    public string PagesUrl { get; }

    /// <summary>The SHA-256 fingerprint of the certificate that the client is to pin.</summary>
    public string Fingerprint { get; }

    /// <summary>The settings that point a client at this server.</summary>
    public GameSettings ClientSettings { get; }

    /// <summary>The first-time work begun once the server listens, which nothing else waits for.</summary>
    internal Task<(int Answered, string? Folder)> WarmedUp { get; private set; } =
        Task.FromResult<(int, string?)>((0, null));

    /// <summary>Waits for the world to be open, if it is still opening.</summary>
    public ServerControls Controls => world.GetAwaiter().GetResult().Controls;

    /// <summary>Starts a server, which is listening when this returns.</summary>
    /// <exception cref="DataFolderInUseException">Another game is running on the same data folder.</exception>
    /// <exception cref="WorldFileException">The world cannot be opened, or is damaged and has no copy to go back to.</exception>
    public static GameServer Start(ServerOptions options)
    {
        var server = Begin(options);
        try
        {
            server.listening.GetAwaiter().GetResult();
            return server;
        }
        catch
        {
            server.Dispose();
            throw;
        }
    }

    /// <summary>
    /// Starts a server and returns as soon as its address and certificate are known, while its world opens and its web
    /// server is built on other threads. Requests sent meanwhile wait until it listens. See <see cref="OpenWorld"/>.
    /// </summary>
    /// <exception cref="DataFolderInUseException">Another game is running on the same data folder.</exception>
    public static GameServer Begin(ServerOptions options) => new(options);

    /// <summary>Waits until the world is open; the web server may still be starting.</summary>
    /// <exception cref="WorldFileException">The world cannot be opened, or is damaged and has no copy to go back to.</exception>
    public void OpenWorld() => world.GetAwaiter().GetResult();

    public void Dispose()
    {
        if (stopping.IsCancellationRequested)
            return;

        // On the pool, because the game's main thread would otherwise wait for work that is queued to itself.
        Task.Run(async () =>
            {
                stopping.Cancel();
                // A start that failed has let go of its web server itself.
                if (await Completion(listening) is { } app)
                    await app.StopAsync(stopping.Token);
            })
            .GetAwaiter()
            .GetResult();
        Release();
    }

    private WebApplication Listen(Socket port, Socket pagesPort, X509Certificate2 certificate, ServerOptions options)
    {
        WebApplication? app = null;
        Realm realm;
        try
        {
            app = Build(port, pagesPort, certificate, options);
            (realm, var controls) = world.GetAwaiter().GetResult();
            app.UseWebSockets();
            app.Run(new Router(realm, controls, () => Connections.Bursting, stopping.Token).Route);
            // The web server reads the store of trusted certificates as it starts listening, unless it has been read.
            issuers.GetAwaiter().GetResult();
            app.StartAsync().GetAwaiter().GetResult();
        }
        catch (Exception fault)
        {
            ((IDisposable?)app)?.Dispose();
            // A world that cannot be opened is told where it is waited for. A game that waits only for the world hears
            // of the web server's own fault here, and its requests are turned away rather than left to time out.
            if (Ended(world))
                options.OnFault?.Invoke(fault);
            port.Dispose();
            pagesPort.Dispose();
            throw;
        }
        WarmedUp = WarmUp.Begin(realm.Options, stopping.Token);
        return app;
    }

    /// <summary>
    /// The web server looks the certificate's issuers up when it starts listening, and the first look in a process reads
    /// the whole of the system's store of trusted certificates, a few hundred milliseconds. The store is kept once read,
    /// so reading it beside the web server's build spares its start the wait.
    /// </summary>
    private static void LookUpIssuers(X509Certificate2 certificate)
    {
        using var chain = new X509Chain();
        chain.ChainPolicy.RevocationMode = X509RevocationMode.NoCheck;
        chain.ChainPolicy.DisableCertificateDownloads = true;
        chain.Build(certificate);
    }

    /// <summary>
    /// Begins reading the system's store of trusted certificates on a thread of its own, once in a process: the read
    /// that the look-up of the certificate's issuers (see <see cref="LookUpIssuers"/>) waits for before the web server
    /// can listen, a tenth of a second or more of reading and parsing every certificate of the system. It needs no
    /// certificate of the server's, so a host that starts a server calls this first of all, before its other work.
    /// </summary>
    public static void PrepareTrust()
    {
        if (Interlocked.Exchange(ref trustBegun, 1) != 0)
            return;
        OnOwnThread(ReadTrustedStore);
    }

    private static void ReadTrustedStore()
    {
        try
        {
            using var store = new X509Store(StoreName.Root, StoreLocation.LocalMachine);
            store.Open(OpenFlags.ReadOnly);
            foreach (var certificate in store.Certificates)
                certificate.Dispose();
        }
        catch (CryptographicException)
        {
            // The look-up of the issuers reads the store again, and the web server meets what it meets there.
        }
    }

    private static Socket OpenPort(int port)
    {
        var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        try
        {
            socket.Bind(new IPEndPoint(IPAddress.Loopback, port));
            socket.Listen(WaitingConnections);
            return socket;
        }
        catch (SocketException fault) when (fault.SocketErrorCode == SocketError.AddressAlreadyInUse)
        {
            socket.Dispose();
            // As the web server reports a port that it cannot have.
            throw new IOException(
                $"Failed to bind to address https://127.0.0.1:{port}: address already in use.",
                fault
            );
        }
        catch
        {
            socket.Dispose();
            throw;
        }
    }

    /// <summary>The connections open to the server, shared out among its clients.</summary>
    internal ConnectionShares Connections { get; }

    /// <summary>The blocks through which the web server reads and writes its connections.</summary>
    internal ConnectionBuffers Buffers { get; } = new();

    private WebApplication Build(Socket port, Socket pagesPort, X509Certificate2 certificate, ServerOptions options)
    {
        var builder = WebApplication.CreateEmptyBuilder(new());
        builder.Services.AddSingleton<IHostLifetime, EmbeddedLifetime>();
        // The sockets read ahead of the web server no more than it reads ahead of the router; see the limit below.
        builder.Services.Configure<SocketTransportOptions>(sockets => sockets.MaxReadBufferSize = ReadAhead);
        builder
            .WebHost.UseKestrelCore()
            .ConfigureKestrel(kestrel =>
            {
                kestrel.Limits.MaxRequestLineSize = 64 * 1024;

                // The router reads a body past its own limit and drops it, so that the sender hears the refusal in its
                // own form; the web server's limit would cut the connection instead. Memory stays within that limit.
                kestrel.Limits.MaxRequestBodySize = null;

                // What the web server reads of a connection ahead of the router is kept in its own pool of pinned
                // memory, which it gives back to the system only a little at a time, long after. The router reads a
                // body as it comes, or holds it back while the body waits for room in the allowance, so a little
                // ahead is as fast on this machine, and a burst of uploads leaves the pool no larger than a few.
                kestrel.Limits.MaxRequestBufferSize = ReadAhead;

                // Each open connection costs the server some memory whatever it sends, and the game keeps only a few.
                // They are counted and shared out as they come, below, on both ports, and what each is doing is
                // followed; the sockets of the heartbeat and the channels are counted apart too, and held to as many.
                kestrel.Limits.MaxConcurrentUpgradedConnections = options.MostConnections;

                // A client may send the requests of a batch side by side on one connection, a hundred at a time as
                // servers usually allow, far more than a batch holds. Each open stream costs the server memory until
                // it ends, so a client that opens more waits for some to end, and one that will not wait is refused.
                kestrel.Limits.Http2.MaxStreamsPerConnection = MostStreams;

                // The port is the server's own, open since its start; the web server takes it over and leaves it open.
                kestrel.ListenHandle(
                    (ulong)port.Handle,
                    listener =>
                    {
                        listener.Protocols = HttpProtocols.Http1AndHttp2;
                        listener.Use(next => connection => Connections.Serve(connection, next, secured: true));
                        listener.UseHttps(certificate);
                        listener.Use(next => connection => ConnectionShares.Secured(connection, next));
                    }
                );
                kestrel.ListenHandle(
                    (ulong)pagesPort.Handle,
                    listener =>
                    {
                        listener.Protocols = HttpProtocols.Http1;
                        listener.Use(next => connection => Connections.Serve(connection, next, secured: false));
                    }
                );
            });
        // The blocks through which connections are read and written, of which a burst leaves few behind; see there.
        // In place of the web server's own, which it has just named.
        builder.Services.AddSingleton<IMemoryPoolFactory<byte>>(Buffers);
        return builder.Build();
    }

    private static Task<T> OnOwnThread<T>(Func<T> work) =>
        Task.Factory.StartNew(work, CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);

    private static Task OnOwnThread(Action work) =>
        Task.Factory.StartNew(work, CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);

    /// <summary>Waits for a task that was begun, and tells whether it made what it was to make.</summary>
    private static bool Ended(Task? task)
    {
        if (task is null)
            return false;
        ((IAsyncResult)task).AsyncWaitHandle.WaitOne();
        return task.Status == TaskStatus.RanToCompletion;
    }

    /// <summary>What a task came to, once it has ended, or null if it failed.</summary>
    private static async Task<T?> Completion<T>(Task<T>? task)
        where T : class
    {
        if (task is null)
            return null;
        try
        {
            return await task;
        }
        catch
        {
            return null;
        }
    }

    private T Own<T>(T resource)
        where T : IDisposable
    {
        resources.Push(resource);
        return resource;
    }

    /// <summary>What the server keeps for reuse and lets go of as it gives its memory back.</summary>
    private void LetGo() => Buffers.LetGo();

    private void Release()
    {
        MemoryGiveBack.LettingGo -= LetGo;
        // What the threads made, once they are done with it: the web server, stopped by now, goes before the world; then
        // the port, the certificate and the folder, the other way round from how they were taken.
        if (Ended(listening))
            ((IDisposable)listening.Result).Dispose();
        if (Ended(world))
            world.Result.Realm.Dispose();
        Ended(issuers);
        // The warm-up's world is let go of before the server's, and its folder deleted.
        Ended(WarmedUp);
        while (resources.TryPop(out var resource))
            resource.Dispose();
    }
}
