namespace Voidwright.Game;

/// <summary>Hurts every boarder in it, though only one whom it can see sets it off.</summary>
public sealed class TrapRoomEntity : ReloadRoomEntity
{
    public override bool CanDo =>
        base.CanDo && enemyCharactersInRoom.Exists(static boarder => boarder.CloakingFrame <= 0);

    public override void RoomAction()
    {
        base.RoomAction();
        foreach (var boarder in enemyCharactersInRoom.ToArray())
            boarder.TakeDamage(this, Design.Capacity * 100);
        this.Sound("LightSaber.ogg");
    }
}
