using System.Diagnostics;
using System.Text;
using Microsoft.Data.Sqlite;
using Voidwright.Content;

namespace Voidwright.Benchmarks;

/// <summary>
/// One server call on its own: the veteran asks for their own record, as the client does at every start and after
/// many changes, over loopback with one connection kept open. The world holds only what a fresh folder does.
/// </summary>
[MemoryDiagnoser]
public class CallBenchmarks : LoopbackServerBenchmark
{
    private const int WarmUpCalls = 200;
    private const int TimedCalls = 2000;
    private const int Crowd = 50;
    private const int CrowdRounds = 10;

    /// <summary>How long the runtime's count of compiled methods must hold still before a call counts as settled.</summary>
    private static readonly TimeSpan SettledFor = TimeSpan.FromSeconds(1);

    /// <summary>The longest that calls are made while waiting for the runtime's optimiser to finish with them.</summary>
    private static readonly TimeSpan SettleAtMost = TimeSpan.FromSeconds(30);

    /// <summary>The floor's record, in characters of its stored text.</summary>
    private const int RecordBytes = 20 * 1024;

    private string token = "";

    [GlobalSetup]
    public void SetUp()
    {
        StartServer();
        token = Server.Controls.SignIn(Server.Controls.Seed(SeededCaptains.Veteran()));
        CurrentUser();
    }

    [GlobalCleanup]
    public void CleanUp() => StopServer();

    [Benchmark]
    public string CurrentUser() => Post("/UserService/GetCurrentUser", ("accessToken", token));

    /// <summary>The call's times for the whole set, in milliseconds, each call timed on its own.</summary>
    /// <returns>
    /// The lone call's median once the runtime has finished optimising the call's code; the same median of the 2,000
    /// calls that follow the first 200, while the optimiser is still at work on it; the 99th percentile of fifty
    /// captains asking at once, each of their own; and the floor, a read-modify-write transaction of one record in
    /// SQLite, at its median.
    /// </returns>
    public static (double Lone, bool Settled, double Early, double Crowd, double Floor) Measure()
    {
        var calls = new CallBenchmarks();
        calls.SetUp();
        try
        {
            var early = Timed(WarmUpCalls, TimedCalls, () => calls.CurrentUser());
            var settled = Settle(() => calls.CurrentUser());
            var lone = Timed(0, TimedCalls, () => calls.CurrentUser());
            return (Percentile(lone, 50), settled, Percentile(early, 50), calls.AtOnce(), Percentile(StoreFloor(), 50));
        }
        finally
        {
            calls.CleanUp();
        }
    }

    /// <summary>Fifty captains, signed in, each asking for their own record at the same moment, round after round.</summary>
    private double AtOnce()
    {
        var tokens = Enumerable
            .Range(0, Crowd)
            .Select(_ => Server.Controls.SignIn(Server.Controls.Seed(SeededCaptains.Veteran())))
            .ToArray();
        // A thread of its own to each captain: a pool's threads, blocked at the start line, would be added one by one.
        var taken = new double[CrowdRounds + 1, Crowd];
        using var go = new Barrier(Crowd);
        var askers = Enumerable
            .Range(0, Crowd)
            .Select(i => new Thread(() =>
            {
                for (var round = 0; round <= CrowdRounds; round++)
                {
                    go.SignalAndWait();
                    var start = Stopwatch.GetTimestamp();
                    Post("/UserService/GetCurrentUser", ("accessToken", tokens[i]));
                    taken[round, i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
                }
            }))
            .ToList();
        askers.ForEach(asker => asker.Start());
        askers.ForEach(asker => asker.Join());
        // The first round opens the connections and warms the captains' records.
        var times = Enumerable
            .Range(1, CrowdRounds)
            .SelectMany(round => Enumerable.Range(0, Crowd).Select(i => taken[round, i]));
        return Percentile([.. times], 99);
    }

    /// <summary>
    /// What a call's store must do at the least: in one transaction, read a record of about the ship's size and write it
    /// back changed, in SQLite as the server keeps it (the write-ahead log, synced as the server syncs), on a fresh file.
    /// </summary>
    private static double[] StoreFloor()
    {
        var folder = Directory.CreateTempSubdirectory("voidwright-sqlite-floor-");
        try
        {
            using var connection = new SqliteConnection(
                new SqliteConnectionStringBuilder
                {
                    DataSource = Path.Combine(folder.FullName, "floor.db"),
                    Pooling = false,
                }.ToString()
            );
            connection.Open();
            Execute(
                connection,
                """
                PRAGMA journal_mode = WAL;
                PRAGMA synchronous = NORMAL;
                CREATE TABLE records (
                    kind TEXT NOT NULL, id INTEGER NOT NULL, owner INTEGER NOT NULL, json TEXT NOT NULL,
                    PRIMARY KEY (kind, id));
                """
            );
            Execute(connection, $"INSERT INTO records VALUES ('ship', 1, 1, '{new string('a', RecordBytes)}')");
            // Changed in place, the least that a write of it can cost: a replacement, as the server writes, costs more.
            using var write = Command(connection, "UPDATE records SET json = $json WHERE kind = 'ship' AND id = 1");
            write.Parameters.AddWithValue("$json", "");
            using var read = Command(connection, "SELECT json FROM records WHERE kind = 'ship' AND id = 1");
            var change = 0;
            return Timed(
                WarmUpCalls,
                TimedCalls,
                () =>
                {
                    using var transaction = connection.BeginTransaction();
                    (read.Transaction, write.Transaction) = (transaction, transaction);
                    // As the server reads a record, as the bytes of its text, and writes one that changed.
                    byte[] text;
                    using (var row = read.ExecuteReader())
                        text = row.Read() ? row.GetFieldValue<byte[]>(0) : throw new InvalidDataException("No record.");
                    text[change++ % text.Length] = (byte)('a' + change % 26);
                    write.Parameters[0].Value = Encoding.UTF8.GetString(text);
                    write.ExecuteNonQuery();
                    transaction.Commit();
                }
            );
        }
        finally
        {
            SqliteConnection.ClearAllPools();
            folder.Delete(recursive: true);
        }
    }

    private static SqliteCommand Command(SqliteConnection connection, string sql)
    {
        var command = connection.CreateCommand();
        command.CommandText = sql;
        command.Prepare();
        return command;
    }

    private static void Execute(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    /// <summary>
    /// Repeats the work until the runtime's count of compiled methods has held still for a second: the code that runs
    /// once a call is optimised only after a few hundred calls, on the runtime's own thread, and until then a call
    /// measures that thread's work beside its own. A server that a player's game has used for a while is past it.
    /// </summary>
    /// <returns>Whether the count held still before the time ran out.</returns>
    private static bool Settle(Action work)
    {
        var began = Stopwatch.GetTimestamp();
        var compiled = System.Runtime.JitInfo.GetCompiledMethodCount();
        var still = Stopwatch.GetTimestamp();
        while (Stopwatch.GetElapsedTime(still) < SettledFor && Stopwatch.GetElapsedTime(began) < SettleAtMost)
        {
            for (var i = 0; i < 100; i++)
                work();
            var now = System.Runtime.JitInfo.GetCompiledMethodCount();
            if (now != compiled)
                (compiled, still) = (now, Stopwatch.GetTimestamp());
        }
        return Stopwatch.GetElapsedTime(still) >= SettledFor;
    }

    /// <summary>Runs the work so many times to warm up, then so many more each timed alone, in milliseconds.</summary>
    private static double[] Timed(int warmUps, int count, Action work)
    {
        for (var i = 0; i < warmUps; i++)
            work();
        var times = new double[count];
        for (var i = 0; i < count; i++)
        {
            var start = Stopwatch.GetTimestamp();
            work();
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        return times;
    }

    /// <summary>The nearest-rank percentile.</summary>
    public static double Percentile(double[] values, int percent)
    {
        var sorted = values.Order().ToArray();
        return sorted[Math.Clamp((int)Math.Ceiling(percent / 100.0 * sorted.Length) - 1, 0, sorted.Length - 1)];
    }
}
