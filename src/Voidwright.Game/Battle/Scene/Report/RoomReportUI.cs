namespace Voidwright.Game;

/// <summary>What the battle report says of one room.</summary>
public sealed class RoomReportUI : SubReportUI
{
    public void InitializeRoomReport(BattleReport.ShipReport.RoomReport room) =>
        ShowEntry(
            room.roomName,
            ("Damage received", room.damageHp),
            ("HP Repaired", room.repairedHp),
            ("Room Destroyed", room.isDestroyed),
            ("EMP Duration(Frames)", room.empDuration),
            ("Missiles Fired", room.missilesUsed),
            ("Crafts Launched", room.craftsUsed),
            ("Androids Deployed", room.androidsUsed),
            ("Charges Fired", room.chargesUsed),
            ("Activations", room.activations)
        );
}
