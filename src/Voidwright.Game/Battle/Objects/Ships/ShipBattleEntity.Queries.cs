namespace Voidwright.Game;

// What others ask about the ship's rooms, engines and shape. Replays depend on the order of every list, and on the
// moment at which each kept answer is first worked out.
public sealed partial class ShipBattleEntity
{
    private static readonly List<RoomBattleEntity> NoRooms = [];
    private static readonly List<EngineRoomEntity> NoEngines = [];

    private List<RoomBattleEntity>? roomEntitiesByTypeNone;

    private static readonly int RoomTypes = (int)Enum.GetValues<RoomType>().Max() + 1;
    private static readonly int Categories = (int)Enum.GetValues<CategoryType>().Max() + 1;

    /// <summary>
    /// The rooms of each category and type that have hit points to lose, in the order of the ship's rooms, at the place
    /// that <see cref="KindSlot"/> gives. A look-up here is an index: these are asked for dozens of times a frame.
    /// </summary>
    private readonly List<RoomBattleEntity>?[] roomsWithHpByKind = new List<RoomBattleEntity>?[RoomTypes * Categories];
    private List<EngineRoomEntity>? cachedEngines;
    private Vector2Double? _innerCenter;
    private Extent deckColumns;
    private Extent deckRows;
    private bool decksKnown;

    /// <summary>A new list of the rooms that have hit points to lose.</summary>
    public List<RoomBattleEntity> TargetableRoomEntities => allRooms.FindAll(static room => room.MaxHp > 0);

    /// <summary>The chance of dodging a missile, in percent. An engine that is being upgraded adds nothing to it.</summary>
    /// <remarks>Asked by the HUD in every frame, so it walks the engines without a query; the sum keeps their order.</remarks>
    public double TotalDodge
    {
        get
        {
            var dodge = 0d;
            foreach (var engine in Engines)
            {
                if (IsWorking(engine) && engine.Room?.RoomStatus == RoomStatus.Normal)
                    dodge += engine.Dodge;
            }
            return BattleManager.DodgeFormulaDefault(dodge);
        }
    }

    public double TotalIndividualDodge
    {
        get
        {
            var dodge = 0d;
            foreach (var engine in Engines)
            {
                if (IsWorking(engine))
                    dodge += engine.IndividualDodge;
            }
            return dodge;
        }
    }

    public int TotalActiveEngines
    {
        get
        {
            var count = 0;
            foreach (var engine in Engines)
            {
                if (IsWorking(engine))
                    count++;
            }
            return count;
        }
    }

    public int TotalAvailableEngines => AvailableEngines.Count();

    public int TotalEnginePower => WorkingEngines.Sum(static engine => engine.AssignedPower);

    /// <summary>The height of the part of the grid that has cells.</summary>
    public double InnerHeight => DeckRows.Length;

    /// <summary>The width of the part of the grid that has cells.</summary>
    public double InnerWidth => DeckColumns.Length;

    /// <summary>The centre of that part, where it was when first asked for: it does not follow the hover.</summary>
    public Vector2Double InnerCenterPosition
    {
        get
        {
            var (columns, rows) = (DeckColumns, DeckRows);
            var (left, right) = isDefendingShip ? (columns.After, columns.Before) : (columns.Before, columns.After);
            return _innerCenter ??= new(
                Position.x + left * 0.5 - right * 0.5,
                Position.y + rows.After * 0.5 - rows.Before * 0.5
            );
        }
    }

    private IEnumerable<EngineRoomEntity> AvailableEngines
    {
        get
        {
            InitializeEngineCache();
            return cachedEngines?.Where(static engine => IsBuilt(engine)) ?? [];
        }
    }

    private IEnumerable<EngineRoomEntity> WorkingEngines => AvailableEngines.Where(static engine => IsWorking(engine));

    /// <summary>The engine rooms, for the sums that the HUD asks for in every frame and walks without a query.</summary>
    private List<EngineRoomEntity> Engines
    {
        get
        {
            InitializeEngineCache();
            return cachedEngines ?? NoEngines;
        }
    }

    private Extent DeckColumns
    {
        get
        {
            MeasureDecks();
            return deckColumns;
        }
    }

    private Extent DeckRows
    {
        get
        {
            MeasureDecks();
            return deckRows;
        }
    }

    /// <summary>Whether a condition over all the ship's rooms has been tested, which settled what all its rooms are.</summary>
    internal bool AllRoomsSettled => roomEntitiesByTypeNone is not null;

    /// <summary>The rooms of a type, or all for <see cref="RoomType.None"/>. The list is the ship's: only read it.</summary>
    /// <param name="includeNoHp">Counts only for all rooms, and only the first time: that answer holds for the whole battle.</param>
    public List<RoomBattleEntity> GetRoomEntitiesByType(RoomType type, bool includeNoHp) =>
        type == RoomType.None
            ? roomEntitiesByTypeNone ??= includeNoHp ? [.. allRooms] : TargetableRoomEntities
            : RoomsOf(type);

    /// <summary>A new list of the matching rooms that have hit points to lose. None stands for any category or type.</summary>
    public List<RoomBattleEntity> GetRoomEntitiesWithPowerByCategoryAndRoomType(
        CategoryType category,
        RoomType type,
        bool includeDestroyedRoom,
        int excludedRoomId = 0
    )
    {
        List<RoomBattleEntity> found = [];
        FindRoomEntitiesWithPower(found, category, type, includeDestroyedRoom, excludedRoomId);
        return found;
    }

    /// <summary>Adds those same rooms, in the same order, to a list that the caller keeps.</summary>
    public void FindRoomEntitiesWithPower(
        List<RoomBattleEntity> found,
        CategoryType category,
        RoomType type,
        bool includeDestroyedRoom,
        int excludedRoomId = 0
    )
    {
        var rooms = RoomEntitiesWithPower(category, type, includeDestroyedRoom, excludedRoomId);
        foreach (var room in rooms.Kept)
        {
            if (rooms.Admits(room))
                found.Add(room);
        }
    }

    /// <summary>The same rooms, to be picked from the ship's own list by a caller that filters them further.</summary>
    public RoomsWithPower RoomEntitiesWithPower(
        CategoryType category,
        RoomType type,
        bool includeDestroyedRoom,
        int excludedRoomId = 0
    ) => new(RoomsWithHpOf(category, type), includeDestroyedRoom, excludedRoomId);

    /// <summary>
    /// Asked many times a frame. A battle's rooms keep their design and status, so their list is kept until the rooms are
    /// set up again; a room of another record can finish its construction at any moment, and then it is made afresh.
    /// </summary>
    private List<RoomBattleEntity> RoomsWithHpOf(CategoryType category, RoomType type)
    {
        var slot = KindSlot(category, type);
        if (slot >= 0 && roomsWithHpByKind[slot] is { } kept)
            return kept;
        List<RoomBattleEntity> rooms = [];
        var isFixed = true;
        foreach (var room in type == RoomType.None ? allRooms : RoomsOf(type))
        {
            isFixed &= room.Room is VWBattleRoom;
            if ((category == CategoryType.None || (int)category == room.CategoryInt) && room.MaxHp > 0)
                rooms.Add(room);
        }
        if (isFixed && slot >= 0)
            roomsWithHpByKind[slot] = rooms;
        return rooms;
    }

    /// <returns>-1 for a category or type that the game does not name, whose rooms are then found afresh each time.</returns>
    private static int KindSlot(CategoryType category, RoomType type) =>
        (uint)category < (uint)Categories && (uint)type < (uint)RoomTypes ? (int)category * RoomTypes + (int)type : -1;

    /// <param name="radius">In hundredths of a cell.</param>
    /// <param name="getAllTargets">Includes rooms that have no hit points to lose.</param>
    public List<RoomBattleEntity> GetRoomsWithinRadiusOfPosition(
        GameEntity target,
        int radius,
        out int numberOfGridsHit,
        bool getAllTargets
    )
    {
        // Each room once, in the order of its first cell, and then those that are not wanted left out.
        List<RoomBattleEntity> rooms = [];
        foreach (var cell in CellsAround(target, radius, out numberOfGridsHit))
        {
            if (HoldsFullRoom(cell) && cell.Room is RoomBattleEntity room && !HasRoom(rooms, room.Id))
                rooms.Add(room);
        }
        if (!getAllTargets)
            rooms.RemoveAll(static room => !(room.MaxHp > 0));
        return rooms;

        // A handful of rooms: a walk, where a set of ids would have its code compiled at the first sweep of a laser.
        static bool HasRoom(List<RoomBattleEntity> rooms, int id)
        {
            foreach (var room in rooms)
            {
                if (room.Id == id)
                    return true;
            }
            return false;
        }
    }

    /// <summary>A new list of the crafts that the ship's carriers have in flight.</summary>
    public List<CraftEntity> GetCraftsOnShip() => GetCraftsOnShip([]);

    /// <summary>Empties the list and fills it with <see cref="GetCraftsOnShip()"/>.</summary>
    public List<CraftEntity> GetCraftsOnShip(List<CraftEntity> into)
    {
        into.Clear();
        foreach (var room in RoomsOf(RoomType.Carrier))
        {
            if (room is CarrierRoomEntity carrier)
                into.AddRange(carrier.crafts);
        }
        return into;
    }

    /// <summary>The carriers whose crafts <see cref="GetCraftsOnShip"/> lists, in its order, for a walk that keeps no list.</summary>
    public IReadOnlyList<RoomBattleEntity> Carriers => RoomsOf(RoomType.Carrier);

    public void InitializeEngineCache()
    {
        if (roomsInitialized)
            cachedEngines ??= [.. RoomsOf(RoomType.Engine).OfType<EngineRoomEntity>()];
    }

    /// <summary>The point above or below the decks through which a craft's path bends.</summary>
    /// <param name="flipMod">1 or -1, for one side or the other.</param>
    public Vector2Double GetInnerCraftFlightPathMiddlePosition(int flipMod, int distance) =>
        Beside(InnerCenterPosition, InnerHeight, flipMod, distance);

    /// <summary>The same point for the whole ship.</summary>
    public Vector2Double GetCraftFlightPathMiddlePosition(int flipMod, int distance) =>
        Beside(Position, Height, flipMod, distance);

    private static bool IsWorking(EngineRoomEntity engine) => IsBuilt(engine) && engine.AssignedPower >= 1;

    private static bool IsBuilt(RoomEntity room) => room.Room?.RoomStatus is RoomStatus.Normal or RoomStatus.Upgrading;

    private List<RoomBattleEntity> RoomsOf(RoomType type) => allRoomsInBattleByType[type] ?? NoRooms;

    /// <summary>
    /// Finds the first and last column and row that have cells, once. A craft's first launch asks for them in the middle
    /// of a frame, so this reads the grid in place rather than through a list and queries.
    /// </summary>
    private void MeasureDecks()
    {
        if (decksKnown)
            return;
        var mask = Record.mask;
        var (firstColumn, lastColumn, firstRow, lastRow) = (int.MaxValue, int.MinValue, int.MaxValue, int.MinValue);
        foreach (var cell in gridMap.grid)
        {
            if (mask[cell.column, cell.row] == 0)
                continue;
            firstColumn = Math.Min(firstColumn, cell.column);
            lastColumn = Math.Max(lastColumn, cell.column);
            firstRow = Math.Min(firstRow, cell.row);
            lastRow = Math.Max(lastRow, cell.row);
        }

        // A ship without cells measures as one cell at the origin.
        if (firstColumn > lastColumn)
            (firstColumn, lastColumn, firstRow, lastRow) = (0, 0, 0, 0);
        deckColumns = Extent.Between(firstColumn, lastColumn, Record.columns);
        deckRows = Extent.Between(firstRow, lastRow, Record.rows);
        decksKnown = true;
    }

    private List<Grid> DeckCells() =>
        [.. gridMap.grid.Cast<Grid>().Where(cell => Record.mask[cell.column, cell.row] != 0)];

    private Vector2Double Beside(Vector2Double centre, double height, int flipMod, int distance) =>
        new(centre.x, centre.y + (height * 0.5 + distance) * (isDefendingShip ? -1 : 1) * flipMod);

    /// <summary>How far the decks reach along one axis, in world units. <c>After</c> is measured from the last cell's start.</summary>
    private readonly record struct Extent(double Before, double Length, double After)
    {
        public static Extent Between(int first, int last, int count) =>
            new(Grid.GRID_WIDTH * first, Grid.GRID_WIDTH * (last - first + 1), Grid.GRID_WIDTH * (count - last));
    }
}

/// <summary>
/// A ship's rooms of a kind that have hit points to lose, in the ship's order, of which only those that it admits are
/// meant. Asked by many AI commands in every frame, so the rooms are picked where they are kept, and not copied first.
/// </summary>
/// <param name="Kept">The ship's list: only read it.</param>
/// <param name="IncludesDestroyed">Also admits the rooms whose hit points are gone.</param>
/// <param name="ExcludedRoomId">A room that is left out, or 0.</param>
public readonly record struct RoomsWithPower(List<RoomBattleEntity> Kept, bool IncludesDestroyed, int ExcludedRoomId)
{
    public static readonly RoomsWithPower None = new([], false, 0);

    public bool Admits(RoomBattleEntity room) =>
        (ExcludedRoomId == 0 || ExcludedRoomId != room.Id) && (IncludesDestroyed || room.Hp > 0);
}
