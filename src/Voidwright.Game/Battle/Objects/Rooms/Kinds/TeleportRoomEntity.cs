namespace Voidwright.Game;

/// <summary>Sends the crew in its queue to the enemy's ship: no fewer than its least range, and no more than its range.</summary>
public sealed class TeleportRoomEntity : ReloadRoomEntity
{
    /// <summary>The pad, from which crew leave and on which they come back.</summary>
    public Grid? teleportGrid;

    public override bool CanDo =>
        base.CanDo
        && characterQueue.Count >= Math.Max(1, Design.MinRange)
        && !Ship.Cloaking
        && !Ship.enemyShipEntity.Cloaking;

    /// <summary>The room stays full until it has sent somebody.</summary>
    public override void RoomAction()
    {
        if (PassDelay() && Teleport())
            FinishCycle();
    }

    /// <returns>Whether anybody had a destination that could take them.</returns>
    public bool Teleport()
    {
        List<CharacterBattleEntity> party =
        [
            .. characterQueue
                .Where(member => member.TargetRoom is { CanFunction: true })
                .Take(Design.Range >= 1 ? Design.Range : int.MaxValue),
        ];
        TeleportCrews(party);
        return party.Count > 0;
    }

    public void TeleportCrews(List<CharacterBattleEntity> party)
    {
        foreach (var member in party)
        {
            Driver.TeleportToNotShip(Ship, member);
            CharacterLeaveQueue(member);
        }
    }
}
