namespace Voidwright.Game;

// The rooms' AI commands. An edit changes no list here: the editor does that once the server has accepted.
public partial class RoomManager
{
    /// <summary>Appends the commands that the player's rooms do not hold yet.</summary>
    public void DownloadRoomActions(VWRDownloadCompletionHandler? del, int shipId) =>
        StartRoutine(
            DownloadRoomActions(
                ServerCall.PathWith(
                    "/RoomService/ListAllRoomActionsOfShip",
                    ("shipId", shipId),
                    ("accessToken", ServerCall.Token)
                ),
                del,
                shipId
            )
        );

    /// <summary>The command download on the path given, as a routine that ends once the handler has heard.</summary>
    public IEnumerator DownloadRoomActions(string path, VWRDownloadCompletionHandler? del, int shipId) =>
        Get("RoomManager:ListAllRoomActionsOfShip", path)
            .Header("ListAllRoomActionsOfShip")
            .On<VWRoomAction>("RoomAction", MergeRoomAction)
            .AsRoutine(reply => del?.Invoke(reply.Error?.Message ?? "DownloadRoomActions Success", reply.Succeeded));

    public void CreateRoomAction(
        int roomId,
        int roomActionIndex,
        int actionTypeId,
        int conditionTypeId,
        Action<VWServerMessage?, VWRoomAction?>? endAction
    ) =>
        StartRoutine(
            CreateRoomAction(
                ServerCall.PathWith(
                    "/RoomService/CreateRoomAction",
                    ("roomId", roomId),
                    ("roomActionIndex", roomActionIndex),
                    ("actionTypeId", actionTypeId),
                    ("conditionTypeId", conditionTypeId),
                    ("accessToken", ServerCall.Token)
                ),
                roomId,
                roomActionIndex,
                actionTypeId,
                conditionTypeId,
                endAction
            )
        );

    /// <summary>The new command on the path given, as a routine that ends once the end action has the server's copy.</summary>
    public IEnumerator CreateRoomAction(
        string path,
        int roomId,
        int roomActionIndex,
        int actionTypeId,
        int conditionTypeId,
        Action<VWServerMessage?, VWRoomAction?>? endAction
    )
    {
        VWRoomAction? created = null;
        return PostForm("RoomManager:CreateRoomAction", path)
            .Header("CreateRoomAction")
            .With("roomId", roomId)
            .With("roomActionIndex", roomActionIndex)
            .With("actionTypeId", actionTypeId)
            .With("conditionTypeId", conditionTypeId)
            .WithToken()
            .On<VWRoomAction>("RoomAction", command => created = command)
            .AsRoutine(reply => endAction?.Invoke(reply.Error, created));
    }

    public void EditRoomAction(
        int roomActionId,
        int actionTypeId,
        int conditionTypeId,
        Action<VWServerMessage?>? endAction
    ) =>
        StartRoutine(
            EditRoomAction(
                ServerCall.PathWith(
                    "/RoomService/EditRoomAction",
                    ("roomActionId", roomActionId),
                    ("actionTypeId", actionTypeId),
                    ("conditionTypeId", conditionTypeId),
                    ("accessToken", ServerCall.Token)
                ),
                roomActionId,
                actionTypeId,
                conditionTypeId,
                endAction
            )
        );

    /// <summary>The command edit on the path given, as a routine that ends once the end action has heard.</summary>
    public IEnumerator EditRoomAction(
        string path,
        int roomActionId,
        int actionTypeId,
        int conditionTypeId,
        Action<VWServerMessage?>? endAction
    ) =>
        PostForm("RoomManager:EditRoomAction", path)
            .Header("EditRoomAction")
            .With("roomActionId", roomActionId)
            .With("actionTypeId", actionTypeId)
            .With("conditionTypeId", conditionTypeId)
            .WithToken()
            .AsRoutine(reply => endAction?.Invoke(reply.Error));

    public void MoveRoomAction(int roomActionId, int newIndex, Action<VWServerMessage?>? endAction) =>
        StartRoutine(
            MoveRoomAction(
                ServerCall.PathWith(
                    "/RoomService/MoveRoomAction",
                    ("roomActionId", roomActionId),
                    ("newIndex", newIndex),
                    ("accessToken", ServerCall.Token)
                ),
                roomActionId,
                newIndex,
                endAction
            )
        );

    /// <summary>The command move on the path given, as a routine that ends once the end action has heard.</summary>
    public IEnumerator MoveRoomAction(
        string path,
        int roomActionId,
        int newIndex,
        Action<VWServerMessage?>? endAction
    ) =>
        PostForm("RoomManager:MoveRoomAction", path)
            .Header("MoveRoomAction")
            .With("roomActionId", roomActionId)
            .With("newIndex", newIndex)
            .WithToken()
            .AsRoutine(reply => endAction?.Invoke(reply.Error));

    public void DeleteRoomAction(int roomActionId, Action<VWServerMessage?>? endAction) =>
        StartRoutine(
            DeleteRoomAction(
                ServerCall.PathWith(
                    "/RoomService/DeleteRoomAction",
                    ("roomActionId", roomActionId),
                    ("accessToken", ServerCall.Token)
                ),
                roomActionId,
                endAction
            )
        );

    /// <summary>The command deletion on the path given, as a routine that ends once the end action has heard.</summary>
    public IEnumerator DeleteRoomAction(string path, int roomActionId, Action<VWServerMessage?>? endAction) =>
        PostForm("RoomManager:DeleteRoomAction", path)
            .Header("DeleteRoomAction")
            .With("roomActionId", roomActionId)
            .WithToken()
            .AsRoutine(reply => endAction?.Invoke(reply.Error));

    public void DeleteAllRoomActions(int roomId, Action<VWServerMessage?>? endAction) =>
        StartRoutine(
            DeleteAllRoomActions(
                ServerCall.PathWith(
                    "/RoomService/DeleteRoomActions",
                    ("roomId", roomId),
                    ("accessToken", ServerCall.Token)
                ),
                roomId,
                endAction
            )
        );

    /// <summary>The deletion of a room's commands on the path given, as a routine that ends once the end action has heard.</summary>
    public IEnumerator DeleteAllRoomActions(string path, int roomId, Action<VWServerMessage?>? endAction) =>
        PostForm("RoomManager:DeleteAllRoomActions", path)
            .Header("DeleteRoomActions")
            .With("roomId", roomId)
            .WithToken()
            .AsRoutine(reply => endAction?.Invoke(reply.Error));

    /// <summary>Replaces one room's commands by copies of another's, and reports the copies.</summary>
    public void PasteRoomActions(int roomId, int toRoomId, Action<VWServerMessage?, List<VWRoomAction>?>? endAction) =>
        StartRoutine(
            PasteRoomActions(
                ServerCall.PathWith(
                    "/RoomService/CopyRoomActions",
                    ("roomId", roomId),
                    ("toRoomId", toRoomId),
                    ("accessToken", ServerCall.Token)
                ),
                roomId,
                toRoomId,
                endAction
            )
        );

    /// <summary>The paste on the path given, as a routine that ends once the end action has the copies.</summary>
    public IEnumerator PasteRoomActions(
        string path,
        int roomId,
        int toRoomId,
        Action<VWServerMessage?, List<VWRoomAction>?>? endAction
    )
    {
        List<VWRoomAction> pasted = [];
        return PostForm("RoomManager:PasteRoomActions", path)
            .Header("CopyRoomActions")
            .With("roomId", roomId)
            .With("toRoomId", toRoomId)
            .WithToken()
            .On<VWRoomAction>("RoomAction", pasted.Add)
            .AsRoutine(reply => endAction?.Invoke(reply.Error, reply.Succeeded ? pasted : null));
    }

    private static void MergeRoomAction(VWRoomAction command)
    {
        var held = PlayerRooms.FirstOrDefault(room => room.RoomId == command.RoomId)?.RoomActions;
        if (held?.Exists(other => other.RoomActionId == command.RoomActionId) == false)
            held.Add(command);
    }
}
