/*
 * Raises the ship's cloak counter when the room acts and zeroes it on destruction, updating the
 * display after either change.
 */
namespace Voidwright.Game;

/// <summary>Cloaks the ship for as many frames as its design's capacity.</summary>
public sealed class CloakingRoomEntity : ReloadRoomEntity
{
    public override void RoomAction()
    {
        base.RoomAction();
        // Cloaks do not add up: at a capacity of 200, a counter of 50 becomes 200, while 200 or
        // more stays and is not counted in the report.
        if (Ship.CloakingFrame >= Design.Capacity)
            return;
        Ship.CloakingFrame = Design.Capacity;
        Ship.UpdateCloakDisplay();
        Ship.VWBattleShip?.ShipReport?.cloakCount += 1;
    }

    public override void Destroyed()
    {
        base.Destroyed();
        ResetCloak();
    }

    public void ResetCloak()
    {
        Ship.CloakingFrame = 0;
        Ship.UpdateCloakDisplay();
    }
}
