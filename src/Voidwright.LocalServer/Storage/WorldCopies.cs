using Microsoft.Data.Sqlite;

namespace Voidwright.LocalServer;

/// <summary>
/// The last good copies of the world, in a folder beside it: taken with SQLite's backup at a clean start and then on a
/// schedule, the newest <see cref="Kept"/> kept. A copy is written as a draft and named only once it is whole.
/// </summary>
internal sealed class WorldCopies(string folder, Action<string> note)
{
    /// <summary>How many copies are kept. A start takes one, so a few quick starts leave copies of much the same world.</summary>
    public const int Kept = 5;

    /// <summary>How long a running world goes at most between copies, on the server's clock, when it changes.</summary>
    public static readonly TimeSpan Interval = TimeSpan.FromMinutes(30);

    private const string Prefix = "world-";
    private const string Extension = ".db";

    public string Folder => folder;

    /// <summary>The copies, newest first.</summary>
    public List<string> All() =>
        Directory.Exists(folder)
            ?
            [
                .. Directory
                    .EnumerateFiles(folder, $"{Prefix}*{Extension}")
                    .Select(path => (Path: path, Number: Number(path)))
                    .Where(copy => copy.Number > 0)
                    .OrderByDescending(copy => copy.Number)
                    .Select(copy => copy.Path),
            ]
            : [];

    /// <summary>The newest copy that opens and passes its check, or null. A copy that fails is noted and passed over.</summary>
    public string? NewestGood()
    {
        foreach (var copy in All())
        {
            if (WorldFile.Damage(copy) is not { } damage)
                return copy;
            note($"The copy of the world in {copy} is {damage}, and is passed over.");
        }
        return null;
    }

    /// <summary>Copies the world as it stands, through a connection of its own, so that the server can go on meanwhile.</summary>
    public string Take(string worldPath)
    {
        StoreFile.MakeFolder(folder);
        // Only one copy is taken at a time, so a draft found here is what a run killed while copying left behind.
        foreach (var stale in Directory.EnumerateFiles(folder, $"{Prefix}*{Extension}.*.tmp*"))
            File.Delete(stale);
        var path = Path.Combine(folder, $"{Prefix}{All().Select(Number).DefaultIfEmpty(0).Max() + 1:D4}{Extension}");
        var draft = StoreFile.Draft(path);
        try
        {
            using (var source = WorldFile.Connect(worldPath, SqliteOpenMode.ReadWrite))
            using (var copy = WorldFile.Connect(draft, SqliteOpenMode.ReadWriteCreate))
            {
                // With no journal of its own, a draft cut short leaves nothing but itself behind.
                WorldFile.Execute(copy, "PRAGMA journal_mode = OFF");
                source.BackupDatabase(copy);
                // A copy is read on its own, without the files that a world in write-ahead mode keeps beside it.
                WorldFile.Execute(copy, "PRAGMA journal_mode = DELETE");
            }
            File.Move(draft, path);
        }
        finally
        {
            File.Delete(draft);
        }
        foreach (var old in All().Skip(Kept))
            File.Delete(old);
        return path;
    }

    /// <summary>A record as a copy holds it, or null when it has none or cannot be read.</summary>
    public (int Owner, string Json)? Find(string copy, string kind, int id)
    {
        try
        {
            using var connection = WorldFile.Connect(copy, SqliteOpenMode.ReadOnly);
            using var command = connection.CreateCommand();
            command.CommandText = "SELECT owner, json FROM records WHERE kind = $kind AND id = $id";
            command.Parameters.AddWithValue("$kind", kind);
            command.Parameters.AddWithValue("$id", id);
            using var reader = command.ExecuteReader();
            return reader.Read() ? (reader.GetInt32(0), reader.GetString(1)) : null;
        }
        catch (SqliteException exception)
        {
            note($"The copy of the world in {copy} could not be read: {exception.Message}");
            return null;
        }
    }

    private static int Number(string path)
    {
        var name = Path.GetFileNameWithoutExtension(path);
        return int.TryParse(name.AsSpan(Prefix.Length), out var number) ? number : 0;
    }
}
