namespace Voidwright.Content;

/// <summary>The rows of the design tables, by row type and id.</summary>
public sealed class Catalog
{
    private static readonly Lazy<Catalog> StarterRows = new(() =>
        new(Sources.Find<ITableSource>().SelectMany(source => source.Rows()))
    );

    private readonly Dictionary<Type, OrderedDictionary<int, Row>> tables = [];

    public Catalog(IEnumerable<Row> rows)
    {
        foreach (var row in rows)
        {
            if (!tables.TryGetValue(row.GetType(), out var table))
                tables[row.GetType()] = table = [];
            if (!table.TryAdd(row.Id, row))
                throw new ContentException($"Two of {row.GetType().Name} have the id {row.Id}.");
        }
    }

    /// <summary>The starter pack's rows. Files, sprites and animations are only in the <see cref="BuiltPack"/>.</summary>
    public static Catalog Starter => StarterRows.Value;

    internal IEnumerable<Row> Rows => tables.Values.SelectMany(table => table.Values);

    /// <summary>A table's rows, in the order of their sources.</summary>
    public IEnumerable<T> All<T>()
        where T : Row => All(typeof(T)).Cast<T>();

    public T? Find<T>(int id)
        where T : Row => (T?)Find(typeof(T), id);

    /// <summary>A row that is known to exist; use <see cref="Find{T}"/> for an id from outside.</summary>
    public T Get<T>(int id)
        where T : Row => Find<T>(id) ?? throw new ContentException($"There is no {typeof(T).Name} {id}.");

    internal IEnumerable<Row> All(Type rowType) => tables.TryGetValue(rowType, out var table) ? table.Values : [];

    internal Row? Find(Type rowType, int id) => tables.GetValueOrDefault(rowType)?.GetValueOrDefault(id);
}
