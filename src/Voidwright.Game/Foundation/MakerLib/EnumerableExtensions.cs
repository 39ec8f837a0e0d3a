namespace QuillEngine;

/// <summary>Small additions to sequences. The plain forms of ToHashSet are the framework's own.</summary>
public static class EnumerableExtensions
{
    public static HashSet<TElement> ToHashSet<TSource, TElement>(
        this IEnumerable<TSource> source,
        Func<TSource, TElement> elementSelector,
        IEqualityComparer<TElement>? comparer = null
    )
    {
        ArgumentNullException.ThrowIfNull(source);
        ArgumentNullException.ThrowIfNull(elementSelector);
        return new(source.Select(elementSelector), comparer);
    }
}
