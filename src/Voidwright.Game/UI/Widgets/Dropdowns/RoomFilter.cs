namespace Voidwright.Game;

/// <summary>The filters of the inventory's rooms. The names are the labels, and the numbers are stored.</summary>
public enum RoomFilter
{
    ALL,
    WPN,
    DEF,
    SUP,
    RES,
}
