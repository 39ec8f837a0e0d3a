using System.Collections.Concurrent;
using Microsoft.Data.Sqlite;

namespace Voidwright.LocalServer;

/// <summary>The lasting world behind the server, which runs transactions one at a time.</summary>
internal sealed class Realm : IDisposable
{
    private readonly Lock turn = new();
    private readonly Database database;
    private readonly ConcurrentQueue<string> notices = new();
    private DateTimeOffset lastCopy;
    private Task copying = Task.CompletedTask;

    /// <summary>Opens the world, and takes a copy of it in the background once it has passed its check.</summary>
    /// <exception cref="WorldFileException">It cannot be opened, or it is damaged and there is no copy.</exception>
    public Realm(string path, ServerOptions options)
    {
        Options = options;
        Random = options.RandomSeed is { } seed ? new(seed) : new();
        database = new(path, Note);
        lastCopy = options.Clock.GetUtcNow();
        // A new world has nothing to lose yet, one just taken from its copy is that copy, and one whose records were just
        // mended is not copied over the copies that held them whole.
        if (database.Opening == WorldFile.Opening.AsItWas)
            copying = Task.Run(TakeCopy);
    }

    public ServerOptions Options { get; }

    // Made on first use, because it looks up who may hear a channel through this realm's transactions.
    public ChannelHub Channels => LazyInitializer.EnsureInitialized(ref field, () => new(Transact));

    public Random Random { get; }

    public Setting Settings { get; } = new();

    /// <summary>Records as the last transactions left them, read again in place of their text while it stays the same.</summary>
    public KeptRecords Kept { get; } = new();

    /// <summary>What the store did to mend itself, oldest first: a world or a record taken from a copy, a file set aside.</summary>
    public IReadOnlyCollection<string> Notices => notices;

    /// <summary>
    /// Runs work in one transaction. If it throws, nothing is saved and nothing is pushed. The first to end half an hour
    /// after the last copy starts the next one.
    /// </summary>
    public T Transact<T>(Func<World, T> work)
    {
        lock (turn)
        {
            using var transaction = database.Begin();
            var now = Options.Clock.GetUtcNow();
            var ticks = now.UtcTicks;
            var world = new World(this, database, new DateTime(ticks - ticks % TimeSpan.TicksPerSecond));
            T result;
            List<(string Channel, string Json, IReadOnlySet<int>? Audience)> pushes;
            try
            {
                result = work(world);
                pushes = world.WritePushes();
                world.Save();
                transaction.Commit();
                database.Settle();
                Kept.Settle(world.Unchanged, world.Changed);
            }
            finally
            {
                world.End();
            }

            if (now - lastCopy >= WorldCopies.Interval && copying.IsCompleted)
            {
                lastCopy = now;
                copying = Task.Run(TakeCopy);
            }
            foreach (var (channel, json, audience) in pushes)
                Channels.Publish(channel, json, audience);
            return result;
        }
    }

    /// <summary>Whether the last copy started is still being taken.</summary>
    public bool CopyInFlight => !Volatile.Read(ref copying).IsCompleted;

    /// <summary>Whether the highest ids given are being written in the background, as they are once a world has opened.</summary>
    public bool IdsInFlight => database.MarksInFlight;

    public void Dispose()
    {
        lock (turn)
        {
            copying.Wait();
            database.Dispose();
        }
    }

    /// <summary>Tells the log, and the tests, what the server did to mend its store.</summary>
    public void Note(string text)
    {
        notices.Enqueue(text);
        Options.OnNotice?.Invoke(text);
    }

    private void TakeCopy()
    {
        try
        {
            database.Copies.Take(database.FilePath);
        }
        catch (Exception exception) when (exception is SqliteException or IOException or UnauthorizedAccessException)
        {
            Note($"A copy of the world could not be taken: {exception.Message}");
        }
    }
}
