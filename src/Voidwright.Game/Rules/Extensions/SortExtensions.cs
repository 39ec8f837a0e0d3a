using System.Runtime.InteropServices;

namespace Voidwright.Game;

/// <summary>Sorts a list in place, keeping equal elements in the order that they had.</summary>
public static class SortExtensions
{
    public static void StableSort<T>(this IList<T> list) => Refill(list, list.Order());

    /// <summary>A plain list or array that is in order already costs no allocation, which matters to those who sort in every frame.</summary>
    public static void StableSort<T>(this IList<T> list, Comparison<T> comparison)
    {
        if (!IsOrdered(list, comparison))
            Refill(list, list.Order(Comparer<T>.Create(comparison)));
    }

    public static void StableSort<T>(this IList<T> list, IComparer<T> comparer) => Refill(list, list.Order(comparer));

    public static void StableSortBy<T, TKey>(this IList<T> list, Func<T, TKey> key) => Refill(list, list.OrderBy(key));

    /// <summary>Plain lists and arrays, which are what is sorted in every frame, are read without a call for each element.</summary>
    private static bool IsOrdered<T>(IList<T> list, Comparison<T> comparison)
    {
        ReadOnlySpan<T> items = list switch
        {
            List<T> plain => CollectionsMarshal.AsSpan(plain),
            T[] array => array,
            _ => [.. list],
        };
        for (var i = 1; i < items.Length; i++)
        {
            if (comparison(items[i - 1], items[i]) > 0)
                return false;
        }
        return true;
    }

    private static void Refill<T>(IList<T> list, IEnumerable<T> ordered)
    {
        T[] sorted = [.. ordered];
        for (var i = 0; i < sorted.Length; i++)
            list[i] = sorted[i];
    }
}
