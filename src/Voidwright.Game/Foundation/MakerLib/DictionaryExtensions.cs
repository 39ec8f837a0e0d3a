namespace QuillEngine;

/// <summary>Small additions to dictionaries.</summary>
public static class DictionaryExtensions
{
    public static bool AddIfKeyNotPresent<TKey, TValue>(this IDictionary<TKey, TValue> dict, TKey key, TValue value) =>
        dict.TryAdd(key, value);

    public static bool TryAddKey<TKey, TValue>(this IDictionary<TKey, TValue> dict, TKey key, TValue value) =>
        dict.TryAdd(key, value);

    public static void AddOrUpdate<TKey, TValue>(this IDictionary<TKey, TValue> dict, TKey key, TValue value) =>
        dict[key] = value;

    /// <summary>An endless sequence of values drawn, with repetition, from those present at its first step.</summary>
    public static IEnumerable<TValue> RandomValues<TKey, TValue>(this IDictionary<TKey, TValue> dict)
    {
        List<TValue> values = [.. dict.Values];
        while (true)
            yield return Rng.Pick(values);
    }
}
