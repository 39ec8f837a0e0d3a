/*
 * Turns rows into XML by reflection over their properties. Of builds one schema per row type and
 * keeps it in a shared dictionary, and the static ToXml looks schemas up by a row's runtime type
 * and calls itself for nested rows. The instance ToXml wraps a whole table and stamps its version.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Globalization;
using System.Reflection;
using System.Xml.Linq;

namespace Voidwright.Content;

/// <summary>The columns of a row type, and how its rows are written as XML.</summary>
public sealed class TableSchema
{
    private static readonly ConcurrentDictionary<Type, TableSchema> Known = new();

    private readonly TableAttribute table;
    private readonly PropertyInfo[] wireColumns;

    private TableSchema(Type rowType)
    {
        table =
            rowType.GetCustomAttribute<TableAttribute>()
            ?? throw new ContentException($"{rowType.Name} is not marked as a table.");
        // Id is left out because ToXml writes it under the table's own id name; get-only
        // properties are left out too.
        Columns = [.. rowType.GetProperties().Where(property => property.CanWrite && property.Name != nameof(Row.Id))];
        wireColumns = [.. Columns.Where(column => !column.IsDefined(typeof(UnsentAttribute)))];
    }

    public string Root => table.Root;

    internal IReadOnlyList<PropertyInfo> Columns { get; }

    public static TableSchema Of(Type rowType) => Known.GetOrAdd(rowType, type => new(type));

    /// <summary>A row as its element. A null column is left out, and rows held by a column become children.</summary>
    public static XElement ToXml(Row row)
    {
        var schema = Of(row.GetType());
        var element = new XElement(schema.table.Element, new XAttribute(schema.table.IdName, row.Id));
        foreach (var property in schema.wireColumns)
        {
            // A single child row takes its own table's element name, while a list is wrapped in an
            // element named after the property, even when empty. Adding null adds nothing.
            element.Add(
                property.GetValue(row) switch
                {
                    null => null,
                    Row child => ToXml(child),
                    IEnumerable<Row> children => new XElement(property.Name, children.Select(ToXml)),
                    var value => (XObject)new XAttribute(property.Name, Format(value)),
                }
            );
        }
        return element;
    }

    /// <summary>Rows as their table's element, with a version that follows from them.</summary>
    public XElement ToXml(IEnumerable<Row> rows)
    {
        var root = new XElement(Root, rows.Select(ToXml));
        // The text is hashed before the attribute is set, so the version never depends on itself.
        // Reordering rows changes that text.
        root.SetAttributeValue("version", StableHash.Version(root.ToString(SaveOptions.DisableFormatting)));
        return root;
    }

    /// <summary>
    /// Case order matters: a string is also an IEnumerable and would otherwise be split into
    /// characters. A flags enum holding 1 and 4 gives "5", other enums give their name, and a list
    /// of 1, 2, 3 gives "1,2,3".
    /// </summary>
    internal static string Format(object value) =>
        value switch
        {
            string text => text,
            bool flag => flag ? "true" : "false",
            DateTime date => date.ToString("s", CultureInfo.InvariantCulture),
            IAssetRef asset => Format(asset.Id),
            Enum flags when flags.GetType().IsDefined(typeof(FlagsAttribute)) => flags.ToString("D"),
            Metadata metadata => metadata.ToString(),
            IEnumerable list => string.Join(',', list.Cast<object>().Select(Format)),
            _ => string.Create(CultureInfo.InvariantCulture, $"{value}"),
        };
}
