using Microsoft.Data.Sqlite;

namespace Voidwright.LocalServer;

/// <summary>
/// Opens the world's file, and never starts a new world over one that held a world. A file that is empty, is not a
/// database, holds something else or fails its check is set aside, never deleted, and the world is taken from its last
/// good copy; with no copy to go back to, the server does not start and the file stays as it is. A world that is gone
/// while what it leaves beside it is there, such as its highest ids or its copies, is damaged in the same way: only a
/// folder that never held a world is given a new one.
/// </summary>
internal static class WorldFile
{
    public const string Tables = """
        CREATE TABLE IF NOT EXISTS records (
            kind TEXT NOT NULL, id INTEGER NOT NULL, owner INTEGER NOT NULL, json TEXT NOT NULL, PRIMARY KEY (kind, id));
        CREATE INDEX IF NOT EXISTS records_by_owner ON records (kind, owner);
        CREATE TABLE IF NOT EXISTS keys (
            kind TEXT NOT NULL, key TEXT NOT NULL, value INTEGER NOT NULL, PRIMARY KEY (kind, key));
        CREATE TABLE IF NOT EXISTS set_aside (
            kind TEXT NOT NULL, id INTEGER NOT NULL, owner INTEGER NOT NULL, json TEXT NOT NULL);
        """;

    // The world's own connection never checkpoints its write-ahead log as it commits: the database does that beside
    // the transactions, on a connection of its own (see Database.Settle).
    private const string Schema = $"""
        PRAGMA journal_mode = WAL;
        PRAGMA synchronous = NORMAL;
        PRAGMA wal_autocheckpoint = 0;
        {Tables}
        """;

    // SQLite's primary result codes: a statement that failed on what it read, a file that is damaged and one that is no
    // database at all.
    private const int Error = 1;
    private const int Corrupt = 11;
    private const int NotADatabase = 26;

    private static readonly HashSet<string> OwnTables =
    [
        "records",
        "records_by_owner",
        "keys",
        "set_aside",
        .. Database.MemberIndexNames,
    ];

    /// <summary>How the world came to be open.</summary>
    public enum Opening
    {
        AsItWas,

        /// <summary>Sound, but with records that its indexes cannot hold, as the check found.</summary>
        WithRecordsToMend,
        Made,
        FromCopy,
    }

    /// <summary>Opens the world at a path, ready for use.</summary>
    /// <param name="remains">
    /// Asked only of a world that is gone: what a world has left beside it, in a few words each; none in a new data folder.
    /// </param>
    /// <exception cref="WorldFileException">It cannot be opened, or it is damaged and there is no copy.</exception>
    public static SqliteConnection Open(
        string path,
        WorldCopies copies,
        Func<IReadOnlyList<string>> remains,
        Action<string> note,
        out Opening opening
    )
    {
        try
        {
            opening = Prepare(path, copies, remains, note);
            var connection = Connect(path, SqliteOpenMode.ReadWrite);
            Execute(connection, Schema);
            return connection;
        }
        catch (Exception exception) when (exception is SqliteException or IOException or UnauthorizedAccessException)
        {
            var copy = copies.All().FirstOrDefault();
            var back = copy is null ? "It has no copy." : $"Its last copy is {copy}, of {StoreFile.WhenWritten(copy)}.";
            throw new WorldFileException($"The world in {path} cannot be opened: {OneLine(exception.Message)} {back}");
        }
    }

    /// <summary>What is wrong with a world's file, in a few words, or null when it is sound.</summary>
    public static string? Damage(string path, SqliteOpenMode mode = SqliteOpenMode.ReadOnly) =>
        Damage(path, mode, out _);

    /// <summary>
    /// What is wrong with a world's file, or null when it is sound, if perhaps with records that fail their indexes: a
    /// record whose JSON does not parse stops the check of an index over its members, and is for the store to mend.
    /// </summary>
    public static string? Damage(string path, SqliteOpenMode mode, out bool hasRecordsToMend)
    {
        hasRecordsToMend = false;
        if (File.Exists(path) && new FileInfo(path).Length == 0)
            return "empty";
        try
        {
            using var connection = Connect(path, mode);
            var foreign = Strings(connection, "SELECT name FROM sqlite_master WHERE name NOT LIKE 'sqlite_%'")
                .Where(name => !OwnTables.Contains(name))
                .ToList();
            if (foreign.Count > 0)
                return $"not a world (it holds {string.Join(", ", foreign)})";
            try
            {
                return Strings(connection, "PRAGMA integrity_check") is ["ok"] ? null : "damaged (it fails its check)";
            }
            catch (SqliteException exception) when ((exception.SqliteErrorCode & 0xFF) == Error)
            {
                hasRecordsToMend = true;
                return null;
            }
        }
        catch (SqliteException exception) when ((exception.SqliteErrorCode & 0xFF) is Corrupt or NotADatabase)
        {
            return (exception.SqliteErrorCode & 0xFF) == NotADatabase
                ? "damaged (it is not a database)"
                : "damaged (its pages do not hold together)";
        }
    }

    public static SqliteConnection Connect(string path, SqliteOpenMode mode)
    {
        var connection = new SqliteConnection(
            new SqliteConnectionStringBuilder
            {
                DataSource = path,
                Mode = mode,
                Pooling = false,
            }.ToString()
        );
        connection.Open();
        return connection;
    }

    public static void Execute(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    /// <summary>Makes the world sound to open, and says how.</summary>
    private static Opening Prepare(
        string path,
        WorldCopies copies,
        Func<IReadOnlyList<string>> remains,
        Action<string> note
    )
    {
        // A directory in its place is no world that can be set aside: opening it fails and says why.
        var isThere = File.Exists(path) || Directory.Exists(path);
        // Read and write, since a world left by a run that was killed is recovered from the log that SQLite keeps beside it.
        var hasRecordsToMend = false;
        if (isThere && Damage(path, SqliteOpenMode.ReadWrite, out hasRecordsToMend) is { } damage)
        {
            var copy =
                copies.NewestGood()
                ?? throw new WorldFileException(
                    $"The world in {path} is {damage}, and there is no good copy of it in {copies.Folder} to go back to; it was left as it is."
                );
            var aside = StoreFile.SetAside(path);
            Restore(copy, path);
            note(
                $"The world in {path} was {damage}. It was set aside as {aside}, and the world was taken from its last good copy, {copy} of {StoreFile.WhenWritten(copy)}."
            );
            return Opening.FromCopy;
        }
        if (isThere)
            return hasRecordsToMend ? Opening.WithRecordsToMend : Opening.AsItWas;

        var last = copies.NewestGood();
        if (last is null && remains() is { Count: > 0 } left)
            throw new WorldFileException(
                $"The world in {path} is missing, and there is no good copy of it in {copies.Folder} to go back to, but it has left {string.Join(" and ", left)}; no new world was made in its place, since one would give ids that were given before. To begin a new world all the same, remove the folder {Path.GetDirectoryName(Path.GetFullPath(path))}."
            );
        // What SQLite kept beside a world that is gone belongs to that world, not to its copy or a new one.
        StoreFile.SetAside(path);
        if (last is not null)
        {
            Restore(last, path);
            note(
                $"The world in {path} was missing, and was taken from its last good copy, {last} of {StoreFile.WhenWritten(last)}."
            );
            return Opening.FromCopy;
        }
        Make(path);
        return Opening.Made;
    }

    /// <summary>Makes a new world as a draft, so that a file of the world's name always holds one.</summary>
    private static void Make(string path)
    {
        var draft = StoreFile.Draft(path);
        try
        {
            using (var connection = Connect(draft, SqliteOpenMode.ReadWriteCreate))
                Execute(connection, $"PRAGMA journal_mode = OFF; {Tables}");
            File.Move(draft, path);
        }
        finally
        {
            File.Delete(draft);
        }
    }

    private static void Restore(string copy, string path)
    {
        var draft = StoreFile.Draft(path);
        try
        {
            File.Copy(copy, draft);
            File.Move(draft, path);
        }
        finally
        {
            File.Delete(draft);
        }
    }

    private static List<string> Strings(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        using var reader = command.ExecuteReader();
        var values = new List<string>();
        while (reader.Read())
            values.Add(reader.GetString(0));
        return values;
    }

    private static string OneLine(string text) => text.ReplaceLineEndings(" ").Trim();
}
