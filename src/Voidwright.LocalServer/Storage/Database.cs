using Microsoft.Data.Sqlite;

namespace Voidwright.LocalServer;

/// <summary>The SQLite file: records as JSON under their kind and id, and an index of named numbers.</summary>
/// <remarks>It has one connection. <see cref="Realm"/> lets one transaction at a time use it.</remarks>
internal sealed class Database : IDisposable
{
    private const string Schema = """
        PRAGMA journal_mode = WAL;
        PRAGMA synchronous = NORMAL;
        CREATE TABLE IF NOT EXISTS records (
            kind TEXT NOT NULL, id INTEGER NOT NULL, owner INTEGER NOT NULL, json TEXT NOT NULL, PRIMARY KEY (kind, id));
        CREATE INDEX IF NOT EXISTS records_by_owner ON records (kind, owner);
        CREATE TABLE IF NOT EXISTS keys (
            kind TEXT NOT NULL, key TEXT NOT NULL, value INTEGER NOT NULL, PRIMARY KEY (kind, key));
        """;

    private readonly SqliteConnection connection;

    public Database(string path)
    {
        connection = new(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        connection.Open();
        Execute(Schema);
    }

    public SqliteTransaction Begin() => connection.BeginTransaction();

    public List<StoredRow> Read(string kind, int id) =>
        Rows("SELECT id, json FROM records WHERE kind = $0 AND id = $1", kind, id);

    public List<StoredRow> ReadAll(string kind) => Rows("SELECT id, json FROM records WHERE kind = $0", kind);

    public List<StoredRow> ReadOwned(string kind, int owner) =>
        Rows("SELECT id, json FROM records WHERE kind = $0 AND owner = $1", kind, owner);

    public void Write(string kind, int id, int owner, string json) =>
        Execute("INSERT OR REPLACE INTO records VALUES ($0, $1, $2, $3)", kind, id, owner, json);

    public void Delete(string kind, int id) => Execute("DELETE FROM records WHERE kind = $0 AND id = $1", kind, id);

    public int? ReadKey(string kind, string key)
    {
        using var command = Command("SELECT value FROM keys WHERE kind = $0 AND key = $1", kind, key);
        return (int?)(long?)command.ExecuteScalar();
    }

    public void WriteKey(string kind, string key, int value) =>
        Execute("INSERT OR REPLACE INTO keys VALUES ($0, $1, $2)", kind, key, value);

    public void DeleteKey(string kind, string key) =>
        Execute("DELETE FROM keys WHERE kind = $0 AND key = $1", kind, key);

    public void DeleteKeysOf(string kind, int value) =>
        Execute("DELETE FROM keys WHERE kind = $0 AND value = $1", kind, value);

    public void Dispose() => connection.Dispose();

    private void Execute(string sql, params object[] values)
    {
        using var command = Command(sql, values);
        command.ExecuteNonQuery();
    }

    private List<StoredRow> Rows(string sql, params object[] values)
    {
        using var command = Command(sql, values);
        using var reader = command.ExecuteReader();
        var rows = new List<StoredRow>();
        while (reader.Read())
            rows.Add(new(reader.GetInt32(0), reader.GetString(1)));
        return rows;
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
