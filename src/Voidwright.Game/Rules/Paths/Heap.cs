namespace Voidwright.Game;

/// <summary>A list kept sorted by a comparer. Where an element lands among its equals decides which route a search finds.</summary>
public sealed class Heap<T> : IList<T>
    where T : notnull
{
    private readonly List<T> FList;
    private readonly IComparer<T> FComparer;
    private readonly bool FUseObjectsComparison;

    /// <summary>Without a comparer, the elements' own order is used.</summary>
    public Heap(IComparer<T>? comparer = null, int capacity = 0)
    {
        FList = new(Math.Max(0, capacity));
        FComparer = comparer ?? Comparer<T>.Default;
        FUseObjectsComparison = comparer is null;
    }

    public delegate bool Equality(T element, T wanted);

    public bool AddDuplicates { get; set; } = true;
    public int Count => FList.Count;
    public int Capacity => FList.Capacity;
    public bool IsReadOnly => false;

    public T this[int index]
    {
        get =>
            (uint)index < Count
                ? FList[index]
                : throw new ArgumentOutOfRangeException(
                    nameof(index),
                    "Index is less than zero or Index is greater than Count."
                );
        set => throw new InvalidOperationException("[] operator cannot be used to set a value in a Heap.");
    }

    /// <summary>Inserts the element in order and returns its place, or -1 for a duplicate that is not wanted.</summary>
    public int Add(T item)
    {
        if (FUseObjectsComparison && item is not (IComparable<T> or IComparable))
            throw new ArgumentException(
                "The Heap is set to use the IComparable interface of objects, and the object to add does not implement the IComparable interface."
            );

        var place = IndexOf(item);
        if (place >= 0 && !AddDuplicates)
            return -1;

        place = place < 0 ? ~place : place;
        FList.Insert(place, item);
        return place;
    }

    public int Push(T item) => Add(item);

    public void AddRange(IEnumerable<T> items)
    {
        foreach (var item in items)
            Add(item);
    }

    /// <summary>Takes off the last element.</summary>
    public T Pop()
    {
        if (FList is not [.., var last])
            throw new InvalidOperationException("The heap is empty.");

        FList.RemoveAt(Count - 1);
        return last;
    }

    /// <summary>Whether an element sorts equal to this one.</summary>
    public bool Contains(T item) => IndexOf(item) >= 0;

    public int IndexOf(T item) => IndexOf(item, 0);

    /// <summary>The place of an element that sorts equal to this one, else the complement of where it would go.</summary>
    public int IndexOf(T item, int start)
    {
        var place = FList.BinarySearch(start, Count - start, item, FComparer);
        while (place > start && FList[place - 1].Equals(item))
            place--;
        return place;
    }

    public int IndexOf(T item, Equality equality) => FList.FindIndex(element => equality(element, item));

    public int IndexOf(T item, int start, Equality equality) =>
        (uint)start < Count
            ? FList.FindIndex(start, element => equality(element, item))
            : throw new ArgumentException("Start index must belong to [0; Count-1].");

    public int IndexOfMin() => Count == 0 ? -1 : 0;

    public int IndexOfMax() => Count - 1;

    /// <summary>Removes the first element that equals this one, wherever it sorts.</summary>
    public bool Remove(T item) => FList.Remove(item);

    public void RemoveAt(int index) => FList.RemoveAt(index);

    public void Clear() => FList.Clear();

    /// <summary>Keeps only so many of the elements that sort equal to this one.</summary>
    public void LimitOccurrences(T Value, int numberToKeep)
    {
        ArgumentNullException.ThrowIfNull(Value);
        FList.RemoveAll(element => FComparer.Compare(element, Value) == 0 && numberToKeep-- <= 0);
    }

    /// <summary>Keeps only the last of each run of elements that sort equal.</summary>
    public void RemoveDuplicates()
    {
        for (var i = Count - 2; i >= 0; i--)
        {
            if (FComparer.Compare(FList[i], FList[i + 1]) == 0)
                FList.RemoveAt(i);
        }
    }

    public Heap<T> Clone()
    {
        var copy = new Heap<T>(FUseObjectsComparison ? null : FComparer, Capacity) { AddDuplicates = AddDuplicates };
        copy.FList.AddRange(FList);
        return copy;
    }

    public void Insert(int index, T item) =>
        throw new InvalidOperationException("Insert method cannot be called on a Heap.");

    public void InsertRange(int index, IEnumerable<T> items) =>
        throw new InvalidOperationException("Insert cannot be called on a Heap.");

    public void CopyTo(T[] array, int arrayIndex) => FList.CopyTo(array, arrayIndex);

    public IEnumerator<T> GetEnumerator() => FList.GetEnumerator();

    public override bool Equals(object? obj) => obj is Heap<T> other && FList.SequenceEqual(other.FList);

    public override int GetHashCode() => FList.GetHashCode();

    public override string ToString() => $"{{{string.Join("; ", FList)}}}";

    void ICollection<T>.Add(T item) => Add(item);

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
