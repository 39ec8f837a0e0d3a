/*
 * Holds no elements itself: reads cast on the way out, writes and searches cast on the way in
 * through Back, and everything lands in the base list.
 */
namespace Voidwright.Game;

/// <summary>A live view of a list under another element type. An element that is not of that type fails when it is read.</summary>
public sealed class CastedList<TTo, TFrom>(IList<TFrom> baseList) : IList<TTo>
{
    public IList<TFrom> BaseList => baseList;
    public int Count => baseList.Count;
    public bool IsReadOnly => baseList.IsReadOnly;

    public TTo this[int index]
    {
        get => (TTo)(object)baseList[index]!;
        set => baseList[index] = Back(value);
    }

    public void Add(TTo item) => baseList.Add(Back(item));

    public void Insert(int index, TTo item) => baseList.Insert(index, Back(item));

    /// <summary>
    /// An item that cannot be cast to TFrom throws here instead of giving false.
    /// </summary>
    public bool Contains(TTo item) => baseList.Contains(Back(item));

    public int IndexOf(TTo item) => baseList.IndexOf(Back(item));

    public bool Remove(TTo item) => baseList.Remove(Back(item));

    public void RemoveAt(int index) => baseList.RemoveAt(index);

    public void Clear() => baseList.Clear();

    public void CopyTo(TTo[] array, int arrayIndex)
    {
        // Walks the casting enumerator, so elements before a failing one have already been copied.
        foreach (var item in this)
            array[arrayIndex++] = item;
    }

    public IEnumerator<TTo> GetEnumerator() => new CastedEnumerator<TTo, TFrom>(baseList.GetEnumerator());

    IEnumerator IEnumerable.GetEnumerator() => baseList.GetEnumerator();

    /// <summary>
    /// Null passes if TFrom is a reference or nullable type, and throws for other value types.
    /// </summary>
    private static TFrom Back(TTo item) => (TFrom)(object)item!;
}
