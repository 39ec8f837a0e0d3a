namespace Voidwright.Game;

/// <summary>
/// A value for each type of room, found by the type's number: a battle asks for its rooms of a type many times a frame,
/// and a table keyed by the enumeration itself compares its keys through the library's comparer, which boxes them in the
/// forms of its code that come before the optimised one. A type that the game does not name is kept aside.
/// </summary>
public sealed class RoomTypeTable<T>
    where T : class, new()
{
    private static readonly int Named = (int)Enum.GetValues<RoomType>().Max() + 1;

    private readonly T?[] named = new T?[Named];
    private Dictionary<int, T>? others;

    /// <summary>Null for a type that holds nothing.</summary>
    public T? this[RoomType type]
    {
        get => (uint)type < (uint)Named ? named[(int)type] : others?.GetValueOrDefault((int)type);
        set
        {
            if ((uint)type < (uint)Named)
                named[(int)type] = value;
            else if (value is null)
                others?.Remove((int)type);
            else
                (others ??= [])[(int)type] = value;
        }
    }

    /// <summary>The type's value, made empty first if it has none.</summary>
    public T GetOrAdd(RoomType type) => this[type] ?? (this[type] = new T());

    public void Clear()
    {
        Array.Clear(named);
        others?.Clear();
    }
}
