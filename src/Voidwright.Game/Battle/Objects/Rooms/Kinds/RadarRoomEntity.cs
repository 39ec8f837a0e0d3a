namespace Voidwright.Game;

/// <summary>Cuts as many frames off the enemy's cloak as its design's capacity.</summary>
public sealed class RadarRoomEntity : ReloadRoomEntity
{
    public override bool CanDo => base.CanDo && Ship.enemyShipEntity.Cloaking;

    public override void RoomAction()
    {
        base.RoomAction();
        Ship.enemyShipEntity.CloakingFrame -= Design.Capacity;
        Ship.enemyShipEntity.UpdateCloakDisplay();
        this.Sound("Radar.ogg");
    }
}
