using System.Text;
using System.Text.Json;
using System.Text.Unicode;

namespace Voidwright.LocalServer;

public sealed partial class World
{
    // Above the ids that the client treats as special: room 1, the store's account 591, provisional ids up to 0.
    internal const int FirstId = 1000;

    private readonly Dictionary<(Type Type, int Id), Held> held = [];

    // A record that a test reads through a world after its transaction is read as it always was, without the kept
    // records, which only the transaction that holds the realm's turn may use.
    private bool hasEnded;

    public T? Find<T>(int id)
        where T : StoredRecord => Load<T>(id);

    /// <summary>Every record of a kind, oldest first.</summary>
    public List<T> All<T>()
        where T : StoredRecord => Gather<T>(database.ReadAll(typeof(T).Name), _ => true);

    /// <summary>The records with this <see cref="StoredRecord.OwnerId"/>, oldest first.</summary>
    public List<T> OwnedBy<T>(int ownerId)
        where T : StoredRecord =>
        Gather<T>(database.ReadOwned(typeof(T).Name, ownerId), record => record.OwnerId == ownerId);

    /// <summary>Stores a new record, giving it the next id of its kind unless it has one.</summary>
    public T Add<T>(T record)
        where T : StoredRecord
    {
        if (record.Id == 0)
            record.Id = NextId<T>();
        return Hold(record.Id, record, null);
    }

    public void Remove(StoredRecord record)
    {
        database.Delete(record.GetType().Name, record.Id);
        held.Remove((record.GetType(), record.Id));
        Changed.Add((record.GetType(), record.Id));
    }

    /// <summary>The one instance of a plain class that belongs to an id, or to the whole world. It starts as new.</summary>
    public T State<T>(int ownerId = 0)
        where T : class, new() => Load<T>(ownerId) ?? Hold(ownerId, new T(), null);

    /// <summary>An id that no other thing of this kind has had.</summary>
    public int NextId<T>() => database.NextId(typeof(T).Name);

    public KeyIndex Index(string name) => new(database, $"index of {name}");

    /// <summary>True the first time that a data folder is asked about a name: for things that are made once.</summary>
    public bool Once(string name)
    {
        var done = Index("things done once");
        if (done.Find(name) is not null)
            return false;
        done.Set(name, 1);
        return true;
    }

    /// <summary>Ends the transaction: what is read through this world from now on is not kept or copied.</summary>
    internal void End() => hasEnded = true;

    /// <summary>The records that this transaction leaves as they were read, to keep for the next ones, once it is committed.</summary>
    internal List<(Type Type, int Id, object Record, byte[] Json)> Unchanged { get; } = [];

    /// <summary>The records that this transaction wrote or removed, whose kept forms no longer hold.</summary>
    internal List<(Type Type, int Id)> Changed { get; } = [];

    /// <summary>Writes every record that is new or differs from what was read.</summary>
    internal void Save()
    {
        foreach (var ((type, id), (record, savedJson, copier, pristine, isWritten)) in held)
        {
            // A record handed out as a copy is compared with what it was copied from, member by member, and needs no
            // writing out when it is the same and that is known to be written as what the store holds.
            var isSame = copier is not null && copier.AreSame(record, pristine);
            if (isSame && isWritten)
            {
                Unchanged.Add((type, id, pristine!, savedJson!));
                continue;
            }

            // Compared as UTF-8, the form that both the serialiser and SQLite hold, so that a record that has not
            // changed is never decoded into a string.
            var json = RecordJson.WriteUtf8(record);
            if (savedJson is not null && json.AsSpan().SequenceEqual(savedJson))
            {
                if (isSame)
                    Unchanged.Add((type, id, pristine!, savedJson));
                else
                    Changed.Add((type, id));
                continue;
            }
            database.Write(type.Name, id, (record as StoredRecord)?.OwnerId ?? id, json);
            Changed.Add((type, id));
        }
    }

    private T? Load<T>(int id)
        where T : class
    {
        if (held.TryGetValue((typeof(T), id), out var entry))
            return (T)entry.Record;

        // A record kept from a transaction before is compared with the stored text where the store holds it, so that
        // the text of a record that has not changed since, such as a whole ship, is not read out only to be compared.
        if (
            !hasEnded
            && realm.Kept.Holds(typeof(T), id)
            && RecordCopies.Ready(typeof(T)) is { } copier
            && database.Look(typeof(T).Name, id, json => realm.Kept.Find(typeof(T), id, json)) is { } kept
        )
            return Hold(
                id,
                (T)copier.CopyOf(kept.Record)!,
                new Source(kept.Json, copier, kept.Record, IsWritten: true)
            );
        return database.Read(typeof(T).Name, id) is [var row] ? Hold<T>(row) : null;
    }

    private List<T> Gather<T>(List<StoredRow> rows, Func<T, bool> isWanted)
        where T : StoredRecord
    {
        foreach (var row in rows.Where(row => !held.ContainsKey((typeof(T), row.Id))))
            Hold<T>(row);
        return [.. held.Values.Select(entry => entry.Record).OfType<T>().Where(isWanted).OrderBy(record => record.Id)];
    }

    /// <summary>
    /// Holds a stored record; one that cannot be read is mended from a copy, or set aside and taken as absent. A kind
    /// that <see cref="RecordCopies"/> copies is handed out as a copy, of what a transaction before kept when the
    /// store's text is still the same, or else of what was read.
    /// </summary>
    private T? Hold<T>(StoredRow row)
        where T : class
    {
        var copier = hasEnded ? null : RecordCopies.Ready(typeof(T));
        if (copier is not null && realm.Kept.Find(typeof(T), row.Id, row.Json) is { } kept)
            return Hold(
                row.Id,
                (T)copier.CopyOf(kept.Record)!,
                new Source(row.Json, copier, kept.Record, IsWritten: true)
            );
        if (TryRead<T>(row.Json) is { } record)
            return copier is null
                ? Hold(row.Id, record, row.Json)
                : Hold(row.Id, (T)copier.CopyOf(record)!, new Source(row.Json, copier, record, IsWritten: false));
        return database.Mend(typeof(T).Name, row.Id, json => TryRead<T>(json) is not null) is { } mended
            ? Hold(row.Id, RecordJson.Read<T>(mended), Encoding.UTF8.GetBytes(mended))
            : null;
    }

    private static T? TryRead<T>(byte[] json)
        where T : class
    {
        // Text that is not UTF-8, as a flipped bit may leave it, is read as it always was: decoded with stand-ins for
        // what cannot be decoded, which the serialiser would refuse in the bytes themselves.
        if (!Utf8.IsValid(json))
            return TryRead<T>(Encoding.UTF8.GetString(json));
        try
        {
            return RecordJson.Read<T>(json);
        }
        catch (Exception exception)
            when (exception is JsonException or InvalidDataException or FormatException or NotSupportedException)
        {
            return null;
        }
    }

    private static T? TryRead<T>(string json)
        where T : class
    {
        try
        {
            return RecordJson.Read<T>(json);
        }
        catch (Exception exception)
            when (exception is JsonException or InvalidDataException or FormatException or NotSupportedException)
        {
            return null;
        }
    }

    private T Hold<T>(int id, T record, byte[]? savedJson)
        where T : class => Hold(id, record, new Source(savedJson, null, null, false));

    private T Hold<T>(int id, T record, Source source)
        where T : class
    {
        (record as StoredRecord)?.Join(this);
        held.Add(
            (record.GetType(), id),
            new(record, source.SavedJson, source.Copier, source.Pristine, source.IsWritten)
        );
        return record;
    }

    /// <summary>Where a held record came from: the stored text, and for a copy what it was copied from.</summary>
    /// <param name="IsWritten">Whether the pristine record is known to be written as the stored text.</param>
    private readonly record struct Source(byte[]? SavedJson, Copier? Copier, object? Pristine, bool IsWritten);

    private readonly record struct Held(
        object Record,
        byte[]? SavedJson,
        Copier? Copier,
        object? Pristine,
        bool IsWritten
    );
}
