/*
 * Keeps a dictionary of amounts and, beside it, a total that Add, Remove and Clear adjust as they
 * go. The total is not recomputed from the entries, so a new way of changing them must adjust it
 * too.
 */
namespace Voidwright.Game;

/// <summary>Amounts by key, with a running total of what was added and removed. Writing through the indexer bypasses the total.</summary>
public sealed class SumDictionary<TKey> : ICollection<KeyValuePair<TKey, decimal>>
    where TKey : notnull
{
    private readonly IDictionary<TKey, decimal> _allValues = new Dictionary<TKey, decimal>();

    public decimal TotalSum { get; private set; }
    public int Count => _allValues.Count;
    public bool IsReadOnly => false;

    /// <summary>
    /// Reading a missing key throws; TryGetValue is the way to ask without that.
    /// </summary>
    public decimal this[TKey key]
    {
        get => _allValues[key];
        set => _allValues[key] = value;
    }

    public void Add(TKey key, decimal amount)
    {
        TotalSum += amount;
        _allValues[key] = amount;
    }

    public void Add(KeyValuePair<TKey, decimal> item) => Add(item.Key, item.Value);

    /// <summary>
    /// Looks up the stored amount first, so the total drops by just that much. A missing key gives
    /// false and leaves the total alone.
    /// </summary>
    public bool Remove(TKey key) => TryGetValue(key, out var amount) && Remove(KeyValuePair.Create(key, amount));

    public bool Remove(KeyValuePair<TKey, decimal> item)
    {
        TotalSum -= item.Value;
        return _allValues.Remove(item.Key);
    }

    public void Clear()
    {
        _allValues.Clear();
        TotalSum = 0;
    }

    public bool ContainsKey(TKey key) => _allValues.ContainsKey(key);

    public bool TryGetValue(TKey key, out decimal amount) => _allValues.TryGetValue(key, out amount);

    /// <summary>
    /// Key and amount must both match: with 5 stored under a key, asking for 6 gives false.
    /// </summary>
    public bool Contains(KeyValuePair<TKey, decimal> item) => _allValues.Contains(item);

    public void CopyTo(KeyValuePair<TKey, decimal>[] array, int arrayIndex) => _allValues.CopyTo(array, arrayIndex);

    public IEnumerator<KeyValuePair<TKey, decimal>> GetEnumerator() => _allValues.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
