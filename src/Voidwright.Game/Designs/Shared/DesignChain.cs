namespace Voidwright.Game;

/// <summary>Walks designs that name one another, such as the levels of an upgrade.</summary>
internal static class DesignChain
{
    /// <summary>Yields the start and each design after it. A chain that loops ends before its first repeat.</summary>
    public static IEnumerable<T> From<T>(T start, Func<T, T?> next)
        where T : class
    {
        var visited = new HashSet<T>();
        for (T? design = start; design != null && visited.Add(design); design = next(design))
            yield return design;
    }
}
