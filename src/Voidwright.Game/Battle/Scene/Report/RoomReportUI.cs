/*
 * Lists one room's figures under the room's name, pairing each label with its value for ShowEntry.
 * ShipReportUI creates one such entry per room and repeats the same nine figures as totals, so a
 * new figure belongs in both places.
 */
namespace Voidwright.Game;

/// <summary>What the battle report says of one room.</summary>
public sealed class RoomReportUI : SubReportUI
{
    public void InitializeRoomReport(BattleReport.ShipReport.RoomReport room) =>
        ShowEntry(
            room.roomName,
            ("Damage received: {0}", room.damageHp),
            ("HP Repaired: {0}", room.repairedHp),
            ("Room Destroyed: {0}", room.isDestroyed),
            ("EMP Duration(Frames): {0}", room.empDuration),
            ("Missiles Fired: {0}", room.missilesUsed),
            ("Crafts Launched: {0}", room.craftsUsed),
            ("Androids Deployed: {0}", room.androidsUsed),
            ("Charges Fired: {0}", room.chargesUsed),
            ("Activations: {0}", room.activations)
        );
}
