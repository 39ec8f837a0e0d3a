namespace Voidwright.Game;

// The rooms' AI commands. An edit changes no list here: the editor does that once the server has accepted.
public partial class RoomManager
{
    /// <summary>Appends the commands that the player's rooms do not hold yet.</summary>
    public void DownloadRoomActions(VWRDownloadCompletionHandler? del, int shipId) =>
        Get("RoomManager:ListAllRoomActionsOfShip", "/RoomService/ListAllRoomActionsOfShip")
            .With("shipId", shipId)
            .WithToken()
            .On<VWRoomAction>("RoomAction", MergeRoomAction)
            .Send(reply => del?.Invoke(reply.Error?.Message ?? "DownloadRoomActions Success", reply.Succeeded));

    public void CreateRoomAction(
        int roomId,
        int roomActionIndex,
        int actionTypeId,
        int conditionTypeId,
        Action<VWServerMessage?, VWRoomAction?>? endAction
    )
    {
        VWRoomAction? created = null;
        Post("RoomManager:CreateRoomAction", "/RoomService/CreateRoomAction")
            .With("roomId", roomId)
            .With("roomActionIndex", roomActionIndex)
            .With("actionTypeId", actionTypeId)
            .With("conditionTypeId", conditionTypeId)
            .WithToken()
            .On<VWRoomAction>("RoomAction", command => created = command)
            .Send(reply => endAction?.Invoke(reply.Error, created));
    }

    public void EditRoomAction(
        int roomActionId,
        int actionTypeId,
        int conditionTypeId,
        Action<VWServerMessage?>? endAction
    ) =>
        Post("RoomManager:EditRoomAction", "/RoomService/EditRoomAction")
            .With("roomActionId", roomActionId)
            .With("actionTypeId", actionTypeId)
            .With("conditionTypeId", conditionTypeId)
            .WithToken()
            .SendAndReport(endAction);

    public void MoveRoomAction(int roomActionId, int newIndex, Action<VWServerMessage?>? endAction) =>
        Post("RoomManager:MoveRoomAction", "/RoomService/MoveRoomAction")
            .With("roomActionId", roomActionId)
            .With("newIndex", newIndex)
            .WithToken()
            .SendAndReport(endAction);

    public void DeleteRoomAction(int roomActionId, Action<VWServerMessage?>? endAction) =>
        Post("RoomManager:DeleteRoomAction", "/RoomService/DeleteRoomAction")
            .With("roomActionId", roomActionId)
            .WithToken()
            .SendAndReport(endAction);

    public void DeleteAllRoomActions(int roomId, Action<VWServerMessage?>? endAction) =>
        Post("RoomManager:DeleteAllRoomActions", "/RoomService/DeleteRoomActions")
            .With("roomId", roomId)
            .WithToken()
            .SendAndReport(endAction);

    /// <summary>Replaces one room's commands by copies of another's, and reports the copies.</summary>
    public void PasteRoomActions(int roomId, int toRoomId, Action<VWServerMessage?, List<VWRoomAction>?>? endAction)
    {
        List<VWRoomAction> pasted = [];
        Post("RoomManager:PasteRoomActions", "/RoomService/CopyRoomActions")
            .With("roomId", roomId)
            .With("toRoomId", toRoomId)
            .WithToken()
            .On<VWRoomAction>("RoomAction", pasted.Add)
            .Send(reply => endAction?.Invoke(reply.Error, reply.Succeeded ? pasted : null));
    }

    private static void MergeRoomAction(VWRoomAction command)
    {
        var held = PlayerRooms.FirstOrDefault(room => room.RoomId == command.RoomId)?.RoomActions;
        if (held?.Exists(other => other.RoomActionId == command.RoomActionId) == false)
            held.Add(command);
    }
}
