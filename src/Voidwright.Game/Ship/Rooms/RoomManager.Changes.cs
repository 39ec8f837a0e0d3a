using Voidwright.Protocol;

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
        var path = ServerCall.PathWith(
            "/RoomService/BuyRoom2",
            ("roomDesignId", roomDesignId),
            ("column", column),
            ("row", row),
            ("constructionStartDate", constructionStartDate),
            ("accessToken", ServerCall.Token)
        );
        StartRoutine(
            BuyRoom(
                path,
                roomDesignId,
                column,
                row,
                constructionStartDate,
                roomId,
                shipEntity,
                endAction,
                roomMainEntity
            )
        );
    }

    /// <summary>The purchase on the path given, as a routine that ends once the end action has heard.</summary>
    public IEnumerator BuyRoom(
        string path,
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
        return PostForm("RoomManager:BuyRoom", path)
            .Header("BuyRoom")
            .With("roomDesignId", roomDesignId)
            .With("column", column)
            .With("row", row)
            .With("constructionStartDate", constructionStartDate)
            .WithToken()
            .On<VWMainRoom>("Room", bought => ConfirmProvisionalRoom(ship, roomId, bought))
            .OnAchievements()
            .AsRoutine(reply =>
            {
                ship?.UpdateRooms(SortRoomsByID(ship.GetRooms()));
                endAction?.Invoke(reply.Error, roomMainEntity);
            });
    }

    public void UpgradeRoom(int roomId, int upgradeRoomDesignId, Action<VWServerMessage?>? endAction) =>
        StartRoutine(
            UpgradeRoom(
                ServerCall.PathWith(
                    "/RoomService/UpgradeRoom2",
                    ("roomId", roomId),
                    ("upgradeRoomDesignId", upgradeRoomDesignId),
                    ("accessToken", ServerCall.Token)
                ),
                roomId,
                upgradeRoomDesignId,
                endAction
            )
        );

    /// <summary>The upgrade on the path given, as a routine that ends once the end action has heard.</summary>
    public IEnumerator UpgradeRoom(
        string path,
        int roomId,
        int upgradeRoomDesignId,
        Action<VWServerMessage?>? endAction
    ) =>
        PostForm("RoomManager:UpgradeRoom", path)
            .Header("UpgradeRoom")
            .With("roomId", roomId)
            .With("upgradeRoomDesignId", upgradeRoomDesignId)
            .WithToken()
            .OnAchievements()
            .AsRoutine(reply => endAction?.Invoke(reply.Error));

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
        StartRoutine(
            MoveRoom(
                ServerCall.PathWith(
                    "/RoomService/MoveRoom",
                    ("roomId", room.RoomId),
                    ("row", row),
                    ("column", column),
                    ("accessToken", ServerCall.Token)
                ),
                room,
                row,
                column,
                endAction
            )
        );

    /// <summary>The move on the path given, as a routine that ends once the end action has heard.</summary>
    public IEnumerator MoveRoom(string path, VWRoom room, int row, int column, Action<VWServerMessage?>? endAction) =>
        PostForm("RoomManager:MoveRoom", path)
            .Header("MoveRoom")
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
            .AsRoutine(reply => endAction?.Invoke(reply.Error));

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
        StartRoutine(
            RemoveRoom(
                ServerCall.PathWith(
                    "/RoomService/RemoveRoom",
                    ("shipId", shipId),
                    ("roomId", roomId),
                    ("accessToken", ServerCall.Token)
                ),
                shipId,
                roomId,
                endAction
            )
        );

    /// <summary>The removal on the path given, as a routine that ends once the end action has heard.</summary>
    public IEnumerator RemoveRoom(string path, int shipId, int roomId, Action<VWServerMessage?>? endAction) =>
        PostForm("RoomManager:RemoveRoom", path)
            .Header("RemoveRoom")
            .With("shipId", shipId)
            .With("roomId", roomId)
            .WithToken()
            .AsRoutine(reply => endAction?.Invoke(reply.Error));

    public void CancelRoomConstruction(int roomId, Action<VWServerMessage?>? endAction) =>
        StartRoutine(
            CancelRoomConstruction(
                ServerCall.PathWith(
                    "/RoomService/CancelRoomUpgrade",
                    ("roomId", roomId),
                    ("accessToken", ServerCall.Token)
                ),
                roomId,
                endAction
            )
        );

    /// <summary>The cancel on the path given, as a routine that ends once the end action has heard.</summary>
    public IEnumerator CancelRoomConstruction(string path, int roomId, Action<VWServerMessage?>? endAction) =>
        PostForm("RoomManager:CancelRoomConstruction", path)
            .Header("CancelRoomUpgrade")
            .With("roomId", roomId)
            .WithToken()
            .AsRoutine(reply => endAction?.Invoke(reply.Error));

    public void RushRoomConstruction(int roomId, VWRTypedActionCompletionHandler<VWServerMessage>? endAction) =>
        StartRoutine(
            RushRoomConstruction(
                ServerCall.PathWith(
                    "/RoomService/SpeedUpRoomConstructionUsingCredits",
                    ("roomId", roomId),
                    ("accessToken", ServerCall.Token)
                ),
                roomId,
                endAction
            )
        );

    /// <summary>The Glint rush on the path given, as a routine that ends once the handler has heard.</summary>
    public IEnumerator RushRoomConstruction(
        string path,
        int roomId,
        VWRTypedActionCompletionHandler<VWServerMessage>? endAction
    ) =>
        PostForm("RoomManager:RushRoomConstruction", path)
            .Header("SpeedUpRoomConstructionUsingCredits")
            .With("roomId", roomId)
            .WithToken()
            .AsRoutine(reply => endAction?.Invoke(reply.Error));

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
    public void UpdateItemsForRoom(int roomId, string itemIds)
    {
        var clientDate = SharedManager.CurrentTime();
        var checksum = Checksums.OfFields(Configuration.Settings, roomId, itemIds, clientDate, ServerCall.Token);
        StartRoutine(UpdateItemsForRoom(roomId, itemIds, clientDate, checksum));
    }

    /// <summary>The module list request, signed at the call, as a routine to yield.</summary>
    public IEnumerator UpdateItemsForRoom(int roomId, string itemIds, DateTime clientDate, string checksum) =>
        Post("RoomManager:UpdateItemsForRoom", "/RoomService/UpdateItemIdsForRoom2")
            .With("roomId", roomId)
            .With("itemIds", itemIds)
            .With("checksum", checksum)
            .With("clientDateTime", clientDate)
            .WithToken()
            .AsReloadingRoutine(AlertOn.AnyError);

    public void MoveItemToRoom(int roomId, int toRoomId, int itemId)
    {
        var clientDate = SharedManager.CurrentTime();
        var checksum = Checksums.OfFields(
            Configuration.Settings,
            roomId,
            toRoomId,
            itemId,
            clientDate,
            ServerCall.Token
        );
        StartRoutine(MoveItemToRoom(roomId, toRoomId, itemId, clientDate, checksum));
    }

    /// <summary>The module move, signed at the call, as a routine to yield.</summary>
    public IEnumerator MoveItemToRoom(int roomId, int toRoomId, int itemId, DateTime clientDate, string checksum) =>
        Post("RoomManager:MoveItemToRoom", "/RoomService/MoveItemIdToRoom2")
            .With("roomId", roomId)
            .With("toRoomId", toRoomId)
            .With("itemId", itemId)
            .With("checksum", checksum)
            .With("clientDateTime", clientDate)
            .WithToken()
            .AsReloadingRoutine(AlertOn.AnyError);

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
