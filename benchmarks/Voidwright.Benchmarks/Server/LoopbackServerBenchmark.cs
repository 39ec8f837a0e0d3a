using System.Security.Cryptography;
using Microsoft.Extensions.Time.Testing;
using Voidwright.LocalServer;

namespace Voidwright.Benchmarks;

/// <summary>
/// A benchmark of whole requests over loopback to a local server of its own, in a folder of its own, on a clock that
/// starts where the journeys' does.
/// </summary>
public abstract class LoopbackServerBenchmark
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("voidwright-benchmark-");
    private HttpClient http = null!;

    protected FakeTimeProvider Clock { get; } = new(new DateTimeOffset(2027, 3, 10, 9, 20, 30, TimeSpan.Zero));

    protected GameServer Server { get; private set; } = null!;

    /// <summary>Starts the server and a client that trusts its certificate alone.</summary>
    protected void StartServer()
    {
        Server = GameServer.Start(new(folder.FullName) { Clock = Clock, RandomSeed = 1 });
        var handler = new SocketsHttpHandler { UseProxy = false };
        handler.SslOptions.RemoteCertificateValidationCallback = (_, certificate, _, _) =>
            certificate?.GetCertHashString(HashAlgorithmName.SHA256) == Server.Fingerprint;
        http = new(handler);
    }

    protected void StopServer()
    {
        http.Dispose();
        Server.Dispose();
        folder.Delete(recursive: true);
    }

    /// <summary>Posts a form and returns the reply, which must not be a refusal.</summary>
    protected string Post(string path, params (string Name, string Value)[] fields)
    {
        var form = new FormUrlEncodedContent(fields.Select(field => KeyValuePair.Create(field.Name, field.Value)));
        using var response = http.PostAsync(Server.Url + path, form).GetAwaiter().GetResult();
        var text = response.Content.ReadAsStringAsync().GetAwaiter().GetResult();
        return text.Contains("errorMessage", StringComparison.Ordinal)
            ? throw new InvalidOperationException($"{path} was refused: {text}")
            : text;
    }
}
