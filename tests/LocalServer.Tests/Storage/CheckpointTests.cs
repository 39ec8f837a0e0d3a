namespace Voidwright.LocalServer.Tests;

/// <summary>
/// The write-ahead log is copied into the world's file beside the transactions, so that no call waits while a large
/// commit's pages are written into the file and synced.
/// </summary>
public sealed class CheckpointTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("voidwright-checkpoint-").FullName;

    private string WorldPath => Path.Combine(folder, "world.db");

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void A_commit_that_fills_the_log_leaves_its_checkpoint_to_run_beside_and_the_world_keeps_it()
    {
        var heldBack = new List<Action>();
        var text = $"\"{new string('x', 5_000_000)}\"";
        using (
            var database = new Database(WorldPath, _ => { })
            {
                RunBeside = work =>
                {
                    heldBack.Add(work);
                    return Task.CompletedTask;
                },
            }
        )
        {
            var before = new FileInfo(WorldPath).Length;
            Commit(database, "small", 1, "{}");
            Assert.Empty(heldBack);

            Commit(database, "large", 2, text);

            // The commit itself copied nothing into the world's file: that is the checkpoint's work.
            Assert.Equal(before, new FileInfo(WorldPath).Length);
            var checkpoint = Assert.Single(heldBack);
            checkpoint();
            Assert.True(new FileInfo(WorldPath).Length > before + 4_000_000, "The checkpoint copied nothing.");

            // The next commit after a checkpoint starts the log over; the reckoning starts over with it.
            Commit(database, "small", 3, "{}");
            Assert.Single(heldBack);
        }

        using var reopened = new Database(WorldPath, _ => { });
        Assert.Equal(text, System.Text.Encoding.UTF8.GetString(Assert.Single(reopened.Read("large", 2)).Json));
        Assert.Single(reopened.Read("small", 3));
    }

    private static void Commit(Database database, string kind, int id, string json)
    {
        using var transaction = database.Begin();
        database.Write(kind, id, id, json);
        transaction.Commit();
        database.Settle();
    }
}
