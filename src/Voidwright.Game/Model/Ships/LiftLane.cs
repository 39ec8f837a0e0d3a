namespace Voidwright.Game;

/// <summary>Lift rooms stacked in one column, which share one car.</summary>
public class LiftLane
{
    /// <summary>From the bottom upwards.</summary>
    public List<RoomEntity> tracks = [];
    public SpriteDesign? liftSprite;
}
