namespace Voidwright.Game;

// Buying, upgrading, moving and rushing rooms. The caller has changed the ship already, or does so when it hears back.
public partial class RoomManager
{
    /// <summary>Buys the room that stands on the ship under a provisional id, and gives it the server's.</summary>
    public void BuyRoom(
        int roomDesignId,
        int column,
        int row,
        string constructionStartDate,
        int roomId,
        ShipMainEntity? shipEntity,
        Action<VWServerMessage?, RoomMainEntity?>? endAction,
        RoomMainEntity? roomMainEntity
    )
    {
        // The record, not the view, takes the id, so that leaving the scene meanwhile does not strand the room.
        var ship = shipEntity?.VWMainShip ?? PlayerShip;
        Post("RoomManager:BuyRoom", "/RoomService/BuyRoom2")
            .With("roomDesignId", roomDesignId)
            .With("column", column)
            .With("row", row)
            .With("constructionStartDate", constructionStartDate)
            .WithToken()
            .On<VWMainRoom>("Room", bought => ConfirmProvisionalRoom(ship, roomId, bought))
            .OnAchievements()
            .Send(reply =>
            {
                ship?.UpdateRooms(SortRoomsByID(ship.GetRooms()));
                endAction?.Invoke(reply.Error, roomMainEntity);
            });
    }

    public void UpgradeRoom(int roomId, int upgradeRoomDesignId, Action<VWServerMessage?>? endAction) =>
        Post("RoomManager:UpgradeRoom", "/RoomService/UpgradeRoom2")
            .With("roomId", roomId)
            .With("upgradeRoomDesignId", upgradeRoomDesignId)
            .WithToken()
            .OnAchievements()
            .SendAndReport(endAction);

    public void SetRoomSkin(int roomId, int skinKey, Action<VWServerMessage?>? endAction) =>
        StartRoutine(SetRoomSkinRoutine(roomId, skinKey, endAction));

    /// <summary>The skin request, with its path and form, as a routine that ends once the end action has heard.</summary>
    public IEnumerator SetRoomSkinRoutine(int roomId, int skinKey, Action<VWServerMessage?>? endAction) =>
        Post("RoomManager:SetRoomSkin", "/RoomService/SetRoomSkin")
            .With("roomId", roomId)
            .With("skinKey", skinKey)
            .WithToken()
            .OnAchievements()
            .AsRoutine(reply => endAction?.Invoke(reply.Error));

    /// <summary>Moves a room, or places a stored one, whose production then starts when the server says.</summary>
    public void MoveRoom(VWRoom room, int row, int column, Action<VWServerMessage?>? endAction) =>
        Post("RoomManager:MoveRoom", "/RoomService/MoveRoom")
            .With("roomId", room.RoomId)
            .With("row", row)
            .With("column", column)
            .WithToken()
            .ErrorAnywhere()
            .ParseErrorText("XML Parse Error. Please check your Internet connection.".Translate())
            .On<VWMainRoom>(
                "Room",
                moved =>
                {
                    if (moved.RoomId == room.RoomId)
                        room.ManufactureStartDate = moved.ManufactureStartDate;
                }
            )
            .SendAndReport(endAction);

    public void SwapRoom(VWRoom roomA, VWRoom roomB, Action<VWServerMessage?>? endAction) =>
        StartRoutine(SwapRoomRoutine(roomA, roomB, endAction));

    /// <summary>The swap request, with its path and form, as a routine that ends once the end action has heard.</summary>
    public IEnumerator SwapRoomRoutine(VWRoom roomA, VWRoom roomB, Action<VWServerMessage?>? endAction) =>
        Post("RoomManager:SwapRoom", "/RoomService/SwapRoom")
            .With("roomId", roomA.RoomId)
            .With("newRoomId", roomB.RoomId)
            .WithToken()
            .On<VWMainRoom>(
                "Room",
                fresh => Array.Find([roomA, roomB], room => room.RoomId == fresh.RoomId)?.MapFrom(fresh)
            )
            .AsRoutine(reply => endAction?.Invoke(reply.Error));

    /// <summary>Puts a room into the inventory.</summary>
    public void RemoveRoom(int shipId, int roomId, Action<VWServerMessage?>? endAction) =>
        Post("RoomManager:RemoveRoom", "/RoomService/RemoveRoom")
            .With("shipId", shipId)
            .With("roomId", roomId)
            .WithToken()
            .SendAndReport(endAction);

    public void CancelRoomConstruction(int roomId, Action<VWServerMessage?>? endAction) =>
        Post("RoomManager:CancelRoomConstruction", "/RoomService/CancelRoomUpgrade")
            .With("roomId", roomId)
            .WithToken()
            .SendAndReport(endAction);

    public void RushRoomConstruction(int roomId, VWRTypedActionCompletionHandler<VWServerMessage>? endAction) =>
        Post("RoomManager:RushRoomConstruction", "/RoomService/SpeedUpRoomConstructionUsingCredits")
            .With("roomId", roomId)
            .WithToken()
            .SendAndReport(endAction);

    /// <summary>Spends the boost gauge on a construction, whose start the server moves back.</summary>
    public void RushRoomBoostGaugeConstruction(int roomId, VWRTypedActionCompletionHandler<VWServerMessage>? endAction)
    {
        var path = ServerCall.PathWith(
            "/RoomService/SpeedUpRoomConstructionUsingBoostGauge",
            ("roomId", roomId),
            ("clientDateTime", SharedManager.CurrentTime()),
            ("accessToken", ServerCall.Token)
        );
        StartRoutine(RushBoostGaugeRoomConstructionRoutine(path, roomId, endAction));
    }

    /// <summary>
    /// The boost-gauge rush on the path given, whose form reads the client date again, as a routine that ends once the
    /// handler has heard.
    /// </summary>
    public IEnumerator RushBoostGaugeRoomConstructionRoutine(
        string path,
        int roomId,
        VWRTypedActionCompletionHandler<VWServerMessage>? endAction
    ) =>
        PostForm("RoomManager:RushRoomBoostGaugeConstruction", path)
            .With("roomId", roomId)
            .WithDate()
            .WithToken()
            .FailureText(_ => "Connection Failure.".Translate())
            .On<VWUser>("User", UserManager.Instance.TakeBoostGauge)
            .On<VWMainRoom>(
                "Room",
                boosted => OwnRoom(boosted.RoomId).ConstructionStartDate = boosted.ConstructionStartDate
            )
            .AsRoutine(reply => endAction?.Invoke(reply.Error));

    /// <summary>Sends the whole list of modules that a room now holds.</summary>
    public void UpdateItemsForRoom(int roomId, string itemIds) =>
        Post("RoomManager:UpdateItemsForRoom", "/RoomService/UpdateItemIdsForRoom2")
            .With("roomId", roomId)
            .With("itemIds", itemIds)
            .WithChecksum(roomId, itemIds, Signed.Date, Signed.Token)
            .WithDate()
            .WithToken()
            .SendOrReload(AlertOn.AnyError);

    public void MoveItemToRoom(int roomId, int toRoomId, int itemId) =>
        Post("RoomManager:MoveItemToRoom", "/RoomService/MoveItemIdToRoom2")
            .With("roomId", roomId)
            .With("toRoomId", toRoomId)
            .With("itemId", itemId)
            .WithChecksum(roomId, toRoomId, itemId, Signed.Date, Signed.Token)
            .WithDate()
            .WithToken()
            .SendOrReload(AlertOn.AnyError);

    private static VWRoom OwnRoom(int roomId) =>
        PlayerShip?.GetRoomByRoomId(roomId)
        ?? throw new InvalidDataException($"Room {roomId} is not on the player's ship.");

    private static void ConfirmProvisionalRoom(VWMainShip? ship, int provisionalId, VWMainRoom bought)
    {
        if (ship?.GetRooms().FirstOrDefault(room => room.RoomId == provisionalId && room.Locked) is not { } provisional)
            return;

        provisional.RoomId = bought.RoomId;
        provisional.Locked = false;
        provisional.RoomActions = bought.RoomActions;
    }
}
