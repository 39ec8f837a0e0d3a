using System.Reflection;

namespace Voidwright.Content;

/// <summary>Every id in a column that refers to a table names a row of it.</summary>
internal sealed class ReferenceRule : IContentRule
{
    public IEnumerable<string> Check(Draft draft) =>
        from table in draft.Rows.GroupBy(row => row.GetType())
        from column in TableSchema.Of(table.Key).Columns
        from refers in column.GetCustomAttributes<RefersAttribute>()
        from row in table
        from id in Draft.Values(column.GetValue(row)).OfType<int>()
        where id != 0 && draft.Catalog.Find(refers.RowType, id) is null
        select $"{table.Key.Name} {row.Id}: {column.Name} names {refers.RowType.Name} {id}, which does not exist.";
}
