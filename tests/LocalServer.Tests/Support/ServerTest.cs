using Microsoft.Extensions.Time.Testing;
using Voidwright.Content;

namespace Voidwright.LocalServer.Tests;

/// <summary>A test with a real server of its own, on a fresh data folder and a clock that the test moves.</summary>
public abstract class ServerTest : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("voidwright-server-").FullName;
    private readonly HttpClient http;

    protected ServerTest()
    {
        Server = GameServer.Start(Options);
        var handler = new SocketsHttpHandler { UseProxy = false };
        handler.SslOptions.RemoteCertificateValidationCallback = (_, certificate, _, _) =>
            certificate?.GetCertHashString(System.Security.Cryptography.HashAlgorithmName.SHA256) == Server.Fingerprint;
        http = new(handler);
    }

    protected FakeTimeProvider Clock { get; } = new(new DateTimeOffset(2027, 3, 10, 9, 20, 30, TimeSpan.Zero));

    protected DateTime Now => Clock.GetUtcNow().DateTime;

    protected virtual ServerOptions Options => new(folder) { Clock = Clock, RandomSeed = 1 };

    protected GameServer Server { get; private set; }

    protected ServerControls Controls => Server.Controls;

    /// <summary>A caller without an access token.</summary>
    protected Caller Stranger => new(() => Server, http, 0, null);

    /// <summary>A caller without an access token, of another server on this folder, which has its certificate.</summary>
    protected Caller StrangerOf(GameServer server) => new(() => server, http, 0, null);

    /// <summary>Signs in a captain who has no name and no ship.</summary>
    protected Caller SignInNew() => SignIn(Controls.Transact(world => world.AddCaptain().Id));

    /// <summary>Signs in a captain made from a blueprint, such as <see cref="SeededCaptains.Veteran"/>.</summary>
    protected Caller SignIn(CaptainBlueprint blueprint) => SignIn(Controls.Seed(blueprint));

    protected Caller SignIn(int captainId) => new(() => Server, http, captainId, Controls.SignIn(captainId));

    /// <summary>Stops the server and starts it again on the same folder. Callers keep their tokens.</summary>
    protected void Restart() => Restart(_ => { });

    /// <summary>Stops the server, does something to its folder (the data folder's LocalServer), and starts it again.</summary>
    protected void Restart(Action<string> whileStopped)
    {
        Assert.Empty(Controls.Faults);
        Server.Dispose();
        whileStopped(Path.Combine(folder, "LocalServer"));
        Server = GameServer.Start(Options);
    }

    public void Dispose()
    {
        http.Dispose();
        Server.Dispose();
        Directory.Delete(folder, recursive: true);
        Assert.Empty(Controls.Faults);
    }
}
