/*
 * Adds the teleport cell, which is null until assigned.
 */
namespace Voidwright.Game;

public partial class TeleportRoomEntity : ReloadRoomEntity
{
    public Grid? teleportGrid;
}
