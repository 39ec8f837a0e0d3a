namespace Voidwright.Game;

/// <summary>The value in which a verified battle differed from the server's.</summary>
public enum SyncErrorType
{
    None,
    HP,
    Shield,
    PositionX,
    PositionY,
    Exist,
    RoomStatus,
    RoomRow,
    CapacityUsed,
    TargetId,
    AssignedPower,
    Progress,
    Level,
    Stamina,
    CurrentRoom,
    Fatigue,
    Speed,
    ArrivedFrame,
    OriginRoom,
    ActionFrame,
}
