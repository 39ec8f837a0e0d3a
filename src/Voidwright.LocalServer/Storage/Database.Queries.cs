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

    /// <summary>The names of those indexes, which belong to a world as much as its tables do.</summary>
    public static IEnumerable<string> MemberIndexNames => IndexedMembers.Select(indexed => IndexOf(indexed.Member));

    /// <summary>Each index holds only its own kind, in the order of the records' ids.</summary>
    private static string MemberIndexes =>
        string.Concat(
            IndexedMembers.Select(indexed =>
                $"CREATE INDEX IF NOT EXISTS {IndexOf(indexed.Member)} ON records ({MemberPath(indexed.Member)}, id) "
                + $"WHERE kind = '{indexed.Kind}';\n"
            )
        );

    /// <summary>The records of a kind whose member holds the value, newest first, and with a count no more than that.</summary>
    public List<StoredRow> ReadWhere(string kind, string member, object value, int? latest = null) =>
        latest is { } count
            ? Rows(WhereStatement(kind, member, isLimited: true), value, count)
            : Rows(WhereStatement(kind, member, isLimited: false), value);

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

    /// <summary>The member's value as SQLite reads it, spelt exactly as its index is, or the index goes unused.</summary>
    private static string MemberPath(string member) => $"json_extract(json, '$.{member}')";
}
