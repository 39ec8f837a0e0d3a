using Voidwright.Content;

namespace Voidwright.LocalServer;

/// <summary>The rows of the design tables, as operations look them up.</summary>
public static class Designs
{
    public static IEnumerable<T> All<T>()
        where T : Row => Catalog.Starter.All<T>();

    public static T? Find<T>(int id)
        where T : Row => Table<T>.ById.GetValueOrDefault(id);

    /// <summary>A row by its id. An id that names none is a refusal, since it may have come from a request.</summary>
    public static T Get<T>(int id)
        where T : Row => Find<T>(id) ?? throw new Refusal($"There is no such design ({id}).");

    /// <summary>
    /// A kind's rows by id, taken once from the catalogue, which never changes: every room, item and task of a call
    /// looks its design up, and the catalogue finds the kind's table first.
    /// </summary>
    private static class Table<T>
        where T : Row
    {
        public static readonly Dictionary<int, T> ById = Catalog.Starter.All<T>().ToDictionary(row => row.Id);
    }
}
