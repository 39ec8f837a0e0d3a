namespace Voidwright.Game;

/// <summary>
/// Lists of rooms for each type of room, found by the type's number: a battle asks for its rooms of a type many times a
/// frame, and a table keyed by the enumeration itself compares its keys through the library's comparer, which boxes them
/// in the forms of its code that come before the optimised one. A type that the game does not name is kept aside.
/// </summary>
public sealed class RoomsByType
{
    private static readonly int Named = (int)Enum.GetValues<RoomType>().Max() + 1;

    private readonly List<RoomBattleEntity>?[] named = new List<RoomBattleEntity>?[Named];
    private Dictionary<int, List<RoomBattleEntity>>? others;

    /// <summary>Null for a type that has no list.</summary>
    public List<RoomBattleEntity>? this[RoomType type]
    {
        get => (uint)type < (uint)named.Length ? named[(int)type] : others?.GetValueOrDefault((int)type);
        set
        {
            if ((uint)type < (uint)named.Length)
                named[(int)type] = value;
            else if (value is null)
                others?.Remove((int)type);
            else
                (others ??= [])[(int)type] = value;
        }
    }

    /// <summary>The type's list, made empty first if it has none.</summary>
    public List<RoomBattleEntity> GetOrAdd(RoomType type)
    {
        if (this[type] is { } rooms)
            return rooms;
        List<RoomBattleEntity> made = [];
        this[type] = made;
        return made;
    }

    public void Clear()
    {
        Array.Clear(named);
        others?.Clear();
    }
}
