namespace Voidwright.LocalServer;

/// <summary>The lasting world behind the server, which runs transactions one at a time.</summary>
internal sealed class Realm(Database database, ServerOptions options) : IDisposable
{
    private readonly Lock turn = new();

    public ServerOptions Options { get; } = options;

    // Made on first use, because it looks up who may hear a channel through this realm's transactions.
    public ChannelHub Channels => LazyInitializer.EnsureInitialized(ref field, () => new(Transact));

    public Random Random { get; } = options.RandomSeed is { } seed ? new(seed) : new();

    public Setting Settings { get; } = new();

    /// <summary>Runs work in one transaction. If it throws, nothing is saved and nothing is pushed.</summary>
    public T Transact<T>(Func<World, T> work)
    {
        lock (turn)
        {
            using var transaction = database.Begin();
            var ticks = Options.Clock.GetUtcNow().UtcTicks;
            var world = new World(this, database, new DateTime(ticks - ticks % TimeSpan.TicksPerSecond));
            var result = work(world);
            var pushes = world.WritePushes();
            world.Save();
            transaction.Commit();

            foreach (var (channel, json, audience) in pushes)
                Channels.Publish(channel, json, audience);
            return result;
        }
    }

    public void Dispose()
    {
        lock (turn)
            database.Dispose();
    }
}
