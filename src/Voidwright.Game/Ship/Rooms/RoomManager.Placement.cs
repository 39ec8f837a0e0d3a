namespace Voidwright.Game;

// Carries out on the player's ship what the editor has decided. Whether a place is free is the editor's to check.
public partial class RoomManager
{
    /// <summary>What a provisional id counts each row as.</summary>
    private const int ProvisionalRowStride = 256;

    /// <summary>Puts a room that the server has not heard of yet on the ship, under an id that is never positive.</summary>
    public RoomMainEntity? CreateFakeRoom(
        ShipMainEntity shipEntity,
        int roomDesignID,
        int row,
        int column,
        RoomButtonClickDelegate? buttonDel
    )
    {
        if (shipEntity.VWMainShip is not { } ship || GetRoomDesignById(roomDesignID) is not { } design)
            return null;
        var now = SharedManager.CurrentTime();
        var room = new VWMainRoom
        {
            RoomId = -(row * ProvisionalRowStride + column),
            Row = row,
            Column = column,
            Locked = !BuildsAtOnce,
            RoomDesignId = roomDesignID,
            ShipId = ship.ShipId,
            ConstructionStartDate = now,
            ManufactureStartDate = now,
            ManufactureString = "",
            RoomStatus = RoomStatus.Building,
        };
        ship.AddRoom(room);
        return CreateRoom(
                false,
                shipEntity,
                room,
                design,
                buttonDel,
                !BuildsAtOnce,
                createSmoke: true,
                isMainSceneEntity: true
            ) as RoomMainEntity;
    }

    /// <summary>Begins building a room at once, and buys it.</summary>
    public RoomMainEntity? BuildNewRoom(
        ShipMainEntity shipEntity,
        int roomDesignID,
        int row,
        int column,
        RoomButtonClickDelegate? buttonDel,
        Action<VWServerMessage?, RoomMainEntity?>? endAction
    )
    {
        if (CreateFakeRoom(shipEntity, roomDesignID, row, column, buttonDel) is not { Room: { } room } view)
            return null;
        var startDate = room.ConstructionStartDate.ToString("s", CultureInfo.InvariantCulture);
        BuyRoom(roomDesignID, column, row, startDate, room.RoomId, shipEntity, endAction, view);
        return view;
    }

    /// <summary>Stands a room, with its parts and crew, on the cell that is to be its top left.</summary>
    /// <param name="unassignGrids">Frees the cells at the record's old place.</param>
    public void MoveRoomToGrid(
        SceneObject? roomObject,
        Grid? grid,
        ShipMainEntity? shipEntity,
        bool playSmokeAnim,
        bool unassignGrids
    )
    {
        if (
            grid is null
            || shipEntity.OrNull() is not { VWShip: { } ship } shipView
            || roomObject.OrNull()?.GetComponent<RoomEntity>() is not { Room: { RoomDesign: { } design } room } view
        )
            return;
        view.GetComponent<PointerTrigger>()?.Enabled = true;
        SizeRoom(view, design);
        view.Position = grid.LocalPosition;
        new RoomFitter(view, shipView, ship).Place();
        view.door[0]?.GetComponent<Renderer>()?.SortingOrder = 1;
        view.door[1]?.GetComponent<Renderer>()?.SortingOrder = 2;
        view.exterior?.SetActive(true);
        view.ShowExteriorSkin(ship.SkinItemDesign?.LogoSprite);

        if (unassignGrids)
            FreeCells(view, shipView);
        (room.Row, room.Column) = (grid.row, grid.column);
        CellsUnder(view, shipView).ForEach(cell => cell.Room = view);
        view.UpdateSurroundingGrids();

        var homeRoom = view as RoomMainEntity;
        homeRoom?.CheckRoomResources();
        // A working room loops; a room being built, upgraded or a store that shows its fill is set to its frame.
        if (view.FramePlayer is not null)
        {
            if (room.RoomStatus == RoomStatus.Normal && !view.ShowsFillLevel)
                view.FramePlayer.PlayAnimation(loop: true);
            else
                view.SetRoomAnimationFrame();
        }
        view.CheckNotifications();
        homeRoom?.CheckNotificationsWhenManufactured();
        if (playSmokeAnim)
            view.CreateBuildSmokeParticles();
        if (room.RoomType == RoomType.Lift)
            shipView.BuildLift();
        BringCrewAlong(view, shipView);
    }

    /// <summary>Takes a room off the grid, with what it has produced and its crew. Its view is the caller's to remove.</summary>
    public void StoreRoom(RoomMainEntity roomEntity, ShipEntity shipEntity)
    {
        if (roomEntity.Room is not { } room)
            return;
        roomEntity.SettleProduction();
        FreeCells(roomEntity, shipEntity);
        (room.RoomStatus, room.Row, room.Column) = (RoomStatus.Inventory, -1, -1);
        roomEntity.CheckNotifications();
        foreach (var member in roomEntity.friendlyCharactersInRoom.ToArray())
        {
            member.StopWander();
            CharacterManager.Instance.StoreCharacter(member);
        }

        if (room.RoomType == RoomType.Hull)
            shipEntity.VWShip?.ClearBonusHpCache();
        else if (room.RoomType == RoomType.Lift)
            shipEntity.BuildLift();
        roomEntity.exterior?.SetActive(false);
    }

    /// <summary>Pays a price that the player has agreed to, finishes the room at once, and then tells the server.</summary>
    public void ConfirmNewBuildRushRoom(RoomMainEntity roomEntity, VWResourceGroup rushCost, Action? endAction)
    {
        if (UserManager.Glint < rushCost.quantity)
        {
            SharedManager.ShowInsufficientGlintDialogue(rushCost);
            return;
        }

        if (roomEntity.Room is not { RoomStatus: RoomStatus.Building or RoomStatus.Upgrading } room)
            return;
        UserManager.Glint -= rushCost.quantity;
        room.ConstructionStartDate = room.ConstructionStartDate.AddSeconds(-room.ConstructionTimeRemaining);
        roomEntity.StopRoomConstructionTimer();
        roomEntity.ConstructionFinished(false);
        RushRoomConstruction(room.RoomId, new(SceneObject, error => RushRoomConstructionComplete(error, endAction)));
    }

    /// <summary>A refusal leaves the two ends apart, so it ends in a reload.</summary>
    public static void RushRoomConstructionComplete(VWServerMessage? error, Action? endAction)
    {
        if (error is null)
            endAction?.Invoke();
        else
            AlertController.ShowAlert(
                "Oops".Translate(),
                error.Message,
                isError: true,
                () => AlertController.ForceDisconnect(false)
            );
    }

    /// <summary>The cells at the record's place; none at all when that reaches beyond the ship.</summary>
    private static List<Grid> CellsUnder(RoomEntity view, ShipEntity shipView) =>
        view.Room is { RoomDesign: { } design } room
        && shipView.GetAllGridsFromBounds(room.Column, room.Column + design.Columns, room.Row, room.Row + design.Rows)
            is var cells
        && cells.Count == design.Columns * design.Rows
            ? cells
            : [];

    /// <summary>A cell that another room has taken meanwhile, as in a swap, stays that room's.</summary>
    private static void FreeCells(RoomEntity view, ShipEntity shipView)
    {
        foreach (var cell in CellsUnder(view, shipView).Where(cell => cell.Room == view))
            cell.Room = null;
    }

    private static void BringCrewAlong(RoomEntity view, ShipEntity shipView)
    {
        foreach (var member in view.friendlyCharactersInRoom.ToArray())
        {
            member.MoveToWorldContainer(shipView.batchingContainer.RequireComponent<BatchingContainer>());
            CharacterManager.Instance.ResetCrewPosition(member, shipView, true);
            member.InitializeAnimation();
        }
    }
}
