namespace Voidwright.Game;

// The cells that rooms stand on and crew walk along, and the ways from a point to its cells.
public partial class ShipEntity
{
    private const int CellPixels = (int)Grid.GRID_WIDTH;

    /// <summary>Empty until <see cref="CreateGridsNew"/> has run.</summary>
    public GridMap gridMap = new(new Grid[0, 0]);

    /// <summary>The object that shows the cells' outlines.</summary>
    public Template? gridTemplate;

    /// <summary>The cells of the boxes asked for so far, by the part of the box that lies on the grid.</summary>
    private readonly Dictionary<long, List<Grid>> dicTargetedGrids = [];
    private Texture? gridOutline;

    /// <param name="flip">Puts column 0 on the right.</param>
    /// <param name="createGridObjects">Draws the outlines of the cells.</param>
    public void CreateGridsNew(ShipDelegate? del, bool flip, bool createGridObjects)
    {
        if (VWShip is not { } ship)
            return;
        SharedManager.DestroyAllChildObjects(gridLayer.Transform);
        dicTargetedGrids.Clear();
        gridMap = new(new Grid[ship.columns, ship.rows]) { isFlipped = flip };
        for (var row = 0; row < ship.rows; row++)
        {
            for (var column = 0; column < ship.columns; column++)
            {
                var (id, mask) = (row * ship.columns + column + 1, ship.mask[column, row]);
                gridMap.grid[column, row] = new(this, id, column, row, mask, flip) { IsActive = mask != 0 };
            }
        }

        if (createGridObjects && gridMap.grid.Length > 0)
            ShowGridOutline(ship);
        gridLayer.SetActive(true);
        del?.Invoke(this);
    }

    /// <summary>The cell under a point of the ship's own coordinates; none beyond the last column or row.</summary>
    public Grid? ConvertPositionToGrid(Vector2Double position)
    {
        var (x, y) = FromFirstCorner(position.x, position.y, Transform.Width, Transform.Height);
        return gridMap.CellAt((int)(x / Grid.GRID_WIDTH), (int)(y / Grid.GRID_WIDTH));
    }

    /// <summary>The cells about an entity's centre that hold a room of more than one row.</summary>
    /// <param name="radius">In hundredths of a cell.</param>
    /// <param name="numberOfGridsHit">The cells of the whole box that was searched, also those outside the ship.</param>
    public List<Grid> GetGridsWithinRadiusOfPosition(GameEntity target, int radius, out int numberOfGridsHit) =>
        CellsAround(target, radius, out numberOfGridsHit).FindAll(HoldsFullRoom);

    /// <summary>Whether the cell holds a room of more than one row.</summary>
    public static bool HoldsFullRoom(Grid cell) => cell.Room?.RoomDesign?.Rows > 1;

    /// <summary>The cells of the box about an entity's centre, whatever they hold. The list is shared: do not change it.</summary>
    /// <param name="radius">In hundredths of a cell.</param>
    /// <param name="numberOfGridsHit">The cells of the whole box that was searched, also those outside the ship.</param>
    public List<Grid> CellsAround(GameEntity target, int radius, out int numberOfGridsHit)
    {
        const double halfCell = Grid.GRID_WIDTH / 2;
        var centre = FromFirstCorner(
            target.Position.x + target.Width / 2 - halfCell,
            target.Position.y - target.Height / 2 + halfCell,
            Width,
            Height
        );
        var (minX, maxX, minY, maxY) = BoxAround(centre, radius);
        numberOfGridsHit = Math.Abs((maxY - minY) * (maxX - minX));
        return GetAllGridsFromBounds(minX, maxX, minY, maxY);
    }

    /// <summary>The cells of a box that leaves out its maxima, column by column. The list is shared: do not change it.</summary>
    public List<Grid> GetAllGridsFromBounds(int minX, int maxX, int minY, int maxY)
    {
        var (columns, rows) = (gridMap.grid.GetLength(0), gridMap.grid.GetLength(1));
        var (fromColumn, fromRow) = (Math.Clamp(minX, 0, columns), Math.Clamp(minY, 0, rows));
        var (toColumn, toRow) = (Math.Clamp(maxX, fromColumn, columns), Math.Clamp(maxY, fromRow, rows));

        // A grid is far smaller than 65,536 cells a side, so the four bounds fit one number. A key of a type of its own
        // would have its code compiled when a laser first sweeps a ship, in the middle of that frame.
        var key = (uint)fromColumn | (long)(uint)toColumn << 16 | (long)(uint)fromRow << 32 | (long)(uint)toRow << 48;
        if (!dicTargetedGrids.TryGetValue(key, out var cells))
            dicTargetedGrids[key] = cells = CellsIn(fromColumn, toColumn, fromRow, toRow);
        return cells;
    }

    /// <param name="radius">In hundredths of a cell.</param>
    public List<Grid> GetAllGridsFromPositionByRadius(Vector2Double position, int radius)
    {
        var (minX, maxX, minY, maxY) = BoxAround(
            FromFirstCorner(position.x, position.y, Transform.Width, Transform.Height),
            radius
        );
        return CellsIn(
            Math.Max(0, minX),
            Math.Min(maxX, gridMap.grid.GetLength(0)),
            Math.Max(0, minY),
            Math.Min(maxY, gridMap.grid.GetLength(1))
        );
    }

    /// <summary>The cell at that place, or the last of its column or row for a place beyond it.</summary>
    public Grid? NearestCell(int column, int row) =>
        gridMap.CellAt(Math.Min(column, gridMap.grid.GetLength(0) - 1), Math.Min(row, gridMap.grid.GetLength(1) - 1));

    /// <summary>The cell of a room that is drawn at its top left.</summary>
    public Grid? AnchorCell(VWRoom room, RoomDesign design) =>
        NearestCell(gridMap.isFlipped ? room.Column + design.Columns - 1 : room.Column, room.Row);

    private static (int MinX, int MaxX, int MinY, int MaxY) BoxAround((double X, double Y) centre, int radius)
    {
        var reach = Grid.GRID_WIDTH * radius / 100;
        return (
            (int)Math.Floor((centre.X - reach) / Grid.GRID_WIDTH),
            (int)Math.Ceiling((centre.X + reach) / Grid.GRID_WIDTH),
            (int)Math.Floor((centre.Y - reach) / Grid.GRID_WIDTH),
            (int)Math.Ceiling((centre.Y + reach) / Grid.GRID_WIDTH)
        );
    }

    /// <summary>How far a point lies from the outer corner of the cell at column 0 and row 0.</summary>
    private (double X, double Y) FromFirstCorner(double x, double y, double width, double height) =>
        (Math.Abs(isFlipped ? x - width / 2 : x + width / 2), Math.Abs(y - height / 2));

    /// <summary>The cells from the first column and row up to the last ones left out, column by column.</summary>
    private List<Grid> CellsIn(int fromColumn, int toColumn, int fromRow, int toRow)
    {
        List<Grid> cells = [];
        for (var column = fromColumn; column < toColumn; column++)
        {
            for (var row = fromRow; row < toRow; row++)
                cells.Add(gridMap.grid[column, row]);
        }
        return cells;
    }

    private void ShowGridOutline(VWShip ship)
    {
        if (gridTemplate is null)
            return;
        gridOutline?.Destroy();
        gridOutline = PaintGridOutline(ship.columns, ship.rows);
        var root = gridLayer.AddPart(gridTemplate, "GridRoot");
        root.Transform.Size = EntityParts.SizeOf(ship);
        root.GetComponent<SpriteRenderer>()?.Sprite = new(gridOutline);
        root.DrawIn(DrawLayers.Grid, 1);
        if (FeatureManager.animateGrid)
            root.DrawWith(ship.gridFlashMaterial);
    }

    /// <summary>
    /// The cells' outlines, the texture's rows from the top down: black where a pixel is on a cell's frame, clear
    /// elsewhere. Only a pixel in the first or last row or column of a cell can be on a frame, and a new texture is
    /// clear, so only those pixels are looked at: about a sixth of them.
    /// </summary>
    internal Texture PaintGridOutline(int columns, int rows)
    {
        var (width, height) = (columns * CellPixels, rows * CellPixels);
        var outline = new Texture(width, height);
        for (var y = 0; y < height; y++)
        {
            var fromTop = height - 1 - y;
            if (fromTop % CellPixels is 0 or CellPixels - 1)
            {
                for (var x = 0; x < width; x++)
                    Mark(x);
                continue;
            }
            for (var cellX = 0; cellX < width; cellX += CellPixels)
            {
                Mark(cellX);
                Mark(cellX + CellPixels - 1);
            }

            void Mark(int x)
            {
                if (IsOnCellFrame(x, fromTop))
                    outline.SetPixel(x, y, Color.Black);
            }
        }
        return outline;
    }

    /// <summary>Whether a pixel, counted from the top left, is in the two-pixel ring astride an active cell's edge.</summary>
    private bool IsOnCellFrame(int x, int y)
    {
        var (across, down) = (EdgeStep(x), EdgeStep(y));
        if (across == 0 && down == 0)
            return false;
        var (column, row) = (x / CellPixels, y / CellPixels);
        return IsActive(column, row)
            || IsActive(column + across, row)
            || IsActive(column, row + down)
            || IsActive(column + across, row + down);

        static int EdgeStep(int pixel) =>
            (pixel % CellPixels) switch
            {
                0 => -1,
                CellPixels - 1 => 1,
                _ => 0,
            };

        bool IsActive(int shownColumn, int shownRow) =>
            gridMap.CellAt(gridMap.isFlipped ? gridMap.grid.GetLength(0) - 1 - shownColumn : shownColumn, shownRow)
                is { IsActive: true };
    }
}
