using System.Net;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Server.Kestrel.Core;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;
using Voidwright.Protocol;

namespace Voidwright.LocalServer;

/// <summary>The game's peers in one, on a loopback port over TLS: API, asset files, channels and activity backend.</summary>
public sealed class GameServer : IDisposable
{
    private readonly Stack<IDisposable> resources = new();
    private readonly CancellationTokenSource stopping = new();
    private readonly WebApplication app;

    private GameServer(ServerOptions options)
    {
        try
        {
            var folder = Own(new ServerFolder(options.DataFolder));
            // The world, the certificate and the web server are made side by side: the web server asks for the
            // certificate only once it is nearly built.
            var opening = Task.Run(() => new Realm(folder.DatabasePath, options));
            var certificateNotes = new List<string>();
            var loading = Task.Run(() => LoadCertificate(folder, certificateNotes.Add));
            try
            {
                app = Build(options.Port, () => loading.GetAwaiter().GetResult().Certificate);
            }
            catch
            {
                // A certificate that could not be read is the fault to report, whatever the web server made of it.
                if (loading.IsFaulted)
                    loading.GetAwaiter().GetResult();
                loading.ContinueWith(
                    loaded => loaded.Result.Certificate.Dispose(),
                    TaskContinuationOptions.OnlyOnRanToCompletion
                );
                throw;
            }
            var (certificate, fingerprint) = loading.GetAwaiter().GetResult();
            Own(certificate);
            var realm = Own(opening.GetAwaiter().GetResult());
            certificateNotes.ForEach(realm.Note);
            Own(app);

            Controls = new(realm);
            app.UseWebSockets();
            app.Run(new Router(realm, Controls, stopping.Token).Route);
            Task.Run(() => app.StartAsync()).GetAwaiter().GetResult();
            WarmUp.Begin();

            Url = app.Urls.Single();
            Fingerprint = fingerprint;
            ClientSettings = options.Settings with
            {
                ServerUrl = Url,
                ServerCertificate = Fingerprint,
                RemoteConfigUrl = options.Settings.RemoteConfigUrl ?? Url + RemoteConfigService.Path,
                ContentCatalogUrl = options.Settings.ContentCatalogUrl ?? Url + ContentCatalogService.Folder,
            };
        }
        catch
        {
            Release();
            throw;
        }
    }

    /// <summary>The base address, without a closing slash.</summary>
    public string Url { get; }

    /// <summary>The SHA-256 fingerprint of the certificate that the client is to pin.</summary>
    public string Fingerprint { get; }

    /// <summary>The settings that point a client at this server.</summary>
    public GameSettings ClientSettings { get; }

    public ServerControls Controls { get; }

    /// <summary>Starts a server, which is listening when this returns.</summary>
    /// <exception cref="DataFolderInUseException">Another game is running on the same data folder.</exception>
    /// <exception cref="WorldFileException">The world cannot be opened, or is damaged and has no copy to go back to.</exception>
    public static GameServer Start(ServerOptions options) => new(options);

    public void Dispose()
    {
        if (stopping.IsCancellationRequested)
            return;

        // On the pool, because the game's main thread would otherwise wait for work that is queued to itself.
        Task.Run(() =>
            {
                stopping.Cancel();
                return app.StopAsync(stopping.Token);
            })
            .GetAwaiter()
            .GetResult();
        Release();
    }

    private static (X509Certificate2 Certificate, string Fingerprint) LoadCertificate(
        ServerFolder folder,
        Action<string> note
    )
    {
        var certificate = folder.LoadCertificate(note);
        try
        {
            // The web server looks the certificate's issuers up when it starts listening, and the first look in a
            // process reads the whole of the system's store of trusted certificates, a few hundred milliseconds. The
            // store is kept once read, so reading it here spares the web server's start the wait.
            using (var chain = new X509Chain())
            {
                chain.ChainPolicy.RevocationMode = X509RevocationMode.NoCheck;
                chain.ChainPolicy.DisableCertificateDownloads = true;
                chain.Build(certificate);
            }
            return (certificate, certificate.GetCertHashString(HashAlgorithmName.SHA256));
        }
        catch
        {
            certificate.Dispose();
            throw;
        }
    }

    private static WebApplication Build(int port, Func<X509Certificate2> certificate)
    {
        var builder = WebApplication.CreateEmptyBuilder(new());
        builder.Services.AddSingleton<IHostLifetime, EmbeddedLifetime>();
        builder
            .WebHost.UseKestrelCore()
            .ConfigureKestrel(kestrel =>
            {
                kestrel.Limits.MaxRequestLineSize = 64 * 1024;

                // The router reads a body past its own limit and drops it, so that the sender hears the refusal in its
                // own form; the web server's limit would cut the connection instead. Memory stays within that limit.
                kestrel.Limits.MaxRequestBodySize = null;
                kestrel.Listen(
                    IPAddress.Loopback,
                    port,
                    listener =>
                    {
                        listener.Protocols = HttpProtocols.Http1;
                        listener.UseHttps(certificate());
                    }
                );
            });
        return builder.Build();
    }

    private T Own<T>(T resource)
        where T : IDisposable
    {
        resources.Push(resource);
        return resource;
    }

    private void Release()
    {
        while (resources.TryPop(out var resource))
            resource.Dispose();
    }
}
