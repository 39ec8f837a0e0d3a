using System.Text.Json;

namespace Voidwright.LocalServer;

// Reads that want a few records of a kind that grows with play, through indexes over members of the stored JSON.
internal sealed partial class Database
{
    /// <summary>The members of stored records that have an index of their own, with the kind that holds each.</summary>
    private static readonly (string Kind, string Member)[] IndexedMembers =
    [
        (nameof(Message), nameof(Message.ChannelKey)),
        (nameof(Message), nameof(Message.SaleId)),
        (nameof(Sale), nameof(Sale.SaleStatus)),
        (nameof(Sale), nameof(Sale.ItemDesignId)),
    ];

    /// <summary>
    /// The indexes for reads that page through the records of a kind whose members hold some values, latest first by
    /// another member, and oldest first among those alike: the kind, the members matched and the member ordered by. The
    /// index orders the member's stored text, which for the server's times (whole seconds, without a zone) is their
    /// order.
    /// </summary>
    private static readonly (string Kind, string[] Matched, string OrderedBy)[] OrderedIndexes =
    [
        (nameof(Sale), [nameof(Sale.ItemDesignId), nameof(Sale.SaleStatus)], nameof(Sale.StatusDate)),
    ];

    /// <summary>The names of those indexes, which belong to a world as much as its tables do.</summary>
    public static IEnumerable<string> MemberIndexNames =>
        [
            .. IndexedMembers.Select(indexed => IndexOf(indexed.Member)),
            .. OrderedIndexes.Select(indexed => IndexOf(indexed.Matched, indexed.OrderedBy)),
        ];

    /// <summary>
    /// Each index holds only its own kind, in the order of the records' ids; an ordered one descends by its member, so
    /// that a page of it is read straight from the front.
    /// </summary>
    private static string MemberIndexes =>
        string.Concat([
            .. IndexedMembers.Select(indexed =>
                $"CREATE INDEX IF NOT EXISTS {IndexOf(indexed.Member)} ON records ({MemberPath(indexed.Member)}, id) "
                + $"WHERE kind = '{indexed.Kind}';\n"
            ),
            .. OrderedIndexes.Select(indexed =>
                $"CREATE INDEX IF NOT EXISTS {IndexOf(indexed.Matched, indexed.OrderedBy)} ON records ("
                + string.Concat(indexed.Matched.Select(member => $"{MemberPath(member)}, "))
                + $"{MemberPath(indexed.OrderedBy)} DESC, id) WHERE kind = '{indexed.Kind}';\n"
            ),
        ]);

    /// <summary>The records of a kind whose member holds the value, newest first, and with a count no more than that.</summary>
    public List<StoredRow> ReadWhere(string kind, string member, object value, int? latest = null) =>
        latest is { } count
            ? Rows(WhereStatement(kind, member, isLimited: true), value, count)
            : Rows(WhereStatement(kind, member, isLimited: false), value);

    /// <summary>
    /// The first so many records of a kind whose members hold the values, latest first by the member ordered by, and
    /// oldest first among those alike.
    /// </summary>
    public List<StoredRow> ReadLatest(string kind, string[] matched, object[] values, string orderedBy, long count) =>
        Rows(LatestStatement(kind, matched, orderedBy), [.. values, count]);

    /// <summary>The records of a kind whose member holds any of the values, in no order.</summary>
    public List<StoredRow> ReadWhereAny(string kind, string member, IEnumerable<int> values) =>
        Rows(AnyStatement(kind, member), JsonSerializer.Serialize(values));

    /// <summary>How SQLite goes about one of these reads, a step to a line: for a look at a world that has grown slow.</summary>
    public string PlanOf(string kind, string member, bool isAny)
    {
        using var command = isAny
            ? Command($"EXPLAIN QUERY PLAN {AnyStatement(kind, member)}", "[]")
            : Command($"EXPLAIN QUERY PLAN {WhereStatement(kind, member, isLimited: true)}", "", 1);
        using var reader = command.ExecuteReader();
        var steps = new List<string>();
        while (reader.Read())
            steps.Add(reader.GetString(3));
        return string.Join('\n', steps);
    }

    /// <summary>How SQLite goes about a read of <see cref="ReadLatest"/>.</summary>
    public string PlanOfLatest(string kind, string[] matched, string orderedBy)
    {
        using var command = Command(
            $"EXPLAIN QUERY PLAN {LatestStatement(kind, matched, orderedBy)}",
            [.. matched.Select(_ => (object)""), 1]
        );
        using var reader = command.ExecuteReader();
        var steps = new List<string>();
        while (reader.Read())
            steps.Add(reader.GetString(3));
        return string.Join('\n', steps);
    }

    private static string LatestStatement(string kind, string[] matched, string orderedBy)
    {
        var index = OrderedIndexes.FirstOrDefault(indexed =>
            indexed.Kind == kind && indexed.Matched.SequenceEqual(matched) && indexed.OrderedBy == orderedBy
        );
        if (index.Kind is null)
            throw new ArgumentException($"{kind} has no index by {orderedBy}.", nameof(orderedBy));
        var conditions = string.Concat(matched.Select((member, at) => $" AND {MemberPath(member)} = ${at}"));
        return $"SELECT id, json FROM records INDEXED BY {IndexOf(matched, orderedBy)} WHERE kind = '{kind}'{conditions} "
            + $"ORDER BY {MemberPath(orderedBy)} DESC, id LIMIT ${matched.Length}";
    }

    private static string WhereStatement(string kind, string member, bool isLimited) =>
        $"{Select(kind, member)} = $0 ORDER BY id DESC{(isLimited ? " LIMIT $1" : "")}";

    private static string AnyStatement(string kind, string member) =>
        $"{Select(kind, member)} IN (SELECT value FROM json_each($0))";

    // The kind is written into the statement rather than bound, because SQLite takes a partial index only for a
    // condition that it can see as it prepares the statement; both come from the table above, never from a request.
    // The index is named, since a world that has not been analysed would otherwise be read by kind alone, all of it.
    private static string Select(string kind, string member) =>
        IndexedMembers.Contains((kind, member))
            ? $"SELECT id, json FROM records INDEXED BY {IndexOf(member)} WHERE kind = '{kind}' AND {MemberPath(member)}"
            : throw new ArgumentException($"{kind}.{member} has no index.", nameof(member));

    private static string IndexOf(string member) => $"records_by_{member}";

    private static string IndexOf(string[] matched, string orderedBy) =>
        $"records_by_{string.Join('_', matched)}_latest_{orderedBy}";

    /// <summary>The member's value as SQLite reads it, spelt exactly as its index is, or the index goes unused.</summary>
    private static string MemberPath(string member) => $"json_extract(json, '$.{member}')";
}
