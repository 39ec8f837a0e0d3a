using Voidwright.Content;

namespace Voidwright.LocalServer;

/// <summary>Editing the AI commands of rooms.</summary>
internal static class RoomCommandService
{
    [Operation("/RoomService/CreateRoomAction")]
    private static Reply Create(Call call)
    {
        var (ship, room) = (call.Ship, call.Room());
        var commands = room.RoomActions;
        var index = call.Count("roomActionIndex", min: 0, max: commands.Count);
        ship.CheckCommandCount(commands.Count + 1);

        var command = commands.Append(
            call.World,
            room.RoomId,
            ship.CheckCondition(call.Int("conditionTypeId"), CommandOwners.Rooms),
            ship.CheckAction(call.Int("actionTypeId"))
        );
        commands.Move(command, index);
        return new(command);
    }

    // The half that stays is not checked again: a standing order may use what its captain has not researched.
    [Operation("/RoomService/EditRoomAction")]
    private static Reply Edit(Call call)
    {
        var (_, command) = Find(call);
        if (call.Int("conditionTypeId") is var condition && condition != command.ConditionTypeId)
            command.ConditionTypeId = call.Ship.CheckCondition(condition, CommandOwners.Rooms);
        if (call.Int("actionTypeId") is var action && action != command.ActionTypeId)
            command.ActionTypeId = call.Ship.CheckAction(action);
        return new(command);
    }

    [Operation("/RoomService/MoveRoomAction")]
    private static Reply Move(Call call)
    {
        var (commands, command) = Find(call);
        commands.Move(command, call.Count("newIndex", min: 0, max: commands.Count - 1));
        return new(commands);
    }

    [Operation("/RoomService/DeleteRoomAction")]
    private static Reply Delete(Call call)
    {
        var (commands, command) = Find(call);
        commands.Remove(command);
        return new();
    }

    [Operation("/RoomService/DeleteRoomActions")]
    private static Reply DeleteAll(Call call)
    {
        call.Room().RoomActions.Clear();
        return new();
    }

    [Operation("/RoomService/CopyRoomActions")]
    private static Reply Copy(Call call)
    {
        var (originals, target) = (call.Room().RoomActions.ToList(), call.Room("toRoomId"));
        call.Ship.CheckCommandCount(originals.Count);
        target.RoomActions.Clear();
        foreach (var original in originals)
            target.RoomActions.Append(call.World, target.RoomId, original.ConditionTypeId, original.ActionTypeId);
        return new Reply().List("RoomActions", target.RoomActions);
    }

    private static (CommandList<RoomAction> Commands, RoomAction Command) Find(Call call)
    {
        var id = call.Int("roomActionId");
        var command = call
            .Ship.Rooms.SelectMany(room => room.RoomActions)
            .FirstOrDefault(held => held.Id == id)
            .OrRefuse("That command is not on your ship.");
        return (call.Ship.Room(command.RoomId).RoomActions, command);
    }
}
