namespace Voidwright.Game;

/// <summary>A run of lift rooms that stand directly on top of each other and share one car.</summary>
public sealed class LiftLane
{
    /// <summary>From the bottom room upwards.</summary>
    public readonly List<RoomEntity> tracks = [];
    public SpriteDesign? liftSprite;

    /// <summary>The mean of the rooms' capacities, which are in hundredths.</summary>
    public double Speed => tracks.Sum(track => track.RoomDesign?.Capacity ?? 0) / (tracks.Count * 100.0);
}
