namespace Voidwright.Game;

/// <summary>The car of a lift lane in battle, which follows the first in its queue. It shares the bottom room's record.</summary>
public sealed class LiftBattleEntity : RoomBattleEntity, LiftEntityInterface
{
    /// <summary>From the bottom room upwards.</summary>
    public List<RoomEntity> tracks = [];

    private Vector2Double position = new();

    /// <summary>In units a frame.</summary>
    public double Speed { get; set; }

    /// <summary>The car's own place. That of the record stays with the room.</summary>
    public override Vector2Double Position
    {
        get => position;
        set
        {
            position = value;
            // The car moves in most frames, so its drawn place is worked out as LocalPosition is, without a point.
            Transform.LocalPosition = new Vector2((float)position.x, (float)LocalY).WithZ(Transform.LocalPosition.Z);
        }
    }

    public override Vector2Double LocalPosition => new(position.x, LocalY);

    private double LocalY => position.y + Height % Grid.GRID_WIDTH * 0.5;

    public CharacterBattleEntity? TakingCharacter => characterQueue is [var first, ..] ? first : null;

    public bool TracksContainsGrid(Grid grid)
    {
        foreach (var track in tracks)
        {
            if (track.Room is { } room && room.Column == grid.column && room.Row == grid.row)
                return true;
        }
        return false;
    }

    public bool TracksContainsRoom(RoomEntity roomEntity) => tracks.Contains(roomEntity);

    public void SetSpeed(double newSpeed) => Speed = Math.Round(newSpeed * 100, MidpointRounding.AwayFromZero) / 100;

    public void CharacterCalledLift(CharacterBattleEntity member) => CharacterAskForQueue(member);

    public void CharacterLeaveLift(CharacterBattleEntity member)
    {
        member.isBoardingLift = false;
        CharacterLeaveQueue(member);
    }

    public override void RunActions()
    {
        if (TakingCharacter is not { Position.y: var floor } rider)
            return;
        var (gap, step) = (FourPlaces(floor - position.y), FourPlaces(Speed));
        if (Math.Abs(gap) > step)
        {
            Position = new(position.x, position.y + (floor > position.y ? step : -step));
            return;
        }

        Position = new(position.x, floor);
        rider.LiftArrived();

        static double FourPlaces(double value) => Math.Round(value * 10_000, MidpointRounding.ToEven) / 10_000;
    }
}
