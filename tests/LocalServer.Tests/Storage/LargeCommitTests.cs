namespace Voidwright.LocalServer.Tests;

/// <summary>
/// A large commit, such as a battle's log, holds the world no longer than it must: its text is escaped before its
/// transaction, and the write-ahead log is copied into the world's file beside the transactions, so that no call waits
/// while its pages are written into the file and synced.
/// </summary>
public sealed class LargeCommitTests : IDisposable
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

    [Fact]
    public void A_long_text_escaped_ahead_is_stored_to_the_byte_as_it_would_be_and_only_once_so()
    {
        var log =
            "<Commands>"
            + string.Concat(
                Enumerable.Range(0, 3000).Select(frame => $"<Command Frame=\"{frame}\" Note=\"Ærø & <\u0001>\" />")
            )
            + "</Commands>";
        var plain = RecordJson.Write(new Battle { Commands = log });

        RecordJson.EscapeAhead(log);

        Assert.Equal(plain, RecordJson.Write(new Battle { Commands = log }));
        Assert.Equal(plain, RecordJson.Write(new Battle { Commands = log }));
        Assert.Equal(log, RecordJson.Read<Battle>(plain).Commands);
    }

    private static void Commit(Database database, string kind, int id, string json)
    {
        using var transaction = database.Begin();
        database.Write(kind, id, id, System.Text.Encoding.UTF8.GetBytes(json));
        transaction.Commit();
        database.Settle();
    }
}
