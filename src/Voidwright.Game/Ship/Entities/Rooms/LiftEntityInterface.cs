namespace Voidwright.Game;

/// <summary>The car of a lift lane, at home or in battle.</summary>
public interface LiftEntityInterface
{
    double Speed { get; set; }

    Vector2Double Position { get; set; }

    Vector2Double LocalPosition { get; }

    /// <summary>Whether the cell is the top left one of a room of the lane.</summary>
    bool TracksContainsGrid(Grid grid);

    bool TracksContainsRoom(RoomEntity roomEntity);

    /// <summary>Sets the speed, rounded to two decimals.</summary>
    void SetSpeed(double newSpeed);
}
