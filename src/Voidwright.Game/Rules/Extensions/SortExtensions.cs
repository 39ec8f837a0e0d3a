namespace Voidwright.Game;

/// <summary>Sorts a list in place, keeping equal elements in the order that they had.</summary>
public static class SortExtensions
{
    public static void StableSort<T>(this IList<T> list) => Refill(list, list.Order());

    /// <summary>A list that is in order already costs no allocation, which matters to those who sort in every frame.</summary>
    public static void StableSort<T>(this IList<T> list, Comparison<T> comparison)
    {
        var ordered = 1;
        while (ordered < list.Count && comparison(list[ordered - 1], list[ordered]) <= 0)
            ordered++;
        if (ordered < list.Count)
            Refill(list, list.Order(Comparer<T>.Create(comparison)));
    }

    public static void StableSort<T>(this IList<T> list, IComparer<T> comparer) => Refill(list, list.Order(comparer));

    public static void StableSortBy<T, TKey>(this IList<T> list, Func<T, TKey> key) => Refill(list, list.OrderBy(key));

    private static void Refill<T>(IList<T> list, IEnumerable<T> ordered)
    {
        T[] sorted = [.. ordered];
        for (var i = 0; i < sorted.Length; i++)
            list[i] = sorted[i];
    }
}
