namespace Voidwright.Game;

/// <summary>One cell of a ship. Row 0 is the top row, and column 0 is the left one of a ship that is not mirrored.</summary>
public sealed class Grid
{
    /// <summary>The side of a cell in world units.</summary>
    public const double GRID_WIDTH = 25;

    private const string LiftMessage = "You cannot place this lift here as there is another lift adjacent to it.";
    private const string GridMessage =
        "You cannot place this room here as the target grid does not support its room type.";

    /// <summary>Counted row by row from 1.</summary>
    public readonly int ID;
    public readonly int column;
    public readonly int row;

    /// <summary>The kinds of grid that the cell supports, as bits. 0 lies outside the hull.</summary>
    public int mask;

    /// <summary>The cell's centre, measured from the ship's.</summary>
    public Vector2 localPos;
    public Vector3 worldPos;
    public ShipEntity shipEntity;

    /// <summary>The object that shows the cell, while it is drawn.</summary>
    public SceneObject? sceneObject;

    public Grid(ShipEntity shipEntity, int id, int x, int y, int mask, bool flipped)
    {
        (this.shipEntity, ID, column, row, this.mask) = (shipEntity, id, x, y, mask);
        var fromCentre = GRID_WIDTH * x + (GRID_WIDTH / 2 - shipEntity.Width / 2.0);
        localPos = new(
            (float)(flipped ? -fromCentre : fromCentre),
            (float)(shipEntity.Height / 2.0 - (GRID_WIDTH / 2 + GRID_WIDTH * y))
        );
    }

    /// <summary>The room that stands on the cell.</summary>
    public RoomEntity? Room
    {
        get => field.OrNull();
        set;
    }

    public bool IsActive { get; set; }
    public string Name => $"Grid({column},{row})";
    public Vector2Double LocalPosition => new(localPos);
    public Vector3 WorldPosition => shipEntity.Transform.Position + new Vector3(localPos.X, localPos.Y, 0);
    public bool DoesContainsLift => Room?.Room?.RoomDesign?.RoomType == RoomType.Lift;

    /// <summary>Whether a room of this design cannot stand with its top left corner on this cell.</summary>
    /// <param name="isValidForSwap">A room of the same size stands exactly there, and the two can change places.</param>
    /// <param name="errorMessage">The reason, where the player needs one.</param>
    public bool IsAreaInvalid(
        RoomEntity? movingRoomEntity,
        RoomDesign roomDesign,
        ShipEntity shipEntity,
        out bool isValidForSwap,
        out string? errorMessage
    )
    {
        isValidForSwap = false;
        errorMessage = null;
        if (
            shipEntity is not { VWShip: { } ship, gridMap: { } map }
            || ship.rows < row + roomDesign.Rows
            || ship.columns < column + roomDesign.Columns
        )
            return true;

        foreach (var (x, y) in Area(column, row, roomDesign))
        {
            if (!isValidForSwap && map.grid[x, y].Room is { RoomDesign: { } standing } occupant)
            {
                if (!movingRoomEntity.Exists() || !CoincidesWith(occupant, standing, roomDesign))
                    return true;
                if (SwapObstacle(movingRoomEntity.Room, roomDesign, standing, ship, map) is { } obstacle)
                    return Refuse(obstacle, out errorMessage);
                isValidForSwap = true;
            }

            if (!Supports(ship, x, y, roomDesign))
                return Refuse(GridMessage, out errorMessage);
        }
        return IsLiftBesideLift(roomDesign, column, row, map) && Refuse(LiftMessage, out errorMessage);
    }

    private static IEnumerable<(int X, int Y)> Area(int left, int top, RoomDesign design) =>
        from x in Enumerable.Range(left, design.Columns)
        from y in Enumerable.Range(top, design.Rows)
        select (x, y);

    private static bool Supports(VWShip ship, int x, int y, RoomDesign design) =>
        (uint)x < ship.columns && (uint)y < ship.rows && (ship.mask[x, y] & design.SupportedGridTypes) != 0;

    private static bool IsLiftBesideLift(RoomDesign design, int x, int y, GridMap map) =>
        design.RoomType == RoomType.Lift
        && (map.CellAt(x + 1, y) is { DoesContainsLift: true } || map.CellAt(x - 1, y) is { DoesContainsLift: true });

    private static bool Refuse(string reason, out string? errorMessage)
    {
        errorMessage = reason.Translate();
        return true;
    }

    private bool CoincidesWith(RoomEntity occupant, RoomDesign standing, RoomDesign placed) =>
        standing.Columns == placed.Columns
        && standing.Rows == placed.Rows
        && occupant.Room?.Row == row
        && occupant.Room.Column == column;

    /// <summary>Why the room standing here cannot take the moving room's old place. A stored room leaves no place to take.</summary>
    private string? SwapObstacle(VWRoom? moving, RoomDesign placed, RoomDesign standing, VWShip ship, GridMap map)
    {
        if (moving is null || moving.RoomStatus == RoomStatus.Inventory)
            return null;
        if (IsLiftBesideLift(standing, moving.Column, moving.Row, map))
            return LiftMessage;
        if (!Area(moving.Column, moving.Row, placed).All(cell => Supports(ship, cell.X, cell.Y, standing)))
            return GridMessage;
        return IsLiftBesideLift(placed, column, row, map) ? LiftMessage : null;
    }
}
