/*
 * Serves the design tables, which are open to callers without a session of their own captain's
 * data. TableOperations builds one operation for each entry of DesignTable.All, and each leads to
 * ListTable, which replies with the rows and their version. The union operations go through
 * ListUnion, which joins the tables of the wanted parts that the request asks for.
 */
using System.Xml.Linq;

namespace Voidwright.LocalServer;

/// <summary>The design tables, one by one or many in a union document.</summary>
internal static class DesignService
{
    public static IEnumerable<Operation> TableOperations =>
        DesignTable.All.Select(table => new Operation(table.Path, call => ListTable(table, call)) { IsOpen = true });

    [Operation("/DesignService/ListAllStaticDesigns", Open = true)]
    private static Reply ListStatic(Call call) => ListUnion(call, UnionPart.Static);

    [Operation("/DesignService/ListAllDynamicDesigns", Open = true)]
    private static Reply ListDynamic(Call call) => ListUnion(call, UnionPart.Dynamic);

    [Operation("/DesignService/ListAllDesigns6", Open = true)]
    private static Reply ListAll(Call call) => ListUnion(call, UnionPart.Static, UnionPart.Dynamic);

    private static Reply ListTable(DesignTable table, Call call)
    {
        var rows = table.Read(call.Now);
        // Read from the table itself before the ship rows are wrapped, and repeated on the reply.
        var version = DesignTable.VersionOf(rows);

        // The client looks for the cached ship table's version under another name than the reply's own.
        if (table.Name == "ShipDesigns")
            rows = new("ListShipDesigns", new XAttribute("version", version), rows);
        return new Reply(rows).With("version", version);
    }

    /// <summary>
    /// Tables marked UnionPart.None are left out of every union, since no caller passes that part.
    /// </summary>
    private static Reply ListUnion(Call call, params UnionPart[] parts) =>
        new(
            DesignTable
                .All.Where(table => parts.Contains(table.Union) && table.IsAskedFor(call))
                .Select(table => table.Read(call.Now))
        )
        {
            IsCompressed = true,
        };
}
