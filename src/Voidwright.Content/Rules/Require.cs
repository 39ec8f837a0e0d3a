namespace Voidwright.Content;

/// <summary>The ways in which rules state what must hold of rows.</summary>
internal static class Require
{
    /// <summary>A breach for each row of which something does not hold; <paramref name="must"/> completes "It must".</summary>
    public static IEnumerable<string> Must<T>(this IEnumerable<T> rows, string must, Func<T, bool> holds)
        where T : Row => rows.Where(row => !holds(row)).Select(row => $"{row.GetType().Name} {row.Id} must {must}.");

    public static IEnumerable<string> That(bool holds, string breach) => holds ? [] : [breach];

    /// <summary>A breach for each row that can be reached from itself by following <paramref name="next"/>.</summary>
    public static IEnumerable<string> NoCycles<T>(Catalog catalog, string through, Func<T, IEnumerable<int>> next)
        where T : Row =>
        catalog
            .All<T>()
            .Must(
                $"not lead back to itself through its {through}",
                start =>
                {
                    var seen = new HashSet<int>();
                    var open = new Stack<int>(next(start));
                    while (open.TryPop(out var id))
                    {
                        if (seen.Add(id) && catalog.Find<T>(id) is { } row)
                        {
                            foreach (var further in next(row))
                                open.Push(further);
                        }
                    }
                    return !seen.Contains(start.Id);
                }
            );
}
