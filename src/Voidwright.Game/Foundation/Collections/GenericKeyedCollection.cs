using System.Collections.ObjectModel;

namespace Voidwright.Game;

/// <summary>A list that can also be searched by a key, which a function takes from each item.</summary>
public sealed class GenericKeyedCollection<TKey, TValue>(
    Func<TValue, TKey> itemKey,
    IEqualityComparer<TKey>? comparer = null,
    int threshold = 0
) : KeyedCollection<TKey, TValue>(comparer, threshold)
    where TKey : notnull
{
    private readonly Func<TValue, TKey> _itemKey = itemKey ?? throw new ArgumentNullException(nameof(itemKey));

    /// <summary>
    /// The items in their order, to be read without a call through the collection's interfaces for each one, as walks
    /// that are made many times a frame need. Only read it: a change must go through the collection, which keeps the keys.
    /// </summary>
    public List<TValue> InOrder => inOrder ??= (List<TValue>)Items;

    private List<TValue>? inOrder;

    protected override TKey GetKeyForItem(TValue item) => _itemKey(item);
}
