/*
 * Gives the size of each buildable room type in grid cells, and the pixels per cell that turn it
 * into a size on screen. Extension.RoomTypeSizePixels multiplies the two.
 */
namespace Voidwright.Game;

/// <summary>The fixed measures of ships that players design themselves.</summary>
public static class UGCConstants
{
    public const int POPULAR_VOTE_THRESHOLD = 1;

    /// <summary>Pixels to a grid cell.</summary>
    public const int roomChunkSize = 25;

    /// <summary>
    /// Columns come first, then rows: a Bridge of (4, 2) at 25 pixels a cell is 100 wide and 50
    /// high. The indexer throws for a type without an entry, so a new buildable room type needs one
    /// here.
    /// </summary>
    public static readonly IReadOnlyDictionary<RoomType, (int Columns, int Rows)> RoomTypeSize = new Dictionary<
        RoomType,
        (int, int)
    >
    {
        // Listed so that looking up None gives an empty size and does not throw.
        [RoomType.None] = (0, 0),
        [RoomType.Laser] = (3, 2),
        [RoomType.Bridge] = (4, 2),
        [RoomType.Engine] = (3, 2),
        [RoomType.Lift] = (1, 1),
        [RoomType.Bedroom] = (3, 2),
        [RoomType.Shield] = (3, 2),
        [RoomType.Storage] = (3, 2),
        [RoomType.Reactor] = (3, 2),
        [RoomType.Missile] = (3, 2),
        [RoomType.Teleport] = (3, 2),
        [RoomType.Mineral] = (2, 2),
        [RoomType.Gas] = (2, 2),
        [RoomType.Command] = (3, 2),
        [RoomType.Research] = (3, 2),
        [RoomType.Wall] = (1, 1),
        [RoomType.Council] = (3, 2),
        [RoomType.Carrier] = (5, 2),
        [RoomType.AntiCraft] = (2, 2),
        [RoomType.Medical] = (2, 2),
        [RoomType.Trap] = (1, 1),
        [RoomType.Radar] = (2, 2),
        [RoomType.Stealth] = (3, 2),
        [RoomType.Training] = (2, 2),
        [RoomType.Cannon] = (3, 3),
        [RoomType.Corridor] = (1, 1),
        [RoomType.StationMissile] = (4, 3),
        [RoomType.Android] = (2, 2),
        [RoomType.Printer] = (2, 2),
        [RoomType.Supply] = (2, 2),
        [RoomType.SuperWeapon] = (4, 3),
        [RoomType.Recycling] = (2, 2),
        [RoomType.Hull] = (1, 1),
    };
}
