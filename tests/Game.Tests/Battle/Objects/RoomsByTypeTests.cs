/*
 * Checks that the table makes a list for a type only on GetOrAdd, then returns that same list
 * until it is set to null or the table is cleared.
 */
namespace Voidwright.Game.Tests;

public sealed class RoomsByTypeTests
{
    /// <summary>
    /// The values -1 and int.MaxValue cannot serve directly as array indexes, yet must work like
    /// any other type.
    /// </summary>
    public static TheoryData<RoomType> Types =>
        [RoomType.None, RoomType.Laser, RoomType.Booster, (RoomType)(-1), (RoomType)36, (RoomType)int.MaxValue];

    [Theory]
    [MemberData(nameof(Types))]
    public void Each_type_keeps_its_own_list_until_cleared(RoomType type)
    {
        var table = new RoomsByType();
        var other = table.GetOrAdd(RoomType.Shield);
        Assert.Null(table[type]);

        var made = table.GetOrAdd(type);
        Assert.Same(made, table.GetOrAdd(type));
        Assert.Same(made, table[type]);
        Assert.NotSame(other, made);

        table[type] = null;
        Assert.Null(table[type]);
        Assert.Same(other, table[RoomType.Shield]);

        table.GetOrAdd(type);
        table.Clear();
        Assert.Null(table[type]);
        Assert.Null(table[RoomType.Shield]);
    }
}
