namespace Voidwright.Game;

/// <summary>The car of a lift lane outside battle. It shares the record of the lane's bottom room.</summary>
public sealed class LiftMainEntity : RoomMainEntity, LiftEntityInterface
{
    /// <summary>How far above its position the car is drawn.</summary>
    private const double CarRise = 7;

    /// <summary>From the bottom room upwards.</summary>
    public List<RoomEntity> tracks = [];
    public int originRoomId;

    public double Speed { get; set; }

    public override Vector2Double Position
    {
        get => base.Position;
        set
        {
            base.Position = value;
            Transform.LocalPosition = LocalPosition.ConvertToVector2().WithZ(Transform.LocalPosition.Z);
        }
    }

    public override Vector2Double LocalPosition => new(Position.x, Position.y + CarRise);

    public bool TracksContainsGrid(Grid grid) =>
        tracks.Exists(track => track.Room?.Column == grid.column && track.Room.Row == grid.row);

    public bool TracksContainsRoom(RoomEntity roomEntity) => tracks.Contains(roomEntity);

    public void SetSpeed(double newSpeed) =>
        Speed = (int)Math.Round(newSpeed * 100, MidpointRounding.AwayFromZero) / 100.0;
}
