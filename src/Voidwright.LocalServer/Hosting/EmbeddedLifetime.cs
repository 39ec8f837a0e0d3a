using Microsoft.Extensions.Hosting;

namespace Voidwright.LocalServer;

/// <summary>Leaves the process's signals to the game, in which the server is only a guest.</summary>
internal sealed class EmbeddedLifetime : IHostLifetime
{
    public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

    public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
}
