namespace Voidwright.LocalServer;

/// <summary>
/// Records as the last transactions left them, each beside the text that the store holds for it, so that a transaction
/// that reads the same text again is handed a copy in place of a read (<see cref="RecordCopies"/>). A kept record is
/// never handed out itself, nor changed: each transaction works on a copy of its own, and what it changes is saved as
/// before. A record is kept only once its text is known to be what it is written as, and it is used only while the
/// store still holds that text, to the byte, so that what a transaction is handed is always what a read would give.
/// </summary>
internal sealed class KeptRecords
{
    // Enough for the records of some fifty captains who play at once, each with a ship of 50 KB.
    private const long MostBytes = 4 << 20;

    private readonly Dictionary<(Type Type, int Id), Entry> entries = [];
    private long bytes;
    private long uses;

    /// <summary>The kept record of a kind and id, with its text, if the store's text for it is still that one.</summary>
    public Kept? Find(Type type, int id, ReadOnlySpan<byte> storedJson)
    {
        if (!entries.TryGetValue((type, id), out var entry) || !entry.Json.AsSpan().SequenceEqual(storedJson))
            return null;
        entries[(type, id)] = entry with { LastUse = ++uses };
        return new(entry.Record, entry.Json);
    }

    /// <summary>Whether a record of a kind and id is kept, whatever the store's text for it is now.</summary>
    public bool Holds(Type type, int id) => entries.ContainsKey((type, id));

    /// <summary>What a committed transaction leaves: records to keep beside their texts, and records to forget.</summary>
    public void Settle(List<(Type Type, int Id, object Record, byte[] Json)> kept, List<(Type Type, int Id)> forgotten)
    {
        foreach (var key in forgotten)
            Forget(key);
        foreach (var (type, id, record, json) in kept)
        {
            Forget((type, id));
            entries[(type, id)] = new(record, json, ++uses);
            bytes += json.Length;
        }
        if (bytes > MostBytes)
            foreach (var (key, _) in entries.OrderBy(entry => entry.Value.LastUse).ToList())
            {
                Forget(key);
                if (bytes <= MostBytes / 2)
                    break;
            }
    }

    public int Count => entries.Count;

    private void Forget((Type, int) key)
    {
        if (entries.Remove(key, out var entry))
            bytes -= entry.Json.Length;
    }

    private readonly record struct Entry(object Record, byte[] Json, long LastUse);

    /// <summary>A kept record and the text that it is written as, which the store still holds.</summary>
    public sealed record Kept(object Record, byte[] Json);
}
