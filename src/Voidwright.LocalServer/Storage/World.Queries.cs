namespace Voidwright.LocalServer;

// Reads of a few records out of many, through the indexes of Database.Queries: for histories that grow with play.
public sealed partial class World
{
    /// <summary>
    /// The records of a kind whose stored member holds the value, oldest first; with a count, only the latest so many.
    /// <paramref name="isWanted"/> says of a record what the value does, for those that this transaction added or
    /// changed.
    /// </summary>
    public List<T> Matching<T>(string member, object value, Func<T, bool> isWanted, int? latest = null)
        where T : StoredRecord
    {
        var found = Gather(database.ReadWhere(typeof(T).Name, member, Stored(value), latest), isWanted);
        return latest is { } count ? [.. found.TakeLast(count)] : found;
    }

    /// <summary>The records of a kind whose stored member holds any of the values, oldest first.</summary>
    public List<T> MatchingAny<T>(string member, IReadOnlyCollection<int> values, Func<T, bool> isWanted)
        where T : StoredRecord => Gather(database.ReadWhereAny(typeof(T).Name, member, values), isWanted);

    /// <summary>
    /// The first so many records of a kind whose stored members hold the values, latest first by <paramref name="key"/>
    /// (the stored member <paramref name="orderedBy"/>), and oldest first among those alike. Only they are read, and
    /// as many more as this transaction holds, since each of those may have left or joined them since it was stored.
    /// </summary>
    public List<T> Latest<T, TKey>(
        (string Member, object Value)[] matched,
        Func<T, bool> isWanted,
        string orderedBy,
        Func<T, TKey> key,
        int count
    )
        where T : StoredRecord
    {
        if (count <= 0)
            return [];
        var rows = database.ReadLatest(
            typeof(T).Name,
            [.. matched.Select(match => match.Member)],
            [.. matched.Select(match => Stored(match.Value))],
            orderedBy,
            (long)count + held.Keys.Count(entry => entry.Type == typeof(T))
        );
        return [.. Gather(rows, isWanted).OrderByDescending(key).Take(count)];
    }

    /// <summary>How the store goes about the reads of <see cref="Latest{T, TKey}"/>.</summary>
    internal string PlanOfLatest(string kind, string[] matched, string orderedBy) =>
        database.PlanOfLatest(kind, matched, orderedBy);

    /// <summary>How the store goes about the reads of a member: <see cref="Matching{T}"/>, or <see cref="MatchingAny{T}"/>.</summary>
    internal string PlanOf(string kind, string member, bool isAny) => database.PlanOf(kind, member, isAny);

    /// <summary>A value in the form that the stored JSON holds it: an enumeration by its name.</summary>
    private static object Stored(object value) => value is Enum named ? $"{named}" : value;
}
