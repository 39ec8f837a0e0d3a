using System.Text.Json;
using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Voidwright.LocalServer;

/// <summary>The SQLite file: records as JSON under their kind and id, and an index of named numbers.</summary>
/// <remarks>It has one connection. <see cref="Realm"/> lets one transaction at a time use it.</remarks>
internal sealed partial class Database : IDisposable
{
    /// <summary>The kind of key under which the last id given of each kind of record is kept.</summary>
    internal const string IdCounters = "last id";

    private readonly SqliteConnection connection;
    private readonly IdMarks marks;
    private readonly Action<string> note;

    // Preparing a statement cost more than running it, at every read and write of a request.
    private readonly Dictionary<string, SqliteCommand> prepared = [];
    private SqliteTransaction? transaction;

    // The look at one record's text, which goes to SQLite itself: the library's reader copies every text it reads.
    private sqlite3_stmt? lookUp;

    // The write of one record's text, which hands SQLite the text's own bytes.
    private sqlite3_stmt? store;

    // What the write-ahead log has taken since its last checkpoint, reckoned from what was written: a record's text and
    // a couple of pages for every row that a statement touched.
    private long unsettledBytes;
    private SqliteConnection? checkpointer;
    private Task checkpointing = Task.CompletedTask;

    /// <summary>Opens the world at a path, or takes it from its last good copy. See <see cref="WorldFile"/>.</summary>
    /// <exception cref="WorldFileException">It cannot be opened, or it is damaged and there is no copy.</exception>
    public Database(string path, Action<string> note)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path)) ?? "";
        (FilePath, this.note) = (path, note);
        Copies = new(Path.Combine(folder, "copies"), note);
        marks = IdMarks.Load(
            Path.Combine(folder, IdMarks.FileName),
            Path.Combine(Copies.Folder, IdMarks.FileName),
            note
        );
        connection = WorldFile.Open(path, Copies, Remains, note, out var opening);
        Opening = opening;
        GoOnAboveGiven(GivenIds.Highest([.. Copies.All(), .. GivenIds.SetAside(path, Copies)]));
        marks.Cover(Counters());
        if (opening != WorldFile.Opening.AsItWas || !HasMemberIndexes())
            MendUnindexable();
        Execute(MemberIndexes);
    }

    public string FilePath { get; }

    public WorldCopies Copies { get; }

    /// <summary>Whether the highest ids given are being written in the background.</summary>
    public bool MarksInFlight => marks.WriteInFlight;

    public WorldFile.Opening Opening { get; }

    public SqliteTransaction Begin() => transaction = connection.BeginTransaction();

    public List<StoredRow> Read(string kind, int id) =>
        Rows("SELECT id, json FROM records WHERE kind = $0 AND id = $1", kind, id);

    /// <summary>
    /// Hands the stored text of one record to a look where SQLite holds it, without copying it out; null when there is
    /// no such record or the look finds nothing in it. The text is the look's only while it runs.
    /// </summary>
    public T? Look<T>(string kind, int id, StoredTextLook<T> look)
        where T : class
    {
        lookUp ??= PreparedOnce("SELECT json FROM records WHERE kind = ?1 AND id = ?2");
        try
        {
            Bind(raw.sqlite3_bind_text(lookUp, 1, kind));
            Bind(raw.sqlite3_bind_int(lookUp, 2, id));
            var step = raw.sqlite3_step(lookUp);
            if (step == raw.SQLITE_ROW)
                return look(raw.sqlite3_column_blob(lookUp, 0));
            // A record that is not there, or a store that is busy, is left to the ordinary read, which waits its turn.
            if (step is not (raw.SQLITE_DONE or raw.SQLITE_BUSY or raw.SQLITE_LOCKED))
                SqliteException.ThrowExceptionForRC(step, connection.Handle);
            return null;
        }
        finally
        {
            raw.sqlite3_reset(lookUp);
            raw.sqlite3_clear_bindings(lookUp);
        }
    }

    public List<StoredRow> ReadAll(string kind) => Rows("SELECT id, json FROM records WHERE kind = $0", kind);

    public List<StoredRow> ReadOwned(string kind, int owner) =>
        Rows("SELECT id, json FROM records WHERE kind = $0 AND owner = $1", kind, owner);

    /// <summary>
    /// How much the write-ahead log may take before it is checkpointed into the world's file: about SQLite's own
    /// thousand pages.
    /// </summary>
    internal const long CheckpointAfterBytes = 1000 * 4096;

    private const long RowBytes = 2 * 4096;

    /// <summary>Starts work beside the transactions: on the thread pool, unless a test holds it back.</summary>
    internal Func<Action, Task> RunBeside { get; init; } = Task.Run;

    /// <summary>
    /// Stores a record's text as the serializer wrote it in UTF-8, the form in which SQLite keeps text, so that a long
    /// record is neither decoded into a string nor encoded back while the world waits for its transaction.
    /// </summary>
    public void Write(string kind, int id, int owner, ReadOnlySpan<byte> utf8Json)
    {
        unsettledBytes += utf8Json.Length + RowBytes;
        store ??= PreparedOnce("INSERT OR REPLACE INTO records VALUES (?1, ?2, ?3, ?4)");
        try
        {
            Bind(raw.sqlite3_bind_text(store, 1, kind));
            Bind(raw.sqlite3_bind_int(store, 2, id));
            Bind(raw.sqlite3_bind_int(store, 3, owner));
            Bind(raw.sqlite3_bind_text(store, 4, utf8Json));
            if (raw.sqlite3_step(store) is var step and not raw.SQLITE_DONE)
                SqliteException.ThrowExceptionForRC(step, connection.Handle);
        }
        finally
        {
            raw.sqlite3_reset(store);
            raw.sqlite3_clear_bindings(store);
        }
    }

    /// <summary>
    /// Called after a commit: once the log has taken enough, it is copied into the world's file on a connection and a
    /// thread of their own. Such a checkpoint takes no lock from the transactions that go on meanwhile (it copies only
    /// what they have committed, and SQLite starts the log over at the next transaction after it has copied all), so no
    /// call waits for it to write and sync the file, as one would when the committing connection did it.
    /// </summary>
    public void Settle()
    {
        if (unsettledBytes < CheckpointAfterBytes || !checkpointing.IsCompleted)
            return;
        unsettledBytes = 0;
        checkpointing = RunBeside(Checkpoint);
    }

    public void Delete(string kind, int id)
    {
        unsettledBytes += RowBytes;
        Execute("DELETE FROM records WHERE kind = $0 AND id = $1", kind, id);
    }

    public int? ReadKey(string kind, string key)
    {
        var command = Prepared("SELECT value FROM keys WHERE kind = $0 AND key = $1", kind, key);
        return (int?)(long?)command.ExecuteScalar();
    }

    public void WriteKey(string kind, string key, int value)
    {
        unsettledBytes += RowBytes;
        Execute("INSERT OR REPLACE INTO keys VALUES ($0, $1, $2)", kind, key, value);
    }

    public void DeleteKey(string kind, string key)
    {
        unsettledBytes += RowBytes;
        Execute("DELETE FROM keys WHERE kind = $0 AND key = $1", kind, key);
    }

    public void DeleteKeysOf(string kind, int value) =>
        Execute("DELETE FROM keys WHERE kind = $0 AND value = $1", kind, value);

    /// <summary>An id that no other thing of this kind has had, nor will have after a restore from an older copy.</summary>
    public int NextId(string kind)
    {
        var id = (ReadKey(IdCounters, kind) ?? World.FirstId) + 1;
        marks.Reserve(kind, id);
        WriteKey(IdCounters, kind, id);
        return id;
    }

    /// <summary>
    /// The stored form of a record that could not be read, taken from the newest copy that holds it in a form that
    /// reads; or, when none does, null, with the record moved to the table of records set aside.
    /// </summary>
    public string? Mend(string kind, int id, Func<string, bool> reads)
    {
        foreach (var copy in Copies.All())
        {
            if (Copies.Find(copy, kind, id) is not var (owner, json) || !reads(json))
                continue;
            Write(kind, id, owner, System.Text.Encoding.UTF8.GetBytes(json));
            note(
                $"The stored {kind} {id} could not be read, and was taken from the copy {copy} of {StoreFile.WhenWritten(copy)}."
            );
            return json;
        }
        Execute(
            "INSERT INTO set_aside SELECT kind, id, owner, json FROM records WHERE kind = $0 AND id = $1",
            kind,
            id
        );
        Delete(kind, id);
        note(
            $"The stored {kind} {id} could not be read, and no copy holds it whole; it was set aside in the table set_aside."
        );
        return null;
    }

    /// <summary>Lets go of the world, with the marks brought down to the ids that it gave.</summary>
    public void Dispose()
    {
        try
        {
            marks.Settle(Counters());
        }
        catch (Exception exception) when (exception is SqliteException or IOException or UnauthorizedAccessException)
        {
            // Marks that stay ahead only skip ids.
            note($"The highest ids given could not be brought down to the world's as it stopped: {exception.Message}");
        }
        // The world's own connection closes last, so that SQLite checkpoints all that is left in the log as it does.
        checkpointing.Wait();
        checkpointer?.Dispose();
        foreach (var command in prepared.Values)
            command.Dispose();
        lookUp?.Dispose();
        store?.Dispose();
        connection.Dispose();
    }

    /// <summary>A statement that SQLite itself keeps prepared for the life of the connection, outside the library's commands.</summary>
    private sqlite3_stmt PreparedOnce(string sql)
    {
        var made = raw.sqlite3_prepare_v3(connection.Handle, sql, raw.SQLITE_PREPARE_PERSISTENT, out var statement);
        SqliteException.ThrowExceptionForRC(made, connection.Handle);
        return statement;
    }

    private void Bind(int result) => SqliteException.ThrowExceptionForRC(result, connection.Handle);

    private void Checkpoint()
    {
        try
        {
            checkpointer ??= WorldFile.Connect(FilePath, SqliteOpenMode.ReadWrite);
            // A passive checkpoint copies what no reader still needs and waits for no one; what it leaves, the next
            // one copies.
            WorldFile.Execute(checkpointer, "PRAGMA wal_checkpoint(PASSIVE)");
        }
        catch (SqliteException exception)
        {
            // The log keeps every commit until a checkpoint succeeds: nothing is lost, the log only grows meanwhile.
            note($"The world's log could not be checkpointed: {exception.Message}");
        }
    }

    /// <summary>
    /// Mends the records of the kinds that have indexes over their members whose JSON does not parse, as a flipped bit
    /// leaves them. SQLite can neither index such a record nor change it under those indexes, so the indexes are dropped
    /// for the mend, to be made again.
    /// </summary>
    private void MendUnindexable()
    {
        var unindexable = IndexedMembers
            .Select(indexed => indexed.Kind)
            .Distinct()
            .SelectMany(kind =>
                Rows("SELECT id, json FROM records WHERE kind = $0 AND NOT json_valid(json)", kind)
                    .Select(row => (Kind: kind, row.Id))
            )
            .ToList();
        if (unindexable.Count == 0)
            return;
        foreach (var index in MemberIndexNames)
            Execute($"DROP INDEX IF EXISTS {index}");
        foreach (var (kind, id) in unindexable)
            Mend(kind, id, IsJson);
    }

    private bool HasMemberIndexes()
    {
        using var command = Command(
            "SELECT count(*) FROM sqlite_master WHERE type = 'index' AND name IN (SELECT value FROM json_each($0))",
            JsonArray(MemberIndexNames)
        );
        return (long)(command.ExecuteScalar() ?? 0L) == MemberIndexNames.Count();
    }

    /// <summary>
    /// Texts as a JSON array, as the serializer writes them, by the library's own writer: this is asked as the world
    /// opens, which the game's start waits for, and the serializer's first use in a process costs some tens of
    /// milliseconds.
    /// </summary>
    internal static string JsonArray(IEnumerable<string> texts)
    {
        var written = new System.Buffers.ArrayBufferWriter<byte>();
        using (var writer = new Utf8JsonWriter(written))
        {
            writer.WriteStartArray();
            foreach (var text in texts)
                writer.WriteStringValue(text);
            writer.WriteEndArray();
        }
        return System.Text.Encoding.UTF8.GetString(written.WrittenSpan);
    }

    private bool IsJson(string json)
    {
        using var command = Command("SELECT json_valid($0)", json);
        return (long)(command.ExecuteScalar() ?? 0L) == 1;
    }

    /// <summary>What a world has left beside this one, which shows that the folder has held a world.</summary>
    private List<string> Remains()
    {
        var (copies, setAside) = (Copies.All().Count, GivenIds.SetAside(FilePath, Copies).Count);
        return
        [
            .. marks.WereKept ? ["its highest ids given"] : Array.Empty<string>(),
            .. copies > 0
                ? [copies == 1 ? "a copy that fails its check" : $"{copies} copies that fail their check"]
                : Array.Empty<string>(),
            .. setAside > 0
                ? [setAside == 1 ? "a file set aside" : $"{setAside} files set aside"]
                : Array.Empty<string>(),
        ];
    }

    /// <summary>
    /// Goes on above every id that the marks and the files beside the world show to have been given: a world taken from
    /// a copy, put back by hand, or stopped before it gave all that it had reserved, is behind them. A world that is
    /// plainly behind, rather than perhaps cut short, is noted, unless its restore already was.
    /// </summary>
    private void GoOnAboveGiven(Dictionary<string, int> recorded)
    {
        var behind = new List<string>();
        foreach (var kind in marks.Marks.Keys.Union(recorded.Keys).Order(StringComparer.Ordinal))
        {
            var counter = ReadKey(IdCounters, kind);
            var (mark, given) = (
                marks.Marks.GetValueOrDefault(kind, int.MinValue),
                recorded.GetValueOrDefault(kind, int.MinValue)
            );
            var above = Math.Max(mark, given);
            // A mark below the first id is no id given, and a new counter starts at the first id.
            if (above <= (counter ?? World.FirstId))
                continue;
            WriteKey(IdCounters, kind, above);
            if (counter is null || counter < given || counter < (long)mark - IdMarks.Block)
                behind.Add($"{kind} {above + 1}");
        }
        if (behind.Count > 0 && Opening != WorldFile.Opening.FromCopy)
            note(
                $"The world in {FilePath} is behind the ids that it has given, as its highest ids, its copies or the files set aside show; its ids go on from {string.Join(", ", behind)}."
            );
    }

    private List<(string Kind, int LastId)> Counters()
    {
        using var command = Command("SELECT key, value FROM keys WHERE kind = $0", IdCounters);
        using var reader = command.ExecuteReader();
        var counters = new List<(string, int)>();
        while (reader.Read())
            counters.Add((reader.GetString(0), reader.GetInt32(1)));
        return counters;
    }

    private void Execute(string sql, params object[] values) => Prepared(sql, values).ExecuteNonQuery();

    private List<StoredRow> Rows(string sql, params object[] values)
    {
        using var reader = Prepared(sql, values).ExecuteReader();
        var rows = new List<StoredRow>();
        while (reader.Read())
            // The text's own bytes: a string would be decoded here only to be encoded again for the reader.
            rows.Add(new(reader.GetInt32(0), reader.GetFieldValue<byte[]>(1)));
        return rows;
    }

    /// <summary>
    /// A command kept for its text, which SQLite prepares once, bound to these values and to the open transaction.
    /// It stays the database's: it is not to be disposed. The texts are the store's own, so there are only so many.
    /// </summary>
    private SqliteCommand Prepared(string sql, params object[] values)
    {
        if (!prepared.TryGetValue(sql, out var command))
        {
            command = Command(sql, values);
            prepared.Add(sql, command);
        }
        else
        {
            for (var index = 0; index < values.Length; index++)
                command.Parameters[index].Value = values[index];
        }
        // A transaction that has ended has no connection; the command must not name it then.
        command.Transaction = transaction?.Connection is null ? null : transaction;
        return command;
    }

    private SqliteCommand Command(string sql, params object[] values)
    {
        var command = connection.CreateCommand();
        command.CommandText = sql;
        for (var index = 0; index < values.Length; index++)
            command.Parameters.AddWithValue($"${index}", values[index]);
        return command;
    }
}
