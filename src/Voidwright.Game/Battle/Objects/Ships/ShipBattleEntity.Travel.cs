namespace Voidwright.Game;

// How crew get about: paths along the floors, the lifts between them and the teleports off the ship.
public sealed partial class ShipBattleEntity
{
    /// <summary>Stands for a rider's id where a cell is on no lift's track.</summary>
    public const int NoLift = 0;

    /// <summary>Stands for a rider's id where the lift carries nobody.</summary>
    public const int NoRider = -1;

    public readonly List<LiftBattleEntity> battleLifts = [];

    /// <summary>By the ids of the first and the last cell. No room moves in a battle, so a path stays good.</summary>
    private readonly Dictionary<(int Start, int End), List<Grid>> _cachedPath = [];

    public List<LiftBattleEntity> Lifts => battleLifts;

    public static bool CompareGrid(Grid a, Grid b) => (a.ID, a.column, a.row) == (b.ID, b.column, b.row);

    public override void BuildLiftWithSortedDictionary(OrderedDictionary<int, List<RoomEntity>> liftDictionary)
    {
        battleLifts.ForEach(lift => lift.DestroyObject());
        battleLifts.Clear();
        foreach (var lane in LanesOf(liftDictionary))
        {
            if (lane.tracks[0].Room is not { } origin || gridMap.CellAt(origin.Column, origin.Row) is not { } cell)
                continue;
            var car = CreateLiftCar(lane, battleLifts.Count);
            car.DrawWith(Record.unlitShipHsbMaterial);
            car.FadePart(1);
            var lift = car.AddComponent(
                new LiftBattleEntity
                {
                    shipEntity = this,
                    Room = origin,
                    tracks = lane.tracks,
                }
            );
            lift.Position = cell.LocalPosition;
            lift.SetSpeed(lane.Speed);
            battleLifts.Add(lift);
        }
    }

    /// <summary>The lift on whose track a crew member stands, or that carries them.</summary>
    public LiftBattleEntity? GetLiftEntityByCharacter(CharacterBattleEntity member)
    {
        foreach (var lift in battleLifts)
        {
            if ((member.currentGrid is { } cell && lift.TracksContainsGrid(cell)) || lift.TakingCharacter == member)
                return lift;
        }
        return null;
    }

    /// <summary>Calls the lift that serves a crew member's next cell.</summary>
    /// <returns>The id of whom it carried before the call, <see cref="NoRider"/> or <see cref="NoLift"/>.</returns>
    public int CharacterGettingIntoLiftAtNextGrid(CharacterBattleEntity member, Grid grid)
    {
        if (LiftAt(grid) is not { } lift)
            return NoLift;
        if (lift != GetLiftEntityByCharacter(member))
            CharacterReleaseLift(member);
        var rider = lift.TakingCharacter;
        lift.CharacterCalledLift(member);
        return rider?.Id ?? NoRider;
    }

    public void CharacterReleaseLift(CharacterBattleEntity member)
    {
        foreach (var lift in battleLifts)
            lift.CharacterLeaveLift(member);
    }

    /// <summary>The speed of the lift that carries a crew member; 0 if none does.</summary>
    public double GetYSpeedOfCharacterEntity(CharacterBattleEntity member) =>
        battleLifts.Find(lift => lift.TakingCharacter == member)?.Speed ?? 0;

    /// <returns>The id of whom the cell's lift carries, <see cref="NoRider"/> or <see cref="NoLift"/>.</returns>
    public int GridBelongsToLift(Grid? grid) =>
        grid is not null && LiftAt(grid) is { } lift ? lift.TakingCharacter?.Id ?? NoRider : NoLift;

    /// <summary>A new list of the cells from one to the other, both included; empty if there is no way.</summary>
    public List<Grid> FindingPathFromStart(Grid? start, Grid? des) => [.. KnownPath(start, des)];

    /// <summary>The cells of that path, counted without copying it; 0 if there is no way.</summary>
    public int PathLength(Grid? start, Grid? des) => KnownPath(start, des).Count;

    /// <summary>The teleport room that the cell is in, or else the first of those that are nearest on foot.</summary>
    /// <param name="checkRoomState">Leaves out those that are wrecked, protected or stunned.</param>
    public TeleportRoomEntity? GetClosestTeleportRoomToGrid(Grid? startGrid, bool checkRoomState)
    {
        TeleportRoomEntity? closest = null;
        var shortest = int.MaxValue;
        foreach (var room in RoomsOf(RoomType.Teleport))
        {
            if (room is not TeleportRoomEntity { Room.RoomStatus: RoomStatus.Normal } teleport)
                continue;
            if (checkRoomState && teleport is not { IsAlive: true, CanFunction: true, IsPaused: false })
                continue;
            if (startGrid?.Room?.Id == teleport.Id)
                return teleport;
            var steps = KnownPath(startGrid, teleport.teleportGrid).Count;
            if (steps > 0 && steps < shortest)
                (closest, shortest) = (teleport, steps);
        }
        return closest;
    }

    public Grid? GetClosestTeleportPointToGrid(Grid? startGrid, bool checkRoomState) =>
        GetClosestTeleportRoomToGrid(startGrid, checkRoomState)?.teleportGrid;

    /// <summary>The way to the nearest teleport, or just the present cell if none can be reached; null on a ship without one.</summary>
    public List<Grid>? FindPathToTeleportRoomForCharacter(CharacterBattleEntity member)
    {
        if (RoomsOf(RoomType.Teleport).Count == 0 || member.currentGrid is not { } here)
            return null;
        return GetClosestTeleportPointToGrid(here, IsHeadingHome(member)) is { } pad && !CompareGrid(pad, here)
            ? FindingPathFromStart(here, pad)
            : [here];
    }

    public bool IsRoomLinkedToTeleport(RoomEntity room) =>
        GetClosestTeleportPointToGrid(room.GetGridByPositionNum(0), checkRoomState: false) is not null;

    /// <summary>Queues somebody who is bound for the other ship at the nearest teleport.</summary>
    public void TeleportCharacter(CharacterBattleEntity member)
    {
        if (member.isTargetingAnotherShip)
            GetClosestTeleportRoomToGrid(
                member.IsOnAnotherShip ? member.targetGrid : member.currentGrid,
                checkRoomState: false
            )
                ?.CharacterAskForQueue(member);
    }

    /// <summary>Has a boarder who is bound for a room at home fetched back.</summary>
    public bool CheckRetrieveToOriginalShip(CharacterBattleEntity member, RoomBattleEntity? room, Grid? returnCell) =>
        IsHeadingHome(member) && room is not null && Driver.RetrieveToNotShip(this, member, room, returnCell);

    public void CharacterReleaseTeleportRoom(CharacterBattleEntity member)
    {
        foreach (var teleport in RoomsOf(RoomType.Teleport))
            teleport.CharacterLeaveQueue(member);
    }

    private static bool IsHeadingHome(CharacterBattleEntity member) =>
        member is { IsOnAnotherShip: true, isTargetingAnotherShip: false };

    private LiftBattleEntity? LiftAt(Grid cell)
    {
        foreach (var lift in battleLifts)
        {
            if (lift.TracksContainsGrid(cell))
                return lift;
        }
        return null;
    }

    private IReadOnlyList<Grid> KnownPath(Grid? start, Grid? end)
    {
        if (start is null || end is null)
            return [];
        if (!_cachedPath.TryGetValue((start.ID, end.ID), out var path))
            _cachedPath[(start.ID, end.ID)] = path = gridMap.ImproveFromStart(start, end);
        return path;
    }
}
