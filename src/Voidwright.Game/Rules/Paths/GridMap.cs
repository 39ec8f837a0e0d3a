namespace Voidwright.Game;

/// <summary>Where crew can walk in a ship: along the floor rows of its rooms, and up and down between stacked lifts.</summary>
public sealed partial class GridMap(Grid[,] cells)
{
    public const int AVALIABLE_SYMBOL = 1;
    public const int UNAVALIABLE_SYMBOL = 0;

    private const int CellPixels = (int)Grid.GRID_WIDTH;

    /// <summary>Every cell, by column and then row.</summary>
    public readonly Grid[,] grid = cells;
    public readonly List<RoomEntity> liftsArray = [];

    /// <summary>By a cell's id, the ids of its neighbours and whether a step leads there.</summary>
    public readonly Dictionary<int, Dictionary<int, bool>> nodeLinkDictionary = [];

    /// <summary>By a cell, the cells that its links lead to, as far as they go; forgotten whenever a link changes.</summary>
    private readonly Dictionary<Grid, bool[]> reachableFrom = [];

    /// <summary>By a cell's place, a bit for each step that its links allow; null until a search needs it after a change.</summary>
    private byte[]? waysByPlace;

    /// <summary>What the searches use again, one after the other.</summary>
    private readonly PriorityQueue<Trail, (int Estimate, int Age)> open = new();
    private int[] walkScratch = [];
    public ShipEntity? shipEntity;
    public bool isFlipped;

    // It covers the hull's picture, which may be smaller or larger than the grid.
    private int[,] mapData = new int[0, 0];

    private int Columns => grid.GetLength(0);
    private int Rows => grid.GetLength(1);

    /// <summary>Works out the floors and links from the ship's room views. Paths found before are not updated.</summary>
    public void Initialize(ShipEntity ship)
    {
        shipEntity = ship;
        ArrangeMapData(ship);
        BuildNodeLinkDictionary();
        BreakLiftYLink();
    }

    /// <summary>The cell at that place, or null outside the grid.</summary>
    public Grid? CellAt(int x, int y) => (uint)x < Columns && (uint)y < Rows ? grid[x, y] : null;

    /// <summary>Whether crew can stand there.</summary>
    public bool GetX(int x, int y) => IsOnMap(x, y) && mapData[x, y] != UNAVALIABLE_SYMBOL;

    /// <summary>Marks a cell. A place beyond the last column or row counts as the last.</summary>
    public void SetX(int x, int y, int value)
    {
        (x, y) = (Math.Min(x, Columns - 1), Math.Min(y, Rows - 1));
        if (IsOnMap(x, y))
            mapData[x, y] = value;
    }

    public bool LinkAvailableFromPoint(Grid from, Grid to) =>
        nodeLinkDictionary.TryGetValue(from.ID, out var links) && links.GetValueOrDefault(to.ID);

    public void SetLinkFromGrid(Grid from, Grid to, bool status)
    {
        reachableFrom.Clear();
        waysByPlace = null;
        nodeLinkDictionary.GetValueOrDefault(from.ID)?[to.ID] = status;
    }

    /// <summary>Whether the cell is the top left one of a lift.</summary>
    public bool PointBelongsToLift(Grid cell) =>
        liftsArray.Exists(lift => lift.Room?.Column == cell.column && lift.Room.Row == cell.row);

    private static int CellsToCover(int pixels) => (int)Math.Ceiling(pixels / Grid.GRID_WIDTH);

    private bool IsOnMap(int x, int y) => (uint)x < mapData.GetLength(0) && (uint)y < mapData.GetLength(1);

    private IEnumerable<Grid> CellsOnMap() => grid.Cast<Grid>().Where(cell => IsOnMap(cell.column, cell.row));

    private void ArrangeMapData(ShipEntity ship)
    {
        var hull = ship.VWShip?.ShipDesign?.ExteriorSprite;
        mapData = hull is null ? new int[Columns, Rows] : new int[CellsToCover(hull.Width), CellsToCover(hull.Height)];
        liftsArray.Clear();
        foreach (var view in ship.roomEntities)
        {
            if (view.Room is not { RoomDesign: { RoomType: not RoomType.Wall } design } room)
                continue;

            // A room's floor is as large as its scaffolding picture.
            var columns = design.ConstructionSprite?.Width / CellPixels ?? design.Columns;
            var rows = design.ConstructionSprite?.Height / CellPixels ?? design.Rows;
            for (var x = room.Column; x < room.Column + columns; x++)
                SetX(x, room.Row + rows - 1, AVALIABLE_SYMBOL);
            if (design.RoomType == RoomType.Lift)
                liftsArray.Add(view);
        }
    }

    private void BuildNodeLinkDictionary()
    {
        reachableFrom.Clear();
        waysByPlace = null;
        nodeLinkDictionary.Clear();
        foreach (var cell in CellsOnMap())
        {
            var walkable = GetX(cell.column, cell.row)
                ? NeighboursOf(cell).Where(next => GetX(next.column, next.row))
                : [];
            nodeLinkDictionary[cell.ID] = walkable.ToDictionary(next => next.ID, _ => true);
        }
    }

    private void BreakLiftYLink()
    {
        foreach (var upper in CellsOnMap())
        {
            if (
                CellAt(upper.column, upper.row + 1) is { } lower
                && !(PointBelongsToLift(upper) && PointBelongsToLift(lower))
            )
            {
                SetLinkFromGrid(upper, lower, false);
                SetLinkFromGrid(lower, upper, false);
            }
        }
    }
}
