namespace Voidwright.Game;

/// <summary>One room on screen, with the cells that it covers and the modules and crew that are in it.</summary>
public partial class RoomEntity : GameEntity
{
    private const double HalfCell = Grid.GRID_WIDTH / 2;

    /// <summary>The design of a view that has no record, such as an entry of the inventory.</summary>
    public RoomDesign? inventoryRoomDesign;

    /// <summary>The room's width in cells.</summary>
    public int positionNum;
    public bool isMainSceneEntity = true;
    public SceneObject? moduleContainer;
    public List<ModuleEntity> modules = [];

    /// <summary>The cells under the room, in which the ship's last row and column stand for any beyond them.</summary>
    public List<Grid> surroundingGrids = [];

    /// <summary>The cells under the room, once a battle has arranged them.</summary>
    public List<Grid> occupiedGrids = [];

    public RoomEntity() => gameEntityType = GameEntityType.Room;

    public VWRoom? Room { get; set; }

    public RoomDesign? RoomDesign => Room is { } room ? room.RoomDesign : inventoryRoomDesign;

    /// <summary>Sealed, since no kind of room has an id of its own: the AI reads many rooms' ids in every frame of a battle.</summary>
    public sealed override int Id => Room?.RoomId ?? 0;

    /// <summary>The centre of the cell that is drawn at the room's top left. It is kept in the record.</summary>
    public override Vector2Double Position
    {
        get => Room?.Position ?? base.Position;
        set
        {
            base.Position = value;
            Room?.Position = value;
        }
    }

    /// <summary>The room's centre in the ship's coordinates.</summary>
    public override Vector2Double LocalPosition =>
        new(Transform.Width * 0.5 - HalfCell + Position.x, Position.y - (Transform.Height * 0.5 - HalfCell));

    /// <summary>The room's centre in the coordinates of the ship's own position.</summary>
    public override Vector2Double PositionInWorld => shipEntity is null ? LocalPosition : PlaceInWorld(new());

    /// <summary>Writes <see cref="PositionInWorld"/> into that point, which is returned, so that a caller can keep one point.</summary>
    public Vector2Double PlaceInWorld(Vector2Double into)
    {
        if (shipEntity is not { } ship)
        {
            var local = LocalPosition;
            into.Set(local.x, local.y);
            return into;
        }
        into.Set(
            ship.Position.x + (Position.x + Width * 0.5 - HalfCell) * ship.Transform.LocalScale.X,
            ship.Position.y + (Position.y - Height * 0.5 + HalfCell)
        );
        return into;
    }

    /// <summary>The room's top left corner, measured from the ship's bottom left.</summary>
    public Vector3 TopLeftPointShipRelative =>
        Room is { } room && shipEntity?.VWShip?.ShipDesign is { } hull
            ? new(room.Column * EntityParts.Cell, (hull.Rows - room.Row) * EntityParts.Cell, 0)
            : Vector3.Zero;

    public virtual string ModuleTemplatePathString => "ModuleTemplateNew";

    /// <summary>In whole units.</summary>
    public virtual int MaxSystemPower => RoomDesign?.ServerMaxSystemPower ?? 0;

    /// <summary>In whole units.</summary>
    public virtual int MaxPowerGenerated => RoomDesign?.ServerMaxPowerGenerated ?? 0;

    /// <summary>The whole units of power that the room can still take.</summary>
    public int AvailableSystemPower => (Room?.SystemPower ?? 0) / 100;

    /// <summary>As a percentage.</summary>
    public virtual double DamageReduction =>
        (1 - 100.0 / (CountTotalArmorBuff() + (Room?.TotalDefenceBonus ?? 0) + 100)) * 100;

    public int ModuleCapacity =>
        Room?.RoomDesign is { } design
            ? Math.Min(
                design.Columns - 1,
                ResearchManager
                    .Instance.GetHighestCompletedResearchOfType(ResearchDesignType.ModuleCapacity)
                    ?.ResearchDesign?.Argument
                    ?? 0
            )
            : 0;

    /// <summary>Brings the room's badge and count up to date.</summary>
    public virtual void CheckNotifications() { }

    /// <summary>Checks the notifications a moment after the delay, and not on the same frame as every other room.</summary>
    public void DelayedNotificationCheck(float delay)
    {
        if (IsActiveAndEnabled)
            RunAfter(delay + Rng.Range(0.5f, 1f), CheckNotifications);
    }

    /// <summary>The armour of the walls beside the room. A wall counts once for each cell along which it touches.</summary>
    public int CountTotalArmorBuff()
    {
        return surroundingGrids.Sum(cell =>
            ArmorAt(cell.column - 1, cell.row)
            + ArmorAt(cell.column + 1, cell.row)
            + ArmorAt(cell.column, cell.row - 1)
            + ArmorAt(cell.column, cell.row + 1)
        );

        int ArmorAt(int column, int row) =>
            shipEntity?.gridMap.CellAt(column, row)?.Room?.Room?.RoomDesign is { RoomType: RoomType.Wall } wall
                ? wall.Capacity
                : 0;
    }

    public void UpdateSurroundingGrids()
    {
        surroundingGrids.Clear();
        if (shipEntity is { } ship)
            surroundingGrids.AddRange(
                Footprint().Select(place => ship.NearestCell(place.Column, place.Row)).OfType<Grid>()
            );
    }

    public void ArrangeOccupiedGrids()
    {
        if (Room is not null && shipEntity is { gridMap: var map })
            occupiedGrids = [.. Footprint().Select(place => map.CellAt(place.Column, place.Row)).OfType<Grid>()];
    }

    /// <summary>The cell at a position along the room's floor, which is as low as its scaffolding is tall.</summary>
    public Grid? GetGridByPositionNum(int positionNum)
    {
        if (Room is not { RoomDesign: { } design } room)
            return null;
        var rows = design.ConstructionSprite?.Height / (int)Grid.GRID_WIDTH ?? design.Rows;
        return shipEntity?.NearestCell(room.Column + positionNum, room.Row + rows - 1);
    }

    public void ActivateAllModules() => modules.ForEach(module => module.SetActive(true));

    /// <summary>Builds the module views anew, in the order of their designs' priorities.</summary>
    public void ArrangeModules()
    {
        modules.Clear();
        if (!moduleContainer.Exists())
            return;
        SharedManager.DestroyAllChildObjects(moduleContainer.Transform);
        if (Room is not { } room)
            return;
        room.RearrangeModulesByPriority();
        var template = Templates.Get(ModuleTemplatePathString);
        foreach (var (index, item) in room.ModuleItems.Index())
        {
            if (item.ItemDesign is not { } design || CreateModule(template, item) is not { } module)
                continue;
            module.SetId(index);
            module.SceneObject.Name = $"{SceneObject.Name}-{design.ItemDesignName}-{index}({design.Priority})";
            module.InitializeModule(item, this, index);
            module.SetActive(true);
            modules.Add(module);
        }
    }

    public virtual ModuleEntity? CreateModule(Template moduleTemplate, VWItem moduleItem) =>
        moduleContainer?.AddPart(moduleTemplate).GetComponent<ModuleEntity>();

    /// <summary>The places that the record covers, column by column.</summary>
    private IEnumerable<(int Column, int Row)> Footprint() =>
        Room is { RoomDesign: { } design } room
            ? from column in Enumerable.Range(room.Column, positionNum)
            from row in Enumerable.Range(room.Row, design.Rows)
            select (column, row)
            : [];
}
